/*
 * Carries one request to its result, from a file or a server. RunAsync sets up cancellation and
 * picks ReadFileAsync or CallServerAsync; both end in ReadBodyAsync, which enforces the size limit
 * and reports progress. Expect holds the moving deadline: it is set once for the start and again
 * when the body's length is known. Abort, Progress and IsAborted may be used from another thread
 * meanwhile.
 */
using System.Diagnostics;
using System.Globalization;
using Pelunor.Engine.Storage;

namespace Pelunor.Engine.Web;

/// <summary>The worker's side of a request.</summary>
internal sealed class Transfer(WebRequest request)
{
    private const int ChunkSize = 64 << 10;

    /// <summary>Headers that say nothing of who is asking, so that a request with no others may follow any redirect.</summary>
    private static readonly HashSet<string> PlainHeaders = new(StringComparer.OrdinalIgnoreCase)
    {
        "Accept", "Accept-Language", "Cache-Control", "If-Modified-Since", "If-None-Match", "Range", "User-Agent",
    };

    private readonly CancellationTokenSource _abort = new();
    /// <summary>
    /// Copied at the start, so later changes to the request's headers reach neither the checks nor
    /// the sending.
    /// </summary>
    private readonly KeyValuePair<string, string>[] _headers = [.. request.Headers];
    /// <summary>
    /// The deadline counts from here, so time spent waiting for RunAsync is used up too.
    /// </summary>
    private readonly long _started = Stopwatch.GetTimestamp();
    /// <summary>
    /// RunAsync sets this before anything calls Expect, which relies on it.
    /// </summary>
    private CancellationTokenSource? _late;
    /// <summary>
    /// Only chooses the error's wording: no answer at all, or one that came too slowly.
    /// </summary>
    private volatile bool _isAnswered;
    private volatile float _progress;

    public float Progress => _progress;

    public bool IsAborted => _abort.IsCancellationRequested;

    /// <summary>Made on first use: a game without servers never loads the HTTP stack. Redirects are followed here.</summary>
    private static HttpClient Client => field ??= new(new SocketsHttpHandler { UseCookies = false, AllowAutoRedirect = false })
    {
        Timeout = Timeout.InfiniteTimeSpan,
    };

    public void Abort() => _abort.Cancel();

    /// <summary>Never throws: whatever goes wrong becomes the result's error.</summary>
    public async Task<WebResult> RunAsync(CancellationToken runEnd)
    {
        // stop covers the run's end, Abort and the request's timeout; late covers a slow server.
        // The work listens to both through any, and they stay apart so that the catch can tell
        // which one fired.
        using var stop = CancellationTokenSource.CreateLinkedTokenSource(runEnd, _abort.Token);
        using var late = _late = new CancellationTokenSource();
        using var any = CancellationTokenSource.CreateLinkedTokenSource(stop.Token, late.Token);
        try
        {
            // A timeout of 0 sets no overall limit; the deadline by speed still holds.
            if (request.Timeout > 0)
                stop.CancelAfter(TimeSpan.FromSeconds(request.Timeout));
            Expect(0);
            var isFile = request.Url.StartsWith("file://", StringComparison.OrdinalIgnoreCase);
            return await (isFile ? ReadFileAsync(any.Token) : CallServerAsync(any.Token));
        }
        catch (Exception exception)
        {
            // The tokens are asked before the exception, which for a cancelled read or send
            // doesn't tell why. When stop has fired, an abort gives the same error as a timeout.
            return WebResult.Failure(
                stop.IsCancellationRequested ? WebRequest.TimeoutError
                : late.IsCancellationRequested && !_isAnswered ? $"The server did not answer within {request.StartSeconds} seconds."
                : late.IsCancellationRequested ? $"The answer came slower than {request.MinBytesPerSecond} bytes a second."
                : Reason(exception));
        }
    }

