namespace Game.Levels;

/// <summary>What stands where in the café.</summary>
internal static partial class Level8Scene
{
    private const float CounterEdge = 4.5f, ServingEdge = 1;

    /// <summary>The café's ring round the switch or tool to use next.</summary>
    private const string Ring = "ReadyRing";
    private static readonly Color Lamplight = Color.Hex("#E8BC9C");

    [Scene("Level8")]
    private static void Build(Node root)
    {
        var level = root.Level<Level8>();
        level._sequencerController = level.Node.Tracks();
        level.mainCamera = root.GetBelow<Camera>()!;
        level.mainCamera.Node.SetParent(root.Child("CameraRig"));

        // The room stays while the stages slide through it, and sinks for the last two to show more of its wall.
        var room = level.Node.Counter(CounterEdge, wall: "Place_Bricks", top: "Place_Walnut", beyond: CounterEdge - ServingEdge);
        room.Children[0].Require<SpriteRenderer>().Color = Lamplight;
        room.Sprite("CafeWall", at: (0, CounterEdge), order: PlaceWords.WallOrder + 1);

        Roasting(level, level.stage1 = level.Stage("Roasting"));
        level.stage2 = level.Stage("Espresso");
        Grinding(level, level.needQuitObjs = level.stage2.Child("Bar"));
        var stand = Brewing(level, level.needQuitObjs);
        LatteArt(level, level.stage3 = level.Stage("LatteArt"), room, stand);
        Serving(level, level.stage4 = level.Stage("Serving"));
        Hints(level, stand);
    }

    /// <summary>Beans that tumble down for a moment each time they are played.</summary>
    private static Emitter FallingBeans(this Node parent, string bean, Vec2 at, float seconds, float size = 0.55f) =>
        parent.Emitter("FallingBeans", at, EffectWords.Above, Fx.Sprinkle.Lasting(seconds) with
        {
            Sprites = [bean],
            Rate = 45,
            Area = (0.9f, 0.3f),
            Size = size,
            Life = (0.35f, 0.45f),
        }).Stopped();
}
