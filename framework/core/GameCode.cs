using System.Reflection;

namespace GameFramework;

/// <summary>The game's own code, for the framework parts that find the game's classes by their attributes.</summary>
public static class GameCode
{
    /// <summary>Every loaded code unit built on the framework, in load order, the framework left out.</summary>
    public static IEnumerable<Assembly> Assemblies()
    {
        Assembly framework = typeof(GameCode).Assembly;
        string frameworkName = framework.GetName().Name!;
        return AppDomain.CurrentDomain.GetAssemblies().Where(a =>
            a != framework && !a.IsDynamic && a.GetReferencedAssemblies().Any(r => r.Name == frameworkName));
    }

    /// <summary>
    /// The public classes of the game's code in declaration order within each code unit (reflection lists them in no
    /// promised order; their metadata tokens follow the order the compiler wrote them in).
    /// </summary>
    public static IEnumerable<Type> PublicTypesInDeclarationOrder() =>
        Assemblies().SelectMany(a => a.GetExportedTypes().OrderBy(t => t.MetadataToken));
}
