namespace Game.Levels;

internal static partial class Level19Scene
{
    private const string FishKey = "Lv19_Fish", CutFishKey = "Lv19_CutFish", ScrapKey = "Lv19_Scrap";
    private const string DirtyKey = "Lv19_Dirty", CleanKey = "Lv19_Clean";
    private const int WaterOrder = -90, BankOrder = -80, InWater = -70;
    private const float NetDip = -2.4f, DipTime = 0.45f;

    private static readonly Vec2 NetUp = (2.4f, 4.6f);
    private static readonly Color FishFlesh = Color.Hex("#F6C9B6");

    /// <summary>What is rinsed in the stream and put in the baskets: a lemon and a sprig of mint.</summary>
    private static readonly (string Muddy, string Clean, Vec2 At)[] Greens =
        [("MuddyLemon", "Food_Lemon", (-4.2f, -0.7f)), ("MuddyMint", "Food_Mint", (-2.6f, -0.8f))];

    // The stream runs across the top; the bank below has the block, the plate, the baskets and the bin.
    private static void Stream(Level19 level, Node stage)
    {
        stage.Fill(Color.Hex("#BFE6F5"), (10.8f, 19.2f), order: -120, name: "Sky");
        stage.Sprite("BrookHills", at: (0, 6.6f), order: -110);
        stage.Sprite("BrookWater", at: (0, 2.6f), order: WaterOrder);
        stage.Sprite("BrookBank", at: (0, -5), order: BankOrder);

        level.fishTweenAnimations = [Swimmer(stage, (-2.6f, 3.2f), 2.2f), Swimmer(stage, (0.6f, 1.6f), -1.8f)];
        level.fishingNetParticle = stage.Sprite("Splash", at: (NetUp.X - 0.6f, 2.4f), order: InWater + 5).Node.Hidden();

        level.pointFishingNetUp = stage.Child("NetUp", NetUp);
        var net = level.fishingNet = stage.Tappable("Net", NetUp).States("NetFull");
        level.fishingNetContainer = net.Node.DropZone("Pocket", (-0.6f, -0.9f), (1.6f, 1.2f), FishKey);
        var tracks = level.stage1SequencerController = stage.Tracks();
        tracks.Add("Rest");
        tracks.Add("Dip").Sound("SFX_Cooking_LV019_NetDip").MoveY(net, NetUp.Y + NetDip, DipTime, Ease.InQuad);
        tracks.Add("Lift").Sound("SFX_Cooking_LV019_NetLift").MoveY(net, NetUp.Y, DipTime * 2);

        var pocket = level.fishingNetContainer.Node;
        // The leaf only lies in the net, so a tap on it is a tap on the net.
        level.fallenLeaf = pocket.Draggable("FallenLeaf", key: "Lv19_Leaf").Locked().Hidden();
        level.bigFish = pocket.Draggable("Fish", key: FishKey).Hidden();

        var board = stage.ChoppingBoard(at: (-0.6f, -3.4f), FishKey, knifeAt: (4.2f, -3.4f), sprite: "ChoppingBlock")
            .Peeler(at: (3.4f, -0.6f), sprite: "FishScaler", blade: (-0.7f, 0));
        level.choppingBlockContainer = board.container;
        level.fishCutStep = level.bigFish.Chops("FishCut", CutFishKey, FishFlesh, taps: 3)
            .Peelable("FishScaled").Leaves("FishSpine", ScrapKey);
        level.cutFish = level.fishCutStep.CutFinishObj;

        level.fishPlateContainer1 = stage.DropTarget("FishPlate", at: (1, -7.2f), CutFishKey, scale: 0.8f)
            .Landing((0, 0.15f));
        level.trashCan = stage.Bin(at: (4.2f, -7.4f), accepts: ScrapKey);
        foreach (var (muddy, clean, at) in Greens)
        {
            var dirty = stage.Draggable(muddy, at, $"{DirtyKey}{muddy}");
            var washed = stage.Draggable(clean, default, CleanKey).States(clean);
            level.washStepList.Add(dirty.WashesInto(washed));
        }

        for (var i = 0; i < Greens.Length; i++)
        {
            // Either green may be let go anywhere in the water; each is rinsed at its own spot there.
            level.washContainerList.Add(stage.Area($"Rinse{i}", (-0.8f, 2.2f), (9, 3.2f))
                .AsDropZone<WashContainer>($"{DirtyKey}{Greens[i].Muddy}", InWater + 10).Scolding()
                .With(spot => spot.containerType = ContainerType.Wash).Landing((-2.6f + 1.9f * i, -0.3f)));
            level.basketContainerList.Add(stage.DropTarget("Basket", at: (-4.3f + 2.1f * i, -7.2f), CleanKey,
                scale: 0.7f, name: $"Basket{i}").Landing((0, 0.3f)));
        }

        StreamHints(level, stage, board);
    }

    /// <summary>The hand for each move of the stream, when it is the one to make and the player hesitates.</summary>
    private static void StreamHints(Level19 level, Node stage, ChoppingBoardController board)
    {
        var state = level.stage1State;
        stage.TapHint(level.fishingNet)
            .Prompting(() => state.Value is Level19.stage1_ready or Level19.stage1_catch_leaf && !Global.BlockInteract);
        stage.DragHint(level.bigFish, level.choppingBlockContainer)
            .Prompting(() => state.Value == Level19.stage1_catch_fish && level.bigFish.Container != board.container);
        stage.ChoppingHints(board);
        var cut = level.fishCutStep;
        stage.DragHint(level.cutFish, level.fishPlateContainer1)
            .Prompting(() => cut.IsComplete() && level.cutFish.Node.Active && level.cutFish.Container is null);
        foreach (var scrap in cut.garbage)
            stage.DragHint(scrap, level.trashCan).Prompting(() => level.stage1FishPlateState.Value > 0 && scrap.Node.Active
                && scrap.Container is null && cut.garbage.Find(next => next.Node.Active) == scrap);

        // The greens come last, one after the other, once the fish is seen to.
        bool FishDone() => level.stage1FishPlateState.Value > 0 && level.stage1TrashState.Value == 1;
        for (var i = 0; i < level.washStepList.Count; i++)
        {
            var (wash, spot, basket) = (level.washStepList[i], level.washContainerList[i], level.basketContainerList[i]);
            bool Next() => FishDone() && level.washStepList.Find(other => other.CleanInteractObj.Container is null) == wash;
            stage.DragHint(wash.interactObj, spot).Prompting(() => Next() && spot.Interactable && wash.interactObj.Node.Active
                && wash.interactObj.Container is null);
            stage.DragHint(wash.CleanInteractObj, basket)
                .Prompting(() => Next() && wash.IsClean && wash.CleanInteractObj.Container != basket);
        }
    }

    /// <summary>A small fish that swims to and fro in the stream.</summary>
    private static LoopingTween Swimmer(Node stage, Vec2 at, float reach)
    {
        var fish = stage.Sprite("SwimmingFish", at, order: InWater);
        return fish.Node.Loop(steps => steps.MoveX(fish, at.X + reach, 2.4f, Ease.InOutSine), LoopMode.Yoyo);
    }
}
