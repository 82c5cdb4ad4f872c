namespace Playtest.Playing;

// The moves at the sink, with tissues and cloths, and on films.
public sealed partial class Player
{
    private const int RubsInOneGo = 12;

    /// <summary>Puts the plug in, runs the tap until the basin is full, and turns it off.</summary>
    public void Fill(SinkController sink)
    {
        if (sink is { stopper: { } plug, plugContainer: { } drain })
            Drag(plug, drain, until: () => drain.IsDone);
        Tap(sink.sinkSwitch, until: () => sink.IsFull);
        Tap(sink.sinkSwitch, until: () => !sink.IsRunning);
    }

    /// <summary>Puts things in the sink, fills it, and waits until they are clean. They are left in the water.</summary>
    public void Wash(SinkController sink, params WashStep[] things)
    {
        PutIn(sink, things);
        Fill(sink);
        WaitUntil(() => things.All(thing => thing.IsClean));
        Look("washed");
    }

    /// <summary>Plugs the sink and opens the tap, leaves it running, and then washes things in the water.</summary>
    public void WashInRunningWater(SinkController sink, params WashStep[] things)
    {
        if (sink is { stopper: { } plug, plugContainer: { } drain })
            Drag(plug, drain, until: () => drain.IsDone);
        Tap(sink.sinkSwitch, until: () => sink.IsFull);
        PutIn(sink, things);
        WaitUntil(() => things.All(thing => thing.IsClean));
        Look("washed");
    }

    private void PutIn(SinkController sink, WashStep[] things)
    {
        foreach (var thing in things)
        {
            var spot = sink.Containers.Find(spot => spot.IsMatch(thing.interactObj)) ?? sink.Containers[0];
            Drag(thing.interactObj, spot, until: () => thing.IsClean || thing.interactObj.Container is WashContainer);
        }
    }

    /// <summary>Turns the tap off if it runs, and pulls the plug.</summary>
    public void Drain(SinkController sink)
    {
        Tap(sink.sinkSwitch, until: () => !sink.IsRunning);
        DragTo(sink.stopper!, sink.stopper!.SavePos.XY, until: () => !sink.plugContainer!.IsDone);
    }

    /// <summary>Wipes a wet thing dry with as many tissues as it takes, and throws them in the bin, if there is one.</summary>
    public void Dry(DryStep wet, InteractContainer? bin = null)
    {
        for (var pulled = 0; wet.Node.Active; pulled++)
        {
            if (pulled == Attempts)
                throw new PlayFailedException($"{Attempts} tissues did not dry {wet.Node.Name}");
            var tissue = Tissues(TissueState.InBox).First(tissue => tissue.dryStep == wet);
            Use(tissue, $"dry {wet.Node.Name}", Spent, () => RubOut(() => wet.waterCollider2Ds.FirstOrDefault(), Spent));
            if (bin is not null)
                ThrowAwayTissues(bin);

            bool Spent() => !tissue.Exists() || tissue.State == TissueState.Used || !wet.Node.Active;
        }
    }

    /// <summary>Bins every used tissue that lies about, the topmost first.</summary>
    public void ThrowAwayTissues(InteractContainer bin)
    {
        foreach (var tissue in Tissues(TissueState.Used).OrderByDescending(tissue => tissue.Order).ToList())
            Drag(tissue, bin, until: () => !tissue.Exists() || !tissue.Node.IsShown);
    }

    /// <summary>Rubs with a cloth until the stains that are in sight are gone, or until something else holds.</summary>
    public void Wipe(FadeEraseController cloth, Func<bool>? until = null)
    {
        until ??= () => NextStain() is null;
        Use(cloth, $"wipe with {cloth.Node.Name}", until, () => RubOut(NextStain, until));

        Collider? NextStain() => cloth.Areas.FirstOrDefault(area => area.Node.IsShown && !area.FadeFinish())?.Col2D;
    }

    /// <summary>Drags across a sheet until it comes off, and waits for it to fly away.</summary>
    public void PeelOff(Paper sheet)
    {
        WaitUntil(() => sheet.StartDrag || sheet.IsPeeledOff);
        for (var drags = 0; !sheet.IsPeeledOff; drags++)
        {
            if (drags == Attempts)
                throw new PlayFailedException($"tried {Attempts} times in vain: peel off {sheet.Node.Name}");
            var (middle, reach) = (sheet.PressArea.Center, sheet.PressArea.Width * (Clumsy ? 0.2f : 0.4f));
            PressAt(middle - Vec2.Right * reach);
            MoveTo(middle + new Vec2(reach, -0.4f), speed: 0.6f);
            Look($"peeling {sheet.Node.Name}");
            Release();
        }

        Wait(sheet.moveTime + ReactionTime);
    }

    private static IEnumerable<TissueController> Tissues(TissueState state) =>
        LevelBase.Instance.Node.GetAllBelow<TissueController>().Where(tissue => tissue.State == state);

    private void RubOut(Func<Collider?> nextStain, Func<bool> until)
    {
        for (var rub = 0; rub < RubsInOneGo && Held is not null && !until() && nextStain() is { } stain; rub++)
        {
            MoveTo(((Spot)stain).Plus(rub % 2 == 0 ? -1 : 1, 0), speed: 0.7f, until: until);
            Linger(until, steps: 4);
            if (rub == 2)
                Look($"rubbing {stain.Node.Name}");
        }
    }
}
