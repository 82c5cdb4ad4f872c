/*
 * Builds the Level1 scene from its root: the level gets its sequencer before the stages, because
 * Preparation already adds tracks to it, and Assembly starts hidden.
 */
namespace Game.Levels;

/// <summary>What stands where in the hamburger's kitchen.</summary>
internal static partial class Level1Scene
{
    [Scene("Level1")]
    private static void Build(Node root)
    {
        var level = root.Level<Level1>();
        level._sequencerController = level.Node.Tracks();
        Preparation(level, level.stage1 = level.Stage("Preparation"));
        Grill(level, level.stage2 = level.Stage("Grill"));
        Assembly(level, level.stage3 = level.Stage("Assembly").Hidden());
    }
}
