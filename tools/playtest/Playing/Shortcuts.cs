namespace Playtest.Playing;

/// <summary>Sets up what would take a player hours to reach.</summary>
public static class Shortcuts
{
    /// <summary>
    /// Records the first recipes as won with these stars, and comes back to the main page from the last of them.
    /// </summary>
    public static GameSession Earn(this GameSession game, params int[] stars)
    {
        var recipes = game.Architecture.GetSystem<RecipeSystem>();
        foreach (var (recipe, earned) in recipes.RecipeData.Zip(stars))
        {
            recipes.SetLevel(recipe, PlayMode.TimedMode, showPopup: false);
            recipes.CompleteRecipe(earned);
        }

        game.Architecture.SendCommand(new GotoSceneCommand(PageNumber.P001));
        game.AwaitPage(PageNumber.P001);
        return game;
    }

    /// <summary>Lets the player choose recipes that have no scene.</summary>
    public static void ExcuseMissingLevels(this GameSession game)
    {
        game.Excuse("找到场景资源level");
        game.Excuse("There is no scene");
        game.Excuse("could not be loaded");
    }
}
