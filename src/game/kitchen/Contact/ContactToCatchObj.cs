namespace Game.Kitchen;

/// <summary>
/// A spatula, spoon or pair of tongs: on every drag step, and where it is let go, it reports each listed node that its tip
/// is near, or that its tip is over when the node has an area of its own, as a plate that takes a pour anywhere on it.
/// </summary>
public class ContactToCatchObj : InteractObject
{
    /// <summary>Where scripts put what the tool carries.</summary>
    public Node container = null!;

    public Node checkPoint = null!;
    public float checkDistance = 1;

    /// <summary>
    /// How near its tip must pass a node to take it while the tool is on its way; where it is let go the whole
    /// <see cref="checkDistance"/> counts. A scoop that passes one dish on its way to another then takes only the one that
    /// it goes over or is put down on. Unset, the tool takes whatever it passes within reach of.
    /// </summary>
    public float passingDistance = float.PositiveInfinity;
    public List<Node> contactObjects = [];

    /// <summary>
    /// Whether, of the nodes that its tip reaches at once, the nearest is reported first: tongs over a row of pieces close
    /// together take the one under their tips, not the one that comes first in the list.
    /// </summary>
    public bool nearestFirst;

    /// <summary>
    /// Above 0, the tool takes nothing on its way, only where it comes to rest, moving slower than this, in world units a
    /// second, or where it is let go: tongs swept along a row of pieces pass them by and close on the one they are brought
    /// to. Set <see cref="nearestFirst"/> with it, for a rest in reach of several.
    /// </summary>
    public float restingSpeed;

    private Action<ContactToCatchObj, Node>? _onContactAction;

    // Where the tip was in the last step, and how fast it has gone of late, in world units a second.
    private Vec2 _lastTip;
    private float _tipSpeed;

    /// <summary>
    /// The seconds over which the tip's speed is averaged: a mouse that reports a few times a second leaves the tool still
    /// for a moment between its reports, which is not a rest.
    /// </summary>
    private const float SpeedWindow = 0.08f;

    /// <summary>The speed, in restingSpeeds, at which a tool just picked up counts as setting off.</summary>
    private const float MovingSpeed = 4;

    // What the walk in order of nearness has reported in this step.
    private readonly List<Node> _reported = [];

    // The entry that the walk of the list has reached, or -1 between walks.
    private int _at = -1;

    public void SetEvent(Action<ContactToCatchObj, Node>? call) => _onContactAction = call;
    public void AddContactObj(Node trans) => contactObjects.Add(trans);
    public void AddContactObj(IEnumerable<Node> list) => contactObjects.AddRange(list);
    public void ClearContactObj() => contactObjects.Clear();

    /// <summary>Takes one node off the list, also from inside a handler, without the walk skipping the next one.</summary>
    public void RemoveContactObj(Node trans)
    {
        var index = contactObjects.IndexOf(trans);
        if (index < 0)
            return;
        contactObjects.RemoveAt(index);
        if (index <= _at)
            _at--;
    }

    public void SetDistance(float dis) => checkDistance = dis;

    /// <summary>
    /// Whether drag steps reach where the finger is leading the tip, rather than where the tip is, as tongs take what the
    /// finger points at: the tool trails the finger by a few frames, and a quick finger that sweeps over a piece and on has
    /// still pointed at it, while the trailing tip, having let one piece go, must not pick up the next on its way.
    /// </summary>
    public bool reachesAhead;

    protected override void OnStart() => SetDragEvent(onDrag: CatchObject, onEndDrag: CatchAtRelease);

    private void CatchObject()
    {
        if (restingSpeed > 0)
            return;
        var tip = checkPoint.XY + (reachesAhead && Heading is { } heading ? heading - Node.XY : Vec2.Zero);
        Catch(near: target => Reaches(tip, target, MathF.Min(checkDistance, passingDistance)), tip);
    }

    // A tool that takes only what it rests over is looked at in every step that it is held, moved or not: a finger that
    // has stopped sends no drag steps while the tool settles.
    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (restingSpeed <= 0)
            return;
        var (tip, last) = (checkPoint.XY, _lastTip);
        _lastTip = tip;
        if (!IsDragged || Clock.Delta <= 0)
        {
            // Picked up, it sets off as if moving, and must come to rest before it takes anything.
            _tipSpeed = float.PositiveInfinity;
            return;
        }

        var now = Vec2.Distance(tip, last) / Clock.Delta;
        if (float.IsInfinity(_tipSpeed))
            _tipSpeed = MovingSpeed * restingSpeed;
        _tipSpeed = Mathx.Lerp(_tipSpeed, now, 1 - MathF.Exp(-Clock.Delta / SpeedWindow));
        if (_tipSpeed <= restingSpeed)
            CatchResting(tip);
    }

    // Its own method, so that the closure is made only when a resting tool looks, not in every step of every tool.
    private void CatchResting(Vec2 tip) => Catch(near: target => Reaches(tip, target, checkDistance), tip);

    // A finger that stops over the food sends no more drag steps while the tool catches up with it, so a drop is
    // checked as well: where the tip is now, and where the finger was leading it.
    private void CatchAtRelease()
    {
        var lead = Heading is { } heading ? heading - Node.XY : Vec2.Zero;
        Catch(near: target => Reaches(checkPoint.XY, target, checkDistance)
            || Reaches(checkPoint.XY + lead, target, checkDistance), checkPoint.XY);
    }

    private static bool Reaches(Vec2 tip, Node target, float reach) =>
        Vec2.Distance(tip, target.XY) <= reach || target.Get<Collider>() is { } area && area.Contains(tip);

    // Handlers may empty and refill the list on each report, so the nearest of what it holds now is looked for afresh
    // each time; nothing is reported twice in one step.
    private void CatchNearestFirst(Func<Node, bool> near, Vec2 tip)
    {
        _reported.Clear();
        while (true)
        {
            var (nearest, best) = ((Node?)null, float.PositiveInfinity);
            foreach (var target in contactObjects)
            {
                var distance = Vec2.Distance(tip, target.XY);
                if (distance < best && !_reported.Contains(target) && near(target))
                    (nearest, best) = (target, distance);
            }

            if (nearest is null)
                break;
            _reported.Add(nearest);
            _onContactAction?.Invoke(this, nearest);
        }

        _reported.Clear();
    }

    private void Catch(Func<Node, bool> near, Vec2 tip)
    {
        if (nearestFirst)
        {
            CatchNearestFirst(near, tip);
            return;
        }

        // Handlers refill this list while it is walked, so re-read the count on every turn.
        for (_at = 0; _at < contactObjects.Count; _at++)
        {
            if (near(contactObjects[_at]))
                _onContactAction?.Invoke(this, contactObjects[_at]);
        }

        _at = -1;
    }
}
