namespace Game.Kitchen;

/// <summary>The words that a level's scene begins with.</summary>
public static class LevelWords
{
    /// <summary>
    /// Sets up what all levels share (cameras, canvases, HUD, music) and gives the level's script, ready to be wired.
    /// </summary>
    public static T Level<T>(this Node root) where T : LevelBase, new()
    {
        var page = Enum.Parse<PageNumber>(root.Name);
        var controller = root.SceneRoot<GameController>(page);
        controller.bgmKey = $"BGM_{page}";
        var hud = controller.anchorUITrans.Hud();
        hud.PropButton(PropsType.ExtraTime, (180, 0));
        hud.PropButton(PropsType.Step, (320, 0));
        hud.PropButton(PropsType.HintProps, (460, 0));
        var world = controller.gameTrans;
        return world.Add(
            new T { gameUITrans = controller.gameUITrans.Node, currentStage = world, _cameraSnapshot = Snapshot(root) });
    }

    /// <summary>The root of one stage. The first that is made is the current one.</summary>
    public static Node Stage(this LevelBase level, string name, Vec2 at = default)
    {
        var stage = level.Node.Child(name, at);
        if (level.currentStage == level.Node)
            level.currentStage = stage;
        return stage;
    }

    private static CameraSnapshot Snapshot(Node root)
    {
        // Some levels move the camera from stage to stage.
        var node = root.Find("MainCamera")!.Child("SnapShotCamera");
        node.Add(new Camera { Enabled = false });
        return node.Add(new CameraSnapshot { cullingMask = Layers.Pictured });
    }
}
