using Engine.Input;

namespace Game.Tests.Ui;

/// <summary>A bare world with a main camera and a screen canvas, and a finger that goes to world points or pixels.</summary>
public abstract class WidgetTest : IDisposable
{
    protected WidgetTest()
    {
        new Node("Camera") { Position = (0, 0, -10) }.Add(new Camera { IsMain = true });
        Canvas = new Node("Canvas").ScreenCanvas();
        Host.Step();
    }

    protected HeadlessHost Host { get; } = new();
    protected UiCanvas Canvas { get; }

    /// <summary>A record of what happened, for tests about order.</summary>
    protected List<string> Heard { get; } = [];

    public void Dispose()
    {
        var exceptions = Host.Lines.Where(line => line.Level == LogLevel.Exception).Select(line => line.Message).ToList();
        Host.Dispose();
        GC.SuppressFinalize(this);
        Assert.Empty(exceptions);
    }

    /// <summary>The entries with each run of equal ones written once.</summary>
    protected static List<string> Collapsed(List<string> entries) =>
        [.. entries.Where((entry, i) => i == 0 || entries[i - 1] != entry)];

    protected static Vec2 Pixel(Vec2 world) => Camera.Main.WorldToScreen(world.WithZ(0)).XY;

    protected void PressAt(Vec2 pixel)
    {
        Pointer.MoveTo(pixel);
        Pointer.Press();
        Host.Step();
    }

    protected void MoveTo(Vec2 pixel, int steps = 1)
    {
        var from = Pointer.Position;
        for (var step = 1f; step <= steps; step++)
        {
            Pointer.MoveTo(Vec2.Mix(from, pixel, step / steps));
            Host.Step();
        }
    }

    protected void Release()
    {
        Pointer.Release();
        Host.Step();
    }

    protected void Press(Vec2 world) => PressAt(Pixel(world));

    protected void Move(Vec2 world, int steps = 1) => MoveTo(Pixel(world), steps);

    /// <summary>A picture on the canvas that catches the pointer, covering a rectangle of the screen.</summary>
    protected Node Panel(Vec2 center, Vec2 size)
    {
        var node = new Node("Panel", Canvas.Node);
        var picture = node.Add(new Picture { Sprite = Sprite.White });
        picture.Rect.Size = size;
        picture.Rect.AnchoredPosition = center - Display.Size / 2;
        return node;
    }
}
