/*
 * Builds the serving stage: side dishes to be put on one platter in a fixed order, with a cat
 * waiting at the counter. The local function Serving makes a dish, its drop zone and its ghost,
 * and takes its turn number from the length of plateContainerList3. The sauce's zone is added to
 * that list by hand, between the egg and the broccoli. stage5State counts what has been served,
 * and the ghosts, steam, twinkle and hints follow it. The closing track clears the sides away and
 * brings on the cutlery and the cat's delight.
 */
namespace Game.Levels;

internal static partial class Level11Scene
{
    private static void Serve(Level11 level, Node stage)
    {
        const float Edge = 3.2f;
        Vec2 chopAt = (-0.95f, 0.55f);
        Room(stage, Edge, wall: "Stripes", top: "Checks");
        stage.Sprite("NightWindow", at: (-3.5f, 6), order: OnWall, scale: 0.95f);
        stage.Sprite("Chalkboard", at: (3.7f, 5.9f), order: OnWall, angle: -3);
        stage.Sprite("RoseVase", at: (3.5f, 2.1f), order: -10);
        stage.Sprite("Candle", at: (-3.5f, 2.1f), order: -10);
        Rig flame = new Rig().Part("CandleFlame").Animation("aniIdle", 1.6f)
            .Sway("CandleFlame", 6, times: 2).Pulse("CandleFlame", (-0.05f, 0.1f), times: 3);
        stage.Skeleton("Flame", flame, at: (-3.5f, 4.15f), order: -9, play: "aniIdle");
        var guest = stage.CatAtCounter(Coat.Mochi, (0, Edge), PlaceWords.CounterOrder, scale: 0.85f);
        level.servingPlate = stage.Tappable("Platter", at: (0, -0.2f), order: 0).Locked();

        var sides = stage.Child("Sides");
        List<InteractObject> servings = [];
        // The order of these calls is the order of serving: chop 0, egg 1, sauce 2, broccoli 3,
        // tomatoes 4. Moving one changes its turn and key.
        Serving("ChopServed", from: (-2.8f, -4.5f), to: chopAt, order: 4, scale: 0.8f, served: 1.2f);
        Serving("EggCat", from: (-3.5f, -7.8f), to: (1.9f, -0.5f), order: 8, scale: 0.85f, served: 1.1f);
        level.finishedSauceContainer = stage.DropZone("ForSauce", chopAt + (-0.3f, 0), (2, 1), "Drizzle", order: 6)
            .Instant(SauceSound);
        // Must come after two Serving calls and before the other two, so that the sauce's index
        // agrees with Level11.SauceServing.
        level.plateContainerList3.Add(level.finishedSauceContainer);
        level.finishedSauce = stage.Draggable("Drizzle", Parked, "Drizzle");
        (level.sauceSpoon, level.pointSauceSpoon) = SauceAndSpoon(sides, at: (2.7f, -4.4f), scale: 0.62f);
        sides.Twinkle((2.7f, -4.2f)).Node.ShownWhile(level.stage5State, served => served == Level11.SauceServing);
        Serving("Broccoli", from: (0, -7.8f), to: (-2.2f, -1.05f), order: 9, scale: 1, served: 0.85f);
        Serving("CherryTomatoes", from: (3.5f, -7.8f), to: (0.3f, -1.65f), order: 10, scale: 1, served: 0.75f);
        stage.Steam(chopAt, width: 2.6f).Node.ShownWhile(level.stage5State, served => served > 0);

        // Starts off to the right at its final height, so the track has just x to move.
        var cutlery = stage.Sprite("Cutlery", at: (OffRight.X, -3.9f), scale: 1.15f);
        var hearts = stage.Hearts(at: (0, 6)).Hidden();
        var glints = stage.Twinkle(at: (0, 0), width: 6).Hidden();
        level.stage5SequencerController = stage.Tracks();
        level.stage5SequencerController.Add("Served").Wait(0.3f).Sound(SlideSound)
            .MoveY(sides, -9, 0.6f, Ease.InBack).With.Play(guest, "aniSurprise")
            .MoveX(cutlery, 0, 0.5f, Ease.OutBack).With.Sound("SFX_Cooking_LV011_Served")
            .Show(hearts).Show(glints).Play(guest, "aniHappy", loop: true);
        level.pointCamera = stage.Child("CloseUp", at: (0, 1.9f)).Scaled(7.7f);

        // Each thing in its turn, the sauce spooned over the chop third.
        stage.Guide(() => level.stage5State.Value is var served && served >= level.plateContainerList3.Count ? null
            : served == Level11.SauceServing ? (level.sauceSpoon.Node, level.servingPlate.Node)
            : (servings[served < Level11.SauceServing ? served : served - 1].Node, level.plateContainerList3[served].Node),
            Hesitation);

        void Serving(string sprite, Vec2 from, Vec2 to, int order, float scale, float served)
        {
            // Read before the zone is added below, so it equals the index this dish's zone will
            // have. Each call captures its own copy for the ghost's test.
            var turn = level.plateContainerList3.Count;
            sides.Sprite("SidePlate", from + (0, -0.15f), scale: turn == 0 ? 1.3f : 0.95f);
            servings.Add(sides.Draggable(sprite, from, $"Served{turn}", scale: scale, name: $"Served{turn}").Belonging());
            // The dishes' zones cover the same area of the platter, so it is the key, not the aim,
            // that decides which takes a dish; the landing point then spreads them out.
            var place = stage.DropZone($"For{sprite}", (0, -0.2f), (7, 3.8f), $"Served{turn}", order)
                .Landing(to + (0, 0.2f), served).Bouncy().Scolding();
            // One order below the dish, and shown just on its turn, so a single ghost marks where
            // the next one goes.
            place.Ghost(sprite, scale, order - 1).Node.ShownWhile(level.stage5State, count => count == turn);
            level.plateContainerList3.Add(place);
        }
    }
}
