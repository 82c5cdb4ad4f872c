namespace Game.Levels;

internal static partial class Level14Scene
{
    private const float MouldGap = 1.75f, MouldScale = 0.9f;
    private static readonly Vec2 Tray1At = (-1.5f, -1.1f), Tray2At = (-1.2f, 4.3f), CoolerAt = (3.05f, 0.9f);
    // The bottle is held up and to the right of the finger, its spout over it, so that its stream comes down on the finger.
    private static readonly Vec2 BottleAt = (3.5f, -4.4f), BottleFromFinger = (1.06f, 2.05f), SpoutFromLook = (-1.06f, -0.78f);
    private static readonly Vec2 PourArea = (0.45f, 0.45f);

    private static readonly (string Bowl, string Piece, Vec2 At)[] NutBowls =
        [("AlmondBowl", "Almond", (0.9f, -7.6f)), ("HazelnutBowl", "Hazelnut", (3.3f, -7.6f))];

    private static readonly (string Bowl, string Piece, Vec2 At)[] CandyBowls =
    [
        ("HeartCandyBowl", "HeartCandy", (-3.2f, -7.6f)), ("StarCandyBowl", "StarCandy", (0, -7.7f)),
        ("PearlCandyBowl", "PearlCandy", (3.2f, -7.6f)),
    ];

