namespace Packer.Frame;

/// <summary>Packs text and byte files as they are. It gets only those that no other step takes.</summary>
internal sealed class RawStep : IPackStep
{
    public bool Takes(string path) => Path.GetExtension(path) is ".json" or ".txt" or ".bytes";

    public IEnumerable<BundleEntry> Pack(SourceFile source) => [new(source.Path, RawAsset.Kind, source.Bytes)];
}
