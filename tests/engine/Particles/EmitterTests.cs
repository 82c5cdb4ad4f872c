/*
 * Checks the life of emitters: delays, bursts, steady streams, stopping and movement in world
 * space. Make puts an emitter on a node, the host or the test itself moves time on, and the
 * particles and IsPlaying are read back.
 */
using Engine.Particles;

namespace Engine.Tests.Particles;

public sealed class EmitterTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    private static Emitter Make(ParticleStyle style, Node? parent = null) =>
        new Node("Fx", parent).Add(new Emitter { Style = style });

    [Fact]
    public void A_burst_waits_for_its_delay_plays_out_and_restarts_on_activation()
    {
        var emitter = Make(new() { Burst = 5, LaterBursts = [(0.2f, 2)], Delay = 0.5f, Duration = 0.3f });
        // The times add up to 0.4, 0.6, 1 and 2. The delay ends at 0.5 and the later burst comes
        // 0.2 after that, at 0.7.
        foreach (var (seconds, count, playing) in new[] { (0.4f, 0, true), (0.2f, 5, true), (0.4f, 7, true), (1, 0, false) })
        {
            host.Run(seconds);
            Assert.Equal((count, playing), (emitter.Particles.Length, emitter.IsPlaying));
        }
        emitter.Node.Active = false;
        emitter.Node.Active = true;
        // The delay runs again, so at 0.6 the first burst is out and the later one is not.
        host.Run(0.6f);
        Assert.Equal(5, emitter.Particles.Length);
    }

    [Fact]
    public void A_stream_keeps_its_rate_without_allocating_and_stops_with_its_parent()
    {
        var parent = Make(new());
        var stream = Make(new() { Rate = 20, Loops = true }, parent.Node);
        // Fills the stream up first, so that only its steady state is measured.
        host.Run(2);
        var before = GC.GetAllocatedBytesForCurrentThread();
        host.Run(1);
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
        Assert.InRange(stream.Particles.Length, 19, 21);

        parent.Stop();
        // Stopping ends the emission, but the stream counts as playing until its last particles
        // have died.
        Assert.True(stream.IsPlaying);
        host.Run(1.1f);
        Assert.False(stream.IsPlaying);
    }

    [Fact]
    public void World_particles_leave_the_way_the_emitter_points_then_fall_and_stay_behind()
    {
        var emitter = Make(new() { InWorld = true, Heading = 0, Speed = 1, Gravity = 1, Life = 9 });
        emitter.Node.Turned(180).Scaled(2).XY = (5, 0);
        // Keeps the host's second below from moving the particle; the hundred steps of 0.01 alone
        // do.
        emitter.SteppedByHand = true;
        emitter.Emit(1);
        emitter.Node.XY = (50, 50);
        host.Run(1);
        for (var i = 0; i < 100; i++)
            emitter.Step(0.01f);
        // Turned and doubled, the speed of 1 becomes 2 to the left: 5 - 2 = 3. Gravity is doubled
        // too but still points down: half of 2 is a fall of 1. The move to (50, 50) has no effect,
        // and the tolerance covers the error of stepping.
        Assert.True(Vec2.Distance((3, -1), emitter.Particles[0].Position) < 0.02f);
    }
}
