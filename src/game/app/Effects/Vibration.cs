namespace Game.App;

/// <summary>
/// The vibration that a thing keeps up for a while: a pulse at once and then one at each interval until the time is
/// over. Each thing has one, which a new vibration takes over, so that vibrating as often as a player catches or taps
/// makes no garbage.
/// </summary>
public sealed class Vibration : BehaviourController
{
    private VibrateCommand? _pulse;
    private int _intensity;
    private float _left, _interval, _sincePulse;

    /// <summary>Starts to vibrate; one that is under way goes on at the new strength, for at least as long as it had.</summary>
    public void Run(int intensity, float duration, float interval)
    {
        if (_pulse is null || intensity != _intensity)
            (_pulse, _intensity) = (new VibrateCommand(intensity), intensity);
        (_left, _interval, _sincePulse) = (Math.Max(_left, duration), interval, interval);
    }

    protected override void OnUpdate()
    {
        if (_left <= 0)
            return;
        _left -= Clock.Delta;
        if ((_sincePulse += Clock.Delta) < _interval)
            return;
        _sincePulse = 0;
        this.SendCommand(_pulse!);
    }
}
