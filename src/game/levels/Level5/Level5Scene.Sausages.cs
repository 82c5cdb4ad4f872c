/*
 * Builds the sausage machine, the grill and the buns with their ketchup, and stores the nodes the
 * level works with in Level5 fields. Build calls Machine, Grill and Buns in that order, each with
 * the node to build under. The hint conditions are lambdas, so they read the level's state when
 * asked and not as it was at build time. OnPlate links the stations: each plate seats its sausages
 * by the same offsets, so an index means the same seat throughout.
 */
namespace Game.Levels;

internal static partial class Level5Scene
{
    private static readonly Vec2 PlateSpot = (0, -2.6f);
    /// <summary>
    /// Offsets from the plate's centre. The length sets how many sausages each plate gets, but the
    /// balls, the grill slots and the buns are written out as two apiece, so a third seat needs
    /// those extended too.
    /// </summary>
    private static readonly Vec2[] OnPlate = [(0, 0.55f), (0, -0.4f)];

    private static void Machine(Level5 level, Node stage)
    {
        var machine = stage.Child("Machine", at: (-1.9f, 2));
        // The clip is 2 long: the ball sinks until 1, and the sausage slides out from 0.4 and
        // drops at the end. Its last key, (3.5, -3.2), added to the part's place and the
        // machine's, gives (2.5, -1.4), which is over the plate built below. Moving the machine or
        // the plate means changing that key.
        var rig = new Rig().Part("Sausage", at: (0.9f, -0.2f), hidden: true)
            .Part("MeatBall", at: (-0.4f, 3), hidden: true).Part("Stuffer")
            .Part("Wheel", at: (-1.1f, -0.2f), on: "Stuffer")
            .Animation("aniStart", 2).Bob("Stuffer", (0.03f, 0.02f), times: 20).Spin("Wheel", -4)
            .Show("MeatBall", until: 1).Move("MeatBall", (1, 0, -1.5f)).Scale("MeatBall", (1, 0.5f))
            .Show("Sausage").Move("Sausage", (0.4f, 0, 0), (1.65f, 3.8f, 0, Ease.Linear), (2, 3.5f, -3.2f, Ease.InQuad));
        level.hotDogMachineSkeleton = machine.Skeleton("Stuffer", rig);
        // The landing offset lifts a dropped ball from 1.6 to 3, the height where the rig's own
        // MeatBall part starts, so the animated ball can take over from the dragged one without a
        // jump.
        var feed = machine.DropZone("Feed", at: (-0.4f, 1.6f), (4, 4), accepts: "Portion", order: -1).Landing((0, 1.4f));

        machine.Sprite("Place_Jars", at: (5.6f, 3.3f), order: UnderThings);
        Vec2 bowl = (-1.6f, -6);
        level.emptyBowl = stage.Sprite("Kit_BlueBowl", bowl).Node;
        level.emptyBowl.Sprite("Place_Cloth", at: (0.2f, -0.9f), order: UnderThings, scale: 0.85f, angle: 3);
        stage.Sprite("Place_Crock", at: (4.1f, -5.4f), order: UnderThings, scale: 0.8f);
        stage.Sprite("Food_Garlic", at: (2.9f, -8.1f), scale: 0.8f, angle: -12);
        stage.Sprite("Food_Parsley", at: (4.4f, -8.4f), angle: -30);
        level.emptyBowlFront = stage.Sprite("Kit_BlueBowlFront", bowl, order: 10).Node;
        level.mixedMeats =
            [.. new[] { -0.85f, 0.85f }.Select(x => stage.Draggable("MeatBall", bowl + (x, 0.25f), key: "Portion", order: 5))];
        var feeding = stage.DragHint(level.mixedMeats[0], feed);
        // The condition also aims the hint. It picks the first ball that is shown, free and in no
        // container, and makes it the start, so once the first ball is fed the hand starts from
        // the second.
        feeding.Prompting(() =>
        {
            var next = level.mixedMeats.Find(ball => ball is { Interactable: true, Container: null } && ball.Node.IsShown);
            if (!feed.Interactable || next is null)
                return false;
            feeding.defStartPos = next.Node;
            return true;
        }, Hesitation);

        level.hotDogPlateUnCook2 = stage.Child("Plate", at: (2.5f, -1.6f));
        level.hotDogPlateUnCook2.Sprite("Kit_DinnerPlate", order: -2);
        // Orders -1 and 0 keep both sausages above the plate at -2, with the lower one in front.
        foreach (var (i, at) in OnPlate.Index())
            level.hotDogPlateUnCook2.Sprite("Sausage", at, order: i - 1).Hidden();
        level.maskSmokeParticle = stage.Dust(at: (2.5f, -1.4f)).Hidden().Node;
    }

