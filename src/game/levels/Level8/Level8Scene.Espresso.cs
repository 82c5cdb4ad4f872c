/*
 * Builds the grinder, the machine, the tools and the cup of the second stage, and stores them in
 * the fields that Level8 works with. Grinding calls Grinder for the mill, and Brewing calls Cup
 * and hands back the stand, which the hints need. Order matters where an object is used at once:
 * the bowl's beans must exist before Grinding, and the machine's button before Cup, which
 * subscribes to it. The ring conditions are lambdas that read the level's fields when they run, so
 * they may name things built later.
 */
namespace Game.Levels;

internal static partial class Level8Scene
{
    private const string ClankSound = "SFX_Cooking_LV008_Portafilter", ClinkSound = "SFX_Cooking_LV008_Cup";
    private const float SmallCup = 0.5f;
    private const int InFront = 30;

    private static void Grinding(Level8 level, Node bar)
    {
        Grinder(level, bar.Child("Grinder", at: (-3.3f, -0.5f)));
        level.coffeeScoop = bar.Scoop("CoffeeScoop", at: (-3.8f, -8.1f), reach: 1.6f).With(scoop => scoop.Key = "Scoop");
        level.coffeeScoop.AddContactObj(level.beansInBowl.Node);
        // Whether this node is active is what tells a full scoop from an empty one, here and in
        // EmptyScoop.
        level.beansInScoop = level.coffeeScoop.container.Sprite("ScoopBeans").Hidden();

        bar.Sprite("TampingMat", at: (-2.6f, -3.55f), order: -10);
        // The portafilter and both tool zones share this point, so the tools land on the grounds.
        Vec2 basket = (-3.9f, -3.65f);
        level.portafilter = bar.Draggable("Portafilter", basket, key: "Portafilter");
        // Added in the order in which ShowNextGrounds steps through the children; another order
        // would show the wrong grounds.
        foreach (var grounds in new[] { "GroundsHeaped", "GroundsRaked", "GroundsTamped" })
            level.portafilter.Node.Sprite(grounds, order: 1).Hidden();
        level.WDTTools = bar.Draggable("Rake", at: (-2.5f, -2.05f), key: "Rake", order: 15).States("RakeStirring")
            .Ringed(Ring, () => level.WDTToolsContainer.Interactable, scale: 1.4f);
        // Starts closed; OnGround opens it when the portafilter is back.
        level.WDTToolsContainer = bar.DropZone("ForRake", basket, size: (1.6f, 1.2f), accepts: "Rake", order: InFront)
            .Landing((0, 1)).Showing(1).Sounding("SFX_Cooking_LV008_Rake").Closed();
        level.tamper = bar.Draggable("Tamper", at: (-1, -2.45f), key: "Tamper", order: 15)
            .Ringed(Ring, () => level.tamperContainer.Interactable, scale: 1.4f);
        level.tamperContainer = bar.DropZone("ForTamper", basket, size: (1.6f, 1.2f), accepts: "Tamper", order: InFront)
            .Landing((0, 0.8f)).Sounding("SFX_Cooking_LV008_Tamp").Closed();
    }

    private static void Grinder(Level8 level, Node grinder)
    {
        // The same length as GrindTime in Level8, after which OnGround empties both skeletons.
        const float Seconds = 0.667f;
        var back = new Rig().Part("GrinderBack").Animation("aniPlay", Seconds).Bob("GrinderBack", (0.03f, 0), times: 8);
        // Grounds and More fall the same way half a cycle apart, so the stream looks unbroken,
        // while Heap grows from 0.2 to 1 over the grinding.
        var front = new Rig().Part("Grounds", at: (0, 2.3f), hidden: true)
            .Part("More", at: (0, 2.3f), sprite: "Grounds", hidden: true)
            .Part("Heap", at: (0, 1.55f), sprite: "GroundsHeaped", hidden: true).Part("GrinderFront")
            .Animation("aniPlay", Seconds).Bob("GrinderFront", (0.05f, 0.02f), times: 8)
                .Drift("Grounds", (-0.1f, -0.7f), times: 4, grow: 1.6f)
                .Drift("More", (0.1f, -0.7f), times: 4, phase: 0.5f, grow: 1.6f)
                .Show("Heap").Scale("Heap", (0, 0.2f), (Seconds, 1));
        level.grinderSkeletonBehind = grinder.Skeleton("Back", back);
        level.grinderSkeletonFront = grinder.Skeleton("Front", front, order: InFront);

        var hopper = grinder.Group("Hopper", at: (0, 4.2f), order: 1).Node;
        // The offset cancels the hopper's own 4.2, which lines the mask up with the grinder's
        // origin; the beans are seen only inside it as they sink.
        hopper.Mask("HopperInside", at: (0, -4.2f));
        level.beansInGrinder = hopper.Sprite("HopperBeans", at: (0, 0.6f)).InsideMask().Faded(0);
        level.scoopContainer = grinder.DropZone("ForScoop", at: (0, 5.6f), (2.8f, 2.6f), accepts: "Scoop", order: InFront + 9)
            .Landing((0.9f, 1.1f), angle: 40).Lending().Closed();
        var falling = grinder.FallingBeans("RoastedBean", at: (0.2f, 6.5f), seconds: 0.35f, size: 0.4f);
        // EmptyScoop answers the same event but only fades the beans and leaves their node active,
        // so the two handlers can run in either order.
        level.scoopContainer.Bind += _ =>
        {
            if (level.beansInScoop.Node.Active)
                falling.Play();
        };
        level.grinderRoof = grinder.Tappable("GrinderLid", at: (0, 6.06f), order: InFront + 1).TapOnly("SFX_Cooking_LV008_Lid")
            .Ringed(Ring, () => !level.scoopContainer.Interactable && level.coffeeScoop.Container is null, (0, 0.4f), 0.8f);
        level.grinderButton = grinder.Tappable("GrindButton", at: (0, 3.35f), order: InFront + 1)
            .Ringed(Ring, () => level.CanGrind);
        level.portafilterContainer = grinder.DropZone("UnderGrinder", at: (0, 1.55f), (2.4f, 1.8f), accepts: "Portafilter")
            .Sounding(ClankSound);
    }

