namespace Game.Kitchen;

/// <summary>Shows a hint whenever the player lets a move wait, without the level's script having to know.</summary>
public sealed class Prompt : Component
{
    public Node hint = null!;

    /// <summary>Whether the move is the one to make now.</summary>
    public Func<bool> due = () => false;

    /// <summary>Seconds of hesitation before the hint shows.</summary>
    public float patience;

    private float _waited;

    /// <summary>
    /// Whether the move is due in the stage being played: a stage that waits off screen, or one already played, keeps its
    /// hands to itself, whatever its things say of themselves.
    /// </summary>
    public bool IsDue => Node.IsShown && InPlay() && due();

    protected override void OnUpdate()
    {
        _waited = !Global.BlockInteract && !Global.TouchObj.Exists() && IsDue ? _waited + Clock.Delta : 0;
        hint.Active = _waited > patience;
    }

    private bool InPlay()
    {
        var level = LevelBase.Instance;
        return level?.currentStage is not { } stage || Node.IsWithin(stage) || !stage.IsWithin(level.Node);
    }
}
