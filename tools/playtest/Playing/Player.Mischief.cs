namespace Playtest.Playing;

// What a clumsy player does between moves. It never throws a switch or drops a thing where it would be taken: that would be
// another way through the level, which is a matter for the walkthrough.
public sealed partial class Player
{
    private const float HudHeight = 240;

    /// <summary>
    /// Whether the container would take the thing if it were let go <paramref name="shifted"/> from where it is.
    /// </summary>
    private static bool Welcomes(InteractContainer container, InteractObject thing, Vec2 shifted = default)
    {
        if (!container.Interactable || !container.IsMatch(thing))
            return false;
        if (shifted == Vec2.Zero)
            return container.collider.Overlaps(thing.TriggerCollider);
        var moved = thing.TriggerCollider.WorldOutline.ToArray();
        for (var i = 0; i < moved.Length; i++)
            moved[i] += shifted;
        return container.collider.IsPresent && thing.TriggerCollider.IsPresent
            && Polygon.Overlap(container.collider.WorldOutline, moved);
    }

    // A held thing is let go where the finger leads it, which a quick hand reaches before the thing does: it is judged
    // both where it is and there.
    private bool WouldBind(InteractObject thing)
    {
        var lead = LetGoLead(thing);
        return World.FindAll<InteractContainer>().Exists(container =>
            Welcomes(container, thing) || (lead != Vec2.Zero && Welcomes(container, thing, lead)));
    }

    /// <summary>
    /// From where the held thing is to where the finger leads it, within its limits; nothing for a thing not held.
    /// </summary>
    private Vec2 LetGoLead(InteractObject thing)
    {
        if (Held != thing || thing.dragType != DragType.FollowFinger)
            return Vec2.Zero;
        var (x, y) = Aim.ToWorld(_pixel) - _grip;
        var (limitX, limitY) = (thing.posLimitX, thing.posLimitY);
        return new Vec2(Mathx.Clamp(x, limitX.X, limitX.Y), Mathx.Clamp(y, limitY.X, limitY.Y)) - thing.Node.XY;
    }

    private bool IsLoose(InteractObject thing) =>
        thing is { CanDrag: true, GoBack: true, Container: null, dragType: DragType.FollowFinger } && !WouldBind(thing);

    private void Misbehave(Node next, Func<bool> done)
    {
        switch (_chance.Next(6))
        {
            case 0:
                Wait(Between(0.2f, 2.5f));
                break;
            case 1 or 2:
                for (var taps = _chance.Next(1, 5); taps > 0; taps--)
                    TapAtRandom();
                break;
            case 3 or 4 when next.Get<InteractObject>() is { } thing:
                Fumble(thing, done);
                break;
        }
    }

    private Vec2 RandomPixel() => new(Between(0, Display.Width), Between(0, Display.Height - HudHeight));

    private void TapAtRandom()
    {
        var things = World.FindAll<InteractObject>();
        // Half of the taps are aimed at something, whatever state that is in.
        MoveToPixel(
            things.Count > 0 && _chance.Next(2) == 0 ? Aim.ToScreen(things[_chance.Next(things.Count)].Node.XY) : RandomPixel(),
            speed: 4);
        var receiver = Aim.Receiver(_pixel);
        if (receiver is not null && !(receiver.Get<InteractObject>() is { } thing && IsLoose(thing)))
            return;
        PressHere();
        Release();
    }

    /// <summary>Drops a thing in the wrong place, and as often as not snatches at it while it flies home.</summary>
    private void Fumble(InteractObject thing, Func<bool> done)
    {
        if (!Press(thing.Node, () => done() || !IsLoose(thing)))
            return;
        DropAstray(thing);
        if (_chance.Next(2) == 0)
            return;
        session.Host.Step(_chance.Next(1, 10));
        if (Aim.Obstacle(thing.Node, 0, out var pixel) is not null || !IsLoose(thing))
            return;
        StepTo(pixel);
        if (Aim.Receiver(pixel) != thing.Node)
            return;
        PressHere();
        DropAstray(thing);
    }

    private void DropAstray(InteractObject thing)
    {
        do
        {
            var astray = Vec2.Lerp(_pixel, RandomPixel(), Between(0.3f, 1));
            Glide(() => astray, speed: 1.5f, () => Held != thing);
            Linger(steps: _chance.Next(0, StepsToCatchUp));
        }
        while (Held == thing && WouldBind(thing));
        Release();
    }
}
