/*
 * Guides the first stage through pressing, oiling and seasoning, with _stepIndex counting the
 * finished steps. WirePreparation hooks up the handlers and closes the seasoning containers.
 * OnPressed plays the "PressAni" track, which calls ResetMeatPress to free the press and then to
 * give the brush its painter. When the canvas reports that it is painted, OnOiled opens pepper and
 * salt, and the last bottle to return makes OnSeasoned switch to the grill.
 */
namespace Game.Levels;

// Press the mince flat, oil the plate, then pepper and salt in either order.
public sealed partial class Level1
{
    /// <summary>
    /// The press, the oil, the pepper and the salt count one each.
    /// </summary>
    private const int PreparationSteps = 4;

    public InteractObject meatPress = null!;
    public InteractContainer meatUnPress = null!;
    public Collider meatUnPressCollider2D = null!;
    public InteractContainer deductHeartContainer = null!, blackPepperContainer = null!, saltContainer = null!;
    public PlayAnimationOnceOnBind blackPepperBottle = null!, saltBottle = null!;
    public PainterController oilBrush = null!;
    public CanvasPainter canvasPainter = null!;
    public Node ironPlate = null!, oilBowl = null!, meatPressed = null!;

    /// <summary>The hands that show, when the player waits after the oil, which bottle goes on the patty.</summary>
    public List<FingerTip> seasoningTips = [];

    private InteractObject Brush => oilBrush.InteractObj;

    /// <summary>
    /// Called by the track "PressAni": with 1 when the mince is flat, and again when the press has been lifted.
    /// </summary>
    public void ResetMeatPress(int stage)
    {
        if (stage == 1)
        {
            meatPress.UnBindContainer();
            meatUnPress.Node.Parent!.Active = false;
        }
        else
        {
            // The brush gets the canvas only when the press is home, so no oil can be painted
            // before the mince is flat.
            meatPress.SpringBack(() => oilBrush.SetPainter(canvasPainter));
        }
    }

    private void WirePreparation()
    {
        meatUnPress.Bind += OnPressed;
        meatPress.SetTouchEvent(() => HideHint(PressHint));
        meatPress.AfterSpringBack += () => ShowHint(PressHint, meatPress.Interactable);

        canvasPainter.SetPaintCompleteEvent(OnOiled);
        oilBrush.SetDragEvent(null, KeepOilOffRawMince, null);
        Brush.SetTouchEvent(() => HideHint(OilHint));
        // This hint needs the press to be out of use, while the press hint needs it to be in use,
        // so the two do not return together.
        Brush.AfterSpringBack += () => ShowHint(OilHint, !meatPress.Interactable && Brush.Interactable);

        blackPepperBottle.PlayEnd += () => Vibrate(2);
        saltBottle.PlayEnd += () => Vibrate(2);
        foreach (var container in new[] { blackPepperContainer, saltContainer, deductHeartContainer })
        {
            // Closed until the oil is done, so bottles that come too early fail to bind and are
            // penalised. AllowSeasoning opens the pepper and salt containers later.
            container.Interactable = false;
            container.BindingFailed += _ => Penalise(2);
        }
    }

    private void OnPressed(InteractObject _)
    {
        _stepIndex++;
        FinishHint(PressHint);
        Delay(0.5f, () => Vibrate(3));
        _sequencerController.PlayTrack("PressAni", () =>
        {
            Vibrate(2);
            ShowHint(OilHint);
        });
    }

    /// <summary>
    /// Runs on each drag move and tests the brush's point, not the finger. Interrupting the drag
    /// keeps one slip from being penalised again with every further move.
    /// </summary>
    private void KeepOilOffRawMince()
    {
        if (!meatUnPressCollider2D.Contains(oilBrush.BrushPoint.XY))
            return;
        Penalise(2);
        InteractUtil.InterruptEvent(Brush, executeUp: true);
    }

    /// <summary>
    /// Raises the count from 1 to 2. The brush loses its spring-back handler along with its use, so
    /// its way home cannot bring the oil hint up again.
    /// </summary>
    private void OnOiled()
    {
        _stepIndex++;
        FinishHint(OilHint);
        (Brush.AfterSpringBack, Brush.Interactable) = (null, false);
        Vibrate(2);
        PlaySound("SFX_Tips_Common_Complete");
        ParticleUtil.PlayParticle(completeParticleStage2, autoDestroy: true);
        AllowSeasoning(blackPepperBottle, blackPepperContainer);
        AllowSeasoning(saltBottle, saltContainer);
    }

    private void AllowSeasoning(PlayAnimationOnceOnBind bottle, InteractContainer container)
    {
        container.Interactable = true;
        // The step counts when the bottle has gone back, not when it binds. The handler is added,
        // so calling this twice for one bottle would count it twice.
        bottle.onGoBack += () => OnSeasoned(container);
    }

    private void OnSeasoned(InteractContainer container)
    {
        container.Node.Active = false;
        // The first bottle makes the count 3 and returns; the second makes it 4 and goes on,
        // whichever comes first.
        if (++_stepIndex < PreparationSteps)
            return;
        // SwitchStage reads this index, so it must go from 1 to 2 first: 2 selects the first heart
        // and EnterGrill.
        _stageIndex++;
        SwitchStage();
    }
}
