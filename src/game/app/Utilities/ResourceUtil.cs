namespace Game.App;

/// <summary>Assets and templates by path. Whatever is missing gives null.</summary>
public static class ResourceUtil
{
    public static T? LoadAsset<T>(string? asset) where T : Asset => string.IsNullOrEmpty(asset) ? null : Content.Load<T>(asset);

    /// <summary>Makes a shown copy of a template. It stands at the world's origin, wherever its parent is.</summary>
    public static Node? InstantiateDump(string templateFullPath, Node? parent)
    {
        var node = Instantiate(templateFullPath, parent);
        node?.Active = true;
        return node;
    }

    /// <summary>Makes a copy of a template at the top of the scene, shown or hidden as it was built.</summary>
    public static Node? InstantiateDump(string templateFullPath) => Instantiate(templateFullPath, parent: null);

    private static Node? Instantiate(string path, Node? parent)
    {
        if (LoadAsset<Template>(path)?.Instantiate(parent) is not { } node)
            return null;
        (node.Position, node.Euler, node.Scale) = (Vec3.Zero, Vec3.Zero, Vec3.One);

        // A canvas follows its camera, which the main page tilts, so there the origin is the canvas's own.
        if (UiCanvas.Above(parent)?.Root is { Space: CanvasSpace.Camera } canvas)
            (node.Position, node.Rotation) = (canvas.Node.Position, canvas.Node.Rotation);
        return node;
    }
}
