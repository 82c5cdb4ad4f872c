/*
 * Sets out the last stage, where soup, milk, lemon and coriander go into a bowl in front of the
 * cat. `Serving` stacks the bowl's contents unseen, gives each thing a drop zone with a matching
 * key, and then registers the named tracks that bring those contents into view. The tracks work on
 * the nodes made earlier in the method, so they have to come after them. Hints at the end follow
 * the state of the zones and the things.
 */
namespace Game.Levels;

internal static partial class Level20Scene
{
    private const string PotKey = "Lv20_Pot", MilkKey = "Lv20_Milk", LemonKey = "Lv20_Lemon", CorianderKey = "Lv20_Coriander";
    /// <summary>
    /// The contents take orders 3 to 6, between the bowl's back at 0 and its front at 12, so the
    /// front wall hides their lower edge.
    /// </summary>
    private const int BowlOrder = 0, InBowl = 3, BowlRim = 12;
    private static readonly Vec2 BowlAt = (0, -1.9f);

    private static void Serving(Level20 level, Node stage)
    {
        const float Edge = 0.8f;
        Room(stage, Edge, buoyX: 3.4f);
        stage.Sprite("Place_Bunting", at: (0, 6.9f), order: OnWall + 3);
        stage.Cover("Place_Tablecloth", new Rect(-4.6f, -9.6f, 9.2f, 6.4f), UnderThings);

        var customer = stage.Child("Customer", (0, Edge));
        level.moveInTrans = customer.Child("Cat");
        level.moveInTrans.CatAtCounter(Coat.Ginger, edge: default, counterOrder: PlaceWords.CounterOrder, scale: 0.7f)
            .Play("aniHappy", loop: true);

        var bowl = stage.Child("Bowl", BowlAt);
        bowl.Sprite("SoupBowl", order: BowlOrder);
        bowl.Sprite("SoupBowlFront", order: BowlRim);
        // Soup, milk and lemon juice start transparent and are faded in by their own tracks; the
        // coriander leaves are switched on whole by `Complete`.
        var soup = bowl.Sprite("BowlSoup", order: InBowl).Faded();
        var milk = bowl.Sprite("MilkSwirl", order: InBowl + 1).Faded();
        var lemonJuice = bowl.Sprite("LemonSheen", order: InBowl + 2).Faded();
        var coriander = bowl.Sprite("CorianderLeaves", at: (0.3f, 0.1f), order: InBowl + 3).Node.Hidden();
        level.complete01 = bowl.Sparkles(at: (0, 0.5f)).Hidden().Node;
        // The pot's steam comes over to the bowl, beside the celebration.
        level.completeParticle = stage.Child("OverBowl", BowlAt + (0, 0.6f)).Child("Celebration");
        level.completeParticle.Confetti(at: (0, 1.5f)).Stopped();
        var burst = bowl.Hearts(at: (0, 1.2f)).Hidden().Node;

        // The pot lands already tipped at -35, and `PourSoup` turns it on from there. The zone
        // itself is silent because that track plays the pouring sound; the milk's zone is silent
        // for the same reason.
        level.potContainer = bowl.DropZone("ForPot", default, (5, 3), PotKey, order: BowlRim + 8)
            .Landing((-1.7f, 2), angle: -35).Sounding(null);
        level.milkContainer = bowl.DropZone("ForMilk", default, (5, 3), MilkKey, order: BowlRim + 8).Landing((0.4f, 0.1f))
            .Sounding(null);
        level.lemonContainer = bowl.DropZone("ForLemon", default, (5, 3), LemonKey, order: BowlRim + 8).Landing((0.2f, 1.4f))
            .Sounding("SFX_Cooking_LV020_Squeeze");
        level.corianderContainer = bowl.DropZone("ForCoriander", default, (5, 3), CorianderKey, order: BowlRim + 8)
            .Landing((0.3f, 0.2f), scale: 0.8f).Sounding("SFX_Cooking_LV020_Sprinkle");

        var pot = level.pot = stage.Draggable("PotOfSoup", at: (-3, -5.4f), PotKey, scale: 0.62f).HeldAnywhere();
        // The stream is a child of the pot, so it turns with it and needs no track of its own for
        // that.
        var potStream = pot.Node.Sprite("Kit_Stream", at: (-1.9f, 0.1f), order: -1, angle: 0).Tinted(Broth).Node.Hidden();
        // Takes the place of the pot's full look after pouring. As another child of the same pot,
        // it shares the turn back to -35.
        var emptied = pot.Node.Sprite("PotEmptied", scale: 0.62f).Node.Hidden();
        var bottle = Bottle(stage, "MilkBottle", at: (3.7f, -4.2f), MilkKey, Milk, out level.milkSkeleton, out var milkInside);
        // `Bottle` sets this value to 1; the milk starts at 0.85 instead. The material is there
        // because `Bottle` has already shaded the contents.
        milkInside.Material!.Set("_Progress", 0.85f);
        var lemon = stage.Handle("Lemon", (1.3f, -7.3f), (1.4f, 1.1f), LemonKey);
        level.lemonSkeleton = lemon.Node.Skeleton("Squeezing", SqueezeRig());
        var herbs = stage.Draggable("Coriander", at: (3.9f, -7.4f), CorianderKey);

        var tracks = level.sequencerController;
        // About 2.1 seconds in all: 0.4 to tip, 1.4 while the soup fades in under the stream, 0.3
        // to tip back. The full pot is swapped for the empty one before it turns back.
        tracks.Add("PourSoup").Rotate(pot, -60, 0.4f).Show(potStream).Sound("SFX_Cooking_LV020_PourSoup")
            .Fade(soup, 1, 1.4f, Ease.Linear).Hide(potStream).Hide(pot.Look()).Show(emptied).Rotate(pot, -35, 0.3f);
        // The fade sits between the two sounds, so its 1.4 seconds also set how long the pouring
        // is heard.
        tracks.Add("PourMilk").Sound("SFX_Cooking_Common_PourWater").Fade(milk, 1, 1.4f, Ease.Linear)
            .Sound("SFX_Cooking_Common_PourWater_Stop");
        tracks.Add("PourLemon").Wait(0.3f).Fade(lemonJuice, 1, 0.9f, Ease.Linear).Wait(0.3f);
        // The leaves appear first, because the bunch that was dropped has already vanished through
        // the `Bind` handler below. The hearts and the cat's move follow.
        tracks.Add("Complete").Show(coriander).Squash(bowl, 0.06f, 0.5f).Sound("SFX_Tips_LV020_Done").Show(burst)
            .MoveX(level.moveInTrans, 0, 1.2f, Ease.OutQuad).Sound("SFX_Cooking_Common_Cat").Wait(0.4f);

        // Hides the dragged bunch as soon as it lands; the leaves in the bowl are a separate node
        // that waits for `Complete`.
        herbs.Bind += _ => herbs.Node.Active = false;
        Nudge(stage, pot, level.potContainer,
            () => level.potContainer.Interactable && pot.Interactable && !level.potContainer.IsDone);
        Nudge(stage, bottle, level.milkContainer, () => level.milkContainer.Interactable && bottle.Interactable);
        // Milk and lemon may both be usable at once, so the lemon's hint waits until the milk's
        // place has closed.
        Nudge(stage, lemon, level.lemonContainer, () => level.lemonContainer.Interactable && lemon.Interactable
            && !level.milkContainer.Interactable);
        Nudge(stage, herbs, level.corianderContainer, () => level.corianderContainer.Interactable);
    }

    /// <summary>Half a lemon pressed over the bowl, its juice dripping down.</summary>
    private static Rig SqueezeRig() => new Rig()
        .Part("Lemon", sprite: "Lemon")
        .Part("Drop", at: (0, -0.5f), sprite: "LemonDrop", hidden: true)
        .Part("Drop2", at: (0.25f, -0.45f), sprite: "LemonDrop", hidden: true)
        .Animation("aniPlay", 0.8f).Stretch("Lemon", (0.2f, 1.1f, 0.8f), (0.6f, 1.1f, 0.8f), (0.8f, 1, 1))
            .Show("Drop", 0.2f, 0.8f).Drift("Drop", (0, -1.2f)).Show("Drop2", 0.3f, 0.8f).Drift("Drop2", (0, -1.1f), phase: 0.4f);
}
