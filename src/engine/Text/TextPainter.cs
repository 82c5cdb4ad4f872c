/*
 * Turns the placed runs of a text block into text blobs, underline rectangles and an optional
 * gradient shader once, in the constructor, so that Draw only has to replay them. Draw lays down
 * the shadow, then the outline, then faces and underlines. The pens are static and shared by all
 * painters, so their settings are written just before each use. Dispose releases the blobs and the
 * shader but leaves the pens.
 */
using SkiaSharp;

namespace Engine.Text;

/// <summary>Holds a text block in the form the surface draws fastest, and paints its shadow, outline and face.</summary>
internal sealed class TextPainter : IDisposable
{
    private const float UnderlineDrop = 0.12f, UnderlineThickness = 0.06f;

    private static readonly SKPaint Face = RoundPen(), Edge = RoundPen(), Veil = new();

    private readonly List<(SKTextBlob Blob, Color? Color, float Weight)> _blobs = [];
    private readonly List<(SKRect Area, Color? Color)> _underlines = [];
    private readonly SKShader? _shading;
    private readonly float _size;
    private SKRect _bounds;

    public TextPainter(TextBlock block, TextGradient? gradient, Color tint)
    {
        _size = block.FontSize;
        // A blob is drawn with one paint, so runs that differ in colour or extra weight need blobs
        // of their own.
        foreach (var alike in block.Runs.GroupBy(placed => (placed.Run.Style.Color, placed.Run.Face.ExtraWeight)))
        {
            using var builder = new SKTextBlobBuilder();
            foreach (var (run, origin) in alike)
            {
                if (run.Style.Underlined)
                    _underlines.Add((
                        SKRect.Create(origin.X, origin.Y + UnderlineDrop * _size, run.Width * _size, UnderlineThickness * _size),
                        alike.Key.Color));
                // Spaces are skipped only after their underline is added, so a line under several
                // words has no gaps.
                if (run.IsSpace) continue;
                using var font = run.Face.At(_size);
                builder.AddPositionedRun(
                    run.Glyphs, font, [.. run.Positions.Select(p => origin + new SKSize(p.X * _size, p.Y * _size))]);
            }
            // Build gives null when no run was added, as for a group of nothing but spaces.
            if (builder.Build() is not { } blob) continue;
            _blobs.Add((blob, alike.Key.Color, alike.Key.ExtraWeight * _size));
            // The margin of one em leaves room for the outline and shadow, which reach beyond the
            // glyphs and would be cut off by the layer in Draw.
            _bounds = SKRect.Union(_bounds, SKRect.Inflate(blob.Bounds, _size, _size));
        }

        // The tint's colour is baked into the shader here, while its alpha is left to Draw.
        if (gradient is not null)
            _shading = Shading(block, gradient, tint.WithAlpha(1));
    }

    /// <summary>
    /// Each line's shading: from top to bottom on the left and on the right, the right blended in across the width.
    /// </summary>
    private static SKShader Shading(TextBlock block, TextGradient gradient, Color tint)
    {
        // The gradient spans one line step and repeats, so each line gets the same shading. With a
        // step of 50, the top colour holds to 15, blends until 40, and the bottom colour fills the
        // rest.
        var (top, bottom) = (new SKPoint(0, block.Top), new SKPoint(0, block.Top + block.LineStep));
        float[] stops = [0.3f, 0.8f];
        SKShader Edge(Color high, Color low) =>
            SKShader.CreateLinearGradient(top, bottom, [(high * tint).ToSkia(), (low * tint).ToSkia()], stops,
                SKShaderTileMode.Repeat);
        var left = Edge(gradient.TopLeft, gradient.BottomLeft);
        if (gradient.IsVertical)
            return left;
        using var right = Edge(gradient.TopRight, gradient.BottomRight);
        using var across = SKShader.CreateLinearGradient(new SKPoint(block.Left, 0),
            new SKPoint(block.Left + Math.Max(block.Size.X, 1), 0), [SKColors.Transparent, SKColors.White], null,
            SKShaderTileMode.Clamp);
        // DstIn keeps the right shading in proportion to the alpha of the ramp, so laid over the
        // left one it counts for nothing at the left edge, half in the middle and all at the
        // right.
        using var rightShare = SKShader.CreateCompose(right, across, SKBlendMode.DstIn);
        using (left)
            return SKShader.CreateCompose(left, rightShare, SKBlendMode.SrcOver);
    }

    public void Draw(SKCanvas canvas, Color color, float alpha, TextFinish? finish)
    {
        alpha = Math.Clamp(alpha * color.A, 0, 1);

        // A fading outline must not show through the face, so the layers fade as one picture.
        var layered = finish is not null && alpha < 1;
        if (layered)
        {
            Veil.ColorF = new SKColorF(1, 1, 1, alpha);
            canvas.SaveLayer(_bounds, Veil);
            alpha = 1;
        }

        if (finish is not null)
        {
            // Doubled because a stroke is centred on the glyph's edge and the face covers the
            // inner half: 0.095 em at size 40 gives 7.6, of which 3.8 shows.
            var width = 2 * finish.OutlineWidth * _size;
            if (finish.ShadowDrop != 0) DrawEdge(canvas, finish.ShadowColor, width, finish.ShadowDrop * _size);
            if (finish.OutlineWidth > 0) DrawEdge(canvas, finish.OutlineColor, width, 0);
        }
        foreach (var (blob, own, weight) in _blobs) canvas.DrawText(blob, 0, 0, FacePaint(own, color, alpha, weight));
        foreach (var (area, own) in _underlines) canvas.DrawRect(area, FacePaint(own, color, alpha, 0));
        if (layered) canvas.Restore();
    }

    public void Dispose()
    {
        foreach (var (blob, _, _) in _blobs) blob.Dispose();
        _shading?.Dispose();
    }

    private static SKPaint RoundPen() =>
        new() { IsAntialias = true, Style = SKPaintStyle.StrokeAndFill, StrokeJoin = SKStrokeJoin.Round };

    /// <summary>
    /// Sets up the shared face pen, so the result must be drawn with before the next call. A run
    /// with its own colour drops the gradient and multiplies its alpha in.
    /// </summary>
    private SKPaint FacePaint(Color? own, Color color, float alpha, float weight)
    {
        Face.StrokeWidth = weight;
        Face.Shader = own is null ? _shading : null;
        Face.Color = (own ?? color).WithAlpha(alpha * (own?.A ?? 1)).ToSkia();
        return Face;
    }

    private void DrawEdge(SKCanvas canvas, Color color, float width, float drop)
    {
        Edge.Color = color.ToSkia();
        foreach (var (blob, _, weight) in _blobs)
        {
            // The blob's extra weight is added so that the outline shows equally wide round a
            // thickened face.
            Edge.StrokeWidth = width + weight;
            canvas.DrawText(blob, 0, drop, Edge);
        }
    }
}
