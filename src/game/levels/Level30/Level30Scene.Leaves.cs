namespace Game.Levels;

internal static partial class Level30Scene
{
    private const float Edge = 1.6f;
    private static readonly Vec2 LeafAt = (0, -1.2f), PotAt = (-0.6f, 0.4f), PlateAt = (2.6f, -5.6f), PileAt = (-3.8f, -6.6f);

    /// <summary>Where the cat's paw lies from the leaf: on its stalk, the arm coming in from the side.</summary>
    private static readonly Vec2 PawOnStalk = (-3, -0.05f);

    /// <summary>Where the tongs close on a leaf, just above their tips, from their middle.</summary>
    private static readonly Vec2 TongsTips = (0.1f, -0.95f);

    private static void Leaves(Level30 level, Node stage)
    {
        var washing = level.stage1Step1 = stage.Child("Washing");
        washing.Counter(Edge, wall: "Place_BlueTiles", top: "Place_Wood");
        washing.Sprite("Place_Window", at: (-2.4f, 5), order: PlaceWords.WallOrder + 2);
        washing.Sprite("Basin", at: (0, -0.6f), order: -20);
        washing.Sprite("Tap", at: (0, 3.2f), order: -10);
        level.waterF = washing.Sprite("TapWater", at: (0, 1.4f), order: -9).Node;
        level.catHand = washing.Sprite("CatPaw", at: LeafAt + PawOnStalk, order: 30).Node;
        level.leafSp.Add(washing.Sprite("DirtyLeaf", at: LeafAt, order: 10));
        for (var i = 1; i <= 3; i++)
            level.leafSp.Add(washing.Sprite("CleanLeaf", at: LeafAt, order: 10 + i).With(leaf => leaf.Alpha = 0));
        level.leafCollider = washing.Area("LeafArea", LeafAt, (5, 1.8f));
        level.brush = washing.Draggable("Brush", at: (3.4f, -6.4f), key: "Brush").HeldAnywhere();
        level.brushing = level.brush.Rubs(level.leafCollider.Node, goal: 5000, StrokeUnit.Distance, slowest: 5);
        level.brushParticle = washing.Bubbles(at: LeafAt, width: 3).Node.Hidden();
        var pile = washing.Child("CleanPile", PileAt);
        pile.Sprite("CleanPile", order: 5);
        // Each washed leaf that comes to the pile lies on top of the last, a little higher.
        for (var i = 0; i < 3; i++)
        {
            level.pileLeaves.Add(pile.Sprite("CleanLeafSmall", at: (0.06f * (i % 2 == 0 ? -1 : 1), 0.2f + 0.16f * i),
                order: 6 + i, angle: 5 - 5 * i).Node.Hidden());
        }

        var cooking = level.stage1Step2 = stage.Child("Cooking").Hidden();
        cooking.Counter(Edge + 1, wall: "Place_Tiles", top: "Place_Wood");
        KitchenWall(cooking, shelfAt: (2.4f, 5.4f), bundleAt: (-3.8f, 6.4f));
        // The flames are lit once the pot stands on the stove, and the knob is not for turning.
        var hob = cooking.Stove(at: (PotAt.X, PotAt.Y - 0.6f));
        (level.flames, level.stoveKnob) = (hob.Node.Find("Lit")!, hob.Switch);
        hob.Switch.Interactable = false;
        var pot = cooking.Child("Pot", PotAt);
        pot.Sprite("Kit_Pot", order: 0);
        level.water1 = pot.Sprite("PotWater", at: (0, 0.1f), order: 1);
        level.water2 = pot.Sprite("PotWaterGreen", at: (0, 0.1f), order: 2);
        pot.Sprite("Kit_PotFront", order: 10);
        level.leafCont = pot.DropZone("PotOpening", (0, 0.4f), (3.8f, 2.6f), "Leaf").Closed()
            .Sounding("SFX_Cooking_LV030_Splash");
        level.saltCont = pot.DropZone("PotSalt", (0, 0.4f), (3.8f, 2.6f), "Salt").Closed().Scolding();
        for (var i = 0; i < 6; i++)
            level.leafPosTrs.Add(pot.Child($"Slot{i + 1}", (-1.2f + 0.48f * i, 0.15f + 0.12f * (i % 2))));
        level.smokeParticle1 = pot.Steam(at: (0, 0.8f), width: 3).Node.Hidden();
        level.potSwitch = pot.Tappable("PotLid", at: (0, 0.5f), order: 25).TapOnly().States("PotLidOpen");
        level.timePos = cooking.Child("Timer", (PotAt.X, PotAt.Y + 3.4f));

        var tray = level.leafTray = cooking.Child("Tray", (-2.3f, -5.6f));
        tray.Sprite("Kit_WoodenTray", order: -5, scale: 0.82f);
        for (var i = 0; i < 6; i++)
        {
            var leaf = tray.Draggable("CleanLeafSmall", at: (-0.2f + 0.08f * i, -0.9f + 0.36f * i), key: "Leaf", order: 20 + i);
            leaf.Node.Turned(-30);
            level.boiledLooks.Add(leaf.Node.Sprite("BoiledLeafSmall", order: 1).With(boiled => boiled.Alpha = 0));
            level.leafObjs.Add(leaf);
        }

        level.salt = cooking.Shaker("Kit_Salt", at: (3.8f, -2.2f), "Salt", Color.White).Obj;
        var plate = level.leafPlate = cooking.Child("Plate", PlateAt);
        plate.Sprite("Kit_Plate", order: -5);
        for (var i = 0; i < 6; i++)
            level.platePosTrs.Add(plate.Child($"Place{i + 1}", (-0.5f + 0.2f * i, -0.25f + 0.1f * i)));
        // Held at their tips, which take the leaf: the finger goes onto a leaf, and the hand ends on it.
        level.tongsObj = cooking.Scoop("Tongs", at: (3.6f, 2.4f), tip: TongsTips, reach: 1.3f, order: 40).HeldAt(TongsTips);
        level.stage1Step2ScaleTrs = [pot, tray, plate, level.salt.Node, level.tongsObj.Node];

        // The brush is taken to the leaf and scrubbed to and fro along it.
        washing.DragHint(level.brush, level.leafCollider).Carrying(level.brush)
            .RubbingThrough(washing.ToAndFro(LeafAt, (1.6f, 0))).Prompting(() => level.IsBrushing, Hesitation);
        Poke(cooking, level.potSwitch.Look().Middle(), () => level.StageIndex == 1 && !level.IsPotOpen
            && !level.IsBoiled && cooking.Active && level.potSwitch.Interactable);
        // Each leaf is carried up the left of the stove into the pot, clear of its knob.
        var intoPot = pot.Child("LeafIn", (-1.1f, 0.7f));
        foreach (var leaf in level.leafObjs)
            Drop(cooking, leaf, intoPot, () => level.leafCont.Interactable && level.leafCont.InteractObj is null
                && level.leafObjs.LastOrDefault(other => other.Node.Parent == tray) == leaf);
        Carry(cooking, level.salt, level.saltCont, () => level.saltCont.Interactable && level.salt.Interactable
            && level.saltCont.TakenCount == 0);
        // The tongs' hand takes the leaf on top, the leftmost one, clear of the open lid, where it lies, and carries it on to
        // the plate in one drag.
        foreach (var leaf in level.leafObjs)
            cooking.DragHint(level.tongsObj, leaf).Carrying(level.tongsObj).RubbingThrough([plate])
                .Prompting(() => level.IsBoiled && !level.HoldsLeaf
                && level.leafPosTrs.Select(slot => slot.Children.FirstOrDefault()).FirstOrDefault(each => each is not null)
                    == leaf.Node, Hesitation);
        Carry(cooking, level.tongsObj, plate, () => level.IsBoiled && level.HoldsLeaf);
        Poke(cooking, OpenLid(level.potSwitch), () => level.IsBoiled && level.LeavesPlated == 6 && level.IsPotOpen);
    }

    /// <summary>The stove's wall: a shelf of jars and a bundle of fresh leaves hung up high, clear of the pot's timer.</summary>
    private static void KitchenWall(Node room, Vec2 shelfAt, Vec2 bundleAt)
    {
        room.Sprite("WallShelf", at: shelfAt, order: PlaceWords.WallOrder + 2);
        room.Sprite("LeafBundle", at: bundleAt, order: PlaceWords.WallOrder + 2);
    }
}
