namespace Pelunor.Kit.Messaging;

/// <summary>A message id, given as a number or by name.</summary>
public readonly record struct MessageKey(uint Id)
{
    public static implicit operator MessageKey(uint id) => new(id);

    public static implicit operator MessageKey(MessageId id) => new((uint)id);

    public override string ToString() => Id.ToString();
}
