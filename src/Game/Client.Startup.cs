using System.Collections;
using Pelunor.Engine.Assets;
using Pelunor.Framework.Json;
using Pelunor.Framework.Resources;
using Pelunor.Framework.Storage;
using Pelunor.Framework.Tables;
using Pelunor.Game.Modules;
using Pelunor.Game.Modules.Levels;
using Pelunor.Game.Modules.Saving;

namespace Pelunor.Game;

public sealed partial class Client
{
    private const float MinLoadProgress = 0.3f;

    /// <summary>Longer than any module waits for a server.</summary>
    private const float StartTimeoutSeconds = 45;

    private readonly SaveFile _saveFile = new();
    private int _loadedModuleNum;
    private bool _hasStarted;
    private Action<Exception?>? _onStarted;
    private Task<JsonLiteDB>? _preparedTables;

    /// <summary>What the current attempt to start has failed with.</summary>
    private Exception? _failure;

    /// <summary>Why the game can't start, in the player's language. None unless start-up has given up.</summary>
    public string? StartFailure { get; private set; }

    /// <summary>What to tell the player, in their language, when start-up had to pass over a damaged save.</summary>
    public string? SaveNotice => Inited ? _saveFile.Notice : null;

    /// <summary>Starts the modules in the next frame. Calls back once, with null when ready or with the failure.</summary>
    public void Init(Action<Exception?>? onDone)
    {
        if (_modList.Count > 0)
            return;

        Log.Info("客户端开始初始化");
        _onStarted = onDone;
        RegisterModules();
        _preparedTables = PrepareTables();
        StartRoutine(StartUp());
    }

    /// <summary>
    /// From 0.3 to 1, which it reaches only when the client is ready and the groundwork is done, so that the boot's
    /// hand-over is the one place where play waits for the disk and the compiler.
    /// </summary>
    public float GetLoadProgress()
    {
        var done = _loadedModuleNum + (Groundwork.IsDone ? 1 : 0);
        return Math.Clamp((float)done / (_modList.Count + 1), MinLoadProgress, 1);
    }

    private IEnumerator StartUp()
    {
        do
        {
            yield return null;
            (_failure, _loadedModuleNum) = (null, 0);
            Attempt(InitModules);
            for (var waited = 0f; _failure == null; waited += Clock.Delta)
            {
                if (_hasStarted)
                    yield break;
                if (waited > StartTimeoutSeconds)
                    _failure = new TimeoutException($"{_modList[_loadedModuleNum].GetType().Name} does not answer.");
                yield return null;
            }
        }
        while (Recover());

        Log.Exception(_failure);
        StartFailure = _failure switch
        {
            SaveAccessException { IsSettingAside: true, InnerException: { } cause } access =>
                LocalizedUtil.T(SaveTexts.CannotSetAside, SaveFailure.Describe(cause), access.Path),
            SaveAccessException access => LocalizedUtil.T(SaveTexts.CannotOpen, access.Path),
            _ => LocalizedUtil.T(SaveTexts.StartFailed, _failure.Message),
        };
        _onStarted?.Invoke(_failure);
    }

    private void InitModules()
    {
        var db = TakeTables();
        LevelCatalogue.Prepare(db);
        var save = _saveFile.Read();
        _modList.ToArray().ForEachAsync((module, next) => Attempt(() => InitModule(module, db, save, next)), Finish);
    }

    private static JsonLiteDB LoadTables() => ParseTables(UResources.Load<TextAsset>("Data")?.Text);

    /// <summary>
    /// Begins parsing the tables on a worker, while the boot screen has its first frames: they are pure data, and the
    /// parse takes most of a frame. What goes wrong surfaces where they are taken.
    /// </summary>
    private static Task<JsonLiteDB> PrepareTables()
    {
        try
        {
            var text = UResources.Load<TextAsset>("Data")?.Text;
            return Task.Run(() => ParseTables(text));
        }
        catch (Exception exception)
        {
            return Task.FromException<JsonLiteDB>(exception);
        }
    }

    private static JsonLiteDB ParseTables(string? text)
    {
        var db = new JsonLiteDB();
        db.Load(text ?? throw new FileNotFoundException("The tables are missing."));
        return db;
    }

    /// <summary>The first attempt takes the prepared tables; one after a damaged save reads them again.</summary>
    private JsonLiteDB TakeTables()
    {
        var prepared = _preparedTables;
        _preparedTables = null;
        return prepared?.GetAwaiter().GetResult() ?? LoadTables();
    }

    private static void CheckMember(BaseModule module, JObject save)
    {
        if (module.ToJsonKey() is { } key && save[key] is { IsValid: true, IsObject: false })
            throw SavedObject.Unreadable(key);
    }

    private void InitModule(BaseModule module, JsonLiteDB db, JObject save, Action next)
    {
        CheckMember(module, save);
        module.Init(db, save, () => Attempt(() =>
        {
            if (module != _modList[^1] && Clock.IsFrameSpent)
                StartRoutine(NextFrame(next));
            else
                next();

            // The last module finishes the start inside this call, so the count is full only after the client is ready.
            _loadedModuleNum++;
        }));
    }

    private IEnumerator NextFrame(Action step)
    {
        yield return null;
        Attempt(step);
    }

    private void Finish()
    {
        // The cloud may hold more than the backup does, so the player chooses between them before anything is uploaded.
        if (_saveFile.Notice != null)
            Player.StopAutoUpload();
        foreach (var module in _modList)
            module.Ready();

        Log.Info("[客户端]初始化完成");
        _saveFile.Accept();
        Inited = _hasStarted = true;

        // A new player's game is on the disk from the start, and a save that was passed over is replaced at once.
        SaveData();
        Log.Guard(() => _onStarted?.Invoke(null));
    }

    /// <summary>Runs a step of start-up, unless an earlier one has failed.</summary>
    private void Attempt(Action step)
    {
        try
        {
            if (_failure == null)
                step();
        }
        catch (Exception exception) when (!_hasStarted)
        {
            _failure ??= exception;
        }
    }

    /// <summary>When the save was at fault, sets it aside and makes fresh modules for the next best one.</summary>
    private bool Recover()
    {
        if (_failure is not DamagedSaveException)
            return false;

        try
        {
            if (!_saveFile.Reject(_failure.Message))
                return false;
        }
        catch (SaveAccessException exception)
        {
            _failure = exception;
            return false;
        }

        DestroyModules();
        RegisterModules();
        return true;
    }
}
