/*
 * Builds the cooking stage: the hob, the pan and four ingredient screens, of which the first is
 * shown at the start. Stove makes the pan and its stew layers, calls Sofrito, Broth, Seafood and
 * Garnish in turn, and then sets up drag hints over what they made. That order matters, since
 * later screens look up nodes that earlier ones put in the pan, and the lists they append to are
 * read by position. Pouring starts from a drop zone's Bind event, while the other tracks are
 * mostly stored in the level for its script.
 */
using static Game.Levels.Level2;

namespace Game.Levels;

// The lists that the script indexes are filled in the order of its enums.
internal static partial class Level2Scene
{
    /// <summary>
    /// Draw orders: food dropped into the pan lies at 15, above the stew layers, which end at 10,
    /// and things held over the pan are at 40.
    /// </summary>
    private const int InPan = 15, OverPan = 40;
    /// <summary>
    /// Shared by the oil bottle's animation and the track of the tipping bowls, so both pours take
    /// equally long.
    /// </summary>
    private const float PourTime = 1;

    /// <summary>The state in which a bottle or a shaker is at work.</summary>
    private const int Pouring = 2;

    private static readonly Vec2 PanAt = (0, 1.65f), PanSize = (7, 4);
    private static readonly Color Oil = Color.Hex("#F2C53D"), Stock = Color.Hex("#F7CB7A");

    private static void Stove(Level2 level, Node stage)
    {
        var content = stage.Child("Content");
        var hob = content.Stove(at: (0, 0.2f));
        (level.stoveSwitch, level.closeSwitch, level.openSwitch) = (hob.Switch.TapOnly(), hob.CloseSwitch, hob.OpenSwitch);
        (level.closeStove, level.openStove) = (hob.CloseStove, hob.OpenStove);
        level.switch002 = content.Sprite("KnobLight", hob.Switch.Node.XY, order: -2);
        // At step 0 the knob is asked for only while CloseStove is active; from step 1 on,
        // whenever it can be tapped.
        content.TapHint(hob.Switch).Prompting(() => hob.Switch.Interactable && (level.StepIndex > 0 || hob.CloseStove.Active));

        var pan = content.Child("Pan", PanAt);
        pan.Sprite("PaellaPan");
        level.timePos = pan.Child("Timer", at: (3.9f, 1.9f));
        level.smokeGo = pan.Steam(at: (0, 0.6f), width: 4.5f).Hidden().Node;
        (level.fadeTimes, level.isShowCount) = ([2.5f, 1.5f, 2, 2.5f], [true, false, false, true]);
        Stews(level, pan);

        // Each screen adds to foodInteract, stoveContainer or shanPs, so swapping these calls
        // would shift the indexes.
        Sofrito(level, pan, level.step1Trs = content.Child("Sofrito"));
        Broth(level, pan, level.step2Trs = content.Child("Broth").Hidden());
        Seafood(level, pan, level.step3Trs = content.Child("Seafood").Hidden());
        Garnish(level, pan, level.step4Trs = content.Child("Garnish").Hidden());
        InteractObject[] things = [level.oilBottle, level.saltBottle, level.fishBlow, level.riceBlow, .. level.foodInteract];
        // Straight up from the counter to the middle of the pan the hand would pass over the knob, and a player takes that
        // for "tap the knob", which puts the flame out: it goes up on the thing's own side and ends over that side of the pan.
        Node[] sides = [pan.Child("LeftHalf", (-2.3f, 0.4f)), pan.Child("RightHalf", (2.3f, 0.4f))];
        // Each thing is paired with the eight pan spots and the foil zone. The oil at x -1.4 is
        // led to the left half and the salt at 0.9 to the right; the foil tab at 0 is not below
        // zero, so it goes right too.
        Guide(stage, [.. from thing in things from spot in level.stoveContainer.Append(level.tinfoilCont) select (thing, spot)],
            aim: thing => sides[thing.Node.XY.X < 0 ? 0 : 1]);
    }

