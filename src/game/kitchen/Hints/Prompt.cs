namespace Game.Kitchen;

/// <summary>Shows a hint whenever the player lets a move wait, without the level's script having to know.</summary>
public sealed class Prompt : Component
{
    public Node hint = null!;

    /// <summary>Whether the move is the one to make now.</summary>
    public Func<bool> due = () => false;

    /// <summary>Seconds of hesitation before the hint shows.</summary>
    public float patience;

    /// <summary>Whether the player has just asked for the move, so that the hint shows without waiting.</summary>
    public Func<bool> asked = () => false;

    private float _waited;

    /// <summary>
    /// Whether the move is due where the player can see it: a stage that waits off screen keeps its hands to itself,
    /// whatever its things say of themselves. The move is asked first, since it may aim the hand.
    /// </summary>
    public bool IsDue => Node.IsShown && due() && StartsInView();

    protected override void OnUpdate()
    {
        var free = !Global.BlockInteract && !InHand();
        _waited = free && IsDue ? _waited + Clock.Delta : 0;
        hint.Active = _waited > patience
            || free && Node.IsShown && asked() && StartsInView();
    }

    // A thing that the script put away while it was held is no longer in the player's hand.
    private static bool InHand() => Global.TouchObj.Exists() && Global.TouchObj.Node.IsShown;

    // Asked at every step, so it allocates nothing.
    private bool StartsInView()
    {
        if (Camera.MainOrNull is not { } eye || hint.Get<FingerTip>() is not { } tip)
            return true;
        if (tip.towPos.Count == 0)
            return InView(eye, tip.defStartPos);
        foreach (var path in tip.towPos)
            foreach (var start in path.startPoses)
                if (InView(eye, start))
                    return true;
        return false;
    }

    private static bool InView(Camera eye, Node start) => Display.SafeArea.Contains(eye.WorldToScreen(start.Position).XY);
}
