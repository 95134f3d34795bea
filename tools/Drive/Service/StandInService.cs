using System.Collections.Concurrent;
using System.IO.Compression;
using System.Net;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;
using Pelunor.Desktop.Host;
using Pelunor.Engine;
using Pelunor.Framework.Json;
using Pelunor.Game.Platform;

namespace Pelunor.Drive.Service;

/// <summary>
/// A game service on this machine's loopback that sells the built-in products online. It remembers what was paid and hands
/// each payment out once; what it is told to do with each request (answer, hold, fail, drop) makes the faults of a real one.
/// </summary>
public sealed class StandInService : IDisposable
{
    public const string PayResult = "Order.GetPayResult";
    public const string CreateOrder = "Order.CreateOrder";
    public const string GetList = "Order.GetList";

    /// <summary>Where the purchase sheet tells of the payment of the order whose id follows.</summary>
    private const string PaidPath = "/store/paid/";

    private readonly WebApplication _app;
    private readonly Lock _ledger = new();
    private readonly Dictionary<string, JArray> _orders = [];
    private readonly List<JArray> _paid = [];
    private readonly List<JArray> _handedOut = [];
    private readonly ConcurrentDictionary<TaskCompletionSource, byte> _held = [];
    private readonly JArray _products;
    private int _orderCount;

