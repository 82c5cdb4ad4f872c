using System.Numerics;

namespace KORVEL;

public static partial class EngineHelper
{
    public static Node? FindSceneObjectByName(Node? parent, string? name) =>
        parent.Exists() && name.IsNotEmpty() ? parent.Children.FirstOrDefault(child => child.Name == name) : null;

    /// <summary>Each level looks at all its own children before it descends.</summary>
    public static Node? FindSceneObjectByNameInAllChildren(Node? parent, string? name) => FindSceneObjectByName(parent, name)
        ?? parent?.Children.Select(child => FindSceneObjectByNameInAllChildren(child, name))
            .FirstOrDefault(found => found.Exists());

    public static T? FindComponent<T>(Node? root, string name) where T : class =>
        FindSceneObjectByNameInAllChildren(root, name)?.Get<T>();

    /// <summary>A copy of a built-in template; null when the resource is something else.</summary>
    public static Node? InstantiateTemplate(string path, Node? parent = null)
    {
        var asset = Content.LoadBuiltIn<Asset>(path) ?? throw new FileNotFoundException($"There is no resource at '{path}'.");
        return (asset as Template)?.Instantiate(parent);
    }

    public static Node? InstantiateTemplate(string path, Vec3 position, Quaternion rotation, Node? parent) =>
        InstantiateTemplate(path, parent)?.With(node => (node.Position, node.Rotation) = (position, rotation));

    public static Node? InstantiateDump(string path, Node? parent) => InstantiateTemplate(path, parent);

    /// <summary>Puts the child exactly on the parent.</summary>
    public static Node AddChild(Node parent, Node child, bool layerFollowParent)
    {
        if (layerFollowParent)
            child.Layer = parent.Layer;
        child.SetParent(parent, keepWorld: false);
        (child.Scale, child.LocalEuler, child.LocalPosition) = (Vec3.One, Vec3.Zero, Vec3.Zero);
        return child;
    }

    /// <summary>The box round the meshes and origins of the shown nodes of a subtree; zero when its root is hidden.</summary>
    public static Bounds CalcSceneObjectBoundsInWorld(Node node) => node.IsShown
        ? node.Subtree(includeHidden: false).Select(OwnWorldBounds).Aggregate((all, next) => all.Including(next))
        : default;

    /// <summary>The mask of the named layers. Unknown names add nothing.</summary>
    public static int CalcLayer(params string[] names) =>
        names.Select(Layers.Find).Where(layer => layer >= 0).Aggregate(0, (mask, layer) => mask | Layers.Mask(layer));

    public static void SetAllRenderersLayer(Node node, string layerName)
    {
        foreach (var renderer in node.GetAllBelow<Renderer>())
            renderer.Node.Layer = Layers.Find(layerName);
    }

    /// <summary>Each renderer gets a material of its own, so others that shared it keep their look.</summary>
    public static void SetShader(Node node, Shader shader)
    {
        foreach (var renderer in node.GetAllBelow<Renderer>(includeHidden: true))
            renderer.Material = renderer.Material?.Copy(shader);
    }

    /// <summary>Replaces the hulls of a subtree with a single one on its root.</summary>
    public static MeshHull CombineMeshCollidersToTarget(Node target, bool destroyRigidbody)
    {
        var (points, triangles) = (new List<Vec3>(), new List<ushort>());
        foreach (var hull in target.GetAllBelow<MeshHull>())
        {
            if (hull.Mesh is { } mesh)
            {
                triangles.AddRange(mesh.Triangles.Select(corner => checked((ushort)(corner + points.Count))));
                points.AddRange(mesh.Points.Select(point => target.ToLocal(hull.Node.ToWorld(point))));
            }
            hull.Destroy();
            if (destroyRigidbody)
                hull.Node.Get<FreeFlight>()?.Destroy();
        }
        return target.Add(new MeshHull { Mesh = new() { Points = [.. points], Triangles = [.. triangles] } });
    }

    private static Bounds OwnWorldBounds(Node node)
    {
        if (node.Get<MeshView>()?.Mesh is { } mesh)
            return mesh.Bounds.Transformed(node.WorldMatrix);
        return node.Get<BonedMesh>() is { RootBone: { } bone } boned
            ? boned.LocalBounds.Transformed(bone.WorldMatrix)
            : new(node.Position, Vec3.Zero);
    }
}
