using Playtest.Playing;

namespace Play.Tests.Levels;

/// <summary>
/// The hint hand is all that a new player follows: whenever it shows, or would show if the player waited, it must start
/// at the very thing that the walkthrough presses next, and every stage must have one.
/// </summary>
public sealed class HintTests
{
    private const float Fingertip = 0.2f;

    public static TheoryData<int> Levels => LevelContentTests.Levels;

    [Theory]
    [MemberData(nameof(Levels))]
    public Task The_hand_points_at_what_the_walkthrough_presses_next_in_every_stage(int number) => OwnProcess.Run(game =>
    {
        var level = game.Enter(number);
        var reports = game.Record<RecipeStageEvent>();
        var (hinted, misleading, presses) = (new SortedSet<int>(), new List<string>(), new List<(int Stage, string Path)>());
        game.Player.Pressing += pressed =>
        {
            if (pressed is null)
                return;
            var stage = reports.Count(report => report.State == RecipeStageEvent.Finished);
            presses.Add((stage, pressed.Path));
            foreach (var hint in DueHints(level))
            {
                if (Starts(hint).Any(start => PointsAt(game, start, pressed)))
                    hinted.Add(stage);
                else
                    misleading.Add($"stage {stage}: {hint.Node.Name} while the player presses {pressed.Path}");
            }
        };

        var run = LevelRun.Play(game, number);

        Assert.True(misleading.Count == 0, string.Join('\n', misleading));
        // What is pressed once the last stage is reported, serving for one, may be hinted too.
        var unhinted = run.Stages.Where(stage => !hinted.Contains(stage)).Order().Select(stage =>
            $"stage {stage} has no hint; it presses {string.Join(", ", presses.Where(press => press.Stage == stage)
                .Select(press => press.Path).Distinct())}").ToList();
        Assert.True(unhinted.Count == 0, string.Join('\n', unhinted));
    });

    /// <summary>
    /// The hand must lie on what it points at, a fingertip's width inside it: a hand on the rim of a thing, or where a
    /// neighbour lies in front of it, leads the player to press beside it.
    /// </summary>
    [Theory]
    [MemberData(nameof(Levels))]
    public Task The_hand_lies_well_inside_what_it_points_at(int number) => OwnProcess.Run(game =>
    {
        var level = game.Enter(number);
        var misplaced = new List<string>();
        game.Player.Pressing += pressed =>
        {
            if (pressed is null)
                return;
            foreach (var hint in DueHints(level))
            {
                var starts = Starts(hint).Where(start => pressed.IsWithin(start) || start.IsWithin(pressed)).ToList();
                var reached = starts.ConvertAll(start => UnderFingertip(start).Select(game.Player.Reaches).ToList());
                if (starts.Count > 0 && !reached.Exists(under => under.All(node => node == pressed)))
                {
                    var wrong = reached[0].Find(node => node != pressed);
                    misplaced.Add($"{hint.Node.Name} lies where a press reaches {wrong?.Path ?? "nothing"}, "
                        + $"not {pressed.Path}");
                }
            }
        };

        LevelRun.Play(game, number);

        Assert.True(misplaced.Count == 0, string.Join('\n', misplaced.Distinct()));
    });

    // Levels where some hand still moves a thing bare-handed: a sauce or a bottle drawn in a way of its own, slices taken
    // from a board, a tray, a handle that is turned. Take a level off as its hands are given their pictures.
    private static readonly int[] StillBareHanded = [12];

    public static TheoryData<int> LevelsWithPictures => [.. LevelFolders.Numbers
        .Except(StillBareHanded)];

    /// <summary>
    /// A bare hand that travels and rests reads as a tap where it rests: every hand that shows a tool or an ingredient
    /// being moved carries a picture of it.
    /// </summary>
    [Theory]
    [MemberData(nameof(LevelsWithPictures))]
    public Task Every_hand_that_moves_a_thing_carries_its_picture(int number) => OwnProcess.Run(game =>
    {
        var level = game.Enter(number);
        var bare = new List<string>();
        game.Player.Pressing += pressed =>
        {
            if (pressed?.Get<InteractObject>() is not { CanDrag: true })
                return;
            foreach (var hint in DueHints(level).Where(hint => hint.type == FingerType.DragFinger))
            {
                var start = Starts(hint).FirstOrDefault(start => pressed.IsWithin(start) || start.IsWithin(pressed));
                if (start is null)
                    continue;
                // As the hand would lay it in its next cycle, which starts there.
                hint.ShowCarried(start);
                if (!Carries(hint))
                    bare.Add($"stage {level.CurrentStage.Name}: {hint.Node.Name} moves {pressed.Path} bare-handed");
            }
        };

        LevelRun.Play(game, number);

        Assert.True(bare.Count == 0, string.Join('\n', bare.Distinct()));
    });

    // The pictures in the hand, its own or those of a thing drawn in parts, laid below the picture that it carries.
    private static bool Carries(FingerTip hint) => hint.takenUp is not null
        || hint.othersSp.Exists(picture => picture.Node.Name is "Carried" or "CarriedPart" && picture.Sprite is not null)
        || hint.self.GetAllBelow<SpriteRenderer>(includeHidden: true)
            .Exists(picture => picture.Node.Name is "CarriedPart" && picture.Sprite is not null);

    /// <summary>
    /// Some moves come in long runs, where a player who has lost the thread needs the hand at every turn: at a chopping
    /// board (the food onto it, the peeler, the knife, the taps) and in the stages named here.
    /// </summary>
    [Theory]
    [InlineData(3, "")]
    [InlineData(6, "")]
    [InlineData(7, "")]
    [InlineData(10, "Cutting Packing")]
    [InlineData(11, "")]
    [InlineData(13, "Play")]
    public Task Every_move_of_a_long_run_has_its_hand(int number, string stages) => OwnProcess.Run(game =>
    {
        var level = game.Enter(number);
        var boards = level.Node.GetAllBelow<ChoppingBoardController>(includeHidden: true);
        var tools = boards.SelectMany(board => new[] { board.knifeController.Node, board.clickObj.Node })
            .Concat(boards.Select(board => board.painterController?.InteractObj.Node).OfType<Node>()).ToHashSet();
        var unhinted = new List<string>();
        game.Player.Pressing += pressed =>
        {
            if (pressed is null || !(tools.Contains(pressed) || stages.Split(' ').Contains(level.CurrentStage.Name)))
                return;
            if (!DueHints(level).Any(hint => Starts(hint).Any(start => PointsAt(game, start, pressed))))
                unhinted.Add(pressed.Path);
        };

        LevelRun.Play(game, number);

        Assert.True(unhinted.Count == 0, "no hand for " + string.Join(", ", unhinted.Distinct()));
    });

    /// <summary>A popup stops the game: no hand beckons behind it, and once it closes the hand is there again.</summary>
    [Fact]
    public Task No_hand_shows_behind_a_popup_that_stops_the_game() => OwnProcess.Run(game =>
    {
        var level = game.Enter(1);
        bool Showing() => level.Node.GetAllBelow<FingerTip>().Any(hint => hint.self.IsShown);
        game.Player.WaitUntil(Showing, 10);
        game.Player.Tap(World.Find<PauseButton>()!);
        var pause = game.AwaitPopup<UIPopupPause>();
        game.Player.Wait(1);
        Assert.False(Showing());

        game.Player.Tap(pause.resumeButton);
        game.Player.WaitUntil(() => game.TopPopup is null);
        game.Player.WaitUntil(Showing, 10);
    });

    // A hint is due when it is showing, or when it would show by itself if the player waited; a prompt in a hidden stage
    // waits with it.
    private static IEnumerable<FingerTip> DueHints(LevelBase level)
    {
        var prompted = level.Node.GetAllBelow<Prompt>(includeHidden: true).Where(prompt => prompt.IsDue)
            .Select(prompt => prompt.hint).ToHashSet();
        return level.Node.GetAllBelow<FingerTip>(includeHidden: true)
            .Where(hint => hint.Node.IsShown || prompted.Contains(hint.Node));
    }

    // A hand points at a thing when it starts on it or on a part of it, or where a press reaches it: a tap area that lies
    // behind the kitchen is pressed where the hand shows the thing that the tap works on.
    private static bool PointsAt(GameSession game, Node start, Node pressed) =>
        pressed.IsWithin(start) || start.IsWithin(pressed) || game.Player.Reaches((Spot)start.XY) == pressed;

    // The hand's point and a fingertip's width around it.
    private static IEnumerable<Spot> UnderFingertip(Node start) =>
        new Vec2[] { (0, 0), (Fingertip, 0), (-Fingertip, 0), (0, Fingertip), (0, -Fingertip) }
            .Select(at => (Spot)(start.XY + at));

    private static IEnumerable<Node> Starts(FingerTip hint) =>
        hint.towPos.Count == 0 ? [hint.defStartPos] : hint.towPos.SelectMany(path => path.startPoses);
}
