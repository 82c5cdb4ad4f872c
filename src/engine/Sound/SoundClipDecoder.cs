using Engine.Bundles;

namespace Engine.Sound;

/// <summary>Reads the clips that the packer has synthesised.</summary>
public sealed class SoundClipDecoder : IAssetDecoder
{
    public const string EntryKind = "sound clip";

    public string Kind => EntryKind;

    public IReadOnlyList<Asset> Decode(BundleEntry entry) => [new SoundClip(entry.Read()) { Name = entry.Name }];
}
