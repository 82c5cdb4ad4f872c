namespace Game.Rules;

/// <summary>The recipe book, the level being played and its stages, and what a won level earns.</summary>
public sealed class RecipeSystem : AbstractSystem
{
    public const int RecipesPerPage = 6;
    public const int StarsPerRecipe = 3;

    private const int DefaultLimitSeconds = 300;

    /// <summary>The recipes in the order of the book.</summary>
    public readonly List<RecipeItemData> RecipeData = [];

    /// <summary>For each stage of the running level, the sum of the <see cref="RecipeStageEvent"/> states it has had.</summary>
    public readonly List<int> RecipeStageData = [];

    private RecipeModel recipeModel = null!;
    private UserEntry _userEntry = null!;
    private List<StarBoxTemplate> _starBoxTemplate = [];

    /// <summary>The recipe being played or about to be.</summary>
    public RecipeItemData CurrentData { get; private set; }

    public PlayMode PlayMode { get; private set; } = PlayMode.TimedMode;

    /// <summary>Whether the level opens with its recipe card.</summary>
    public bool ShowPopup { get; private set; }

    public int TotalStar => StarsPerRecipe * RecipeData.Count;

    public int ObtainedStars { get; private set; }

    /// <summary>The first unfinished stage; the last one when all are finished.</summary>
    public int StageIndex => RecipeStageData.FindIndex(state => (state & RecipeStageEvent.Finished) == 0) is >= 0 and var open
        ? open
        : Math.Max(RecipeStageData.Count - 1, 0);

    private RecipeTemplate? CurrentRow =>
        string.IsNullOrEmpty(CurrentData.Key) ? null : RecipeTemplateByte.Instance.Tem(CurrentData.Key);

    public bool IsRecipeUnlock(int index) => recipeModel.GetUnlockIndex() >= index;

    /// <summary>The recipes on a page of the book. Pages count from 1.</summary>
    public List<RecipeItemData> GetPageRecipes(int page) => RecipeData.FindAll(data => data.Index / RecipesPerPage == page - 1);

    public int GetMaxPage() => (RecipeData.Count + RecipesPerPage - 1) / RecipesPerPage;

    /// <summary>The recipe with this key, or else the first one.</summary>
    public RecipeItemData GetRecipeData(string recipeKey) =>
        RecipeData.FirstOrDefault(data => data.Key == recipeKey, RecipeData[0]);

    public bool IsLastRecipe() => CurrentData.Index + 1 == RecipeData.Count;

    public int GetLimitTime() => CurrentRow?.Time ?? DefaultLimitSeconds;

    /// <summary>Chooses what the next level scene plays.</summary>
    public void SetLevel(RecipeItemData data, PlayMode playMode, bool showPopup)
    {
        (CurrentData, PlayMode, ShowPopup) = (data, playMode, showPopup);
        RecipeStageData.Clear();
        RecipeStageData.AddRange(new int[CurrentRow?.Hint ?? 0]);
    }

    /// <summary>Gives <see cref="ShowPopup"/> and clears it: the card is shown once.</summary>
    public bool TakeShowPopup()
    {
        var wanted = ShowPopup;
        ShowPopup = false;
        return wanted;
    }

    public void NextLevel()
    {
        if (CurrentData.Index < RecipeData.Count - 1)
            SetLevel(RecipeData[CurrentData.Index + 1], PlayMode.TimedMode, showPopup: true);
    }

    /// <summary>Starts the level's clock, unless it runs already.</summary>
    public void StartCooking()
    {
        if (Global.IsStartPlaying)
            return;
        Global.IsStartPlaying = true;
        this.Report(new BrasslogStepStartEvent(1, (int)PlayMode));
        this.SendEvent(new GameStartEvent());
    }

    public void SetUseSource() => Global.UseSource = !Global.IsStartPlaying ? UseSource.CoinBuy : PlayMode switch
    {
        PlayMode.TimedMode => UseSource.NormalLevel,
        PlayMode.TaskMode => UseSource.DailyTaskLevel,
        _ => UseSource.RelaxLevel,
    };

    /// <summary>Records a win. Only a better result than before counts.</summary>
    public void CompleteRecipe(int star)
    {
        Clock.Scale = 1;
        Global.IsStartPlaying = false;
        var key = CurrentData.Key ?? "";
        var before = recipeModel.GetRecipeStar(key);
        if (before >= star)
            return;

        recipeModel.RefreshStar(key, star, (uint)CurrentData.Index < RecipeData.Count ? CurrentData.Index : 0);
        ObtainedStars += star - before;
        foreach (var box in _starBoxTemplate.TakeWhile(box => box.totalStars <= ObtainedStars))
            if (_userEntry.StarBoxAward.TryAdd(box.key, false))
                this.Report(new BrasslogStarRewardEvent(0, box.key, ObtainedStars));
        this.SendEvent(new NeedSaveModelsEvent());
    }

    protected override void OnInit()
    {
        recipeModel = this.GetModel<RecipeModel>();
        _userEntry = this.GetModel<UserModel>().Repository;
        _starBoxTemplate = [.. StarBoxTemplateByte.Instance.Arr("").OrderBy(box => box.totalStars)];
        RecipeData.AddRange(RecipeTemplateByte.Instance.Arr("").OrderBy(row => row.Sort)
            .Select((row, index) => new RecipeItemData(row.key, row.Name, row.Icon, row.StateIcon, row.Main, index)));
        ObtainedStars = RecipeData.Sum(data => recipeModel.GetRecipeStar(data.Key));

        this.RegisterEvent<RecipeStageEvent>(OnStageReported);
        this.RegisterEvent<ResetRecipeStageEvent>(OnStageReset);
    }

    private void OnStageReported(RecipeStageEvent e)
    {
        if ((uint)e.StageIndex < RecipeStageData.Count)
            RecipeStageData[e.StageIndex] |= e.State;
    }

    private void OnStageReset(ResetRecipeStageEvent e)
    {
        if ((uint)e.StageIndex < RecipeStageData.Count)
            RecipeStageData[e.StageIndex] &= ~RecipeStageEvent.Finished;
    }
}
