namespace Game.Rules;

/// <summary>Asks for another scene.</summary>
public readonly record struct GotoSceneEvent(PageNumber SceneId);

/// <summary>A scene's root has started its scene.</summary>
public readonly record struct LoadingCompleteEvent;