    /// <param name="port">0 takes any free one.</param>
    public StandInService(int port = 0)
    {
        _products = JArray.Parse(File.ReadAllText(Path.Combine(Runtime.AssetFolder, "OfflineIAP.json")))!;
        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions());
        builder.WebHost.UseKestrelCore().ConfigureKestrel(options => options.Listen(IPAddress.Loopback, port));
        _app = builder.Build();
        _app.Run(Serve);
        Task.Run(() => _app.StartAsync()).GetAwaiter().GetResult();
        Url = _app.Urls.Single();
    }

    public string Url { get; }

    /// <summary>Decides how each request is treated, by its action such as "Order.GetPayResult". All are answered by default.</summary>
    public Func<string, Reply> Plan { get; set; } = _ => Reply.Answers;

    /// <summary>Whether it hears of the payments that the purchase sheet takes; one that it does not hear of is never handed out.</summary>
    public bool HearsPayments { get; set; } = true;

    /// <summary>Pays every order as it is created, for a player whose host the service can't watch.</summary>
    public bool PaysOnCreation { get; set; }

    /// <summary>The settings that point a game at this service, with its products and payments.</summary>
    public Settings Settings => new() { Servers = new Servers { GameService = Url, OnlineProducts = true } };

    /// <summary>The requests waiting for <see cref="Release"/> whose client has not given up on them.</summary>
    public int Held => _held.Count;

    /// <summary>The goods of every payment handed out so far, one array for each payment.</summary>
    public IReadOnlyList<JArray> HandedOut
    {
        get
        {
            lock (_ledger)
                return [.. _handedOut];
        }
    }

    /// <summary>Payments that the service holds and has not handed out yet.</summary>
    public int Unpaid
    {
        get
        {
            lock (_ledger)
                return _paid.Count;
        }
    }

    /// <summary>Answers every held request, with what has been paid by now.</summary>
    public void Release()
    {
        // A released request is no longer held from here on, though its answer goes out on a worker: a frame that counts the
        // held requests waits for this one's answer, and the game's clock can't run it into its time-out meanwhile.
        foreach (var held in _held.Keys)
        {
            _held.TryRemove(held, out _);
            held.TrySetResult();
        }
    }

    /// <summary>Puts a watch on the host, so that the payments that it takes are paid here.</summary>
    public Game.Platform.Bridge.IHost Watch(Game.Platform.Bridge.IHost host) => new PaymentWatch(host, this);

    /// <summary>The host has taken the payment of an order.</summary>
    public void Pay(string orderId)
    {
        lock (_ledger)
        {
            if (_orders.Remove(orderId, out var goods))
                _paid.Add(goods);
        }
    }

    public void Dispose()
    {
        Release();
        Task.Run(async () =>
        {
            await _app.StopAsync(new CancellationToken(canceled: true));
            await _app.DisposeAsync();
        }).Wait();
    }

    private async Task Serve(HttpContext context)
    {
        var path = context.Request.Path.Value ?? "";
        if (path.StartsWith(PaidPath, StringComparison.Ordinal))
        {
            if (HearsPayments)
                Pay(path[PaidPath.Length..]);
            return;
        }

        var action = Action(path);
        using var body = new MemoryStream();
        await new DeflateStream(context.Request.Body, CompressionMode.Decompress).CopyToAsync(body);
        var payload = JObject.OptParse(System.Text.Encoding.UTF8.GetString(body.ToArray()), null)?["P"].OptObject() ?? [];
        switch (Plan(action))
        {
            case Reply.Fails:
                await Send(context, new JObject { ["E"] = "The service is busy." });
                return;
            case Reply.Drops:
                context.Abort();
                return;
            case Reply.Holds when !await Hold(context):
                return;
        }

        if (action == PayResult)
            await HandOut(context);
        else
            await Send(context, new JObject { ["P"] = Answer(action, payload) });
    }

    /// <returns>False when the client gave up meanwhile.</returns>
    private async Task<bool> Hold(HttpContext context)
    {
        var release = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        _held[release] = 0;
        try
        {
            await release.Task.WaitAsync(context.RequestAborted);
            return true;
        }
        catch (OperationCanceledException)
        {
            return false;
        }
        finally
        {
            _held.TryRemove(release, out _);
        }
    }

    private JToken? Answer(string action, JObject payload) => action switch
    {
        GetList => _products.Copy(),
        CreateOrder => Create(payload["id"].OptInt()),
        _ => new JObject(),
    };

    private JToken? Create(int productId)
    {
        if (_products.OfType<JObject>().FirstOrDefault(product => product["id"].OptInt() == productId) is not { } product)
            return null;

        var orderId = $"S{Interlocked.Increment(ref _orderCount)}";
        lock (_ledger)
            _orders[orderId] = product["payload"].OptArray().Copy();
        if (PaysOnCreation)
            Pay(orderId);
        return new JObject
        {
            ["orderId"] = orderId,
            ["usPrice"] = product["usPrice"].OptFloat(),
            ["cnPrice"] = product["cnPrice"].OptFloat(),
            ["ext"] = new JObject { [DesktopHost.PaidNotice] = Url + PaidPath + orderId },
        };
    }

    /// <summary>A payment counts as handed out once its answer has gone out whole; one that could not be sent stays.</summary>
    private async Task HandOut(HttpContext context)
    {
        List<JArray> payments;
        lock (_ledger)
        {
            payments = [.. _paid];
            _paid.Clear();
            _handedOut.AddRange(payments);
        }

        try
        {
            var list = JArray.From(payments, goods => new JObject { ["payload"] = goods, ["count"] = 1 });
            await Send(context, new JObject { ["P"] = list });
        }
        catch (Exception exception) when (exception is IOException or OperationCanceledException)
        {
            lock (_ledger)
            {
                payments.ForEach(goods => _handedOut.Remove(goods));
                _paid.InsertRange(0, payments);
            }
        }
    }

    private static Task Send(HttpContext context, JObject reply)
    {
        var bytes = System.Text.Encoding.UTF8.GetBytes(reply.ToString());
        context.Response.ContentLength = bytes.Length;
        return context.Response.Body.WriteAsync(bytes, context.RequestAborted).AsTask();
    }

    /// <summary>"/api/order/getpayresult" is the action "Order.GetPayResult".</summary>
    private static string Action(string path) => path.Replace("/api/", "", StringComparison.Ordinal) switch
    {
        "order/getpayresult" => PayResult,
        "order/createorder" => CreateOrder,
        "order/getlist" => GetList,
        var other => other,
    };
}
