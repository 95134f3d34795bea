/*
 * Converts lengths between pixels, centimetres and inches, and turns simple values into bytes and
 * back. The length methods need ScreenDpi to be set above 0 first. The byte methods do not depend
 * on it: numbers, characters and booleans go through BitConverter, strings through UTF-8.
 */
using System.Text;
using Pelunor.Engine;
using Pelunor.Kit.Modules;

namespace Pelunor.Kit.Utilities;

public static partial class Utility
{
    /// <summary>Screen units, and values as bytes in the device's byte order.</summary>
    public static class Converter
    {
        public const float InchesToCentimeters = 2.54f;
        /// <summary>
        /// A rounded inverse of the constant above, so a length converted there and back can differ
        /// slightly.
        /// </summary>
        public const float CentimetersToInches = 0.3937008f;

        /// <summary>
        /// The callback puts the DPI back to unset, after which it has to be assigned again before
        /// lengths are converted.
        /// </summary>
        static Converter() => Runtime.OnReset(() => ScreenDpi = 0);

        public static float ScreenDpi { get; set; }

        public static bool IsLittleEndian => BitConverter.IsLittleEndian;

        /// <summary>
        /// Zero means not set. Negative numbers and NaN fail the comparison too, so they throw
        /// instead of giving a senseless length.
        /// </summary>
        private static float Dpi => ScreenDpi > 0 ? ScreenDpi : throw new MossfinException("You must set screen DPI first.");

        /// <summary>
        /// At 96 DPI, 192 pixels are 192 * 2.54 / 96 = 5.08 centimetres.
        /// </summary>
        public static float GetCentimetersFromPixels(float pixels) => pixels * InchesToCentimeters / Dpi;

        public static float GetPixelsFromCentimeters(float centimeters) => centimeters * CentimetersToInches * Dpi;

        public static float GetInchesFromPixels(float pixels) => pixels / Dpi;

        public static float GetPixelsFromInches(float inches) => Dpi * inches;

        public static byte[] GetBytes(bool value) => BitConverter.GetBytes(value);

        /// <summary>
        /// Two bytes of UTF-16, unlike the string overload: on a little-endian device 'é' is E9 00
        /// here and C3 A9 there.
        /// </summary>
        public static byte[] GetBytes(char value) => BitConverter.GetBytes(value);

        public static byte[] GetBytes(short value) => BitConverter.GetBytes(value);

        public static byte[] GetBytes(ushort value) => BitConverter.GetBytes(value);

        /// <summary>
        /// The number 1 is 01 00 00 00 on a little-endian device and 00 00 00 01 on a big-endian
        /// one, so bytes that travel between devices need an agreed order.
        /// </summary>
        public static byte[] GetBytes(int value) => BitConverter.GetBytes(value);

        public static byte[] GetBytes(uint value) => BitConverter.GetBytes(value);

        public static byte[] GetBytes(long value) => BitConverter.GetBytes(value);

        public static byte[] GetBytes(ulong value) => BitConverter.GetBytes(value);

        public static byte[] GetBytes(float value) => BitConverter.GetBytes(value);

        public static byte[] GetBytes(double value) => BitConverter.GetBytes(value);

        /// <summary>
        /// Adds neither a length nor an end mark, so whoever stores the bytes must record where
        /// they stop.
        /// </summary>
        public static byte[] GetBytes(string text) => Encoding.UTF8.GetBytes(text);

        public static bool GetBoolean(byte[] value, int startIndex = 0) => BitConverter.ToBoolean(value, startIndex);

        public static char GetChar(byte[] value, int startIndex = 0) => BitConverter.ToChar(value, startIndex);

        public static short GetInt16(byte[] value, int startIndex = 0) => BitConverter.ToInt16(value, startIndex);

        public static ushort GetUInt16(byte[] value, int startIndex = 0) => BitConverter.ToUInt16(value, startIndex);

        /// <summary>
        /// Reads four bytes from startIndex and ignores what follows. Fewer than four remaining
        /// bytes make BitConverter throw.
        /// </summary>
        public static int GetInt32(byte[] value, int startIndex = 0) => BitConverter.ToInt32(value, startIndex);

        public static uint GetUInt32(byte[] value, int startIndex = 0) => BitConverter.ToUInt32(value, startIndex);

        public static long GetInt64(byte[] value, int startIndex = 0) => BitConverter.ToInt64(value, startIndex);

        public static ulong GetUInt64(byte[] value, int startIndex = 0) => BitConverter.ToUInt64(value, startIndex);

        public static float GetSingle(byte[] value, int startIndex = 0) => BitConverter.ToSingle(value, startIndex);

        public static double GetDouble(byte[] value, int startIndex = 0) => BitConverter.ToDouble(value, startIndex);

        /// <summary>
        /// Decodes the whole array. Invalid UTF-8 becomes the replacement character instead of an
        /// error, so such bytes do not survive a round trip.
        /// </summary>
        public static string GetString(byte[] value) => Encoding.UTF8.GetString(MossfinException.Require(value, "Value"));
    }
}
