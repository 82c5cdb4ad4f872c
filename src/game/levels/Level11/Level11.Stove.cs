/*
 * Runs the stove part of the level: the coroutine DoStage3Flow waits for stage3State to reach each
 * value, and the handlers wired in InitStage3 push it forward. In the first half the places for
 * butter, mould and egg open one by one, FryEgg does the timed frying, and the spatula carries the
 * result to its plate. The flow then rearranges the stove for the sauce, whose seasonings are
 * counted as they go in, and cooks again. Both halves share Cook, and switching the stove off ends
 * the stage.
 */
using System.Collections;

namespace Game.Levels;

// An egg is fried in a mould and lifted onto its plate; then the sauce is cooked on the same stove.
public sealed partial class Level11
{
    /// <summary>How far above the pan the egg is opened.</summary>
    public const float EggDrop = 3;

    /// <summary>
    /// Drives the countdown, both fades, the wait and the egg's vibration, so they all end
    /// together.
    /// </summary>
    private const float CookingTime = 3;
    private const float VibrationInterval = 0.1f;
    /// <summary>
    /// The gap between the draw orders of two seasonings, leaving room for the parts of one below
    /// the next.
    /// </summary>
    private const int SeasoningOrderStep = 100;

    public readonly BindableProperty<Stage3> stage3State = new();
    public Node stage3Step1 = null!, stage3Step2 = null!;
    public MotionSequencerController stage3SequencerController = null!;
    public InteractObject inductionStove = null!, inductionStoveSwitch = null!, inductionStovePot = null!;
    public InteractObject butter = null!, mold = null!, friedEgg = null!, spatula = null!;
    public InteractContainer butterContainer = null!, moldContainer = null!;
    public InteractContainer breakEggContainer = null!, eggContainer = null!, eggPlateContainer = null!;
    public Node pointMoldOut = null!, pointSpatula = null!, pointTimeHintEgg = null!;
    public List<PlayAnimationOnceOnBind> eggPlayAnimationOnceOnBinds = [];
    public Skeleton oilSkeletonAnimation = null!;
    public PlayAnimationOnceOnBind ketchupPlayAnimationOnceOnBind = null!, appleVinegarPlayAnimationOnceOnBind = null!;
    public InteractObject pouredKetchup = null!, pouredVinegar = null!;
    public InteractContainer pourContainer = null!, pourContainer2 = null!, ketchupContainer = null!, vinegarContainer = null!;
    public List<InteractContainer> seasoningContainerList = [];

    private Spatula spatulaState;
    /// <summary>
    /// Set by OpenEgg and read by FryEgg; the flow reaches FryEgg after stage3_egg_put, which
    /// OpenEgg sets later still, so it is filled in time.
    /// </summary>
    private Node currentSkeletonEgg = null!;
    private int _seasonings;

    /// <summary>How far the work at the stove has come.</summary>
    public enum Stage3
    {
        /// <summary>
        /// Must stay in the order of play: Reached compares with &gt;=, and the switch uses ++ to
        /// go from ready to fire_on and from seasoning_finish to fire_off.
        /// </summary>
        stage3_ready,
        stage3_fire_on,
        stage3_butter_put,
        stage3_mold_put,
        stage3_egg_put,
        stage3_egg_finish,
        stage3_egg_in_plate,
        stage3_seasoning_put,
        stage3_seasoning_finish,
        stage3_fire_off,
    }

    /// <summary>
    /// Moves forward only and nothing sets it back, so the spatula makes a single trip.
    /// </summary>
    private enum Spatula
    {
        Empty,
        Carrying,
        Delivered,
    }

