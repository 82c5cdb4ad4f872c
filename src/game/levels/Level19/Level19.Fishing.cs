/*
 * Runs the stream stage. InitStage1 ties touches, drops and washes to state values, and
 * DoStage1Flow is a coroutine that waits for those values and plays the steps between them. The
 * main state only rises: first net click, leaf, second click, fish, fish on the block, net gone.
 * Baskets, fish plate and bin have counters of their own and may be finished in any order, and the
 * flow sets flowState only when all three are complete. The wiring has to be in place before the
 * player acts, because the flow sees nothing but the values.
 */
using System.Collections;

namespace Game.Levels;

// The stream: two dips of the net bring up a fallen leaf and then the fish; the fish is scaled and cut on the block, its
// scraps go in the bin, and the greens are rinsed in the stream and put in the baskets.
public sealed partial class Level19
{
    /// <summary>
    /// The numbers are compared with &gt;= below, so a new step must be numbered by its place in
    /// the sequence.
    /// </summary>
    public const int stage1_ready = 0, stage1_click_net1 = 1, stage1_catch_leaf = 2, stage1_click_net2 = 3;
    public const int stage1_catch_fish = 4, stage1_fish_put = 5, stage1_fishnet_out = 6;

    private const string DiscardTemplate = "Particles/NonUI/Discard01.template";
    private const string CompleteTemplate = "Particles/NonUI/Complete01.template";
    private const int OnTop = 10000, DiscardOrder = 3;
    private const float Splash = 0.5f, Shown = 1, BobHeight = 0.2f, BobTime = 2, NetAway = -15, NetAwayTime = 0.5f;

    public MotionSequencerController stage1SequencerController = null!;
    public InteractObject fishingNet = null!, fallenLeaf = null!, bigFish = null!, cutFish = null!;
    public InteractContainer fishingNetContainer = null!, choppingBlockContainer = null!, fishPlateContainer1 = null!;
    public InteractContainer trashCan = null!;
    public Node pointFishingNetUp = null!, fishingNetParticle = null!;
    public List<LoopingTween> fishTweenAnimations = [];
    public CutStep fishCutStep = null!;
    public List<WashStep> washStepList = [];
    public List<WashContainer> washContainerList = [];
    public List<InteractContainer> basketContainerList = [];

    public readonly BindableProperty<int> stage1State = new(), stage1BasketState = new(), stage1FishPlateState = new();
    public readonly BindableProperty<int> stage1TrashState = new();
    /// <summary>
    /// Step 0 stands for the fish plate and step 1 for the bin; OnFinish then sets stage state 0.
    /// </summary>
    public readonly MultipleStepStateViewModel stage1FishPlateAndTrashState = new(2);

    private void InitStage1()
    {
        cutFish.Node.Hidden();
        fishingNet.Node.Position = pointFishingNetUp.Position;
        fishingNet.SwitchState(0);
        // A click counts only while the net is at rest, before the first dip or after the leaf. In
        // other states the value is written back unchanged, so clicks during a dip start nothing.
        fishingNet.SetClick(() => stage1State.Value = stage1State.Value switch
        {
            stage1_ready => stage1_click_net1,
            stage1_catch_leaf => stage1_click_net2,
            var other => other,
        });

        fishingNetContainer.Bind += thing =>
        {
            if (thing == bigFish)
                fishingNet.SwitchState(1);
            thing.InitSaveData();
        };
        // The board binds the fish again as it is scaled and cut; only its first arrival moves the stream on.
        choppingBlockContainer.Bind += thing =>
        {
            if (thing != bigFish || stage1State.Value >= stage1_fish_put)
                return;
            bigFish.CanDrag = false;
            bigFish.SwitchState(1);
            stage1State.Value = stage1_fish_put;
        };

        WireWashing();
        WireFishPlateAndBin();

        // The scales come off white; the cutting that follows has the flesh's own colour.
        var cutColour = fishCutStep.ParticleColor;
        // The step's own colour has to be read before this line overwrites it; PeelFinish puts it
        // back.
        fishCutStep.ParticleColor = Color.White;
        fishCutStep.PeelFinish += () =>
        {
            ParticleUtil.PlayParticle(CompleteTemplate, null, false, fishCutStep.Node.Position, sortingOrder: OnTop);
            fishCutStep.ParticleColor = cutColour;
        };

        // The fish in the water stop at the end of their swim once the big one is caught.
        foreach (var swim in fishTweenAnimations)
            swim.Looped += () =>
            {
                if (stage1State.Value >= stage1_catch_fish)
                    swim.Kill();
            };
    }

