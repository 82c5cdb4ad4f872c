namespace Game.Kitchen;

/// <summary>Makes a thing wet: once tissues have wiped off its stains, its dry version takes its place.</summary>
public sealed class DryStep : Component
{
    public InteractObject interactObj = null!;
    public InteractObject dryInteractObj = null!;

    /// <summary>The first tissue of the box that goes with it.</summary>
    public InteractObject? dryPaper;

    /// <summary>What shows when the wet thing is set down.</summary>
    public Node? underWater;

    /// <summary>A film of water on the thing, which thins as its stains are wiped.</summary>
    public SpriteRenderer? film;

    /// <summary>The stains that are left.</summary>
    public List<Collider> waterCollider2Ds = [];

    /// <summary>Whether tissues report their drags to <see cref="showFiger"/>.</summary>
    public bool withFinger;

    public bool canDry = true;

    /// <summary>Asks the level to show or hide its hint.</summary>
    public Action<bool>? showFiger;

    public Action? CleanDry;

    public void SetCanDry(bool allowed) => canDry = allowed;

    /// <summary>Whether there is something to wipe. The first call after the last stain has gone does the drying.</summary>
    public bool CanDry()
    {
        if (canDry && waterCollider2Ds.Count == 0)
        {
            TurnDry();
            return false;
        }

        return canDry;
    }

    // The stains that there were, and the alpha that they had in all.
    private float _wetness;

    protected override void OnCreate()
    {
        interactObj.Bind += OnSetDown;
        _wetness = Wetness();
    }

    protected override void OnUpdate()
    {
        if (film.Exists() && _wetness > 0)
            film.Alpha = Wetness() / _wetness;
    }

    // Asked every step, so a plain loop rather than a query.
    private float Wetness()
    {
        var alpha = 0f;
        foreach (var stain in waterCollider2Ds)
            alpha += stain.Node.Require<SpriteRenderer>().Alpha;
        return alpha;
    }

    private void OnSetDown(InteractContainer place)
    {
        (interactObj.Interactable, canDry) = (false, true);
        if (underWater.Exists())
            underWater.Active = true;
    }

    private void TurnDry()
    {
        canDry = false;
        interactObj.UnBindContainer();
        Node.Active = false;
        dryInteractObj.Position = Node.Position;
        dryInteractObj.Node.Active = true;
        dryInteractObj.CastContainer();
        CleanDry?.Invoke();
    }
}
