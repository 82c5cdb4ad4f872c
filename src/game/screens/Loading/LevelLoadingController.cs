/*
 * Shows a loading screen with a progress bar in a randomly picked theme. Build creates the
 * pictures and the theme tables and stores them in the controller; Init then picks one index and
 * applies it to the background, the pattern and the bar's holder. Progress goes straight to the
 * bar's fill, and the transitions only wait.
 */
using System.Collections;

namespace Game.Screens;

/// <summary>The screen before a level: a cook on the way to the kitchen and a progress bar, in one of three themes.</summary>
public sealed class LevelLoadingController : BehaviourController, ILoadingController, IProgressLoadingController
{
    /// <summary>
    /// Init draws its index from this count, so the two colour arrays and the sprite names in Build
    /// need at least this many entries each.
    /// </summary>
    private const int Themes = 3;

    public UiGroup canvasGroup = null!;
    public Picture backgroundImage = null!, backgroundPatternImage = null!, progressImage = null!;
    public DynamicTextureHolder progressBackgroundHolder = null!;
    public Color[] backgroundColors = [], backgroundPatternColors = [];
    public string[] progressBackgroundSpriteNames = [];

    public bool CanGotoNextScene => true;

    public void Init()
    {
        // One index serves the three tables, which keeps the colours matched: 1 gives the #FFE1DA
        // background, the #FBC9C0 pattern and the rose pin.
        var theme = Rng.Range(0, Themes);
        (backgroundImage.Color, backgroundPatternImage.Color) = (backgroundColors[theme], backgroundPatternColors[theme]);
        progressBackgroundHolder.spriteName = progressBackgroundSpriteNames[theme];
        SetProgress(0);
    }

    /// <summary>
    /// The value is passed on as it comes, with no clamping or smoothing here.
    /// </summary>
    public void SetProgress(float progress) => progressImage.FillAmount = progress;

    public IEnumerator TransitionIn()
    {
        // There is no animation, so the screen is at full strength from the start and the
        // coroutine ends after this one yield.
        yield return null;
    }

    public IEnumerator TransitionOut() => TransitionIn();

    [Template(LoadSceneSystem.LevelScreenPath)]
    private static void Build(Node root)
    {
        var canvas = root.ScreenCanvas(order: FadeLoadingController.Order);
        var screen = root.Add(new LevelLoadingController
        {
            canvasGroup = canvas.UiGroup(),
            backgroundImage = canvas.Block(Color.White),
            backgroundPatternImage = canvas.Picture("Img_Loading_Pattern").Stretched(),
            backgroundColors = [Color.Hex("#D6EFE3"), Color.Hex("#FFE1DA"), Color.Hex("#FFEDBD")],
            backgroundPatternColors = [Color.Hex("#BFE3D5"), Color.Hex("#FBC9C0"), Color.Hex("#FBDB92")],
            progressBackgroundSpriteNames = ["Img_Loading_PinMint", "Img_Loading_PinRose", "Img_Loading_PinHoney"],
        });
        screen.backgroundPatternImage.Fit = PictureFit.Tile;

        canvas.Picture("Img_Loading_Doily", (0, 200));
        canvas.Mascot(Coat.Ginger, "aniWalk", (0, -110), scale: 0.8f).Rig!
            .Part("Hat", at: (0, 1.25f), on: "Head", sprite: "Img_Loading_Hat", front: true);
        // The mint pin is only the picture to start with; Init puts the theme's sprite in through
        // the holder.
        var pin = canvas.Picture("Img_Loading_PinMint", (0, -360));
        screen.progressBackgroundHolder = pin.Holder();
        screen.progressImage = pin.Picture("Ui_BarFillGreen", size: (560, 52));
        canvas.Text("Loading_Text", (0, -510), size: 60);
    }
}
