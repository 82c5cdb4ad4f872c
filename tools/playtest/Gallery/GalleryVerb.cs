/*
 * Builds a picture of each marked page and a contact sheet. Run gets the builders from Pages by
 * reflection, launches a fresh game for each one, lets the builder place its components, waits,
 * and takes the screen while that game is still alive. A PlayFailedException costs only its own
 * page, and the sheet is saved after the loop with the pages that came through.
 */
using System.Reflection;
using Playtest.Playing;

namespace Playtest.Gallery;

/// <summary>Pictures of the UI components, each placed as a screen of the game would place it, and a contact sheet.</summary>
internal sealed class GalleryVerb : IVerb
{
    private const float SettlingSeconds = 1;

    public string Usage => "gallery [--only PART-OF-NAME] --shots DIR";

    /// <summary>Every page, found by its mark.</summary>
    public static IEnumerable<(GalleryPageAttribute Page, Action<GalleryPage> Build)> Pages =>
        from type in typeof(GalleryVerb).Assembly.GetTypes()
        from method in type.GetMethods(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic)
        let mark = method.GetCustomAttribute<GalleryPageAttribute>()
        where mark is not null
        orderby mark.Name
        select (mark, method.CreateDelegate<Action<GalleryPage>>());

    public bool Run(Arguments arguments)
    {
        var (folder, only) = (arguments.Required("--shots"), arguments.Value("--only") ?? "");
        Directory.CreateDirectory(folder);
        var (sheet, shown, failures) = (new ContactSheet(columns: 6), 0, 0);
        foreach (var (page, build) in Pages.Where(page => page.Page.Name.Contains(only, StringComparison.Ordinal)))
        {
            try
            {
                using var game = new GameSession().Launch();
                build(new GalleryPage(game, page.Title));
                game.Player.Wait(SettlingSeconds);
                sheet.AddScreen(page.Name, Path.Combine(folder, page.Name + ".png"));
                shown++;
            }
            catch (PlayFailedException failure)
            {
                failures++;
                Console.WriteLine($"{page.Name}: FAILED, {failure.Message}");
            }
        }
        var path = Path.Combine(folder, "gallery.png");
        sheet.Save(path);
        Console.WriteLine($"{shown} of {shown + failures} pages, {path}");
        // A run that pictured nothing counts as failed, so an --only that matches no name cannot
        // pass for success.
        return failures == 0 && shown > 0;
    }
}
