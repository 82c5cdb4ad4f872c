/*
 * Builds the node tree of the recipe card and hands the pieces that change to the
 * UIPopupRecipeDetails script through its public fields. Build makes the popup first, since Panel
 * needs the content node that Popup creates, and Heading then adds the badge, the title and the
 * line. Nothing here depends on a recipe: InitRecipe later fills in texts and pictures and shows
 * or hides parts. The script toggles the parents of playBtn and tapToPlay, so moving either to
 * another parent changes what is hidden with it.
 */
using Engine.Text;

namespace Game.Rules;

/// <summary>The look of a recipe's card.</summary>
internal static class RecipeCardTemplate
{
    private const float TitleSize = 84, ButtonsY = -540;

    // Timed, relax, locked.
    private static readonly Color[] Accents = [Color.Hex("#E8594A"), Color.Hex("#5FAEDC"), Color.Hex("#B5A592")];

    [Template(UIPopupRecipeDetails.TemplatePath)]
    private static void Build(Node root)
    {
        var popup = root.Popup<UIPopupRecipeDetails>();
        var card = popup.Panel((920, 1420), at: (0, -20));
        Heading(popup, card);

        popup.boardBackGround = card.Picture("Img_Level_DishBoard002_s", (0, 152)).Holder();
        popup.board = card.Picture("Img_Level_DishBoard002", (0, 170)).Holder();
        popup.recipeIcon = card.DishSpot((0, 190), scale: 1.1f);
        popup.iconGroup = popup.recipeIcon.UiGroup();
        popup.stateIcon = card.Icon(null, (320, 340), size: 150).Holder();
        popup.dust = card.Glints((-330, 330), (340, -30), (300, 350)).Hidden();
        popup.dust002 = card.Glints((-330, 330), (340, -30), (-350, -20), (300, 350), (-180, 390)).Hidden();
        // The x positions are -140, 0 and 140, added from left to right, so InitRecipe lights the
        // leftmost stars first.
        for (var side = -1; side <= 1; side++)
            popup.stars.Add(card.Icon("Img_Main_RatingStar_002", (side * 140, -166), size: 116).Holder());
        popup.description = card.Label("", (0, -338), size: 50, width: 740, lines: 3).Localised();

        var modes = card.Row((0, ButtonsY), gap: 28);
        popup.switchBtn = modes.RoundButton("Img_Popup_Swap", size: 150).Tappable();
        popup.playBtn = modes.TextButton("Card_Play", size: (520, 160), icon: "Ui_Clock").Tappable().Breathing();
        // Hidden at first because the card opens in timed mode; SwitchMode swaps it with playBtn.
        popup.chillBtn = modes.TextButton("Card_Relax", color: ButtonColor.Blue, size: (520, 160), icon: "Img_Popup_Teacup")
            .Tappable().Breathing().Hidden();

        var tip = card.Picture("Ui_Well", (0, ButtonsY), (780, 156));
        tip.Icon("Ui_Lock", (-310, 0), size: 100);
        tip.Text("Card_Locked", (50, -4), size: 42, width: 600, lines: 2);
        popup.tip = tip.Hidden().Node;

        // The whole card is the button, so that a tap anywhere starts the level.
        var intro = card.Box("Intro").Hidden();
        var prompt = intro.TextButton("Card_Tap", (0, ButtonsY), size: (640, 160), icon: "Ui_Paw");
        // Has to sit directly in the intro box, because CloseOnAnyTap reveals it by activating its
        // parent.
        popup.tapToPlay = intro.Block(Color.Clear).Tappable().Breathing(prompt);
    }

    private static void Heading(UIPopupRecipeDetails popup, Picture card)
    {
        var badge = card.Picture("Img_Popup_Rosette", (0, -6)).Anchored(Anchor.Top);
        popup.level = badge.Label("", size: 84, width: 130).Outlined();
        popup.titleText = card.Label("", (0, 535), TitleSize, width: 740).Aligned(Anchor.Top).Outlined();
        popup.title = popup.titleText.Localised();
        // ShowTexts compares the written title with this height, so a title of one line leaves the
        // line below it where it was built.
        popup.heightBase = TitleSize * TextBlock.LineHeight;
        var line = card.Picture("Ui_Rounded", (0, 468), (400, 12));
        popup.lineTrans = line.Rect;
        // Each table is indexed by the number of a Theme, so the order of Accents and of that enum
        // must match: Relax is 1 and takes the second colour.
        popup.colorControllers =
        [
            badge.Node.Add(new ColorController { graphic = badge, colors = [.. Accents] }),
            line.Node.Add(new ColorController { graphic = line, text = popup.titleText, colors = [.. Accents] }),
        ];
    }
}
