using System.Reflection;

namespace Engine.Scenes;

/// <summary>The code that builds one scene, template or data asset.</summary>
public sealed record Blueprint(BlueprintAttribute Mark, MethodInfo Method)
{
    public string Path => Mark.Path;
    public bool IsScene => Mark is SceneAttribute;

    /// <summary>The data asset, or a <see cref="Template"/> of the template or scene.</summary>
    public Asset Create()
    {
        var name = System.IO.Path.GetFileNameWithoutExtension(Path);
        if (Mark is not DataAssetAttribute)
            return new Template(name, root => Call(root));
        var asset = (Asset)Call()!;
        asset.Name = name;
        return asset;
    }

    private object? Call(params object[] arguments) => Method.Invoke(
        null, BindingFlags.DoNotWrapExceptions, null,
        Method.GetParameters().Length > arguments.Length ? [.. arguments, Path] : arguments, null);
}
