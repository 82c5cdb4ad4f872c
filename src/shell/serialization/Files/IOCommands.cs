namespace Shell.Serialization;

/// <summary>Tests the disk.</summary>
public sealed class IsDiskEnoughCommand : AbstractCommand<bool>
{
    protected override bool OnExecute() => this.GetSystem<IOSystem>().IsDiskEnough();
}

/// <summary>Tests whether a file can be opened for exclusive use.</summary>
public sealed class IsFileAccessibleCommand(string _filePath) : AbstractCommand<bool>
{
    protected override bool OnExecute() => this.GetSystem<IOSystem>().IsFileAccessible(_filePath);
}

/// <summary>Moves a file, and throws when that fails.</summary>
public sealed class MoveFileCommand(string _srcFilePath, string _dstFilePath, bool _overwrite) : AbstractCommand
{
    protected override void OnExecute() => this.GetSystem<IOSystem>().MoveFile(_srcFilePath, _dstFilePath, _overwrite);
}

/// <summary>Moves a file.</summary>
public sealed class SafeMoveFileCommand(string _srcFilePath, string _dstFilePath, bool _overwrite)
    : AbstractCommand<(bool, Exception?)>
{
    protected override (bool, Exception?) OnExecute() =>
        (this.GetSystem<IOSystem>().SafeMoveFile(_srcFilePath, _dstFilePath, out var error, _overwrite), error);
}

/// <summary>Deletes a file if it is there.</summary>
public sealed class SafeDeleteFileCommand(string _filePath) : AbstractCommand<(bool, Exception?)>
{
    protected override (bool, Exception?) OnExecute() =>
        (this.GetSystem<IOSystem>().SafeDeleteFile(_filePath, out var error), error);
}

/// <summary>Reads a file.</summary>
public sealed class ReadAllBytesCommand(string _filePath) : AbstractCommand<(byte[]?, Exception?)>
{
    protected override (byte[]?, Exception?) OnExecute() =>
        (this.GetSystem<IOSystem>().ReadAllBytes(_filePath, out var error), error);
}

/// <summary>Reads a file, first recovering from an interrupted write.</summary>
public sealed class SafeReadAllBytesCommand(string _filePath) : AbstractCommand<(byte[]?, Exception?)>
{
    protected override (byte[]?, Exception?) OnExecute() =>
        (this.GetSystem<IOSystem>().SafeReadAllBytes(_filePath, out var error), error);
}

/// <summary>Writes a file in place.</summary>
public sealed class WriteAllBytesCommand(string _filePath, byte[] _bytes) : AbstractCommand<(bool, Exception?)>
{
    protected override (bool, Exception?) OnExecute() =>
        (this.GetSystem<IOSystem>().WriteAllBytes(_filePath, _bytes, out var error), error);
}

/// <summary>Writes a file so that a crash cannot damage it.</summary>
public sealed class SafeWriteAllBytesCommand(string _filePath, byte[] _bytes) : AbstractCommand<(bool, Exception?)>
{
    protected override (bool, Exception?) OnExecute() =>
        (this.GetSystem<IOSystem>().SafeWriteAllBytes(_filePath, _bytes, out var error), error);
}
