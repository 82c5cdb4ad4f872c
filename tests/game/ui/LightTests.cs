/*
 * Checks the 2D light feature in rendered pictures, in its recorded copies and buffer sizes, and
 * in the lights that feed it. The constructor puts a coloured wall behind the lights and creates
 * the feature with a half-bright ambient colour. Bloom settings are followed by another Create
 * before the next picture. Lit adds a light, a host step gives it a renderer, and At reads the
 * screenshot at a world position.
 */
using KORVEL.Light2D;

namespace Game.Tests.Ui;

public sealed class LightTests : WidgetTest
{
    private static readonly Color Wall = new(0.8f, 0.6f, 0.4f);
    private readonly Light2DRenderFeature _feature =
        new() { renderHeight = 192, m_globalLightColor = new Color(0.5f, 0.5f, 0.5f, 1) };

    public LightTests()
    {
        new Node("Wall") { Position = (0, 0, 5) }.Fill(Wall, (30, 30));
        _feature.Create();
    }

    [Fact]
    public void Lights_brighten_the_picture_over_the_ambient_colour_and_white_ambient_alone_changes_nothing()
    {
        Lit((2, 0), new Light2DModel { color = Color.White, size = 3, meshMode = { alpha = 1 } });
        Host.Step();

        var screen = FrameRenderer.Screenshot(0.05f);
        var (lit, dark) = (At(screen, (2, 0)), At(screen, (-3, 6)));
        // Outside the light the wall shows at half strength, 0.8 · 0.5 = 0.4. Under it, green
        // staying above blue shows that the wall keeps its hue instead of turning white.
        Assert.Equal(Wall.R * 0.5f, dark.R, 0.02f);
        Assert.True(lit.R > Wall.R * 0.95f && lit.G > lit.B, $"lit {lit}");

        _feature.globalLightColor = Color.White;
        _feature.m_RenderObjectPass!.Dispose();
        Assert.Equal(Wall.R, At(FrameRenderer.Screenshot(0.05f), (-3, 6)).R, 0.02f);
    }

    /// <summary>
    /// Each entry reads sources&gt;target. Without bloom, or with fewer than three iterations, no
    /// temporary buffer is needed. At 6 the chain goes down through Temp_2, 3, 4 and 5, joins
    /// Temp_4 with Temp_5 into Temp_3, and that with Temp_2 into _Glow before the light is
    /// composed.
    /// </summary>
    [Theory]
    [InlineData(false, 4, "_LightDepth>screen")]
    [InlineData(true, 1, "_LightDepth>_LitLight:0 _LitLight>screen")]
    [InlineData(true, 2, "_LightDepth>_LitLight:1 _LitLight>screen")]
    [InlineData(true, 3, "_LightDepth>Temp_2:0 _LightDepth+Temp_2>_LitLight:1 _LitLight>screen")]
    [InlineData(true, 4, "_LightDepth>Temp_2:0 Temp_2>_Glow:4 _LightDepth+_Glow>_LitLight:1 _LitLight>screen")]
    [InlineData(true, 5, "_LightDepth>Temp_2:0 Temp_2>Temp_3:1 Temp_3>Temp_4:1 Temp_4>Temp_3:2 "
        + "Temp_2+Temp_3>_Glow:5 _LightDepth+_Glow>_LitLight:1 _LitLight>screen")]
    [InlineData(true, 6, "_LightDepth>Temp_2:0 Temp_2>Temp_3:1 Temp_3>Temp_4:1 Temp_4>Temp_5:1 "
        + "Temp_4+Temp_5>Temp_3:3 Temp_2+Temp_3>_Glow:5 _LightDepth+_Glow>_LitLight:1 _LitLight>screen")]
    public void Bloom_runs_down_the_levels_and_up_again(bool bloom, int iterations, string copies)
    {
        (_feature.enableBloom, _feature.iterations) = (bloom, iterations);
        _feature.Create();
        // Recording is switched on after Create, on the pass that Create leaves in place and the
        // screenshot uses.
        _feature.m_RenderObjectPass!.RecordsCopies = true;

        FrameRenderer.Screenshot(0.05f);

        Assert.Equal(copies, string.Join(' ', _feature.m_RenderObjectPass!.Copies));
    }

