namespace Game.Levels;

/// <summary>
/// A seaside kitchen of four corners side by side over one long tray, on which the nine foods wait for their turn: the
/// washing tub, the stove, the pot close up, and the table where the cat is served.
/// </summary>
internal static partial class Level20Scene
{
    private const float StageGap = 17, SlideTime = 1, Hesitation = 2;
    private const string SlideSound = "SFX_Cooking_LV020_Slide";
    private const int OnWall = PlaceWords.WallOrder + 2, AtEdge = -40, UnderThings = -20, TrayOrder = -12;

    private static readonly Color OilGold = Color.Hex("#F4C542"), Water = Color.Hex("#BFE6F5"), Broth = Color.Hex("#F2B27A");
    private static readonly Color FishSauceBrown = Color.Hex("#9A5A2A"), ChilliRed = Color.Hex("#D8341F");
    private static readonly Color Milk = Color.Hex("#FFFDF6"), LemonJuice = Color.Hex("#FFE98A");

    [Scene("Level20")]
    private static void Build(Node root)
    {
        var level = root.Level<Level20>();
        level.sequencerController = level.Node.Tracks();
        var tray = Tray(level);
        Preparing(level, level.stage1 = level.Stage("Preparing"), tray);
        SoupBase(level, level.stage2 = level.Stage("SoupBase", at: (StageGap, 0)));
        Seasoning(level, level.stage3 = level.Stage("Seasoning", at: (StageGap, 0)));
        Serving(level, level.stage4 = level.Stage("Serving", at: (StageGap, 0)));

        var tracks = level.sequencerController;
        tracks.Add("Step1to2").Wait(0.6f).Sound(SlideSound).Slide(level.stage1, level.stage2)
            .Call(level, nameof(level.SwitchStage));
        var ladleStand = level.ladle.Node.Parent!.Parent!;
        tracks.Add("Step2to3").Wait(0.6f).Sound(SlideSound).Slide(level.stage2, level.stage3)
            .Scale(ladleStand, 1, 0.3f).Call(level, nameof(level.SwitchStage));
        tracks.Add("Step3to4").Wait(0.6f).Sound(SlideSound).Slide(level.stage3, level.stage4)
            .With.MoveX(tray, -StageGap, SlideTime, Ease.InOutQuad).Call(level, nameof(level.SwitchStage));
    }

    /// <summary>Moves one stage out to the left as the next comes in from the right.</summary>
    private static TrackBuilder Slide(this TrackBuilder track, Node leaving, Node coming) =>
        track.MoveX(leaving, -StageGap, SlideTime, Ease.InOutQuad).With.MoveX(coming, 0, SlideTime, Ease.InOutQuad);

    /// <summary>A wall of pale blue tiles over a birch counter that runs on past the screen, with a window and a shelf.</summary>
    private static void Room(Node stage, float edge, bool window = true, float buoyX = 0.6f)
    {
        var room = stage.Child("Room");
        const float Half = StageGap / 2, Top = Camera.StandardHalfHeight;
        room.Cover("Place_BlueTiles", new Rect(-Half, edge, 2 * Half, Top - edge), PlaceWords.WallOrder);
        room.Cover("Place_Birch", new Rect(-Half, -Top, 2 * Half, Top + edge), PlaceWords.CounterOrder);
        room.Sprite("Place_Edge", at: (0, edge), order: PlaceWords.CounterOrder).Node.Scale = (StageGap / 10.8f, 1, 1);
        if (window)
        {
            room.Sprite("Place_Window", at: (-2.7f, edge + 2.6f), order: OnWall, scale: 0.8f);
            room.Sprite("Place_Curtains", at: (-2.7f, edge + 2.6f), order: OnWall + 1, scale: 0.8f);
        }

        room.Sprite("Lifebuoy", at: (buoyX, edge + 2.4f), order: OnWall, scale: 0.85f);
    }

    /// <summary>Shows a move from one thing to another when it is the one to make and the player hesitates.</summary>
    private static void Nudge(Node stage, Actor from, Actor to, Func<bool> when) =>
        stage.DragHint(from, to).Prompting(when, Hesitation);
}
