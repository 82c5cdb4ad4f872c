namespace KORVEL.Light2D;

/// <summary>The kinds of 2D light. There is no kind 1.</summary>
public enum LightType
{
    Point = 0,
    FreeForm = 2,
    Decal = 3,
    Tyndall = 4,
    Sprite = 5,
    FreeUVFlow = 6,
}

/// <summary>How a light follows the turn of its object; kept with the model, not read by the lights.</summary>
public enum Rotation
{
    Disabled,
    World,
    Local,
}

/// <summary>How a light's mesh is drawn into the light buffer.</summary>
public enum MeshModeShader
{
    Additive,
    Alpha,
    Custom,
    Mask,
}

/// <summary>A sorting layer and order, by name; an empty name reads as "Default".</summary>
public sealed class SortingLayer
{
    public string name = SortingLayers.Default;
    public int Order;

    public string Name => string.IsNullOrEmpty(name) ? SortingLayers.Default : name;
}

/// <summary>How a light is drawn: its material mode, its own materials, its sorting, and the renderer serving it now.</summary>
public sealed class MeshMode
{
    /// <summary>Multiplied into the colour's alpha.</summary>
    public float alpha = 0.5f;

    public MeshModeShader shader;
    public Material?[] materials = [null];
    public SortingLayer sortingLayer = new();
    public LightingMeshRenderer? proxy;
}

/// <summary>The outline of a free-form light and the mesh that is made from it with the asset.</summary>
public sealed class FreeFormPoints
{
    public List<Vec2> points = [Vec2.FromAngle(0), Vec2.FromAngle(120), Vec2.FromAngle(240)];
    public List<Vec2> pointsUV = [];
    public Mesh? mesh;

    /// <summary>
    /// Makes the stored mesh from the outline: a fan round its middle, with texture coordinates from -1..1 to 0..1.
    /// </summary>
    public Mesh Bake()
    {
        var middle = points.Count == 0 ? Vec2.Zero : points.Aggregate(Vec2.Zero, (sum, point) => sum + point) / points.Count;
        Vec2[] outline = [middle, .. points];
        var triangles = new List<ushort>();
        for (var i = 1; i <= points.Count; i++)
            triangles.AddRange([0, (ushort)(i % points.Count + 1), (ushort)i]);
        return mesh = new Mesh
        {
            Points = [.. outline.Select(point => point.WithZ(0))],
            Uvs = [.. outline.Select(point => (point + Vec2.One) / 2)],
            Triangles = [.. triangles],
        };
    }
}

/// <summary>What a 2D light is, shared by every light that uses it.</summary>
public sealed class Light2DModel : Asset
{
    public Vec3 localPosition;
    public System.Numerics.Quaternion localRotation = System.Numerics.Quaternion.Identity;
    public LightType lightType;
    public bool isGlobalLight;
    public Texture? decalMap;
    public float tyndallStrength = 1;
    public Vec2 uvSeed = (5, 5);
    public Vec2 uvMoveSpeed = (1, 1);
    public Color color = new(0.5f, 0.5f, 0.5f, 1);

    /// <summary>Half the side of the light's square, and the scale of its renderer.</summary>
    public float size = 5;

    public float spotAngleInner = 360;
    public float spotAngleOuter = 360;
    public float lightStrength;
    public float lightPower = 2;
    public float globalEffect = 0.5f;
    public Rotation applyRotation;
    public Sprite? sprite;
    public float freeFormFalloff = 1;
    public float freeFormPoint = 1;
    public float freeFormFalloffStrength = 1;
    public FreeFormPoints freeFormPoints = new();
    public bool needColor;
    public MeshMode meshMode = new();
}
