/*
 * Sets out the things of steps 2 and 3 and the hints that lead through them. Rice places the pot,
 * then has Tap, Cooker and Wasabi build their corners and fill the level's fields, and last ties
 * hints to those fields; Cutting does the same for the board, foods, plates and bin. The pot comes
 * first because Tap hangs the water on it. Hint conditions are closures over the level's live
 * state, so they may name things that are only placed later, such as the plates.
 */
namespace Game.Levels;

internal static partial class Level10Scene
{
    private const float ScreenWidth = 11.5f;
    private const string Pot = "Pot", Lid = "Lid", Paste = "Paste", Peel = "Peel";
    private static readonly Color WasabiGreen = Color.Hex("#B5D964");

    private static void Rice(Level10 level, Node step)
    {
        level.potObj = step.Draggable("RicePot", at: (-2.9f, -0.3f), Pot);
        Tap(level, step, at: (-3.15f, 3.5f));
        var lid = Cooker(level, step, at: (3.45f, 3.5f));
        var corner = step.Child("WasabiCorner");
        Wasabi(level, corner);
        // Only the wasabi corner leaves, one screen width to the left, while step 3 comes in
        // beside it. The tap and the cooker hang on the step itself and stay. With the wait it
        // takes 1.3 s.
        level.sequencer.Add("Step2ToStep3").Wait(0.5f).Sound("SFX_Cooking_LV010_Slide")
            .MoveX(corner, -ScreenWidth, 0.8f).With.MoveX(level.step3, 0, 0.8f);

        var (pot, sink, cooker) = (level.potObj, level.potContainer001, level.potContainer002);
        step.DragHint(pot, sink).Prompting(() => sink is { Interactable: true, IsDone: false }, Hesitation);
        // One hint for both directions: with the water running it asks to close the tap once the
        // pot is in the cooker, otherwise to open it while a pot stands in the sink unfilled.
        // AddWater makes the sink uninteractable, which ends the second case.
        step.TapHint(level.waterSwitch).Prompting(() => Running() ? cooker.IsDone : sink is { Interactable: true, IsDone: true });
        step.DragHint(pot, cooker).Prompting(() => cooker is { Interactable: true, IsDone: false }, Hesitation);
        // The lid goes on once the wasabi is in its dish, and comes off once the fillings are cut and their peels binned.
        step.DragHint(lid, level.lidContainer).Prompting(() => !Running() && level.lidContainer.Interactable
            && level.wasabiPasteObj.Container is not null, Hesitation);
        step.TapHint(lid).Prompting(() => level.greenLight.Active && level.lidContainer.IsDone
            && level.plateContainers.TrueForAll(plate => plate.IsDone) && !level.carrotGarbage.Node.Active
            && !level.cucumberGarbage.Node.Active);

        // TurnTap sets this node's activity together with its own flag, so it tells whether the
        // tap is open.
        bool Running() => level.waterAni.Node.Active;
    }

    private static void Tap(Level10 level, Node step, Vec2 at)
    {
        var sink = step.Child("Sink", at);
        sink.Sprite("StoneSink", order: -4);
        sink.Sprite("BambooSpout", at: (0, 2.6f), order: 12);
        level.waterSwitch = sink.Tappable("Kit_TapClosed", at: (1.65f, 1.6f), order: 12, scale: 0.9f).States("Kit_TapOpen");
        // State 1 is the open tap. Opening starts the water's sound and closing sends its stop, so
        // both have to follow the same switch.
        level.waterSwitch.OnSwitch += state =>
        {
            level.PlaySound(state == 1 ? "SFX_Cooking_Common_SinkSwitch_Open" : "SFX_Cooking_Common_SinkSwitch_Close");
            level.PlaySound(state == 1 ? "SFX_Cooking_Common_SinkWater" : "SFX_Cooking_Common_SinkWater_Stop");
        };
        level.potContainer001 = sink.DropZone("UnderTap", default, (3.6f, 2.4f), Pot, order: 5).Landing((0, 0.35f)).Bouncy();

        var flow = new Rig().Part("Stream", sprite: "Kit_TapStream").Part("Glint", at: (0, -0.3f), sprite: "Kit_TapGlint")
            .Part("Foam", at: (0, -3), sprite: "Kit_Foam")
            .Animation("aniPlay", 0.5f).Pulse("Stream", (0.1f, 0), times: 2).Pulse("Foam", (0.1f, -0.14f), times: 2)
            .Drift("Glint", (0, -2.4f));
        // The outer ring runs half a cycle behind the inner, which is 0.6 s of the 1.2 s.
        var ripples = new Rig().Part("Inner", sprite: "Kit_Ripple").Part("Outer", sprite: "Kit_Ripple")
            .Animation("aniPlay", 1.2f).Drift("Inner", (0, 0), grow: 1.5f).Drift("Outer", (0, 0), phase: 0.5f, grow: 1.5f);
        level.waterAni = sink.Skeleton("Flow", flow, (0, 2.6f), order: 11, scale: 0.7f, play: "aniPlay").Hidden();
        level.rippleAni = sink.Skeleton("Ripples", ripples, (0, 0.45f), order: 10, play: "aniPlay").Hidden();
        // The water is a child of the pot and travels with it to the cooker. This fade sets how
        // long the pot is held in the sink, as AddWater opens the cooker when the track ends.
        level.sequencer.Add("AddWater").Fade(level.potObj.Node.Sprite("PotWater", order: 1).Faded(), 1, 1.5f);
    }

