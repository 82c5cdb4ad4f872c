/*
 * Checks the path from a vertex frame to a drawn mesh: the homography that warps points, the
 * blending of vertices and frames, and the fills that turn a layout into UI geometry. The layouts
 * are VertexFrame.defaultValid, a unit quad centred on the origin, or the rounded-rectangle
 * assets. The fills scale them to the size in Plain and append to a UiMesh, so a test that reuses
 * a mesh either clears it or skips the earlier vertices. The inherited readers then compare
 * positions, uvs and covered area.
 */
namespace Game.Tests.UI;

public sealed class FrameTests : GraphicsTest
{
    /// <summary>
    /// The uv holds left, bottom, right and top edges, not a start and a size.
    /// </summary>
    private static readonly GraphicValue Plain = new() { width = 100, height = 50, color = Rgba32.White, uv = (0, 0, 1, 1) };

    [Fact]
    public void A_homography_takes_the_four_corners_where_they_were_asked_to_go_and_the_identity_is_found_exactly()
    {
        Vec3[] quad = [(-0.5f, -0.5f), (-0.5f, 0.5f), (0.5f, 0.5f), (0.5f, -0.5f)];
        var identity = Matrix.ComputeHomography(quad, quad);
        // This compares without tolerance, so the solver has to return exact zeros and ones for
        // equal quads.
        Assert.Equal(System.Numerics.Matrix4x4.Identity, identity);

        // Opposite corners sum to (30, 50) and (-10, 60), so this is no parallelogram and no
        // affine map would fit; the warp needs its perspective part.
        Vec3[] to = [(-40, -10), (-60, 90), (70, 60), (50, -30)];
        var warp = Matrix.ComputeHomography(quad[0], quad[1], quad[2], quad[3], to[0], to[1], to[2], to[3]);
        for (var k = 0; k < 4; k++)
        {
            var mapped = Matrix.MapPoint(warp, quad[k].XY);
            Near(to[k].XY, mapped.XY);
            // A third component of 1 means the perspective division is already done, so X and Y
            // can be used as they are.
            Assert.Equal(1, mapped.Z, 5);
        }
    }

    [Fact]
    public void Vertices_blend_only_the_parts_named_with_the_ease_held_at_its_end_and_colours_truncated()
    {
        var a = FrameVertex.From((0, 0, 0), new Rgba32(0, 0, 0, 0), (0, 0));
        var b = FrameVertex.From((10, 20, 30), new Rgba32(255, 255, 255, 255), (1, 1));

        // A progress of 1.5 is held at 1, so with all three parts named the result equals b
        // exactly.
        var past = Evaluator.Evaluate(a, b, 1.5f, TweenType.Position | TweenType.UV | TweenType.Color, Ease.Linear);
        Assert.Equal(b, past);
        var half = Evaluator.Evaluate(a, b, 0.5f, TweenType.Color, Ease.Linear);
        // Halfway is 127.5, and the fraction is cut off rather than rounded up to 128. The
        // position and uv stay a's because only Color is named.
        Assert.Equal((127, 127, 127, 127), half.color.Bytes);
        Assert.Equal(a.position, half.position);
        Assert.Equal(a.uv, half.uv);
    }

    [Fact]
    public void A_frame_blend_keeps_the_first_frame_triangles_clamps_its_time_and_a_tweener_only_records_its_target()
    {
        var from = VertexFrame.defaultValid with { time = 1 };
        var to = VertexFrame.defaultValid with { time = 3, tweenType = TweenType.UV };
        // With times 1 and 3, a progress of 2 stops at 3, -1 stops at 1, and 0.5 gives 1 + 0.5 · 2
        // = 2.
        foreach (var (progress, time) in new[] { (2f, 3f), (-1f, 1f), (0.5f, 2f) })
        {
            var blend = Evaluator.Evaluate(from, to, progress);
            Assert.Equal((time, Ease.Linear, (TweenType)7), (blend.time, blend.easeType, blend.tweenType));
            // The blend shares the first frame's index array, so writing to one would change the
            // other.
            Assert.Same(from.indices, blend.indices);
        }

        var tweener = new VertexFrameTweener();
        tweener.ToFrame(from, 2);
        // ToFrame stores the end frame, duration and a progress of zero, but leaves the current
        // frame empty.
        Assert.True(tweener.currentFrame.IsEmpty);
        Assert.Equal((from.vertices, 2f, 0f), (tweener.endFrame.vertices, tweener.duration, tweener.progress));
        Assert.Equal(0, new VertexFrame().Length);
    }

