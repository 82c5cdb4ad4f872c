namespace Game.Rules;

/// <summary>The main page's button that shows how far it is to the next star box.</summary>
public sealed class StarChest : UIObject
{
    private const int MainButtonNumber = 7;

    public Label starText = null!;

    /// <summary>The fill, which is scaled along x.</summary>
    public Node bar = null!;

    private List<StarBoxTemplate> _starBoxTemplate = [];
    private int _currentStar;

    /// <summary>The index of the first box that is not reached; the last one when all are.</summary>
    public int GetCurrentStage() =>
        Math.Min(_starBoxTemplate.Count(box => box.totalStars <= _currentStar), _starBoxTemplate.Count - 1);

    protected override void OnStart()
    {
        SetClick(OpenBoxes);
        _currentStar = this.GetSystem<RecipeSystem>().ObtainedStars;
        _starBoxTemplate = [.. StarBoxTemplateByte.Instance.Arr("").OrderBy(box => box.totalStars)];
        if (GetCurrentStage() is not (>= 0 and var stage))
            return;
        var (previous, target) = (stage == 0 ? 0 : _starBoxTemplate[stage - 1].totalStars, _starBoxTemplate[stage].totalStars);
        bar.Scale = (Math.Min(1, (float)(_currentStar - previous) / (target - previous)), 1, 1);
        starText.Text = $"{_currentStar} / {target} ";
    }

    private void OpenBoxes()
    {
        this.Report(new BrasslogMainButtonEvent(MainButtonNumber));
        UIPopupBase.Create<UIPopupStarBox>(UIPopupStarBox.TemplatePath);
    }
}
