using Engine.Input;

namespace KORVEL.Ui;

/// <summary>
/// Follows the primary pointer in the world and tells the 2D colliders under it by message: "OnDown", "OnMove", "OnUp",
/// "OnClick" and "OnClickNone", each with the touch's <see cref="TouchEvent"/>.
/// </summary>
public sealed class GameViewInputManager : Component
{
    /// <summary>
    /// Frames in which the pointer is over the UI are ignored, except that a release there still ends the touch.
    /// </summary>
    public bool isCheckOnUi = true;

    public int layerMask = Layers.Everything;

    /// <summary>Turns screen points into world points; the main camera when none is set.</summary>
    public Camera? raycastCamera;

    /// <summary>When set, the only receiver of every message.</summary>
    public Node? messageReceiver;

    /// <summary>A release less than this many seconds after the press can be a click.</summary>
    public float clickDelta = 0.5f;

    [Transient] private TouchEvent? m_event;
    [Transient] private bool m_isTouchDown;
    [Transient] private float m_touchTimeDelta;
    [Transient] private Collider? m_touchTarget;

    protected override void OnStart() => raycastCamera ??= Camera.MainOrNull;

    protected override void OnUpdate()
    {
        if (isCheckOnUi && InputTool.CheckMouseOnUI())
        {
            // A touch that ends over the UI still ends: its objects hear "OnUp", though it is no click.
            if (m_isTouchDown && Pointer.WentUp)
            {
                m_isTouchDown = false;
                Release(mayClick: false);
            }

            return;
        }

        if (Pointer.WentDown)
        {
            m_isTouchDown = true;
            Press();
        }
        else if (!m_isTouchDown)
            return;
        else if (Pointer.WentUp)
        {
            m_isTouchDown = false;
            Release(mayClick: true);
        }

        if (m_isTouchDown && Pointer.IsHeld)
            Move();
    }

    private Vec3 PointerInWorld() => (raycastCamera.Exists() ? raycastCamera : Camera.Main).ScreenToWorld(Pointer.Position);

    private Collider? ColliderAt(Vec3 point) => Shapes.AtPoint(point.XY, layerMask) is [var first, ..] ? first : null;

    private void Press()
    {
        m_touchTimeDelta = (float)Clock.RealTime;
        m_event = new TouchEvent();
        m_event.pressPosition = m_event.position = PointerInWorld();
        m_touchTarget = ColliderAt(m_event.pressPosition);
        if (m_touchTarget is null)
            return;
        m_event.pressObject = m_touchTarget.Node;
        Send("OnDown");
    }

    private void Move()
    {
        var touch = m_event!;
        var point = PointerInWorld();
        touch.delta = point - touch.position;
        touch.position = point;
        m_touchTarget = ColliderAt(touch.position);
        touch.pointerOnObject = m_touchTarget?.Node;
        Send("OnMove");
    }

    private void Release(bool mayClick)
    {
        var touch = m_event!;
        touch.position = PointerInWorld();
        var quick = (float)Clock.RealTime - m_touchTimeDelta < clickDelta;
        if (mayClick)
        {
            // The hit test is made where the touch began, not where it ends.
            m_touchTarget = ColliderAt(touch.pressPosition);
            if (m_touchTarget is not null)
            {
                touch.pointerOnObject = m_touchTarget.Node;
                if (quick && touch.pressObject == touch.pointerOnObject)
                    Send("OnClick");
            }
            else
            {
                if (touch.pressObject is null && quick)
                    Send("OnClickNone");
                touch.pointerOnObject = null;
            }
        }

        Send("OnUp");
        (m_event, m_touchTarget, m_touchTimeDelta) = (null, null, 0);
    }

    private void Send(string message)
    {
        var touch = m_event!;
        if (messageReceiver is not null)
        {
            if (messageReceiver.Exists())
                messageReceiver.Call(message, touch);
            return;
        }

        if (touch.pointerOnObject.Exists())
            touch.pointerOnObject.Call(message, touch);
        if (touch.pressObject.Exists() && touch.pressObject != touch.pointerOnObject)
            touch.pressObject.Call(message, touch);
    }

    /// <summary>One touch, from its press to its release, in world points.</summary>
    public sealed class TouchEvent
    {
        public Vec3 pressPosition;
        public Vec3 position;
        public Vec3 delta;
        public Node? pressObject;
        public Node? pointerOnObject;
    }
}
