namespace Game.Levels;

/// <summary>A rolled piece of ice cream, or the four of them together, pictured after the fruit in them.</summary>
public sealed class IceCreamRoll : InteractObject
{
    /// <summary>The pictures of the roll itself.</summary>
    public List<DynamicTextureHolder> holder001 = [];

    /// <summary>The pictures of the roll lying in the bowl.</summary>
    public List<DynamicTextureHolder> holder002 = [];

    public void InitHolder(int finalIndex)
    {
        holder001.ForEach(holder => holder.spriteName = $"LV22_IceCreamRoll{finalIndex:D3}");
        holder002.ForEach(holder => holder.spriteName = $"LV22_RollInBowl{finalIndex:D3}");
    }
}
