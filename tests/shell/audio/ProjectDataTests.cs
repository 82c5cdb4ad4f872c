/*
 * Checks the data behind a sound project: its JSON form, the references between containers, events
 * and game syncs, the folders they stand in, and the errors for incomplete or clashing projects. A
 * SoundStudio turns project text into the shared ZRSoundResources and GameSyncsAsset instances,
 * and the tests then look elements up there by name or id. Round trips compare JSON text with JSON
 * text, so a member lost on the way back shows up as a difference. A few tests build assets by
 * hand to reach states that they could not get from the text.
 */
using System.Text.Json.Nodes;
using ZRLibraryEngineSound;
using ZRLibraryEngineSound.Storage;

namespace Shell.Tests.Audio;

public sealed class ProjectDataTests
{
    /// <summary>
    /// One project with many container kinds and options, so that both round-trip tests draw on the
    /// same data. Ids equal names here, and a state's id joins group and unit, as in Mood.Busy.
    /// </summary>
    private const string Definitions = """
        parameter Heat range=0..10 default=2 smooth=SlewRate attack=40 release=5
        states Mood Calm Busy from.Calm.Busy=2 between.Busy.Calm=0.5
        switches Pan Steel Cast follow=Heat when.Steel=0..5 when.Cast=5..10
        mixer M priority=64 limit=2 discard=newest ownLimit lowpass=30 addHighpass=0..10 group=SFX curve.Heat.Volume=-12,0 state.Mood.Calm=-6,0.1
          sfx A clip=flat/1/0.1 volume=-3 addPitch=-0.1..0.1 loop=3 start=0.01 fadeIn=0.02 fadeOutEase=SCurve distance=2..40
          voice V clip.English=flat/1/0.1 clip.French=flat/2/0.1
          silence S length=0.4
          music T clip=flat/3/0.5 loopPoints=0.1..0.4
          random R shuffle avoid=2 continuous loop
            sfx R1 clip=flat/4/0.1
          sequence Q pingpong order=A,S,A
          switch W states=Mood default=Calm case.Calm=A,S case.Busy=T keep=A firstOnly=T continuous
          blend B
        event Go Play A delay=0.1 addDelay=0..0.2 fade=0.3 chance=50 spare=S unless.T=0.5 ; SetState Mood Busy ; SetVolume M to=-6 ; StopAll fade=1
        """;

    [Theory]
    [InlineData("M", new[] { "\"mContainerType\": \"ActorMixer\"", "\"limitSound\": true", "\"audioGroupName\": \"SFX\"",
        "\"stateGroupGuid\": \"Mood\"" })]
    [InlineData(
        "A", new[] { "\"mLoopsCount\": 3", "\"fadeOutEase\": \"SCurve\"", "\"mIsSound3D\": true", "\"mMaxDistance\": 40" })]
    [InlineData("V", new[] { "\"language\": \"French\"", "\"mReferenceMultiAudioClipBox\"" })]
    [InlineData("S", new[] { "\"mEmptyLength\": 0.4" })]
    [InlineData("T", new[] { "\"overrideWavLoopPoints\": true", "\"discardType\": \"DiscardNewest\"" })]
    [InlineData("R", new[] { "\"mRandomMode\": \"Shuffle\"", "\"lastCount\": 2", "\"mPlayModeType\": \"Continue\"" })]
    [InlineData("Q", new[] { "\"mSequenceMode\": \"Reverse\"", "\"playList\": [", "\"playStepIndex\": 0" })]
    [InlineData(
        "W", new[] { "\"selectElementType\": \"State\"", "\"switchOrStateGuid\": \"Mood.Busy\"", "\"continuePlay\": true" })]
    [InlineData("B", new[] { "\"mContainerType\": \"BlendContainer\"" })]
    public void A_definition_goes_to_its_json_form_and_back_unchanged(string name, string[] expected)
    {
        using var studio = new SoundStudio(Definitions);
        var definition = ZRSoundResources.instance.treeAsset.GetContainerTreeElementByName(name)!.referenceContainer!;
        var json = SoundProjectJson.ToJson(definition);
        var back = SoundProjectJson.ContainerFromJson(json, name);

        // The type is compared separately because equal text alone would not prove that the right
        // class was created.
        Assert.Equal(definition.GetType(), back.GetType());
        Assert.Equal(json, SoundProjectJson.ToJson(back));
        // Guards against a member that is lost in both directions, which the round trip by itself
        // would not notice.
        Assert.All(expected, text => Assert.Contains(text, json));
        // Pins the order of the leading members, which a search for fragments cannot see.
        Assert.Equal(["mSoundSourceConfig", "mContainerType", "rtpcBox", "targetStates"],
            JsonNode.Parse(json)!.AsObject().Select(member => member.Key).Take(4));
        // These names hold state that exists only while playing and must not get into the stored
        // form.
        Assert.All(["_enableState", "PreStateOrSwitchUid", "LastIndex", "_cachedClip", "ClipLength", "_curValue"],
            memoryOnly => Assert.DoesNotContain(memoryOnly, json));
    }

