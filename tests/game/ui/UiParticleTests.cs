/*
 * Checks the graphic that draws an emitter's particles as quads in a canvas mesh. Particles builds
 * a node with emitter, renderer and graphic, steps the host once and then emits by hand, so a test
 * knows how many particles there are. Most tests read the positions and texture coordinates of the
 * built mesh; others look at ages, shared blend materials and the rescaling of the emitter's
 * style.
 */
using KORVEL.Ui;

namespace Game.Tests.UI;

public sealed class UiParticleTests : GraphicsTest
{
    /// <summary>
    /// Made to stay the same for a whole test: no speed, no fading, and a life of 10 that outlasts
    /// the one second a test runs.
    /// </summary>
    private static readonly ParticleStyle Still = new() { Size = 20, Life = 10, FadeOut = 0, Limit = 50 };

    private (UiParticle Graphic, Emitter Emitter) Particles(ParticleStyle style, int count = 1, Action<UiParticle>? setUp = null)
    {
        var node = canvas.Box("Sparkles", size: (300, 300)).Node;
        // Neither plays nor advances by itself, so the particles are those from the Emit call
        // below, with age 0 unless something moves them on.
        var emitter = node.Add(new Emitter { Style = style, PlaysOnEnable = false, SteppedByHand = true });
        node.Add<ParticleRenderer>();
        var graphic = node.Add<UiParticle>();
        setUp?.Invoke(graphic);
        host.Step();
        emitter.Emit(count);
        // The particles come after the step, so the mesh has to be marked for building again
        // before a test reads it.
        graphic.MarkVerticesDirty();
        return (graphic, emitter);
    }

    [Fact]
    public void A_still_particle_is_a_quad_of_its_size_round_its_place_and_the_emitter_draws_nothing_itself()
    {
        var (graphic, _) = Particles(Still);
        Near([(-10, -10), (-10, 10), (10, 10), (10, -10)], Positions(graphic.BuiltMesh));
        Near([(0, 0), (0, 1), (1, 1), (1, 0)], Uvs(graphic.BuiltMesh));
        // The graphic turns the renderer off, or the particles would be drawn a second time
        // outside the canvas mesh.
        Assert.False(graphic.Node.Get<ParticleRenderer>()!.Enabled);
    }

    [Fact]
    public void Particles_that_ignore_the_time_scale_go_on_while_the_game_is_paused_and_the_others_wait()
    {
        var (steady, steadyEmitter) = Particles(Still, setUp: particles => particles.m_IgnoreTimescale = true);
        var (paused, pausedEmitter) = Particles(Still);
        // Handed back to the engine's clock, so it stands still at scale 0. The steady emitter
        // stays stepped by hand, and its age of 1 can only come from the graphic moving it on in
        // real time.
        pausedEmitter.SteppedByHand = false;
        Clock.Scale = 0;
        host.Run(1);
        Assert.Equal(1, steadyEmitter.Particles[0].Age, 1);
        Assert.Equal(0, pausedEmitter.Particles[0].Age, 1);
        Assert.Equal((4, 4), (steady.BuiltMesh.VertexCount, paused.BuiltMesh.VertexCount));
    }

    [Theory]
    [InlineData(90, 20, 120)]
    [InlineData(0, 120, 20)]
    public void A_stretched_particle_stands_along_its_flight_lengthened_by_its_speed(float heading, float width, float height)
    {
        var (graphic, _) = Particles(Still with { Speed = 100, Heading = heading, Trails = true });
        // The mode is not set here: it follows from Trails in the emitter's style.
        Assert.Equal(UiParticleRenderMode.StreachedBillboard, graphic.RenderMode);
        var box = Rect.Enclosing(Positions(graphic.BuiltMesh));
        // The length is the size plus the speed, 20 + 100 = 120, and the width stays 20; heading
        // 90 stands it upright and 0 lays it flat. Rounding takes off what the turning adds in
        // float error.
        Assert.Equal((width, height), (MathF.Round(box.Width, 3), MathF.Round(box.Height, 3)));
    }

