namespace Game.Data;

/// <summary>The packages of the store.</summary>
public sealed class IapConfigTemplateByte : ConfigTable<IapConfigTemplateByte, IapConfigTemplate>;

/// <summary>A row of <see cref="IapConfigTemplateByte"/>.</summary>
public sealed class IapConfigTemplate : IapConfigTemplateBase;

/// <summary>The columns of <see cref="IapConfigTemplate"/>, in the order in which they are stored.</summary>
public abstract class IapConfigTemplateBase : ConfigRow
{
    /// <summary>The text key of the title.</summary>
    public string name { get; internal set; } = "";

    public string description { get; internal set; } = "";

    /// <summary>A fraction; 0 shows no badge.</summary>
    public float discount { get; internal set; }

    /// <summary>The contents, as "type,count;type,count".</summary>
    public string reward { get; internal set; } = "";

    /// <summary>The key of the package's saved record.</summary>
    public string iapID { get; internal set; } = "";

    /// <summary>How often it can be had; 0 is without limit.</summary>
    public int buyCount { get; internal set; }

    public int showType { get; internal set; }

    /// <summary>Red, green, blue and alpha from 0 to 255, separated by commas.</summary>
    public string bgColor { get; internal set; } = "";

    public string bgSpriteName { get; internal set; } = "";

    public string titleTextColorTop { get; internal set; } = "";

    public string titleTextColorBottom { get; internal set; } = "";

    /// <summary>The name of the title's gradient.</summary>
    public string titleTextColor { get; internal set; } = "";

    public string coinIconName { get; internal set; } = "";

    public override void WriteToStream(BinaryWriter bw)
    {
        bw.Write(key);
        bw.Write(name);
        bw.Write(description);
        bw.Write(discount);
        bw.Write(reward);
        bw.Write(iapID);
        bw.Write(buyCount);
        bw.Write(showType);
        bw.Write(bgColor);
        bw.Write(bgSpriteName);
        bw.Write(titleTextColorTop);
        bw.Write(titleTextColorBottom);
        bw.Write(titleTextColor);
        bw.Write(coinIconName);
    }

    public override void UpdateFromStream(BinaryReader br)
    {
        key = br.ReadString();
        name = br.ReadString();
        description = br.ReadString();
        discount = br.ReadSingle();
        reward = br.ReadString();
        iapID = br.ReadString();
        buyCount = br.ReadInt32();
        showType = br.ReadInt32();
        bgColor = br.ReadString();
        bgSpriteName = br.ReadString();
        titleTextColorTop = br.ReadString();
        titleTextColorBottom = br.ReadString();
        titleTextColor = br.ReadString();
        coinIconName = br.ReadString();
    }
}
