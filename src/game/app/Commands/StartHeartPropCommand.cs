namespace Game.App;

/// <summary>Grants seconds of infinite hearts, on top of any that are left.</summary>
public sealed class StartHeartPropCommand(int count) : AbstractCommand
{
    protected override void OnExecute()
    {
        this.SendEvent(new ChangeInfiniteHeartNumEvent(count));
        var (kind, id) = ResourceCode.InfiniteHearts;
        Global.SendPropBL(this, kind, id, count, -this.GetModel<UserModel>().Repository.InfiniteHeartNum);
    }
}