    [Fact]
    public void Events_game_syncs_and_the_root_go_to_their_json_form_and_back_unchanged()
    {
        using var studio = new SoundStudio(Definitions);
        var go = ZRSoundResources.instance.GetSoundEventByName("Go")!;
        var syncs = GameSyncsAsset.Instance!;
        var root = ZRSoundResources.instance;

        var eventJson = SoundProjectJson.ToJson(go);
        Assert.Equal(eventJson, SoundProjectJson.ToJson(SoundProjectJson.EventFromJson(eventJson, "Go")));
        // Action flags are stored as a number, and this one is 2 to the power of 35, so a reader
        // needs 64 bits.
        Assert.Contains("\"executeSoundTypeValue\": 34359738368", eventJson);
        // This is the 0.5 from unless.T in the event's first action.
        Assert.Contains("\"mutexLength\": 0.5", eventJson);
        Assert.All(["\"referenceName\": \"T\"", "\"containerType\": \"BGM\"", "\"containerType\": \"SoundEmpty\""],
            text => Assert.Contains(text, eventJson));

        var syncsJson = SoundProjectJson.ToJson(syncs);
        var syncsBack = SoundProjectJson.SyncsFromJson(syncsJson);
        Assert.Equal(syncsJson, SoundProjectJson.ToJson(syncsBack));
        Assert.Equal(40, syncsBack.gameParameterElements[0].xAxis.SlewRateAttack);
        // The list is flat with the group in front of its units, so skipping one element leaves
        // the units of Mood.
        Assert.Equal(["Calm", "Busy"], syncsBack.stateElements.Skip(1).Select(state => state.name));

        var rootJson = SoundProjectJson.ToJson(root);
        var rootBack = SoundProjectJson.ResourcesFromJson(rootJson);
        Assert.Equal(rootJson, SoundProjectJson.ToJson(rootBack));
        // Parents must be linked again after reading; otherwise R1 would come back without R above
        // it.
        Assert.Equal("R", rootBack.treeAsset.GetElementByUniqueID("R1")!.parent!.name);
        // A folder is no definition, so its type name is rejected instead of giving an empty
        // container.
        Assert.Throws<FormatException>(() => SoundProjectJson.ContainerFromJson("""{"mContainerType": "VirtualFolder"}"""));
    }

    [Fact]
    public void A_reference_follows_the_container_it_is_given_and_a_cleared_one_finds_nothing()
    {
        using var studio = new SoundStudio(Definitions);
        var reference = new ReferenceContainerBox("A", "A", ContainerType.SoundSFX);
        // The box takes over id, name and type together. If one stayed behind, the lookup and the
        // displayed name would disagree.
        reference.RefreshReferenceContainerBox(ZRSoundResources.instance.treeAsset.GetContainerTreeElementByName("R"));
        Assert.Equal(("R", "R", ContainerType.RandomContainer),
            (reference.containerTreeElementUniqueID, reference.referenceName, reference.containerType));
        Assert.Equal("R", reference.GetContainerTreeElement()?.name);

        // Null resets all three values, and the lookup then returns null instead of throwing.
        reference.RefreshReferenceContainerBox(null);
        Assert.Equal((IDHelper.EmptyGuid, "", ContainerType.Root),
            (reference.containerTreeElementUniqueID, reference.referenceName, reference.containerType));
        Assert.Null(reference.GetContainerTreeElement());
    }

