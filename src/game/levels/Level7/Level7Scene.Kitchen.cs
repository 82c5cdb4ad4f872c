/*
 * Builds the washing, boiling and starching stages and fills the Level7 fields for them. A potato
 * travels through them by key: Muddy at the sink, Potato on the board, Sticks in the bowl and the
 * pot, Dried in the blue bowl and Starched on the plate. A thing's key has to match the one its
 * zone accepts, or the chain stops there. Boiling uses the pieces that Washing made, so Washing
 * has to be built first.
 */
namespace Game.Levels;

internal static partial class Level7Scene
{
    private const string Muddy = "Muddy", Rotten = "Rotten", Sticks = "Sticks", Dried = "Dried", Starched = "Starched";
    private static readonly Vec2[] InBowl = [(0, 0.35f), (0.65f, -0.35f), (-0.65f, -0.3f)];
    private static readonly Vec2[] Threesome = [(0, 0.4f), (-1.15f, -0.3f), (1.15f, -0.3f)];

    private static void Washing(Level7 level, Node stage)
    {
        var sink = level.sinkController = stage.Sink(at: (0, 2.1f), accepts: Muddy, spots: 3);
        level.plugContainer = sink.plugContainer!;
        // This zone lies over the sink and takes the Rotten key, which gives a rotten potato
        // dropped there a place to be refused: the script makes it non-interactable and charges
        // for the failed binding.
        level.badPotatoCon = stage.DropZone("NotForRotten", at: (-1, 1.9f), (5, 3), Rotten).Scolding();
        var board = stage.ChoppingBoard(at: (-2.75f, -2.8f), accepts: Potato, knifeAt: (0.35f, -3), scale: 0.7f)
            .Peeler(at: (1.95f, -2.7f));
        level.chopBoard = board.container;
        stage.ChoppingHints(board, Hesitation);
        level.trashCan = stage.Bin(at: (4.25f, -2.5f), accepts: Rotten).Sounding("SFX_Cooking_Common_Rubbish");
        level.trashCan.Node.Scaled(0.72f);
        level.trashPos = level.trashCan.Node.Child("Depth", (0, -0.9f));

        stage.Sprite("Kit_WoodenTray", at: (-2.5f, -7.1f), order: UnderThings).Node.Scale = (0.84f, 0.95f, 1);
        stage.Draggable("Rotten", at: (-3.6f, -7.9f), Rotten, scale: 0.9f);
        stage.Draggable("Rotten", at: (-1.4f, -7.9f), Rotten, scale: 0.9f, angle: 170);
        level.potatoBowl = stage.Child("Bowl", (2.9f, -6.8f));
        level.potatoBowl.Sprite("Kit_Bowl");
        level.potatoBowl.Sprite("Kit_BowlFront", order: 10);
        // The three pieces stand at x -4.2, -2.5 and -0.8, and there is a slot in the bowl for
        // each. The slots cover the same area, so just the last starts visible, and the script
        // opens the others one by one as pieces land.
        for (var i = 0; i < InBowl.Length; i++)
        {
            level.cutPotatoes.Add(PotatoToCut(stage, at: (-4.2f + 1.7f * i, -6.2f)));
            var slot = level.potatoBowl.DropZone("Slot", default, (4.4f, 2.6f), Sticks, order: 3 + i).Landing(InBowl[i], 0.85f);
            level.cutPotatoesBlow.Add(i == 2 ? slot : slot.Hidden());
        }

        List<WashStep>? muddy = null;

        // The muddy potatoes go in first, one to a spot, and the plug and the water only then.
        stage.NudgeEach(() => MuddyLeft() is { } muddy && sink.Containers.Find(spot => spot.InteractObj is null) is { } free
            ? (muddy.Node, free.Node)
            : null);
        // From here the hints go by the state of the sink: put the plug in, turn the tap on, then
        // at step 5 turn it off if it runs and pull the plug from the full sink.
        stage.DragHint(sink.stopper!, level.plugContainer).Prompting(() => Soaking() && !level.plugContainer.IsDone);
        stage.TapHint(sink.sinkSwitch).Prompting(() => Soaking() && level.plugContainer.IsDone && !sink.IsFull, Hesitation);
        stage.TapHint(sink.sinkSwitch).Prompting(() => level.StepIndex == 5 && sink.IsRunning);
        stage.DragHint(level.plugContainer, stage.Child("Rim", sink.stopper!.Node.XY))
            .Prompting(() => level.StepIndex == 5 && sink is { IsFull: true, IsRunning: false });

        // True once no muddy potato waits outside and at least one spot holds an active one. An
        // empty spot gives null, which counts as no.
        bool Soaking() => MuddyLeft() is null && sink.Containers.Exists(spot => spot.InteractObj?.Node.Active == true);

        // The wash list is gathered at the first call and reused. It includes hidden potatoes, so
        // the filter checks at every call that a potato is shown, interactable and in no
        // container. Null means that none is waiting.
        InteractObject? MuddyLeft()
        {
            muddy ??= stage.GetAllBelow<WashStep>(includeHidden: true);
            return muddy.Find(wash => wash.interactObj is { Interactable: true, Container: null } potato && potato.Node.IsShown)
                ?.interactObj;
        }
    }

