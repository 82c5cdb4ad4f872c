namespace Game.Rules;

/// <summary>One reward of a reward list: its picture and its amount.</summary>
public sealed class PropRewards : BehaviourController
{
    public DynamicTextureHolder _dynamicTextureHolder = null!;
    public Picture _spriteRenderer = null!;
    public Label _text = null!;

    /// <param name="key">The name of a field of <see cref="GameTools"/>.</param>
    public void InitData(string key, int count)
    {
        (_dynamicTextureHolder.spriteName, _text.Text) = key switch
        {
            nameof(GameTools.Coins) => ("Icon_Main_ResourceI002", $"{count}"),
            nameof(GameTools.Hints) => ("Icon_Prop_Tips", $"x{count}"),
            nameof(GameTools.ExtraTimes) => ("Icon_Prop_Delay", $"x{count}"),
            nameof(GameTools.Steps) => ("Icon_Prop_Steps", $"x{count}"),
            nameof(GameTools.InfiniteHearts) => ("Icon_Prop_Life_enabled", TimeUtil.ConvertSecondsToHMS(count, part: true)),
            _ => ("", ""),
        };
        _spriteRenderer.Rect.Size = _spriteRenderer.NaturalSize;
    }
}