    /// <summary>
    /// Play makes an action Normal even when MuteBGM is set beside it, while MuteBGM alone does not
    /// enter the tree and is named after its flag. SetState joins group and unit into its target; a
    /// game parameter has only the group.
    /// </summary>
    [Theory]
    [InlineData(0L, "", "", SubEventTargetData.ExecuteType.ControlAll, "")]
    [InlineData((long)(ExecuteSoundType.Play | ExecuteSoundType.MuteBGM), "", "", SubEventTargetData.ExecuteType.Normal, "")]
    [InlineData((long)ExecuteSoundType.MuteBGM, "", "", SubEventTargetData.ExecuteType.NoEnterTreeEvent, "MuteBGM")]
    [InlineData((long)ExecuteSoundType.SetState, "Music", "Calm", SubEventTargetData.ExecuteType.GameSyncs, "Music\\Calm")]
    [InlineData((long)ExecuteSoundType.SetGameParameter, "Heat", "", SubEventTargetData.ExecuteType.GameSyncs, "Heat")]
    public void An_action_is_classified_by_its_flags(
        long flags, string group, string unit, SubEventTargetData.ExecuteType kind, string target)
    {
        var data = new SubEventTargetData((ExecuteSoundType)flags, null, new(group, unit));
        Assert.Equal((kind, target), (data._subEventExecuteType, data.TargetName));
        // Normal is the one kind that does not count as an effect, and that includes the case
        // without flags.
        Assert.Equal(kind != SubEventTargetData.ExecuteType.Normal, data.IsEffect);
    }

    /// <summary>
    /// Nests folders two deep for both events and game syncs, and puts a parameter beside the inner
    /// folder so that the two sync lists differ.
    /// </summary>
    private const string Folders = """
        syncs Kitchen
          syncs Stove
            states Heat Low High
          parameter Steam
        switch W states=Heat default=Low case.Low=A case.High=B continuous
          sfx A clip=flat/1/0.5
          sfx B clip=flat/2/0.5
        events Cooking
          events Pans
            event Go Play W
          event Hot SetState Heat High
        event Top Stop W
        """;

    [Fact]
    public void Folders_hold_events_and_game_syncs_that_are_found_through_them()
    {
        using var studio = new SoundStudio(Folders);
        var events = ZRSoundResources.instance.eventListAsset.soundEventList;
        // The list runs depth first below an implicit root called Event, and depth alone tells
        // where a folder ends: Hot at 2 is a sibling of Pans, not its child.
        Assert.Equal(["Event 0", "Cooking 1", "Pans 2", "Go 3", "Hot 2", "Top 1"], events.Select(e => $"{e.name} {e.depth}"));
        Assert.Equal(SoundEventAssetType.EventFolder, events[2].soundEventAssetType);
        Assert.Null(events[2].referenceEvent);
        events[3].RefreshFullPath();
        // The asset path leaves out Cooking and Pans, so event names have to be unique across
        // folders.
        Assert.Equal(SoundFileUtil.GetEventFolder + "Go.asset", events[3].fullPath);
        Assert.Same(events[2], events[3].parent);

        var states = GameSyncsAsset.Instance!.stateElements;
        // Unlike events, game syncs have no root element, and the outer folder starts at depth 0.
        Assert.Equal(["Kitchen 0 VirtualFolder", "Stove 1 VirtualFolder", "Heat 2 Group", "Low 3 MinUnit", "High 3 MinUnit"],
            states.Select(s => $"{s.name} {s.depth} {s.ElementType}"));
        Assert.Equal(["Low", "High"], states[2].children.Select(child => child.name));
        // Kitchen appears in this list as well because it holds a parameter; Stove holds only
        // states and is missing here.
        Assert.Equal(["Kitchen 0", "Steam 1"], GameSyncsAsset.Instance.gameParameterElements.Select(p => $"{p.name} {p.depth}"));

        Assert.Equal(1, studio.Do("Go", 0.1f));
        // No second Go is needed: the continuous switch is still playing and moves from A to B
        // when Hot sets the state.
        Assert.Equal(2, studio.Do("Hot", 0.1f));
    }

    [Fact]
    public void A_folder_that_comes_first_hides_an_event_of_its_name_and_names_are_exact()
    {
        EventElement folder = new("Go", 1, SoundEventAssetType.EventFolder), later = new("Go", 2, SoundEventAssetType.SoundEvent);
        var list =
            new EventListAsset([new("Event", 0, SoundEventAssetType.Root), folder, later], [new SoundEvent { Name = "MuteBGM" }]);
        // The search stops at the first element of that name. That is the folder, which has no
        // event, so the real one behind it is not reached.
        Assert.Null(list.GetSoundEventByName("Go"));
        Assert.NotNull(list.GetDefaultSoundEventByName("MuteBGM"));
        Assert.Null(list.GetDefaultSoundEventByName("mutebgm"));
        // The check for repeated names ignores case, although the lookups above do not.
        Assert.True(list.IsRepeatName("gO"));
    }

