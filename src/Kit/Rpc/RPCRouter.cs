/*
 * Maps the action of an incoming call to its handler through a table keyed first by module, then
 * by method. Handlers are entered one by one or gathered by reflection from an object. WsClient
 * looks them up through Get for each request or push it receives.
 */
using System.Reflection;
using Pelunor.Framework.Components;

namespace Pelunor.Kit.Rpc;

public delegate void OnRPCReq(RPCReq req);

/// <summary>The handlers of the server's calls, by "Module.Method".</summary>
public sealed class RPCRouter
{
    private readonly MultiKeyDictionary<string, string, OnRPCReq> _handlers = [];

    public void Register(string module, string method, OnRPCReq cb) => _handlers[module][method] = cb;

    public void Register(string action, OnRPCReq cb)
    {
        // Exactly one dot is accepted: "Shop.Buy" gives module "Shop" and method "Buy", while
        // "Shop" and "Shop.Item.Buy" throw.
        if (action.Split('.') is not [var module, var method])
            throw new ArgumentException("RPC action should be Module.Method");
        Register(module, method, cb);
    }

    /// <summary>Registers each method that carries <see cref="RPCInvokeAttribute"/> under its own name.</summary>
    public void Register(string module, object obj)
    {
        foreach (var method in obj.GetType().GetMethods(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic))
        {
            // A marked method must fit OnRPCReq, or CreateDelegate throws. Of two marked overloads
            // the later one replaces the earlier, since both share a name.
            if (method.IsDefined(typeof(RPCInvokeAttribute)))
                Register(module, method.Name, method.CreateDelegate<OnRPCReq>(obj));
        }
    }

    public void Remove(string module) => _handlers.Remove(module);

    public void Remove(string module, string method) => _handlers.GetValueOrDefault(module)?.Remove(method);

    public void RemoveAll() => _handlers.Clear();

    /// <summary>
    /// Yields null for a malformed action as well as for an unknown one, and WsClient.Serve answers
    /// both with an error.
    /// </summary>
    public OnRPCReq? Get(string action) =>
        action.Split('.') is [var module, var method] ? _handlers.GetValueOrDefault(module)?.GetValueOrDefault(method) : null;
}
