/*
 * Runs the milk pouring as a loop that ends only on a hit. Placing the pitcher brings in the bar,
 * which opens clickArea and starts the sweep; a tap goes to PourMilk, which stops the bar and
 * keeps the result in _cookComplete. After the fades OnPoured reads that field: a miss returns
 * through StartOver to another sweep, a hit sends the pitcher home and then calls SwitchStage.
 */
namespace Game.Levels;

// The milk is poured at a tap: with the arrow in the zone it makes a picture, anywhere else a blot.
public sealed partial class Level8
{
    private const float PitcherSlide = 10, MilkFadeTime = 1;
    private const float BarShownX = 166, BarHiddenX = -500;
    private const int Blot = 1, FirstPicture = 2, LastPicture = 5;

    public InteractObject pitcher = null!, clickArea = null!;
    public InteractContainer pitcherContainer = null!;
    public Skeleton milkSkeleton = null!;
    public SpriteRenderer coffeeMixLiquid = null!, letterArtIcon = null!;
    public DynamicTextureHolder letterArt = null!;
    public UiRect miniGameProgress = null!;
    public TimingBar pouring = null!;
    public Node showHeartPos3 = null!, showBrokenHeartPos3 = null!;

    private bool _cookComplete;

    private void WireLatteArt()
    {
        clickArea.Interactable = false;
        pitcherContainer.Bind += _ => RaisePitcher();
        clickArea.SetClick(PourMilk);
    }

    private void EnterLatteArt(Sequence entrance) => entrance
        .Append(needQuitObjs.MoveLocalBy((-15, 0), SlideTime).Eased(Ease.InBack))
        .Call(() => _sequencerController.PlayTrack("CloseUp"))
        .Append(MoveCamera(CloseUpSize, CloseUpHeight, SlideTime))
        .Append(pitcher.Node.MoveLocalBy((-PitcherSlide, 0), SlideTime).Eased(Ease.OutBack))
        .Call(() =>
        {
            // Taken after the slide, so the place the pitcher later goes home to is the one on
            // screen.
            pitcher.InitSaveData();
            (pitcherContainer.Node.Active, currentStage) = (true, stage3);
        });

    private void RaisePitcher()
    {
        miniGameProgress.SlideXTo(BarShownX, SlideTime).Eased(Ease.OutBack).Then(() =>
        {
            clickArea.Interactable = true;
            pouring.Sweep();
        });
    }

    private void PourMilk()
    {
        // Closed at once, so one sweep gets one tap.
        clickArea.Interactable = false;
        _cookComplete = pouring.Stop();
        // A hit passes 2 and 6 to Range, the added one letting 5 be drawn, so 3 gives
        // LV8_LatteArt003; a miss gives LV8_LatteArt001.
        letterArt.spriteName = $"LV8_LatteArt00{(_cookComplete ? Rng.Range(FirstPicture, LastPicture + 1) : Blot)}";
        _sequencerController.PlayTrack("Cup");
        PlaySound(PourSound);
        milkSkeleton.Play("aniPlay", loop: true);
        coffeeMixLiquid.FadeTo(1, MilkFadeTime).Then(() => letterArtIcon.FadeTo(1, MilkFadeTime).Then(OnPoured));
    }

    private void OnPoured()
    {
        PlaySound($"{PourSound}_Stop");
        milkSkeleton.PlayEmpty();
        if (!_cookComplete)
        {
            ShowHeart(showBrokenHeartPos3, isBroken: true);
            Delay(HeartTime, StartOver);
            return;
        }

        SetStageState(5);
        Vibrate(1);
        ShowHeart(showHeartPos3);
        Delay(HeartTime, () => pitcher.GoHome(SwitchStage));
    }

    private void StartOver()
    {
        // Both fades last one second, so waiting on the second one is enough before the tap area
        // reopens.
        letterArtIcon.FadeTo(0, MilkFadeTime).Eased(Ease.Linear);
        coffeeMixLiquid.FadeTo(0, MilkFadeTime).Eased(Ease.Linear).Then(() =>
        {
            clickArea.Interactable = true;
            pouring.Sweep();
        });
    }
}
