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
        if (!File.Exists(path) && File.Exists(backPath))
        {
            File.Move(backPath, path);
            LogError("Record:backPath -> binarySavePath");
        }

        try
        {
            if (ReadBinaryBytes(File.Exists(path)) is { } bytes)
                FromBytes(bytes);
            else
                NewSerializer();
        }
        catch (Exception error)
        {
            Engine.Core.Log.Loss($"{path} cannot be read, so it is set aside and starts afresh: {error.Message}");
            SetAside(path);
            NewSerializer();
        }
    }

    // The next save would overwrite what may be the only copy of the player's progress.
    private void SetAside(string path)
    {
        var kept = path + ".damaged";
        for (var copy = 2; File.Exists(kept); copy++)
            kept = $"{path}.damaged{copy}";
        try
        {
            File.Move(path, kept);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            LogError($"{path} cannot be kept as {kept}: {error.Message}");
        }
    }
}
