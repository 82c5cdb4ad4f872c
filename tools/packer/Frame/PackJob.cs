namespace Packer.Frame;

/// <summary>One call of a step: the unit that is cached and run in parallel.</summary>
internal sealed record PackJob(IStep Step, IReadOnlyList<SourceFile> Sources)
{
    public string Path => Sources[0].Path;

    public List<BundleEntry> Run()
    {
        try
        {
            return [.. Step is IJoinStep joining ? joining.Pack(Sources) : ((IPackStep)Step).Pack(Sources[0])];
        }
        catch (Exception error) when (error is not PackException)
        {
            throw new PackException(Path, 1, error.ToString());
        }
    }
}

/// <summary>An entry on its way into a bundle, with the source to blame for it.</summary>
internal sealed record Packed(BundleEntry Entry, string Source);
