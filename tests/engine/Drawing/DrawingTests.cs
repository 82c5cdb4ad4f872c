/*
 * Checks what is drawn, by building small scenes on the stage and comparing colours at chosen
 * points through Shows. Points are in world units with y upwards, and where nothing is drawn the
 * picture is Black. Most tests change one thing at a time and look again, so later expectations
 * build on the state left by earlier lines. Some tests read surfaces or screenshots directly, and
 * two measure that a repeated draw allocates nothing.
 */
using Engine.Particles;

namespace Engine.Tests.Drawing;

public sealed class DrawingTests : PictureTest
{
    [Fact]
    public void Things_are_drawn_by_layer_then_order_then_distance_and_a_group_counts_as_one()
    {
        var front = stage.Fill(Red, (2, 2), order: 2);
        var group = stage.Group("Group", order: 1);
        // Its order of 100 counts only inside the group, whose own order of 1 loses to the 2 of
        // the red square. Once the group is off, 100 beats 2.
        var member = group.Node.Fill(Green, (2, 2), order: 100);
        Shows(((0, 0), Red));
        group.Enabled = false;
        Shows(((0, 0), Green));
        // Order and distance are now equal, and the member stays on top until the red square moves
        // nearer.
        member.Order = 2;
        Shows(((0, 0), Green));
        front.Node.Position = (0, 0, -1);
        Shows(((0, 0), Red));
        // The layer is compared before the order, so even -5 wins here.
        member.Ordered(-5, "GameUI");
        Shows(((0, 0), Green));
    }

    [Fact]
    public void A_sprite_stands_upright_on_its_pivot_and_its_alpha_is_clamped_only_when_drawn()
    {
        // The pivot is the lower left corner and the picture is 2 by 4 units: red for the lower 2,
        // green above.
        var sprite = stage.Sprite(new Sprite(Halves(Red, Green).Texture, (0, 0), 10)).Faded(3);
        Shows(((1, 1), Red), ((1, 3), Green), ((-1, 1), Black));
        // The alpha of 3 is stored as given: 3 - 2.5 leaves 0.5. Had it been clamped to 1 when
        // set, nothing would be left to see. Flipping turns the picture about its pivot, to the
        // left side.
        sprite.Flipped().Alpha -= 2.5f;
        Shows(((-1, 1), Red * 0.5f), ((1, 1), Black));
    }

    [Fact]
    public void Slicing_keeps_the_border_and_tiling_repeats()
    {
        var picture = Halves(Red, Green);
        // The border of 25 pixels is 2.5 units at the bottom, which holds all the red. From -8,
        // red ends at -6, and the stretched rest is green. Plain stretching would carry red up to
        // 0.
        stage.Sprite(new Sprite(picture.Texture, null, 10, (0, 25, 0, 0)), (-3, 0)).Sliced(2, 16);
        // The picture repeats every 4 units from -8, so red returns between -4 and -2.
        stage.Sprite(picture, (3, 0)).Tiled(2, 16);
        Shows(((-3, -7), Red), ((-3, -5), Green), ((-3, 7), Green), ((3, -7), Red), ((3, -5), Green), ((3, -3), Red));
    }

    [Fact]
    public void A_turned_mask_splits_its_own_group_and_nothing_else()
    {
        var group = stage.Group("Fruit").Node;
        group.Fill(Red, (4, 4)).InsideMask();
        group.Fill(Green, (4, 4)).OutsideMask();
        // A bar 1 wide along the diagonal: (1, 1) lies in it and (-1, 1) does not. It also crosses
        // the blue square, which stays unseen because it is outside the mask's group.
        var mask = group.Mask((20, 1), angle: 45);
        stage.Fill(Blue, (2, 2), (4, 4)).InsideMask();
        Shows(((1, 1), Red), ((-1, 1), Green), ((4, 4), Black));
        // On the stage the mask reaches the blue square too, and still the group's own. The point
        // (3.2, 4.8) is about 1.1 from the diagonal, beyond the bar's half width of 0.5.
        mask.Node.SetParent(stage);
        Shows(((1, 1), Red), ((4, 4), Blue), ((3.2f, 4.8f), Black));
        // With no mask at work, shapes that want to be inside one vanish and those that want to be
        // outside show whole.
        mask.Node.Active = false;
        Shows(((1, 1), Green), ((4, 4), Black));
    }

