using System.Globalization;
using System.Numerics;
using Pelunor.Framework.Storage;

namespace Pelunor.Kit.Persistence;

/// <summary>A stored fraction is written the same in every language, so a change of language does not lose it.</summary>
internal static class StoredFraction
{
    public static void Save<T>(string name, T value)
        where T : IFloatingPoint<T> => PlayerPrefsAES.SetString(name, value.ToString(null, CultureInfo.InvariantCulture));

    /// <summary>
    /// Every way of writing a number that the languages of this system have, once each. Older values were written in one
    /// of them: with its own minus sign, its own word for a number that is none, and its own decimal point.
    /// </summary>
    private static readonly Lazy<NumberFormatInfo[]> OldFormats = new(() =>
    [
        .. CultureInfo.GetCultures(CultureTypes.AllCultures).Select(culture => culture.NumberFormat).DistinctBy(format => (
            format.NegativeSign, format.PositiveSign, format.NumberDecimalSeparator, format.NaNSymbol,
            format.PositiveInfinitySymbol, format.NegativeInfinitySymbol)),
    ]);

    /// <summary>No number is written with group separators, so a comma is always a decimal one.</summary>
    public static T Load<T>(string name)
        where T : struct, IFloatingPoint<T>
    {
        var text = PlayerPrefsAES.GetString(name);
        if (T.TryParse(text.Replace(',', '.'), NumberStyles.Float, CultureInfo.InvariantCulture, out var value))
            return value;
        foreach (var format in text.Length > 0 ? OldFormats.Value : [])
        {
            if (T.TryParse(text, NumberStyles.Float, format, out value))
                return value;
        }

        return T.Zero;
    }
}
