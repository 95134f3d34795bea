namespace Pelunor.Kit.Messaging;

/// <summary>A broadcast does not fit the listeners of its message.</summary>
public sealed class BroadcastException(string message) : Exception(message);
