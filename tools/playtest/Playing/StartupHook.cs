using System.Collections;
using System.Reflection;
using Playtest.Playing;

/// <summary>
/// Eyes for a test that drives the shipped program from outside. When the runtime is given this assembly as a start-up hook
/// (which needs this very name, in no namespace), each line of standard input is a question and gets one line in answer.
/// Nothing is changed in the game.
/// </summary>
internal static class StartupHook
{
    public static void Initialize() => new Thread(Listen) { IsBackground = true }.Start();

    private static void Listen()
    {
        while (Console.ReadLine() is { } question)
            FrameLoop.Post(() =>
                Console.WriteLine(World.FindScene(LaunchScene.Name) is null ? Answer(question.Split(' ', 2)) : ""));
    }

    private static string Answer(string[] question) => question switch
    {
        ["press", var path] =>
            Pixel(Named(path).Select(node => Aim.Obstacle(node, 10, out var pixel) is null ? pixel : (Vec2?)null)),
        ["see", var path] => Pixel(Named(path).Select(node => (Vec2?)Aim.ToScreen(node.XY))),
        ["read", var path] => Values(path).FirstOrDefault()?.ToString() ?? "",
        ["owns"] => $"{PanlorePatch.Interface.GetSystem<RecipeSystem>().ObtainedStars} stars, "
            + $"{PanlorePatch.Interface.GetModel<UserModel>().Repository.Coins} coins",
        _ => "",
    };

    /// <summary>Shown nodes by the end of their path, or by "Script.member", as <see cref="Values"/> reads it.</summary>
    private static IEnumerable<Node> Named(string name) => name.Contains('.')
        ? Values(name).Select(value => value as Node ?? (value as Component)?.Node).OfType<Node>().Where(node => node.IsShown)
        : World.Nodes().Where(node => node.Path.EndsWith($"/{name}", StringComparison.Ordinal));

    /// <summary>
    /// What "Script.member.member" is on each shown script of that type: a field or property, or a list's item. A shown
    /// node's name may stand in place of the script, for the thing that is played with there, or else the node.
    /// </summary>
    private static IEnumerable<object> Values(string path)
    {
        var (start, members) = (path.Split('.')[0], path.Split('.')[1..]);
        var owners = World.FindAll<Component>().Where(owner => owner.GetType().Name == start).ToList<object>();
        if (owners.Count == 0)
            owners = [.. World.Nodes().Where(node => node.Name == start)
                .Select(node => node.Get<InteractObject>() ?? (object)node)];
        return owners.Select(owner => members.Aggregate<string, object?>(owner, Member)).OfType<object>();
    }

    private static object? Member(object? owner, string name)
    {
        if (owner is IList list && int.TryParse(name, out var index))
            return index < list.Count ? list[index] : null;
        var type = owner?.GetType();
        return type?.GetField(name, BindingFlags.Public | BindingFlags.Instance)?.GetValue(owner)
            ?? type?.GetProperty(name, BindingFlags.Public | BindingFlags.Instance)?.GetValue(owner);
    }

    private static string Pixel(IEnumerable<Vec2?> pixels) =>
        pixels.FirstOrDefault(pixel => pixel is not null) is var (x, y) ? $"{x:0} {y:0}" : "";
}
