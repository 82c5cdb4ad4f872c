/*
 * Runs the fridge stage as one coroutine, Freeze, that puts the lid on the plate, waits for the
 * player, lets the night pass and ends the stage. The player's part goes through stage2state: taps
 * on the fridge and the plate's drop move it on, and OnFridgeState turns the new value into what
 * the fridge looks like. WireFridge must run first, since it connects those handlers and sets the
 * starting looks.
 */
using System.Collections;

namespace Game.Levels;

// Open the fridge, put the plate in, shut it, and watch a night go by.
public sealed partial class Level3
{
    /// <summary>
    /// These must stay consecutive, because a tap moves to the next state by adding one.
    /// </summary>
    public const int stage2_plate_close = 1, stage2_refrigerator_open = 2, stage2_refrigerator_put = 3;
    public const int stage2_refrigerator_put_close = 4, stage2_refrigerator_put_open = 5;

    private const int FridgeGuide = 5, Rings = 3;
    private const float Beat = 0.5f;

    public readonly BindableProperty<int> stage2state = new(-1);
    public MotionSequencerController stage2SequencerController = null!;
    public InteractObject refrigerator = null!, plaidPlate = null!;
    public InteractContainer refrigeratorContainer = null!;
    public SpriteRenderer refrigeratorSpriteRenderer = null!, plaidPlateLidSpriteRenderer = null!;

    /// <summary>The fridge's ordinary look, and the one that asks for a tap.</summary>
    public Material refrigeratorMat = null!, refrigeratorMat2 = null!;

    public Node plaidPlateLid = null!, pointPlaidPlateLid = null!, clockTrans = null!, pointClockTrans = null!;
    public Node pointHeartRefrigerator = null!;
    public Skeleton clockAnimation = null!;
    public List<Node> windowBackgroundList = [];

    /// <summary>
    /// Set once the guide has been reported as begun, so that a quick tap does not report the end
    /// of a guide that never started.
    /// </summary>
    private bool hasStartHintBl;

    public void SetWindowBackgroundAlpha(int index, float value) =>
        windowBackgroundList[index].SetChildrenColor(Color.White.WithAlpha(value));

    /// <summary>
    /// The first child holds two pictures, one for state 0 and one for state 1. Any other number
    /// hides both.
    /// </summary>
    private static void ShowSide(InteractObject thing, int state)
    {
        var sides = thing.Node.Children[0].Children;
        (sides[0].Active, sides[1].Active) = (state == 0, state == 1);
    }

    private void SetPlateState(int state) => ShowSide(plaidPlate, state);

    private void SetRefrigeratorState(int state)
    {
        ShowSide(refrigerator, state);
        // WireFridge also comes through here, and its first call should not sound a closing door
        // while the scene loads.
        if (!this.GetSystem<LoadSceneSystem>().IsLoading)
            PlaySound(state == 1 ? "SFX_Cooking_LV003_FridgeOpen" : "SFX_Cooking_LV003_FridgeClose");
    }

    private void WireFridge()
    {
        refrigerator.SetClick(OnFridgeTapped);
        refrigeratorContainer.Bind += _ => stage2state.Value = stage2_refrigerator_put;
        stage2state.Register(OnFridgeState);
        SetRefrigeratorState(0);
        SetPlateState(0);
        (plaidPlate.Interactable, plaidPlateLidSpriteRenderer.Color) = (false, Global.TransparentColor);
    }

    /// <summary>
    /// State 1 frees the plate for dragging and 3 changes nothing, as the door stays open around
    /// the plate. Of the rest, 4 shuts the door and any other value opens it.
    /// </summary>
    private void OnFridgeState(int state)
    {
        if (state == stage2_plate_close)
            plaidPlate.Interactable = true;
        else if (state != stage2_refrigerator_put)
            SetRefrigeratorState(state == stage2_refrigerator_put_close ? 0 : 1);
    }

    private void OnFridgeTapped()
    {
        // Taps count only when the door is due to open or shut; otherwise the increment below
        // would skip steps.
        if (stage2state.Value is not (stage2_plate_close or stage2_refrigerator_put))
            return;
        InteractUtil.QBounce(refrigerator);
        refrigeratorSpriteRenderer.Material = refrigeratorMat;
        // Goes from 1 to 2, which opens the door, or from 3 to 4, which shuts it and earns the
        // heart. The comparison sees the new value.
        if (++stage2state.Value == stage2_refrigerator_put_close)
            ShowHeart(pointHeartRefrigerator);
        else if (hasStartHintBl)
            ReportGuide(FridgeGuide, done: true);
    }

    private void StartFridgeGuide()
    {
        hasStartHintBl = true;
        ReportGuide(FridgeGuide, done: false);
    }

    private IEnumerator Freeze()
    {
        yield return Wait.Seconds(Beat);
        yield return plaidPlateLidSpriteRenderer.ToAlpha(1, Beat);
        yield return plaidPlateLid.MoveTo(pointPlaidPlateLid.Position, Beat);
        PlaySound("SFX_Cooking_LV003_Lid");
        stage2state.Value = stage2_plate_close;
        InteractUtil.QBounce(plaidPlate);
        refrigeratorSpriteRenderer.Material = refrigeratorMat2;
        // Runs beside the coroutine and does not hold it up.
        Delay(3, StartFridgeGuide);
        // Taps are ignored in state 4, so the value stays there until the night is over and the
        // coroutine sets 5.
        yield return Wait.Until(() => stage2state.Value == stage2_refrigerator_put_close);

        yield return LetTheNightPass();
        InteractUtil.QBounce(refrigerator);
        stage2state.Value = stage2_refrigerator_put_open;
        SetStageState(2);
        yield return Wait.Seconds(1);
        flowState.Value = stage2_finish;
    }

    private IEnumerator LetTheNightPass()
    {
        yield return Wait.Seconds(Beat);
        yield return clockTrans.MoveLocalTo(pointClockTrans.LocalPosition, Beat).Eased(Ease.OutBack);
        PlaySound("SFX_Tips_LV003_TimePass");
        clockAnimation.Play("aniRotate", loop: true);
        // The clock turns in a loop for as long as this track takes.
        yield return stage2SequencerController.Playing(0);

        // Changed while the door is still shut, so the plate is already different when Freeze
        // opens it.
        SetPlateState(1);
        PlaySound("SFX_Tips_LV003_ClockBell");
        for (var ring = 0; ring < Rings; ring++)
            yield return Playing(clockAnimation, "aniLeave");
        clockAnimation.PlayEmpty();
        Vibrate(1);
        yield return Wait.Seconds(Beat);
    }

    /// <summary>
    /// Makes an animation something a coroutine can wait for. The wait ends only when Then calls
    /// back.
    /// </summary>
    private static IWaitable Playing(Skeleton skeleton, string animation)
    {
        var done = false;
        skeleton.Play(animation).Then(() => done = true);
        return Wait.Until(() => done);
    }
}
