namespace Shell.Assets;

/// <summary>Scrambles whole files with a key text and marks them with a trailer. It hides content; it is no cipher.</summary>
public static class BinaryFileEncryptHelper
{
    private const int KeyLength = 32;

    private static ReadOnlySpan<byte> Marker => [0x9E, 0x50, 0xC7];

    public static byte[] EncryptData(byte[] bytes, string? key) => [.. Mix(bytes, GenerateKey(key)), .. Marker];

    /// <summary>Restores scrambled bytes; bytes without the trailer come back as they are.</summary>
    public static byte[] DecryptData(byte[] bytes, string? key)
    {
        var table = GenerateKey(key);
        return IsMatchingFlag(bytes, bytes.Length - Marker.Length) ? Mix(bytes.AsSpan(..^Marker.Length), table) : bytes;
    }

    public static bool IsMatchingFlag(byte[] bytes, int offset) =>
        offset >= 0 && offset <= bytes.Length && bytes.AsSpan(offset).StartsWith(Marker);

    /// <summary>The key table: the running sum of the key's character codes.</summary>
    public static byte[] GenerateKey(string? key)
    {
        if (key?.Length != KeyLength)
            throw new ArgumentException("Decrypt key length must be 32");
        var sum = 0;
        return [.. key.Select(character => (byte)(sum += character))];
    }

    private static byte[] Mix(ReadOnlySpan<byte> bytes, byte[] table)
    {
        var mixed = bytes.ToArray();
        for (var i = 0; i < mixed.Length; i++)
            mixed[i] ^= (byte)(table[i % KeyLength] + i);
        return mixed;
    }
}
