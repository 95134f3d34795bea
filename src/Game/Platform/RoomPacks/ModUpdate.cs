using System.Collections;
using Pelunor.Engine.Assets;
using Pelunor.Engine.Web;
using Pelunor.Framework.Json;
using Pelunor.Framework.Tables;
using Pelunor.Game.Modules;
using Pelunor.Game.Modules.Utilities;
using Pelunor.Game.Platform.Http;

namespace Pelunor.Game.Platform.RoomPacks;

/// <summary>Fetches the picture packs of the later rooms from the content server, one at a time.</summary>
public sealed class ModUpdate : Component, BaseModule
{
    private const string PackPath = "Pelunor/Android/Room/";
    private const int MaxListBytes = 1 << 20;
    private const int MaxAttempts = 3;
    private const float RetryPause = 1;
    private const float StallSeconds = 20;

    /// <summary>Lets the progress bar be seen full before the room appears.</summary>
    private const float CompletePause = 0.1f;

    private readonly List<WebRequestInfo> _queue = [];
    private readonly PackShelf _shelf = new();
    private OrderedDictionary<string, string> _latest = [];
    private bool _isFetchingList;

    /// <summary>The packs still to come. The first is under way, or has failed and waits for another try.</summary>
    public IReadOnlyList<WebRequestInfo> RequestList => _queue;

    /// <summary>Whether packs wait and none is under way, as after a failure.</summary>
    public bool IsHalted => _queue is [{ State: WebRequestState.Wait }, ..];

    public static string PackName(int roomId) => $"room{roomId}";

    /// <summary>A room's pack for as long as it is in the queue, which it leaves only once it is written and loaded.</summary>
    public WebRequestInfo? RequestOf(int roomId) => _queue.Find(pack => pack.AssetBundleName == PackName(roomId));

    /// <summary>Whether a room's stored pack is the one that was taken for it, and so may be used.</summary>
    public bool IsSound(int roomId) => _shelf.IsSound(PackName(roomId));

    /// <summary>Start-up never waits for the content server.</summary>
    public void Init(JsonLiteDB db, JObject save, Action cb)
    {
        cb();
        DownLoadMd5();
    }

    /// <summary>Fetches the server's list of pack versions, unless it is known already.</summary>
    public void DownLoadMd5()
    {
        if (_latest.Count > 0 || _isFetchingList || !Utility.IsNetWorkReachable())
            return;

        _isFetchingList = true;
        var request = WebRequest.Get(Address(PackShelf.ListName));
        request.MaxBytes = MaxListBytes;
        HttpManager.Send(request, (error, _) =>
        {
            _isFetchingList = false;
            if (error != null)
            {
                Log.Warning($"下载MD5出错：{error}");
                return;
            }

            Log.Info("DownLoadedMd5");
            _latest = PackShelf.ParseList(request.Text);
        });
    }

    /// <summary>Queues those of the packs that are missing or outdated, and sets the queue going.</summary>
    public void CheckLocalAB(IEnumerable<string> abNames) =>
        DownLoadAB([.. NewNames(abNames).Where(name => !_shelf.Keep(name, _latest.GetValueOrDefault(name)))]);

    /// <summary>Queues packs whatever is stored, and sets the queue going.</summary>
    public void DownLoadAB(IEnumerable<string> abNames)
    {
        foreach (var name in NewNames(abNames))
            _queue.Add(new WebRequestInfo(name));
        Advance();
    }

    /// <summary>The query changes every minute, so that no cache on the way serves an old file.</summary>
    private static string Address(string file)
    {
        var root = Servers.Current.Content is { Length: > 0 } server
            ? server
            : WebRequest.FileUrl(Path.Combine(Runtime.AssetFolder, "Content"));
        return Servers.Address(root, $"{PackPath}{file}?v={Uri.EscapeDataString($"{Client.Ins.Config.Version}-{Clock.WallNow:t}")}");
    }

    /// <summary>Waits for a transfer, however long it takes, and gives it up when it stops moving.</summary>
    private static IEnumerator Await(WebRequest request)
    {
        var (progress, movedAt) = (0f, Clock.UnscaledTime);
        while (!request.IsDone)
        {
            if (request.Progress > progress)
                (progress, movedAt) = (request.Progress, Clock.UnscaledTime);
            else if (Clock.UnscaledTime - movedAt >= StallSeconds)
                request.Abort();
            yield return null;
        }
    }

    private static void Fail(WebRequestInfo pack, string line)
    {
        Log.Warning(line);
        pack.State = WebRequestState.Wait;
        CommonTip.Show(LocalizedUtil.T(LString.UI_NET_ERROR));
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

    private void Advance()
    {
        if (IsHalted)
            StartRoutine(Download(_queue[0]));
    }

    private IEnumerator Download(WebRequestInfo pack)
    {
        var name = pack.AssetBundleName;
        pack.State = WebRequestState.DownLoading;
        for (var attempt = 1; ; attempt++)
        {
            var get = pack.Uwr = WebRequest.Get(Address(name)).Send();
            yield return Await(get);

            // A connection that broke may have been cut short by chance; a refusal or a silent server won't mend.
            if (get.IsHttpError || get.Error == WebRequest.AbortError)
                break;

            var reason = get.Error;
            if (reason == null)
            {
                Log.Info($"Downloaded : {name}");
                var head = WebRequest.Head(get.Url).Send();
                yield return Await(head);
                if (head.Error != null)
                {
                    Fail(pack, $"校验AB包：{name}出错：{head.Error}");
                    yield break;
                }

                // The list says which pack is the right one, so it is known before a pack is taken.
                DownLoadMd5();
                yield return Wait.Until(() => !_isFetchingList);
                reason = long.TryParse(head.ResponseHeader("Content-Length"), out var length) && get.Bytes.Length < length
                    ? "The pack is incomplete."
                    : !PackShelf.IsListed(get.Bytes, _latest.GetValueOrDefault(name)) ? "The pack is not the one listed."
                    : AssetPack.Open(get.Bytes) is null ? "The pack is damaged."
                    : null;
                if (reason == null)
                {
                    yield return Install(pack, get.Bytes);
                    yield break;
                }
            }

            if (attempt == MaxAttempts)
            {
                Fail(pack, $"下载AB包：{name}出错：{reason}");
                yield break;
            }

            Log.Warning($"下载AB包：{name}失败，重新下载");
            yield return Wait.RealSeconds(RetryPause);
        }

        Fail(pack, $"下载AB包：{name}出错：{pack.Uwr.Error}");
    }

    private IEnumerator Install(WebRequestInfo pack, byte[] bytes)
    {
        var name = pack.AssetBundleName;
        pack.State = WebRequestState.Complete;
        yield return Wait.Seconds(CompletePause);

        // Should the list have failed, the pack is still good: its version is recorded once the list is known.
        if (!_shelf.CreateAssetBundleFile(name, bytes, _latest.GetValueOrDefault(name)))
        {
            Fail(pack, $"The pack {name} could not be stored.");
            yield break;
        }

        Client.Ins.RoomModule.SetAssetBundleDic(PackShelf.RoomOf(name)!.Value);
        Log.Info("    Download finish");
        _queue.Remove(pack);
        Advance();
    }
}
