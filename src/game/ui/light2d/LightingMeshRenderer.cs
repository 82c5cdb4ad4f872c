/*
 * Shows each 2D light through a renderer borrowed from a shared static pool. Pull hands a light
 * the renderer it already owns, a free one or a new one under the manager's node, and UpdateLight
 * then copies the light's place, colour, shader values and mesh onto it. Each renderer checks its
 * owner in the late update and returns itself to the pool once that light is gone or no longer
 * shown. The manager keeps a single instance and holds its node at the identity transform, since
 * the renderers it parents would inherit any shift.
 */
namespace KORVEL.Light2D;

/// <summary>A pooled renderer that shows one light at a time: placed on it, given its mesh and its material's values.</summary>
public sealed class LightingMeshRenderer : Component
{
    private static readonly List<LightingMeshRenderer> list = [];

    public bool free = true;
    public Light2D? owner;
    public MeshView? meshRenderer;

    /// <summary>The same view: it holds the mesh as well as drawing it.</summary>
    public MeshView? meshFilter;

    /// <summary>
    /// Holds one slot for a material loaded by shader name, or is the mesh mode's own array when
    /// GetShaderName gives an empty name.
    /// </summary>
    public Material?[] materials = [null];
    public MeshModeShader meshModeShader;
    public Material?[]? meshModeMaterial;
    /// <summary>
    /// The mesh last given out, kept so that GetMeshLight can reuse it or release it when another
    /// replaces it.
    /// </summary>
    public Mesh? getMeshLight;

    /// <summary>The pool; when empty, it is filled with every renderer that exists.</summary>
    public static List<LightingMeshRenderer> List
    {
        get
        {
            // The scan runs only while the pool is empty, so a renderer made later has to join
            // through Enlist.
            if (list.Count == 0)
                list.AddRange(World.FindAll<LightingMeshRenderer>(includeHidden: true));
            return list;
        }
    }

    public static int GetCount() => list.Count;

    internal static void Enlist(LightingMeshRenderer renderer) => list.Add(renderer);

    public void Initialize()
    {
        meshRenderer = meshFilter = Node.GetOrAdd<MeshView>();
    }

    /// <summary>
    /// The owner's existence is tested first because the later tests read its members.
    /// </summary>
    public bool IsRendered() => owner.Exists() && owner.Node.Active && owner.Enabled && owner.IsLive && owner.InCameras();

    public void Free()
    {
        (owner, free) = (null, true);
        if (meshRenderer is null)
            return;
        // Mesh and material stay for the next owner; only the texture is let go, and UpdateLight
        // sets it again.
        meshRenderer.Enabled = false;
        meshRenderer.Material?.MainTexture = null;
    }

    /// <summary>
    /// Makes a new array instead of emptying the slot, because the current one may belong to the
    /// mesh mode.
    /// </summary>
    public void ClearMaterial() => materials = [null];

    /// <summary>Where a spot's cone of this angle, in degrees, ends, as its light shader measures it.</summary>
    private static float ConeEdge(float angle) => MathF.Sin(MathF.Min(angle, 360) * MathF.PI / 720);

    /// <summary>
    /// An empty name means that the mesh mode's own materials are to be used: a FreeForm light with
    /// Mask gets one, while a Decal light has its shader whatever the mode.
    /// </summary>
    public string GetShaderName() => owner?.model is not { } model ? "" : (model.lightType, model.meshMode.shader) switch
    {
        (LightType.Point, MeshModeShader.Additive) => "KORVEL/Internal/Light/PointLight",
        (LightType.Point, MeshModeShader.Alpha) => "KORVEL/Internal/Light/PointLight_Alpha",
        (LightType.Point, MeshModeShader.Mask) => "KORVEL/Internal/Light/PointLight_Mask",
        (LightType.Point, _) => "",
        (LightType.Decal, _) => "KORVEL/Internal/Light/DecalLight",
        (LightType.Tyndall, _) => "KORVEL/Internal/Light/TyndallLight",
        (LightType.Sprite, _) => "KORVEL/Internal/Light/SpriteLight",
        (LightType.FreeUVFlow, _) => "KORVEL/Internal/Light/FreeUVFlowLight",
        (_, MeshModeShader.Additive) => "KORVEL/Internal/MeshModeAdditive",
        (_, MeshModeShader.Alpha) => "KORVEL/Internal/MeshModeAlpha",
        _ => "",
    };

    public Material?[] GetMaterials()
    {
        if (materials.Length != 1)
            materials = [null];
        var name = GetShaderName();
        // The name is also empty without an owner or model, so both must be set before this call.
        if (name.Length == 0)
            return materials = owner!.model!.meshMode.materials;
        materials[0] = LightingMaterial.Load(name).Get();
        return materials;
    }