    private void InitStage3()
    {
        oilSkeletonAnimation.Node.Active = false;
        // The flow opens each place when its turn comes, which is what keeps the order of butter,
        // mould and egg.
        butterContainer.Interactable = moldContainer.Interactable = false;
        breakEggContainer.Interactable = pourContainer.Interactable = false;
        SetPower(inductionStove, inductionStoveSwitch, on: false);
        inductionStoveSwitch.SetClick(OnStoveSwitch);

        butterContainer.Bind += MeltButter;
        moldContainer.Bind += OnMoldPut;
        breakEggContainer.Bind += OnEggChosen;
        // The egg opens when its own animation has finished; the lambda keeps hold of which egg it
        // was.
        eggPlayAnimationOnceOnBinds.ForEach(egg => egg.PlayEnd += () => OpenEgg(egg));
        spatula.SetDragEvent(onDrag: OnSpatulaDragged);
        eggPlateContainer.Bind += _ => stage3State.Value = Stage3.stage3_egg_in_plate;

        WireBottle(ketchupPlayAnimationOnceOnBind.Obj, pourContainer, pouredKetchup, ketchupContainer);
        WireBottle(appleVinegarPlayAnimationOnceOnBind.Obj, pourContainer2, pouredVinegar, vinegarContainer);
        foreach (var place in seasoningContainerList)
        {
            place.Bind += _ => OnSeasoningPut(place);
            place.Interactable = false;
        }
    }

    private IEnumerator DoStage3Flow()
    {
        yield return Rearrange(stage3SequencerController, stage3Step1, 0);
        yield return Reached(Stage3.stage3_fire_on);
        butterContainer.Interactable = true;
        yield return Reached(Stage3.stage3_butter_put);
        moldContainer.Interactable = true;
        yield return Reached(Stage3.stage3_mold_put);
        breakEggContainer.Interactable = true;
        yield return Reached(Stage3.stage3_egg_put);
        yield return Wait.Seconds(Beat);
        yield return FryEgg();
        yield return Reached(Stage3.stage3_egg_in_plate);
        yield return Wait.Seconds(Beat);
        SetStageState(2);

        yield return Rearrange(stage3SequencerController, stage3Step2, 1, 2);
        pourContainer.Interactable = true;
        // All seasonings open at once, so they may go in in any order.
        seasoningContainerList.ForEach(place => place.Interactable = true);
        yield return Reached(Stage3.stage3_seasoning_put);
        yield return Wait.Seconds(Beat);
        yield return Cook(raw: inductionStovePot.StateObjs[0], cooked: inductionStovePot.StateObjs[1]);
        stage3State.Value = Stage3.stage3_seasoning_finish;
        yield return Reached(Stage3.stage3_fire_off);
        yield return FinishStage(3, Flow.stage3_finish);
    }

    private IWaitable Reached(Stage3 state) => Wait.Until(() => stage3State.Value >= state);

    private IEnumerator FryEgg()
    {
        Place(friedEgg, eggContainer);
        EffectUtil.Vibrate(this, 1, CookingTime, VibrationInterval);
        yield return Cook(raw: currentSkeletonEgg, cooked: friedEgg.Node);
        // Set before the mould moves away, so the egg can be lifted while the mould is still
        // fading. If it reaches the plate that early, the flow's next wait passes at once.
        stage3State.Value = Stage3.stage3_egg_finish;
        mold.UnBindContainer();
        mold.Node.FadeOutChildren(Pause);
        yield return mold.Node.MoveTo(pointMoldOut.Position, Pause);
    }

    /// <summary>
    /// Starts the fades and returns just the wait, so the caller has to yield it for the cooking to
    /// take its time.
    /// </summary>
    private Wait.Delay Cook(Node raw, Node cooked)
    {
        GameStepCounting.ShowCounting(pointTimeHintEgg.Position, CookingTime);
        raw.FadeOutChildren(CookingTime);
        cooked.FadeInChildren(CookingTime);
        return Wait.Seconds(CookingTime);
    }

    private void OnStoveSwitch()
    {
        // Answers in the two states where the stove may be switched; taps while something is
        // cooking are ignored.
        if (stage3State.Value is not (Stage3.stage3_ready or Stage3.stage3_seasoning_finish))
            return;
        SetPower(inductionStove, inductionStoveSwitch, on: stage3State.Value == Stage3.stage3_ready);
        stage3State.Value++;
    }

    private void MeltButter(InteractObject pat)
    {
        pat.Node.FadeOutChildren(Beat);
        oilSkeletonAnimation.Node.Active = true;
        // The oil grows from nothing, and the state moves on when it has spread, so the mould's
        // place opens after that.
        oilSkeletonAnimation.Node.Scaled(0).ScaleTo(1, Beat).Then(() => stage3State.Value = Stage3.stage3_butter_put);
    }

