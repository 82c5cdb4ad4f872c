namespace Game.Rules;

/// <summary>One recipe of the book.</summary>
/// <param name="Key">Its key in the recipe table.</param>
/// <param name="Name">The name of its level's scene.</param>
/// <param name="Icon">The name of the dish's picture.</param>
/// <param name="StateIcon">The name of its badge, or empty.</param>
/// <param name="RecipeName">The text key of its title.</param>
/// <param name="Index">Its place in the book, from 0.</param>
public readonly record struct RecipeItemData(
    string Key, string Name, string Icon, string StateIcon, string RecipeName, int Index);
