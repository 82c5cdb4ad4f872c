namespace Game.Kitchen;

/// <summary>Draws a hint hand's trail only while the hand is pressed, so that it never streaks back to the start.</summary>
public sealed class HandTrail : Component
{
    public FingerTip tip = null!;
    public Trail trail = null!;

    protected override void OnUpdate() => trail.Emitting = tip.Node.IsShown && tip.IsPressed;
}
