/*
 * Checks the sound project against the event names found in the C# sources, checks the clips
 * themselves, and plays events to see what survives a pause or a stop. The constructor opens the
 * packed content before it starts the sound manager, and xUnit builds a new instance, with its own
 * host, for each test. Run fires a group of events within one frame and then steps, after which
 * Playing counts the entries in the play model.
 */
using System.Text.RegularExpressions;
using Engine.Sound;
using ZRLibraryEngineSound;
using ZRLibraryEngineSound.Framework;

namespace Game.Tests.Audio;

public sealed partial class AudioProjectTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public AudioProjectTests()
    {
        PackedContent.Open();
        SoundManager.SoundInit();
    }

    private static ZRSoundResources Project => ZRSoundResources.instance;
    private static int Playing => ZRSoundArchitecture.Interface.GetModel<SoundPlayDataModel>().Plays.Count;

    public void Dispose() => host.Dispose();

    [Fact]
    public void Every_event_that_the_code_and_the_scenes_name_is_in_the_project()
    {
        string[] known =
        [
            .. Project.eventListAsset.soundEventList.Select(element => element.name),
            .. Project.eventListAsset.noEnterTreeList.Select(builtIn => builtIn.Name),
        ];
        var named = (
            from file in Sources.In("src", "*.cs")
            from match in EventName().Matches(File.ReadAllText(file.FullName))
            select (File: file.Name, Name: match.Groups["name"].Value)).ToList();

        // A name that is completed at run time must fit at least one event.
        Assert.Contains(named, use => use.Name == "MuteBGM");
        // The anchors make the whole name match: SFX_{kind}_Cat becomes ^SFX_.+_Cat$.
        Assert.Equal([], named.Where(use => !known.Any(new Regex($"^{Blank().Replace(use.Name, ".+")}$").IsMatch)));
    }

    [Fact]
    public void Every_leaf_has_a_clip_with_headroom_and_every_tune_is_long_and_seamless() =>
        Assert.All(Project.treeAsset.treeElements.Select(element => element.referenceContainer).OfType<ZRSoundConfig>(), leaf =>
        {
            if (leaf is SoundEmptyContainer)
                return;
            var clip = Assert.IsType<SoundClip>(leaf.GetAudioClipItemInfo()?.GetReferenceClip());
            // Peak level in decibels: a highest sample of 0.5 gives about -6 and passes, while a
            // silent clip gives negative infinity and fails.
            Assert.InRange(20 * MathF.Log10(clip.Samples.Max(MathF.Abs)), -30, -3);
            // A tune repeats, so its last sample must nearly meet its first or the join would
            // click.
            if (leaf is BGMContainer)
                Assert.True(clip.Seconds >= 30 && MathF.Abs(clip.Samples[0] - clip.Samples[^1]) < 0.02f, leaf.Name);
        });

    [Fact]
    public void The_global_pause_spares_popups_and_the_global_stop_spares_music()
    {
        Run("BGM_Level1", "SFX_Cooking_Common_Cat", "SFX_Cooking_Common_SinkWater", "SFX_Common_UI_Popup");
        Clock.Scale = 0;
        Run("Special_SFX_Global_Pause");
        // The popup is not held, so it plays out and leaves the count, while the paused sounds
        // stay in it.
        host.Run(3);
        Assert.Equal(4, Playing); // The music, the water, and the cat with the container that picked its take.

        Clock.Scale = 1;
        Run("Special_SFX_Global_Resume", "Special_SFX_Global_Stop");
        host.Run(0.3f);
        Assert.Equal(1, Playing);
        // Stop and restart fall in the same frame; after a second only one tune may be left.
        Run("BGM_Level1_Stop", "BGM_Level1");
        host.Run(1);
        Assert.Equal(1, Playing);
    }

    [Fact]
    public void An_event_fired_on_every_frame_keeps_to_one_voice()
    {
        for (var frame = 0; frame < 90; frame++)
        {
            Run("SFX_Cooking_Common_StickyStir");
            // Checked on every frame, since a check after the loop could miss voices that
            // overlapped briefly.
            Assert.InRange(Mixer.BusySources, 0, 1);
        }
    }

    private void Run(params string[] events)
    {
        Array.ForEach(events, name => Assert.NotNull(SoundManager.ExecuteEvent(name)));
        host.Step();
    }

    /// <summary>
    /// Takes any literal with a known prefix, and any literal that opens a call to ExecuteEvent or
    /// .Sound. A name ends at the first quote or space, so a hole with either inside it is cut off.
    /// </summary>
    [GeneratedRegex("""
        "(?<name>(SFX_|BGM_|Special_|(Un)?Mute[A-Z])[^"\s]*)" | (ExecuteEvent|\.Sound)\(\$?"(?<name>[^"\s]+)"
        """, RegexOptions.IgnorePatternWhitespace)]
    private static partial Regex EventName();

    /// <summary>
    /// Matches a hole, closed or cut off, and also the empty spot after a trailing underscore, so
    /// SFX_Cat_ becomes SFX_Cat_.+.
    /// </summary>
    [GeneratedRegex(@"\{[^}]*\}?|(?<=_)$")]
    private static partial Regex Blank();
}
