/*
 * Checks the family of image graphics: simple, raw, sliced, tiled, shape and rounded. Image puts a
 * component of the wanted type on a box of a given size, and a test changes a property and reads
 * BuiltMesh, comparing corners round the middle of the box. Corners run from bottom left through
 * top left and top right to bottom right, which is the order to keep when a frame is edited by
 * index.
 */
namespace Game.Tests.UI;

public sealed class UniversalImageTests : GraphicsTest
{
    private T Image<T>(Vec2 size) where T : UniversalGraphic, new() => canvas.Box(typeof(T).Name, size: size).Node.Add<T>();

    [Fact]
    public void A_simple_image_draws_its_start_frame_until_another_is_written_and_a_raw_image_shows_its_uv_rectangle()
    {
        var simple = Image<UniversalSimpleImage>((200, 100));
        Near([(-100, -50), (-100, 50), (100, 50), (100, -50)], Positions(simple.BuiltMesh));
        Near([(0, 0), (0, 1), (1, 1), (1, 0)], Uvs(simple.BuiltMesh));

        var half = VertexFrame.defaultValid;
        // The first two numbers are fractions of the rectangle measured from its middle, so (0,
        // 0.5) on 200 by 100 moves the top right corner to (0, 50).
        half[2] = FrameVertex.From(0, 0.5f, 1, 1);
        simple.frame = half;
        Near((0, 50), Positions(simple.BuiltMesh)[2]);

        var raw = Image<UniversalRawImage>((200, 100));
        raw.uvRect = new Rect(0.5f, 0, 0.5f, 1);
        // The rectangle starts at u 0.5 and is 0.5 wide, so the right half of the texture shows.
        Near([(0.5f, 0), (0.5f, 1), (1, 1), (1, 0)], Uvs(raw.BuiltMesh));
    }

    [Fact]
    public void The_override_sprite_is_drawn_when_set_and_otherwise_the_sprite_is()
    {
        var image = Image<UniversalSimpleImage>((100, 100));
        var (own, other) = (Sheet((64, 64)), Sheet((32, 32)));
        image.sprite = own;
        // With no override set, the getter falls back to the image's own sprite.
        Assert.Same(own, image.overrideSprite);
        image.overrideSprite = other;
        Assert.Same(other, image.overrideSprite);
        Assert.Same(other.Texture, image.Texture);
    }

    [Fact]
    public void The_tight_mesh_without_a_sprite_keeps_what_was_built_before()
    {
        var image = Image<UniversalSimpleImage>((100, 100));
        // Reading the mesh here builds it, which gives the next step something to keep when the
        // sprite mesh has no sprite to work from.
        Assert.Equal(4, image.BuiltMesh.VertexCount);
        image.useSpriteMesh = true;
        Assert.Equal(4, image.BuiltMesh.VertexCount);
        image.sprite = Sheet((50, 100));
        // The sprite of 50 by 100 is stretched over the rectangle and does not keep its
        // proportions.
        Assert.Equal(new Vec2(100, 100), Rect.Enclosing(Positions(image.BuiltMesh)).Size);
    }

    [Fact]
    public void A_sliced_image_keeps_its_borders_and_without_one_draws_as_a_simple_image()
    {
        var sliced = Image<UniversalSlicedImage>((300, 200));
        host.Step();
        sliced.sprite = Sheet((100, 100));
        Assert.Equal(Rect.Between((-150, -100), (150, 100)), Rect.Enclosing(Positions(sliced.BuiltMesh)));
        // Together with the outline above, the exact area shows that the quads neither overlap nor
        // leave a gap.
        Assert.Equal(300 * 200, CoveredArea(sliced.BuiltMesh), 1);

        sliced.sprite = Sheet((100, 100), border: (20, 20, 20, 20));
        var positions = Positions(sliced.BuiltMesh);
        // The centre is the first quad: the half size of 150 by 100 less the border of 20 is 130
        // by 80.
        Near([(-130, -80), (-130, 80), (130, 80), (130, -80)], positions[..4]);
        Assert.Equal(Rect.Between((-150, -100), (150, 100)), Rect.Enclosing(positions));

        var narrow = Image<UniversalSlicedImage>((100, 100));
        // Borders of 60 and 60 need 120 where there is 100, so both shrink by 100 / 120 to 50.
        Assert.Equal(new Vec4(50, 0, 50, 0), narrow.GetAdjustedBorders((60, 0, 60, 0), narrow.Rect.Area));
    }

