namespace Packer.Sounds.Synthesis;

/// <summary>A band-pass filter with a gain of one at its centre, which may move while it runs.</summary>
internal struct Resonator
{
    private float _slope, _damping, _scale, _band, _low;

    /// <param name="centre">As a share of the sample rate.</param>
    /// <param name="sharpness">The centre over the width of the band.</param>
    public void Tune(float centre, float sharpness)
    {
        (_slope, _damping) = (MathF.Tan(MathF.PI * MathF.Min(centre, 0.45f)), 1 / sharpness);
        _scale = 1 / (1 + _slope * (_slope + _damping));
    }

    public float Next(float input)
    {
        var high = (input - (_slope + _damping) * _band - _low) * _scale;
        var output = _band + _slope * high;
        (_band, _low) = (output + _slope * high, _low + 2 * _slope * output);
        return output * _damping;
    }
}
