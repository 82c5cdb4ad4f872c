/*
 * Runs the frying stage as a chain of callbacks, in which each step unlocks the next by making an
 * object interactable or by giving the tongs new contact targets. WireFrying hooks up film, oil,
 * cooker and tongs; OnTongs then alternates between gripping a donut and laying it down, through
 * Fry while raw donuts remain and through Plate afterwards. _stepIndex counts the plated donuts,
 * and at six the cooker's next click ends the stage instead of heating the oil.
 */
namespace Game.Levels;

// Stage 3: the film comes off the cut donuts, oil goes into the pot and the cooker heats it; the tongs lay the six donuts
// in the oil and then on the plate, and the cooker is switched off.
public sealed partial class Level23
{
    public const int Donuts = 6;
    private const float OilInBottle = 0.865f, PlateAway = 15, HeatTime = 2, FryStep = 1, PotReach = 2, PlateReach = 3;

    public InteractObject singleWrapStep2Click = null!;
    public Skeleton oilBottle = null!;
    public InteractContainer oilContainer = null!;
    public Node oilParticle = null!;
    public InteractObject cooker = null!;
    public Node countingPos = null!, oilSkeleton = null!;
    public SpriteRenderer oilLiquid = null!;
    public ContactToCatchObj tongs = null!;
    /// <summary>
    /// Raw donuts still to be gripped: one leaves the list when the tongs take it, so the list is
    /// empty once the last is on its way to the oil.
    /// </summary>
    public List<Node> donuts = [];
    public Node oilPotCheckPoint = null!, cookedPlate = null!, placeParticle = null!;
    public List<InteractObject> cookedDonutsInteractObj = [];

    /// <summary>Fried donuts, ready to be plated.</summary>
    private readonly List<Node> _cookedDonuts = [];

    /// <summary>
    /// _allInPot turns the tongs from frying to plating; _plateIn follows only when the plate's
    /// track has ended, and until then finished donuts are collected but not offered.
    /// </summary>
    private bool _allInPot, _plateIn;

    public bool AllInPot => _allInPot;
    public IReadOnlyList<Node> CookedDonuts => _cookedDonuts;

    /// <summary>The donut that the tongs hold, if any.</summary>
    public Node? Gripped => tongs.container.Children.Count > 0 ? tongs.container.Children[0] : null;

    private void WireFrying()
    {
        cookedDonutsInteractObj.ForEach(donut => donut.Interactable = false);
        cooker.Interactable = false;
        oilContainer.Bind += PourOil;
        cooker.SetClick(OnCooker);
        singleWrapStep2Click.SetClick(LiftFilm);
        tongs.SetEvent((_, touched) => OnTongs(touched));
    }

    private void LiftFilm()
    {
        // Oil is locked out while the film's track plays, and PourOil locks the film in turn, so
        // the two tracks can't overlap. Either may come first.
        oilContainer.Interactable = false;
        singleWrapStep2Click.Interactable = false;
        PlaySound("SFX_Cooking_LV023_Film");
        PlayTrack("singleWrapDisappear", () =>
        {
            oilContainer.Interactable = true;
            singleWrapStep2Click.Node.Active = false;
        });
    }

    private void PourOil(InteractObject bottle)
    {
        singleWrapStep2Click.Interactable = bottle.Interactable = false;
        oilBottle.PlayAni(0, "aniStart", true);
        PlaySound("SFX_Cooking_Common_PourOil");
        PlayTrack("PourOil", () =>
        {
            PlaySound("SFX_Cooking_Common_PourOil_Stop");
            oilParticle.Active = true;
            oilBottle.PlayEmptyAni();
            bottle.UnBindContainer();
            bottle.SpringBack(() =>
            {
                singleWrapStep2Click.Interactable = true;
                cooker.Interactable = true;
            }, canInterrupt: true);
        });
    }

