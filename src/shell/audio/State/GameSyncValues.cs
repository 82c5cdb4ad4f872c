/*
 * Keeps an entry for each group and parameter, made on first use, and steps the tweens of states
 * and parameters from OnUpdate. A state or switch change is stored first and then announced with
 * an event through the owner, so listeners read the new value. A parameter fade hands each value
 * to SoundManager.ModifyGameParameter instead of writing Current itself. Clearing drops entries
 * together with their tweens and sends no event.
 */
using ZRLibraryEngineSound.Framework;

namespace ZRLibraryEngineSound;

/// <summary>The current states, switches and game parameters, each under the id of its group.</summary>
public sealed class GameSyncValues(IArchitectureUser owner)
{
    private readonly IndexList<string, CurrentStateGroupData> stateData = new();
    private readonly IndexList<string, string> switchData = new();
    private readonly IndexList<string, GameParameterCacheData> gameParameterData = new();

    public CurrentStateGroupData? GetGroupTargetState(string groupId) => stateData.GetValueOrDefault(groupId);

    public string? GetGroupTargetSwitch(string groupId) => switchData.GetValueOrDefault(groupId);

    /// <param name="stateId">Empty for no state.</param>
    public void ChangeGroupState(StateElement group, string stateId)
    {
        if (!stateData.TryGetValue(group.UniqueID, out var state))
            stateData.Add(group.UniqueID, state = new CurrentStateGroupData());
        // A new record's CurrentUid is empty, so moving a group without a record to no state ends
        // here, with no event.
        if (state.CurrentUid == stateId)
            return;
        // Looked up while CurrentUid still names the state being left. A blend that is cut short
        // is not continued: going from A to B and, at 0.4, on to C makes B the previous state and
        // Percent 0. Without a transition the time is 0, and Start brings Percent to 1 before the
        // event goes out.
        var seconds = group.GetTargetTransitionData(GetStateName(state.CurrentUid), GetStateName(stateId))?.time ?? 0;
        (state.PreUid, state.CurrentUid, state.Percent) = (state.CurrentUid, stateId, 0);
        state.Tween.Start(group.UniqueID, 0, 1, new(CurveEase.Linear, seconds, 0, default), percent => state.Percent = percent);
        owner.SendEvent(new StateOrSwitchHasChangeQvent(group.UniqueID));
    }

    public void ChangeGroupSwitch(SwitchElement group, string switchId)
    {
        // A group with no entry gives null, so its first switch is stored and announced, even if
        // the id is empty.
        if (GetGroupTargetSwitch(group.UniqueID) == switchId)
            return;
        switchData[group.UniqueID] = switchId;
        owner.SendEvent(new StateOrSwitchHasChangeQvent(group.UniqueID));
    }

    /// <summary>The current value, or the one that a reset returns to; 0 for an unknown parameter.</summary>
    public float GetGameParameterValueByName(string name, bool origin) =>
        DataNamed(name) is not { } data ? 0 : origin ? data.Origin : data.Current;

    public float GetGameParameterValue(string id, bool origin) =>
        GameSyncsAsset.Instance?.gameParameterElements.FirstOrDefault(parameter => parameter.UniqueID == id) is { } found
            ? GetGameParameterValueByName(found.name, origin)
            : 0;

    public void ChangeGameParameterValue(GameParameterElement parameter, float value, bool changeOrigin)
    {
        // A parameter with no record yet gets one with this value as its Origin too, whatever
        // changeOrigin says.
        var data = DataOf(parameter, value);
        data.Current = value;
        if (!changeOrigin)
            return;
        // A new origin also ends a running fade, whose next step would otherwise write over the
        // value.
        data.Origin = data.EventSetValue = value;
        data.Tween.Kill();
    }

    /// <summary>Relative changes add up at once, even while an earlier one is still fading.</summary>
    public void TweenGameParameterValueChange(string name, SubEventDataArg arg)
    {
        if (DataNamed(name) is not { } data)
            return;
        var isAbsolute = arg.ValueType == SetValueType.Absolute;
        // A relative target builds on EventSetValue: from 10, two changes of +5 aim at 15 and then
        // 20, even if the first has only reached 12. The last argument makes a relative fade leave
        // that sum alone, while an absolute one carries it along.
        StartGameParameterTween(name, data, isAbsolute ? arg.setData : data.EventSetValue += arg.setData, arg, isAbsolute);
    }

    public void TweenGameParameterValueReset(string name, SubEventDataArg arg)
    {
        // EventSetValue moves along with this fade, so relative changes after the reset count from
        // Origin.
        if (DataNamed(name) is { } data)
            StartGameParameterTween(name, data, data.Origin, arg, movesSetValue: true);
    }

    public void Clear_GameSyncsData()
    {
        stateData.Clear();
        switchData.Clear();
        gameParameterData.Clear();
    }

    public void OnUpdate()
    {
        for (var i = 0; i < stateData.Count; i++)
            stateData.GetValueByIndex(i).Tween.OnUpdate();
        for (var i = 0; i < gameParameterData.Count; i++)
            gameParameterData.GetValueByIndex(i).Tween.OnUpdate();
    }

    /// <summary>Forgets the states of all groups.</summary>
    public void ResetState() => stateData.Clear();

    public void ResetSwitch() => switchData.Clear();

    public void ResetGameParameter() => gameParameterData.Clear();

    /// <summary>"None" for no state, or for an id that names none.</summary>
    public static string GetStateName(string id) =>
        GameSyncsAsset.Instance?.GetStateElementByGuid(id)?.name ?? StateElement.NoState;

    private static void StartGameParameterTween(
        string name, GameParameterCacheData data, float target, SubEventDataArg arg, bool movesSetValue) =>
        data.Tween.Start(name, data.Current, target, arg, value =>
        {
            if (movesSetValue)
                data.EventSetValue = value;
            SoundManager.ModifyGameParameter(GameSyncsAsset.Instance, name, value, changeOrigin: false);
        });

    /// <summary>
    /// Even a read that comes through here makes the record, starting at the parameter's default
    /// value; null means that no parameter has the name.
    /// </summary>
    private GameParameterCacheData? DataNamed(string name) =>
        GameSyncsAsset.GetElementByName(GameSyncsAsset.Instance?.gameParameterElements, name) is { } parameter
            ? DataOf(parameter, parameter.xAxis.defaultValue)
            : null;

    private GameParameterCacheData DataOf(GameParameterElement parameter, float first) =>
        gameParameterData.GetValueOrDefault(parameter.UniqueID) ?? (gameParameterData[parameter.UniqueID] = new(first));

    private sealed class GameParameterCacheData(float first)
    {
        public float Origin = first, Current = first, EventSetValue = first;

        public SoundTween Tween { get; } = new();
    }
}