    [Fact]
    public void Tiles_are_laid_in_columns_a_part_tile_reaches_past_the_edge_and_an_unchanged_grid_is_not_rebuilt()
    {
        var tiled = Image<UniversalTiledImage>((100, 100));
        tiled.Tiled = (2.5f, 1);
        var mesh = tiled.BuiltMesh;
        Assert.Equal(12, mesh.VertexCount);
        // 100 / 2.5 makes tiles 40 wide, from -50, -10 and 30. The third is drawn whole, and so
        // ends at 70 although the rectangle ends at 50.
        Near([(30, -50), (30, 50), (70, 50), (70, -50)], Positions(mesh)[8..]);

        var grid = tiled.startFrame.vertices;
        tiled.Tiled = (2.5f, 1);
        // The mesh is read to make a build happen; comparing the array without it would prove
        // nothing about rebuilding.
        _ = tiled.BuiltMesh;
        Assert.Same(grid, tiled.startFrame.vertices);

        var none = Image<UniversalTiledImage>((100, 100));
        none.Tiled = Vec2.Zero;
        // A count of zero falls back to one plain quad and does not leave the image empty.
        Assert.Equal(4, none.BuiltMesh.VertexCount);
    }

    [Fact]
    public void Tiles_of_a_sprite_from_a_sheet_show_that_sprite_and_no_other_part_of_the_sheet()
    {
        var tiled = Image<UniversalTiledImage>((200, 100));
        tiled.sprite = Sheet((400, 400), part: new Rect(100, 200, 100, 100));
        var uvs = Uvs(tiled.BuiltMesh);
        Assert.Equal(16, uvs.Length);
        // The part at (100, 200) of a 400 by 400 sheet is u 0.25 to 0.5 and v 0.5 to 0.75. Tiling
        // by repeating the texture would run past that and show its neighbours.
        Assert.All(uvs, uv =>
            Assert.True(uv.X is >= 0.25f and <= 0.5f && uv.Y is >= 0.5f and <= 0.75f, $"{uv} is off the sprite"));
        Near([(0.25f, 0.5f), (0.25f, 0.75f), (0.5f, 0.75f), (0.5f, 0.5f)], uvs[..4]);
    }

    [Fact]
    public void A_shape_image_warps_through_its_control_quad_and_an_empty_one_changes_nothing()
    {
        var shape = Image<UniversalShapeImage>((200, 100));
        shape.useControl = true;
        shape.MarkVerticesDirty();
        // Control is on but no control frame has been given, so the corners stay where a simple
        // image has them.
        Near([(-100, -50), (-100, 50), (100, 50), (100, -50)], Positions(shape.BuiltMesh));

        var control = VertexFrame.defaultValid;
        // Moves the top left control corner from -0.5 to -0.25 of the width, which is -50 on 200.
        control[1] = FrameVertex.From(-0.25f, 0.5f, 0, 1);
        shape.SetControlFrame(control);
        Near((-50, 50), Positions(shape.BuiltMesh)[1]);
    }

    [Fact]
    public void The_rounded_image_takes_its_layout_when_created_and_draws_a_rim_round_the_rectangle()
    {
        var rounded = Image<UniversalRoundedImage>((200, 100));
        rounded.outlineWidth = 20;
        rounded.sprite = Sheet((64, 64), border: (16, 16, 16, 16));
        host.Step();
        // The rim lies outside the rectangle: half sizes of 100 and 50 grow by the outline of 20
        // to 120 and 70.
        Assert.Equal(Rect.Between((-120, -70), (120, 70)), Rect.Enclosing(Positions(rounded.BuiltMesh)));
    }
}
