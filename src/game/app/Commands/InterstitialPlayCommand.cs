namespace Game.App;

/// <summary>Asks for an interstitial ad. A player who has not yet finished the first recipe is spared.</summary>
public sealed class InterstitialPlayCommand(InterstitialSource source) : AbstractCommand
{
    protected override void OnExecute()
    {
        if (this.GetModel<RecipeModel>().GetUnlockIndex() >= 1 && !this.GetSystem<DebugButtonsSystem>().BlockInterstitial)
            this.GetSystem<AdsSystem>().ShowInterstitial(source.ToString("D"));
    }
}