    // Out of its group, the mould's far and near walls are drawn on either side of the egg.
    private void OnMoldPut(InteractObject ring)
    {
        stage3State.Value = Stage3.stage3_mold_put;
        ring.group.Enabled = false;
    }

    private void OnEggChosen(InteractObject chosen)
    {
        // One egg is enough: the place and all the eggs are locked as soon as one is chosen.
        breakEggContainer.Interactable = false;
        eggPlayAnimationOnceOnBinds.ForEach(egg => egg.Obj.Interactable = false);
    }

    private void OpenEgg(PlayAnimationOnceOnBind egg)
    {
        var pan = eggContainer.AdsorbTrans;
        currentSkeletonEgg = egg.Node;
        // Released from its container first, so it is free to move. It turns and rises together,
        // becomes the pan's child EggDrop above it, and falls; the state moves on when the fall
        // has ended.
        egg.Obj.UnBindContainer();
        egg.Node.RotateTo(pan.Euler, Beat);
        egg.Node.MoveTo(pan.Position + new Vec3(0, EggDrop, 0), Moment).Then(() =>
        {
            egg.Node.SetParent(pan);
            egg.Ani.Play(EggWords.Fall).Then(() => stage3State.Value = Stage3.stage3_egg_put);
        });
    }

    private void OnSpatulaDragged()
    {
        // Tested at the blade, not at the finger. Lifting needs an empty spatula and a finished
        // egg, plating needs a carried one, and a single call does at most one of the two.
        var blade = pointSpatula.XY;
        if (spatulaState == Spatula.Empty && stage3State.Value == Stage3.stage3_egg_finish
            && friedEgg.TriggerCollider.Contains(blade))
            LiftEgg();
        else if (spatulaState == Spatula.Carrying && eggPlateContainer.collider.Contains(blade))
            PlateEgg();
    }

    private void LiftEgg()
    {
        spatulaState = Spatula.Carrying;
        friedEgg.UnBindContainer();
        // As a child of the blade's point the egg follows the spatula, while the short move to
        // local zero settles it there.
        friedEgg.Node.SetParent(pointSpatula);
        friedEgg.Node.MoveLocalTo(Vec3.Zero, Moment);
    }

    private void PlateEgg()
    {
        spatulaState = Spatula.Delivered;
        // Stops the lifting move, which may still be running and would pull against the move to
        // the plate. The egg then leaves the spatula, so it does not fly home with it.
        friedEgg.Node.KillTweens();
        friedEgg.Node.SetParent(currentStage);
        // Casting on arrival binds the egg to the plate, and that Bind handler sets
        // stage3_egg_in_plate.
        friedEgg.Node.MoveTo(eggPlateContainer.Node.Position, Moment).Then(friedEgg.CastContainer);
        SendHome(spatula, () => spatula.Interactable = false);
    }

    /// <summary>Takes a tool from the finger. No press can cut its flight short, and so lose what follows.</summary>
    private static void SendHome(InteractObject tool, Action arrived)
    {
        InteractUtil.InterruptEvent(tool, executeEnd: true, executeUp: true);
        tool.SpringBack(arrived);
    }

    private static void WireBottle(InteractObject bottle, InteractContainer overPot, InteractObject poured,
        InteractContainer inPot)
    {
        // Look 1 while the bottle is held and look 0 once it has sprung back; binding over the pot
        // locks it and spreads what was poured.
        bottle.SetTouchEvent(() => bottle.SwitchState(1));
        bottle.AfterSpringBack += () => bottle.SwitchState(0);
        overPot.Bind += _ =>
        {
            LockOnceHome(bottle);
            Spread(poured, inPot, Pause);
        };
    }

    private void OnSeasoningPut(InteractContainer place)
    {
        // Counted up before use, so the first seasoning gets order 100 and the second 200, and
        // each later one lies on top.
        place.Node.Require<SortGroup>().Order = ++_seasonings * SeasoningOrderStep;
        // The last seasoning is given a Pause to be seen before the state lets cooking start.
        if (_seasonings >= seasoningContainerList.Count)
            Delay(Pause, () => stage3State.Value = Stage3.stage3_seasoning_put);
    }
}
