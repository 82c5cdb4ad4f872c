namespace Engine.Bundles;

/// <summary>
/// An open bundle file. Each entry is decoded when it is first asked for, and its assets live until the unload.
/// </summary>
public sealed class Bundle
{
    private static readonly List<Bundle> Opens = [];

    private readonly Dictionary<string, BundleEntry> _byPath = new(StringComparer.OrdinalIgnoreCase);
    private readonly Dictionary<string, BundleEntry> _byName = [];
    private readonly Dictionary<BundleEntry, IReadOnlyList<Asset>> _decoded = [];

    static Bundle() => FrameLoop.Resetting += () => Opens.ToList().ForEach(bundle => bundle.Unload());

    private Bundle(BundleFile file)
    {
        (Name, Entries) = file;
        foreach (var entry in Entries)
        {
            _byPath[entry.Path] = entry;
            _byPath.TryAdd(Path.ChangeExtension(entry.Path, null), entry);
            foreach (var name in entry.Names)
                _byName[name] = entry;
        }
    }

    public static event Action<Bundle>? Opened;

    public static event Action<Bundle>? Unloading;

    /// <summary>The open bundles, oldest first.</summary>
    public static IReadOnlyList<Bundle> All => Opens;

    public string Name { get; }

    public IReadOnlyList<BundleEntry> Entries { get; }

    public bool IsOpen { get; private set; } = true;

    /// <summary>
    /// None when the file is missing, damaged or has another CRC. The file must stay in place while it is open.
    /// </summary>
    public static Bundle? Open(string path, uint? expectedCrc = null) =>
        BundleFile.Read(path, expectedCrc) is { } file ? Open(file) : null;

    public static Bundle Open(BundleFile file)
    {
        var bundle = new Bundle(file);
        Opens.Add(bundle);
        Opened?.Invoke(bundle);
        return bundle;
    }

    /// <summary>Finds an asset by bare name. The newest bundle wins: an arriving level hides the one that is leaving.</summary>
    public static T? FindNamed<T>(string name) where T : Asset
    {
        for (var i = Opens.Count - 1; i >= 0; i--)
            if (Opens[i]._byName.TryGetValue(name, out var entry) && Opens[i].Pick<T>(entry, name) is { } asset)
                return asset;
        return null;
    }

    /// <summary>The first asset of the type at a path (with or without its extension), or the first with that name.</summary>
    public T? Load<T>(string path, string? subAsset = null) where T : Asset =>
        IsOpen && _byPath.TryGetValue(path, out var entry) ? Pick<T>(entry, subAsset) : null;

    /// <summary>The asset at a path and its sub-assets, as far as they are of the type.</summary>
    public IEnumerable<T> LoadAll<T>(string path) where T : Asset =>
        IsOpen && _byPath.TryGetValue(path, out var entry) ? AssetsOf(entry).OfType<T>() : [];

    /// <param name="keepAssets">Lets the assets that were loaded live on.</param>
    public void Unload(bool keepAssets = false)
    {
        if (!IsOpen)
            return;
        Unloading?.Invoke(this);
        IsOpen = false;
        Opens.Remove(this);
        if (!keepAssets)
            foreach (var asset in _decoded.Values.SelectMany(assets => assets))
                asset.Release();
        _decoded.Clear();
    }

    /// <summary>Lets go of what the entries of these names have decoded; they are decoded anew if asked for again.</summary>
    public void Release(IEnumerable<string> names)
    {
        foreach (var name in names)
            if (_byName.TryGetValue(name, out var entry) && _decoded.Remove(entry, out var assets))
                foreach (var asset in assets)
                    asset.Release();
    }

    private T? Pick<T>(BundleEntry entry, string? name, bool mayDecodeAgain = true) where T : Asset
    {
        var assets = AssetsOf(entry);
        for (var i = 0; i < assets.Count; i++)
        {
            if (assets[i] is not T asset || (!string.IsNullOrEmpty(name) && asset.Name != name))
                continue;
            if (!asset.IsDestroyed || !mayDecodeAgain)
                return asset;
            // Somebody released it. Its living siblings stay on the list, so that the unload still reaches them.
            _decoded[entry] = [.. assets.Where(other => !other.IsDestroyed), .. AssetDecoders.Decode(entry)];
            return Pick<T>(entry, name, mayDecodeAgain: false);
        }

        return null;
    }

    private IReadOnlyList<Asset> AssetsOf(BundleEntry entry) =>
        _decoded.TryGetValue(entry, out var assets) ? assets : _decoded[entry] = AssetDecoders.Decode(entry);
}
