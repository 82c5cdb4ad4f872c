namespace KORVEL;

/// <summary>A table row (or a whole table) that writes and reads its own columns.</summary>
public interface IRawData
{
    void WriteToStream(BinaryWriter writer);

    void UpdateFromStream(BinaryReader reader);

    void UpdateFromStreamUseLanguage(BinaryReader reader, string language);
}

/// <summary>A table row that is found by a key.</summary>
public interface IKey
{
    string GetKey();
}
