/*
 * Passes JSON writing, profiler samples and compression on to helpers installed at run time. Each
 * nested class keeps its helper in a static field, so the last one set serves all callers, and
 * setting null removes it. The helper must be set before the first use, as the working methods
 * throw a GameFrameworkException without one.
 */
using System.Text;

namespace GameFramework;

public static partial class Utility
{
    /// <summary>A pluggable JSON front end: the installed helper writes the text.</summary>
    public static class Json
    {
        private static IJsonHelper? _helper;

        public interface IJsonHelper
        {
            string ToJson(object obj);
        }

        public static void SetJsonHelper(IJsonHelper? helper) => _helper = helper;

        public static string ToJson(object obj) =>
            (_helper ?? throw new GameFrameworkException("JSON helper is invalid.")).ToJson(obj);

        /// <summary>
        /// ToJson runs first, so a missing helper throws here too; the text becomes UTF-8 without a
        /// byte order mark.
        /// </summary>
        public static byte[] ToJsonData(object obj) => Encoding.UTF8.GetBytes(ToJson(obj));
    }

    /// <summary>A pluggable profiler front end: sample names go to the installed helper.</summary>
    public static class Profiler
    {
        private static IProfilerHelper? _helper;

        public interface IProfilerHelper
        {
            void BeginSample(string name);

            void EndSample();
        }

        public static void SetProfilerHelper(IProfilerHelper? helper) => _helper = helper;

        public static void BeginSample(string name) => Helper().BeginSample(name);

        public static void EndSample() => Helper().EndSample();

        /// <summary>
        /// Read anew on each call, so a helper swapped in the middle of a sample receives an
        /// EndSample without its BeginSample.
        /// </summary>
        private static IProfilerHelper Helper() => _helper ?? throw new GameFrameworkException("Profiler helper is invalid.");
    }

    /// <summary>A pluggable compression front end: the bytes go to the installed helper.</summary>
    public static class Zip
    {
        private static IZipHelper? _helper;

        public interface IZipHelper
        {
            byte[] Compress(byte[] bytes);

            byte[] Decompress(byte[] bytes);
        }

        public static void SetZipHelper(IZipHelper? helper) => _helper = helper;

        public static byte[] Compress(byte[] bytes) => Helper().Compress(bytes);

        public static byte[] Decompress(byte[] bytes) => Helper().Decompress(bytes);

        private static IZipHelper Helper() => _helper ?? throw new GameFrameworkException("Zip helper is invalid.");
    }
}
