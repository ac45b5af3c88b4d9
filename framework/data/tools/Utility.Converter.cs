/*
 * Converts lengths between pixels, inches and centimeters, turns integers and text into bytes and
 * back, and masks byte arrays with a repeating code. The unit conversions share the ScreenDpi
 * setting, which must be above zero before the first of them runs. Text goes through UTF-8 unless
 * the caller passes another encoding to GetString, whose shorter overloads end in the longest one.
 * Masking works on a copy, and a second pass with the same code and length gives the first bytes
 * back.
 */
using System.Buffers.Binary;
using System.Text;

namespace GameFramework;

public static partial class Utility
{
    /// <summary>Unit conversions by screen DPI, and conversions between values and bytes.</summary>
    public static class Converter
    {
        private const float InchesToCentimeters = 2.54f;
        private const float CentimetersToInches = 0.3937008f;

        /// <summary>The screen's dots per inch; 0 until set, and the unit conversions need it set.</summary>
        public static float ScreenDpi { get; set; }

        /// <summary>
        /// At 96 dots per inch, 96 pixels give 96 * 2.54 / 96 = 2.54 centimeters.
        /// </summary>
        public static float GetCentimetersFromPixels(float pixels) => pixels * InchesToCentimeters / CheckedDpi();

        public static float GetPixelsFromCentimeters(float centimeters) => centimeters * CentimetersToInches * CheckedDpi();

        public static float GetInchesFromPixels(float pixels) => pixels / CheckedDpi();

        public static float GetPixelsFromInches(float inches) => inches * CheckedDpi();

        /// <summary>
        /// Least significant byte first on every machine, so 1 gives 01 00 00 00; GetIntFromBytes
        /// reads the same order.
        /// </summary>
        public static byte[] GetBytesFromInt(int value)
        {
            byte[] bytes = new byte[4];
            BinaryPrimitives.WriteInt32LittleEndian(bytes, value);
            return bytes;
        }

        /// <summary>
        /// Reads exactly four bytes from startIndex and ignores any after them; fewer than four
        /// left throws ArgumentOutOfRangeException.
        /// </summary>
        public static int GetIntFromBytes(byte[] value, int startIndex = 0) =>
            BinaryPrimitives.ReadInt32LittleEndian(value.AsSpan(startIndex, 4));

        public static byte[] GetBytesFromString(string value) => Encoding.UTF8.GetBytes(value);

        public static string GetStringFromBytes(byte[]? value)
        {
            if (value is null)
                throw new GameFrameworkException("Bytes is invalid.");
            return Encoding.UTF8.GetString(value);
        }

        public static string GetStringFromBytes(byte[]? value, int startIndex, int length)
        {
            if (value is null)
                throw new GameFrameworkException("Bytes is invalid.");
            return Encoding.UTF8.GetString(value, startIndex, length);
        }

        public static string GetString(byte[]? value) => GetString(value, Encoding.UTF8);

        public static string GetString(byte[]? value, Encoding? encoding)
        {
            if (value is null)
                throw new GameFrameworkException("Value is invalid.");
            return GetString(value, 0, value.Length, encoding);
        }

        public static string GetString(byte[]? value, int startIndex, int length) => GetString(value, startIndex, length, Encoding.UTF8);

        public static string GetString(byte[]? value, int startIndex, int length, Encoding? encoding)
        {
            if (value is null)
                throw new GameFrameworkException("Value is invalid.");
            if (encoding is null)
                throw new GameFrameworkException("Encoding is invalid.");
            return encoding.GetString(value, startIndex, length);
        }

        /// <summary>
        /// Zero, negative and NaN values all fail this comparison and throw, so no conversion
        /// divides by an unset DPI.
        /// </summary>
        private static float CheckedDpi() =>
            ScreenDpi > 0f ? ScreenDpi : throw new GameFrameworkException("You must set screen DPI first.");
    }

    /// <summary>Byte masking with a repeating code.</summary>
    public static class Encryption
    {
        private const int QuickMaskLength = 220;

        /// <summary><see cref="GetXorBytes"/> over the first 220 bytes only.</summary>
        public static byte[]? GetQuickXorBytes(byte[]? bytes, byte[]? code) => GetXorBytes(bytes, code, QuickMaskLength);

        /// <summary>
        /// A copy of the bytes whose first <paramref name="length"/> bytes (all of them when the length is below 1
        /// or beyond the array) are exclusive-ored with the code, repeated. Null for absent bytes.
        /// </summary>
        public static byte[]? GetXorBytes(byte[]? bytes, byte[]? code, int length)
        {
            if (bytes is null)
                return null;
            if (code is null)
                throw new GameFrameworkException("Code is invalid.");
            // An empty code would make the remainder in the loop below divide by zero.
            if (code.Length == 0)
                throw new GameFrameworkException("Code length is invalid.");
            // For 100 bytes, a length of 220, 0 or -1 masks all 100, while a length of 10 masks
            // the first 10.
            int masked = length < 1 || length > bytes.Length ? bytes.Length : length;
            // The caller's array stays unchanged, and bytes past the masked part are carried over
            // as they are.
            byte[] result = (byte[])bytes.Clone();
            // The code starts again at its end: with a 3-byte code, byte 4 is combined with
            // code[1].
            for (int i = 0; i < masked; i++)
                result[i] ^= code[i % code.Length];
            return result;
        }
    }
}
