using System.Collections;
using Engine.Input;

namespace Game.Levels;

// Stage 2, the cream: butter and milk warm in the pot while the spoon stirs them, the pot is poured into a metal bowl that
// cools in the cooler box, and the cream is whipped in the mixing bowl with sugar and vanilla.
public sealed partial class Level29
{
    private const int stage2_ready = 0, stage2_fire_on = 1, stage2_pot_obj_put = 2, stage2_pot_mixed = 3;
    private const int stage2_fire_off = 4, stage2_pot_poured = 5, stage2_box_close = 7, stage2_bowl_obj_put = 8;
    private const int stage2_bowl_mixed = 9;

    /// <summary>The tracks of the stage, by index.</summary>
    public const int CoolingTrack = 0, FrostTrack = 1, CreamTrack = 2, PouredTrack = 3, WhippingTrack = 4;

    private const float CoolingTime = 5, SpoonAdsorbTime = 0.25f;

    /// <summary>
    /// The world units that the finger travels in the pot, and with the beaters in the bowl, to stir and to whip: brisk
    /// circles do it in two or three seconds, also circles that miss the middle of the pot.
    /// </summary>
    private const float StirTravel = 14, WhipTravel = 16;

    /// <summary>Where the rings that fill as the pot is stirred and the cream whipped stand, from the pot and the bowl.</summary>
    private static readonly Vec3 StirRingAt = new(-1.7f, 2.5f, 0), WhipRingAt = new(-2.4f, 1.9f, 0);

    /// <summary>The seconds that the cold bowl is seen in the opened box before it is lifted out.</summary>
    private const float ShownInCooler = 0.7f;

    public Node stage2Step2 = null!;
    public MotionSequencerController stage2SequencerController = null!;
    public InteractObject pot = null!, cooker = null!, cookerSwitch = null!, coolerBox = null!, metalBowl = null!;
    public InteractContainer cookerContainer = null!, coolerBoxContainer = null!, pourContainer = null!;
    public InteractContainer metalBowlContainer = null!, butterContainer = null!;
    public PlayAnimationOnceOnBind milkPlayAnimationOnceOnBind = null!;

    /// <summary>The milk bottle's rig, and its skin once it is poured out.</summary>
    public Skeleton milkBottleSkeleton = null!;

    public const string EmptyBottle = "Empty";
    public InteractObject stirSpoon = null!;
    public Node pointStirSpoon = null!;
    public InteractContainer stirSpoonContainer = null!;

    /// <summary>Degrees of stirring that mix the pot: two full turns.</summary>
    public float mixingAngle = 720;

    public InteractContainer pourPotContainer = null!, pourSugarContainer = null!, pourCreamContainer = null!;
    public PlayAnimationOnceOnBind sugarPlayAnimationOnceOnBind = null!, vanillaExtractPlayAnimationOnceOnBind = null!;
    public InteractObject mixBowl = null!, mixer = null!;
    public Node pointMixer = null!;
    public SpriteRenderer pouredMilk = null!, pouredSugar = null!, pouredVanillaExtract = null!, pouredCream = null!;
    public Node pointStepCounting21 = null!, mixerParticle = null!, mixerParticle2 = null!, potParticle = null!;
    public Node pointHeartMixBowl = null!, pointParticlePot = null!;

    private int _stage2State = stage2_ready;

    /// <summary>Step 0: the butter is in; step 1: the milk is poured.</summary>
    private readonly MultipleStepStateViewModel _stage2PotState = new(2);

    /// <summary>0 loose, 1 stirring in the pot, 2 done.</summary>
    private int _stage2StirSpoonState;

    private bool _coolerOpen;

    /// <summary>1 once the cooling countdown has run out.</summary>
    private int _stage2BowlState;

    /// <summary>Step 0 sugar, step 1 vanilla, step 2 cream, each in the mixing bowl.</summary>
    private readonly MultipleStepStateViewModel _stage2MixObjState = new(3);

    /// <summary>Step 0 sugar, step 1 vanilla, step 2 the cooled bowl out of the box.</summary>
    private readonly MultipleStepStateViewModel _hint3State = new(3);

