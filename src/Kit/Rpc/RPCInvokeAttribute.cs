namespace Pelunor.Kit.Rpc;

/// <summary>Marks a method as a handler, for <see cref="RPCRouter.Register(string, object)"/>.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class RPCInvokeAttribute : Attribute;
