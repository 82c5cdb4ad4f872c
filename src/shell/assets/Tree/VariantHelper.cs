namespace VirtualTree;

/// <summary>Compares variant keys: eight 4-bit fields, lowest first, in which 0 means "Default".</summary>
public static class VariantHelper
{
    public static readonly uint[] Bits = [0xF, 0xF0, 0xF00, 0xF000, 0xF_0000, 0xF0_0000, 0xF00_0000, 0xF000_0000];

    /// <summary>An entry is a fallback when it is "Default" in every field from its first disagreement upward.</summary>
    public static (bool exact, bool fallback) IsMatch(uint activeKey, uint entryKey)
    {
        bool exact = true, fallback = true;
        foreach (var mask in Bits)
        {
            exact &= (activeKey & mask) == (entryKey & mask);
            fallback &= exact || (entryKey & mask) == 0;
        }

        return (exact, fallback);
    }
}
