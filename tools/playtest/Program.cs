/*
 * Gathers the concrete IVerb types of the assembly by reflection, so a new verb needs no
 * registration, only a parameterless constructor. Exit code 0 means the verb returned true, 1 that
 * it returned false, and 2 that the usage was wrong.
 */
namespace Playtest;

/// <summary>The developer tools behind <c>dev.sh</c>.</summary>
internal static class Program
{
    private static int Main(string[] words)
    {
        var verbs = typeof(Program).Assembly.GetTypes()
            .Where(type => type.IsAssignableTo(typeof(IVerb)) && !type.IsAbstract)
            .Select(type => (IVerb)Activator.CreateInstance(type)!)
            .OrderBy(verb => verb.Usage)
            .ToList();
        // The first word of Usage is the verb's name and is matched with case, so "screens" picks
        // ScreensVerb.
        var chosen = verbs.Find(verb => words.Length > 0 && verb.Usage.Split(' ')[0] == words[0]);
        if (chosen is null)
        {
            verbs.ForEach(verb => Console.Error.WriteLine($"./dev.sh {verb.Usage}"));
            return 2;
        }

        try
        {
            return chosen.Run(new Arguments(words[1..])) ? 0 : 1;
        }
        catch (UsageException error)
        {
            Console.Error.WriteLine($"{error.Message}\n./dev.sh {chosen.Usage}");
            return 2;
        }
    }
}
