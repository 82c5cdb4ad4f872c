namespace Engine.Input;

/// <summary>Something in front of the world that the pointer can touch: the canvases.</summary>
public interface IHitTester
{
    /// <summary>The frontmost node at a pixel of the virtual screen.</summary>
    Node? HitTest(Vec2 pixel);
}
