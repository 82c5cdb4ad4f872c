/*
 * Runs the grill stage and the drinks stage. In the first, each drop opens the next: foil opens
 * the oil, the end of the pour opens the fish, and the fish opens the vegetables. The coals are
 * lit on a separate path, and DoStage3Flow waits for both paths before it frees the tray, grills
 * it and lets it be taken off. In the second, two pours, the mint and the lemon are recorded by
 * their containers, and DoStage4Flow calls Finale when all are in. The flows only poll the state
 * values, so the Init methods must have wired the containers that change them.
 */
using System.Collections;

namespace Game.Levels;

// The charcoal grill: foil, oil, the fish and the vegetables go on the tray, the lighter lights the coals, and the tray
// grills and is taken off. Then the drinks: one bottle of cola poured into two glasses, with mint and lemon.
public sealed partial class Level19
{
    /// <summary>
    /// The flow writes 1 and 3, and the two tray containers write 2 and 4 when the tray is dropped
    /// on them.
    /// </summary>
    public const int stage3_ready = 0, stage3_fish_and_fire_ready = 1, stage3_fish_put = 2, stage3_fish_finish = 3;
    public const int stage3_fish_out = 4;

    private const float CameraGlide = 1, Grilling = 3, OilGrow = 0.5f;

    public MotionSequencerController stage3SequencerController = null!;
    public Node pointCamera = null!, pointLighter = null!, fireParticle = null!;
    public InteractObject foil = null!, fishPlate = null!, charcoal = null!, lighter = null!;
    public InteractContainer foilContainer = null!, pourOilContainer = null!, fishContainer = null!;
    public InteractContainer fishPlateContainer = null!, fishPlateOutContainer = null!;
    public PlayAnimationOnceOnBind oilPlayAnimationOnceOnBind = null!;
    public Skeleton plateOilSkeleton = null!;
    public List<InteractContainer> vegetableContainerList3 = [];
    public readonly BindableProperty<int> charcoalState = new(), foodContainerState = new(), stage3State = new();

    public PlayAnimationOnceOnBind colaPlayAnimationOnceOnBind = null!;
    public InteractContainer pourColaContainer1 = null!, pourColaContainer2 = null!;
    public InteractContainer mintLeafContainer = null!, lemonContainer = null!;
    public Skeleton blanketSkeleton1 = null!, blanketSkeleton2 = null!;
    public InteractObject servingPlate = null!;
    public readonly BindableProperty<int> colaState = new(), mintLeafState = new(), lemonState = new();

    private int _vegetableCount;

    private void InitStage3()
    {
        // Holds the tray in place until the flow finds the coals lit and all the vegetables laid.
        fishPlate.CanDrag = false;
        foilContainer.Interactable = true;
        fishContainer.Interactable = fishPlateContainer.Interactable = false;
        fishPlateOutContainer.Interactable = pourOilContainer.Interactable = false;
        // The place on the grill may open before the food is ready, but the tray still can't be
        // dragged then.
        charcoalState.Register(lit => fishPlateContainer.Interactable = lit == 1);

        foreach (var spot in vegetableContainerList3)
        {
            spot.Interactable = false;
            spot.Bind += _ =>
            {
                // Counts binds: with four spots, the fourth one marks the food as complete.
                if (++_vegetableCount == vegetableContainerList3.Count)
                    foodContainerState.Value = 1;
            };
        }

        foilContainer.Bind += _ => pourOilContainer.Interactable = true;
        fishContainer.Bind += _ => vegetableContainerList3.ForEach(spot => spot.Interactable = true);

        foil.SwitchState(0);
        // Letting go does not reset the look at once; ShowFreeAfterAFrame first checks whether a
        // container has taken the foil.
        foil.SetTouchEvent(() => foil.SwitchState(1), () => Run(ShowFreeAfterAFrame(foil)));
        charcoal.SwitchState(0);
        lighter.SetDragEvent(onDrag: Light);
        lighter.SetTouchEvent(() => fireParticle.Active = true, () => fireParticle.Active = false);

        fishPlateContainer.Bind += _ =>
        {
            stage3State.Value = stage3_fish_put;
            fishPlate.InitSaveData();
            SetStageState(4);
        };
        fishPlateOutContainer.Bind += _ =>
        {
            stage3State.Value = stage3_fish_out;
            SetStageState(5);
        };

        var bottle = oilPlayAnimationOnceOnBind.Obj;
        bottle.AfterSpringBack += () => bottle.SwitchState(0);
        bottle.SetTouchEvent(() => bottle.SwitchState(1));
        oilPlayAnimationOnceOnBind.PlayEnd += () =>
        {
            pourOilContainer.Interactable = false;
            fishContainer.Interactable = true;
            // The bottle is locked only when it is home again. Added after the handler above, this
            // one runs after the bottle has gone back to state 0.
            bottle.AfterSpringBack += () => bottle.Interactable = false;
        };
        // At zero scale the oil can't be seen; the pour grows it to full size in half a second.
        plateOilSkeleton.Node.Scale = Vec3.Zero;
        pourOilContainer.Bind += thing =>
        {
            plateOilSkeleton.Node.ScaleTo(1, OilGrow);
            thing.SwitchState(1);
        };
    }

