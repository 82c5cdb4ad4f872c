namespace Game.Levels;

/// <summary>
/// A Sichuan kitchen of six corners, side by side: each waits to the right and slides in when its turn comes.
/// </summary>
internal static partial class Level17Scene
{
    private const string SlideSound = "SFX_Cooking_LV017_Slide";
    private const float SlideTime = 1, Hesitation = 2, ScreenWidth = 10.8f;
    private const int OnWall = PlaceWords.WallOrder + 2, OnCounter = -40, UnderThings = -20;

    [Scene("Level17")]
    private static void Build(Node root)
    {
        var level = root.Level<Level17>();
        level.controller = level.Node.Tracks();
        level.mainCamera = root.Find("MainCamera")!.Require<Camera>();
        Cutting(level, level.stage1 = level.Stage("Cutting"));
        Grinder(level, level.stage2 = level.Stage("Grinder"));
        Tallow(level, level.stage3 = level.Stage("Tallow"));
        Dipping(level, level.stage4 = level.Stage("Dipping"));
        Plates(level, level.stage5 = level.Stage("Plates"));
        Pot(level, level.stage6 = level.Stage("Pot"));

        Node[] stages = [level.stage1, level.stage2, level.stage3, level.stage4, level.stage5, level.stage6];
        for (var leaving = 1; leaving < stages.Length; leaving++)
            level.controller.Add($"Step{leaving}to{leaving + 1}").Wait(0.6f).Sound(SlideSound)
                .MoveX(stages[leaving - 1], -Level17.StageGap, SlideTime, Ease.InOutQuad)
                .With.MoveX(stages[leaving], 0, SlideTime, Ease.InOutQuad)
                .Call(level, nameof(level.SwitchStage));
    }

    /// <summary>A wall of warm tiles over a wooden worktop, with lanterns and a string of chillies.</summary>
    private static void Room(Node stage, float edge, string wall = "Place_Bricks", string top = "Place_Walnut")
    {
        // The room runs on past the screen to meet the next one's, so that no gap shows while the stages slide.
        var room = stage.Child("Room");
        const float Half = Level17.StageGap / 2, Top = Camera.StandardHalfHeight;
        room.Cover(wall, new Rect(-Half, edge, 2 * Half, Top - edge), PlaceWords.WallOrder);
        room.Cover(top, new Rect(-Half, -Top, 2 * Half, Top + edge), PlaceWords.CounterOrder);
        var counterEdge = room.Sprite("Place_Edge", at: (0, edge), order: PlaceWords.CounterOrder).Node;
        counterEdge.Scale = (Level17.StageGap / ScreenWidth, 1, 1);
        stage.Sprite("Lantern", at: (-4.45f, 6.3f), order: OnWall + 2, scale: 0.8f);
        stage.Sprite("Lantern", at: (4.45f, 6.1f), order: OnWall + 2, scale: 0.7f);
    }

    /// <summary>A dish that takes one thing, and shows a faint picture of it until then.</summary>
    private static InteractContainer Dish(Node parent, string sprite, Vec2 at, string accepts, string ghost,
        float ghostScale = 0.6f, float scale = 1)
    {
        var dish = parent.DropTarget(sprite, at, accepts, scale: scale).Landing((0, 0.12f), scale: ghostScale).Bouncy();
        dish.Ghost(ghost, order: 2);
        var sparkle = dish.Node.Sparkles(at: (0, 0.3f)).Hidden().Node;
        dish.Bind += _ => sparkle.Active = true;
        return dish;
    }
}
