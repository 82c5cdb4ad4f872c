namespace Game.Screens;

/// <summary>The words for the picture of a dish on a screen.</summary>
public static class DishWords
{
    /// <summary>An empty place for a dish. At a scale of 1 the largest dishes are 420 by 340 pixels.</summary>
    public static DynamicTextureHolder Dish(this IHasNode parent, Vec2 at, float scale) =>
        parent.Box("Dish", at, Vec2.Zero).Node.Scaled(scale).Icon(null).Holder(naturalSize: true);

    /// <summary>Shows the picture of that name; if there is none, what was shown stays.</summary>
    public static void ShowDish(this DynamicTextureHolder holder, string icon)
    {
        if (ResourceUtil.LoadAsset<DynamicTexture>($"Contents/Common/UI/RecipeIcon/{icon}.dyn") is not { } picture)
            return;
        holder.SetContent(picture, picture.RectAt(0).name);
        holder.Node.LocalPosition = picture.offset;
    }
}