    [Fact]
    public void A_renamed_event_loads_the_asset_of_its_new_name_and_a_renamed_container_keeps_its_definition()
    {
        using var studio = new SoundStudio("sfx A clip=flat/1/0.2\nsfx B clip=flat/2/0.2\nevent Go Play A\nevent Run Play B");
        var go = ZRSoundResources.instance.eventListAsset.GetEventElementByName("Go")!;
        // Reading the event before the rename matters: a result kept from this call would then
        // show up as the old "Go" below.
        Assert.Equal("Go", go.referenceEvent!.Name);
        go.name = "Run";
        Assert.Equal("Run", go.referenceEvent!.Name);

        var a = ZRSoundResources.instance.treeAsset.GetElementByUniqueID("A")!;
        var definition = a.referenceContainer;
        a.name = "B";
        // An event finds its asset by name, but a container keeps its definition, even when it
        // takes the name of another container.
        Assert.Same(definition, a.referenceContainer);
    }

    [Fact]
    public void A_root_without_its_lists_says_which_one_is_missing()
    {
        var withoutTree = new ZRSoundResources(null, null, new([]));
        Assert.Equal("treeAsset is null", Assert.Throws<InvalidOperationException>(() => withoutTree.treeAsset).Message);
        Assert.Equal(
            "EventListAsset is null", Assert.Throws<InvalidOperationException>(() => withoutTree.eventListAsset).Message);
        // Looking up an event without a list gives null, whereas asking for the list itself
        // throws.
        Assert.Null(withoutTree.GetSoundEventByName("Go"));
        var withoutMixers = new ZRSoundResources(new([]), new([], []), null);
        // Asking for the tree also checks the mixer list, so the message names the part that is
        // missing and not the one requested.
        Assert.Equal("MixerListAsset is null", Assert.Throws<InvalidOperationException>(() => withoutMixers.treeAsset).Message);
    }

    /// <summary>
    /// Events and their folders share one set of names without regard to case. Game syncs and their
    /// folders share another across kinds, so a parameter and a folder clash too. A folder of
    /// events cannot hold containers.
    /// </summary>
    [Theory]
    [InlineData("events Go\nevent Go StopAll", "There already is an event or a folder of events called Go.")]
    [InlineData("event Go StopAll\nevents go", "There already is an event or a folder of events called go.")]
    [InlineData("syncs Kitchen\nsyncs Kitchen", "There already is a folder of game syncs or a game sync called Kitchen.")]
    [InlineData("syncs Heat\n  states Heat Low High", "There already is a folder of game syncs or a game sync called Heat.")]
    [InlineData("parameter Heat\nsyncs Heat", "There already is a folder of game syncs or a game sync called Heat.")]
    [InlineData("events Cooking\n  sfx A clip=flat/1/1", "A container cannot stand in the folder Cooking; give it in= instead.")]
    public void Folders_are_refused_where_their_names_clash_or_they_would_hold_containers(string project, string message) =>
        Assert.Equal(
            message, Assert.Throws<SourceException>(() => ProjectWriter.Write(SourceLine.Split("Test.sounds", project))).Message);

    [Fact]
    public void A_voice_without_a_line_in_the_players_language_speaks_english_until_the_language_changes()
    {
        using var studio = new SoundStudio("""
            voice V clip.English=flat/1/0.3 clip.German=flat/2/0.3
            event Say Play V
            """);
        // The voice has no French clip, so the English one at level 1 is played.
        studio.Settings.Language = ZRLanguage.French;
        Assert.Equal(1, studio.Do("Say"));
        // Lets the 0.3 s clip run out, so that the next level belongs to the new language alone.
        studio.Wait(0.5f);

        studio.Settings.Language = ZRLanguage.German;
        Assert.Equal(2, studio.Do("Say"));
        // The sound system must have taken the new language over from the settings, not just found
        // a fitting clip once.
        Assert.Equal(ZRLanguage.German, ZRLibraryEngineSound.Framework.ZRSoundSystem.instance.VoiceLanguage);
    }
}
