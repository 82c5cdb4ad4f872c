namespace Engine.Bundles;

/// <summary>
/// Turns the bundle entries of one kind into assets. Those of the engine and the shell are found by reflection.
/// </summary>
public interface IAssetDecoder
{
    string Kind { get; }

    /// <summary>The entry's main asset, then its sub-assets. Runs once, when the first of them is asked for.</summary>
    IReadOnlyList<Asset> Decode(BundleEntry entry);
}
