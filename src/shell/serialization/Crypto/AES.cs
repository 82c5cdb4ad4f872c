/*
 * Encrypts or decrypts exactly one 16-byte block with no padding, and lends configured ciphers to
 * AESCBC for longer data.
 */
using System.Security.Cryptography;

namespace Shell.Serialization;

/// <summary>The AES cipher on single blocks.</summary>
public sealed class AES(byte[] key)
{
    public const int BlockSize = 16;

    /// <summary>
    /// Copied, so later changes to the caller's array do not alter the key.
    /// </summary>
    private readonly byte[] _key = key.Length is 16 or 24 or 32
        ? [.. key]
        : throw new ArgumentException("Invalid key size (must be 16, 24, or 32 bytes)");

    public byte[] Encrypt(byte[] block) => block.Length == BlockSize
        ? With(cipher => cipher.EncryptEcb(block, PaddingMode.None))
        : throw new ArgumentException("Invalid plaintext size (must be 16 bytes)");

    public byte[] Decrypt(byte[] block) => block.Length == BlockSize
        ? With(cipher => cipher.DecryptEcb(block, PaddingMode.None))
        : throw new ArgumentException("Invalid ciphertext size (must be 16 bytes)");

    /// <summary>
    /// Each call creates and disposes its own cipher, so calls share only the key; the transform
    /// must not keep the cipher.
    /// </summary>
    internal byte[] With(Func<Aes, byte[]> transform)
    {
        using var cipher = Aes.Create();
        cipher.Key = _key;
        return transform(cipher);
    }
}
