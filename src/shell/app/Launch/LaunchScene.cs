/*
 * Builds the launcher scene in code. Build makes the camera, the EngineGameLauncher and the screen
 * canvas, and gives the launcher references to the version label, the progress bar's parts and the
 * track controller. A single track named Finish is passed along: Build puts the bar's shrinking on
 * it, and Kitchen adds the cat's cheer and the sparkles. The idle loops sit on their own nodes,
 * apart from that track.
 */
namespace Shell.App;

/// <summary>The title picture: a cat chef and the recipe book, over the bar that shows the launch.</summary>
public static class LaunchScene
{
    public const string Name = "Launcher";
    public const string PopupRootName = "PopupUI";

    /// <summary>The pictures that only the title shows. The launch's popups keep theirs, since they may come up later.</summary>
    public static readonly string[] OwnPictures =
    [
        "Launch_Wall", "Launch_Logo", "Launch_Tail", "Launch_Body", "Launch_Head", "Launch_Eyes", "Launch_HappyEyes",
        "Launch_Counter", "Launch_Steam", "Launch_Fish", "Launch_Heart",
    ];

    private static readonly Vec2 BarSize = (720, 44);
    private static readonly Vec2[] SparklePlaces =
        [(-3.6f, 1.9f), (3.5f, 2.3f), (-2.7f, 3.6f), (2.6f, 3.8f), (-4.5f, 7.1f), (4.6f, 4.7f)];

    [Scene(Name)]
    private static void Build(Node root)
    {
        var camera = root.Child("Camera").Add(new Camera { IsMain = true, Background = Color.Hex("#D6EFE3") });
        camera.Node.LocalPosition = (0, 0, -10);
        root.Child(nameof(AttributionEventHelper)).Add<AttributionEventHelper>();

        var launcher = root.Child("Launcher").Add<EngineGameLauncher>();
        launcher.sequencerController = launcher.Node.Tracks();
        var finish = launcher.sequencerController.Add("Finish");
        var screen = root.ScreenCanvas();
        launcher.version = screen.Label("", (0, 56), size: 36).Anchored(Anchor.Bottom);
        // ProgressBar is evaluated first, so the launcher's bar references are set before the
        // track gets its first step. Kitchen then adds its steps to the same track.
        finish.Scale(ProgressBar(screen, launcher), 0, 0.25f, Ease.InBack);
        Kitchen(root.Child("Title"), finish);
        // UpdatePopup looks this canvas up by name when it opens, so both sides must go on using
        // the constant.
        root.ScreenCanvas(PopupRootName, order: 1);
    }

    private static Node ProgressBar(UiCanvas screen, EngineGameLauncher launcher)
    {
        // The track is 24 larger than the bar each way, 744 by 68 around 720 by 44, which leaves a
        // rim of 12 when the bar is centred in it.
        var track = screen.Picture("Ui_BarTrack", (0, 170), BarSize + (24, 24)).Anchored(Anchor.Bottom);
        var bar = launcher.progressBarRectTrans = track.Box("Bar", size: BarSize);
        // Half the bar's height, 22, makes the ends fully round.
        launcher.progressRectMask = bar.Box("Mask").Node.Add(new UiClip { CornerRadius = BarSize.Y / 2 });
        // The fill is a child of the clip and has the bar's full size, held at the left edge, so
        // the clip decides how much of it is seen.
        launcher.progressRectMask.Picture("Ui_BarFillGreen", size: BarSize).Anchored(Anchor.Left).Pivoted(Anchor.Left);
        launcher.progressLocationRectTrans = bar.Picture("Launch_Fish").Anchored(Anchor.Left).Rect;
        return track.Node;
    }

    private static void Kitchen(Node stage, TrackBuilder finish)
    {
        stage.Sprite("Launch_Wall");
        var logo = stage.Sprite("Launch_Logo", at: (0, 6), order: 1);
        logo.Node.Loop(steps => steps.MoveBy(logo, (0, 0.14f), 1.6f, Ease.InOutSine), LoopMode.Yoyo);

        var cat = stage.Child("Cat", at: (0, -1.7f));
        var tail = cat.Sprite("Launch_Tail", at: (1.7f, 0.2f), order: 2);
        tail.Node.Loop(steps => steps.Rotate(tail, -14, 0.9f, Ease.InOutSine), LoopMode.Yoyo);
        cat.Sprite("Launch_Body", order: 3);
        var head = cat.Sprite("Launch_Head", at: (0, 1.9f), order: 4, angle: -3).Node;
        // The head starts at -3 degrees and turns to 3 and back, so it sways evenly about upright.
        head.Loop(steps => steps.Rotate(head, 3, 1.3f, Ease.InOutSine), LoopMode.Yoyo);
        var eyes = head.Sprite("Launch_Eyes", order: 5);
        // Same parent, place and order as the open eyes, so the finish can swap the two without a
        // jump.
        var happyEyes = head.Sprite("Launch_HappyEyes", order: 5).Hidden();

        stage.Sprite("Launch_Counter", order: 6);
        for (var i = 0; i < 2; i++)
        {
            var steam = stage.Sprite("Launch_Steam", at: (-4.2f + 0.7f * i, -0.6f + 0.2f * i), order: 7);
            // Declared inside the loop, so each puff's steps capture their own value: 1.4 seconds
            // for the first and 1.9 for the second, which keeps them out of step.
            var seconds = 1.4f + 0.5f * i;
            steam.Node.Loop(steps => steps.MoveBy(steam, (0.1f, 0.7f), seconds).With.Fade(steam, 0, seconds, Ease.InQuad));
        }

        finish.With.Hide(eyes).With.Show(happyEyes).With.MoveBy(cat, (0, 0.4f), 0.18f).AndBack().With.Squash(logo, 0.08f);
        foreach (var (index, place) in SparklePlaces.Index())
        {
            // The first two places get hearts and the other four sparkles. The value given to
            // PopIn grows with the index, from 0.25 to 0.45.
            var sparkle = stage.Sprite(index < 2 ? "Launch_Heart" : "Ui_Sparkle", place, order: 8).Hidden();
            finish.With.Show(sparkle).With.PopIn(sparkle, 0.25f + 0.04f * index);
        }
    }
}
