/*
 * Builds the pages for the wrapping, paging, language and safe-area widgets. The gallery finds the
 * marked methods by reflection, calls each with a fresh game and takes the picture after a wait of
 * its own. Wrap and Safe lean on the helpers Layout and Phone. Culture and Phone borrow a setting
 * that the rest of the game shares, the language and the display size, while a widget reads it,
 * and then put the old value back.
 */
using KORVEL.Ui;

namespace Playtest.Gallery;

/// <summary>The widgets that lay out, page, localise and fit things to the screen.</summary>
internal static class WidgetPages
{
    private static readonly Color Brown = Color.Hex("#5B3423");

    [GalleryPage("widgets-wrap", "Wrap layouts")]
    private static void Wrap(GalleryPage page)
    {
        string[] foods = ["Food_Tomato", "Food_Lemon", "Food_Carrot", "Food_Egg", "Food_Onion", "Food_Garlic", "Food_Mushroom",
            "Food_Avocado", "Food_Strawberry", "Food_Cheese"];
        var rows = page.Card((0, 320), (900, 680), "rows in a fixed width, centred");
        var layout = Layout(rows.Node, (820, 0), (0, 320), Anchor.Top, foods, side: i => 120 + i % 3 * 30);
        (layout.childAlignment, layout.spacing, layout.padding) = (4, (24, 20), (10, 10, 10, 10));
        // Layout adds the component before these settings are made, so it is rebuilt here to
        // follow them. Inside the padding 800 is left: the first four tiles and their gaps take
        // 642, and a fifth would make it 816, so the row breaks there.
        layout.RebuildLayout();

        var columns = page.Card((0, -470), (900, 520), "columns in a fixed height, each aligned right");
        var down = Layout(columns.Node, (0, 440), (-420, 0), Anchor.Left, foods[..7], side: i => 110 + i % 2 * 40);
        (down.constraint, down.childAlignment, down.spacing) = (WrapLayout.Constraint.FixedHeight, 2, (30, 16));
        down.RebuildLayout();
    }

    [GalleryPage("widgets-pages", "A paged view")]
    private static void Pages(GalleryPage page)
    {
        var card = page.Card((0, 260), (860, 760), "drag or flick to turn; the dots follow");
        var view = card.Node.Box("View", (0, 40), (760, 560)).Node;
        view.Add(new Picture { Sprite = Sprite.White, Color = Color.Clear });
        view.Add<UiClip>();
        var content = UiRect.Of(new Node("Content", view));
        (content.AnchorMin, content.AnchorMax, content.Pivot) = (Anchor.Left, Anchor.Left, Anchor.Left);
        // Three slides of 760 lie side by side; another dish needs another 760 here.
        content.Size = (2280, 560);
        content.AnchoredPosition = Vec2.Zero;
        string[] dishes = ["Food_Burger", "Food_EggFried", "Food_SalmonFillet"];
        for (var i = 0; i < dishes.Length; i++)
        {
            var slide = UiRect.Of(new Node($"Page{i}", content.Node));
            (slide.AnchorMin, slide.AnchorMax, slide.Pivot, slide.Size) = (Anchor.Left, Anchor.Left, Anchor.Left, (760, 560));
            slide.AnchoredPosition = (760 * i, 0);
            slide.Node.Icon(dishes[i], (0, 30), size: 380);
        }

        var dots = card.Node.Box("Dots", (0, -300), (400, 40)).Node.Add(new PageIndicator
        {
            defaultState = Sprites.Get("Fx_Dot"),
            selectedState = Sprites.Get("Fx_Star"),
            space = 26,
        });
        var paged = view.Add(new PageView { Content = content, Vertical = false, pageIndicator = dots });
        page.Wait(0.2f);
        // The view has already run for a moment when it is told to turn, and the turn plays out
        // during the waits that follow.
        paged.GotoPage(1, animated: true);

        var toggle = page.Card((0, -560), (520, 300), "a toggle image, tapped on");
        var image = toggle.Node.Box("Toggle", size: (200, 200)).Node.Add(new ToggleImage
        {
            OffSprite = Sprites.Get("Img_Level_BrokenHeart"),
            OnSprite = Sprites.Get("Img_Level_Heart"),
        });
        page.Wait(0.1f);
        image.IsOn = true;
    }

