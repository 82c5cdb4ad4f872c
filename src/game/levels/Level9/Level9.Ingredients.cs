/*
 * Handles filling the basin: three scoops of flour, then sugar and salt in either order, then
 * yeast stirred into water, and last the yeast water and the oil. Stage1Start locks the vessels
 * and starts the scoop; the other Set methods each arm a later part and unlock what it needs.
 * Finished parts report through AddStep. Scoop and spoon share the counter _meatState, so the
 * scoop has to leave it at 0 for the spoon.
 */
namespace Game.Levels;

// Scoop flour, sugar and salt into the basin; stir yeast into water; pour that and the oil after them.
public sealed partial class Level9
{
    public const string OilKey = "LV9_OilBottle001", YeastBowlKey = "LV9_Bowl001";

    private const int FlourScoops = 3;
    /// <summary>
    /// Indices into basinPicture, whose first three entries are the heaps of flour, one for each
    /// scoop.
    /// </summary>
    private const int SugarInBasin = 3, SaltInBasin = 4, YeastInBasin = 5, OilInBasin = 6, DoughInBasin = 7;
    /// <summary>
    /// Indices into yeastPictures.
    /// </summary>
    private const int DryYeast = 0, Water = 1, YeastWater = 3;
    /// <summary>
    /// Ten full turns.
    /// </summary>
    private const float StirDegrees = 3600;
    private const float FillTime = 0.5f, PourTime = 0.75f;

    public ContactToCatchObj spoon2 = null!, spoon1 = null!;
    public Node flourPlate = null!, sugarPlate = null!, saltPlate = null!, yeastPlate = null!;

    /// <summary>Flour, sugar and salt on the scoop.</summary>
    public List<Node> spoon2Picture = [];

    /// <summary>The heap of flour as it dwindles.</summary>
    public List<Node> platePicture = [];

    public List<Node> basinPicture = [], yeastPictures = [];
    public Node spoon1Picture = null!, yeastSlot = null!, flourBasinSlot = null!;
    public InteractObject flourBasinObj = null!, yeastBasinObject = null!;
    public InteractContainer flourBasin = null!, yeastBasinContainer = null!, waterContainer = null!;

    /// <summary>Contacts made by the scoop or the spoon: even while it is empty, odd while it is loaded.</summary>
    private int _meatState;

    /// <summary>
    /// The plate last scooped from, which tells PourSeasoning what is on the scoop.
    /// </summary>
    private Node? _seasoningPlate;

    /// <summary>
    /// Frees a vessel from its container and lets it spring back. It can be used again only once it
    /// is home, and the callback runs after that, so a step passed in here is counted on arrival.
    /// </summary>
    private static void SendHome(InteractObject vessel, Action? then = null)
    {
        vessel.SwitchState(0);
        vessel.UnBindContainer();
        vessel.SpringBack(() =>
        {
            vessel.Interactable = true;
            then?.Invoke();
        });
    }

    private void Stage1Start()
    {
        flourTopCon.Interactable = flourBasin.Interactable = false;
        yeastBasinContainer.Interactable = waterContainer.Interactable = false;
        currentStage = stage1;
        yeastBasinObject.Interactable = flourBasinObj.Interactable = dough.Interactable = false;
        SetSpoon2StrainerEvent();
    }

    /// <summary>
    /// Ten contacts make up the whole job. Counts 0 to 5 load and empty the flour three times, 6
    /// and 7 handle the first seasoning, 8 and 9 the second. At 9 the scoop number is 4, which is
    /// greater than FlourScoops and so marks the last pour.
    /// </summary>
    private void SetSpoon2StrainerEvent() => spoon2.SetEvent((_, touched) =>
    {
        // Clearing the targets first keeps one touch from counting twice; the handler then adds
        // the next target.
        spoon2.ClearContactObj();
        var (scoop, loaded) = (_meatState / 2, _meatState % 2 == 1);
        // Has to come before the handlers, because the last pour resets the counter to 0 and a
        // later increment would leave it at 1.
        _meatState++;
        if (scoop < FlourScoops && loaded)
            PutPotato(scoop);
        else if (scoop < FlourScoops)
            GetPotato(scoop);
        else if (loaded)
            PourSeasoning(isLast: scoop > FlourScoops);
        else
            TakeSeasoning(touched);
    });

    private void GetPotato(int scoop)
    {
        spoon2.AddContactObj(flourBasin.Node);
        (spoon2Picture[0].Active, platePicture[scoop].Active) = (true, false);
        // The last scoop empties the plate, and there is no smaller heap at index 3 to show.
        if (scoop == FlourScoops - 1)
            return;
        platePicture[scoop + 1].Active = true;
        Vibrate(LightVibration);
    }

    private void PutPotato(int scoop)
    {
        var heap = basinPicture[scoop];
        (spoon2Picture[0].Active, heap.Active) = (false, true);
        ParticleUtil.PlayParticle("Particles/NonUI/SprinkleFlour.template", heap, true, heap.LocalPosition, 1,
            SortingLayers.Default, 0, true);
        Vibrate(LightVibration);
        if (scoop < FlourScoops - 1)
        {
            spoon2.AddContactObj(flourPlate);
            return;
        }

        AddStep();
        // Both plates are offered, so the player decides which seasoning comes first.
        spoon2.AddContactObj([sugarPlate, saltPlate]);
    }

