/*
 * Runs the grill stage as a small state machine driven by what the spatula touches. BringGrill
 * slides things in, the button starts the laying, and OnSpatulaTouched sends a touch to Ferry or
 * Turn according to _hotDogState. Brown moves to the next state while a side cooks, and the second
 * sausage on the plate ends the stage through SwitchStage. The spatula's contact list decides what
 * can be touched, so it is emptied during animations and filled again by WatchSausages.
 */
namespace Game.Levels;

// The spatula lays both sausages on the grill, turns each, and takes them to the plate.
public sealed partial class Level5
{
    private const float CookingTime = 2, SpatulaTravel = 12;
    /// <summary>
    /// Indexes into a sausage's children, so the order of those children must not change.
    /// </summary>
    private const int Raw = 0, FirstSide = 1, SecondSide = 2;

    public Node stage3Parent = null!, hotDogPlateUnCook3 = null!, hotDogPlateCooked3 = null!, countDownPos = null!;
    public InteractObject grillButton = null!;
    public ContactToCatchObj spatula = null!;

    /// <summary>The places for a sausage on the grill, and on the clean plate.</summary>
    public List<Node> grillPlate = [], hotDogCookedPlate = [];

    /// <summary>The sausages. Their first three children are the raw look and the browning of each side.</summary>
    public List<Node> hotDogsTrans = [];

    /// <summary>
    /// Starts as Cold, in which touches of the spatula do nothing until the grill is switched on.
    /// </summary>
    private GrillState _hotDogState;

    private enum GrillState
    {
        Cold,
        Laying,
        Turning,
        Plating,
    }

    private Node Grill => grillButton.Node.Parent!;

    private void WireGrill()
    {
        grillButton.SetClick(SwitchGrillOn);
        spatula.SetEvent((_, touched) => OnSpatulaTouched(touched));
    }

    /// <summary>
    /// The tween that ended the machine stage left its plate at the place of hotDogPlateUnCook3, so
    /// hiding one and showing the other goes unseen. Input stays blocked until the spatula has
    /// arrived.
    /// </summary>
    private void BringGrill()
    {
        hotDogPlateUnCook2.Active = stage2.Active = false;
        stage3Parent.Active = (currentStage = stage3).Active = true;
        Slide(Grill, (0, -OffScreen), Ease.OutBack);
        // A spatula that was grabbed on its way in would make the middle of the air its home.
        Slide(spatula.Node, (-SpatulaTravel, 0), Ease.OutBack).Then(() =>
        {
            spatula.InitSaveData();
            BlockInteract(false);
        });
    }

    private void SwitchGrillOn()
    {
        (grillButton.Interactable, _hotDogState) = (false, GrillState.Laying);
        grillButton.SwitchState(1);
        PlaySound("SFX_Cooking_Common_ElectronicSwitch");
        PlaySound("SFX_Cooking_LV001_GrillBurn");
    }

    private void OnSpatulaTouched(Node touched)
    {
        if (_hotDogState == GrillState.Laying)
            Ferry(touched, grillPlate, LayOnGrill);
        else if (_hotDogState == GrillState.Turning)
            Turn(touched);
        else if (_hotDogState == GrillState.Plating)
            Ferry(touched, hotDogCookedPlate, LayOnPlate);
    }

    /// <summary>Picks up a sausage that is not yet in one of the slots, or puts the carried one in a free slot.</summary>
    private void Ferry(Node touched, List<Node> slots, Action<Node> laid)
    {
        // The pattern matches a holder with exactly one child; an empty spatula gives null.
        var carried = spatula.container.Children is [var load] ? load : null;
        // With an empty spatula, a sausage already in one of the slots is ignored. With a load, a
        // slot that has a child is ignored, so two sausages can't share a place.
        if (carried is null ? slots.Contains(touched.Parent!) : touched.Children.Count > 0)
            return;
        // The targets change with each step: after a pick-up they are the slots, and after laying
        // down the callback decides when sausages count again.
        spatula.ClearContactObj();
        var (sausage, place) = carried is null ? (touched, spatula.container) : (carried, touched);
        // The sausage takes on its new parent's space, so its scale and position are reset to sit
        // exactly on the spatula or slot.
        sausage.SetParent(place, keepWorld: false);
        sausage.Scaled(1).LocalPosition = Vec3.Zero;
        if (carried is null)
            spatula.AddContactObj(slots);
        else
            laid(sausage);
    }

