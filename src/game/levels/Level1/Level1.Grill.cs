/*
 * Cooks the patty as a chain of shovel contacts, with _meatState telling what the next contact
 * means. EnterGrill slides the stage into view, and OnGrillReady hands over control.
 * OnShovelTouched then lifts the patty, puts it on the grill, flips it, lifts it again and puts it
 * on the plate. Between contacts, Cook runs the countdown for a side and ends in AskForFlip or
 * OnCooked, which give the shovel its next target. PutOnPlate sends the shovel home, and
 * OnShovelHome switches to the assembly.
 */
namespace Game.Levels;

// The shovel lifts the patty onto the grill, flips it, and lifts it onto the plate.
public sealed partial class Level1
{
    private const float CookingTime = 2;
    private const float CarriedScale = 0.8f;
    private const int FlipGuide = 3;

    /// <summary>What slides away to make room for the grill.</summary>
    public List<Node> lv1NeedMoveOutObjs = [];

    public Node grill = null!, plate001 = null!, countDownPos = null!;
    public ContactToCatchObj contactToCatchObj = null!;
    public Skeleton meatSkeleton = null!;
    public List<Skeleton> smokeSkeleton = [];
    public Node meatHidePanel = null!, completeParticleStage2 = null!, shovelTips = null!;

    /// <summary>
    /// Starts at OnIronPlate, the first value, and moves forward one value at a time.
    /// </summary>
    private MeatState _meatState;

    private enum MeatState
    {
        OnIronPlate,
        /// <summary>
        /// Lasts from the first lift until the first countdown ends, so it covers both the carrying
        /// and the cooking.
        /// </summary>
        FirstSide,
        ReadyToFlip,
        /// <summary>
        /// Lasts from the flip until the patty is lifted off the grill. OnCooked does not change
        /// it; it only gives the shovel the patty as a target again.
        /// </summary>
        SecondSide,
        BoundForPlate,
    }

    private ContactToCatchObj Shovel => contactToCatchObj;
    private InteractObject Patty => meatPressed.Require<InteractObject>();

    private void WireGrill()
    {
        Shovel.SetEvent(OnShovelTouched);
        Shovel.SetTouchEvent(() => shovelTips.Active = false);
        // Brings the flip hint back if the shovel returns without having flipped the patty, and
        // keeps it hidden in the other states.
        Shovel.AfterSpringBack += () => shovelTips.Active = _meatState == MeatState.ReadyToFlip;
    }

    private void EnterGrill()
    {
        var entrance = Tween.Sequence().Then(OnGrillReady);
        foreach (var thing in lv1NeedMoveOutObjs)
            entrance.Join(thing.MoveLocalBy((-15, 0), SlideTime).Eased(Ease.InBack));
        // Pan and patty move by the same offset at the same time, so the patty stays on the pan.
        entrance.Wait(SlideTime)
            .Append(ironPlate.MoveLocalBy((0, -5.15f), SlideTime)).Join(meatPressed.MoveLocalBy((0, -5.15f), SlideTime))
            .Wait(SlideTime)
            .Append(grill.MoveLocalYTo(4.55f, SlideTime))
            .Append(Shovel.Node.MoveLocalXTo(0, SlideTime));
    }

    private void OnGrillReady()
    {
        BlockInteract(false);
        // Saved once the shovel has slid in to x 0; saved sooner, its resting place would still be
        // off to the side.
        Shovel.InitSaveData();
        PlaySound("SFX_Cooking_LV001_GrillBurn");
    }

    // The shovel only ever watches its next target, so the state alone says what it has touched.
    private void OnShovelTouched(ContactToCatchObj shovel, Node touched)
    {
        // Clearing comes before the switch because Lift adds the next target inside it. After
        // PutOnGrill and Flip no target is left, so the shovel can set nothing off while a side
        // cooks.
        shovel.ClearContactObj();
        switch (_meatState)
        {
            case MeatState.OnIronPlate:
                Lift(MeatState.FirstSide, next: grill);
                break;
            case MeatState.FirstSide:
                PutOnGrill();
                break;
            case MeatState.ReadyToFlip:
                Flip();
                break;
            case MeatState.SecondSide:
                PlaySound("SFX_Cooking_LV001_MeatRoast_Stop");
                Lift(MeatState.BoundForPlate, next: plate001);
                break;
            case MeatState.BoundForPlate:
                PutOnPlate();
                break;
        }
    }

