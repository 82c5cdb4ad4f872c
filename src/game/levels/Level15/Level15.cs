using System.Collections;

namespace Game.Levels;

/// <summary>
/// Roast turkey: press the bird flat in time and season it, set out what goes into the sauce, cook a barbecue sauce on the
/// hob and pour it into a bowl, then brush the bird with it, roast it, plate it and carve it.
/// </summary>
public sealed partial class Level15 : FlowLevel
{
    private const string Sparkle = "Particles/NonUI/Complete02.template", BigSparkle = "Particles/NonUI/Complete03.template";

    public Node step1 = null!, step2 = null!, step3 = null!, step4 = null!;

    /// <summary>The room of the first stage, as a whole.</summary>
    public Node stage1 = null!;

    /// <summary>Plays every track of the level: the changes of stage, the cooking and the serving.</summary>
    public MotionSequencerController stage1Sequencer = null!;

    protected override IEnumerator Play()
    {
        yield return Step1Start();
        yield return Step1End();
        yield return Step2Start();
        yield return Step2End();
        yield return Step3Start();
        yield return Step3End();
        yield return Step4Start();
        yield return Step4End();
    }

    /// <summary>Plays a track and waits for its end. Input stays as it was.</summary>
    private IEnumerator PlayTrack(string track)
    {
        var done = false;
        stage1Sequencer.PlayTrack(track, () => done = true);
        yield return Wait.Until(() => done);
    }

    private static float Distance(Component a, Component b) => (a.Node.XY - b.Node.XY).Length;

    private static void Sparkles(string template, Node at, int order) =>
        ParticleUtil.PlayParticle(template, at, true, Vec3.Zero, 1, SortingLayers.Default, order);
}
