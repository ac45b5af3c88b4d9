using System.Globalization;

namespace GameFramework;

public static partial class Utility
{
    /// <summary>Path building with "/" as the separator.</summary>
    public static class Path
    {
        public static string? GetRegularPath(string? path) => path?.Replace('\\', '/');

        /// <summary>The parts joined in order, with "/" separators; null when no parts are given.</summary>
        public static string? GetCombinePath(params string[]? parts)
        {
            if (parts is null || parts.Length == 0)
                return null;
            return GetRegularPath(System.IO.Path.Combine(parts));
        }

        /// <summary>The combined path, as a "file:///" address unless it already holds a scheme.</summary>
        public static string? GetRemotePath(params string[]? parts)
        {
            string? path = GetCombinePath(parts);
            if (path is null)
                return null;
            return path.Contains("://", StringComparison.Ordinal) ? path : "file:///" + path;
        }

        public static string GetResourceNameWithSuffix(string? resourceName)
        {
            if (string.IsNullOrEmpty(resourceName))
                throw new GameFrameworkException("Resource name is invalid.");
            return string.Format(CultureInfo.InvariantCulture, "{0}.dat", resourceName);
        }

        public static string GetResourceNameWithCrc32AndSuffix(string? resourceName, int hashCode)
        {
            if (string.IsNullOrEmpty(resourceName))
                throw new GameFrameworkException("Resource name is invalid.");
            return string.Format(CultureInfo.InvariantCulture, "{0}.{1:x8}.dat", resourceName, hashCode);
        }

        /// <summary>
        /// Removes the directory when no file lies anywhere inside it, subdirectories first. Returns whether it was
        /// removed; a platform failure gives false.
        /// </summary>
        public static bool RemoveEmptyDirectory(string? directoryName)
        {
            if (string.IsNullOrEmpty(directoryName))
                throw new GameFrameworkException("Directory name is invalid.");
            try
            {
                if (!Directory.Exists(directoryName))
                    return false;
                string[] subdirectories = Directory.GetDirectories(directoryName);
                int kept = subdirectories.Count(sub => !RemoveEmptyDirectory(sub));
                if (kept > 0 || Directory.GetFiles(directoryName).Length > 0)
                    return false;
                Directory.Delete(directoryName);
                return true;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                return false;
            }
        }
    }
}
