using Playtest.Playing;

namespace Playtest.Faults;

/// <summary>The long runs of the drills that the tests do briefly.</summary>
internal sealed class FaultsVerb : IVerb
{
    public string Usage => "faults [--kills N] [--seed S]";

    public bool Run(Arguments arguments)
    {
        try
        {
            if (arguments.Value(KillDrill.VictimOption) is { } folder)
                KillDrill.SaveForEver(folder);
            var kills = arguments.Number("--kills", 100);
            var midSave = KillDrill.Run(kills, arguments.Number("--seed", 1));
            Console.WriteLine($"kills: ok, {kills} restarts with a whole save, {midSave} of them from the middle of one");
            Console.WriteLine($"damage: ok, {DamageDrill.Run(_ => true)} starts on a damaged data folder");
            return true;
        }
        catch (PlayFailedException failure)
        {
            Console.WriteLine($"FAILED, {failure.Message}");
            return false;
        }
    }
}
