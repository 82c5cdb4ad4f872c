using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Text.Json.Serialization;
using Playtest.Playing;
using ZRLibraryEngineSound;

namespace Play.Tests;

/// <summary>
/// A second run of the game in one process, as the playtest tools and these tests make, must start from what a new
/// process starts from. This reads every static field of the engine and the shell after a run and its reset and
/// compares it with the same field in a process that has not played yet.
/// </summary>
public sealed class StaticStateTests
{
    private const BindingFlags Statics =
        BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    [Fact]
    public Task The_reset_between_runs_returns_every_static_of_the_engine_and_the_shell_to_its_first_state() =>
        OwnProcess.Run(() =>
    {
        using var game = new GameSession();
        var fresh = Snapshot();
        game.Launch();
        game.Cook(1);
        LevelRun.Play(game, 1);
        FrameLoop.Quit();
        game.Host.Restart();

        var kept = Snapshot();
        var different = fresh.Keys.Where(name => kept[name] != fresh[name])
            .Select(name => $"{name}: {fresh[name]} -> {kept[name]}");
        Assert.True(!different.Any(), string.Join('\n', different));
    });

    private static Dictionary<string, string> Snapshot()
    {
        var types = new[] { typeof(FrameLoop).Assembly, typeof(SoundManager).Assembly }
            .SelectMany(assembly => assembly.GetTypes())
            .Where(type => !type.ContainsGenericParameters && !type.IsDefined(typeof(CompilerGeneratedAttribute)))
            .Where(type => !type.IsAssignableTo(typeof(JsonSerializerContext)))
            .ToList();
        // A static constructor may set statics of other types, so all of them run before any is read.
        types.ForEach(type => RuntimeHelpers.RunClassConstructor(type.TypeHandle));
        return types.SelectMany(type => type.GetFields(Statics))
            .Where(field => !field.IsLiteral && !IsKept(field))
            .ToDictionary(field => $"{field.DeclaringType!.FullName}.{field.Name}", field => Shape(field.GetValue(null), 2));
    }

    private static string Name(Delegate handler) => $"{handler.Method.DeclaringType?.Name}.{handler.Method.Name}";

    private static bool IsKept(FieldInfo field) =>
        field.IsDefined(typeof(KeptAcrossRunsAttribute)) ||
        (field.Name is ['<', .. var rest] && rest.Split('>')[0] is var property &&
         field.DeclaringType!.GetProperty(property, Statics)?.IsDefined(typeof(KeptAcrossRunsAttribute)) == true);

    /// <summary>What a value holds, as far as a run could have changed it: its plain value, its count, and its fields.</summary>
    private static string Shape(object? value, int depth) => value switch
    {
        null => "null",
        string or ValueType when value.GetType().IsPrimitive || value is string or Enum or decimal => $"{value}",
        Delegate handler => $"handlers {string.Join(", ", handler.GetInvocationList().Select(Name))}",
        IEnumerable items => $"{items.GetType().Name} of {items.Cast<object?>().Count()}",
        // The runtime's own objects keep lazy internals of their own, so only this game's objects are looked into.
        _ when depth == 0 || !value.GetType().Assembly.GetName().Name!.StartsWith("Panlore") => value.GetType().Name,
        _ => $"{value.GetType().Name} {{{string.Join(", ", value.GetType()
            .GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic)
            .Select(field => $"{field.Name} {Shape(field.GetValue(value), depth - 1)}"))}}}",
    };
}
