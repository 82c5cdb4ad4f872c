namespace Game.Kitchen;

/// <summary>Keeps a tap hint in time with a timing bar while it shows: it presses while the marker is in the zone.</summary>
public sealed class OnBeat : Component
{
    public FingerTip tip = null!;
    public TimingBar bar = null!;

    // After every update, so that the hand reads where the marker is now, not where it was a step ago.
    protected override void OnLateUpdate()
    {
        if (tip.Node.Active)
            tip.Beat(bar.IsSweeping && bar.InZone);
    }
}
