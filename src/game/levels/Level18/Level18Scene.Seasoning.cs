/*
 * Builds the broth stage once: a pot on a hotplate, two pouring bowls, four chopped things and a
 * pat of butter to drag, and three jars with a spoon. Seasoning stores what the level needs later
 * in the level's own fields, then adds sound cues, two motion tracks and the drag hints. The
 * chopped things, the drop zones and the landing spots are matched by index, so their order in the
 * arrays also decides which hint belongs to which move. The pot has to be made first, because the
 * zones, heaps and tracks hang on it.
 */
namespace Game.Levels;

internal static partial class Level18Scene
{
    /// <summary>
    /// Holds the keys of FirstSeasonings, joined by spaces. A key renamed there must be renamed
    /// here as well, since both the pot's zones and the serving bowl take their accepted keys from
    /// this string.
    /// </summary>
    private const string Dropped = "Garlic Ginger Onion Pork";
    private const string SugarJar = "LV18_Sugar002";

    private static readonly (string Sprite, string Key)[] FirstSeasonings =
        [("Food_GarlicMinced", "Garlic"), ("GingerMinced", "Ginger"), ("Food_OnionDiced", "Onion"), ("MincedPork", "Pork")];

    /// <summary>
    /// Spots 0 to 3 are for the chopped things and spot 4 is for the butter. The length sets how
    /// many zones are made before the stock's, which is why the stock's zone ends up at index 5.
    /// </summary>
    private static readonly Vec2[] InBroth = [(-1.05f, 0.25f), (1, 0.3f), (-0.45f, -0.35f), (0.6f, -0.4f), (0.05f, 0.15f)];

