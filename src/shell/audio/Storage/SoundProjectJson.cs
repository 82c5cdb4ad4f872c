/*
 * Converts audio containers, events, game syncs and the project's resource lists to indented JSON
 * text and back. Going out, a ToJson overload builds a tree of JsonObjects through the matching
 * Write overloads, and Text prints it. Coming in, a FromJson method runs Parse and its reader
 * inside Guarded, and the reader makes a new model object and fills it through the Read overloads.
 * The key strings tie the two directions together, so a key changed in a Write must change in its
 * reader too. No model data carries over between calls.
 */
using System.Text.Json;
using System.Text.Json.Nodes;

namespace ZRLibraryEngineSound.Storage;

/// <summary>
/// The JSON form of the audio project: each stored field under its own name, in the order of the model, and nothing
/// that only lives in memory. A block that the text leaves out is read as a new one. The packer reads the project's own
/// text; this form is for tools and for looking at what was loaded. It is not written through Shell.Serialization's
/// JSON, whose dialect gives every object a "$ref" id and quotes booleans, so its texts would change.
/// </summary>
public static class SoundProjectJson
{
    /// <summary>
    /// One shared instance, since JsonSerializerOptions caches what it works out and is costly to
    /// make anew per call.
    /// </summary>
    private static readonly JsonSerializerOptions Indented = new() { WriteIndented = true };

    /// <summary>
    /// Picks the class to build from the stored type. The values are factories and not instances,
    /// so each read gets an object of its own. ContainerType.Root has no entry, and ReadContainer
    /// relies on that to reject text without a type. A new container type needs an entry here, and
    /// a case in both Write and ReadContainer if it has fields of its own.
    /// </summary>
    private static readonly Dictionary<ContainerType, Func<ContainerBase>> Classes = new()
    {
        [ContainerType.ActorMixer] = () => new MixerContainer(),
        [ContainerType.SwitchContainer] = () => new SwitchContainer(),
        [ContainerType.RandomContainer] = () => new RandomContainer(),
        [ContainerType.SequenceContainer] = () => new SequenceContainer(),
        [ContainerType.BlendContainer] = () => new BlendContainer(),
        [ContainerType.SoundSFX] = () => new SoundSfxContainer(),
        [ContainerType.SoundVoice] = () => new SoundVoiceContainer(),
        [ContainerType.SoundEmpty] = () => new SoundEmptyContainer(),
        [ContainerType.BGM] = () => new BGMContainer(),
    };

    /// <summary>
    /// The container's name is not part of the text; a caller who needs it has to keep it and hand
    /// it to ContainerFromJson.
    /// </summary>
    public static string ToJson(ContainerBase container) => Text(Write(container));

    public static string ToJson(SoundEvent soundEvent) => Text(Write(soundEvent));

    public static string ToJson(GameSyncsAsset syncs) => Text(Write(syncs));

    public static string ToJson(ZRSoundResources resources) => Text(Write(resources));

    /// <exception cref="FormatException">The text is not the JSON form of a definition.</exception>
    public static ContainerBase ContainerFromJson(string json, string name = "") =>
        Guarded(() => ReadContainer(Parse(json), name));

    /// <summary>
    /// Write leaves the event's name out as well, so the result gets the name given here, or an
    /// empty one.
    /// </summary>
    public static SoundEvent EventFromJson(string json, string name = "") => Guarded(() => ReadEvent(Parse(json), name));

    public static GameSyncsAsset SyncsFromJson(string json) => Guarded(() => ReadSyncs(Parse(json)));

    public static ZRSoundResources ResourcesFromJson(string json) => Guarded(() => ReadResources(Parse(json)));

    private static string Text(JsonNode node) => node.ToJsonString(Indented);

    /// <summary>
    /// An array, a bare value or the text "null" parses without error but is no JsonObject, so the
    /// cast gives null and the FormatException follows. Malformed text throws JsonException before
    /// that.
    /// </summary>
    private static JsonObject Parse(string json) =>
        JsonNode.Parse(json) as JsonObject ?? throw new FormatException("The text holds no JSON object.");

    /// <summary>
    /// Turns the failures named in the filter into one exception type for callers, such as
    /// malformed text (JsonException) or a value of the wrong kind (InvalidOperationException from
    /// GetValue). With "mPitch": "high", GetValue throws and the caller sees a FormatException with
    /// the first error inside. The reading comes in as a delegate so that it runs within the try. A
    /// FormatException from the readers passes through as it is.
    /// </summary>
    private static T Guarded<T>(Func<T> read)
    {
        try
        {
            return read();
        }
        catch (Exception error) when (error is JsonException or InvalidOperationException or KeyNotFoundException)
        {
            throw new FormatException(error.Message, error);
        }
    }

    // Reading: a member that is missing keeps what the constructor made.
    private static bool Has(JsonObject json, string name, out JsonNode node) => (node = json[name]!) is not null;

    /// <summary>
    /// The overloads store through a ref, so the value that the caller starts with is the default.
    /// An absent member and an explicit null both leave it alone, because the JsonObject indexer
    /// gives null for each. A present value of the wrong kind throws from GetValue. The compiler
    /// picks the overload by the type of the field, so changing that type changes what the text
    /// must hold.
    /// </summary>
    private static void Read(JsonObject json, string name, ref float value) =>
        value = Has(json, name, out var node) ? node.GetValue<float>() : value;

    private static void Read(JsonObject json, string name, ref double value) =>
        value = Has(json, name, out var node) ? node.GetValue<double>() : value;

    private static void Read(JsonObject json, string name, ref int value) =>
        value = Has(json, name, out var node) ? node.GetValue<int>() : value;

    private static void Read(JsonObject json, string name, ref bool value) =>
        value = Has(json, name, out var node) ? node.GetValue<bool>() : value;

