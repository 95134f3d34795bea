using System.Runtime.Serialization;

namespace Pelunor.Kit.Modules;

/// <summary>A rule of the module framework, its state machines or its utilities was broken.</summary>
public class MossfinException : Exception
{
    public MossfinException()
    {
    }

    public MossfinException(string message, Exception? inner = null)
        : base(message, inner)
    {
    }

    [Obsolete("Only formatter-based serialization calls this.", DiagnosticId = "SYSLIB0051")]
    protected MossfinException(SerializationInfo info, StreamingContext context)
        : base(info, context)
    {
    }

    /// <summary>Passes a value on, or fails with "<paramref name="what"/> is invalid." for null and for an empty text.</summary>
    internal static T Require<T>(T? value, string what) =>
        value is null or "" ? throw new MossfinException($"{what} is invalid.") : value;
}
