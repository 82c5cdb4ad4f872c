namespace Game.Screens;

/// <summary>The rows of the table of things that coins buy.</summary>
public static class ItemKeys
{
    public const string Hearts = "201";
    public const string Hint = "401";
    public const string ExtraTime = "402";

    public static int PriceOf(string key) => ItemConfigTemplateByte.Instance.Tem(key)!.costCoin;
}
