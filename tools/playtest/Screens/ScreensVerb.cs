/*
 * Runs each chosen entry of ScreenList in a game session of its own and saves a picture of it,
 * once per chosen language. Run checks the arguments and picks languages and screens; Shoot does
 * the work for one language and gathers the pictures on a contact sheet. A PlayFailedException
 * costs only its own screen, but makes the verb return false.
 */
using Playtest.Playing;

namespace Playtest.Screens;

/// <summary>Takes a picture of every screen and popup in the running game.</summary>
internal sealed class ScreensVerb : IVerb
{
    /// <summary>
    /// Time between an action's end and its picture. Anything short-lived that a screen shows has
    /// to last through it.
    /// </summary>
    private const float SettlingSeconds = 1.5f;

    public string Usage => "screens [--language NAME|all] [--only PART-OF-NAME] --shots DIR";

    public bool Run(Arguments arguments)
    {
        var (folder, only) = (arguments.Required("--shots"), arguments.Value("--only") ?? "");
        var wanted = arguments.Value("--language") ?? nameof(ZRLanguage.English);
        var offered = LocaleUtil.ValidLanguageList.ConvertAll(entry => entry.SystemLanguage.ToString());
        // Language names match in any case, but "all" must be in lower case.
        var languages = offered.FindAll(name => wanted == "all" || name.Equals(wanted, StringComparison.OrdinalIgnoreCase));
        if (languages.Count == 0)
            throw new UsageException($"The languages are {string.Join(", ", offered)}.");

        var screens = ScreenList.All.Where(screen => screen.Name.Contains(only, StringComparison.Ordinal)).ToList();
        // Count visits every language even after one has failed. With "all", each gets its own
        // subfolder, since the picture names are the same in all of them.
        return languages.Count(name => !Shoot(screens, name, wanted == "all" ? Path.Combine(folder, name) : folder)) == 0;
    }

    private static bool Shoot(List<(string Name, Action<GameSession> Show)> screens, string language, string folder)
    {
        Directory.CreateDirectory(folder);
        var (sheet, failures) = (new ContactSheet(columns: 10), 0);
        foreach (var (name, show) in screens)
        {
            try
            {
                using var game = new GameSession().Launch();
                // The language is changed before show runs, so that what show creates comes up in
                // it.
                game.Architecture.SendCommand(new ChangeLanguageCommand(language));
                show(game);
                game.Player.Wait(SettlingSeconds);
                sheet.AddScreen(name, Path.Combine(folder, name + ".png"));
            }
            catch (PlayFailedException failure)
            {
                failures++;
                Console.WriteLine($"{name}: FAILED, {failure.Message}");
            }
        }

        var path = Path.Combine(folder, "screens.png");
        sheet.Save(path);
        Console.WriteLine($"{language}: {screens.Count - failures} of {screens.Count} screens, {path}");
        return failures == 0;
    }
}
