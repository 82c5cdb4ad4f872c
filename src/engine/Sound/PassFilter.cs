namespace Engine.Sound;

/// <summary>The side of the cut-off that a filter lets through.</summary>
public enum Pass { Low, High }

/// <summary>A two-pole filter. Sources that follow one another may share one, and it carries over the seam.</summary>
public sealed class PassFilter(Pass pass)
{
    private const float Damping = 1.4142135f;
    private const float Inaudible = 1e-15f;

    private float _band, _low;

    public bool Enabled { get; set; }

    /// <summary>In hertz.</summary>
    public float Cutoff { get; set; } = 1000;

    internal void Apply(Span<float> samples)
    {
        if (!Enabled)
        {
            _band = _low = 0;
            return;
        }

        var slope = MathF.Tan(MathF.PI * Math.Clamp(Cutoff / Mixer.Rate, 0, 0.49f));
        var scale = 1 / (1 + slope * (slope + Damping));
        foreach (ref var sample in samples)
        {
            var highOut = (sample - (slope + Damping) * _band - _low) * scale;
            var bandOut = _band + slope * highOut;
            var lowOut = _low + slope * bandOut;
            (_band, _low) = (bandOut + slope * highOut, lowOut + slope * bandOut);
            sample = pass == Pass.Low ? lowOut : highOut;
        }

        // Subnormal numbers are slow enough to starve the device.
        if (MathF.Abs(_band) + MathF.Abs(_low) < Inaudible)
            _band = _low = 0;
    }
}