    private static void Read(JsonObject json, string name, ref string value) =>
        value = Has(json, name, out var node) ? node.GetValue<string>() : value;

    /// <summary>
    /// Enums are stored by name, and the match is case-sensitive, so renaming a member breaks text
    /// written with the old name. A value without a member still survives: 7 goes out through Name
    /// as "7", and Enum.Parse takes digits back.
    /// </summary>
    private static void Read<T>(JsonObject json, string name, ref T value) where T : struct, Enum =>
        value = Has(json, name, out var node) ? Enum.Parse<T>(node.GetValue<string>()) : value;

    /// <summary>
    /// Gives null for a missing member, a JSON null and a member of another kind alike, so a block
    /// of the wrong kind is treated as absent and throws nothing.
    /// </summary>
    private static JsonObject? Object(JsonObject json, string name) => json[name] as JsonObject;

    /// <summary>
    /// A missing member gives an empty sequence, and items that are not objects are skipped, so the
    /// result may be shorter than the array: [{}, null, 3] yields one object.
    /// </summary>
    private static IEnumerable<JsonObject> Objects(JsonObject json, string name) =>
        (json[name] as JsonArray ?? []).OfType<JsonObject>();

    /// <summary>
    /// Unlike Objects, this skips no item: a number in the array makes GetValue throw. The sequence
    /// is lazy, so that happens when the caller walks it.
    /// </summary>
    private static IEnumerable<string> Texts(JsonObject json, string name) =>
        (json[name] as JsonArray ?? []).Select(item => item!.GetValue<string>());

    /// <summary>
    /// A null result from the callback goes in as a JSON null. The callback must return a new node
    /// each time, since a JsonNode can have just one parent.
    /// </summary>
    private static JsonArray Array<T>(IEnumerable<T> items, Func<T, JsonNode?> write) => [.. items.Select(write)];

    private static string Name<T>(T value) where T : struct, Enum => value.ToString();

    // Blocks of the definitions.
    private static JsonObject Write(SoundSourceConfig config) => new()
    {
        ["mDelay"] = config.mDelay,
        ["priorityOverrideParent"] = config.priorityOverrideParent,
        ["priority"] = config.priority,
        ["mVolume"] = config.mVolume,
        ["mPitch"] = config.mPitch,
        ["volumeAdd"] = Write(config.volumeAdd),
        ["pitchAdd"] = Write(config.pitchAdd),
        ["delayAdd"] = Write(config.delayAdd),
        ["mAudioMixerGroupBox"] = new JsonObject
        {
            ["isNoParentMixer"] = config.mAudioMixerGroupBox.isNoParentMixer,
            ["overrideParent"] = config.mAudioMixerGroupBox.overrideParent,
            ["audioGroupName"] = config.mAudioMixerGroupBox.audioGroupName,
        },
        ["mAudioLimitBox"] = new JsonObject
        {
            ["ignoreParent"] = config.mAudioLimitBox.ignoreParent,
            ["limitSound"] = config.mAudioLimitBox.limitSound,
            ["limitCount"] = config.mAudioLimitBox.limitCount,
            ["discardType"] = Name(config.mAudioLimitBox.discardType),
        },
        ["mAudioPassFilter"] = new JsonObject
        {
            ["lpfPercent"] = config.mAudioPassFilter.lpfPercent,
            ["hpfPercent"] = config.mAudioPassFilter.hpfPercent,
            ["lpfAdd"] = Write(config.mAudioPassFilter.lpfAdd),
            ["hpfAdd"] = Write(config.mAudioPassFilter.hpfAdd),
        },
    };

    /// <summary>
    /// The three nested boxes are filled in place, so a missing box or member keeps the
    /// constructor's value. The three additions are replaced outright, so a missing one becomes the
    /// default and not what the constructor set.
    /// </summary>
    private static SoundSourceConfig ReadSource(JsonObject json)
    {
        var config = new SoundSourceConfig();
        Read(json, "mDelay", ref config.mDelay);
        Read(json, "priorityOverrideParent", ref config.priorityOverrideParent);
        Read(json, "priority", ref config.priority);
        // Read needs a variable to refer to, which a property cannot give, so these two pass
        // through locals. The locals start from the present values, so a missing member writes
        // back what was there.
        var (volume, pitch) = (config.mVolume, config.mPitch);
        Read(json, "mVolume", ref volume);
        Read(json, "mPitch", ref pitch);
        (config.mVolume, config.mPitch) = (volume, pitch);
        config.volumeAdd = ReadAddition(Object(json, "volumeAdd"));
        config.pitchAdd = ReadAddition(Object(json, "pitchAdd"));
        config.delayAdd = ReadAddition(Object(json, "delayAdd"));
        if (Object(json, "mAudioMixerGroupBox") is { } group)
        {
            Read(group, "isNoParentMixer", ref config.mAudioMixerGroupBox.isNoParentMixer);
            Read(group, "overrideParent", ref config.mAudioMixerGroupBox.overrideParent);
            Read(group, "audioGroupName", ref config.mAudioMixerGroupBox.audioGroupName);
        }
        if (Object(json, "mAudioLimitBox") is { } limit)
        {
            Read(limit, "ignoreParent", ref config.mAudioLimitBox.ignoreParent);
            Read(limit, "limitSound", ref config.mAudioLimitBox.limitSound);
            Read(limit, "limitCount", ref config.mAudioLimitBox.limitCount);
            Read(limit, "discardType", ref config.mAudioLimitBox.discardType);
        }
        if (Object(json, "mAudioPassFilter") is { } filter)
        {
            Read(filter, "lpfPercent", ref config.mAudioPassFilter.lpfPercent);
            Read(filter, "hpfPercent", ref config.mAudioPassFilter.hpfPercent);
            // Both additions are replaced whenever the filter block is present, so a filter that
            // holds just lpfPercent resets them to the default.
            config.mAudioPassFilter.lpfAdd = ReadAddition(Object(filter, "lpfAdd"));
            config.mAudioPassFilter.hpfAdd = ReadAddition(Object(filter, "hpfAdd"));
        }
        return config;
    }

