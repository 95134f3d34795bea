using System.Globalization;
using Pelunor.Engine.Storage;

namespace Pelunor.Engine.Web;

/// <summary>The worker's side of a request.</summary>
internal sealed class Transfer(WebRequest request)
{
    private const int ChunkSize = 64 << 10;

    private readonly CancellationTokenSource _abort = new();
    private readonly KeyValuePair<string, string>[] _headers = [.. request.Headers];
    private volatile float _progress;

    public float Progress => _progress;

    public bool IsAborted => _abort.IsCancellationRequested;

    /// <summary>Made on first use: a game without servers never loads the HTTP stack.</summary>
    private static HttpClient FollowingClient => field ??= CreateClient(followsRedirects: true);

    private static HttpClient DirectClient => field ??= CreateClient(followsRedirects: false);

    public void Abort() => _abort.Cancel();

    /// <summary>Never throws: whatever goes wrong becomes the result's error.</summary>
    public async Task<WebResult> RunAsync(CancellationToken runEnd)
    {
        using var stop = CancellationTokenSource.CreateLinkedTokenSource(runEnd, _abort.Token);
        try
        {
            if (request.Timeout > 0)
                stop.CancelAfter(TimeSpan.FromSeconds(request.Timeout));
            var isFile = request.Url.StartsWith("file://", StringComparison.OrdinalIgnoreCase);
            return await (isFile ? ReadFileAsync(stop.Token) : CallServerAsync(stop.Token));
        }
        catch (Exception exception)
        {
            return WebResult.Failure(stop.IsCancellationRequested ? WebRequest.TimeoutError : exception.Message);
        }
    }

    private static HttpClient CreateClient(bool followsRedirects) =>
        new(new SocketsHttpHandler { UseCookies = false, AllowAutoRedirect = followsRedirects })
        {
            Timeout = Timeout.InfiniteTimeSpan,
        };

    private async Task<WebResult> ReadFileAsync(CancellationToken stop)
    {
        if (request.Method != HttpMethod.Get && request.Method != HttpMethod.Head)
            return WebResult.Failure("A file can only be read.");

        var path = Uri.UnescapeDataString(request.Url["file://".Length..].Split('?')[0]).TrimStart('/');
        var file = OperatingSystem.IsWindows() ? path : "/" + path;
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
        if (!Uri.TryCreate(request.Url, UriKind.Absolute, out var address) || address.Scheme is not ("http" or "https"))
            return WebResult.Failure("The address is not an http, https or file address.");

        using var message = new HttpRequestMessage(request.Method, address);
        message.Content = request.Body is { } body ? new ByteArrayContent(body) : null;
        foreach (var (name, value) in _headers)
        {
            if (value.AsSpan().ContainsAny('\r', '\n'))
                return WebResult.Failure($"The header {name} holds a line break.");
            if (!message.Headers.TryAddWithoutValidation(name, value))
                message.Content?.Headers.TryAddWithoutValidation(name, value);
        }

        var client = request.FollowsRedirects ? FollowingClient : DirectClient;
        using var response = await client.SendAsync(message, HttpCompletionOption.ResponseHeadersRead, stop);
        using var content = await response.Content.ReadAsStreamAsync(stop);
        var status = (int)response.StatusCode;
        var error = status >= 400 ? $"HTTP/{response.Version} {status} {response.ReasonPhrase}" : null;
        var result = new WebResult(status, error, await ReadBodyAsync(content, response.Content.Headers.ContentLength, stop));
        foreach (var (name, values) in response.Headers.NonValidated.Concat(response.Content.Headers.NonValidated))
            result.Headers[name] = values.ToString();
        return result;
    }

    private async Task<byte[]> ReadBodyAsync(Stream content, long? length, CancellationToken stop)
    {
        if (request.Method == HttpMethod.Head)
            return [];

        using var body = new MemoryStream();
        var chunk = new byte[ChunkSize];
        while (await content.ReadAsync(chunk, stop) is > 0 and var count)
        {
            if (Math.Max(body.Length + count, length ?? 0) > request.MaxBytes)
                throw new IOException($"The answer is longer than {request.MaxBytes} bytes.");

            body.Write(chunk, 0, count);
            if (length > 0)
                _progress = Math.Min(1, (float)body.Length / length.Value);
        }

        return body.ToArray();
    }
}
