/*
 * Encrypts data of any length by borrowing a keyed cipher from AES, and checks the padding itself
 * when decrypting.
 */
using System.Security.Cryptography;

namespace Shell.Serialization;

/// <summary>AES with chained blocks and PKCS7 padding.</summary>
public sealed class AESCBC(byte[] key, byte[] iv)
{
    private readonly byte[] _iv = iv.Length == AES.BlockSize
        ? [.. iv]
        : throw new ArgumentException("Invalid IV size (must be 16 bytes)");
    private readonly AES _aes = new(key);

    /// <summary>
    /// Padding is added even to full blocks: 16 bytes become 32.
    /// </summary>
    public byte[] Encrypt(byte[] bytes) => _aes.With(cipher => cipher.EncryptCbc(bytes, _iv));

    public byte[] Decrypt(byte[] bytes)
    {
        if (bytes.Length % AES.BlockSize != 0)
            throw new ArgumentException("Invalid ciphertext size (must be a multiple of 16 bytes)");
        var padded = _aes.With(cipher => cipher.DecryptCbc(bytes, _iv, PaddingMode.None));
        // The last byte gives the padding length, and that many final bytes must equal it: 5 bytes
        // of data end in eleven bytes of 11. Empty input fails here too.
        if (padded is not [.., >= 1 and <= AES.BlockSize and var padding] || padded.AsSpan(^padding).ContainsAnyExcept(padding))
            throw new ArgumentException("Invalid padding");
        return padded[..^padding];
    }
}
