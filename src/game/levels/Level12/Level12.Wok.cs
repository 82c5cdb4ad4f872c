using System.Collections;

namespace Game.Levels;

// Stage 4, the sauce and the wok: oil, two pairs of sauce ingredients each stirred in, the chicken tipped in and stirred;
// then three pairs of tosses with wok ingredients between them, and the dish lifted out and served.
public sealed partial class Level12
{
    private const int Tosses = 2;

    /// <summary>How high the wok rises and how far it tips, as the pull nears a toss; how long it takes to settle back.</summary>
    private const float PullLift = 0.6f, PullTilt = -14, PullSettleTime = 0.2f;

    // The sauce pan.
    public InteractContainer cstIron5 = null!, cstIron6 = null!, spatulaContainer3 = null!;
    public InteractObject oilBowl2 = null!, chickenUnderdone = null!;
    public Node castIronFirePicture2 = null!;
    public Skeleton oilAnim3 = null!, oilAnim4 = null!, oilAnim5 = null!;

    // What goes into the sauce ([0] to [3]) and the wok ([4] to [6]), their places, and how they look there.
    public List<InteractObject> otherObjPlants = [];
    public List<InteractContainer> otherContainers = [];
    public List<Node> otherPictures = [];

    /// <summary>
    /// [0] chicken in the sauce, [1] stirred, [2] after the second tosses, [3] after the third, [4] on the spatula,
    /// [5] on the serving plate.
    /// </summary>
    public List<Node> finPictures = [];

    // The wok.
    public Node finPot = null!;
    public Skeleton flipPotAnim = null!;
    public InteractObject flipPotEvent = null!;
    public FlickGesture toss = null!;
    public float shakeDuration = 0.5f, shakeStrength = 2;
    public int shakeVibrato = 2;
    private Tween? _shackPot;

    public Node stage4HeartPos4 = null!, stage4HeartPos5 = null!, stage4HeartPos6 = null!, stage4HeartPos7 = null!;
    public Node stage4HeartPos8 = null!;

    /// <summary>Places whose early drops are no longer answered with a lost heart.</summary>
    private readonly HashSet<InteractContainer> _forgiven = [];

    private int _tossCount;

    public int TossCount => _tossCount;

    private IEnumerator Stage4Step3Start()
    {
        spatula.Interactable = true;
        chickenPlant.Node.SetParent(stage4Step[2]);
        otherContainers.ForEach(slot => slot.Interactable = false);
        oilBowl2.InitSaveData();
        chicken004.InitSaveData();
        chickenPlant.InitSaveData();
        chickenPlant.Interactable = true;
        chicken004.Interactable = false;
        chickenUnderdone.InitSaveData();
        chickenUnderdone.CanDrag = true;
        cstIron5.Interactable = cstIron6.Interactable = spatulaContainer3.Interactable = false;
        oilAnim3.Node.Parent!.Scale = Vec3.Zero;
        SetIngredientsAnim(cstIron5, oilAnim3.Node.Parent!, Ease.Linear, () =>
        {
            cstIron5.Node.SetParent(otherContainers[2].Node);
            PlaySound("SFX_Cooking_Common_PourOil_Stop");
        });
        cstIron5.Interactable = true;
        yield return Wait.Until(() => _stepIndex == 8);

        yield return SetIngredients1Container();
        yield return Wait.Until(() => _stepIndex == 11);
        yield return SetIngredients2Container();
        yield return Wait.Until(() => _stepIndex == 15);
    }

    /// <summary>What a place does with its ingredient: it empties in, its picture grows in the pan, and it goes home.</summary>
    private void SetIngredientsAnim(InteractContainer slot, Node show, Ease ease, Action? after = null) =>
        slot.Bind += ingredient =>
        {
            slot.Interactable = false;
            FadeOf(ingredient.Node.Find("Contents") ?? ingredient.Node, 0, ShortWait);
            show.ScaleTo(1, ShortWait).Eased(ease);
            PlaySound("SFX_Cooking_LV012_IntoPan");
            Delay(ShortWait, () =>
            {
                ingredient.SwitchState(0);
                ingredient.UnBindContainer();
                ingredient.SpringBack(AddStep, canInterrupt: true);
                after?.Invoke();
            });
        };

    private IEnumerator SetIngredients1Container() => PairIntoWok(3, 0, 10, oilAnim3, oilAnim4, stage4HeartPos4);

    /// <summary>
    /// Opens a pair of bowls, the second once the first is poured, waits for the step that both make, and stirs the wok
    /// from one look of its oil to the next while the bowls' food shrinks into it.
    /// </summary>
    private IEnumerator PairIntoWok(
        int first, int second, int step, Skeleton from, Skeleton to, Node heart, Action? stirred = null)
    {
        otherContainers[first].Interactable = true;
        _forgiven.Add(otherContainers[second]);
        SetIngredientsAnim(otherContainers[first], otherPictures[first], Landing(first),
            () => otherContainers[second].Interactable = true);
        SetIngredientsAnim(otherContainers[second], otherPictures[second], Landing(second));
        yield return Wait.Until(() => _stepIndex == step);

        yield return SauceStir(p =>
        {
            from.Alpha = 1 - p;
            to.Alpha = p;
            otherPictures[first].Scale = otherPictures[second].Scale = Vec3.All(MathF.Max(1 - p, 0));
        });
        from.Node.Active = false;
        stirred?.Invoke();
        to.Alpha = 1;
        Praise(heart);
        yield return SpatulaReturns();
    }

