namespace Game.Levels;

/// <summary>Sushi: catch the fish, cook the rice, grate the wasabi, cut the fillings, roll them up and pack the box.</summary>
public sealed partial class Level10 : LevelBase
{
    private const float SnapTime = 0.25f;

    public MotionSequencerController sequencer = null!;
    public Node stage1 = null!, stage2 = null!, stage3 = null!;
    public Node step1 = null!, step2 = null!, step3 = null!, step4 = null!, step5 = null!;

    /// <summary>The curtains that close after the first, third and fourth step.</summary>
    public Color fadeColor001, fadeColor003, fadeColor004;

    protected override void OnCreate()
    {
        base.OnCreate();
        Step1Start();
    }

    protected override void OnUpdate()
    {
        if (startFishing)
            SwimFish();
    }

    protected override void OnLateUpdate()
    {
        if (startFishing)
            UpdateFishing();
        if (sushiMat.Active)
            UpdateRolling();
    }

    private void SwitchStageAndStep(int index)
    {
        if (index is not (2 or 4 or 5))
            return;
        (stage1.Active, stage2.Active, stage3.Active) = (false, index == 2, index != 2);
        if (index == 2)
            step2.Active = step3.Active = true;
        else
            (step4.Active, step5.Active) = (index == 4, index == 5);
    }

    private static void SetAlpha(SpriteRenderer look, float alpha) => look.Color = look.Color.WithAlpha(alpha);
}
