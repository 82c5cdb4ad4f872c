namespace KORVEL;

/// <summary>One picture sheet of a skin.</summary>
[KorvelBinarySerialize]
public sealed class AtlasInfo
{
    public string name = "";
    public List<string> textureNames = [];
    public int width;
    public int height;

    [NonSerialized] public Engine.Drawing.Texture? texture;
    [NonSerialized] public bool isAsset;
}

/// <summary>The saved form of <see cref="AtlasInfo"/>.</summary>
public sealed class AtlasInfo_Wrapper : RecordWrapper<AtlasInfo>;
