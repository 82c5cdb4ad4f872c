using System.Collections;

namespace Game.Levels;

// Stage 1: crack the eggs into the bowl, pour milk and vanilla, whisk, wipe the splashes, add sugar, salt and baking powder,
// and whisk again.
public sealed partial class Leve27
{
    public const int stage1_ready = 0, stage1_egg_put = 1, stage1_milk_put = 2, stage1_mixed1 = 4, stage1_clean = 5,
        stage1_sugar_put = 6, stage1_mixed2 = 8;

    /// <summary>
    /// The longest pause between two moves of the whisk that is still whisking: a window that draws slowly, or a mouse read
    /// seldom, reports a steady stroke in moves this far apart.
    /// </summary>
    private const float WhiskPause = 0.25f;

    private const float WhiskRate = 0.5f, SplashTime = 0.35f, SplashStartScale = 0.2f, YolkPop = 0.25f, WhiteGrowTime = 0.5f;
    private const float PraisePause = 1;

    /// <summary>How big the egg white has grown after each egg.</summary>
    private static readonly float[] EggWhiteScales = [1.0f, 1.15f, 1.25f, 1.35f, 1.5f, 1.6f];

    public readonly BindableProperty<int> stage1State = new(stage1_ready);
    public readonly BindableProperty<float> stage1MixState = new(0);

    public InteractObject bowl = null!, mixer = null!;
    public Node pointMixer = null!, mixerParticle = null!, splashParticle = null!, pointHeartMixFinish = null!;
    public InteractContainer breakEggContainer = null!, pourContainer = null!;
    public List<PlayAnimationOnceOnBind> eggPlayAnimationOnceOnBinds = [];
    public List<InteractContainer> eggContainers = [];
    public List<SpriteRenderer> eggYolks = [];
    public SpriteRenderer eggWhite = null!;
    public float eggFallWaitTime = 1;
    public Vec3 eggFallOffset;
    public PlayAnimationOnceOnBind milkPlayAnimationOnceOnBind = null!, vanillaExtractPlayAnimationOnceOnBind = null!;
    public InteractObject pouredMilk = null!, pouredVanillaExtract = null!;
    public InteractContainer milkContainer = null!, vanillaExtractContainer = null!;
    public InteractContainer sugarContainer = null!, saltContainer = null!, bakingPowderContainer = null!;
    public FadeArea dirty = null!;
    public FadeEraseController fadeEraseController = null!;
    public List<InteractObject> dragObjects = [];

    private int _eggCount, _liquids, _dryGoods;
    private readonly Dictionary<InteractObject, int> _eggIndex = [];
    private Tween? _shake;
    private bool _whiskEnding;
    private float _lastWhisk = float.NegativeInfinity;

    private void InitStage1()
    {
        foreach (var place in new[] { milkContainer, vanillaExtractContainer, breakEggContainer, pourContainer,
                     sugarContainer, saltContainer, bakingPowderContainer })
            place.Interactable = false;

        fadeEraseController.SetFadeArea([dirty], () => stage1State.Value = stage1_clean);
        PouringEnds(milkPlayAnimationOnceOnBind, pouredMilk, milkContainer);
        PouringEnds(vanillaExtractPlayAnimationOnceOnBind, pouredVanillaExtract, vanillaExtractContainer);

        var vanilla = vanillaExtractPlayAnimationOnceOnBind.Obj;
        vanilla.SetTouchEvent(() => vanilla.SwitchState(1), null);
        vanilla.AfterSpringBack += () => vanilla.SwitchState(0);
        pourContainer.Bind += thing =>
        {
            if (thing == vanilla)
                thing.SwitchState(1);
        };

        breakEggContainer.Bind += _ => _eggCount++;
        for (var i = 0; i < eggPlayAnimationOnceOnBinds.Count; i++)
        {
            var egg = eggPlayAnimationOnceOnBinds[i];
            breakEggContainer.Bind += thing =>
            {
                if (thing == egg.Obj)
                    _eggIndex[egg.Obj] = _eggCount - 1;
            };
            egg.PlayEnd += () => EggLands(egg);
        }

        breakEggContainer.Bind += _ => WobbleBowl();
        milkContainer.Bind += _ => LiquidIn();
        vanillaExtractContainer.Bind += _ => LiquidIn();
        foreach (var place in new[] { sugarContainer, saltContainer, bakingPowderContainer })
            place.Bind += _ => DryGoodIn();

        mixer.SetDragEvent(null, Whisk, () => mixerParticle.Active = false);
        stage1MixState.Register(CrossFadeBatter);
        var shaking = mixer.Node.Children[0];
        mixer.SetTouchEvent(
            () =>
            {
                _shake?.Kill();
                _shake = shaking.ShakePosition(0.1f, 0.2f, vibrato: 10).Looped(-1);
            },
            () =>
            {
                _shake?.Kill();
                shaking.LocalPosition = Vec3.Zero;
            });

        foreach (var thing in dragObjects)
        {
            thing.SwitchState(0);
            thing.SetTouchEvent(() => thing.SwitchState(1), () => Run(PutDownLook(thing)));
        }
    }