    private void Lift(MeatState state, Node next)
    {
        _meatState = state;
        MovePatty(Shovel.container, CarriedScale);
        // The patty lies over the shovel that carries it, where the hand presses: a press on it takes the shovel.
        Patty.SetTouchEvent(() => Patty.PassPressTo(Shovel));
        // By now the state is set and the patty rides the shovel, which the handler for this next
        // contact relies on.
        Shovel.AddContactObj(next);
    }

    /// <summary>
    /// The place must have a child named "Container". Clearing the touch stops presses on the patty
    /// from being passed to the shovel.
    /// </summary>
    private void PutDown(Node place)
    {
        MovePatty(place.Find("Container")!, scale: 1);
        Patty.ClearTouch();
        meatPressed.QBounce(1.2f, 0.2f);
    }

    private void MovePatty(Node parent, float scale)
    {
        Vibrate(2);
        // The new parent comes first, since the zero position below is meant relative to it.
        meatPressed.SetParent(parent);
        meatPressed.Scaled(scale).LocalPosition = Vec3.Zero;
    }

    private void PutOnGrill()
    {
        SetStageState(1);
        PutDown(grill);
        // The empty pan leaves the screen for good, so that none of it shows under the plate.
        ironPlate.MoveLocalBy((0, -10), SlideTime).Eased(Ease.InBack).Then(() =>
        {
            ironPlate.Active = false;
            plate001.MoveLocalBy((0, 9.61f), SlideTime).Eased(Ease.OutBack);
        });
        Delay(0.4f, Cook);
    }

    /// <summary>
    /// Serves both sides. The state is read as the countdown starts: FirstSide leads to AskForFlip,
    /// and SecondSide, set by Flip, leads to OnCooked.
    /// </summary>
    private void Cook()
    {
        PlaySound("SFX_Cooking_LV001_MeatRoast");
        GameStepCounting.ShowCounting(
            countDownPos.Position, CookingTime, _meatState == MeatState.FirstSide ? AskForFlip : OnCooked);
    }

    private void AskForFlip()
    {
        // The state changes before the patty becomes a target, so a contact is read as a flip and
        // not as FirstSide, which would put the patty on the grill again.
        _meatState = MeatState.ReadyToFlip;
        Shovel.AddContactObj(meatPressed);
        meatPressed.ShakeScale(0.1f, 0.5f).Looped();
        // Until the flip, clicking the patty itself instead of using the shovel is penalised.
        Patty.SetClick(() => Penalise(1));
        shovelTips.Active = true;
        ReportGuide(FlipGuide, done: false);
    }

    private void Flip()
    {
        _meatState = MeatState.SecondSide;
        shovelTips.Active = false;
        ReportGuide(FlipGuide, done: true);
        Shovel.ClearTouch();
        // The shake loops without end, so it must be killed here; scale 1 removes whatever stretch
        // it had reached.
        meatPressed.Scaled(1).KillTweens();
        Patty.ClearClick();
        (meatHidePanel.Active, meatSkeleton.Node.Active) = (false, true);
        PlaySound("SFX_Cooking_LV001_MeatRoast_Stop");
        PlaySound("SFX_Tips_LV001_TurnMeat");
        meatSkeleton.Play("aniTurnover").Then(OnFlipped);
    }

    private void OnFlipped()
    {
        smokeSkeleton.ForEach(smoke => smoke.Node.Active = true);
        Cook();
    }

    private void OnCooked()
    {
        Shovel.AddContactObj(meatPressed);
        meatSkeleton.Play("aniDone");
        smokeSkeleton.ForEach(smoke => smoke.Play("aniEnter", loop: true));
        ParticleUtil.PlayParticle(completeParticleStage2, autoDestroy: true);
    }

    private void PutOnPlate()
    {
        // Goes from 2 to 3 before SwitchStage runs, which then shows the second heart and goes on
        // to EnterAssembly.
        _stageIndex++;
        PutDown(plate001);
        // The running drag is ended first, so that it does not compete with the flight home.
        InteractUtil.InterruptEvent(Shovel);
        // The level goes on from the end of this flight, so a press must not be able to cut it short.
        Shovel.SpringBack(OnShovelHome);
    }

    private void OnShovelHome()
    {
        PlaySound("SFX_Cooking_LV001_GrillBurn_Stop");
        SwitchStage();
    }
}
