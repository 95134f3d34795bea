using System.Globalization;
using System.Numerics;
using Pelunor.Framework.Storage;

namespace Pelunor.Kit.Persistence;

/// <summary>A stored fraction is written the same in every language, so a change of language does not lose it.</summary>
internal static class StoredFraction
{
    public static void Save<T>(string name, T value)
        where T : IFloatingPoint<T> => PlayerPrefsAES.SetString(name, value.ToString(null, CultureInfo.InvariantCulture));

    /// <summary>Older values were written in the language of the day. No number is written with group separators, so a
    /// comma is always a decimal one.</summary>
    public static T Load<T>(string name)
        where T : struct, IFloatingPoint<T> =>
        T.TryParse(PlayerPrefsAES.GetString(name).Replace(',', '.'), NumberStyles.Float, CultureInfo.InvariantCulture, out var value)
            ? value
            : T.Zero;
}
