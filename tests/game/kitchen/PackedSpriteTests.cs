/*
 * Loads one sprite by name, by path and through its texture's sprite list, expects the same object
 * each time, then unloads the bundles and expects both texture and name to be gone.
 */
namespace Game.Tests.Kitchen;

public sealed class PackedSpriteTests
{
    [Fact]
    public void A_packed_sprite_is_found_by_name_and_by_path_and_goes_with_its_bundle()
    {
        const string path = "Contents/Common/Kitchen/Food_Tomato.dyn";
        using var host = new HeadlessHost();
        PackedContent.Open();

        var sprite = Sprites.Get("Food_Tomato");
        Assert.Same(sprite, Content.Load<Sprite>(path));
        Assert.Same(sprite, Content.Load<DynamicTexture>(path)!.spriteInfos[0].sprite);
        Assert.Equal(Color.Hex("#E8503F"), sprite.Texture.GetPixel(sprite.Texture.Width / 2, sprite.Texture.Height / 2));

        // ToList takes a copy first, so unloading cannot disturb the loop.
        Bundle.All.ToList().ForEach(bundle => bundle.Unload());
        Assert.False(sprite.Texture.Exists());
        Assert.Null(Sprites.Find("Food_Tomato"));
    }
}
