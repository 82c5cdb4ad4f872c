namespace Playtest.Gallery;

/// <summary>
/// Marks a static method <c>void (GalleryPage page)</c> that places components on a page of the gallery. Any file of the
/// tool may hold such methods; the gallery finds them all and shows them in the order of their names.
/// </summary>
[AttributeUsage(AttributeTargets.Method)]
internal sealed class GalleryPageAttribute(string name, string title) : Attribute
{
    /// <summary>The file name of the page's picture.</summary>
    public string Name { get; } = name;

    /// <summary>What the ribbon at the top says.</summary>
    public string Title { get; } = title;
}
