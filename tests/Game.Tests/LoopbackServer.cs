using System.Collections.Concurrent;
using System.IO.Compression;
using System.Net;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;
using Pelunor.Framework.Json;

namespace Pelunor.Game.Tests;

/// <summary>A real HTTP server on this machine that records what it is sent. A path without a route answers 404.</summary>
public sealed class LoopbackServer : IDisposable
{
    private readonly ConcurrentDictionary<string, RequestDelegate> _routes = [];
    private readonly ConcurrentQueue<Received> _requests = [];
    private readonly WebApplication _app;

    /// <param name="selfSigned">Speaks https, under a certificate that nobody vouches for.</param>
    public LoopbackServer(bool selfSigned = false)
    {
        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions());
        builder.WebHost.UseKestrelCore().ConfigureKestrel(options => options.Listen(IPAddress.Loopback, 0, port =>
        {
            if (selfSigned)
                port.UseHttps(MakeCertificate());
        }));
        _app = builder.Build();
        _app.Run(Serve);
        Task.Run(() => _app.StartAsync()).Wait();
        Url = _app.Urls.Single();
    }

    /// <summary>The ways in which a server lets its client down.</summary>
    public enum Fault
    {
        Drops,
        Hangs,
        Status500,
        CutsShort,
        Garbage,
        Oversized,
    }

    public static TheoryData<Fault> Faults => [.. Enum.GetValues<Fault>()];

    public string Url { get; }

    public IReadOnlyList<Received> Requests => [.. _requests];

    public List<Received> RequestsTo(string path) => [.. _requests.Where(request => request.Path == path)];

    /// <summary>Sets or replaces the route of a path, such as "/api/order/getlist".</summary>
    public LoopbackServer On(string path, RequestDelegate answer)
    {
        _routes[path] = answer;
        return this;
    }

    /// <summary>Answers with each text in turn, and from then on with the last.</summary>
    public LoopbackServer On(string path, params string[] texts)
    {
        var served = 0;
        return On(path, context =>
            context.Response.WriteAsync(texts[Math.Min(Interlocked.Increment(ref served), texts.Length) - 1]));
    }

    public LoopbackServer On(string path, byte[] file) => On(path, context => Send(context, file, file.Length));

    public LoopbackServer On(string path, Fault fault) => On(path, context => fault switch
    {
        Fault.Drops => Task.Run(context.Abort),
        Fault.Hangs => Task.Delay(Timeout.Infinite, context.RequestAborted),
        Fault.Status500 => Task.FromResult(context.Response.StatusCode = 500),
        Fault.CutsShort => Send(context, [.. "{\"P\":"u8], claimedLength: 100),
        Fault.Garbage => context.Response.WriteAsync("<html>Sign in to this network</html>"),
        _ => Send(context, new byte[1 << 16], claimedLength: 1L << 32),
    });

    public void Dispose() => Task.Run(async () =>
    {
        await _app.StopAsync(new CancellationToken(canceled: true));
        await _app.DisposeAsync();
    }).Wait();

    /// <summary>Sends a body under a Content-Length that need not be true.</summary>
    public static async Task Send(HttpContext context, byte[] body, long claimedLength)
    {
        context.Response.ContentLength = claimedLength;
        if (!HttpMethods.IsHead(context.Request.Method))
            await context.Response.Body.WriteAsync(body);
    }

    private static X509Certificate2 MakeCertificate()
    {
        using var key = ECDsa.Create(ECCurve.NamedCurves.nistP256);
        return new CertificateRequest("CN=127.0.0.1", key, HashAlgorithmName.SHA256)
            .CreateSelfSigned(DateTimeOffset.UtcNow.AddDays(-1), DateTimeOffset.UtcNow.AddDays(1));
    }

    private async Task Serve(HttpContext context)
    {
        var request = context.Request;
        using var body = new MemoryStream();
        await request.Body.CopyToAsync(body);
        var headers = request.Headers.ToDictionary(header => header.Key, header => header.Value.ToString());
        _requests.Enqueue(
            new Received(request.Method, request.Path.Value!, request.QueryString.ToString(), headers, body.ToArray()));
        if (_routes.TryGetValue(request.Path.Value!, out var answer))
            await answer(context);
        else
            context.Response.StatusCode = 404;
    }

    /// <summary>One request as it came over the wire.</summary>
    public sealed record Received(string Method, string Path, string Query, Dictionary<string, string> Headers, byte[] Body)
    {
        public string Text => System.Text.Encoding.UTF8.GetString(Body);

        /// <summary>The body as text, from raw DEFLATE.</summary>
        public string Inflated
        {
            get
            {
                using var reader = new StreamReader(new DeflateStream(new MemoryStream(Body), CompressionMode.Decompress));
                return reader.ReadToEnd();
            }
        }

        /// <summary>The payload of a request to the game service.</summary>
        public JObject Payload => JObject.Parse(Inflated)!["P"].AsObject();
    }
}
