namespace Engine.Scenes;

/// <summary>Whether a scene replaces the loaded ones or joins them.</summary>
public enum SceneMode
{
    Single,
    Additive,
}

/// <summary>The loaded scenes.</summary>
public static class World
{
    private static readonly List<Scene> Loaded = [new(""), new("Kept")];

    public static event Action? BeforeFirstScene;
    public static event Action? AfterFirstScene;
    public static event Action<Scene>? SceneLoaded;
    public static event Action<Scene>? SceneUnloaded;

    /// <summary>Every scene with nodes in the world; the last is <see cref="Kept"/>.</summary>
    public static IReadOnlyList<Scene> Scenes => Loaded;

    /// <summary>The scene that new root nodes join.</summary>
    public static Scene Current { get; private set; } = Loaded[0];

    /// <summary>Holds the nodes that survive scene changes.</summary>
    public static Scene Kept => Loaded[^1];

    /// <summary>Loads the first scene, between its two events.</summary>
    public static void Begin(string sceneName)
    {
        BeforeFirstScene?.Invoke();
        Load(sceneName);
        AfterFirstScene?.Invoke();
    }

    /// <summary>
    /// Builds a scene from its blueprint, under one root of the same name. An unknown name is logged and changes nothing.
    /// </summary>
    public static Scene? Load(string name, SceneMode mode = SceneMode.Single)
    {
        if (Blueprints.Find(name) is { IsScene: true } blueprint)
            return Load((Template)blueprint.Create(), mode);
        Log.Error($"There is no scene '{name}'.");
        return null;
    }

    public static Scene Load(Template contents, SceneMode mode = SceneMode.Single)
    {
        while (mode == SceneMode.Single && Loaded.Count > 1 && Loaded[0] is var old)
        {
            old.DestroyAll();
            Loaded.Remove(old);
            SceneUnloaded?.Invoke(old);
        }

        var scene = new Scene(contents.Name);
        Loaded.Insert(Loaded.Count - 1, scene);
        Current = scene;
        try
        {
            contents.Instantiate();
        }
        finally
        {
            Current = Loaded[0];
        }

        SceneLoaded?.Invoke(scene);
        return scene;
    }

    public static Operation LoadAsync(string name, SceneMode mode = SceneMode.Single) => Operation.Later(() => Load(name, mode));

    public static Operation UnloadAsync(string name) => Operation.Later(() => Unload(name));

    public static void Unload(string name)
    {
        if (FindScene(name) is not { } scene)
            return;
        scene.DestroyAll();
        Loaded.Remove(scene);
        if (Loaded.Count == 1)
            Loaded.Insert(0, new Scene(""));
        Current = Loaded[0];
        SceneUnloaded?.Invoke(scene);
    }

    public static Scene? FindScene(string name) =>
        Loaded.Find(scene => scene != Kept && scene.Name.Equals(name, StringComparison.OrdinalIgnoreCase));

    public static IEnumerable<Node> Nodes(bool includeHidden = false) =>
        Loaded.SelectMany(scene => scene.Roots).SelectMany(root => root.Subtree(includeHidden));

    /// <summary>The first node with a name, or whose path ends with the given names.</summary>
    public static Node? Find(string path, bool includeHidden = false) =>
        Nodes(includeHidden).FirstOrDefault(node => path.EndsWith(node.Name, StringComparison.Ordinal)
            && $"/{node.Path}".EndsWith($"/{path}", StringComparison.Ordinal));

    public static T? Find<T>(bool includeHidden = false) where T : class => FindAll<T>(includeHidden).FirstOrDefault();

    public static List<T> FindAll<T>(bool includeHidden = false) where T : class =>
        [.. Nodes(includeHidden).SelectMany(node => node.Components).OfType<T>()];

    internal static void Reset()
    {
        while (Loaded.Find(scene => scene.Roots.Count > 0) is { } scene)
            scene.DestroyAll();
        Loaded.RemoveRange(0, Loaded.Count - 1);
        Loaded.Insert(0, Current = new Scene(""));
        (BeforeFirstScene, AfterFirstScene, SceneLoaded, SceneUnloaded) = (null, null, null, null);
    }
}
