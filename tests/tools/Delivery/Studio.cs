/*
 * Gives the delivery tests their content and carries it along the whole route: Write changes
 * source files, Pack bundles them, Install makes a copy the app's package, and Publish places the
 * result where the test server looks. Everything it writes by default lies under one temporary
 * root, which Dispose deletes. Options are replaced, not mutated, when a test or ShipCode needs
 * other settings, and the next Pack uses them. The attributed methods at the end supply the
 * code-made asset and scenes that the packer and the app find by reflection.
 */
using System.IO.Compression;
using System.Reflection;
using System.Reflection.Emit;
using System.Security.Cryptography;
using System.Text;
using Packer;

namespace Tools.Tests.Delivery;

/// <summary>A small game's content in a temporary folder, to be changed, packed and published.</summary>
internal sealed class Studio : IDisposable
{
    public const string Greeting = "Contents/Common/Greeting.txt", Motto = "Contents/Common/Motto.asset";
    public const string Score = "Audio/Score.txt", Menu = "TableDatas/Menu.bytes", Grill = "Contents/Level/Level901/Grill.txt";

    /// <summary>
    /// Shared by all studios in the process. LaunchFixture.Boot puts its public half into the app's
    /// settings, so only code signed with this key is accepted there.
    /// </summary>
    public static readonly RSA Key = RSA.Create(2048);

    private readonly string root = Directory.CreateTempSubdirectory("panlore-studio-").FullName;

    public Studio()
    {
        // The channel holds an ampersand and a space on purpose: both must be escaped in a query,
        // and Build needs the same text as a folder name.
        Write("Resources/AddressableSettings.json", $$"""
            { "mode": "NoneServer", "bundleId": "app", "platform": "pc", "channel": "a&b c",
              "prefixPath": "{{Constants.CONTENT_ROOT}}" }
            """);
        Write(Greeting, "hello");
        Write(Score, "first tune");
        Write(Menu, "soup");
        Write(Grill, "grill");
        // Naming this assembly as a builder lets the packer find OldMotto and EmptyScene.
        Options = new PackOptions(Path.Combine(root, "content"), Path.Combine(root, "pack"), Path.Combine(root, "cache"))
        {
            Builders = [typeof(Studio).Assembly],
        };
    }

    public PackOptions Options { get; set; }

    public string Releases => Path.Combine(root, "releases");

    public string BundleFolder => Path.Combine(Options.OutputFolder, Constants.ASSETBUNDLE_FOLDER_NAME);

    /// <summary>
    /// Read from disk at each use, so it shows the latest pack, and changing the returned object
    /// leaves the file alone.
    /// </summary>
    public MainManifest Manifest =>
        MainManifest.FromBytes(File.ReadAllBytes(Path.Combine(BundleFolder, Constants.MAIN_MANIFEST_NAME)));

    private string Build => Path.Combine(Releases, "app/pc/a&b c/Default");

    public void Write(string path, string text)
    {
        var file = Path.Combine(root, "content", path);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, text);
    }

    /// <summary>
    /// Faults are returned, not thrown, so that tests can examine them; Install insists that there
    /// are none.
    /// </summary>
    public PackResult Pack() => new Pack(Options).Run();

    /// <summary>Packs, and makes a copy of the pack the one that the app ships with.</summary>
    public string Install()
    {
        var result = Pack();
        Assert.Empty(result.Faults);
        // The package is read through a file address, which such a name must survive.
        Device.PackagedFolder = Path.Combine(root, "C# app %41-" + Path.GetRandomFileName());
        // The random name gives each installation a folder of its own. Earlier packages stay in
        // place, and a test can switch back to one.
        foreach (var file in Directory.GetFiles(Options.OutputFolder, "*", SearchOption.AllDirectories))
        {
            var copy = Path.Combine(Device.PackagedFolder, Path.GetRelativePath(Options.OutputFolder, file));
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(file, copy);
        }

        return result.Version;
    }

    /// <summary>Packs and puts the result on the server, its manifest possibly tampered with.</summary>
    public string Publish(Func<MainManifest, byte[]>? tamper = null, string? folder = null)
    {
        var version = Pack().Version;
        new Pack(Options).Publish(folder ?? Build);
        // Only the zipped manifest is replaced here; the bundles stay as published unless the
        // callback changes them itself. The entry is disposed before the archive, as a zip needs.
        if (tamper is not null)
        {
            using var zip =
                new ZipArchive(File.Create(ReleaseFile(version, Constants.MAIN_MANIFEST_ZIP_NAME)), ZipArchiveMode.Create);
            using var entry = zip.CreateEntry(Constants.MAIN_MANIFEST_NAME).Open();
            entry.Write(tamper(Manifest));
        }

        return version;
    }

    public string ReleaseFile(string version, string name) => Path.Combine(Build, version, name);

    /// <summary>Makes the pack carry a game assembly whose <see cref="Motto"/> is this text.</summary>
    public void ShipCode(string motto, RSA key)
    {
        // Builds an assembly with one static method that returns new
        // RawAsset(Convert.FromHexString("...")), marked as the maker of Motto.
        var assembly = new PersistedAssemblyBuilder(new AssemblyName(Constants.GAME_ASSEMBLY), typeof(object).Assembly);
        var type = assembly.DefineDynamicModule("Game").DefineType("Mottos", TypeAttributes.Public);
        var method = type.DefineMethod("Make", MethodAttributes.Public | MethodAttributes.Static, typeof(RawAsset), []);
        method.SetCustomAttribute(new CustomAttributeBuilder(typeof(DataAssetAttribute).GetConstructors()[0], [Motto]));
        var code = method.GetILGenerator();
        // Hex keeps the method body to one string and two calls, with no array to fill: "new"
        // becomes "6E6577".
        code.Emit(OpCodes.Ldstr, Convert.ToHexString(Encoding.UTF8.GetBytes(motto)));
        code.Emit(OpCodes.Call, typeof(Convert).GetMethod(nameof(Convert.FromHexString), [typeof(string)])!);
        code.Emit(OpCodes.Newobj, typeof(RawAsset).GetConstructors()[0]);
        code.Emit(OpCodes.Ret);
        // The type must be finished before the assembly is saved.
        type.CreateType();
        Options = Options with
        {
            GameAssembly = Path.Combine(root, Constants.GAME_ASSEMBLY + ".dll"),
            SigningKey = key.ExportRSAPrivateKeyPem(),
        };
        assembly.Save(Options.GameAssembly);
    }

    public void Dispose() => Directory.Delete(root, recursive: true);

    /// <summary>
    /// This is the motto until a shipped assembly brings its own.
    /// </summary>
    [DataAsset(Motto)]
    private static RawAsset OldMotto() => new("old code"u8.ToArray());

    [Scene("Level901")]
    [Scene("Lobby")]
    private static void EmptyScene(Node root)
    {
    }
}