    /// <summary>A fry heaped on a plate that is tipped into the wok goes with it: the look that it shows fades.</summary>
    private static void EmptyPlate(Node plate)
    {
        foreach (var served in plate.GetAllBelow<InteractObject>(includeHidden: true))
            if (served.Key == "Served" && served.StateIndex >= 0)
                FadeOf(served.StateObjs[served.StateIndex], 0, ShortWait);
    }

    /// <summary>
    /// How an ingredient's picture comes in the wok: what is tipped in lands with a bounce, and the sauce spreads as
    /// steadily as its bowl empties.
    /// </summary>
    private static Ease Landing(int ingredient) => ingredient == SauceBowl ? Ease.Linear : Ease.OutBounce;

    private const int SauceBowl = 1;

    private IEnumerator SetIngredients2Container()
    {
        SetStageState(11);
        yield return PairIntoWok(2, 1, 13, oilAnim4, oilAnim5, stage4HeartPos5, () => cstIron6.Interactable = true);
        SetStageState(12);

        yield return cstIron6;
        cstIron6.Interactable = false;
        var plate = cstIron6.InteractObj!;
        EmptyPlate(plate.Node);
        finPictures[0].ScaleTo(0.8f, ShortWait).Eased(Ease.OutBounce);
        PlaySound("SFX_Cooking_LV012_IntoPan");
        yield return Wait.Seconds(ShortWait);
        plate.Interactable = false;
        plate.SwitchState(0);
        plate.UnBindContainer();
        plate.SpringBack(AddStep, canInterrupt: true);
    }

    /// <summary>A stir of the sauce: the spatula goes into its place in the pan and circles there.</summary>
    private IEnumerator SauceStir(Action<float> ondrag)
    {
        spatula.SetAroundPoint(spatulaContainer3.Node.Children[1]);
        spatulaContainer3.Interactable = true;
        yield return Wait.Until(() => spatulaContainer3.InteractObj == spatula);
        spatula.GoBack = false;
        yield return SetSpatulaDragAround(ondrag);
        spatulaContainer3.Interactable = false;
    }

    private IEnumerator Stage4Step4Start()
    {
        var (old, stirred) = (finPictures[0].Require<SpriteRenderer>(), finPictures[1].Require<SpriteRenderer>());
        spatulaContainer3.Bind = null;
        finPot.SetParent(stage4);
        // The sauce's things are done with: they leave with their side of the kitchen.
        foreach (var thing in otherObjPlants.Take(4))
        {
            thing.AfterSpringBack = null;
            thing.Interactable = false;
            thing.Node.SetParent(stage4Step[2]);
        }

        chickenPlant.Node.SetParent(stage4Step[2]);
        // The wok's side of the kitchen slides in before the stir, which is then made there in one go: a slide under a stir
        // already begun would take the spatula from the finger, and the stroke that brought it in would count for nothing.
        spatula.Node.SetParent(stage4);
        yield return MoveToWok();
        spatulaContainer3.Interactable = true;
        yield return Wait.Until(() => spatulaContainer3.InteractObj == spatula);

        spatula.GoBack = false;
        yield return SetSpatulaDragAround(p =>
        {
            old.Color = new Color(1, 1, 1, MathF.Max(1 - p, 0));
            stirred.Color = new Color(1, 1, 1, MathF.Min(p, 1));
        });
        spatulaContainer3.Interactable = false;
        stirred.Color = Color.White;
        Praise(stage4HeartPos6);
        yield return SpatulaReturns();

        yield return SetFlipPotAnim1();
        yield return Wait.Until(() => _stepIndex == 17);
        yield return SetFlipPotAnim2();
        yield return Wait.Until(() => _stepIndex == 19);
        yield return SetFlipPotAnim3();
        yield return Serve();
    }

    private IEnumerator MoveToWok()
    {
        var last = stage4Step[2];
        SlideStage(stage4Step[3], last, ease: SlideEase);
        currentStage = stage4Step[3];
        yield return Wait.Until(() => !last.Active);
        finPot.SetParent(stage4Step[3]);
        for (var i = 4; i < 7; i++)
            otherObjPlants[i].InitSaveData();
    }

    /// <summary>Rocks the wok gently, to say that it wants tossing.</summary>
    private void ShackPot()
    {
        _shackPot?.Kill();
        finPot.LocalAngle = 0;
        _shackPot = finPot.ShakeRotation(shakeStrength, shakeDuration, shakeVibrato, 1, fadeOut: true).Looped();
    }

