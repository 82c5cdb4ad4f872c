namespace Game.App;

/// <summary>
/// Adds a signed amount to one of the player's counters, which stops at 0 and at its cap, and announces, saves and reports it.
/// </summary>
public abstract class ChangeCounterCommand(int count, ResourceCode resource) : AbstractCommand
{
    protected int Count => count;

    protected abstract BindableProperty<int> Counter(UserViewModel user);

    protected abstract void Announce(int total);

    protected override void OnExecute()
    {
        var counter = Counter(this.GetSystem<UserSystem>().GetDefaultUserViewModel());
        var total = counter.Value = (int)Math.Clamp((long)counter.Value + count, 0, LoadedValues.CounterCap);
        Announce(total);
        this.SendEvent(new NeedSaveModelsEvent());
        Global.SendPropBL(this, resource.Kind, resource.Id, count, total);
    }
}

/// <summary>Gives or takes coins.</summary>
public sealed class ChangeCoinCountCommand(int count) : ChangeCounterCommand(count, ResourceCode.Coins)
{
    protected override BindableProperty<int> Counter(UserViewModel user) => user.Coins;

    protected override void Announce(int total) => this.SendEvent(new ChangeCoinEvent(total));
}

/// <summary>Gives or takes hearts. None are taken while infinite hearts run.</summary>
public sealed class ChangeHeartCommand(int count) : ChangeCounterCommand(count, ResourceCode.Hearts)
{
    protected override BindableProperty<int> Counter(UserViewModel user) => user.Hearts;

    protected override void Announce(int total) => this.SendEvent(new ChangeHeartEvent(total));

    protected override void OnExecute()
    {
        if (Count >= 0 || !this.GetSystem<ResourcesSystem>().IsUpdateHeartsProp)
            base.OnExecute();
    }
}

/// <summary>Gives or takes hint props.</summary>
public sealed class ChangeHintPropCountCommand(int count) : ChangeCounterCommand(count, ResourceCode.Hints)
{
    protected override BindableProperty<int> Counter(UserViewModel user) => user.HintProps;

    protected override void Announce(int total) => this.SendEvent(new ChangeHintPropEvent(total));
}

/// <summary>Gives or takes extra-time props.</summary>
public sealed class ChangeExtraTimePropCountCommand(int count) : ChangeCounterCommand(count, ResourceCode.ExtraTimes)
{
    protected override BindableProperty<int> Counter(UserViewModel user) => user.ExtraTimeProps;

    protected override void Announce(int total) => this.SendEvent(new ChangeExtraTimePropEvent(total));
}
