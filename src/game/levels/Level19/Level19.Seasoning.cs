/*
 * Runs the seasoning stage in two halves. InitStage2 wires the shakers, the oil, the mixer, the
 * brush, the cloth and the vegetable spots; each records its progress in a state value.
 * DoStage2Sauce opens the seasonings after the oil and changes the bowl after stirring, while
 * DoStage2Flow waits for a brushed fish and a wiped table, swaps the halves and waits for the
 * vegetables. The sauce follows a fixed order: oil, seasonings, stirring, brushing. Both
 * coroutines depend on values set by the handlers.
 */
using System.Collections;

namespace Game.Levels;

// The seasoning table: salt and pepper on the fish, a sauce of oil and seasonings stirred in a bowl and brushed on, the
// splashes wiped up; then the vegetables are laid in the grill tray.
public sealed partial class Level19
{
    public const int stage2_ready = 0, stage2_step1_finish = 1, stage2_step1_out = 2, stage2_step2_in = 3;
    public const int stage2_cut_finish = 4;
    /// <summary>
    /// The order of these numbers matters, because the seasoning count tests the sauce state with
    /// less-than.
    /// </summary>
    public const int stage2_sauce_start = 0, stage2_sauce_oil_put = 1, stage2_sauce_seasoning_put = 2, stage2_sauce_mix = 3;

    private const float Moment = 0.2f, OilSpread = 1, Settle = 0.5f, MixerAdsorb = 0.25f;

    public MotionSequencerController stage2SequencerController = null!;
    public Node stage2Step2 = null!;
    public InteractObject fish = null!, bowl = null!, mixer = null!, brush = null!;
    public PlayAnimationOnceOnBind saltPlayAnimationOnceOnBind = null!, blackPepperPlayAnimationOnceOnBind = null!;
    public PlayAnimationOnceOnBind oilPlayAnimationOnceOnBind2 = null!;
    public SpriteRenderer spilledSalt = null!, spilledBlackPepper = null!, spilledSauce = null!, oilSpriteRenderer2 = null!;
    public InteractContainer pourOilContainer2 = null!, mixerContainer = null!;
    public List<InteractContainer> seasoningContainerList = [], vegetableContainerList2 = [];
    public List<InteractObject> dragObjects = [];
    public Node pointMixer = null!, mixerParticle = null!, pointBrush = null!;
    public float mixingAngle = 720;
    public FadeArea dirty1 = null!, dirty2 = null!;
    public FadeEraseController fadeEraseController = null!;

    /// <summary>
    /// stage2MixerState is 0 while the mixer is free, 1 while it stands in the bowl and 2 when the
    /// stirring is over.
    /// </summary>
    public readonly BindableProperty<int> stage2State = new(), stage2SauceState = new(), stage2MixerState = new();
    /// <summary>
    /// The fish state gains 1 from each shaker, so salt and pepper make 2, and brushing sets it to
    /// 3. The brush state is 0 when empty, 1 with sauce on it and 2 once the fish is brushed.
    /// </summary>
    public readonly BindableProperty<int> stage2BrushState = new(), stage2FishState = new(), stage2DirtyAreaState = new();

    private int _seasoningCount, _partTwoCount;

    /// <summary>
    /// The two looks are states of the same bowl, and Stir fades one into the other.
    /// </summary>
    private Node UnmixedLook => bowl.StateObjs[0];
    private Node MixedLook => bowl.StateObjs[1];

