/*
 * Sets out the stage where the pot stands close up on a lit stove and takes the last foods, the
 * two sauces and a stir of the ladle. `Seasoning` creates the nodes, stores in `level` those that
 * play needs later, and ties each thing to its drop zone through a shared key. The foods are not
 * made here: they are found by name with `Food`, so they must already exist when the method runs.
 * The rig builders at the end give the moving pictures; `SoupBase` uses `Surface`, `BubblesRig`
 * and `SizzleRig` for its own pot.
 */
namespace Game.Levels;

internal static partial class Level20Scene
{
    /// <summary>
    /// Each key is given both to a bottle and to its drop zone, which is how the two are matched.
    /// </summary>
    private const string FishSauceKey = "Lv20_FishSauce", ChilliSauceKey = "Lv20_ChilliSauce";

    /// <summary>The five foods that go into the broth last, and how each floats there.</summary>
    private static readonly (string Name, string Key, string InPot, Vec2 At)[] LastFoods =
    [
        ("Clam", Level20.ClamCutKey, "ClamOpen", (-1.7f, 0.15f)),
        ("Tomato", "Lv20_Tomato", "TomatoInSoup", (-0.35f, 0.35f)),
        ("Mushroom", "Lv20_Mushroom", "MushroomInSoup", (1.1f, 0.3f)),
        ("Lemongrass", "Lv20_Lemongrass", "LemongrassInSoup", (0.4f, -0.35f)),
        ("Chilli", Level20.ChiliCutKey, "ChilliPounded", (-1.15f, -0.4f)),
    ];

