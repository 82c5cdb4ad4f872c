using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;

namespace Game.Kitchen;

/// <summary>
/// The game's own shaders, the .sksl files beside this one: liquids that keep level, pictures uncovered by painting or
/// wiped in, one picture smeared over another, and sheets that curl as they are peeled.
/// </summary>
public static class KitchenShaders
{
    // Levels and the kit name these shaders in their scenes, so they are known as soon as the game's code is.
    [ModuleInitializer]
    [SuppressMessage("Usage", "CA2255", Justification = "The game adds its shaders to the engine once, when it loads.")]
    internal static void AddToEngine() => Shader.AddSources(typeof(KitchenShaders).Assembly);
}
