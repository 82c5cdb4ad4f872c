using System.Collections;
using Engine.Input;

namespace Game.Kitchen;

// Tools that act with their tip: a spatula that turns what it is led across, a spoon that scoops and pours.
public abstract partial class LevelBase
{
    /// <summary>The farthest apart, in world units, that the tip is tried on its way between two moves of the finger.</summary>
    private const float Stride = 0.1f;

    /// <summary>
    /// Has a tool act with its tip all along the way that the finger leads it; while <paramref name="active"/> holds,
    /// also at every frame where the finger holds it, when the finger holds still. A window that draws slowly
    /// reports the finger in few, long moves, so the way between two of them is walked; and a finger let go as it arrives
    /// has led the tip there all the same. <paramref name="letGo"/>, if given, follows the last of it when the finger lets go.
    /// </summary>
    protected void ActsWithTip(InteractObject tool, Node tip, Action<Vec2> act, Func<bool> active, Action? letGo = null)
    {
        Vec2? led = null;
        // The tip lies from the finger as it lies from the point where the tool is held: its grip, its origin, or where it
        // was taken.
        Vec2 LedBy(Vec2 pixel) => tip.Position.XY + Camera.Main.ScreenToWorld(pixel).XY - tool.HeldPoint;
        void LeadTo(PointerEvent pointer)
        {
            var to = LedBy(pointer.Position);
            Along(led ?? to, to, act);
            led = to;
        }

        tool.SetDragEvent(
            (_, pointer) => led = LedBy(pointer.PressPosition),
            (_, pointer) => LeadTo(pointer),
            (_, pointer) =>
            {
                LeadTo(pointer);
                led = null;
                letGo?.Invoke();
            });
        Run(WhileHeld());

        IEnumerator WhileHeld()
        {
            while (active())
            {
                // Where the finger leads the tip, not where the trailing tool has got to: else a tool still on its way
                // would act at points that the finger left behind, after the finger had acted where it is now.
                if (tool.IsDragged && led is { } at)
                    act(at);
                yield return null;
            }
        }
    }

    /// <summary>Acts at points at most <see cref="Stride"/> apart, from just past one point up to the other.</summary>
    private static void Along(Vec2 from, Vec2 to, Action<Vec2> act)
    {
        var parts = Math.Max(1, (int)MathF.Ceiling(Vec2.Distance(from, to) / Stride));
        for (var part = 1; part <= parts; part++)
            act(Vec2.Lerp(from, to, part / (float)parts));
    }
}