    private float _stage2MixState;

    /// <summary>The finger's way in the pot while it stirs, and where it was at its last move, if it is stirring.</summary>
    private float _stirTravel;
    private Vec2? _stirFinger, _whipFinger;
    private bool _whipped;
    private int _mixBowlObjCount;
    private Tween? _mixerShake;

    public int Stage2State => _stage2State;
    public int StirSpoonState => _stage2StirSpoonState;
    public bool IsCoolerOpen => _coolerOpen;
    public bool IsCooled => _stage2BowlState == 1;
    public bool IsSugarIn => _stage2MixObjState.Steps[0].Value;
    public bool IsVanillaIn => _stage2MixObjState.Steps[1].Value;
    public bool IsCreamIn => _stage2MixObjState.Steps[2].Value;
    public float WhippingProgress => _stage2MixState;

    /// <summary>
    /// How much of the stirring is done, from 0 to 1: by the turns of the spoon or by the finger's way, whichever is more.
    /// </summary>
    public float StirProgress => _stage2StirSpoonState >= 2 ? 1
        : Math.Clamp(Math.Max(Math.Abs(stirSpoon.TotalRotation) / mixingAngle, _stirTravel / StirTravel), 0, 1);

    private void InitStage2()
    {
        butterContainer.Interactable = pourContainer.Interactable = false;
        // The warm milk goes into the mixing bowl only once it has cooled.
        pourCreamContainer.Interactable = false;
        pot.CanDrag = false;
        SetCooler(open: false);
        cookerSwitch.SetClick(TapSwitch);
        pourContainer.Bind += _ =>
        {
            pouredMilk.ToAlpha(1, FadeTime);
            milkPlayAnimationOnceOnBind.Obj.SwitchState(1);
        };
        milkPlayAnimationOnceOnBind.PlayEnd += () =>
        {
            _stage2PotState.Steps[1].Value = true;
            milkPlayAnimationOnceOnBind.Obj.SwitchState(2);
            milkBottleSkeleton.Skin = EmptyBottle;
            milkPlayAnimationOnceOnBind.Obj.AfterSpringBack += () => milkPlayAnimationOnceOnBind.Obj.Interactable = false;
        };
        butterContainer.Bind += butter =>
        {
            CrossFade(butter.StateObjs[0], butter.StateObjs[1]);
            _stage2PotState.Steps[0].Value = true;
        };
        _stage2PotState.OnFinish += () => _stage2State = stage2_pot_obj_put;
        pourPotContainer.Bind += _ => Run(PourPot());
        sugarPlayAnimationOnceOnBind.PlayEnd += () => Landed(sugarPlayAnimationOnceOnBind, pouredSugar, 0);
        vanillaExtractPlayAnimationOnceOnBind.PlayEnd +=
            () => Landed(vanillaExtractPlayAnimationOnceOnBind, pouredVanillaExtract, 1);
        pourSugarContainer.Bind += poured =>
        {
            if (poured == sugarPlayAnimationOnceOnBind.Obj)
                pouredSugar.ToAlpha(1, FadeTime);
            else if (poured == vanillaExtractPlayAnimationOnceOnBind.Obj)
                pouredVanillaExtract.ToAlpha(1, FadeTime);
        };
        _stage2MixObjState.OnFinish += () => _stage2State = stage2_bowl_obj_put;
        coolerBox.SetClick(TapCooler);
        mixer.SetDragEvent(onDrag: (_, pointer) => Whip(Finger(pointer)), onEndDrag: (_, _) =>
        {
            _whipFinger = null;
            RewindWhipping();
            mixerParticle2.Active = false;
            mixBowl.Node.LocalAngle = 0;
        });
        mixer.SetTouchEvent(ShakeMixer, StopMixer);
        metalBowlContainer.Bind += bowl => bowl.InitSaveData();
        pourCreamContainer.Bind += poured =>
        {
            if (poured != metalBowl)
                return;
            _stage2MixObjState.Steps[2].Value = true;
            Run(PourCream());
        };
        coolerBoxContainer.Bind += bowl =>
        {
            if (_stage2State == stage2_pot_poured)
                Run(CoolingDrop(bowl));
        };
        stirSpoon.SetDragEvent(onDrag: (_, pointer) => Stirring(Finger(pointer)), onEndDrag: (_, _) => SpoonReleased());
        _hint3State.OnFinish += () => SetStageState(3);
    }