    /// <summary>
    /// Offers both sausages again, including any already laid; Ferry turns those away by their
    /// parent.
    /// </summary>
    private void WatchSausages() => spatula.AddContactObj(hotDogsTrans);

    private void LayOnGrill(Node sausage)
    {
        PlaySound("SFX_Cooking_LV001_MeatRoast");
        sausage.Scaled(0.8f).ScaleTo(1, SlideTime).Eased(Ease.OutBack).Then(() =>
        {
            // BothDone is false for the first sausage (index 0 to 1) and true for the second (1
            // back to 0), which starts the browning.
            if (BothDone())
                Brown(FirstSide, GrillState.Turning, AskForTurning);
            else
                WatchSausages();
        });
    }

    /// <summary>
    /// Fades in one side of both sausages while a countdown of the same length runs, then calls
    /// done. The state changes at once, but the contact list is empty by now, so nothing can be
    /// touched before done fills it.
    /// </summary>
    private void Brown(int side, GrillState next, Action done)
    {
        _hotDogState = next;
        hotDogsTrans.ForEach(sausage => sausage.Children[side].Require<SpriteRenderer>().ToAlpha(1, CookingTime));
        GameStepCounting.ShowCounting(countDownPos.Position, CookingTime, done);
    }

    /// <summary>
    /// The flat raw and browned looks give way to the skeleton, which plays the turning.
    /// </summary>
    private void AskForTurning()
    {
        foreach (var sausage in hotDogsTrans)
            (sausage.Children[Raw].Active, sausage.Children[FirstSide].Active, sausage.Find("Skeleton")!.Active) =
                (false, false, true);
        WatchSausages();
    }

    private void Turn(Node sausage)
    {
        // Taken off the list before the animation, so a second touch can't turn and count the same
        // sausage twice.
        spatula.contactObjects.Remove(sausage);
        PlaySound("SFX_Tips_LV001_TurnMeat");
        sausage.Find("Skeleton")!.Require<Skeleton>().Play("aniStart").Then(() =>
        {
            if (BothDone())
                Brown(SecondSide, GrillState.Plating, OnGrilled);
        });
    }

    private void OnGrilled()
    {
        SetStageState(3);
        hotDogsTrans.ForEach(sausage => sausage.Find("Smoke01")!.Active = true);
        Slide(hotDogPlateUnCook3, (0, -OffScreen), Ease.InBack);
        // Waits out the old plate's exit: it starts after 0.5 seconds and arrives at 1, and only
        // then can sausages be picked up.
        hotDogPlateCooked3.MoveLocalXTo(0, SlideTime).Eased(Ease.OutBack).After(SlideTime).Then(WatchSausages);
    }

    private void LayOnPlate(Node sausage)
    {
        InteractUtil.QBounce(spatula, trans: sausage);
        PlaySound("SFX_Tips_Common_Collection");
        if (!BothDone())
        {
            WatchSausages();
            return;
        }

        PlaySound("SFX_Cooking_LV001_MeatRoast_Stop");
        PlaySound("SFX_Cooking_LV001_GrillBurn_Stop");
        // Ends the drag still in progress, since the spatula is about to slide away.
        InteractUtil.InterruptEvent(spatula);
        SwitchStage();
    }

    /// <summary>
    /// Called by SwitchStage with input blocked. Grill and spatula leave together, then the plate
    /// moves and scales to match the one in the next stage, and BringBuns makes the swap when the
    /// sequence ends.
    /// </summary>
    private void ClearGrill()
    {
        SetStageState(4);
        currentStage = stage4;
        Tween.Sequence().Then(BringBuns)
            .Append(Slide(Grill, (-OffScreen, 0), Ease.InBack)).Join(Slide(spatula.Node, (-SpatulaTravel, 0), Ease.InBack))
            .Append(hotDogPlateCooked3.MoveTo(stage4HotDogPlate.Position, SlideTime).Eased(Ease.Linear))
            .Join(hotDogPlateCooked3.ScaleTo(stage4HotDogPlate.Scale, SlideTime).Eased(Ease.Linear));
    }
}
