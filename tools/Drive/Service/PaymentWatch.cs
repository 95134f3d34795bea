using Pelunor.Framework.Json;
using Pelunor.Game.Platform.Bridge;

namespace Pelunor.Drive.Service;

/// <summary>Stands between the game and its host, and tells the service of each payment that the host takes.</summary>
internal sealed class PaymentWatch(IHost host, StandInService service) : IHost
{
    private readonly Dictionary<int, string> _orders = [];

    public object? Call(HostOperation operation, params object[] arguments)
    {
        switch (operation, arguments)
        {
            case (HostOperation.SetCallback, [IHostCallback game]):
                return host.Call(operation, new Answers(game, this));
            case (HostOperation.Order, [string order, int id]):
                // An order without a readable, non-empty orderId still reaches the host but is
                // never paid from here.
                if (JObject.OptParse(order, null)?["orderId"].OptString() is { Length: > 0 } orderId)
                    _orders[id] = orderId;
                break;
        }

        return host.Call(operation, arguments);
    }

    private sealed class Answers(IHostCallback game, PaymentWatch watch) : IHostCallback
    {
        public void OnCallback(int id, string content)
        {
            // Removing the entry means one order call pays at most once. Content that does not
            // parse as a JSON object drops the entry unpaid.
            if (watch._orders.Remove(id, out var orderId) && JObject.OptParse(content, null) != null)
                watch.Pay(orderId);
            // Comes after the payment, so a request that the game sends from its callback can
            // already find the goods.
            game.OnCallback(id, content);
        }

        public void OnEvent(string evt, string content) => game.OnEvent(evt, content);
    }

    private void Pay(string orderId)
    {
        if (service.HearsPayments)
            service.Pay(orderId);
    }
}
