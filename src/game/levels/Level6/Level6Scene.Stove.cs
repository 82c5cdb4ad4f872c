/*
 * Builds the stove and what is used on and after it: boiling, frying and garnishing. Boiling comes
 * first and returns the stove node, on which Frying puts its zones and pieces; Frying also
 * measures the stirring on the bowl's zone that Boiling made. Garnishing makes the dish and the
 * places on it. The track names "AdsorbAni" and "Show" tie the animations to the code in Level6
 * that plays them, and the hints read the level's state to know when to appear.
 */
using static Game.Levels.Level6.MixStep;

namespace Game.Levels;

internal static partial class Level6Scene
{
    /// <summary>
    /// The drop area of the whole pan, shared by the bowl, noodles, pepper, red sauce and food
    /// pieces. These zones overlap, so keys and opening order tell them apart.
    /// </summary>
    private static readonly Vec2 PanArea = (6, 3.4f);
    private static readonly Color Oil = Color.Hex("#FFCE45"), RedSauce = Color.Hex("#D9402B");

    private static Node Boiling(Level6 level, Node stage)
    {
        var hob = stage.Stove(at: (0, 2.4f));
        var stove = hob.Node;
        level.moveInOutHeater = stove.Sliding(side: -1);
        // Sends the stove two units further left than the slider would by itself.
        level.moveInOutHeater.moveOutPos -= new Vec3(2, 0, 0);
        level.heater = hob.Switch.With(it => it.clickSound = "");
        // State 1 shows the open look and state 0 the closed one. In any other state both are
        // hidden.
        level.heater.OnSwitch += state => (hob.OpenStove.Active, hob.CloseStove.Active) = (state == 1, state == 0);
        // The ring asks for the knob to be turned to state 1. The hand below appears in state 1,
        // so the two are never shown together.
        stove.ReadyRing("KnobGlow", () => level.heater is { Interactable: true, StateIndex: not 1 }, level.heater.Node.LocalXY,
            order: -2);
        stove.Sprite("Kit_Pan", Hob.PanAt);
        stove.Sprite("Kit_PanFront", Hob.PanAt, CookwareWords.FrontWall);
        stove.TapHint(level.heater).Prompting(() => level.heater is { Interactable: true, StateIndex: 1 }, Hesitation);

        // The bowl comes to rest above the pan, tilted by 55 degrees. Frying uses this zone again
        // to measure the stirring.
        level.bowlContainer = stove.DropZone("OverThePan", Hob.PanAt, PanArea, "Bowl", order: 30).Landing((0.9f, 3), angle: 55);
        // The bowl stands on the stage and not on the stove, so Step5Start has to move the two to
        // the next step separately.
        level.bowl = stage.CarriedVessel("Kit_GlassBowl", (-3.4f, -2.9f), "Bowl", scale: 0.55f);
        (level.bowlWater, level.bowlOil) = (level.bowl.Filling(Water), level.bowl.Filling(Oil).Hidden());
        (level.pourWaterAni, level.panWaterAni, level.waterSurface) = Liquid(stove, "Water", Water);
        (level.pourOilAni, level.panOilAni, level.oilSurface) = Liquid(stove, "Oil", Oil.WithAlpha(0.78f));
        // Besides being seen, the steam is a signal: the salt hint below reads whether it is
        // active.
        level.smokeParticle = stove.Steam(Hob.PanAt, width: 3.5f).Hidden().Node;
        stove.Points(level.bowl, level.bowlContainer);

        level.salt = stage.Sprite("SaltCellar", at: (0.2f, -3.3f)).Node;
        level.saltSpoon = stage.Scoop("SaltSpoon", (2.7f, -3.6f)).States("SaltSpoonFull");
        level.saltSpoon.OnSwitch += state => level.PlaySound(state == 1 ? "SFX_Cooking_LV006_Flour" : "");
        // Starts at scale 0 and hidden, so it has to be both activated and scaled up before it is
        // seen.
        level.panSalt = stove.Sprite("SaltInWater", Hob.PanAt, order: 4, scale: 0).Hidden().Node;
        level.panSalt.Splash(color: Water);

        stage.Sprite("Saucer", at: (-3.3f, -7.1f), scale: 1.15f);
        level.noodle003 = stage.Draggable("NoodleNest", (-3.3f, -6.9f), "Noodles").States("NoodleNest", "NoodlesCooked");
        // Hangs on the second look of the noodles, so it can be seen only in that state. Its alpha
        // then tells how far they are cooked.
        level.noodle004 = level.noodle003.StateObjs[1].Sprite("NoodlesCooked", order: 1, scale: 1.15f).Faded();
        level.noodle003Container = stove.DropZone("InTheWater", Hob.PanAt, PanArea, "Noodles", order: 5).Showing(1)
            .Sounding(PlopSound);
        stage.Sprite("Saucer", at: (0.5f, -7.1f), scale: 1.15f);
        level.noodlePlate = stage.Child("Drained", (0.5f, -6.9f));
        level.colander = stage.Scoop("Colander", (3.8f, -7.6f));

        // Salt is due between steaming and the opening of the noodles' zone, so the open zone ends
        // the hint.
        stage.DragHint(level.saltSpoon, level.salt)
            .Prompting(() => level.smokeParticle.Active && !level.noodle003Container.Interactable, Hesitation);
        stage.Points(level.noodle003, level.noodle003Container);
        // Full alpha means cooked, and state 1 that the noodles still have their look from the
        // pan.
        stage.DragHint(level.colander, level.noodle003Container)
            .Prompting(() => level.noodle004.Alpha >= 1 && level.noodle003.StateIndex == 1, Hesitation);
        return stove;
    }

