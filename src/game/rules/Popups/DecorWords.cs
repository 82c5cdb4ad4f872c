namespace Game.Rules;

/// <summary>What popups are dressed with. It all moves on unscaled time, since a popup stops the game's.</summary>
public static class DecorWords
{
    private const string DishFolder = "Contents/Common/UI/RecipeIcon/", MadeName = "Made";

    /// <summary>A cat that loops one animation, with its feet at a point.</summary>
    public static Skeleton Mascot(this IHasNode parent, Coat coat, string animation, Vec2 at, float scale) =>
        parent.Diorama(at, scale).Skeleton("Cat", CatRig.Make(coat), play: animation).With(cat => cat.IgnoresTimeScale = true);

    /// <summary>A sunburst that turns slowly.</summary>
    public static Picture Sunburst(this IHasNode parent, Vec2 at, float size, float degreesASecond = -12)
    {
        var rays = parent.Icon("Ui_Rays", at, size);
        rays.Node.Add<LightLoopRotateController>().SetRotateSpeed(degreesASecond);
        return rays;
    }

    /// <summary>Sparkles that swell one after another.</summary>
    public static Node Glints(this IHasNode parent, params Vec2[] places)
    {
        var group = parent.Box("Glints");
        var steps = group.Repeats();
        foreach (var place in places)
            steps.Scale(group.Icon("Ui_Sparkle", place, size: 52), 1.6f, 0.3f).AndBack();
        return group.Node;
    }

    /// <summary>Begins steps that are played over and over while the thing is shown.</summary>
    public static TrackBuilder Repeats(this IHasNode thing) =>
        thing.Node.Tracks(AutoplayType.WhenEnabled, Tween.Endless, unscaled: true).Add("Loop");

    /// <summary>A place for a dish's picture, which is a covered plate until <see cref="ShowDish"/>.</summary>
    public static DynamicTextureHolder DishSpot(this IHasNode parent, Vec2 at, float scale = 1) =>
        parent.Box("Dish", at, Vec2.Zero).Node.Scaled(scale).Picture("Img_Popup_Cloche").Untouchable().Holder(naturalSize: true);

    /// <summary>
    /// Shows the dish as the player made it in place of the holder's picture; without one, the picture again.
    /// </summary>
    public static void ShowMade(this DynamicTextureHolder holder, MadeDish? dish)
    {
        var spot = holder.Node.Parent!;
        spot.Find(MadeName)?.Destroy();
        holder.Node.Active = dish is null;
        if (dish is null)
            return;
        var stage = spot.Diorama(scale: dish.pixelsPerUnit / Display.PixelsPerUnit);
        stage.Parent!.Name = MadeName;
        dish.DrawOn(stage);
    }

    /// <summary>Shows the first of these dish pictures that exists, or leaves the holder as it is.</summary>
    public static void ShowDish(this DynamicTextureHolder holder, params string[] icons)
    {
        var path = icons.Select(icon => $"{DishFolder}{icon}.dyn").FirstOrDefault(AddressableHelper.HasAsset);
        if (ResourceUtil.LoadAsset<DynamicTexture>(path) is not { } dish)
            return;
        holder.SetContent(dish, dish.spriteInfos[0].name);
        holder.Node.LocalPosition = dish.offset;
    }
}
