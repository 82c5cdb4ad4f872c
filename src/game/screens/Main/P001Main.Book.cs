namespace Game.Screens;

// The book's pages: where they lie, the pool they come from, and turning them by button.
public sealed partial class P001Main
{
    /// <summary>How far right of a centred page the spine lies, in pixels.</summary>
    public const float SpineShift = 34.75f;

    private const float CameraDistance = 100;
    private const string TurnSound = "SFX_Common_UI_PageTurn";

    /// <summary>The camera's tilt in degrees, which makes a lifted page rise on the screen.</summary>
    public float swivelAngle = -20;

    public Node uiCameraTrans = null!;
    public Node basePageObj = null!;
    public RecipePageController basePage = null!;

    /// <summary>The page after the last recipes. It lies under all the others and never turns.</summary>
    public RecipePageController continuedPage = null!;

    public UiRect particleCanvas = null!;

    private readonly List<RecipePageController> AllPage = [];
    private readonly Stack<RecipePageController> recycledPage = [];
    private readonly List<RecipePageController> nextTurningPage = [], lastTurningPage = [];
    private RecipeSystem _recipeSystem = null!;

    /// <summary>The number of the continued page.</summary>
    public int maxPageIndex { get; private set; }

    /// <summary>The number of the page in view, from 1. A button changes it as the turn begins, a drag as it ends.</summary>
    public int currentPageIndex { get; private set; } = 1;

    public RecipePageController currentPage { get; private set; } = null!;

    /// <summary>Whether no page is held or turning.</summary>
    public bool IsAtRest => _drag == DragState.None && nextTurningPage.Count + lastTurningPage.Count == 0;

    private static RecipePageController TakeLatest(List<RecipePageController> turning)
    {
        var page = turning[^1];
        turning.Remove(page);
        return page;
    }

    private void OpenBook()
    {
        InitBasePage();
        _recipeSystem = this.GetSystem<RecipeSystem>();
        maxPageIndex = _recipeSystem.GetMaxPage() + 1;
        if (_recipeSystem.CurrentData.Key != "")
            currentPageIndex = _recipeSystem.CurrentData.Index / RecipeSystem.RecipesPerPage + 1;
        currentPage = InitPage(currentPageIndex);
        continuedPage.Init(maxPageIndex, maxPageIndex, [], isContinue: true);
        currentPage.SetGroup(visible: true, interact: true);
        ShowPageButtons();
    }

    // The pages are stretched and raised by what the tilt takes away, so that a flat one looks as it was drawn.
    private void InitBasePage()
    {
        uiCameraTrans.LocalEuler = uiCameraTrans.LocalEuler with { X = swivelAngle };
        var (tilt, scale) = (float.DegreesToRadians(Math.Abs(swivelAngle)), gameUITrans.Node.Scale);
        basePageObj.Scale = scale with { Y = scale.Y / MathF.Cos(tilt) };
        basePageObj.XY = (-scale.X * UiRect.Of(basePageObj).Width / 2, MathF.Tan(tilt) * CameraDistance);
        LayOnBasePage(continuedPage.Node);
        basePageObj.XY += Vec2.Right * SpineShift * scale.X;
        LayOnBasePage(particleCanvas.Node);
        basePage.SetGroup(visible: false, interact: false);
    }

    private void LayOnBasePage(Node node)
    {
        node.SetParent(basePageObj.Parent);
        (node.LocalPosition, node.LocalRotation) = (basePageObj.LocalPosition, basePageObj.LocalRotation);
        node.Scale = basePageObj.Scale;
    }

    private RecipePageController InitPage(int number)
    {
        if (!recycledPage.TryPop(out var page))
        {
            AllPage.Add(page = basePageObj.Clone().Require<RecipePageController>());
            page.Node.Position = basePageObj.Position;
        }

        if (page.PageIndex == number)
            return page;
        if (_recipeSystem.GetPageRecipes(number) is { Count: > 0 } recipes)
        {
            page.Init(number, maxPageIndex, recipes, isContinue: false);
            page.InitEvent(OnDown, OnDrag, OnUp);
        }
        else
            LogError($"获取第{number}页菜谱数据出错");
        return page;
    }

    /// <summary>Puts a page into view, flat or turned over, without letting it be touched.</summary>
    private RecipePageController LayOut(int number, float turn)
    {
        var page = number == maxPageIndex ? continuedPage : InitPage(number);
        page.SetProgress(turn);
        page.SetGroup(visible: true, interact: page.isContinuePage);
        return page;
    }

    private void RecyclePage(RecipePageController? page)
    {
        if (page is null or { isContinuePage: true })
            return;
        if (page.IsPlaying)
            LogError($"回收正在播动画的页数:第{page.PageIndex}页");
        recycledPage.Push(page);
        page.SetGroup(visible: false, interact: false);
    }

    private void CheckEscapePage()
    {
        RecipePageController?[] known =
            [.. recycledPage, .. nextTurningPage, .. lastTurningPage, currentPage, nextPage, lastPage];
        foreach (var page in AllPage.Where(page => !known.Contains(page)))
        {
            LogError($"回收异常菜谱页:{page.PageIndex}");
            RecyclePage(page);
        }
    }

    // The page underneath becomes current at once. A page that is on its way back is sent forward again instead.
    private void NextPage()
    {
        if (_drag != DragState.None || currentPageIndex >= maxPageIndex)
            return;
        currentPageIndex++;
        var page = currentPage;
        if (lastTurningPage.Count > 0)
            page = TakeLatest(lastTurningPage);
        else
            currentPage = LayOut(currentPageIndex, turn: 0);

        BeginTurn(page, nextTurningPage);
        page.PlayForward(() =>
        {
            RecyclePage(page);
            nextTurningPage.Remove(page);
            FinishTurn();
        });
    }

    // The page in view stays current until the one that comes back has covered it.
    private void LastPage()
    {
        if (_drag != DragState.None || currentPageIndex <= 1)
            return;
        currentPageIndex--;
        var page = nextTurningPage.Count > 0 ? TakeLatest(nextTurningPage) : LayOut(currentPageIndex, turn: 1);

        BeginTurn(page, lastTurningPage);
        page.PlayBackward(() =>
        {
            lastTurningPage.Remove(page);
            RecyclePage(currentPage);
            currentPage = page;
            FinishTurn();
        });
    }

    private void BeginTurn(RecipePageController page, List<RecipePageController> turning)
    {
        turning.Add(page);
        page.SetGroup(visible: true, interact: false);
        bg.Interactable = false;
        ShowPageButtons();
        SoundManager.ExecuteEvent(TurnSound);
    }

    private void FinishTurn()
    {
        currentPage.SetGroup(visible: true, interact: true);
        bg.Interactable = IsAtRest;
        ShowPageButtons();
        CheckEscapePage();
    }

    // The motes twinkle over the dishes of a recipe page; the page that ends the book has none, nor the room for them.
    private void ShowPageButtons() => (lastPageBtn.Node.Active, nextPageBtn.Node.Active, particleCanvas.Node.Active) =
        (currentPageIndex > 1, currentPageIndex < maxPageIndex, currentPageIndex < maxPageIndex);
}
