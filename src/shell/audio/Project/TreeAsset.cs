namespace ZRLibraryEngineSound;

/// <summary>The container tree, in pre-order.</summary>
public sealed record TreeAsset(List<ContainerTreeElement> treeElements)
{
    public ContainerTreeElement? RootItem => treeElements.FirstOrDefault();

    // A sequence asks this for its next child at every play, so it takes no closure.
    public ContainerTreeElement? GetElementByUniqueID(string id)
    {
        foreach (var element in treeElements)
        {
            if (element.UniqueID == id)
                return element;
        }

        return null;
    }

    public ContainerTreeElement? GetContainerTreeElementByName(string name) => treeElements.Find(element => element.name == name);

    /// <summary>The node of a definition, loading the definitions on the way.</summary>
    public ContainerTreeElement? GetContainerTreeElementByContainer(ContainerBase container) =>
        treeElements.Find(element => element.referenceContainer == container);

    public ContainerTreeElement? GetElementByID(int id) => treeElements.Find(element => element.TreeTempID == id);

    public bool IsRepeatName(string name) => treeElements.Exists(element => element.name == name);
}
