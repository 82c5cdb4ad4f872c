namespace ZRLibraryEngineSound.Framework;

/// <summary>A game parameter takes a value.</summary>
public readonly record struct ChangeGameParameterValueQvent(
    GameParameterElement Element, float TargetValue, bool ChangeOriginValue);