    /// <summary>The lighter's flame, carried into the coals, lights them; once lit, further passes do nothing.</summary>
    private void Light()
    {
        // Called on every drag of the lighter, so it leaves early unless the coals are unlit and
        // the flame's point is inside their outline.
        if (charcoalState.Value != 0 || !charcoal.polygonCollider.Contains(pointLighter.XY))
            return;
        // This change also opens the tray's place on the grill, through the callback registered in
        // InitStage3.
        charcoalState.Value = 1;
        charcoal.SwitchState(1);
        PlaySound("SFX_Cooking_LV019_LighterFlick");
    }

    private IEnumerator DoStage3Flow()
    {
        yield return Wait.Until(() => charcoalState.Value == 1 && foodContainerState.Value == 1);
        stage3State.Value = stage3_fish_and_fire_ready;
        fishPlate.CanDrag = true;
        yield return Wait.Until(() => stage3State.Value == stage3_fish_put);
        fishPlateContainer.Interactable = false;
        yield return stage3SequencerController.Playing(0);
        plateOilSkeleton.PlayAni(0, "aniPlay", true);
        yield return Wait.Seconds(1);

        var arrived = false;
        // Takes the target's X and Y but keeps the camera's own Z, so its distance from the scene
        // stays the same.
        cameraObj.MoveTo(pointCamera.Position with { Z = cameraObj.Position.Z }, CameraGlide).Then(() => arrived = true);
        yield return Wait.Until(() => arrived);

        // A cross-fade between the tray's two looks: both fades start together and last 3 seconds,
        // so one wait covers them. The grilled look has to be active first to be seen fading in.
        var (raw, grilled) = (fishPlate.StateObjs[0], fishPlate.StateObjs[1]);
        raw.FadeOutChildren(Grilling);
        grilled.Active = true;
        grilled.FadeInChildren(Grilling);
        yield return Wait.Seconds(Grilling);

        stage3State.Value = stage3_fish_finish;
        // The tray can be taken off only from here on; before this its way out was closed.
        fishPlateOutContainer.Interactable = true;
        (fishPlate.Interactable, fishPlate.CanDrag) = (true, true);
        yield return Wait.Until(() => stage3State.Value == stage3_fish_out);
        yield return Wait.Seconds(1);
        flowState.Value = stage3_finish;
    }

    private void InitStage4()
    {
        WirePour(pourColaContainer1, blanketSkeleton1);
        WirePour(pourColaContainer2, blanketSkeleton2);
        mintLeafContainer.Bind += _ => mintLeafState.Value = 1;
        lemonContainer.Bind += _ => lemonState.Value = 1;
    }

    /// <summary>A glass fills as the bottle pours into it, and takes no second pour.</summary>
    private void WirePour(InteractContainer spot, Skeleton glass)
    {
        void Poured()
        {
            spot.Interactable = false;
            colaState.Value++;
            // One bottle serves both glasses, so this glass's handler must go before the next
            // pour. If it stayed, the second pour would run both handlers and take colaState from
            // 1 to 3, past the 2 that DoStage4Flow waits for. It clears all handlers on PlayEnd,
            // not just this one.
            colaPlayAnimationOnceOnBind.PlayEnd = null;
        }

        spot.Bind += _ =>
        {
            // Added at the drop, so that the end of the pour is counted for the glass being
            // filled.
            colaPlayAnimationOnceOnBind.PlayEnd += Poured;
            glass.PlayAni(0, "aniPlay", false);
            PlaySound("SFX_Cooking_LV019_PourSoda");
        };
    }

    private IEnumerator DoStage4Flow()
    {
        // Pours, mint and lemon may come in any order.
        yield return Wait.Until(() => colaState.Value == 2 && mintLeafState.Value == 1 && lemonState.Value == 1);
        yield return Finale();
    }
}