    private void OnCooker()
    {
        cooker.Interactable = false;
        Pulse();
        PlaySound("SFX_Cooking_Common_ElectronicSwitch");
        // With 0 donuts plated the click heats the oil; with 6 it falls through to switching off.
        // The cooker stays locked in between, until Plate unlocks it.
        if (_stepIndex != Donuts)
        {
            cooker.SwitchState(1);
            GameStepCounting.ShowCounting(countingPos.Position, HeatTime, () =>
            {
                oilSkeleton.Active = true;
                PlaySound("SFX_Cooking_LV023_HotOil");
                tongs.AddContactObj(donuts);
            });
            return;
        }

        SetStageState(6);
        cooker.SwitchState(0);
        PlaySound("SFX_Cooking_LV023_HotOil_Stop");
        BlockInteract(true);
        PlayTrack("Step3To4", () =>
        {
            SwitchStage();
            // Done after SwitchStage, so that currentStage is read as it stands then and the plate
            // goes along with it.
            cookedPlate.SetParent(currentStage);
            foreach (var donut in cookedDonutsInteractObj)
            {
                donut.Interactable = true;
                donut.InitSaveData();
            }
        });
    }

    private void OnTongs(Node touched)
    {
        // A touch under the film is ignored before the targets are cleared, so the same donut can
        // still be gripped once the film is gone.
        if (singleWrapStep2Click.Node.IsShown)
            return;
        Pulse();
        tongs.ClearContactObj();
        if (Gripped is not { } held)
        {
            tongs.SwitchState(1);
            touched.SetParent(tongs.container);
            touched.LocalPosition = Vec3.Zero;
            PlaySound("SFX_Cooking_LV023_Tongs");
            if (_allInPot)
            {
                tongs.SetDistance(PlateReach);
                tongs.AddContactObj(cookedPlate);
                // Taken off the list so that Plate, which offers the whole list again, doesn't
                // offer a donut already served.
                _cookedDonuts.Remove(touched);
            }
            else
            {
                tongs.AddContactObj(oilPotCheckPoint);
                donuts.Remove(touched);
            }

            return;
        }

        tongs.SwitchState(0);
        // The pot's check point and the plate both need a child named like the donut held, which
        // gives each donut its own spot.
        var spot = touched.Find(held.Name)!;
        if (!_allInPot)
            Fry(held, spot);
        else
            Plate(held, spot);
    }

    private void Fry(Node donut, Node spot)
    {
        donut.SetParent(spot.Children[0]);
        (donut.LocalPosition, donut.Scale) = (Vec3.Zero, Vec3.One);
        PlaySound("SFX_Cooking_LV023_Fry");
        var (half, golden) = (donut.Children[0].Require<SpriteRenderer>(), donut.Children[1].Require<SpriteRenderer>());
        // The two looks fade in one after the other, so a donut counts as cooked 2 seconds after
        // it is laid in, while the tongs are free to fetch others.
        half.ToAlpha(1, FryStep).Then(() => golden.ToAlpha(1, FryStep).Then(() =>
        {
            _cookedDonuts.Add(donut);
            PlaySound("SFX_Cooking_LV023_Done");
            // One that comes out of the oil after the plate is in is offered at once, if the tongs are free.
            if (_plateIn && Gripped is null && !tongs.contactObjects.Contains(donut))
                tongs.AddContactObj(donut);
        }));
        _allInPot = donuts.Count == 0;
        if (!_allInPot)
        {
            tongs.AddContactObj(donuts);
            return;
        }

        SetStageState(5);
        PlayTrack("PlateMoveIn", () =>
        {
            _plateIn = true;
            if (Gripped is null)
                tongs.AddContactObj(_cookedDonuts);
        });
    }

    private void Plate(Node donut, Node spot)
    {
        tongs.SetDistance(PotReach);
        // Leaving the tongs' container is what empties Gripped; otherwise the next touch would be
        // taken for another laying down.
        donut.SetParent(currentStage);
        spot.Active = true;
        donut.Active = false;
        PlaySound("SFX_Cooking_LV023_Plate");
        if (++_stepIndex < Donuts)
        {
            tongs.AddContactObj(_cookedDonuts);
            return;
        }

        placeParticle.Active = true;
        Delay(EffectTime, () =>
        {
            placeParticle.Active = false;
            cooker.Interactable = true;
        });
    }
}
