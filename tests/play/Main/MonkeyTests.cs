/*
 * Plays the main page with random gestures and then checks that it still works and that each
 * reward was paid once. The seed fixes the random choices, so a failing run can be repeated.
 * Gesture makes one move, ComeHome brings the game back when a move has left the page, and Ledger
 * listens to coin changes from before the first earnings, to be compared at the end with what the
 * game's data marks as claimed.
 */
using Engine.Input;
using Playtest.Playing;

namespace Play.Tests.Main;

public sealed class MonkeyTests
{
    private const int Gestures = 900;

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public Task Random_taps_and_drags_never_break_the_page_block_it_or_pay_twice(int seed) => OwnProcess.Run(game =>
    {
        var (chance, user) = (new Random(seed), game.Architecture.GetModel<UserModel>().Repository);
        var orders = game.Architecture.GetModel<DailyTaskModel>().TaskData.Tasks;
        var ledger = new Ledger(game);
        game.ExcuseMissingLevels();
        // Fifteen stars put boxes within reach, the loss of four hearts brings the player near to
        // running out, and the two finished orders can be claimed at once.
        game.Earn(3, 3, 3, 3, 3).Architecture.SendCommand(new ChangeHeartCommand(-4));
        orders[0].Finish = orders[2].Finish = true;

        HashSet<Type> seen = [];
        for (var i = 0; i < Gestures; i++)
        {
            if (game.TopPopup is null && chance.Next(25) == 0)
                UIPopupBase.Create<UIPopupDailyTask>(UIPopupDailyTask.TemplatePath);
            Gesture(game, chance);
            if (game.TopPopup is { } popup)
                seen.Add(popup.GetType());
            if (game.Page != PageNumber.P001)
                ComeHome(game);
            // Checked after each gesture, so that a purchase below zero is caught even if a later
            // gain would hide it.
            Assert.True(Math.Min(Math.Min(user.Coins, user.Hearts), Math.Min(user.HintProps, user.ExtraTimeProps)) >= 0);
        }

        game.Player.Wait(6);
        game.ClosePopups();
        game.Player.TurnTo(2);
        BookTests.ExpectAt(game, 2);
        // A popup that closed without restoring the clock or the input would show here.
        Assert.Equal((1, false), (Clock.Scale, Global.BlockUI));
        // Guards against a run that passes because its gestures opened hardly anything.
        Assert.True(seen.Count >= 7, "Only these were opened: " + string.Join(", ", seen.Select(type => type.Name)));

        // Boxes are claimed in random order, so both lists are sorted. A box paid twice would
        // leave one amount too many in the ledger.
        var boxes = StarBoxTemplateByte.Instance.Arr("").Where(box => user.StarBoxAward.GetValueOrDefault(box.key));
        Assert.Equal(boxes.Select(box => box.coin).Order(), ledger.CoinsFrom(GetSource.StarChest).Order());
        Assert.Equal(orders.Count(order => order.ClaimedReward), ledger.CoinsFrom(GetSource.DailyTaskReward).Count());
        var gifts = game.Architecture.GetModel<DailyRewardsModel>().RewardsData.RewardsDict;
        // Only an upper limit, as a claimed gift need not have given coins.
        Assert.InRange(ledger.OtherGrants, 0, gifts.Count(claim => claim.Value));
    }, seed);

    // Most gestures are aimed at a button, whatever state it is in; some are repeated at once.
    private static void Gesture(GameSession game, Random chance)
    {
        // An open popup limits the aim to its own buttons. On the bare page the recipe cards are
        // left out, so only a random point can land on one.
        var buttons = game.TopPopup?.Node.GetAllBelow<UIObject>()
            ?? World.FindAll<UIObject>().FindAll(button => button is not RecipeItem);
        var at = chance.Next(4) > 0 ? UiRect.Of(buttons[chance.Next(buttons.Count)].Node).ToScreen(Vec2.Zero) : Anywhere();
        if (chance.Next(4) == 0)
        {
            game.Player.Pull(at, Anywhere(), speed: chance.Next(1, 8));
            if (chance.Next(8) == 0)
                Pointer.DropPress();
            game.Player.Release();
        }
        else
            for (var taps = chance.Next(1, 4); taps > 0; taps--)
                game.Host.Tap(at);
        game.Host.Step(chance.Next(40));

        Vec2 Anywhere() => Display.Size * new Vec2(chance.NextSingle(), chance.NextSingle());
    }

    // A level was chosen, which may have no scene.
    private static void ComeHome(GameSession game)
    {
        // The page is null while a scene is on its way, and the steps let it arrive first.
        while (game.Page is null)
            game.Host.Step();
        game.Earn();
    }

    /// <summary>Every gain of coins, with where it came from.</summary>
    private sealed class Ledger
    {
        private readonly List<(GetSource Source, int Coins)> gains = [];

        public Ledger(GameSession game)
        {
            var balance = 0;
            // The event carries the new total, not the change. A fall is not listed but still
            // moves the balance: totals of 40, 10 and 40 list gains of 40 and 30.
            game.Architecture.RegisterEvent<ChangeCoinEvent>(change =>
            {
                if (change.CoinNum > balance)
                    gains.Add((Global.GetSource, change.CoinNum - balance));
                balance = change.CoinNum;
            });
        }

        public int OtherGrants => gains.Count(gain => gain.Source is not (GetSource.StarChest or GetSource.DailyTaskReward));

        public IEnumerable<int> CoinsFrom(GetSource source) =>
            gains.Where(gain => gain.Source == source).Select(gain => gain.Coins);
    }
}
