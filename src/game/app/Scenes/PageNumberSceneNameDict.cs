/*
 * Maps a page to its scene's name: a level uses its member name, so Level7 gives "Level7", while
 * None or an undefined number throws.
 */
namespace Game.App;

/// <summary>Names the scene of each page.</summary>
public static class PageNumberSceneNameDict
{
    public static string GetSceneName(PageNumber pageNumber) => pageNumber switch
    {
        PageNumber.P000 => "P000Welcome",
        PageNumber.P001 => "MainScene",
        >= PageNumber.Level1 and <= PageNumber.Level30 => pageNumber.ToString(),
        _ => throw new ArgumentOutOfRangeException(nameof(pageNumber), pageNumber, "This page has no scene."),
    };
}