    private void WireWashing()
    {
        // Steps and containers are paired by index, so there must be at least as many containers
        // as steps or the lookup throws.
        for (var i = 0; i < washStepList.Count; i++)
        {
            var (wash, spot) = (washStepList[i], washContainerList[i]);
            // Washing stays closed until DoStage1Flow has moved the net out of the way.
            spot.Interactable = false;
            spot.Bind += _ =>
            {
                wash.TryWash(spot);
                spot.Node.MoveLocalYTo(BobHeight, BobTime).Eased(Ease.Linear).Looped(mode: LoopMode.Yoyo);
            };
            wash.WashEnd += () =>
            {
                var clean = wash.CleanInteractObj;
                clean.InitSaveData();
                clean.SwitchState(1);
            };
            var cleanThing = wash.CleanInteractObj;
            // The clean thing shows state 0 while it is held and goes back to state 1 after it has
            // sprung home.
            cleanThing.SetTouchEvent(() => cleanThing.SwitchState(0));
            cleanThing.AfterSpringBack += () => cleanThing.SwitchState(1);
        }

        // Each basket counts a thing once: what is placed stays locked there.
        foreach (var basket in basketContainerList)
            basket.Bind += thing =>
            {
                thing.Interactable = false;
                stage1BasketState.Value++;
            };
        stage1BasketState.Register(count =>
        {
            // Tested for equality, so with three baskets the third placed thing sets the stage
            // state.
            if (count == basketContainerList.Count)
                SetStageState(1);
        });
    }

    private void WireFishPlateAndBin()
    {
        fishPlateContainer1.Bind += thing =>
        {
            thing.Interactable = false;
            stage1FishPlateState.Value++;
        };
        // The value is ignored here: a report of a placed piece is enough to mark the step.
        stage1FishPlateState.Register(_ => stage1FishPlateAndTrashState.Steps[0].Value = true);

        trashCan.Bind += thing =>
        {
            ParticleUtil.PlayParticle(DiscardTemplate, trashCan.Node, true, Vec3.Zero, sortingOrder: DiscardOrder);
            // The scrap is released and hidden, so the bin is not left holding it when the next
            // one comes.
            thing.UnBindContainer();
            thing.Node.Hidden();
            // Counts down the scraps still to be thrown away: starting from 3, the third one
            // brings it to 0 and sets the state to 1.
            if (--tissueUsedCount <= 0)
                stage1TrashState.Value = 1;
        };
        stage1TrashState.Register(_ => stage1FishPlateAndTrashState.Steps[1].Value = true);
        stage1FishPlateAndTrashState.OnFinish += () => SetStageState(0);
    }

    /// <summary>
    /// Both dips follow the same path: wait for the click, play sequence 1, splash, bring up the
    /// catch, play sequence 2. The state moves on only after that, which is what makes the net
    /// answer to a click again.
    /// </summary>
    private IEnumerator DoStage1Flow()
    {
        PlaySound("SFX_Tips_LV019_StreamWater");
        yield return Wait.Until(() => stage1State.Value == stage1_click_net1);
        yield return PlayBlocked(stage1SequencerController, 1);
        yield return Dip();
        yield return Catch(fallenLeaf, from: 0, Ease.OutQuad, seconds: 0.2f);
        yield return PlayBlocked(stage1SequencerController, 2);
        fallenLeaf.InitSaveData();
        stage1State.Value = stage1_catch_leaf;

        yield return Wait.Until(() => stage1State.Value == stage1_click_net2);
        // The leaf is gone from the second click on, so nothing after this may use it.
        fallenLeaf.Node.Destroy();
        yield return PlayBlocked(stage1SequencerController, 1);
        yield return Dip();
        // Dragging is off while the fish grows and the net comes up, so it can't be pulled out
        // halfway. It is allowed again once the state says the fish is caught.
        bigFish.CanDrag = false;
        yield return Catch(bigFish, from: 0.5f, Ease.OutElastic, seconds: 1);
        yield return PlayBlocked(stage1SequencerController, 2);
        bigFish.InitSaveData();
        stage1State.Value = stage1_catch_fish;
        (bigFish.CanDrag, bigFish.Interactable) = (true, true);

        yield return Wait.Until(() => stage1State.Value == stage1_fish_put);
        // The tween reports its end through a callback, while a coroutine can only wait on a
        // condition; the flag joins the two.
        var away = false;
        fishingNet.Node.MoveLocalXTo(NetAway, NetAwayTime).Then(() => away = true);
        yield return Wait.Until(() => away);
        stage1State.Value = stage1_fishnet_out;
        // Opens just the containers that InitStage1 closed, those paired with a wash step.
        foreach (var spot in washContainerList.Take(washStepList.Count))
            spot.Interactable = true;

        // The three jobs can end in any order, and the flow goes on when the last one does.
        yield return Wait.Until(() => stage1FishPlateState.Value == 1
            && stage1BasketState.Value == basketContainerList.Count && stage1TrashState.Value == 1);
        yield return Wait.Seconds(1);
        flowState.Value = stage1_finish;
        PlaySound("SFX_Tips_LV019_StreamWater_Stop");
    }

    private IEnumerator Dip()
    {
        fishingNetParticle.Active = true;
        yield return Wait.Seconds(Splash);
        fishingNetParticle.Active = false;
    }

    /// <summary>Brings a catch up in the net's pocket, growing from a smaller size.</summary>
    private IEnumerator Catch(InteractObject catchOf, float from, Ease ease, float seconds)
    {
        var pocket = fishingNetContainer.Node;
        catchOf.Node.Active = true;
        catchOf.Node.Position = pocket.Position;
        catchOf.Node.SetParent(pocket);
        catchOf.Node.Scale = Vec3.All(from);
        // The growth is not waited for; the fixed pause below covers it. A longer time than Shown,
        // 1 second, would still be running when the next sequence starts. The leaf takes 0.2 and
        // the fish exactly 1.
        catchOf.Node.ScaleTo(1, seconds).Eased(ease);
        yield return Wait.Seconds(Shown);
    }
}
