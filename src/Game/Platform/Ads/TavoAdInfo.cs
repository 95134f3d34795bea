using System.Globalization;
using Pelunor.Engine.Web;
using Pelunor.Framework.Json;
using Pelunor.Framework.Resources;
using Pelunor.Framework.Storage;
using Pelunor.Game.Platform.Account;

namespace Pelunor.Game.Platform.Ads;

/// <summary>One house ad, with its picture and the QR code of its page.</summary>
public sealed class TavoAdInfo(JObject json)
{
    public int ID { get; } = json["id"].AsInt();

    public TavoAdType ADType { get; } = json["type"].AsEnum<TavoAdType>();

    public string ADUrl { get; } = json["url"].AsString();

    public string ImageUrl { get; } = json["img"].AsString();

    public bool IsRewarded { get; private set; } = json["rewarded"].OptBool(false);

    public Texture? ADTexture { get; private set; }

    public Texture? QRCodeTexture { get; private set; }

    private string TexturePath => $"{CacheFile.RootDir}ADImages/{ID}";

    // The address comes from outside, so it may not name a file of this machine.
    private bool NeedsPicture =>
        ADTexture is null && Uri.TryCreate(ImageUrl, UriKind.Absolute, out var address) && address.Scheme is "http" or "https";

    public JObject ToJson() =>
        new() { ["id"] = ID, ["type"] = (int)ADType, ["url"] = ADUrl, ["img"] = ImageUrl, ["rewarded"] = IsRewarded };

    /// <summary>Claims the reward, and tells whether the service gave it.</summary>
    public void GetReward(Action<bool> onDone)
    {
        var form = TavoAds.Form();
        form["adv_id"] = ID.ToString(CultureInfo.InvariantCulture);
        TavoAds.RequestAPI(form, TavoAds.Address("get_adv_reward"), (ok, data, error) =>
        {
            IsRewarded |= ok;
            if (!ok)
                CommonTip.Show(error);
            onDone(data?.OptObject()["reward"].OptBool() == true);
        });
    }

    /// <summary>Loads the picture, from its kept copy if there is one, and makes the QR code.</summary>
    public void LoadADTextureAysnc(Action onDone)
    {
        if (!NeedsPicture)
        {
            onDone();
            return;
        }

        UResources.LoadAssetAsync(TexturePath, ImageUrl, Replies.AdPicture, request =>
        {
            TakePicture(request);
            onDone();
        });
    }

    /// <summary>The same, but it blocks until done.</summary>
    public void LoadADTexture()
    {
        if (NeedsPicture)
            TakePicture(UResources.LoadAsset(TexturePath, ImageUrl, Replies.AdPicture));
    }

    private void TakePicture(WebRequest request)
    {
        ADTexture = request.Error is null ? Texture.Decode(request.Bytes) : null;
        if (ADTexture is null)
        {
            Log.Warning($"[TavoAds] Download Texture Fail! Error: {request.Error}");
            return;
        }

        if (ADUrl.Length > 0)
            QRCodeTexture = QRGenerator.EncodeString(ADUrl);
        UResources.SaveAsset(TexturePath, ImageUrl, request);
    }
}
