/*
 * Runs the last stage, from loose pieces to a served burger. WireAssembly hooks up the handlers
 * when the game starts, and EnterAssembly opens the stage after SwitchStage has set _stepIndex
 * back to 0. A bound piece passes through OnStacked and its "show" track to OnSettled, which
 * counts it and opens the next container. The fifth piece leads through OnBurgerDone to
 * TurnToCustomer, which frees the burger for dragging; binding it to the cat runs OnServed, then
 * Celebrate, which reports the level complete.
 */
namespace Game.Levels;

// Stack four layers in any order, crown them with the bun, and serve.
public sealed partial class Level1
{
    public const string TopBunKey = "LV1_HamburgerTop";

    private const string FinalTipsId = "FinalTips";
    private const int Fillings = 4;
    private const float ServedScale = 0.8f;
    private const int ServeGuide = 5;

    /// <summary>The four layers and the top bun.</summary>
    public List<InteractObject> mezzanines = [];

    /// <summary>The bottom bun, and later the whole burger.</summary>
    public InteractObject hamburgerBottom = null!;

    public InteractContainer hamburgerWrongContainer = null!;
    public List<Node> subPlates = [];
    public Node mainPlate = null!, moveSlot = null!, cookCompleteParticle = null!, eatParticle = null!;
    public Skeleton catSkeleton = null!, bgSkeleton = null!;

    private Tween? finalTips;

    private void WireAssembly()
    {
        foreach (var layer in mezzanines)
        {
            layer.Bind += _ => OnStacked(layer);
            layer.SetTouchEvent(() => HideHint(StackHint));
            layer.AfterSpringBack += ShowStackHint;
        }

        hamburgerWrongContainer.Interactable = false;
        hamburgerWrongContainer.BindingFailed += _ => Penalise(1);
        hamburgerBottom.Interactable = false;
        hamburgerBottom.Bind += OnServed;
        hamburgerBottom.SetTouchEvent(StopFinalTips);
        hamburgerBottom.AfterSpringBack += PlayFinalTips;
    }

    private void EnterAssembly()
    {
        BlockInteract(false);
        // Stage states rise through the level: 0 on leaving the preparation, 1 with the patty on
        // the grill, 2 here, 3 when the burger is done, 4 when it is served.
        SetStageState(2);
        currentStage = stage3;
        (stage1.Active, stage2.Active, stage3.Active) = (false, false, true);
        ShowStackHint();
    }

    private void ShowStackHint()
    {
        // The hand starts at the first piece in list order that lies in no container: with the
        // patty stacked, that is the cheese. First throws when no piece is loose, so call this
        // only while one is.
        fingerTips[StackHint].defStartPos = mezzanines.First(layer => layer.Container is null).Node;
        ShowHint(StackHint);
    }

    private void OnStacked(InteractObject layer)
    {
        // The count rises only in OnSettled, after the "show" track, so it is still 0 here for the
        // first piece alone.
        if (_stepIndex == 0)
            FinishHint(StackHint);
        HideHint(StackHint);
        Vibrate(2);
        layer.Interactable = false;
        // The track is found by position: the piece's second child must be its "Show" node, so a
        // child put in before it breaks this.
        layer.Node.Children[1].Require<MotionSequencerController>().PlayTrack("show", () => OnSettled(layer.Node));
    }

    private void OnSettled(Node layer)
    {
        // Pieces one to four bring the count to 1 to 4 and open another container. The bun makes
        // it 5, which is over Fillings, and returns before the search for a container that it does
        // not have.
        if (++_stepIndex > Fillings)
        {
            _sequencerController.PlayTrack("QBounce", OnBurgerDone);
            return;
        }

        var top = layer.Find("Container")!;
        top.Active = true;
        if (_stepIndex == Fillings)
        {
            hamburgerWrongContainer.Node.Active = false;
            // The bun's key is added only to the fourth filling's container, so the bun cannot go
            // on earlier whatever the order of the fillings.
            top.Require<InteractContainer>().AddKey(TopBunKey);
        }

        PlaySound("SFX_Tips_Common_Complete");
        ParticleUtil.PlayParticle("Particles/NonUI/LV1/LV1Explosion.template", layer, true,
            Vec3.Zero, 1, SortingLayers.Default, 100, true);
    }

    private void OnBurgerDone()
    {
        SetStageState(3);
        PlaySound("SFX_Tips_Common_Complete");
        ParticleUtil.PlayParticle(cookCompleteParticle, autoDestroy: true);
        ShowHeart(heartPos[2]);
        var clearing = Tween.Sequence().After(HeartTime).Then(TurnToCustomer);
        subPlates.ForEach(plate => clearing.Join(plate.MoveLocalBy((-13, 0), SlideTime).Eased(Ease.InBack)));
    }

    private void TurnToCustomer()
    {
        hamburgerBottom.Node.ScaleTo(ServedScale, 1).Eased(Ease.Linear);
        mainPlate.ScaleTo(ServedScale, 1).Eased(Ease.Linear);
        // The customer hangs at 10.2 in this slot, so the move to -8.1 brings that edge to 2.1.
        moveSlot.MoveLocalYTo(-8.1f, 1).Eased(Ease.Linear).Then(() =>
        {
            hamburgerBottom.Interactable = true;
            // Saved only after the slide and the shrinking, so that the burger's resting data
            // match its new place and size.
            hamburgerBottom.InitSaveData();
            PlayFinalTips();
        });
    }

    private void PlayFinalTips()
    {
        ReportGuide(ServeGuide, done: false);
        finalTips = Tween.Sequence().Wait(1.5f).Call(() => _sequencerController.PlayTrack("QBounceTip"))
            .Looped().WithId(FinalTipsId);
    }

    /// <summary>
    /// The loop is killed first, or it could start another bounce. The scale is then set again
    /// because a bounce cut short may leave the burger squashed.
    /// </summary>
    private void StopFinalTips()
    {
        finalTips?.Kill();
        _sequencerController.Kill();
        hamburgerBottom.Node.Scaled(ServedScale);
    }

    private void OnServed(InteractContainer cat)
    {
        ReportGuide(ServeGuide, done: true);
        _sequencerController.PlayTrack("FinalSound");
        SetStageState(4);
        LevelComplete();
        HideHud();
        (hamburgerBottom.Node.Active, eatParticle.Active) = (false, true);
        catSkeleton.Play("aniEat").Then(Celebrate);
    }

    private void Celebrate()
    {
        (eatParticle.Active, bgSkeleton.Node.Active) = (false, true);
        catSkeleton.Play("aniHappy");
        catSkeleton.Queue("aniSettlement", loop: true);
        // The level is reported complete 2 after the party's entrance ends, not when the cat has
        // eaten.
        bgSkeleton.Play("aniEnter").Then(() => Delay(2, SendCompleteEvent));
    }
}
