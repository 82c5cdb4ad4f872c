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

    public void SetEvent(Action<ContactToCatchObj, Node>? call) => _onContactAction = call;
    public void AddContactObj(Node trans) => contactObjects.Add(trans);
    public void AddContactObj(IEnumerable<Node> list) => contactObjects.AddRange(list);
    public void ClearContactObj() => contactObjects.Clear();
    public void SetDistance(float dis) => checkDistance = dis;

    protected override void OnStart() => SetDragEvent(onDrag: CatchObject);

    private void CatchObject()
    {
        // Handlers refill this list while it is walked, so re-read the count on every turn.
        for (var i = 0; i < contactObjects.Count; i++)
        {
            if (Vec2.Distance(checkPoint.XY, contactObjects[i].XY) <= checkDistance)
                _onContactAction?.Invoke(this, contactObjects[i]);
        }
    }
}
