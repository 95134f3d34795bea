using System.Collections;
using Pelunor.Engine.Assets;
using Pelunor.Engine.Web;
using Pelunor.Framework.Json;
using Pelunor.Framework.Tables;
using Pelunor.Game.Modules;
using Pelunor.Game.Modules.Rooms;
using Pelunor.Game.Modules.Utilities;
using Pelunor.Game.Platform.Http;
using Pelunor.Game.Screens.Home.Rooms;

namespace Pelunor.Game.Platform.RoomPacks;

/// <summary>
/// Fetches the picture packs of the later rooms from the content server, one at a time, and opens them. A pack is used
/// only when its bytes have the MD5 of a list read whole: the server's, or the record of one for a pack taken before.
/// </summary>
public sealed class ModUpdate : Component, BaseModule
{
    private const string PackPath = "Pelunor/Android/Room/";
    private const int MaxAttempts = 3;
    private const float RetryPause = 1;
    private const float StallSeconds = 20;

    /// <summary>How long packs that wait, after a failure, wait before they are tried again, the list with them.</summary>
    private const float HealSeconds = 60;

    /// <summary>Lets the progress bar be seen full before the room appears.</summary>
    private const float CompletePause = 0.1f;

    private readonly List<WebRequestInfo> _queue = [];
    private readonly Dictionary<string, AssetPack> _opened = [];
    private readonly PackShelf _shelf = new();
    private OrderedDictionary<string, string>? _latest;
    private bool _isFetchingList;
    private bool _isHealing;

    /// <summary>Whether the queue runs again by itself, which the player has heard of once already.</summary>
    private bool _isQuiet;

    /// <summary>The packs still to come. The first is under way, or has failed and waits for another try.</summary>
    public IReadOnlyList<WebRequestInfo> RequestList => _queue;

    /// <summary>Whether packs wait and none is under way, as after a failure.</summary>
    public bool IsHalted => _queue is [{ State: WebRequestState.Wait }, ..];

    public static string PackName(int roomId) => $"room{roomId}";

    /// <summary>A room's pack for as long as it is in the queue, which it leaves only once it is written and opened.</summary>
    public WebRequestInfo? RequestOf(int roomId) => _queue.Find(pack => pack.AssetBundleName == PackName(roomId));

    /// <summary>A room's checked pack, every picture read; none until it has been taken or found sound.</summary>
    public AssetPack? PackOf(int roomId) => _opened.GetValueOrDefault(PackName(roomId));

    /// <summary>Whether a room has a pack on this device, sound or not, which is checked once it is queued.</summary>
    public static bool IsStored(int roomId) => PackShelf.File(PackName(roomId)) is { Exists: true };

    /// <summary>
    /// Start-up waits for the stored packs that a list gave to be checked, on workers, so that their rooms show at once
    /// and offline; never for the content server.
    /// </summary>
    public void Init(JsonLiteDB db, JObject save, Action cb)
    {
        var recorded = _shelf.RecordedNames.Where(name => PackShelf.File(name).Exists).ToList();
        var refused = new List<string>();
        var checks = recorded.ConvertAll(name =>
            PackCheck.RunAsync(PackCheck.Stored(PackShelf.File(name)), _shelf.Recorded(name)!, PicturesOf(name)));
        if (checks.Count == 0)
            Proceed();
        else
            StartRoutine(OpenStored());

        IEnumerator OpenStored()
        {
            yield return Wait.Until(() => checks.TrueForAll(check => check.IsCompleted));
            for (var i = 0; i < recorded.Count; i++)
            {
                if (checks[i].Result.Pack is { } sound)
                    _opened[recorded[i]] = sound;
                else
                {
                    Drop(recorded[i], checks[i].Result.Problem);
                    refused.Add(recorded[i]);
                }
            }

            Proceed();
        }

        // A pack that was there is fetched anew by itself.
        void Proceed()
        {
            cb();
            DownLoadMd5();
            Enqueue(refused);
        }
    }

