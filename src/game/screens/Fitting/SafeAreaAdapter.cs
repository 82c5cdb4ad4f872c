/*
 * Turns the safe area, checked on every update, into anchors for the panel. Refresh compares it
 * with what was last applied, so anchors are written and logged on a change and not each frame. A
 * changed safe area comes first; the cut at the top is tried once that has settled.
 */
namespace Game.Screens;

/// <summary>Keeps a panel inside the screen's safe area, and off the top of a tall screen that reports no cut-out.</summary>
public sealed class SafeAreaAdapter : BehaviourController
{
    private const float NotchedAspect = 1.9f, HeightBelowNotch = 0.95f;

    private UiRect? Panel;
    private Rect LastSafeArea, LastNotchScreenArea;

    protected override void OnCreate()
    {
        Panel = Node.Get<UiRect>();
        if (Panel is null)
        {
            Engine.Core.Log.Error($"Cannot apply the safe area: {Node.Name} has no rectangle.");
            Node.Destroy();
        }
        // If no rectangle was found, Panel is still null and Refresh returns at once.
        Refresh();
    }

    protected override void OnUpdate() => Refresh();

    private void Refresh()
    {
        if (Panel is null) return;
        var (width, height) = Display.Size;
        var safe = Display.SafeArea;
        var notched = Math.Max(width, height) / Math.Min(width, height) > NotchedAspect;
        // On a 1080 by 2340 screen (aspect 2.17) that reports no cut-out, the first call applies
        // the full area and the second a height of 2223, which puts the top anchor at 0.95.
        if (safe != LastSafeArea)
            Apply(Panel, LastSafeArea = safe);
        else if (notched && LastNotchScreenArea.Height != height * HeightBelowNotch && safe == new Rect(0, 0, width, height))
            Apply(Panel, LastNotchScreenArea = new Rect(0, 0, width, height * HeightBelowNotch));
    }

    private void Apply(UiRect panel, Rect area)
    {
        panel.AnchorMin = area.Min / Display.Size;
        panel.AnchorMax = area.Max / Display.Size;
        Engine.Core.Log.Info($"New safe area applied to {Node.Name}: x={area.X}, y={area.Y}, w={area.Width}, h={area.Height} "
            + $"on full extents w={Display.Size.X}, h={Display.Size.Y}");
    }
}
