namespace Packer.Art;

/// <summary>Packs each sprite of an SVG sheet as the asset "&lt;the sheet's folder&gt;/&lt;its name&gt;.dyn".</summary>
public sealed class SheetStep : IPackStep
{
    public bool Takes(string path) => path.EndsWith(".svg", StringComparison.OrdinalIgnoreCase);

    public IEnumerable<BundleEntry> Pack(SourceFile source)
    {
        var library = new SheetLibrary(source);
        var folder = source.Path[..(source.Path.LastIndexOf('/') + 1)];
        return new SpriteRasteriser(library).Rasterise(source.Path)
            .Select(sprite => new BundleEntry($"{folder}{sprite.Name}.dyn", Sprite.EntryKind, sprite.Write(), sprite.Name));
    }
}
