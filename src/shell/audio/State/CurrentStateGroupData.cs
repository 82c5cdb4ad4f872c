namespace ZRLibraryEngineSound;

/// <summary>The state of one group, and how far the blend into it has come.</summary>
public sealed class CurrentStateGroupData
{
    /// <summary>The state before the current one; empty for none.</summary>
    public string PreUid { get; set; } = "";
    public string CurrentUid { get; set; } = "";
    public float Percent { get; set; } = 1;
    public SoundTween Tween { get; } = new();
}
