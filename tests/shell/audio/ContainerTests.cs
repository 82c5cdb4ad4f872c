/*
 * Plays small sound projects, written as indented text, through a SoundStudio and checks which
 * containers are heard and when they leave. Do posts an event and returns the level that sounds,
 * Wait only lets time pass, Heard lists the levels that came out and Recorded counts the players
 * still registered. Clips are flat signals whose level is the number in their name, mostly 1, 2
 * and 4, so a sum tells exactly which of them sound together. Many tests end by expecting Recorded
 * to be 0, since a parent must leave once its children are gone.
 */
using ZRLibraryEngineSound;
using ZRLibraryEngineSound.Framework;

namespace Shell.Tests.Audio;

public sealed class ContainerTests
{
    /// <summary>
    /// The empty first line ends the parent's line that this text is appended to, and the
    /// indentation puts the leaves under P. In a blend, 3 means A and B, 7 means all three.
    /// </summary>
    private const string ThreeLeaves = """

          sfx A clip=flat/1/0.11
          sfx B clip=flat/2/0.11
          sfx C clip=flat/4/0.11
        event Go Play P
        """;

    /// <summary>
    /// Pingpong does not repeat its turning points: two loops give 1 2 4 2 1 and then 2 4 2 1. A
    /// blend with limit=2 discard=newest refuses C and leaves 1+2=3; limit=1 alone stops the older
    /// voices and leaves C.
    /// </summary>
    [Theory]
    [InlineData("sequence P", 4, "1 2 4 1")]
    [InlineData("sequence P pingpong", 6, "1 2 4 2 1 2")]
    [InlineData("sequence P pingpong order=B", 2, "2 2")]
    [InlineData("sequence P continuous", 2, "1 2 4 1 2 4")]
    [InlineData("sequence P continuous order=C,A,C loop=2", 1, "4 1 4 4 1 4")]
    [InlineData("sequence P continuous pingpong loop=2", 1, "1 2 4 2 1 2 4 2 1")]
    [InlineData("sequence P continuous pingpong order=B loop=3", 1, "2 2 2")]
    [InlineData("blend P", 1, "7")]
    [InlineData("blend P limit=2 discard=newest", 1, "3")]
    [InlineData("blend P limit=1", 1, "4")]
    public void Parents_play_their_children_in_order_and_then_leave(string parent, int plays, string heard)
    {
        using var studio = new SoundStudio(parent + ThreeLeaves);
        // The longest row is nine clips of 0.11 s, about 1 s, so each play is over before the next
        // begins.
        for (var i = 0; i < plays; i++)
            studio.Do("Go", 1.5f);
        Assert.Equal((heard, 0), (studio.Heard, studio.Recorded));
    }

    /// <summary>
    /// Shuffle deals all three children before repeating, and neighbouring deals do not touch with
    /// the same child. With three children avoid=10 can hold back only two, which forces a fixed
    /// rotation and therefore even deals as well.
    /// </summary>
    [Theory]
    [InlineData("shuffle", 2, true)]
    [InlineData("avoid=1", 2, false)]
    [InlineData("avoid=10", 3, true)]
    [InlineData("shuffle avoid=2", 3, true)]
    public void Random_picks_keep_their_distance(string rules, int distinctInARow, bool dealsEvenly)
    {
        using var studio = new SoundStudio($"random P {rules}{ThreeLeaves}");
        for (var i = 0; i < 30; i++)
            studio.Do("Go", 0.2f);
        var picks = studio.Heard.Split(' ');
        Assert.Equal(30, picks.Length);
        // 28 starting points are as many as a window of three has in 30 picks.
        Assert.All(Enumerable.Range(0, 28), i => Assert.Distinct(picks[i..(i + distinctInARow)]));
        Assert.Equal(dealsEvenly, picks.Chunk(3).All(deal => deal.Distinct().Count() == 3));
    }