    private static JsonObject Write(AdditionBasicData addition) => new()
    {
        ["addMin"] = addition.addMin,
        ["addMax"] = addition.addMax,
        ["isRandom"] = addition.isRandom,
    };

    /// <summary>
    /// A missing block gives the default value. In a present one, each missing member counts as
    /// zero or false: {"addMax": 2} passes 0, 2 and false to the constructor.
    /// </summary>
    private static AdditionBasicData ReadAddition(JsonObject? json)
    {
        if (json is null)
            return default;
        var (min, max, random) = (0f, 0f, false);
        Read(json, "addMin", ref min);
        Read(json, "addMax", ref max);
        Read(json, "isRandom", ref random);
        return new(min, max, random);
    }

    private static JsonObject Write(LoopModeBox loop) => new()
    {
        ["mIsLoop"] = loop.mIsLoop,
        ["mLoopsType"] = Name(loop.mLoopsType),
        ["mLoopsCount"] = loop.mLoopsCount,
    };

    /// <summary>
    /// Fills the box that the container already owns, where the other block readers return a new
    /// value; a null block leaves it untouched. Leaf, random and sequence containers share this
    /// method.
    /// </summary>
    private static void ReadLoop(JsonObject? json, LoopModeBox loop)
    {
        if (json is null)
            return;
        Read(json, "mIsLoop", ref loop.mIsLoop);
        Read(json, "mLoopsType", ref loop.mLoopsType);
        Read(json, "mLoopsCount", ref loop.mLoopsCount);
    }

    /// <summary>
    /// A null curve is written as null and a curve without keys as an empty array, which lets
    /// ReadCurves tell the two apart. SlopeIn and SlopeOut are stored as inTangent and outTangent.
    /// </summary>
    private static JsonObject Write(RTPCBox box) => new()
    {
        ["curveDataList"] = Array(box.curveDataList, item => new JsonObject
        {
            ["xAxisUniqueID"] = item.xAxisUniqueID,
            ["rtpcYAxisType"] = item.rtpcYAxisType,
            ["notesUniqueID"] = item.notesUniqueID,
            ["animationCurve"] = item.animationCurve is null ? null : Array(item.animationCurve.Keys, key => new JsonObject
            {
                ["time"] = key.Time,
                ["value"] = key.Value,
                ["inTangent"] = key.SlopeIn,
                ["outTangent"] = key.SlopeOut,
            }),
            ["colorIndex"] = item.colorIndex,
        }),
        ["curColorIndex"] = box.curColorIndex,
    };

    /// <summary>
    /// Returns a new box even when the block is missing, so the caller can assign the result
    /// without a check.
    /// </summary>
    private static RTPCBox ReadCurves(JsonObject? json)
    {
        var box = new RTPCBox();
        if (json is null)
            return box;
        Read(json, "curColorIndex", ref box.curColorIndex);
        foreach (var entry in Objects(json, "curveDataList"))
        {
            var item = new RTPCItem();
            Read(entry, "xAxisUniqueID", ref item.xAxisUniqueID);
            Read(entry, "rtpcYAxisType", ref item.rtpcYAxisType);
            Read(entry, "notesUniqueID", ref item.notesUniqueID);
            Read(entry, "colorIndex", ref item.colorIndex);
            // A null or missing curve is not a JsonArray, so the item keeps what its constructor
            // set, while [] gives a Curve with no keys. Time and value have no fallback; a missing
            // tangent counts as 0. {"time": 1, "value": 0.5} thus becomes a key of 1, 0.5, 0 and
            // 0.
            if (entry["animationCurve"] is JsonArray keys)
                item.animationCurve = new Curve([.. keys.OfType<JsonObject>().Select(key => new CurveKey(
                    key["time"]!.GetValue<float>(), key["value"]!.GetValue<float>(),
                    key["inTangent"]?.GetValue<float>() ?? 0, key["outTangent"]?.GetValue<float>() ?? 0))]);
            box.curveDataList.Add(item);
        }
        return box;
    }

    private static JsonObject Write(StatesBox box) => new()
    {
        ["groupData"] = Array(box.groupData, group => new JsonObject
        {
            ["stateGroupGuid"] = group.stateGroupGuid,
            ["statesData"] = Array(group.statesData, state => new JsonObject
            {
                ["stateElementGuid"] = state.stateElementGuid,
                ["volume"] = state.volume,
                ["pitch"] = state.pitch,
                ["lpf"] = state.lpf,
                ["hpf"] = state.hpf,
            }),
        }),
    };

    /// <summary>
    /// A missing block is read as an empty sequence, so the loop does not run and the new box is
    /// returned as it is. Groups and their states keep the order of the text, and a group joins the
    /// box once its states are in.
    /// </summary>
    private static StatesBox ReadStates(JsonObject? json)
    {
        var box = new StatesBox();
        foreach (var entry in json is null ? [] : Objects(json, "groupData"))
        {
            var group = new ContainerStateGroup();
            Read(entry, "stateGroupGuid", ref group.stateGroupGuid);
            foreach (var data in Objects(entry, "statesData"))
            {
                var state = new ContainerStateData();
                Read(data, "stateElementGuid", ref state.stateElementGuid);
                Read(data, "volume", ref state.volume);
                Read(data, "pitch", ref state.pitch);
                Read(data, "lpf", ref state.lpf);
                Read(data, "hpf", ref state.hpf);
                group.statesData.Add(state);
            }
            box.groupData.Add(group);
        }
        return box;
    }

