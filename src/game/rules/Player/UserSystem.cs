namespace Game.Rules;

/// <summary>Offers the player's counters as values that a screen can follow.</summary>
public sealed class UserSystem : AbstractSystem
{
    private UserViewModel? _defaultUserViewModel;

    public UserViewModel GetDefaultUserViewModel() => _defaultUserViewModel ??= new(this.GetModel<UserModel>().Repository);
}

/// <summary>The player's counters. A value set here is in the saved record at once; the record is never set directly.</summary>
public sealed class UserViewModel(UserEntry record)
{
    public readonly BindableProperty<int> Coins = Mirror.Of(record.Coins, value => record.Coins = value);
    public readonly BindableProperty<int> Hearts = Mirror.Of(record.Hearts, value => record.Hearts = value);
    public readonly BindableProperty<int> Stars = Mirror.Of(record.Stars, value => record.Stars = value);
    public readonly BindableProperty<int> HintProps = Mirror.Of(record.HintProps, value => record.HintProps = value);
    public readonly BindableProperty<int> ExtraTimeProps =
        Mirror.Of(record.ExtraTimeProps, value => record.ExtraTimeProps = value);
    public readonly BindableProperty<int> StepProps = Mirror.Of(record.StepProps, value => record.StepProps = value);
}