    /// <summary>
    /// Runs after `SoupBase` in `Build`. The `level` lists are filled in the order of `LastFoods`,
    /// and the hints below count on that order.
    /// </summary>
    private static void Seasoning(Level20 level, Node stage)
    {
        const float Edge = 4.2f;
        Room(stage, Edge);
        stage.Sprite("Place_Shelf", at: (2.9f, 6.2f), order: OnWall);
        stage.Sprite("Place_Jars", at: (2.9f, 6.45f), order: OnWall + 1, scale: 0.8f);

        var hob = stage.Stove(at: (0, -2.8f));
        // The stove is already burning on this stage, so its switch is hidden and the open flame
        // shown from the start.
        hob.Switch.Node.Active = false;
        hob.OpenStove.Active = true;
        var pot = stage.Child("Pot", hob.Node.LocalXY + Hob.PotAt);
        Pot(pot, 1);
        // Draw orders climb from `InPot`: broth 2, finished soup 3, fish sauce 4, chilli sauce 5,
        // floating foods 6. All stay below `PotRim` (14), so the pot's near wall covers them.
        level.unCookedLiquid = pot.Skeleton("Broth", Surface(Broth), order: InPot, play: "aniPlay").Node;
        level.finalPotLiquid = pot.Sprite("PotSoup", order: InPot + 1).Faded();
        level.fishSauceIcon = pot.Sprite("SauceSwirl", at: (-0.6f, 0.05f), order: InPot + 2).Tinted(FishSauceBrown).Faded();
        level.chiliSauceIcon = pot.Sprite("SauceSwirl", at: (0.7f, -0.05f), order: InPot + 3, angle: 160).Tinted(ChilliRed)
            .Faded();
        pot.Steam(at: (0, 0.6f), width: 4);
        level.complete02 = pot.Sparkles(at: (0, 0.4f)).Hidden().Node;

        foreach (var (name, key, inPot, at) in LastFoods)
        {
            var floating = pot.Skeleton($"{name}Floating", Floating(inPot), at, order: InPot + 4).Hidden();
            // The five zones cover the same area, so the key and not the spot decides which one
            // takes a food. `Landing(at)` then puts it where its floating picture waits.
            var place = pot.DropZone($"For{name}", default, (6.4f, 3.2f), key, order: InPot + 5).Landing(at)
                .Sounding("SFX_Cooking_LV020_Plop");
            // The dragged food gives way to its hidden floating twin at the same place. `floating`
            // is declared inside the loop, so each handler keeps its own.
            place.Bind += food =>
            {
                food.Node.Active = false;
                floating.Node.Active = true;
            };
            level.foodSkeletons.Add(floating);
            level.foodFinalPlaceContainers.Add(place);
        }

        var fish = SauceBottle(stage, "FishSauce", at: (-4.35f, 2), FishSauceKey, FishSauceBrown, out level.fishSauceSkeleton,
            out _);
        var chilli = SauceBottle(stage, "ChilliSauce", at: (4.35f, 2), ChilliSauceKey, ChilliRed, out level.chiliSauceSkeleton,
            out var body);
        level.chiliSauceBottle = chilli;
        // The empty look and the cap hang on `body`, not on the bottle, so that they tip with it
        // as it pours.
        level.chiliSauceEmpty = body.Sprite("ChilliSauceEmpty", order: 2).Faded();
        level.chiliSauceBottleCover = body.Sprite("ChilliSauceCap", order: 3).Node;
        // The landing points of both sauces repeat the positions of their swirls above; move one
        // and the other must follow.
        level.fishSauceContainer = pot.DropZone("ForFishSauce", default, (6.4f, 3.2f), FishSauceKey, order: PotRim + 5)
            .Landing((-0.6f, 0.05f)).Sounding("SFX_Cooking_LV020_Sauce");
        level.chiliSauceContainer = pot.DropZone("ForChilliSauce", default, (6.4f, 3.2f), ChilliSauceKey, order: PotRim + 5)
            .Landing((0.7f, -0.05f)).Sounding("SFX_Cooking_LV020_Sauce");

        // The nesting of stand, `Around` and ladle matters: `Build` takes the ladle's grandparent
        // as the stand and scales it to 1 once this stage has slid in.
        var stand = stage.Child("LadleStand", pot.LocalXY);
        var around = stand.Child("Around");
        var ladle = level.ladle = around.Draggable("Ladle", at: (1.55f, 0.35f), order: PotRim + 6).Stirs(around).HeldAnywhere();
        // The height limits are worked out from the pot, so the ladle stays between 0.8 below and
        // 0.9 above its centre.
        ladle.SetLimitY((pot.LocalXY.Y - 0.8f, pot.LocalXY.Y + 0.9f));
        ladle.beginDragSound = "SFX_Cooking_LV020_Stir";
        // The value steps up once for every 120 of rotation: 100 gives 0, 250 gives 2. It is null
        // while the ladle can't be used.
        stage.Cue("SFX_Cooking_LV020_Stir", () => ladle.Interactable ? (int)(ladle.TotalRotation / 120) : null);

        var first = level.foodFinalPlaceContainers;
        foreach (var (name, _, _, _) in LastFoods)
        {
            var (food, place) = (Food(level, name), first[Array.FindIndex(LastFoods, each => each.Name == name)]);
            // Only the first unfinished place prompts. With clam and tomato done, `Find` returns
            // the mushroom's place and the other hints stay quiet; with all done it returns null,
            // which matches none.
            Nudge(stage, food, place, () => place.Interactable && !place.IsDone
                && first.Find(next => !next.IsDone) == place);
        }

        // The fish sauce is hinted first; the chilli hint holds back while the fish sauce's place
        // is still open.
        Nudge(stage, fish, level.fishSauceContainer, () => level.fishSauceContainer.Interactable && fish.Interactable);
        Nudge(stage, chilli, level.chiliSauceContainer, () => level.chiliSauceContainer.Interactable && chilli.Interactable
            && !level.fishSauceContainer.Interactable);
        // `Opposite` mirrors the ladle's start through the pot's centre, so the hint draws a move
        // right across the soup.
        stage.DragHint(ladle, stand.Child("Opposite", (-1.55f, -0.35f))).Prompting(() => ladle.Interactable, Hesitation);
    }