    /// <summary>
    /// A clip without timing is written with null under audioClipInfo, so the key stands in each
    /// item. Sound effects write one such box, voices one per language entry.
    /// </summary>
    private static JsonObject Write(ReferenceAudioClipBox box) => new()
    {
        ["clipInfoList"] = Array(box.clipInfoList, item => new JsonObject
        {
            ["nameStr"] = item.nameStr,
            ["audioClipInfo"] = item.audioClipInfo is not { } timing ? null : new JsonObject
            {
                ["startTime"] = timing.startTime,
                ["endTime"] = timing.endTime,
                ["fadeInTime"] = timing.fadeInTime,
                ["fadeOutTime"] = timing.fadeOutTime,
                ["loopStart"] = timing.loopStart,
                ["loopEnd"] = timing.loopEnd,
                ["overrideWavLoopPoints"] = timing.overrideWavLoopPoints,
                ["endBlankLength"] = timing.endBlankLength,
                ["fadeInEase"] = Name(timing.fadeInEase),
                ["fadeOutEase"] = Name(timing.fadeOutEase),
            },
            ["audioClipFullPath"] = item.audioClipFullPath,
            ["audioClipGuid"] = item.audioClipGuid,
        }),
        ["useIndex"] = box.useIndex,
    };

    /// <summary>
    /// Serves both the clips of a sound effect and each language entry of a voice. A missing block
    /// still gives a new box, so a voice entry without infoBox does not end up with null.
    /// </summary>
    private static ReferenceAudioClipBox ReadClips(JsonObject? json)
    {
        var box = new ReferenceAudioClipBox();
        if (json is null)
            return box;
        Read(json, "useIndex", ref box.useIndex);
        foreach (var entry in Objects(json, "clipInfoList"))
        {
            var item = new ReferenceAudioClipItemInfo();
            Read(entry, "nameStr", ref item.nameStr);
            Read(entry, "audioClipFullPath", ref item.audioClipFullPath);
            Read(entry, "audioClipGuid", ref item.audioClipGuid);
            if (Object(entry, "audioClipInfo") is { } json2)
            {
                // Both names refer to the same object, so what is read into timing ends up in the
                // item. It is made when the text has a timing block; with null there, the item
                // stays as constructed.
                var timing = item.audioClipInfo = new AudioClipInfo();
                Read(json2, "startTime", ref timing.startTime);
                Read(json2, "endTime", ref timing.endTime);
                Read(json2, "fadeInTime", ref timing.fadeInTime);
                Read(json2, "fadeOutTime", ref timing.fadeOutTime);
                Read(json2, "loopStart", ref timing.loopStart);
                Read(json2, "loopEnd", ref timing.loopEnd);
                Read(json2, "overrideWavLoopPoints", ref timing.overrideWavLoopPoints);
                Read(json2, "endBlankLength", ref timing.endBlankLength);
                Read(json2, "fadeInEase", ref timing.fadeInEase);
                Read(json2, "fadeOutEase", ref timing.fadeOutEase);
            }
            box.clipInfoList.Add(item);
        }
        return box;
    }

    // The definitions.
    private static JsonObject Write(ContainerBase container)
    {
        // The blocks that each container has come first, then those of a ZRSoundConfig, then those
        // of the concrete class. The type has to be in the text because ReadContainer chooses the
        // class by it.
        var json = new JsonObject
        {
            ["mSoundSourceConfig"] = Write(container.mSoundSourceConfig),
            ["mContainerType"] = Name(container.mContainerType),
            ["rtpcBox"] = Write(container.rtpcBox),
            ["targetStates"] = Write(container.targetStates),
        };
        if (container is ZRSoundConfig leaf)
        {
            json["mSoundSourceConfig3D"] = new JsonObject
            {
                ["mMinDistance"] = leaf.mSoundSourceConfig3D.mMinDistance,
                ["mMaxDistance"] = leaf.mSoundSourceConfig3D.mMaxDistance,
                ["mIsSound3D"] = leaf.mSoundSourceConfig3D.mIsSound3D,
                ["mSpread"] = leaf.mSoundSourceConfig3D.mSpread,
                ["mCustomRolloff"] = leaf.mSoundSourceConfig3D.mCustomRolloff,
            };
            json["mLoopModeBox"] = Write(leaf.mLoopModeBox);
        }
        // Adds the members of the concrete class. A container that matches no case is complete
        // with the blocks above. Each case has its counterpart in ReadContainer.
        switch (container)
        {
            case SoundSfxContainer effect:
                json["mReferenceAudioClipBox"] = Write(effect.mReferenceAudioClipBox);
                break;
            case SoundVoiceContainer voice:
                json["mReferenceMultiAudioClipBox"] = new JsonObject
                {
                    ["clipInfoList"] = Array(voice.mReferenceMultiAudioClipBox.clipInfoList, entry => new JsonObject
                    {
                        ["language"] = Name(entry.language),
                        ["infoBox"] = Write(entry.infoBox),
                    }),
                };
                break;
            case SoundEmptyContainer silence:
                json["mEmptyLength"] = silence.mEmptyLength;
                break;
            case RandomContainer random:
                json["mRandomMode"] = Name(random.mRandomMode);
                json["mPlayModeType"] = Name(random.mPlayModeType);
                json["avoidRepeatingLast"] = random.avoidRepeatingLast;
                json["lastCount"] = random.lastCount;
                json["mLoopModeBox"] = Write(random.mLoopModeBox);
                break;
            case SequenceContainer sequence:
                json["mSequenceMode"] = Name(sequence.mSequenceMode);
                json["mPlayModeType"] = Name(sequence.mPlayModeType);
                json["mLoopModeBox"] = Write(sequence.mLoopModeBox);
                // The step is stored as its plain Index, which ReadContainer turns back with
                // SequencePlayIndexInfo.At.
                json["_sequencePlayListBox"] = new JsonObject
                {
                    ["playStepIndex"] = sequence.SequencePlayListBox.playStepIndex.Index,
                    ["playList"] = Array(sequence.SequencePlayListBox.playList, id => JsonValue.Create(id)),
                };
                break;
            case SwitchContainer choice:
                json["mPlayModeType"] = Name(choice.mPlayModeType);
                json["selectGroupGuid"] = choice.selectGroupGuid;
                json["selectMinUnitGuid"] = choice.selectMinUnitGuid;
                json["selectElementType"] = choice.selectElementType;
                // Pairs each switch or state GUID with an array of container GUIDs, so one switch
                // or state can have several containers.
                json["assignedObjectsBox"] = new JsonObject
                {
                    ["assignedObjectsBoxData"] = Array(choice.assignedObjectsBox.assignedObjectsBoxData, entry => new JsonObject
                    {
                        ["switchOrStateGuid"] = entry.switchOrStateGuid,
                        ["containerGuid"] = Array(entry.containerGuid, id => JsonValue.Create(id)),
                    }),
                };
                json["switchContainerChildStateBox"] = new JsonObject
                {
                    ["childStateBox"] = Array(choice.switchContainerChildStateBox.childStateBox, entry => new JsonObject
                    {
                        ["childContainerUid"] = entry.childContainerUid,
                        ["playFirstOnly"] = entry.playFirstOnly,
                        ["continuePlay"] = entry.continuePlay,
                    }),
                };
                break;
            case BlendContainer blend:
                json["mPlayModeType"] = Name(blend.mPlayModeType);
                break;
        }
        return json;
    }

