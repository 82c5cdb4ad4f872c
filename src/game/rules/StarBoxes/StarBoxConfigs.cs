namespace Game.Rules;

/// <summary>The star boxes as a data asset. The game itself reads them from their table.</summary>
public sealed class StarBoxConfigs : Asset
{
    public List<Box> starBoxConfig = [];

    /// <summary>One box and what it gives.</summary>
    public readonly record struct Box(int key, int needStars, int tipProps, int timeProps, int infiniteHeart, int coin);
}
