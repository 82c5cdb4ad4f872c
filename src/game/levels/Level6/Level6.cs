namespace Game.Levels;

/// <summary>Homemade pasta: mix, knead, roll and cut the dough, boil it, fry a meat sauce and garnish the dish.</summary>
public sealed partial class Level6 : LevelBase
{
    private const string DoneSound = "SFX_Tips_Common_Complete";
    private const string PourOilSound = "SFX_Cooking_Common_PourOil", PourWaterSound = "SFX_Cooking_Common_PourWater";
    private const float Moment = 0.25f, Beat = 0.5f, Pause = 1;

    public Node stage1 = null!, stage2 = null!, stage3 = null!;
    public Node step1 = null!, step2 = null!, step3 = null!, step4 = null!, step5 = null!, step6 = null!;
    public Color fadeColor003, fadeColor004, fadeColor006;

    protected override void OnCreate()
    {
        base.OnCreate();
        Step1Start();
    }

    private static bool Near(Node one, Node other, float distance) => Vec2.Distance(one.XY, other.XY) < distance;

    private static bool Touches(InteractObject tool, Node target) =>
        InteractUtil.CastCollider2D(tool.TriggerCollider).Exists(hit => hit.Node == target);

    private static void CloseUntilDue(InteractContainer place, Action<InteractObject> onBind)
    {
        place.Interactable = false;
        place.Bind += onBind;
    }

    private static void SendHome(InteractObject thing)
    {
        thing.Interactable = true;
        thing.GoHome();
    }

    /// <summary>Swaps what was dropped for the pieces that the place's own track scatters.</summary>
    private static void Scatter(InteractObject dropped, InteractContainer place, Action then)
    {
        dropped.Node.Active = false;
        place.SequencerController.PlayTrack("AdsorbAni", then);
    }
}