    /// <summary>
    /// The order matters: the type chooses the class, and the object must exist before the rest,
    /// since many of the reads fill fields and boxes that its constructor made. The shared blocks
    /// follow, then the leaf blocks, then the fields of the class.
    /// </summary>
    private static ContainerBase ReadContainer(JsonObject json, string name)
    {
        // Root serves as "no type given". It has no entry in Classes, so {} ends in a
        // FormatException saying that Root has no definition, as does text that names a type
        // without an entry.
        var type = ContainerType.Root;
        Read(json, "mContainerType", ref type);
        if (!Classes.TryGetValue(type, out var make))
            throw new FormatException($"{type} has no definition.");
        var container = make();
        container.Name = name;
        // Set from the text, so that the field agrees with the type the class was chosen by,
        // whatever the constructor put there.
        container.mContainerType = type;
        // A missing source block keeps the constructor's config, whereas rtpcBox and targetStates
        // are replaced in either case, by new boxes if their blocks are absent.
        if (Object(json, "mSoundSourceConfig") is { } source)
            container.mSoundSourceConfig = ReadSource(source);
        container.rtpcBox = ReadCurves(Object(json, "rtpcBox"));
        container.targetStates = ReadStates(Object(json, "targetStates"));
        if (container is ZRSoundConfig leaf)
        {
            if (Object(json, "mSoundSourceConfig3D") is { } space)
            {
                var block = leaf.mSoundSourceConfig3D;
                Read(space, "mMinDistance", ref block.mMinDistance);
                Read(space, "mMaxDistance", ref block.mMaxDistance);
                Read(space, "mIsSound3D", ref block.mIsSound3D);
                Read(space, "mSpread", ref block.mSpread);
                Read(space, "mCustomRolloff", ref block.mCustomRolloff);
            }
            ReadLoop(Object(json, "mLoopModeBox"), leaf.mLoopModeBox);
        }
        switch (container)
        {
            case SoundSfxContainer effect:
                effect.mReferenceAudioClipBox = ReadClips(Object(json, "mReferenceAudioClipBox"));
                break;
            case SoundVoiceContainer voice:
                var takes = Object(json, "mReferenceMultiAudioClipBox") is { } multi ? Objects(multi, "clipInfoList") : [];
                foreach (var entry in takes)
                {
                    // An entry without a language counts as English. ReadClips makes a new box per
                    // entry, so two languages do not share one.
                    var language = ZRLanguage.English;
                    Read(entry, "language", ref language);
                    voice.mReferenceMultiAudioClipBox.clipInfoList.Add(
                        new() { language = language, infoBox = ReadClips(Object(entry, "infoBox")) });
                }
                break;
            case SoundEmptyContainer silence:
                // Starts from 0 and not from the constructor's value, so a missing mEmptyLength
                // gives 0.
                var length = 0f;
                Read(json, "mEmptyLength", ref length);
                silence.mEmptyLength = length;
                break;
            case RandomContainer random:
                Read(json, "mRandomMode", ref random.mRandomMode);
                Read(json, "mPlayModeType", ref random.mPlayModeType);
                Read(json, "avoidRepeatingLast", ref random.avoidRepeatingLast);
                Read(json, "lastCount", ref random.lastCount);
                ReadLoop(Object(json, "mLoopModeBox"), random.mLoopModeBox);
                break;
            case SequenceContainer sequence:
                Read(json, "mSequenceMode", ref sequence.mSequenceMode);
                Read(json, "mPlayModeType", ref sequence.mPlayModeType);
                ReadLoop(Object(json, "mLoopModeBox"), sequence.mLoopModeBox);
                // When the block is present, both parts are replaced: a missing step becomes
                // SequencePlayIndexInfo.At(0) and a missing list an empty one. When it is absent,
                // the constructor's values stay.
                if (Object(json, "_sequencePlayListBox") is { } list)
                {
                    var step = 0;
                    Read(list, "playStepIndex", ref step);
                    sequence.SequencePlayListBox.playStepIndex = SequencePlayIndexInfo.At(step);
                    sequence.SequencePlayListBox.playList = [.. Texts(list, "playList")];
                }
                break;
            case SwitchContainer choice:
                Read(json, "mPlayModeType", ref choice.mPlayModeType);
                Read(json, "selectGroupGuid", ref choice.selectGroupGuid);
                Read(json, "selectMinUnitGuid", ref choice.selectMinUnitGuid);
                Read(json, "selectElementType", ref choice.selectElementType);
                // Entries are added to the list that the new container already has. One without
                // switchOrStateGuid is kept, with empty text in its place.
                foreach (var entry in Object(json, "assignedObjectsBox") is { } box ? Objects(box, "assignedObjectsBoxData") : [])
                    choice.assignedObjectsBox.assignedObjectsBoxData.Add(
                        new(entry["switchOrStateGuid"]?.GetValue<string>() ?? "", Texts(entry, "containerGuid")));
                var children = Object(json, "switchContainerChildStateBox") is { } states ? Objects(states, "childStateBox") : [];
                foreach (var entry in children)
                {
                    var state = new SwitchContainerChildState();
                    Read(entry, "childContainerUid", ref state.childContainerUid);
                    Read(entry, "playFirstOnly", ref state.playFirstOnly);
                    Read(entry, "continuePlay", ref state.continuePlay);
                    choice.switchContainerChildStateBox.childStateBox.Add(state);
                }
                break;
            case BlendContainer blend:
                Read(json, "mPlayModeType", ref blend.mPlayModeType);
                break;
        }
        return container;
    }

