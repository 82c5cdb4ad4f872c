/*
 * Compares the names that a level's source uses with what the running level and its bundles hold.
 * LevelFolders finds the levels and their source, In collects the names used, and Missing looks
 * them up through IKnown. RunningLevel answers from the scene on screen, so a level must be
 * entered before one is made; Fixture answers from fixed lists to test the search itself. Another
 * test keeps folders, walkthroughs and test classes in step.
 */
using Playtest.Playing;
using static Play.Tests.Levels.NamedContent;

namespace Play.Tests.Levels;

/// <summary>
/// Every level whose code is in the tree, checked against what it names, whichever of its paths a play would take.
/// </summary>
public sealed class LevelContentTests
{
    /// <summary>
    /// The numbers come from the folders, so a new level is tested as soon as its scene is there.
    /// </summary>
    public static TheoryData<int> Levels => [.. LevelFolders.Numbers];

    [Theory]
    [MemberData(nameof(Levels))]
    public Task Every_name_in_the_level_resolves_and_every_stage_has_a_hint_picture(int number) => OwnProcess.Run(game =>
    {
        game.Enter(number);
        var uses = In(LevelFolders.Files(number)).ToList();
        List<string> missing = [.. Missing(uses, new RunningLevel())];
        var stages = game.Architecture.GetSystem<RecipeSystem>().RecipeStageData.Count;
        // Pictures are numbered from 1 with three digits, so stage 7 needs Img_Prop_007.
        for (var stage = 1; stage <= stages; stage++)
        {
            if (Content.Load<Sprite>($"Contents/Level/Level{number}/Texture/Hints/Img_Prop_{stage:D3}.dyn") is null)
                missing.Add($"no hint picture Img_Prop_{stage:D3} for its stage {stage} of {stages}");
        }

        // If the search found no names at all, nothing could be missing and the test would pass
        // without checking anything.
        Assert.NotEmpty(uses);
        Assert.True(missing.Count == 0, $"Level {number} names what it does not have:\n{string.Join('\n', missing)}");
    });

    [Fact]
    public void Every_level_has_a_walkthrough_and_is_played_to_its_result_by_the_tests()
    {
        // Finds the test classes by reflection and reads the level from their type argument:
        // Level3Tests gives Level3, and so 3. Only classes that derive directly from LevelTests
        // are seen.
        var played = typeof(LevelContentTests).Assembly.GetTypes()
            .Where(type => type.BaseType is { IsGenericType: true } parent
                && parent.GetGenericTypeDefinition() == typeof(LevelTests<>))
            .Select(type => Walkthrough.NumberOf(type.BaseType!.GenericTypeArguments[0]));
        Assert.Equal(LevelFolders.Numbers, Walkthrough.All.Keys);
        // The sequences are compared whole, so a level without a test class fails, and so does one
        // with two.
        Assert.Equal(LevelFolders.Numbers, played.Order());
    }

    [Fact]
    public void A_name_that_the_level_lacks_is_reported_with_its_kind_and_file_and_one_completed_at_run_time_needs_a_fit()
    {
        // The sample mixes plain names, constants, a choice between two names and names completed
        // at run time. "aniEat{bites}" is met by aniEat2, but "Lid{state:D2}" is not met by a bare
        // Lid.
        var uses = In([("Level99.cs", """
            private const string Opening = "Open", Spare = "Spare";
            tracks.PlayTrack("Close", Done);
            PlayTrack(sequencer, Opening);
            sequencer.PlayTrack(ready ? "Yes" : "No", () => PlaySound("SFX_Yes"));
            rig.Play("aniFlip").Then(() => cat.Queue($"aniEat{bites}"));
            lid.spriteName = $"Lid{state:D2}";
            stage.Sprite("Pan", at: (0, 1));
            ParticleUtil.PlayParticle("Particles/Gone.template", null, true, default);
            skeleton.Skin = "Gold";
            """), ("Level99Scene.cs", """
            level.fish = stage.Skeleton("Fish", FishRig(), play: "aniSwim", skin: "Blue");
            """)]);
        // The empty Template list is needed: looking up a kind that has no entry would throw
        // instead of reporting the name as missing.
        var known = new Fixture
        {
            [Kinds.Track] = ["Open", "Yes", "Spare"],
            [Kinds.Animation] = ["aniFlip", "aniEat2"],
            [Kinds.Sprite] = ["Lid", "Pan"],
            [Kinds.Skin] = ["Blue"],
            [Kinds.Template] = [],
        };

        // The expected lines stand in sorted order because the result is sorted before the
        // comparison; the order in which Missing yields them is left open.
        Assert.Equal([
            "no animation \"aniSwim\" (Level99Scene.cs)",
            "no skin \"Gold\" (Level99.cs)",
            "no sprite \"Lid{state:D2}\" (Level99.cs)",
            "no template \"Particles/Gone.template\" (Level99.cs)",
            "no track \"Close\" (Level99.cs)",
            "no track \"No\" (Level99.cs)",
        ], Missing(uses, known).Order());
    }