    /// <summary>
    /// The zones share one centre and size, so the accepted key is what tells them apart. Each is
    /// appended to stoveContainer, which is indexed by PanSpot, so the calls must follow that
    /// enum's order.
    /// </summary>
    private static InteractContainer AddSpot(Level2 level, Node pan, PanSpot spot, string accepts, int order) =>
        pan.DropZone($"For{spot}", default, PanSize, accepts, order).Scolding().With(level.stoveContainer.Add);

    private static void Sofrito(Level2 level, Node pan, Node screen)
    {
        screen.Sprite("Runner", at: (0, -6.9f), order: -10);
        screen.Sprite("LemonBranch", at: (3.5f, -7.5f), order: -5, scale: 0.9f);
        screen.Sprite("Geranium", at: (-3.8f, -8), order: -5, scale: 1.25f);

        var oil = level.oilBottle = screen.Draggable("Kit_OilBottle", at: (-1.4f, -6.2f), key: "Oil", scale: 1.25f, name: "Oil");
        var pouring = oil.Node.Skeleton("Pouring", PourWords.Pouring("Kit_OilBottle", Oil, PourTime), scale: 1.25f).Hidden();
        // Added after States has set up states 0 and 1, so the pouring picture becomes state 2,
        // the value of Pouring that the zone shows.
        oil.States("Kit_OilBottle").Returning().stateObjs.Add(pouring.Node);
        AddSpot(level, pan, PanSpot.Oil, "Oil", OverPan).Lending().Showing(Pouring)
            .Bind += _ => pouring.Play(PourWords.Animation);

        var salt = level.saltBottle = screen.Draggable("Kit_Salt", at: (0.9f, -7), key: "Salt", scale: 1.3f, name: "Salt");
        var shaken = salt.Node.Sprite("Kit_Salt", scale: 1.3f).Hidden();
        salt.States("Kit_Salt").Returning().stateObjs.Add(shaken.Node);
        AddSpot(level, pan, PanSpot.Salt, "Salt", OverPan).Landing((1, 2.9f), angle: 135).Showing(Pouring);
        level.saltSequencer = salt.Node.Tracks();
        // The grains hang from the pan and not from the shaker, which lands turned by 135, and
        // they draw at 39, just behind it.
        level.saltSequencer.Add(LandingTrack).Sound("SFX_Cooking_Common_SprinkleSeasoning")
            .Show(pan.Emitter("Salt", (0, 1.9f), OverPan - 1, Fx.Sprinkle.Lasting(0.8f)).Hidden())
            .MoveBy(shaken, (0, 0.4f), 0.11f).AndBack(4).Sound("SFX_Cooking_Common_SprinkleSeasoning_Stop");

        foreach (var spot in new[] { PanSpot.Pepper, PanSpot.Onion, PanSpot.Garlic })
        {
            // The board has put pepper, onion and garlic first in foodInteract, so Onion - Pepper
            // = 1 picks the onion, and the spot accepts that vegetable's own key.
            var key = level.foodInteract[spot - PanSpot.Pepper].Key!;
            AddSpot(level, pan, spot, key, InPan).Landing((0, -0.25f)).Showing(1).Bouncy();
        }

        var sizzle = pan.Sizzle(width: 4.5f, order: InPan + 1).Stopped();
        level.Spot(PanSpot.Salt).Bind += _ => sizzle.Play();
    }

