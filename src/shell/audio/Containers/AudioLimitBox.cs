namespace ZRLibraryEngineSound;

/// <summary>How many voices may play at or below a container.</summary>
public sealed class AudioLimitBox
{
    public bool ignoreParent;
    public bool limitSound;
    public int limitCount = 1;
    public DiscardType discardType;

    public AudioLimitBox Clone() => (AudioLimitBox)MemberwiseClone();
}