    private void OnStartStage2()
    {
        foreach (var poured in new[] { pouredMilk, pouredSugar, pouredVanillaExtract, pouredCream })
            poured.Alpha = 0;
        pot.Node.Find("State1")!.SetChildrenColor(Color.White.WithAlpha(0));
    }

    private void SetCooler(bool open)
    {
        _coolerOpen = open;
        coolerBox.SwitchState(open ? 1 : 0);
        coolerBoxContainer.Interactable = open && _stage2State == stage2_pot_poured;
    }

    private void TapSwitch()
    {
        if (_stage2State is not (stage2_ready or stage2_pot_mixed))
            return;
        var on = _stage2State == stage2_ready;
        potParticle.Active = on;
        _stage2State = on ? stage2_fire_on : stage2_fire_off;
        cooker.SwitchState(on ? 1 : 0);
        cookerSwitch.SwitchState(on ? 1 : 0);
        PlaySound(on ? "SFX_Cooking_LV029_Burner" : "SFX_Cooking_LV029_Burner_Stop");
    }

    private void TapCooler()
    {
        if (_stage2State == stage2_box_close)
        {
            if (_stage2BowlState != 1 || _coolerOpen)
                return;
            SetCooler(open: true);
            PlaySound("SFX_Cooking_LV029_CoolerOpen");
            Run(ReleaseBowl());
            _hint3State.Steps[2].Value = true;
        }
        else if (!_coolerOpen)
        {
            SetCooler(open: true);
            PlaySound("SFX_Cooking_LV029_CoolerOpen");
        }
    }

    private static Vec2 Finger(PointerEvent pointer) => Camera.Main.ScreenToWorld(pointer.Position).XY;

    /// <summary>Adds the way from the finger's last move to this one, and keeps this one as the last.</summary>
    private static float Travelled(ref Vec2? last, Vec2 finger)
    {
        var way = last is { } from ? Vec2.Distance(from, finger) : 0;
        last = finger;
        return way;
    }

    private void SpoonReleased()
    {
        _stirFinger = null;
        if (_stage2State != stage2_pot_obj_put || _stage2StirSpoonState != 0 || !Holds(pot, pointStirSpoon))
            return;
        stirSpoon.goBack = false;
        stirSpoon.Interactable = false;
        stirSpoon.TakeFromFinger();
        stirSpoon.Adsorb(stirSpoonContainer.AdsorbTrans, SpoonAdsorbTime, () =>
        {
            InteractUtil.QBounce(stirSpoon);
            stirSpoon.Order = pot.Order + 1;
            stirSpoon.SwitchState(1);
            stirSpoon.SetDragType(DragType.AroundPoint);
            stirSpoon.ResetRotationDelta();
            stirSpoon.Interactable = true;
            GameStepCounting.ShowProgress(pot.Position + StirRingAt, stirSpoon.Node, () => StirProgress,
                () => _stage2StirSpoonState == 1);
        });
        _stage2StirSpoonState = 1;
        mixerParticle.Active = true;
        PlaySound("SFX_Cooking_LV029_Stir");
    }

    private void Stirring(Vec2 finger)
    {
        if (_stage2StirSpoonState != 1 || !stirSpoon.Interactable)
            return;
        Vibrate(LightPulse);
        _stirTravel += Travelled(ref _stirFinger, finger);
        var r = StirProgress;
        pot.Node.Find("State0")!.SetChildrenColor(Color.White.WithAlpha(1 - r));
        pot.Node.Find("State1")!.SetChildrenColor(Color.White.WithAlpha(r));
        // The melted butter goes into the milk as it is stirred.
        if (butterContainer.InteractObj is { } butter)
            butter.StateObjs[1].SetChildrenColor(Color.White.WithAlpha(1 - r));
        if (r < 1)
            return;
        InteractUtil.InterruptEvent(stirSpoon, executeUp: true);
        stirSpoon.goBack = true;
        stirSpoon.SwitchState(0);
        stirSpoon.SetDragType(DragType.FollowFinger);
        _stage2StirSpoonState = 2;
        mixerParticle.Active = false;
        PlaySound("SFX_Cooking_LV029_Stir_Stop");
        // The stage goes on when the spoon is home, so no press may stop it on its way.
        stirSpoon.SpringBack(() =>
        {
            Particle(CompleteSmall, pointParticlePot);
            _stage2State = stage2_pot_mixed;
            SetStageState(1);
        });
    }

