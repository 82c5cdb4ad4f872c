namespace Game.Kitchen;

/// <summary>Plays a sound each time what it watches turns up or changes, such as a flame catching.</summary>
public sealed class SoundCue : Component
{
    public string sound = "";
    public Func<object?> what = () => null;

    /// <summary>Watches a number instead of <see cref="what"/>, compared as it is so that no step boxes it.</summary>
    public Func<double?>? number;

    private object? _was;
    private double? _wasNumber;

    protected override void OnStart()
    {
        SoundManager.Prepare(sound);
        if (number is not null)
            _wasNumber = number();
        else
            _was = what();
    }

    protected override void OnUpdate()
    {
        if (number is not null)
        {
            var count = number();
            if (count is not null && count != _wasNumber)
                InteractUtil.PlaySound(sound);
            _wasNumber = count;
            return;
        }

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

    /// <summary>Sounds <paramref name="sound"/> whenever <paramref name="number"/> changes: a turn of the ladle.</summary>
    public static SoundCue Cue(this Node node, string sound, Func<double?> number) =>
        node.Add(new SoundCue { sound = sound, number = number });

    /// <summary>Sounds <paramref name="sound"/> each time <paramref name="when"/> comes true: a spoonful appears.</summary>
    public static SoundCue Cue(this Node node, string sound, Func<bool> when) => node.Cue(sound, () => when() ? node : null);
}
