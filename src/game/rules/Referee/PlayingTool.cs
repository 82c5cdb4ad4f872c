using Engine.Input;

namespace Game.Rules;

/// <summary>The referee of a level: runs its clock and its life bar, offers the revive, and awards the result.</summary>
public sealed partial class PlayingTool : BehaviourController
{
    private const int FullLife = 10;
    private const int HurrySeconds = 15;

    /// <summary>
    /// How long the run-out clock waits for a finger still at work before it offers more time anyway, and how long what
    /// that finger let go has to land before the offer comes.
    /// </summary>
    public const float FingerWaitSeconds = 5, LandingSeconds = 0.5f;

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

    // Since the clock ran out with the finger down, and since it lifted; the screen that takes presses meanwhile.
    private float _overtime, _landing;
    private Node? _pressGuard;

    private enum GameState
    {
        Idle,
        Play,

        /// <summary>The clock has run out while the finger is still at work: the offer of more time waits for it.</summary>
        Overtime,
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
        if (gameState == GameState.Overtime)
        {
            WaitForFinger();
            return;
        }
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
            RunOut();
    }

    /// <summary>
    /// A move under way when the clock runs out is the player's to finish: the clock stays at 0, the finger's drag goes on
    /// and its let-go lands as any would, and may still finish the level; what it set going, such as a pour, plays to its
    /// end. Only then, or after a while, comes the offer.
    /// </summary>
    private void RunOut()
    {
        if (!FingerAtWork && !MoveUnderWay)
        {
            OfferRebirth();
            return;
        }
        (gameState, _overtime, _landing) = (GameState.Overtime, 0, -1);
    }

    private static bool FingerAtWork =>
        Pointer.IsHeld && (Pointer.Current.Pressed ?? Pointer.Current.Dragged) is { } held && held.Exists();

    private static bool MoveUnderWay => World.FindAll<IMoveUnderWay>().Exists(move => move.IsUnderWay);

    private void WaitForFinger()
    {
        _overtime += Clock.Delta;
        if (_landing < 0 && !FingerAtWork)
        {
            // No new press starts meanwhile, in the kitchen or on the buttons.
            _landing = 0;
            _pressGuard = World.Find(SceneRootWords.PopupRootName)?.Block(Color.Clear).Named("PressGuard").Node;
        }
        else if (_landing >= 0)
            _landing += Clock.Delta;
        if (_overtime >= FingerWaitSeconds || (_landing >= LandingSeconds && !MoveUnderWay))
            OfferRebirth();
    }

    private void EndOvertime()
    {
        _pressGuard?.Destroy();
        _pressGuard = null;
        if (gameState == GameState.Overtime)
            gameState = GameState.Play;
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
        EndOvertime();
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
        EndOvertime();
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