    /// <summary>A liquid's stream, its simmering in the pan, and its still surface before that.</summary>
    private static (Skeleton Stream, Skeleton Simmer, SpriteRenderer Still) Liquid(Node stove, string name, Color color)
    {
        Rig stream = new Rig().Part("Kit_Stream", at: (0, 2), color: color).Part("Kit_Splash", color: color)
            .Animation("aniIdle", 0.4f).Pulse("Kit_Stream", (0.14f, 0), times: 2).Pulse("Kit_Splash", (0.14f, -0.2f), times: 2);
        var simmer = new Rig().Part("Kit_PanFill", color: color);
        // Ring puts bubble i at the root of (i + 0.5) / 9 of the radius, from 0.24 for the first
        // to 0.97 for the last, which spreads them evenly by area. The steps of 0.37 in phase keep
        // them from rising in time.
        var bubbles = Ring(9, (1.7f, 0.7f)).Select((at, i) => (at, name: $"Bubble{i}", phase: i * 0.37f)).ToList();
        // Each bubble has a name of its own, though they share a sprite, because the animation
        // finds its parts by name.
        bubbles.ForEach(bubble => simmer.Part(bubble.name, bubble.at, sprite: "SimmerBubble"));
        var rising = simmer.Animation("aniIdle", 0.8f);
        bubbles.ForEach(bubble => rising.Pulse(bubble.name, (0.6f, 0.6f), phase: bubble.phase));

        // The simmer starts at scale 0 and hidden, like the salt, so that the liquid can be made
        // to fill the pan.
        var inPan = stove.Skeleton(name, simmer, Hob.PanAt, order: 2, scale: 0, play: "aniIdle").Hidden();
        // The still surface is a child of the simmer, so it grows and hides along with it, and its
        // own alpha is left free for the change to boiling.
        return (stove.Skeleton($"{name}Stream", stream, Hob.PanAt, order: 25, play: "aniIdle").Hidden(), inPan,
            inPan.Node.Sprite("Kit_PanFill", order: 1).Tinted(color));
    }

    /// <summary>Places spread evenly over an ellipse, as a sunflower spreads its seeds.</summary>
    private static IEnumerable<Vec2> Ring(int count, Vec2 radii, float turn = 0) => Enumerable.Range(0, count)
        .Select(i => Vec2.FromAngle(turn + 137.5f * i) * radii * MathF.Sqrt((i + 0.5f) / count));

