namespace KORVEL;

/// <summary>Where one picture of a skin lies in its atlas.</summary>
[KorvelBinarySerialize]
public sealed class AttachmentInfo
{
    public string attachmentName = "";
    public string textureName = "";
    public int width;
    public int height;
    public int originWidth;
    public int originHeight;
    public float u;
    public float v;
    public float u2;
    public float v2;
    public int x;
    public int y;
    public float offsetX;
    public float offsetY;
}

/// <summary>The saved form of <see cref="AttachmentInfo"/>.</summary>
public sealed class AttachmentInfo_Wrapper : RecordWrapper<AttachmentInfo>;
