namespace Game.Kitchen;

/// <summary>
/// A marker that sweeps to and fro along a bar, and a window of the bar to stop it in. Positions run over
/// <see cref="range"/> from the bar's lower or left end to its other end, in whatever units the script likes. The zone is
/// drawn over exactly the window and the marker exactly at its value, so what the player sees is what is checked. A stop
/// outside the window is answered at once: the marker and the track flash red, the bar shakes and a dull knock sounds, so
/// that the player knows the tap counted and missed.
/// </summary>
public sealed class TimingBar : BehaviourController
{
    public UiRect track = null!, zone = null!, marker = null!;

    /// <summary>Whether the bar stands upright; otherwise it lies across.</summary>
    public bool vertical = true;

    public Vec2 range = (0, 1);

    /// <summary>Seconds for the marker to cross the bar once.</summary>
    public float sweepTime = 1;

    /// <summary>
    /// How much the zone swells across the bar while the sweeping marker is inside it, so that the moment to stop it
    /// shows; 1 keeps it still.
    /// </summary>
    public float inZoneSwell = 1;

    public const string MissSound = "SFX_Tips_Common_OffTime";

    private const float FlashIn = 0.06f, FlashOut = 0.34f, ShakeTime = 0.35f, ShakeReach = 0.035f;
    private const int ShakeSwings = 28;
    private static readonly Color MissRed = Color.Hex("#E53B2E");

    private Vec2 _window = (0.4f, 0.6f);
    private float _value;
    private bool _rising;
    private Color _markerColor, _trackColor;
    private Tween? _flash, _trackFlash, _shake;

    /// <summary>The least and greatest position in which the marker counts as stopped in the zone.</summary>
    public Vec2 Window
    {
        get => _window;
        set
        {
            _window = (MathF.Min(value.X, value.Y), MathF.Max(value.X, value.Y));
            Draw();
        }
    }

    /// <summary>Where the marker is.</summary>
    public float Value
    {
        get => _value;
        set
        {
            _value = Mathx.Clamp(value, MathF.Min(range.X, range.Y), MathF.Max(range.X, range.Y));
            Draw();
        }
    }

    public bool IsSweeping { get; private set; }

    /// <summary>How many stops have missed the window.</summary>
    public int Misses { get; private set; }

    /// <summary>How far the marker is inside the window, in the bar's units: 0 on its edge, negative outside.</summary>
    public float Depth => MathF.Min(_value - _window.X, _window.Y - _value);

    public bool InZone => Depth >= 0;

    /// <summary>Sets the marker going, or going on, from where it is: towards the far end if it lies at the near one.</summary>
    public void Sweep()
    {
        IsSweeping = true;
        if (_value == range.X)
            _rising = true;
        else if (_value == range.Y)
            _rising = false;
    }

    /// <summary>
    /// The player's stop: halts the marker where it is, answers a miss, and tells whether it stopped in the zone.
    /// </summary>
    public bool Stop()
    {
        Halt();
        if (!InZone)
            AnswerMiss();
        return InZone;
    }

    /// <summary>Halts the marker where it is without judging the stop, as when the bar is put away.</summary>
    public void Halt()
    {
        IsSweeping = false;
        Draw();
    }

    protected override void OnCreate() => Draw();

    protected override void OnUpdate()
    {
        if (!IsSweeping || sweepTime <= 0)
            return;
        var step = (range.Y - range.X) * Clock.Delta / sweepTime;
        var next = _value + (_rising ? step : -step);
        var (low, high) = (MathF.Min(range.X, range.Y), MathF.Max(range.X, range.Y));
        if (next > high || next < low)
        {
            // Bounces off the end within the same step.
            next = next > high ? 2 * high - next : 2 * low - next;
            _rising = !_rising;
        }

        Value = next;
    }

    private void AnswerMiss()
    {
        Misses++;
        SoundManager.ExecuteEvent(MissSound);
        // The track flashes with the marker: a marker drawn red of itself hardly changes.
        Flash(marker, ref _flash, ref _markerColor);
        Flash(track, ref _trackFlash, ref _trackColor);

        // The whole bar shakes from side to side, by a share of its length whatever the scale it is shown at.
        if (track.Node.Parent is not { } panel || _shake is { IsDone: false })
            return;
        var reach = ShakeReach * (vertical ? track.Height : track.Width) * panel.Scale.X;
        _shake = panel.PunchPosition(new Vec3(reach, 0, 0), ShakeTime, ShakeSwings);
    }

    /// <summary>
    /// Turns a part of the bar red and back; after a second miss while the first still shows, it ends as it was before both.
    /// </summary>
    private static void Flash(UiRect part, ref Tween? flash, ref Color rest)
    {
        if (part.Node.Get<UiGraphic>() is not { } look)
            return;
        if (flash is { IsDone: false })
            flash.Kill();
        else
            rest = look.Color;
        flash = Tween.Sequence()
            .Append(look.TintTo(MissRed with { A = rest.A }, FlashIn))
            .Append(look.TintTo(rest, FlashOut).Eased(Ease.InQuad));
    }

    /// <summary>Where a position of the bar lies along the track, from the track's centre, in the canvas's pixels.</summary>
    public float Along(float position) =>
        ((position - range.X) / (range.Y - range.X) - 0.5f) * (vertical ? track.Height : track.Width);

    private void Draw()
    {
        if (track is null)
            return;
        var middle = track.AnchoredPosition;
        var (start, end) = (Along(_window.X), Along(_window.Y));
        var (centre, length) = ((start + end) / 2, MathF.Abs(end - start));
        // It swells across the bar only, so that its length stays the window's.
        var swell = IsSweeping && InZone ? inZoneSwell : 1;
        zone.Node.Scale = vertical ? new Vec3(swell, 1, 1) : new Vec3(1, swell, 1);
        if (vertical)
        {
            (zone.AnchoredPosition, zone.Height) = (zone.AnchoredPosition with { Y = middle.Y + centre }, length);
            marker.AnchoredPosition = marker.AnchoredPosition with { Y = middle.Y + Along(_value) };
        }
        else
        {
            (zone.AnchoredPosition, zone.Width) = (zone.AnchoredPosition with { X = middle.X + centre }, length);
            marker.AnchoredPosition = marker.AnchoredPosition with { X = middle.X + Along(_value) };
        }
    }
}
