using System.Collections.Concurrent;
using System.Net.WebSockets;
using System.Text;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;

namespace Pelunor.Kit.Tests.Rpc;

/// <summary>A WebSocket server on loopback that says only what the test tells it to.</summary>
internal sealed class TestServer : IAsyncDisposable
{
    private readonly WebApplication _app;
    private volatile WebSocket? _socket;
    private volatile HttpContext? _context;

    public TestServer()
    {
        var builder = WebApplication.CreateEmptyBuilder(new());
        builder.WebHost.UseKestrelCore().UseUrls("http://127.0.0.1:0");
        _app = builder.Build();
        _app.UseWebSockets();
        _app.Run(ServeAsync);
    }

    public string Url => _app.Urls.Single().Replace("http", "ws");

    public bool Refuses { get; set; }

    public bool HasClient => _socket != null;

    public int Connections { get; private set; }

    public ConcurrentQueue<string> Received { get; } = [];

    public Task StartAsync() => _app.StartAsync();

    public ValueTask DisposeAsync() => _app.DisposeAsync();

    public void Send(string text) =>
        _socket!.SendAsync(Encoding.UTF8.GetBytes(text), WebSocketMessageType.Text, true, default).Wait();

    /// <summary>
    /// Sends a frame that the client may hang up on midway, as it should on one too long, without waiting for it to go
    /// through: the client's close ends this connection, and with it the send, in whatever way it finds the send.
    /// </summary>
    public void SendUnheard(string text) =>
        _socket!.SendAsync(Encoding.UTF8.GetBytes(text), WebSocketMessageType.Text, true, default)
            .ContinueWith(sent => sent.Exception, TaskScheduler.Default);

    public void Drop()
    {
        _socket = null;
        _context!.Abort();
    }

    private async Task ServeAsync(HttpContext context)
    {
        if (Refuses)
            return;
        Connections++;
        _context = context;
        using var socket = _socket = await context.WebSockets.AcceptWebSocketAsync();
        var buffer = new byte[4096];
        while (await socket.ReceiveAsync(buffer, default) is { MessageType: WebSocketMessageType.Text } frame)
            Received.Enqueue(Encoding.UTF8.GetString(buffer, 0, frame.Count));
    }
}
