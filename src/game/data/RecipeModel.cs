namespace Game.Data;

/// <summary>The stars of each recipe and how many recipes are unlocked.</summary>
public sealed class RecipeModel : AdvanceManagedModel<Recipes>
{
    public Recipes Recipes { get => serializer!; set => serializer = value; }

    public int GetRecipeStar(string key) => Recipes.Recipe.GetValueOrDefault(key);

    public int GetUnlockIndex() => Recipes.UnlockIndex;

    public bool NeedShowComingSoon() => Recipes.ComingSoon;

    public void ResetComingSoon() => Recipes.ComingSoon = false;

    /// <summary>Stores a result, better or not, and unlocks the next recipe if this one was the newest.</summary>
    public void RefreshStar(string key, int star, int recipeIndex)
    {
        if (Recipes.Recipe.ContainsKey(key))
            Recipes.Recipe[key] = star;
        if (recipeIndex >= Recipes.UnlockIndex && ++Recipes.UnlockIndex >= Recipes.Recipe.Count)
            Recipes.ComingSoon = true;
    }

    public override byte[] ToBytes() => Recipes.SerializeFast();

    public override void FromBytes(byte[] bytes) => Recipes = bytes.DeserializeToRecipes();

    protected override void OnInit()
    {
        base.OnInit();
        // An update may have added or withdrawn recipes since the record was saved.
        Recipes.Recipe = RecipeTemplateByte.Instance.Arr("").ToDictionary(row => row.key, row => GetRecipeStar(row.key));
        Recipes.Check(GetFileName(), Recipes.Recipe.Count);
    }
}
