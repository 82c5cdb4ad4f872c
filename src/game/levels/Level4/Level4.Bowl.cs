/*
 * Runs the third stage, in which a bowl is filled with rice, toppings and salmon, and then the
 * finale. Stage3Start is a coroutine that brings in the cooker, the racks and the bowl one after
 * another with input blocked. After that the play is driven by events: OnSpoonTouched scoops and
 * serves the rice, which opens the topping places, and OnTopping opens the salmon's place once
 * they are filled. Binding the salmon leads through Stage3End to SetTable and Present, which
 * closes the level.
 */
using System.Collections;

namespace Game.Levels;

// Rice first, then the mango and the tomato, and the salmon on top.
public sealed partial class Level4
{
    /// <summary>
    /// Two beats should last at least one slide. The last rack is followed by one beat of waiting
    /// and one for the bowl, 0.25 + 0.25 = 0.5 seconds, just enough for it to land before its plate
    /// is taken off.
    /// </summary>
    private const float SlideTime = 0.5f, Beat = 0.25f;
    private const int EffectOrder = 100;

    public Node riceCooker = null!, bowlPos = null!;

    /// <summary>The rice in the cooker, and in the bowl.</summary>
    public Node rice001 = null!, rice003 = null!;

    /// <summary>The rice on the spoon.</summary>
    public SpriteRenderer rice002 = null!;

    public SpriteRenderer bigBowl = null!;
    public ContactToCatchObj spoonCatchObj = null!;

    /// <summary>Where each place of the rack is set down, and what fades in under it.</summary>
    public List<Node> plateTrans = [];

    public List<SpriteRenderer> plateRenderers = [];
    public List<InteractContainer> bowlContainers = [];
    public InteractContainer salmonContainer = null!;

    /// <summary>
    /// Counts toppings whose animation has finished, not those merely dropped.
    /// </summary>
    private int _toppings;

    /// <summary>Called by the finale's track: puts the finished bowl before the cat.</summary>
    public void ShowBowl()
    {
        var dish = bigBowl.Node.Parent!;
        dish.SetParent(bowlPos);
        dish.LocalPosition = Vec3.Zero;
    }

    private IEnumerator Stage3Start()
    {
        Enter(stage3);
        BlockInteract(true);
        // The curtain frees the input when it opens, which is before all this has arrived.
        WireBowl();
        // The spoon's InitSaveData waits for the end of the slide, when the cooker has reached its
        // resting place.
        riceCooker.MoveLocalXTo(-2, SlideTime).Eased(Ease.OutBack).Then(spoonCatchObj.InitSaveData);
        yield return Wait.Seconds(SlideTime);

        // plateTrans, plateContainers and plateRenderers are read by the same index, so the latter
        // two must be at least as long as the first.
        for (var i = 0; i < plateTrans.Count; i++)
        {
            SetDown(plateContainers[i].Node.Parent!, plateTrans[i].Position);
            plateRenderers[i].Faded().ToAlpha(1, SlideTime);
            yield return Wait.Seconds(Beat);
        }

        // The bowl's own position is remembered as the goal, then it is lifted by one unit and
        // shown, so that it drops into place.
        var (bowl, home) = (bigBowl.Node, bigBowl.Node.LocalPosition);
        (bowl.LocalPosition, bowl.Active) = (home + Vec3.Up, true);
        yield return bowl.MoveLocalTo(home, Beat);

        BlockInteract(false);
        // The hand starts at the plate on the first mat, whichever the player racked there.
        if (plateContainers[0].InteractObj is { } first)
            fingerTips[ToppingHint].defStartPos = first.Node;
        // Every place must hold a plate here, since TakeOffRack does not check for null. The first
        // stage ensures it by not ending before as many plates were racked as there are places.
        plateContainers.ForEach(TakeOffRack);
        spoonCatchObj.SetEvent(OnSpoonTouched);
    }

    /// <summary>
    /// Sideways the rack is in place at once. Only its height is animated, from one unit above.
    /// </summary>
    private void SetDown(Node rack, Vec3 place)
    {
        rack.SetParent(currentStage);
        rack.Position = place + Vec3.Up;
        rack.MoveYTo(place.Y, SlideTime).Eased(Ease.OutBack);
    }