    public Mesh GetMeshLight(Light2D light, bool force)
    {
        var model = light.model!;
        var mesh = model.lightType switch
        {
            LightType.Point => getMeshLight is { Points.Length: < 5, Name: QuadName } && !force ? getMeshLight : Quad(),
            LightType.Decal or LightType.Tyndall => getMeshLight is { Name: QuadName } ? getMeshLight : Quad(),
            LightType.FreeForm or LightType.FreeUVFlow => model.freeFormPoints.mesh ?? model.freeFormPoints.Bake(),
            LightType.Sprite => SpriteMesh(light.GetSprite()),
            _ => getMeshLight ?? Quad(),
        };
        // A quad or sprite mesh is released once replaced, as this renderer made it. The current
        // model's baked mesh is spared, since freeFormPoints still holds it and may give it out
        // again.
        if (getMeshLight is not null && getMeshLight != mesh && getMeshLight != model.freeFormPoints.mesh)
            getMeshLight.Release();
        return getMeshLight = mesh;
    }

    /// <summary>Places the renderer on the light and gives it the light's mesh and values.</summary>
    public void UpdateLight(Light2D light, MeshMode meshMode, bool force)
    {
        var model = light.model!;
        // Arrays are compared by reference. A change empties the slot, and the null slot makes the
        // material test below fetch again.
        if (meshMode.materials != meshModeMaterial || meshMode.shader != meshModeShader)
        {
            (meshModeMaterial, meshModeShader) = (meshMode.materials, meshMode.shader);
            ClearMaterial();
        }

        Node.Position = light.Node.Position;
        Node.Rotation = light.Node.Rotation;
        var scale = light.Node.Scale;
        // A free form's outline is used at its own measure. Others are multiplied by the size: the
        // quad spans -1 to 1, so size 3 at scale 1 covers 6 by 6 units, the square that
        // LightTransform computes.
        Node.Scale = model.lightType == LightType.FreeForm ? scale : new Vec3(scale.X * model.size, scale.Y * model.size, 1);
        if (meshRenderer is null)
            return;

        // The product goes into a copy, leaving the model as it is: alpha 0.8 with a mesh mode
        // alpha of 0.5 draws at 0.4.
        var color = model.color with { A = model.color.A * meshMode.alpha };
        var material = meshRenderer.Material;
        if (material is null || material.Shader.Name != GetShaderName() || meshMode.shader == MeshModeShader.Custom
            || materials[0] is null)
            meshRenderer.Material = material = GetMaterials()[0];
        if (material is not null)
        {
            // Everything is written on each call, because a reused material may still carry
            // another light's values.
            material.Color = color;
            material.Set("_Color", color).Set("_Inverted", 1f).Set(Material.MainTextureName, light.GetSprite().Texture)
                .Set("_DecalTex", model.decalMap).Set("_NeedColor", model.needColor ? 1f : 0f)
                .Set("_Seed", new Vec4(model.uvSeed.X, model.uvSeed.Y, model.uvMoveSpeed.X, model.uvMoveSpeed.Y));
            if (model.lightType is LightType.FreeForm or LightType.FreeUVFlow)
                material.Set("_Strength", model.freeFormFalloffStrength).Set("_Point", model.freeFormPoint);
            if (model.lightType == LightType.Tyndall)
                material.Set("_TyndallStrength", model.tyndallStrength);
            // _Outer is the width between the angles: inner 30 and outer 50 give 20. The 0.001
            // degree minimum keeps the cone's edges apart when the angles are equal: at 180 the
            // inner edge is about 0.707 and the outer slightly more. From 360 up both are 1.
            if (model.lightType is LightType.Point or LightType.Decal or LightType.Tyndall or LightType.Sprite)
                material.Set("_Power", model.lightPower).Set("_GlobalEffect", model.globalEffect)
                    .Set("_Strength", model.lightStrength).Set("_Outer", model.spotAngleOuter - model.spotAngleInner)
                    .Set("_Inner", model.spotAngleInner).Set("_Rotation", 0f)
                    .Set("_ConeInner", ConeEdge(model.spotAngleInner))
                    .Set("_ConeOuter",
                        ConeEdge(model.spotAngleInner + MathF.Max(model.spotAngleOuter - model.spotAngleInner, 0.001f)));
        }

        var layer = meshMode.sortingLayer;
        if (meshRenderer.LayerName != layer.Name)
            meshRenderer.LayerName = layer.Name;
        meshRenderer.Order = layer.Order;
        meshRenderer.Enabled = true;
        meshRenderer.Mesh = GetMeshLight(light, force);
    }

    protected override void OnLateUpdate()
    {
        // A light that is switched off or leaves the cameras loses its renderer altogether, and
        // must pull one again to be shown.
        if (!owner.Exists())
            Free();
        else if (IsRendered())
            meshRenderer?.Enabled = true;
        else
        {
            Free();
            meshRenderer?.Enabled = false;
        }
    }

    protected override void OnDestroy() => list.Remove(this);