    /// <summary>
    /// A height of 1080 gives 270 rows, and 270 · 2400 / 1080 = 600 columns. A height of 6 would
    /// give 1.5 and less than one column, so the buffer stops at 1x1 and has no levels. With a
    /// target, its own 512x256 is quartered and the set height plays no part.
    /// </summary>
    [Theory]
    [InlineData(2400, 1080, 1080, null, false, "600x270", "")]
    [InlineData(2400, 1080, 1080, null, true, "600x270", "300x135 300x135")]
    [InlineData(1080, 1920, 6, null, true, "1x1", "")]
    [InlineData(100, 100, 1080, "512x256", false, "128x64", "")]
    [InlineData(100, 100, 1080, "512x256", true, "128x64", "64x32 64x32")]
    public void The_light_is_drawn_at_a_quarter_of_the_set_height_or_the_target_s_size_and_bloom_keeps_the_third_level_alone(
        float w, float h, int height, string? target, bool bloom, string buffer, string levels)
    {
        Display.Size = (w, h);
        (_feature.enableBloom, _feature.renderHeight) = (bloom, height);
        _feature.Create();
        var camera = Camera.Main;
        if (target is not null)
        {
            // The row's text only decides that a target is used; its size is written here, so the
            // two must be changed together.
            camera = new Node("Eye").Add(new Camera { Target = new Texture(512, 256) });
            camera.Render();
        }
        else
            FrameRenderer.Screenshot(0.05f);

        var (size, made) = _feature.m_RenderObjectPass!.SizesFor(camera)!.Value;
        Assert.Equal((buffer, levels), (Size(size), string.Join(' ', made.Select(Size))));

        static string Size(Vec2 size) => $"{size.X}x{size.Y}";
    }

    [Theory]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    public void Bloom_spreads_a_strong_light_past_its_edge_and_keeps_its_centre_and_the_dark(int iterations)
    {
        Lit((0, 0), new Light2DModel { color = Color.White, size = 1.5f, lightStrength = 3, meshMode = { alpha = 1 } });
        Host.Step();
        // This picture without bloom is the baseline that the later samples are compared with.
        var plain = FrameRenderer.Screenshot(0.05f);
        (_feature.enableBloom, _feature.iterations) = (true, iterations);
        _feature.Create();
        var bloomed = FrameRenderer.Screenshot(0.05f);

        // The light reaches about a unit; its edge glows at every depth, and beyond it once there are levels to go up.
        var edge = (Plain: At(plain, (0.5f, 0)).R, Bloomed: At(bloomed, (0.5f, 0)).R);
        var beyond = (Plain: At(plain, (1.5f, 0)).R, Bloomed: At(bloomed, (1.5f, 0)).R);
        Assert.True(edge.Bloomed > edge.Plain + 0.05f, $"edge {edge}");
        // With two iterations the glow need not reach this far, so the point may only not grow
        // darker; from three on it must gain.
        Assert.True(beyond.Bloomed > beyond.Plain + (iterations > 2 ? 0.01f : -0.01f), $"beyond {beyond}");
        Assert.True(At(bloomed, (0, 0)).R >= At(plain, (0, 0)).R - 0.01f);
        Assert.Equal(At(plain, (-6, 12)).R, At(bloomed, (-6, 12)).R, 0.02f);
    }

    [Fact]
    public void A_fourth_level_carries_the_glow_twice_as_far_as_the_light_reaches()
    {
        Lit((0, 0), new Light2DModel { color = Color.White, size = 1.5f, lightStrength = 3, meshMode = { alpha = 1 } });
        Host.Step();
        // Key 0 holds the brightness without bloom; the other keys are iteration counts.
        var far = new Dictionary<int, float> { [0] = At(FrameRenderer.Screenshot(0.05f), (2, 0)).R };
        foreach (var iterations in (int[])[3, 4])
        {
            (_feature.enableBloom, _feature.iterations) = (true, iterations);
            _feature.Create();
            far[iterations] = At(FrameRenderer.Screenshot(0.05f), (2, 0)).R;
        }

        // Three levels stop short of two units; the fourth, spread wide over the third, reaches past them.
        Assert.True(far[3] < far[0] + 0.003f && far[4] > far[0] + 0.005f, string.Join(' ', far));
    }

    [Fact]
    public void A_light_borrows_a_renderer_of_its_size_and_gives_it_back_when_it_leaves_the_view()
    {
        var light = Lit((0, 0), new Light2DModel());
        Host.Step();
        var renderer = light.model!.meshMode.proxy!;
        // The scale is half the rectangle's side: 5 in X and Y covers -5 to 5, a width of 10.
        Assert.Equal(new Vec3(5, 5, 1), renderer.Node.Scale);
        Assert.Equal(new Rect(-5, -5, 10, 10), light.transform2D!.WorldRect);
        Assert.True(renderer.meshRenderer!.Enabled);
        Assert.Same(light.model.sprite, light.GetSprite());

        // Moving the light out of view hands its renderer back, free and disabled, and the next
        // light must get that same object, not a new one.
        light.Node.XY = (40, 0);
        Host.Step(2);
        Assert.True(renderer.free);
        Assert.False(renderer.meshRenderer.Enabled);

        var other = Lit((1, 1), new Light2DModel());
        Host.Step();
        Assert.Same(renderer, other.model!.meshMode.proxy);
    }

