using System.Diagnostics;
using Desktop.Phone;

namespace Playtest.Playing;

/// <summary>The whole game without a window, from its real launch on. Any step throws when something has gone wrong.</summary>
public sealed class GameSession : IDisposable
{
    private static readonly TimeSpan LoadingLimit = TimeSpan.FromMinutes(2);

    private readonly Watchdog _watchdog = new();

    /// <param name="seed">Decides the game's own chance and the player's.</param>
    /// <param name="dataFolder">A folder to keep; without one, this is a first start.</param>
    public GameSession(int seed = 1, string? dataFolder = null)
    {
        Host = new HeadlessHost(dataFolder, seed);
        Host.Stepped += _watchdog.Check;
        Player = new Player(this, seed);
    }

    public HeadlessHost Host { get; }
    public Player Player { get; }

    /// <summary>The game's systems, models and events.</summary>
    public IArchitecture Architecture => PanlorePatch.Interface;

    /// <summary>The page whose scene is up and has started, or none during a change.</summary>
    public PageNumber? Page => PanlorePatch.isReady && Architecture.GetSystem<LoadSceneSystem>() is { IsLoading: false } scenes
        ? scenes.CurrentSceneController?.SceneId
        : null;

    public UIPopupBase? TopPopup => Architecture.GetSystem<UIPopupSystem>().Top;

    public P001Main MainPage => World.Find<P001Main>() ?? throw new PlayFailedException("the main page is not shown");

    /// <summary>Starts the game and waits for the main page.</summary>
    public GameSession Launch()
    {
        DesktopPhone.Install(new PhoneSettings());
        Boot.Start();
        AwaitPage(PageNumber.P001);
        return this;
    }

    /// <summary>Closes the game as its window would, and starts it again on the same data folder.</summary>
    /// <param name="after">How long it stays closed.</param>
    public void Relaunch(TimeSpan after = default)
    {
        FrameLoop.Quit();
        Host.Time.Advance(after);
        Host.Restart();
        Launch();
    }

    /// <summary>
    /// Goes to a level as its card in the book does, whether or not it is unlocked, and closes what it opens with.
    /// </summary>
    public LevelBase Enter(int number, PlayMode mode = PlayMode.TimedMode)
    {
        var recipes = Architecture.GetSystem<RecipeSystem>();
        recipes.SetLevel(recipes.RecipeData[number - 1], mode, showPopup: false);
        Architecture.SendCommand(new GotoSceneCommand(PageOf(number)));
        return AwaitLevel(number);
    }

    /// <inheritdoc cref="Enter(int, PlayMode)"/>
    public T Enter<T>(PlayMode mode = PlayMode.TimedMode) where T : LevelBase => (T)Enter(Walkthrough.NumberOf(typeof(T)), mode);

    /// <summary>Goes to an unlocked level by pointer alone: through the book, the recipe's card and its play button.</summary>
    public LevelBase Cook(int number)
    {
        Player.OpenRecipe(number);
        Player.TapNow(AwaitPopup<UIPopupRecipeDetails>().playBtn);
        return AwaitLevel(number);
    }

    /// <summary>Waits for a level that is on its way, and closes what it opens with.</summary>
    public LevelBase AwaitLevel(int number)
    {
        AwaitPage(PageOf(number));
        ClosePopups();
        return LevelBase.Instance;
    }

    /// <summary>Waits until a popup of this type is on top and takes the pointer.</summary>
    public T AwaitPopup<T>() where T : UIPopupBase
    {
        Player.WaitUntil(() => TopPopup is T { overMask.Active: false }, what: typeof(T).Name);
        return (T)TopPopup!;
    }

    /// <summary>Taps popups away, by their cross or else by their lowest button, until there is none.</summary>
    public void ClosePopups()
    {
        while (TopPopup is { } popup)
        {
            Player.Tap(popup.closeBtn is { Active: true } cross ? cross : popup.Node.GetAllBelow<UIObject>()[^1].Node);
            Player.WaitUntil(() => TopPopup != popup, what: $"{popup.GetType().Name} to close");
        }
    }

    /// <summary>Files are read on other threads, so this wait is limited in real time and not in the game's.</summary>
    public void AwaitPage(PageNumber page)
    {
        var waited = Stopwatch.StartNew();
        do
        {
            if (waited.Elapsed > LoadingLimit)
                throw new PlayFailedException($"waited for the page {page}");
            Host.Step();
        }
        while (Page != page);
    }

    /// <summary>A list that gathers every event of a type from now on.</summary>
    public List<T> Record<T>()
    {
        var events = new List<T>();
        Architecture.RegisterEvent<T>(events.Add);
        return events;
    }

    /// <summary>Lets logged errors that contain this text pass, for tests that provoke them.</summary>
    public void Excuse(string text) => _watchdog.Excuse(text);

    public void Dispose()
    {
        _watchdog.Dispose();
        Host.Dispose();
    }

    private static PageNumber PageOf(int number) => PageNumber.Level1 + (number - 1);
}
