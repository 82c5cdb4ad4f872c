/*
 * Builds the first two stages. Cutting gives each aromatic a whole piece for the chopping board
 * and a dish for its chopped form; Grinder stacks base, cup, hopper, blades and roof, and adds two
 * bowls for the powder. The parts are handed to the level through its fields and lists, while
 * local functions here read the live state and decide which hint applies. The lists keep the order
 * of the loops that fill them, and the hints depend on that order.
 */
namespace Game.Levels;

internal static partial class Level17Scene
{
    /// <summary>
    /// The row order sets the columns on the counter, left to right, and the order in which the
    /// hints ask for the food. Key names the chopped form; the whole piece carries the same word
    /// after "Whole".
    /// </summary>
    private static readonly (string Whole, string Cut, string Key, string Crumbs)[] Aromatics =
    [
        ("Food_Onion", "Food_OnionDiced", "Onion", "#E3B4D4"),
        ("Food_Parsley", "Food_HerbsChopped", "Coriander", "#7DBB4E"),
        ("Ginger", "GingerSliced", "Ginger", "#F2CF7A"),
        ("Food_Garlic", "Food_GarlicMinced", "Garlic", "#F4EBD3"),
    ];

    private static void Cutting(Level17 level, Node stage)
    {
        Room(stage, edge: 4.6f);
        stage.Sprite("Place_Window", at: (-2.1f, 6.1f), order: OnWall, scale: 0.75f);
        stage.Sprite("Place_Rail", at: (1.9f, 6.3f), order: OnWall);
        stage.Sprite("ChilliString", at: (3.4f, 5.9f), order: OnWall + 1, scale: 0.75f);
        stage.Sprite("Place_Mat", at: (0, -6.7f), order: UnderThings, scale: 1.25f);

        // Gives "WholeOnion WholeCoriander WholeGinger WholeGarlic", the keys the board accepts.
        // The dishes accept the bare key, so a piece that is still whole does not fit them.
        var wholes = string.Join(' ', Aromatics.Select(food => $"Whole{food.Key}"));
        var board = stage.ChoppingBoard(at: (-1, 0.9f), wholes, knifeAt: (3.9f, 0.9f), scale: 0.95f);
        for (var i = 0; i < Aromatics.Length; i++)
        {
            var (whole, cut, key, crumbs) = Aromatics[i];
            // Four columns, at x = -3.75, -1.25, 1.25 and 3.75, with each dish straight below its
            // food.
            var food = stage.Draggable(whole, at: (-3.75f + 2.5f * i, -3.1f), key: $"Whole{key}", scale: 0.9f);
            var step = food.Chops(cut, key, Color.Hex(crumbs));
            level.cutSteps.Add(step);
            level.containers.Add(Dish(stage, "Dish", at: (-3.75f + 2.5f * i, -6.6f), key, cut, ghostScale: 0.75f,
                scale: 1.08f));
        }

        CutStep? OnBoard() => board.container.InteractObj?.Node.Get<CutStep>();
        // The first aromatic that is still uncut and in view, or null when none is left, which
        // ends the hints towards the board.
        CutStep? Next() => level.cutSteps.Find(step => step.CutIndex == 0 && step.cutObj.Node.Active);
        foreach (var step in level.cutSteps)
            stage.DragHint(step.cutObj, board).Prompting(() => OnBoard() is null && Next() == step, Hesitation);
        // CutIndex splits the work on the board: at 0 the knife must be brought, and above 0 the
        // board is tapped until IsComplete.
        stage.DragHint(board.knifeController, board).Prompting(() => OnBoard() is { CutIndex: 0 }, Hesitation);
        stage.TapHint(board).Prompting(() => OnBoard() is { CutIndex: > 0 } food && !food.IsComplete(), after: 1);
        // cutSteps and containers were filled in the same loop, so Zip pairs each chopped piece
        // with its own dish. A piece that already lies in a container is not prompted.
        foreach (var (step, dish) in level.cutSteps.Zip(level.containers))
            stage.DragHint(step.CutFinishObj, dish)
                .Prompting(() => step.CutFinishObj is { Interactable: true, Container: null } piece && piece.Node.Active);
    }

