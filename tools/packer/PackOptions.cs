using System.Reflection;

namespace Packer;

/// <summary>What to pack and where to put it.</summary>
public sealed record PackOptions(string ContentFolder, string OutputFolder, string CacheFolder)
{
    /// <summary>The folder of the packer's own sources, by which cached results know that their step has changed.</summary>
    public string StepsFolder { get; init; } = "";

    public IReadOnlyList<IStep> Steps { get; init; } =
    [
        .. typeof(IStep).Assembly.GetTypes()
            .Where(type => type.IsAssignableTo(typeof(IStep)) && !type.IsAbstract)
            .Select(type => (IStep)Activator.CreateInstance(type, nonPublic: true)!),
    ];

    /// <summary>The assemblies whose templates, scenes and data assets are listed.</summary>
    public IReadOnlyList<Assembly> Builders { get; init; } = [];

    /// <summary>The file of the updatable assembly.</summary>
    public string GameAssembly { get; init; } = Path.Combine(AppContext.BaseDirectory, Constants.GAME_ASSEMBLY + ".dll");

    /// <summary>Told when the pack has to wait for another one that writes the same output folder.</summary>
    public Action<string> Notice { get; init; } = _ => { };

    /// <summary>A private key in PEM form. With it the pack carries the game's code, signed, and so can update it.</summary>
    public string? SigningKey { get; init; }
}
