namespace Game.Kitchen;

/// <summary>The scene's words for drying, wiping and clearing up.</summary>
public static class WipeWords
{
    /// <summary>The key of a used tissue.</summary>
    public const string UsedTissue = "LV5_TissueUsed";

    private const float FadePerUnit = 0.3f;

    /// <summary>Where drops stand unless told otherwise, in shares of the picture's size.</summary>
    private static readonly Vec2[] UsualDrops = [(-0.24f, 0.1f), (0.22f, 0.14f), (0.02f, -0.14f)];

    /// <summary>
    /// Wets a thing: a film in its own shape lies on it under drops of water, and <paramref name="dry"/> stays hidden until
    /// the drops are wiped off. <paramref name="shape"/> gives the film's outline where the thing has no picture of its own.
    /// </summary>
    public static DryStep DriesInto(this InteractObject wet, InteractObject dry, string? shape = null, params Vec2[] drops)
    {
        var area = Rect.Enclosing(wet.polygonCollider.Points);
        var places = drops.Length > 0 ? drops : UsualDrops.Select(share => area.Center + area.Size * share);
        var film = Film(wet, shape);
        return wet.Node.Add(new DryStep
        {
            interactObj = wet,
            dryInteractObj = dry.Hidden(),
            underWater = film.Node,
            film = film,
            waterCollider2Ds =
                [.. places.Select((at, i) => wet.Node.Sprite("Kit_Drops", at, order: 5).Flipped(i % 2 == 1).Shape())],
        });
    }

    // The film is cut to the outline of the thing's picture, so none of it spreads past the thing onto what it lies on.
    private static SpriteRenderer Film(InteractObject wet, string? shape)
    {
        var outline = shape is null ? wet.Look() : wet.Node.Sprite(shape, name: "FilmShape").Hidden();
        var cut = outline.Node.Child("Film");
        cut.Add<MaskShape>().Sprite = outline.Sprite;
        var bounds = outline.Sprite!.Rect;
        var film = cut.Sprite("Kit_WetSheen", bounds.Center, order: 2).Hidden();
        film.Node.Scale = (bounds.Size / film.Sprite!.Size).WithZ(1);
        film.Masking = Masking.Inside;
        return film;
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
