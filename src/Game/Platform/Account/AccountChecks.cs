using System.Text.RegularExpressions;
using Pelunor.Game.Screens.Account;

namespace Pelunor.Game.Platform.Account;

/// <summary>What the account service's forms must hold. Each check gives the first complaint, or null.</summary>
public static partial class AccountChecks
{
    [GeneratedRegex("^[a-zA-Z0-9_]{6,16}$")]
    private static partial Regex UserName { get; }

    // "=-_" is a range: it takes in the at sign, the brackets and more.
    [GeneratedRegex("^[A-Za-z0-9+=-_.,<>?]{6,16}$")]
    private static partial Regex Password { get; }

    [GeneratedRegex(@"^[\u4E00-\u9FA5\uf900-\ufa2d·s]{2,20}$")]
    private static partial Regex CardName { get; }

    // Eighteen characters with the year in full and a check character, or the older fifteen digits.
    [GeneratedRegex("^[1-9][0-9]{5}((18|19|[23][0-9])" + BirthAndSerial + "[0-9Xx]|" + BirthAndSerial + ")$")]
    private static partial Regex CardNumber { get; }

    private const string BirthAndSerial = "[0-9]{2}(0[1-9]|1[0-2])(0[1-9]|[12][0-9]|3[01])[0-9]{3}";

    public static string? Login(bool agreed, string user, string password) =>
        !agreed ? T(LString.UI_TAVOPASSUI_DOCHECK)
        : user.Length == 0 ? T(LString.UI_TAVOPASSUI_DOLOGIN)
        : password.Length == 0 ? T(LString.UI_TAVOPASSUI_DOLOGIN_1)
        : null;

    public static string? Register(bool agreed, string user, string password, string repeated) =>
        Login(agreed, user, password) ?? (
            repeated.Length == 0 ? T(LString.UI_TAVOPASSUI_DOREGISTER)
            : !UserName.IsMatch(user) ? T(LString.UI_TAVOPASSUI_DOREGISTER_1)
            : !Password.IsMatch(password) ? T(LString.UI_TAVOPASSUI_DOREGISTER_2)
            : password != repeated ? T(LString.UI_TAVOPASSUI_DOREGISTER_3)
            : null);

    /// <summary>The card is a Chinese resident's.</summary>
    public static string? Card(string name, string number) =>
        name.Length == 0 ? T(AccountTexts.CardNoName)
        : !CardName.IsMatch(name) ? T(AccountTexts.CardBadName)
        : number.Length == 0 ? T(AccountTexts.CardNoNumber)
        : !CardNumber.IsMatch(number) ? T(AccountTexts.CardBadNumber)
        : null;
}
