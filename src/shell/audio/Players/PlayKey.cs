namespace ZRLibraryEngineSound;

/// <summary>Names one play of a container: its name and play id.</summary>
public readonly record struct PlayKey(string ContainerName, int PlayId)
{
    public override string ToString() => $"{ContainerName}_{PlayId}";
}