    private static List<MoldObject> Moulds(Level14 level, Node stage)
    {
        var tray1 = stage.Child("Tray1", Tray1At);
        tray1.Sprite("MouldTray", order: 0, scale: 1.05f);
        for (var i = 0; i < 3; i++)
            level.tray001Containers.Add(tray1.DropZone($"Tray1Slot{i}", at: ((i - 1) * MouldGap, 0.05f), size: (1.6f, 1.6f),
                accepts: "Mould", order: 12).Sounding("SFX_Cooking_LV014_MouldDown"));

        var tray2 = level.tray002 = stage.Child("Tray2", Tray2At);
        tray2.Sprite("LongTray", order: 0);
        var names = Enumerable.Range(1, 6).Select(i => $"M{i}").ToArray();
        for (var i = 0; i < 6; i++)
        {
            var slot = tray2.DropZone($"Tray2Slot{i}", at: ((i % 3 - 1) * MouldGap, 0.85f - 1.7f * (i / 3)),
                size: (1.6f, 1.6f), accepts: string.Join(' ', names.Select(name => name + MoldObject.Frozen)), order: 12)
                .Sounding("SFX_Cooking_LV014_MouldDown");
            slot.Ghost("MouldShell", scale: MouldScale);
            level.tray002Containers.Add(slot);
        }

        var cooler = stage.Child("Cooler", CoolerAt);
        level.coolerBoxOpen = cooler.Sprite("CoolerOpen", order: 0).Node;
        level.coolerBoxClose = cooler.Sprite("CoolerClosed", order: 30).Node.Hidden();
        for (var i = 0; i < 3; i++)
            level.coolerBoxContainers.Add(cooler.DropZone($"CoolerSlot{i}", at: (0, 1.55f - 1.55f * i), size: (1.8f, 1.5f),
                accepts: string.Join(' ', names.Select(name => name + MoldObject.Filled)), order: 12)
                .Landing((0, 0), scale: 0.85f).Sounding("SFX_Cooking_LV014_Cooler"));

        // A mould let go on a full place goes to the next free one of its row: a player drops it "on the cooler".
        foreach (var row in new[] { level.tray001Containers, level.coolerBoxContainers, level.tray002Containers })
            foreach (var place in row)
                place.PassingOn(() => row.Find(other => !other.IsDone));

        List<MoldObject> moulds = [];
        for (var i = 0; i < 6; i++)
            moulds.Add(Mould(stage, names[i], at: (-4.1f + (i % 3) * 1.75f, -4.6f - 1.75f * (i / 3))));

        // The finger holds the bottle where its stream lands, and it pours into whatever lies there, under the finger.
        var holder = stage.Child("PouringBottle", BottleAt - BottleFromFinger);
        var look = holder.Sprite("PouringBottle", at: BottleFromFinger, name: "Look");
        var bottle = level.bottle = holder.AsDraggable<InteractObject>(TouchWords.HitShape(look), order: 45).Held(1.05f);
        bottle.beginDragSound = "SFX_Cooking_LV014_Pour";
        level.chocolateAni = holder.Sprite("ChocolateStream", at: BottleFromFinger + SpoutFromLook, order: -1).Node
            .Hidden();
        bottle.triggerCollider = holder.Area("PourPoint", Vec2.Zero, PourArea);

        foreach (var (bowl, piece, at) in NutBowls)
            level.nuts.Add(Dispenser(stage, bowl, piece, at, "Nut"));
        level.fadeColor005 = Color.Hex("#F6DDC0");

        // One move at a time, in the order that keeps the moulds flowing: set out what has frozen, chill what is full, fill
        // what waits on the tray, and bring the next empty mould.
        bool OnTray(MoldObject mould) => mould.OccupyContainer is { } place && level.tray001Containers.Contains(place);
        // A mould on the tray is taken only once it is full: a press on it before then shakes it, and the one hand shown
        // goes at once from the bottle back to its pour.
        var waiting = moulds.ToDictionary(mould => mould, mould => mould.Refusing(() => OnTray(mould) && !mould.isFilled));
        // A mould left part-filled is finished before the next is brought, so the hand does not leave it half full.
        bool PartFilled(MoldObject mould) => OnTray(mould) && !mould.isFilled && mould.mold002.Scale.X > 0;
        // A full mould on the tray is offered a nut before it goes to the cooler. The nut goes by the tray's place, the same
        // in every batch: almond, hazelnut, almond from the left.
        bool Plain(MoldObject mould) =>
            OnTray(mould) && mould.isFilled && mould.NutContainer is { Interactable: true, IsDone: false };
        InteractObject NutFor(MoldObject mould) =>
            level.nuts[Math.Max(level.tray001Containers.IndexOf(mould.OccupyContainer!), 0) % level.nuts.Count];
        (InteractObject Thing, Actor Target)? Next()
        {
            if (moulds.Find(mould => waiting[mould].Recently) is { } refused)
                return (bottle, refused);
            if (moulds.Find(mould => mould.StateIndex == 1 && mould.Interactable && mould.OccupyContainer is { } place
                    && level.coolerBoxContainers.Contains(place)) is { } frozen
                && level.tray002Containers.Find(slot => !slot.IsDone) is { } shelf)
                return (frozen, shelf);
            if (moulds.Find(Plain) is { } plain)
                return (NutFor(plain), plain);
            if (moulds.Find(mould => OnTray(mould) && mould.isFilled && mould.Interactable) is { } full
                && level.coolerBoxContainers.Find(slot => slot.Interactable) is { } cold)
                return (full, cold);
            if (moulds.Find(PartFilled) is { } started)
                return (bottle, started);
            var empty = moulds.Find(mould => mould.Container is null && !mould.isFilled);
            var free = level.tray001Containers.Find(slot => slot.Interactable);
            if (moulds.Find(mould => OnTray(mould) && !mould.isFilled) is { } unfilled && (empty is null || free is null))
                return (bottle, unfilled);
            return empty is not null && free is not null ? (empty, free) : null;
        }

        // Each hand carries the mould as it looks when taken to that place: empty to the tray, full to the cooler, frozen to
        // the shelf. A bare hand that rests on a slot reads as a move of the tray or the cooler.
        var rows = new[]
        {
            (level.tray001Containers, EmptyMould), (level.coolerBoxContainers, FullMould), (level.tray002Containers, FrozenMould),
        };
        foreach (var mould in moulds)
        {
            foreach (var (row, drawn) in rows)
                foreach (var slot in row)
                    stage.DragHint(mould, slot).CarryingMould(drawn)
                        .Prompting(() => Next() is var (thing, target) && thing == mould && target == slot, Hesitation);
            foreach (var nut in level.nuts)
                stage.DragHint(nut, mould).Carrying(nut, taken: 1)
                    .Prompting(() => Next() is var (thing, target) && thing == nut && target == mould, Hesitation);
            // The hand takes the bottle by its picture, and holds it with the finger on the mould while the mould fills.
            stage.DragHint(look.Middle(), mould).Carrying(bottle).HoldingThere(level.fillTime)
                .Prompting(() => Next() is var (thing, target) && thing == bottle && target == mould, Hesitation,
                    atOnce: () => waiting[mould].Recently);
        }

        return moulds;
    }

