namespace Game.Levels;

/// <summary>What goes into one serving of rolled ice cream: an order, or what has been made.</summary>
public struct IceCreamConfig
{
    /// <summary>
    /// The fruit: 0 none; 1 blueberry, 2 avocado, 3 mango, 4 watermelon; two fruits a and b make a + b + 2 when one of
    /// them is blueberry, else a + b + 3. It also numbers the pictures of the mix.
    /// </summary>
    public int FruitIndex;

    public int CheeseIndex;
    public int SauceIndex;

    /// <summary>The sum over the toppings of (k + 1)²: k is 0 for sprinkles, 1 for nuts and 2 for popping candy.</summary>
    public int DecoIndex;

    public IceCreamConfig(int fruitIndex, int cheeseIndex, int sauceIndex, int decoIndex) =>
        (FruitIndex, CheeseIndex, SauceIndex, DecoIndex) = (fruitIndex, cheeseIndex, sauceIndex, decoIndex);

    /// <summary>The mix number of one or two fruits, 0 for none.</summary>
    public static int Mix(int first, int second) => second == 0 ? first
        : first + second + (Math.Min(first, second) == 1 ? 2 : 3);

    public void Reset() => (FruitIndex, CheeseIndex, SauceIndex, DecoIndex) = (0, 0, 0, 0);

    public readonly bool IsMatch(IceCreamConfig other) => FruitIndex == other.FruitIndex
        && CheeseIndex == other.CheeseIndex && SauceIndex == other.SauceIndex && DecoIndex == other.DecoIndex;
}
