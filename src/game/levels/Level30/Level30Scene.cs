namespace Game.Levels;

/// <summary>
/// A riverside kitchen in early summer: the washing bench under the tap and the stove with the big pot, the table where
/// the pork is marinated and the zongzi are wrapped, and the stove again for boiling and serving them.
/// </summary>
internal static partial class Level30Scene
{
    private const float Hesitation = 1.5f;

    /// <summary>Builds the level. The four stages stand in one place, and only the one being played is shown.</summary>
    [Scene("Level30")]
    private static void Build(Node root)
    {
        var level = root.Level<Level30>();
        Leaves(level, level.stage1 = level.Stage("Leaves"));
        Marinade(level, level.stage2 = level.Stage("Marinade").Hidden());
        Wrapping(level, level.stage3 = level.Stage("Wrapping").Hidden());
        Serving(level, level.stage4 = level.Stage("Serving").Hidden());
    }

    /// <summary>A hand that carries the thing's picture to its place and leaves it there.</summary>
    private static void Drop(Node stage, InteractObject thing, Actor to, Func<bool> when) =>
        stage.DragHint(thing, to).Carrying(thing).LeavingIt().Prompting(when, Hesitation);

    /// <summary>A hand that carries a tool, in sight, to where it is put to use.</summary>
    private static void Carry(Node stage, InteractObject tool, Actor to, Func<bool> when) =>
        stage.DragHint(tool, to).Carrying(tool).Prompting(when, Hesitation);

    private static void Poke(Node stage, Actor at, Func<bool> when) => stage.TapHint(at).Prompting(when, Hesitation);

    /// <summary>The middle of a pot's lid as it lies open, where its hand taps to close it.</summary>
    private static Node OpenLid(InteractObject lid) => lid.Node.Find("PotLidOpen")!.Require<SpriteRenderer>().Middle();
}
