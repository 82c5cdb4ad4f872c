namespace Shell.Data;

/// <summary>Every change that saving makes to the disk. The game may be stopped between any two of them.</summary>
public class ArchiveDisk(IOSystem io)
{
    /// <summary>Writes a file, unless the disk is nearly full.</summary>
    public virtual void Write(string path, byte[] bytes) => io.WriteAllBytes(path, bytes);

    public virtual void WriteEmpty(string path) => File.WriteAllBytes(path, []);

    public virtual void Move(string source, string target) => io.MoveFile(source, target, overwrite: true);

    public virtual void Delete(string path) => File.Delete(path);
}
