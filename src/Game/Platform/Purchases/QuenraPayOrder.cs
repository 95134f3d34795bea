using Pelunor.Framework.Json;
using Pelunor.Game.Platform.GameService;

namespace Pelunor.Game.Platform.Purchases;

/// <summary>The host's payment operation: it takes the order's data and answers with null when nothing was paid.</summary>
public delegate void NativePayFunc(JObject data, Action<JObject?> cb);

/// <summary>A product as the game service or the built-in list describes it, and the requests that pay for it.</summary>
public sealed class QuenraPayOrder
{
    /// <summary>No real payment is for more units than this; a reply that claims more must not exhaust memory.</summary>
    private const int MaxUnits = 1000;

    private QuenraPayOrder(JToken order, bool isOffline)
    {
        ID = order["id"].AsInt();
        Name = order["name"].AsString();
        Payload = order["payload"].AsArray();
        Info = order["info"].AsObject();
        UsPrice = order["usPrice"].AsFloat();
        CnPrice = order["cnPrice"].AsFloat();
        OrderIndex = order["order"].AsInt();
        StoreID = order["googlePlayID"].OptString();
        isOffine = isOffline;
    }

    public int ID { get; }

    public string Name { get; }

    /// <summary>The goods of one purchase, as [kind, amount] pairs.</summary>
    public JArray Payload { get; }

    public JObject Info { get; }

    public float UsPrice { get; }

    public float CnPrice { get; }

    public int OrderIndex { get; }

    public string StoreID { get; }

    /// <summary>Whether it comes from the built-in list, so that it is paid without the game service.</summary>
    public bool isOffine { get; }

    /// <summary>The orders of <paramref name="offineIAP"/> or, when it is empty, the service's. A failure gives null.</summary>
    public static void GetOrderList(Action<List<QuenraPayOrder>?> cb, string offineIAP)
    {
        if (offineIAP.Length > 0)
            cb(ReadOrders(JArray.OptParse(offineIAP), isOffline: true));
        else
            Request("Order.GetList", new JObject(), reply => cb(reply?.GetArray() is { } list ? ReadOrders(list, isOffline: false) : null));
    }

    /// <summary>
    /// The goods of every payment not yet handed out, one array for each payment, or null on failure. The service hands
    /// each out once.
    /// </summary>
    public static void GetPayResult(Action<List<JArray>?> cb) =>
        Request("Order.GetPayResult", new JObject(), reply => cb(reply?.GetArray() is { } payments ? ReadGoods(payments) : null));

    public void StartPay(int count, JObject otherInfo, NativePayFunc nativePayFunc, Action<JObject?> cb)
    {
        if (isOffine)
        {
            nativePayFunc(ToJson().Merge(Terms(count, otherInfo)), cb);
            return;
        }

        var order = new JObject { ["id"] = ID, ["count"] = count, ["payType"] = otherInfo["payType"].OptString() };
        Request("Order.CreateOrder", order, reply =>
        {
            if (reply is not JObject created
                || !created["usPrice"].IsNumber || !created["cnPrice"].IsNumber || !created["orderId"].IsString)
            {
                cb(null);
                return;
            }

            var data = ToJson();
            data["usPrice"] = created["usPrice"].AsFloat();
            data["cnPrice"] = created["cnPrice"].AsFloat();
            data["orderId"] = created["orderId"].AsString();
            data.Merge(Terms(count, otherInfo))["ext"] = created["ext"].OptObject();
            nativePayFunc(data, cb);
        });
    }

    public JObject ToJson() => new()
    {
        ["id"] = ID,
        ["name"] = Name,
        ["storeID"] = StoreID,
        ["uid"] = QuenraCenter.CurUid,
        ["usPrice"] = UsPrice,
        ["cnPrice"] = CnPrice,
    };

    private static JObject Terms(int count, JObject otherInfo) => new()
    {
        ["count"] = count,
        ["desc"] = otherInfo["desc"].OptString(),
        ["type"] = otherInfo["productType"].OptInt(0),
    };

    private static void Request(string action, JObject fields, Action<JToken?> onReply)
    {
        var app = QuenraCenter.AppConfig;
        var account = new JObject
        {
            ["appId"] = app?.AppID,
            ["pkgType"] = app?.PkgType,
            ["udid"] = app?.UDID,
            ["uid"] = QuenraCenter.CurUid,
        };
        QuenraCenter.RequestAPI(action, account.Merge(fields), (netErr, err, reply) =>
        {
            // The caller hears only that it failed, so the log keeps why.
            if ((netErr ?? err) is { } why && why != QuenraCenter.NoServiceError)
                Log.Warning($"[QuenraCenter] {action} failed: {why}");
            onReply(reply);
        });
    }

    private static List<QuenraPayOrder> ReadOrders(JArray list, bool isOffline)
    {
        var orders = new List<QuenraPayOrder>();
        foreach (var order in list)
        {
            try
            {
                orders.Add(new QuenraPayOrder(order.OptObject(), isOffline));
            }
            catch (JsonException exception)
            {
                Log.Warning($"A product is left out of the store: {exception.Message}");
            }
        }

        return orders;
    }

    /// <summary>A payment for nothing, or for no units, is left out.</summary>
    private static List<JArray> ReadGoods(JArray payments)
    {
        var list = new List<JArray>();
        foreach (var payment in payments.OfType<JObject>())
        {
            var goods = new JArray();
            for (var units = Math.Min(payment["count"].OptInt(0), MaxUnits); units > 0; units--)
                goods.AddRange(payment["payload"].OptArray());
            if (goods.Count > 0)
                list.Add(goods);
        }

        return list;
    }
}