    private static void Broth(Level2 level, Node pan, Node screen)
    {
        AddSpot(level, pan, PanSpot.Middle, "", InPan);
        var bubbles = pan.Skeleton("Bubbles", Simmering(new Rig(), reach: (2.7f, 1.3f)), (0, 0.2f), order: 6, play: "aniIdle");
        // Plays when the screen is enabled, so showing the broth swaps the sizzle for the bubbles.
        // Sofrito makes the sizzle and therefore has to run first.
        screen.Tracks(AutoplayType.WhenEnabled).Add("Simmer").Show(bubbles.Hidden()).Hide(pan.Find("Sizzle")!);
        screen.Sprite("TomatoTin", at: (-4.4f, -4.8f), order: -5, scale: 0.85f);
        screen.Sprite("SaffronJar", at: (4.4f, -4.8f), order: -5, scale: 0.85f);
        level.foodInteract.Add(OnSaucer(screen, "PasteSpoon", (-1.8f, -4.7f), PasteKey, saucer: 0.72f).States("PasteInPan"));
        level.foodInteract.Add(OnSaucer(screen, "Saffron", (1.9f, -4.7f), SaffronKey, saucer: 0.72f).States("SaffronInPan"));

        // The with expression makes a copy, so the shared Fx.Sprinkle, which the salt uses too,
        // stays as it is.
        var fishFall = Fx.Sprinkle with { Sprites = ["FishPiece"], Rate = 9, Size = (0.7f, 0.9f) };
        level.fishBlow = PouringBowl(level, pan, screen, PanSpot.Fish, "FishInStock", x: -2.5f, fishFall, out var fish);
        fish.Sprite("Kit_Stream").Tinted(Stock).Node.Scale = (1.5f, 0.85f, 1);
        fish.Sprite("Kit_Splash", at: (0, -1.8f), scale: 1.3f).Tinted(Stock);
        var riceFall = Fx.Sprinkle with { Sprites = ["RiceGrain"], Rate = 130, Size = (0.2f, 0.28f), Area = (0.7f, 0.1f) };
        level.riceBlow = PouringBowl(level, pan, screen, PanSpot.Rice, "RiceHeap", x: 2.5f, riceFall, out _);
        level.Spot(PanSpot.Rice).Sounding("SFX_Cooking_LV002_Rice").Hidden();
    }

    private static InteractObject OnSaucer(Node screen, string sprite, Vec2 at, string key, float saucer = 1, float scale = 1)
    {
        screen.Sprite("Saucer", at - Vec2.Up * 0.15f, scale: saucer);
        return screen.Draggable(sprite, at, key, scale: scale).Returning();
    }

    /// <summary>A bowl that tips its contents into the pan. <paramref name="lip"/> is shown while they fall from it.</summary>
    private static InteractObject PouringBowl(Level2 level, Node pan, Node screen, PanSpot spot, string contents, float x,
        ParticleStyle fall, out Node lip)
    {
        screen.Sprite("StrawMat", at: (x, -8.3f), order: -10, scale: 0.8f);
        // The bowl's key and the string that its zone accepts are both the spot's name, which is
        // how the two match.
        var bowl = screen.CarriedVessel("PouringBowl", (x, -7.2f), key: $"{spot}", name: $"{spot}Bowl").States("PouringBowlUsed");
        // The list gets the contents, not the bowl; they are locked, so they move with the bowl,
        // their parent.
        level.foodInteract.Add(bowl.Node.Draggable(contents, order: 5).Locked());
        lip = pan.Group("Lip", at: (0, 1.75f), order: OverPan + 1).Node.Hidden();
        // The fall lasts 0.5 of the 1 for which the lip is shown, which leaves the last pieces
        // time to drop before it is hidden.
        lip.Emitter("Falling", default, 1, fall.Lasting(PourTime / 2));
        var tracks = pan.Child($"Pour{spot}").Tracks();
        tracks.Add("Pour").Show(lip).Wait(PourTime).Hide(lip);
        AddSpot(level, pan, spot, $"{spot}", OverPan).Landing((1.3f, 2.9f), scale: 0.9f, angle: 42)
            .Bind += _ => tracks.PlayTrack("Pour");
        return bowl.Returning();
    }

