/*
 * Shows one recipe on a card and opens its details when tapped. OnCreate keeps the labels' drawn
 * colours, SetData stores a recipe, and Refresh looks up its lock and stars and redraws the card.
 * Cards are refilled when their page is reused for another number, so Refresh has to set both the
 * locked and the unlocked look in full.
 */
using Engine.Input;

namespace Game.Screens;

/// <summary>A recipe's card in the book. A tap opens the recipe's details, locked or not.</summary>
public sealed class RecipeItem : UIObject
{
    private const int NoStep = 0, CardOpened = 1;

    public DynamicTextureHolder frame = null!;
    public DynamicTextureHolder icon = null!;
    public Label sort = null!;
    public Label recipeText = null!;
    public LocaleController recipeLocale = null!;
    public Node lockObj = null!, starObj = null!;
    public List<DynamicTextureHolder> stars = [];
    public Color lockColor;

    private Color sortColor, recipeColor;

    public RecipeItemData data { get; private set; }

    public bool isLocked { get; private set; }

    public void SetData(RecipeItemData recipe)
    {
        data = recipe;
        Refresh();
    }

    /// <summary>
    /// Can be called again without new data, since it works from the stored recipe.
    /// </summary>
    public void Refresh()
    {
        (sort.Text, recipeLocale.LocaleKey) = ($"{data.Index + 1}", data.RecipeName);
        isLocked = !this.GetSystem<RecipeSystem>().IsRecipeUnlock(data.Index);
        frame.spriteName = isLocked ? "Img_Main_DishBoard_s" : "Img_Main_DishBoard";
        (lockObj.Active, starObj.Active) = (isLocked, !isLocked);
        (sort.Color, recipeText.Color) = isLocked ? (lockColor, lockColor) : (sortColor, recipeColor);
        var earned = this.GetModel<RecipeModel>().GetRecipeStar(data.Key);
        // With 2 stars earned, indexes 0 and 1 get the full sprite and index 2 the "_s" one.
        foreach (var (i, star) in stars.Index())
            star.spriteName = i < earned ? "Img_Main_RatingStar" : "Img_Main_RatingStar_s";
        icon.ShowDish(isLocked ? data.Icon + "_s" : data.Icon);
    }

    public override void OnClick(PointerEvent pointer)
    {
        // A recipe without a name cannot be opened.
        if (Global.BlockUI || !Interactable || string.IsNullOrEmpty(data.Name))
            return;
        this.Report(new BrasslogLevelActEvent(NoStep, CardOpened));
        UIPopupBase.Create<UIPopupRecipeDetails>(UIPopupRecipeDetails.TemplatePath).InitRecipe(data, isLocked, inLevel: false);
    }

    protected override void OnCreate()
    {
        // The colours must be read before the first Refresh, which overwrites them on a locked
        // card and needs them to restore an unlocked one.
        base.OnCreate();
        (sortColor, recipeColor) = (sort.Color, recipeText.Color);
    }
}