    private static void Frying(Level6 level, Node stage, Node stove)
    {
        var things = stage.Child("Things");
        // BringDish hangs the bowl on this node too, and then moves it out with all that is left
        // of the ingredients.
        level.moveInOutStep5 = things.Sliding(side: -1);
        // The turns of 0, 70 and 200 degrees rotate the pattern of each heap, so the three kinds
        // do not land on the same spots.
        level.tomatoContainer = Pieces("Tomato", "Food_TomatoDiced", (0, -3.2f), level.tomatoMat003, level.tomatoMat004, turn: 0);
        level.onionContainer = Pieces("Onion", "Food_OnionDiced", (3.5f, -3.2f), level.onionMat003, level.onionMat004, turn: 70);
        level.meatContainer = Pieces("Beef", "MincedBeef", (-3.3f, -7), level.meatMat001, level.meatMat002, turn: 200);

        level.pepper = things.Draggable("Kit_Pepper", (-0.3f, -6.9f), "Pepper").Shadowed();
        level.pepperContainer = stove.DropZone("ForPepper", Hob.PanAt, PanArea, "Pepper", order: 30)
            .Landing((0.6f, 2.8f), angle: 150);
        // The dust in the pan takes pepperMat, which is how Brown fades it out during the first
        // stir.
        var grains = stove.Sprite("PepperDust", Hob.PanAt, order: 8).Hidden().With(it => it.Material = level.pepperMat);
        var falling = stove.Sprinkle(Hob.PanAt + (0, 1.9f), Color.Hex("#47302A")).Hidden();
        level.pepperSequencer = level.pepperContainer.Node.Tracks();
        // The shaker goes up and back four times while the grains fall. The dust shows after that
        // and the falling stops; the end of this track starts the first stir.
        level.pepperSequencer.Add("Show").Sound("SFX_Cooking_LV006_Pepper").Show(falling)
            .MoveBy(level.pepper.Look(), (0, 0.35f), 0.12f).AndBack().Repeated(4).Show(grains).Hide(falling);

        (level.sauceBottle, level.sauceAni) =
            things.Pourer("Kit_Bottle", (1.8f, -6.8f), "RedSauce", PourWords.Pouring("Kit_Bottle", RedSauce));
        level.sauceContainer = stove.DropZone("ForRedSauce", Hob.PanAt, PanArea, "RedSauce", order: 30);
        level.redSauce003 = stove.Sprite("RedSaucePool", Hob.PanAt, order: 8).Hidden();
        // Placed at the same SauceAt that LaySauce uses, so sauce that is put back lies where it
        // was fried.
        level.meatSauce001 = stove.Sprite("MeatSauce", Level6.SauceAt, order: 9).Faded();
        // Much smaller than PanArea, which just has to catch a drop. Mixing keeps the pieces
        // inside this one.
        level.panCollider = stove.Area("InsideThePan", Hob.PanAt + (0, -0.1f), (3.7f, 1.7f));
        level.spatula = stage.Draggable("Kit_Spatula", (4.3f, -7.9f));
        level.oilParticle = level.spatula.Node.Sizzle(width: 1.4f).Hidden().Node;
        // The goal of 1 is a filler, as BeginStir restarts the meter with 4 or 5 seconds. The
        // meter counts time, so quick and slow strokes brown alike.
        level.stirring = level.spatula.Rubs(level.bowlContainer.Node, goal: 1, StrokeUnit.Time);

        stage.Points(level.pepper, level.pepperContainer);
        stage.Points(level.sauceBottle, level.sauceContainer);
        // The sauce marks the pan for the hand even while it cannot be seen yet. While Idle or
        // Carrying there is no hint.
        stage.DragHint(level.spatula, level.meatSauce001)
            .Prompting(() => level.mixStep is Vegetables or Meat or SauceReady, Hesitation);

        // Makes a pan zone whose pieces scatter when food is dropped. The name serves as key and
        // as start of the sprite names, so "Beef" needs BeefBit and BeefBitFried.
        InteractContainer Pieces(string name, string heap, Vec2 from, Material raw, Material fried, float turn)
        {
            var place = stove.DropZone($"For{name}", Hob.PanAt, PanArea, name).Sounding("SFX_Cooking_LV006_Hiss");
            // BeginStir takes the children of this node as pieces to push, so nothing else should
            // be hung here.
            var pieces = place.Node.Child("Pieces");
            var scatter = (place.sequencer = pieces.Tracks()).Add("AdsorbAni");
            // Twelve pieces, each turned 47 degrees more than the last so that they do not look
            // alike. At scale 0 they are unseen until the track runs.
            foreach (var (index, at) in Ring(12, (1.8f, 0.8f), turn).Index())
            {
                var piece = pieces.Child($"Piece{index}").Scaled(0).Turned(47 * index);
                piece.Sprite($"{name}Bit", order: 5).Material = raw;
                // The fried look lies over the raw one, so raising its alpha is enough to cover
                // it.
                piece.Sprite($"{name}BitFried", order: 6).Material = fried;
                // The tweens are joined, so the pieces pop up at the middle together and fly apart
                // in 0.35 seconds.
                scatter.With.Scale(piece, 1, 0.15f).With.Move(piece, at, 0.35f);
            }

            stage.Points(things.OnSaucer(heap, from, name), place);
            return place;
        }
    }