    /// <summary>The outer message says what failed, the innermost why.</summary>
    private static string Reason(Exception exception)
    {
        var innermost = exception;
        while (innermost.InnerException is { } inner)
            innermost = inner;
        var what = exception.Message.Replace(", see inner exception.", ".", StringComparison.Ordinal).TrimEnd('.');
        return innermost == exception || what.Contains(innermost.Message.TrimEnd('.'), StringComparison.Ordinal)
            ? exception.Message
            : $"{what}: {innermost.Message}";
    }

    /// <summary>Sets the deadline from what is to be moved: every transfer ends, however slowly its bytes come.</summary>
    private void Expect(long bytes)
    {
        // With 10 seconds to start and 1000 bytes a second, 50000 bytes are allowed 60 seconds
        // from the start; after 4 of them, 56 are left. A deadline already past becomes 0 and
        // cancels at once, and the upper bound keeps the delay within the timer's range.
        var allowed = request.StartSeconds + (double)(bytes + (request.Body?.Length ?? 0)) / request.MinBytesPerSecond;
        var left = allowed - Stopwatch.GetElapsedTime(_started).TotalSeconds;
        _late!.CancelAfter(TimeSpan.FromMilliseconds(Math.Clamp(left * 1000, 0, int.MaxValue - 1)));
    }

    private async Task<WebResult> ReadFileAsync(CancellationToken stop)
    {
        if (request.Method != HttpMethod.Get && request.Method != HttpMethod.Head)
            return WebResult.Failure("A file can only be read.");

        var path = Uri.UnescapeDataString(request.Url["file://".Length..].Split('?')[0]).TrimStart('/');
        var file = OperatingSystem.IsWindows() ? path : "/" + path;
        _isAnswered = true;
        using var content = BoundedFile.KindOf(file) == FileKind.Folder ? null : BoundedFile.OpenRead(file, request.MaxBytes, "answer");
        if (content == null)
            return new WebResult(404, "HTTP/1.1 404 Not Found", []);

        return new WebResult(200, null, await ReadBodyAsync(content, content.Length, stop))
        {
            Headers = { ["Content-Length"] = content.Length.ToString(CultureInfo.InvariantCulture) },
        };
    }

    private async Task<WebResult> CallServerAsync(CancellationToken stop)
    {
        if (!Uri.TryCreate(request.Url, UriKind.Absolute, out var address) || !IsWeb(address))
            return WebResult.Failure("The address is not an http, https or file address.");
        // SendAsync adds headers without validation, so line breaks have to be stopped here. When
        // no header matches, the default pair has a null key and the pattern fails.
        if (_headers.FirstOrDefault(header => header.Value.AsSpan().ContainsAny('\r', '\n')) is { Key: { } broken })
            return WebResult.Failure($"The header {broken} holds a line break.");

        // These may change from hop to hop, while the request keeps its first ones: IsPersonal
        // still counts a body that a redirect has dropped.
        var (method, body) = (request.Method, request.Body);
        for (var redirects = 0; ; redirects++)
        {
            using var response = await SendAsync(method, address, body, stop);
            _isAnswered = true;
            var status = (int)response.StatusCode;
            // A redirect without a location, or one not to be followed, is itself the answer.
            if (!request.FollowsRedirects || status is not (301 or 302 or 303 or 307 or 308)
                || response.Headers.Location is not { } location)
                return await ReadAnswerAsync(response, stop);

            // A relative location is resolved against the latest address, not the first.
            var next = new Uri(address, location);
            // With a maximum of 5, five redirects are followed and the sixth is refused. Going
            // from https to http is refused for every request; going from http to https counts as
            // another origin, so only a request that isn't personal may do it.
            var refusal = redirects == request.MaxRedirects ? $"more than {request.MaxRedirects} redirects"
                : !IsWeb(next) || (address.Scheme == "https" && next.Scheme != "https")
                    ? $"a redirect to {next.Scheme}, which is not followed"
                : !IsSameOrigin(address, next) && IsPersonal()
                    ? $"a redirect to {next.Authority}, another server, which is not sent what this request carries"
                : null;
            if (refusal != null)
                return new WebResult(status, $"HTTP/{response.Version} {status}: {refusal}.", []);

            // As browsers do: only 307 and 308 send the same request again.
            if (status is 303 || (status is 301 or 302 && method == HttpMethod.Post))
                (method, body) = (method == HttpMethod.Head ? method : HttpMethod.Get, null);
            address = next;
        }
    }

