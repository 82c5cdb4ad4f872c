/*
 * Fills a card that the template has built and decides what its buttons do. The caller opens it
 * with Create and then calls InitRecipe, which sets texts, pictures and theme and ends in one of
 * three states: locked, introducing the dish in a level, or offering modes from the book. Only the
 * last wires the play buttons, which lead through Play to RecipeSystem and the level's scene. The
 * mode on offer is held in isTimedMode, which SwitchMode flips together with the buttons and the
 * theme.
 */
namespace Game.Rules;

/// <summary>A recipe's card. From the book it starts the level; at a level's start it only introduces the dish.</summary>
public sealed class UIPopupRecipeDetails : UIPopupBase
{
    public const string TemplatePath = "Contents/P001Main/Template/UIPopupRecipeDetails.template";

    private const float LockedAlpha = 0.8f;
    private const int FromCard = 1;

    public DynamicTextureHolder board = null!, boardBackGround = null!;
    public UiGroup iconGroup = null!;
    public DynamicTextureHolder recipeIcon = null!, stateIcon = null!;
    public Label level = null!, titleText = null!;
    public LocaleController title = null!, description = null!;

    /// <summary>The line under the title.</summary>
    public UiRect lineTrans = null!;

    public float widthOffset = 50;

    /// <summary>The height of a title of one line.</summary>
    public float heightBase = 118;

    public float heightCorrect = 0.9f;
    public List<DynamicTextureHolder> stars = [];
    public UIObject playBtn = null!, chillBtn = null!, switchBtn = null!, tapToPlay = null!;

    /// <summary>Says that the recipe is locked.</summary>
    public Node tip = null!;

    /// <summary>The decorations in the book, and in a level.</summary>
    public Node dust = null!, dust002 = null!;

    public List<ColorController> colorControllers = [];

    private bool isTimedMode = true;
    private RecipeItemData _recipe;

    // In the order of the colour controllers' tables.
    private enum Theme
    {
        Timed,
        Relax,
        Locked,
    }

    /// <summary>
    /// Meant to run once on a fresh card: it only turns stars on and moves the title's line
    /// relative to where it stands. When locked is true it wins over inLevel, and the method
    /// returns before any stars, decorations or clicks are set.
    /// </summary>
    public void InitRecipe(RecipeItemData data, bool locked, bool inLevel)
    {
        // Stored first, because ShowTexts and later Play read it.
        _recipe = data;
        ShowTexts();
        stateIcon.Node.Active = !string.IsNullOrEmpty(data.StateIcon);
        if (stateIcon.Node.Active)
            stateIcon.spriteName = data.StateIcon;
        recipeIcon.ShowDish(data.Icon);
        ShowTheme(locked ? Theme.Locked : Theme.Timed);
        playBtn.Node.Parent!.Active = !locked && !inLevel;
        if (locked)
        {
            (tip.Active, iconGroup.Alpha) = (true, LockedAlpha);
            return;
        }

        var earned = this.GetModel<RecipeModel>().GetRecipeStar(data.Key);
        // With 2 stars earned the first two change picture and the third keeps the one from the
        // template; with 0 none changes.
        foreach (var star in stars.Take(earned))
            star.spriteName = "Img_Main_RatingStar";
        (dust.Active, dust002.Active) = (!inLevel, inLevel);
        if (inLevel)
            CloseOnAnyTap();
        else
            OfferModes(canRelax: earned > 0);
    }

    private void ShowTexts()
    {
        level.Text = $"{_recipe.Index + 1}";
        title.LocaleKey = _recipe.RecipeName;
        var language = this.GetSystem<SettingsSystem>().GetDefaultSettingsViewModel().Language.Value;
        if (language != LocaleUtil.ValidLanguageList[0].SystemLanguage.ToString())
            description.ReloadFontResource(language, force: true);
        description.LocaleKey = _recipe.RecipeName + "_Details";

        // Measured only after the title's key is set, so that the size is that of the text now
        // shown.
        var written = titleText.Block.Size;
        lineTrans.Size = (written.X + widthOffset, lineTrans.Size.Y);
        // A taller title pushes the line down by the extra height times heightCorrect. With a
        // heightBase of 118 and a written height of 236 that is 118 * 0.9 = 106.2.
        lineTrans.AnchoredPosition -= Vec2.Up * (written.Y - heightBase) * heightCorrect;
    }

    private void ShowTheme(Theme theme)
    {
        // The suffixes do not follow the enum's numbers, so the board is chosen by name here while
        // the colours below use the number.
        var sprite = "Img_Level_DishBoard" + theme switch { Theme.Timed => "002", Theme.Relax => "003", _ => "001" };
        (board.spriteName, boardBackGround.spriteName) = (sprite, sprite + "_s");
        colorControllers.ForEach(controller => controller.ChangeColor((int)theme));
    }

    private void CloseOnAnyTap()
    {
        // The parent is the intro box, built hidden, which holds both the prompt and the tap area.
        tapToPlay.Node.Parent!.Active = true;
        closeBtn!.Active = false;
        tapToPlay.SetClick(() => Close(closeImmediately));
        // The shade lies outside the card, so it gets the same click for taps that miss the card.
        var shade = UIObject.Get(underMask!);
        shade.downScale = 1;
        shade.SetClick(() => Close(closeImmediately));
    }

    private void OfferModes(bool canRelax)
    {
        // Relax mode is offered only once the recipe has a star; without one the card stays on
        // timed play.
        switchBtn.Node.Active = canRelax;
        switchBtn.SetClick(SwitchMode);
        playBtn.SetClick(() => Play(PlayMode.TimedMode));
        chillBtn.SetClick(() => Play(PlayMode.FreeMode));
    }

    private void SwitchMode()
    {
        // Flipped before anything else, since the buttons, the report and the theme all describe
        // the new mode. The first press gives false: relax button, OfferRelax and the relax theme.
        isTimedMode = !isTimedMode;
        (playBtn.Node.Active, chillBtn.Node.Active) = (isTimedMode, !isTimedMode);
        this.Report(new BrasslogLevelActEvent(0, (int)(isTimedMode ? LevelAct.OfferTimed : LevelAct.OfferRelax)));
        ShowTheme(isTimedMode ? Theme.Timed : Theme.Relax);
    }

    private void Play(PlayMode mode)
    {
        var user = this.GetModel<UserModel>().Repository;
        LogWarning($"{mode}==={user.Hearts}==={user.InfiniteHeartTime}==={user.InfiniteHeartNum}");
        // Comes before the check of hearts, so that nobody is offered hearts for a level that
        // cannot be opened.
        if (!_recipe.IsBuilt())
        {
            this.TellComingSoon();
            return;
        }
        // Only timed play needs a heart. CheckHearts opens the offer of more itself, so there is
        // nothing left to do here.
        if (mode == PlayMode.TimedMode && !this.CheckHearts())
            return;
        Global.LevelStartSource = FromCard;
        // Must precede GotoCurrentLevel, which takes the scene from the system's CurrentData. With
        // showPopup false the level does not open with this card again.
        this.GetSystem<RecipeSystem>().SetLevel(_recipe, mode, showPopup: false);
        if (!this.GotoCurrentLevel())
            LogError(_recipe.Name + "菜谱名配错，与场景不匹配，请检查配置表");
    }
}
