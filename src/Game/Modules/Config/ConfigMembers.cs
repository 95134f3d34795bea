namespace Pelunor.Game.Modules.Config;

/// <summary>
/// Every member that the configuration reads from its layers. The host's settings are checked against it strictly, and a
/// value from the game service or the remote configuration that falls outside it is passed over.
/// </summary>
public static class ConfigMembers
{
    /// <summary>The most lives that the lives pill has room for.</summary>
    public const int MaxLives = 99;

    /// <summary>A life that takes longer than a day to come back is no longer a wait but a wall.</summary>
    private const int MaxRecoverSeconds = 24 * 60 * 60;

    /// <summary>A year of hours, so that a sale's length in seconds stays a 32-bit number.</summary>
    private const int MaxSaleHours = 365 * 24;

    private static readonly Dictionary<string, ConfigMember> ByKey = new ConfigMember[]
    {
        Flag("TVMode"),
        Flag("SupportIAP"),
        Flag("SupportFeedback"),
        Flag("SupportUserCenter"),
        Flag("SupportCDKey"),
        Flag("SupportQRCode"),
        Flag("SupportShare"),
        Flag("SupportLeaderboard"),
        Flag("SupportSNS"),
        Flag("SupportMoreGame"),
        Flag("SupportScan"),
        Flag("SupportPay"),
        Flag("SupportQuit"),
        Flag("SupportReview"),
        Text("share_url"),
        Text("TypeName"),
        Flag("CanAutoLogin"),
        Flag("UseTavo"),
        Text("TavoAppID"),
        Flag("IsDrumelle"),
        new("AdHideTime", ConfigKind.HideWindow),
        new("cd_Time", ConfigKind.Number),
        new("cd_Time2", ConfigKind.Number),
        Whole("finADInterval", 0),
        Flag("Quick"),
        Flag("is_show_facebook"),
        Whole("is_time", 0),
        Whole("is_level", 0),
        Whole("is_safe_level", 0),
        Whole("Life_max", 1, MaxLives),
        Whole("life_recover_time", 1, MaxRecoverSeconds),
        Whole("reward_limit", -1),

        // The sale's hours are taken before any layer has arrived, so setting them would change nothing.
        new("sale_time", ConfigKind.Whole, 1, MaxSaleHours, IsSetting: false),
        new("sale_Interval_time", ConfigKind.Whole, 1, MaxSaleHours, IsSetting: false),
        Whole("reserve_unlock_level", 1),
        Whole("double_unlock_level", 1),
        Whole("daily_unlock_level", 1),
        Whole("gold_unlock_level", 1),
    }.ToDictionary(member => member.Key);

    /// <summary>The member of that name; null when the configuration does not read it.</summary>
    public static ConfigMember? Find(string key) => ByKey.GetValueOrDefault(key);

    internal static ConfigMember Of(string key) => ByKey[key];

    private static ConfigMember Flag(string key) => new(key, ConfigKind.Flag);

    private static ConfigMember Text(string key) => new(key, ConfigKind.Text);

    private static ConfigMember Whole(string key, int min, int max = int.MaxValue) => new(key, ConfigKind.Whole, min, max);
}
