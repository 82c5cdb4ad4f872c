namespace Game.Levels;

/// <summary>A kitchen garden, and the noodle kitchen behind it.</summary>
internal static partial class Level18Scene
{
    private const int OnWall = -60, AtEdge = -40, UnderThings = -20, CoverOrder = 1500;
    private const float Hesitation = 1.5f;
    private static readonly Color Water = Color.Hex("#A9DDF2"), Oil = Color.Hex("#F7C948"), Stock = Color.Hex("#F2D49B");

    [Scene("Level18")]
    private static void Build(Node root)
    {
        var level = root.Level<Level18>();
        level.motionSequencer = level.Node.Tracks();
        Garden(level, level.stage1 = level.Stage("Garden"));
        Toppings(level, level.stage2 = level.Stage("Toppings").Hidden());
        Boiling(level, level.stage3 = level.Stage("Boiling"));
        Seasoning(level, level.stage4 = level.Stage("Seasoning"));
        Serving(level, level.stage5 = level.Stage("Serving").Hidden());

        var cover = level.Node.Fill(Color.Hex("#FFF3DC"), (10.8f, 19.2f), order: CoverOrder, name: "Fade").Faded();
        level.motionSequencer.Add("Level18Fade").Show(cover).Fade(cover, 1, 0.45f, Ease.Linear)
            .Call(level, nameof(level.SwitchStage)).Sound("Special_SFX_Global_Stop").Wait(0.15f)
            .Fade(cover, 0, 0.45f, Ease.Linear).Hide(cover);
    }

    /// <summary>A kitchen wall over a worktop, with a window, a shelf and a plant.</summary>
    private static Node Kitchen(Node stage, float edge, bool window = true)
    {
        var room = stage.Counter(edge, wall: "Place_BlueTiles", top: "Place_Birch");
        if (window)
        {
            room.Sprite("Place_Window", at: (-2.6f, edge + 2.7f), order: OnWall);
            room.Sprite("Place_Curtains", at: (-2.6f, edge + 2.7f), order: OnWall + 1);
        }

        room.Sprite("Lantern", at: (3.2f, edge + 3.4f), order: OnWall);
        room.Sprite("Place_Plant", at: (4.4f, edge + 0.9f), order: AtEdge, scale: 0.75f);
        return room;
    }

    /// <summary>Shows the move from a thing to a place when it is the one to make and the player hesitates.</summary>
    private static void Nudge(Node stage, Actor from, Actor to, Func<bool> when, float after = Hesitation) =>
        stage.DragHint(from, to).Prompting(when, after);

    /// <summary>
    /// A bowl that pours when it is dropped in place, with what is in it riding on the tipping bowl as
    /// <paramref name="contents"/>.
    /// </summary>
    private static PlayAnimationOnceOnBind PouringBowl(Node stage, Vec2 at, string key, Color liquid, out Node contents)
    {
        var bowl = stage.Bottle(at, key, liquid, sprite: "PouringBowl", seconds: 1.6f, spout: (-0.95f, 0.35f), tilt: 70,
            sound: key == "Oil" ? "SFX_Cooking_Common_PourOil" : "SFX_Cooking_Common_PourWater");
        var body = bowl.Ani.Follower("Body", turns: true);
        contents = body.Sprite("BowlLiquid", order: 1).Tinted(liquid).Node;
        return bowl;
    }
}
