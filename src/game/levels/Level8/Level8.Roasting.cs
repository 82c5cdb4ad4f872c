/*
 * Runs the first stage, from heating the pan to the bowl of beans. The burner's first tap heats
 * the pan, tearing the tab frees the bag, and the shovel is freed once the bag has been poured.
 * Each bean the shovel touches goes through OnBeanTouched, which pushes it and, by way of
 * RoastByTravel, raises _roast; that value also sets off the jumping beans and FinishRoast. The
 * burner's second tap then releases the pan, and CountCompletion waits for the bowl and the burnt
 * beans before SwitchStage.
 */
namespace Game.Levels;

// The beans go from the bag into the pan, are stirred until brown, and end in the bowl; three burn and jump out on the way.
public sealed partial class Level8
{
    private const string HeatSound = "SFX_Cooking_Common_PanHeat", SwitchSound = "SFX_Cooking_Common_ElectronicSwitch";
    private const float HeatingTime = 2, BeanFadeTime = 0.5f, PushTime = 0.5f, LongestPush = 2;
    private const int JumpingBeans = 3;

    public InteractObject openBagCtrl = null!, paperBag = null!, burner = null!, ironPot = null!;
    public Skeleton openBagSkeleton = null!;
    public PlayAnimationOnceOnBind skeletonCtrl = null!;
    public Node bagRip = null!, potSmoke = null!, countDownPos = null!, completeObj = null!, showHeartPos1 = null!;
    public ContactToCatchObj shovel = null!;
    public Collider potCollider2d = null!;
    public Material beansUnCookMat = null!, beansCookedMat = null!;
    public SpriteRenderer potBeans = null!, beansInBowl = null!;
    public List<InteractObject> jumpBeans = [];
    public List<Node> jumpPos = [];
    public InteractContainer trashCan = null!, beansBowl = null!;

    /// <summary>How far to the right the bag's tab has to be pulled, in all.</summary>
    public float totalDis = 20;

    /// <summary>The share of the roast gained for each unit that the shovel travels.</summary>
    public float cookBeansRate;

    public float shakeDuration = 0.5f, shakeStrength = 2;
    public int shakeVibrato = 2;

    /// <summary>True for a bean that lies still and can be pushed.</summary>
    private readonly Dictionary<Node, bool> _beanState = [];

    private Vec2 _lastPosition;
    /// <summary>
    /// Null while the shovel was last seen outside the pan, so the way back in is not counted as
    /// stirring.
    /// </summary>
    private Vec3? _lastShovelPosition;
    private float _currentDis;
    private bool _burnerUp;
    private float _roast;
    private int _completeStep;

    /// <summary>From 0 for green beans to 1 for roasted ones.</summary>
    public float Roast => _roast;

    public bool IsBurnerOn => _burnerUp;

    /// <summary>The burnt bean that waits next for the bin, the last to jump out first; asked at every step.</summary>
    public InteractObject? NextBurntBean
    {
        get
        {
            for (var i = jumpBeans.Count - 1; i >= 0; i--)
            {
                var bean = jumpBeans[i];
                // A binned bean stays in the list after its node is destroyed, hence the Exists
                // test first; a bean still in the air is not Interactable.
                if (bean.Exists() && bean.Node.IsShown && bean is { Interactable: true, Container: null })
                    return bean;
            }

            return null;
        }
    }

    private Node BowlGroup => beansBowl.Node.Parent!;
    private Node PanGlow => ironPot.Node.Find("Hot")!;

    private void WireRoasting()
    {
        paperBag.Interactable = shovel.Interactable = ironPot.Interactable = false;
        beansUnCookMat.Color = beansCookedMat.Color = Color.White.WithAlpha(0);
        shovel.contactObjects.ForEach(bean => _beanState[bean] = true);
        burner.SetClick(OnBurnerTapped);
        openBagCtrl.SetDragEvent(() => _lastPosition = openBagCtrl.Position.XY, TearBag);
        skeletonCtrl.onGoBack += () => (paperBag.Interactable, shovel.Interactable) = (false, true);
        paperBag.Bind += _ => PourBeans();
        shovel.SetEvent((_, bean) => OnBeanTouched(bean));
        trashCan.Bind += ThrowAway;
        beansBowl.Bind += _ => EmptyPan();
    }

    /// <summary>
    /// Only ground beyond the furthest point of a drag counts, since a pull to the left returns
    /// without moving _lastPosition. From 0 to 8, back to 5 and on to 12 adds 8 and then 4.
    /// </summary>
    private void TearBag()
    {
        var pulled = openBagCtrl.Position.X - _lastPosition.X;
        if (pulled <= 0)
            return;
        (_currentDis, _lastPosition) = (_currentDis + pulled, openBagCtrl.Position.XY);
        bagRip.Scale = (_currentDis / totalDis, 1, 1);
        PlaySound("SFX_Cooking_Common_TearPackage");
        if (_currentDis < totalDis)
            return;
        openBagSkeleton.Play("aniPlay").Then(() => paperBag.Interactable = true);
        // Ends the drag under way before its object is hidden.
        InteractUtil.InterruptEvent(openBagCtrl);
        openBagCtrl.Node.Active = bagRip.Active = false;
    }

    private void OnBurnerTapped()
    {
        PlaySound(SwitchSound);
        burner.Interactable = false;
        // The same knob serves twice: before the roast is done it lights the heat, afterwards it
        // frees the pan.
        if (Roast >= 1)
            ReleasePan();
        else
            HeatPan();
    }

    private void SetHeat(bool on) => _burnerUp = potSmoke.Active = burner.Node.Find("Open")!.Active = on;

