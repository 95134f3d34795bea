using static SDL.SDL3;

namespace Pelunor.Desktop.Startup;

/// <summary>The language that the desktop speaks to its user.</summary>
public static class SystemLocale
{
    public static string Current => From(Environment.GetEnvironmentVariable) ?? Preferred();

    /// <summary>Reads the variables in the order of other Linux programs; null when none is set.</summary>
    public static string? From(Func<string, string?> variable)
    {
        var locale = Read("LC_ALL") ?? Read("LC_MESSAGES") ?? Read("LANG");
        return locale is "C" or "POSIX" ? locale : Read("LANGUAGE")?.Split(':')[0] ?? locale;

        string? Read(string name) => variable(name) is { Length: > 0 } value ? value : null;
    }

    /// <summary>The choice on a system that keeps it elsewhere than in variables.</summary>
    private static unsafe string Preferred()
    {
        using var locales = SDL_GetPreferredLocales();
        return locales is { Count: > 0 } ? $"{PtrToStringUTF8(locales[0].language)}_{PtrToStringUTF8(locales[0].country)}" : "";
    }
}
