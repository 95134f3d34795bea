using Pelunor.Framework.Json;
using Pelunor.Game.Modules;
using Pelunor.Game.Modules.Saving;

namespace Pelunor.Game;

public sealed partial class Client
{
    /// <summary>
    /// Reads a save from outside with a spare set of the modules that hold progress, which never becomes ready and so
    /// never writes. The game in progress stays as it is.
    /// </summary>
    /// <exception cref="DamagedSaveException">The game could not start from it.</exception>
    public void TryOut(JObject save)
    {
        // Any object at all would load as a new game.
        if (!save[Game.ToJsonKey()].IsObject)
            throw new DamagedSaveException("it holds no game");

        var db = LoadTables();
        var spare = Current = new Client();
        try
        {
            spare.CreateModules();
            spare._modList.ForEach(module => CheckMember(module, save));
            BaseModule[] readers = [spare.Item, .. spare._modList.Where(module => module.ToJsonKey() != null)];

            // Analytics would start a session, and takes whatever it finds anyway.
            foreach (var module in readers.Where(module => module != spare.Analytcs))
                module.Init(db, save, () => { });
        }
        catch (Exception exception) when (exception is not DamagedSaveException)
        {
            throw new DamagedSaveException(exception.Message);
        }
        finally
        {
            spare.Config.Detach();
            Current = this;
            Game.Settings.ApplyVolumes();
        }
    }
}
