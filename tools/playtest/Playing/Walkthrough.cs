namespace Playtest.Playing;

/// <summary>
/// The way through one level, by pointer alone. It may look at the scene to aim and to wait, and never changes it.
/// </summary>
public abstract class Walkthrough
{
    // Before the list of walkthroughs, whose keys are read with it.
    private static readonly char[] Digits = [.. "0123456789"];

    /// <summary>Every level that has a walkthrough, by number.</summary>
    public static SortedDictionary<int, Walkthrough> All { get; } = new(typeof(Walkthrough).Assembly.GetTypes()
        .Where(type => type.IsSubclassOf(typeof(Walkthrough)) && !type.IsAbstract)
        .ToDictionary(
            type => NumberOf(type.BaseType!.GenericTypeArguments[0]), type => (Walkthrough)Activator.CreateInstance(type)!));

    /// <summary>The number at the end of the name of a level's script, whatever the name before it.</summary>
    public static int NumberOf(Type script) => int.Parse(script.Name[script.Name.TrimEnd(Digits).Length..]);

    /// <summary>Texts of the error lines that the level's script writes in play, and that are no fault.</summary>
    public virtual IEnumerable<string> Excused => [];

    /// <summary>Makes every move of the level; the finale need not be waited for.</summary>
    public abstract void Play(Player player, LevelBase level);

    /// <summary>Something in the scene that the script has no field for, by the name of its node.</summary>
    public static T Find<T>(string name) where T : Component =>
        LevelBase.Instance.Node.GetAllBelow<T>(includeHidden: true).Find(thing => thing.Node.Name == name)
        ?? throw new PlayFailedException($"found no {typeof(T).Name} called {name}");
}

/// <inheritdoc/>
public abstract class Walkthrough<TLevel> : Walkthrough where TLevel : LevelBase
{
    public sealed override void Play(Player player, LevelBase level) => Play(player, (TLevel)level);

    public abstract void Play(Player player, TLevel level);
}
