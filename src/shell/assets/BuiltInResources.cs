namespace Shell.Assets;

/// <summary>What exists before anything is delivered: the content folder's Resources, shipped as one bundle.</summary>
public sealed class BuiltInResources(Bundle bundle) : IAssetSource
{
    public const string Folder = "Resources";
    public const string FileName = "resources.bundle";

    /// <summary>The text resource in which the packer notes the package's resource version.</summary>
    public const string PackVersion = "PackVersion";

    static BuiltInResources()
    {
        Blueprints.Register(typeof(BuiltInResources).Assembly);
        AssetDecoders.Register(typeof(BuiltInResources).Assembly);
    }

    /// <summary>
    /// Plugs these resources and the asset layer into <see cref="Content"/>. A host calls it before the first
    /// scene.
    /// </summary>
    public static void Install()
    {
        Content.Source = new Delivered();
        if (Content.BuiltIn is BuiltInResources)
            return;
        var path = Path.Combine(Device.PackagedFolder, FileName);
        var opened = Bundle.Open(path) ?? throw new FileNotFoundException($"{path} is missing or damaged.");
        Content.BuiltIn = new BuiltInResources(opened);
    }

    public T? Load<T>(string path, string? subAsset = null) where T : Asset => bundle.Load<T>($"{Folder}/{path}", subAsset);

    /// <summary>Lets go of pictures that nothing will show for a long while; they are read again if something does.</summary>
    public void Release(IEnumerable<string> names) => bundle.Release(names);

    public IEnumerable<T> LoadAll<T>(string folder) where T : Asset => bundle.Entries
        .Where(entry => entry.Path.StartsWith($"{Folder}/{folder}".TrimEnd('/') + "/", StringComparison.OrdinalIgnoreCase))
        .SelectMany(entry => bundle.LoadAll<T>(entry.Path));

    private sealed class Delivered : IAssetSource
    {
        public T? Load<T>(string path, string? subAsset = null) where T : Asset =>
            AddressableHelper.LoadAssetAtPath<T>(path, subAsset);
    }
}
