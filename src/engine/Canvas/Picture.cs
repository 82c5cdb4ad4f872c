namespace Engine.Canvas;

/// <summary>How a picture covers its rectangle.</summary>
public enum PictureFit
{
    /// <summary>Stretched; a sprite's border keeps its size.</summary>
    Stretch,

    /// <summary>As large as fits without changing its proportions.</summary>
    Contain,
    Tile,
}

/// <summary>Which way a partly shown picture grows. Sweeps start at twelve o'clock.</summary>
public enum FillDirection { Rightwards, Leftwards, Upwards, Downwards, Clockwise, Anticlockwise }

/// <summary>A sprite on a canvas, or a plain rectangle of colour when it has none.</summary>
public class Picture : UiGraphic
{
    private const int MostTilesAcross = 100;

    private Sprite? _sprite;
    private PictureFit _fit;
    private FillDirection _fillDirection;
    private float _fillAmount = 1;

    public Sprite? Sprite { get => _sprite; set => Change(ref _sprite, value); }
    public PictureFit Fit { get => _fit; set => Change(ref _fit, value); }
    public FillDirection FillDirection { get => _fillDirection; set => Change(ref _fillDirection, value); }

    /// <summary>The share that is shown. A sprite with a border is shortened, keeping its ends; any other is cut off.</summary>
    public float FillAmount { get => _fillAmount; set => Change(ref _fillAmount, value > 0 ? Math.Min(value, 1) : 0); }

    public override Texture? Texture => _sprite?.Texture;
    public override Vec2 NaturalSize => _sprite?.PixelSize ?? Rect.Size;

    protected override void Fill(UiMesh mesh)
    {
        if (_fillAmount == 0) return;
        var area = _fit == PictureFit.Contain ? Contained(Rect.Area) : Rect.Area;
        var border = _sprite?.Border ?? default;
        if (_fillAmount < 1 && _fillDirection is FillDirection.Clockwise or FillDirection.Anticlockwise) Sweep(mesh, area);
        else if (_fit == PictureFit.Tile) Tile(mesh, area);
        else if (_fit == PictureFit.Stretch && border != default) Slice(mesh, area, border);
        else
        {
            var (from, to) = ShownShare;
            mesh.Quad(At(area, from), At(area, to), Color, from, to);
        }
    }

    private (Vec2 From, Vec2 To) ShownShare => _fillDirection switch
    {
        FillDirection.Leftwards => ((1 - _fillAmount, 0), Vec2.One),
        FillDirection.Upwards => (Vec2.Zero, (1, _fillAmount)),
        FillDirection.Downwards => ((0, 1 - _fillAmount), Vec2.One),
        _ => (Vec2.Zero, (_fillAmount, 1)),
    };

    private static Vec2 At(Rect area, Vec2 share) => area.Min + area.Size * share;

    private Rect Contained(Rect area)
    {
        var size = NaturalSize * Math.Min(area.Width / NaturalSize.X, area.Height / NaturalSize.Y);
        return new Rect(-size.X * Rect.Pivot.X, -size.Y * Rect.Pivot.Y, size.X, size.Y);
    }

    private void Slice(UiMesh mesh, Rect area, Vec4 border)
    {
        var (from, to) = ShownShare;
        Vec2 min = At(area, from), max = At(area, to), natural = NaturalSize;
        var texel = natural / Texture!.Size;
        Vec2 lower = new Vec2(border.X, border.Y) * texel, upper = new Vec2(border.Z, border.W) * texel, ends = lower + upper;

        // The corners stay round: they scale with a side that has no border, and shrink together where they don't fit.
        var scale = ends.Y == 0 ? area.Height / natural.Y : ends.X == 0 ? area.Width / natural.X : 1;
        if (ends.X > 0 && ends.Y > 0) scale = Math.Min(1, Math.Min(area.Width / ends.X, area.Height / ends.Y));
        Vec2 squeeze = Vec2.Min(Vec2.All(scale), (max - min) / Vec2.Max(ends, Vec2.One));

        ReadOnlySpan<Vec2> stops = [min, min + lower * squeeze, max - upper * squeeze, max];

        // A short middle is cropped, not squeezed: squeezing samples a blurrier copy of the texture and fades the outline.
        var middle = Vec2.Min(natural - ends, (stops[2] - stops[1]) / Math.Max(scale, Mathx.Tiny));
        ReadOnlySpan<Vec2> starts = [Vec2.Zero, lower, natural - upper], lengths = [lower, middle, upper];
        for (var x = 0; x < 3; x++)
            for (var y = 0; y < 3; y++)
            {
                Vec2 start = (starts[x].X, starts[y].Y), end = start + new Vec2(lengths[x].X, lengths[y].Y);
                mesh.Quad((stops[x].X, stops[y].Y), (stops[x + 1].X, stops[y + 1].Y), Color, start / natural, end / natural);
            }
    }

    private void Tile(UiMesh mesh, Rect area)
    {
        Vec2 tile = Vec2.Max(NaturalSize, area.Size / MostTilesAcross);
        for (var x = 0f; x < area.Width; x += tile.X)
            for (var y = 0f; y < area.Height; y += tile.Y)
            {
                Vec2 corner = area.Min + new Vec2(x, y), size = Vec2.Min(tile, area.Max - corner);
                mesh.Quad(corner, corner + size, Color, Vec2.Zero, size / tile);
            }
    }

    // A fan from the middle to the rim, an eighth of a turn at a time so that it passes through every corner.
    private void Sweep(UiMesh mesh, Rect area)
    {
        var centre = mesh.Add(At(area, Anchor.Middle), Color, Anchor.Middle);
        for (var eighth = 0; eighth < _fillAmount * 8 + 1; eighth++)
        {
            var (x, y) = MathF.SinCos(Math.Min(eighth / 8f, _fillAmount) * MathF.Tau);
            if (_fillDirection == FillDirection.Anticlockwise) x = -x;
            var share = Anchor.Middle + new Vec2(x, y) * (0.5f / Math.Max(Math.Abs(x), Math.Abs(y)));
            var rim = mesh.Add(At(area, share), Color, share);
            if (eighth > 0) mesh.Triangle(centre, rim - 1, rim);
        }
    }
}