    /// <summary>Gives the stand on which the full cup is set down.</summary>
    private static Node Brewing(Level8 level, Node bar)
    {
        var machine = bar.Sprite("Machine", at: (2.1f, -0.5f)).Node;
        machine.Sprite("MachineHead", at: (0, 4.15f), order: InFront);
        // Order 25 lies between the stream's 24 and the machine head's 30.
        level.portafilterContainer2 = machine.DropZone("InMachine", at: (0, 3.4f), (3.4f, 2.6f), accepts: "Portafilter")
            .Landing((0, 0.4f), order: 25).Sounding(ClankSound);
        level.espressoMachineButton = machine.Tappable("BrewButtonLit", at: (1.9f, 5.7f), name: "BrewButton").States("BrewButton")
            .Ringed(Ring, () => level.CanBrew);
        // Done before Cup adds its steam to OnSwitch, so this first switch can't start the steam.
        level.espressoMachineButton.SwitchState(1);
        var gauge = machine.Group("Gauge", at: (0, 5.46f), order: 1).Node;
        // Set one full mask width, 2.1, to the left of the bar, so the bar fills into view as the
        // mask moves in.
        level.progressMask = gauge.Mask(size: (2.1f, 0.5f), at: (-2.1f, 0)).Node;
        gauge.Sprite("BrewProgress").InsideMask();
        var stream = new Rig().Part("EspressoStream", hidden: true)
            .Animation("aniPlay", 0.4f).Show("EspressoStream").Pulse("EspressoStream", (0.1f, 0.02f), times: 2);
        level.waterSkeleton = machine.Skeleton("Stream", stream, at: (0, 2.7f), order: 24, scale: 0.8f);
        level.coffeeCupJumpPos = machine.Child("UnderMachine", at: (0, 1.9f));
        level.showBrokenHeartPos2 = machine.Child("BrokenHeart", at: (1.9f, 4.2f));

        Vec2 towel = (3.3f, -7.5f);
        bar.Sprite("TeaTowel", towel + (0, -0.3f), order: -10, angle: -4);
        level.coffeeCupStateSwitcher = bar.Tappable("CupUpturned", towel).States("CupMark").TapOnly(ClinkSound)
            .Ringed(Ring, () => true, scale: 1.7f);
        Cup(level, bar, towel);
        // The upturned cup and the hidden one share the towel's position, so the switch looks like
        // turning one cup over.
        level.coffeeCupStateSwitcher.OnSwitch += _ => level.coffeeCup.Node.Active = true;

        var stand = bar.Child("CupStand", at: (2.6f, -4.2f));
        stand.DropTarget("Coaster", accepts: "Cup").Landing((0, 1.9f), order: 20).Sounding(ClinkSound);
        level.showHeartPos2 = bar.Child("Heart", at: (0.4f, -1));
        return stand;
    }

    private static void Cup(Level8 level, Node bar, Vec2 at)
    {
        level.coffeeCup = bar.Draggable("Cup", at, key: "Cup").Held(0.95f).Hidden();
        // The parts below are laid out in the cup's full size and shrink with it; EnterServing
        // later scales it up to 0.9.
        var cup = level.coffeeCup.Node.Scaled(SmallCup);
        cup.Mask("CupInside");
        level.coffeeLiquid = cup.Sprite("Espresso", at: (0, -0.9f), order: 1).InsideMask().Node.Scaled(0);
        var ripples = new Rig().Part("CremaRing", scale: 0.5f, hidden: true)
            .Animation("aniPlay", 0.5f).Drift("CremaRing", default, grow: 3);
        level.rippleSkeleton = level.coffeeLiquid.Skeleton("Ripples", ripples, order: 2);
        level.coffeeMixLiquid = cup.Sprite("MilkyCoffee", order: 3).Faded(0);
        level.letterArtIcon = cup.Sprite("LV8_LatteArt001", order: 4).Faded(0);
        level.letterArt = level.letterArtIcon.Holder();
        var steam = cup.Steam(at: (0, 1.3f), width: 1.8f).Stopped();
        level.espressoMachineButton.OnSwitch += _ => steam.Play();
    }
}
