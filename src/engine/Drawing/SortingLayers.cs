namespace Engine.Drawing;

/// <summary>The named layers in which things are drawn, back to front. Order counts only within a layer.</summary>
public static class SortingLayers
{
    public const string Default = "Default";

    private static readonly string[] Names = ["Background", Default, "Foreground", "GameUI", "UI", "Top"];

    /// <summary>The layer's place; an unknown name counts as the default layer.</summary>
    public static int RankOf(string name) => Array.IndexOf(Names, name) is >= 0 and var rank ? rank : RankOf(Default);
}
