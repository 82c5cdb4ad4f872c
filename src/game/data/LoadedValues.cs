namespace Game.Data;

/// <summary>
/// Brings loaded values that no play can produce back into range, field by field, so that one wrong number costs the player
/// that number rather than the whole record. Each change is logged with its file and field.
/// </summary>
public static class LoadedValues
{
    /// <summary>The most of any counter: coins, hearts, props, stars. Play stops there too.</summary>
    public const int CounterCap = 99_999_999;

    /// <summary>The longest stretch of infinite hearts, in seconds. A reward gives hours of it.</summary>
    public const int LongestInfiniteHearts = 365 * 24 * 60 * 60;

    public static void Check(this UserEntry user, string file)
    {
        user.Hearts = Count(file, nameof(user.Hearts), user.Hearts);
        user.Coins = Count(file, nameof(user.Coins), user.Coins);
        user.Stars = Count(file, nameof(user.Stars), user.Stars);
        user.HintProps = Count(file, nameof(user.HintProps), user.HintProps);
        user.ExtraTimeProps = Count(file, nameof(user.ExtraTimeProps), user.ExtraTimeProps);
        user.StepProps = Count(file, nameof(user.StepProps), user.StepProps);
        user.StarBoxLastNum = Count(file, nameof(user.StarBoxLastNum), user.StarBoxLastNum);
        user.InfiniteHeartNum = Within(file, nameof(user.InfiniteHeartNum), user.InfiniteHeartNum, -LongestInfiniteHearts, 0);
        foreach (var (key, package) in user.PackageData)
            package.PurchaseCount = Count(file, $"{nameof(user.PackageData)}[{key}].PurchaseCount", package.PurchaseCount);
    }

    public static void Check(this SettingsEntry settings, string file, Func<string> deviceLanguage)
    {
        if (string.IsNullOrEmpty(settings.Language) || IsLanguage(settings.Language))
            return;
        var language = deviceLanguage();
        Log.Error($"{file}: {nameof(settings.Language)} \"{settings.Language}\" is no language, so it is {language}");
        settings.Language = language;
    }

    public static void Check(this Recipes recipes, string file, int recipeCount)
    {
        recipes.UnlockIndex = Within(file, nameof(recipes.UnlockIndex), recipes.UnlockIndex, 0, recipeCount);
        foreach (var key in recipes.Recipe.Keys.ToList())
            recipes.Recipe[key] =
                Within(file, $"{nameof(recipes.Recipe)}[{key}]", recipes.Recipe[key], 0, RecipeSystem.StarsPerRecipe);
    }

    /// <summary>A day before the first is no day; the model then takes the next day's for a new one.</summary>
    public static void Check(this DailyTaskData tasks, string file) =>
        tasks.Date = Within(file, nameof(tasks.Date), tasks.Date, 0, int.MaxValue);

    public static void Check(this DailyRewardsData rewards, string file) =>
        rewards.Date = Within(file, nameof(rewards.Date), rewards.Date, 0, int.MaxValue);

    // Only names: a number would parse as well, and would stand for a language that no one chose.
    private static bool IsLanguage(string name) =>
        !char.IsAsciiDigit(name[0]) && name[0] != '-' && Enum.TryParse<ZRLanguage>(name, out var language)
        && Enum.IsDefined(language);

    private static int Count(string file, string field, int value) => Within(file, field, value, 0, CounterCap);

    private static int Within(string file, string field, int value, int least, int most)
    {
        var kept = Math.Clamp(value, least, most);
        if (kept != value)
            Log.Error($"{file}: {field} {value} is outside {least} to {most}, so it is {kept}");
        return kept;
    }
}
