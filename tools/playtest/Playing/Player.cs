using System.Runtime.CompilerServices;
using Engine.Input;

namespace Playtest.Playing;

/// <summary>
/// Plays with what a person has: eyes, and one pointer that moves at a human speed. These are the bare motions; the moves
/// that walkthroughs are made of are in Player.Moves.cs.
/// </summary>
public sealed partial class Player(GameSession session, int seed)
{
    private const float PixelsPerStep = 26;
    private const float ReactionTime = 0.45f;
    private const float Patience = 20;
    private const float ClumsyAim = 20;
    private const int StepsToCatchUp = 14;

    private readonly Random _chance = new(seed);
    private Vec2 _pixel = Display.Size / 2;
    private bool _clumsy;

    // From the held object's origin to the finger, in the world.
    private Vec2 _grip;

    /// <summary>Raised with a caption whenever there is something new to see.</summary>
    public event Action<string>? Acted;

    /// <summary>Raised just before the finger goes down, with what it is about to press.</summary>
    public event Action<Node?>? Pressing;

    /// <summary>Whether the player aims badly and gets up to mischief between moves, until the clock reaches
    /// <see cref="SteadyFrom"/>.</summary>
    public bool Clumsy
    {
        get => _clumsy && Clock.Time < SteadyFrom;
        set => _clumsy = value;
    }

    /// <summary>The game time from which a clumsy player plays as the plain walkthrough does: the takeover.</summary>
    public float SteadyFrom { get; set; } = float.PositiveInfinity;

    /// <summary>
    /// The game steps between two reports of the pointer: 1 at full speed; more for a window that draws slowly and runs
    /// several steps for each frame, while the mouse is read once a frame.
    /// </summary>
    public int StepsPerMove { get; set; } = 1;

    /// <summary>The play object that was pressed last, for as long as the game lets the finger keep it.</summary>
    public InteractObject? Held => Pointer.Current.Pressed?.Get<InteractObject>();

    /// <summary>Asks for a picture, of something that happens between moves.</summary>
    public void Look(string caption) => Acted?.Invoke(caption);

    public void Wait(float seconds) => session.Host.Run(seconds);

    public void WaitUntil(Func<bool> condition, float seconds = Patience,
        [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        if (!session.Host.RunUntil(condition, seconds))
            throw new PlayFailedException($"waited for {what.Replace("() => ", "")}");
    }

    /// <summary>Whether a thing is in view, visible, and what a press would hit.</summary>
    public bool CanPress(Actor target) => Aim.Obstacle(target.Node, ClumsyAim, out _) is null;

    /// <summary>What a press at a point of the world would reach now: what a finger put down there takes.</summary>
    public Node? Reaches(Spot spot) => Aim.Receiver(Aim.ToScreen(spot.Point));

    /// <summary>Waits until a thing is at rest and can be pressed, and puts the finger down on it.</summary>
    public void Press(Actor target) => Press(target.Node, () => false);

    /// <summary>Puts the finger down at a point of the world, on whatever is there.</summary>
    public void PressAt(Spot spot)
    {
        Glide(() => Aim.ToScreen(spot.Point));
        PressHere();
    }

    public void Release()
    {
        Pointer.Release();
        session.Host.Step();
    }

    /// <summary>Moves the finger to a pixel of the screen, pressed or not.</summary>
    public void MoveToPixel(Vec2 pixel, float speed = 1) => Glide(() => pixel, speed);

    /// <summary>
    /// Moves until the held object's origin, or its <paramref name="tip"/>, is at a spot; with nothing held, the finger.
    /// </summary>
    public void MoveTo(Spot spot, Node? tip = null, float speed = 1, Func<bool>? until = null)
    {
        var held = Held;
        Glide(
            () => Aim.ToScreen(held is null ? spot.Point : spot.Point + _grip - ((tip?.XY ?? held.Node.XY) - held.Node.XY)),
            speed,
            () => until?.Invoke() == true || Held != held);
    }

    /// <summary>Holds nearly still, with a hand's tremble, while the held object catches up with the finger.</summary>
    public void Linger(Func<bool>? until = null, int steps = StepsToCatchUp)
    {
        var held = Held;
        for (var step = 0; step < steps && Held == held && until?.Invoke() != true; step++)
            StepTo(_pixel + Vec2.Right * (step % 2 == 0 ? 1 : -1));
    }

    /// <summary>Gives up, and says so, when the goal is reached while it waits.</summary>
    private bool Press(Node target, Func<bool> done)
    {
        var (obstacle, pixel) = ("", Vec2.Zero);
        for (var deadline = Clock.UnscaledTime + Patience; !done(); session.Host.Step(3))
        {
            if (Clock.UnscaledTime > deadline)
                throw new PlayFailedException($"waited to press {target.Path}, but {obstacle ?? "it keeps moving"}");
            var before = pixel;
            obstacle = Aim.Obstacle(target, ClumsyAim, out pixel);
            if (obstacle is not null || Vec2.Distance(before, pixel) > ClumsyAim / 2)
                continue;
            MoveToPixel(pixel + Wobble(), speed: 2);
            if (done() || Aim.Obstacle(target, 0, out _) is not null || Aim.Receiver(_pixel) != target)
                continue;
            PressHere();
            return true;
        }

        return false;
    }

    private void PressHere()
    {
        var receiver = Aim.Receiver(_pixel);
        Pressing?.Invoke(receiver);
        var origin = receiver?.XY;
        Pointer.MoveTo(_pixel);
        Pointer.Press();
        session.Host.Step();
        // A thing drawn to the finger comes by its origin, or by its grip where it has one.
        _grip = Held switch
        {
            { correctDragOffset: false } when origin is { } grabbed => Aim.ToWorld(_pixel) - grabbed,
            { grip: { } grip } held => grip.XY - held.Node.XY,
            _ => Vec2.Zero,
        };
    }

    private void Glide(Func<Vec2> target, float speed = 1, Func<bool>? stop = null)
    {
        // A target that keeps moving is followed only for so long.
        for (var steps = Patience * Clock.StepsPerSecond; steps > 0 && stop?.Invoke() != true; steps--)
        {
            var goal = Display.SafeArea.Clamp(target());
            StepTo(Vec3.MoveTowards(_pixel, goal, PixelsPerStep * speed).XY);
            if (_pixel == goal)
                return;
        }
    }

    private void StepTo(Vec2 pixel)
    {
        Pointer.MoveTo(_pixel = pixel);
        session.Host.Step(StepsPerMove);
    }

    /// <summary>How far off the aim is this time, in pixels.</summary>
    private Vec2 Wobble() => Clumsy ? Vec2.FromAngle(Between(0, 360)) * Between(0, ClumsyAim) : Vec2.Zero;

    private float Between(float a, float b) => Mathx.Mix(a, b, _chance.NextSingle());
}
