using System.Diagnostics;

namespace Testing;

/// <summary>
/// What a hostile machine does to a file or folder, in ways that also stop root, who ignores file modes: a folder in a
/// file's place, and the immutable flag. Each can be undone. The fault drills of the playtest tool use it too.
/// </summary>
internal static class Harm
{
    /// <summary>Replaces a file by a folder that holds one file, so that nothing can delete or replace it.</summary>
    public static void PutFolderInPlace(string path)
    {
        if (File.Exists(path))
            File.Delete(path);
        Directory.CreateDirectory(path);
        File.WriteAllText(Path.Combine(path, "in-the-way"), "");
    }

    /// <summary>Sets or clears the immutable flag of a file or folder.</summary>
    /// <returns>False where the filesystem or the user cannot set it; the caller says what it then leaves untested.</returns>
    public static bool SetImmutable(string path, bool immutable = true) => Chattr(immutable ? "+i" : "-i", path);

    /// <summary>Clears the immutable flag of a folder and of everything in it, so that it can be changed and deleted.</summary>
    public static void Heal(string folder)
    {
        if (Directory.Exists(folder))
            Chattr("-R", "-i", folder);
    }

    private static bool Chattr(params string[] words)
    {
        try
        {
            using var chattr = Process.Start(new ProcessStartInfo("chattr", words) { RedirectStandardError = true })!;
            chattr.StandardError.ReadToEnd();
            chattr.WaitForExit();
            return chattr.ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return false;
        }
    }
}