    /// <summary>A bottle of sauce that pours from its neck; <paramref name="body"/> tips with it, for a cap or a label.</summary>
    private static InteractObject SauceBottle(Node stage, string sprite, Vec2 at, string key, Color sauce, out Skeleton pouring,
        out Node body)
    {
        var bottle = stage.Handle(sprite, at, Sprites.Get(sprite).Size, key);
        pouring = bottle.Node.Skeleton("Pouring", PourWords.Pouring(sprite, sauce, seconds: 1.6f), order: 1);
        body = pouring.Follower("Body", turns: true);
        return bottle;
    }

    /// <summary>A liquid that fills a pot to its brim, heaving gently.</summary>
    private static Rig Surface(Color color, bool shimmer = false)
    {
        // Both kinds of liquid share this base. The glints are added to the same rig after its
        // animation has begun, and a phase of 0.5 makes them shine by turns.
        var rig = new Rig().Part("Surface", sprite: "Kit_PotFill", color: color);
        var play = rig.Animation("aniPlay", 1.6f).Bob("Surface", (0, 0.02f), times: 1);
        if (!shimmer)
            return rig;
        rig.Part("Glint", at: (-0.8f, 0.2f), sprite: "OilGlint").Part("Glint2", at: (1.1f, -0.15f), sprite: "OilGlint");
        play.Pulse("Glint", (0.3f, 0.1f), times: 2).Pulse("Glint2", (0.3f, 0.1f), times: 2, phase: 0.5f);
        return rig;
    }

    /// <summary>Bubbles that rise and burst all over a pot on the boil.</summary>
    private static Rig BubblesRig()
    {
        Vec2[] places =
            [(-1.9f, 0.1f), (-0.9f, 0.45f), (0.2f, -0.35f), (1.2f, 0.3f), (1.9f, -0.1f), (-1.2f, -0.45f), (0.7f, 0.5f)];
        var rig = new Rig();
        for (var i = 0; i < places.Length; i++)
            rig.Part($"Bubble{i}", places[i], sprite: "PotBubble");
        var play = rig.Animation("aniPlay", 0.9f);
        // Steps of 0.37, wrapped at 1, scatter the starts: 0, 0.37, 0.74, 0.11, 0.48 and so on, so
        // neighbouring bubbles don't rise together.
        for (var i = 0; i < places.Length; i++)
            play.Drift($"Bubble{i}", (0, 0.2f), phase: i * 0.37f % 1, grow: 1.7f);
        return rig;
    }

    /// <summary>Hot oil spitting round the shrimp heads as they fry.</summary>
    private static Rig SizzleRig()
    {
        var rig = new Rig();
        // Six spits stand 60 degrees apart on a flat ellipse, 1.2 wide and 0.5 high from its
        // centre, to suit a pot seen at a slant.
        for (var i = 0; i < 6; i++)
            rig.Part($"Spit{i}", Vec2.FromAngle(30 + 60 * i) * new Vec2(1.2f, 0.5f), sprite: "OilSpit");
        var play = rig.Animation("aniPlay", 0.6f);
        // Each spit flies outward along its own angle and a little up. `6f` keeps the division
        // fractional; with a whole 6 every phase would be 0 and all would jump at once.
        for (var i = 0; i < 6; i++)
            play.Drift($"Spit{i}", Vec2.FromAngle(30 + 60 * i) * 0.4f + (0, 0.3f), phase: i / 6f, grow: 0.4f);
        return rig;
    }

    /// <summary>A food floating in the soup, bobbing and turning a little.</summary>
    private static Rig Floating(string sprite) => new Rig().Part("Food", sprite: sprite, scale: 0.8f)
        .Animation("aniPlay", 2).Bob("Food", (0, 0.05f), times: 1).Sway("Food", 4, times: 1);
}
