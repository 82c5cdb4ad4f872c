namespace Game.Levels;

/// <summary>
/// A riverside kitchen in early summer: the washing bench under the tap and the stove with the big pot, the table where
/// the pork is marinated and the zongzi are wrapped, and the stove again for boiling and serving them.
/// </summary>
internal static partial class Level30Scene
{
    private const float StageGap = 20, Hesitation = 2;

    /// <summary>
    /// Builds the level. It is not yet entered among the scenes, so the book says the dish is coming soon: the leaves are
    /// washed and boiled, and the other three stages are still empty.
    /// </summary>
    internal static void Build(Node root)
    {
        var level = root.Level<Level30>();
        Leaves(level, level.stage1 = level.Stage("Leaves"));
        level.stage2 = level.Stage("Marinade", at: (StageGap, 0));
        level.stage3 = level.Stage("Wrapping", at: (2 * StageGap, 0));
        level.stage4 = level.Stage("Serving", at: (3 * StageGap, 0));
    }

    private static void Nudge(Node stage, Actor from, Actor to, Func<bool> when) =>
        stage.DragHint(from, to).Prompting(when, Hesitation);

    private static void Poke(Node stage, Actor at, Func<bool> when) => stage.TapHint(at).Prompting(when, Hesitation);
}
