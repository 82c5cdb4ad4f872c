using System.Text;
using Shell.Data;

namespace Shell.Tests.Data;

/// <summary>An archive manager with five one-word models, started on whatever the data folder holds.</summary>
internal sealed class TestArchive : ArchiveManager
{
    public readonly List<WordModel> Models = [new AModel(), new BModel(), new CModel(), new DModel(), new EModel()];
    public readonly List<string> Outcomes = [];

    /// <param name="beforeChange">Hears of every change to the disk, by its path, just before it is made.</param>
    public TestArchive(Action<string>? beforeChange = null)
    {
        BeforeChange = beforeChange;
        var container = new Container();
        container.RegisterEvent<SaveArchiveSucceedEvent>(e => Outcomes.Add(e.isSaveEnable ? "Saved" : "Off"));
        container.RegisterEvent<SaveArchiveFailedEvent>(e => Outcomes.Add($"{e.type}"));
        container.RegisterEvent<InvalidArchiveEvent>(e => Outcomes.Add($"Invalid{e.type}"));
        container.RegisterSystem<ArchiveManager>(this);
        Models.ForEach(container.RegisterModel);
    }

    public Action<string>? BeforeChange { get; set; }

    /// <summary>The different words that the models hold; one word when they agree.</summary>
    public string Words => string.Join('+', Models.Select(model => model.Word).Distinct());

    public static Dictionary<string, byte[]> Files =>
        Directory.GetFiles(RootPath).ToDictionary(path => Path.GetFileName(path), File.ReadAllBytes);

    /// <summary>Puts the folder back as it once was.</summary>
    public static void Restore(Dictionary<string, byte[]> files)
    {
        Directory.Delete(RootPath, recursive: true);
        foreach (var (name, bytes) in files)
            File.WriteAllBytes(RootPath + name, bytes);
    }

    public void SaveAll(string word, bool immediately = true)
    {
        Models.ForEach(model => model.Word = word);
        Save(Models, immediately: immediately);
    }

    protected override ArchiveDisk OpenDisk() => new WatchedDisk(this);

    internal sealed class Slate
    {
        public string Word = "fresh";
    }

    internal abstract class WordModel : AdvanceManagedModel<Slate>
    {
        public string Word { get => serializer!.Word; set => serializer!.Word = value; }

        public override byte[] ToBytes() => Encoding.UTF8.GetBytes(Word + ".");

        public override void FromBytes(byte[] bytes) =>
            serializer = Encoding.UTF8.GetString(bytes) is [.. var word, '.']
                ? new() { Word = word } : throw new InvalidDataException();
    }

    private sealed class AModel : WordModel;

    private sealed class BModel : WordModel;

    private sealed class CModel : WordModel;

    private sealed class DModel : WordModel;

    private sealed class EModel : WordModel;

    // Writes and moves are taken apart into the steps between which a real one can be cut off.
    private sealed class WatchedDisk(TestArchive archive) : ArchiveDisk(archive.GetSystem<IOSystem>())
    {
        public override void Write(string path, byte[] bytes)
        {
            archive.BeforeChange?.Invoke(path);
            base.Write(path, bytes[..1]);
            archive.BeforeChange?.Invoke(path);
            base.Write(path, bytes);
        }

        public override void WriteEmpty(string path)
        {
            archive.BeforeChange?.Invoke(path);
            base.WriteEmpty(path);
        }

        public override void Move(string source, string target)
        {
            Delete(target);
            archive.BeforeChange?.Invoke(source);
            base.Move(source, target);
        }

        public override void Delete(string path)
        {
            archive.BeforeChange?.Invoke(path);
            base.Delete(path);
        }
    }
}
