/*
 * Hides a scene change behind a tiled sheet whose group alpha moves between 0 and 1. Build makes
 * the canvas and hands its group to the controller, Init makes it transparent, and both
 * transitions run the same Fade with the ends swapped.
 */
using System.Collections;

namespace Game.Screens;

/// <summary>The cover that fades over a change to the main page.</summary>
public sealed class FadeLoadingController : BehaviourController, ILoadingController
{
    /// <summary>The order of a loading screen's canvas.</summary>
    public const int Order = 100;

    private const float FadeSeconds = 0.25f;

    public UiGroup canvasGroup = null!;

    public bool CanGotoNextScene => true;

    public void Init() => canvasGroup.Alpha = 0;

    public IEnumerator TransitionIn() => Fade(0, 1);

    public IEnumerator TransitionOut() => Fade(1, 0);

    [Template(LoadSceneSystem.FadeScreenPath)]
    private static void Build(Node root)
    {
        var canvas = root.ScreenCanvas(order: Order);
        canvas.Block(Color.Hex("#FFF3DC"));
        canvas.Picture("Img_Loading_Pattern").Stretched().Tinted(Color.Hex("#FBE5BE")).Fit = PictureFit.Tile;
        root.Add(new FadeLoadingController { canvasGroup = canvas.UiGroup() });
    }

    private IEnumerator Fade(float from, float to)
    {
        // Sets the start outright, so the fade does not depend on the alpha left before it.
        canvasGroup.Alpha = from;
        yield return canvasGroup.FadeTo(to, FadeSeconds).Eased(Ease.Linear).Unscaled();
        yield return null;
    }
}
