namespace Game.Kitchen;

/// <summary>The scene's words for drying, wiping and clearing up.</summary>
public static class WipeWords
{
    /// <summary>The key of a used tissue.</summary>
    public const string UsedTissue = "LV5_TissueUsed";

    private const float FadePerUnit = 0.3f;

    /// <summary>Where drops stand unless told otherwise, in shares of the picture's size.</summary>
    private static readonly Vec2[] UsualDrops = [(-0.24f, 0.1f), (0.22f, 0.14f), (0.02f, -0.14f)];

    /// <summary>Puts drops of water on a thing, and hides <paramref name="dry"/> until they are wiped off.</summary>
    public static DryStep DriesInto(this InteractObject wet, InteractObject dry, params Vec2[] drops)
    {
        var area = Rect.Enclosing(wet.polygonCollider.Points);
        var places = drops.Length > 0 ? drops : UsualDrops.Select(share => area.Center + area.Size * share);
        var puddle = wet.Node.Sprite("Kit_Puddle", area.Center - Vec2.Up * area.Height / 8, order: -1).Hidden();
        puddle.Node.Scale = (area.Size * 1.3f / puddle.Sprite!.Size).WithZ(1);
        return wet.Node.Add(new DryStep
        {
            interactObj = wet,
            dryInteractObj = dry.Hidden(),
            underWater = puddle.Node,
            waterCollider2Ds =
                [.. places.Select((at, i) => wet.Node.Sprite("Kit_Drops", at, order: 5).Flipped(i % 2 == 1).Shape())],
        });
    }

    /// <summary>A box and its first tissue. Each is good for <paramref name="soaks"/> stains, then is litter.</summary>
    public static TissueController TissueBox(this Node parent, Vec2 at, DryStep dries, float soaks = 2,
        int order = TouchWords.UsualOrder)
    {
        parent.Sprite("Kit_TissueBox", at, order - 1);
        var tissue = parent.Draggable<TissueController>("Kit_Tissue", at, order: order);
        tissue.Look().Faded().Holder();
        (tissue.icon, tissue.tuft) = (tissue.Look(), tissue.Node.Sprite("Kit_TissueTuft").Node);
        (tissue.dryStep, dries.dryPaper) = (dries, tissue);
        (tissue.rate, tissue.maxCleanCount, tissue.spriteName) = (FadePerUnit, soaks, "Kit_TissueUsed");
        tissue.StaysPut();
        (tissue.goBack, tissue.litters) = (true, true);
        return tissue;
    }

    /// <summary>A sponge, or any other picture, that rubs away the stains which a script gives it.</summary>
    public static FadeEraseController Wiper(this Node parent, Vec2 at, string sprite = "Kit_Sponge",
        int order = TouchWords.UsualOrder) =>
        parent.Draggable<FadeEraseController>(sprite, at, order: order).With(it => it.fadePower = FadePerUnit);

    /// <summary>A bin. It takes one thing at a time, so the script must unbind and hide, or destroy, what lands in it.</summary>
    public static InteractContainer Bin(this Node parent, Vec2 at, string accepts = UsedTissue, int order = 0) =>
        parent.Vessel("Kit_Bin", at, accepts, order).Landing((0, -0.2f), scale: 0.6f);

    /// <summary>Throws litter away: it is off the level's count at once, and destroyed at the frame's end.</summary>
    public static void Throw(this InteractObject litter)
    {
        litter.Node.Get<ILitter>()?.TakeOffCount();
        litter.Node.Destroy();
    }
}

/// <summary>A used tissue or a scrap: something on the level's litter count until it is thrown away.</summary>
public interface ILitter
{
    /// <summary>Takes it off the count, once however often this is called.</summary>
    void TakeOffCount();
}
