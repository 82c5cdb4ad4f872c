namespace Game.Data;

/// <summary>The things that coins buy.</summary>
public sealed class ItemConfigTemplateByte : ConfigTable<ItemConfigTemplateByte, ItemConfigTemplate>;

/// <summary>A row of <see cref="ItemConfigTemplateByte"/>.</summary>
public sealed class ItemConfigTemplate : ItemConfigTemplateBase;

/// <summary>The columns of <see cref="ItemConfigTemplate"/>, in the order in which they are stored.</summary>
public abstract class ItemConfigTemplateBase : ConfigRow
{
    public string name { get; internal set; } = "";

    public string desc { get; internal set; } = "";

    public string unlockLevel { get; internal set; } = "";

    public int costCoin { get; internal set; }

    public string icon { get; internal set; } = "";

    public override void WriteToStream(BinaryWriter bw)
    {
        bw.Write(key);
        bw.Write(name);
        bw.Write(desc);
        bw.Write(unlockLevel);
        bw.Write(costCoin);
        bw.Write(icon);
    }

    public override void UpdateFromStream(BinaryReader br)
    {
        key = br.ReadString();
        name = br.ReadString();
        desc = br.ReadString();
        unlockLevel = br.ReadString();
        costCoin = br.ReadInt32();
        icon = br.ReadString();
    }
}
