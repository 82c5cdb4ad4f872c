namespace Game.Levels;

internal static partial class Level13Scene
{
    private const float MachineEdge = 0.6f;
    private static readonly Vec2 MachineAt = (-2.3f, 2.1f), WaitingBowl = (0.9f, -2.9f);
    private static readonly Vec2 SpoonTip = (0, 1.05f), SpatulaTip = (0, 1.3f);

    /// <summary>The handle of the freezer's door swung open, and shut, about the freezer's middle.</summary>
    private static readonly Vec2 OpenHandle = (-2.35f, 0), ShutHandle = (1.5f, 0);

    /// <summary>The freezer's body and its door swung open to the left, about the freezer's middle.</summary>
    private static readonly Vec2[] FreezerFront = [(-2.6f, -3.3f), (2.05f, -3.3f), (2.05f, 3.2f), (-2.6f, 3.2f)];

    private static void Machine(Level13 level, Node stage)
    {
        Room(stage, MachineEdge, "Place_BlueTiles", "Place_Marble");
        stage.Sprite("Place_Clock", at: (0.7f, 6.3f), order: OnWall);

        var machine = stage.Child("IceCreamMachine", at: MachineAt);
        level.creamMachineBack = machine.Skeleton("Back", MachineBack(), order: 2, play: "aniIdle001");
        level.creamMachineFront = machine.Skeleton("Front", MachineFront(), order: 12, play: "aniIdle001");
        level.matContainer = machine.DropZone("Inlet", at: (0, 2.9f), (2.6f, 2),
                "LV13_Biscuit002 LV13_Peanut002 LV13_Chocolate002", order: 6)
            .Landing((0, -0.6f), scale: 0.7f).Closed().Sounding("SFX_Cooking_LV013_Plop");
        level.putTarget = machine.Child("PutTarget", at: (0, 2.9f));
        // Cream tipped in shows in the inlet, down in its opening.
        level.entranceCream = machine.Sprite("MouthCream", at: (0, 2.1f), order: 5).Node.Hidden();
        level.moveCream = machine.Child("Spout", at: (0, -0.6f));
        level.outCream = level.moveCream.Sprite("LV13_PeanutIceCream001", order: 14).Holder();
        level.outCream.Node.Active = false;

        var creamBowl = stage.Child("CreamBowl", at: (-3.6f, -4.3f));
        level.creamBowl = creamBowl.Sprite("LV13_Cream001", order: 4).Node;
        level.creamBowlHolder = creamBowl.Sprite("LV13_Cream002", order: 4).Holder();
        level.creamBowlHolder.Node.Active = false;
        // The spoon and the spatula are held at their tips, so that they work where the finger points.
        level.spoon001 = stage.Draggable("CreamSpoon", at: (-1.1f, -4.9f), order: 30).States("CreamSpoonFull")
            .HeldAt(SpoonTip);
        level.spoonCheckPoint = level.spoon001.Node.Child("Tip", at: SpoonTip);

        level.spatula001 = stage.Draggable("Spatula", at: (3.9f, -4.6f), order: 30)
            .States("SpatulaPeanut", "SpatulaBiscuit", "SpatulaChocolate").HeldAt(SpatulaTip);
        level.spatulaCheckPoint = level.spatula001.Node.Child("Tip", at: SpatulaTip);

        string[] flavours = ["Biscuit", "Peanut", "Chocolate"];
        var dishes = new List<InteractObject>();
        foreach (var (i, flavour) in flavours.Index())
            dishes.Add(stage.Draggable($"LV13_{flavour}002", at: (-2.4f + 2.6f * i, -7.6f), key: $"LV13_{flavour}002",
                order: 24));

        var bowls = new[] { "Biscuit", "Peanut", "Chocolate" }.Select(flavour => SteelBowl(level, stage, flavour)).ToArray();
        (level.biscuitBowl, level.peanutBowl, level.chocolateBowl) = (bowls[0], bowls[1], bowls[2]);

        Freezer(level, stage);

        var spoon = level.spoon001;
        // The spoon's hands show only while the machine takes cream: one waits for a topping, a bowl or the freezer first.
        bool CreamNext() => level.TakesCream && level.putBowlIndex < 3 && level.isFreezerOpen;
        // Every hand carries what it moves: the spoon and the spatula as they are at that moment, empty or laden.
        stage.DragHint(spoon, level.creamBowl).Carrying(spoon, taken: 0).Prompting(() => spoon.StateIndex == 0
            && CreamNext() && level.catchCreamIndex == level.putBowlIndex, Hesitation);
        stage.DragHint(spoon, level.putTarget).Carrying(spoon, taken: 1).Prompting(() => spoon.StateIndex == 1
            && CreamNext(), Hesitation);
        foreach (var dish in dishes)
            stage.DragHint(dish, level.matContainer).Carrying(dish).LeavingIt().Prompting(() => level.matContainer.Interactable
                && level.matContainer.InteractObj is null && dishes.Find(next => next.Node.Active) == dish, Hesitation);
        var spatula = level.spatula001;
        stage.DragHint(spatula, level.moveCream).Carrying(spatula, taken: 0).Prompting(() => spatula.StateIndex == 0
            && level.stainlessSteelBowl is not null && level.spatulaIndex != 0, Hesitation);
        // The spatula's looks laden are peanut, biscuit and chocolate, in that order after the empty one.
        int[] laden = [2, 1, 3];
        foreach (var (i, bowl) in bowls.Index())
            stage.DragHint(spatula, bowl).Carrying(spatula, taken: laden[i]).Prompting(() => spatula.StateIndex > 0
                && level.stainlessSteelBowl == bowl, Hesitation);
    }