    [GalleryPage("widgets-culture", "Text and pictures by language")]
    private static void Culture(GalleryPage page)
    {
        var settings = SettingReader.DataAsset;
        var kept = settings.Language;
        (ZRLanguage Language, string Caption)[] shown = [(ZRLanguage.English, "English"), (ZRLanguage.Japanese, "Japanese"),
            (ZRLanguage.Russian, "Russian")];
        for (var i = 0; i < shown.Length; i++)
        {
            var card = page.Card((0, 430 - i * 470), (860, 340), shown[i].Caption);
            var text = card.Node.Box("Text", (90, 60), (560, 100)).Node.Add(new CultureText
            {
                FontSize = 64,
                originalPos = (90, 60),
                defaultLangStr = new() { text = "Fresh bread" },
                otherLangStrs =
                [
                    new() { langKey = "japanese", text = "焼きたてパン", offset = (0, -6) },
                    new() { langKey = "russian", text = "Свежий хлеб" },
                ],
            });
            text.Tinted(Brown);
            var picture = card.Node.Box("Picture", (-290, 0), (180, 180)).Node.Add(new CultureImage
            {
                defaultLangSprite = Sprites.Get("Food_Egg"),
                otherLangSprite = Sprites.Get("Food_EggFried"),
            });

            // Each takes up the language in effect on its first frame.
            settings.Language = shown[i].Language;
            // The wait lets this card read its language before the next round changes it, so one
            // page can show three languages at once. Without it, the cards would start with
            // whatever language is in effect afterwards.
            page.Wait(0.05f);
            card.Node.Label(i == 0 ? "the picture in English" : "the picture elsewhere", (90, -60), size: 36).Tinted(Brown);
        }

        settings.Language = kept;
    }

    [GalleryPage("widgets-safe-area", "The safe area on two screens")]
    private static void Safe(GalleryPage page)
    {
        Phone(page, (0, 330), (1080, 2340), scale: 0.3f, "a tall phone: 100 pixels off each end");
        Phone(page, (0, -560), (2340, 1080), scale: 0.3f, "the same phone on its side");
    }

    // A screen drawn to scale, with the safe area that the fitting gives on it shaded inside.
    private static void Phone(GalleryPage page, Vec2 at, Vec2 screen, float scale, string caption)
    {
        var card = page.Card(at, screen * scale + (80, 80), caption);
        var frame = card.Node.Box("Screen", size: screen * scale).Node;
        frame.Add(new Picture { Sprite = Sprite.White, Color = Color.Hex("#3A2A22") });
        var safe = frame.Box("Safe").Node;
        safe.Add(new Picture { Sprite = Sprite.White, Color = Color.Hex("#BFE6D2") });
        safe.Icon("Food_Burger", size: 160);
        // The safe area depends on the display, so the display takes the size of the pictured
        // phone just for these calls. No frame should run before the size is put back, or the rest
        // of the game would see it too.
        var kept = Display.Size;
        Display.Size = screen;
        var fitting = safe.Add<SafeAreaUi>();
        fitting.Panel = UiRect.Of(safe);
        fitting.ApplySafeArea(fitting.GetSafeArea());
        Display.Size = kept;
        // Switched off, the component cannot fit the panel again to the real display on a later
        // frame. Clearing the offsets then leaves the panel to its anchors, which are fractions of
        // the parent and so hold at any scale.
        fitting.Enabled = false;
        fitting.Panel.SetOffsets(Vec2.Zero, Vec2.Zero);
    }

    /// <summary>
    /// Fills a node with square tiles and adds the layout last, when its children exist; callers
    /// then set it up and must rebuild it. The position is assigned again after the pivot so that
    /// it names the pivot's place: with Anchor.Top, a box of no height can grow downwards from
    /// there.
    /// </summary>
    private static WrapLayout Layout(Node parent, Vec2 size, Vec2 at, Vec2 pivot, string[] sprites, Func<int, float> side)
    {
        var node = parent.Box("Wrap", at, size).Node;
        UiRect.Of(node).Pivot = pivot;
        UiRect.Of(node).AnchoredPosition = at;
        for (var i = 0; i < sprites.Length; i++)
        {
            var length = side(i);
            var tile = node.Box($"Tile{i}", size: (length, length)).Node;
            tile.Add(new Picture { Sprite = Sprite.White, Color = Color.Hex("#F6E7C8") });
            tile.Icon(sprites[i], size: length * 0.8f);
        }

        return node.Add<WrapLayout>();
    }
}
