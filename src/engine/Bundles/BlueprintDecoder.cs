using System.Reflection;

namespace Engine.Bundles;

/// <summary>Templates, scenes and data assets are code, so their entries hold no bytes: the path names the builder.</summary>
public sealed class BlueprintDecoder : IAssetDecoder
{
    /// <summary>The kind of a scene's entry, which only says in which bundle the scene lies.</summary>
    public const string SceneKind = "scene";

    private const string BlueprintKind = "blueprint";

    public string Kind => BlueprintKind;

    public static IEnumerable<BundleEntry> EntriesOf(Assembly assembly) =>
        Blueprints.In(assembly).Select(blueprint => blueprint.IsScene
        ? new BundleEntry($"Scenes/{blueprint.Path}.scene", SceneKind, [])
        : new(blueprint.Path, BlueprintKind, []));

    public IReadOnlyList<Asset> Decode(BundleEntry entry) =>
        [(Blueprints.Find(entry.Path) ?? throw new InvalidDataException("No loaded assembly builds it.")).Create()];
}
