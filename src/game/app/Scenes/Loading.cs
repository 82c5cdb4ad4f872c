using System.Collections;

namespace Game.App;

/// <summary>Swaps scenes by way of an empty one, so that two are never in memory together.</summary>
public sealed class Loading : Component
{
    private const string TemporaryScene = "[LoadingTemporary]";

    private static Loading? s_instance;

    public static Loading instance => s_instance.OrNull() ?? (s_instance = new Node("[Loading]").Add<Loading>());

    /// <param name="sceneName">The scene to change to.</param>
    /// <param name="waitFunc">Runs between the end of the old scene and the loading of the new one.</param>
    /// <param name="customLoadSceneFunc">Loads the new scene in place of the engine.</param>
    public WaitForLoading LoadScene(
        string sceneName, Func<string, IEnumerator>? waitFunc = null, Func<string, IEnumerator>? customLoadSceneFunc = null)
    {
        var handle = new WaitForLoading();
        Run(Switch());
        return handle;

        IEnumerator Switch()
        {
            yield return Operation.Later(() => World.Load(new Template(TemporaryScene, _ => { })));
            if (waitFunc is not null)
                yield return waitFunc(sceneName);
            yield return customLoadSceneFunc?.Invoke(sceneName) ?? (object)World.LoadAsync(sceneName);
            handle.Complete();
        }
    }

    protected override void OnCreate() => Node.KeepAcrossScenes();
}

/// <summary>A change of scene that a routine can wait for.</summary>
public sealed class WaitForLoading : IWaitable
{
    public event Action? onComplete;

    public bool IsDone { get; private set; }

    public void Complete()
    {
        IsDone = true;
        onComplete?.Invoke();
    }
}
