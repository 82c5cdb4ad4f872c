/*
 * Sets up the hand hints for the stages, each pairing a gesture with a condition and the same
 * delay of 1.5 seconds. Hints handles the pouring and serving itself and passes the rest to
 * RoastingHints and BarHints. The conditions read the state that Level8's handlers change, such as
 * Interactable, Container and IsDone, so a change in the order of unlocking there also changes
 * which hint is due.
 */
namespace Game.Levels;

// A hand for each move, that comes when the player waits; each is due only while its move is the one to make next.
internal static partial class Level8Scene
{
    private const float Hesitation = 1.5f;

    /// <summary>Where the hand goes round the pan, to show stirring.</summary>
    private static readonly Vec2[] StirRound = [(1.4f, 0.2f), (0, -0.7f), (-1.4f, 0.2f), (0, 0.9f), (1.4f, 0.2f), (0, -0.7f)];

    private static void Hints(Level8 level, Node stand)
    {
        RoastingHints(level, level.stage1);
        BarHints(level, level.needQuitObjs, stand);
        var latte = level.stage3;
        latte.DragHint(level.pitcher, level.pitcherContainer).Prompting(() => level.pitcherContainer.Node.IsShown
            && level.pitcher.Interactable && level.pitcher.Container is null, Hesitation);
        latte.TapHint(level.clickArea).Prompting(() => level.clickArea.Interactable, Hesitation);
        var serving = level.stage4;
        foreach (var (thing, place) in new[]
        {
            ("Saucer", level.plateContainer), ("Cup", level.coffeeCupFinalContainer), ("Cookie", level.cookieContainer),
        })
        {
            // The cup is not under stage4 until EnterServing moves it there, so it comes from its
            // field. Single throws unless exactly one object has the name.
            var item = thing == "Cup" ? level.coffeeCup : serving.GetAllBelow<InteractObject>(includeHidden: true)
                .Single(it => it.Node.Name == thing);
            // finalCoaster appears in OnTrayReady, which keeps these hints quiet until the tray is
            // set.
            serving.DragHint(item, place).Prompting(() => level.finalCoaster.IsShown && place.Node.IsShown && !place.IsDone
                && item.Interactable && item.Container is null, Hesitation);
        }
    }

    private static void RoastingHints(Level8 level, Node stage)
    {
        var (burner, tab, bag, shovel) = (level.burner, level.openBagCtrl, level.paperBag, level.shovel);
        // Covers both taps, since the burner is Interactable again after the roast.
        stage.TapHint(burner).Prompting(() => burner.Interactable, Hesitation);
        stage.DragHint(tab, stage.Child("Torn", tab.Node.LocalXY + (2.4f, 0)))
            .Prompting(() => level.IsBurnerOn && tab.Node.IsShown, Hesitation);
        stage.DragHint(bag, stage.Find("OverPan")!).Prompting(() => bag.Interactable && bag.Container is null, Hesitation);

        // Stirring goes on until the sparkles come and the knob's ring beats again; a player who stops before then is
        // shown to keep going round.
        var pan = level.ironPot.Node;
        // The points are children of the pan and so are given relative to it; the first is the
        // drag's target and the rest are rubbed through.
        Node[] round = [.. StirRound.Select(at => pan.Child("Stir", at))];
        stage.DragHint(shovel, round[0]).RubbingThrough(round[1..])
            .Prompting(() => shovel.Interactable && level.Roast < 1 && !level.completeObj.Active, Hesitation);

        var bin = level.trashCan;
        // The last bean only gives the hint a start; the condition below moves that start to
        // whichever bean NextBurntBean names. jumpBeans must not be empty here.
        var binning = stage.DragHint(level.jumpBeans[^1], bin);
        binning.Prompting(() =>
        {
            if (level.IsBurnerOn || !level.completeObj.Active || level.NextBurntBean is not { } bean)
                return false;
            binning.defStartPos = bean.Node;
            return true;
        }, Hesitation);
        // The pan could be emptied earlier; the hint puts the burnt beans first.
        stage.DragHint(level.ironPot, level.beansBowl).Prompting(() => level.ironPot.Interactable
            && level.ironPot.Container is null && level.NextBurntBean is null, Hesitation);
    }

    private static void BarHints(Level8 level, Node bar, Node stand)
    {
        var (roof, scoop, filter, cup) = (level.grinderRoof, level.coffeeScoop, level.portafilter, level.coffeeCupStateSwitcher);
        // The lid opens for the beans and shuts over them.
        bar.TapHint(roof).Prompting(() => roof.Interactable && level.RoofDown != level.IsHopperFull, Hesitation);
        bar.DragHint(scoop, level.beansInBowl).RubbingThrough([level.scoopContainer.Node]).Prompting(() =>
            level.scoopContainer.Interactable && scoop.Interactable && scoop.Container is null && !level.IsHopperFull,
            Hesitation);
        // Offered only when the hopper is full and shut, although the portafilter's place is open
        // earlier.
        bar.DragHint(filter, level.portafilterContainer).Prompting(() => filter.Interactable && filter.Container is null
            && level.portafilterContainer.Interactable && level.IsHopperFull && level.RoofDown, Hesitation);
        bar.TapHint(level.grinderButton).Prompting(() => level.CanGrind && level.grinderButton.Interactable, Hesitation);

        bar.DragHint(level.WDTTools, level.WDTToolsContainer).Prompting(() => level.WDTToolsContainer.Interactable, Hesitation);
        bar.DragHint(level.tamper, level.tamperContainer).Prompting(() => level.tamperContainer.Interactable, Hesitation);
        bar.DragHint(filter, level.portafilterContainer2).Prompting(() => filter.Interactable && filter.Container is null
            && level.portafilterContainer2.Interactable, Hesitation);
        // OnTamped frees the cup and the machine's place together; this condition puts the
        // portafilter first and the cup after it.
        bar.TapHint(cup).Prompting(() => cup.Interactable && !level.portafilterContainer2.Interactable, Hesitation);
        bar.TapHint(level.espressoMachineButton)
            .Prompting(() => level.CanBrew && level.espressoMachineButton.Interactable, Hesitation);
        // The stand returned by Brewing must hold a container, or the cup's hint has no target.
        var coaster = stand.GetBelow<InteractContainer>()!;
        bar.DragHint(level.coffeeCup, coaster).Prompting(() => level.coffeeCup.Interactable
            && level.coffeeCup.Container is null && !coaster.IsDone, Hesitation);
    }
}
