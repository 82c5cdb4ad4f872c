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
        Orchard(level, level.stage1 = level.Stage("Orchard"));
        Stall(level, level.stage2 = level.Stage("Stall").Hidden());
        Finale(level, level.stage3 = level.Stage("Finale").Hidden());
        level.sequencer.Add("Stage2Start").Sound("SFX_Cooking_LV022_Bell").Wait(0.4f);
    }

    /// <summary>What a kind of fruit looks like whole and cut, the colour of its juice and of its combo text.</summary>
    private readonly record struct Kind(string Whole, string Cut, string Juice, TextGradient Combo);

    private static readonly Kind[] Kinds =
    [
        new("LV22_Blueberry", "LV22_BlueberryCut", "#5B4FB8",
            new(Color.Hex("#B8C4FF"), Color.Hex("#E3D4FF"), Color.Hex("#5B4FB8"), Color.Hex("#8E5FD0"))),
        new("Food_Avocado", "LV22_AvocadoCut", "#9CCB4C",
            new(Color.Hex("#F4FFB0"), Color.Hex("#D8F58A"), Color.Hex("#6FA63A"), Color.Hex("#3F7F32"))),
        new("Food_Mango", "LV22_MangoCut", "#FFB21F",
            new(Color.Hex("#FFF3A0"), Color.Hex("#FFE070"), Color.Hex("#FF9A1F"), Color.Hex("#F5673F"))),
        new("LV22_Watermelon", "LV22_WatermelonCut", "#F0455A",
            new(Color.Hex("#FFD0D6"), Color.Hex("#FFB3BE"), Color.Hex("#F0455A"), Color.Hex("#3FA34D"))),
    ];

    [Template("Particles/UI/LV22/LV22_FruitCounter.template")]
    private static void CounterBurst(Node root) => root.Emits(0,
        Fx.Sparkles with { Burst = 10, Speed = (2, 5), Size = 0.5f, Life = 0.6f },
        Fx.Ring with { Size = 0.4f });
}