    // The grill waits above the screen, the spatula and the clean plate to its right.
    private static void Grill(Level5 level, Node stage)
    {
        var grill = stage.Sprite("Griddle", at: (0, 13.4f)).Node;
        // The sizzle is a child of the glow, so it stays hidden with it and appears when the
        // switch turns the glow on.
        var glow = grill.Sprite("GriddleGlow", order: 1).Hidden().Node;
        glow.Sizzle(width: 5, order: 2);
        level.grillButton = grill.Tappable("SwitchOff", at: (0, -2.35f), order: 3).States("SwitchOn");
        level.grillButton.OnSwitch += _ => glow.Active = true;
        level.grillPlate = [grill.Child("Slot", at: (0, 0.9f)), grill.Child("Slot", at: (0, -0.4f))];
        level.countDownPos = grill.Child("Count", at: (3.4f, 1.4f));

        level.hotDogPlateUnCook3 = stage.Sprite("Kit_DinnerPlate", PlateSpot).Node;
        level.hotDogPlateUnCook3.Sprite("Place_RoundMat", order: UnderThings);
        // Sausages, grill slots and cooked slots are lists of two, filled from the upper seat to
        // the lower.
        level.hotDogsTrans = [.. OnPlate.Select(at => Sausage(level.hotDogPlateUnCook3, at))];
        level.hotDogPlateCooked3 = stage.Sprite("Platter", PlateSpot + (12, 0)).Node;
        level.hotDogCookedPlate = [.. OnPlate.Select(at => level.hotDogPlateCooked3.Child("Slot", at))];

        stage.Sprite("Food_Onion", at: (-4.2f, -8.1f), scale: 0.9f);
        stage.Sprite("Food_Parsley", at: (4.3f, -8.4f), angle: -30);
        stage.Sprite("Place_Crock", at: (4.3f, -5.9f), order: UnderThings, scale: 0.7f);
        stage.Sprite("Food_Tomato", at: (-4.2f, -5.8f), scale: 0.7f);
        stage.Sprite("Food_Garlic", at: (-2.7f, -8.6f), scale: 0.7f, angle: 14);
        level.spatula = stage.Scoop("Kit_Spatula", at: (10.8f, -6.9f), reach: 1.2f, angle: -90);
        level.spatula.AddContactObj(level.hotDogsTrans);
        stage.TapHint(level.grillButton).Prompting(() => level.grillButton.Interactable, after: 1.5f);
        // Due only once the button can no longer be pressed, and only while the spatula still has
        // contact objects; an empty list ends the prompt.
        stage.DragHint(level.spatula, grill)
            .Prompting(() => !level.grillButton.Interactable && level.spatula.contactObjects.Count > 0, after: 4);
    }

    /// <summary>
    /// Stacks the looks of one sausage: raw at the bottom, underdone at 1, the turning skeleton at
    /// 2 and done at 3. The upper looks start faded or hidden, so cooking can be shown by revealing
    /// them over the raw one.
    /// </summary>
    private static Node Sausage(Node plate, Vec2 at)
    {
        var sausage = plate.Group("Sausage", at, order: 5).Node;
        sausage.Sprite("Sausage");
        sausage.Sprite("SausageUnderdone", order: 1).Faded();
        sausage.Sprite("SausageDone", order: 3).Faded();
        // The picture is swapped at 0.27, just when the stretch has squashed it to 0.3 of its
        // height, which hides the change; it is back to full height at 0.55, the end of the clip.
        var rig = new Rig().Part("SausageUnderdone").Animation("aniStart", 0.55f)
            .Hop("SausageUnderdone", 1.1f).Stretch("SausageUnderdone", (0.27f, 1, 0.3f), (0.55f, 1, 1))
            .Swap("SausageUnderdone", "SausageTurned", from: 0.27f);
        sausage.Skeleton("Skeleton", rig, order: 2).Hidden();
        sausage.Steam(width: 2.4f).Hidden().Node.Name = "Smoke01";
        return sausage;
    }