    /// <summary>What the scene must see drawn before the first frame: nothing in the bowl yet.</summary>
    private void StartStage1()
    {
        dirty.Node.Active = false;
        bowl.SwitchState(0);
        eggWhite.Node.Scale = Vec3.Zero;
        for (var i = 0; i < eggPlayAnimationOnceOnBinds.Count; i++)
        {
            eggYolks[i].Node.Scale = Vec3.Zero;
            eggContainers[i].AdsorbTrans.Position = eggYolks[i].Node.Position + eggFallOffset;
        }
    }

    private IEnumerator DoStage1Flow()
    {
        breakEggContainer.Interactable = true;
        yield return Wait.Until(() => stage1State.Value == stage1_egg_put);
        pourContainer.Interactable = milkContainer.Interactable = vanillaExtractContainer.Interactable = true;
        yield return Wait.Until(() => stage1State.Value == stage1_milk_put);
        stage1MixState.Value = 0;
        yield return Wait.Until(() => stage1State.Value == stage1_mixed1);
        bowl.SwitchState(1);
        yield return Wait.Until(() => stage1State.Value == stage1_clean);
        dirty.Node.Active = false;
        sugarContainer.Interactable = saltContainer.Interactable = bakingPowderContainer.Interactable = true;
        yield return Wait.Until(() => stage1State.Value == stage1_sugar_put);
        stage1MixState.Value = 0;
        yield return Wait.Until(() => stage1State.Value == stage1_mixed2);
        SetStageState(0);
        yield return Wait.Seconds(StageEndPause);
    }

    /// <summary>A poured liquid lies in the bowl once its bottle is done, and the bottle is used up.</summary>
    private static void PouringEnds(PlayAnimationOnceOnBind pouring, InteractObject poured, InteractContainer into)
    {
        pouring.PlayEnd += () =>
        {
            poured.Node.Active = true;
            poured.Node.Position = into.AdsorbTrans.Position;
            poured.CastContainer();
            pouring.Obj.AfterSpringBack += () => pouring.Obj.Interactable = false;
        };
    }

    private void WobbleBowl()
    {
        var wobble = Tween.Sequence();
        foreach (var (angle, seconds) in new[] { (-5f, 0.05f), (3, 0.1f), (-1, 0.1f), (0, 0.1f) })
            wobble.Append(bowl.Node.RotateLocalTo(angle, seconds).Eased(Ease.Linear));
        wobble.After(0.2f);
    }

    /// <summary>A cracked egg is held over its place in the bowl and falls out; its yolk and white show there.</summary>
    private void EggLands(PlayAnimationOnceOnBind egg)
    {
        var k = _eggIndex[egg.Obj];
        egg.Obj.UnBindContainer();
        var landing = eggContainers[k].AdsorbTrans;
        egg.Node.RotateTo(landing.Euler, 0.5f);
        egg.Node.MoveLocalTo(landing.Position, 0.2f).Then(() =>
        {
            egg.Node.SetParent(landing, keepWorld: true);
            egg.Ani.PlayAni(0, EggWords.Fall, false, () =>
            {
                egg.Obj.Node.Active = false;
                if (k + 1 == eggPlayAnimationOnceOnBinds.Count)
                    stage1State.Value = stage1_egg_put;
            });
        });

        Delay(eggFallWaitTime, () =>
        {
            var yolk = eggYolks[k].Node;
            yolk.Scale = Vec3.One;
            Tween.Sequence().Append(yolk.ScaleTo(Vec3.All(1.25f), YolkPop)).Append(yolk.ScaleTo(Vec3.One, YolkPop));
            eggWhite.Node.ScaleTo(Vec3.All(EggWhiteScales[k]), WhiteGrowTime);
        });
    }

