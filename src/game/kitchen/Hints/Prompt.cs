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

    protected override void OnUpdate()
    {
        _waited = !Global.BlockInteract && !Global.TouchObj.Exists() && due() ? _waited + Clock.Delta : 0;
        hint.Active = _waited > patience;
    }
}
