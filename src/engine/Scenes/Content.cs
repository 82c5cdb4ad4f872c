namespace Engine.Scenes;

/// <summary>Where assets come from.</summary>
public interface IAssetSource
{
    /// <summary>The asset at a path, or its sub-asset of that name; none when there is no such thing.</summary>
    T? Load<T>(string path, string? subAsset = null) where T : Asset;

    /// <summary>Every asset of a type in a folder, for sources that can list one.</summary>
    IEnumerable<T> LoadAll<T>(string folder) where T : Asset => [];
}

/// <summary>Assets by path, from the sources that the program has plugged in.</summary>
public static class Content
{
    /// <summary>The delivered content, once there is some.</summary>
    public static IAssetSource? Source { get; set; }

    /// <summary>The resources that are part of the program and so exist before anything is delivered.</summary>
    public static IAssetSource? BuiltIn { get; set; }

    public static T? Load<T>(string path, string? subAsset = null) where T : Asset => Source?.Load<T>(path, subAsset);

    /// <summary>Like <see cref="Load{T}"/>, for callers that cannot go on without the asset.</summary>
    public static T Require<T>(string path, string? subAsset = null) where T : Asset =>
        Load<T>(path, subAsset)
            ?? throw new FileNotFoundException($"There is no {typeof(T).Name} at '{path}'. {subAsset}".Trim());

    public static T? LoadBuiltIn<T>(string path, string? subAsset = null) where T : Asset => BuiltIn?.Load<T>(path, subAsset);
    public static IEnumerable<T> LoadAllBuiltIn<T>(string folder) where T : Asset => BuiltIn?.LoadAll<T>(folder) ?? [];

    internal static void Reset() => (Source, BuiltIn) = (null, null);
}
