/*
 * Holds the digests, ciphers, LZMA files and zip archives to what other tools make of the same
 * data. Where a command line tool exists, the tests go both ways: openssl, xz, zip and unzip read
 * what the code wrote, and the code reads what they wrote, inside a scratch folder deleted after
 * each test. These programs must therefore be installed where the tests run. Further tests feed in
 * damaged data and hostile entry names, which have to end in an exception.
 */
using System.IO.Compression;
using System.Text;

namespace Shell.Tests.Serialization;

public sealed class ArchiveAndCipherTests : IDisposable
{
    /// <summary>
    /// 24 ASCII characters make 192 bits, the length that both AES-192 and triple DES with three
    /// keys take.
    /// </summary>
    private const string Key = "0123456789abcdefghijklmn";
    /// <summary>
    /// 16 bytes, one AES block; triple DES has blocks of 8 bytes and gets a shorter vector.
    /// </summary>
    private const string Vector = "fedcba9876543210";

    /// <summary>
    /// Plain ASCII, so a count of characters is also a count of bytes. Each of the 3000 lines has
    /// at least 7 characters, which leaves more than the 20,000 that the LZMA test slices off.
    /// </summary>
    private static readonly string Menu = string.Concat(Enumerable.Range(0, 3000).Select(i => $"dish {i * i}\n"));

    private readonly ScratchFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void Digests_match_their_check_values()
    {
        Assert.Equal("900150983CD24FB0D6963F7D28E17F72", CryptUtils.Md5("abc"));
        // The Base64 text holds the checksum with its lowest byte first: 26 39 F4 CB for
        // 0xCBF43926.
        Assert.Equal((0xCBF43926, "Jjn0yw=="), (CryptUtils.CRC32("123456789"), CryptUtils.CRC32Base64("123456789")));
    }

    [Theory]
    [InlineData("aes-192-cbc", Vector)]
    [InlineData("des-ede3-cbc", "76543210")]
    public void Ciphers_agree_with_openssl(string cipher, string iv)
    {
        folder.Write("plain", Menu);
        folder.Run($"openssl enc -{cipher} -K {HexOf(Key)} -iv {HexOf(iv)} -in plain -out secret");
        var (plain, secret) = (File.ReadAllBytes(folder["plain"]), File.ReadAllBytes(folder["secret"]));

        // The vector alone tells the two cases apart. Since openssl pads by PKCS#7 unless told
        // otherwise, equal bytes also settle the padding.
        var isAes = iv == Vector;
        Assert.Equal(secret, isAes ? CryptUtils.WebAESEncrypt(plain, Key, iv) : CryptUtils.TripleDESEncrypt(plain, Key, iv));
        Assert.Equal(plain, isAes ? CryptUtils.AESDecrypt(secret, Key, iv) : CryptUtils.TripleDESDecrypt(secret, Key, iv));

        static string HexOf(string text) => Convert.ToHexString(Encoding.ASCII.GetBytes(text));
    }

    [Fact]
    public void Text_deciphers_whichever_aes_enciphered_it_and_damage_fails()
    {
        var secret = CryptUtils.Encrypt("猫 chef", Key, Vector, "T");

        Assert.Equal("猫 chef", CryptUtils.Decrypt(secret, Key, Vector, CryptUtils.EncryptType.T, platformCipher: false));
        Assert.Equal("猫 chef", CryptUtils.Decrypt(CryptUtils.Encrypt("猫 chef", Key, "76543210", "C"), Key, "76543210", "1"));
        // No block at all, one whole block of zeros, and a block followed by a stray byte.
        foreach (var length in new[] { 0, 16, 17 })
            Assert.Throws<ArgumentException>(() => CryptUtils.WebAESDecrypt(new byte[length], Key, Vector));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(20_000)]
    public void Lzma_files_agree_with_xz(int length)
    {
        CryptUtils.CompressFileLZMA(folder.Write("plain", Menu[..length]), folder["ours"]);
        folder.Run("xz --format=lzma -c plain > theirs");
        CryptUtils.DecompressFileLZMA(folder["theirs"], folder["from theirs"]);
        CryptUtils.DecompressFileLZMA(folder["ours"], folder["from ours"]);

        Assert.Equal(
            (true, false), (CryptUtils.IsLZMACompressFile(folder["ours"]), CryptUtils.IsLZMACompressFile(folder["plain"])));
        Assert.All([folder.Run("xz --format=lzma -dc < ours"), folder.Read("from theirs"), folder.Read("from ours")],
            text => Assert.Equal(Menu[..length], text));
    }