    [Fact]
    public void A_frame_written_to_a_mesh_keeps_every_vertex_and_triangle()
    {
        var mesh = new Mesh();
        var frame = VertexFrame.defaultValid;
        // Depth 2 and red mark this corner, so a lost or reordered vertex shows up below.
        frame[2] = FrameVertex.From((0.5f, 0.5f, 2), new Rgba32(255, 0, 0, 255), (1, 1));
        Extensions.FillMesh(frame, mesh);
        Assert.Equal(new Vec3(0.5f, 0.5f, 2), mesh.Points[2]);
        Assert.Equal(Color.FromBytes(255, 0, 0), mesh.Colors[2]);
        Assert.Equal(frame.indices, mesh.Triangles);
        // Twelve bytes of position, four of colour and eight of uv make 24, leaving no room for
        // padding.
        Assert.Equal(24, System.Runtime.InteropServices.Marshal.SizeOf<FrameVertex>());

        // A plain mesh shows another frame only until its next frame, when it shows its start frame again.
        var shown = new Node("Shown").Add<UniversalMesh>();
        host.Step();
        shown.SetContentFrame(frame);
        Assert.Equal(2, shown.mesh.Points[2].Z);
        host.Step();
        Assert.Equal(0, shown.mesh.Points[2].Z);
        Assert.Same(shown.mesh, shown.meshFilter.Mesh);
    }

    [Fact]
    public void The_simple_and_raw_fills_scale_the_layout_and_place_its_uvs()
    {
        var mesh = new UiMesh();
        VertexLayoutApplier.FillToSimple(VertexFrame.defaultValid, mesh, Plain);
        Near([(-50, -25), (-50, 25), (50, 25), (50, -25)], Positions(mesh));
        Near([(0, 0), (0, 1), (1, 1), (1, 0)], Uvs(mesh));
        Assert.Equal([0, 1, 2, 0, 2, 3], mesh.Indices);

        // An axis without width keeps the layout's uvs, moved to its start.
        mesh.Clear();
        VertexLayoutApplier.FillToSimple(VertexFrame.defaultValid, mesh, Plain with { uv = (0.5f, 0.25f, 0.5f, 0.75f) });
        // V runs from 0.25 to 0.75 as set, while U has equal edges of 0.5 and therefore becomes
        // 0.5 + u, reaching 1.5.
        Near([(0.5f, 0.25f), (0.5f, 0.75f), (1.5f, 0.75f), (1.5f, 0.25f)], Uvs(mesh));

        mesh.Clear();
        // The raw fill takes its uvs from the separate rectangle, given as start and size: U runs
        // from 0.5 to 0.5 + 0.5 = 1.
        VertexLayoutApplier.FillToRaw(VertexFrame.defaultValid, mesh, Plain with { uv = default }, new Rect(0.5f, 0, 0.5f, 1));
        Near([(0.5f, 0), (0.5f, 1), (1, 1), (1, 0)], Uvs(mesh));
    }

    [Fact]
    public void The_warped_fill_follows_the_control_quad_and_offsets_its_triangles_after_earlier_geometry()
    {
        var mesh = new UiMesh();
        VertexLayoutApplier.FillToSimple(VertexFrame.defaultValid, mesh, Plain);
        var values = Plain with { pixelDimension = (-50, -25, 50, 25), color = new Rgba32(0, 0, 0, 255) };
        var control = VertexFrame.defaultValid;
        // Control corners use the layout's unit scale and may leave the unit quad: (0.25, 0.75) on
        // 100 by 50 lands at (25, 37.5).
        control[2] = FrameVertex.From(0.25f, 0.75f, 1, 1);
        VertexLayoutApplier.FillToShapeGeometryWithControl(VertexFrame.defaultValid, control, mesh, values);

        Near([(-50, -25), (-50, 25), (25, 37.5f), (50, -25)], Positions(mesh)[4..]);
        // The first fill left four vertices, so 0, 1, 2, 0, 2, 3 is shifted by 4.
        Assert.Equal([4, 5, 6, 4, 6, 7], mesh.Indices.Skip(6));
        // The vertex stays white although the values ask for black: this fill takes the layout's
        // colour.
        Assert.Equal((255, 255, 255, 255), mesh.BytesAt(4));
    }

