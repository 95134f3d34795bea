/*
 * Declares what JSON, profiling and compression helpers must offer, with a static front for each.
 * A front keeps its helper in a static field, so one installation serves the whole process and
 * must come before the first forwarded call. A reset callback clears the field, and the helper
 * then has to be installed again. Json also accepts and returns bytes, which it converts to and
 * from text through Converter.
 */
using Pelunor.Engine;
using Pelunor.Kit.Modules;

namespace Pelunor.Kit.Utilities;

// The groups that only forward to a helper, which the application installs.
public static partial class Utility
{
    /// <summary>See <see cref="MapperJsonHelper"/>.</summary>
    public interface IJsonHelper
    {
        string ToJson(object obj);

        T? ToObject<T>(string json);

        object? ToObject(Type objectType, string json);
    }

    /// <summary>Times named stretches of code.</summary>
    public interface IProfilerHelper
    {
        void BeginSample(string name);

        /// <summary>
        /// Takes no name, so callers must pair the calls by order, with an inner stretch ended
        /// before the outer one.
        /// </summary>
        void EndSample();
    }

    /// <summary>See <see cref="DeflateZipHelper"/>.</summary>
    public interface IZipHelper
    {
        byte[] Compress(byte[] bytes);

        byte[] Decompress(byte[] bytes);
    }

    /// <summary>Objects as JSON text or its UTF-8 bytes.</summary>
    public static class Json
    {
        private static IJsonHelper? _helper;

        /// <summary>
        /// A static constructor runs before the first use of the class, so the callback is
        /// registered before a helper can be set.
        /// </summary>
        static Json() => Runtime.OnReset(() => _helper = null);

        /// <summary>
        /// Looked up on each call, so a newly set helper takes effect at once.
        /// </summary>
        private static IJsonHelper Helper => MossfinException.Require(_helper, "JSON helper");

        /// <summary>
        /// Passing null uninstalls the helper.
        /// </summary>
        public static void SetJsonHelper(IJsonHelper? helper) => _helper = helper;

        public static string ToJson(object obj) => Helper.ToJson(obj);

        public static byte[] ToJsonData(object obj) => Converter.GetBytes(ToJson(obj));

        public static T? ToObject<T>(string json) => Helper.ToObject<T>(json);

        /// <summary>
        /// The bytes are checked and decoded before the helper is looked up.
        /// </summary>
        public static T? ToObject<T>(byte[] jsonData) => ToObject<T>(Converter.GetString(jsonData));

        /// <summary>
        /// The helper is looked up before the type is checked, because C# evaluates the receiver
        /// ahead of the arguments.
        /// </summary>
        public static object? ToObject(Type objectType, string json) =>
            Helper.ToObject(MossfinException.Require(objectType, "Object type"), json);

        public static object? ToObject(Type objectType, byte[] jsonData) => ToObject(objectType, Converter.GetString(jsonData));
    }

    /// <summary>Marks stretches of code for a profiler.</summary>
    public static class Profiler
    {
        private static IProfilerHelper? _helper;

        static Profiler() => Runtime.OnReset(() => _helper = null);

        private static IProfilerHelper Helper => MossfinException.Require(_helper, "Profiler helper");

        public static void SetProfilerHelper(IProfilerHelper? helper) => _helper = helper;

        public static void BeginSample(string name) => Helper.BeginSample(name);

        public static void EndSample() => Helper.EndSample();
    }

    /// <summary>Compression of bytes.</summary>
    public static class Zip
    {
        private static IZipHelper? _helper;

        static Zip() => Runtime.OnReset(() => _helper = null);

        private static IZipHelper Helper => MossfinException.Require(_helper, "Zip helper");

        public static void SetZipHelper(IZipHelper? helper) => _helper = helper;

        /// <summary>
        /// The installed helper decides the format, so stored data can be read back only while a
        /// helper for the same format is installed.
        /// </summary>
        public static byte[] Compress(byte[] bytes) => Helper.Compress(bytes);

        public static byte[] Decompress(byte[] bytes) => Helper.Decompress(bytes);
    }
}
