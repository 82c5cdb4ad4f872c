using Playtest.Playing;

namespace Playtest.Gallery;

/// <summary>
/// One page of the gallery: the running game with a kitchen of its own over it, on whose canvas a page places its
/// components as a screen of the game would.
/// </summary>
internal sealed class GalleryPage
{
    private const int Order = 500;

    public GalleryPage(GameSession game, string title)
    {
        Game = game;
        Canvas = game.MainPage.Node.ScreenCanvas("Gallery", Order);
        Kitchen(Canvas);
        Canvas.Box("Heading", (0, 810), (1080, 260)).Title(title, width: 900);
    }

    public GameSession Game { get; }

    /// <summary>The page's screen canvas, 1080 x 1920 with its origin in the middle.</summary>
    public UiCanvas Canvas { get; }

    /// <summary>Lets the game run, so that what moves has moved.</summary>
    public void Wait(float seconds) => Game.Player.Wait(seconds);

    /// <summary>A cream card with a caption under it, for one component.</summary>
    public UiRect Card(Vec2 at, Vec2 size, string caption)
    {
        var card = Canvas.Card(size, at);
        card.Label(caption, (0, -size.Y / 2 - 44), size: 40, width: size.X + 120).Tinted(Color.Hex("#5B3423"));
        return card.Rect;
    }

    // A tiled wall above a wooden counter, the quieter kind of place that the levels stand in.
    private static void Kitchen(UiCanvas canvas)
    {
        canvas.Block(Color.Hex("#D6EFE3"));
        canvas.Picture("Place_Tiles", (0, 420), (1080, 1100)).Fit = PictureFit.Tile;
        canvas.Picture("Place_Wood", (0, -560), (1080, 820)).Fit = PictureFit.Tile;
        canvas.Picture("Place_Edge", (0, -140), (1080, 40));
    }
}