    [Fact]
    public void A_turning_page_under_a_tilted_camera_is_drawn_where_it_projects_and_shows_its_back()
    {
        camera.Node.Euler = (-20, 0, 0);
        // The grid's corners are spread over 5 by 5 units, so (4.6, 4.6) is just inside the page
        // and (4.6, 5.4) just past its edge.
        var page = stage.Mesh(Mesh.Grid(1, 1, uv => uv * 5));
        (page.Material!.Color, page.BackMaterial) = (Red, new Material { Color = Green });
        // Past 90 degrees the page turns its back to the camera, and the back material is used.
        foreach (var (angle, side) in new[] { (50f, Red), (130f, Green) })
        {
            page.Node.Euler = (0, angle, 0);
            Shows((page.Node.ToWorld((4.6f, 4.6f)), side), (page.Node.ToWorld((4.6f, 5.4f)), Black));
        }
    }

    [Fact]
    public void Cameras_draw_in_order_what_their_masks_allow_and_one_with_a_target_stays_off_the_screen()
    {
        stage.Fill(Red, (4, 4), order: 9);
        stage.Fill(Green, (2, 2)).Node.Layer = Layers.UI;
        var second = new Node().Add<Camera>();
        (second.LayerMask, second.Order) = (Layers.Mask(Layers.UI), -1);
        // The second camera draws first, and the main one paints Red over it.
        Shows(((0, 0), Red));
        // Now it draws last. It adds only its green square and leaves the picture around it as it
        // was.
        second.Order = 1;
        Shows(((0, 0), Green), ((1.5f, 0), Red));

        (second.Target, second.HalfHeight) = (new Texture(20, 20), 2);
        second.Render();
        // 20 pixels show 4 units, so the square from -1 to 1 covers pixels 5 to 15. Pixel 2 is
        // outside it and stays clear.
        Assert.Equal((Green, Color.Clear), (second.Target.GetPixel(10, 10), second.Target.GetPixel(2, 10)));
        Shows(((0, 0), Red));
    }

    // The picture up to the level _Progress, which stays horizontal however the picture is turned.
    private static readonly Shader Level = Shader.Define("Test level", """
        uniform shader _MainTex;
        uniform float2 _Up; // = 0 1
        uniform float _Progress; // = 1

        half4 main(float2 uv) {
            float depth = (_Progress - 0.5) * (abs(_Up.x) + abs(_Up.y)) - dot(uv - 0.5, _Up);
            return depth >= 0 ? _MainTex.eval(uv) : half4(0);
        }
        """);

    [Fact]
    public void A_material_takes_shared_private_and_global_values()
    {
        var shared = new Material(Level) { Color = Red };
        stage.Fill(Color.White, (2, 4), (-2, 0)).Shaded(shared);
        var tilted = stage.Fill(Color.White, (4, 2), (2, 0)).Shaded(shared);
        tilted.Node.Turned(90);
        // From here this square has a material of its own, made while the colour was Red, so the
        // Green set below on the shared one does not reach it. At 0.5 the shader keeps the lower
        // half, and the level stays horizontal although the square is turned by 90 degrees.
        tilted.OwnMaterial.Set("_Progress", 0.5f);
        shared.Color = Green;
        Shows(((-2, 1), Green), ((2, 1), Black), ((2, -1), Red));
        // The shared material has no _Progress of its own and takes the global 0, which hides it.
        // The private 0.5 comes before the global value.
        Shader.SetGlobal("_Progress", 0);
        Shows(((-2, -1), Black), ((2, -1), Red));
    }

    [Fact]
    public void A_blur_spreads_an_edge_by_its_size_times_its_range_and_none_leaves_it_sharp()
    {
        // The range of 0 cancels the size of 6, so the colours 0.4 either side of the edge stay
        // pure.
        var photo = stage.Sprite(Halves(Red, Green)).Shaded("Blur", ("_BlurSize", 6), ("_BlurRange", 0));
        Shows(((0, 0.4f), Green), ((0, -0.4f), Red));

        photo.Material!.Set("_BlurRange", 2);
        var screen = FrameRenderer.Screenshot(Zoom);
        foreach (var y in new[] { 0.4f, -0.4f })
        {
            // The screenshot is enlarged by Zoom, so the screen position must be enlarged with it.
            var pixel = camera.WorldToScreen((0, y, 0)).XY * Zoom;
            var seen = screen.GetPixel((int)pixel.X, (int)pixel.Y);
            Assert.True(seen.R > 0.15f && seen.G > 0.15f, $"At {y}: {seen}, not a mix of both halves.");
        }
    }

