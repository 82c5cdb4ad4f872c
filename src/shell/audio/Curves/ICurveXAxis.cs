namespace ZRLibraryEngineSound;

/// <summary>The axis of a game parameter, as the curves that follow it see it.</summary>
public interface ICurveXAxis
{
    float MinValue { get; set; }
    float MaxValue { get; set; }
    float DefaultValue { get; set; }
    float CurValue { get; }
    InterpolationMode InterpolationMode { get; set; }
    float SlewRateAttack { get; set; }
    float SlewRateRelease { get; set; }
    float FilteringAttack { get; set; }
    float FilteringRelease { get; set; }

    float Clamp(float value);

    float Length();

    float CurValueRatio();

    void SetCustomDirty();

    void ModifyCurValue(float value, Component? driver);
}
