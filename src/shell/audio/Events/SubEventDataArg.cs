namespace ZRLibraryEngineSound;

/// <summary>The fade and the value that travel with an action. The default one acts at once.</summary>
public readonly record struct SubEventDataArg(
    CurveEase ease, float timeLength, float setData, SetValueType ValueType, float FadeStartValue = 0, float FadeEndValue = 0);
