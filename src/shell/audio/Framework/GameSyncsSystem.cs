/*
 * Listens for requests to change states, switches and game parameters, and writes the results into
 * the sync values held by the play model. Names are looked up in the loaded asset and stored as
 * unique ids. A parameter change also picks the switch of each group bound to that parameter.
 */
namespace ZRLibraryEngineSound.Framework;

/// <summary>Turns the names of states, switches and parameters into changes of the model. Unknown names are ignored.</summary>
public sealed class GameSyncsSystem : AbstractSystem
{
    private IUnRegister[] _subscriptions = [];

    private GameSyncValues Values => this.GetModel<SoundPlayDataModel>().Syncs;

    protected override void OnInit() => _subscriptions =
    [
        this.RegisterEvent<ChangeGroupStateQvent>(ChangeGroupState),
        this.RegisterEvent<ChangeGroupSwitchQvent>(ChangeGroupSwitch),
        this.RegisterEvent<ChangeGameParameterValueQvent>(ChangeGameParameterValue),
        this.RegisterEvent<ResetGameSyncsSettingQvent>(_ => Values.Clear_GameSyncsData()),
    ];

    protected override void OnReset() => Array.ForEach(_subscriptions, subscription => subscription.UnRegister());

    private void ChangeGroupState(ChangeGroupStateQvent change)
    {
        var group = GameSyncsAsset.GetElementByName(GameSyncsAsset.Instance?.stateElements, change.GroupName);
        if (group is not { hasChildren_MainTree: true })
            return;
        // A unit of the group wins over the reserved no-state name, which is stored as an empty
        // id; any other name changes nothing.
        if (group.Unit(change.StateName) is { } state)
            Values.ChangeGroupState(group, state.UniqueID);
        else if (change.StateName == StateElement.NoState)
            Values.ChangeGroupState(group, "");
    }

    private void ChangeGroupSwitch(ChangeGroupSwitchQvent change)
    {
        var group = GameSyncsAsset.GetElementByName(GameSyncsAsset.Instance?.switchElements, change.GroupName);
        // A group driven by a game parameter refuses switches requested by name.
        if (group is { useGameParameter: false } && group.Unit(change.SwitchName) is { } unit)
            Values.ChangeGroupSwitch(group, unit.UniqueID);
    }

    private void ChangeGameParameterValue(ChangeGameParameterValueQvent change)
    {
        Values.ChangeGameParameterValue(change.Element, change.TargetValue, change.ChangeOriginValue);
        foreach (var group in GameSyncsAsset.Instance?.switchElements ?? [])
            if (group.selectGameParameter == change.Element.UniqueID)
                CheckSwitchGroupChangeSwitch(group, change.TargetValue);
    }

    private void CheckSwitchGroupChangeSwitch(SwitchElement group, float value)
    {
        // The search ends at the first entry without ranges, so entries after it are not
        // considered. Ranges exclude their upper end: with 0 to 10 and then 10 to 20, a value of
        // 10 picks the second.
        var chosen = group.useGameParameterData.TakeWhile(entry => entry.valueArea.Count > 0)
            .FirstOrDefault(entry => entry.valueArea.Exists(range => range.From <= value && value < range.To));
        // A value outside the searched ranges leaves the group's switch as it was.
        if (chosen is not null)
            Values.ChangeGroupSwitch(group, chosen.switchGuid);
    }
}
