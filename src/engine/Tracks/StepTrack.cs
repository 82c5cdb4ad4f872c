/*
 * Adds its steps to a sequence in list order and resets them in reverse.
 */
namespace Engine.Tracks;

/// <summary>A named list of steps.</summary>
public sealed class StepTrack(string trackName, TrackStep[] animationSteps)
{
    public string trackName = trackName;
    public TrackStep[] animationSteps = animationSteps;

    public StepTrack() : this("")
    {
    }

    public StepTrack(string trackName) : this(trackName, [])
    {
    }

    public void CreateSequence(Sequence sequence)
    {
        foreach (var step in animationSteps)
            step.AddTo(sequence);
    }

    public void Reset()
    {
        // Runs backwards, so where steps share a target the first step's restore comes last and
        // stands.
        for (var i = animationSteps.Length - 1; i >= 0; i--)
            animationSteps[i].Reset();
    }
}
