using System.Reflection;

namespace Engine.Scenes;

/// <summary>The builders of the loaded assemblies, by path, in any letter case.</summary>
public static class Blueprints
{
    private const BindingFlags Statics =
        BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    [KeptAcrossRuns]
    private static readonly Dictionary<string, Blueprint> ByPath = new(StringComparer.OrdinalIgnoreCase);

    public static IEnumerable<Blueprint> All => ByPath.Values;

    public static IEnumerable<Blueprint> In(Assembly assembly) =>
        from type in assembly.GetTypes()
        from method in type.GetMethods(Statics)
        from mark in method.GetCustomAttributes<BlueprintAttribute>()
        select new Blueprint(mark, method);

    /// <summary>Makes an assembly's builders known, in place of earlier ones with the same paths.</summary>
    public static void Register(Assembly assembly)
    {
        foreach (var blueprint in In(assembly))
            ByPath[blueprint.Path] = blueprint;
    }

    public static Blueprint? Find(string path) => ByPath.GetValueOrDefault(path);
}
