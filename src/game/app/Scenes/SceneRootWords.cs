namespace Game.App;

/// <summary>What every scene of the game starts from.</summary>
public static class SceneRootWords
{
    public const string PopupRootName = "PopupUI";
    public const string TopRootName = "NetWorkUI";

    // Above anything that a level draws.
    private const int FirstUiOrder = 20000;
    private const int UiOrderGap = 1000;

    /// <summary>
    /// Gives a scene its root script, its main camera, a node for the world and the five canvases, back to front.
    /// </summary>
    public static T SceneRoot<T>(this Node root, PageNumber page) where T : PBase, new()
    {
        var camera = root.Child("MainCamera").Add(new Camera { IsMain = true, Background = Color.Hex("#FFF3DC") });
        camera.Node.LocalPosition = (0, 0, -100);
        camera.Node.Add<UICamera>();

        var order = FirstUiOrder - UiOrderGap;
        return root.Add(new T
        {
            currentSceneID = page,
            gameTrans = root.Child("Game"),
            gameUITrans = Canvas("GameUI"),
            anchorUITrans = Canvas("AnchorUI"),
            guideUITrans = Canvas("GuideUI"),
            popupUITrans = Canvas(PopupRootName),
            netWorkUITrans = Canvas(TopRootName),
        });

        UiRect Canvas(string name)
        {
            var canvas = root.CameraCanvas(camera, name, order += UiOrderGap);
            canvas.Node.Layer = Layers.UI;
            return canvas.Rect;
        }
    }
}
