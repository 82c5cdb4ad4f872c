using System.Reflection;
using System.Runtime.CompilerServices;
using System.Text.Json.Serialization;
using System.Text.RegularExpressions;

namespace Game.Tests;

/// <summary>The rules of how the code is laid out that the compiler does not keep.</summary>
public sealed partial class HouseRulesTests
{
    // Private fields whose names other parts of the system know them by, and so keep as they were given.
    private static readonly HashSet<string> GivenNames =
    [
        "AssetBundleUtility._memoryAssetBundleInfoDic", "AudioMixerGroupBox.mAudioGroup", "AudioObject.mAudioHighPassFilter",
        "AudioObject.mAudioLowPassFilter", "AudioObject.mOwner", "AudioObject.mSubEventDataArg", "BehaviourSingleton.mInstance",
        "BufferPool._bufferMap", "BufferPool.lastCleanFrame", "ContainerValues.audioTweenCaches",
        "ContainerValues.soundCacheDic", "DynamicTextureHolder.spriteInfo", "ExecuteSoundEventResult.m_DataDic",
        "GameSyncValues.gameParameterData", "GameSyncValues.stateData", "GameSyncValues.switchData", "I18N._promoteGamesDic",
        "I18N.mCurrentLang", "I18N.mTargetLang", "I18N.mWordDic", "IDataAssetReader.s_asset", "IDataAssetReader.s_reader",
        "Initializer.singletonStatus", "LazyLoadingManager.mInit", "LazyLoadingManager.mPool",
        "LazyLoadingManager.mRequestQueue", "LeafContainerPlayer.mAudioObject", "MixerTreeElement.m_AudioGroup",
        "MotionSequencerController.playTypeInternal", "MotionSequencerController.playingSequence",
        "PlayRecords.limitStopContainers", "RealNameAuthenticationScript.threeSeconds", "RoutineManager.m_Hoster",
        "RoutineRunner.mQueuedActions", "SequencePlayListBox.cloneChildIndexList", "ServerTime.gameStartUtcTime",
        "Singleton.m_instance", "SoundManager.m_SoundEventDic", "SubEventQueue.orderSubEventUnits",
        "SubEventQueue.removeSubEventUnits", "SubEventQueue.specialStates", "TempPlayContainerID.m_ContainerKeyHashSet",
        "TempPlayContainerID.m_OnceGetCount", "TempPlayContainerID.m_TempContainerID", "TimerSystem.mDelayTasks",
        "TimerSystem.mFrameTasks", "TimerSystem.mRepeatTasks", "TypeDescriptorCreator._typeDescriptors",
        "TypeDescriptorCreator._typeFallbackDescriptors", "WrapperTypeResolver._wrapperTypes",
        "ZRCaptureHelper.isCapFullScreen", "ZRCaptureHelper.s_lastCSFromFileName", "ZRCaptureHelper.s_lastCSRender",
        "ZRCaptureHelper.s_lastCSTexture", "ZRCaptureHelper.s_watermarkInfo", "ZREngineHelper.s_canClickLastTimeMap",
        "ZREngineHelper.s_filePaths", "ZRNative.mIsShowPromoAdOnPlayButtonPlayed", "ZRNative.s_canClickLastTimeMap",
        "ZRNative.s_lastRewardedVideoKey", "ZRNative.s_rewardItemUnlockedMap", "ZRNative_Android.s_storeName",
        "ZRSoundFade.mLoopsCount", "ZRSoundFade.mPlayTimeNode", "ZRSoundFade.mStartTimeNode", "ZRSoundFade.mStopTimeNode",
        "ZRSoundResources.isNeedSerialize", "ZRSoundResources.mEventListAsset", "ZRSoundResources.mMixerListAsset",
        "ZRSoundResources.mTreeAsset",
    ];

