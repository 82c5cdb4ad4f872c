using Engine.Input;

namespace Game.Kitchen;

public partial class InteractObject
{
    public DragType dragType;

    /// <summary>The share of the way to the finger that is covered in each step.</summary>
    public float dragSmoothStep = 0.2f;

    /// <summary>Squashes the circle of <see cref="DragType.AroundPoint"/> in y.</summary>
    public float lerpValue = 1;

    /// <summary>True draws the object's origin to the finger; false keeps hold of it where it was grabbed.</summary>
    public bool correctDragOffset = true;

    /// <summary>
    /// Where a thing drawn to the finger is held, when not by its origin: a pair of tongs is held near its tips, so that
    /// what it carries hangs at the finger. A thing held where it is taken keeps the point that the finger took, and its
    /// grip is only where the hint's hand takes it: a spatula by its handle.
    /// </summary>
    public Node? grip;

    /// <summary>The least and greatest world x while dragged.</summary>
    public Vec2 posLimitX = (-NoLimit, NoLimit);

    /// <summary>The least and greatest world y while dragged.</summary>
    public Vec2 posLimitY = (-NoLimit, NoLimit);

    public Node? aroundPoint;
    public float aroundSmoothStep = 0.02f;
    public float rotateSmoothStep = 0.2f;

    protected Vec3 _dragWorldPos;
    private Vec3 _dragOffset;
    private Vec2 _aroundPointWorldPos;
    private float _rotateRadius;

    // The eased angle of either turning law, and what is added to the finger's angle to give its target.
    private float _smoothAngle;
    private float _angleOffset;

    /// <summary>Degrees turned in either direction since <see cref="ResetRotationDelta"/>.</summary>
    public float TotalRotation { get; private set; }

    /// <summary>Degrees turned counter-clockwise, less those turned back, since <see cref="ResetRotationDelta"/>.</summary>
    public float CurrentRotateAngle { get; private set; }

    private bool IsTurning => dragType is DragType.AroundPoint or DragType.AroundPointAndRotate;
    private float FingerAngle => (_dragWorldPos.XY - _aroundPointWorldPos).Angle;

    public void SetLimitX(Vec2 limit) => posLimitX = limit;
    public void SetLimitY(Vec2 limit) => posLimitY = limit;
    public void SetDragType(DragType type) => dragType = type;
    public void SetAroundPoint(Node point) => aroundPoint = point;
    public void ResetRotationDelta() => (TotalRotation, CurrentRotateAngle) = (0, 0);

    /// <summary>Lets a tool bend the point that the finger leads it to.</summary>
    protected virtual Vec3 CorrectDragWorldPos(Vec3 worldPos) => worldPos;

    protected override void OnUpdate()
    {
        if (!_isTouch || !canDrag || !_isDrag)
            return;
        var to = dragType switch
        {
            DragType.AroundPoint => Circle(),
            DragType.AroundPointAndRotate => Crank(),
            _ => Vec2.Lerp(Node.XY, FingerTarget(), dragSmoothStep),
        };
        Node.XY = WithinLimits(to);
    }

    /// <summary>Where the finger is drawing a thing that follows it, held within its limits; none for one that turns.</summary>
    protected Vec2? Heading => IsTurning ? null : WithinLimits(FingerTarget());

    private Vec2 FingerTarget() => dragType switch
    {
        DragType.FollowFinger => _dragWorldPos.XY,
        DragType.FollowFingerXAxis => _dragWorldPos.XY with { Y = Node.XY.Y },
        DragType.FollowFingerYAxis => _dragWorldPos.XY with { X = Node.XY.X },
        _ => throw new ArgumentOutOfRangeException(nameof(dragType)),
    };

    /// <summary>
    /// The point of the world where the finger holds it, or would take it: for a thing drawn to the finger, its grip or
    /// else its origin; for one held where it is taken, the point that the finger took, which trails the finger as the
    /// thing does.
    /// </summary>
    public Vec2 HeldPoint => correctDragOffset ? (grip ?? Node).XY : Node.XY - _dragOffset.XY;

    /// <summary>
    /// Where the finger is leading a point of the thing: where it is bound for, which the thing eases towards a moment
    /// later. A quick little stroke of the finger is seen there whole, where the thing itself rounds it off.
    /// </summary>
    public Vec2 LedTo(Node point) => point.XY + (IsDragged && Heading is { } heading ? heading - Node.XY : Vec2.Zero);

    /// <summary>How far the grip lies from the origin, which is what follows the finger.</summary>
    private Vec3 GripLead => grip is null ? Vec3.Zero : grip.Position - Position;

    private Vec2 WithinLimits(Vec2 point) =>
        (Mathx.Clamp(point.X, posLimitX.X, posLimitX.Y), Mathx.Clamp(point.Y, posLimitY.X, posLimitY.Y));

    private Vec3 FingerPoint(PointerEvent pointer) => CorrectDragWorldPos(Camera.Main.ScreenToWorld(pointer.Position));

    private void Grab(Vec3 finger)
    {
        (_dragWorldPos, _dragOffset) = (correctDragOffset ? finger - GripLead : Position, Position - finger);
        if (dragType == DragType.AroundPoint)
        {
            _aroundPointWorldPos = aroundPoint!.XY;
            var arm = Node.XY - _aroundPointWorldPos;
            (_rotateRadius, _smoothAngle, _angleOffset) = (arm.Length, arm.Angle, 0);
        }
        else if (dragType == DragType.AroundPointAndRotate)
        {
            (_aroundPointWorldPos, _smoothAngle) = (Node.XY, Node.Angle);
            _angleOffset = _smoothAngle - FingerAngle;
        }
        else
        {
            ClearShakeAni();
            LeaveContainer(forgotten: false);
            Order = HeldOrder;
        }
    }

    private Vec2 Circle()
    {
        var (x, y) = Vec2.FromAngle(TurnTowardsFinger(aroundSmoothStep)) * _rotateRadius;
        var squash = Mathx.Lerp(1, lerpValue, y == 0 ? 1 : x / y);
        return _aroundPointWorldPos + new Vec2(x, y * squash);
    }

    private Vec2 Crank()
    {
        Node.Angle = TurnTowardsFinger(rotateSmoothStep);
        return Node.XY;
    }

    private float TurnTowardsFinger(float easing)
    {
        var step = Mathx.Turn(_smoothAngle, FingerAngle + _angleOffset) * Mathx.Clamp01(easing);
        TotalRotation += MathF.Abs(step);
        CurrentRotateAngle += step;
        return _smoothAngle += step;
    }
}
