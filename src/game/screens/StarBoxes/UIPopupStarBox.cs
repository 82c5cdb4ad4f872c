using Engine.Input;

namespace Game.Screens;

/// <summary>The ladder of star boxes. Its bar climbs by the stars won since the last visit and frees each box.</summary>
public sealed partial class UIPopupStarBox : UIPopupBase
{
    public const string TemplatePath = "Contents/P001Main/Template/UIPopupStarBox.template";

    private const float TopCellDepth = 210;
    private const float WaitSeconds = 1, ScrollSeconds = 1, ClimbSeconds = 2, SettleSeconds = 0.1f;
    private const float MarkerInSeconds = 0.3f, MarkerOutSeconds = 0.2f;

    // A bar that ends exactly at a box must not miss it by a rounding error.
    private const float Slack = 0.01f;

    /// <summary>From one cell to the next.</summary>
    public int interval = 336;

    /// <summary>What the content reaches beyond the lowest cell's reference point.</summary>
    public int topPosY = 100;

    /// <summary>The seconds that the marker stays up after a tap on the track.</summary>
    public int fadeTime = 3;

    public StarBoxChest starBoxChest = null!;
    public UiRect chestContent = null!;
    public Label currentStar = null!;

    /// <summary>The marker on the track.</summary>
    public Node currentIcon = null!;

    /// <summary>The track's filled part, and the track.</summary>
    public UiRect starBar = null!, bar = null!;

    public Scroller scrollRect = null!;
    public List<StarBoxChest> chestList = [];

    /// <summary>The track's touch area.</summary>
    public UIObject showProgress = null!;

    private UserEntry _userEntry = null!;
    private List<StarBoxTemplate> _starBoxTemplate = [];
    private int _currentStarNum, _currentStage, _lastStarNum, _lastStage;
    private bool _isShowing;
    private int _animIndex;

    /// <summary>Where the track begins, in the content's space.</summary>
    private float TrackBottom => bar.LowerOffset.Y - chestContent.Height;

    /// <summary>The mask stays up until the bar has arrived.</summary>
    public override void ShowComplete() { }

    protected override void OnStart()
    {
        _userEntry = this.GetModel<UserModel>().Repository;
        _starBoxTemplate = [.. StarBoxTemplateByte.Instance.Arr("").OrderBy(row => row.totalStars)];
        (_currentStarNum, _lastStarNum) = (this.GetSystem<RecipeSystem>().ObtainedStars, _userEntry.StarBoxLastNum);
        (_currentStage, _lastStage) = (StageOf(_currentStarNum), StageOf(_lastStarNum));
        currentStar.Text = $"{_currentStarNum}";

        showProgress.SetClick(PopMarker, doScale: false);
        showProgress.SetDragEvent(BeginScroll, Scroll, EndScroll);
        foreach (var row in _starBoxTemplate)
            AddCell(row);
        currentIcon.MoveToLast();
        chestContent.Height = topPosY - HeightOf(0);
        scrollRect.Progress = Vec2.Zero;
        starBar.Height = PlaceMarker(_lastStarNum);
        Tween.Later(WaitSeconds, ShowLastVisit).Unscaled().For(this);
    }

    /// <summary>The first box that a total does not reach; the last one when it reaches all.</summary>
    private int StageOf(int stars) =>
        Math.Min(_starBoxTemplate.Count(row => row.totalStars <= stars), _starBoxTemplate.Count - 1);

    private float HeightOf(int cell) => chestList[cell].RefPos.Node.LocalXY.Y;

    private void AddCell(StarBoxTemplate row)
    {
        var cell = starBoxChest.Node.Clone(chestContent.Node).Require<StarBoxChest>();
        var cellsAbove = _starBoxTemplate.Count - 1 - chestList.Count;
        (cell.Node.LocalXY, cell.Node.Active) = ((starBoxChest.Node.LocalXY.X, -cellsAbove * interval - TopCellDepth), true);
        chestList.Add(cell);
        cell.Init(row, _lastStage, _currentStarNum);
        cell.SetDrag(BeginScroll, Scroll, EndScroll);
    }

    private void BeginScroll(Node _, PointerEvent pointer) => scrollRect.OnDragBegin(pointer);

    private void Scroll(Node _, PointerEvent pointer) => scrollRect.OnDrag(pointer);

    private void EndScroll(Node _, PointerEvent pointer) => scrollRect.OnDragEnd(pointer);

    private void PopMarker()
    {
        if (_isShowing)
            return;
        _isShowing = true;
        currentIcon.ScaleTo(Vec3.One, MarkerInSeconds).Eased(Ease.OutElastic).Unscaled();
        currentIcon.ScaleTo(Vec3.Zero, MarkerOutSeconds).After(fadeTime).Unscaled().Then(() => _isShowing = false);
    }

    private void ShowLastVisit()
    {
        FreeReachedBoxes();
        _userEntry.StarBoxLastNum = _currentStarNum;
        ScrollTo(_lastStage, ScrollSeconds).Then(Climb);
    }

    private void Climb()
    {
        var seconds = _currentStarNum == _lastStarNum ? SettleSeconds : ClimbSeconds;
        starBar.ResizeTo((starBar.Width, PlaceMarker(_currentStarNum)), seconds).Unscaled()
            .WhenUpdated(FreeReachedBoxes).Then(base.ShowComplete);

        // The second box is in view already.
        if (_currentStage != 1 && _currentStage != _lastStage)
            ScrollTo(_currentStage, ClimbSeconds);
    }

    private Tween ScrollTo(int stage, float seconds)
    {
        var cellsAbove = chestList.Count - stage - 1;
        var place = cellsAbove == 0 ? 0 : -HeightOf(0) / chestList.Count * cellsAbove - topPosY - bar.LowerOffset.Y;
        var furthest = Math.Max(0, chestContent.Height - scrollRect.Rect.Height);
        return chestContent.SlideYTo(Math.Clamp(place, 0, furthest), seconds).Unscaled();
    }

    /// <summary>Puts the marker at a total of stars, and gives the height of a bar that reaches it.</summary>
    private float PlaceMarker(int stars)
    {
        var stage = StageOf(stars);
        var (from, starsBelow) = stage == 0 ? (TrackBottom, 0) : (HeightOf(stage - 1), _starBoxTemplate[stage - 1].totalStars);
        var y = Mathx.Lerp(from, HeightOf(stage), Mathx.Progress(starsBelow, _starBoxTemplate[stage].totalStars, stars));
        currentIcon.LocalXY = currentIcon.LocalXY with { Y = y };
        return y - TrackBottom;
    }

    private void FreeReachedBoxes()
    {
        if (_currentStarNum == _lastStarNum)
            return;
        while (_animIndex < chestList.Count && starBar.Height + Slack >= HeightOf(_animIndex) - TrackBottom)
            chestList[_animIndex++].PlayScaleStarAnim();
    }
}
