/*
 * Sets out the stove stage, where oil, shrimp heads, water and three pastes turn into broth.
 * `SoupBase` builds the pot as a stack of liquids, adds the bottles, lighter, strainer and can,
 * and registers the tracks that fade one liquid into the next. Sounds and hints are given as
 * functions that look at the current state of the nodes, so they need no calls from elsewhere when
 * play moves on. `Pot`, `Food` and `Bottle` are shared with the later stages.
 */
namespace Game.Levels;

internal static partial class Level20Scene
{
    private const string OilKey = "Lv20_Oil", WaterKey = "Lv20_Water";
    /// <summary>
    /// Limits for what is drawn in a pot, here and in `Seasoning`: contents start at 2 and must
    /// stay under the near wall at 14.
    /// </summary>
    private const int InPot = 2, PotRim = 14;
    private const float PotScale = 0.8f, StoveScale = 0.85f, CanX = -4.35f, CanStandY = 1.4f;

    private static readonly string[] Pastes = ["Lv20_GarlicPaste", "Lv20_GingerPaste", "Lv20_ShallotPaste"];

    private static void SoupBase(Level20 level, Node stage)
    {
        const float Edge = 3.4f;
        Room(stage, Edge, window: false, buoyX: 3.6f);
        stage.Sprite("Place_Rail", at: (0.2f, 6.2f), order: OnWall);
        stage.Sprite("FishingNet", at: (-2.7f, 5.6f), order: OnWall + 1);
        stage.Sprite("Place_Jars", at: (-4.1f, Edge + 0.35f), order: AtEdge, scale: 0.75f);

        var hob = stage.Stove(at: (-0.4f, -2.3f));
        hob.Node.Scale = Vec3.All(StoveScale);
        hob.Switch.Node.Active = false;
        // This node doubles as the sign that the stove is lit: the burner's sound and the
        // lighter's hint below both read whether it is active. The stove's own switch is hidden,
        // since the lighter does that work.
        level.potOn = hob.OpenStove;
        var burner = hob.Node.Child("Burner", (-2.9f, -0.3f));
        // The pot is a sibling of the stove, not its child, so the stove's scale doesn't reach it
        // and its offset must be scaled by hand.
        var pot = stage.Child("Pot", hob.Node.LocalXY + Hob.PotAt * StoveScale);
        Pot(pot, PotScale);

        // Oil, water and broth lie at 2, 3 and 4, so each later liquid covers the one before as it
        // fades in. Bubbles at 12 and sizzle at 13 stay above them and behind the rim.
        level.potOilSkeleton = pot.Skeleton("Oil", Surface(OilGold, shimmer: true), order: InPot, scale: PotScale,
            play: "aniPlay");
        level.potLiquidSkeleton = pot.Skeleton("Water", Surface(Water), order: InPot + 1, scale: PotScale, play: "aniPlay");
        level.shrimpHeadSoupSkeleton = pot.Skeleton("Broth", Surface(Broth), order: InPot + 2, scale: PotScale,
            play: "aniPlay");
        level.potBubbleSkeleton = pot.Skeleton("Bubbles", BubblesRig(), order: PotRim - 2, scale: PotScale, play: "aniPlay");
        level.smoke = pot.Steam(at: (0, 0.5f), width: 3).Hidden().Node;

        // The silent zones for oil and water leave the pouring sounds to the tracks.
        level.oilBottleContainer = pot.DropZone("ForOil", default, (5.4f, 3), OilKey, order: PotRim + 5)
            .Landing((0.6f, 0.1f)).Sounding(null);
        level.waterBottleContainer = pot.DropZone("ForWater", default, (5.4f, 3), WaterKey, order: PotRim + 5)
            .Landing((0.6f, 0.1f)).Sounding(null);
        level.shrimpHeadContainer = HeadsInPot(pot);
        level.shrimpHeadSkeleton = pot.Skeleton("Sizzle", SizzleRig(), at: (-0.3f, 0.05f), order: PotRim - 1);
        // Every place takes any of the three pastes, as its key is all of them joined by spaces,
        // so they can go in in any order. The places land at x -1.2, 0 and 1.2, the middle one 0.1
        // higher.
        level.foodPotContainers = [.. Pastes.Select((_, i) => pot.DropZone($"Paste{i}", default, (5.4f, 3),
            string.Join(' ', Pastes), order: InPot + 6).Landing(((i - 1) * 1.2f, -0.25f + 0.1f * (i % 2)), scale: 0.7f)
            .Bouncy().Sounding("SFX_Cooking_LV020_Plop"))];

        var oil = Bottle(stage, "OilBottle", at: (3.35f, 1.2f), OilKey, OilGold, out level.oilSkeleton, out level.oilLiquid);
        var water = Bottle(stage, "WaterBottle", at: (4.55f, 1.35f), WaterKey, Water, out level.waterSkeleton,
            out level.waterLiquid);

        var lighter = level.lighter = stage.Scoop("Lighter", at: (3.2f, -4.6f), tip: (-1.45f, 0.05f), reach: 0.9f);
        lighter.HeldAnywhere();
        // Makes the burner something the lighter's tip can touch; the same node is the target of
        // the hint below.
        lighter.AddContactObj(burner);
        level.lighterParticle = lighter.checkPoint.Sprite("LighterFlame", at: (-0.15f, 0), order: 3).Node.Hidden();

        var strainer = level.strainer = stage.Scoop("Strainer", at: (4.05f, -1.6f), tip: (0, -0.95f), reach: 1.2f, angle: 10)
            .HeldAnywhere();
        var canStand = stage.Child("CanStand", (CanX, CanStandY));
        // The can starts far down, at -14.3 on the stage (1.4 - 15.7).
        level.transCan = canStand.Child("Can", (0, -15.7f));
        level.transCan.Sprite("Can", order: TrayOrder - 3);
        level.transCan.Child("PlacePoint", (0, 0.55f));
        // Marks where `PlacePoint` comes to lie when the can stands at -5.7 under its stand, ten
        // units above its start. The strainer's hint can then aim there whatever the can is doing.
        var canUp = canStand.Child("CanUp", (0, -5.7f + 0.55f));

        // Each of these functions gives a node while its state holds and null otherwise: flame
        // showing, stove lit, something in the strainer, something in the can.
        stage.Cue("SFX_Cooking_LV020_Lighter", () => level.lighterParticle.Active ? level.lighterParticle : null);
        stage.Cue("SFX_Cooking_LV020_Burner", () => level.potOn.Active ? level.potOn : null);
        stage.Cue("SFX_Cooking_LV020_Scoop", () => strainer.container.Children.Count > 0 ? strainer : null);
        // Found by name, so it must match the child added to the can above.
        var placePoint = level.transCan.Find("PlacePoint")!;
        stage.Cue("SFX_Cooking_LV020_IntoCan", () => placePoint.Children.Count > 0 ? placePoint : null);

        var tracks = level.sequencerController;
        // The wait of 1.6 seconds equals the default pouring time in `Bottle`; change one and the
        // sound no longer ends with the stream.
        tracks.Add("PourOil").Sound("SFX_Cooking_Common_PourOil").Call(level, nameof(level.SkeletonFade), level.potOilSkeleton)
            .Wait(1.6f).Sound("SFX_Cooking_Common_PourOil_Stop");
        tracks.Add("CookShrimpHead").Sound("SFX_Cooking_LV020_Fry").Play(level.shrimpHeadSkeleton, "aniPlay", loop: true)
            .Call(level, nameof(level.SkeletonFade), level.shrimpHeadSkeleton).Wait(1.8f);
        // The water comes in over the oil first. A second later the oil goes and broth and bubbles
        // rise together, so the pot is never seen empty between them.
        tracks.Add("PourWater").Sound("SFX_Cooking_Common_PourWater")
            .Call(level, nameof(level.SkeletonFade), level.potLiquidSkeleton)
            .Wait(1).Call(level, nameof(level.SkeletonFadeOut), level.potOilSkeleton)
            .Call(level, nameof(level.SkeletonFade), level.shrimpHeadSoupSkeleton)
            .Call(level, nameof(level.SkeletonFade), level.potBubbleSkeleton).Sound("SFX_Cooking_Common_PourWater_Stop")
            .Sound("SFX_Cooking_LV020_Boil").Wait(1.2f);

        var heads = level.shrimpHeadContainer;
        stage.DragHint(lighter, burner).Prompting(() => !level.potOn.Active, Hesitation);
        Nudge(stage, oil, level.oilBottleContainer, () => level.oilBottleContainer.Interactable);
        Nudge(stage, water, level.waterBottleContainer, () => level.waterBottleContainer.Interactable);
        Nudge(stage, Food(level, "ShrimpHeads"), heads, () => heads.Interactable && !heads.IsDone);
        // The strainer has two hints: towards the heads while they are among the things it can
        // touch, then towards the can once it carries something.
        Nudge(stage, strainer, heads, () => strainer.contactObjects.Contains(heads.Node) && strainer.Interactable);
        Nudge(stage, strainer, canUp, () => strainer.container.Children.Count > 0 && strainer.Interactable);
        // This order decides which paste is hinted. The first one still lying in a
        // `foodPlaceContainers` place is chosen; when none is left there, `Find` gives null and no
        // hint shows.
        List<InteractObject> pastes = [Food(level, "Garlic"), Food(level, "Ginger"), Food(level, "Shallot")];
        foreach (var paste in pastes)
            Nudge(stage, paste, level.foodPotContainers[0], () => level.foodPotContainers.Exists(spot => spot.Interactable)
                && pastes.Find(next => next.Container is { } on && level.foodPlaceContainers.Contains(on)) == paste);
    }

