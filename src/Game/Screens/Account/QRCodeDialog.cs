namespace Pelunor.Game.Screens.Account;

/// <summary>Shows an address as a QR code.</summary>
public sealed class QRCodeDialog
{
    public static void Show(string url) => Log.Warning($"There is no QR code for a page of {new Uri(url).Host}.");
}