    [Fact]
    public void A_continuous_random_container_deals_every_child_in_each_cycle()
    {
        using var studio = new SoundStudio($"random P continuous shuffle loop=2{ThreeLeaves}");
        studio.Do("Go", 2);
        // Sorting removes the random order; two cycles must hold each child exactly twice.
        Assert.Equal(["1", "1", "2", "2", "4", "4"], studio.Heard.Split(' ').Order());
        Assert.Equal(0, studio.Recorded);
    }

    [Theory]
    [InlineData("sfx Child")]
    [InlineData("sfx Child clip=null")]
    [InlineData("random Child")]
    [InlineData("sequence Child pingpong")]
    [InlineData("blend Child")]
    [InlineData("switch Child switches=Floor")]
    [InlineData("blend Child\n    random Inner\n      sfx Leaf")]
    public void A_player_with_nothing_to_play_ends_and_so_does_its_parent(string child)
    {
        // The looping sequence is the hard case: with a child that ends at once it must leave too,
        // instead of looping on.
        foreach (var parent in (string[])["sequence P continuous loop", "blend P", "random P"])
        {
            using var studio = new SoundStudio($"switches Floor Wood\n{parent}\n  {child}\nevent Go Play P ; Play Child");
            studio.Do("Go");
            Assert.Equal(0, studio.Recorded);
        }
    }

    /// <summary>
    /// Voices start in the order 1, 2, 4. Limit 2 keeps the first two (3) or the last two (6),
    /// depending on what is discarded. Limit 0 still admits one voice. With ownLimit A is not
    /// counted, so C pushes out only B and 1+4=5 remains.
    /// </summary>
    [Theory]
    [InlineData("limit=2 discard=newest", "", 3)]
    [InlineData("limit=2", "", 6)]
    [InlineData("limit=0 discard=newest", "", 1)]
    [InlineData("limit=1", "ownLimit", 5)]
    public void A_full_limit_refuses_the_newest_voice_or_stops_the_oldest(string limit, string first, float level)
    {
        using var studio = new SoundStudio($"""
            mixer M {limit}
              sfx A clip=flat/1/1 {first}
              sfx B clip=flat/2/1
              random R
                sfx C clip=flat/4/1
            event Go Play A ; Play B ; Play R
            """);
        Assert.Equal(level, studio.Do("Go"));
        Assert.Equal((0, 0), (studio.Wait(1), studio.Recorded));
    }

    // Every cue asks the limits, so asking must make no garbage, whether the answer is room or the oldest voice.
    [Fact]
    public void A_limit_is_checked_without_garbage()
    {
        using var studio = new SoundStudio("""
            mixer M limit=2
              sfx A clip=flat/1/1
              sfx B clip=flat/2/1
            event Go Play A ; Play B
            """);
        studio.Do("Go");
        var plays = ZRSoundArchitecture.Interface.GetModel<SoundPlayDataModel>().Plays;
        var leaf = ZRSoundResources.instance.treeAsset.GetContainerTreeElementByName("A")!;
        // A first call gets one-time costs such as JIT compilation out of the way before
        // allocations are measured.
        plays.HasLimit(leaf, out _);
        var before = GC.GetAllocatedBytesForCurrentThread();
        var refused = plays.HasLimit(leaf, out var oldest);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Not refused, although the limit is full: the out value names the oldest voice, which has
        // to make room.
        Assert.Equal((false, "A"), (refused, oldest?.ContainerName));
    }

    [Fact]
    public void A_parent_whose_child_is_refused_or_pushed_out_does_not_stay_recorded()
    {
        using var studio = new SoundStudio("""
            random Polite
              sfx A clip=flat/1/1 limit=1 discard=newest
            sequence Pushy continuous loop
              sfx B clip=flat/2/1 limit=1
            event Go Play Polite ; Play Polite ; Play Pushy ; Play Pushy
            """);
        // What remains is one Polite with A and one Pushy with B: level 1+2=3 and four players.
        // Parents left behind would raise the count to six.
        Assert.Equal((3, 4), (studio.Do("Go"), studio.Recorded));
    }

