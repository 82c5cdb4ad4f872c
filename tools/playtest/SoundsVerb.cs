/*
 * Plays the listed sound events that have a play action in a headless host, and saves what the
 * mixer puts out as WAV files and chart pages. Run drives the loop: Record captures samples
 * through the shared Mixer.Sink, WriteWave stores them and Report prints length and peak. The run
 * succeeds when no verdict is bad, something was recorded and the host logged no errors.
 */
using Engine.Sound;
using ZRLibraryEngineSound;
using ZRLibraryEngineSound.Framework;

namespace Playtest;

/// <summary>Plays every sound event through the real mixer, and writes down what came out.</summary>
internal sealed class SoundsVerb : IVerb
{
    private const float Excerpt = 5, WholeTune = 60;
    /// <summary>
    /// Decibels relative to a sample value of 1: -3 is a peak near 0.71, and -40 is a peak of 0.01.
    /// </summary>
    private const float Loudest = -3, Quietest = -40;
    private const int ChartsOnAPage = 40;

    public string Usage => "sounds --out DIR [--only TEXT]";

    public bool Run(Arguments arguments)
    {
        var folder = Directory.CreateDirectory(arguments.Required("--out")).FullName;
        using var host = new HeadlessHost();
        PackedContent.Open();
        SoundManager.SoundInit();

        List<(string Name, float[] Samples)> recordings = [];
        HashSet<ContainerTreeElement> heard = [];
        var allSound = true;
        foreach (var element in ZRSoundResources.instance.eventListAsset.soundEventList)
        {
            var play = element.referenceEvent?.elementList.Find(action => action.executeSoundType == ExecuteSoundType.Play);
            if (play?.containerTreeElement is not { } target || !element.name.Contains(arguments.Value("--only") ?? ""))
                continue;
            // Several events may share one container. A repeat still gets its WAV file and
            // verdict, but just the short excerpt and no chart.
            var isNew = heard.Add(target);
            var samples = Record(host, element.name, isNew && target.referenceContainer is BGMContainer ? WholeTune : Excerpt);
            WriteWave(Path.Combine(folder, $"{element.name}.wav"), samples);
            allSound &= Report(element.name, samples);
            if (isNew)
                recordings.Add((element.name, samples));
        }

        foreach (var (index, page) in recordings.Chunk(ChartsOnAPage).Index())
            SoundChart.Save(Path.Combine(folder, $"sounds{index + 1}.png"), page);
        host.Errors.ToList().ForEach(Console.Error.WriteLine);
        return allSound && recordings.Count > 0 && host.Errors.Count == 0;
    }

    private static float[] Record(HeadlessHost host, string name, float longest)
    {
        List<float> left = [];
        // Samples are interleaved, so stepping by the channel count keeps the first channel alone.
        // The sink is set before the event runs, so that the start of the sound is caught.
        Mixer.Sink = stereo =>
        {
            for (var i = 0; i < stereo.Length; i += Mixer.Channels)
                left.Add(stereo[i]);
        };
        SoundManager.ExecuteEvent(name);
        host.Step();
        var architecture = ZRSoundArchitecture.Interface;
        host.RunUntil(() => architecture.GetModel<SoundPlayDataModel>().Plays.Count == 0, longest);
        // Copied before the stop, since the sink stays attached and can go on adding during the
        // steps below.
        float[] samples = [.. left];
        architecture.SendEvent(new StopAllSoundEvent());
        host.Step(3);
        return samples;
    }

    private static bool Report(string name, float[] samples)
    {
        // A peak of 0.5 gives about -6 dB. Pure zeros give negative infinity, which is below
        // Quietest and so reads as silent.
        var peak = 20 * MathF.Log10(samples.Max(MathF.Abs));
        var verdict = peak > Loudest ? ", TOO LOUD" : peak < Quietest ? ", SILENT" : "";
        Console.WriteLine(
            FormattableString.Invariant($"{name}: {(float)samples.Length / Mixer.Rate:0.00} s, peak {peak:0.0} dB{verdict}"));
        return verdict == "";
    }

    private static void WriteWave(string path, float[] samples)
    {
        // BinaryWriter picks the field width from the argument type, so these must stay short (two
        // bytes) and the sizes below int (four bytes).
        const short plainSamples = 1, mono = 1, sampleBytes = sizeof(short), sampleBits = 16;
        const int formatBytes = 16, headerBytes = 36;
        using var file = new BinaryWriter(File.Create(path));
        file.Write("RIFF"u8);
        file.Write(headerBytes + samples.Length * sampleBytes);
        file.Write("WAVEfmt "u8);
        file.Write(formatBytes);
        file.Write(plainSamples);
        file.Write(mono);
        file.Write(Mixer.Rate);
        file.Write(Mixer.Rate * sampleBytes);
        file.Write(sampleBytes);
        file.Write(sampleBits);
        file.Write("data"u8);
        file.Write(samples.Length * sampleBytes);
        foreach (var sample in samples)
            file.Write((short)(sample * short.MaxValue));
    }
}
