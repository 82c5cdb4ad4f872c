/*
 * Builds the third and fourth stages: a charcoal grill with its tray, then a table with two
 * glasses of cola. Grill and Drinks lay out sprites, draggables and drop zones and store them in
 * the level's fields; a thing and its zone are paired by a shared key. State properties such as
 * charcoalState then drive the glow, the sparkles and the hints. The order of calls inside Grill
 * counts: the grill's zones come first, then Tray, which hooks onto one of them, and GrillHints
 * last, since it reads what both have stored.
 */
namespace Game.Levels;

internal static partial class Level19Scene
{
    private const string FoilKey = "Lv19_Foil", TrayOilKey = "Lv19_TrayOil", SeasonedKey = "Lv19_Seasoned";
    private const string TrayKey = "Lv19_Tray", ColaKey = "Lv19_Cola", MintKey = "Lv19_Mint", LemonKey = "Lv19_Lemon";
    /// <summary>
    /// The grill's parts stack upwards from -10: body -10, charcoal -9, embers -8, grate -7. The
    /// tray at 10 is drawn over them all.
    /// </summary>
    private const int GrillOrder = -10, TrayOrder = 10;

    private static readonly Color Cola = Color.Hex("#5A2A16");

    /// <summary>Where each vegetable lies on the tray beside the fish, raw and grilled.</summary>
    private static readonly (string Raw, string Grilled, Vec2 At)[] OnTray =
    [
        ("Food_BellPepperRing", "PepperGrilled", (-2.2f, 0.55f)),
        ("Food_OnionSlice", "OnionGrilled", (2.3f, 0.5f)),
        ("Food_MushroomSlice", "MushroomGrilled", (2.2f, -0.7f)),
    ];