    private static void Seafood(Level2 level, Node pan, Node screen)
    {
        level.foodInteract.Add(OnSaucer(screen, "Shrimps", (-2.5f, -4.7f), ShrimpsKey));
        level.foodInteract.Add(OnSaucer(screen, "Clams", (2.5f, -4.7f), ClamsKey));
        level.shrimpSequencer = Scatter(level, pan, "ShrimpsFalling", RawShrimpsInPan);
        level.clamSequencer = Scatter(level, pan, "ClamsFalling", ShutClamsInPan);

        screen.Sprite("FoilBox", at: (0, -7.5f));
        level.foodInteract.Add(screen.Draggable("FoilTab", at: (0, -8.3f), FoilKey).States("FoilTorn").Returning());
        // Not made through AddSpot, so it stays out of stoveContainer and leaves the PanSpot
        // indexes alone; Stove appends it for the hints.
        level.tinfoilCont = pan.DropZone("ForFoil", default, PanSize, FoilKey).Scolding()
            .Sounding("SFX_Cooking_LV002_TinfoilTear");
        level.tinfoilCont.time = 0;

        // Order 30 puts the foil above the food at 15 and below the lid at 40.
        var laid = pan.Handle("LaidFoil", default, PanSize, order: OverPan - 10).Locked().Hidden();
        level.foodInteract.Add(laid);
        level.tinfoilPaper = laid.Node.Foil(default, size: (7.9f, 4.8f));
        var rattling = new Rig().Part("GlassLid").Animation("aniIdle", 0.8f).Sway("GlassLid", 0.8f, 2).Hop("GlassLid", 0.05f, 4);
        var lid = pan.Skeleton("Lid", rattling, order: OverPan).Hidden();
        // A child of the lid, so the steam goes wherever the lid goes; the covering track shows it
        // last, after the lid has slid down.
        var vents = lid.Node.Child("Vents").Hidden();
        vents.Steam(at: (-3.3f, 0.4f), width: 0.8f);
        vents.Steam(at: (3.3f, 0.4f), width: 0.8f);
        level.lidSequencer = pan.Child("Covering").Tracks();
        level.lidSequencer.Add(LandingTrack).Show(laid).Squash(laid, 0.08f)
            .Show(lid).SlideIn(lid, from: (0, 11), 0.5f, Ease.OutCubic).Sound("SFX_Cooking_LV002_Lid").Show(vents);
        lid.Play("aniIdle", loop: true);
    }

    private static void Garnish(Level2 level, Node pan, Node screen)
    {
        // The lid is the one that Seafood put in the pan, so Garnish has to be built after it.
        var (lid, steam) = (pan.Find("Lid")!, pan.Steam(at: (0, 1), width: 3.5f, order: InPan + 1).Hidden());
        // Runs when this screen is enabled: the lid leaves by (3, 11), and the steam appears once
        // it is hidden.
        screen.Tracks(AutoplayType.WhenEnabled).Add("LiftLid")
            .Sound("SFX_Cooking_LV002_Lid").MoveBy(lid, (3, 11), 0.7f, Ease.InBack).Hide(lid).Show(steam);
        screen.Sprite("Runner", at: (0, -6.6f), order: -10, scale: 1.04f);
        level.foodInteract.Add(OnSaucer(screen, "LemonSlices", (-2.5f, -6.4f), LemonKey));
        level.foodInteract.Add(OnSaucer(screen, "Cilantro", (2.5f, -6.4f), CilantroKey));
        level.lemonSequencer = Scatter(level, pan, "LemonsFalling", LemonsInPan);
        level.cilantroSequencer = Scatter(level, pan, "LeavesFalling", LeavesInPan);
        Node edge = pan.Child("FoilEdge", (-2.8f, 0.6f)), away = pan.Child("Away", (3.2f, -0.6f));
        // Third in fingerTips after the sink's two, which makes it FoilHint (2), so the sink must
        // be built before the stove.
        level.fingerTips.Add(pan.DragHint(from: edge, to: away, guideID: 7));
    }
}
