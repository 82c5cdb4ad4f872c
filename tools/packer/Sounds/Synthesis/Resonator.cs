namespace Packer.Sounds.Synthesis;

/// <summary>A band-pass filter with a gain of one at its centre, which may move while it runs.</summary>
internal struct Resonator
{
    private float slope, damping, scale, band, low;

    /// <param name="centre">As a share of the sample rate.</param>
    /// <param name="sharpness">The centre over the width of the band.</param>
    public void Tune(float centre, float sharpness)
    {
        (slope, damping) = (MathF.Tan(MathF.PI * MathF.Min(centre, 0.45f)), 1 / sharpness);
        scale = 1 / (1 + slope * (slope + damping));
    }

    public float Next(float input)
    {
        var high = (input - (slope + damping) * band - low) * scale;
        var output = band + slope * high;
        (band, low) = (output + slope * high, low + 2 * slope * output);
        return output * damping;
    }
}