    [Fact]
    public void The_pool_grows_by_numbered_renderers_and_a_custom_shader_uses_the_mode_s_own_material()
    {
        var custom = new Material("Plain");
        for (var i = 0; i < 3; i++)
            Lit((i, 0), new Light2DModel());
        var fourth = Lit((0, 2), new Light2DModel { meshMode = { shader = MeshModeShader.Custom, materials = [custom] } });
        Host.Step();

        // Three lights already hold renderers, so the fourth needs a new one, which carries the
        // number 4.
        Assert.Equal("Mesh Renderer (Id :4)", fourth.model!.meshMode.proxy!.Node.Name);
        Assert.Same(custom, fourth.model.meshMode.proxy.meshRenderer!.Material);
    }

    [Fact]
    public void Lights_of_one_model_flicker_together_and_a_timer_ends_its_object()
    {
        var model = new Light2DModel { color = Color.White };
        var flickering = Lit((0, 0), model);
        flickering.Node.Add<LightFlicker>();
        // This light has no flicker of its own and changes only through the model it shares with
        // the first.
        Lit((1, 0), model);
        var doomed = new Node("Spark");
        doomed.Add<DestroyTimer>();
        Host.Step();

        var alphas = new HashSet<float>();
        for (var i = 0; i < 30; i++)
        {
            Host.Step();
            alphas.Add(model.color.A);
        }

        Assert.True(alphas.Count > 3 && alphas.All(alpha => alpha is >= 0.9f and <= 1.1f), string.Join(' ', alphas));
        // The spark has already lived through the 31 steps above. Its end must fall in the 0.2
        // after this wait.
        Host.Run(1.4f);
        Assert.True(doomed.Exists());
        Host.Run(0.2f);
        Assert.False(doomed.Exists());
    }

    /// <summary>
    /// The scene mixes light types, a spot, a custom outline and a flicker, so that an allocation
    /// in any of their paths is caught, both with bloom and without.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_lit_scene_allocates_nothing_while_it_waits(bool bloom)
    {
        (_feature.enableBloom, _feature.iterations) = (bloom, 4);
        _feature.Create();
        var panes = new Texture(8, 8);
        var water = new Light2DModel { lightType = LightType.FreeUVFlow, meshMode = { alpha = 1 } };
        water.freeFormPoints.points = [(-2, -1), (2, -1), (2, 1), (-2, 1)];
        // The points must be set before Bake, which works on what the list holds at that moment.
        water.freeFormPoints.Bake();
        Lit((2, 0), new Light2DModel { size = 3, meshMode = { alpha = 1 } });
        Lit((0, 4), new Light2DModel { size = 6, spotAngleInner = 12, spotAngleOuter = 26, meshMode = { alpha = 1 } });
        Lit((-2, -1), new Light2DModel { lightType = LightType.Decal, decalMap = panes, meshMode = { alpha = 1 } });
        Lit((3, -3), new Light2DModel { lightType = LightType.Sprite, meshMode = { alpha = 1 } });
        Lit((-3, 2), water).Node.Add<LightFlicker>();
        // The surface is made once, outside the measured frames; 54 by 96 is the 1080 by 1920
        // screen at 0.05.
        var surface = new Texture(54, 96).Edit();
        void Frames()
        {
            for (var i = 0; i < 10; i++)
            {
                Host.Step();
                FrameRenderer.Draw(surface, 54, 96);
            }
        }

        // The first round lets buffers, pools and compiled code settle, so that the second
        // measures only the steady state. The counter covers this thread alone.
        Frames();
        var before = GC.GetAllocatedBytesForCurrentThread();
        Frames();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    /// <summary>
    /// The model is passed on as it is, so lights given the same one share its colour and its
    /// renderer settings.
    /// </summary>
    private static Light2D Lit(Vec2 at, Light2DModel model) =>
        new Node("Light") { Position = at.WithZ(0) }.Add(new Light2D { model = model });

    /// <summary>
    /// The factor must match the scale given to Screenshot, here 0.05: screen point (540, 960)
    /// becomes pixel (27, 48). Fractions are cut off.
    /// </summary>
    private static Color At(Texture screen, Vec2 world)
    {
        var pixel = Camera.Main.WorldToScreen(world.WithZ(0)).XY * 0.05f;
        return screen.GetPixel((int)pixel.X, (int)pixel.Y);
    }
}
