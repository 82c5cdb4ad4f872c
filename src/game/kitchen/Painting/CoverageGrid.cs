namespace Game.Kitchen;

/// <summary>Counts the solid pixels of a picture that a round brush has been over.</summary>
public sealed class CoverageGrid
{
    /// <summary>The greatest alpha, out of 255, of a pixel that does not count.</summary>
    private const byte Clear = 25;

    private readonly bool[] _open;
    private readonly int _width, _height, _total;
    private int _covered;

    /// <summary>The least difference, summed over red, green and blue from 0 to 1, that the eye sees as a change.</summary>
    private const float Seen = 0.1f;

    public CoverageGrid(Texture picture)
    {
        (_width, _height, _open) = (picture.Width, picture.Height, Array.ConvertAll(picture.GetAlphas(), alpha => alpha > Clear));
        _total = _open.AsSpan().Count(true);
    }

    /// <summary>
    /// Counts only the pixels where <paramref name="picture"/> looks unlike <paramref name="under"/>, the picture of the
    /// same size that it is painted over: where they look alike, painting shows nothing, and a canvas that looks done
    /// would not count as done.
    /// </summary>
    public CoverageGrid(Texture picture, Texture under)
        : this(picture)
    {
        if (under.Width != _width || under.Height != _height)
            throw new ArgumentException($"{under.Name} is {under.Width} x {under.Height}, not {_width} x {_height}");
        var (painted, plain) = (picture.GetPixels(), under.GetPixels());
        for (var i = 0; i < _open.Length; i++)
            _open[i] &= !LookAlike(painted[i], plain[i]);
        _total = _open.AsSpan().Count(true);
    }

    private static bool LookAlike(Color a, Color b) =>
        MathF.Abs(a.R - b.R) + MathF.Abs(a.G - b.G) + MathF.Abs(a.B - b.B) < Seen && MathF.Abs(a.A - b.A) < Seen;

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
