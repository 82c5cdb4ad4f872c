namespace Game.Screens;

/// <summary>The card of the revive package: three to five rewards in a row, coins among them.</summary>
public sealed class RebirthItemController : PackageCard
{
    public const string TemplatePath = "Contents/Store/Templates/RebirthItem.template";
    public const string Key = "431";

    protected override float SpacingFor(int rewards) => rewards switch
    {
        3 => 42,
        4 => 60,
        5 => 30,
        _ => throw new InvalidDataException($"The revive card cannot show {rewards} rewards."),
    };

    [Template(TemplatePath)]
    private static void Build(Node root) => BuildCard<RebirthItemController>(root, panelWidth: 870);
}
