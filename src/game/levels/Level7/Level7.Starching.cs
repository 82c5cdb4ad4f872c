/*
 * Runs the starching stage: sticks go into a bowl, starch is added, the cat tosses them while
 * touched, and they end on a plate. Stage4Start binds the places, and OfferStarch, PlayAnim and
 * ShowPlateView each open the next phase, with AddStep marking its end. The progress bar's fill
 * amount is the sole record of how far the tossing has come, so Toss can resume from it after any
 * pause.
 */
namespace Game.Levels;

// The cat tosses the sticks in starch for as long as it is held.
public sealed partial class Level7
{
    public const string Tossing = "aniPlay";

    /// <summary>The cat's view, and the views that go and come for the plate.</summary>
    public List<Node> stage4MoveTrs = [];

    public InteractContainer cleanBowl = null!, starchCon = null!, starchPotatoPlate = null!;
    public InteractObject starch = null!, catEventObj = null!, potatoes5 = null!;
    public Node starchBowl = null!, starchBowl2 = null!, progressUI = null!, potatoes4 = null!;
    public Skeleton catAni = null!;
    public Engine.Canvas.Picture progressBar = null!;

    /// <summary>
    /// Derived from the bar's own id, so that Toss and PauseTossing name the same tween;
    /// progressBar must be set before it is read.
    /// </summary>
    private string FillTweenId => $"{progressBar.Id}:FillAmount";

    private void EnterStarching()
    {
        plate.SetParent(Node);
        (currentStage, stage4.Active) = (stage4, true);
        MoveStage(stage4MoveTrs[0], stage3, Stage4Start);
    }

    private void Stage4Start()
    {
        plate.SetParent(stage4MoveTrs[0]);
        (starch.Interactable, cleanPotatoes.Interactable, starchPotatoPlate.Interactable) = (false, true, false);
        cleanPotatoes.InitSaveData();
        starch.InitSaveData();
        cleanBowl.Bind += _ => AddStep();
        starchPotatoPlate.Bind += _ =>
        {
            starchPotatoPlate.Interactable = false;
            // The place closes at once, but the step waits for MoveTime.
            Delay(MoveTime, AddStep);
        };
    }

    private void OfferStarch()
    {
        starch.Interactable = true;
        starchCon.Bind += scoop =>
        {
            scoop.Hidden();
            AddStep();
        };
    }

    private void PlayAnim()
    {
        ShowTossing(true);
        progressBar.FillAmount = 0;
        catEventObj.SetTouchEvent(Toss, PauseTossing);
    }

    private void ShowTossing(bool shown) =>
        (catAni.Node.Active, progressUI.Active, catEventObj.Node.Active, starchBowl.Active) = (shown, shown, shown, !shown);

    private void Toss()
    {
        catAni.Speed = 1;
        // The time is scaled by what is left, so the bar fills at one pace however often the
        // player lets go. At 0.25 with a 4 second animation, 3 seconds remain. This holds because
        // the easing is linear.
        progressBar.FillTo(1, (1 - progressBar.FillAmount) * catAni.DurationOf(Tossing))
            .Eased(Ease.Linear).WithId(FillTweenId).WhenUpdated(Rattle).Then(OnTossed);
    }

    private void Rattle()
    {
        PlaySound("SFX_Cooking_LV007_ShakeStir");
        Vibrate(2);
    }

    private void PauseTossing()
    {
        catAni.Speed = 0;
        Tween.Kill(FillTweenId);
    }

    private void OnTossed()
    {
        ShowTossing(false);
        // The loose sticks are hidden as potatoes5 appears in their place; that object is the one
        // fried in the next stage.
        catEventObj.Interactable = potatoes4.Active = cleanPotatoes.Node.Active = false;
        potatoes5.Node.Active = true;
        AddStep();
    }

    /// <summary>
    /// The plate opens in the callback, so sticks cannot be dropped on it while the views are still
    /// changing.
    /// </summary>
    private void ShowPlateView() => MoveStage(stage4MoveTrs[2], stage4MoveTrs[1],
        () => starchPotatoPlate.Interactable = true, starch.Node, starchBowl2, plate);
}