    [Theory]
    [InlineData("Panlore.Engine")]
    [InlineData("Panlore.Shell")]
    [InlineData("Panlore")]
    [InlineData("playtest")]
    [InlineData("packer")]
    [InlineData("server")]
    public void Private_fields_are_camel_case_after_an_underscore_and_pascal_case_when_static_and_read_only(string assembly)
    {
        const BindingFlags Own = BindingFlags.DeclaredOnly | BindingFlags.NonPublic | BindingFlags.Static | BindingFlags.Instance;
        var misnamed =
            from type in Assembly.Load(assembly).GetTypes()
            where !type.IsDefined(typeof(CompilerGeneratedAttribute)) && !type.Name.Contains('<') && !IsGenerated(type)
            from field in type.GetFields(Own)
            where field.IsPrivate && !field.IsLiteral && !field.IsDefined(typeof(CompilerGeneratedAttribute))
                && !field.Name.Contains('<') && !GivenNames.Contains($"{type.Name.Split('`')[0]}.{field.Name}")
            where !(field.IsStatic && field.IsInitOnly ? PascalCase() : UnderscoreCamelCase()).IsMatch(field.Name)
            select $"{type.FullName}.{field.Name}";
        Assert.True(!misnamed.Any(), string.Join('\n', misnamed));
    }

    // Written by the build: fixed-size buffers, which no source file declares, and the serializers of settings.
    private static bool IsGenerated(Type type) =>
        !DeclaredTypes.Value.Contains(type.Name.Split('`')[0]) || typeof(JsonSerializerContext).IsAssignableFrom(type);

    private static readonly Lazy<HashSet<string>> DeclaredTypes = new(() =>
    [
        .. from folder in (string[])["src", "tools"]
           from file in Sources.In(folder, "*.cs")
           from Match declared in TypeDeclaration().Matches(File.ReadAllText(file.FullName))
           select declared.Groups["name"].Value,
    ]);

    [GeneratedRegex(@"\b(?:class|struct|record|interface)\s+(?<name>[A-Za-z_]\w*)")]
    private static partial Regex TypeDeclaration();

    [Fact]
    public void Each_file_of_the_sound_system_holds_one_type_of_its_own_name()
    {
        var misplaced =
            from file in Sources.In("src/shell/audio", "*.cs")
            let types = TopLevelType().Matches(File.ReadAllText(file.FullName)).Select(type => type.Groups["name"].Value).ToList()
            where types is not [var only] || !$"{Path.GetFileNameWithoutExtension(file.Name)}.".StartsWith($"{only}.")
            select $"{file.Name}: {string.Join(", ", types)}";
        Assert.Equal<string>([], misplaced);
    }

    [Fact]
    public void No_line_of_code_is_longer_than_the_editor_settings_declare()
    {
        var settings = File.ReadAllText(Path.Combine(Sources.Root.FullName, ".editorconfig"));
        var forCode = settings[settings.IndexOf("[*.cs]", StringComparison.Ordinal)..];
        var limit = int.Parse(MaxLineLength().Match(forCode).Groups["limit"].Value);
        var tooLong =
            from folder in (string[])["src", "tools", "tests"]
            from file in Sources.In(folder, "*.cs")
            from line in CodeLines(File.ReadAllLines(file.FullName))
            where line.Text.Length > limit
            select $"{file.Name}:{line.Number} has {line.Text.Length} characters";
        Assert.Equal<string>([], tooLong);
    }

    // The lines of a raw string are text for the program to read, which keeps its own lines.
    private static IEnumerable<(int Number, string Text)> CodeLines(string[] lines)
    {
        var inRawString = false;
        for (var i = 0; i < lines.Length; i++)
        {
            var wasRaw = inRawString;
            inRawString ^= RawQuotes().Matches(lines[i]).Count % 2 == 1;
            if (!wasRaw)
                yield return (i + 1, lines[i]);
        }
    }

    [GeneratedRegex(@"^max_line_length\s*=\s*(?<limit>\d+)", RegexOptions.Multiline)]
    private static partial Regex MaxLineLength();

    [GeneratedRegex("\"\"\"")]
    private static partial Regex RawQuotes();

    [GeneratedRegex("^[A-Z][A-Za-z0-9]*$")]
    private static partial Regex PascalCase();

    [GeneratedRegex("^_[a-z][A-Za-z0-9]*$")]
    private static partial Regex UnderscoreCamelCase();

    // With file-scoped namespaces, a type that is not nested is declared at the start of a line.
    [GeneratedRegex("""
        ^(?:(?:public|internal|file|sealed|abstract|static|partial|readonly|ref)\s+)*
        (?:record(?:\s+(?:struct|class))?|class|struct|enum|interface|delegate\s+[\w<>\[\]?,.\ ]+?)\s+(?<name>[A-Za-z_]\w*)
        """, RegexOptions.Multiline | RegexOptions.IgnorePatternWhitespace)]
    private static partial Regex TopLevelType();
}
