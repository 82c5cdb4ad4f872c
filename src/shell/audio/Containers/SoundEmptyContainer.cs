using Engine.Sound;

namespace ZRLibraryEngineSound;

/// <summary>A stretch of silence, for the gaps in a sequence.</summary>
public sealed class SoundEmptyContainer : ZRSoundConfig
{
    public const string EmptyClipName = "Empty Sound";

    /// <summary>Seconds; a negative length is read, and kept, as none.</summary>
    public float mEmptyLength { get => field = MathF.Max(field, 0); set => field = MathF.Max(value, 0); }

    public override bool IsLoop => false;
    public override bool CanPlay => true;

    public override ReferenceAudioClipItemInfo? GetAudioClipItemInfo(int index) => null;

    public override AudioClipInfo GetAudioClipInfo() => new() { endTime = mEmptyLength };

    public override string GetClipName() => EmptyClipName;

    public override double GetClipLength() => mEmptyLength;

    public override SoundClip? GetClip() => null;

    public override bool GetIsLoop(ref int cycles) => false;
}
