namespace Game.App;

/// <summary>Passes the game's analytics events on to the client, and gives each the level that the player is at.</summary>
public sealed class CustomBrasslogSystem : AbstractSystem
{
    protected override void OnInit()
    {
        Architecture.Find<IBrasslogCustomModel>()?.SetEventParamCustomDelegate("level", () => CurrentLevel());
        this.RegisterEvent<BrasslogEvent>(this.GetSystem<BrasslogSystem>().Track);
    }

    private int CurrentLevel() =>
        Global.InLevel ? this.GetSystem<RecipeSystem>().CurrentData.Index + 1 : this.GetModel<RecipeModel>().GetUnlockIndex();
}
