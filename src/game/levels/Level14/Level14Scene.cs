namespace Game.Levels;

/// <summary>
/// A cocoa farm and its kitchen: the orchard, the shed where the basket is cleaned, the worktop under the window where the
/// beans are opened, fermented, dried and pressed, the moulding table, and the parlour where the box is given.
/// </summary>
internal static partial class Level14Scene
{
    private const float Hesitation = 2;
    private const int OnWall = PlaceWords.WallOrder + 2, OnCounter = -40, UnderThings = -20;

    private static readonly Color Cocoa = Color.Hex("#6B3A22"), Husk = Color.Hex("#E8A33C"), Dust = Color.Hex("#A39683");

    [Scene("Level14")]
    private static void Build(Node root)
    {
        var level = root.Level<Level14>();
        level.sequencer = level.Node.Tracks();
        Orchard(level, level.stage1 = level.Stage("Orchard"));
        Shed(level, level.stage2 = level.Stage("Shed").Hidden());
        level.stage3 = level.Stage("Kitchen").Hidden();
        Worktop(level, level.stage3);
        Beans(level, level.step3 = level.stage3.Child("Beans"));
        Press(level, level.step4 = level.stage3.Child("Press").Hidden());
        var moulds = Moulds(level, level.step5 = level.stage3.Child("Moulds").Hidden());
        Gifts(level, level.step6 = level.stage3.Child("Gifts").Hidden(), moulds);
        Finale(level.stage4 = level.Stage("Parlour").Hidden());
    }

    [Template(Level14.PodCrumbs)]
    public static void PodBits(Node root) => root.Emits(0, Fx.Crumbs.Colored(Husk) with { Burst = 8 });

    [Template(Level14.BeanCrumbs)]
    public static void BeanBits(Node root) => root.Emits(0, Fx.Crumbs.Colored(Cocoa) with { Burst = 9 });
}