    private void TakeSeasoning(Node plate)
    {
        spoon2.AddContactObj(flourBasin.Node);
        (_seasoningPlate, plate.Active) = (plate, false);
        spoon2Picture[plate == sugarPlate ? 1 : 2].Active = true;
        Vibrate(LightVibration);
    }

    private void PourSeasoning(bool isLast)
    {
        var isSugar = _seasoningPlate == sugarPlate;
        basinPicture[isSugar ? SugarInBasin : SaltInBasin].Active = true;
        spoon2Picture[isSugar ? 1 : 2].Active = false;
        if (isLast)
            _meatState = 0;
        else
            spoon2.AddContactObj(isSugar ? saltPlate : sugarPlate);
        Vibrate(LightVibration);
        AddStep();
    }

    private void SetSpoon1StrainerEvent()
    {
        spoon1.AddContactObj(yeastPlate);
        spoon1.SetEvent((_, _) => CarryYeast());
    }

    /// <summary>
    /// The first contact finds the counter at 0 and loads the spoon, the second finds 1 and empties
    /// it into the bowl. Only then can water be poured.
    /// </summary>
    private void CarryYeast()
    {
        spoon1.ClearContactObj();
        spoon1Picture.Active = _meatState++ == 0;
        if (spoon1Picture.Active)
        {
            spoon1.AddContactObj(yeastBasinObject.Node);
            return;
        }

        (yeastPictures[DryYeast].Active, waterContainer.Interactable) = (true, true);
        AddStep();
    }

    private void SetWaterContainerBind() => waterContainer.Bind += jug =>
    {
        // Locked at once, so nothing more can be dropped here while the water rises.
        waterContainer.Interactable = false;
        yeastPictures[Water].ScaleTo(1, FillTime);
        Delay(FillTime, () =>
        {
            SendHome(jug);
            AddStep();
        });
    };

    private void SetSpoon1Bind()
    {
        yeastBasinContainer.Interactable = true;
        // Once the spoon is in the bowl, dragging turns it round a point, and that rotation drives
        // StirYeast.
        spoon1.Bind += _ =>
        {
            spoon1.SetDragType(DragType.AroundPoint);
            spoon1.SwitchState(1);
            spoon1.SetDragEvent(onDrag: StirYeast);
        };
    }

    private void StirYeast()
    {
        // After 900 degrees progress is 0.25: yeast and water have faded to 0.75 and the mixture
        // shows at 0.25.
        var progress = Mathx.Clamp01(spoon1.TotalRotation / StirDegrees);
        foreach (var picture in (ReadOnlySpan<int>)[DryYeast, Water, YeastWater])
            yeastPictures[picture].Require<SpriteRenderer>().Alpha = picture == YeastWater ? progress : 1 - progress;
        PlaySound("SFX_Cooking_Common_StickyStir");
        if (progress < 1)
            return;

        yeastBasinContainer.Interactable = false;
        // Dropping the drag event first keeps a further drag from finishing the stirring twice.
        // The drag still in progress is then broken off before the spoon is sent home.
        spoon1.ClearDragEvent();
        spoon1.SetDragType(DragType.FollowFinger);
        InteractUtil.InterruptEvent(spoon1);
        SendHome(spoon1);
        AddStep();
    }

    private void SetFlourBasinBind()
    {
        yeastBasinObject.Interactable = flourBasin.Interactable = true;
        flourBasin.Bind += vessel =>
        {
            // With its key removed, a vessel can't be poured in a second time. Oil and yeast water
            // may come in either order.
            flourBasin.RemoveKey(vessel.Key!);
            if (vessel.Key == OilKey)
                PourOil(vessel);
            else if (vessel.Key == YeastBowlKey)
                PourYeast(vessel);
        };
    }

    private void PourOil(InteractObject bottle)
    {
        basinPicture[OilInBasin].ScaleTo(1, FillTime);
        PlaySound("SFX_Cooking_Common_PourOil");
        // PourTime is longer than FillTime, so the oil has finished spreading before the bottle
        // leaves.
        Delay(PourTime, () =>
        {
            PlaySound("SFX_Cooking_Common_PourOil_Stop");
            SendHome(bottle, AddStep);
        });
    }

    private void PourYeast(InteractObject bowl)
    {
        (bowl.Node.XY, bowl.Node.Euler) = (yeastSlot.XY, yeastSlot.Euler);
        basinPicture[YeastInBasin].ScaleTo(1, FillTime);
        // The bowl empties in 0.25 s, twice as fast as the basin fills.
        yeastPictures[YeastWater].ScaleTo(0, FillTime / 2);
        PlaySound("SFX_Cooking_Common_PourWater");
        Delay(PourTime, () => SendHome(bowl, AddStep));
    }
}
