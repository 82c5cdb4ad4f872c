namespace Shell.Assets;

/// <summary>Records for measuring requests.</summary>
public static class AddressableProfiler
{
    public sealed record RequestInfo(string fileName, long size);
}
