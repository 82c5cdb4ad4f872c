using Engine.Sound;
using Packer.Sounds.Synthesis;
using ZRLibraryEngineSound.Storage;

namespace Packer.Sounds;

/// <summary>Joins all the sound sheets into the audio project.</summary>
public sealed class SoundProjectStep : IJoinStep
{
    /// <summary>Raise this with any change to what <see cref="ProjectWriter"/> writes.</summary>
    public int Version => 2;

    public bool Takes(string path) => SoundSheet.Takes(path);

    public IEnumerable<BundleEntry> Pack(IReadOnlyList<SourceFile> sources) =>
        SoundSheet.Blaming(() => ProjectWriter.Write(sources.SelectMany(source => new SoundSheet(source).Lines)));
}

/// <summary>Synthesises the clips of one sound sheet, so that editing a sheet leaves the others' clips alone.</summary>
public sealed class SoundClipStep : IPackStep
{
    public bool Takes(string path) => SoundSheet.Takes(path);

    public IEnumerable<BundleEntry> Pack(SourceFile source) =>
        SoundSheet.Blaming(() => new SoundSheet(source).Clips.ConvertAll(Make));

    internal static BundleEntry Entry(string path, Wave wave) =>
        new(path, SoundClipDecoder.EntryKind, ClipCodec.Encode(wave.Samples, wave.Rate));

    private static BundleEntry Make(ClipOrder clip)
    {
        Wave wave = null!;
        clip.Line.Read(() => wave = Effect.Make(clip.Recipe, clip.Loops, clip.Variant));
        return Entry($"Audio/{clip.Path}", wave);
    }
}

/// <summary>Plays a score into a clip at the same path.</summary>
public sealed class TuneStep : IPackStep
{
    public bool Takes(string path) => path.EndsWith(".tune", StringComparison.Ordinal);

    public IEnumerable<BundleEntry> Pack(SourceFile source) =>
        [SoundClipStep.Entry(source.Path, SoundSheet.Blaming(() => Tune.Make(SourceLine.Split(source.Path, source.Text))))];
}
