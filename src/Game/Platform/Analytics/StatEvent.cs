using System.Runtime.CompilerServices;

namespace Pelunor.Game.Platform.Analytics;

/// <summary>A named analytics event.</summary>
public sealed partial class StatEvent
{
    private readonly string _id;

    private StatEvent([CallerMemberName] string id = "") => _id = id;

    /// <summary>The parameters that a list of key, value pairs stands for. Of a repeated key the last value counts.</summary>
    public static Dictionary<string, object> Param(object?[] p)
    {
        if (p.Length % 2 != 0)
            Log.Error("Param should be pair!");

        var parameters = new Dictionary<string, object>();
        for (var i = 0; i + 1 < p.Length; i += 2)
            parameters[p[i]?.ToString() ?? ""] = p[i + 1] ?? "";
        return parameters;
    }

    public void Trigger(Dictionary<string, object>? param) => Client.Ins.Analytcs.Event(_id, param, "");

    /// <summary>Reports the event with parameters given as key, value pairs.</summary>
    public void Trigger(params object?[] p) => Trigger(Param(p));
}
