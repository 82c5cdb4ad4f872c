/*
 * Checks how a sheet finds, removes and cuts its named sprites, and how a holder turns a chosen
 * name into the sprite shown by its own node. The headless host is created with the class, so each
 * test gets a new one and disposes it afterwards. Named supplies pictures 100 high, and the
 * texture's name is the name under which a sheet finds them.
 */
namespace Shell.Tests.Pictures;

public sealed class SpriteHolderTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    private static Sprite Named(string name, int width = 100, Vec2? pivot = null) =>
        new(new Texture(width, 100) { Name = name }, pivot);

    [Fact]
    public void A_sheet_finds_the_last_entry_of_an_exact_name_and_searches_by_words()
    {
        var second = Named("Red Cup");
        var sheet = DynamicTexture.Of(Named("Red Cup"), Named("Blue cup"), second);

        Assert.Same(second, sheet.GetSpriteInfo("Red Cup")!.sprite);
        Assert.False(sheet.Contains("red cup"));
        // The query is split into words that match in any case and any order, here "cup" and
        // "blu"; an exact lookup does heed case.
        Assert.Equal(["Blue cup"], sheet.GetListOfSprites("CUP  blu").Select(info => info.name));
        sheet.Remove("Blue cup");
        Assert.False(sheet.Contains("Blue cup"));
    }

    [Fact]
    public void An_entry_is_cut_from_the_part_of_its_rectangle_that_is_on_the_texture()
    {
        var texture = new Texture(200, 100);
        texture.SetPixel(150, 0, Color.White);
        var sheet = new DynamicTexture { currentSize = (200, 100), texSizeScale = 1, offset = (5, 5) };
        sheet.Add("Edge", new Rect(150, -20, 100, 100), texture);

        // The rectangle spans x 150 to 250 and y -20 to 80. On a 200 by 100 texture that leaves
        // 150 to 200 and 0 to 80, so the sprite is 50 by 80 and the white pixel lands at its
        // origin.
        var sprite = sheet.RectAt(0).CreateSprite(texture, forceReload: false)!;
        Assert.Equal((new Vec2(50, 80), Color.White), (sprite.Texture.Size, sprite.Texture.GetPixel(0, 0)));
        Assert.Same(sprite, sheet.RectAt(0).CreateSprite(texture, forceReload: false));
        Assert.Equal(new Vec2(55, 5), sheet.GetCenterOffset(isTexOffset: true));
    }

    [Fact]
    public void A_cloned_holder_changes_its_own_renderer_and_an_unknown_name_clears_it()
    {
        var (empty, full) = (Sprites.Add("Empty", Named("")), Sprites.Add("Full", Named("")));
        var original = new Node().Sprite("Full");
        original.Holder().spriteName = "Empty";
        var copy = original.Node.Clone();

        // Had the clone kept a reference to the original's renderer, this would change the
        // original's sprite from empty to full.
        copy.Require<DynamicTextureHolder>().spriteName = "Full";
        Assert.Equal((empty, full), (original.Sprite, copy.Require<SpriteRenderer>().Sprite));
        copy.Require<DynamicTextureHolder>().spriteName = "Spilt";
        Assert.Null(copy.Require<SpriteRenderer>().Sprite);
    }

    [Fact]
    public void A_new_sheet_clears_the_name_and_a_single_picture_sizes_and_moves_its_canvas_picture()
    {
        var picture = new Node().ScreenCanvas().Block(Color.White, (10, 0), (1, 1));
        var holder = picture.Holder(naturalSize: true);
        holder.autoApplyOffset = true;
        var dish = DynamicTexture.Of(Named("Dish", 300, pivot: (0.5f, 0)));

        holder.SetContent(dish, "");
        // Repeated because the offset must not add up. A pivot at the bottom centre raises a
        // picture 100 high by 50, so (10, 0) becomes (10, 50) however often it is applied.
        holder.SetContent(dish, "");
        Assert.Equal((new Vec2(300, 100), new Vec2(10, 50)), (picture.Rect.Size, picture.Node.LocalXY));
        holder.dynamicTextureAsset = dish;
        Assert.Equal("Dish", holder.spriteName);

        holder.RevertToOriginalPosition();
        holder.dynamicTextureAsset = DynamicTexture.Of(Named("A", pivot: (0, 0)), Named("B"));
        Assert.Equal("", holder.spriteName);
        holder.spriteName = "A";
        // In a sheet of two pictures the corner pivot of A moves nothing.
        Assert.Equal(new Vec2(10, 0), picture.Node.LocalXY);
    }
}
