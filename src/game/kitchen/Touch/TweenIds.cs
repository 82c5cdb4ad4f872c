namespace Game.Kitchen;

/// <summary>The ids of the kit's tweens on a node, by which they can be killed.</summary>
public static class TweenIds
{
    public static string SpringBack(Node node) => $"{node.Id}[SpringBack]";
    public static string Adsorb(Node node) => $"{node.Id}[Adsorb]";
    public static string QBounce(Node node) => $"{node.Id}[QBounce]";
}
