/*
 * Builds the whole scene for Level4 and holds what its stages share. Build runs once over the
 * root, makes the level and its sequencer, and then calls the builder for each stage in order of
 * play, with only the first left visible. Harbour draws the backdrop for the seasoning stage and
 * the finale, which Finale sets up here.
 */
namespace Game.Levels;

/// <summary>What stands where in the harbour kitchen of the salmon bowl.</summary>
internal static partial class Level4Scene
{
    /// <summary>
    /// Drawing orders for the backdrop, from the wall forward; all are negative, so they lie behind
    /// things at the default order or above.
    /// </summary>
    private const int OnWall = -60, AtEdge = -40, UnderThings = -10;
    private static readonly Color Rattan = Color.Hex("#F0C48E");

    [Scene("Level4")]
    private static void Build(Node root)
    {
        var level = root.Level<Level4>();
        // Must come before the stages are built, since Seasoning and Finale add tracks to it.
        level.sequencer = level.Node.Tracks();
        (level.fadeColor001, level.fadeColor, level.fadeColor003) =
            (Color.Hex("#CFE8F5"), Color.Hex("#FFE3CC"), Color.Hex("#FFF8EA"));
        Washing(level, level.stage1 = level.Stage("Washing"));
        // The assignment inside the argument runs before the call, which matters because Pours
        // reads level.stage2.
        Seasoning(level, level.stage2 = level.Stage("Seasoning").Hidden());
        Bowl(level, level.stage3 = level.Stage("Bowl").Hidden());
        Finale(level, level.stage4 = level.Stage("Finale").Hidden());
    }

    /// <summary>
    /// Heights are measured from the counter's edge, so the decoration follows it: the porthole
    /// hangs at 4.7 for an edge of 1.2, and at 4.1 for 0.6.
    /// </summary>
    private static void Harbour(Node stage, float edge)
    {
        stage.Counter(edge, wall: "Boards", top: "Place_Birch");
        stage.Sprite("Porthole", at: (-3.75f, edge + 3.5f), order: OnWall);
        stage.Sprite("LifeRing", at: (3.9f, edge + 3.7f), order: OnWall);
        stage.Sprite("Place_Plant", at: (-4.3f, edge - 0.3f), order: AtEdge, scale: 0.8f);
        stage.Sprite("Place_Jars", at: (3.9f, edge - 0.3f), order: AtEdge, scale: 0.8f);
    }

    private static void Finale(Level4 level, Node stage)
    {
        const float Edge = 0.6f;
        Harbour(stage, Edge);
        stage.Sprite("FishGarland", at: (0, 8.8f), order: OnWall);
        stage.Sprite("Place_Mat", at: (0, -4.4f), order: UnderThings, scale: 1.2f);
        stage.Sprite("Chopsticks", at: (0, -7.9f));
        var cat = stage.CatAtCounter(Coat.Smokey, (0, Edge), PlaceWords.CounterOrder, scale: 1.1f);
        var party = stage.Child("Party", at: (0, 3)).Hidden();
        party.Confetti();
        party.Hearts();
        party.Twinkle(at: (0, -6), width: 6);
        level.bowlPos = stage.Child("BowlPlace", at: (0, -3.4f));
        // The stage starts hidden, so this track waits until it is shown and then calls ShowBowl.
        stage.Tracks(AutoplayType.WhenEnabled).Add("Lay").Call(level, nameof(level.ShowBowl));
        level.sequencer.Add("Complete")
            .Play(cat, "aniSurprise").Squash(level.bowlPos, 0.08f, 0.6f)
            .Show(party).Sound("SFX_Cooking_LV001_Mew").Play(cat, "aniHappy", loop: true);
    }
}
