/*
 * Gives service tests the sprites and settings that panels need by rasterising SVG sheets straight
 * from the content folder. Offer registers both, and Tap presses a component through the pointer.
 */
using Packer.Art;

namespace Game.Tests.Services;

/// <summary>The built-in pictures and settings, without a launch, and a finger to press their buttons.</summary>
internal static class BuiltInArt
{
    /// <summary>
    /// Lazy, so the sheets are rasterised once and shared by later calls to Offer.
    /// </summary>
    private static readonly Lazy<Sprite[]> Pictures = new(() =>
    {
        var folder = Path.GetFullPath("../../../../content", AppContext.BaseDirectory);
        var rasteriser = new SpriteRasteriser(new SheetLibrary(folder, path => File.ReadAllText(Path.Combine(folder, path))));
        string[] sheets = ["Phone", "UI/Panels", "UI/Buttons", "UI/Icons"];
        return [.. sheets.SelectMany(sheet => rasteriser.Rasterise($"Resources/{sheet}.svg"))];
    });

    public static void Offer()
    {
        foreach (var sprite in Pictures.Value) Sprites.Add(sprite.Name, sprite);
        Content.BuiltIn = new DefaultSettings();
    }

    public static void Tap(this HeadlessHost host, Component target) => host.Tap(UiRect.Of(target.Node).ToScreen(Vec2.Zero));

    private sealed class DefaultSettings : IAssetSource
    {
        /// <summary>
        /// Path and name are ignored; a request for another asset type gets null from the cast.
        /// </summary>
        public T? Load<T>(string path, string? subAsset = null) where T : Asset => new SettingAsset { code7 = " biz " } as T;
    }
}
