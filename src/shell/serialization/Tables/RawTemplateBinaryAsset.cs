namespace KORVEL;

/// <summary>One table file as the asset layer delivers it.</summary>
public sealed class RawTemplateBinaryAsset : Asset
{
    public byte[] DataBytes = [];
}
