namespace Game.Kitchen;

/// <summary>Counts the solid pixels of a picture that a round brush has been over.</summary>
public sealed class CoverageGrid
{
    /// <summary>The greatest alpha, out of 255, of a pixel that does not count.</summary>
    private const byte Clear = 25;

    private readonly bool[] open;
    private readonly int width, height, total;
    private int covered;

    public CoverageGrid(Texture picture)
    {
        (width, height, open) = (picture.Width, picture.Height, Array.ConvertAll(picture.GetAlphas(), alpha => alpha > Clear));
        total = open.AsSpan().Count(true);
    }

    /// <summary>From 0 to 1; not a number when the picture is wholly clear.</summary>
    public float Share => (float)covered / total;

    /// <summary>Covers a disc round a texture coordinate. The radius is in pixels.</summary>
    public void Cover(Vec2 uv, float radius)
    {
        var (x, y, reach) = ((int)MathF.Floor(uv.X * width), (int)MathF.Floor(uv.Y * height), (int)radius);
        for (var row = Math.Max(y - reach, 0); row < Math.Min(y + reach, height); row++)
        {
            var half = (int)MathF.Sqrt(radius * radius - (row - y) * (row - y));
            var (from, to) = (Math.Max(x - half, 0), Math.Min(x + Math.Min(half + 1, reach), width));
            if (from >= to)
                continue;
            var cells = open.AsSpan(row * width + from, to - from);
            covered += cells.Count(true);
            cells.Clear();
        }
    }
}
