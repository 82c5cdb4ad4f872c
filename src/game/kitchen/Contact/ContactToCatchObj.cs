namespace Game.Kitchen;

/// <summary>A spatula, spoon or pair of tongs: on every drag step it reports each listed node that its tip is near.</summary>
public class ContactToCatchObj : InteractObject
{
    /// <summary>Where scripts put what the tool carries.</summary>
    public Node container = null!;

    public Node checkPoint = null!;
    public float checkDistance = 1;
    public List<Node> contactObjects = [];

    private Action<ContactToCatchObj, Node>? _onContactAction;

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

    protected override void OnStart() => SetDragEvent(onDrag: CatchObject);

    private void CatchObject()
    {
        // Handlers refill this list while it is walked, so re-read the count on every turn.
        for (_at = 0; _at < contactObjects.Count; _at++)
        {
            if (Vec2.Distance(checkPoint.XY, contactObjects[_at].XY) <= checkDistance)
                _onContactAction?.Invoke(this, contactObjects[_at]);
        }

        _at = -1;
    }
}
