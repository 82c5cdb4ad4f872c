namespace ZRLibraryEngineSound;

/// <summary>A node of the tree that holds both the mixer groups and the containers.</summary>
public class AudioTreeElement(string name, int depth, AudioTreeType audioTreeType = AudioTreeType.Root) : TreeElement(name, depth)
{
    public AudioTreeType audioTreeType { get; } = audioTreeType;
    public bool CanSelect { get; set; } = true;

    public virtual void Rename(string newName)
    {
    }

    public virtual object? GetReferenceObject() => null;

    public virtual bool CanStartDrag() => true;

    public virtual bool CanDragEndSuccess() => true;

    public override TreeElement? Clone() => CloneAs(new AudioTreeElement(name, depth, audioTreeType));
}
