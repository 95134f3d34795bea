using Pelunor.Engine;
using Pelunor.Framework.Components;

namespace Pelunor.Kit.Persistence;

/// <summary>Loads the modules under its node at the start, and saves them at a pause and at the end.</summary>
public sealed class ModController : Singleton<ModController>
{
    private List<IMod> _mods = [];
    private bool _loaded;

    protected override void OnCreate()
    {
        base.OnCreate();
        _mods = [.. Node.GetInChildren<IMod>()];
    }

    protected override void OnStart()
    {
        _mods.ForEach(mod => mod.Load());
        Log.Info("ModLoad_Finish");
        _loaded = true;
    }

    protected override void OnPause(bool paused)
    {
        if (paused)
            SaveAll();
    }

    protected override void OnQuit() => SaveAll();

    protected override void OnDestroy()
    {
        base.OnDestroy();
        SaveAll();
    }

    // Modules that have not loaded would overwrite what is stored with their defaults.
    private void SaveAll()
    {
        if (_loaded)
            _mods.ForEach(mod => Log.Guard(mod.Save));
    }
}