    private sealed class Fixture : Dictionary<string, string[]>, IKnown
    {
        public bool Has(string kind, string name) => this[kind].Contains(name);

        public IEnumerable<string> Candidates(string kind) => this[kind];
    }

    /// <summary>What the level on screen has: the tracks and rigs of its scene, and the open bundles.</summary>
    private sealed class RunningLevel : IKnown
    {
        /// <summary>
        /// Holds only the kinds that belong to the scene: tracks, animations and skins. Sprites,
        /// pictures and templates are looked up in the loaded content when asked for.
        /// </summary>
        private readonly Dictionary<string, HashSet<string>> _named;

        public RunningLevel()
        {
            // Hidden nodes are included, since later stages may still be hidden when the level has
            // just been entered.
            var components = World.Nodes(includeHidden: true).SelectMany(node => node.Components).ToList();
            // OfType drops skeletons without a rig, and Distinct keeps a shared rig from being
            // read twice.
            var rigs = components.OfType<Skeleton>().Select(skeleton => skeleton.Rig).OfType<Rig>().Distinct().ToList();
            _named = new()
            {
                [Kinds.Track] = [.. components.OfType<MotionSequencerController>()
                    .SelectMany(sequencer => sequencer.StepTracks).Select(track => track.trackName)],
                [Kinds.Animation] = [.. rigs.SelectMany(rig => rig.AnimationNames)],
                [Kinds.Skin] = [.. rigs.SelectMany(rig => rig.SkinNames)],
            };
        }

        private static IEnumerable<BundleEntry> Entries => Bundle.All.SelectMany(bundle => bundle.Entries);

        /// <summary>
        /// Kinds with no case of their own go to the dictionary, so one that is missing there as
        /// well throws rather than answering false.
        /// </summary>
        public bool Has(string kind, string name) => kind switch
        {
            Kinds.Sprite => Sprites.Find(name) is not null,
            Kinds.Picture => Content.Load<Sprite>(name) is not null,
            Kinds.Template => Content.Load<Template>(name) is not null,
            _ => _named[kind].Contains(name),
        };

        /// <summary>
        /// Offers the names that a run-time name may fit. Pictures and templates share one list of
        /// all bundle paths, so a fit here does not show which of the two an entry is.
        /// </summary>
        public IEnumerable<string> Candidates(string kind) => kind switch
        {
            Kinds.Sprite => Entries.SelectMany(entry => entry.Names.Prepend(entry.Name)).Distinct(),
            Kinds.Picture or Kinds.Template => Entries.Select(entry => entry.Path),
            _ => _named[kind],
        };
    }
}

/// <summary>The levels as the code has them: a folder <c>LevelN</c> for each, with its script and its scene.</summary>
internal static class LevelFolders
{
    /// <summary>
    /// Found once, when the class is first used, by climbing from the folder the tests run in.
    /// </summary>
    private static readonly DirectoryInfo Root = FindRoot(new DirectoryInfo(AppContext.BaseDirectory));

    public static IReadOnlyList<int> Numbers => [.. Folders.Keys.Order()];

    /// <summary>
    /// Subfolders are read too, but only the bare file name is kept, and that is the name the
    /// reports show.
    /// </summary>
    public static IReadOnlyList<(string File, string Text)> Files(int number) =>
        [.. Folders[number].EnumerateFiles("*.cs", SearchOption.AllDirectories)
            .Select(file => (file.Name, File.ReadAllText(file.FullName)))];

    /// <summary>
    /// The disk is scanned again at each use. A folder counts if the rest of its name is a number
    /// and its scene exists, so "LevelCommon" is left out. Two folders with the same number, such
    /// as Level3 and Level03, would make ToDictionary throw.
    /// </summary>
    private static Dictionary<int, DirectoryInfo> Folders =>
        new DirectoryInfo(Path.Combine(Root.FullName, "src/game/levels")).EnumerateDirectories("Level*")
            .Where(folder => int.TryParse(folder.Name["Level".Length..], out _) && IsEntered(folder))
            .ToDictionary(folder => int.Parse(folder.Name["Level".Length..]));

    /// <summary>
    /// Whether the level's scene is built, so that the book offers it. A level still being made has its code in the tree
    /// but no scene yet, and the book says it is coming soon.
    /// </summary>
    private static bool IsEntered(DirectoryInfo folder) => folder.EnumerateFiles("*.cs", SearchOption.AllDirectories)
        .Any(file => File.ReadAllText(file.FullName).Contains($"[Scene(\"{folder.Name}\")]", StringComparison.Ordinal));

    /// <summary>
    /// Climbs one parent at a time until a folder holds the solution file. The tests must therefore
    /// run from somewhere below it, because above the topmost folder there is no parent and the
    /// search fails.
    /// </summary>
    private static DirectoryInfo FindRoot(DirectoryInfo folder) =>
        File.Exists(Path.Combine(folder.FullName, "Panlore.slnx")) ? folder : FindRoot(folder.Parent!);
}
