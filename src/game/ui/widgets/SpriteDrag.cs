/*
 * Runs a press, drag and release cycle for a sprite object, driven each frame by OnUpdate. A press
 * on the own collider only sets m_isDown; the next frame with the pointer held goes through
 * DragStep to BeginDrag, which caches the pose and raises the sprites, and held frames then move
 * the target. ReleaseStep, reached from the pointer or from a loss of focus, either leaves the
 * target where it is or hands over to BackPosition. Both depend on the pose cached by BeginDrag,
 * and OnStart must first have filled the target, trigger and layer fields.
 */
using Engine.Input;

namespace KORVEL.Ui;

/// <summary>Where a <see cref="SpriteDrag"/> looks for what it hovers over and is dropped on.</summary>
public enum TriggerType
{
    Point,
    Circle,
    Range,
}

/// <summary>What a <see cref="SpriteDrag"/> does at its release when it goes back.</summary>
public enum DragBackEffect
{
    None,
    Immediately,
    TweenPosition,
    TweenScale,
    ScaleDestroy,
    FadeOutDestroy,
    Destroy,
}

/// <summary>Answers whether a drag may begin now.</summary>
public delegate bool DragValidCheck();

/// <summary>
/// Lets one finger drag a sprite object that it pressed through its own 2D collider. The object catches up with the
/// finger, may grow, turn and come forward while dragged, tells what it hovers over and what it was dropped on, and at the
/// release stays or goes back by one of the back effects.
/// </summary>
public sealed class SpriteDrag : Component
{
    /// <summary>
    /// Depth limits for what is hovered over or dropped on: for Point and Circle, a collider whose
    /// node lies at z 150 is left out.
    /// </summary>
    private const float NearestTrigger = -100, FarthestTrigger = 100;

    public Node? dragTarget;
    public Camera? rayCastCamera;
    public int dragRayCastMask = Layers.Everything;
    public int dropRayCastMask = Layers.Everything;
    public bool dragCheckUi = true;

    /// <summary>When set, a press counts only when the first collider at the point is the own one.</summary>
    public bool dragIgnoreTop = true;

    /// <summary>When set, only the first collider found for hover or drop is told.</summary>
    public bool dropIgnoreBottom = true;

    /// <summary>When set, the target's origin goes to the pointer plus <see cref="dragOffset"/>.</summary>
    public bool isDragOriginPoint;

    public Vec2 dragOffset;
    public float dragOffsetZ;
    public float dragChangeScale = 1;
    public float dragChangeRotate;
    public string dragSortLayerName = "";
    public int dragChangeOrder;
    public Node? triggerPos;
    public TriggerType triggerType;
    public float triggerRadius = 0.5f;
    public Vec2 triggerRange = (0.5f, 0.5f);
    /// <summary>
    /// Gates the drop message as well as the hover messages.
    /// </summary>
    public bool sendHoverEvent;
    public string onHoverMethodName = "OnHover";
    public string onHoverOutMethodName = "OnHoverOut";
    public string onDropMethodName = "OnDrop";
    public bool releaseAutoBack;
    public DragBackEffect backEffect;
    public float backDuring = 0.5f;
    public Ease tweenEase = Ease.Linear;

    [Transient] private float m_dragMoveDamp;
    /// <summary>
    /// The pose at the start of the current drag, to which release and back effects return. The
    /// m_default fields hold the pose from OnStart, which only the SetDefault methods use.
    /// </summary>
    [Transient] private Vec3 m_cachePosition, m_cacheScale, m_cacheRotation;
    [Transient] private Vec3 m_defaultPosition, m_defaultScale, m_defaultRotation;
    [Transient] private Vec3 m_dragOffset, m_screenPosition, m_currentPosition;
    [Transient] private Vec2 m_mousePressPosition;
    [Transient] private float m_downTime;
    [Transient] private bool m_isDown, m_isDragging;
    [Transient] private bool m_canDrag = true;
    [Transient] private string m_sortLayerName = SortingLayers.Default;
    [Transient] private readonly List<Collider> _found = [];

    public event Action<SpriteDrag>? OnPrevBeginDragAction, OnBeginDragAction, OnDragAction, OnEndDragAction;
    /// <summary>
    /// OnTweenStartAction is raised for each back effect, OnTweenBackAction only when an animated
    /// one has finished, so not for None, Immediately or Destroy.
    /// </summary>
    public event Action<SpriteDrag>? OnTweenStartAction, OnTweenBackAction;
    public event DragValidCheck? DragValidCheckEvent;

