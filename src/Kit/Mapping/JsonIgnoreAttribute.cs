namespace Pelunor.Kit.Mapping;

/// <summary>Hides a property or field from the <see cref="JsonMapper"/>.</summary>
[AttributeUsage(AttributeTargets.Property | AttributeTargets.Field)]
public sealed class JsonIgnoreAttribute : Attribute;
