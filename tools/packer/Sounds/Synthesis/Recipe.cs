namespace Packer.Sounds.Synthesis;

/// <summary>A named way to make a sound.</summary>
/// <param name="Length">Its usual length in seconds, for those that last or repeat.</param>
/// <param name="Loudness">Decibels above or below the level of an ordinary effect.</param>
internal sealed record Recipe(string Name, float Length, float Loudness, Action<Foley> Make)
{
    public static IReadOnlyDictionary<string, Recipe> All { get; } =
        ((Recipe[][])[HeatRecipes.All, LiquidRecipes.All, HandRecipes.All, ThingRecipes.All, CueRecipes.All])
        .SelectMany(family => family).ToDictionary(recipe => recipe.Name);
}
