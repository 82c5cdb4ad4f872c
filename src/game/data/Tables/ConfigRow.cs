namespace Game.Data;

/// <summary>A row of a config table. Its first column is its key.</summary>
public abstract class ConfigRow : IRawData, IKey
{
    /// <summary>Null until the row is read, so that a table loaded the wrong way fails instead of filling with blanks.</summary>
    public string key { get; internal set; } = null!;

    public string GetKey() => key;

    public abstract void WriteToStream(BinaryWriter bw);

    public abstract void UpdateFromStream(BinaryReader br);

    public virtual void UpdateFromStreamUseLanguage(BinaryReader br, string language) { }
}
