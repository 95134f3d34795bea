using Pelunor.Engine.Web;

namespace Pelunor.Game.Platform.Http;

/// <summary>Gets the end of a request: null, the transfer's error text or <see cref="HttpManager.TIMEOUT_ERROR"/>.</summary>
public delegate void OnHttpResponse(string? error, WebRequest request);

/// <summary>Runs web requests with a time-out on the frame clock, and reports their progress every frame.</summary>
public sealed class HttpManager : Node
{
    public const string TIMEOUT_ERROR = "TimeOut";
    public const float DEFAUT_TIMEOUT = 20;

    private static HttpManager? _ins;

    private readonly List<HttpRequest> _requests = [];

    static HttpManager() => Runtime.OnReset(() => _ins = null);

    private HttpManager()
        : base("HttpManager(Auto)") => SurvivesSceneLoad = true;

    public static void Post(
        string url, IEnumerable<KeyValuePair<string, string>> form, ReplyKind reply,
        OnHttpResponse? onResponse, Action<float>? onProgress, float timeOut) =>
        Send(WebRequest.Post(url, form, reply), onResponse, onProgress, timeOut);

    public static void SimplePost(
        string url, IEnumerable<KeyValuePair<string, string>> form, ReplyKind reply,
        OnHttpResponse? onResponse, Action<float>? onProgress = null) =>
        Post(url, form, reply, onResponse, onProgress, DEFAUT_TIMEOUT);

    public static void Get(string url, ReplyKind reply, OnHttpResponse? onResponse, Action<float>? onProgress, float timeOut) =>
        Send(WebRequest.Get(url, reply), onResponse, onProgress, timeOut);

    public static void SimpleGet(string url, ReplyKind reply, OnHttpResponse? onResponse, Action<float>? onProgress = null) =>
        Get(url, reply, onResponse, onProgress, DEFAUT_TIMEOUT);

    /// <summary>Starts any request. It ends in exactly one response; a time-out of 0 or less sets no limit.</summary>
    public static void Send(
        WebRequest request, OnHttpResponse? onResponse, Action<float>? onProgress = null, float timeOut = DEFAUT_TIMEOUT)
    {
        if (_ins is not { IsDestroyed: false })
            _ins = Stage.Add(new HttpManager());

        var deadline = timeOut > 0 ? Clock.UnscaledTime + timeOut : double.PositiveInfinity;
        _ins._requests.Add(new HttpRequest(request.Send(), onResponse, onProgress, deadline, timeOut));
    }

    protected override void OnUpdate()
    {
        // A response may start further requests; they are visited in the same pass.
        for (var i = 0; i < _requests.Count; i++)
        {
            var request = _requests[i];
            if (request.Transfer.IsDone || Clock.UnscaledTime >= request.Deadline)
            {
                _requests.RemoveAt(i--);
                Log.Guard(request, static ended => ended.Finish());
            }

            Log.Guard(request, static any => any.OnProgress?.Invoke(any.Transfer.Progress));
        }
    }

    private sealed record HttpRequest(
        WebRequest Transfer, OnHttpResponse? OnDone, Action<float>? OnProgress, double Deadline, float TimeOut)
    {
        public void Finish()
        {
            if (!Transfer.IsDone)
                Transfer.Abort($"No whole answer came within {TimeOut} seconds.");
            OnDone?.Invoke(Transfer.IsDone ? Transfer.Error : TIMEOUT_ERROR, Transfer);
        }
    }
}
