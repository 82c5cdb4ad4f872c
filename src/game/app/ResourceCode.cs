namespace Game.App;

/// <summary>The two numbers by which analytics know a resource.</summary>
public readonly record struct ResourceCode(int Kind, int Id)
{
    public static readonly ResourceCode Coins = new(1, 1);
    public static readonly ResourceCode Hearts = new(2, 1);
    public static readonly ResourceCode InfiniteHearts = new(3, 202);
    public static readonly ResourceCode Hints = new(3, 401);
    public static readonly ResourceCode ExtraTimes = new(3, 402);
}
