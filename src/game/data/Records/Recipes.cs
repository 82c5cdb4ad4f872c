namespace Game.Data;

/// <summary>How far the player has cooked through the book.</summary>
[KorvelBinarySerialize]
public sealed class Recipes
{
    /// <summary>Whether the notice that the book is finished is still to be shown.</summary>
    public bool ComingSoon;

    /// <summary>The place of the last recipe that can be played.</summary>
    public int UnlockIndex;

    /// <summary>The best stars of each recipe, by its key.</summary>
    public Dictionary<string, int> Recipe = [];
}

/// <summary>The saved form of <see cref="Recipes"/>.</summary>
public sealed class Recipes_Wrapper : RecordWrapper<Recipes>;
