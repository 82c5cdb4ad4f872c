namespace Engine.Scenes;

/// <summary>
/// Marks a static method that builds something under an asset path. A last string parameter receives that path.
/// </summary>
[AttributeUsage(AttributeTargets.Method, AllowMultiple = true)]
public abstract class BlueprintAttribute(string path) : Attribute
{
    public string Path => path;
}

/// <summary>Marks a <c>static void Build(Node root)</c> as the template at a path.</summary>
public sealed class TemplateAttribute(string path) : BlueprintAttribute(path);

/// <summary>Marks a <c>static void Build(Node root)</c> as the scene of a name.</summary>
public sealed class SceneAttribute(string name) : BlueprintAttribute(name);

/// <summary>Marks a <c>static SomeAsset Make()</c> as the data asset at a path.</summary>
public sealed class DataAssetAttribute(string path) : BlueprintAttribute(path);
