namespace Game.Levels;

/// <summary>
/// A stream in the hills where the fish is caught and cleaned. The seasoning table, the charcoal grill and the drinks
/// table stand far off to the right; the camera is taken to each behind a white fade.
/// </summary>
internal static partial class Level19Scene
{
    private const float StageGap = 20;

    /// <summary>
    /// Builds the level. It is not yet entered among the scenes, so the book says the dish is coming soon: the stream plays,
    /// and the other three stages are still empty.
    /// </summary>
    internal static void Build(Node root)
    {
        var level = root.Level<Level19>();
        level.cameraObj = root.Find("MainCamera")!;
        Stream(level, level.stage1 = level.Stage("Stream"));
        level.stage2 = level.Stage("Seasoning", at: (StageGap, 0));
        level.stage3 = level.Stage("Grill", at: (2 * StageGap, 0));
        level.stage4 = level.Stage("Drinks", at: (3 * StageGap, 0));
    }
}
