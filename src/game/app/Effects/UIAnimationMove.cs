using System.Collections;

namespace Game.App;

/// <summary>The side of the screen by which a part of the HUD leaves.</summary>
public enum AnchorPos
{
    Top,
    Bottom,
    Left,
    Right,
}

/// <summary>A part of the HUD that slides out of the way of popups.</summary>
public sealed class UIAnimationMove : BehaviourController
{
    public AnchorPos anchorPos;

    /// <summary>
    /// Slides, once the scene has loaded, to a resting place one distance towards its side from where it was built.
    /// </summary>
    public bool PlayOnAwake;

    public float MoveDistance = 400;
    public float MoveTime = 0.4f;

    private UIAnimationMoveSystem? _parts;
    private Vec2 originPos;
    private bool isInOut = true;
    private Tween? _slide;

    private Vec2 WayOut => MoveDistance * anchorPos switch
    {
        AnchorPos.Top => new Vec2(0, 1),
        AnchorPos.Bottom => new Vec2(0, -1),
        AnchorPos.Left => new Vec2(-1, 0),
        _ => new Vec2(1, 0),
    };

    /// <summary>Slides in or out. It does so on unscaled time, since a popup stops the game's.</summary>
    public void DoAnimationMove(bool InOut)
    {
        if (InOut == isInOut)
            return;
        isInOut = InOut;
        _slide?.Kill();
        _slide = UiRect.Of(Node).SlideTo(InOut ? originPos : originPos + WayOut, MoveTime)
            .Eased(InOut ? Ease.OutBack : Ease.InBack).Unscaled().WithId(Node.GetHashCode() + "[Move]");
    }

    protected override void OnStart()
    {
        originPos = UiRect.Of(Node).AnchoredPosition;
        _parts = this.GetSystem<UIAnimationMoveSystem>();
        _parts.AddUIPart(this);
        if (PlayOnAwake)
            Run(SlideInWhenLoaded());
    }

    protected override void OnDestroy() => _parts?.RemoveUIPart(this);

    private IEnumerator SlideInWhenLoaded()
    {
        isInOut = false;
        originPos += WayOut;
        yield return Wait.While(() => this.GetSystem<LoadSceneSystem>().IsLoading);
        DoAnimationMove(true);
    }
}