    // The events.
    private static JsonObject Write(ReferenceContainerBox? box) => new()
    {
        ["containerTreeElementUniqueID"] = box?.containerTreeElementUniqueID ?? IDHelper.EmptyGuid,
        ["referenceName"] = box?.referenceName ?? "",
        ["containerType"] = Name(box?.containerType ?? ContainerType.Root),
    };

    /// <summary>
    /// Gives null for a missing block, a missing id and an id that IDHelper counts as empty. Write
    /// puts IDHelper.EmptyGuid for a null box, so a null reference survives the round trip although
    /// the text holds an object for it. With a real id, a missing type is read as Root and a
    /// missing name as empty text.
    /// </summary>
    private static ReferenceContainerBox? ReadReference(JsonObject? json)
    {
        if (json?["containerTreeElementUniqueID"]?.GetValue<string>() is not { } id || IDHelper.IsEmptyGuid(id))
            return null;
        var type = ContainerType.Root;
        Read(json, "containerType", ref type);
        return new(id, json["referenceName"]?.GetValue<string>() ?? "", type);
    }

    /// <summary>
    /// Actions are written in list order. The type of an action goes out as a number, so a value
    /// without a member name is kept too. Null group and unit names are written as empty text and
    /// therefore come back empty, not null.
    /// </summary>
    private static JsonObject Write(SoundEvent soundEvent) => new()
    {
        ["elementList"] = Array(soundEvent.elementList, action => new JsonObject
        {
            ["enableSelf"] = action.enableSelf,
            ["executeSoundTypeValue"] = (long)action.executeSoundType,
            ["referenceContainerBox"] = Write(action.referenceContainerBox),
            ["selectGameSyncsElementBox"] = new JsonObject
            {
                ["groupName"] = action.selectGameSyncsElementBox.GroupName ?? "",
                ["minUnitName"] = action.selectGameSyncsElementBox.MinUnitName ?? "",
            },
            ["mSubEventDelay"] = action.mSubEventDelay,
            ["mFade"] = action.mFade,
            ["delayAdd"] = Write(action.delayAdd),
            ["fadeAdd"] = Write(action.fadeAdd),
            ["mSetData"] = action.mSetData,
            ["valueType"] = Name(action.valueType),
            ["mProbability"] = action.mProbability,
            ["mMutexList"] = Array(action.MutexList, mutex => new JsonObject
            {
                ["referenceContainerBox"] = Write(mutex.referenceContainerBox),
                ["mutexLength"] = mutex.mutexLength,
            }),
            ["mIgnoreList"] = Array(action.IgnoreList, spared => new JsonObject { ["referenceContainerBox"] = Write(spared) }),
        }),
    };

    private static SoundEvent ReadEvent(JsonObject json, string name)
    {
        var soundEvent = new SoundEvent { Name = name };
        foreach (var entry in Objects(json, "elementList"))
        {
            // The constructor needs the type, so it is read first; the reads that follow then
            // replace what the constructor set. A missing number counts as 0.
            var action = new SubSoundEvent((ExecuteSoundType)(entry["executeSoundTypeValue"]?.GetValue<long>() ?? 0));
            Read(entry, "enableSelf", ref action.enableSelf);
            action.referenceContainerBox = ReadReference(Object(entry, "referenceContainerBox"));
            // A missing block keeps the constructor's box, while a present one makes a new box,
            // with empty text for a missing name.
            if (Object(entry, "selectGameSyncsElementBox") is { } syncs)
                action.selectGameSyncsElementBox = new(
                    syncs["groupName"]?.GetValue<string>() ?? "", syncs["minUnitName"]?.GetValue<string>() ?? "");
            Read(entry, "mSubEventDelay", ref action.mSubEventDelay);
            Read(entry, "mFade", ref action.mFade);
            action.delayAdd = ReadAddition(Object(entry, "delayAdd"));
            action.fadeAdd = ReadAddition(Object(entry, "fadeAdd"));
            Read(entry, "mSetData", ref action.mSetData);
            Read(entry, "valueType", ref action.valueType);
            Read(entry, "mProbability", ref action.mProbability);
            // An entry whose reference reads as null is dropped, so MutexList can be shorter than
            // the array. A missing mutexLength becomes -1.
            foreach (var mutex in Objects(entry, "mMutexList"))
                if (ReadReference(Object(mutex, "referenceContainerBox")) is { } blocker)
                    action.MutexList.Add(new(blocker, mutex["mutexLength"]?.GetValue<float>() ?? -1));
            // Here too an entry is left out if ReadReference gives null for it.
            foreach (var spared in Objects(entry, "mIgnoreList"))
                if (ReadReference(Object(spared, "referenceContainerBox")) is { } box)
                    action.IgnoreList.Add(box);
            soundEvent.elementList.Add(action);
        }
        return soundEvent;
    }

