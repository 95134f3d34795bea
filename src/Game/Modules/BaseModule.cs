using Pelunor.Framework.Json;
using Pelunor.Framework.Tables;

namespace Pelunor.Game.Modules;

/// <summary>One of the client's modules. They start, become ready, are saved and end in a fixed order.</summary>
public interface BaseModule
{
    /// <summary>Reads the tables and the whole saved object, then calls <paramref name="cb"/> once, now or later.</summary>
    void Init(JsonLiteDB db, JObject json, Action cb);

    /// <summary>Runs when every module has completed <see cref="Init"/>.</summary>
    void Ready()
    {
    }

    void Destroy()
    {
    }

    /// <summary>The module's member of the save file; none for a module that is not saved.</summary>
    string? ToJsonKey() => null;

    JObject? ToJsonValue() => null;
}
