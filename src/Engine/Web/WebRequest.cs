using System.Net;
using System.Text;

namespace Pelunor.Engine.Web;

/// <summary>
/// One http, https or file transfer. It runs on a worker; its result appears on the main thread, once. A failure of a
/// service is logged here, with the service's name, its address and the reason, so that every service's read alike.
/// </summary>
public sealed class WebRequest(HttpMethod method, string url, ReplyKind reply)
{
    public const string TimeoutError = "Request timeout";
    public const string AbortError = "Request aborted";

    private static Run _currentRun = new();

    private Run? _run;
    private Transfer? _transfer;
    private Task<WebResult>? _work;
    private Action<WebRequest>? _onDone;
    private WebResult? _result;
    private string? _abortReason;

    static WebRequest() => Runtime.OnReset(() =>
    {
        Interlocked.Exchange(ref _currentRun, new Run()).End.Cancel();
        IsReachable = true;
    });

    /// <summary>True unless the host knows that the device is offline.</summary>
    public static bool IsReachable { get; set; } = true;

    /// <summary>How many transfers of this run, and works on their answers, have not yet handed their result on.</summary>
    public static int InFlight => Volatile.Read(ref _currentRun.InFlight);

    public HttpMethod Method => method;

    public string Url => url;

    public ReplyKind Reply => reply;

    /// <summary>The address without credentials or query, which may carry secrets: what the log may show.</summary>
    public string Place => Uri.TryCreate(url, UriKind.Absolute, out var address) && !address.IsFile
        ? $"{address.Scheme}://{address.Authority}{address.AbsolutePath}"
        : url.Split('?')[0];

    /// <summary>The headers to send.</summary>
    public Dictionary<string, string> Headers { get; } = new(StringComparer.OrdinalIgnoreCase);

    /// <summary>The body to send.</summary>
    public byte[]? Body { get; set; }

    /// <summary>Real seconds for the whole transfer; 0 or less sets no limit.</summary>
    public float Timeout { get; set; }

    /// <summary>A longer answer fails the request.</summary>
    public int MaxBytes { get; set; } = reply.MaxBytes;

    /// <summary>When false, a redirect is itself the answer.</summary>
    public bool FollowsRedirects { get; init; } = true;

    /// <summary>More redirects than this fail the request.</summary>
    public int MaxRedirects { get; set; } = 10;

    /// <summary>
    /// Every transfer has a deadline: these real seconds, and the time that its size takes at
    /// <see cref="MinBytesPerSecond"/>. An answer with no announced size is taken to run to <see cref="MaxBytes"/>.
    /// </summary>
    public float StartSeconds { get; set; } = 20;

    /// <summary>The slowest pace that the deadline allows; a slower answer fails as a broken connection does.</summary>
    public int MinBytesPerSecond { get; set; } = 4 << 10;

    public bool IsDone => _result != null;

    /// <summary>Null unless the transfer failed or its status is 400 or above.</summary>
    public string? Error => _result?.Error;

    /// <summary>The HTTP status, or 0 when no whole answer came.</summary>
    public int Status => _result?.Status ?? 0;

    public bool IsHttpError => Error != null && Status != 0;

    /// <summary>How much of the answer has arrived, from 0 to 1.</summary>
    public float Progress => IsDone ? 1 : _transfer?.Progress ?? 0;

    public byte[] Bytes => _result?.Bytes ?? [];

    /// <summary>The answer as UTF-8, without a byte-order mark.</summary>
    public string Text => Encoding.UTF8.GetString(Bytes).TrimStart('\uFEFF');

    public static WebRequest Get(string url, ReplyKind reply) => new(HttpMethod.Get, url, reply);

    public static WebRequest Head(string url, ReplyKind reply) => new(HttpMethod.Head, url, reply);

    public static WebRequest Post(string url, byte[] body, string contentType, ReplyKind reply) =>
        new(HttpMethod.Post, url, reply) { Body = body, Headers = { ["Content-Type"] = contentType } };

    /// <summary>A POST with a URL-encoded form.</summary>
    public static WebRequest Post(string url, IEnumerable<KeyValuePair<string, string>> form, ReplyKind reply)
    {
        var fields = form.Select(entry => $"{WebUtility.UrlEncode(entry.Key)}={WebUtility.UrlEncode(entry.Value)}");
        return Post(url, Encoding.UTF8.GetBytes(string.Join('&', fields)), "application/x-www-form-urlencoded", reply);
    }

    /// <summary>The address of a local file or folder, whatever characters its path holds.</summary>
    public static string FileUrl(string path) =>
        "file:///" + string.Join('/', Path.GetFullPath(path).TrimStart('/').Split('/', Path.DirectorySeparatorChar)
            .Select(Uri.EscapeDataString));

    /// <summary>A header of the answer, whatever its letter case; null when there is none.</summary>
    public string? ResponseHeader(string name) => _result?.Headers.GetValueOrDefault(name);

    /// <summary>
    /// Works on what a server sent on a worker, so that no frame waits for it. It counts as a transfer in flight, so
    /// that whatever waits for the network waits for it too.
    /// </summary>
    public static Task<T> Work<T>(Func<T> work)
    {
        var run = _currentRun;
        Interlocked.Increment(ref run.InFlight);
        return Task.Run(() =>
        {
            try
            {
                return work();
            }
            finally
            {
                Interlocked.Decrement(ref run.InFlight);
            }
        });
    }

    /// <summary>Starts the transfer. Every failure, a bad address too, arrives later as <see cref="Error"/>.</summary>
    public WebRequest Send(Action<WebRequest>? onDone = null)
    {
        if (_run != null)
            throw new InvalidOperationException("A request is sent only once.");

        var run = _run = _currentRun;
        var transfer = _transfer = new Transfer(this);
        _onDone = onDone;
        Interlocked.Increment(ref run.InFlight);
        _work = Task.Run(async () =>
        {
            var result = await transfer.RunAsync(run.End.Token);
            Runtime.Post(() => Finish(result));
            Interlocked.Decrement(ref run.InFlight);
            return result;
        });
        return this;
    }

    /// <summary>Blocks until the transfer has ended, sending it first if need be. Meant for local files.</summary>
    public WebRequest Wait()
    {
        Finish((_work ?? Send()._work!).Result);
        return this;
    }

    /// <summary>
    /// Gives up a transfer under way: it ends with <see cref="AbortError"/>, or, when the server is at fault, with
    /// that reason, which is logged as a failure.
    /// </summary>
    public void Abort(string? reason = null)
    {
        _abortReason ??= reason;
        _transfer?.Abort();
    }

    /// <summary>Logs why the service's answer can't be used, in the words of every failure of a service.</summary>
    public void LogFailure(string reason)
    {
        if (reply.Service.Length > 0)
            Log.Warning($"[{reply.Service}] {char.ToUpperInvariant(reply.What[0])}{reply.What[1..]} from {Place} failed: {reason}");
    }

    private void Finish(WebResult result)
    {
        if (IsDone || _run != _currentRun)
            return;

        _result = !_transfer!.IsAborted ? result : WebResult.Failure(_abortReason ?? AbortError);
        if (Error != null && Error != AbortError)
            LogFailure(Error);
        _onDone?.Invoke(this);
    }

    /// <summary>The transfers of one run of the engine, which end with it.</summary>
    private sealed class Run
    {
        public readonly CancellationTokenSource End = new();
        public int InFlight;
    }
}
