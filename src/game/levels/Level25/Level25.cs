using System.Collections;

namespace Game.Levels;

/// <summary>
/// The loaf and the toasted sandwich: mix a bread dough and let it rise, bake it and cut the loaf, toast two slices and fry
/// an egg, bacon and ham, build the sandwich with its sauces and cut it, and take its photo.
/// </summary>
public sealed partial class Level25 : FlowLevel
{
    private const int LightPulse = 1;
    private const float BakedPlatesX = -12, PlatesTime = 0.5f, BigPlateX = -10, BigPlateTime = 0.25f;

    public MotionSequencerController sequencer = null!;
    public Node stage1 = null!, step1 = null!, step2 = null!, step3 = null!, step4 = null!;
    public Node bg002 = null!, bg004 = null!;
    public Color fadeColor001 = Color.White, fadeColor002 = Color.White, fadeColor003 = Color.White;
    public Color fadeColor004 = Color.White;
    public float fadeDelay001 = 1, fadeDelay002 = 1, fadeDelay003 = 1, fadeDelay004 = 1;
    public Node heartTrans001 = null!, heartTrans002 = null!, heartTrans003 = null!, heartTrans004 = null!;

    /// <summary>The step on screen, 1 to 5.</summary>
    private int _step;

    /// <summary>The step on screen, 1 to 5: the photo is the fifth.</summary>
    public int Step => _step;

    protected override void OnCreate()
    {
        base.OnCreate();
        Step1Start();
    }

    protected override IEnumerator Play()
    {
        yield return Wait.Until(() => _step1.Risen);
        Step1End();
        yield return FadeAfter(fadeDelay001, fadeColor001, Step2Start);
        yield return Wait.Until(() => _step2.Cut);
        yield return FadeAfter(fadeDelay002, fadeColor002, Step3Start);
        yield return Wait.Until(() => _step3.Done);
        Step3End();
        yield return FadeAfter(fadeDelay003, fadeColor003, Step4Start);
        yield return Wait.Until(() => _step4.Cut);
        Step4End();
        yield return Wait.Seconds(fadeDelay004);
        squarePlate002.MoveLocalXTo(BigPlateX, BigPlateTime).Eased(Ease.Linear);
        yield return FadeAfter(0, fadeColor004, Step5Start);
        yield return Photo();
    }

    /// <summary>Shows the kitchen with one step's corner of it.</summary>
    private void SwitchStep(int index)
    {
        _step = index;
        stage1.Active = true;
        Node[] steps = [step1, step2, step3, step4];
        for (var i = 0; i < steps.Length; i++)
            steps[i].Active = i + 1 == index;
        bg002.Active = index == 4;
        bg004.LocalPosition = (0, index == 3 ? -5.12f : -2.68f, 0);
    }

    private void Step1End()
    {
        SetStageState(1);
        ShowHeart(heartTrans001);
    }

    private void Step3End()
    {
        SetStageState(4);
        platesTrans.MoveLocalXTo(BakedPlatesX, PlatesTime).Eased(Ease.OutQuad);
    }

    private void Step4End()
    {
        LevelComplete();
        ShowHeart(heartTrans004);
    }

    /// <summary>Waits, then fades to a colour; the next step starts behind it, and the flow goes on once it clears.</summary>
    private IEnumerator FadeAfter(float delay, Color colour, Action next)
    {
        yield return Wait.Seconds(delay);
        yield return FadeThrough(colour, next);
    }

    /// <summary>The bounce that the spoon has, given to something else.</summary>
    private void Bounce(Node what, Action? then = null) => InteractUtil.QBounce(spoon001, then, what);

    private static Tween FadeIn(SpriteRenderer picture, float seconds) => picture.ToAlpha(1, seconds, Ease.Linear);

    /// <summary>Whether a point lies inside a collider, in the plane.</summary>
    private static bool Inside(Collider area, Vec3 point) => area.Contains(point.XY);
}
