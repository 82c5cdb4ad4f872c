/*
 * Sample types and values shared by the serialization tests. Basket, Dish and Portion go through
 * the general formats, Atlas and Album also through the one that needs wrappers, and Shelf gathers
 * the shapes that have little or nothing to write. The expected bytes and texts in the tests
 * depend on the initial values, field names and field order here, so a change to any of these
 * shows up there.
 */
namespace Shell.Tests.Serialization;

public enum Doneness
{
    Raw,
    Rare,
    /// <summary>
    /// Leaves 2 without a name.
    /// </summary>
    Burnt = 3,
}

public class Basket
{
    public int count = 7;
    public string? name = "ab";
    public List<int>? items = [1, 2];
}

public struct Portion
{
    public float grams;
    public bool salted;
}

public class Dish
{
    public string? title;
    public long price;
    public double weight;
    public Doneness doneness;
    public Portion portion;
    public byte[]? photo;
    public Dictionary<int, string>? steps;
    public List<Dish>? sides;
    public Dish? servedWith;

    /// <summary>
    /// Gathers the hard cases: quotes and brackets in text, a price beyond 32 bits, an exponent,
    /// unsorted keys, the same side twice. The circle can be closed only once both dishes exist,
    /// hence the late assignment.
    /// </summary>
    public static Dish Sample()
    {
        var side = new Dish { title = " \"chips\" \\ [fried} ", sides = [] };
        var dish = new Dish
        {
            title = "汉堡",
            price = (1L << 32) + 1,
            weight = 1e20,
            doneness = Doneness.Burnt,
            portion = new() { grams = 0.5f, salted = true },
            photo = [0, 255],
            steps = new() { [2] = "grill", [1] = "press" },
            sides = [side, side],
        };
        side.servedWith = dish;
        return dish;
    }
}

public class Atlas
{
    public string? name = "ab";
    public List<string>? textureNames = ["x"];
    public int width = 2;
    public int height = 3;
}

public class Album
{
    public Atlas cover = new();
    public Dictionary<string, List<Atlas>> pages = [];
    [NonSerialized] public int openAt;
}

/// <summary>
/// Found by its name, so it must stay the record's name plus "_Wrapper".
/// </summary>
public sealed class Atlas_Wrapper : RecordWrapper<Atlas>;

public sealed class Album_Wrapper : RecordWrapper<Album>;

public class Lid;

/// <summary>
/// Has state but nothing to write: the field is excluded and the property is not a field of its
/// own.
/// </summary>
public class Jar
{
    [NonSerialized] public int openedAt;

    public int Size { get; set; }
}

public struct Seal;

public class Shelf
{
    public Lid lid = new();
    public Jar jar = new() { openedAt = 3, Size = 2 };
    public Seal seal;
    public Lid[] lids = [new(), new()];
    public Dictionary<string, Lid> labelled = new() { ["top"] = new() };
    public List<Basket> baskets = [new() { name = null, items = [] }];
}
