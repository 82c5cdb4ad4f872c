using Engine.Input;

namespace KORVEL;

/// <summary>Hierarchy paths, rectangle tests and a press animation for any node.</summary>
public static class EngineExtensions
{
    private const string PressTween = "common_button_rotate";
    private const float PressedScale = 0.8f;
    private const float PressSeconds = 0.1f;

    /// <summary>Root/Child/Leaf, or /Root/Child/Leaf when rooted.</summary>
    public static string GetHierarchyPath(this Node node, bool rooted = false) => rooted ? "/" + node.Path : node.Path;

    /// <summary>Starts at the roots of the current scene, and so takes a path that is not rooted.</summary>
    public static Node? FindByHierarchyPath(string? path)
    {
        if (path.IsEmpty())
            return null;
        var names = path.Split('/');
        return names.Skip(1).Aggregate(
            World.Current.Roots.FirstOrDefault(root => root.Name == names[0]), EngineHelper.FindSceneObjectByName);
    }

    public static T GetOrAddComponent<T>(this Component component) where T : Component, new() => component.Node.GetOrAdd<T>();

    /// <summary>Rectangles that are apart give a negative width or height.</summary>
    public static Rect IntersectionWith(this Rect a, Rect b) => Rect.Between(Vec2.Max(a.Min, b.Min), Vec2.Min(a.Max, b.Max));

    public static int CountCornersVisibleFrom(this UiRect rect, Camera camera) => rect.Area.Corners()
        .Select(corner => camera.WorldToScreen(rect.Node.ToWorld(corner)))
        .Count(pixel => pixel.X >= 0 && pixel.X < Display.Width && pixel.Y >= 0 && pixel.Y < Display.Height);

    public static bool IsFullyVisibleFrom(this UiRect rect, Camera camera) => rect.CountCornersVisibleFrom(camera) == 4;

    public static bool IsVisibleFrom(this UiRect rect, Camera camera) => rect.CountCornersVisibleFrom(camera) > 0;

    /// <summary>Clicks once the node has sprung back from a press, unless another press is moving by then.</summary>
    public static void OnUpClick(this Node go, Action<Node, PointerEvent>? onClick, bool doScale = true)
    {
        EventTriggerListener.Get(go).SetCommonClick(Press, Release);

        void Press(Node node, PointerEvent pointer)
        {
            if (doScale)
                node.ScaleTo(PressedScale, PressSeconds).Eased(Ease.InBack).WithId(PressTween);
        }

        void Release(Node node, PointerEvent pointer) =>
            node.ScaleTo(1, PressSeconds).Eased(Ease.OutBack).After(PressSeconds).WithId(PressTween).Then(() =>
            {
                if (!Tween.AnyPlaying(PressTween))
                    onClick?.Invoke(node, pointer);
            });
    }
}
