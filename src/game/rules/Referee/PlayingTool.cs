namespace Game.Rules;

/// <summary>The referee of a level: runs its clock and its life bar, offers the revive, and awards the result.</summary>
public sealed partial class PlayingTool : BehaviourController
{
    private const int FullLife = 10;
    private const int HurrySeconds = 15;

    public Node countDown = null!;
    public Label text = null!;

    /// <summary>The model of the text that floats up to height 0 when time is added.</summary>
    public Label addTimeText = null!;

    public Picture timeBar = null!;
    public Node heartCounting = null!;
    public List<Picture> hearts = [];

    private RecipeSystem _recipeSystem = null!;
    private CameraSnapshot? _snapshot;
    private PlayMode _playMode;

    // Seconds left. Outside the timed mode it runs on below zero, for the analytics.
    private int _limitTime;

    // Life, in half-hearts.
    private int _heart;

    private int _rebirthTime;
    private GameState gameState;
    private float counting;

    private enum GameState
    {
        Idle,
        Play,
        Pause,
        Complete,
        Finish,
    }

    /// <summary>The referee of the latest level, which may be gone.</summary>
    public static PlayingTool Instance { get; private set; } = null!;

    private bool IsOver => gameState is GameState.Complete or GameState.Finish;

    protected override void OnStart()
    {
        Instance = this;
        Listen<GameStartEvent>(_ => gameState = GameState.Play);
        Listen<GamePauseEvent>(_ => PauseGame());
        Listen<GameResumeEvent>(_ => ResumeGame());
        Listen<GameCompleteEvent>(OnGameComplete);
        Listen<IncreaseTimeEvent>(OnIncreaseTime);
        Listen<IncreaseHeartEvent>(OnIncreaseHeart);

        _snapshot = World.Find("SnapShotCamera")?.Get<CameraSnapshot>();
        _recipeSystem = this.GetSystem<RecipeSystem>();
        _playMode = _recipeSystem.PlayMode;
        _limitTime = _lastTime = _recipeSystem.GetLimitTime();
        _heart = FullLife;
        countDown.Active = _playMode == PlayMode.TimedMode;
        heartCounting.Active = _playMode == PlayMode.TaskMode;
        ShowTime();
        StartSteps();
    }

    protected override void OnLateUpdate()
    {
        if (!Global.IsStartPlaying || gameState != GameState.Play || (counting += Clock.Delta) < 1)
            return;
        counting--;
        ChangeTime(-1);
    }

    private void ChangeTime(int seconds)
    {
        _limitTime += seconds;
        if (_playMode != PlayMode.TimedMode)
            return;
        _limitTime = Math.Max(_limitTime, 0);
        ShowTime();
        if (_limitTime == 0)
            OfferRebirth();
    }

    private void ShowTime()
    {
        text.Text = $"{_limitTime / 60:D2}:{_limitTime % 60:D2}";
        timeBar.FillAmount = (float)_limitTime / _recipeSystem.GetLimitTime();
        timeBar.Sprite = Sprites.Get(_limitTime > HurrySeconds ? "Ui_BarFillGreen" : "Ui_BarFillRed");
    }

    private void OnIncreaseTime(IncreaseTimeEvent e)
    {
        if (e.Time > 0)
        {
            FloatAddedTime(e.Time);
            Count(ExtraDic);

            // The step's start moves along, so that the gift is no part of its measured duration.
            _lastTime += e.Time;
            _extraTime += e.Time;
        }
        ChangeTime(e.Time);
    }

    private void FloatAddedTime(int seconds)
    {
        var copy = addTimeText.Node.Clone(addTimeText.Node.Parent).Require<Label>();
        (copy.Text, copy.Node.Active) = ($"+{seconds}s", true);
        copy.Node.MoveLocalYTo(0, 1).Eased(Ease.InCubic);
        copy.FadeTo(0, 1).Eased(Ease.InCubic).Then(copy.Node.Destroy);
    }

    private void OnIncreaseHeart(IncreaseHeartEvent e)
    {
        if (e.Heart < 0)
            Count(HeartDic, e.Heart);
        if (_playMode != PlayMode.TaskMode || (e.Heart > 0 && _heart >= FullLife))
            return;

        var wasAlive = _heart > 0;
        _heart = Math.Max(_heart + e.Heart, 0);
        for (var i = 0; i < hearts.Count; i++)
            hearts[i].FillAmount = _heart / 2f - i;
        if (wasAlive && _heart == 0)
            OfferRebirth();
    }

    private void OfferRebirth()
    {
        _rebirthTime++;
        var popup = UIPopupBase.Create<UIPopupRebirth>(UIPopupRebirth.TemplatePath);
        _snapshot?.Snap();
        popup.renderTexture = _snapshot?.renderTexture;
    }

    private void PauseGame()
    {
        if (gameState == GameState.Finish)
            return;
        if (!IsOver)
            gameState = GameState.Pause;
        if (Clock.Scale != 0)
            SoundManager.ExecuteEvent("Special_SFX_Global_Pause");
        Clock.Scale = 0;
    }

    private void ResumeGame()
    {
        Clock.Scale = 1;
        SoundManager.ExecuteEvent("Special_SFX_Global_Resume");
        if (Global.IsStartPlaying && !IsOver)
            gameState = GameState.Play;
    }

    private void OnGameComplete(GameCompleteEvent e)
    {
        if (gameState == GameState.Finish)
            return;
        gameState = e.Index == GameCompleteEvent.PlayOver ? GameState.Complete : GameState.Finish;
        if (gameState == GameState.Finish)
            AwardResult();
    }

    private void AwardResult()
    {
        switch (_playMode)
        {
            case PlayMode.TaskMode:
                this.GetSystem<DailyTaskSystem>().CompleteTask();
                UIPopupBase.Create<UIPopupCompleteTask>(UIPopupCompleteTask.TemplatePath);
                break;
            case PlayMode.FreeMode:
                UIPopupBase.Create<UIPopupComplete>(UIPopupComplete.TemplatePath).SetFreeMode();
                break;
            default:
                var stars = Math.Max(RecipeSystem.StarsPerRecipe - _rebirthTime, 1);
                _recipeSystem.CompleteRecipe(stars);
                UIPopupBase.Create<UIPopupComplete>(UIPopupComplete.TemplatePath).SetStarCount(stars);
                break;
        }
        this.SendEvent(new NeedSaveModelsEvent());
    }
}
