namespace ZRLibraryEngineSound.Framework;

/// <summary>The delay of a queued action has run out.</summary>
public readonly record struct ExecuteSoundByTypeQvent(SubSoundEvent SubSoundEvent, PlayRequest Request);

/// <summary>Asks for a state by name.</summary>
public readonly record struct ChangeGroupStateQvent(string GroupName, string StateName);

/// <summary>Asks for a switch by name.</summary>
public readonly record struct ChangeGroupSwitchQvent(string GroupName, string SwitchName);

/// <summary>A game parameter takes a value.</summary>
public readonly record struct ChangeGameParameterValueQvent(
    GameParameterElement Element, float TargetValue, bool ChangeOriginValue);

/// <summary>A state group or switch group has a new value.</summary>
public readonly record struct StateOrSwitchHasChangeQvent(string GroupUid);

/// <summary>Asks to forget all states, switches and parameter values.</summary>
public readonly record struct ResetGameSyncsSettingQvent;

/// <summary>Asks to stop everything and to forget what is queued.</summary>
public readonly record struct StopAllSoundEvent;

/// <summary>Asks to forget all fades and play records.</summary>
public readonly record struct ClearPlaySoundCacheQvent;

/// <summary>A sequence in step mode was put back to its first entry.</summary>
public readonly record struct ResetPlayStepIndexEvent;
