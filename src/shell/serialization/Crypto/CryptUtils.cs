/*
 * Computes MD5 and CRC-32 values and turns text into encrypted Base64 and back. Encryption runs in
 * a fixed order: text to UTF-8 bytes, XOR masks, CBC cipher, Base64. Decryption undoes the same
 * steps in reverse, so a change on one side needs its mirror on the other. The byte-level cipher
 * methods leave out the masks and Base64, and so cannot read the text methods' output by
 * themselves.
 */
using System.IO.Hashing;
using System.Security.Cryptography;
using System.Text;

namespace Shell.Serialization;

/// <summary>Digests, checksums, text ciphers and file compression. Text is UTF-8 unless an encoding is given.</summary>
public static partial class CryptUtils
{
    /// <summary>C is Triple DES, T is AES, N leaves the text as it is.</summary>
    public enum EncryptType
    {
        /// <summary>
        /// The text overloads parse these names, case included, so renaming a member breaks callers
        /// that pass it as a string.
        /// </summary>
        C = 1,
        T = 2,
        N = 3,
    }

    // XORed onto the even and the odd bytes of the plain text. Stored archives depend on these values.
    private static readonly byte[] MasksC = [0x3A, 0xC5];
    private static readonly byte[] MasksT = [0x6D, 0x92];

    /// <summary>
    /// Gives 32 uppercase hex digits, which matters where digests are compared as strings.
    /// </summary>
    public static string Md5(byte[] bytes) => Convert.ToHexString(MD5.HashData(bytes));

    public static string Md5(string text, Encoding? encoding = null) => Md5(BytesOf(text, encoding));

    public static string Md5FromFile(string path) => Md5(File.ReadAllBytes(path));

    public static uint CRC32(byte[] bytes) => Crc32.HashToUInt32(bytes);

    public static uint CRC32(string text, Encoding? encoding = null) => CRC32(BytesOf(text, encoding));

    public static uint CRC32FromFile(string path) => CRC32(File.ReadAllBytes(path));

    /// <summary>
    /// Encodes the four checksum bytes in little-endian order, not the decimal number: the ASCII
    /// text "123456789" has the checksum 0xCBF43926 and gives "Jjn0yw==".
    /// </summary>
    public static string CRC32Base64(byte[] bytes) => Convert.ToBase64String(Crc32.Hash(bytes));

    public static string CRC32Base64(string text, Encoding? encoding = null) => CRC32Base64(BytesOf(text, encoding));

    public static string CRC32Base64FromFile(string path) => CRC32Base64(File.ReadAllBytes(path));

    public static string Encrypt(string content, string key, string iv, string typeName) =>
        Encrypt(content, key, iv, Enum.Parse<EncryptType>(typeName));

    /// <summary>Gives Base64. Key and vector are ASCII texts of the cipher's sizes.</summary>
    public static string Encrypt(string content, string key, string iv, EncryptType type, bool platformCipher = true) =>
        type switch
        {
            EncryptType.C => EncryptC(content, key, iv),
            EncryptType.T => EncryptT(content, key, iv, platformCipher),
            EncryptType.N => content,
            _ => "",
        };

    public static string Decrypt(string content, string key, string iv, string typeName) =>
        Decrypt(content, key, iv, Enum.Parse<EncryptType>(typeName));

    public static string Decrypt(string content, string key, string iv, EncryptType type, bool platformCipher = true) =>
        type switch
        {
            EncryptType.C => DecryptC(content, key, iv),
            EncryptType.T => DecryptT(content, key, iv, platformCipher),
            EncryptType.N => content,
            _ => "",
        };

    /// <summary>
    /// The key must be 16 or 24 ASCII characters and the vector 8. The cipher refuses keys it knows
    /// to be weak, such as one 8-character part repeated. Padding is PKCS7 by default.
    /// </summary>
    public static byte[] TripleDESEncrypt(byte[] bytes, string key, string iv)
    {
        using var cipher = Keyed(TripleDES.Create(), key);
        return cipher.EncryptCbc(bytes, Ascii(iv));
    }

    public static byte[] TripleDESDecrypt(byte[] bytes, string key, string iv)
    {
        using var cipher = Keyed(TripleDES.Create(), key);
        return cipher.DecryptCbc(bytes, Ascii(iv));
    }

    /// <summary>
    /// Takes a key of 16, 24 or 32 characters and a vector of 16.
    /// </summary>
    public static byte[] AESEncrypt(byte[] bytes, string key, string iv)
    {
        using var cipher = Keyed(Aes.Create(), key);
        return cipher.EncryptCbc(bytes, Ascii(iv));
    }

    public static byte[] AESDecrypt(byte[] bytes, string key, string iv)
    {
        using var cipher = Keyed(Aes.Create(), key);
        return cipher.DecryptCbc(bytes, Ascii(iv));
    }

    /// <summary>
    /// Gives the same bytes as AESEncrypt, since both use CBC with PKCS7, so either can decrypt the
    /// other's output. They differ in errors: this pair reports a bad size or padding on decryption
    /// as ArgumentException, the other as CryptographicException.
    /// </summary>
    public static byte[] WebAESEncrypt(byte[] bytes, string key, string iv) => new AESCBC(Ascii(key), Ascii(iv)).Encrypt(bytes);

    public static byte[] WebAESDecrypt(byte[] bytes, string key, string iv) => new AESCBC(Ascii(key), Ascii(iv)).Decrypt(bytes);

    private static string EncryptC(string content, string key, string iv) =>
        Convert.ToBase64String(TripleDESEncrypt(Scramble(BytesOf(content), MasksC), key, iv));

    /// <summary>
    /// The masks come off after decryption because they went on before encryption.
    /// </summary>
    private static string DecryptC(string content, string key, string iv) =>
        Encoding.UTF8.GetString(Scramble(TripleDESDecrypt(Convert.FromBase64String(content), key, iv), MasksC));

    private static string EncryptT(string content, string key, string iv, bool platformCipher)
    {
        var plain = Scramble(BytesOf(content), MasksT);
        return Convert.ToBase64String(platformCipher ? AESEncrypt(plain, key, iv) : WebAESEncrypt(plain, key, iv));
    }

    private static string DecryptT(string content, string key, string iv, bool platformCipher)
    {
        var secret = Convert.FromBase64String(content);
        var scrambled = platformCipher ? AESDecrypt(secret, key, iv) : WebAESDecrypt(secret, key, iv);
        return Encoding.UTF8.GetString(Scramble(scrambled, MasksT));
    }

    /// <summary>
    /// Changes the array in place and returns it, so callers must pass one they own. XOR undoes
    /// itself: with MasksC the bytes 41 42 become 7B 87, and a second pass restores them.
    /// </summary>
    private static byte[] Scramble(byte[] bytes, byte[] masks)
    {
        for (var i = 0; i < bytes.Length; i++)
            bytes[i] ^= masks[i % 2];
        return bytes;
    }

    /// <summary>
    /// Returns the instance it was given, and the caller disposes it.
    /// </summary>
    private static SymmetricAlgorithm Keyed(SymmetricAlgorithm cipher, string key)
    {
        cipher.Key = Ascii(key);
        return cipher;
    }

    /// <summary>
    /// A character outside ASCII becomes a question mark instead of raising an error.
    /// </summary>
    private static byte[] Ascii(string text) => Encoding.ASCII.GetBytes(text);

    /// <summary>
    /// GetBytes adds no byte order mark, so digests cover the text alone.
    /// </summary>
    private static byte[] BytesOf(string text, Encoding? encoding = null) => (encoding ?? Encoding.UTF8).GetBytes(text);
}
