namespace Engine.Tracks;

/// <summary>The component lookup that track steps and their callers use.</summary>
public static class EngineExtension
{
    public static T GetOrAddComponent<T>(this Node node) where T : Component, new() => node.GetOrAdd<T>();
}