    private void InitStage2()
    {
        fadeEraseController.SetFadeArea([dirty1, dirty2], () =>
        {
            // The touch is ended first, so the finger no longer leads the cloth when it is sent
            // home.
            InteractUtil.InterruptEvent(fadeEraseController, executeEnd: true, executeUp: true);
            // The cloth carries the stage on when it is home, so nothing may stop it on the way.
            fadeEraseController.SpringBack(() =>
            {
                fadeEraseController.Interactable = false;
                stage2DirtyAreaState.Value = 1;
            });
        });

        foreach (var item in dragObjects)
        {
            item.SwitchState(0);
            item.SetTouchEvent(() => item.SwitchState(1), () => Run(ShowFreeAfterAFrame(item)));
        }

        var oilBottle = oilPlayAnimationOnceOnBind2.Obj;
        oilBottle.AfterSpringBack += () => oilBottle.SwitchState(0);
        oilBottle.SetTouchEvent(() => oilBottle.SwitchState(1));
        oilPlayAnimationOnceOnBind2.PlayEnd += () =>
        {
            pourOilContainer2.Interactable = false;
            // Waits for the bottle to come home before locking it.
            oilBottle.AfterSpringBack += () => oilBottle.Interactable = false;
            // Lets DoStage2Sauce open the seasoning spots, which are closed in the loop below.
            stage2SauceState.Value = stage2_sauce_oil_put;
        };
        pourOilContainer2.Bind += thing =>
        {
            thing.SwitchState(1);
            oilSpriteRenderer2.Node.ScaleTo(1, OilSpread);
        };

        // The splashes stay out of sight until Stir has finished the sauce.
        dirty1.Node.Active = dirty2.Node.Active = false;
        foreach (var spot in seasoningContainerList)
        {
            spot.Interactable = false;
            spot.Bind += _ =>
            {
                // Counted binds never take the sauce back a step once it is stirred.
                if (++_seasoningCount == seasoningContainerList.Count && stage2SauceState.Value < stage2_sauce_seasoning_put)
                    stage2SauceState.Value = stage2_sauce_seasoning_put;
            };
        }

        oilSpriteRenderer2.Node.Scale = Vec3.Zero;
        mixer.SetDragEvent(onDrag: Stir, onEndDrag: PlaceMixer);
        // Letting go empties the brush, so the dip and the stroke on the fish must happen in one
        // drag.
        brush.SetDragEvent(onDrag: Brush, onEndDrag: () =>
        {
            brush.SwitchState(0);
            stage2BrushState.Value = 0;
        });

        WireShaker(saltPlayAnimationOnceOnBind, spilledSalt);
        WireShaker(blackPepperPlayAnimationOnceOnBind, spilledBlackPepper);

        foreach (var container in vegetableContainerList2)
            container.Bind += _ =>
            {
                // Only the last vegetable gets past this test and ends the second half.
                if (++_partTwoCount != vegetableContainerList2.Count)
                    return;
                stage2State.Value = stage2_cut_finish;
                SetStageState(3);
            };
    }

    private void WireShaker(PlayAnimationOnceOnBind shaking, SpriteRenderer grains)
    {
        // The grains appear and the fish state rises when the shaking ends, not when the shaker is
        // dropped. The shaker itself is locked later, once it is home.
        shaking.PlayEnd += () =>
        {
            grains.ToAlpha(1, Moment);
            shaking.Obj.AfterSpringBack += () => shaking.Obj.Interactable = false;
            stage2FishState.Value++;
        };
    }

    private IEnumerator ShowFreeAfterAFrame(InteractObject item)
    {
        // The frame's wait gives a drop from the same release time to set Container. A thing that
        // was placed keeps its look, and one held by no container goes back to state 0.
        yield return null;
        if (item.Container is null)
            item.SwitchState(0);
    }

    /// <summary>The mixer let go with its tip over the bowl, once every seasoning is in: it stands in the bowl to stir.</summary>
    private void PlaceMixer()
    {
        if (stage2SauceState.Value != stage2_sauce_seasoning_put || stage2MixerState.Value != 0
            || !bowl.polygonCollider.Contains(pointMixer.XY))
            return;
        (mixer.GoBack, mixer.Interactable) = (false, false);
        // GoBack and Interactable are already off when the touch is cut, so the mixer stays by the
        // bowl and can't be picked up on its way in.
        InteractUtil.InterruptEvent(mixer);
        var stand = mixerContainer.AdsorbTrans;
        // The rest waits until the mixer has arrived: it is drawn one above the bowl, turns around
        // a point instead of following the finger, and can be touched again.
        mixer.Adsorb(stand, MixerAdsorb, () =>
        {
            mixer.Order = bowl.Order + 1;
            mixer.SwitchState(1);
            mixer.SetDragType(DragType.AroundPoint);
            mixer.Interactable = true;
            MixedLook.Active = true;
            // The mixed look is made active but clear, ready for Stir to fade in.
            MixedLook.SetChildrenColor(Color.White.WithAlpha(0));
            mixerParticle.Active = true;
        });
        mixer.Node.RotateTo(stand.Euler, MixerAdsorb);
        // Set before the mixer arrives. That does no harm to the stirring, since the mixer can't
        // be dragged until the callback above makes it interactable.
        stage2MixerState.Value = 1;
    }

