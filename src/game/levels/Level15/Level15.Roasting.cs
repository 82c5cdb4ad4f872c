using System.Collections;

namespace Game.Levels;

// Stage 4: the sauce is brushed on, the turkey roasts in the oven, comes out onto the serving plate, and is carved.
public sealed partial class Level15
{
    private const string CookedKey = "Turkey_Cooked";
    private const float BakeTime = 3, ShakeAngle = 2, ShakeStep = 0.05f, ZoomTime = 1, ResultDelay = 1,
        CarvedPause = 1;
    private const int ShakeTimes = 15;
    private static readonly Vec3 GlazeRingAt = new(0, 2.1f, 0);

    /// <summary>The glaze that the brush paints over the bird, stroke by stroke, and the brush that paints it.</summary>
    public CanvasPainter glaze = null!;

    public PainterController baster = null!;

    /// <summary>Places over the bird where the sauce goes, from one side of it to the other.</summary>
    public List<Node> glazeSpots = [];

    public InteractObject turkey = null!;
    public SpriteRenderer turkey004 = null!;
    public InteractObject ovenDoor = null!, ovenSwitch = null!;
    public InteractContainer turkeyContainer = null!, turkeyContainer002 = null!;
    public SpriteRenderer bakingTray = null!;
    public List<Node> redLights = [];
    public Node particle = null!, smokePar = null!;
    public Node servingPlate = null!;
    public PlayAnimationOnceOnBind cutAni = null!;

    public bool isDoorOpen, cooked, putInPlate;

    /// <summary>Red lights that have gone out in this bake.</summary>
    public int lightIndex;

    private bool _served;

    private IEnumerator Step4Start()
    {
        BlockInteract(false);
        currentStage = step4;
        sauceBowlObj.Node.SetParent(step4);
        (isDoorOpen, cooked, putInPlate, _served) = (false, false, false, false);
        bakingTray.Alpha = 1;
        sauce002.InitSaveData();
        sauce002.Interactable = true;
        baster.SetDragEvent(onBeginDrag: () => sauce002.SwitchState(1));
        sauce002.AfterSpringBack += () => sauce002.SwitchState(0);
        turkey.InitSaveData();
        turkey.Interactable = false;
        glaze.Node.Active = true;
        glaze.Init();
        glaze.SetPaintCompleteEvent(Glazed);
        // The ring over the bird fills as the sauce goes on, and says how much of the bird is still bare.
        GameStepCounting.ShowProgress(turkey.Node.Position + GlazeRingAt, glaze.Node, () => GlazeProgress, () => true);
        turkeyContainer.Interactable = false;
        ovenDoor.SetClick(ToggleDoor);
        ovenSwitch.SetClick(Bake);
        turkeyContainer002.Bind += _ =>
        {
            putInPlate = true;
            _served |= !isDoorOpen;
        };
        yield return Wait.Until(() => _served);
    }

    /// <summary>How much of the glaze is on, from 0 to 1.</summary>
    public float GlazeProgress => glaze.Node.Active ? Mathx.Clamp01(glaze.GetCurrentProgress() / glaze.completeProgress) : 1;

    /// <summary>The sauce is all over the bird: it shines, and the brush goes back into its bowl, done with.</summary>
    private void Glazed()
    {
        turkey.SwitchState(2);
        glaze.Node.Active = false;
        turkey.Interactable = true;
        Sparkles(Sparkle, turkey.Node, 50);
        sauce002.Interactable = false;
        InteractUtil.InterruptEvent(sauce002);
        sauce002.SpringBack(canInterrupt: false);
    }

    private void ToggleDoor()
    {
        isDoorOpen = !isDoorOpen;
        ovenDoor.SwitchState(isDoorOpen ? 1 : 0);
        turkeyContainer.Interactable = isDoorOpen;
        if (!cooked)
            return;
        if (isDoorOpen && !putInPlate)
            (turkey.Interactable, smokePar.Active) = (true, true);
        else if (!isDoorOpen && putInPlate)
            _served = true;
        else if (!isDoorOpen)
            (turkey.Interactable, smokePar.Active) = (false, false);
    }

    private void Bake()
    {
        if (turkeyContainer.InteractObj != turkey || isDoorOpen || cooked)
            return;
        ovenDoor.Interactable = false;
        ovenSwitch.SwitchState(1);
        ovenSwitch.Interactable = false;
        particle.Active = true;
        var oven = ovenDoor.Node.Parent!;
        Tween.Sequence()
            .Append(oven.RotateTo(ShakeAngle, ShakeStep).Eased(Ease.Linear))
            .Append(oven.RotateTo(-ShakeAngle, 2 * ShakeStep).Eased(Ease.Linear))
            .Append(oven.RotateTo(0, ShakeStep).Eased(Ease.Linear))
            .Looped(ShakeTimes);
        lightIndex = 0;
        turkey004.ToAlpha(1, BakeTime).WhenUpdated(() =>
        {
            if (lightIndex == 0 && turkey004.Alpha > 0.333f || lightIndex == 1 && turkey004.Alpha > 0.666f)
                redLights[lightIndex++].Active = false;
        }).Then(Baked);
        stage1Sequencer.PlayTrack("Step4_PlateMoveIn");
    }

    private void Baked()
    {
        particle.Active = false;
        ovenSwitch.SwitchState(0);
        ovenDoor.Interactable = true;
        turkey.UnBindContainer();
        turkey.InitSaveData();
        turkey.Key = CookedKey;
        turkeyContainer.Node.Active = false;
        cooked = true;
    }

    /// <summary>Runs once, when the cooked turkey is on the plate behind a shut door.</summary>
    private IEnumerator Step4End()
    {
        SetStageState(3);
        ovenDoor.ClearClick();
        servingPlate.Scale *= 0.5f;
        var knife = cutAni.Obj;
        knife.Node.Active = true;
        knife.Node.Scale *= 0.5f;
        BlockInteract(true);
        // The steam that the turkey left on the worktop would hang there while the plate comes forward.
        smokePar.Active = false;
        yield return PlayTrack("Step4_ShowTurkey");
        smokePar.Active = true;
        knife.InitSaveData();
        BlockInteract(false);
        var home = false;
        knife.Bind += _ => EffectUtil.Vibrate(this, 2, 1.85f, 0);
        cutAni.PlayEnd += () =>
        {
            ParticleUtil.PlayParticle("Particles/NonUI/LV23/LV23Dough.template", turkey.Node, true, Vec3.Zero, 1,
                SortingLayers.Default, 50);
            turkey.SwitchState(3);
            BlockInteract(true);
            SetStageState(4);
        };
        cutAni.onGoBack += () => home = true;
        yield return Wait.Until(() => home);
        // The carved slices are shown for a moment before the finale's sparkles cover them.
        yield return Wait.Seconds(CarvedPause);

        yield return currentStage.ScaleTo(1.2f, ZoomTime).Eased(Ease.Linear);
        LevelComplete();
        HideHud();
        this.SendCommand(new VibrateCommand(2));
        PlaySound("SFX_Tips_LV015_Done");
        Sparkles(BigSparkle, turkey.Node, 50);
        yield return Wait.Seconds(ResultDelay);
        SendCompleteEvent();
    }
}
