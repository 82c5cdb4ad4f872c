using System.Collections;

namespace Game.Levels;

// Stage 1: the apple tree. A first tap drops an apple on the cat; three more shake the apples down, and each apple is
// tossed up or to the right into the basket.
public sealed partial class Level16
{
    private const float FallTime = 0.5f, FallSpread = 0.2f, ToBasketTime = 0.5f, ToBasketJump = 5;
    private const int ShakesToDrop = 3, FallingOrder = 10;
    private const string LeavesParticle = "Particles/NonUI/LV16/LV16Leaves.template";

    public InteractObject treeClickEvent = null!;
    public Skeleton treeAnim = null!, catAnim = null!;
    public Node treeP = null!, appleOne = null!;
    public float hitDTime = 0.3f, hitDTime2 = 2;
    private int _countTreeClick;

    public List<InteractObject> apples = [];

    /// <summary>The apples' places in the basket, in the order they fill.</summary>
    public List<SortGroup> applesTrs = [];

    public List<FlickGesture> appleTosses = [];
    public float minY = -6.5f, maxY = -5;
    private int _appTesCount;

    public int ApplesPlaced => _appTesCount;
    public bool ApplesDown => _countTreeClick >= ShakesToDrop;

    private IEnumerator Stage1Start()
    {
        currentStage = stage1;
        treeClickEvent.SetClick(TapTree);
        foreach (var apple in apples)
            apple.Interactable = false;
        for (var i = 0; i < apples.Count; i++)
        {
            var apple = apples[i];
            appleTosses[i].Flicked += _ => SendToBasket(apple);
        }

        yield return Wait.Until(() => _stepIndex >= 2 + apples.Count);
        Vibrate(LightPulse);
        Praise(0);
        BlockInteract(true);
        yield return Wait.Seconds(FadeHeartWait);
    }

    private void TapTree()
    {
        switch (_stepIndex)
        {
            case 0:
                appleOne.Active = false;
                AddStep();
                catAnim.Play("aniSurprise").Completed += AddStep;
                catAnim.Queue("aniIdle002", loop: true);
                Delay(hitDTime, () => PlaySound("SFX_Tips_LV016_Hit"));
                Delay(hitDTime2, () => PlaySound("SFX_Tips_LV016_Thinking"));
                break;
            case 2:
                Shake();
                break;
        }
    }

    private void Shake()
    {
        _countTreeClick++;
        treeAnim.Play("aniPlay");
        ParticleUtil.PlayParticle(LeavesParticle, treeP, false, treeP.Position, 1, "Default", 50);
        PlaySound("SFX_Tips_LV016_Leaves");
        Vibrate(StrongPulse);
        if (_countTreeClick != ShakesToDrop)
            return;
        for (var i = 0; i < apples.Count; i++)
        {
            // Each apple lies in front of those after it, so that the next to toss is never hidden.
            var apple = apples[i];
            apple.Order = FallingOrder + apples.Count - i;
            apple.InitSaveData();
            var landing = apple.Position with { Y = Rng.Range(minY, maxY) };
            var thing = apple;
            apple.Node.MoveTo(landing, FallTime).Eased(Ease.OutBounce).After(Rng.Range(0f, FallSpread))
                .Then(() =>
                {
                    thing.Interactable = true;
                    PlaySound("SFX_Cooking_LV016_AppleThud");
                });
        }

        catAnim.Play("aniDizzy", loop: true);
        foreach (var toss in appleTosses)
            toss.Enabled = true;
        SetStageState(0);
    }

    /// <summary>A quick move up or to the right sends the apple to the next free place in the basket.</summary>
    private void SendToBasket(InteractObject apple)
    {
        if (_appTesCount >= applesTrs.Count || !apple.CanDrag)
            return;
        apple.CanDrag = false;
        apple.Interactable = false;
        var place = applesTrs[_appTesCount++];
        PlaySound("SFX_Cooking_LV016_Toss");
        apple.Node.JumpTo(place.Node.Position, ToBasketJump, ToBasketTime).Then(() =>
        {
            apple.Order = place.Order;
            Bump(apple.Node, 1.1f);
            PlaySound("SFX_Tips_Common_Collection");
            AddStep();
        });
    }
}
