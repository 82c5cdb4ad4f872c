using Engine.Canvas;

namespace Engine.Tests.Canvas;

/// <summary>A screen canvas on a host of its own, for one test.</summary>
public abstract class CanvasTest : IDisposable
{
    protected readonly HeadlessHost host = new();
    protected readonly UiCanvas canvas = new Node().ScreenCanvas();

    public void Dispose()
    {
        host.Dispose();
        GC.SuppressFinalize(this);
    }
}
