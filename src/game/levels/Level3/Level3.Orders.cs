/*
 * Runs the third stage as one coroutine, KeepShop, from the shutter opening to the party.
 * FillOrder puts an order on the sign, brings the tray in and then waits, while the touch handlers
 * of the class move stage3state on and count parts in seasoningCountState. HandOver waits for the
 * tray to reach the cat, keeps a copy of the bowl and resets the tray. Celebrate puts the copies
 * in the cat's paws and sets flowState to stage3_finish. Orders must be filled one after the
 * other, since they share the tray, the serving bowl and currentSeasoningConfigDict.
 */
using System.Collections;

namespace Game.Levels;

// The cat comes to the stall, orders two bowls in turn, and is handed each.
public sealed partial class Level3
{
    private const float ServedScale = 0.6f;

    public MotionSequencerController stage3SequencerController = null!;
    public List<SeasoningConfig> seasoningConfigs = [];
    public Node cat = null!, pointCat = null!, pointHand1 = null!, pointHand2 = null!;
    public Skeleton catSkeletonAnimation = null!;

    /// <summary>The sign that shows the order: a bowl, and one child for each fruit.</summary>
    public Node pointBrand = null!, brandSnowBowl = null!, brandFruitHint = null!;

    /// <summary>The tray under the serving bowl, where it waits, and where it is filled.</summary>
    public InteractObject snowPlate = null!;

    public Node pointSnowPlate1 = null!, pointSnowPlate2 = null!;

    /// <summary>Where the cat stands the bowls that it has been given.</summary>
    public List<Node> servedSpots = [];

    public InteractContainer foodContainer = null!;
    public Node finishEffect = null!, pointParticlePlate = null!;
    public float finishWaitTime = 4;

    private readonly BindableProperty<int> seasoningCountState = new();
    private readonly List<Node> _servedBowls = [];
    /// <summary>
    /// The current order by part name. Parts other than the ice are stored as 0, so a part counts
    /// as ordered from 0 up, and not from 1.
    /// </summary>
    private Dictionary<string, int> currentSeasoningConfigDict = [];

    /// <summary>What can be in a bowl. The names are also those of the bowl's parts.</summary>
    public enum SeasoningType
    {
        CandySprinkle,
        Chocolate,
        WaffleCone,
        MochiBall,
        CookieStick,
        SnowMilk,
        Snow,
    }

    /// <summary>The order's index for a part, which for the ice is its fruit; -1 when it was not ordered.</summary>
    public int GetCurrentSeasoning(string seasoningType) => currentSeasoningConfigDict.GetValueOrDefault(seasoningType, -1);

    public void SetBrandSnowBowl(SeasoningConfig order)
    {
        foreach (var type in Enum.GetValues<SeasoningType>())
        {
            // An ordered extra has index 0 and is raised to 1 so that SetSnowBowl shows it; a
            // missing one gets 0 and is hidden. The ice keeps its fruit number and must be in the
            // order, as its entry is used directly for the fruit hint, where fruit 1 is child 0.
            var entry = order.config.FindLast(entry => entry.seasoningType == type);
            SetSnowBowl(brandSnowBowl, $"{type}", entry is null ? 0 : Math.Max(1, entry.index), isBrand: true);
            if (type == SeasoningType.Snow)
                SetBrandFruitHint(entry!.index - 1);
        }
    }

    public void SetBrandFruitHint(int index)
    {
        foreach (var (i, fruit) in brandFruitHint.Children.Index())
            fruit.Active = i == index;
    }

    public void ResetSnowPlate()
    {
        (snowPlate.Node.XY, snowPlate.GoBack, snowPlate.CanDrag) = (pointSnowPlate1.XY, true, false);
        // Setting -1 reaches SetSnowBowl through the listeners and hides the part.
        foreach (var part in snowStates.Values)
            part.Value = -1;
    }

    private IEnumerator KeepShop()
    {
        // Shuffles a copy, so seasoningConfigs keeps its order, and serves the first two; there
        // must be at least two.
        SeasoningConfig[] randomSeasoningConfigs = [.. seasoningConfigs];
        Rng.Source.Shuffle(randomSeasoningConfigs);
        yield return stage3SequencerController.Playing(0);
        yield return Wait.Seconds(Beat);
        yield return stage3SequencerController.Playing(1);
        catSkeletonAnimation.Play("aniEnter", loop: true);
        yield return cat.MoveTo(pointCat.Position, 2).Eased(Ease.Linear);

        yield return FillOrder(randomSeasoningConfigs[0]);
        SetStageState(3);
        yield return HandOver(() => SetStageState(4));
        yield return FillOrder(randomSeasoningConfigs[1]);
        yield return HandOver(() =>
        {
            LevelComplete();
            BlockInteract(true);
        });
        yield return Celebrate();
    }