    /// <summary>
    /// Waits for two tosses of the wok, each a fresh gesture, with the animation of this phase. While the finger pulls, the
    /// wok rises and tips with it, so that the player sees how far the pull has gone; let go short, it settles back.
    /// </summary>
    private IEnumerator SetFlipPotAnim(string animName)
    {
        _tossCount = 0;
        var playing = false;
        var (rest, shown) = (finPot.LocalPosition, 0f);
        toss.Flicked += Toss;
        toss.Enabled = true;
        while (_tossCount < Tosses || playing)
        {
            if (!playing)
                FollowPull();
            yield return null;
        }

        toss.Flicked -= Toss;
        toss.Enabled = false;

        void FollowPull()
        {
            var was = shown;
            shown = toss.Pull > 0 ? toss.Pull : MathF.Max(shown - Clock.Delta / PullSettleTime, 0);
            if (shown > 0 && was == 0)
                _shackPot?.Kill();
            if (shown == 0 && was > 0)
                ShackPot();
            if (shown > 0 || was > 0)
            {
                finPot.LocalPosition = rest + new Vec3(0, PullLift * shown, 0);
                finPot.LocalAngle = PullTilt * shown;
            }
        }

        void Toss(Vec2 delta)
        {
            if (playing)
                return;
            playing = true;
            shown = 0;
            PlaySound("SFX_Cooking_LV012_FlipPot");
            _shackPot?.Kill(complete: true);
            (finPot.LocalPosition, finPot.LocalAngle) = (rest, 0);
            EffectUtil.Vibrate(this, 2, 1.2f, 0.1f);
            flipPotAnim.Node.Active = true;
            finPot.Active = false;
            flipPotEvent.Interactable = false;
            flipPotAnim.Speed = 1;
            flipPotAnim.Play(animName).Then(() =>
            {
                flipPotAnim.Speed = 0;
                flipPotEvent.Interactable = true;
                _tossCount++;
                playing = false;
            });
        }
    }

    private IEnumerator SetFlipPotAnim1()
    {
        ShackPot();
        flipPotEvent.Node.Active = flipPotEvent.Interactable = true;
        yield return SetFlipPotAnim("aniPlay001");
        otherContainers[6].Interactable = true;
        flipPotAnim.Node.Active = false;
        finPot.Active = true;
        SetStageState(13);
        SetIngredientsAnim(otherContainers[6], otherPictures[6], Ease.Linear);
    }

    private IEnumerator SetFlipPotAnim2()
    {
        ShackPot();
        flipPotEvent.Node.Active = flipPotEvent.Interactable = true;
        otherObjPlants[6].AfterSpringBack = null;
        otherObjPlants[6].Node.SetParent(stage4Step[3]);
        yield return SetFlipPotAnim("aniPlay002");
        flipPotEvent.Node.Active = flipPotAnim.Node.Active = false;
        finPot.Active = true;
        finPictures[1].Active = false;
        finPictures[2].Active = true;
        otherPictures[6].Active = false;
        otherContainers[5].Interactable = true;
        SetStageState(14);
        _forgiven.Add(otherContainers[4]);
        SetIngredientsAnim(otherContainers[5], otherPictures[5], Ease.OutBounce, () => otherContainers[4].Interactable = true);
        SetIngredientsAnim(otherContainers[4], otherPictures[4], Ease.OutBounce);
    }

    private IEnumerator SetFlipPotAnim3()
    {
        ShackPot();
        flipPotEvent.Node.Active = flipPotEvent.Interactable = true;
        yield return SetFlipPotAnim("aniPlay003");
        flipPotEvent.Node.Active = flipPotAnim.Node.Active = false;
        finPot.Active = true;
        finPictures[2].Active = false;
        finPictures[3].Active = true;
        otherPictures[5].Active = otherPictures[4].Active = false;
        spatula.GoBack = false;
        Praise(stage4HeartPos7);
    }

    /// <summary>The spatula lifts the dish out of the wok, then lays it on the serving plate.</summary>
    private IEnumerator Serve()
    {
        spatula.Interactable = true;
        // Checked where it is let go as well, as the fried food's carry is: a finger that stops over the plate sends no
        // more drag steps while the spatula catches up with it.
        spatula.SetDragEvent(onDrag: ServeStep, onEndDrag: ServeStep);
        yield return Wait.Until(() => _stepIndex == 21);

        void ServeStep()
        {
            if (_stepIndex == 19 && Near(spatula.checkPoint, finPot))
            {
                finPictures[3].Active = false;
                finPictures[4].Active = true;
                PlaySound("SFX_Cooking_LV012_Scoop");
                AddStep();
            }
            else if (_stepIndex == 20 && Near(spatula.checkPoint, endPlant.Node))
            {
                spatula.GoBack = true;
                spatula.ClearDragEvent();
                finPictures[4].Active = false;
                finPictures[5].Active = true;
                spatula.UnBindContainer();
                InteractUtil.InterruptEvent(spatula, false, true);
                spatula.Interactable = false;
                spatula.SpringBack();
                Praise(stage4HeartPos8);
                EffectUtil.Vibrate(this, 1, 0, 0.1f);
                PlaySound("SFX_Tips_Common_Collection");
                Delay(HeartWait, AddStep);
            }
        }
    }
}