    private static bool IsWeb(Uri address) => address.Scheme is "http" or "https";

    /// <summary>
    /// Uri fills in the usual port, so an https address with :443 matches one without. IdnHost puts
    /// international names into one form.
    /// </summary>
    private static bool IsSameOrigin(Uri one, Uri other) =>
        one.Scheme == other.Scheme && one.Port == other.Port
        && string.Equals(one.IdnHost, other.IdnHost, StringComparison.OrdinalIgnoreCase);

    /// <summary>Whether the request carries a body, credentials or a session, which only its own server is given.</summary>
    private bool IsPersonal() =>
        request.Body != null || request.Url.Contains('@', StringComparison.Ordinal)
        || _headers.Any(header => !PlainHeaders.Contains(header.Key));

    private Task<HttpResponseMessage> SendAsync(HttpMethod method, Uri address, byte[]? body, CancellationToken stop)
    {
        // Made anew for each hop, because HttpClient won't send the same message twice.
        var message = new HttpRequestMessage(method, address) { Content = body is null ? null : new ByteArrayContent(body) };
        foreach (var (name, value) in _headers)
        {
            // Content headers, such as Content-Type, are refused by the message and go to its
            // body; without a body they are dropped.
            if (!message.Headers.TryAddWithoutValidation(name, value))
                message.Content?.Headers.TryAddWithoutValidation(name, value);
        }

        // Returning once the headers are in leaves the body to ReadBodyAsync; otherwise HttpClient
        // would buffer it before the limit is checked.
        return Client.SendAsync(message, HttpCompletionOption.ResponseHeadersRead, stop);
    }

    private async Task<WebResult> ReadAnswerAsync(HttpResponseMessage response, CancellationToken stop)
    {
        using var content = await response.Content.ReadAsStreamAsync(stop);
        var status = (int)response.StatusCode;
        var error = status >= 400 ? $"HTTP/{response.Version} {status} {response.ReasonPhrase}" : null;
        // The body is read for error statuses too, so a server's explanation reaches the caller
        // beside the error.
        var result = new WebResult(status, error, await ReadBodyAsync(content, response.Content.Headers.ContentLength, stop));
        foreach (var (name, values) in response.Headers.NonValidated.Concat(response.Content.Headers.NonValidated))
            result.Headers[name] = values.ToString();
        return result;
    }

    private async Task<byte[]> ReadBodyAsync(Stream content, long? length, CancellationToken stop)
    {
        // An answer to HEAD may state a length, but no body follows.
        if (request.Method == HttpMethod.Head)
            return [];

        // Without a length the answer may run to its limit; a longer one fails anyway.
        Expect(Math.Min(length ?? long.MaxValue, request.MaxBytes));
        using var body = new MemoryStream();
        var chunk = new byte[ChunkSize];
        while (await content.ReadAsync(chunk, stop) is > 0 and var count)
        {
            // Checked before writing, so the buffer never holds more than the limit. A stated
            // length above it fails at the first chunk, without reading the rest.
            if (Math.Max(body.Length + count, length ?? 0) > request.MaxBytes)
                throw new IOException($"The answer is longer than {request.MaxBytes} bytes.");

            body.Write(chunk, 0, count);
            // Progress stays at 0 when no length is known, and a length of 0 is never divided by.
            if (length > 0)
                _progress = Math.Min(1, (float)body.Length / length.Value);
        }

        return body.ToArray();
    }
}