    public float mouseDownTime => m_downTime;
    public Vec2 mousePressPosition => m_mousePressPosition;
    public bool isDragging => m_isDragging && m_isDown;

    /// <summary>Clearing it ends a drag on the spot, without a release: scale, depth and order stay as they are.</summary>
    public bool canDrag
    {
        get => m_canDrag;
        set
        {
            m_canDrag = value;
            if (!value)
                (m_isDown, m_isDragging) = (false, false);
        }
    }

    /// <summary>
    /// Added to a slot's position, this gives the target position at which the trigger point lies
    /// on the slot. Both nodes must be set, which OnStart sees to.
    /// </summary>
    public Vec3 orginToTriggerOffset => Target.Position - triggerPos!.Position;

    private Node Target => dragTarget!;
    private Camera Eye => rayCastCamera.Exists() ? rayCastCamera : Camera.Main;

    public void SetDefaultPosition()
    {
        if (dragTarget.Exists())
            dragTarget.Position = m_defaultPosition;
    }

    public void SetDefaultRotation()
    {
        if (dragTarget.Exists())
            dragTarget.LocalEuler = m_defaultRotation;
    }

    public void SetDefaultScale()
    {
        if (dragTarget.Exists())
            dragTarget.Scale = m_defaultScale;
    }

    protected override void OnStart()
    {
        // The order matters: triggerPos falls back to dragTarget, and the default pose and layer
        // are read from the final target.
        dragTarget ??= Node;
        triggerPos ??= dragTarget;
        rayCastCamera ??= Camera.MainOrNull;
        (m_defaultScale, m_defaultRotation, m_defaultPosition) = (Target.Scale, Target.LocalEuler, Target.Position);
        m_sortLayerName = Target.GetBelow<SpriteRenderer>(includeHidden: true)?.LayerName ?? SortingLayers.Default;
        if (string.IsNullOrEmpty(dragSortLayerName))
            dragSortLayerName = m_sortLayerName;
    }

    /// <summary>
    /// Only the flags are reset, here and in OnDisable; scale, depth and sorting changed by
    /// BeginDrag stay as they are.
    /// </summary>
    protected override void OnEnable() => (m_isDown, m_isDragging) = (false, false);

    protected override void OnDisable() => (m_isDown, m_isDragging) = (false, false);

    protected override void OnFocus(bool focused)
    {
        // The pointer may be let go while the game has no focus, so a running drag is finished
        // here as if it had gone up.
        if (!focused && m_canDrag && m_isDragging)
            ReleaseStep();
    }

    protected override void OnUpdate()
    {
        if (Pointer.WentDown)
        {
            // This only arms the drag. A tap that is let go before a held frame follows raises no
            // drag events.
            if (!m_isDown && !InputTool.isOnUI && !(dragCheckUi && InputTool.CheckMouseOnUI()) && PressesOwnCollider())
                (m_isDown, m_downTime, m_mousePressPosition) = (true, (float)Clock.RealTime, Pointer.Position);
        }
        else if (m_isDown)
        {
            if (Pointer.IsHeld)
                DragStep();
            else if (Pointer.WentUp)
                ReleaseStep();
        }
    }

    private bool PressesOwnCollider()
    {
        // The collider must sit on this component's node, even when dragTarget is another one. For
        // hits in the order other, own, the press fails with dragIgnoreTop and succeeds without
        // it.
        foreach (var collider in Shapes.AtPoint(Eye.ScreenToWorld(Pointer.Position).XY, dragRayCastMask, _found))
        {
            if (collider.Node == Node)
                return true;
            if (dragIgnoreTop)
                return false;
        }

        return false;
    }

