using System.Text;
using Pelunor.Engine.Storage;
using Pelunor.Framework.Json;
using Pelunor.Framework.Storage;
using Pelunor.Game.Modules;
using Pelunor.Game.Modules.Config;
using Pelunor.Game.Modules.Events;
using Pelunor.Game.Modules.Filter;
using Pelunor.Game.Modules.Items;
using Pelunor.Game.Modules.LuckyPrize;
using Pelunor.Game.Modules.LuckyWheel;
using Pelunor.Game.Modules.Pass;
using Pelunor.Game.Modules.Player;
using Pelunor.Game.Modules.Progress;
using Pelunor.Game.Modules.Reminders;
using Pelunor.Game.Modules.Rooms;
using Pelunor.Game.Modules.Saving;
using Pelunor.Game.Modules.Streak;
using Pelunor.Game.Modules.Utilities;
using Pelunor.Game.Platform.Account;
using Pelunor.Game.Platform.Ads;
using Pelunor.Game.Platform.Analytics;
using Pelunor.Game.Platform.Bridge;
using Pelunor.Game.Platform.Purchases;
using Pelunor.Game.Platform.RoomPacks;

namespace Pelunor.Game;

/// <summary>The root of the game's state: it owns the configuration and the modules, starts them and writes the save.</summary>
public sealed partial class Client : Component
{
    private readonly List<BaseModule> _modList = [];
    private Node? _moduleNode;
    /// <summary>Seconds between the tries of a save that could not be written, on the frame clock.</summary>
    private const float RetrySeconds = 4;

    /// <summary>What the last save that was written or failed failed with; none when it was written.</summary>
    private Exception? _saveFailure;

    /// <summary>The player was told that something can't be kept, and not yet that it is kept again.</summary>
    private bool _isToldOfFailure;
    private bool _isRetryDue;
    private int _saveHolds;

    static Client() => Runtime.OnReset(() => Current = null);

    /// <summary>The client, for code that may run when there is none.</summary>
    public static Client? Current { get; private set; }

    public static Client Ins => Current ?? throw new InvalidOperationException("There is no client.");

    public static bool IsInited => Current is { Inited: true };

    /// <summary>Every module is ready. Nothing is saved until then.</summary>
    public bool Inited { get; private set; }

    /// <summary>Why the progress is not on the disk, in the player's language; none while the saves are written.</summary>
    public string? SaveProblem => WriteFailure is { } failure ? SaveFailure.Describe(failure) : null;

    /// <summary>Why the save or the preferences are not on the disk; none while both are.</summary>
    private Exception? WriteFailure => _saveFailure ?? HeldWrites.Failure;

    public ClientConfig Config { get; } = ClientConfig.Load();

    public NativeModule Native { get; private set; } = null!;
    public EventModule Event { get; private set; } = null!;
    public AdsModule Ads { get; private set; } = null!;
    public AnalytcsModule Analytcs { get; private set; } = null!;
    public ItemModule Item { get; private set; } = null!;
    public LoginModule Login { get; private set; } = null!;
    public IAPModule IAP { get; private set; } = null!;
    public NotificationModule Notification { get; private set; } = null!;
    public WordFilterModule WordFilter { get; private set; } = null!;
    public GameModule Game { get; private set; } = null!;
    public BagModule Bag { get; private set; } = null!;
    public PlayerModule Player { get; private set; } = null!;
    public LuckyTurnModule LuckyTurn { get; private set; } = null!;
    public LuckyPrizeModule LuckyPrize { get; private set; } = null!;
    public RoadRichesModule RoadRiches { get; private set; } = null!;
    public OrvPassModule OrvPass { get; private set; } = null!;
    public RoomModule RoomModule { get; private set; } = null!;
    public ModUpdate Update { get; private set; } = null!;

    public static Client Create() =>
        Current = Stage.Add(new Node("Client") { SurvivesSceneLoad = true }).AddComponent(new Client());

    /// <summary>Writes the save, unless the client is still starting or has been told to stop.</summary>
    public void Save()
    {
        if (Inited && _saveHolds == 0)
            SaveData();
    }

    /// <summary>Makes several changes and saves once, so that a crash keeps all of them or none.</summary>
    public void SaveTogether(Action changes)
    {
        HoldSaves();
        try
        {
            changes();
        }
        finally
        {
            ReleaseSaves();
        }
    }

    /// <summary>Whether goods that the service handed out have been saved and the save may not be on the disk yet.</summary>
    public bool IsCreditUnwritten { get; set; }

    /// <summary>
    /// Returns once the save of goods that the service handed out is on the disk, or has failed to get there: they are not
    /// handed out again, so no kill after it may lose them.
    /// </summary>
    public static void AwaitCredits()
    {
        if (Current is not { IsCreditUnwritten: true } client)
            return;
        client.IsCreditUnwritten = false;
        FileWorker.Await();
    }

    /// <summary>Keeps <see cref="Save"/> from writing until <see cref="ReleaseSaves"/>.</summary>
    public void HoldSaves() => _saveHolds++;

    /// <summary>Ends one hold, and saves if it was the last.</summary>
    public void ReleaseSaves()
    {
        _saveHolds--;
        Save();
    }

