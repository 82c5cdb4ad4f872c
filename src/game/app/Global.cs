namespace Game.App;

/// <summary>The little state that scenes, levels and popups share.</summary>
public static class Global
{
    public const int Default = Layers.Default;

    /// <summary>The layer of drop targets and fade areas: the pointer passes through it.</summary>
    public const int IgnoreRaycast = Layers.IgnoreRaycast;

    public const int IgnoreRaycastOrDefault = 1 << Default | 1 << IgnoreRaycast;

    // The names of material values.
    public const string MainTex = "_MainTex";
    public const string SourceTex = "_SourceTex";
    public const string Canvas1 = "_Canvas";
    public const string SourceTexSize = "_SourceTexSize";
    public const string MapRect = "_MapRect";
    public const string Alpha = "_Alpha";
    public const string Blend = "_Lerp";
    public const string Color = "_Color";
    public const string Fluid = "_Fluid";

    public static readonly Color TransparentColor = new(1, 1, 1, 0);

    /// <summary>The level's clock runs.</summary>
    public static bool IsStartPlaying;

    /// <summary>Buttons ignore the pointer.</summary>
    public static bool BlockUI;

    /// <summary>The things in a level ignore the pointer.</summary>
    public static bool BlockInteract;

    /// <summary>The play object under the finger.</summary>
    public static InteractObject? TouchObj;

    public static bool InLevel;
    public static bool DebugHideUI;

    /// <summary>
    /// Where the next level start comes from: 1 the recipe card; 2 retry, 3 next, 6 collect and 7 more coins after a win;
    /// 4 the pause popup; 5 a daily order; 8 retry after a failure.
    /// </summary>
    public static int LevelStartSource = 1;

    /// <summary>Where the store was opened from: 1 its button, 2 the coin counter, 3 a price that was too high.</summary>
    public static int StoreSource = 1;

    /// <summary>Why the next resource is gained. A screen sets it just before it grants one.</summary>
    public static GetSource GetSource;

    public static UseSource UseSource;
    public static InterstitialSource InterstitialSource;

    static Global() => FrameLoop.Resetting += () => IsStartPlaying = BlockUI = BlockInteract = InLevel = false;

    /// <summary>Reports that a resource changed by a signed amount and now stands at a total.</summary>
    public static void SendPropBL(IArchitectureUser command, int kind, int id, int change, int total)
    {
        var recipes = command.GetSystem<RecipeSystem>();
        object level = InLevel ? recipes.CurrentData.Index + 1 : "";
        if (change >= 0)
        {
            command.Report(new BrasslogGetResourceEvent(kind, id, change, total, GetSource.ToString(), level));
            return;
        }
        recipes.SetUseSource();
        command.Report(new BrasslogUseResourceEvent(kind, id, -change, total, UseSource.ToString(), level));
    }
}
