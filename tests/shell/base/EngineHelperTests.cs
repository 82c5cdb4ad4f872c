/*
 * Checks the engine helpers for numbers, geometry, scene nodes, meshes and textures against
 * results worked out beforehand. xUnit builds a new instance for each test, so each runs on its
 * own headless host, which Dispose shuts down. The tests call the helpers directly; the hull test
 * must also step the host before it counts what is left.
 */
using System.Buffers.Binary;

namespace Shell.Tests.Base;

public sealed class EngineHelperTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void The_number_functions_give_their_reference_values()
    {
        (float Expected, float Actual)[] cases =
        [
            (0.5f, EngineHelper.HighPerformanceSin(390.9f)),
            (-1, EngineHelper.HighPerformanceCos(-180)),
            (2, EngineHelper.Sqrt(4)),
            (90, EngineHelper.CalcIncludedAngle(Vec2.Right, Vec2.Up)),
            (-180, EngineHelper.CalcIncludedAngle(Vec2.Right, -Vec2.Right)),
            (10.309f, EngineHelper.Clamp(12, 0, 10, 0.1f, 1)),
            (-1, EngineHelper.Clamp(-50, 0, 10, 0.1f, 1)),
            (3, EngineHelper.CalcLineIntersection((0, 0), (1, 1), (0, 6), (6, 0)).X),
        ];
        // Angles are in degrees. The sine of 390.9 must come out as that of 30, since sin 30.9 is
        // about 0.514 and outside the tolerance. Clamp may overshoot: 12 ends 0.309 past the limit
        // 10, and -50 stops one unit below 0. The crossing at (3, 3) lies beyond both points given
        // for the first line, so lines are not treated as segments.
        Assert.All(cases, pair => Assert.Equal(pair.Expected, pair.Actual, 0.004f));
        Assert.All(Enumerable.Range(0, 360), hue => Assert.Equal(hue, EngineHelper.RGB2Hue(EngineHelper.Hue2RGB(hue)), 0.01f));
    }

    [Theory]
    [InlineData(5, 3, true, 5, 3)]
    [InlineData(-2, 0, false, 0, 2)]
    [InlineData(13, 4, false, 10, 5)]
    public void The_closest_point_stays_on_the_segment(float x, float y, bool isFoot, float footX, float distance)
    {
        // The result tells whether the perpendicular foot falls on the segment. For (13, 4) it
        // does not, so the end (10, 0) is taken, at distance sqrt(9 + 16) = 5.
        Assert.Equal(isFoot, EngineHelper.ClosestPointOnLine((0, 0), (10, 0), (x, y), out var point, out var d));
        Assert.Equal((new Vec2(footX, 0), distance), (point, d));
    }

    [Fact]
    public void Simplifying_drops_points_in_line_until_it_is_back_at_the_start()
    {
        EngineHelper.OptimizePolygon([(0, 0), (3, 0), (3, 1), (3, 3), (0, 3)], out var square, 0.01f);
        // The run (1, 0), (2, 0) loses only its first point, so a result may still hold points in
        // line.
        EngineHelper.OptimizePolygon([(0, 0), (1, 0), (2, 0), (3, 0), (3, 3), (0, 3)], out var early, 0.01f);

        Assert.Equal([(0, 0), (3, 0), (3, 3), (0, 3)], square);
        Assert.Equal([(0, 0), (2, 0), (3, 0), (3, 3), (0, 3)], early);
    }

    [Fact]
    public void Hidden_children_and_unknown_layers_count_for_nothing()
    {
        var root = new Node { Position = (10, 10) };
        root.Child("Tray", (2, 0)).Add<MeshView>().Mesh = Mesh.Quad((2, 2));
        root.Child("Far", (50, 0)).Hidden();

        // The root's own position widens the box: the quad spans x 11 to 13, yet the left edge is
        // 10.
        Assert.Equal(new Rect(10, 9, 3, 2), EngineHelper.CalcSceneObjectBoundsInWorld(root).Flat);
        Assert.Equal(1 << Layers.UI, EngineHelper.CalcLayer("UI", "Nowhere"));
    }

    [Fact]
    public void A_child_is_found_before_a_grandchild_of_the_same_name()
    {
        var root = new Node("Root");
        var grandchild = root.Child("First").Child("Egg");
        var child = root.Child("Egg");

        Assert.Same(child, EngineHelper.FindSceneObjectByNameInAllChildren(root, "Egg"));
        Assert.Same(grandchild, EngineExtensions.FindByHierarchyPath(grandchild.GetHierarchyPath()));
    }

    [Fact]
    public void Hulls_merge_in_the_space_of_the_target()
    {
        var root = new Node { Position = (10, 0) };
        foreach (var x in new[] { -2f, 2f })
            root.Child("Part", (x, 0)).Add<MeshHull>().Mesh = Mesh.Quad((2, 2));

        var merged = EngineHelper.CombineMeshCollidersToTarget(root, destroyRigidbody: true);
        host.Step();

        // The parts span x -3 to 3 in the root's space, but 7 to 13 in the world. The second
        // quad's indices must be shifted by 4, which makes 7 the highest.
        Assert.Equal((new Rect(-3, -1, 6, 2), 7), (merged.Mesh!.Bounds.Flat, merged.Mesh.Triangles.Max()));
        Assert.Equal([merged], root.GetAllBelow<MeshHull>());
    }

    [Fact]
    public void Textures_are_trimmed_cropped_and_fitted()
    {
        var texture = new Texture(8, 6);
        Assert.Throws<ArgumentException>(() => texture.TrimCustom());
        texture.SetPixel(3, 5, Color.White);

        Assert.Equal([Color.White], texture.TrimCustom().GetPixels());
        // Rows 4 to 6 are asked of a texture whose last row is 5, so row 6 repeats the white edge
        // pixel.
        Assert.Equal([0, 255, 255], texture.CreateTextureFromAtlas(new(3, 4, 1, 3), 8, 6)!.GetAlphas());
        Assert.Equal(new Vec2(4, 3), texture.Scale(0.55f).Size);
        Assert.Equal(new Rect(0, 12.5f, 100, 75), texture.BestFit(100, 100));
    }

    /// <summary>
    /// Partial blocks count as whole: 16 / 5 needs 4 a side and so 16 blocks, 16 / 6 needs 3 and so
    /// 9, at 16 bytes each.
    /// </summary>
    [Theory]
    [InlineData(AstcBlockSize.Four, 16)]
    [InlineData(AstcBlockSize.Five, 16)]
    [InlineData(AstcBlockSize.Six, 9)]
    public async Task Compressed_blocks_hold_their_end_colours_and_weights(AstcBlockSize size, int blocks)
    {
        var texture = Texture.Filled(new Color(0, 0, 1), 16, 16);
        texture.SetPixel(0, 0, Color.White);
        var compressor = new CompressorASTC(texture, size, hasAlpha: false);
        await compressor.Compress();
        var bytes = compressor.GetResultAndDispose()!;

        // From the top: the first texel's full weight, the channel pairs b, g and r, direct RGB, and the block mode.
        var expected = (UInt128)3 << 126 | (UInt128)0xFFFF_FF00_FF00 << 17 | 8 << 13 | 0x42;
        Assert.Equal((blocks * 16, expected), (bytes.Length, BinaryPrimitives.ReadUInt128LittleEndian(bytes)));
    }
}
