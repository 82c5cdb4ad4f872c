namespace Game.App;

/// <summary>Grants a bundle of rewards, or takes a price. Steps are shown to the player but never granted.</summary>
public sealed class ChangeGameToolsCountCommand(GameTools tools) : AbstractCommand
{
    protected override void OnExecute()
    {
        if (tools.Coins != 0)
            this.SendCommand(new ChangeCoinCountCommand(tools.Coins));
        if (tools.Hints != 0)
            this.SendCommand(new ChangeHintPropCountCommand(tools.Hints));
        if (tools.ExtraTimes != 0)
            this.SendCommand(new ChangeExtraTimePropCountCommand(tools.ExtraTimes));
        if (tools.InfiniteHearts != 0)
            this.SendCommand(new StartHeartPropCommand(tools.InfiniteHearts));
    }
}
