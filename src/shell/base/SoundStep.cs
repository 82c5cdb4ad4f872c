namespace Shell.Base;

/// <summary>A track step that plays a sound event.</summary>
public sealed class SoundStep(string soundEvent) : InstantStep
{
    protected override void Act() => SoundManager.Fire(soundEvent);
}

/// <summary>The track word for sounds.</summary>
public static class SoundStepWords
{
    public static TrackBuilder Sound(this TrackBuilder track, string soundEvent) => track.Step(new SoundStep(soundEvent));
}
