namespace Game.Rules;

/// <summary>A stage of the running recipe, counted from 0, was finished or had its hint shown.</summary>
public readonly record struct RecipeStageEvent(int StageIndex, int State)
{
    public const int Finished = 1;
    public const int HintShown = 2;
}

/// <summary>A finished stage is open again.</summary>
public readonly record struct ResetRecipeStageEvent(int StageIndex);

/// <summary>The level's clock starts.</summary>
public readonly record struct GameStartEvent;

/// <summary>A popup covers the level.</summary>
public readonly record struct GamePauseEvent;

/// <summary>The last popup has closed.</summary>
public readonly record struct GameResumeEvent;

/// <summary>The level is won. It is sent twice: when play ends and when the finale has been shown.</summary>
public readonly record struct GameCompleteEvent(int Index)
{
    public const int PlayOver = 0;
    public const int FinaleOver = 1;
}

/// <summary>Adds seconds to the level's clock.</summary>
public readonly record struct IncreaseTimeEvent(int Time);

/// <summary>Changes the life bar of the task mode by a signed number of half-hearts.</summary>
public readonly record struct IncreaseHeartEvent(int Heart);

/// <summary>Hides the scene's UI roots whose flag is set and shows the others.</summary>
public readonly record struct HideUIEvent(bool HideGame, bool HideAnchor, bool HidePopup);

/// <summary>The number of used tissues lying about has changed by <paramref name="count"/>.</summary>
public readonly record struct TissueUsedCountChangeEvent(int count, Node? Tissue);

/// <summary>A step went wrong.</summary>
public readonly record struct StepFailed;

/// <summary>The debug switch that hides the UI has changed.</summary>
public readonly record struct DebugHideUIEvent;
