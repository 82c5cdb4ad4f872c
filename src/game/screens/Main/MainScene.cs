namespace Game.Screens;

/// <summary>The main page.</summary>
public static class MainScene
{
    [Scene("MainScene")]
    private static void Build(Node root) => root.SceneRoot<PBase>(PageNumber.P001);
}