    private static InteractObject Cooker(Level10 level, Node step, Vec2 at)
    {
        var cooker = step.Child("Cooker", at);
        cooker.Sprite("Cooker");
        level.riceCooker005 = cooker.Sprite("CookerRaw", order: 1).Hidden().Node;
        // Cook rattles whatever is this node's parent, so it has to hang directly under the cooker
        // for the whole cooker to shake.
        level.riceCooker006 = cooker.Sprite("CookerCooked", order: 2).Hidden().Node;
        level.riceCooker006.Steam(at: (0, 1.2f), order: 3);
        level.redLight = cooker.Sprite("RedLight", at: (-0.36f, -0.72f), order: 1).Hidden().Node;
        level.greenLight = cooker.Sprite("GreenLight", at: (0.36f, -0.72f), order: 1).Hidden().Node;
        level.cookingPar = cooker.Steam(at: (0.5f, 1.7f), width: 0.6f).Hidden().Node;
        // Starts when Cook shows the steam. The done sound comes at 4.8 s, inside the 5 s after
        // which Cook hides this node again.
        level.cookingPar.Tracks(AutoplayType.WhenEnabled).Add("Simmer").Sound("SFX_Cooking_LV010_Simmer")
            .Wait(4.8f).Sound("SFX_Cooking_LV010_RiceDone");
        level.potContainer002 = cooker.DropZone("Well", default, (3, 3), Pot, order: -1).Landing((0, 0.3f), scale: 0.7f);
        level.lidContainer = cooker.DropZone("Top", default, (3, 3), Lid, order: 6).Landing((0, 0.85f));
        return step.Draggable("CookerLid", at: (0.38f, 2.6f), Lid);
    }

    private static void Wasabi(Level10 level, Node corner)
    {
        corner.Sprite("IndigoCloth", at: (0, -5.3f), order: UnderThings);
        corner.Sprite("TeaSet", at: (2.8f, -0.3f), order: UnderThings);
        var grater = level.grindingBoard = corner.Sprite("Grater", at: (0, -4.8f)).Node;
        // The root snaps to this point, about 0.73 from the grater's centre, and the centre is
        // what it then circles.
        level.adsorbPoint = grater.Child("Seat", at: (0.7f, 0.2f));
        level.wasabiObj = corner.Draggable("WasabiRoot", at: (-3.5f, -5.8f), order: 25).With(root => root.aroundPoint = grater);
        level.wasabiObj.aroundSmoothStep = 0.2f;
        level.wasabiPar = level.wasabiObj.Node.Crumbling(at: (0, -0.5f), WasabiGreen).Stopped();
        level.wasabiPasteObj = corner.Draggable("WasabiPaste", at: (0, -4.8f), Paste);
        // The paste's own look starts transparent on the grater, and Grate raises its opacity with
        // the turning.
        level.wasabiPaste001 = level.wasabiPasteObj.Look().Faded();
        var dish = corner.DropTarget("LeafDish", at: (3.3f, -6.4f), Paste).Landing((0, 0.1f)).Bouncy();

        var (root, paste) = (level.wasabiObj, level.wasabiPasteObj);
        var arrows = corner.Sprite("RoundArrows", at: grater.LocalXY, order: 2).Hidden().Node;
        arrows.Loop(steps => steps.RotateBy(arrows, -360, 4));
        // The arrows are due from the end of the snap, which sets both values, until the grating
        // is finished and the root is locked.
        corner.Child("Prompt")
            .Add(new Prompt { hint = arrows, due = () => root is { dragType: DragType.AroundPoint, Interactable: true } });
        // Held back until the pot is in the cooker and the tap is closed, so that it doesn't
        // compete with their hints. Seating the root changes its drag type and ends it.
        corner.DragHint(root, grater).Prompting(() => level.potContainer002.IsDone && !level.waterAni.Node.Active
            && root.dragType == DragType.FollowFinger, 6);
        corner.DragHint(paste, dish).Prompting(() => paste.Interactable);
    }

