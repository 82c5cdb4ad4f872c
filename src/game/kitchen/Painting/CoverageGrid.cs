namespace Game.Kitchen;

/// <summary>Counts the solid pixels of a picture that a round brush has been over.</summary>
public sealed class CoverageGrid
{
    /// <summary>The greatest alpha, out of 255, of a pixel that does not count.</summary>
    private const byte Clear = 25;

    private readonly bool[] _open;
    private readonly int _width, _height, _total;
    private int _covered;

    public CoverageGrid(Texture picture)
    {
        (_width, _height, _open) = (picture.Width, picture.Height, Array.ConvertAll(picture.GetAlphas(), alpha => alpha > Clear));
        _total = _open.AsSpan().Count(true);
    }

    /// <summary>From 0 to 1; not a number when the picture is wholly clear.</summary>
    public float Share => (float)_covered / _total;

    /// <summary>Covers a disc round a texture coordinate. The radius is in pixels.</summary>
    public void Cover(Vec2 uv, float radius)
    {
        var (x, y, reach) = ((int)MathF.Floor(uv.X * _width), (int)MathF.Floor(uv.Y * _height), (int)radius);
        for (var row = Math.Max(y - reach, 0); row < Math.Min(y + reach, _height); row++)
        {
            var half = (int)MathF.Sqrt(radius * radius - (row - y) * (row - y));
            var (from, to) = (Math.Max(x - half, 0), Math.Min(x + Math.Min(half + 1, reach), _width));
            if (from >= to)
                continue;
            var cells = _open.AsSpan(row * _width + from, to - from);
            _covered += cells.Count(true);
            cells.Clear();
        }
    }
}
