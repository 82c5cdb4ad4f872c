namespace Engine.Scenes;

/// <summary>The base of everything that is loaded by path. Clones of a node share its assets.</summary>
public abstract class Asset : EngineObject
{
    public string Name { get; set; } = "";

    /// <summary>Frees what the asset holds; from then on it no longer exists.</summary>
    public void Release()
    {
        if (IsDestroyed)
            return;
        IsDestroyed = true;
        OnRelease();
    }

    public override string ToString() => Name;

    protected virtual void OnRelease()
    {
    }
}
