namespace Pelunor.Framework.Json;

/// <summary>The kind of a token. The four number classes share one kind.</summary>
public enum JType
{
    None,
    Null,
    Bool,
    Number,
    String,
    Object,
    Array,
}
