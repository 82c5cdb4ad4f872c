/*
 * Runs the second stage: three bottles are poured over the salmon, and the cat then stirs for as
 * long as it is touched. Stage2Start wires the bottles and the cat, and OnPouring and OnPoured
 * count the pours until the progress bar appears. The bar's visibility doubles as the sign that
 * stirring is allowed, and Stir and PauseStirring both test it. When the bar is full, OnStirred
 * swaps in the seasoned salmon, and BringSalmonAlong moves it to the next stage and starts that
 * one.
 */
namespace Game.Levels;

// Pour three seasonings over the salmon, then keep a finger on the cat while it stirs.
public sealed partial class Level4
{
    public const string SauceKey = "LV4_SauceBottle", VinegarKey = "LV4_RicevinegarBottle", SesameKey = "LV4_SesameBottle";

    private const string Stirring = "aniPlay";

    public Skeleton salmonBowlAni = null!, catAni = null!, catArmAni = null!;

    /// <summary>The bowl at rest, and the salmon that lies in it until it has been stirred.</summary>
    public Node salmonBowl = null!, salmon = null!;

    /// <summary>The seasoned salmon, which goes on top of the rice.</summary>
    public InteractObject salmonObj = null!;

    /// <summary>Where each bottle pours.</summary>
    public List<InteractContainer> containers = [];

    public InteractObject sauceBottle = null!, cookingWineBottle = null!, sesameBottle = null!, catEventObj = null!;
    public SpriteRenderer sauce = null!, cookingWine = null!;
    public Node sesame = null!, stirParticle = null!, progressUI = null!;
    public Picture progressBar = null!;
    public float scaleTime = 0.5f, fadeTime = 0.5f;

    /// <summary>
    /// Counts pours that have played to their end, so the bar waits for the last animation.
    /// </summary>
    private int _pours;

    private InteractObject[] Bottles => [sauceBottle, cookingWineBottle, sesameBottle];
    private Skeleton[] Stirrers => [catAni, catArmAni, salmonBowlAni];
    /// <summary>
    /// Built from the bar's own id, so that pausing stops this fill and no other tween.
    /// </summary>
    private string FillTweenId => $"{progressBar.Id}:FillAmount";

    private void Stage2Start()
    {
        Enter(stage2);
        sequencer.PlayTrack("BottleMoveIn", FreeBottles);
        foreach (var place in containers)
            place.Bind += bottle => OnPouring(place, bottle);
        catEventObj.SetTouchEvent(Stir, PauseStirring);
    }

    /// <summary>
    /// Runs when the bottles have moved in, so none can be grabbed on the way.
    /// </summary>
    private void FreeBottles()
    {
        foreach (var bottle in Bottles)
        {
            bottle.Interactable = true;
            bottle.InitSaveData();
        }
    }

    private void OnPouring(InteractContainer place, InteractObject bottle)
    {
        // Closed at once, so a place takes no second bottle.
        place.Interactable = false;
        if (bottle.Key == SesameKey)
        {
            place.SequencerController.PlayTrack("Show");
        }
        else
        {
            // Anything that is neither sesame nor sauce counts as the vinegar and shows the
            // cookingWine picture.
            var liquid = bottle.Key == SauceKey ? sauce : cookingWine;
            liquid.Node.ScaleTo(1, scaleTime);
            liquid.ToAlpha(1, fadeTime);
        }

        // Relies on the order of children: the second child of the place is switched on, so the
        // place needs at least two.
        place.Node.Children[1].Active = true;
        bottle.Node.Require<PlayAnimationOnceOnBind>().PlayEnd += OnPoured;
    }

    private void OnPoured()
    {
        if (++_pours == Bottles.Length)
            (progressUI.Active, progressBar.FillAmount) = (true, 0);
    }

    private void Stir()
    {
        // Touching the cat before all three pours are done costs a penalty.
        if (!progressUI.Active)
        {
            Penalise(1);
            return;
        }

        // The resting bowl is still visible only at the first touch, so this swap to the animated
        // one happens once. Later touches merely resume.
        if (salmonBowl.Active)
        {
            salmonBowl.Active = sauce.Node.Active = cookingWine.Node.Active = sesame.Active = false;
            Array.ForEach(Stirrers, stirrer => stirrer.Play(Stirring));
        }

        SetStirring(true);
        // The time is scaled to what is left, which keeps the pace even across pauses. With a 4
        // second animation and the bar at 0.25, it is 0.75 * 4 = 3 seconds.
        progressBar.FillTo(1, (1 - progressBar.FillAmount) * catAni.DurationOf(Stirring))
            .Eased(Ease.Linear).WithId(FillTweenId).WhenUpdated(Rattle).Then(OnStirred);
    }

    /// <summary>
    /// The fill amount is kept, and the next touch works out its remaining time from it. Releasing
    /// before the bar appears does nothing.
    /// </summary>
    private void PauseStirring()
    {
        if (!progressUI.Active)
            return;
        SetStirring(false);
        Tween.Kill(FillTweenId);
    }

    private void SetStirring(bool stirring)
    {
        stirParticle.Active = stirring;
        // Speed 0 freezes the animations on their current frame, so they go on from there instead
        // of starting over.
        Array.ForEach(Stirrers, stirrer => stirrer.Speed = stirring ? 1 : 0);
    }

    private void Rattle()
    {
        PlaySound("SFX_Cooking_Common_SolidStir");
        Vibrate(1);
    }

    private void OnStirred()
    {
        // Hiding the cat's touch area ends the stirring for good. The bowl comes back with the
        // seasoned salmon in place of the raw one, locked until it stands in the next stage.
        salmon.Active = progressUI.Active = catEventObj.Node.Active = stirParticle.Active = false;
        salmonObj.Interactable = false;
        salmonBowl.Active = salmonObj.Node.Active = true;
        PlaySound("SFX_Tips_LV001_Surprise");
        ParticleUtil.PlayParticle("Particles/NonUI/LV5/LV5SausageStuffer.template", currentStage,
            false, salmonBowl.Position, sortingOrder: 50);
        ParticleUtil.PlayParticle("Particles/NonUI/LV4/LV4Heart.template", currentStage, true, (0, 3.5f));
        Stage2End();
    }

    private void Stage2End()
    {
        // Input stays blocked across the fade, until the next stage has set everything out.
        BlockInteract(true);
        sequencer.PlayTrack("Stage2End", () =>
        {
            SetStageState(1);
            DoFade(fadeColor, BringSalmonAlong);
        });
    }

    private void BringSalmonAlong()
    {
        salmonBowl.SetParent(stage3);
        salmonBowl.Scaled(1).LocalPosition = (2.6f, 5.25f);
        // Unlocked and initialised only after the bowl has been moved, so the salmon starts from
        // its new position.
        salmonObj.Interactable = true;
        salmonObj.InitSaveData();
        Run(Stage3Start());
    }
}