    /// <summary>Fetches the server's list of packs, unless it is known already.</summary>
    public void DownLoadMd5()
    {
        if (_latest != null || _isFetchingList || !IsReachable)
            return;

        _isFetchingList = true;
        var request = WebRequest.Get(Address(PackShelf.ListName), Replies.PackList);
        HttpManager.Send(request, (error, _) =>
        {
            _isFetchingList = false;
            if (error != null)
                return;

            _latest = PackShelf.ReadList(request.Text);
            if (_latest == null)
            {
                request.LogFailure("It names no room pack with its MD5.");
                return;
            }

            Log.Info("DownLoadedMd5");
            Reconcile();
            Advance();
        });
    }

    /// <summary>
    /// Queues those of the packs that are not open, and sets the queue going: a stored one is checked first. A queue
    /// that waits after a failure reads the list again, which may have been set right with the pack.
    /// </summary>
    public void CheckLocalAB(IEnumerable<string> abNames)
    {
        if (IsHalted)
            _latest = null;
        Enqueue(abNames);
    }

    /// <summary>The query changes every minute, so that no cache on the way serves an old file.</summary>
    private static string Address(string file) =>
        Servers.Address(Root, $"{PackPath}{file}?v={Uri.EscapeDataString($"{Client.Ins.Config.Version}-{Clock.WallNow:t}")}");

    /// <summary>Waits for a transfer, however long it takes, and gives it up when it stops moving.</summary>
    private static IEnumerator Await(WebRequest request)
    {
        var (progress, movedAt) = (0f, Clock.UnscaledTime);
        while (!request.IsDone)
        {
            if (request.Progress > progress)
                (progress, movedAt) = (request.Progress, Clock.UnscaledTime);
            else if (Clock.UnscaledTime - movedAt >= StallSeconds)
                request.Abort($"Nothing came for {StallSeconds} seconds.");
            yield return null;
        }
    }

    private static string Root => Servers.Current.Content is { Length: > 0 } server
        ? server
        : WebRequest.FileUrl(Path.Combine(Runtime.AssetFolder, "Content"));

    /// <summary>The game's own folder of packs is there without a network.</summary>
    private static bool IsReachable =>
        Utility.IsNetWorkReachable() || Root.StartsWith("file:", StringComparison.OrdinalIgnoreCase);

    /// <summary>The pictures that a room's pack must hold: every layer bare.</summary>
    private static string[] PicturesOf(string name)
    {
        var room = RoomModule.RoomName(PackShelf.RoomOf(name)!.Value);
        return [.. RoomLayer.Of(PackShelf.RoomOf(name)!.Value).Select(layer => $"{layer.Name}0{room}")];
    }

    private IEnumerable<string> NewNames(IEnumerable<string> names)
    {
        foreach (var name in names)
        {
            if (PackShelf.RoomOf(name) == null)
                Log.Warning($"\"{name}\" is not the name of a room pack.");
            else if (!_queue.Exists(pack => pack.AssetBundleName == name))
                yield return name;
        }
    }

    /// <summary>Queues every pack that the server's list no longer gives to be fetched anew; it shows until then.</summary>
    private void Reconcile()
    {
        var outdated = _opened.Keys.Where(name => _latest!.GetValueOrDefault(name) != _shelf.Recorded(name));
        foreach (var name in NewNames([.. outdated]))
        {
            Log.Info($"The pack {name} is not the listed one any more, so it is fetched anew.");
            _queue.Add(new WebRequestInfo(name));
        }
    }

    private void Enqueue(IEnumerable<string> names)
    {
        foreach (var name in NewNames(names).Where(name => !_opened.ContainsKey(name)))
            _queue.Add(new WebRequestInfo(name));
        Advance();
    }

    private void Advance()
    {
        if (!IsHalted)
            return;
        (_queue[0].State, _queue[0].Problem) = (WebRequestState.DownLoading, null);
        StartRoutine(Take(_queue[0]));
    }

    /// <summary>Stops the queue at a pack, says why, and tries again later: a server that is set right heals the room.</summary>
    private void Halt(WebRequestInfo pack, string problem, string? line = null)
    {
        if (line != null)
            Log.Warning(line);
        pack.State = WebRequestState.Wait;
        pack.Problem = problem;
        if (!_isQuiet)
            CommonTip.Show(problem);
        _isQuiet = false;
        if (!_isHealing)
            StartRoutine(HealLater());
    }