    [Fact]
    public void Every_built_in_shader_compiles()
    {
        // Guards against an empty list, on which Assert.All would pass without trying a single
        // shader.
        Assert.Contains("Scroll", Shader.Available);
        Assert.All(Shader.Available, name => new Texture(2, 2).CopyFrom(Texture.White, new Material(name)));
    }

    [Fact]
    public void A_trail_follows_its_node_and_dies_away()
    {
        var trail = stage.Trail(Red, width: 2, lifetime: 0.5f);
        (trail.EndColor, trail.EndWidth) = (null, null);
        for (var x = -3; x <= 3; x++)
        {
            trail.Node.XY = (x, 0);
            host.Step();
        }
        Shows(((0, 0), Red), ((0, 2), Black));
        // Longer than the lifetime of 0.5, so even the newest piece has gone.
        host.Run(0.6f);
        Shows(((0, 0), Black));
    }

    [Fact]
    public void Particles_are_drawn_turned_and_tinted_with_the_picture_of_their_age_and_without_allocating()
    {
        Sprites.Add("Halves", new Sprite(Halves(Red, Green).Texture, pixelsPerUnit: 20));
        Sprites.Add("Plain", new Sprite(Halves(Blue, Blue).Texture, pixelsPerUnit: 20));
        // Both pictures share a life of 2 seconds, one second each. At 1.5 the first particle is
        // 1.5 old, shows the plain picture and has drifted to 1.5 * 2.5 = 3.75. The duration of
        // 1.1 leaves room for the second burst at 1.
        var style = new ParticleStyle("Halves", "Plain")
        {
            Burst = 1,
            LaterBursts = [(1, 1)],
            Duration = 1.1f,
            Life = 2,
            FrameCycles = 1,
            Wind = (2.5f, 0),
            Angle = 90,
            FadeOut = 0,
        };
        stage.Emits(0, style).Node.Get<ParticleRenderer>()!.Color = new(0.5f, 1, 1);
        host.Run(1.5f);

        // The younger particle, at x 1.25, still shows the halves, with their top turned to the left.
        Shows(((0.7f, 0), Green), ((1.8f, 0), new Color(0.5f, 0, 0)), ((2.5f, 0), Black), ((3.7f, 0), Blue), ((5, 0), Black));
        var canvas = new Texture(27, 48).Edit();
        // The first draw may set up what later ones reuse; only the second is measured.
        FrameRenderer.Draw(canvas, 27, 48);
        var before = GC.GetAllocatedBytesForCurrentThread();
        FrameRenderer.Draw(canvas, 27, 48);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void An_unchanged_scene_is_drawn_without_allocating()
    {
        // Brings together a group, a mask, a tint, a custom shader, a mesh and a line, so that an
        // allocation in drawing any of them shows.
        var group = stage.Group("Group").Node;
        group.Sprite(Halves(Red, Green)).Tinted(Blue).InsideMask();
        group.Mask((1, 1));
        stage.Sprite(Halves(Red, Green)).Shaded(new Material(Level));
        stage.Mesh(Mesh.Quad((1, 1)));
        stage.Line([(0, 0), (1, 1)], Red);
        var canvas = new Texture(27, 48).Edit();
        FrameRenderer.Draw(canvas, 27, 48);

        var before = GC.GetAllocatedBytesForCurrentThread();
        FrameRenderer.Draw(canvas, 27, 48);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    /// <summary>
    /// The pattern wants the parent's name first and the missing sprite's name after it.
    /// </summary>
    [Fact]
    public void An_unknown_sprite_names_itself_and_its_place() =>
        Assert.Matches("Stage.*Gril", Assert.Throws<KeyNotFoundException>(() => stage.Sprite("Gril")).Message);

    [Fact]
    public void A_camera_pass_alone_draws_its_tinted_renderers_into_a_surface_above_one_and_lays_them_over_the_picture()
    {
        // The comment lines in the source are read as settings: the pass that draws it, how it
        // blends, and a default gain of 3.
        var glow = Shader.Define("Test glow",
            "// pass: TestGlow\n// blend: Add\nuniform float _Gain; // = 3\n"
            + "half4 main(float2 uv) { return half4(_Gain, 0, 0, 1); }");
        stage.Fill(Blue, (20, 20), order: -1);
        // Tinted by 0.5, each glow gives 1.5 in red. Two of them add up to 3, which only a surface
        // of high range can hold.
        stage.Fill(new Color(0.5f, 1, 1), (2, 2), at: (3, 0)).Material = new Material(glow);
        stage.Fill(new Color(0.5f, 1, 1), (2, 2), at: (3, 0)).Material = new Material(glow);
        var pass = new Doubler();
        CameraPass.Add(pass);

        FrameRenderer.Screenshot(Zoom);
        Assert.True(pass.Seen is > 2.9f and < 3.1f, $"The surface held {pass.Seen}, not the sum of the two tinted glows.");
        // The blender caps the sum at 1, so blue plus glow gives (1, 0, 1).
        Shows(((0, 0, 0), Blue), ((3, 0, 0), new Color(1, 0, 1)));

        CameraPass.Remove(pass);
        // Without the pass nobody draws the glows: the camera leaves them out of its own drawing.
        Shows(((3, 0, 0), Blue));
    }

    /// <summary>Draws its renderers at a small size, and adds them to the picture through a blender.</summary>
    private sealed class Doubler : CameraPass
    {
        private static readonly Shader Adding =
            Shader.Define("Test add", "half4 main(half4 src, half4 dst) { return half4(min(dst.rgb + src.rgb, 1), dst.a); }");
        private Surface? light;

        public float Seen { get; private set; }

        public override void Render(PassContext context)
        {
            Surface.Ensure(ref light, context.Canvas, 27, 48, highRange: true);
            // The surface is kept between renders, and the glows are added to what it holds, so it
            // must start empty.
            light!.Clear();
            context.DrawRenderers("TestGlow", light);
            // Right of the middle and at half height, where the glows at (3, 0) fall.
            Seen = light.Read(20, 24).X;
            context.Blit(light, context.Canvas, context.View, Adding);
        }
    }

    [Fact]
    public void A_pass_draws_a_picture_through_a_shader_of_several_surfaces_and_blends_it_behind_in_one_blit()
    {
        stage.Fill(new Color(0.8f, 0.4f, 1), (20, 20));
        var pass = new Shading();
        CameraPass.Add(pass);

        // 0.25 + 0.5 * 0.5 is 0.5, which halves the square's colour. With the default gain of 1
        // the factor would be 0.75.
        Shows(((0, 0, 0), new Color(0.4f, 0.2f, 0.5f)));

        CameraPass.Remove(pass);
        // Needs the context and surface stored by an earlier Render, so it comes after Shows.
        Assert.Throws<ArgumentException>(() => pass.BlendsThroughAShader());
    }

    /// <summary>Sums a light and half of a glow, and multiplies the picture by the sum: a half here.</summary>
    private sealed class Shading : CameraPass
    {
        private static readonly Shader Sum = Shader.Define("Test sum",
            "uniform shader _MainTex; uniform shader _Glow; uniform float _Gain; // = 1\n"
            + "half4 main(float2 uv) { return half4(_MainTex.eval(uv).rgb + _Glow.eval(uv).rgb * _Gain, 1); }");
        private static readonly Shader Times =
            Shader.Define("Test times", "half4 main(half4 src, half4 dst) { return half4(dst.rgb * src.rgb, dst.a); }");
        private readonly Material _half = new Material(Sum).Set("_Gain", 0.5f);
        private Surface? _light, _glow;
        private PassContext? _context;

        public override void Render(PassContext context)
        {
            Surface.Ensure(ref _light, context.Canvas, 8, 8, highRange: true);
            Surface.Ensure(ref _glow, context.Canvas, 4, 4, highRange: true);
            _light!.Clear(new Color(0.25f, 0.25f, 0.25f, 1));
            _glow!.Clear(new Color(0.5f, 0.5f, 0.5f, 1));
            _context = context;
            context.Blit(_light, context.Canvas, context.View, Sum, _half, Times, null, ("_Glow", _glow));
        }

        public void BlendsThroughAShader() =>
            _context!.Blit(_light!, _context.Canvas, _context.View, Times, null, Times, null);
    }
}
