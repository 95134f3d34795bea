/*
 * Runs one WebSocket on background tasks and hands its events to the main thread. Open starts
 * RunAsync, which connects and then sends and receives side by side until either the peer or Close
 * ends it. Send puts text into a channel that the sending loop drains. An instance serves one
 * connection, since Close completes the channel and cancels the token for good.
 */
using System.Buffers;
using System.Net.WebSockets;
using System.Text;
using System.Threading.Channels;
using Pelunor.Engine;

namespace Pelunor.Kit.Rpc;

/// <summary>One socket, run by workers. Its events arrive on the main thread, and none after <see cref="Close"/>.</summary>
internal sealed class WsConnection(Action onOpen, Action<string> onText, Action onClose)
{
    private const int MaxFrameMiB = 16;
    private const int ChunkBytes = 4096;

    /// <summary>How long a closing socket may take to send what is left and say goodbye.</summary>
    private static readonly TimeSpan Farewell = TimeSpan.FromSeconds(2);

    private readonly Channel<string> _outgoing = Channel.CreateUnbounded<string>();
    private readonly CancellationTokenSource _abort = new();
    /// <summary>
    /// Read and written on the main thread, so it needs no lock.
    /// </summary>
    private bool _closed;

    /// <summary>Whether the main thread has heard that the socket opened.</summary>
    public bool HasOpened { get; private set; }

    public void Open(Uri address) => Task.Run(() => RunAsync(address));

    /// <summary>
    /// Text written before the socket opens waits in the channel. After the channel is completed
    /// TryWrite returns false and the text is dropped.
    /// </summary>
    public void Send(string text) => _outgoing.Writer.TryWrite(text);

    public void Close()
    {
        _closed = true;
        _outgoing.Writer.TryComplete();
        // An opened socket gets two seconds to send what is queued, while an attempt that has not
        // opened is cancelled at once.
        _abort.CancelAfter(HasOpened ? Farewell : TimeSpan.Zero);
    }

    private static bool IsBroken(Exception exception) =>
        exception is WebSocketException or IOException or OperationCanceledException or ObjectDisposedException;

    private void Raise(Action action) => Runtime.Post(() =>
    {
        // Tested when the posted action runs, not when it is posted, so an event already on its
        // way when Close is called is dropped as well.
        if (!_closed)
            action();
    });

    private async Task RunAsync(Uri address)
    {
        using var socket = new ClientWebSocket();
        var sending = Task.CompletedTask;
        try
        {
            await socket.ConnectAsync(address, _abort.Token);
            Raise(() =>
            {
                // Set before onOpen, because WsClient sends its queue there and checks this flag
                // first.
                HasOpened = true;
                onOpen();
            });
            // Not awaited here, so that receiving starts at once beside it.
            sending = SendAllAsync(socket);
            await ReceiveAllAsync(socket);
        }
        catch (Exception exception) when (IsBroken(exception))
        {
            // Refused, dropped or given up: to the client all of these are a close.
        }
        finally
        {
            Raise(onClose);
            _outgoing.Writer.TryComplete();
            // Waits for the sender, because leaving the method disposes the socket it uses. The
            // completed channel lets its loop end.
            await sending;
        }
    }

    private async Task SendAllAsync(ClientWebSocket socket)
    {
        try
        {
            await foreach (var text in _outgoing.Reader.ReadAllAsync(_abort.Token))
                await socket.SendAsync(Encoding.UTF8.GetBytes(text), WebSocketMessageType.Text, endOfMessage: true, _abort.Token);
            // Reached once the channel is completed and empty. It says goodbye without waiting for
            // the peer's reply, which the receiving loop picks up.
            await socket.CloseOutputAsync(WebSocketCloseStatus.NormalClosure, null, _abort.Token);
        }
        catch (Exception exception) when (IsBroken(exception))
        {
            // Makes the pending receive fail too, so that RunAsync does not wait on a broken
            // socket.
            socket.Abort();
        }
    }

    private async Task ReceiveAllAsync(ClientWebSocket socket)
    {
        var frame = new ArrayBufferWriter<byte>();
        while (true)
        {
            var chunk = await socket.ReceiveAsync(frame.GetMemory(ChunkBytes), _abort.Token);
            if (chunk.MessageType == WebSocketMessageType.Close)
                return;
            frame.Advance(chunk.Count);
            // The limit is 16 × 1,048,576 = 16,777,216 bytes, and a frame of exactly that length
            // still passes. It is checked per chunk, so an endless message is cut off early.
            if (frame.WrittenCount > MaxFrameMiB << 20)
            {
                Raise(() => Log.Warning($"[WS] Closing the connection: a frame is longer than {MaxFrameMiB} MiB."));
                return;
            }

            if (!chunk.EndOfMessage)
                continue;

            // Decoded once the message is whole, because a chunk may end inside a character.
            // Binary messages are skipped.
            if (chunk.MessageType == WebSocketMessageType.Text && Encoding.UTF8.GetString(frame.WrittenSpan) is var text)
                Raise(() => onText(text));
            frame.ResetWrittenCount();
        }
    }
}
