namespace KORVEL.Light2D;

/// <summary>
/// A 2D light of a scene. It draws nothing itself: while a camera sees its square it borrows a pooled
/// <see cref="LightingMeshRenderer"/>, which the light pass draws into the light buffer.
/// </summary>
public sealed class Light2D : LightingBehaviour
{
    /// <summary>Every enabled light.</summary>
    public static readonly List<Light2D> List = [];

    public Light2DModel? model;
    [Transient] public LightTransform? transform2D;
    [Transient] public LightFreeForm? freeForm;
    [Transient] public bool inScreen;
    public bool isActiveSorting;
    public Renderer? sortingRenderer;
    [Transient] public Rect lightRect, cameraRect;

    /// <summary>Shares the model, and puts its local place and turn on the object, with a width scale of its own.</summary>
    public void BindModel(Light2DModel bound, float scaleX)
    {
        model = bound;
        (freeForm ??= new LightFreeForm()).source = bound.freeFormPoints;
        (Node.LocalPosition, Node.LocalRotation) = (bound.localPosition, bound.localRotation);
        Node.Scale = Node.Scale with { X = scaleX };
    }

    /// <summary>While active, the light sorts as the given renderer does.</summary>
    public void ActiveSorting(bool active, Renderer? renderer)
    {
        (isActiveSorting, sortingRenderer) = (active, renderer);
    }

    public static void ForceUpdateAll()
    {
        foreach (var light in List.ToList())
            light.ForceUpdate();
    }

    public void ForceUpdate()
    {
        if (model is null)
            return;
        model.freeFormPoints = freeForm?.source ?? model.freeFormPoints;
        transform2D?.update = true;
        freeForm?.update = true;
        MeshModeUpdate(force: true);
    }

    /// <summary>Whether the light's square overlaps what the camera sees.</summary>
    public bool InCamera(Camera camera)
    {
        lightRect = transform2D?.WorldRect ?? default;
        CameraTransform.UpdateAll();
        cameraRect = CameraTransform.GetWorldRect(camera);
        return lightRect.X < cameraRect.X + cameraRect.Width && lightRect.X + lightRect.Width > cameraRect.X
            && lightRect.Y < cameraRect.Y + cameraRect.Height && lightRect.Y + lightRect.Height > cameraRect.Y;
    }

    /// <summary>Whether any camera that the lighting knows sees the light.</summary>
    public bool InCameras()
    {
        var square = transform2D?.WorldRect ?? default;
        foreach (var record in CameraTransform.List)
        {
            if (!record.camera.Exists())
                continue;
            var seen = record.WorldRect();
            if (square.X < seen.X + seen.Width && square.X + square.Width > seen.X
                && square.Y < seen.Y + seen.Height && square.Y + square.Height > seen.Y)
                return true;
        }

        return false;
    }

    /// <summary>The model's sprite, or else the default light sprite, which the model then keeps.</summary>
    public Sprite GetSprite()
    {
        if (model?.sprite is { } own && own.Exists() && own.Texture.Exists())
            return own;
        var fallback = DefaultSprite.Get();
        model?.sprite = fallback;
        return fallback;
    }

    public void Free()
    {
        inScreen = false;
        model?.meshMode.proxy?.Free();
    }

    protected override void OnEnable()
    {
        if (!List.Contains(this))
            List.Add(this);
        transform2D ??= new LightTransform();
        freeForm ??= new LightFreeForm();
        if (model is not null)
            freeForm.source = model.freeFormPoints;
        ForceUpdate();
    }

    protected override void OnDisable()
    {
        List.Remove(this);
        inScreen = false;
    }

    protected override void OnLateUpdate()
    {
        if (model is null)
            return;
        transform2D!.Update(this);
        transform2D.update = true;
        if (isActiveSorting && sortingRenderer.Exists())
        {
            var layer = model.meshMode.sortingLayer;
            (layer.name, layer.Order) = (sortingRenderer.LayerName, sortingRenderer.Order);
        }

        MeshModeUpdate(force: false);
    }

    private void MeshModeUpdate(bool force)
    {
        if (model!.lightType is LightType.FreeForm or LightType.FreeUVFlow)
            freeForm?.Update(model);
        if (!IsLive)
            return;
        transform2D!.Update(this);
        if (Camera.MainOrNull is { } main && !(inScreen = InCamera(main)))
            return;
        MeshRendererManager.Pull(this)?.UpdateLight(this, model.meshMode, force);
    }

    /// <summary>The light sprite of lights whose model has none: a soft round glow.</summary>
    private static class DefaultSprite
    {
        private static Sprite? _cached;

        public static Sprite Get()
        {
            if (_cached.Exists() && _cached.Texture.Exists())
                return _cached;
            return _cached = Content.LoadBuiltIn<Sprite>("Sprites/gfx_light") ?? Sprites.Find("gfx_light") ?? Glow();
        }

        private static Sprite Glow()
        {
            const int Side = 64;
            var texture = new Texture(Side, Side);
            texture.SetPixels([.. Enumerable.Range(0, Side * Side).Select(i =>
            {
                var offset = new Vec2(i % Side + 0.5f, i / Side + 0.5f) / (Side / 2f) - Vec2.One;
                var fade = Math.Clamp(1 - offset.Length, 0, 1);
                return new Color(1, 1, 1, fade * fade);
            })]);
            return new Sprite(texture, pixelsPerUnit: Side / 2f) { Name = "gfx_light" };
        }
    }
}