    /// <summary>The place in the pot for the shrimp heads, which lie as its first child.</summary>
    private static InteractContainer HeadsInPot(Node pot)
    {
        var place = pot.DropZone("ForHeads", (-0.3f, 0.05f), (5.4f, 3), "Lv20_ShrimpHead", order: InPot + 5)
            .Sounding("SFX_Cooking_LV020_Sizzle");
        // The zone's landing node would hold the first child's slot. The zone itself is made the
        // receiver before that node is destroyed, so the heads take the slot instead.
        var landing = place.AdsorbTrans;
        place.receiveTrans = place.Node;
        landing.DestroyNow();
        return place;
    }

    /// <summary>A pot drawn with its near wall in front of what is in it.</summary>
    private static void Pot(Node pot, float scale)
    {
        // Back and front are separate sprites with the same scale; whatever should look as if it
        // were inside needs an order between them.
        pot.Sprite("Kit_Pot", order: 0, scale: scale);
        pot.Sprite("Kit_PotFront", order: PotRim, scale: scale);
    }

    /// <summary>One of the nine foods, made ready, by its name.</summary>
    private static InteractObject Food(Level20 level, string name) =>
        level.Node.GetAllBelow<InteractObject>(includeHidden: true).First(food => food.Node.Name == name);

    /// <summary>
    /// A bottle that pours when it is held over its place, its contents drawn in its own shape and level, keeping level as it
    /// tips.
    /// </summary>
    private static InteractObject Bottle(Node stage, string sprite, Vec2 at, string key, Color liquid, out Skeleton pouring,
        out SpriteRenderer contents, float seconds = 1.6f)
    {
        var size = Sprites.Get(sprite).Size;
        var bottle = stage.Handle(sprite, at, size, key);
        pouring = bottle.Node.Skeleton("Pouring", PourWords.Pouring(sprite, liquid, seconds), order: 1);
        // The contents follow the bottle's body as it tips and are drawn one order below the
        // pouring skeleton's own. They start with `_Progress` at 1, and callers get the renderer
        // back to change it.
        contents = pouring.Follower("Body", turns: true).Sprite($"{sprite}Inside", order: 0).Tinted(liquid)
            .Shaded("Liquid", ("_Progress", 1));
        return bottle;
    }
}