    private const string GrindSound = "SFX_Cooking_LV017_Grind";
    private static readonly Vec2 GrinderAt = (-1.6f, 0.4f);

    private static void Grinder(Level17 level, Node stage)
    {
        Room(stage, edge: 4.6f, wall: "Place_Bricks", top: "Place_Birch");
        stage.Sprite("Place_Shelf", at: (-1.6f, 5.8f), order: OnWall);
        stage.Sprite("Place_Jars", at: (-1.6f, 6.05f), order: OnWall + 1, scale: 0.8f);
        stage.Sprite("ChilliString", at: (0.9f, 6), order: OnWall + 1, scale: 0.75f);
        stage.Sprite("Place_Plant", at: (2.85f, 4.9f), order: OnCounter);
        stage.Sprite("Place_RoundMat", at: (-2.1f, -6.5f), order: UnderThings, scale: 0.85f);

        var grinder = stage.Child("Grinder", GrinderAt);
        level.grinderBase = grinder.Sprite("GrinderBase", at: (0, -2.3f)).Node;
        level.grinderSkeletonBack = grinder.Skeleton("Motor", MotorRig(), at: (0, -2.3f), order: -1);
        level.grinderButton = grinder.Tappable("GrinderButton", at: (0, -2.55f), order: 3)
            .TapOnly("SFX_Cooking_Common_ElectronicSwitch").States("GrinderButtonOn");
        // State 1 plays the grinding sound, and any other state the sound of the same name with
        // "_Stop" added.
        level.grinderButton.OnSwitch += state => level.PlaySound(state == 1 ? GrindSound : $"{GrindSound}_Stop");
        var cup = level.grinderCup = grinder.Draggable("GrinderCup", at: (0, 0.35f), key: "GrinderCup");
        // The cup has two layers, -2 behind and 6 in front, so that what is drawn between them
        // looks to be inside it. The blades at 26 and the roof at 30 go over both.
        cup.Look().Order = -2;
        cup.Node.Sprite("GrinderCupFront", order: 6);
        level.grinderContainer = grinder.DropZone("Hopper", at: (0, 1.2f), size: (3.4f, 3.6f),
            accepts: $"{Level17.PepperKey} {Level17.ChilliKey}", order: 1).Sounding("SFX_Cooking_LV017_Pour");
        // The resting place belongs to the cup, not to the grinder, so it moves with the cup when
        // that is carried to a bowl.
        level.grinderContainer.receiveTrans = cup.Node.Child("Inside", (0, -0.9f));
        level.grinderSkeletonFront = grinder.Skeleton("Blades", BladesRig(), at: (0, -0.95f), order: 26);
        level.grinderRoof = grinder.Tappable("GrinderRoof", at: (1.45f, 1.95f), order: 30)
            .TapOnly("SFX_Cooking_LV017_Lid");

        var pepper = stage.Draggable("PepperHeap", at: (-3.3f, -6.4f), key: Level17.PepperKey)
            .States("PepperWhole", "PepperGround", "PepperPoured");
        var chilli = stage.Draggable("ChilliHeap", at: (-0.7f, -6.5f), key: Level17.ChilliKey)
            .States("ChilliWhole", "ChilliGround", "ChilliPoured");
        InteractObject[] foods = [pepper, chilli];

        // The bowls stand at y = -0.6 and -4.9. Either can take the cup with either powder, so
        // each gets both emitters.
        for (var i = 0; i < 2; i++)
        {
            var bowl = stage.DropTarget("Kit_BlueBowl", at: (3.1f, -0.6f - 4.3f * i), accepts: "GrinderCup", scale: 0.55f)
                .Landing((-0.9f, 2.5f), angle: -128).Sounding("SFX_Cooking_LV017_Powder");
            bowl.Node.Sprite("Kit_BlueBowlFront", order: 10, scale: 0.55f);
            bowl.Node.Sprite("LV17_SichuanPepperPowder001", at: (0, 0.12f), order: 2, name: "Icon").Faded().Holder();
            var pepperDust = bowl.Node.Emitter("PepperDust", (0.05f, 1.1f), 8, Fx.Sprinkle.Colored(PepperBrown).Lasting(0.5f))
                .Stopped();
            var chilliDust = bowl.Node.Emitter("ChilliDust", (0.05f, 1.1f), 8, Fx.Sprinkle.Colored(ChilliRed).Lasting(0.5f))
                .Stopped();
            // The hopper tells which powder is in the cup, so its food must still be bound there
            // when the cup lands.
            bowl.Bind += _ => (level.grinderContainer.InteractObj == pepper ? pepperDust : chilliDust).Play();
            level.bowlContainers.Add(bowl);
        }

        // The hand shows each move of the grinder in turn, for the food that is next.
        InteractObject? Waiting() => Array.Find(foods, food => food.Node.Active && food.Container is null);
        InteractObject? Inside() => level.grinderContainer.InteractObj;
        // The roof's Interactable serves as the sign that the grinder is free for the next move.
        bool Idle() => level.grinderRoof.Interactable;
        // Ground food is told by its key, which must contain Level17.Ground, and not by its
        // picture.
        bool Ground() => Inside() is { } food && food.Key!.Contains(Level17.Ground);
        // A closed roof is to be tapped in two cases: the hopper is empty with food waiting, or
        // the food inside is ground. With whole food inside, the button is wanted instead.
        stage.TapHint(level.grinderRoof)
            .Prompting(() => Idle() && level.RoofDown && (Inside() is null && Waiting() is not null || Ground()), Hesitation);
        foreach (var food in foods)
            stage.DragHint(food, level.grinderContainer)
                .Prompting(() => Idle() && !level.RoofDown && Inside() is null && Waiting() == food, Hesitation);
        bool Whole() => Inside() is not null && !Ground();
        stage.TapHint(level.grinderRoof).Prompting(() => Idle() && !level.RoofDown && Whole(), Hesitation);
        stage.TapHint(level.grinderButton).Prompting(() => Idle() && level.RoofDown && Whole(), Hesitation);
        // Offers the first bowl that is still interactable, so the upper one comes before the
        // lower.
        foreach (var bowl in level.bowlContainers)
            stage.DragHint(cup, bowl).Prompting(() => cup.Interactable
                && level.bowlContainers.Find(free => free.Interactable) == bowl, Hesitation);
    }

