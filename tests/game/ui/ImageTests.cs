/*
 * Checks the mesh that AdvancedImage builds and where it accepts presses. Image puts a sprite on
 * the canvas, the test changes settings, and reading BuiltMesh afterwards gives the geometry for
 * them. The mirror and border tests compare positions together with uvs, since a wrong reversal
 * can leave the shape intact and spoil only the picture.
 */
namespace Game.Tests.UI;

public sealed class ImageTests : GraphicsTest
{
    private AdvancedImage Image(Vec2 size, Sprite? sprite = null)
    {
        var image = canvas.Box("Image", size: size).Node.Add<AdvancedImage>();
        image.Sprite = sprite ?? Sheet((100, 100));
        return image;
    }

    [Fact]
    public void An_image_whose_mesh_is_stopped_draws_nothing_and_a_hidden_one_is_culled_but_keeps_its_mesh()
    {
        var stopped = Image((100, 100));
        stopped.enabledPopulateMesh = false;
        Assert.Equal(0, stopped.BuiltMesh.VertexCount);

        var hidden = Image((100, 100));
        Assert.Equal(4, hidden.BuiltMesh.VertexCount);
        // Hiding only culls the image: it remains enabled and its four vertices remain built.
        hidden.visible = false;
        Assert.True(hidden.IsCulled && hidden.Enabled);
        Assert.Equal(4, hidden.BuiltMesh.VertexCount);
    }

    [Fact]
    public void A_mirrored_image_reverses_its_picture_in_the_other_half_and_is_natively_twice_as_wide()
    {
        var image = Image((200, 100), Sheet((80, 100)));
        image.horizontalMirror = true;
        var mesh = image.BuiltMesh;
        // The halves share the two vertices on the middle line, so six are enough. U runs from 0
        // to 1 and back to 0, and the natural width is 2 · 80 = 160.
        Assert.Equal(6, mesh.VertexCount);
        Near([(-100, -50), (-100, 50), (0, 50), (0, -50), (100, 50), (100, -50)], Positions(mesh));
        Near([(0, 0), (0, 1), (1, 1), (1, 0), (0, 1), (0, 0)], Uvs(mesh));
        Assert.Equal(new Vec2(160, 100), image.NaturalSize);
    }

    [Fact]
    public void Without_its_centre_an_image_draws_only_the_border_strips_with_their_share_of_the_picture()
    {
        var image = Image((200, 100));
        (image.fillCenter, image.fillBorders) = (false, (0.1f, 0, 0.1f, 0));
        var mesh = image.BuiltMesh;
        // A share of 0.1 on 200 makes strips 20 wide. The top and bottom shares are zero and add
        // no vertices, which leaves two quads.
        Assert.Equal(8, mesh.VertexCount);
        Assert.Equal([Rect.Between((-100, -50), (-80, 50)), Rect.Between((80, -50), (100, 50))],
            [Rect.Enclosing(Positions(mesh).AsSpan(0, 4)), Rect.Enclosing(Positions(mesh).AsSpan(4, 4))]);
        Assert.Equal([Rect.Between((0, 0), (0.1f, 1)), Rect.Between((0.9f, 0), (1, 1))],
            [Rect.Enclosing(Uvs(mesh).AsSpan(0, 4)), Rect.Enclosing(Uvs(mesh).AsSpan(4, 4))]);
    }

    [Fact]
    public void A_sliced_image_mirrored_both_ways_draws_its_bottom_right_corner_from_the_top_left_one_reversed()
    {
        var image = Image((300, 300), Sheet((100, 100), border: (20, 30, 20, 30)));
        (image.type, image.horizontalMirror, image.verticalMirror) = (AdvancedImageType.Sliced, true, true);
        var (positions, uvs) = (Positions(image.BuiltMesh), Uvs(image.BuiltMesh));
        // Mirrored both ways, this corner shows the sprite's top left, uv (0, 1). The inner point
        // lies one border further in, 150 - 20 and -150 + 30, and its uv is (0.2, 1 - 0.3).
        var corner = Array.FindIndex(positions, point => point == new Vec2(150, -150));
        Near((0, 1), uvs[corner]);
        var inner = Array.FindIndex(positions, point => point == new Vec2(130, -120));
        Near((0.2f, 0.7f), uvs[inner]);
    }

    [Fact]
    public void Presses_count_on_the_scaled_rectangle_or_only_on_the_sprite_own_triangles()
    {
        var scaled = Image((100, 100));
        scaled.hitScale = (2, 2);
        // Doubling the hit area moves its edge from 50 to 100, so 90 counts though it lies outside
        // the drawn image, and 101 does not.
        Assert.Same(scaled, canvas.GraphicAt(scaled.Rect.ToScreen((90, 0))));
        Assert.Null(canvas.GraphicAt(scaled.Rect.ToScreen((101, 0))));
        // Both images sit at the same place, so the first must go or its larger hit area could
        // answer for the second.
        scaled.Node.Active = false;

        // A sprite whose outline is the triangle below its diagonal.
        var triangle = new Sprite(new Texture(100, 100)) { Outline = [(-0.5f, -0.5f), (0.5f, 0.5f), (0.5f, -0.5f)] };
        var tight = Image((100, 100), triangle);
        tight.useSpriteHitArea = true;
        Assert.Same(tight, canvas.GraphicAt(tight.Rect.ToScreen((30, -30))));
        Assert.Null(canvas.GraphicAt(tight.Rect.ToScreen((-30, 30))));
    }
}
