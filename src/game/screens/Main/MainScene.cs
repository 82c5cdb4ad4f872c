/*
 * Builds the main page's node tree and wires the parts into P001Main, which gives them their
 * behaviour. Build creates the page object first, because the helpers after it fill its fields:
 * Kitchen draws the scenery, Book the recipe pages and Buttons the controls. The kitchen is laid
 * out in world units, while the buttons are placed in pixels.
 */
namespace Game.Screens;

/// <summary>What stands where on the main page: a kitchen, the chef behind the table, and the buttons round the book.</summary>
public static partial class MainScene
{
    // In world units, like everything in the kitchen.
    private const float TableEdge = 4.95f;

    [Scene("MainScene")]
    private static void Build(Node root)
    {
        var main = root.SceneRoot<P001Main>(PageNumber.P001);
        main.uiCameraTrans = root.Find("MainCamera")!;
        // Needs the camera node found just above.
        root.Add<ParticlePoolController>().camera = main.uiCameraTrans.Get<Camera>();

        // The kitchen lies under the pages, and everything else over them.
        main.gameUITrans.Layered(0);
        // Has no colour but still takes the pointer: P001Main attaches its drag handlers here and
        // switches it off while a page turns.
        main.bg = main.gameUITrans.Block(Color.Clear).Named("DragSurface").Tappable();
        Kitchen(main.gameUITrans.Diorama());
        Book(main, root);
        // The controls sit in a box of their own, so the safe-area adapter acts on them and not on
        // the kitchen or the book.
        Buttons(main, main.anchorUITrans.Box("SafeArea").With(area => area.Node.Add<SafeAreaAdapter>()));
    }

    private static void Kitchen(Node stage)
    {
        // The layers are ten apart, which leaves room for offsets such as table + 2 for the cloth
        // or onTable + 3 for the left page without reaching the next layer.
        const int wall = -30, table = -20, onTable = -10;

        // Both reach well past the design's edges, for screens of other shapes.
        stage.Sprite("Place_Tiles", (-16.2f, TableEdge + 10.8f), wall - 1).Tiled(32.4f, 10.8f);
        // Starts at -16.2 and is 32.4 wide, so it is centred on 0; the tiles above use the same
        // span and end where the wood begins.
        stage.Sprite("Place_Wood", (-16.2f, TableEdge), table).Tiled(32.4f, 22.4f);
        stage.Sprite("Main_Wall", (0, TableEdge), wall);
        stage.Sprite("Place_Edge", (0, TableEdge), table + 1).Tiled(32.4f, 0.36f);
        stage.Sprite("Main_Cloth", (0, -2.6f), table + 2);

        var chef = stage.CatAtCounter(Coat.Ginger, (0, TableEdge - 0.12f), counterOrder: table, scale: 0.6f).FrontAt(onTable);
        chef.Rig!.Part("Hat", (0.1f, 1.4f), on: "Head", sprite: "Main_ChefHat", turn: -7, front: true);
        stage.Sprite("Main_Pot", (-2.62f, TableEdge - 0.02f), onTable);
        stage.Steam((-2.62f, TableEdge + 0.6f), width: 0.8f, order: onTable + 1).Node.Scaled(0.55f);
        stage.Sprite("Main_FruitBowl", (2.72f, TableEdge - 0.02f), onTable);
        // Spine and PageMiddle are pixels and 100 of them make a world unit: 34.75 - 450 = -415.25
        // becomes -4.1525 across, and -150 becomes -1.5 up.
        stage.Sprite("Main_Book", (Spine / 100, PageMiddle / 100), onTable + 2);
        // The fixed left page: its middle is half a page width left of the spine, (-415.25 - 450)
        // / 100 = -8.6525, and mirroring turns its inner edge to the spine.
        stage.Sprite("Main_Page", ((Spine - PageSize.X / 2) / 100, PageMiddle / 100), onTable + 3).Node.Mirrored();
    }

    private static void Buttons(P001Main main, UiRect area)
    {
        main.heartBtn = area.HeartCounter((-325, -72), width: 320, plus: true).Anchored(Anchor.Top).Tappable();
        main.coinBtn = area.CoinCounter((225, -72), width: 300, plus: true).Anchored(Anchor.Top).Tappable();
        main.settingBtn = area.RoundButton("Ui_Settings", (462, -76), ButtonColor.Blue, 124).Anchored(Anchor.Top).Tappable();

        main.dailyBonusBtn = Plaque(area, "Ui_Gift", "Main_Gifts", (-446, 715));
        main.dailyBonusTip = main.dailyBonusBtn.Icon("Ui_RedDot", (52, 54), 52).Node;
        // The yoyo loop plays the half-second growth to 1.2 and then back again, so the dot
        // pulses.
        main.dailyBonusTip.Loop(steps => steps.Scale(main.dailyBonusTip, 1.2f, 0.5f, Ease.InOutSine), LoopMode.Yoyo);
        main.storeBtn = Plaque(area, "Ui_Store", "Main_Store", (446, 715));
        main.dailyTaskBtn = Plaque(area, "Ui_Calendar", "Main_Orders", (-446, 525));

        main.lastPageBtn = area.RoundButton("Ui_ArrowLeft", (-430, -855), size: 156).Tappable();
        main.nextPageBtn = area.RoundButton("Ui_ArrowRight", (430, -855), size: 156).Tappable();
        main.starBoxBtn = StarBoxButton(area, (-6, -858));
    }

    private static UIObject Plaque(UiRect area, string icon, string key, Vec2 at)
    {
        var button = area.RoundButton(icon, at, ButtonColor.Cream, size: 150);
        // The caption is a child of the button, so it moves with it.
        button.Text(key, (0, -76), size: 38, width: 164).Outlined();
        return button.Tappable();
    }

    private static UIObject StarBoxButton(UiRect area, Vec2 at)
    {
        var plate = area.Picture("Ui_Pill", at, (460, 96)).Named("StarBox");
        plate.HitMargin = 36;
        // Pivoted on its left end, so a change of length leaves that end at -196; at its full 380
        // it reaches 184.
        var fill = plate.Picture("Ui_BarFillGreen", (-196, 0), (380, 62)).Pivoted(Anchor.Left).Untouchable();
        var text = plate.Label("", (-4, 0), size: 50, width: 270);
        plate.Icon("Ui_Star", (-222, 6), 132);
        plate.Icon("Main_Chest", (234, 8), 170);
        return plate.Tappable<StarChest>().With(chest => (chest.bar, chest.starText) = (fill.Node, text));
    }
}