    private static void Cutting(Level10 level, Node step)
    {
        var board = step.ChoppingBoard(at: (-1.9f, -2.7f), string.Join(' ', Fillings), knifeAt: (2.4f, -2.9f), scale: 0.85f)
            .Peeler(at: (4.2f, -2.9f));
        var plates = string.Join(' ', Fillings.Select(Sticks));
        // Each plate takes the sticks of any filling, so the order is free. They stand 2.6 apart:
        // -3.9, -1.3, 1.3 and 3.9 for the first four.
        level.plateContainers = [.. Fillings.Select((_, i) =>
            step.DropTarget("SmallPlate", at: (-3.9f + 2.6f * i, 0.55f), plates).Landing((0, 0.1f), scale: 0.65f).Bouncy())];
        level.trashContainer = step.Bin(at: (3.9f, -7.4f), accepts: Peel);
        level.trashContainer.Node.Scaled(0.75f);

        CutStep[] foods =
        [
            level.carrotCutStep = Food("Carrot", (-3.5f, -5.7f), "#FFA648").Peelable("CarrotPeeled"),
            level.cucumberCutStep = Food("Cucumber", (-3.5f, -7.2f), "#B9DE7E").Peelable("CucumberPeeled"),
            Food("Salmon", (0.2f, -5.8f), "#FF8552"),
            Food("Omelette", (0.2f, -7.3f), "#FFCE45"),
        ];
        // The place given here is the peel's home; it stays hidden until DropPeel shows it at the
        // food and lets it spring back here.
        level.carrotGarbage = step.Draggable("CarrotPeel", at: (-3.2f, -8.6f), Peel).Hidden();
        level.cucumberGarbage = step.Draggable("CucumberPeel", at: (0, -8.7f), Peel).Hidden();
        var peeler = board.painterController!.Node.Require<InteractObject>();
        level.step3Objs = [.. foods.Select(food => food.cutObj), board.knifeController, peeler];
        // The peels go one at a time, once the fillings are plated.
        InteractObject[] peels = [level.carrotGarbage, level.cucumberGarbage];
        // Find returns the first peel still showing, so with both on the table only the carrot's
        // hint is due, and the cucumber's follows when that one is binned.
        foreach (var peel in peels)
            step.DragHint(peel, level.trashContainer).Prompting(() => Array.Find(peels, left => left.Node.Active) == peel
                && level.plateContainers.TrueForAll(plate => plate.IsDone));

        // Once the lid is on: each filling in turn onto the board, the board's own hands while it is cut, and the sticks
        // onto a free plate.
        step.ChoppingHints(board, Hesitation);
        // The cases run from most to least urgent, and null means no hand. Finished sticks go to a
        // plate before a new filling is called to the board, and a filling on the board silences
        // this guide so that the board's own hints can speak.
        step.Guide(() =>
        {
            if (!level.lidContainer.IsDone)
                return null;
            // First throws if no plate is free. With a plate for each food that can't happen, as
            // sticks not yet plated leave one empty.
            if (Array.Find(foods, food => !food.CutObj.Node.Active && food.CutFinishObj.Node.IsShown
                    && !level.plateContainers.Contains(food.CutFinishObj.Container!)) is { } cut)
                return (cut.CutFinishObj.Node, level.plateContainers.First(plate => !plate.IsDone).Node);
            if (board.container.IsDone)
                return null;
            return Array.Find(foods, food => food.CutObj.Node.Active) is { } next
                ? (next.CutObj.Node, board.container.Node)
                : null;
        }, Hesitation);

        // The name is also the key that the board accepts, and the sticks' name is the one that
        // the plates accept, so both must come from the same word.
        CutStep Food(string name, Vec2 at, string crumbs) =>
            step.Draggable(name, at, name).Chops(Sticks(name), Sticks(name), Color.Hex(crumbs));
    }

    /// <summary>
    /// Carrot becomes CarrotSticks; plates and foods both build the key here, so they can't drift
    /// apart.
    /// </summary>
    private static string Sticks(string filling) => $"{filling}Sticks";
}