    private IEnumerator FillOrder(SeasoningConfig order)
    {
        currentSeasoningConfigDict = [];
        order.config.ForEach(entry => currentSeasoningConfigDict[$"{entry.seasoningType}"] = entry.index);
        SetBrandSnowBowl(order);
        pointBrand.Active = true;
        Bounce(pointBrand);
        PlaySound("SFX_Cooking_LV001_Mew");
        yield return Playing(catSkeletonAnimation, "aniOrderUp");
        catSkeletonAnimation.Play("aniIdle", loop: true);
        yield return snowPlate.Node.MoveTo(pointSnowPlate2.XY.WithZ(snowPlate.Position.Z), Beat).Eased(Ease.OutBack);
        snowPlate.InitSaveData();

        (stage3state.Value, seasoningCountState.Value) = (stage3_ice_machine_ready, 0);
        StartHint(MachineHint);
        yield return Wait.Until(() => stage3state.Value >= stage3_ice_put);
        // TryTopping accepts toppings in stage3_snow_milk_put alone. PourMilk sets that state when
        // milk was ordered, so without milk it has to be set here.
        if (GetCurrentSeasoning(Milk) < 0)
            stage3state.Value = stage3_snow_milk_put;
        else
            StartHint(MilkHint);
        // The ice, the milk and each topping add one when they land. For fruit 1 with milk,
        // chocolate and a cookie stick the dictionary has four entries, so the wait ends at 4.
        yield return Wait.Until(() => seasoningCountState.Value == currentSeasoningConfigDict.Count);

        yield return Wait.Seconds(1);
        Vibrate(1);
        Sparkle(pointParticlePlate);
        ShowHeart(pointHeart2);
        yield return Wait.Seconds(1);
        (stage3state.Value, snowPlate.CanDrag) = (stage3_candy_put, true);
        StartHint(ServeHint);
    }

    private void OnTrayReleased()
    {
        // Past this test GoBack goes off so that the tray stays with the cat; ResetSnowPlate turns
        // it on again.
        if (stage3state.Value != stage3_candy_put || !foodContainer.collider.Contains(snowPlate.Node.XY))
            return;
        (stage3state.Value, snowPlate.GoBack) = (stage3_hand_to_cat, false);
        PlaySound("SFX_Cooking_Common_Cat");
    }

    private IEnumerator HandOver(Action taken)
    {
        yield return Wait.Until(() => stage3state.Value == stage3_hand_to_cat);
        FinishIfCurrent(ServeHint);
        taken();
        // Copied before ResetSnowPlate, which empties the original. The count is read before the
        // copy is added, so the bowls go to spots 0 and 1.
        var bowl = snowBowl.Clone(servedSpots[_servedBowls.Count]);
        bowl.Position = snowBowl.Position;
        bowl.MoveLocalTo(Vec3.Zero, Beat);
        bowl.ScaleTo(ServedScale, Beat);
        _servedBowls.Add(bowl);
        ResetSnowPlate();
        yield return Playing(catSkeletonAnimation, "aniOrderDown");
    }

    private IEnumerator Celebrate()
    {
        // Awaited further down; the 0.7 seconds match the cat's slide in the Finale track.
        var closing = stage3SequencerController.Playing(2);
        yield return Wait.Seconds(0.7f);
        (pointBrand.Active, finishEffect.Active) = (false, true);
        PlaySound("SFX_Tips_Common_Settlement");
        foreach (var (bowl, hand) in _servedBowls.Zip([pointHand1, pointHand2]))
        {
            bowl.SetParent(hand, keepWorld: false);
            bowl.LocalPosition = Vec3.Zero;
        }

        catSkeletonAnimation.Play("aniSettlement", loop: true);
        yield return closing;
        HideHud();
        yield return Wait.Seconds(finishWaitTime);
        flowState.Value = stage3_finish;
        // Lifts the block that KeepShop set when the second bowl was taken.
        BlockInteract(false);
    }

    /// <summary>One part of an order. Only for the ice does the index matter: it is the fruit's number.</summary>
    public sealed record SeasoningIndex(SeasoningType seasoningType, int index = 0);

    /// <summary>One order.</summary>
    public sealed record SeasoningConfig(List<SeasoningIndex> config);
}
