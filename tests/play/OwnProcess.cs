using System.Diagnostics;
using System.Reflection;
using System.Text.Json;
using Playtest.Playing;

namespace Play.Tests;

/// <summary>
/// Runs the body of a test in a process of its own. The game keeps its state in statics, so this is what lets whole-game
/// tests run side by side. The body may use the test's parameters, if they are plain values, but not its instance.
/// </summary>
internal static class OwnProcess
{
    private const BindingFlags Members = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
    private static readonly TimeSpan Limit = TimeSpan.FromMinutes(10);

    /// <summary>Runs the body on a game that has had its first start and shows the main page.</summary>
    public static Task Run(Action<GameSession> body, int seed = 1) => Spawn(body, seed);

    /// <summary>Runs a body that sets up its own session.</summary>
    public static Task Run(Action body) => Spawn(body, seed: 0);

    private static async Task Spawn(Delegate body, int seed)
    {
        var captured = body.Target!.GetType().GetFields(Members)
            .ToDictionary(field => field.Name, field => field.GetValue(body.Target));
        string[] words = [typeof(OwnProcess).Assembly.Location, $"{body.Method.MetadataToken}",
            JsonSerializer.Serialize(captured), $"{seed}"];
        using var process = Process.Start(new ProcessStartInfo("dotnet", words) { RedirectStandardError = true })!;
        using var limit = new CancellationTokenSource(Limit);
        await using var killer = limit.Token.Register(process.Kill);
        var complaint = await process.StandardError.ReadToEndAsync();
        await process.WaitForExitAsync();
        Assert.True(process.ExitCode == 0, limit.IsCancellationRequested ? "The game hung." : complaint);
    }

    private static int Main(string[] words)
    {
        var body = typeof(OwnProcess).Module.ResolveMethod(int.Parse(words[0]))!;
        var closure = Activator.CreateInstance(body.DeclaringType!, nonPublic: true);
        var captured = JsonDocument.Parse(words[1]).RootElement;
        foreach (var field in body.DeclaringType!.GetFields(Members))
            field.SetValue(closure, captured.GetProperty(field.Name).Deserialize(field.FieldType));
        try
        {
            using var session = body.GetParameters().Length > 0 ? new GameSession(int.Parse(words[2])) : null;
            body.Invoke(closure, BindingFlags.DoNotWrapExceptions, null, session is null ? [] : [session.Launch()], null);
            return 0;
        }
        catch (Exception failure)
        {
            Console.Error.WriteLine(failure);
            return 1;
        }
    }
}
