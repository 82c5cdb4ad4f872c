namespace Game.Kitchen;

/// <summary>Plays a sound each time what it watches turns up or changes, such as a flame catching.</summary>
public sealed class SoundCue : Component
{
    public string sound = "";
    public Func<object?> what = () => null;
    private object? _was;

    protected override void OnStart() => _was = what();

    protected override void OnUpdate()
    {
        var now = what();
        if (now is not null && !Equals(now, _was))
            InteractUtil.PlaySound(sound);
        _was = now;
    }
}

public static class SoundCueWords
{
    /// <summary>Sounds <paramref name="sound"/> whenever <paramref name="what"/> gives something new; null is silence.</summary>
    public static SoundCue Cue(this Node node, string sound, Func<object?> what) =>
        node.Add(new SoundCue { sound = sound, what = what });

    /// <summary>Sounds <paramref name="sound"/> each time <paramref name="when"/> comes true: a spoonful appears.</summary>
    public static SoundCue Cue(this Node node, string sound, Func<bool> when) => node.Cue(sound, () => when() ? node : null);
}