    /// <summary>
    /// Takes the save now, and writes it off the frame: a later save that is taken before this one is written replaces it.
    /// The player hears of a failure once, with its cause; it is tried again every few seconds until it is written, which
    /// the player hears of too.
    /// </summary>
    public void SaveData()
    {
        // A tree of its own, which nothing changes any more: the worker may turn it into text.
        var snapshot = ToJson();
        CacheFile.SaveBehind(SaveFile.Name, () => Encoding.UTF8.GetBytes(snapshot.ToString()), OnWritten, SaveFile.MaxBytes);
    }

    /// <summary>Runs an action in a frame once every save taken so far is on the disk, or has failed to get there.</summary>
    public static void AfterSaved(Action action) => FileWorker.Run(static () => true, _ => action());

    /// <summary>
    /// The same, with whether the disk then holds the last save taken before it: what is sent elsewhere, such as the cloud,
    /// must be what the player sees.
    /// </summary>
    public void WhenSaved(Action<bool> isOnDisk) => AfterSaved(() => isOnDisk(Inited && _saveFailure == null));

    /// <summary>What the save holds: one member for each module that is saved.</summary>
    public JObject ToJson()
    {
        var json = new JObject();
        foreach (var module in _modList)
        {
            if (module.ToJsonKey() is { Length: > 0 } key && module.ToJsonValue() is { } value)
                json[key] = value;
        }

        return json;
    }

    /// <summary>Empties the save, and saves nothing more until the next start.</summary>
    public void ClearData()
    {
        Inited = false;
        CacheFile.SaveBehind(SaveFile.Name, () => "{}"u8.ToArray());
    }

    /// <summary>Starts again from the save on disk, which nothing writes over meanwhile.</summary>
    public void RestartGame()
    {
        Inited = false;

        // Last in the scene, so that the screens still have a client while they close.
        Node.SurvivesSceneLoad = false;
        Node.BringToFront();
        Stage.ReloadScene();
    }

    public void Destroy() => Node.Destroy();

    protected override void OnPause(bool paused)
    {
        if (!Inited)
            return;

        if (paused)
            Notification.Register();
        else
            Notification.Clean();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        Preferences.Refused += OnWriteResult;
        Preferences.Settled += OnWriteResult;
        HeldWrites.Refused += OnWriteResult;
        OnWriteResult();
    }

    protected override void OnDestroy()
    {
        Preferences.Refused -= OnWriteResult;
        Preferences.Settled -= OnWriteResult;
        HeldWrites.Refused -= OnWriteResult;
        Inited = false;
        DestroyModules();
        Config.Detach();
        if (Current == this)
            Current = null;
    }

    private void OnWritten(Exception? failure)
    {
        var wasFailing = _saveFailure != null;
        _saveFailure = failure;
        if (failure == null)
            Log.Info("[Save Data]");
        else if (wasFailing)
            Log.Warning($"The save is still not written: {failure.Message}");
        else
            Log.Exception(failure);
        OnWriteResult();
    }

    // The save and the preferences share one tip and one retry: the player hears once that something can't be kept, and
    // once that all of it is kept again.
    private void OnWriteResult()
    {
        if (IsDestroyed)
            return;

        var failure = WriteFailure;
        if (failure != null && !_isToldOfFailure)
            CommonTip.Show(LocalizedUtil.T(SaveTexts.WriteFailed, SaveFailure.Describe(failure)));
        else if (failure == null && _isToldOfFailure)
        {
            Log.Info("All that the disk refused is written now.");
            CommonTip.Show(LocalizedUtil.T(SaveTexts.WrittenAgain));
        }

        _isToldOfFailure = failure != null;
        if (failure != null && !_isRetryDue)
        {
            _isRetryDue = true;
            Delay(RetrySeconds, RetryWrites);
        }
    }

    // Nothing else may save for a long while, as on the main screen, so what failed is written again by itself.
    private void RetryWrites()
    {
        _isRetryDue = false;
        HeldWrites.Retry();
        if (_saveFailure != null)
            Save();
        OnWriteResult();
    }

    private void RegisterModules()
    {
        _moduleNode = Node.Add(new Node("Modules").With(new NativeBackPress()));
        CreateModules();
    }

    private void CreateModules()
    {
        AddModule(new ClockModule());
        Native = AddModule(new NativeModule());
        Event = AddModule(new EventModule());
        Ads = AddModule(new AdsModule());
        Analytcs = AddModule(new AnalytcsModule());
        Item = AddModule(new ItemModule());
        Login = AddModule(new LoginModule());
        IAP = AddModule(new IAPModule());
        Notification = AddModule(new NotificationModule());
        WordFilter = AddModule(new WordFilterModule());
        Game = AddModule(new GameModule());
        Bag = AddModule(new BagModule());
        Player = AddModule(new PlayerModule());
        LuckyTurn = AddModule(new LuckyTurnModule());
        LuckyPrize = AddModule(new LuckyPrizeModule());
        RoadRiches = AddModule(new RoadRichesModule());
        OrvPass = AddModule(new OrvPassModule());
        RoomModule = AddModule(new RoomModule());
        Update = AddModule(new ModUpdate());
    }

    private T AddModule<T>(T module)
        where T : BaseModule
    {
        if (module is Component component)
            _moduleNode?.AddComponent(component);
        _modList.Add(module);
        return module;
    }

    private void DestroyModules()
    {
        foreach (var module in _modList)
            Log.Guard(module.Destroy);
        _modList.Clear();
        _moduleNode?.Destroy();
    }
}
