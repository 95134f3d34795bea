using System.Globalization;

namespace Pelunor.Desktop.Startup;

/// <summary>The language that the desktop speaks to its user.</summary>
public static class SystemLocale
{
    public static string Current => From(Environment.GetEnvironmentVariable) ?? CultureInfo.CurrentUICulture.Name;

    /// <summary>Reads the variables in the order of other Linux programs; null when none is set.</summary>
    public static string? From(Func<string, string?> variable)
    {
        var locale = Read("LC_ALL") ?? Read("LC_MESSAGES") ?? Read("LANG");
        return locale is "C" or "POSIX" ? locale : Read("LANGUAGE")?.Split(':')[0] ?? locale;

        string? Read(string name) => variable(name) is { Length: > 0 } value ? value : null;
    }
}
