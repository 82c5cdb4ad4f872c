/*
 * Runs the kill drill, its windowed variant and the damage drill in turn, and turns the first
 * PlayFailedException into a printed line and a false result. It is also the way into the victim
 * process, since KillDrill.Run starts this verb again with the victim option and a folder.
 */
using Playtest.Playing;

namespace Playtest.Faults;

/// <summary>The long runs of the drills that the tests do briefly.</summary>
internal sealed class FaultsVerb : IVerb
{
    public string Usage => "faults [--kills N] [--window-kills N] [--seed S]";

    public bool Run(Arguments arguments)
    {
        try
        {
            // SaveForEver loops until it is killed or throws, so a victim never goes on to the
            // drills below.
            if (arguments.Value(KillDrill.VictimOption) is { } folder)
                KillDrill.SaveForEver(folder);
            var (kills, seed) = (arguments.Number("--kills", 100), arguments.Number("--seed", 1));
            var midSave = KillDrill.Run(kills, seed);
            Console.WriteLine($"kills: ok, {kills} restarts with a whole save, {midSave} of them from the middle of one");
            if (Environment.GetEnvironmentVariable("DISPLAY") is { Length: > 0 } display)
            {
                var windowKills = arguments.Number("--window-kills", 30);
                midSave = KillDrill.RunWindowed(windowKills, seed, display);
                Console.WriteLine(
                    $"window kills: ok, {windowKills} kills of the real program, {midSave} of them in the middle of a save");
            }
            else
            {
                Console.WriteLine("window kills: left out, as there is no display");
            }
            Console.WriteLine($"damage: ok, {DamageDrill.Run(_ => true)} starts on a damaged data folder");
            return true;
        }
        catch (PlayFailedException failure)
        {
            // In a victim that found a torn save, this becomes the first line that KillDrill.Run
            // reads; it does not parse as a number, so the parent fails too and quotes it.
            Console.WriteLine($"FAILED, {failure.Message}");
            return false;
        }
    }
}
