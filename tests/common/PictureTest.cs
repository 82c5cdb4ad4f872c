namespace Testing;

/// <summary>
/// An empty stage under a camera at ten pixels to a unit, drawn headless, and a way to check what the screen shows.
/// </summary>
public abstract class PictureTest : IDisposable
{
    protected const float Zoom = 0.1f;
    protected static readonly Color Red = new(1, 0, 0), Green = new(0, 1, 0), Blue = new(0, 0, 1), Black = Color.Black;

    protected readonly HeadlessHost host = new();
    protected readonly Camera camera = new Node { Position = (0, 0, -10) }.Add<Camera>();
    protected readonly Node stage = new("Stage");

    public void Dispose()
    {
        host.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>Checks the colour at each point of the world, within a little.</summary>
    protected void Shows(params (Vec3 At, Color Color)[] expected)
    {
        var screen = FrameRenderer.Screenshot(Zoom);
        Assert.Empty(host.Errors);
        foreach (var (at, color) in expected)
        {
            var pixel = camera.WorldToScreen(at).XY * Zoom;
            var seen = screen.GetPixel((int)pixel.X, (int)pixel.Y);
            var (r, g, b, _) = seen - color;
            Assert.True(Math.Abs(r) + Math.Abs(g) + Math.Abs(b) < 0.05f, $"At {at}: {seen}, not {color}.");
        }
    }

    /// <summary>A picture four units square, one colour below and another above.</summary>
    protected static Sprite Halves(Color bottom, Color top)
    {
        var texture = new Texture(40, 40);
        texture.SetPixels([.. Enumerable.Range(0, 1600).Select(i => i < 800 ? bottom : top)]);
        return new Sprite(Texture.FromPng(texture.ToPng())!, pixelsPerUnit: 10);
    }
}
