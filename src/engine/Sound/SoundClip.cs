namespace Engine.Sound;

/// <summary>A mono recording. A stored one is decoded only when somebody listens to it.</summary>
public sealed class SoundClip : Asset
{
    private readonly ReadOnlyMemory<byte> _stored;
    private float[]? _samples;

    public SoundClip(float[] samples, int rate) => (this._samples, Rate, SampleCount) = (samples, rate, samples.Length);

    /// <summary>A clip in the form that <see cref="ClipCodec"/> writes.</summary>
    public SoundClip(ReadOnlyMemory<byte> stored)
    {
        this._stored = stored;
        (Rate, SampleCount) = ClipCodec.ReadHeader(stored.Span);
    }

    public int Rate { get; }
    public int SampleCount { get; }
    public double Seconds => (double)SampleCount / Rate;
    public float[] Samples => _samples ??= ClipCodec.Decode(_stored.Span);
}