    private IEnumerator PourPot()
    {
        pot.Interactable = false;
        var (raw, stirred) = (pot.Node.Find("State0")!, pot.Node.Find("State1")!);
        raw.Active = false;
        if (butterContainer.InteractObj is { } butter)
            EffectUtil.FadeOutChildren(butter.Node, FadeTime);
        EffectUtil.FadeOutChildren(stirred, FadeTime);
        EffectUtil.FadeInChildren(pot.Node.Find("State2")!, FadeTime);
        EffectUtil.FadeInChildren(metalBowl.StateObjs[1], FadeTime);
        PlaySound("SFX_Cooking_LV029_PourMilk");
        yield return Wait.Seconds(FadeTime);
        var home = false;
        pot.UnBindContainer();
        pot.SpringBack(() => home = true);
        yield return Wait.Until(() => home);
        yield return stage2SequencerController.Playing(PouredTrack);
        _stage2State = stage2_pot_poured;
        SetCooler(_coolerOpen);
    }

    private IEnumerator CoolingDrop(InteractObject bowl)
    {
        bowl.InitSaveData();
        coolerBox.Interactable = bowl.Interactable = false;
        yield return Wait.Seconds(0.5f);
        SetCooler(open: false);
        // The shut box covers the bowl, and the tap that opens it falls on the box.
        bowl.Node.Active = false;
        PlaySound("SFX_Cooking_LV029_CoolerShut");
        yield return Wait.Seconds(0.5f);
        coolerBox.Interactable = true;
        _stage2State = stage2_box_close;
        SetStageState(2);
    }

    private IEnumerator ReleaseBowl()
    {
        metalBowl.Interactable = false;
        metalBowl.UnBindContainer();
        metalBowl.Node.Active = true;
        coolerBoxContainer.Node.Active = false;
        // The cold bowl is seen in the open box first, and is then lifted out of it onto the counter.
        metalBowl.Node.QBounce(Bounce, BounceTime);
        yield return Wait.Seconds(ShownInCooler);
        yield return metalBowl.Node.MoveTo(pointStepCounting21.Position, FadeTime).Eased(Ease.OutSine);
        yield return metalBowl.Node.MoveTo(metalBowlContainer.AdsorbTrans.Position, FadeTime).Eased(Ease.InOutSine);
        metalBowl.Interactable = true;
        metalBowl.BindContainer(metalBowlContainer, executeAfterBind: true);
        metalBowl.InitSaveData();
        pourCreamContainer.Interactable = true;
        // Shut again: the box has done its work, and stays out of the way.
        coolerBox.SwitchState(0);
        PlaySound("SFX_Cooking_LV029_CoolerShut");
        coolerBox.Interactable = false;
    }

    private void Landed(PlayAnimationOnceOnBind pour, SpriteRenderer poured, int index)
    {
        poured.Order = poured.Order + _mixBowlObjCount;
        poured.Node.QBounce(Bounce, BounceTime);
        pour.Obj.AfterSpringBack += () => pour.Obj.Interactable = false;
        _stage2MixObjState.Steps[index].Value = true;
        _mixBowlObjCount++;
        _hint3State.Steps[index].Value = true;
    }

    private IEnumerator PourCream()
    {
        metalBowl.Interactable = false;
        pouredCream.Order += _mixBowlObjCount;
        pouredCream.ToAlpha(1, FadeTime);
        EffectUtil.FadeOutChildren(metalBowl.StateObjs[1], FadeTime);
        PlaySound("SFX_Cooking_LV029_PourCream");
        yield return Wait.Seconds(FadeTime);
        var home = false;
        metalBowl.UnBindContainer();
        metalBowl.SpringBack(() => home = true);
        yield return Wait.Until(() => home);
        yield return stage2SequencerController.Playing(CreamTrack);
        _mixBowlObjCount++;
    }

