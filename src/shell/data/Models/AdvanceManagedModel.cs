using ZRLibraryEngineGameData;

namespace Shell.Data;

/// <summary>A saved model that loads its file when it is registered, and starts afresh when there is none to read.</summary>
public abstract class AdvanceManagedModel<T> : ManagedModel<T> where T : class, new()
{
    public override string GetModelName() => GetType().Name;

    public byte[]? ReadBinaryBytes(bool binarySaveFileExists) => binarySaveFileExists ? File.ReadAllBytes(GetSavePath()) : null;

    protected virtual void NewSerializer() => serializer = new T();

    protected override void OnInit()
    {
        var path = GetSavePath();
        var backPath = path + ArchiveManager.BackupSuffix;
        Log("#OnInit backPath:" + backPath);
        if (!File.Exists(path) && !Directory.Exists(path) && File.Exists(backPath))
        {
            File.Move(backPath, path);
            LogError("Record:backPath -> binarySavePath");
        }

        try
        {
            // A folder in the file's place would refuse every save.
            if (Directory.Exists(path))
                throw new IOException($"{path} is a folder");
            if (ReadBinaryBytes(File.Exists(path)) is { } bytes)
                FromBytes(bytes);
            else
                NewSerializer();
        }
        catch (Exception error)
        {
            SaveTrouble.SetAside(path, move: true);
            SaveTrouble.Report(
                SaveTroubleKind.Unreadable, path, error, $"{path} cannot be read, so it is set aside and starts afresh");
            NewSerializer();
        }
    }
}