    private void BeginDrag()
    {
        if (!IsLive || !m_isDown)
            return;
        // A refusal leaves m_isDown set, so DragStep asks again on the next held frame and the
        // same press can still become a drag. With several subscribers, the last one's answer
        // counts.
        if (DragValidCheckEvent is not null && !DragValidCheckEvent())
        {
            m_canDrag = false;
            return;
        }

        // Raised before the pose is cached, so what a listener changes on the target becomes part
        // of the pose to return to.
        OnPrevBeginDragAction?.Invoke(this);
        m_dragMoveDamp = 0.3f;
        m_isDragging = m_canDrag = true;
        // A tween left from an earlier release would go on writing against the ones started below.
        Target.KillTweens();
        (m_cachePosition, m_cacheScale, m_cacheRotation) = (Target.Position, Target.Scale, Target.LocalEuler);
        if (dragChangeScale != 1)
            Target.ScaleTo(m_cacheScale * dragChangeScale, 0.25f);
        if (dragChangeRotate != 0)
            Target.RotateLocalTo(m_cacheRotation + new Vec3(0, 0, dragChangeRotate), 0.4f);
        // Added after caching, so m_cachePosition keeps the original depth, and before
        // WorldToScreen, so the pointer is projected at the depth of the drag.
        Target.Position += new Vec3(0, 0, dragOffsetZ);
        (m_currentPosition, m_dragOffset) = (m_cachePosition, Vec3.Zero);
        // A common shift keeps the sprites' order among themselves: with 100 added, 1 and 2 become
        // 101 and 102. RestoreSprites subtracts it again, so it must run just once for each begin.
        foreach (var sprite in Target.GetAllBelow<SpriteRenderer>())
            (sprite.LayerName, sprite.Order) = (dragSortLayerName, sprite.Order + dragChangeOrder);
        m_screenPosition = Eye.WorldToScreen(Target.Position);
        // Keeps the grip: a target at x 5 pressed at x 5.4 gets the offset -0.4 and does not jump
        // to the finger.
        if (!isDragOriginPoint)
            m_dragOffset = Target.Position - PointerAtTargetDepth();
        OnBeginDragAction?.Invoke(this);
    }

    private Vec3 PointerAtTargetDepth() => Eye.ScreenToWorld(Pointer.Position, m_screenPosition.Z);

    private void DragStep()
    {
        if (IsLive && !m_isDragging)
            BeginDrag();
        // Checked again, because BeginDrag may have refused or a listener may have cleared
        // canDrag.
        if (!IsLive || !m_isDragging)
            return;
        // The share of the remaining distance covered per step is 0.31 at first and grows by 0.01
        // a step, whatever the frame time. With 10 units to go, the first step covers 3.1 and the
        // second 0.32 of the rest; after about 70 steps the target keeps up fully.
        if (m_dragMoveDamp < 1)
            m_dragMoveDamp += 0.01f;
        m_screenPosition = Eye.WorldToScreen(Target.Position);
        var pointer = PointerAtTargetDepth();
        m_currentPosition = isDragOriginPoint ? pointer + dragOffset.WithZ(0) : pointer + m_dragOffset;
        Target.Position += (m_currentPosition - Target.Position) * Math.Clamp(m_dragMoveDamp, 0, 1);
        if (sendHoverEvent)
            Tell(onHoverMethodName, sayNothingFound: true);
        OnDragAction?.Invoke(this);
    }

    private void ReleaseStep()
    {
        m_isDown = false;
        // A press that never became a drag ends here, with no pose to restore and no event to
        // raise.
        if (!IsLive || !m_isDragging)
            return;
        m_isDragging = false;
        Target.KillTweens();
        if (dragChangeScale != 1)
            Target.ScaleTo(m_cacheScale, 0.25f);
        if (dragChangeRotate != 0)
            Target.RotateLocalTo(m_cacheRotation, 0.25f);
        if (releaseAutoBack)
            BackPosition();
        else
        {
            // Takes back only the depth added by BeginDrag; x and y stay where the target was let
            // go.
            Target.Position -= new Vec3(0, 0, dragOffsetZ);
            RestoreSprites();
        }

        if (sendHoverEvent)
            Tell(onDropMethodName, sayNothingFound: false);
        OnEndDragAction?.Invoke(this);
    }

    private void RestoreSprites()
    {
        foreach (var sprite in Target.GetAllBelow<SpriteRenderer>())
            (sprite.LayerName, sprite.Order) = (m_sortLayerName, sprite.Order - dragChangeOrder);
    }

    private List<Collider> TriggerArea()
    {
        var at = triggerPos!;
        switch (triggerType)
        {
            case TriggerType.Circle:
                Shapes.InCircle(at.XY, triggerRadius, dropRayCastMask, _found);
                break;
            case TriggerType.Range:
                // The range holds half sizes: around (2, 3), unrotated, 0.5 by 0.5 gives the
                // corners (1.5, 3.5) and (2.5, 2.5).
                var corner = at.Position + new Vec3(-triggerRange.X, triggerRange.Y, 0).Rotated(at.Rotation);
                var opposite = at.Position + new Vec3(triggerRange.X, -triggerRange.Y, 0).Rotated(at.Rotation);
                return Shapes.InCorners(corner.XY, opposite.XY, NearestTrigger, FarthestTrigger, dropRayCastMask, _found);
            default:
                Shapes.AtPoint(at.XY, dropRayCastMask, _found);
                break;
        }

        _found.RemoveAll(static collider => collider.Node.Position.Z is < NearestTrigger or > FarthestTrigger);
        return _found;
    }

