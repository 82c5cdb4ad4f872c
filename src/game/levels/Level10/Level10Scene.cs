/*
 * Builds the node tree of Level10: Build creates the level, three stages and five steps, and each
 * step's method fills its node and stores what the game needs in the level's fields. Stages and
 * steps that come later start hidden or off to the side. SushiBar is the shared backdrop for the
 * kitchen, rolling and packing, differing in counter height and lanterns.
 */
namespace Game.Levels;

/// <summary>What stands where at the lake and in the sushi bar.</summary>
internal static partial class Level10Scene
{
    /// <summary>
    /// Draw orders behind the default, from back to front; lanterns and the curtain add 1 and 2 to
    /// OnWall.
    /// </summary>
    private const int OnWall = -60, AtEdge = -40, UnderThings = -10;
    private const float Hesitation = 3;
    /// <summary>
    /// An index here fixes the plate, the row on the mat and the order of hints. The names also
    /// form sprite names and keys, such as CarrotPortion and CarrotStrip, so a new name needs
    /// matching art.
    /// </summary>
    private static readonly string[] Fillings = ["Carrot", "Cucumber", "Salmon", "Omelette"];

    [Scene("Level10")]
    private static void Build(Node root)
    {
        var level = root.Level<Level10>();
        // Needed before Packing, which adds the lid's track to it.
        level.sequencer = level.Node.Tracks();
        level.fadeColor001 = Color.Hex("#BFE3D5");
        level.fadeColor003 = level.fadeColor004 = Color.Hex("#FFF3DC");
        level.stage1 = level.Stage("Lake");
        level.stage2 = level.Stage("Kitchen").Hidden();
        level.stage3 = level.Stage("Bar").Hidden();
        Fishing(level, level.step1 = level.stage1.Child("Fishing"));
        SushiBar(level.stage2, edge: 5.5f, lanternsAt: 8.1f);
        // Shares the kitchen with Rice, so it waits one ScreenWidth to the right.
        Cutting(level, level.step3 = level.stage2.Child("Cutting", at: (ScreenWidth, 0)));
        Rice(level, level.step2 = level.stage2.Child("Rice"));
        Rolling(level, level.step4 = level.stage3.Child("Rolling"));
        Packing(level, level.step5 = level.stage3.Child("Packing").Hidden());
    }

    private static void SushiBar(Node stage, float edge, float lanternsAt, float lanternScale = 0.65f)
    {
        stage.Counter(edge, wall: "PaperScreen", top: "Place_Birch");
        // Side mirrors the pair: the bamboo is flipped by its x scale, and the lanterns start at
        // -3 and 3 degrees and swing to the opposite angle and back.
        foreach (var side in new[] { -1, 1 })
        {
            stage.Sprite("Bamboo", at: (side * 4.9f, edge), order: OnWall).Node.Scale = (side, 1, 1);
            var lantern = stage.Sprite("Lantern", (side * 3.3f, lanternsAt), OnWall + 1, lanternScale, angle: side * 3).Node;
            lantern.Loop(steps => steps.Rotate(lantern, side * -3, 2.4f), LoopMode.Yoyo);
        }
    }

    private static void Fishing(Level10 level, Node step)
    {
        const float LineLength = 2.8f;
        level.eventObj = step.Tappable("Lake", order: -100).With(lake => lake.hasEffect = false);
        var boat = step.Child("Boat", at: (-2.9f, 2));
        var cat = boat.Cat(Coat.Mochi, at: (0, -0.2f), order: -20, scale: 0.55f);
        cat.Rig!.Part("Hat", at: (0, 1.35f), on: "Head", sprite: "StrawHat", front: true);
        boat.Sprite("Boat", order: -10);
        // Cat and hull are children of boat and bob together; the rod belongs to the step and
        // stays still.
        boat.Loop(steps => steps.MoveBy(boat, (0, 0.08f), 1.6f), LoopMode.Yoyo);
        step.Sprite("Rod", at: (0, 4.2f), order: -12);
        step.Sprite("Waves", at: (0, 1.6f), order: -8);
        step.Bubbles(at: (3.6f, -8), width: 1.5f, order: -5);
        step.Bubbles(at: (-3.8f, -7.5f), width: 1, order: -5);
        level.particleTrans = step.Child("Joy", at: (-2.9f, 4.8f));

        level.fishingLine = step.Sprite("FishingLine", at: (0, 4.2f), order: 4).Node.Turned(25);
        // A child of the line, so it stays at the line's lower end whatever angle the line is
        // turned to.
        level.baitFollowTrans = level.fishingLine.Child("End", at: (0, -LineLength));
        level.bait = step.Sprite("Hook", order: 5).Shape();
        level.fishObjs = [Fish("SalmonFish"), Fish("TunaFish"), Fish("BreamFish")];

        level.uiProgress = step.WorldCanvas("Progress", at: (2.8f, 6.5f), size: (360, 70), order: 50).Node;
        level.bar = level.uiProgress.Bar(default, (350, 64));
        level.bar.FillAmount = 0;
        level.uiParticle = level.uiProgress.Picture("FishMark", at: (-159, 0)).Node;
        // Prompts just before the first catch, while none is under way.
        step.TapHint(level.eventObj.Node.Child("Water", at: (1.5f, -6)))
            .Prompting(() => level is { catchIndex: 0, isCatching: false });

        Node Fish(string sprite) => step.Sprite(sprite, order: 6).Shape().Node.Hidden();
    }
}