    // The lawn by the stream with a charcoal grill; the tray is made ready on its board below.
    private static void Grill(Level19 level, Node stage)
    {
        Outdoors(stage, edge: 0.6f, "Lawn");
        stage.Sprite("Basket", at: (-4.3f, 1.2f), order: AtEdge, scale: 0.8f);
        stage.Sprite("Place_Cloth", at: (0, -6.6f), order: TableOrder + 2).Node.Scale = (1.4f, 1.05f, 1);
        level.pointCamera = stage.Child("GrillView", (0, 1.2f));

        var grill = stage.Child("Grill", (0, 4.4f));
        grill.Sprite("GrillBody", order: GrillOrder);
        var charcoal = level.charcoal = grill.Draggable("Charcoal", (0, 0.35f), order: GrillOrder + 1).States("CharcoalLit")
            .Locked();
        charcoal.CanDrag = false;
        var glow = grill.Skeleton("Embers", EmbersRig(), (0, 0.5f), order: GrillOrder + 2, play: "aniPlay").Hidden();
        // Only the value 1 shows the embers; any other hides them again.
        level.charcoalState.Register(lit => glow.Node.Active = lit == 1);
        grill.Sprite("GrillGrate", at: (0, 0.45f), order: GrillOrder + 3);
        // Takes the same tray key as the board below, so one tray can travel to the grill and
        // back.
        level.fishPlateContainer = grill.DropZone("OnGrill", (0, 0.4f), (6.4f, 3.2f), TrayKey, order: TrayOrder)
            .Landing((0, 0.35f)).Sounding("SFX_Cooking_LV019_Sizzle").Scolding();
        // Charcoal under fish gives off a thin, pale smoke, not the soot of a fire.
        var smoke = grill.Emitter("Smoke", (0, 1.4f), 60, Fx.Smoke.Across(4) with
        {
            Rate = 5,
            Color = Color.Hex("#EAE5E0").WithAlpha(0.9f),
            OtherColor = Color.Hex("#CBC4BE").WithAlpha(0.75f),
        }).Hidden().Node;
        // The matching switch-off sits in Tray, on the board's Bind, which is why the smoke node
        // is passed on to it.
        level.fishPlateContainer.Bind += _ => smoke.Active = true;

        var board = stage.Child("Board", (0, -2.4f));
        // Must be set before Tray runs, as Tray adds a handler to its Bind. The landing brings the
        // tray back to where it began: -2.4 plus 0.05 is the -2.35 that Tray is given below.
        level.fishPlateOutContainer = board.DropTarget("Kit_WoodenBoard", default, TrayKey, order: TableOrder + 4, scale: 1.35f)
            .Landing((0, 0.05f)).Sounding("SFX_Cooking_LV019_Plop");
        Tray(level, stage, at: (0, -2.35f), smoke);

        var foil = level.foil = stage.Draggable("FoilFolded", (-3.7f, -6.2f), FoilKey).States("FoilSheet");
        foil.beginDragSound = "SFX_Cooking_LV019_Foil";
        level.oilPlayAnimationOnceOnBind = stage.Bottle((3.9f, -6.4f), TrayOilKey, Oil, "Kit_OilBottle");
        var dish = stage.Child("FishDish", (0, -5.9f));
        dish.Sprite("Kit_Plate", order: OnTable, scale: 1.3f);
        dish.Draggable("FishSeasoned", (0, 0.1f), SeasonedKey, name: "SeasonedFish");
        var veg = stage.Child("VegetableBasket", (-1.4f, -8.3f));
        veg.Sprite("Kit_WoodenTray", order: OnTable, scale: 0.75f);
        // The index ties together the key, the name GrillHints looks up and the place made in
        // Tray's loop, and it spreads the vegetables at x -1.5, 0 and 1.5.
        for (var i = 0; i < OnTray.Length; i++)
            veg.Draggable(OnTray[i].Raw, ((i - 1) * 1.5f, 0.05f), $"{VegetableKey}{i}", scale: 0.8f, name: $"GrillVegetable{i}");

        var lighter = level.lighter = stage.Draggable("Lighter", (3.5f, -8.0f)).HeldAnywhere();
        lighter.beginDragSound = "SFX_Cooking_LV019_LighterClick";
        level.pointLighter = lighter.Node.Child("Flame", (-0.95f, 0.35f));
        level.fireParticle = level.pointLighter.Sprite("LighterFlame", order: 3).Node.Hidden();

        var tracks = level.stage3SequencerController = stage.Tracks();
        tracks.Add("OnGrill").Sound("SFX_Cooking_LV019_Sizzle").Squash(level.fishPlate).Wait(0.4f);

        GrillHints(level, stage, dish, veg);
    }

    /// <summary>
    /// The tray that goes on the grill. What is laid on it becomes part of its look: the raw one fades into the grilled one.
    /// </summary>
    private static void Tray(Level19 level, Node stage, Vec2 at, Node smoke)
    {
        var tray = level.fishPlate = stage.Draggable("Kit_Tray", at, TrayKey, order: TrayOrder, name: "GrillTray");
        tray.beginDragSound = "SFX_Cooking_LV019_TrayLift";
        var (raw, grilled) = (tray.Node.Child("Raw"), tray.Node.Child("Grilled").Hidden());
        // The order of this list is the meaning of StateIndex: 0 is raw, 1 is grilled.
        tray.stateObjs.AddRange([raw, grilled]);
        tray.StateIndex = 0;
        // Places, orders and scales here repeat those passed to Laid below, for instance the fish
        // at (-0.2, -0.05) and order 4. If they differ, the food jumps when one look fades into
        // the other.
        grilled.Sprite("FoilLaid", order: 1);
        grilled.Sprite("FishGrilled", at: (-0.2f, -0.05f), order: 4);
        foreach (var (_, done, place) in OnTray)
            grilled.Sprite(done, place, order: 5, scale: 0.8f);

        // Hung on the tray itself and not on a look, so the oil stays when the look changes. Order
        // 2 puts it over the foil at 1 and under the fish at 4.
        level.plateOilSkeleton = tray.Node.Skeleton("Oil", OilRig(), order: 2);
        level.foilContainer = Laid(tray.Node, raw, "ForFoil", FoilKey, "FoilLaid", default, 1);
        // Not made with Laid, which would hide the bottle on Bind and needs a picture to reveal.
        level.pourOilContainer = tray.Node.DropZone("ForOil", default, (6.4f, 4), TrayOilKey, order: 30).Scolding();
        level.fishContainer = Laid(tray.Node, raw, "ForFish", SeasonedKey, "FishSeasoned", (-0.2f, -0.05f), 4);
        // Each vegetable has a place of its own, so that the tray shows what was laid where.
        for (var i = 0; i < OnTray.Length; i++)
        {
            var (sprite, _, place) = OnTray[i];
            level.vegetableContainerList3.Add(Laid(tray.Node, raw, $"For{sprite}", $"{VegetableKey}{i}", sprite, place, 5, 0.8f));
        }
        level.fishPlateOutContainer.Bind += _ => smoke.Active = false;
        var sparkling = tray.Node.Sparkles(order: 40).Hidden().Node;
        level.stage3State.Register(state => sparkling.Active = state == Level19.stage3_fish_finish);
    }

