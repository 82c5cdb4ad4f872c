/*
 * Builds the node tree of the level: an orchard, a stall and a finale, each a stage node filled by
 * its own builder, of which only the first starts visible. Build runs once over the scene root,
 * stores the sequencer and the stages on the Level22 component, and closes with a track. The table
 * of fruit kinds and the particle template are the data that go with it.
 */
using Engine.Text;

namespace Game.Levels;

/// <summary>An orchard where fruit flies up to be sliced, and the rolled-ice-cream stall beside it.</summary>
internal static partial class Level22Scene
{
    private const float Hesitation = 2;
    private const int OnWall = PlaceWords.WallOrder + 2, OnCounter = -40, UnderThings = -20;

    [Scene("Level22")]
    private static void Build(Node root)
    {
        var level = root.Level<Level22>();
        level.sequencer = level.Node.Tracks();
        // The assignment is evaluated before the call, so level.stage1 is already set when Orchard
        // runs; the next two stages are stored in the same way, but hidden.
        Orchard(level, level.stage1 = level.Stage("Orchard"));
        Stall(level, level.stage2 = level.Stage("Stall").Hidden());
        Finale(level, level.stage3 = level.Stage("Finale").Hidden());
        level.sequencer.Add("Stage2Start").Sound("SFX_Cooking_LV022_Bell").Wait(0.4f);
    }

    /// <summary>What a kind of fruit looks like whole and cut, the colour of its juice and of its combo text.</summary>
    private readonly record struct Kind(string Whole, string Cut, string Juice, TextGradient Combo);

    /// <summary>
    /// Each row keeps the sprites, juice and combo colours of one fruit together, so a new fruit
    /// needs a whole row.
    /// </summary>
    private static readonly Kind[] Kinds =
    [
        new("LV22_Blueberry", "LV22_BlueberryCut", "#5B4FB8",
            new(Color.Hex("#9FB0FF"), Color.Hex("#C9A8FF"), Color.Hex("#4B3FB8"), Color.Hex("#7A3FC0"))),
        new("Food_Avocado", "LV22_AvocadoCut", "#9CCB4C",
            new(Color.Hex("#E8FF80"), Color.Hex("#C8F060"), Color.Hex("#4F9A2A"), Color.Hex("#2F7A2A"))),
        new("Food_Mango", "LV22_MangoCut", "#FFB21F",
            new(Color.Hex("#FFF070"), Color.Hex("#FFD040"), Color.Hex("#FF8A10"), Color.Hex("#F0502F"))),
        new("LV22_Watermelon", "LV22_WatermelonCut", "#F0455A",
            new(Color.Hex("#FFB0BE"), Color.Hex("#FF8FA0"), Color.Hex("#E8203A"), Color.Hex("#2F9A3D"))),
    ];

    [Template("Particles/UI/LV22/LV22_FruitCounter.template")]
    private static void CounterBurst(Node root) => root.Emits(0,
        Fx.Sparkles with { Burst = 10, Speed = (2, 5), Size = 0.5f, Life = 0.6f },
        Fx.Ring with { Size = 0.4f });
}
