using Pelunor.Framework.Json;

namespace Pelunor.Game.Platform.Purchases;

/// <summary>Something to buy. Screens buy it through <see cref="IAPModule.Buy"/>, which also grants it.</summary>
public sealed class IAPProduct(QuenraPayOrder payOrder)
{
    public QuenraPayOrder PayOrder { get; } = payOrder;

    public int ID => PayOrder.ID;

    public string Name => PayOrder.Info["name"].OptString();

    public string Desc => PayOrder.Info["desc"].OptString();

    public string ImgName => PayOrder.Info["img"].OptString();

    public IAPProductType Type => PayOrder.Info["type"].OptEnum(IAPProductType.Consumable);

    public ProductType Kind => PayOrder.Info["ptype"].OptEnum(ProductType.Gold);

    /// <summary>Its place among the products of its kind.</summary>
    public int Index => PayOrder.Info["index"].OptInt(0);

    public JArray Goods => PayOrder.Payload;

    public float CNPrice => PayOrder.CnPrice;

    public float USPrice => PayOrder.UsPrice;

    public int OrderIndex => PayOrder.OrderIndex;

    public string StoreID => PayOrder.StoreID;

    /// <summary>Whether the last subscription check found it active.</summary>
    public bool IsAvailable { get; private set; }

    public JObject OtherInfo => new()
    {
        ["productType"] = (int)Type,
        ["desc"] = Desc,
        ["payType"] = Client.Ins.Config.TypeName,
    };

    /// <summary>The price to show: the store's own text when the host has sent one.</summary>
    public string LocalPrice =>
        Client.Ins.Config[IAPModule.PricesKey].OptObject()[StoreID].OptString(PriceText(USPrice, CNPrice));

    /// <summary>A list price in the currency that goes with the player's language.</summary>
    public static string PriceText(float dollars, float yuan) => Localization.Language == LanguageEnum.zh
        ? FormattableString.Invariant($"￥{yuan:G7}")
        : Localization.Dollars(dollars);

    /// <summary>
    /// Asks the host whether the product was bought before. The callback gets its goods, or null, with the host's note when
    /// it found that the product was not bought.
    /// </summary>
    public void Restore(Action<JArray?, RestoreMiss?>? callback)
    {
        if (Type == IAPProductType.Consumable)
        {
            callback?.Invoke(null, null);
            Log.Info("This Product is Consumable, can not restore!");
            return;
        }

        Client.Ins.Native.Restore(PayOrder.ToJson(), answer => callback?.Invoke(
            answer == null || RestoreMiss.Of(answer) != null ? null : Goods,
            answer == null ? null : RestoreMiss.Of(answer)));
    }

    /// <summary>Updates <see cref="IsAvailable"/>. The callback learns whether the host answered.</summary>
    public void CheckSubscription(Action<bool>? callback)
    {
        if (Type != IAPProductType.Subscription)
        {
            callback?.Invoke(false);
            return;
        }

        Client.Ins.Native.CheckSubscription(PayOrder.ToJson(), answer =>
        {
            IsAvailable = answer?["IsAvailable"].OptBool(false) ?? IsAvailable;
            callback?.Invoke(answer != null);
        });
    }
}