    /// <summary>A place on the tray: what is dropped there gives way to its picture in the tray's raw look.</summary>
    private static InteractContainer Laid(Node tray, Node raw, string name, string key, string sprite, Vec2 at, int order,
        float scale = 1)
    {
        // The picture is made up front and hidden, and the zone lands the thing at that same place
        // and scale, so the swap on Bind does not show as a jump. A pepper ring let go anywhere in
        // the zone settles at (-2.2, 0.55) and 0.8 before its picture replaces it.
        var laid = raw.Sprite(sprite, at, order, scale).Hidden();
        var place = tray.DropZone(name, default, (6.4f, 4), key, order: 30).Landing(at, scale).Sounding("SFX_Cooking_LV019_Plop")
            .Scolding();
        place.Bind += thing =>
        {
            thing.Node.Active = false;
            laid.Node.Active = true;
        };
        return place;
    }

    /// <summary>Oil spread on the foil, glinting as it heats.</summary>
    private static Rig OilRig()
    {
        var rig = new Rig().Part("Film", sprite: "OilFilm").Part("Glint", at: (-1.4f, 0.6f), sprite: "TrayGlint")
            .Part("Glint2", at: (1.6f, -0.5f), sprite: "TrayGlint");
        rig.Animation("aniPlay", 0.8f).Pulse("Glint", (0.3f, 0.3f), times: 2)
            .Pulse("Glint2", (0.3f, 0.3f), times: 2, phase: 0.5f);
        return rig;
    }

    /// <summary>Glowing embers over the lit charcoal.</summary>
    private static Rig EmbersRig()
    {
        Vec2[] places = [(-1.8f, 0.1f), (-0.7f, 0.35f), (0.5f, 0), (1.6f, 0.3f), (-1.2f, -0.3f), (1, -0.35f)];
        var rig = new Rig();
        for (var i = 0; i < places.Length; i++)
            rig.Part($"Ember{i}", places[i], sprite: "Ember");
        var play = rig.Animation("aniPlay", 1.2f);
        // Multiples of 0.29 wrapped at 1 give the phases 0, 0.29, 0.58, 0.87, 0.16 and 0.45, so no
        // two embers rise in step.
        for (var i = 0; i < places.Length; i++)
            play.Drift($"Ember{i}", (0, 0.6f), phase: i * 0.29f % 1, grow: 0.4f);
        return rig;
    }

