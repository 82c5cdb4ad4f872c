using KORVEL.Light2D;

namespace Playtest.Gallery;

/// <summary>The 2D light pass: an evening kitchen lit by a lamp, a spot, the window, a flame and the water's shimmer.</summary>
internal static class LightPages
{
    private static readonly Color Evening = new(0.4f, 0.42f, 0.58f, 1);

    [GalleryPage("lights", "Lights in the evening")]
    private static void Plain(GalleryPage page) => Kitchen(page, bloom: false);

    [GalleryPage("lights-bloom", "The same lights, blooming")]
    private static void Blooming(GalleryPage page) => Kitchen(page, bloom: true);

    /// <summary>The lit kitchen, which the bench also times.</summary>
    public static void Kitchen(GalleryPage page, bool bloom)
    {
        // The light is laid over what the camera draws; the page's own canvas lies over the screen, so the kitchen is
        // drawn on a canvas of the camera instead.
        page.Game.MainPage.Node.Active = false;
        var eye = new Node("Eye") { Position = (0, 0, -10) }.Add(new Camera { IsMain = true, Background = Color.Black });
        var canvas = new Node("Evening").CameraCanvas(eye, order: 0);
        canvas.Block(Color.Hex("#D6EFE3"));
        canvas.Picture("Place_Tiles", (0, 420), (1080, 1100)).Fit = PictureFit.Tile;
        canvas.Picture("Place_Wood", (0, -560), (1080, 820)).Fit = PictureFit.Tile;
        canvas.Picture("Place_Edge", (0, -140), (1080, 40));
        canvas.Icon("Place_Window", (-300, 430), size: 330);
        canvas.Icon("Place_Shelf", (300, 470), size: 380);
        canvas.Icon("Place_Jars", (300, 560), size: 260);
        canvas.Icon("Kit_Stove", (250, -330), size: 440);
        canvas.Icon("Kit_Pot", (250, -180), size: 330);
        canvas.Icon("Kit_GlassBowl", (-300, -250), size: 300);
        canvas.Icon("Kit_ChoppingBoard", (-40, -680), size: 600);
        canvas.Icon("Food_Tomato", (-150, -660), size: 170);
        canvas.Icon("Food_Lemon", (90, -670), size: 170);
        var title = bloom ? "The same lights, blooming" : "Lights in the evening";
        canvas.Box("Heading", (0, 810), (1080, 260)).Title(title, width: 900);

        var feature = new Light2DRenderFeature { m_globalLightColor = Evening, enableBloom = bloom, threshold = 0.9f };
        feature.Create();

        // A lamp over the counter, warm and round.
        Light((-0.6f, 1), new() { color = new(1, 0.8f, 0.55f), size = 7, lightStrength = 0.3f, lightPower = 1.4f });

        // A spot from the ceiling down onto the pot.
        Light((2.5f, 9.6f), new()
        {
            color = new(1, 0.93f, 0.75f),
            size = 13.5f,
            spotAngleInner = 12,
            spotAngleOuter = 26,
            lightStrength = 1.2f,
            lightPower = 0.7f,
        }).Node.LocalAngle = 180;

        // The last daylight through the window lies in four panes on the counter.
        var panes = Light((-2.2f, -0.9f), new()
        {
            lightType = LightType.Decal,
            decalMap = Panes(),
            color = new(0.8f, 0.88f, 1),
            size = 1.5f,
            lightStrength = 0.5f,
        });
        panes.Node.Scale = (1.5f, 0.6f, 1);

        // The stove's flame glows in the shape of a star.
        Light((2.5f, -3.9f), new()
        {
            lightType = LightType.Sprite,
            sprite = Sprites.Get("Fx_Star"),
            color = new(1, 0.6f, 0.25f),
            size = 1.1f,
            lightStrength = 1.5f,
        });

        // Light off the water shimmers over the bowl.
        var water = new Light2DModel
        {
            lightType = LightType.FreeUVFlow,
            color = new(0.55f, 0.85f, 1),
            size = 1,
            freeFormFalloffStrength = 1.6f,
            uvSeed = (9, 6),
            uvMoveSpeed = (0.6f, 0.4f),
            freeFormPoint = 0.9f,
        };
        water.freeFormPoints.points = [.. Enumerable.Range(0, 16).Select(i => Vec2.FromAngle(i * 22.5f) * (1.7f, 0.9f))];
        water.freeFormPoints.Bake();
        Light((-3, -1.7f), water).Node.Add<LightFlicker>();

        page.Wait(0.5f);
    }

    /// <summary>Four soft panes of a window, as the light through it falls.</summary>
    private static Texture Panes()
    {
        const int Side = 64;
        var texture = new Texture(Side, Side);
        texture.SetPixels([.. Enumerable.Range(0, Side * Side).Select(i =>
        {
            var (x, y) = ((i % Side + 0.5f) / Side, (i / Side + 0.5f) / Side);
            float Pane(float t) => Math.Clamp(MathF.Min(MathF.Abs(t - 0.5f) - 0.03f, 0.47f - MathF.Abs(t - 0.5f)) * 14, 0, 1);
            return new Color(1, 1, 1, Pane(x) * Pane(y));
        })]);
        return texture;
    }

    private static Light2D Light(Vec2 at, Light2DModel model)
    {
        model.meshMode.alpha = 1;
        return new Node("Light") { Position = at.WithZ(0) }.Add(new Light2D { model = model });
    }
}