    private static InteractObject SteelBowl(Level13 level, Node stage, string flavour)
    {
        var bowl = stage.Draggable("SteelBowl", at: (8, WaitingBowl.Y), key: "SteelBowl", order: 22, name: $"{flavour}Bowl");
        bowl.Look().Node.Active = true;
        foreach (var portions in new[] { 1, 2 })
        {
            var look = bowl.Node.Sprite($"{flavour}InBowl{portions}", order: 1).Hidden();
            bowl.stateObjs.Add(look.Node);
        }

        bowl.Node.Sparkles(at: (0, 0.4f)).Hidden();
        bowl.OnSwitch += state => bowl.Node.Find("Sparkles")!.Active = state == 1;
        level.stage1Sequencer.Add($"Step2_{flavour}Plate_MoveIn").Sound("SFX_Cooking_LV013_Slide")
            .Move(bowl, WaitingBowl, 0.6f, Ease.OutBack).Call(bowl, nameof(bowl.InitSaveData));
        return bowl;
    }

    private static void Freezer(Level13 level, Node stage)
    {
        var freezer = stage.Child("Freezer", at: (3.3f, 2.4f));
        freezer.Sprite("FreezerBody", order: 0);
        for (var shelf = 0; shelf < 3; shelf++)
        {
            var place = freezer.DropZone($"Shelf{shelf}", at: (0, 2.35f - 1.75f * shelf), (3, 1.6f), "SteelBowl", order: 8)
                .Landing((0, -0.1f), scale: 0.62f).Sounding("SFX_Cooking_LV013_Shelf");
            place.Ghost("SteelBowl", scale: 0.62f);
            level.bowlContainers.Add(place);
        }

        var door = level.freezer = freezer.Tappable("FreezerDoorOpen", at: (0, 0), order: 40).States("FreezerDoor");
        var open = door.Look().Node;
        open.LocalXY = (-1.75f, 0);
        // The open door and the freezer behind it both take the tap that shuts it, as the shut door does.
        door.polygonCollider.Points = FreezerFront;
        open.Require<PolygonCollider>().Points = [.. FreezerFront.Select(point => point - open.LocalXY)];
        var frost = freezer.Emitter("Frost", (0, 0.2f), 50, Fx.Steam.Colored(Color.Hex("#E8F7FF"))).Hidden();
        door.OnSwitch += state => frost.Node.Active = state == 1;
        // Each bowl's hand ends on the top shelf that is free, where the bowl is taken: a full one refuses it.
        foreach (var bowl in new[] { level.biscuitBowl, level.peanutBowl, level.chocolateBowl })
        {
            var toShelf = stage.DragHint(bowl, level.bowlContainers[0]).Carrying(bowl).LeavingIt();
            toShelf.Prompting(() =>
            {
                if (!bowl.Interactable || bowl.Container is not null || !level.isFreezerOpen
                    || level.bowlContainers.Find(shelf => shelf.InteractObj is null) is not { } free)
                    return false;
                toShelf.defEndPos = free.Node;
                return true;
            }, Hesitation);
        }

        // The door is shut once every bowl is in, and opened again if it was shut before. The hand taps it on its handle,
        // and a ring beats there for as long as the tap is due, so that the door reads as a thing to tap.
        var handle = door.Node.Child("DoorHandle", at: OpenHandle);
        bool DoorDue()
        {
            handle.LocalXY = level.isFreezerOpen ? OpenHandle : ShutHandle;
            return door.Interactable && level.isFreezerOpen == level.putBowlIndex >= 3;
        }

        handle.ReadyRing("Kit_KnobRing", DoorDue, order: 41);
        stage.TapHint(handle).Prompting(DoorDue, Hesitation);
    }

    private static Rig MachineBack()
    {
        return new Rig().Part("MachineBody").Part("MachineLight", at: (0.85f, 1.25f))
            .Animation("aniIdle001", 2).Pulse("MachineLight", (0.08f, 0.08f), times: 2)
            .Animation("aniStart", 1.6f).Bob("MachineBody", (0.04f, 0), times: 12)
            .Swap("MachineLight", "MachineLightOn", from: 0);
    }

    private static Rig MachineFront()
    {
        return new Rig().Part("MachineSpout", at: (0, -0.2f)).Part("MachineLever", at: (0.9f, 0.05f))
            .Animation("aniIdle001", 2).Sway("MachineLever", 2)
            .Animation("aniStart", 1.6f).Turn("MachineLever", (0.2f, -35), (1.4f, -35), (1.6f, 0))
            .Bob("MachineSpout", (0, 0.03f), times: 8);
    }
}