    [Fact]
    public void A_sheet_runs_from_its_top_left_tile_and_rows_picked_per_particle_leave_the_game_chance_alone()
    {
        var uvs = new Vec2[4];
        var sheet = new UiParticleSheet { numTilesX = 4, numTilesY = 4 };
        UiParticle.EvaluateTexturesheetUVs(new Particle { Lifetime = 1 }, 0, sheet, uvs);
        // Rows count from the top while v grows upwards, so the first of 4 by 4 tiles spans v from
        // 0.75 to 1 and u from 0 to 0.25.
        Near([(0, 0.75f), (0, 1), (0.25f, 1), (0.25f, 0.75f)], uvs);

        var random = new UiParticleSheet
        {
            numTilesX = 2,
            numTilesY = 4,
            animation = SheetAnimation.SingleRow,
            useRandomRow = true,
        };
        var (graphic, _) = Particles(Still, count: 40, setUp: particles => particles.textureSheet = random);
        Rng.Seed(7);
        var first = Uvs(graphic.BuiltMesh);
        graphic.MarkVerticesDirty();
        // Building again must pick the same rows, or particles would jump between pictures
        // whenever the mesh is rebuilt.
        Assert.Equal(first, Uvs(graphic.BuiltMesh));
        // Still the first number of seed 7, which shows that neither build drew from the game's
        // random numbers.
        Assert.Equal(new Random(7).NextSingle(), Rng.Value);
        // Takes the first corner of each quad, whose v is the lower edge of its row: with four
        // rows 0, 0.25, 0.5 or 0.75.
        var rows = first.Where((_, i) => i % 4 == 0).Select(uv => uv.Y).Distinct().ToList();
        Assert.True(rows.Count > 1 && rows.All(row => row is 0 or 0.25f or 0.5f or 0.75f), string.Join(", ", rows));
    }

    [Fact]
    public void Without_an_emitter_the_plain_quad_shows_and_a_sprite_mode_without_sprite_draws_white_quads()
    {
        var bare = canvas.Box("Bare", size: (40, 40)).Node.Add<UiParticle>();
        host.Step();
        Near([(-20, -20), (-20, 20), (20, 20), (20, -20)], Positions(bare.BuiltMesh));

        var (white, _) = Particles(Still, setUp: particles => particles.m_IsSpriteMode = true);
        Assert.Null(white.Texture);
        Near([(0, 0), (0, 1), (1, 1), (1, 0)], Uvs(white.BuiltMesh));
    }

    [Fact]
    public void Each_blend_has_one_shared_material_with_its_factors_and_an_unknown_one_takes_the_canvas_material()
    {
        Assert.Null(UiParticle.GetMaterial(ParticleBlendMode.Alpha));
        // A number outside the enum gets null just like Alpha, so a caller must be ready for
        // having no material of its own.
        Assert.Null(UiParticle.GetMaterial((ParticleBlendMode)7));
        foreach (var (mode, source, destination) in new[]
            { (ParticleBlendMode.Premultiply, 0, 5), (ParticleBlendMode.Additive, 5, 1), (ParticleBlendMode.Multiply, 0, 3) })
        {
            var material = UiParticle.GetMaterial(mode)!;
            Assert.Same(material, UiParticle.GetMaterial(mode));
            Assert.Equal((source, destination), ((int)material.GetVector("_SrcBlend").X, (int)material.GetVector("_DstBlend").X));
        }
    }

    [Fact]
    public void Rescaling_into_pixels_scales_sizes_speeds_and_places_and_back_only_for_particles_made_in_a_scene()
    {
        var (graphic, emitter) = Particles(Still with { Speed = 2, Area = (1, 1), Wind = (0, 1) });
        graphic.ChangeScale(false);
        // Without m_CreateInScene the way back does nothing, so the size is still 20. The way up
        // multiplies by 100: size 20 to 2000, speed 2 to 200, area and wind 1 to 100.
        Assert.Equal(new Spread(20, 20), emitter.Style.Size);
        graphic.ChangeScale(true);
        Assert.Equal((new Spread(2000, 2000), new Spread(200, 200), new Vec2(100, 100), new Vec2(0, 100)),
            (emitter.Style.Size, emitter.Style.Speed, emitter.Style.Area, emitter.Style.Wind));
        graphic.m_CreateInScene = true;
        graphic.ChangeScale(false);
        // With the flag set, the 2000 is divided back to 20, within float error.
        Assert.Equal(20, emitter.Style.Size.Min, 3);
    }
}
