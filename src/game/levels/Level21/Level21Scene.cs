namespace Game.Levels;

/// <summary>
/// A tea-shop kitchen: the dusty counter and its shelves, then the heater by the wall where syrup, pearls and milk tea are
/// made one after another, and at last the cup on its mat.
/// </summary>
internal static partial class Level21Scene
{
    private const float Hesitation = 2;
    private const int OnWall = PlaceWords.WallOrder + 2, AtEdge = -40, UnderThings = -20, InPot = 2, PotFront = 12;
    private const float PotScale = 0.72f;

    private static readonly Color FlourWhite = Color.Hex("#FFF8EA");

    [Scene("Level21")]
    private static void Build(Node root)
    {
        var level = root.Level<Level21>();
        level.stage1 = level.Stage("Counter");
        level.step1 = level.stage1.Child("Play");
        Tidying(level, level.step1);

        level.stage2 = level.Stage("Kitchen").Hidden();
        level.tableMat = level.stage2.Sprite("TableMat", at: (0, -5.3f), order: UnderThings - 5).Node.Hidden();
        level.step2 = level.stage2.Child("Syrup").Hidden();
        Syrup(level, level.step2);
        level.step3 = level.stage2.Child("Pearls").Hidden();
        Pearls(level, level.step3);
        level.step4 = level.stage2.Child("MilkTea").Hidden();
        MilkTea(level, level.step4);
        level.step5 = level.stage2.Child("Cup").Hidden();
        Cup(level, level.step5);
    }

    /// <summary>A tiled wall with a window over a wooden worktop.</summary>
    private static Node Kitchen(Node stage, float edge, bool window = true)
    {
        var room = stage.Counter(edge, wall: "Place_Tiles", top: "Place_Walnut");
        if (window)
        {
            room.Sprite("Place_Window", at: (-2.9f, edge + 2), order: OnWall);
            room.Sprite("Place_Curtains", at: (-2.9f, edge + 2), order: OnWall + 1);
        }

        room.Sprite("Place_Shelf", at: (2.6f, edge + 1), order: OnWall);
        room.Sprite("Place_Jars", at: (2.6f, edge + 1.25f), order: OnWall + 1, scale: 0.6f);
        return room;
    }

    /// <summary>
    /// An electric heater with a pot on it. The heater's picture is a holder for its two looks, and the pot is a node in which
    /// liquids lie between its back and its near wall.
    /// </summary>
    private static (Node Pot, InteractObject Switch, DynamicTextureHolder Heater) Heater(Node stage, Vec2 at)
    {
        var station = stage.Child("Heater", at);
        var heater = station.Sprite("LV21_Heater001", order: -6).Holder();
        var button = station.Tappable("HeaterSwitch", at: (1.9f, -1.05f), order: TouchWords.UsualOrder)
            .TapOnly("SFX_Cooking_Common_ElectronicSwitch").States("HeaterSwitchOn");
        var glow = station.Sprite("HeaterGlow", at: (0, 0.15f), order: -5).Node.Hidden();
        button.OnSwitch += state =>
        {
            glow.Active = state == 1;
            InteractUtil.PlaySound(state == 1 ? "SFX_Cooking_LV021_Heater" : "SFX_Cooking_LV021_Heater_Stop");
        };
        var pot = station.Child("Pot", (0, 1.25f)).Scaled(PotScale);
        pot.Sprite("Kit_Pot", order: 0);
        pot.Sprite("Kit_PotFront", order: PotFront);
        return (pot, button, heater);
    }

    /// <summary>Water, syrup or milk on the boil: its surface, and bubbles that rise and burst on it.</summary>
    private static Rig Boil(string surface, string bubble = "PotBubble")
    {
        Vec2[] places = [(-1.4f, 0), (-0.6f, 0.3f), (0.3f, -0.35f), (1.1f, 0.2f), (1.6f, -0.1f), (-0.9f, -0.4f), (0.6f, 0.45f)];
        var rig = new Rig().Part(surface);
        for (var i = 0; i < places.Length; i++)
            rig.Part($"Bubble{i}", places[i], sprite: bubble);
        var idle = rig.Animation("aniIdle", 2).Bob(surface, (0, 0.02f));
        for (var i = 0; i < places.Length; i++)
            idle.Hide($"Bubble{i}");
        var boil = rig.Animation("aniStart", 0.9f).Bob(surface, (0, 0.03f), times: 2);
        for (var i = 0; i < places.Length; i++)
            boil.Drift($"Bubble{i}", (0, 0.22f), phase: i * 0.37f % 1, grow: 1.7f);
        return rig;
    }

    /// <summary>A kettle that tips over the pot when it is dropped there, its stream running in.</summary>
    private static InteractObject Kettle(Node stage, Vec2 at) =>
        stage.Draggable("Kettle", at, key: "LV21_Kettle", order: 26).States("KettlePouring");

    /// <summary>The place over a pot where the kettle pours; its collider is the pot's mouth.</summary>
    private static InteractContainer KettlePlace(Node pot) =>
        pot.DropZone("PotMouth", at: (0, 0.2f), size: (5.6f, 3.4f), accepts: "LV21_Kettle", order: 30)
            .Landing((-1.9f, 3.1f), scale: 1 / PotScale).Showing(1).Sounding("SFX_Cooking_Common_PourWater");

    /// <summary>Shows the move from a thing to a place when it is the one to make and the player hesitates.</summary>
    private static void Nudge(Node stage, Actor from, Actor to, Func<bool> when) =>
        stage.DragHint(from, to).Prompting(when, Hesitation);

    private static void Poke(Node stage, Actor at, Func<bool> when) => stage.TapHint(at).Prompting(when, Hesitation);
}
