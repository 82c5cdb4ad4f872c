namespace Game.Levels;

/// <summary>
/// A farmhouse kitchen in four corners side by side: the carving counter, the pantry board, the hob and the oven. Each
/// waits to the right and slides in when its turn comes; the row of plates rides along from the board to the hob.
/// </summary>
internal static partial class Level15Scene
{
    private const float StageGap = 10.8f, SlideTime = 0.9f, Hesitation = 1.5f;
    private const string SlideSound = "SFX_Cooking_LV015_Slide";
    private const int OnWall = PlaceWords.WallOrder + 2, OnCounter = -40, UnderThings = -20;

    [Scene("Level15")]
    private static void Build(Node root)
    {
        var level = root.Level<Level15>();
        level.stage1Sequencer = level.Node.Tracks();
        var plates = level.Node.Child("Plates", (StageGap, 0)).Hidden();
        Seasoning(level, level.step1 = level.Stage("Seasoning"));
        level.stage1 = level.step1;
        Preparing(level, level.step2 = Waiting(level, "Preparing"), plates);
        Sauce(level, level.step3 = Waiting(level, "Sauce"));
        Roasting(level, level.step4 = Waiting(level, "Roasting"));

        var tracks = level.stage1Sequencer;
        tracks.Add("Step1ToStep2").Wait(0.5f).Show(level.step2).Show(plates).Sound(SlideSound)
            .MoveX(level.step1, -StageGap, SlideTime, Ease.InOutQuad).With.MoveX(level.step2, 0, SlideTime, Ease.InOutQuad)
            .With.MoveX(plates, 0, SlideTime, Ease.InOutQuad).Hide(level.step1);
        tracks.Add("Step2ToStep3").Wait(0.4f).Show(level.step3).Sound(SlideSound)
            .MoveX(level.step2, -StageGap, SlideTime, Ease.InOutQuad).With.MoveX(level.step3, 0, SlideTime, Ease.InOutQuad)
            .Hide(level.step2);
        tracks.Add("Step3ToStep4").Wait(0.4f).Show(level.step4).Sound(SlideSound)
            .MoveX(level.step3, -StageGap, SlideTime, Ease.InOutQuad).With.MoveX(plates, -StageGap, SlideTime, Ease.InOutQuad)
            .With.MoveX(level.step4, 0, SlideTime, Ease.InOutQuad).Hide(level.step3).Hide(plates);
    }

    private static Node Waiting(Level15 level, string name) => level.Stage(name, (StageGap, 0)).Hidden();

    /// <summary>A wall over a worktop, with the window and shelf of the farmhouse.</summary>
    private static void Room(Node stage, float edge, string wall = "Place_Tiles", string top = "Place_Wood")
    {
        stage.Counter(edge, wall, top);
        stage.Sprite("Place_Bunting", at: (0, 6.9f), order: OnWall + 3);
    }
}
