using System.Collections;

namespace Game.Rules;

/// <summary>A screen that covers a change of scene.</summary>
public interface ILoadingController
{
    /// <summary>Whether the next scene may be loaded yet.</summary>
    bool CanGotoNextScene { get; }

    IEnumerator TransitionIn();

    IEnumerator TransitionOut();

    void Init();
}

/// <summary>A loading screen that shows how far the next scene has come.</summary>
public interface IProgressLoadingController
{
    void SetProgress(float progress);
}
