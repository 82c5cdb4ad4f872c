namespace KORVEL.Light2D;

/// <summary>The base of the components of the 2D lighting.</summary>
public abstract class LightingBehaviour : Component;

/// <summary>A closed outline of points.</summary>
public sealed class Polygon2
{
    public List<Vec2> points = [];
}

/// <summary>The kinds of camera that the lighting knows.</summary>
public enum CameraType
{
    MainCamera,
    Custom,
    SceneView,
}

/// <summary>One camera that the lighting is set up for.</summary>
public sealed class CameraSettings
{
    public CameraType cameraType;
    public Camera? customCamera;
}

/// <summary>The cameras that the lighting is set up for.</summary>
public sealed class LightingCameras
{
    public CameraSettings[] cameras = [new()];
}

/// <summary>Where the lights lie, from the feature's settings.</summary>
public static class Lighting2D
{
    public const bool disable = false;

    public static CoreAxis CoreAxis => Light2DSettings.Instance?.coreAxis ?? CoreAxis.XY;
}

/// <summary>Places and turns in the plane that the lights lie in.</summary>
public static class LightingPosition
{
    public static Vec2 GetPosition2D(Vec3 position) => Lighting2D.CoreAxis switch
    {
        CoreAxis.XYFLIPPED => (-position.X, position.Y),
        CoreAxis.XZ => (position.X, -position.Z),
        CoreAxis.XZFLIPPED => (position.X, position.Z),
        _ => position.XY,
    };

    public static float GetRotation2D(Node transform) => Lighting2D.CoreAxis switch
    {
        CoreAxis.XYFLIPPED => -transform.Euler.Z,
        CoreAxis.XZ => transform.Euler.Y - 180,
        CoreAxis.XZFLIPPED => -transform.Euler.Y,
        _ => transform.Euler.Z,
    };
}

/// <summary>What a light's culling knows of a camera: where it is and the rectangle of the world that it sees.</summary>
public sealed class CameraTransform
{
    public static readonly List<CameraTransform> List = [];

    public Camera camera = null!;
    public Node transform = null!;
    public Vec2[]? worldPolygon;
    public Rect worldRect;
    public Vec2[] polygon = new Vec2[4];
    public Vec2 position;
    public float rotation;
    public Vec3 scale;
    public float size;

    /// <summary>The record of a camera, made and registered on first use.</summary>
    public static CameraTransform GetCamera(Camera camera)
    {
        foreach (var record in List)
            if (record.camera == camera)
                return record;
        var made = new CameraTransform { camera = camera, transform = camera.Node };
        List.Add(made);
        made.Update(force: true);
        return made;
    }

    /// <summary>Drops the records of cameras that are gone and refreshes the others.</summary>
    public static void UpdateAll()
    {
        List.RemoveAll(static record => !record.camera.Exists());
        foreach (var record in List)
            record.Update(force: false);
    }

    public static Rect GetWorldRect(Camera camera) => GetCamera(camera).WorldRect();

    public void Update(bool force)
    {
        if (!force && !transform.HasMoved)
            return;
        transform.HasMoved = false;
        (position, scale) = (LightingPosition.GetPosition2D(transform.Position), transform.WorldScale);
        (rotation, size) = (LightingPosition.GetRotation2D(transform), camera.HalfHeight);
        worldPolygon = null;
    }

    public Rect WorldRect()
    {
        if (worldPolygon is not null)
            return worldRect;
        var h = camera.HalfHeight;
        var w = h * camera.PixelSize.X / camera.PixelSize.Y;
        polygon = [(-w, -h), (w, -h), (w, h), (-w, h)];
        worldPolygon = [.. polygon.Select(corner => corner.Rotated(rotation) + position)];
        return worldRect = Rect.Enclosing(worldPolygon);
    }
}

/// <summary>A light's square in the plane, refreshed every frame.</summary>
public sealed class LightTransform
{
    public bool update = true;
    public Vec2 position;
    public float size;
    public Rect WorldRect;

