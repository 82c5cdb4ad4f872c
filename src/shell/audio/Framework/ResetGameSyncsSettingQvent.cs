namespace ZRLibraryEngineSound.Framework;

/// <summary>Asks to forget all states, switches and parameter values.</summary>
public readonly record struct ResetGameSyncsSettingQvent;