    // The broth: oil, heat, four seasonings, miso and sugar by the spoon, then salt, butter and the chicken stock.
    private static void Seasoning(Level18 level, Node stage)
    {
        Kitchen(stage, edge: 4.4f, window: false);
        stage.Sprite("Place_Shelf", at: (-2.6f, 6.0f), order: OnWall);
        stage.Sprite("Place_Jars", at: (-2.6f, 6.2f), order: OnWall + 1, scale: 0.7f);
        var (pot, heater, _) = Hotplate(stage, at: (-1, 0.2f), "SFX_Cooking_Common_OilHeat");
        level.seasoningElectricHeaterButton = heater;
        level.soups = [pot.Sprite("Kit_PotFill", order: 1).Tinted(Oil).Faded()];
        level.soupSkeleton = pot.Skeleton("Broth", Boil("MisoBroth"), order: 12, play: "aniIdle");
        level.seasoningPotSmoke = pot.Steam(at: (0, 0.7f), width: 3).Stopped();
        // The handler ignores the switch's argument, so the first switch of the heater shows the
        // sizzle and later ones leave it showing.
        pot.Sizzle(at: (0, 0.1f), width: 3).Hidden().With(sizzle => heater.OnSwitch += _ => sizzle.Node.Active = true);
        level.countPos = pot.Child("Count", at: (3.1f, 1.3f));
        level.seasoningPot = pot.Child("Middle", at: (0, 0.1f));
        level.oilBowlContainer = pot.DropZone("ForOil", default, (5.6f, 4), accepts: "Oil", order: PouringOrder)
            .Landing((0, 0.1f)).Sounding(null);

        var places = new List<InteractContainer>();
        // Zones 0 to 3 each accept all four chopped keys, so the things may go in by any route;
        // zone 4 takes butter alone. Orders run from 5 to 9, below the spooned heaps at 10 and the
        // broth at 12.
        for (var i = 0; i < InBroth.Length; i++)
            places.Add(pot.DropZone("Seasoning", default, (5.6f, 4), accepts: i < 4 ? Dropped : "Butter", order: 5 + i)
                .Landing(InBroth[i], scale: 0.55f).Sounding("SFX_Cooking_LV018_IntoOil"));
        places.Add(pot.DropZone("ForStock", default, (5.6f, 4), accepts: "Stock", order: PouringOrder).Landing((0, 0.1f))
            .Sounding(null));
        level.seasoningsByDrags = places;

        level.oilBowl = PouringBowl(stage, at: (-3.8f, -3.6f), "Oil", Oil, out level.oilInBowl);
        level.chickenSoupBowl = PouringBowl(stage, at: (3.8f, -3.6f), "Stock", Stock, out level.chickenSoupInBowl);
        level.soupBowlContainer = stage.DropTarget("ServingBowl", at: (3.8f, 1.1f), accepts: $"{Dropped} Butter Stock Oil");

        stage.Sprite("Kit_WoodenBoard", at: (0, -7.9f), order: UnderThings).Node.Scale = (1.6f, 0.85f, 1);
        // The row starts at x = -4 with a step of 2, giving -4, -2, 0 and 2, and the butter
        // continues it at 4.
        var things = FirstSeasonings
            .Select((item, i) => stage.Draggable(item.Sprite, at: (-4 + 2 * i, -7.7f), item.Key, scale: 0.9f)).ToList();
        var butter = stage.Draggable("Food_ButterPat", at: (4, -7.7f), "Butter");
        level.seasonings = [.. things, butter];

        var jars = stage.Child("Jars");
        level.misoPowder = Jar(jars, "LV18_Miso", "MisoTub", at: (-1.6f, -5.2f));
        level.sugar = Jar(jars, SugarJar, "SugarJar", at: (0.5f, -5.2f));
        level.salt = Jar(jars, "LV18_Salt", "SaltJar", at: (2.5f, -5.2f));
        level.seasoningsBySpoon = pot.Child("Spooned");
        (string Name, Vec2 At)[] heaps = [("LV18_Miso", (-0.7f, 0.05f)), (SugarJar, (0.5f, -0.2f)), ("LV18_Salt", (0.6f, 0.35f))];
        // A heap's node has the same name as its jar, while its picture adds a suffix: the node
        // LV18_Miso shows LV18_MisoInPot.
        foreach (var (name, at) in heaps)
            level.seasoningsBySpoon.Sprite($"{name}InPot", at, order: 10, name: name).Node.Hidden();

        var spoon = level.seasoningSpoon = stage.Scoop("MeasuringSpoon", at: (-3.9f, -6.1f), reach: 1.1f, angle: -70);
        var icon = level.spoonIconSpriteRenderer = spoon.checkPoint.Sprite("LV18_Miso", order: 1);
        // The icon has a picture from the start but is clear, so the spoon looks empty. The scoop
        // cue below reads this alpha.
        icon.Color = Color.Clear;
        level.spoonIconDynamicTextureHolder = icon.Holder();

        stage.Cue("SFX_Cooking_LV018_Scoop", () => icon.Color.A > 0);
        // The heaps must already exist here, because a cue is made for each child found at this
        // moment.
        foreach (var heap in level.seasoningsBySpoon.Children)
            stage.Cue("SFX_Cooking_LV018_Stir", () => heap.Active);

        // Both tracks end by calling SwitchState on the level, with 2 and 3, after the squash and
        // a 0.2 second wait.
        var tracks = level.motionSequencer;
        tracks.Add("HeatOilSecond").Sound("SFX_Cooking_LV018_Sizzle").Squash(pot, 0.06f, 0.5f).Wait(0.2f)
            .Call(level, nameof(level.SwitchState), 2);
        tracks.Add("HeatOilThird").Sound("SFX_Cooking_LV018_Sizzle").Squash(pot, 0.06f, 0.5f).Wait(0.2f)
            .Call(level, nameof(level.SwitchState), 3);

        Nudge(stage, level.oilBowl.Obj, level.oilBowlContainer, () => level.oilBowlContainer.Interactable);
        stage.TapHint(heater).Prompting(() => heater.Interactable, Hesitation);
        for (var i = 0; i < things.Count; i++)
        {
            // These locals are new on each pass, so each hint keeps its own thing and place. For i
            // = 2 the onion's hint waits until garlic and ginger both sit in a container.
            var (thing, place, earlier) = (things[i], places[i], things.Take(i).ToList());
            Nudge(stage, thing, place,
                () => thing.Interactable && place.Interactable && earlier.TrueForAll(it => it.Container is not null));
        }

        foreach (var jar in new[] { level.misoPowder, level.sugar, level.salt })
        {
            // The hint towards a jar stops as soon as the spoon also touches the pot, where the
            // hint below takes over.
            Nudge(stage, spoon, jar,
                () => spoon.contactObjects.Contains(jar) && !spoon.contactObjects.Contains(level.seasoningPot));
        }

        Nudge(stage, spoon, level.seasoningPot, () => spoon.contactObjects.Contains(level.seasoningPot));
        // Butter and stock are hinted only while the spoon touches nothing, and the stock also
        // waits for the butter's zone to be done.
        Nudge(stage, butter, places[4], () => places[4].Interactable && !places[4].IsDone && spoon.contactObjects.Count == 0);
        Nudge(stage, level.chickenSoupBowl.Obj, places[5],
            () => places[5].Interactable && places[4].IsDone && spoon.contactObjects.Count == 0);
    }

    /// <summary>A jar that the spoon scoops from; its name is the name of the spoonful's picture.</summary>
    private static Node Jar(Node parent, string name, string sprite, Vec2 at)
    {
        var jar = parent.Child(name, at);
        jar.Sprite(sprite);
        return jar;
    }
}
