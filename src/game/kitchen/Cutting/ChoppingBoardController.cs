using Engine.Input;

namespace Game.Kitchen;

/// <summary>
/// The cutting station. Food is dropped on the board, the knife is dropped beside it, and taps on the board cut it.
/// </summary>
public sealed class ChoppingBoardController : BehaviourController
{
    private const float KnifeArrivalTime = 0.2f;
    private const float FlurryBeat = 0.17f;
    private const int OnlyCut = 999;

    /// <summary>What is tapped; its bounds are the board.</summary>
    public InteractObject clickObj = null!;

    public InteractContainer container = null!;
    public KnifeController knifeController = null!;

    /// <summary>The peeler.</summary>
    public PainterController? painterController;

    /// <summary>
    /// The left edge of the mask within which the food is still whole. It is shown only while there is cutting.
    /// </summary>
    public Node maskTrans = null!;

    /// <summary>Where the scraps fly.</summary>
    public Node? garbageTrans;

    /// <summary>Whether a refused knife is answered with a broken heart.</summary>
    public bool isShowHeart;

    /// <summary>The change of hearts for a refused knife.</summary>
    public int reduceHeart;

    /// <summary>The change of hearts for peeling what needs no peeling.</summary>
    public int parerReduceHeart = -2;

    public Node? showHeartPos;

    /// <summary>Raised just before each tapped cut with its index, which is 2 for the first.</summary>
    public Action<int>? CuttingCallBack;

    public Action? StartCuttingCallBack;

    private InteractObject? cutObj;
    private CutStep? cutStep;
    private bool isCutting;
    private bool _needCheck;

    public void BindObj(InteractObject obj)
    {
        (cutObj, cutStep) = (obj, obj.Node.Get<CutStep>());
        if (cutStep is null)
            return;
        obj.Interactable = false;
        if (cutStep.NeedPeel)
            painterController?.SetPainter(cutStep.Painter!);
    }

    public void UnBindObj(InteractObject obj) => (cutObj, cutStep) = (null, null);

    public void UpdateMask(float posX) => maskTrans.Position = maskTrans.Position with { X = posX };

    protected override void OnCreate()
    {
        container.Bind += BindObj;
        container.UnBind += UnBindObj;
        clickObj.SetClick(OnTap);
        knifeController.SetDragEvent(null, null, OnEndDragKnife);
        painterController?.SetDragEvent(OnBeginPeel, OnPeel);
    }

    private void OnEndDragKnife(Node knife, PointerEvent pointer)
    {
        var isOverBoard = clickObj.polygonCollider.IsPresent && InteractUtil.IsIntersect(knife.XY, clickObj.Bounds);
        if (cutStep is null || cutStep.IsComplete() || !isOverBoard)
            return;
        if (knifeController.Available && !cutStep.NeedPeel)
        {
            PlaceKnife(cutStep);
            return;
        }

        if (isShowHeart)
            this.SendEvent(new ShowHeartEvent((showHeartPos ??= Node).Position, isBroken: true));
        if (reduceHeart != 0)
            this.SendEvent(new IncreaseHeartEvent(reduceHeart));
    }

    private void PlaceKnife(CutStep step)
    {
        StartCuttingCallBack?.Invoke();
        step.StartCutting();
        knifeController.StartCutting(step.CutType == CutType.Pat);
        knifeController.Node.MoveTo(step.CutObj.Position with { X = step.GetCuttingPosX() }, KnifeArrivalTime).Then(() =>
        {
            if (step.CutType == CutType.Once)
                CutAtOnce(step);
            else
                isCutting = true;
        });
        UpdateMask(clickObj.Bounds.Min.X);
        maskTrans.Active = true;
    }

    private void CutAtOnce(CutStep step)
    {
        var food = step.CutObj;
        var flurry = Tween.Sequence().Append(food.Node.PunchScale(new Vec3(0.08f, -0.08f, 0), FlurryBeat))
            .Call(() => step.PlayParticle(food.Position)).Looped(-1).For(food.Node);
        var scale = food.Node.Scale;
        knifeController.PlayAni(() =>
        {
            flurry.Kill();
            food.Node.Scale = scale;
            step.Cut(OnlyCut, food.Position);
            Finish(step);
        });
    }

    private void OnTap()
    {
        if (!isCutting || cutStep is not { } step || step.IsComplete())
            return;
        // Taps are counted at once, so that quick ones overlap.
        var (posX, index, isLast) = (step.GetCuttingPosX(), step.CutIndex, step.IsComplete());
        switch (step.CutType)
        {
            case CutType.Click:
                UpdateMask(posX);
                knifeController.PlayClickScaleAni(posX, Cut);
                break;
            case CutType.ClickAni:
                knifeController.PlayClickMoveAni(posX, Cut);
                break;
            case CutType.Pat:
                knifeController.PlayPatAni(step.ChangePatState, Cut);
                break;
        }

        void Cut(Vec3 position)
        {
            CuttingCallBack?.Invoke(index);
            step.Cut(index, position);
            if (isLast)
                Finish(step);
        }
    }

    private void Finish(CutStep step)
    {
        (isCutting, maskTrans.Active) = (false, false);
        if (garbageTrans is not null)
            step.ThrowGarbage(garbageTrans.Position);
        // A script may by then have put the finished food on the board for another cut, and then it must stay locked.
        knifeController.Finish(() => (cutStep ?? step).SetInteractable());
    }

    private void OnBeginPeel()
    {
        _needCheck = cutObj is not null && cutStep is not { NeedPeel: true };
        if (cutStep is { NeedPeel: true })
            painterController!.SetParticleColor(cutStep.ParticleColor);
    }

    private void OnPeel()
    {
        if (!_needCheck || cutObj?.TriggerCollider.Contains(painterController!.BrushPoint.XY) != true)
            return;
        var peeler = painterController!.InteractObj;
        this.SendEvent(new IncreaseHeartEvent(parerReduceHeart));
        InteractUtil.InterruptEvent(peeler, executeUp: true);
        peeler.SpringBack();
    }
}
