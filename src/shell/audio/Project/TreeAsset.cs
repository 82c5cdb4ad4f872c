namespace ZRLibraryEngineSound;

/// <summary>The container tree, in pre-order.</summary>
public sealed record TreeAsset(List<ContainerTreeElement> treeElements)
{
    public ContainerTreeElement? GetElementByUniqueID(string id) => treeElements.Find(element => element.UniqueID == id);
}
