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
        ["owns"] => $"{PanlorePatch.Interface.GetSystem<RecipeSystem>().ObtainedStars} stars, "
            + $"{PanlorePatch.Interface.GetModel<UserModel>().Repository.Coins} coins",
        _ => "",
    };

    /// <summary>Shown nodes by the end of their path, or by "Script.field".</summary>
    private static IEnumerable<Node> Named(string name) => name.Split('.') is [var script, var field]
        ? World.FindAll<Component>().Where(owner => owner.GetType().Name == script)
            .Select(owner => owner.GetType().GetField(field)!.GetValue(owner))
            .Select(value => value as Node ?? ((Component)value!).Node).Where(node => node.IsShown)
        : World.Nodes().Where(node => node.Path.EndsWith($"/{name}", StringComparison.Ordinal));

    private static string Pixel(IEnumerable<Vec2?> pixels) =>
        pixels.FirstOrDefault(pixel => pixel is not null) is var (x, y) ? $"{x:0} {y:0}" : "";
}
