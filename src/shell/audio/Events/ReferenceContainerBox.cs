namespace ZRLibraryEngineSound;

/// <summary>Refers to a container by its id, and remembers the name and kind it had when the reference was made.</summary>
public sealed class ReferenceContainerBox(
    string containerTreeElementUniqueID, string referenceName = "", ContainerType containerType = ContainerType.Root)
{
    public string containerTreeElementUniqueID { get; private set; } = containerTreeElementUniqueID;
    public string referenceName { get; private set; } = referenceName;
    public ContainerType containerType { get; private set; } = containerType;

    /// <summary>A reference to nothing.</summary>
    public void ClearReferenceContainerBox() =>
        (containerTreeElementUniqueID, referenceName, containerType) = (IDHelper.EmptyGuid, "", ContainerType.Root);

    /// <summary>Refers to the node from now on; no node clears the reference.</summary>
    public void RefreshReferenceContainerBox(ContainerTreeElement? element)
    {
        if (element is null)
            ClearReferenceContainerBox();
        else
            (containerTreeElementUniqueID, referenceName, containerType) =
                (element.UniqueID, element.name, element.containerType);
    }

    /// <summary>The container; a reference of the empty id never searches the project.</summary>
    public ContainerTreeElement? GetContainerTreeElement() => IDHelper.IsEmptyGuid(containerTreeElementUniqueID)
        ? null
        : RuntimeReferenceContainerMgr.Instance.GetElementByUniqueID(containerTreeElementUniqueID);
}