    private static readonly Color PepperBrown = Color.Hex("#8A4B2D"), ChilliRed = Color.Hex("#D8341F");

    /// <summary>The grinder's body, which shudders while it runs.</summary>
    private static Rig MotorRig() => new Rig().Part("GrinderBase")
        .Animation("aniHuajiao", 2).Bob("GrinderBase", (0.04f, 0.03f), times: 16).Sway("GrinderBase", 0.8f, times: 12)
        .Animation("aniLajiao", 2).Include("aniHuajiao");

    /// <summary>What whirls inside the jar: brown for the pepper, red for the chillies.</summary>
    private static Rig BladesRig() => new Rig()
        .Part("Blur", sprite: "GrinderBlur", hidden: true)
        .Part("PepperCloud", at: (0, 0.5f), sprite: "PowderCloud", color: PepperBrown, hidden: true)
        .Part("ChilliCloud", at: (0, 0.5f), sprite: "PowderCloud", color: ChilliRed, hidden: true)
        .Animation("aniHuajiao", 2).Show("Blur", 0, 1.9f).Spin("Blur", 14).Show("PepperCloud", 0.2f, 1.9f)
            .Pulse("PepperCloud", (0.15f, 0.1f), times: 8).Spin("PepperCloud", 3)
        .Animation("aniLajiao", 2).Show("Blur", 0, 1.9f).Spin("Blur", 14).Show("ChilliCloud", 0.2f, 1.9f)
            .Pulse("ChilliCloud", (0.15f, 0.1f), times: 8).Spin("ChilliCloud", 3);
}
