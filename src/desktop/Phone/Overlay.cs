using Engine.Input;

namespace Desktop.Phone;

/// <summary>
/// A modal card over the whole game. It outlives scenes and moves by real time, without tweens, since the game may stop
/// its clock and kill every tween while the card is up.
/// </summary>
public abstract class Overlay : Component
{
    /// <summary>Above every canvas of the game.</summary>
    internal const int BaseOrder = 30000;

    private const float PopSeconds = 0.25f, StartScale = 0.7f;

    private Node _card = null!;
    private double _openedAt;

    public bool IsOpen { get; private set; } = true;

    /// <summary>Seconds since it opened.</summary>
    protected float Age => (float)(Clock.RealTime - _openedAt);

    /// <summary>Puts the overlay on a canvas of its own, above the earlier ones, and gives the empty card.</summary>
    protected Picture Raise(Vec2 cardSize)
    {
        var root = new Node(GetType().Name);
        root.KeepAcrossScenes();
        var top = World.FindAll<Overlay>().Max(other => other.Node.GetBelow<UiCanvas>()?.Order) ?? BaseOrder;
        var canvas = root.ScreenCanvas(order: top + 1);
        canvas.Dim();
        var picture = canvas.Card(cardSize);
        (_card, _openedAt) = (picture.Node.Scaled(StartScale), Clock.RealTime);
        root.Add(this);
        return picture;
    }

    /// <summary>Takes the card down and tells how it ended, once.</summary>
    protected void Close(Action<bool> ended, bool outcome)
    {
        if (!IsOpen) return;
        IsOpen = false;
        Node.Destroy();
        ended(outcome);
    }

    protected override void OnUpdate()
    {
        _card.Scaled(Mathx.Mix(StartScale, 1, Ease.OutBack.At(Math.Min(Age / PopSeconds, 1))));

        // The game switches the pointer off at times, which must not trap the player behind this card.
        if (!Pointer.Enabled && Pointer.WentUp && Pointer.HitTest(Pointer.Position) is { } hit && hit.IsWithin(Node))
            hit.GetAbove<PushButton>()?.OnClick(Pointer.Current);
    }
}