    /// <summary>A muddy potato that washes clean, is peeled and is cut. Gives its sticks.</summary>
    private static InteractObject PotatoToCut(Node stage, Vec2 at)
    {
        var clean = stage.Draggable("Washed", at, Potato);
        var sticks = clean.Chops("SticksRaw", Sticks, Color.Hex("#FFF0B8"), taps: 3).Peelable("Peeled").CutFinishObj;
        clean.Look().Node.Scaled(0.72f);
        stage.Draggable("Muddy", at, Muddy, scale: 0.9f, angle: 40).WashesInto(clean);
        // RawLook, BoiledLook and DrippingLook are child indices 1, 2 and 3, so the three children
        // below must be added in this order, with nothing in between.
        sticks.Look().Enabled = false;
        sticks.Node.Sprite("SticksRaw");
        sticks.Node.Sprite("SticksBoiled", order: 1).Faded();
        sticks.Node.Drips(at: (0, -0.9f)).Hidden();
        return sticks;
    }

    private static void Boiling(Level7 level, Node stage)
    {
        Node main = stage.Child("Main"), straining = stage.Child("Straining").Hidden(), drying = stage.Child("Drying").Hidden();
        level.stage3MoveTrs =
            [stage.Child("Carrier", (3.3f, 0)), main, stage.Child("Gone"), straining, stage.Child("Gone"), drying];
        main.Sprite("Place_Crock", at: (-4.6f, 3.4f), order: AtEdge, scale: 0.7f);
        var hob = main.Stove(at: (0, 0.4f));
        (level.stoveSwitch, level.closeSwitch, level.openSwitch) = (hob.Switch, hob.CloseSwitch, hob.OpenSwitch);
        (level.closeStove, level.openStove) = (hob.CloseStove, hob.OpenStove);
        var pot = level.stove = hob.Node.Vessel("Kit_Pot", Hob.PotAt, accepts: "Kettle").Showing(1).Landing(default, order: 30);
        // The water starts at scale 0 and its bubbles at speed 0, so the pot looks empty and still
        // until the script changes both.
        level.stovePicture = pot.Filling(Color.Hex("#9FD8F0")).Node.Scaled(0);
        level.waterAnim = level.stovePicture.Skeleton("Boiling", Simmer(), order: 8, play: "aniIdle").With(it => it.Speed = 0);
        level.smokeParticle = pot.Node.Steam(at: (0, 0.6f), width: 3).Hidden().Node;
        level.potCon = [.. Threesome.Select((at, i) =>
            pot.Node.DropZone("Place", (0, -0.6f), (5, 3.4f), Sticks, order: 3 + i).Landing(at * 0.9f + Vec2.Up * 0.45f, 0.8f)
                .Sounding("SFX_Cooking_Common_FallWater"))];
        level.kettle = Pourer(main, "Kettle", at: (2.8f, -6.4f), Color.Hex("#9FD8F0"), "SFX_Cooking_Common_PourWater",
            spout: (-1.95f, 0.75f), tilt: 45);
        level.kettleCon = main.DropZone("KettleStand", at: (2.8f, -6.4f), (2, 2), "Kettle").Lending();
        main.Sprite("Runner", at: (0, -6.2f), order: UnderThings).Node.Scale = (1.05f, 0.9f, 1);

        level.plate = straining.Child("Plate", (-1.9f, -5.9f));
        level.plate.Sprite("DinerPlate");
        level.strainerSlot = [.. Threesome.Select(at => level.plate.Child("Slot", at + Vec2.Up * 0.15f))];
        // Takes the pieces as Washing has left them in the list. If there were none, index 0 below
        // would throw.
        level.strainerTrs = [.. level.cutPotatoes];
        level.strainer = level.strainerObj = straining.Scoop("Strainer", at: (3.1f, -4.9f), reach: 1.7f);
        level.strainerObj.AddContactObj(level.strainerTrs[0].Node);

        level.cleanPotatoes = level.plate.Draggable("HeapBoiled", (0, 0.15f), Dried);
        level.plateDry = level.plate.Handle("Wet", (0, 0.15f), (4.4f, 2.4f)).Locked()
            .DriesInto(level.cleanPotatoes, shape: "HeapBoiled").Hidden();
        // The wet heap can't be dried until the script allows it. Once it is dry, the slots are
        // hidden with whatever hangs under them, so that the strained pieces don't show beside the
        // dried heap.
        level.plateDry.SetCanDry(false);
        level.plateDry.CleanDry += () => level.strainerSlot.ForEach(slot => slot.Hidden());
        level.tissue = drying.TissueBox(at: (3.3f, -5.9f), level.plateDry, soaks: 3.5f);

        stage.DragHint(level.kettle, pot)
            .Prompting(() => level.StepIndex == 0 && !Global.BlockInteract && level.kettle.Container is null, Hesitation);
        level.Nudge(stage, level.strainer, pot, step: 5);
        stage.TapHint(hob.Switch).Prompting(() => level.StepIndex == 1 || level.cleanPotatoes.Node.IsShown, Hesitation);
    }

