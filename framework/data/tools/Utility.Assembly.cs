using System.Collections.Concurrent;

namespace GameFramework;

public static partial class Utility
{
    /// <summary>Type look-up across the code modules loaded when this class is first used.</summary>
    public static class Assembly
    {
        private static readonly System.Reflection.Assembly[] LoadedAssemblies = AppDomain.CurrentDomain.GetAssemblies();
        private static readonly ConcurrentDictionary<string, Type> CachedTypes = new(StringComparer.Ordinal);

        public static string[] GetLoadedAssemblyNames() =>
            LoadedAssemblies.Select(a => a.FullName ?? a.GetName().Name ?? "").ToArray();

        /// <summary>A type by its full name, directly or from any loaded module; null when not found.</summary>
        public static Type? GetTypeWithinLoadedAssemblies(string? typeName)
        {
            if (string.IsNullOrEmpty(typeName))
                return null;
            if (CachedTypes.TryGetValue(typeName, out Type? cached))
                return cached;
            Type? type = Type.GetType(typeName)
                ?? LoadedAssemblies.Select(a => a.GetType(typeName)).FirstOrDefault(t => t is not null);
            if (type is not null)
                CachedTypes[typeName] = type;
            return type;
        }
    }
}