    // The game syncs.
    private static JsonObject Write(GameSyncsTreeElement element)
    {
        // These four members are common to the three element classes, and ReadSync takes them
        // back. An element that matches no case below is written with just these.
        var json = new JsonObject
        {
            ["m_Name"] = element.name,
            ["m_Depth"] = element.depth,
            ["ElementType"] = Name(element.ElementType),
            ["_uniqueID"] = element.UniqueID,
        };
        switch (element)
        {
            case StateElement state:
                // The transitions are nested inside stateGroupTransition in the text, and
                // ReadSyncs looks for them there, though both sides reach them in the model
                // through state.transitionList.
                json["stateGroupTransition"] = new JsonObject
                {
                    ["defaultTransitionTime"] = state.stateGroupTransition.defaultTransitionTime,
                    ["transitionList"] = Array(state.transitionList, entry => new JsonObject
                    {
                        ["fromName"] = entry.fromName,
                        ["time"] = entry.time,
                        ["toName"] = entry.toName,
                        ["bidirectional"] = entry.bidirectional,
                    }),
                };
                break;
            case SwitchElement choice:
                // The flag has to stand beside the name, because a null name goes out as empty
                // text and the name alone would no longer show whether a parameter is in use.
                json["useGameParameter"] = choice.useGameParameter;
                json["selectGameParameter"] = choice.selectGameParameter ?? "";
                json["useGameParameterData"] = Array(choice.useGameParameterData, entry => new JsonObject
                {
                    ["switchGuid"] = entry.switchGuid,
                    ["valueArea"] = Array(entry.valueArea, range => new JsonObject { ["x"] = range.From, ["y"] = range.To }),
                });
                break;
            case GameParameterElement parameter:
                var axis = parameter.xAxis;
                json["xAxis"] = new JsonObject
                {
                    ["minValue"] = axis.minValue,
                    ["maxValue"] = axis.maxValue,
                    ["defaultValue"] = axis.defaultValue,
                    ["interpolationMode"] = Name(axis.interpolationMode),
                    ["slewRateAttack"] = axis.slewRateAttack,
                    ["slewRateRelease"] = axis.slewRateRelease,
                    ["filteringAttack"] = axis.filteringAttack,
                    ["filteringRelease"] = axis.filteringRelease,
                };
                break;
        }
        return json;
    }

    /// <summary>
    /// The Write handed to Array binds to the overload for GameSyncsTreeElement, which takes the
    /// items of all three lists. ReadSyncs finds each list by its key, so their order in the text
    /// does not matter to it.
    /// </summary>
    private static JsonObject Write(GameSyncsAsset syncs) => new()
    {
        ["switchElements"] = Array(syncs.switchElements, Write),
        ["stateElements"] = Array(syncs.stateElements, Write),
        ["gameParameterElements"] = Array(syncs.gameParameterElements, Write),
    };

    /// <summary>
    /// Returned as a tuple because the element constructors take these four, so they must be known
    /// before the element exists. Missing members give an empty name, depth 0, type Group and an
    /// empty id.
    /// </summary>
    private static (string Name, int Depth, GameSyncsElementType Type, string Id) ReadSync(JsonObject json)
    {
        var (name, depth, type, id) = ("", 0, GameSyncsElementType.Group, "");
        Read(json, "m_Name", ref name);
        Read(json, "m_Depth", ref depth);
        Read(json, "ElementType", ref type);
        Read(json, "_uniqueID", ref id);
        return (name, depth, type, id);
    }

    private static GameSyncsAsset ReadSyncs(JsonObject json)
    {
        var syncs = new GameSyncsAsset();
        foreach (var entry in Objects(json, "stateElements"))
        {
            var (name, depth, type, id) = ReadSync(entry);
            var state = new StateElement(name, depth, type, id);
            if (Object(entry, "stateGroupTransition") is { } table)
            {
                Read(table, "defaultTransitionTime", ref state.stateGroupTransition.defaultTransitionTime);
                // A transition may leave members out: {"fromName": "A", "toName": "B"} is read
                // with time 0 and bidirectional false.
                foreach (var transition in Objects(table, "transitionList"))
                    state.transitionList.Add(
                        new(transition["fromName"]?.GetValue<string>() ?? "", transition["time"]?.GetValue<float>() ?? 0,
                        transition["toName"]?.GetValue<string>() ?? "", transition["bidirectional"]?.GetValue<bool>() ?? false));
            }
            syncs.stateElements.Add(state);
        }
        foreach (var entry in Objects(json, "switchElements"))
        {
            var (name, depth, type, id) = ReadSync(entry);
            var choice = new SwitchElement(name, depth, type, id);
            // The name is set when the flag is true, as empty text if it is missing. Otherwise it
            // stays as the constructor left it, which keeps the empty text that Write puts for
            // null from being taken as a name.
            if (entry["useGameParameter"]?.GetValue<bool>() == true)
                choice.selectGameParameter = entry["selectGameParameter"]?.GetValue<string>() ?? "";
            // From is stored as x and To as y, so {"x": 0, "y": 10} becomes the pair (0, 10).
            // Neither has a fallback.
            foreach (var data in Objects(entry, "useGameParameterData"))
                choice.useGameParameterData.Add(new(data["switchGuid"]?.GetValue<string>() ?? "",
                    [.. Objects(data, "valueArea")
                        .Select(range => (range["x"]!.GetValue<float>(), range["y"]!.GetValue<float>()))]));
            syncs.switchElements.Add(choice);
        }
        foreach (var entry in Objects(json, "gameParameterElements"))
        {
            var (name, depth, type, id) = ReadSync(entry);
            // An element without an xAxis block gets this axis as constructed.
            var axis = new RTPCXAxis();
            if (Object(entry, "xAxis") is { } values)
            {
                Read(values, "minValue", ref axis.minValue);
                Read(values, "maxValue", ref axis.maxValue);
                Read(values, "defaultValue", ref axis.defaultValue);
                Read(values, "interpolationMode", ref axis.interpolationMode);
                // These four start from 0, so in a present block a missing rate is set to 0, while
                // the fields read above keep the constructor's value. They are assigned together,
                // once all have been read.
                float slewAttack = 0, slewRelease = 0, filterAttack = 0, filterRelease = 0;
                Read(values, "slewRateAttack", ref slewAttack);
                Read(values, "slewRateRelease", ref slewRelease);
                Read(values, "filteringAttack", ref filterAttack);
                Read(values, "filteringRelease", ref filterRelease);
                (axis.SlewRateAttack, axis.SlewRateRelease, axis.FilteringAttack, axis.FilteringRelease) =
                    (slewAttack, slewRelease, filterAttack, filterRelease);
            }
            syncs.gameParameterElements.Add(new GameParameterElement(name, depth, type, id, axis));
        }
        return syncs;
    }

