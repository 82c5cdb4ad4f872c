namespace Game.Rules;

/// <summary>What the scene loader sees of a scene's root.</summary>
public interface ISceneController
{
    PageNumber SceneId { get; }

    /// <summary>How far the scene has prepared itself, from 0 to 1.</summary>
    float Progress { get; }

    bool IsLoaded { get; }

    void StartGame();
}