    [Theory]
    [InlineData("Stop S fade=0.05")]
    [InlineData("Stop S")]
    [InlineData("Break S")]
    public void A_player_that_was_stopped_comes_back_from_its_pool_like_new(string halt)
    {
        using var studio = new SoundStudio($"""
            sequence S continuous
              random R continuous shuffle
                sfx A clip=flat/1/0.2
                sfx B clip=flat/2/0.2
                sfx C clip=flat/4/0.2
            event Go Play S
            event Halt {halt}
            """);
        // After 0.3 s the second of three 0.2 s leaves is playing, so the shuffle is halted in
        // mid-deal.
        studio.Do("Go", 0.3f);
        studio.Do("Halt", 0.5f);
        Assert.Equal(0, studio.Recorded);
        // Drops what was heard so far; the next run must deal all three leaves, not just those
        // left over from the halted deal.
        studio.Left.Clear();
        studio.Do("Go", 1);
        Assert.Equal(["1", "2", "4"], studio.Heard.Split(' ').Order());
        Assert.Equal(0, studio.Recorded);
    }

    /// <summary>
    /// MODE is replaced by each test. Y belongs to both Sun and Rain and lasts only 1 s, while X
    /// and Z last 9 s; Fog has no case.
    /// </summary>
    private const string Weather = """
        states Sky Sun Rain Fog
        switch S states=Sky default=Sun case.Sun=X,Y case.Rain=Y,Z keep=Y MODE
          sfx X clip=flat/1/9
          sfx Y clip=flat/2/1
          sfx Z clip=flat/4/9
        event Go Play S
        event Rain SetState Sky Rain
        event Fog SetState Sky Fog
        event End Stop S fade=0.3
        """;

    [Fact]
    public void A_continuous_switch_follows_its_group_and_keeps_what_both_values_play()
    {
        using var studio = new SoundStudio(Weather.Replace("MODE", "continuous"));
        Assert.Equal(3, studio.Do("Go", 0.5f));
        Assert.Equal(6, studio.Do("Rain", 0.4f));
        // Y started with Go and ends 1 s later, between these two checks. Had Rain restarted it,
        // it would still sound and the level would be 6.
        Assert.Equal(4, studio.Wait(0.2f));
        // Fog plays nothing, yet the continuous switch stays recorded so that it can react to Rain
        // again.
        Assert.Equal((0, 1), (studio.Do("Fog"), studio.Recorded));
        Assert.Equal(6, studio.Do("Rain"));
        studio.Do("End", 0.1f);
        // The 0.3 s fade is still running, so the switch, Y and Z are all recorded.
        Assert.Equal(3, studio.Recorded);
        Assert.Equal((0, 0), (studio.Wait(0.3f), studio.Recorded));
    }

    [Fact]
    public void A_step_switch_keeps_its_choice_and_plays_a_first_only_child_once_for_each_change()
    {
        using var studio = new SoundStudio(Weather.Replace("MODE", "firstOnly=Z"));
        studio.Do("Go");
        // Without continuous, a change of state leaves the running voices alone; Rain counts from
        // the next Go.
        Assert.Equal(3, studio.Do("Rain"));
        studio.Do("End", 0.5f);
        Assert.Equal(6, studio.Do("Go"));
        studio.Do("End", 0.5f);
        // Z sounded on the first play after the change to Rain, so this second play brings only Y.
        Assert.Equal(2, studio.Do("Go"));
    }

    /// <summary>
    /// The leaf's own value beats the parent's, and 128 applies when neither has one.
    /// </summary>
    [Theory]
    [InlineData("priority=10", "priority=20", 20)]
    [InlineData("priority=10", "", 10)]
    [InlineData("", "", 128)]
    public void Priority_comes_from_the_nearest_container_that_has_one(string parent, string leaf, int priority)
    {
        using var studio = new SoundStudio($"mixer M {parent}\n  sfx A {leaf}");
        Assert.Equal(priority, ZRSoundResources.instance.treeAsset.GetElementByUniqueID("A")!.GetPriority());
    }
}
