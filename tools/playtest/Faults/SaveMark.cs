/*
 * Write derives a value for each model from one mark, and Missing derives them again and names the
 * models that differ. Write changes the models only in memory, so the drills then make the game
 * lose focus or quit to have them saved. Read takes the mark back from the coins, which hold it
 * whole.
 */
namespace Playtest.Faults;

/// <summary>Writes one number into all five saved models, so that a save that is not whole gives itself away.</summary>
internal static class SaveMark
{
    private const int Recipes = 30, TaskCounts = 3;

    /// <summary>
    /// Mark 1231, for example, gives unlock index 1, both switches off and two tasks; the next mark
    /// differs in every model.
    /// </summary>
    public static void Write(IArchitecture game, int mark)
    {
        var (settings, tasks) = (game.GetModel<SettingsModel>().Repository, game.GetModel<DailyTaskModel>().TaskData);
        game.GetModel<UserModel>().Repository.Coins = mark;
        game.GetModel<RecipeModel>().Recipes.UnlockIndex = mark % Recipes;
        // A new dictionary leaves no key of an earlier mark behind.
        game.GetModel<DailyRewardsModel>().RewardsData.RewardsDict = new() { [$"{mark}"] = true };
        (settings.ShakeOn, settings.SfxOn) = ((mark & 1) == 0, (mark & 2) == 0);
        // The 1 keeps the list from becoming empty, as the next Write copies its first task again.
        tasks.Tasks = [.. Enumerable.Repeat(tasks.Tasks[0], 1 + mark % TaskCounts)];
    }

    public static int Read(IArchitecture game) => game.GetModel<UserModel>().Repository.Coins;

    /// <summary>The models that do not carry the mark.</summary>
    public static List<string> Missing(IArchitecture game, int mark)
    {
        var settings = game.GetModel<SettingsModel>().Repository;
        (string Model, bool HasMark)[] checks =
        [
            (nameof(UserModel), Read(game) == mark),
            (nameof(RecipeModel), game.GetModel<RecipeModel>().Recipes.UnlockIndex == mark % Recipes),
            (nameof(DailyRewardsModel), game.GetModel<DailyRewardsModel>().IsObtained($"{mark}")),
            (nameof(SettingsModel), (settings.ShakeOn, settings.SfxOn) == ((mark & 1) == 0, (mark & 2) == 0)),
            (nameof(DailyTaskModel), game.GetModel<DailyTaskModel>().TaskData.Tasks.Count == 1 + mark % TaskCounts),
        ];
        return [.. checks.Where(check => !check.HasMark).Select(check => check.Model)];
    }
}