    private void LiquidIn()
    {
        if (++_liquids > 1)
            stage1State.Value = stage1_milk_put;
    }

    private void DryGoodIn()
    {
        if (++_dryGoods > 2)
            stage1State.Value = stage1_sugar_put;
    }

    /// <summary>
    /// Each move of the whisk with its tip in the bowl whisks for the time since the move before, so that a slow frame,
    /// with several steps and one move, whisks as much as fast ones; two seconds of it are enough.
    /// </summary>
    private void Whisk()
    {
        if (stage1State.Value is not (stage1_milk_put or stage1_sugar_put) || !Over(pointMixer.Position.XY, bowl.polygonCollider))
            return;
        if (!mixerParticle.Active)
            mixerParticle.Active = true;
        PlaySound("SFX_Cooking_LV027_Whisk");
        var since = Clock.Time - _lastWhisk;
        _lastWhisk = Clock.Time;
        stage1MixState.Value += (since <= WhiskPause ? since : Clock.Delta) * WhiskRate;
        if (stage1MixState.Value >= 1 && !_whiskEnding)
            Run(WhiskEnds());
    }

    /// <summary>
    /// The batter turns from what went in to the first batter, and then from that to the finished one; most of the change
    /// shows in the first turns, so that the whisk is seen to work at once.
    /// </summary>
    private void CrossFadeBatter(float whisked)
    {
        var progress = 1 - (1 - Math.Clamp(whisked, 0, 1)) * (1 - Math.Clamp(whisked, 0, 1));
        var (from, to) = stage1State.Value switch
        {
            stage1_milk_put => (0, 1),
            stage1_sugar_put => (1, 2),
            _ => (-1, -1),
        };
        if (from < 0)
            return;
        bowl.StateObjs[from].SetChildrenColor(Color.White.WithAlpha(1 - progress));
        bowl.StateObjs[to].Active = true;
        bowl.StateObjs[to].SetChildrenColor(Color.White.WithAlpha(progress));
    }

    private IEnumerator WhiskEnds()
    {
        _whiskEnding = true;
        var first = stage1State.Value == stage1_milk_put;
        if (first)
            SplashOut();

        InteractUtil.InterruptEvent(mixer, executeEnd: true, executeUp: true);
        // The whisk's way home carries the stage, so a press cannot cut it short.
        var home = false;
        mixer.SpringBack(() => home = true);
        yield return Wait.Until(() => home);
        if (first)
        {
            stage1State.Value = stage1_mixed1;
        }
        else
        {
            ShowHeart(pointHeartMixFinish);
            yield return Wait.Seconds(PraisePause);
            stage1State.Value = stage1_mixed2;
        }

        _whiskEnding = false;
    }

    /// <summary>
    /// The last hard beat of the first whisking slops batter over the rim: the bowl rocks, drops leap out of it, and the
    /// splashes fly out from the whisk to where they land, on the bowl and the cloth, for the cloth to wipe.
    /// </summary>
    private void SplashOut()
    {
        var landing = dirty.Node.LocalPosition;
        dirty.Node.Active = true;
        dirty.DoFade(1, SplashTime);
        dirty.Node.Position = pointMixer.Position.XY.WithZ(dirty.Node.Position.Z);
        dirty.Node.Scale = Vec3.All(SplashStartScale);
        dirty.Node.ScaleTo(Vec3.One, SplashTime);
        dirty.Node.MoveLocalTo(landing, SplashTime).Eased(Ease.OutQuad);
        // Drops leap out of the bowl as the batter slops over.
        splashParticle.Active = false;
        splashParticle.Active = true;
        WobbleBowl();
        PlaySound("SFX_Cooking_LV027_Splash");
    }

    private static IEnumerator PutDownLook(InteractObject thing)
    {
        yield return null;
        if (thing.Container is null)
            thing.SwitchState(0);
    }
}