    private void TakeOffRack(InteractContainer place)
    {
        var plate = place.InteractObj!;
        plate.UnBindContainer();
        plate.InitSaveData();
        plate.Interactable = true;
        // Letting go brings the hint back only if the rice is served and no topping has been
        // finished yet.
        plate.SetDragEvent(() => HideHint(ToppingHint), null, () => ShowHint(ToppingHint, _toppings == 0 && rice003.Active));
        place.Node.Active = false;
    }

    /// <summary>
    /// All places start closed. Serving the rice opens the topping places, and the last topping
    /// opens the one for the salmon.
    /// </summary>
    private void WireBowl()
    {
        foreach (var place in bowlContainers)
            place.Bind += _ => OnTopping(place);
        salmonContainer.Bind += _ => salmonContainer.SequencerController.PlayTrack("AdsorbAni", Stage3End);
        foreach (var place in bowlContainers.Append(salmonContainer))
        {
            place.Interactable = false;
            place.BindingFailed += _ => Penalise(2);
        }
    }

    /// <summary>
    /// Called twice in a normal round: first for the rice in the cooker, then for the rice in the
    /// bowl. Contacts are cleared first, and the bowl is added as a target only after scooping, so
    /// an empty spoon cannot serve.
    /// </summary>
    private void OnSpoonTouched(ContactToCatchObj spoon, Node rice)
    {
        spoon.ClearContactObj();
        rice002.Node.Active = rice == rice001;
        if (rice == rice001)
        {
            rice001.Active = false;
            PlaySound("SFX_Cooking_LV004_ScoopRice");
            spoon.AddContactObj(rice003);
        }
        else
        {
            ServeRice(spoon);
        }
    }

    private void ServeRice(InteractObject spoon)
    {
        InteractUtil.Vibrate(this, 1, time: 0.5f, interval: 0.1f);
        PlaySound("SFX_Cooking_LV004_ServeRice");
        ParticleUtil.PlayParticle("Particles/NonUI/LV1/LV1Explosion.template", currentStage,
            false, rice003.Position, sortingOrder: EffectOrder);
        rice003.Active = true;
        // The drag is ended, with its end and up handlers, before the spoon is locked and sent
        // home. The cooker leaves only when the spoon has sprung back.
        InteractUtil.InterruptEvent(spoon, executeEnd: true, executeUp: true);
        spoon.Interactable = false;
        spoon.SpringBack(SendCookerAway);
        bowlContainers.ForEach(place => place.Interactable = true);
        ShowHint(ToppingHint);
    }

    private void SendCookerAway()
    {
        // Made a child of the cooker so that it slides off the screen with it.
        spoonCatchObj.Node.SetParent(riceCooker);
        riceCooker.MoveXTo(-12, SlideTime).Eased(Ease.InBack);
    }

    private void OnTopping(InteractContainer place)
    {
        HideHint(ToppingHint);
        place.SequencerController.PlayTrack("AdsorbAni", () =>
        {
            // The old value is tested, so only the first topping finishes the hint. With two
            // places, the count is 1 after the first and the salmon stays closed; at 2 it opens.
            if (_toppings++ == 0)
                FinishHint(ToppingHint);
            PlaySound("SFX_Tips_Common_Complete");
            salmonContainer.Interactable = _toppings >= bowlContainers.Count;
        });
    }

    private void Stage3End()
    {
        PlaySound("SFX_Tips_Common_Complete");
        InteractUtil.Vibrate(this, 1, time: 0.5f, interval: 0.02f);
        SetStageState(2);
        LevelComplete();
        BlockInteract(true);
        ParticleUtil.PlayParticle("Particles/NonUI/Complete03.template", salmonContainer.Node,
            true, Vec3.Zero, sortingOrder: EffectOrder);
        // The two seconds leave the burst of particles visible before the fade.
        Delay(2, () => DoFade(fadeColor003, SetTable, Present));
    }

    private void SetTable()
    {
        HideHud();
        Enter(stage4);
    }

    private void Present()
    {
        sequencer.PlayTrack("Complete");
        PlaySound("SFX_Tips_Common_Settlement");
        Delay(3, SendCompleteEvent);
    }
}
