namespace Game.Levels;

/// <summary>
/// A stream in the hills where the fish is caught and cleaned, a picnic table where it is seasoned, a charcoal grill on the
/// lawn, and the table again for the drinks. The four stand far apart; the camera is taken to each behind a white fade.
/// </summary>
internal static partial class Level19Scene
{
    private const float StageGap = 30;

    [Scene("Level19")]
    internal static void Build(Node root)
    {
        var level = root.Level<Level19>();
        level.cameraObj = root.Find("MainCamera")!;
        Stream(level, level.stage1 = level.Stage("Stream"));
        Seasoning(level, level.stage2 = level.Stage("Seasoning", at: (StageGap, 0)));
        Grill(level, level.stage3 = level.Stage("Grill", at: (2 * StageGap, 0)));
        Drinks(level, level.stage4 = level.Stage("Drinks", at: (3 * StageGap, 0)));
        // The stages stay where they stand and the camera goes to them, so what is picked up anywhere goes under the root.
        level.currentStage = level.Node;
    }

    /// <summary>Sky and hills over the ground of a stage: a table or the lawn, from <paramref name="edge"/> down.</summary>
    private static void Outdoors(Node stage, float edge, string ground)
    {
        stage.Fill(Color.Hex("#BFE6F5"), (10.8f, 19.2f), order: -120, name: "Sky");
        stage.Sprite("BrookHills", at: (0, edge + 2.6f), order: -110);
        stage.Cover(ground, new Rect(-5.4f, -9.6f, 10.8f, edge + 9.6f), TableOrder - 2);
        stage.Sprite("Place_Edge", at: (0, edge), order: TableOrder - 1);
    }
}