    /// <summary>
    /// These names also mark the kind of mesh held: the reuse tests go by them, so a mesh under
    /// another name would be rebuilt.
    /// </summary>
    private const string QuadName = "LightingMeshRenderer", SpriteMeshName = "SpriteMesh";

    private Sprite? _meshSprite;
    private Rect _meshArea;

    private static Mesh Quad() => new()
    {
        Name = QuadName,
        Points = [(-1, -1, 0), (1, -1, 0), (1, 1, 0), (-1, 1, 0)],
        Triangles = [2, 1, 0, 0, 3, 2],
        Uvs = [(0, 0), (1, 0), (1, 1), (0, 1)],
    };

    // Made again only when the light's sprite or its area changes.
    private Mesh SpriteMesh(Sprite sprite)
    {
        var area = sprite.Rect;
        // The name is checked as well because a quad may have replaced the sprite mesh meanwhile,
        // while the remembered sprite and area still match.
        if (getMeshLight is { Name: SpriteMeshName } last && _meshSprite == sprite && _meshArea == area)
            return last;
        (_meshSprite, _meshArea) = (sprite, area);
        return new Mesh
        {
            Name = SpriteMeshName,
            Points = [.. area.Corners().Select(corner => corner.WithZ(0))],
            Triangles = [2, 1, 0, 0, 3, 2],
            Uvs = [(0, 0), (1, 0), (1, 1), (0, 1)],
        };
    }
}

/// <summary>Lends pooled renderers to lights.</summary>
public static class MeshRendererManager
{
    /// <summary>The light's own renderer, else a free one, else a new one.</summary>
    public static LightingMeshRenderer? Pull(Light2D light)
    {
        // This is the live list, so AddBuffer may add to it only after both loops have ended. The
        // search for the light's own renderer comes first, or a repeated pull would take a second
        // one.
        var pool = LightingMeshRenderer.List;
        foreach (var renderer in pool)
            if (renderer.Exists() && renderer.owner == light && renderer.Node.Exists())
                return Lend(renderer, light);
        foreach (var renderer in pool)
        {
            if (!renderer.Exists() || !renderer.free)
                continue;
            (renderer.owner, renderer.free) = (light, false);
            return Lend(renderer, light);
        }

        return AddBuffer(light);
    }

    /// <summary>
    /// Returns null while the render feature or its settings are missing, so callers of Pull must
    /// expect null too.
    /// </summary>
    public static LightingMeshRenderer? AddBuffer(Light2D light)
    {
        if (Light2DRenderFeature.Instance?.light2DSettings is null)
            return null;
        var node = new Node($"Mesh Renderer (Id :{LightingMeshRenderer.GetCount() + 1})", LightingManager2D.Get().Node);
        var renderer = node.Add<LightingMeshRenderer>();
        LightingMeshRenderer.Enlist(renderer);
        renderer.Initialize();
        (renderer.owner, renderer.free) = (light, false);
        light.model!.meshMode.proxy = renderer;
        return renderer;
    }

    /// <summary>
    /// Leaves view, mesh and material alone; they keep the former light's state until UpdateLight
    /// runs.
    /// </summary>
    private static LightingMeshRenderer Lend(LightingMeshRenderer renderer, Light2D light)
    {
        renderer.Node.Active = true;
        light.model!.meshMode.proxy = renderer;
        return renderer;
    }
}

/// <summary>The one object under which the pooled light renderers live; it stays across scenes and never moves.</summary>
public sealed class LightingManager2D : LightingBehaviour
{
    private static LightingManager2D? instance;

    public LightingCameras cameras = new();

    public static LightingManager2D Get()
    {
        if (instance.Exists())
            return instance;
        // Looks for an existing manager, hidden ones included, before making one, so that a second
        // is not created beside it.
        instance = World.Find<LightingManager2D>(includeHidden: true);
        return instance.Exists() ? instance : instance = new Node("Lighting Manager 2D").Add<LightingManager2D>();
    }

    protected override void OnCreate()
    {
        // Camera records are dropped here and made again by GetCamera on first use.
        CameraTransform.List.Clear();
        if (!instance.Exists())
            instance = this;
        if (instance != this)
        {
            Log.Warning("Lighting Manager 2D: a duplicate manager was found, and the new instance destroyed");
            Node.Destroy();
            // Returning here keeps a duplicate from being marked to outlive its scene.
            return;
        }

        Node.KeepAcrossScenes();
    }

    protected override void OnUpdate()
    {
        if ((Node.WorldScale - Vec3.One).LengthSquared >= 1e-10f)
            Node.WorldScale = Vec3.One;
        if (Node.Position.LengthSquared >= 1e-10f)
            Node.Position = Vec3.Zero;
        // The dot product is the cosine of half the turn, so turns under about 0.16 degrees are
        // left alone.
        if (System.Numerics.Quaternion.Dot(Node.Rotation, System.Numerics.Quaternion.Identity) <= 0.999999f)
            Node.Rotation = System.Numerics.Quaternion.Identity;
    }
}