    [Fact]
    public void A_damaged_lzma_file_fails()
    {
        CryptUtils.CompressFileLZMA(folder.Write("plain", Menu), folder["sound"]);
        var sound = File.ReadAllBytes(folder["sound"]);
        // An LZMA file starts with 13 bytes: one of properties, four of dictionary size, eight of
        // unpacked size, lowest byte first. The cuts fall inside that header, right behind it and
        // in the packed data. The two overwritten bytes claim a dictionary of about 2 GB and a
        // content of over 100 TB.
        byte[][] damaged =
        [
            sound[..3], sound[..13], sound[..20], sound[..(sound.Length / 2)], sound[..^8],
            [.. sound[..4], 0x7F, .. sound[5..]], [.. sound[..10], 0x7F, .. sound[11..]],
        ];
        foreach (var bytes in damaged)
        {
            File.WriteAllBytes(folder["damaged"], bytes);
            Assert.ThrowsAny<Exception>(() => CryptUtils.DecompressFileLZMA(folder["damaged"], folder["out"]));
        }
    }

    [Fact]
    public void Archives_agree_with_zip_and_unzip()
    {
        folder.Write("in/x.txt", Menu);
        folder.Write("in/sub/y.txt", "y");
        ZipHelper.CreateZip(folder["in"], folder["ours.zip"]);
        // Zipping from inside the folder keeps "in/" out of the entry names. The archive also gets
        // an entry for the folder "sub/", which the list of files below must not contain.
        folder.Run("unzip -q ours.zip -d from-ours && cd in && zip -qr ../theirs.zip .");
        ZipHelper.UnzipFile(folder["theirs.zip"], folder["from-theirs"]);

        folder.Run("diff -r in from-ours && diff -r in from-theirs");
        Assert.Equal(["sub/y.txt", "x.txt"],
            ZipHelper.UnzipStream(File.OpenRead(folder["theirs.zip"])).Select(file => file.name).Order());
    }

    /// <summary>
    /// The second name leads to a sibling whose path starts with the same letters as the target
    /// "out", so comparing prefixes without a closing separator would let it through.
    /// </summary>
    [Theory]
    [InlineData("../x.txt")]
    [InlineData("../out-too/x.txt")]
    [InlineData(@"a\..\..\x.txt")]
    [InlineData("/x.txt")]
    [InlineData("C:x.txt")]
    public void An_entry_that_leaves_the_folder_is_refused(string name)
    {
        var bytes = new MemoryStream();
        // The archive writes its directory only when disposed, so the block has to end before the
        // bytes are taken.
        using (var archive = new ZipArchive(bytes, ZipArchiveMode.Create))
            archive.CreateEntry(name);

        var error = Assert.Throws<InvalidDataException>(
            () => ZipHelper.UnzipStream(new MemoryStream(bytes.ToArray()), folder["out"]));
        Assert.Contains(name, error.Message);
        Assert.Empty(folder.Files());
    }

    [Fact]
    public void Entries_in_memory_round_trip_and_damage_is_noticed()
    {
        var output = new MemoryStream();
        // The root is cut off the entry's name and the backslash turned round, which makes "a/b".
        ZipHelper.CreateZip("/saves/", [(@"/saves/a\b", new MemoryStream(Encoding.UTF8.GetBytes(Menu)))], output);
        var bytes = output.ToArray();

        var (name, content) = Assert.Single(ZipHelper.UnzipStream(new MemoryStream(bytes)));
        Assert.Equal(("a/b", Menu), (name, Encoding.UTF8.GetString(content.ToArray())));
        // The closing record of a zip without a comment takes 22 bytes, so losing 30 leaves no way
        // to find the directory.
        Assert.Throws<InvalidDataException>(() => ZipHelper.UnzipStream(new MemoryStream(bytes[..^30])));
        // The middle lies within the packed menu, where one flipped bit must show in unpacking or
        // in the checksum.
        bytes[bytes.Length / 2] ^= 1;
        Assert.Throws<InvalidDataException>(() => ZipHelper.UnzipStream(new MemoryStream(bytes)));
    }
}