    public void Update(Light2D light)
    {
        if (!light.Exists() || !light.Node.Exists())
            return;
        var at = LightingPosition.GetPosition2D(light.Node.Position);
        if ((at - position).LengthSquared >= 1e-10f)
            (position, update) = (at, true);
        var wanted = light.model!.size;
        if (!Approximately(size, wanted))
            size = wanted;
        else if (!update)
            return;
        WorldRect = new Rect(position.X - size, position.Y - size, 2 * size, 2 * size);
        update = false;
    }

    private static bool Approximately(float a, float b) =>
        MathF.Abs(b - a) < MathF.Max(1e-6f * MathF.Max(MathF.Abs(a), MathF.Abs(b)), float.Epsilon * 8);
}

/// <summary>A free-form light's copy of its outline, to tell when the outline changed.</summary>
public sealed class LightFreeForm
{
    public Polygon2 polygon = new();
    public bool update = true;
    public bool UpdateNeeded;
    public float falloff;
    public Mesh? m_Mesh;
    public FreeFormPoints? source;

    public Mesh? GetMesh() => source?.mesh;

    public void Update(Light2DModel model)
    {
        if (!update)
            return;
        update = false;
        var changed = MathF.Abs(falloff - model.freeFormFalloff) > float.Epsilon;
        var points = model.freeFormPoints.points;
        if (polygon.points.Count != points.Count)
        {
            changed = true;
            while (polygon.points.Count < points.Count)
                polygon.points.Add(points[polygon.points.Count]);
            polygon.points.RemoveRange(points.Count, polygon.points.Count - points.Count);
        }

        for (var i = 0; i < points.Count; i++)
        {
            if ((polygon.points[i] - points[i]).LengthSquared < 1e-10f)
                continue;
            polygon.points[i] = points[i];
            changed = true;
        }

        if (!changed)
            return;
        (UpdateNeeded, falloff, m_Mesh) = (true, model.freeFormFalloff, GetMesh());
    }
}

/// <summary>A shader by name, and the material made of it.</summary>
public sealed class LightingMaterial
{
    public string path = "";
    public Texture? texture;
    public Material? material;

    public static LightingMaterial Load(string name)
    {
        var made = new LightingMaterial { path = name };
        if (LightShaders.Find(name) is { } shader)
            made.material = new Material(shader);
        else
            Log.Error($"Light shader not found: {name}");
        return made;
    }

    public Material? Get()
    {
        if (material.Exists())
            return material;
        if (LightShaders.Find(path) is not { } shader)
            return null;
        material = new Material(shader);
        if (texture is not null)
            material.MainTexture = texture;
        return material;
    }
}

/// <summary>Seconds of real time since it was made or reset.</summary>
public sealed class TimerHelper
{
    public double time = Clock.RealTime;

    public double GetMillisecs() => (Clock.RealTime - time) * 1000;

    public void Reset() => time = Clock.RealTime;
}

/// <summary>
/// Makes its light's alpha flicker at random. The model is shared, so every light of that model flickers with it.
/// </summary>
public sealed class LightFlicker : Component
{
    public float flickersPerSecond = 15;
    public float flickerRangeMin = -0.1f;
    public float flickerRangeMax = 0.1f;

    [Transient] public Light2D? lightSource;
    [Transient] public float lightAlpha;
    [Transient] public TimerHelper? timer;

    protected override void OnStart()
    {
        lightSource = Node.Get<Light2D>();
        lightAlpha = lightSource?.model?.color.A ?? 1;
        timer = new TimerHelper();
    }

    protected override void OnUpdate()
    {
        if (timer is null || lightSource?.model is not { } model || timer.GetMillisecs() <= 1000 / flickersPerSecond)
            return;
        model.color = model.color with { A = lightAlpha + Rng.Range(flickerRangeMin, flickerRangeMax) };
        timer.Reset();
    }
}

/// <summary>Destroys its object two seconds after its first frame.</summary>
public sealed class DestroyTimer : Component
{
    [Transient] public TimerHelper? timer;

    protected override void OnStart() => timer = new TimerHelper();

    protected override void OnUpdate()
    {
        if (timer?.GetMillisecs() > 2000)
            Node.Destroy();
    }
}
