namespace ZRLibraryEngineSound;

/// <summary>How a leaf fades with distance when it is played at a node.</summary>
public sealed class SoundSourceConfig3D
{
    public const float DEFAULT_MIN = 1, DEFAULT_MAX = 500, DEFAULT_SPREAD = 180;

    public float mMinDistance = DEFAULT_MIN, mMaxDistance = DEFAULT_MAX;
    public bool mIsSound3D;
    public float mSpread = DEFAULT_SPREAD;

    /// <summary>Stored for the editor; voices always fade linearly.</summary>
    public int mCustomRolloff;

    public float MinDistance => mMinDistance;
    public float MaxDistance => mMaxDistance;
    public float Spread => mSpread;
    public int CustomRolloff => mCustomRolloff;

    public void SetMinDistance(float distance) => mMinDistance = distance;

    public void SetMaxDistance(float distance) => mMaxDistance = distance;
}
