using System.Globalization;
using Engine.Sound;
using ZRLibraryEngineSound;
using ZRLibraryEngineSound.Framework;
using ZRLibraryEngineSound.Storage;

namespace Shell.Tests.Audio;

/// <summary>
/// Runs a small audio project and records the mix. Clips are made from their names: "flat/3/0.5" holds the level 0.03
/// for half a second, so levels tell what is playing; "ramp/0.1" climbs steadily; "tone/440" is a second of a sine.
/// </summary>
internal sealed class SoundStudio : IAssetSource, IDisposable
{
    private readonly List<BundleEntry> entries;
    private readonly SoundGlobalSetting setting = SoundGlobalSetting.Build();

    public SoundStudio(string project)
    {
        entries = ProjectWriter.Write(SourceLine.Split("Test.sounds", project));
        Begin();
    }

    public HeadlessHost Host { get; } = new();
    public SettingAsset Settings { get; } = new();
    public List<float> Left { get; } = [];
    public List<float> Right { get; } = [];

    /// <summary>The level now, in hundredths.</summary>
    public float Level => MathF.Round(Left[^1] * 100, 1);
    public int Recorded => ZRSoundArchitecture.Interface.GetModel<SoundPlayDataModel>().Plays.Count;

    /// <summary>The levels that were held for a moment, in hundredths and in order, without the silences.</summary>
    public string Heard => string.Join(' ', Plateaus().Where(run => run.Level != 0).Select(run => run.Level));

    /// <summary>The seconds from the first sound to the last.</summary>
    public float Duration => (Left.FindLastIndex(IsSound) + 1 - Left.FindIndex(IsSound)) / (float)Mixer.Rate;

    public static float Ramp(int index, int count) => 0.1f + 0.5f * index / count;

    public void Begin()
    {
        (Content.Source, Content.BuiltIn, Mixer.Sink) = (this, this, Record);
        SoundManager.SoundInit();
    }

    /// <summary>Executes events, lets time pass, and gives the level reached.</summary>
    public float Do(string events, float seconds = 0.1f)
    {
        foreach (var name in events.Split(' '))
            SoundManager.ExecuteEvent(name);
        Host.Run(seconds);
        return Level;
    }

    public float Wait(float seconds) => Do("", seconds);

    public T? Load<T>(string path, string? subAsset = null) where T : Asset
    {
        var name = path.Replace(setting.rootPath, "");
        if (entries.Find(entry => entry.Path == $"Audio/{name}") is { } stored)
            return new SoundProjectDecoder().Decode(stored).OfType<T>()
                .FirstOrDefault(asset => subAsset is null || asset.Name == subAsset);
        return setting as T ?? Settings as T ?? name.Split('/') switch
        {
            ["flat", var level, var seconds] => Clip(Number(seconds), (_, _) => Number(level) / 100),
            ["ramp", var seconds] => Clip(Number(seconds), Ramp),
            ["tone", var hertz] => Clip(1, (i, count) => 0.5f * (float)Math.Sin(Math.Tau * Number(hertz) * i / count)),
            _ => null,
        } as T;
    }

    public void Dispose()
    {
        // A note that a limit stopped a play is read by its parent as the play ends, or dropped when none will read it.
        Assert.Equal(0, ZRSoundArchitecture.Interface.GetModel<SoundPlayDataModel>().Plays.LimitStopCount);
        Host.Dispose();
        Assert.Empty(Host.Errors);
    }

    private static bool IsSound(float sample) => MathF.Abs(sample) > 0.001f;

    private static float Number(string text) => float.Parse(text, CultureInfo.InvariantCulture);

    private static SoundClip Clip(float seconds, Func<int, int, float> sample)
    {
        var count = (int)MathF.Round(seconds * Mixer.Rate);
        return new SoundClip([.. Enumerable.Range(0, count).Select(i => sample(i, count))], Mixer.Rate);
    }

    private IEnumerable<(float Level, int Count)> Plateaus()
    {
        for (int from = 0, i = 1; i <= Left.Count; i++)
        {
            if (i < Left.Count && MathF.Abs(Left[i] - Left[from]) < 1e-4f)
                continue;
            if (i - from > Mixer.Rate / 25)
                yield return (MathF.Round(Left[from] * 100), i - from);
            from = i;
        }
    }

    private void Record(ReadOnlySpan<float> stereo)
    {
        for (var i = 0; i < stereo.Length; i += Mixer.Channels)
        {
            Left.Add(stereo[i]);
            Right.Add(stereo[i + 1]);
        }
    }
}
