/*
 * Finds decoders by reflection and picks one by the entry's kind. This assembly's decoders are
 * registered before first use; another assembly must be passed to Register.
 */
using System.Reflection;

namespace Engine.Bundles;

/// <summary>The decoder of each kind of bundle entry.</summary>
public static class AssetDecoders
{
    private static readonly Dictionary<string, IAssetDecoder> ByKind = [];

    static AssetDecoders() => Register(typeof(AssetDecoders).Assembly);

    public static void Register(Assembly assembly)
    {
        foreach (var type in assembly.GetTypes().Where(type => type.IsAssignableTo(typeof(IAssetDecoder)) && !type.IsAbstract))
        {
            var decoder = (IAssetDecoder)Activator.CreateInstance(type, nonPublic: true)!;
            // A decoder registered later replaces an earlier one of the same kind.
            ByKind[decoder.Kind] = decoder;
        }
    }

    /// <summary>An entry that cannot be decoded is logged and has no assets.</summary>
    internal static IReadOnlyList<Asset> Decode(BundleEntry entry)
    {
        try
        {
            // An unknown kind throws here too, and so ends as a logged, empty result.
            var assets = ByKind[entry.Kind].Decode(entry);
            if (assets is [{ Name: "" } main, ..])
                main.Name = entry.Name;
            return assets;
        }
        catch (Exception error)
        {
            Log.Exception(error, entry.Path);
            return [];
        }
    }
}
