namespace Shell.Base;

/// <summary>Common waits of scaled time, which any number of routines can share.</summary>
public static class G
{
    public static readonly Wait.Delay QuarterSeconds = Wait.Seconds(0.25f);
    public static readonly Wait.Delay HalfSeconds = Wait.Seconds(0.5f);
    public static readonly Wait.Delay OneSecond = Wait.Seconds(1);
    public static readonly Wait.Delay TwoSeconds = Wait.Seconds(2);
    public static readonly Wait.Delay ThreeSeconds = Wait.Seconds(3);
    public static readonly Wait.Delay FiveSeconds = Wait.Seconds(5);
    public static readonly Wait.Delay TenSeconds = Wait.Seconds(10);
}