    // The layers of a mould's picture, bottom up, as it looks at each of its moves.
    private static readonly string[] EmptyMould = ["MouldShell", "MouldHollow", "MouldRim"];
    private static readonly string[] FullMould = ["MouldShell", "MouldChocolate", "MouldRim"];
    private static readonly string[] FrozenMould = ["MouldShell", "MouldChocolate", "MouldRim", "MouldFrost"];
    private static readonly string[] ShelledMould = ["MouldChocolate", "MouldRim", "MouldFrost"];

    /// <summary>Has a hand carry a mould drawn in <paramref name="layers"/>, as the mould is drawn.</summary>
    private static FingerTip CarryingMould(this FingerTip hint, string[] layers)
    {
        foreach (var layer in layers)
            hint.Carrying(layer, scale: MouldScale);
        return hint;
    }

    /// <summary>A mould: its shell, the empty hollow, the chocolate that grows in it, and slots for a nut and a candy.</summary>
    private static MoldObject Mould(Node stage, string name, Vec2 at)
    {
        var mould = stage.Draggable<MoldObject>("MouldShell", at, key: "Mould", order: 24, scale: MouldScale, name: name);
        mould.moldSp = mould.Look();
        mould.moldSp2 = mould.Node.Sprite("MouldHollow", order: 1, scale: MouldScale);
        // The chocolate grows from nothing under the hollow's rim, so a part-filled mould is plainly not yet full.
        mould.mold002 = mould.Node.Child("Fill").Scaled(0);
        mould.mold002.Sprite("MouldChocolate", order: 2, scale: MouldScale);
        mould.Node.Sprite("MouldRim", order: 3, scale: MouldScale);
        mould.stateObjs.Add(mould.Node.Child("Plain"));
        mould.stateObjs.Add(mould.Node.Sprite("MouldFrost", order: 8, scale: MouldScale).Node.Hidden());
        mould.StateIndex = 0;
        mould.Node.Mask("MouldChocolate");
        mould.NutContainer = mould.Node.DropZone("NutSlot", at: (0, 0), size: (1.3f, 1.3f), accepts: "Nut", order: 5)
            .Landing((0, 0.05f), scale: 0.6f).Sounding("SFX_Cooking_LV014_Nut");
        mould.candyContainer = mould.Node.DropZone("CandySlot", at: (0, 0), size: (1.3f, 1.3f), accepts: "Candy", order: 6)
            .Landing((0, 0.05f), scale: 0.6f).Sounding("SFX_Cooking_LV014_Candy");
        return mould;
    }

    /// <summary>A bowl of something small: held, it shows the one piece that it will drop.</summary>
    private static InteractObject Dispenser(Node stage, string bowl, string piece, Vec2 at, string key)
    {
        var dispenser = stage.Draggable(bowl, at, key: key, order: 30, name: bowl).States(piece);
        dispenser.beginDragSound = "SFX_Cooking_LV014_Pick";
        return dispenser;
    }