    /// <summary>
    /// The things and zones are read once, now, so they must all exist already; the conditions are
    /// lambdas and see the state of the moment they are asked.
    /// </summary>
    private static void GrillHints(Level19 level, Node stage, Node dish, Node veg)
    {
        // Holds the hints back outside this stage and while input is blocked, as it is during
        // PlayBlocked.
        bool Here() => level.flowState.Value == Level19.stage3_start && !Global.BlockInteract;
        var oil = level.oilPlayAnimationOnceOnBind.Obj;
        var fish = Thing(dish, "SeasonedFish");
        stage.DragHint(level.foil, level.foilContainer).Prompting(() => Here() && level.foilContainer.TakenCount == 0);
        stage.DragHint(oil, level.pourOilContainer).Prompting(() => Here() && level.pourOilContainer.Interactable
            && level.pourOilContainer.TakenCount == 0);
        stage.DragHint(fish, level.fishContainer).Prompting(() => Here() && level.fishContainer.Interactable
            && level.fishContainer.TakenCount == 0);
        for (var i = 0; i < OnTray.Length; i++)
        {
            var (vegetable, spot) = (Thing(veg, $"GrillVegetable{i}"), level.vegetableContainerList3[i]);
            // Find gives the first place still empty, so one vegetable is prompted at a time: with
            // the pepper laid, only the onion's place matches. One laid out of turn is simply
            // passed over.
            stage.DragHint(vegetable, spot).Prompting(() => Here() && spot.Interactable && spot.TakenCount == 0
                && level.vegetableContainerList3.Find(next => next.TakenCount == 0) == spot);
        }

        stage.DragHint(level.lighter, level.charcoal).Prompting(() => Here() && level.charcoalState.Value == 0
            && level.foodContainerState.Value == 1);
        // This hint and the next move the same tray; stage3State holds one value at a time, so
        // they cannot both be due.
        stage.DragHint(level.fishPlate, level.fishPlateContainer)
            .Prompting(() => Here() && level.stage3State.Value == Level19.stage3_fish_and_fire_ready);
        stage.DragHint(level.fishPlate, level.fishPlateOutContainer)
            .Prompting(() => Here() && level.stage3State.Value == Level19.stage3_fish_finish);
    }

    // A picnic table set with the fish and two glasses of ice; one bottle of cola fills both.
    private static void Drinks(Level19 level, Node stage)
    {
        Outdoors(stage, edge: 4.4f, "Place_Tablecloth");
        stage.Sprite("Place_Plant", at: (-4.1f, 5.1f), order: AtEdge);
        stage.Sprite("Basket", at: (4.0f, 5.0f), order: AtEdge, scale: 0.9f);
        // Fixed in place, but the level keeps it because Finale plays its particles at this node's
        // position.
        var serving = level.servingPlate = stage.Draggable("Kit_WoodenBoard", (0, 2.2f), order: OnTable, scale: 1.3f).Locked();
        serving.CanDrag = false;
        serving.Node.Sprite("Kit_Tray", order: 1, scale: 0.95f);
        serving.Node.Sprite("FoilLaid", order: 2, scale: 0.95f);
        serving.Node.Sprite("FishGrilled", at: (-0.2f, 0), order: 3, scale: 0.95f);
        // The tray is shown at 0.95 here, so places and scales shrink with it: the pepper moves
        // from (-2.2, 0.55) to about (-2.09, 0.52), and 0.8 becomes 0.76.
        foreach (var (_, done, place) in OnTray)
            serving.Node.Sprite(done, place * 0.95f, order: 4, scale: 0.76f);
        serving.Node.Steam(at: (0, 0.6f), width: 3);

        var glasses = new[] { (-2.4f, -4.4f), (2.4f, -4.4f) };
        var pours = new InteractContainer[2];
        var fills = new Skeleton[2];
        for (var i = 0; i < 2; i++)
        {
            // The names Glass1 and Glass2 are looked up again for the garnishes below. Orders 1 to
            // 4 run glass, cola, ice, front, which makes the drink and ice appear inside.
            var glass = stage.Child($"Glass{i + 1}", glasses[i]);
            glass.Sprite("Glass", order: OnTable + 1);
            fills[i] = glass.Skeleton("Cola", ColaRig(), order: OnTable + 2);
            glass.Sprite("GlassIce", order: OnTable + 3);
            glass.Sprite("GlassFront", order: OnTable + 4);
            pours[i] = glass.DropZone("ForCola", (0, 1.4f), (2.4f, 3.4f), ColaKey, order: 40).Landing((0, 2.8f)).Scolding();
        }

        (level.pourColaContainer1, level.pourColaContainer2) = (pours[0], pours[1]);
        (level.blanketSkeleton1, level.blanketSkeleton2) = (fills[0], fills[1]);
        level.mintLeafContainer = Garnish(stage.Find("Glass1")!, MintKey, (0.25f, 2.35f), 20);
        level.lemonContainer = Garnish(stage.Find("Glass2")!, LemonKey, (0.9f, 2.55f), -25);

        // The 1.8 seconds equal the length of aniPlay in ColaRig; change both together, or the
        // bottle and the rising cola drift apart.
        level.colaPlayAnimationOnceOnBind = stage.Bottle((0, -7.6f), ColaKey, Cola, "ColaBottle", seconds: 1.8f,
            sound: "SFX_Cooking_LV019_ColaTip");
        var mint = stage.Draggable("Food_Mint", (-3.8f, -7.6f), MintKey, scale: 0.8f, name: "MintLeaf");
        var lemon = stage.Draggable("Food_LemonSlice", (3.8f, -7.6f), LemonKey, scale: 0.7f, name: "LemonSlice");

        bool Here() => level.flowState.Value == Level19.stage4_start && !Global.BlockInteract;
        var cola = level.colaPlayAnimationOnceOnBind.Obj;
        stage.DragHint(cola, pours[0]).Prompting(() => Here() && cola.Interactable && pours[0].Interactable);
        // Both glasses take the same key, so the turn is read from Interactable: the second is
        // prompted once the first no longer accepts the bottle.
        stage.DragHint(cola, pours[1]).Prompting(() => Here() && cola.Interactable && !pours[0].Interactable
            && pours[1].Interactable);
        // The garnishes are prompted in a fixed order: mint once colaState is 2, lemon only after
        // mintLeafState has become 1.
        stage.DragHint(mint, level.mintLeafContainer).Prompting(() => Here() && level.colaState.Value == 2
            && level.mintLeafState.Value == 0);
        stage.DragHint(lemon, level.lemonContainer).Prompting(() => Here() && level.mintLeafState.Value == 1
            && level.lemonState.Value == 0);
    }

