/*
 * Lets a sound cue poll a nullable number that stays at 3, and expects a full second of frame
 * steps to allocate nothing on this thread.
 */
namespace Game.Tests.Kitchen;

public sealed class SoundCueTests : KitchenTest
{
    [Fact]
    public void A_cue_that_watches_a_number_boxes_nothing_while_it_waits()
    {
        var turns = 3;
        Build(stage => stage.Cue("SFX_Cooking_Common_Cut", () => turns > 0 ? turns : null));
        Host.Run(0.5f);

        // The game's own steps, without the checks that the session makes after each.
        var before = GC.GetAllocatedBytesForCurrentThread();
        // Building and the first half second lie outside the measured stretch.
        for (var step = 0; step < Clock.StepsPerSecond; step++)
        {
            Host.Time.Advance(TimeSpan.FromSeconds(Clock.StepLength));
            FrameLoop.Step();
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
