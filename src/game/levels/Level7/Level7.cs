namespace Game.Levels;

/// <summary>French fries: dig potatoes, cut, boil, starch and fry them, and serve them with two sauces.</summary>
public sealed partial class Level7 : StagedLevel
{
    public const float PourTime = 1;

    private const float MoveTime = 0.5f, HeatTime = 2;
    private const int Portions = 3;

    public Node stage1 = null!, stage2 = null!, stage3 = null!, stage4 = null!, stage5 = null!, stage6 = null!;
    public float shakePosPower = 1, shakeRotPower = 90;
    public Ease shakeEase;

    /// <summary>The strainer's moves so far: it is empty after an even number, and loaded after an odd one.</summary>
    private int _meatState;

    private bool _isOpen, _isCanCloseFire;

    public override void StartGame()
    {
        base.StartGame();
        Stage1Start();
    }

    protected override void SwitchStage()
    {
        BlockInteract(true);
        Action? enter = StageIndex switch
        {
            2 => EnterWashing,
            3 => EnterBoiling,
            4 => EnterStarching,
            5 => EnterFrying,
            6 => EnterServing,
            _ => null,
        };
        enter?.Invoke();
    }

    protected override void SwitchStep()
    {
        Action? next = (StageIndex, StepIndex) switch
        {
            (1, 1) => OpenHarvest,
            (2, ClearedUp) when !sinkController.IsFull => LeaveSink,
            (3, 1) => () => stoveSwitch.SetClick(OnStoveSwitch),
            (3, 5) => ShowBoilingView,
            (3, 8) => () => strainer.SetDragEvent(onEndDrag: PutStrainerAway),
            (3, 10) => FinishBoiling,
            (4, 1) => OfferStarch,
            (4, 2) => PlayAnim,
            (4, 3) => ShowPlateView,
            (5, 1) => OfferOil,
            (5, 2) => OfferPan,
            (5, 3) => Fry,
            (5, 4) => ShowScoopingView,
            (5, 5) => () => _isCanCloseFire = true,
            (5, 6) => FinishFrying,
            (6, 5) => Finale,
            (1, 6) or (4, 4) => AddStage,
            _ => null,
        };
        next?.Invoke();
    }

    /// <summary>Slides one view in and another out, which takes <paramref name="leaving"/> with it.</summary>
    private static void MoveStage(Node incoming, Node outgoing, Action? arrived = null, params Node[] leaving)
    {
        BlockInteract(true);
        foreach (var node in leaving)
            node.SetParent(outgoing);
        SlideStage(incoming, outgoing, arrived);
    }

    private void AfterTime(float seconds, Action action) => Tween.Later(seconds, action).For(Node);

    private void Shake(Node pot)
    {
        pot.ShakePosition(shakePosPower, HeatTime, fadeOut: false).Eased(shakeEase);
        pot.ShakeRotation(shakeRotPower, HeatTime, fadeOut: false).Eased(shakeEase);
    }

    private void LockAndCount(InteractObject thing)
    {
        thing.Interactable = false;
        AddStep();
    }

    /// <summary>Leaves a kettle, bottle or shaker at its work for a while, then stands it up and sends it home.</summary>
    private void ReturnAfter(float seconds, InteractObject vessel, Action? home = null)
    {
        vessel.Interactable = false;
        AfterTime(seconds, () =>
        {
            vessel.SwitchState(0);
            vessel.UnBindContainer();
            vessel.SpringBack(home);
        });
    }

    private void Forbid(InteractContainer place, int halfHearts)
    {
        place.Interactable = false;
        place.BindingFailed += _ => Penalise(halfHearts);
    }
}
