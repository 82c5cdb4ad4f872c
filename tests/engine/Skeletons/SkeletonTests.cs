/*
 * Checks how a skeleton plays, queues, blends and skins its animations, using a rig of a pot that
 * carries a lid. Tests start animations on tracks, move the host on, where 60 steps make a second,
 * and then read the lid's place or the words that callbacks left in heard.
 */
using Engine.Skeletons;

namespace Engine.Tests.Skeletons;

public sealed class SkeletonTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly List<string> heard = [];
    private readonly Skeleton pot = new Node("Pot").Add(new Skeleton { Rig = PotRig() });

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The lid rests at (0, 1). "lift" raises it by 2 within one second and changes its picture
    /// from the half-second on; "tip" turns the pot, and the lid with it, by 90 degrees in half a
    /// second.
    /// </summary>
    private static Rig PotRig() => new Rig()
        .Part("Pot").Part("Lid", at: (0, 1), on: "Pot").Skin("Red", ("Lid", "RedLid"), ("OpenLid", "RedOpenLid"))
        .Animation("lift", 1).Move("Lid", (1, 0, 2, Ease.Linear)).Swap("Lid", "OpenLid", from: 0.5f)
        .Animation("tip", 0.5f).Turn("Pot", (0.5f, 90));

    /// <summary>
    /// Index 1 is the lid, the second part of the rig. Rounding lets the tests compare exact
    /// vectors.
    /// </summary>
    private Vec2 Lid => new(MathF.Round(pot.Pose()[1].Matrix.M31, 3), MathF.Round(pot.Pose()[1].Matrix.M32, 3));

    private Action Say(string word) => () => heard.Add(word);

    [Fact]
    public void Completion_fires_after_every_loop_and_never_for_a_replaced_entry()
    {
        pot.Play("lift").Then(Say("replaced"));
        pot.Queue("tip").Then(Say("dropped"));
        // One step short of the end of "lift", so the next Play replaces it unfinished and drops
        // the queued entry too.
        host.Step(59);
        pot.Play("tip").Then(() => pot.Play("tip", loop: true).Then(Say("loop")));
        host.Run(2);
        // The first "tip" ends at 0.5 s and starts the looping one, whose loops end at 1, 1.5 and
        // 2 s.
        Assert.Equal(["loop", "loop", "loop"], heard);
    }

    [Theory]
    [InlineData(0, 60)]
    [InlineData(1.5f, 90)]
    public void A_queued_animation_follows_the_loop_or_its_delay(float delay, int steps)
    {
        // With no delay the queued entry waits for the running loop to end, at step 60. A delay of
        // 1.5 s switches at step 90, in the middle of a loop.
        pot.Play("lift", loop: true);
        pot.Queue("tip", delay: delay);
        host.Step(steps - 1);
        Assert.Equal("lift", pot.Current()!.Name);
        host.Step();
        Assert.Equal("tip", pot.Current()!.Name);
    }

    [Fact]
    public void Parts_ride_on_their_parents_hold_the_last_pose_and_blend_back_to_rest()
    {
        pot.Play("lift");
        pot.Play("tip", track: 1);
        host.Run(2);
        // Lifted to (0, 3) and then turned by 90 degrees with the pot, the lid lands at (-3, 0).
        Assert.Equal(new Vec2(-3, 0), Lid);
        pot.PlayEmpty(track: 1);
        pot.PlayEmpty(blend: 1);
        host.Run(0.5f);
        // Track 1 lets go of its turn at once, while half of the one-second blend leaves 1 of the
        // lift of 2 on top of the rest height 1.
        Assert.Equal(new Vec2(0, 2), Lid);
    }

    [Fact]
    public void A_held_skeleton_is_scrubbed_and_its_skin_covers_swapped_pictures()
    {
        (pot.Speed, pot.Skin) = (0, "Red");
        pot.FindSlot("Lid")!.Color = Color.White.WithAlpha(0.5f);
        pot.Play("lift").Time = 0.75f;
        host.Run(1);
        // Speed 0 holds the time at 0.75, so the height is 1 + 0.75 * 2 = 2.5. The swap picks
        // OpenLid first, and the skin then maps it to RedOpenLid.
        Assert.Equal((new Vec2(0, 2.5f), "RedOpenLid", 0.5f), (Lid, pot.Pose()[1].Picture, pot.Pose()[1].ShownColor.A));
    }

    [Fact]
    public void Early_requests_outlast_the_starting_animation_and_a_late_rig()
    {
        var hidden = new Node("Hidden").Hidden().Add(new Skeleton { Rig = PotRig(), StartingAnimation = "lift" });
        var bare = new Node("Bare").Add<Skeleton>();
        hidden.PlayAni(0, "tip", false, Say("hidden"));
        bare.PlayAni(0, "tip", false, Say("bare"));
        host.Run(1);
        (hidden.Node.Active, bare.Rig) = (true, PotRig());
        host.Run(1);
        // Sorted, because the test does not care which of the two finishes first.
        Assert.Equal(["bare", "hidden"], heard.Order());
    }

    [Fact]
    public void Unknown_names_are_logged_and_leave_nobody_waiting()
    {
        pot.Skin = "Blue";
        pot.Play("boil").Then(Say("done"));
        host.Step(2);
        Assert.Collection(host.Errors, skin => Assert.Contains("Blue", skin), animation => Assert.Contains("boil", animation));
        // The callback runs even though "boil" never played, so code that waits for it goes on.
        Assert.Equal(["done"], heard);
    }
}
