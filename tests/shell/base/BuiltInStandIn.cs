using System.Text;

namespace Shell.Tests.Base;

/// <summary>Built-in resources that a test gives as texts by name.</summary>
public sealed class BuiltInStandIn(params (string Name, string Text)[] texts) : IAssetSource
{
    public T? Load<T>(string path, string? subAsset = null) where T : Asset => texts.Where(entry => entry.Name == path)
        .Select(entry => new RawAsset(Encoding.UTF8.GetBytes(entry.Text))).OfType<T>().FirstOrDefault();
}
