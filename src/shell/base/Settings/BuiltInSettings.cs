using System.Text.Json;
using System.Text.Json.Serialization;

namespace Shell.Base;

/// <summary>
/// Settings assets among the built-in resources: a JSON object that names the fields which differ from their defaults.
/// </summary>
public static class BuiltInSettings
{
    [KeptAcrossRuns]
    private static readonly JsonSerializerOptions Options =
        new() { IncludeFields = true, Converters = { new JsonStringEnumConverter() } };

    /// <summary>The data asset of that name, else one made from the text of that name, else null.</summary>
    public static T? Load<T>(string name) where T : Asset, new() =>
        Content.LoadBuiltIn<T>(name)
        ?? (Content.LoadBuiltIn<RawAsset>(name) is { } json ? Overwrite(new T { Name = name }, json.Text) : null);

    public static T LoadOrCreate<T>() where T : Asset, new() => Load<T>(typeof(T).Name) ?? new T { Name = typeof(T).Name };

    /// <summary>Sets the public fields that the JSON object names and leaves the others.</summary>
    public static T Overwrite<T>(T asset, string json) where T : Asset
    {
        using var document = JsonDocument.Parse(json);
        foreach (var member in document.RootElement.EnumerateObject())
            if (asset.GetType().GetField(member.Name) is { IsStatic: false } field)
                field.SetValue(asset, member.Value.Deserialize(field.FieldType, Options));
        return asset;
    }
}