    private static Rig Simmer()
    {
        Vec2[] places = [(-1.8f, -0.1f), (-0.7f, 0.3f), (0.2f, -0.7f), (0.9f, 0.25f), (1.8f, -0.2f), (-1, -0.65f)];
        var rig = new Rig();
        for (var i = 0; i < places.Length; i++)
            rig.Part($"Bubble{i}", places[i], sprite: "Bubble");
        var boil = rig.Animation("aniIdle", 0.8f);
        // The product wraps at 1, which gives the phases 0, 0.37, 0.74, 0.11, 0.48 and 0.85, so
        // the six bubbles rise out of step with one another.
        for (var i = 0; i < places.Length; i++)
            boil.Drift($"Bubble{i}", (0, 0.2f), phase: i * 0.37f % 1, grow: 1.8f);
        return rig;
    }

    private static void Starching(Level7 level, Node stage)
    {
        Vec2 catAt = (0, -0.2f), bowlAt = (0, 0);
        Node main = stage.Child("Main"), plating = stage.Child("Plating").Hidden();
        level.stage4MoveTrs = [main, stage.Child("Gone"), plating];
        main.Sprite("Place_Jars", at: (-3.9f, 3.6f), order: AtEdge, scale: 0.8f);
        // Two cats share one spot: this one sits behind the resting bowl, and the hidden catAni
        // below carries its own bowl for the tossing. Using the same position for both lets one
        // replace the other without a jump.
        level.starchBowl = main.Child("AtRest");
        level.starchBowl.Cat(Coat.Smokey, catAt, order: -2);
        level.cleanBowl = level.starchBowl.Vessel("Kit_BlueBowl", bowlAt, Dried).Landing((0, 0.05f), 0.85f).Bouncy();
        level.potatoes4 = level.cleanBowl.Node.Sprite("StarchHeap", (0, 0.6f), order: 6).Hidden().Node;
        level.starchCon = main.DropZone("OverBowl", bowlAt, (4.6f, 3), "Starch").Sounding("SFX_Cooking_LV007_ShakeStir");
        var puff = main.Dust(bowlAt + Vec2.Up, Color.White).Hidden().Node;
        level.starchCon.Bind += _ => puff.Active = level.potatoes4.Active = true;
        level.potatoes5 = main.Draggable("HeapStarched", bowlAt + Vec2.Up * 0.1f, Starched, order: 5, scale: 0.85f).Hidden();

        level.catAni = main.Cat(Coat.Smokey, catAt).Hidden()
            .With(cat => (cat.Speed, cat.StartingAnimation) = (0, Level7.Tossing));
        // The rig measures from the cat, so the bowl's place is given relative to it: (0, 0) less
        // (0, -0.2) is (0, 0.2).
        Toss(level.catAni.Rig!, bowlAt - catAt);
        level.catEventObj = main.Handle("CatTouch", at: (0, 2.4f), size: (5, 7.5f), order: 1).TapOnly().Hidden();
        level.progressUI = main.WorldCanvas("Progress", at: (0, -3.2f), size: (700, 90), order: 50).Hidden().Node;
        level.progressBar = level.progressUI.Bar(default, (700, 84));

        level.starchBowl2 = main.Sprite("StarchSack", at: (3.3f, -6.4f)).Node;
        level.starch = main.Draggable("StarchScoop", at: (3.2f, -5.1f), "Starch");
        level.starchPotatoPlate = plating.DropTarget("DinerPlate", at: (0, -5.4f), Starched).Landing((0, 0.15f), 1.15f).Bouncy();

        level.Nudge(stage, level.starch, level.cleanBowl, step: 1);
        stage.TapHint(level.catEventObj).Prompting(() => level.progressUI.Active, after: 0.6f);
    }

