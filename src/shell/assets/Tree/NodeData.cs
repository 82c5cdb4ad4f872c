namespace VirtualTree;

/// <summary>Where an asset lies: its path inside its bundle, and the group that holds it.</summary>
public sealed record VariantValue(string assetPath, string manifestName);

/// <summary>The place of one variant of an asset.</summary>
public sealed record VariantItem(uint variantKey, VariantValue manifestValue);

/// <summary>The variants of one file or scene.</summary>
public sealed class NodeData
{
    public List<VariantItem> variants = [];

    /// <summary>The exact variant, else the last one that can stand in for it. Key 0 takes the first, whatever it is.</summary>
    public VariantValue? TryGetVariantResult(uint variantKey)
    {
        if (variantKey == 0)
            return variants.FirstOrDefault()?.manifestValue;
        VariantValue? standIn = null;
        foreach (var item in variants)
        {
            var (exact, fallback) = VariantHelper.IsMatch(variantKey, item.variantKey);
            if (exact)
                return item.manifestValue;
            if (fallback)
                standIn = item.manifestValue;
        }

        return standIn;
    }

    internal static NodeData Read(BinaryReader reader) => new() { variants = reader.ReadList(ReadItem) };

    internal void Write(BinaryWriter writer)
    {
        writer.Write(variants.Count);
        foreach (var (key, value) in variants)
        {
            writer.Write(key);
            writer.Write(value.assetPath);
            writer.Write(value.manifestName);
        }
    }

    private static VariantItem ReadItem(BinaryReader reader) =>
        new(reader.ReadUInt32(), new VariantValue(reader.ReadString(), reader.ReadString()));
}
