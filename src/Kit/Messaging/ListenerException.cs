namespace Pelunor.Kit.Messaging;

/// <summary>A listener does not fit the others of its message.</summary>
public sealed class ListenerException(string message) : Exception(message);
