namespace Game.Screens;

/// <summary>What a <see cref="BindResourcesNum"/> counts.</summary>
public enum ResourcesBar
{
    Coin,
    Star,
}

/// <summary>Shows the player's coins as they change, or the stars as they stand when it starts.</summary>
public sealed class BindResourcesNum : BehaviourController
{
    public ResourcesBar resourcesBar;
    public Label resourceNum = null!;

    protected override void OnStart()
    {
        if (resourcesBar == ResourcesBar.Coin)
            this.GetSystem<UserSystem>().GetDefaultUserViewModel().Coins.Register(Show, callNow: true).EndWith(Node);
        else
            Show(this.GetSystem<RecipeSystem>().ObtainedStars);
    }

    private void Show(int count) => resourceNum.Text = $"{count}";
}
