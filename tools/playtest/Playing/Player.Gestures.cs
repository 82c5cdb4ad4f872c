namespace Playtest.Playing;

// The moves that are about how the finger moves, not only where it goes.
public sealed partial class Player
{
    private const float FlickSpeed = 48;
    private const int FlickSteps = 6;

    /// <summary>Works a meter's tool to and fro over its surface, fast enough to count, until the meter is full.</summary>
    public void Rub(StrokeMeter meter, Func<bool>? until = null, Node? tip = null)
    {
        var speed = MathF.Max(0.8f, (meter.slowest + 4) / PixelsPerStep);
        var done = until ?? (() => meter.IsDone);
        Use(meter.tool, $"rub with {meter.tool.Node.Name}", done, () =>
        {
            // Where the surface is once the tool is in hand, as some come to meet it.
            var over = meter.surface?.GetBelow<Collider>()?.Bounds ?? new Bounds(meter.tool.Node.Position, new Vec3(3, 3, 0));
            Sweep(meter.tool, over, done, tip, speed);
        });
    }

    /// <summary>Flicks a thing: takes hold of it, and sets off at once in a direction, fast.</summary>
    public void Flick(InteractObject thing, Vec2 toward, Func<bool>? until = null) =>
        Use(thing, $"flick {thing.Node.Name}", until, () => Fling(toward, FlickSteps));

    /// <summary>Tosses a thing: the same, until the game takes it from the finger.</summary>
    public void Toss(InteractObject thing, Vec2 toward, Func<bool>? until = null) =>
        Use(thing, $"toss {thing.Node.Name}", until, () => Fling(toward, FlickSteps * 2));

    /// <summary>Presses at one point of the world and swipes quickly through to another, pressing whatever is there.</summary>
    public void Swipe(Spot from, Spot to, float speed = 2)
    {
        PressAt(from);
        MoveTo(to, speed: speed);
        Release();
        Look($"swipe to {to}");
    }

    /// <summary>
    /// Taps a thing when a timing bar's marker is well inside its zone, or, to miss on purpose, well outside it.
    /// </summary>
    public void TapInZone(TimingBar bar, Actor target, bool hit = true)
    {
        var margin = (bar.Window.Y - bar.Window.X) / 4;
        Glide(() => Aim.ToScreen(target.Node.XY), speed: 2);
        WaitUntil(() => bar.IsSweeping && (hit ? bar.Depth > margin : bar.Depth < -margin));
        PressHere();
        Release();
        Look(hit ? "tapped in the zone" : "tapped outside the zone");
    }

    private void Fling(Vec2 toward, int steps)
    {
        var step = toward.Normalized * FlickSpeed;
        for (var made = 0; made < steps && Held is not null; made++)
            StepTo(Display.SafeArea.Clamp(_pixel + step));
    }
}