    private void ShakeMixer()
    {
        _mixerShake?.Kill();
        var beaters = mixer.Node.Children[0];
        _mixerShake = beaters.ShakePosition(0.2f, 0.1f).Looped(-1).WhenUpdated(() => Vibrate(StrongPulse));
        PlaySound("SFX_Cooking_LV029_Mixer");
    }

    private void StopMixer()
    {
        _mixerShake?.Kill();
        _mixerShake = null;
        mixer.Node.Children[0].LocalPosition = Vec3.Zero;
        PlaySound("SFX_Cooking_LV029_Mixer_Stop");
    }

    private void Whip(Vec2 finger)
    {
        if (_stage2State != stage2_bowl_obj_put || _whipped || !Holds(mixBowl, pointMixer))
        {
            _whipFinger = null;
            return;
        }

        mixerParticle2.Active = true;
        var tracks = stage2SequencerController;
        if (!tracks.IsPlaying && !tracks.IsPaused)
        {
            tracks.SelectTrackIndex = WhippingTrack;
            tracks.Play();
        }
        else if (tracks.IsPaused)
            tracks.Resume();

        _stage2MixState = Math.Min(1, _stage2MixState + Travelled(ref _whipFinger, finger) / WhipTravel);
        mixBowl.StateObjs[0].SetChildrenColor(Color.White.WithAlpha(1 - _stage2MixState));
        mixBowl.StateObjs[1].Active = true;
        mixBowl.StateObjs[1].SetChildrenColor(Color.White.WithAlpha(_stage2MixState));
        if (_stage2MixState < 1)
            return;
        _whipped = true;
        RewindWhipping();
        InteractUtil.InterruptEvent(mixer, executeEnd: true, executeUp: true);
        StopMixer();
        mixer.Interactable = false;
        // The stage goes on when the mixer is home, so no press may stop it on its way.
        mixer.SpringBack(() =>
        {
            Praise(pointHeartMixBowl);
            SetStageState(4);
            Vibrate(LightPulse);
            _stage2State = stage2_bowl_mixed;
        });
    }

    /// <summary>Stops the whipping track only: the other tracks of the stage carry the flow and play to their end.</summary>
    private void RewindWhipping()
    {
        var tracks = stage2SequencerController;
        if (tracks.SelectTrackIndex == WhippingTrack)
            tracks.Rewind();
    }

    private IEnumerator DoStage2Flow()
    {
        currentStage = stage2;
        metalBowl.CanDrag = false;
        yield return Wait.Until(() => _stage2State == stage2_fire_on);
        butterContainer.Interactable = pourContainer.Interactable = true;
        yield return Wait.Until(() => _stage2State == stage2_pot_obj_put);
        yield return Wait.Until(() => _stage2State == stage2_pot_mixed);
        _stage2MixState = 0;
        yield return Wait.Until(() => _stage2State == stage2_fire_off);
        pot.Interactable = pot.CanDrag = true;
        yield return Wait.Until(() => _stage2State == stage2_pot_poured);
        metalBowl.CanDrag = true;
        yield return Wait.Until(() => _stage2State == stage2_box_close);
        pourSugarContainer.Interactable = true;
        GameStepCounting.ShowCounting(pointStepCounting21.Position, CoolingTime, () =>
        {
            _stage2BowlState = 1;
            metalBowl.Interactable = true;
        });
        yield return stage2SequencerController.Playing(CoolingTrack);
        yield return stage2SequencerController.Playing(FrostTrack);
        yield return Wait.Until(() => _stage2State >= stage2_bowl_obj_put);
        // The ring over the bowl fills as the beaters go round in the cream.
        GameStepCounting.ShowProgress(mixBowl.Position + WhipRingAt, mixer.Node, () => _stage2MixState, () => !_whipped);
        yield return Wait.Until(() => _stage2State == stage2_bowl_mixed);
        yield return Wait.Seconds(1);
    }
}