    private static void Buns(Level5 level, Node stage)
    {
        var table = stage.Child("Table");
        table.Sprite("Place_Cloth", at: (0, 2), order: UnderThings, scale: 1.3f, angle: -2);
        stage.Sprite("PopcornBox", at: (-4, -9.5f), order: UnderThings, scale: 0.75f, angle: 4);
        stage.Sprite("SodaCup", at: (4.7f, -9.5f), order: UnderThings, scale: 0.65f);
        foreach (var y in new[] { 3.3f, 0.5f })
            table.Vessel("Bun", at: (0, y), accepts: "Sausage", order: y > 2 ? 0 : 1).Landing((0, 0.15f), scale: 1.45f).Bouncy();

        var plate = stage.Child("Plate", at: (-1.9f, -5.6f)).Hidden();
        level.stage4HotDogPlate = plate.Sprite("Platter").Node;
        // Accepts the bottle's key over the platter and is listed among the wrong containers, so
        // ketchup brought to sausages still on the plate is told apart from ketchup on a bun.
        level.wrongContainers.Add(plate.DropZone("NotYet", default, (3, 1.4f), accepts: "Ketchup"));
        foreach (var (i, at) in OnPlate.Index())
        {
            var hotDog = plate.Draggable("SausageDone", at, key: "Sausage", order: TouchWords.UsualOrder + i);
            hotDog.Node.PaintCanvas("Squiggle", order: 2, brush: 1.1f).soundKey = "";
            level.stage4HotDogs.Add(hotDog);
        }

        var bottle = stage.Handle("Ketchup", at: (3.4f, -5.4f), size: (1.9f, 3.8f), key: "Ketchup").Held(angle: 150);
        var squeeze = new Rig().Part("KetchupBottle").Animation("aniStart", 1).Stretch("KetchupBottle", (1, 0.72f, 1.04f));
        level.ketchupBottleSkeleton = bottle.Node.Skeleton("Look", squeeze);
        // The tip is half the handle's height of 3.8, so the paint leaves from the end of the
        // bottle and not from its middle.
        level.ketchupBottle = bottle.Paints(tip: (0, 1.9f));
        level.stage4Objs = [table, bottle.Node];

        // Each sausage into a bun, and then ketchup along each, the hand squeezing from one end to the other.
        var buns = table.GetAllBelow<InteractContainer>();
        var bunning = stage.DragHint(level.stage4HotDogs[0], buns[0]);
        // Pairs the first sausage in no container with the first bun not done, and moves both ends
        // of the hint to them. FindIndex gives -1 when all sausages are placed, and then nothing
        // is prompted.
        bunning.Prompting(() =>
        {
            var waiting = level.stage4HotDogs.FindIndex(hotDog => hotDog is { Interactable: true, Container: null });
            if (waiting < 0 || buns.Find(bun => !bun.IsDone) is not { } bun)
                return false;
            (bunning.defStartPos, bunning.defEndPos) = (level.stage4HotDogs[waiting].Node, bun.Node);
            return true;
        }, Hesitation);
        // The plate above is hidden at this point, so the search has to include hidden nodes to
        // find the painters.
        var painters = level.stage4HotDogs.ConvertAll(dog => dog.Node.GetBelow<CanvasPainter>(includeHidden: true)!);
        foreach (var (hotDog, painter) in level.stage4HotDogs.Zip(painters))
        {
            Node from = hotDog.Node.Child("End", (-1.1f, 0)), to = hotDog.Node.Child("OtherEnd", (1.1f, 0));
            // One hint per sausage, but only the one whose painter is the first incomplete one is
            // due, and only after all sausages have a container. When all are painted Find gives
            // null, which matches no painter.
            stage.DragHint(bottle, from).RubbingThrough([to, from, to]).Prompting(() =>
                level.stage4HotDogs.TrueForAll(dog => dog.Container is not null)
                && painters.Find(next => !next.IsComplete()) == painter, Hesitation);
        }
        level.stage4InteractObjects = [.. level.stage4HotDogs, bottle];
    }
}