    private void Tell(string message, bool sayNothingFound)
    {
        var found = TriggerArea();
        if (found.Count == 0)
        {
            // Sent on each drag step that finds nothing, not just on leaving something, so the
            // receiver must bear repeats.
            if (sayNothingFound)
                Node.Call(onHoverOutMethodName);
            return;
        }

        // A copy, because the next search refills _found, while a receiver may keep the list or
        // set off a search itself.
        var list = found.ToList();
        foreach (var collider in list)
        {
            if (collider.Node != Node)
                collider.Node.Call(message, Target);
            if (dropIgnoreBottom)
                break;
        }

        Node.Call(message, list);
    }

    /// <summary>Runs the back effect, as the release does when <see cref="releaseAutoBack"/> is set.</summary>
    public void BackPosition()
    {
        // Needs a drag to have begun: the pose comes from BeginDrag, and RestoreSprites would
        // lower orders that were never raised.
        OnTweenStartAction?.Invoke(this);
        var target = Target;
        switch (backEffect)
        {
            case DragBackEffect.TweenPosition:
                Park();
                target.RotateLocalTo(m_cacheRotation, backDuring).Eased(tweenEase);
                target.ScaleTo(m_cacheScale, backDuring).Eased(tweenEase);
                // The target flies back at its dragged depth and in its drag layer; the cached z
                // and the sorting return only on arrival, so it stays in front on the way.
                target.MoveTo(m_cachePosition with { Z = target.Position.Z }, backDuring).Eased(tweenEase).Then(() =>
                {
                    Unpark();
                    target.Position = m_cachePosition;
                    RestoreSprites();
                    OnTweenBackAction?.Invoke(this);
                });
                break;
            case DragBackEffect.TweenScale:
                Park();
                RestoreSprites();
                (target.Position, target.Scale, target.LocalEuler) = (m_cachePosition, Vec3.Zero, m_cacheRotation);
                target.ScaleTo(m_cacheScale, backDuring).Eased(tweenEase).Then(() =>
                {
                    Unpark();
                    OnTweenBackAction?.Invoke(this);
                });
                break;
            case DragBackEffect.ScaleDestroy:
                Park();
                target.ScaleTo(Vec3.Zero, backDuring).Eased(tweenEase).Then(() => Vanish(target));
                break;
            case DragBackEffect.FadeOutDestroy:
                Park();
                FadeOut(target).Then(() => Vanish(target));
                break;
            case DragBackEffect.Destroy:
                target.Destroy();
                break;
            default:
                RestoreSprites();
                (target.Position, target.LocalEuler, target.Scale) = (m_cachePosition, m_cacheRotation, m_cacheScale);
                break;
        }
    }

    /// <summary>
    /// Keeps new presses out while an effect runs. The two effects that keep the target call Unpark
    /// before OnTweenBackAction, so listeners find it ready to drag.
    /// </summary>
    private void Park() => (Enabled, m_canDrag) = (false, false);

    private void Unpark() => (Enabled, m_canDrag) = (true, true);

    private void Vanish(Node target)
    {
        target.Destroy();
        OnTweenBackAction?.Invoke(this);
    }

    // A group's alpha fades the UI below it; the sprites of a world object fade with it by their own colours.
    private ValueTween FadeOut(Node target)
    {
        var group = target.GetOrAdd<UiGroup>();
        // ToList reads the starting alphas once. A lazy query would read the faded values again at
        // each step and compound the fade. A sprite that starts at 0.8 has 0.4 when the group is
        // at 0.5.
        var sprites = target.GetAllBelow<SpriteRenderer>(includeHidden: true).Select(sprite => (sprite, sprite.Alpha)).ToList();
        return Tween.Between(group.Alpha, 0, backDuring, alpha =>
        {
            group.Alpha = alpha;
            foreach (var (sprite, start) in sprites)
                sprite.Alpha = start * alpha;
        }).For(target).Eased(tweenEase);
    }
}
