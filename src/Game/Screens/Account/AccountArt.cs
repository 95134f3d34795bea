namespace Pelunor.Game.Screens.Account;

/// <summary>The paths of the pictures of the account and cloud screens.</summary>
public static class AccountArt
{
    public const string Billboard = Folder + "Billboard";
    public const string Card = Folder + "Card";
    public const string CloudChest = Folder + "CloudChest";
    public const string Courier = Folder + "Courier";
    public const string Device = Folder + "Device";
    public const string Hive = Folder + "Hive";
    public const string Phone = Folder + "Phone";
    public const string TwoBooks = Folder + "TwoBooks";
    public const string Unplugged = Folder + "Unplugged";

    /// <summary>The title screen's garden, behind the screens that fill the window.</summary>
    public const string Backdrop = "Art/Boot/Garden";

    private const string Folder = "Art/Account/";
}
