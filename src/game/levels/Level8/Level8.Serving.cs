/*
 * Moves the finished cup to the tray and ends the level. EnterServing frees the cup from its stand
 * and queues the whole change of scene on the entrance sequence, whose last step, OnTrayReady,
 * makes the cup draggable and stage4 current. From there each container's Bind activates the next
 * container, and the cookie's leads through OnServed and PlayFinale to Celebrate, which sends the
 * completion event.
 */
namespace Game.Levels;

// The saucer, the cup and the cookie go onto the tray, each opening the place of the next.
public sealed partial class Level8
{
    /// <summary>The saucer and the cookie, which slide in.</summary>
    public Node needMoveIn = null!;

    public Node finalCoaster = null!, finalCoffeeCarpet = null!, completeParticle = null!, showHeartPos4 = null!;
    public InteractContainer plateContainer = null!, coffeeCupFinalContainer = null!, cookieContainer = null!;

    private void WireServing()
    {
        // The places lock what they take.
        plateContainer.Bind += _ => coffeeCupFinalContainer.Node.Active = true;
        coffeeCupFinalContainer.Bind += _ => cookieContainer.Node.Active = true;
        cookieContainer.Bind += OnServed;
    }

    private void EnterServing(Sequence entrance)
    {
        // Read before the unbinding, while the cup still has a container; the cup must be standing
        // on its coaster here.
        var stand = coffeeCup.Container!.Node.Parent!;
        coffeeCup.UnBindContainer();
        // The cup changes parent before the stand is shrunk, so the shrinking can't take it along.
        coffeeCup.Node.SetParent(stage4.Find("Content"));
        // The tray has no size yet, so its mark can't be asked where it is.
        var cupSpot = finalCoffeeCarpet.XY + finalCoffeeCarpet.Find("pos")!.LocalXY;
        entrance
            .Append(stand.ScaleTo(0, SlideTime).Eased(Ease.InBack))
            .Join(miniGameProgress.SlideXTo(BarHiddenX, SlideTime).Eased(Ease.InBack))
            .Join(pitcher.Node.MoveLocalBy((PitcherSlide, 0), SlideTime).Eased(Ease.InBack))
            .Call(() => _sequencerController.PlayTrack("Customer"))
            .Append(MoveCamera(Camera.StandardHalfHeight, 0, SlideTime))
            .Append(finalCoffeeCarpet.ScaleTo(1, SlideTime).Eased(Ease.OutBack))
            .Append(coffeeCup.Node.ScaleTo(0.9f, SlideTime).Eased(Ease.Linear))
            .Join(coffeeCup.Node.MoveTo(cupSpot.WithZ(coffeeCup.Position.Z), SlideTime).Eased(Ease.Linear))
            .Append(needMoveIn.MoveLocalXTo(0, SlideTime).Eased(Ease.Linear))
            .Call(OnTrayReady);
    }

    private void OnTrayReady()
    {
        pouring.Halt();
        // The cup's new place is recorded after its move and before it can be dragged; handlers
        // left on its Bind are then dropped, so landing on the tray doesn't run them.
        coffeeCup.InitSaveData();
        (coffeeCup.Interactable, coffeeCup.Bind) = (true, null);
        (stage3.Active, finalCoaster.Active, currentStage) = (false, true, stage4);
    }

    private void OnServed(InteractObject _)
    {
        Vibrate(1);
        ShowHeart(showHeartPos4);
        Delay(HeartTime, PlayFinale);
    }

    private void PlayFinale()
    {
        LevelComplete();
        SetStageState(6);
        HideHud();
        _sequencerController.PlayTrack("Complete", () => MoveCamera(CloseUpSize, CloseUpHeight, 1).Then(Celebrate));
    }

    private void Celebrate()
    {
        completeParticle.Active = true;
        Delay(HeartTime, SendCompleteEvent);
    }
}
