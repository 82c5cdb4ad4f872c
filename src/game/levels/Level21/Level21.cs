using System.Collections;

namespace Game.Levels;

/// <summary>
/// Milk tea with pearls: tidy the counter, melt brown sugar into black syrup and stir a dough, roll and cut the dough into
/// pearls and boil them in the syrup, brew milk tea through a strainer, and fill the cup with tea, pearls and toppings.
/// </summary>
public sealed partial class Level21 : FlowLevel
{
    private const float ShortWait = 2, LongWait = 3, FinaleTime = 2, FinaleScale = 1.2f, FinaleY = -1, ResultDelay = 1;
    private const float CountTime = 2, PourTime = 1, AdsorbTime = 0.25f;
    private const string HeaterOff = "LV21_Heater001", HeaterOn = "LV21_Heater002";

    public Node stage1 = null!, stage2 = null!;
    public Node step1 = null!, step2 = null!, step3 = null!, step4 = null!, step5 = null!;
    public Node tableMat = null!;
    public Color fadeColor001 = Color.Hex("#FFF3DC"), fadeColor002 = Color.Hex("#FFE9D2");
    public Color fadeColor003 = Color.Hex("#F6E6D3"), fadeColor004 = Color.Hex("#FFF0E4");
    public Node heartPos002 = null!, heartPos003 = null!, heartPos004 = null!;

    protected override void OnCreate()
    {
        base.OnCreate();
        Step1Start();
    }

    protected override IEnumerator Play()
    {
        yield return Tidying();
        Step1End();
        yield return FadeThrough(fadeColor001, Step2Start);
        yield return Syrup();
        yield return EndStage(heartPos002, ShortWait, fadeColor002, Step3Start);
        yield return Pearls();
        yield return EndStage(heartPos003, LongWait, fadeColor003, Step4Start);
        yield return MilkTea();
        yield return EndStage(heartPos004, LongWait, fadeColor004, Step5Start);
        yield return Cup();
        LevelComplete();
        yield return Step5End();
        HideHud();
        SendCompleteEvent();
    }

    private void Step1Start() => currentStage = step1;

    private void Step1End()
    {
        SetStageState(0);
        if (dustParticle is not null)
            dustParticle.Active = false;
    }

    private void Step2Start()
    {
        stage1.Active = false;
        stage2.Active = true;
        step2.Active = true;
        currentStage = step2;
    }

    private void Step3Start()
    {
        tableMat.Active = true;
        step2.Active = false;
        step3.Active = true;
        currentStage = step3;
    }

    private void Step4Start()
    {
        tableMat.Active = false;
        step3.Active = false;
        step4.Active = true;
        currentStage = step4;
    }

    private void Step5Start()
    {
        tableMat.Active = true;
        step4.Active = false;
        step5.Active = true;
        currentStage = step5;
    }

    /// <summary>A whole heart, a pause to enjoy it, then the fade into the next stage.</summary>
    private IEnumerator EndStage(Node heart, float wait, Color colour, Action next)
    {
        ShowHeart(heart);
        yield return Wait.Seconds(wait);
        yield return FadeThrough(colour, next);
    }

    /// <summary>The cup is brought forward, sparkles over the drink, and the result follows.</summary>
    private IEnumerator Step5End()
    {
        stage2.MoveLocalYTo(FinaleY, FinaleTime).Eased(Ease.Linear);
        yield return stage2.ScaleTo(Vec3.All(FinaleScale), FinaleTime).Eased(Ease.Linear);
        ParticleUtil.PlayParticle("Particles/NonUI/Complete03.template", drinkHolder.Node, true, (0, 2.5f, 0),
            sortingOrder: 50);
        PlaySound("SFX_Tips_LV021_Done");
        yield return Wait.Seconds(ResultDelay);
    }

    /// <summary>Turns a heater on or off: its switch and its picture.</summary>
    private static void SetHeater(InteractObject heaterSwitch, DynamicTextureHolder heater, bool isOpen)
    {
        heaterSwitch.Interactable = false;
        heaterSwitch.SwitchState(isOpen ? 1 : 0);
        heater.spriteName = isOpen ? HeaterOn : HeaterOff;
    }

    /// <summary>Whether a tool's trigger is nearer a point than <paramref name="reach"/>, in the plane.</summary>
    private static bool Near(InteractObject tool, Node point, float reach) =>
        Vec2.Distance(tool.TriggerCollider.Node.XY, point.XY) < reach;

    /// <summary>Whether a tool overlaps the collider of a container's own node.</summary>
    private static bool Over(InteractObject tool, Component place) =>
        InteractUtil.CastCollider2D(tool.TriggerCollider).Exists(collider => collider.Node == place.Node);

    /// <summary>Fades a skeleton from its alpha now to <paramref name="alpha"/>, linearly.</summary>
    private static Tween FadeSkeleton(Skeleton skeleton, float alpha, float seconds, Ease ease = Ease.Linear) =>
        Tween.To(() => skeleton.Alpha, value => skeleton.Alpha = value, alpha, seconds).Eased(ease).For(skeleton.Node);

    /// <summary>Pours from a kettle that its place has tipped, then sends it home; the water fades in meanwhile.</summary>
    private IEnumerator PourKettle(InteractContainer place, Skeleton water)
    {
        yield return place;
        place.Interactable = false;
        var kettle = place.InteractObj!;
        yield return FadeSkeleton(water, 1, PourTime);
        PlaySound("SFX_Cooking_Common_PourWater_Stop");
        kettle.Interactable = true;
        kettle.SwitchState(0);
        kettle.UnBindContainer();
        kettle.SpringBack(canInterrupt: true);
    }
}
