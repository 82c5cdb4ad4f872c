namespace Playtest.Playing;

// A move with an `until` is made again until that holds, and is skipped when it holds already. That is what lets one
// walkthrough serve a clumsy player too, whose slips may undo a move or happen to make it.
public sealed partial class Player
{
    private const int Attempts = 12;
    private const float LongestHold = 12;
    private const float ScrubRowGap = 0.45f;

    /// <summary>Drops a thing into a container; by default, until it has been bound there.</summary>
    public void Drag(InteractObject thing, InteractContainer onto, Func<bool>? until = null)
    {
        var bound = false;
        Use(thing, $"{thing.Node.Name} onto {onto.Node.Name}", until ?? (() => bound |= thing.Container == onto), () =>
        {
            Deliver(onto, thing.TriggerCollider.Node, null);
            // A handler may unbind it in the very step in which it arrives, so this is judged as the finger lifts, where
            // the finger lets it go.
            var welcome = Held == thing && Welcomes(onto, thing, LetGoLead(thing));
            Release();
            bound |= thing.Container == onto || (welcome && thing.Container is null);
        });
    }

    /// <summary>Takes a thing to a spot and lets go: once, or until something holds.</summary>
    public void DragTo(InteractObject thing, Spot spot, Func<bool>? until = null) =>
        Use(thing, $"{thing.Node.Name} to {spot}", until, () => Deliver(spot, null, null));

    /// <summary>
    /// Brings a tool's tip to each spot in turn without letting go, as in scooping something from here to there.
    /// </summary>
    public void Carry(InteractObject tool, Spot[] through, Func<bool> until, Node? tip = null) =>
        Use(tool, $"{tool.Node.Name} to {string.Join(", ", through)}", until, () =>
        {
            foreach (var spot in through.TakeWhile(_ => Held == tool))
                Deliver(spot, tip ?? TipOf(tool), until);
        });

    /// <summary>Keeps a thing over a spot, as in pouring.</summary>
    public void HoldOver(InteractObject thing, Spot spot, Func<bool> until, Node? tip = null) =>
        Use(thing, $"{thing.Node.Name} over {spot}", until, () =>
        {
            Deliver(spot, tip ?? TipOf(thing), until);
            Linger(until, steps: (int)(LongestHold * Clock.StepsPerSecond));
        });

    /// <summary>Rubs a tool's tip to and fro over the whole of an area of the world.</summary>
    public void Scrub(InteractObject tool, Bounds over, Func<bool> until, Node? tip = null) =>
        Use(tool, $"rub with {tool.Node.Name}", until, () => Sweep(tool, over, until, tip, speed: 0.8f));

    /// <summary>Leads the finger round and round a spot, holding a spoon or a crank.</summary>
    public void Stir(InteractObject tool, Spot around, Func<bool> until, float radius = 1.5f, bool clockwise = false) =>
        Use(tool, $"stir with {tool.Node.Name}", until, () =>
        {
            const float DegreesPerStep = 7;
            var start = (Aim.ToWorld(_pixel) - around.Point).Angle;
            for (var step = 0; step < LongestHold * Clock.StepsPerSecond && Held == tool && !until(); step++)
            {
                var goal = around.Point + Vec2.FromAngle(start + step * (clockwise ? -DegreesPerStep : DegreesPerStep)) * radius;
                StepTo(Vec3.MoveTowards(_pixel, Aim.ToScreen(goal), 2 * PixelsPerStep).XY);
                if (step == Clock.StepsPerSecond)
                    Look($"stirring with {tool.Node.Name}");
            }
        });

    /// <summary>Taps a thing or a button: once, or until something holds.</summary>
    public void Tap(Actor target, Func<bool>? until = null) =>
        Use(target, $"tap {target.Node.Name}", until, () => session.Host.Step(4));

    /// <summary>Taps at once, without a pause before or after, for moves that are about timing or come in a run.</summary>
    public void TapNow(Actor target)
    {
        Press(target);
        Release();
    }

    /// <summary>The frame of every move: get hold of a thing, make the motion, let go, and see whether that did it.</summary>
    public void Use(Actor thing, string caption, Func<bool>? until, Action motion)
    {
        var made = 0;
        until ??= () => made > 0;
        while (!until())
        {
            if (made == Attempts)
                throw new PlayFailedException($"tried {Attempts} times in vain: {caption}");
            if (Clumsy && made < Attempts / 2)
                Misbehave(thing.Node, until);
            if (!Press(thing.Node, until))
                break;
            made++;
            motion();
            Release();
            Wait(ReactionTime);
        }

        Look(caption);
    }

    // Row by row, from one side to the other and back.
    private void Sweep(InteractObject tool, Bounds over, Func<bool> until, Node? tip, float speed)
    {
        var (area, rows) = (over.Flat, (int)(over.Size.Y / ScrubRowGap) + 2);
        var shift = Between(-0.5f, 0.5f);
        for (var row = 0; row <= rows && Held == tool && !until(); row++)
        {
            var y = Mathx.Lerp(area.Top, area.Bottom, (row + shift) / rows);
            MoveTo((row % 2 == 0 ? area.Left : area.Right, y), tip ?? TipOf(tool), speed, until);
            Linger(until, steps: 4);
            if (row == rows / 2)
                Look($"rubbing with {tool.Node.Name}");
        }
    }

    private static Node? TipOf(InteractObject tool) => (tool as ContactToCatchObj)?.checkPoint;

    private void Deliver(Spot spot, Node? tip, Func<bool>? until)
    {
        var (x, y) = Wobble() / Display.PixelsPerUnit;
        MoveTo(spot.Plus(x, y), tip, until: until);
        Linger(until);
    }
}
