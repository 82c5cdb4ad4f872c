namespace Game.Levels;

// The juicer's power cord: a curve from the juicer to the plug, redrawn while the plug is dragged.
public sealed partial class Level26
{
    public InteractObject cordObj = null!;
    public Line? lineRenderer;
    public Node startPos = null!;
    public float limitDis = 1;
    public int accuracy = 100;
    public float width = 0.2f;
    public Vec3 correctAngle, correctAngle1;
    public float p1Y = 0.25f;
    public float p3Y = 0.5f;

    private Vec3[] _positions = [];
    private bool _isStartDrag, _isPower;

    /// <summary>Whether the plug has been in the socket; pulling it out again does not count.</summary>
    public bool IsPowered => _isPower;

    /// <summary>The points of the cord as last drawn.</summary>
    public IReadOnlyList<Vec3> CordPoints => _positions;

    private void SetCord()
    {
        _positions = new Vec3[accuracy];
        if (lineRenderer is not null)
            (lineRenderer.Width, lineRenderer.EndWidth) = (width, width);
        UpdateWaterPipe(cordObj.Position);
        cordObj.SetDragEvent(onBeginDrag: () =>
        {
            _isStartDrag = true;
            SetCordOrder(998);
        });
        cordObj.AfterSpringBack += () =>
        {
            _isStartDrag = false;
            SetCordOrder(0);
        };
        cordObj.Bind += _ =>
        {
            _isStartDrag = false;
            SetCordOrder(2);
            _isPower = true;
            PlaySound("SFX_Cooking_LV026_Plug");
        };
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (_isStartDrag || cordObj.IsSpringingBack)
            UpdateWaterPipe(cordObj.Position);
    }

    private void SetCordOrder(int order)
    {
        if (lineRenderer is not null)
            lineRenderer.Order = order;
    }

    /// <summary>Lays the cord from the juicer to the plug at <paramref name="plug"/>, sagging as a cord does.</summary>
    public void UpdateWaterPipe(Vec3 plug)
    {
        var start = startPos.Position;
        var b = MathF.Abs(plug.Y - start.Y) / (start.Y - limitDis);
        var m = MathF.Min((plug.Y - start.Y) * p1Y * b, -0.5f);
        var u = Rotate(correctAngle, (0, m, 0));
        var w = Rotate(correctAngle1, (0, 1, 0));
        var k = (1 - b) * MathF.Sqrt(MathF.Abs(plug.X - start.X) / limitDis) * p3Y;
        var p1 = start + u;
        var p2 = new Vec3(start.X + (plug.X - start.X) / 2, (plug.Y + start.Y + u.Y) / 2, start.Z);
        var p3 = new Vec3(plug.X + w.X * k, plug.Y + w.Y * k, start.Z + w.Z * k);
        var p4 = new Vec3(plug.X, plug.Y, start.Z);
        for (var i = 0; i < accuracy; i++)
            _positions[i] = Bezier(i / (float)accuracy, start, p1, p2, p3, p4);
        if (lineRenderer is null)
            return;
        lineRenderer.InWorld = true;
        lineRenderer.Points = [.. _positions.Select(point => new Vec2(point.X, point.Y))];
    }

    /// <summary>The point at <paramref name="t"/> of the curve of degree four through these control points.</summary>
    public static Vec3 Bezier(float t, Vec3 p0, Vec3 p1, Vec3 p2, Vec3 p3, Vec3 p4)
    {
        var s = 1 - t;
        return p0 * (s * s * s * s) + p1 * (4 * t * s * s * s) + p2 * (6 * t * t * s * s) + p3 * (4 * t * t * t * s)
            + p4 * (t * t * t * t);
    }

    private static Vec3 Rotate(Vec3 degrees, Vec3 v)
    {
        const float ToRadians = MathF.PI / 180;
        var turn = System.Numerics.Quaternion.CreateFromYawPitchRoll(
            degrees.Y * ToRadians, degrees.X * ToRadians, degrees.Z * ToRadians);
        var turned = System.Numerics.Vector3.Transform(new System.Numerics.Vector3(v.X, v.Y, v.Z), turn);
        return new Vec3(turned.X, turned.Y, turned.Z);
    }
}