    private void Stir()
    {
        if (stage2MixerState.Value != 1)
            return;
        // The share of the needed turning, capped at 1. With the default of 720, a total of 180
        // gives 0.25, so the unmixed look has alpha 0.75 and the mixed one 0.25.
        var done = MathF.Min(mixer.TotalRotation / mixingAngle, 1);
        UnmixedLook.SetChildrenColor(Color.White.WithAlpha(1 - done));
        MixedLook.SetChildrenColor(Color.White.WithAlpha(done));
        if (done < 1)
            return;
        InteractUtil.InterruptEvent(mixer, executeUp: true);
        // Undoes what PlaceMixer changed, so that the mixer follows the finger again and can
        // return home.
        mixer.GoBack = true;
        mixer.SwitchState(0);
        mixer.SetDragType(DragType.FollowFinger);
        mixer.SpringBack(canInterrupt: true);
        // From here Brush reacts to the bowl, and DoStage2Sauce switches the bowl to state 1.
        stage2SauceState.Value = stage2_sauce_mix;
        foreach (var spill in new[] { dirty1, dirty2 })
        {
            spill.Node.Active = true;
            spill.DoFade(1, Moment);
        }

        // The parent is scaled rather than the splash itself, so all that lies under it grows from
        // nothing together.
        var splashes = dirty1.Node.Parent!;
        splashes.Scale = Vec3.Zero;
        splashes.ScaleTo(1, Moment);
        mixerParticle.Active = false;
        // At 2 both Stir and PlaceMixer leave early, so the sauce is stirred once.
        stage2MixerState.Value = 2;
    }

    private void Brush()
    {
        if (stage2SauceState.Value != stage2_sauce_mix)
            return;
        if (stage2BrushState.Value <= 0)
        {
            // An empty brush does nothing until its point is inside the bowl's outline.
            if (!bowl.polygonCollider.Contains(pointBrush.XY))
                return;
            brush.SwitchState(2);
            stage2BrushState.Value = 1;
        }
        else if (stage2BrushState.Value == 1 && stage2FishState.Value == 2 && fish.polygonCollider.Contains(pointBrush.XY))
        {
            // Reached only with sauce on the brush and with salt and pepper both on the fish,
            // which is the fish state 2.
            brush.SwitchState(0);
            stage2BrushState.Value = 2;
            spilledSauce.ToAlpha(1, Moment);
            InteractUtil.InterruptEvent(brush, executeEnd: true, executeUp: true);
            // The fish counts as brushed only when the brush is home, so the table is not moved
            // away under it.
            brush.SpringBack(() => stage2FishState.Value = 3);
        }
    }

    private IEnumerator DoStage2Sauce()
    {
        yield return Wait.Until(() => stage2SauceState.Value == stage2_sauce_oil_put);
        foreach (var spot in seasoningContainerList)
            spot.Interactable = true;
        yield return Wait.Until(() => stage2SauceState.Value == stage2_sauce_seasoning_put);
        yield return Wait.Until(() => stage2SauceState.Value == stage2_sauce_mix);
        bowl.SwitchState(1);
    }

    private IEnumerator DoStage2Flow()
    {
        // Brushing the fish and wiping the table can finish in either order.
        yield return Wait.Until(() => stage2FishState.Value == 3 && stage2DirtyAreaState.Value == 1);
        yield return Wait.Seconds(Settle);
        stage2State.Value = stage2_step1_finish;
        SetStageState(2);
        // Touch is blocked while sequence 0 and then sequence 1 swap the two halves. It must be
        // freed before the wait below, or the player could never lay the vegetables.
        BlockInteract(true);
        yield return stage2SequencerController.Playing(0);
        stage2State.Value = stage2_step1_out;
        yield return stage2SequencerController.Playing(1);
        stage2State.Value = stage2_step2_in;
        // Done after the second half has moved in, and for hidden things too, so none of them is
        // left out.
        foreach (var thing in stage2Step2.GetAllBelow<InteractObject>(includeHidden: true))
            thing.InitSaveData();
        BlockInteract(false);
        // Ends when the count in InitStage2 reaches the last vegetable spot.
        yield return Wait.Until(() => stage2State.Value == stage2_cut_finish);
        yield return Wait.Seconds(1);
        flowState.Value = stage2_finish;
    }
}
