namespace Game.Screens;

// The page that all recipe pages are copied from, its cards, and the page that ends the book.
public static partial class MainScene
{
    // In pixels from the middle of the screen.
    private const float PageMiddle = -150, Spine = P001Main.SpineShift - 450;

    private const float TurnSeconds = 0.75f;

    private static readonly Vec2 PageSize = (900, 1140), CardPitch = (424, 350);
    private static readonly Color FadedInk = Color.Hex("#9A7B5C");
    // A band across each row of cards, over the dishes and clear of their names.
    private static readonly ParticleStyle Motes =
        Fx.Twinkle with { Shape = BirthShape.Box, Rate = 0.34f, Area = (8.2f, 1.5f), Size = (0.35f, 0.6f) };

    /// <summary>How far the middle of a card's dish is above the middle of the card.</summary>
    private static readonly Vec2 DishAbove = (0, 60);

    private static Vec2 CardAt(int slot) => new Vec2(slot % 2 - 0.5f, 1 - slot / 2) * CardPitch + new Vec2(8, 24);

    private static void Book(P001Main main, Node root)
    {
        var page = main.basePage = Page(root, "BasePage", shift: 0, out var paper);
        main.basePageObj = page.Node;
        page.Node.Add<UiBend>().Paper = paper;
        page.sequencer = page.Node.Tracks(kept: true, unscaled: true);
        page.sequencer.Add("Turn").Step(new TurnLeafStep { Target = page.Node, Seconds = TurnSeconds, Ease = Ease.Linear });
        for (var slot = 0; slot < RecipeSystem.RecipesPerPage; slot++)
            page.items.Add(Card(paper, CardAt(slot)));

        main.continuedPage = Page(root, "ContinuedPage", P001Main.SpineShift, out var lastPaper);
        lastPaper.Text("Main_MoreToCome", (0, 430), size: 80, width: 720).Outlined(Color.Hex("#FFCE45"));
        lastPaper.Picture("Main_Dream", (0, -10)).Untouchable();
        lastPaper.Text("Main_MoreToCome_Note", (0, -420), size: 46, width: 620, lines: 2);

        main.particleCanvas = Sheet(root, "Particles", RecipePageController.TopOrder).Rect;
        for (var row = 0; row < RecipeSystem.RecipesPerPage / 2; row++)
            main.particleCanvas.Diorama(CardAt(2 * row) with { X = 8 } + DishAbove).Emitter("Motes", default, order: 0, Motes);
    }

    /// <summary>A canvas whose origin is on the spine, at the height of the screen's middle.</summary>
    private static UiCanvas Sheet(Node root, string name, int order) =>
        root.WorldCanvas(name, default, PageSize, order).Pivoted((0, 0.5f - PageMiddle / PageSize.Y));

    private static RecipePageController Page(Node root, string name, float shift, out Picture paper)
    {
        var canvas = Sheet(root, name, order: 1);
        paper = canvas.Picture("Main_Page", (shift, 0)).Untouchable();
        return canvas.Node.Add(new RecipePageController
        {
            canvas = canvas,
            group = canvas.UiGroup(),
            pageText = paper.Label("", (8, -528), size: 36, width: 120).Tinted(FadedInk),
        });
    }

    private static RecipeItem Card(Picture paper, Vec2 at)
    {
        var board = paper.Picture("Img_Main_DishBoard", at).Named("Card");
        var card = board.Tappable<RecipeItem>();
        (card.frame, card.lockColor) = (board.Holder(), FadedInk);
        card.icon = board.DishSpot((0, 44), scale: 0.66f);
        board.Picture("Main_NameTag", (0, -100)).Untouchable();
        card.recipeText = board.Label("", (0, -98), size: 38, width: 330);
        card.recipeLocale = card.recipeText.Localised();
        card.sort = board.Label("", (-158, 126), size: 42, width: 58);
        card.lockObj = board.Icon("Ui_Lock", (148, 112), 78).Node;
        card.starObj = board.Box("Stars", (0, -150), Vec2.Zero).Node;
        for (var i = -1; i <= 1; i++)
            card.stars.Add(card.starObj.Icon("Img_Main_RatingStar", (i * 60, 0), 58).Holder());
        return card;
    }
}
