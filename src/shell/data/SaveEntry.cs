namespace Shell.Data;

/// <summary>A file of the archive, named relative to its folder, and the bytes to store in it.</summary>
public readonly record struct SaveEntry(string FileName, byte[] Bytes);