    [Fact]
    public void The_sprite_mesh_is_centred_on_the_pivot_at_depth_one_in_the_untinted_colour()
    {
        var mesh = new UiMesh();
        var values = Plain with { color = new Rgba32(10, 20, 30, 40) };
        VertexLayoutApplier.FillToSpriteMesh(mesh, values, Sheet((200, 100)));
        Assert.Equal(Rect.Between((-50, -25), (50, 25)), Rect.Enclosing(Positions(mesh)));
        Assert.All(Enumerable.Range(0, mesh.VertexCount), i => Assert.Equal(1, mesh.DepthAt(i)));
        Assert.Equal((10, 20, 30, 40), mesh.BytesAt(0));
        // The exact area of the rectangle rules out both gaps and overlapping triangles.
        Assert.Equal(100 * 50, CoveredArea(mesh), 1);

        // Whatever the sprite's pivot, the picture is centred on the rectangle's.
        mesh.Clear();
        VertexLayoutApplier.FillToSpriteMesh(mesh, values, Sheet((200, 100), pivot: Vec2.Zero));
        Assert.Equal(Rect.Between((-50, -25), (50, 25)), Rect.Enclosing(Positions(mesh)));
    }

    [Fact]
    public void The_sliced_fill_puts_the_borders_on_the_edges_and_the_inner_corners_in_from_them()
    {
        var layout = UniversalSlicedImage.RoundedRectAsset!.frameObjects[0].frame;
        var mesh = new UiMesh();
        Vec4 inner = (0.1f, 0.2f, 0.9f, 0.8f), outer = (0, 0, 1, 1), border = (10, 5, 30, 15);
        VertexLayoutApplier.FillToSliced(layout, mesh, Plain, inner, outer, default, border, new Rect(-50, -25, 100, 50));

        // The border moves the inner corners in from each side: -50 + 10 = -40, -25 + 5 = -20, 50
        // - 30 = 20 and 25 - 15 = 10. These corners are the first four vertices.
        Near([(-40, -20), (-40, 10), (20, 10), (20, -20)], Positions(mesh)[..4]);
        Assert.Equal(Rect.Between((-50, -25), (50, 25)), Rect.Enclosing(Positions(mesh)));
        var left = Array.FindIndex(Positions(mesh), point => point == new Vec2(-50, -25));
        Near((0, 0), Uvs(mesh)[left]);
        Assert.Equal(100 * 50, CoveredArea(mesh), 1);
    }

    [Fact]
    public void The_rounded_fill_needs_more_than_four_vertices_and_grows_a_rim_outside_the_rectangle()
    {
        var mesh = new UiMesh();
        // The plain quad has just four vertices, too few for a rim, so nothing is added.
        VertexLayoutApplier.FillToRoundedShape(VertexFrame.defaultValid, mesh, default, default, Plain, 10);
        Assert.Equal(0, mesh.VertexCount);

        var layout = UniversalRoundedImage.RoundedRectAsset!.frameObjects[0].frame;
        VertexLayoutApplier.FillToRoundedShape(layout, mesh, (0.25f, 0.25f, 0.75f, 0.75f), (0, 0, 1, 1), Plain, 10);
        Near((-50, 25), Positions(mesh)[0]);
        var bounds = Rect.Enclosing(Positions(mesh));
        // The rim of 10 lies outside the 100 by 50 rectangle: 50 + 10 = 60 and 25 + 10 = 35.
        Assert.Equal(Rect.Between((-60, -35), (60, 35)), bounds);
        // The rim's outer edge shows the sprite's outer edge, and its inner edge the border's start.
        var top = Array.FindIndex(Positions(mesh), point => Math.Abs(point.Y - 35) < 1e-3f);
        Near((0.25f, 1), Uvs(mesh)[top]);
    }
}
