using Playtest.Playing;

namespace Playtest.Screens;

/// <summary>Every screen and popup, with the way to it from the main page of a first start. One line adds one.</summary>
internal static class ScreenList
{
    public static readonly (string Name, Action<GameSession> Show)[] All =
    [
        .. BookScreens.All,
        .. LevelScreens.All,
        .. ShopScreens.All,
        .. ShellScreens.All,
    ];
}