    private void HeatPan()
    {
        SetHeat(true);
        PlaySound(HeatSound);
        GameStepCounting.ShowCounting(countDownPos.Position, HeatingTime, OnPanHot);
    }

    private void OnPanHot()
    {
        PlaySound($"{HeatSound}_Stop");
        // If the heat is already off when the countdown ends, the glow and the shaking must not
        // start.
        if (!_burnerUp)
            return;
        PanGlow.Active = true;
        ironPot.Node.ShakeRotation(shakeStrength, shakeDuration, shakeVibrato, randomness: 1).Looped();
    }

    private void ReleasePan()
    {
        SetHeat(false);
        SteadyPan();
        (PanGlow.Active, ironPot.Interactable, _stepIndex) = (false, true, 0);
    }

    private void SteadyPan() => ironPot.Node.Turned(0).KillTweens();

    private void PourBeans()
    {
        SteadyPan();
        beansUnCookMat.TintTo(Color.White, BeanFadeTime);
    }

    private void OnBeanTouched(Node bean)
    {
        // With three spots left the first bean jumps at a roast of 1 - 2/3, about 0.33, the second
        // at 0.67 and the last at 1. Each jump uses up a spot, which moves the threshold on and
        // takes jumpBeans from its end. This comes before the finish test, so the last bean still
        // jumps in the step that ends the roast.
        if (jumpPos.Count > 0 && Roast + (jumpPos.Count - 1f) / JumpingBeans >= 1)
            JumpOut(jumpBeans[jumpPos.Count - 1], from: bean);
        if (Roast >= 1)
            FinishRoast();
        else if (_beanState[bean])
            Push(bean);
    }

    private void JumpOut(InteractObject bean, Node from)
    {
        var spot = Rng.Pick(jumpPos);
        jumpPos.Remove(spot);
        Rng.Pick(bean.Node.Children).Active = true;
        (bean.Node.XY, bean.Node.Active, bean.Interactable) = (from.XY, true, false);
        PlaySound("SFX_Cooking_LV008_BeanJump");
        bean.Node.JumpTo(spot.XY.WithZ(bean.Position.Z), height: 10, seconds: 1).Then(() =>
        {
            // Only after landing can the bean be dragged, and only then is its resting place
            // recorded.
            bean.Interactable = true;
            bean.InitSaveData();
        });
    }

    private void FinishRoast()
    {
        shovel.ClearDragEvent();
        // The other beans under the blade would each finish the roast again in this same step.
        shovel.ClearContactObj();
        Vibrate(1);
        SetStageState(0);
        completeObj.Active = burner.Interactable = true;
    }

    private void Push(Node bean)
    {
        // Held false until the roll ends, so a moving bean is not pushed again.
        _beanState[bean] = false;
        // The bean rolls away from the blade: at (1, 0) with the blade at (0, 0) and a draw of
        // 1.5, the target is (2.5, 0).
        var target = bean.XY + (bean.XY - shovel.checkPoint.XY).Normalized * Rng.Range(0f, LongestPush);
        var rim = potCollider2d.ClosestPoint(target);
        bean.RotateTo((0, 0, Rng.Range(0, 180)), PushTime);
        var roll = Tween.Sequence().Append(Roll(rim, PushTime)).Then(() => _beanState[bean] = true);
        // A bean aimed outside the pan stops at the rim and bounces back by up to one unit; only
        // pushes that stay inside add to the roast.
        if (potCollider2d.Contains(target))
            RoastByTravel();
        else
            roll.Append(Roll(rim + (rim - target).Normalized * Rng.Value, 0.2f));

        Tween Roll(Vec2 to, float seconds) => bean.MoveTo(to.WithZ(bean.Position.Z), seconds).Eased(Ease.OutQuart);
    }

    private void RoastByTravel()
    {
        var inPan = potCollider2d.Contains(shovel.checkPoint.XY);
        if (inPan && _lastShovelPosition is { } last)
        {
            // Travel between two calls is the straight distance: 5 units at a rate of 0.02 add
            // 0.1. A first call in the pan only records the position.
            _roast = MathF.Min(1, _roast + Vec3.Distance(last, shovel.Position) * cookBeansRate);
            // The beans darken slowly at first, so that they look roasted only when they are, and the knob answers.
            var look = _roast * _roast;
            beansCookedMat.Color = beansCookedMat.Color.WithAlpha(look);
            potBeans.Alpha = look;
        }

        _lastShovelPosition = inPan ? shovel.Position : default(Vec3?);
        PlaySound("SFX_Cooking_LV008_FriedBeans");
    }

    private void ThrowAway(InteractObject bean)
    {
        bean.Node.Destroy();
        CountCompletion();
    }

    private void EmptyPan()
    {
        SetStageState(1);
        ironPot.Interactable = false;
        beansUnCookMat.Color = beansCookedMat.Color = default;
        potBeans.FadeTo(0, BeanFadeTime);
        beansInBowl.FadeTo(1, BeanFadeTime).Then(() =>
        {
            ironPot.GoHome();
            BowlGroup.Require<MotionSequencerController>().PlayTrack("Qani", CountCompletion);
        });
    }

    // The burnt beans and the bowl, in any order.
    private void CountCompletion()
    {
        // The value before the increment is compared, so calls seeing 0, 1 and 2 return and the
        // fourth, seeing 3, goes on: three beans and one bowl.
        if (_completeStep++ != JumpingBeans)
            return;
        ShowHeart(showHeartPos1);
        Delay(HeartTime, SwitchStage);
    }
}
