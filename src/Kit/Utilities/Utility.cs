/*
 * Looks up types by name, draws random numbers and formats text. Assembly keeps its list of
 * assemblies and the types already found in static fields. Random shares one generator, made by
 * SetSeed or else on the first draw, and dropped by a reset callback. Text keeps nothing between
 * calls.
 */
using System.Text.RegularExpressions;
using Pelunor.Engine;
using Pelunor.Kit.Modules;

namespace Pelunor.Kit.Utilities;

/// <summary>Small helpers, grouped by subject. A broken rule is a <see cref="MossfinException"/>.</summary>
public static partial class Utility
{
    /// <summary>Finds types by name in the assemblies that were loaded at first use.</summary>
    public static class Assembly
    {
        private static readonly System.Reflection.Assembly[] Assemblies = AppDomain.CurrentDomain.GetAssemblies();
        private static readonly Dictionary<string, Type> CachedTypes = [];

        /// <summary>
        /// Returns the cached array itself, so a caller that changed it would change later lookups.
        /// </summary>
        public static System.Reflection.Assembly[] GetAssemblies() => Assemblies;

        public static Type[] GetTypes() => [.. Assemblies.SelectMany(LoadableTypes)];

        public static Type? GetType(string typeName)
        {
            if (CachedTypes.TryGetValue(MossfinException.Require(typeName, "Type name"), out var type))
                return type;
            // For a name without an assembly, Type.GetType looks only in this assembly and the
            // core library, so the others are searched after it. The first match wins when several
            // assemblies hold the name.
            type = Type.GetType(typeName)
                ?? Assemblies.Select(assembly => assembly.GetType(typeName)).OfType<Type>().FirstOrDefault();
            // Only hits are cached, so an unknown name is searched for again on each call.
            return type is null ? null : CachedTypes[typeName] = type;
        }

        private static IEnumerable<Type> LoadableTypes(System.Reflection.Assembly assembly)
        {
            try
            {
                return assembly.GetTypes();
            }
            catch (System.Reflection.ReflectionTypeLoadException exception)
            {
                // Types holds null for each type that failed to load. Dropping those keeps the
                // rest of the assembly usable.
                return exception.Types.OfType<Type>();
            }
        }
    }

    /// <summary>A generator of its own, so that seeding it leaves the game's chance alone.</summary>
    public static class Random
    {
        private static System.Random? _generator;

        static Random() => Runtime.OnReset(() => _generator = null);

        /// <summary>
        /// Without SetSeed, the seed comes from one call to the game's Rng, made at the first draw.
        /// </summary>
        private static System.Random Generator => _generator ??= new(Rng.Range(0, int.MaxValue));

        public static void SetSeed(int seed) => _generator = new(seed);

        public static int GetRandom() => Generator.Next();

        /// <summary>
        /// The upper bound is exclusive: 6 gives 0 to 5. A negative bound throws.
        /// </summary>
        public static int GetRandom(int maxValue) => Generator.Next(maxValue);

        /// <summary>
        /// The lower bound is included and the upper one is not, unless they are equal, when that
        /// value is returned.
        /// </summary>
        public static int GetRandom(int minValue, int maxValue) => Generator.Next(minValue, maxValue);

        public static double GetRandomDouble() => Generator.NextDouble();

        public static void GetRandomBytes(byte[] buffer) => Generator.NextBytes(buffer);
    }

    /// <summary>Lines, full names and names for display.</summary>
    public static partial class Text
    {
        /// <summary>
        /// Finds a capital that follows or precedes a small letter, so a run of capitals stays
        /// together: "MyHTTPServer" matches at M, H and S and is shown as "My HTTP Server".
        /// </summary>
        [GeneratedRegex("((?<=[a-z])[A-Z]|[A-Z](?=[a-z]))")]
        private static partial Regex WordStart { get; }

        public static string[] SplitToLines(string? text)
        {
            // ReadLine accepts \n, \r and \r\n. A final break adds no empty line: "a\n\nb\n" gives
            // "a", "" and "b", and null gives no lines.
            var lines = new List<string>();
            using var reader = new StringReader(text ?? "");
            while (reader.ReadLine() is { } line)
                lines.Add(line);
            return [.. lines];
        }

        public static string GetFullName<T>(string? name) => GetFullName(typeof(T), name);

        /// <summary>
        /// A type Game.Unit with the name "Hero" gives "Game.Unit.Hero". Without a name, the type's
        /// full name stands alone.
        /// </summary>
        public static string GetFullName(Type type, string? name) =>
            MossfinException.Require(type, "Type").FullName + (string.IsNullOrEmpty(name) ? "" : $".{name}");

        /// <summary>"m_MaxHealth" becomes "Max Health".</summary>
        public static string FieldNameForDisplay(string? fieldName) =>
            WordStart.Replace(fieldName is ['m', '_', .. var rest] ? rest : fieldName ?? "", " $1").TrimStart();
    }
}
