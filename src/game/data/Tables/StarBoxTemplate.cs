namespace Game.Data;

/// <summary>The boxes that open as stars are collected, keyed by their ordinal.</summary>
public sealed class StarBoxTemplateByte : ConfigTable<StarBoxTemplateByte, StarBoxTemplate>;

/// <summary>A row of <see cref="StarBoxTemplateByte"/>.</summary>
public sealed class StarBoxTemplate : StarBoxTemplateBase;

/// <summary>The columns of <see cref="StarBoxTemplate"/>, in the order in which they are stored.</summary>
public abstract class StarBoxTemplateBase : ConfigRow
{
    public int coin { get; internal set; }

    /// <summary>Hint props.</summary>
    public int lightBulb { get; internal set; }

    /// <summary>Extra-time props.</summary>
    public int moreTime { get; internal set; }

    public int cookingStep { get; internal set; }

    /// <summary>The stars that it takes.</summary>
    public int totalStars { get; internal set; }

    public override void WriteToStream(BinaryWriter bw)
    {
        bw.Write(key);
        bw.Write(coin);
        bw.Write(lightBulb);
        bw.Write(moreTime);
        bw.Write(cookingStep);
        bw.Write(totalStars);
    }

    public override void UpdateFromStream(BinaryReader br)
    {
        key = br.ReadString();
        coin = br.ReadInt32();
        lightBulb = br.ReadInt32();
        moreTime = br.ReadInt32();
        cookingStep = br.ReadInt32();
        totalStars = br.ReadInt32();
    }
}
