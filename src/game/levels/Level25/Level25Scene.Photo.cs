/*
 * Builds the photo step's picture, viewfinder, shutter and framed print, leaving the moving parts
 * hidden and handing them to the level to run. The shutter hangs on the UI canvas, so a small
 * component on the photo node keeps the two shown together.
 */
namespace Game.Levels;

internal static partial class Level25Scene
{
    /// <summary>
    /// Layers count from here: cloth 140, scene 150, viewfinder 155, print 170 and 171, confetti
    /// 180.
    /// </summary>
    private const int PhotoOrder = 150;

    private static void Photo(Level25 level, Node photo)
    {
        photo.Cover("Place_Tablecloth", order: PhotoOrder - 10);
        var view = level.aniTrans = photo.Child("View").Hidden();
        view.Scale = Vec3.All(1.15f);
        // Only the view's picture wears this material, so blurring it leaves viewfinder and print
        // sharp.
        level.blurMat = new Material("Blur");
        view.Sprite("PhotoScene", (0, 0.4f), order: PhotoOrder).Shaded(level.blurMat);
        photo.Sprite("Viewfinder", (0, 0.4f), order: PhotoOrder + 5);
        level.dustParticle = photo.Twinkle(at: (0, 0.4f), width: 8, order: PhotoOrder + 6).Node.Hidden();

        var share = level.platForm = photo.Child("Shared", (0, 0.6f)).Hidden();
        // At zero scale, activating the print is not enough to make it visible; it must also grow.
        share.Scale = Vec3.Zero;
        share.LocalEuler = (0, 0, 12);
        share.Sprite("PhotoFrame", order: PhotoOrder + 20);
        share.Sprite("PhotoScene", (0, 0.45f), order: PhotoOrder + 21, scale: 0.62f);
        share.Confetti(at: (0, 3), order: PhotoOrder + 30);

        var shutter = level.gameUITrans.Picture("ShutterButton", at: (0, -760));
        level.photoButton = shutter.Tappable();
        // Hidden before ShowsWith is added, so its OnEnable has the last word.
        shutter.Node.Active = false;
        photo.Add(new ShowsWith { shown = shutter.Node });

        Poke(photo, shutter.Node, () => level.ShutterReady && !level.platForm.Active);
    }

    /// <summary>Shows a node of the canvas while its own node is shown.</summary>
    private sealed class ShowsWith : Component
    {
        public Node shown = null!;

        protected override void OnEnable() => shown.Active = true;

        protected override void OnDisable() => shown.Active = false;
    }
}