    /// <summary>
    /// Adds the bowl, its heaps and the tossing animation to a rig that must already have the eyes,
    /// neck, hips and arms named here. Six tosses in 3 seconds make one every half second, and the
    /// shared count keeps arms, bowl and heaps in time. The loose starch fades out by 1.5 seconds,
    /// and the starched heap is fully visible over the boiled one by 2.5.
    /// </summary>
    private static void Toss(Rig cat, Vec2 bowlAt)
    {
        const int Tosses = 6;
        cat.Part("Kit_BlueBowl", bowlAt, front: true)
            .Part("HeapBoiled", (0, 0.05f), on: "Kit_BlueBowl", scale: 0.85f, front: true)
            .Part("HeapStarched", on: "HeapBoiled", front: true).Part("StarchHeap", (0, 0.6f), on: "Kit_BlueBowl", front: true)
            .Part("Kit_BlueBowlFront", on: "Kit_BlueBowl", front: true)
            .Animation(Level7.Tossing, 3).Swap("Eyes", "Cat_EyesJoy").Sway("Neck", 5, Tosses).Bob("Hips", (0.1f, 0), Tosses)
            .Turn("LeftArm", (0, -18)).Turn("RightArm", (0, 18)).Sway("LeftArm", 10, Tosses).Sway("RightArm", 10, Tosses)
            .Hop("Kit_BlueBowl", 0.5f, Tosses).Sway("Kit_BlueBowl", 7, Tosses).Hop("HeapBoiled", 0.7f, Tosses)
            .Hop("StarchHeap", 1.1f, Tosses).Fade("StarchHeap", (1.5f, 0)).Fade("HeapStarched", (0, 0), (2.5f, 1));
    }
}