    private IEnumerator HealLater()
    {
        _isHealing = true;
        do
            yield return Wait.RealSeconds(HealSeconds);
        while (IsHalted && !IsReachable);
        _isHealing = false;
        if (!IsHalted)
            yield break;

        // The server may have set the list right together with the pack.
        (_latest, _isQuiet) = (null, true);
        DownLoadMd5();
        Advance();
    }

    /// <summary>Opens the stored pack when it is the listed one, and fetches it otherwise.</summary>
    private IEnumerator Take(WebRequestInfo pack)
    {
        var name = pack.AssetBundleName;
        var file = PackShelf.File(name);

        DownLoadMd5();
        yield return Wait.Until(() => !_isFetchingList);
        if (_latest == null)
        {
            Halt(pack, T(RoomTexts.ListUnreadable));
            yield break;
        }

        if (_latest.GetValueOrDefault(name) is not { } md5)
        {
            Halt(pack, T(RoomTexts.PicturesUnusable), $"[Content] The list of room packs names no {name}.");
            yield break;
        }

        if (file.Exists)
        {
            var stored = PackCheck.RunAsync(PackCheck.Stored(file), md5, PicturesOf(name));
            yield return Wait.Until(() => stored.IsCompleted);
            if (stored.Result.Pack is { } sound)
            {
                _shelf.Record(name, md5);
                Open(pack, sound);
                yield break;
            }

            Drop(name, stored.Result.Problem);
        }

        yield return Download(pack, md5);
    }

    private IEnumerator Download(WebRequestInfo pack, string md5)
    {
        var name = pack.AssetBundleName;
        for (var attempt = 1; ; attempt++)
        {
            var refused = false;
            var get = pack.Uwr = WebRequest.Get(Address(name), Replies.RoomPack).Send();
            yield return Await(get);

            // A connection that broke may have been cut short by chance; a refusal or a silent server won't mend.
            if (get.IsHttpError || get.Error == WebRequest.AbortError)
                break;

            var reason = get.Error;
            if (reason == null)
            {
                Log.Info($"Downloaded : {name}");
                var head = WebRequest.Head(get.Url, Replies.RoomPack).Send();
                yield return Await(head);
                if (head.Error != null)
                {
                    Halt(pack, T(LString.UI_NET_ERROR));
                    yield break;
                }

                if (long.TryParse(head.ResponseHeader("Content-Length"), out var length) && get.Bytes.Length < length)
                {
                    reason = "The pack is incomplete.";
                    get.LogFailure(reason);
                }
                else
                {
                    var bytes = get.Bytes;
                    var check = PackCheck.RunAsync(() => bytes, md5, PicturesOf(name));
                    yield return Wait.Until(() => check.IsCompleted);
                    if (check.Result.Pack is { } taken)
                    {
                        yield return Install(pack, bytes, md5, taken);
                        yield break;
                    }

                    reason = $"The pack can't be used: {check.Result.Problem}";
                    get.LogFailure(reason);
                    refused = true;
                }
            }

            // The network is not to blame for a pack that came whole and is not the one listed.
            if (attempt == MaxAttempts)
            {
                Halt(pack, T(refused ? RoomTexts.PicturesUnusable : LString.UI_NET_ERROR));
                yield break;
            }

            Log.Info($"The pack {name} is fetched again.");
            yield return Wait.RealSeconds(RetryPause);
        }

        Halt(pack, T(LString.UI_NET_ERROR));
    }

    private IEnumerator Install(WebRequestInfo pack, byte[] bytes, string md5, AssetPack taken)
    {
        pack.State = WebRequestState.Complete;
        yield return Wait.Seconds(CompletePause);
        if (!_shelf.Store(pack.AssetBundleName, bytes, md5))
        {
            Halt(pack, T(LString.UI_NET_ERROR), $"The pack {pack.AssetBundleName} could not be stored.");
            yield break;
        }

        Log.Info("    Download finish");
        Open(pack, taken);
    }

    private void Open(WebRequestInfo pack, AssetPack opened)
    {
        _isQuiet = false;
        _opened[pack.AssetBundleName] = opened;
        _queue.Remove(pack);
        Advance();
    }

    private void Drop(string name, string? problem)
    {
        Log.Info($"The stored pack {name} is not used, so it is fetched anew: {problem}");
        _shelf.Drop(name);
    }

    private static string T(string key) => LocalizedUtil.T(key);
}
