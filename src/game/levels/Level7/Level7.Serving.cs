/*
 * Runs the last stage, where the fries are served, seasoned and given sauces, and then plays the
 * ending. EnterServing carries the plate of fries over from stage 5, and Stage6Start attaches it
 * to the new stage and binds the places. Serving the fries opens the salt and parsley places; the
 * sauce dishes do not wait for that. Every condiment closes its place when used and counts its
 * step after its bottle's return delay. Finale blocks input, clears the picture and ends with
 * SendCompleteEvent.
 */
namespace Game.Levels;

// Fries into the carton, salt and parsley on top, a sauce in each dish.
public sealed partial class Level7
{
    public const float SprinkleTime = 2;

    private const float HeapScale = 1.4f, FarAway = 15, CloseUpTime = 1, AdmireTime = 2;
    private const int KetchupLook = 1, MayonnaiseLook = 2;
    private static readonly Vec3 BelowCarton = (0, -3.8f, 0);

    /// <summary>Where the finale sparkles, the salt, and the parsley.</summary>
    public List<Node> finPicture = [];

    public InteractContainer finPlate = null!, saltCon = null!, parsleyCon = null!;
    public InteractContainer plate1 = null!, plate2 = null!, plate3 = null!;
    public InteractObject saltShaker = null!, parsleyBottle = null!, mayonnaiseBottle = null!, ketchupBottle = null!;
    public MotionSequencerController saltSequencer = null!, parsleySequencer = null!, applause = null!;
    public Node bigSlot = null!;
    public float bigValue = 1.3f;

    /// <summary>
    /// Builds a new array on each read, so changing the returned array has no effect on later
    /// reads.
    /// </summary>
    private InteractObject[] Condiments => [saltShaker, parsleyBottle, mayonnaiseBottle, ketchupBottle];

    private void EnterServing()
    {
        // Taken out of stage 5, which is about to slide away; Stage6Start gives the plate its
        // place in stage 6.
        finPotatoPlate.SetParent(Node);
        currentStage = stage6;
        MoveStage(stage6, stage5, Stage6Start);
        finPotatoPlate.MoveLocalTo(BelowCarton, MoveTime);
        finPotatoPlate.ScaleTo(1, MoveTime);
        finPotatoPlate.Children[0].ScaleTo(1, MoveTime);
        finPotato.Node.Children[0].ScaleTo(HeapScale, MoveTime);
    }

    private void Stage6Start()
    {
        finPotatoPlate.SetParent(stage6.Children[0]);
        foreach (var thing in Condiments.Append(finPotato))
            thing.InitSaveData();
        finPotato.Interactable = true;
        // These places refuse things from the start; OnServed later opens salt and parsley, but
        // not plate3.
        foreach (var place in new[] { saltCon, parsleyCon, plate3 })
            Forbid(place, 2);
        finPlate.Bind += OnServed;
        saltCon.Bind += shaker => Season(saltCon, shaker, finPicture[1], saltSequencer);
        parsleyCon.Bind += shaker => Season(parsleyCon, shaker, finPicture[2], parsleySequencer);
        plate1.Bind += bottle => Squeeze(plate1, bottle);
        plate2.Bind += bottle => Squeeze(plate2, bottle);
    }

    private void OnServed(InteractObject fries)
    {
        LockAndCount(fries);
        (finPlate.Interactable, saltCon.Interactable, parsleyCon.Interactable) = (false, true, true);
    }

    private void Season(InteractContainer place, InteractObject shaker, Node grains, MotionSequencerController shaking)
    {
        // Closing the place first keeps a second shaker from starting the same seasoning while
        // this one plays.
        place.Interactable = false;
        shaker.SwitchState(1);
        SetFade(grains, 1, MoveTime);
        shaking.Play(0);
        ReturnAfter(SprinkleTime, shaker, () =>
        {
            AddStep();
            shaker.Interactable = true;
        });
    }

    private void Squeeze(InteractContainer dish, InteractObject bottle)
    {
        dish.Interactable = false;
        // Either dish takes either sauce, so the look follows the bottle. Any key other than the
        // ketchup's shows the mayonnaise look.
        SetFade(dish.Node.Children[bottle.Key == ketchupBottle.Key ? KetchupLook : MayonnaiseLook], 1, MoveTime);
        ReturnAfter(PourTime, bottle, AddStep);
    }

    private void Finale()
    {
        SetStageState(8);
        LevelComplete();
        HideHud();
        // Input is blocked before anything flies off, so nothing can be grabbed during the
        // close-up.
        BlockInteract(true);
        ParticleUtil.PlayParticle("Particles/NonUI/Complete03.template", currentStage, false, finPicture[0].Position,
            sortingOrder: EffectWords.Above);
        Vibrate(2);
        applause.Play(0);
        foreach (var thing in Condiments)
        {
            // A shaker that the player was toying with would otherwise spring back into the picture.
            thing.SettleHome();
            thing.Node.MoveLocalYTo(FarAway, CloseUpTime);
        }

        finPotatoPlate.MoveLocalYTo(-FarAway, CloseUpTime);
        bigSlot.MoveLocalYTo(1, CloseUpTime);
        // The completion event goes out after CloseUpTime plus AdmireTime, 1 + 2 = 3 from the
        // start of the close-up.
        bigSlot.ScaleTo(bigValue, CloseUpTime).Then(() => Delay(AdmireTime, SendCompleteEvent));
    }
}