    private static void Gifts(Level14 level, Node stage, List<MoldObject> moulds)
    {
        var box = stage.Child("GiftTable", (12, -3.1f));
        box.Sprite("Place_Cloth", at: (0, -0.2f), order: UnderThings, scale: 1.1f);
        var giftBox = level.giftBox = box.Tappable("GiftBox", order: 14).TapOnly("SFX_Cooking_LV014_Ribbon")
            .States("GiftBoxShut");
        var names = Enumerable.Range(1, 6).Select(i => $"M{i}{MoldObject.Frozen}");
        for (var i = 0; i < 6; i++)
            level.boxContainers.Add(box.DropZone($"BoxSlot{i}", at: ((i % 3 - 1) * 1.55f, 0.72f - 1.45f * (i / 3)),
                size: (1.5f, 1.4f), accepts: string.Join(' ', names), order: 18).Landing((0, 0), scale: 0.85f)
                .Sounding("SFX_Cooking_LV014_MouldDown"));
        // The lid waits behind the tray that slides up past it with the moulds, and comes to the front as it is shut.
        var lid = level.lid = box.Tappable("GiftBoxLid", at: (0, 4.7f), order: UnderThings + 10).TapOnly("SFX_Cooking_LV014_Lid");
        level.giftBoxAni = box.Skeleton("Ribbon", RibbonRig(), order: 45);

        foreach (var (bowl, piece, at) in CandyBowls)
            level.candy.Add(Dispenser(stage, bowl, piece, at, "Candy"));
        level.fadeColor006 = Color.Hex("#FFE3EC");

        level.sequencer.Add("TableMatMove").Sound("SFX_Cooking_LV014_Slide").MoveX(box, 0, 0.8f, Ease.OutBack)
            .With.MoveY(level.tray002, 4.9f, 0.8f);
        level.sequencer.Add("ClickLid").Sound("SFX_Cooking_LV014_Lid").Move(lid, (0, 0.05f), 0.45f, Ease.InOutQuad)
            .Squash(giftBox, 0.06f, 0.3f);

        var slots = level.tray002Containers;
        MoldObject? Untopped() => slots.Select(slot => slot.InteractObj).OfType<MoldObject>()
            .FirstOrDefault(mould => !mould.candyContainer.IsDone);
        InteractObject NextSweet() => level.candy[moulds.Count(mould => mould.candyContainer.IsDone) % level.candy.Count];
        foreach (var sweet in level.candy)
            foreach (var mould in moulds)
                stage.DragHint(sweet, mould).Carrying(sweet, taken: 1)
                    .Prompting(() => NextSweet() == sweet && Untopped() == mould, Hesitation);

        MoldObject? Unpacked() => moulds.Find(mould => mould.Interactable && mould.Container is null && !slots[0].Node.Active);
        foreach (var mould in moulds)
            foreach (var slot in level.boxContainers)
                stage.DragHint(mould, slot).CarryingMould(ShelledMould).Prompting(() => Unpacked() == mould
                    && level.boxContainers.Find(free => !free.IsDone) == slot, Hesitation);
        // The lid is shown carried onto the box, the way that it goes: a bare press on it reads as nothing to move.
        stage.DragHint(lid, giftBox).TakingUp(lid).Prompting(() => lid.Interactable, Hesitation);
        stage.TapHint(giftBox).Prompting(() => giftBox.Interactable, Hesitation);
    }

    /// <summary>The ribbon that ties round the shut box, and its bow.</summary>
    private static Rig RibbonRig() => new Rig()
        .Part("RibbonDown", hidden: true).Part("RibbonAcross", hidden: true).Part("Bow", at: (0, 0.2f), hidden: true)
        .Animation("aniPlay", 1.2f).Show("RibbonDown", 0.1f).Show("RibbonAcross", 0.35f).Show("Bow", 0.6f)
            .Hop("Bow", 0.25f, times: 2)
        .Animation("aniIdle", 2).Show("RibbonDown").Show("RibbonAcross").Show("Bow").Sway("Bow", 4, times: 2);

    /// <summary>The cat of the house, glad of its box of chocolates.</summary>
    private static void Finale(Node stage)
    {
        stage.Counter(edge: -1.5f, wall: "Place_Wallpaper", top: "Place_Tablecloth");
        stage.Sprite("Place_Window", at: (-2.2f, 5.4f), order: OnWall);
        stage.Sprite("Place_Curtains", at: (-2.2f, 5.4f), order: OnWall + 1);
        stage.Sprite("Place_Picture", at: (2.6f, 5.2f), order: OnWall);
        stage.CatAtCounter(Coat.Cocoa, edge: (0, -1.5f), counterOrder: PlaceWords.CounterOrder, scale: 0.8f)
            .Play("aniHappy", loop: true);
        stage.Sprite("ChocolateGift", at: (0, -4.6f), order: 10);
        stage.Sparkles(at: (0, -4.2f));
        stage.Confetti(at: (0, 4));
        stage.Hearts(at: (0, 1.5f));
    }
}
