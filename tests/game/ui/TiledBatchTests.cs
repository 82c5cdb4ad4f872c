/*
 * Checks the quads that the tiled batch builds for plain, spaced, staggered, scrolled and clipped
 * tiles. Batch sets up a component while its node is hidden and then activates it, and Shown boils
 * the mesh down to the boxes of quads that have an area. Tests compare those boxes, or the raw
 * vertices where the shape is not upright.
 */
namespace Game.Tests.UI;

public sealed class TiledBatchTests : GraphicsTest
{
    private TiledImageBatch Batch(Vec2 size, Action<TiledImageBatch>? setUp = null)
    {
        // Hidden until setUp has run, so the component becomes active with its final settings and
        // not with the defaults.
        var node = canvas.Box("Batch", size: size).Node.Hidden();
        var batch = node.Add<TiledImageBatch>();
        batch.Sprite = Sheet((64, 64));
        setUp?.Invoke(batch);
        node.Active = true;
        return batch;
    }

    // The scroll's four quads a tile: only those with area show.
    private static Rect[] Shown(UiMesh mesh) =>
    [
        .. Enumerable.Range(0, mesh.VertexCount / 4)
            .Select(quad => Rect.Enclosing(Positions(mesh).AsSpan(4 * quad, 4)))
            .Where(area => area.Width > 0 && area.Height > 0),
    ];

    [Fact]
    public void One_tile_fills_the_rectangle_with_the_whole_sprite_in_the_last_of_its_four_quads()
    {
        var mesh = Batch((100, 80)).BuiltMesh;
        // Four quads of four vertices for the one tile; three of them have no area, and Shown
        // drops them.
        Assert.Equal(16, mesh.VertexCount);
        Assert.Equal([Rect.Between((-50, -40), (50, 40))], Shown(mesh));
        Near([(0, 0), (0, 1), (1, 1), (1, 0)], Uvs(mesh)[8..12]);
    }

    [Fact]
    public void Spaced_tiles_stay_centred_and_staggered_columns_start_higher()
    {
        var spaced = Shown(Batch((100, 100), batch => (batch.Tiled, batch.padding) = ((2, 2), (0.5f, 0))).BuiltMesh);
        // Two columns in 100 make tiles 50 wide, and a padding of 0.5 adds a gap of 25. The row of
        // 125 is centred, so the columns start at -62.5 and -62.5 + 75 = 12.5.
        Assert.Equal([-62.5f, -62.5f, 12.5f, 12.5f], spaced.Select(tile => tile.Left));
        Assert.All(spaced, tile => Assert.Equal(50, tile.Width));

        var staggered = Shown(Batch((100, 100), batch => (batch.Tiled, batch.offset) = ((2, 2), (0.5f, 0))).BuiltMesh);
        // The tiles come column by column. The first column is raised by half a tile, from -50 to
        // -25, and the second keeps its place.
        Assert.Equal([-25f, 25, -50, 0], staggered.Select(tile => tile.Bottom));
    }

    [Fact]
    public void A_scrolled_tile_wraps_the_picture_round_inside_itself()
    {
        var batch = Batch((100, 100), batch => (batch.EnableScroll, batch.scrollSpeed) = (true, (-0.25f, 0)));
        host.Run(1);
        var shown = Shown(batch.BuiltMesh);
        Assert.Equal(2, shown.Length);
        // After a second the picture has moved by a quarter. The first piece shows it from u 0.25
        // on and fills 75 of the 100, up to X 25; the quarter pushed out fills the rest.
        Assert.Equal(25, shown[0].Right, 1);
        Assert.Equal(0.25f, Uvs(batch.BuiltMesh)[0].X, 2);
    }

    [Fact]
    public void Clipped_tiles_keep_inside_the_clip_rectangle_with_their_uvs_measured_along_their_own_edges()
    {
        var turned = Batch((100, 100), batch => (batch.boundaryCut, batch.childAngle) = (true, 45));
        var mesh = turned.BuiltMesh;
        Assert.Equal(8, mesh.VertexCount);
        // A square turned by 45 degrees and cut by an equal upright one leaves a regular octagon:
        // 2 * (sqrt 2 - 1) of 10000, about 8284, with eight corners.
        Assert.Equal(10000 * 2 * (MathF.Sqrt(2) - 1), CoveredArea(mesh), 0);
        Assert.All(Positions(mesh), point => Assert.True(Math.Abs(point.X) <= 50.01f && Math.Abs(point.Y) <= 50.01f));
        Assert.All(Uvs(mesh), uv => Assert.True(uv.X is > -1e-3f and < 1.001f && uv.Y is > -1e-3f and < 1.001f, $"{uv}"));

        var small = canvas.Box("Small", size: (20, 20));
        var covered = Batch((100, 100), batch => (batch.boundaryCut, batch.refRect) = (true, small));
        // Here the clip rectangle of 20 by 20 lies wholly within the one tile, with no tile corner
        // inside it, and no vertices come out.
        Assert.Equal(0, covered.BuiltMesh.VertexCount);
    }

    [Fact]
    public void Without_a_sprite_or_a_column_nothing_is_drawn()
    {
        Assert.Equal(0, Batch((100, 100), batch => batch.Sprite = null).BuiltMesh.VertexCount);
        // No columns means no tiles, even though a row is asked for.
        Assert.Equal(0, Batch((100, 100), batch => batch.Tiled = (0, 1)).BuiltMesh.VertexCount);
    }
}
