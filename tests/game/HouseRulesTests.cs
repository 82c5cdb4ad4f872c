/*
 * Checks how the solution's own code is laid out, by two means: reflection over the built
 * assemblies for the names of private fields, and regular expressions over the source text for
 * type placement and line length. Each test is a query that gathers offenders as readable strings
 * and then asserts that there are none. The source text is reached through Sources, which climbs
 * from the test binaries to the solution folder, so the checkout must be there and not just the
 * binaries. The given names and the declared types only narrow the field check; the other tests do
 * not use them.
 */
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
        "AdvancedImage.m_EnabledPopulateMesh", "AdvancedImage.m_FillBorders", "AdvancedImage.m_HorizontalMirror",
        "AdvancedImage.m_IsUseSpriteMesh", "AdvancedImage.m_VerticalMirror", "AdvancedImage.m_Visible",
        "AdvancedImage.s_UVScratch", "AdvancedImage.s_VertScratch", "AssetBundleUtility._memoryAssetBundleInfoDic",
        "AudioMixerGroupBox.mAudioGroup", "AudioObject.mAudioHighPassFilter", "AudioObject.mAudioLowPassFilter",
        "AudioObject.mOwner", "AudioObject.mSubEventDataArg", "BehaviourSingleton.mInstance",
        "BLSystem.m_SessionTotalStartTime", "BufferPool._bufferMap", "BufferPool.lastCleanFrame",
        "CanvasPainter.canvasMat", "ChoppingBoardController.cutObj", "ChoppingBoardController.cutStep",
        "ChoppingBoardController.isCutting", "ContainerValues.audioTweenCaches", "ContainerValues.soundCacheDic",
        "CutAni.pieces", "DailyTaskModel.needShowPopup", "DailyTaskSystem.model", "DynamicTextureHolder.spriteInfo",
        "ExecuteSoundEventResult.m_DataDic", "GamePropsButton.propsCount", "GamePropsButton.unlock",
        "GameSyncValues.gameParameterData", "GameSyncValues.stateData", "GameSyncValues.switchData",
        "GameViewInputManager.m_event", "GameViewInputManager.m_isTouchDown", "GameViewInputManager.m_touchTarget",
        "GameViewInputManager.m_touchTimeDelta", "GeometryUtility.ar", "GeometryUtility.begin", "GeometryUtility.br",
        "GeometryUtility.br_ar", "GeometryUtility.hasIntersection", "GeometryUtility.lis_vertexs",
        "GeometryUtility.list", "I18N._promoteGamesDic", "I18N.mCurrentLang", "I18N.mTargetLang", "I18N.mWordDic",
        "IDataAssetReader.s_asset", "IDataAssetReader.s_reader", "Initializer.singletonStatus",
        "InteractObject.interactContainer", "InteractObject.shakeObj", "LazyLoadingManager.mInit",
        "LazyLoadingManager.mPool", "LazyLoadingManager.mRequestQueue", "LeafContainerPlayer.mAudioObject",
        "Level1.finalTips", "Level10.addWater", "Level10.adsorbed", "Level10.catchFish", "Level10.catchRice",
        "Level10.counting", "Level10.isStep3End", "Level10.putPlateIndex", "Level10.putRiceIndex",
        "Level10.putSauceIndex", "Level10.putSushiIndex", "Level10.startFishing", "Level10.waterOn",
        "Level11.currentSkeletonEgg", "Level11.flowState", "Level11.spatulaState", "Level11.stage1StepState",
        "Level11.stage2State", "Level11.stage2StepState", "Level2.isCilantro", "Level3.currentFruit",
        "Level3.currentHintIndex", "Level3.currentSeasoningConfigDict", "Level3.hasStartHintBl", "Level3.hintStates",
        "Level3.iceState", "Level3.savedLidPosition", "Level3.seasoningCountState", "Level3.stage1StepState",
        "Level4.plateCount", "Level5.playVibrate", "Level6.broccoliCount", "Level6.catchNoodle", "Level6.catchSalt",
        "Level6.clickIndex", "Level6.eggIndex", "Level6.isAdsorb", "Level6.mixTrans", "Level6.putIndex",
        "Level6.tomatoCount", "Level6.turnOn", "LevelBase.fadeRenderer", "LevelBase.UnUsedHearts",
        "LightingManager2D.instance", "LightingMeshRenderer.list", "Loading.s_instance",
        "LocaleSystem.mCurrentLanguage", "MixerTreeElement.m_AudioGroup", "MotionSequencerController.playingSequence",
        "MotionSequencerController.playTypeInternal", "P001Main.AllPage", "P001Main.currentProgress",
        "P001Main.lastPage", "P001Main.lastProgress", "P001Main.lastTurningPage", "P001Main.nextPage",
        "P001Main.nextTurningPage", "P001Main.recycledPage", "P001Main.screenWidth", "P001Main.touchPosX",
        "PageIndicator.children", "PageIndicator.m_IPage", "PageIndicator.m_PageItemHeight",
        "PageIndicator.m_PageItemWidth", "PageIndicator.m_prevPage", "PageView.m_contentPos", "PageView.m_currentPage",
        "PageView.m_drag", "PageView.m_dragEventData", "PageView.m_dragTime", "PageView.m_end", "PageView.m_isIn",
        "PageView.m_totalPage", "ParticlePoolController.mParticleParent", "ParticlePoolController.mParticlePool",
        "PBase.isStarted", "PlayingTool.counting", "PlayingTool.currentStep", "PlayingTool.ExtraDic",
        "PlayingTool.gameState", "PlayingTool.HeartDic", "PlayingTool.HintDic", "PlayingTool.RvDic",
        "PlayingTool.stageData", "PlayRecords.limitStopContainers", "PurchaseWithCoinBtnController.enoughCoin",
        "PurchaseWithCoinBtnController.price", "RealNameAuthenticationScript.threeSeconds", "RecipeItem.recipeColor",
        "RecipeItem.sortColor", "RecipeSystem.recipeModel", "RectangularVertexClipper.m_CanvasCorners",
        "RectangularVertexClipper.m_WorldCorners", "RenderObjectPass.isBloomEnabled",
        "RenderObjectPass.m_ApplyBoomMaterial", "RenderObjectPass.m_BloomMaterial",
        "RenderObjectPass.m_CombineLightMat", "RenderObjectPass.m_Paramters", "RenderObjectPass.m_ShaderTagIdList",
        "RoutineManager.m_Hoster", "RoutineRunner.mQueuedActions", "SafeAreaAdapter.LastNotchScreenArea",
        "SafeAreaAdapter.LastSafeArea", "SafeAreaAdapter.Panel", "SceneParticleController.lastParticleGo",
        "ScheduleSystem.currentSeconds", "ScrollAdapterControllerBase.played", "ScrollAdapterControllerBase.showAnim",
        "SequencePlayListBox.cloneChildIndexList", "ServerTime.gameStartUtcTime", "ShapeMaskAdapter.canvas",
        "ShapeMaskAdapter.canvasScaler", "ShapeMaskAdapter.center", "ShapeMaskAdapter.graphic",
        "ShapeMaskAdapter.height", "ShapeMaskAdapter.rectTransform", "ShapeMaskAdapter.vertexClipper",
        "ShapeMaskAdapter.width", "Singleton.m_instance", "SkeletonSlotFadeArea.fadeValue", "SkeletonSlotFadeArea.slot",
        "SoundManager.m_SoundEventDic", "SpriteDrag.m_cachePosition", "SpriteDrag.m_cacheRotation",
        "SpriteDrag.m_cacheScale", "SpriteDrag.m_canDrag", "SpriteDrag.m_currentPosition",
        "SpriteDrag.m_defaultPosition", "SpriteDrag.m_defaultRotation", "SpriteDrag.m_defaultScale",
        "SpriteDrag.m_downTime", "SpriteDrag.m_dragMoveDamp", "SpriteDrag.m_dragOffset", "SpriteDrag.m_isDown",
        "SpriteDrag.m_isDragging", "SpriteDrag.m_mousePressPosition", "SpriteDrag.m_screenPosition",
        "SpriteDrag.m_sortLayerName", "SubEventQueue.orderSubEventUnits", "SubEventQueue.removeSubEventUnits",
        "SubEventQueue.specialStates", "TempPlayContainerID.m_ContainerKeyHashSet",
        "TempPlayContainerID.m_OnceGetCount", "TempPlayContainerID.m_TempContainerID", "TiledImageBatch.enableScroll",
        "TiledImageBatch.tiled", "TimerSystem.mDelayTasks", "TimerSystem.mFrameTasks", "TimerSystem.mRepeatTasks",
        "ToggleImage._IsOn", "TypeDescriptorCreator._typeDescriptors", "TypeDescriptorCreator._typeFallbackDescriptors",
        "UIAnimationMove.isInOut", "UIAnimationMove.originPos", "UIAnimationMoveSystem.UIList",
        "UIObject.breatheSaveScale", "UIObject.breathSeq", "UIObject.pressSaveScale", "UiParticle.additiveMaterial",
        "UiParticle.m_Particles", "UiParticle.m_ParticleSystem", "UiParticle.m_ParticleSystemRenderer",
        "UiParticle.m_RenderMode", "UiParticle.multiplyMaterial", "UiParticle.premultiplyMaterial",
        "UIPopupComplete.isFreeMode", "UIPopupHintUnlock.type", "UIPopupRecipeDetails.isTimedMode",
        "UIPopupSystem.PopupStack", "UIPopupSystem.UIMoveSystem", "UniversalImageBase.m_OverrideSprite",
        "UniversalImageBase.m_PreserveAspect", "UniversalImageBase.m_Sprite", "UniversalMesh.controlFrame",
        "UniversalMesh.fillFrame", "UniversalMesh.mMesh", "UniversalMesh.mMeshFilter", "UniversalRawImage.m_Texture",
        "UniversalRawImage.m_UVRect", "UniversalRoundedImage.roundedRectAsset", "UniversalSimpleImage.m_UseSpriteMesh",
        "UniversalSlicedImage.roundedRectAsset", "WashContainer.localPos", "WashContainer.step", "WashStep.cleaned",
        "WrapperTypeResolver._wrapperTypes", "ZRCaptureHelper.isCapFullScreen", "ZRCaptureHelper.s_lastCSFromFileName",
        "ZRCaptureHelper.s_lastCSRender", "ZRCaptureHelper.s_lastCSTexture", "ZRCaptureHelper.s_watermarkInfo",
        "ZREngineHelper.s_canClickLastTimeMap", "ZREngineHelper.s_filePaths",
        "ZRNative.mIsShowPromoAdOnPlayButtonPlayed", "ZRNative.s_canClickLastTimeMap",
        "ZRNative.s_lastRewardedVideoKey", "ZRNative.s_rewardItemUnlockedMap", "ZRNative_Android.s_storeName",
        "ZRSoundFade.mLoopsCount", "ZRSoundFade.mPlayTimeNode", "ZRSoundFade.mStartTimeNode",
        "ZRSoundFade.mStopTimeNode", "ZRSoundResources.isNeedSerialize", "ZRSoundResources.mEventListAsset",
        "ZRSoundResources.mMixerListAsset", "ZRSoundResources.mTreeAsset",
    ];

    /// <summary>
    /// Each row is the simple name of an assembly that must be loadable from the tests. A renamed
    /// or missing one fails its row with a load error instead of passing unseen, and a new project
    /// is checked only once it has a row here.
    /// </summary>
    [Theory]
    [InlineData("Panlore.Engine")]
    [InlineData("Panlore.Shell")]
    [InlineData("Panlore.Game")]
    [InlineData("Panlore")]
    [InlineData("playtest")]
    [InlineData("packer")]
    [InlineData("server")]
    public void Private_fields_are_camel_case_after_an_underscore_and_pascal_case_when_static_and_read_only(string assembly)
    {
        // Reflection returns nothing unless Static or Instance is given beside NonPublic.
        // NonPublic also brings in protected and internal fields, which the IsPrivate condition
        // below drops again.
        const BindingFlags Own = BindingFlags.DeclaredOnly | BindingFlags.NonPublic | BindingFlags.Static | BindingFlags.Instance;
        // The rule is chosen per field: a static readonly one must be like "Limits", while an
        // instance field, readonly or not, and a static one that can change must be like
        // "_limits". Constants are exempt, and a '<' in a name marks what the compiler made, such
        // as the backing field of a property. The exemption key is the simple type name without
        // its generic arity, so "Singleton`1" is looked up as "Singleton.m_instance". It holds
        // neither namespace nor outer type, so types that share a simple name share their
        // exemptions.
        var misnamed =
            from type in Assembly.Load(assembly).GetTypes()
            where !type.IsDefined(typeof(CompilerGeneratedAttribute)) && !type.Name.Contains('<') && !IsGenerated(type)
            from field in type.GetFields(Own)
            where field.IsPrivate && !field.IsLiteral && !field.IsDefined(typeof(CompilerGeneratedAttribute))
                && !field.Name.Contains('<') && !GivenNames.Contains($"{type.Name.Split('`')[0]}.{field.Name}")
            where !(field.IsStatic && field.IsInitOnly ? PascalCase() : UnderscoreCamelCase()).IsMatch(field.Name)
            select $"{type.FullName}.{field.Name}";
        // The query is lazy and runs twice, once for Any and once in full for the message, which
        // is built even when the test passes. On failure the message names each offender on a line
        // of its own.
        Assert.True(!misnamed.Any(), string.Join('\n', misnamed));
    }

    // Written by the build: fixed-size buffers, which no source file declares, and the serializers of settings.
    private static bool IsGenerated(Type type) =>
        !DeclaredTypes.Value.Contains(type.Name.Split('`')[0]) || typeof(JsonSerializerContext).IsAssignableFrom(type);

    /// <summary>
    /// Reads the sources once, on first use, and shares the result between the rows of the field
    /// test. A type found in neither folder counts as generated and escapes the check, so a new
    /// source folder has to be added here. The search is purely textual: a phrase in a comment or
    /// string can add a name too, which can only bring more types into the check.
    /// </summary>
    private static readonly Lazy<HashSet<string>> DeclaredTypes = new(() =>
    [
        .. from folder in (string[])["src", "tools"]
           from file in Sources.In(folder, "*.cs")
           from Match declared in TypeDeclaration().Matches(File.ReadAllText(file.FullName))
           select declared.Groups["name"].Value,
    ]);

    /// <summary>
    /// Not tied to the start of a line, so nested types are found as well. The name stops before
    /// any type parameters: "class Pool&lt;T&gt;" gives "Pool", which is what the reflected name
    /// becomes once its arity is cut off. Enums and delegates are left out, as their declarations
    /// have no private fields to judge.
    /// </summary>
    [GeneratedRegex(@"\b(?:class|struct|record|interface)\s+(?<name>[A-Za-z_]\w*)")]
    private static partial Regex TypeDeclaration();

    /// <summary>
    /// Only top-level types count, so a class may nest helpers freely, but an enum or delegate
    /// declared beside it makes the file fail.
    /// </summary>
    [Fact]
    public void Each_file_of_the_sound_system_holds_one_type_of_its_own_name()
    {
        // The list pattern accepts exactly one type, so a file with none is reported too, with
        // nothing after its colon. The dot added to both names lets a file hold a part of its type
        // yet rules out mere prefixes: for a type Mixer, "Mixer.Groups.cs" passes because
        // "Mixer.Groups." starts with "Mixer.", while "MixerGroups.cs" does not.
        var misplaced =
            from file in Sources.In("src/shell/audio", "*.cs")
            let types = TopLevelType().Matches(File.ReadAllText(file.FullName)).Select(type => type.Groups["name"].Value).ToList()
            where types is not [var only] || !$"{Path.GetFileNameWithoutExtension(file.Name)}.".StartsWith($"{only}.")
            select $"{file.Name}: {string.Join(", ", types)}";
        Assert.Equal<string>([], misplaced);
    }

    /// <summary>
    /// The limit is taken from the editor settings at run time, so the two cannot drift apart.
    /// Unlike the field check, this one also covers the tests, this class included.
    /// </summary>
    [Fact]
    public void No_line_of_code_is_longer_than_the_editor_settings_declare()
    {
        var settings = File.ReadAllText(Path.Combine(Sources.Root.FullName, ".editorconfig"));
        // Cutting off all that stands before the C# header keeps a limit set in an earlier section
        // from being matched first. The section needs a limit of its own, or one from a later
        // section would be taken. Without the header the index is -1 and the range throws.
        var forCode = settings[settings.IndexOf("[*.cs]", StringComparison.Ordinal)..];
        // When nothing matches, the group is empty and the parse throws, so a missing limit fails
        // the test instead of letting every line through.
        var limit = int.Parse(MaxLineLength().Match(forCode).Groups["limit"].Value);
        // A line of exactly the limit passes: with 120, a line of 120 characters is fine and one
        // of 121 is reported. A tab counts as one character.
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
        // Carries over from line to line whether a raw string is still open, so the lines must be
        // visited in order from the top of the file.
        var inRawString = false;
        for (var i = 0; i < lines.Length; i++)
        {
            // The state before the line decides whether it is returned, so the line that opens a
            // raw string is still measured, along with the code in front of the quotes.
            var wasRaw = inRawString;
            // An odd number of triple quotes flips the state; a raw string that opens and closes
            // on one line has two and leaves it alone. For an opening line, two lines of text and
            // a closing line the counts are 1, 0, 0, 1: the first is returned, the other three are
            // skipped, and the line after them is returned again.
            inRawString ^= RawQuotes().Matches(lines[i]).Count % 2 == 1;
            // The closing line is skipped together with the text, since the string was still open
            // when it began.
            if (!wasRaw)
                yield return (i + 1, lines[i]);
        }
    }

    /// <summary>
    /// Multiline lets the anchor match at each line start, so a setting that is commented out or
    /// indented is not taken.
    /// </summary>
    [GeneratedRegex(@"^max_line_length\s*=\s*(?<limit>\d+)", RegexOptions.Multiline)]
    private static partial Regex MaxLineLength();

    /// <summary>
    /// Written with escapes, so that this line does not itself hold three quotes in a row;
    /// CodeLines reads this source too and would take them for the start of a raw string.
    /// </summary>
    [GeneratedRegex("\"\"\"")]
    private static partial Regex RawQuotes();

    /// <summary>
    /// Only the first letter's case is checked, so "UVScratch" and a single capital pass, while any
    /// underscore fails.
    /// </summary>
    [GeneratedRegex("^[A-Z][A-Za-z0-9]*$")]
    private static partial Regex PascalCase();

    /// <summary>
    /// One underscore and then a small letter: "_count" and "_x" pass, "__count", "_Count" and
    /// "m_count" do not.
    /// </summary>
    [GeneratedRegex("^_[a-z][A-Za-z0-9]*$")]
    private static partial Regex UnderscoreCamelCase();

    // With file-scoped namespaces, a type that is not nested is declared at the start of a line.
    [GeneratedRegex("""
        ^(?:(?:public|internal|file|sealed|abstract|static|partial|readonly|ref)\s+)*
        (?:record(?:\s+(?:struct|class))?|class|struct|enum|interface|delegate\s+[\w<>\[\]?,.\ ]+?)\s+(?<name>[A-Za-z_]\w*)
        """, RegexOptions.Multiline | RegexOptions.IgnorePatternWhitespace)]
    private static partial Regex TopLevelType();
}
