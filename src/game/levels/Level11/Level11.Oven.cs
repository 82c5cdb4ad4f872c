/*
 * Runs the oven part of the level through stage4State: the handlers wired in InitStage4 move the
 * state on as the player acts, and the coroutine DoStage4Flow waits for each value in turn.
 * Switching on, putting the chop in and basting come from the player; Bake then runs by itself,
 * and the flow sets the state that lets the oven be switched off. The spoon helpers at the end
 * also serve the plate-dressing stage.
 */
using System.Collections;

namespace Game.Levels;

// The chop goes into the hot oven, is basted, and bakes.
public sealed partial class Level11
{
    /// <summary>
    /// Indices into meat.StateObjs, giving three changes of look: 1 to 2, 2 to 3 and 3 to 4.
    /// </summary>
    private const int FirstBakingLook = 1, LastBakingLook = 4;

    public readonly BindableProperty<Stage4> stage4State = new();
    public Node stage4Step1 = null!, stage4Step2 = null!;
    public MotionSequencerController stage4SequencerController = null!;
    public InteractObject oven = null!, ovenSwitch = null!, meat = null!, sauceSpoon4 = null!, finishedSauce4 = null!;
    public InteractContainer meatContainer = null!, finishedSauceContainer4 = null!;
    public Node pointSauceSpoon4 = null!, pointTimeHint = null!;
    public float meatBakingTime = 4;

    /// <summary>How far the work at the oven has come.</summary>
    public enum Stage4
    {
        /// <summary>
        /// The order matters: Reached compares with &gt;= and the switch advances with ++, so a new
        /// state belongs where it happens in play.
        /// </summary>
        stage4_ready,
        stage4_fire_on,
        stage4_meat_put,
        stage4_sauce_put,
        stage4_meat_finish,
        stage4_fire_off,
    }

    /// <summary>A sauce spoon's state, which is also the index of its look.</summary>
    private enum Spoon
    {
        AtRest,
        Loaded,
        Poured,
    }

    private void InitStage4()
    {
        ovenSwitch.SetClick(OnOvenSwitch);
        meatContainer.Bind += OnMeatPut;
        // Closed until the oven is switched on, so the chop cannot go in cold.
        meatContainer.Interactable = false;
        WireSpoon(sauceSpoon4, OnBastingSpoonDragged);
    }

    private IEnumerator DoStage4Flow()
    {
        yield return Rearrange(stage4SequencerController, stage4Step1, 0);
        yield return Reached(Stage4.stage4_meat_put);
        SetStageState(4);
        yield return Rearrange(stage4SequencerController, stage4Step2, 1, 2);
        yield return Reached(Stage4.stage4_sauce_put);
        yield return Rearrange(stage4SequencerController, null, 3);
        yield return Bake();
        Celebrate(meat);
        yield return Wait.Seconds(Pause);
        stage4State.Value = Stage4.stage4_meat_finish;
        yield return Reached(Stage4.stage4_fire_off);
        yield return FinishStage(5, Flow.stage4_finish);
    }

    /// <summary>
    /// Uses &gt;= so that a wait also passes when play has already moved beyond the state.
    /// </summary>
    private IWaitable Reached(Stage4 state) => Wait.Until(() => stage4State.Value >= state);

    private IEnumerator Bake()
    {
        // Each of the three changes takes two steps, so 4 / (2 * 3) is about 0.67 seconds, and the
        // whole bake lasts as long as the countdown shown.
        var step = meatBakingTime / (2 * (LastBakingLook - FirstBakingLook));
        GameStepCounting.ShowCounting(pointTimeHint.Position, meatBakingTime);
        for (var look = FirstBakingLook; look < LastBakingLook; look++)
        {
            // The next look fades in fully over the old one before the old one fades out, so the
            // meat does not turn see-through between looks.
            meat.StateObjs[look + 1].FadeInChildren(step);
            yield return Wait.Seconds(step);
            meat.StateObjs[look].FadeOutChildren(step);
            yield return Wait.Seconds(step);
        }
    }

    private void OnOvenSwitch()
    {
        // A tap counts in two states only: ready, to switch on, and meat_finish, to switch off.
        // Taps in between, such as during baking, do nothing.
        if (stage4State.Value is not (Stage4.stage4_ready or Stage4.stage4_meat_finish))
            return;
        // Reads the state before the ++ below changes it.
        SetPower(oven, ovenSwitch, on: stage4State.Value == Stage4.stage4_ready);
        meatContainer.Interactable = true;
        stage4State.Value++;
    }

    private void OnMeatPut(InteractObject dish)
    {
        dish.CanDrag = false;
        stage4State.Value = Stage4.stage4_meat_put;
    }

    private void OnBastingSpoonDragged()
    {
        // Runs throughout the drag, yet pours once: Tip changes the look from Loaded to Poured, so
        // this check fails from then on, even though the state moves on only when the spoon is
        // home.
        if (stage4State.Value != Stage4.stage4_meat_put || !IsLoadedOver(sauceSpoon4, pointSauceSpoon4, meat))
            return;
        Tip(sauceSpoon4, finishedSauce4, finishedSauceContainer4);
        SendHome(sauceSpoon4, () => stage4State.Value = Stage4.stage4_sauce_put);
    }

    /// <summary>
    /// Touching a spoon loads it and springing back empties it, so a spoon let go too early can
    /// simply be picked up again.
    /// </summary>
    private static void WireSpoon(InteractObject spoon, Action dragged)
    {
        spoon.SetDragEvent(onDrag: dragged);
        spoon.SetTouchEvent(() => spoon.SwitchState((int)Spoon.Loaded));
        spoon.AfterSpringBack += () => spoon.SwitchState((int)Spoon.AtRest);
    }

    private static bool IsLoadedOver(InteractObject spoon, Node tip, InteractObject dish) =>
        spoon.StateIndex == (int)Spoon.Loaded && dish.TriggerCollider.Contains(tip.XY);

    private static void Tip(InteractObject spoon, InteractObject sauce, InteractContainer place)
    {
        spoon.SwitchState((int)Spoon.Poured);
        Spread(sauce, place, Beat).Then(() => InteractUtil.QBounce(sauce));
    }
}