    /// <summary>
    /// Adds no Bind handler, so unlike with Laid the garnish itself stays in view where it lands.
    /// </summary>
    private static InteractContainer Garnish(Node glass, string key, Vec2 at, float angle) =>
        glass.DropZone($"For{key}", (0, 1.4f), (2.4f, 3.4f), key, order: OnTable + 6).Landing(at, 0.9f, angle)
            .Sounding("SFX_Cooking_LV019_Plop");

    /// <summary>Cola rising in a glass, and its fizz.</summary>
    private static Rig ColaRig()
    {
        var rig = new Rig().Part("Cola", sprite: "ColaFill", hidden: true)
            .Part("Foam", at: (0, 2.5f), sprite: "ColaFoam", hidden: true);
        // The cola grows from 0.05 to full height between 0.35 and 1.6 seconds. The foam appears
        // at 0.9, starting 0.6 below its resting place, and reaches it at 1.6 just as the cola is
        // full.
        var pour = rig.Animation("aniPlay", 1.8f).Show("Cola", 0.35f).Stretch("Cola", (0.35f, 1, 0.05f), (1.6f, 1, 1))
            .Show("Foam", 0.9f).Move("Foam", (0.9f, 0, -0.6f), (1.6f, 0, 0)).Fade("Foam", (0.9f, 0), (1.2f, 1));
        // Five bubbles stand at x -0.5 to 0.5 in steps of 0.25, with phases 0, 0.37, 0.74, 0.11
        // and 0.48 so that they do not rise together.
        for (var i = 0; i < 5; i++)
        {
            rig.Part($"Fizz{i}", at: (-0.5f + 0.25f * i, 0.2f), sprite: "ColaBubble", hidden: true);
            pour.Show($"Fizz{i}", 0.6f).Drift($"Fizz{i}", (0, 0.9f), times: 3, phase: i * 0.37f % 1, grow: 0.5f);
        }

        return rig;
    }
}