    private static void Garnishing(Level6 level, Node kitchen, Node stage)
    {
        // The dish hangs on the kitchen and not on the garnishing stage, because BringDish slides
        // it in while step 5 is still going on. Step6Start brings it from 0.75 to full size.
        var dish = kitchen.Child("Dish", at: (0, -5.2f)).Scaled(0.75f);
        level.moveInOutFoodDish = dish.Sliding(side: 1);
        // The slider is made while the dish stands at its place on the table, and only then is the
        // dish put outside the screen.
        dish.LocalPosition = level.moveInOutFoodDish.moveOutPos;
        dish.Sprite("PastaDish");
        // The sauce and the garnish places hang on this hidden node, so they appear when
        // DeliverSauce switches it on.
        var top = level.meatSauce002 = dish.Child("Topping", at: (0, 0.5f)).Hidden();
        top.Sprite("MeatSauce", order: 1);
        top.Sparkles();
        level.creamSauce003 = top.Sprite("CreamSwirl", order: 2).Hidden().Node;

        var things = stage.Child("Things");
        var slide = level.moveInOutStep6 = things.Sliding(side: 1);
        things.Sprite("Place_Cloth", at: (0, -5.5f), order: UnderThings).Node.Scale = (1.35f, 1.8f, 1);
        things.Sprite("Saucer", at: (-2.6f, -3.7f), scale: 1.45f);
        things.Sprite("Saucer", at: (2.6f, -3.7f), scale: 1.45f);
        level.broccoliContainers = Garnish("Floret", [(-3.8f, -3.4f), (-2.6f, -3.7f), (-1.4f, -3.4f)],
            [(-3.4f, -0.1f), (3.4f, -0.1f), (0, 1.9f)], order: 3);
        // Five halves against three florets. Level6 compares with the length of the list, so
        // places can be added here without touching the count.
        level.tomatoContainers = Garnish("CherryHalf", [(2, -3.1f), (3.2f, -3.1f), (1.4f, -4), (2.6f, -4.1f), (3.8f, -4)],
            [(-2.8f, -1.5f), (-1.5f, -2.2f), (0, -2.45f), (1.5f, -2.2f), (2.8f, -1.5f)], order: 4);

        (var cream, level.creamSauceAni) = things.Pourer("Kit_Jug", (-3.3f, -7.3f), "Cream",
            PourWords.Pouring("Kit_Jug", FlourDust, spout: (-1.12f, 1.02f), tilt: 62));
        level.creamSauceContainer = Place("Cream", default, order: 30);
        var cheese = things.OnSaucer("Food_CheeseGrated", (0.1f, -7.4f), "Cheese", scale: 0.9f);
        level.cheeseContainer = Place("Cheese", (0, 1.5f), order: 30);
        // The shreds start at the cheese's landing point, 1.5 above the middle, and fall to 0 when
        // the track runs.
        var shreds = top.Sprite("CheeseShreds", at: (0, 1.5f), order: 5).Hidden();
        level.cheeseContainer.sequencer = level.cheeseContainer.Node.Tracks();
        level.cheeseContainer.sequencer.Add("AdsorbAni").Sound("SFX_Cooking_LV006_Flour").Show(shreds)
            .MoveY(shreds, 0, 0.4f, Ease.InQuad);
        var mint = things.OnSaucer("MintTip", (3.5f, -7.4f), "Mint");
        level.mintContainer = Place("Mint", (0, 0.4f), order: 8);
        // The garnishes are made riders of the slider, as Garnish does with its own pieces.
        slide.objs.AddRange([cream, cheese, mint]);
        stage.Points(cream, level.creamSauceContainer);
        stage.Points(cheese, level.cheeseContainer);
        stage.Points(mint, level.mintContainer);

        // The zone is set 0.5 below the topping, which itself sits 0.5 above the dish, so it is
        // centred on the dish. Adding 0.5 to the landing undoes this: the cheese at 1.5 lands at 2
        // in the zone, which is 1.5 on the topping.
        InteractContainer Place(string key, Vec2 at, int order) =>
            top.DropZone($"For{key}", (0, -0.5f), (8.4f, 5.4f), key, order).Landing(at + (0, 0.5f));

        List<InteractContainer> Garnish(string sprite, Vec2[] from, Vec2[] to, int order)
        {
            // The pieces share one key and differ in name, so any floret fits any floret place.
            List<InteractObject> pieces = [.. from.Select((at, i) => things.Draggable(sprite, at, sprite, name: $"{sprite}{i}"))];
            List<InteractContainer> places = [.. to.Select(at => Place(sprite, at, order).Bouncy())];
            places.ForEach(place => place.Ghost(sprite));
            slide.objs.AddRange(pieces);
            // One example is enough: the hand shows the first piece to the first place, and stops
            // when that piece can no longer be taken.
            stage.Points(pieces[0], places[0], () => pieces[0].Interactable);
            return places;
        }
    }
}