    // The root and its three lists.
    private static JsonObject Write(ZRSoundResources resources) => new()
    {
        ["mTreeAsset"] = new JsonObject
        {
            ["treeElements"] = Array(resources.treeAsset.treeElements, element => new JsonObject
            {
                ["m_Name"] = element.name,
                ["m_Depth"] = element.depth,
                ["audioTreeType"] = Name(element.audioTreeType),
                ["containerType"] = Name(element.containerType),
                ["uniqueIDBox"] = new JsonObject { ["_uniqueID"] = element.UniqueID },
            }),
        },
        ["mEventListAsset"] = new JsonObject
        {
            ["soundEventList"] = Array(resources.eventListAsset.soundEventList, element => new JsonObject
            {
                ["m_Name"] = element.name,
                ["m_Depth"] = element.depth,
                ["soundEventAssetType"] = Name(element.soundEventAssetType),
            }),
            ["noEnterTreeList"] = Array(resources.eventListAsset.noEnterTreeList, builtIn => JsonValue.Create(builtIn.Name)),
            ["defaultEventAssetArray"] = Array(SoundFileUtil.defaultEventAssetArray, data => new JsonObject
            {
                ["defaultName"] = data.defaultName,
                ["defaultType"] = Name(data.defaultType),
            }),
        },
        ["mMixerListAsset"] = new JsonObject
        {
            ["mixerList"] = Array(resources.mixerListAsset.mixerList, element => new JsonObject
            {
                ["m_Name"] = element.name,
                ["m_Depth"] = element.depth,
                ["audioTreeType"] = Name(element.audioTreeType),
                ["audioMixerType"] = Name(element.audioMixerType),
            }),
        },
    };

    private static (string Name, int Depth) ReadElement(JsonObject json)
    {
        var (name, depth) = ("", 0);
        Read(json, "m_Name", ref name);
        Read(json, "m_Depth", ref depth);
        return (name, depth);
    }

    /// <summary>
    /// Takes the lists just as the text has them and puts no root in front, so the root elements
    /// have to be in the text. The audioTreeType members and defaultEventAssetArray are written but
    /// not read, and changing them in the text has no effect on the result.
    /// </summary>
    private static ZRSoundResources ReadResources(JsonObject json)
    {
        List<ContainerTreeElement> containers = [];
        foreach (var entry in Object(json, "mTreeAsset") is { } tree ? Objects(tree, "treeElements") : [])
        {
            var ((name, depth), type) = (ReadElement(entry), ContainerType.Root);
            Read(entry, "containerType", ref type);
            // An element without an id gets its name as the id: {"m_Name": "Hit"} is read with
            // depth 0, type Root and id Hit.
            var id = Object(entry, "uniqueIDBox")?["_uniqueID"]?.GetValue<string>() ?? name;
            containers.Add(new(name, depth, type, new UniqueIDBox(id)));
        }
        List<EventElement> events = [];
        List<SoundEvent> builtIn = [];
        if (Object(json, "mEventListAsset") is { } list)
        {
            foreach (var entry in Objects(list, "soundEventList"))
            {
                var ((name, depth), type) = (ReadElement(entry), SoundEventAssetType.Root);
                Read(entry, "soundEventAssetType", ref type);
                events.Add(new(name, depth, type));
            }
            // The text holds just the names of the built-in events. Each name also gives the type
            // of the event's single action, so it must parse as an ExecuteSoundType.
            // SoundProjectDecoder builds its built-in events in the same shape, with the type as
            // the name.
            foreach (var name in Texts(list, "noEnterTreeList"))
                builtIn.Add(
                    new SoundEvent { Name = name, elementList = { new SubSoundEvent(Enum.Parse<ExecuteSoundType>(name)) } });
        }
        List<MixerTreeElement> mixers = [];
        foreach (var entry in Object(json, "mMixerListAsset") is { } mixer ? Objects(mixer, "mixerList") : [])
        {
            // A mixer without a type counts as Group, where the container and event lists fall
            // back to Root.
            var ((name, depth), type) = (ReadElement(entry), AudioMixerType.Group);
            Read(entry, "audioMixerType", ref type);
            mixers.Add(new(name, depth, type));
        }
        return new ZRSoundResources(new(containers), new(events, builtIn), new(mixers));
    }
}
