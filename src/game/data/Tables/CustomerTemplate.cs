namespace Game.Data;

/// <summary>The cats who place the daily orders.</summary>
public sealed class CustomerTemplateByte : ConfigTable<CustomerTemplateByte, CustomerTemplate>;

/// <summary>A row of <see cref="CustomerTemplateByte"/>.</summary>
public sealed class CustomerTemplate : CustomerTemplateBase;

/// <summary>The columns of <see cref="CustomerTemplate"/>, in the order in which they are stored.</summary>
public abstract class CustomerTemplateBase : ConfigRow
{
    /// <summary>The asset path of the customer's skeleton.</summary>
    public string Path { get; internal set; } = "";

    /// <summary>Where the figure stands, as "x;y".</summary>
    public string Pos { get; internal set; } = "";

    public float Scale { get; internal set; }

    /// <summary>The ids of the recipes that the customer orders, separated by commas.</summary>
    public string Recipe { get; internal set; } = "";

    public override void WriteToStream(BinaryWriter bw)
    {
        bw.Write(key);
        bw.Write(Path);
        bw.Write(Pos);
        bw.Write(Scale);
        bw.Write(Recipe);
    }

    public override void UpdateFromStream(BinaryReader br)
    {
        key = br.ReadString();
        Path = br.ReadString();
        Pos = br.ReadString();
        Scale = br.ReadSingle();
        Recipe = br.ReadString();
    }
}
