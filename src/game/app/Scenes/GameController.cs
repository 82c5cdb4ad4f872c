using System.Collections;

namespace Game.App;

/// <summary>The root of a level's scene. It keeps the loading screen up for a second and plays the level's music.</summary>
public sealed class GameController : PBase
{
    private const int PreloadSteps = 6;

    /// <summary>The sound event of the level's music, or empty.</summary>
    public string bgmKey = "";

    /// <summary>The root of the latest level, which may be gone.</summary>
    public static GameController Instance { get; private set; } = null!;

    public UiRect GameUITrans => gameUITrans;

    public UiRect PopupUITrans => popupUITrans;

    protected override void Initialize() => Instance = this;

    protected override IEnumerator Preload()
    {
        var pause = Wait.Seconds(1f / PreloadSteps);
        for (var step = 1; step <= PreloadSteps; step++)
        {
            Progress = (float)step / PreloadSteps;
            yield return pause;
        }
    }

    protected override void OnStartGame()
    {
        base.OnStartGame();
        if (bgmKey != "")
            SoundManager.ExecuteEvent(bgmKey);
    }

    protected override void DeInitialize()
    {
        if (bgmKey != "")
            SoundManager.ExecuteEvent(bgmKey + "_Stop");
    }
}
