namespace KORVEL.Time;

/// <summary>Marks a node as the panel for the debug time offset.</summary>
public sealed class TimePanel : Component;
