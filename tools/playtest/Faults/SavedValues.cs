using System.Text.Json.Nodes;
using ZRLibraryEngineSound;

namespace Playtest.Faults;

/// <summary>
/// For each file that the player's progress is saved in, a value that no play can produce, and how to see it used.
/// </summary>
internal sealed record SavedValues(Func<byte[], byte[]> Damage, Func<IArchitecture, string?> Stray)
{
    private static readonly Dictionary<string, SavedValues> ByFile = new()
    {
        // The coins carry the drill's mark, and a player without hearts could not enter the level.
        [nameof(UserModel)] = new(
            bytes => Change(bytes.DeserializeToUserEntry(), user => user.HintProps = -1_000_000).SerializeFast(),
            game => game.GetModel<UserModel>().Repository.HintProps < 0 ? "a negative count of hints" : null),
        [nameof(SettingsModel)] = new(
            bytes => Change(bytes.DeserializeToSettingsEntry(), settings => settings.Language = "Klingon").SerializeFast(),
            game => game.GetModel<SettingsModel>().Repository.Language == "Klingon" ? "an unknown language" : null),
        [nameof(RecipeModel)] = new(
            bytes => Change(bytes.DeserializeToRecipes(), recipes =>
                recipes.Recipe = recipes.Recipe.ToDictionary(pair => pair.Key, _ => 99)).SerializeFast(),
            game => game.GetModel<RecipeModel>().Recipes.Recipe.Values.Any(stars => stars > RecipeSystem.StarsPerRecipe)
                ? "more stars than a recipe has" : null),
        [nameof(DailyTaskModel)] = new(
            bytes => Change(bytes.DeserializeToDailyTaskData(), tasks => tasks.Date = -5).SerializeFast(),
            game => game.GetModel<DailyTaskModel>().TaskData.Date < 0 ? "a day before the first" : null),
        [nameof(DailyRewardsModel)] = new(
            bytes => Change(bytes.DeserializeToDailyRewardsData(), rewards => rewards.Date = -5).SerializeFast(),
            game => game.GetModel<DailyRewardsModel>().RewardsData.Date < 0 ? "a day before the first" : null),
        ["preferences"] = new(
            bytes =>
            {
                var json = JsonNode.Parse(bytes)!.AsObject();
                json[SoundPlayDataModel.prefsName_BGM] = "banana";
                return System.Text.Encoding.UTF8.GetBytes(json.ToJsonString());
            },
            _ => Preferences.Has(SoundPlayDataModel.prefsName_BGM)
                && Preferences.GetString(SoundPlayDataModel.prefsName_BGM) is not ("0" or "1")
                    ? "a music switch of neither 0 nor 1" : null),
    };

    /// <summary>The values of a saved file, or none for a file of the delivered content.</summary>
    public static SavedValues? Of(string path) => ByFile.GetValueOrDefault(Path.GetFileNameWithoutExtension(path));

    public byte[] Harm(string path) => Damage(File.ReadAllBytes(path));

    private static T Change<T>(T record, Action<T> change)
    {
        change(record);
        return record;
    }
}
