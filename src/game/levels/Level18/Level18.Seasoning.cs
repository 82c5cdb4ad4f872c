namespace Game.Levels;

// The broth: oil heats in the pot, four seasonings are dropped in, miso and sugar are spooned in, and then salt, a fifth
// seasoning and the chicken stock, in any order, finish it.
public sealed partial class Level18
{
    private const int DraggedFirst = 4, PowdersDone = 5, AllIn = 9;
    private const string SugarJar = "LV18_Sugar002";

    public PlayAnimationOnceOnBind oilBowl = null!, chickenSoupBowl = null!;
    public Node oilInBowl = null!, chickenSoupInBowl = null!;
    public InteractContainer oilBowlContainer = null!, soupBowlContainer = null!;

    /// <summary>Entry 0 is the oil in the pot.</summary>
    public List<SpriteRenderer> soups = [];

    public InteractObject seasoningElectricHeaterButton = null!;
    public Node countPos = null!;
    public Emitter seasoningPotSmoke = null!;

    /// <summary>The pot's places for the seasonings that are dragged in; the last one takes the chicken stock.</summary>
    public List<InteractContainer> seasoningsByDrags = [];

    public List<InteractObject> seasonings = [];
    public ContactToCatchObj seasoningSpoon = null!;
    public Node seasoningPot = null!, misoPowder = null!, sugar = null!, salt = null!;

    /// <summary>One hidden heap in the pot for each powder, named like its jar.</summary>
    public Node seasoningsBySpoon = null!;

    public DynamicTextureHolder spoonIconDynamicTextureHolder = null!;
    public SpriteRenderer spoonIconSpriteRenderer = null!;
    public Skeleton soupSkeleton = null!;

    /// <summary>1 while miso and sugar are spooned in, 2 once salt may follow.</summary>
    private int _seasoningStep = 1;

    private void WireSeasoning()
    {
        Lock(seasoningElectricHeaterButton);
        soupBowlContainer.Interactable = false;
        seasoningsByDrags.ForEach(place => place.Interactable = false);
        seasonings.ForEach(Lock);

        oilBowlContainer.Bind += _ =>
        {
            oilBowlContainer.Interactable = false;
            soups[0].ToAlpha(1, PourFade);
        };
        oilBowl.PlayEnd += () =>
        {
            oilInBowl.Active = false;
            seasoningElectricHeaterButton.Interactable = true;
        };
        seasoningElectricHeaterButton.SetClick(OnOilHeating);
        seasoningSpoon.SetEvent(OnSpoonTouched);
        chickenSoupBowl.PlayEnd += () =>
        {
            chickenSoupInBowl.Active = false;
            CountLastOnes();
        };
        soupBowlContainer.Bind += _ => soupBowlContainer.Interactable = false;
        soupBowlContainer.BindingFailed += _ => ShowHeart(soupBowlContainer.Node, isBroken: true);
    }

    private void OnOilHeating()
    {
        Lock(seasoningElectricHeaterButton);
        seasoningElectricHeaterButton.SwitchState(0);
        Vibrate(StrongVibration);
        GameStepCounting.ShowCounting(countPos.Position, HeatTime, () =>
        {
            seasoningPotSmoke.Play();
            Open(seasoningsByDrags.Take(seasoningsByDrags.Count - 2), _ => OnSeasoningDropped());
            seasonings.ForEach(thing => thing.Interactable = true);
        });
    }

    private void OnSeasoningDropped()
    {
        if (++_stepIndex < DraggedFirst)
            return;
        SetStageState(3);
        Vibrate(StrongVibration);
        PlayTrack("HeatOilSecond");
    }

    /// <summary>The phases of the pot that the scene's tracks and the level itself move on.</summary>
    public void SwitchState(int index)
    {
        switch (index)
        {
            case 2:
                seasoningSpoon.AddContactObj([misoPowder, sugar]);
                break;
            case 3:
                Open(seasoningsByDrags.Skip(seasoningsByDrags.Count - 2), OnLastPlaceFilled);
                seasoningSpoon.AddContactObj(salt);
                break;
            case 4:
                Vibrate(StrongVibration);
                soupSkeleton.FadeTo(1, HeatTime).Then(OnBrothDone);
                break;
        }
    }

    private void OnLastPlaceFilled(InteractContainer place)
    {
        if (place != seasoningsByDrags[^1])
        {
            CountLastOnes();
            return;
        }

        (chickenSoupInBowl.LocalEuler, chickenSoupInBowl.LocalPosition) = ((-30, 0, 0), (-0.1f, 0, 0));
        // The place that took the stock closes, so that nothing else can be counted there.
        place.Interactable = false;
    }

    private void OnSpoonTouched(ContactToCatchObj tool, Node touched)
    {
        if (touched != seasoningPot)
        {
            spoonIconDynamicTextureHolder.spriteName = touched.Name;
            spoonIconSpriteRenderer.Color = Color.White;
            tool.ClearContactObj();
            tool.AddContactObj(seasoningPot);
            return;
        }

        seasoningsBySpoon.Find(spoonIconDynamicTextureHolder.spriteName)!.Active = true;
        tool.ClearContactObj();
        spoonIconSpriteRenderer.Color = Color.Clear;
        _stepIndex++;
        if (_seasoningStep == 1)
        {
            if (_stepIndex > PowdersDone)
            {
                _seasoningStep = 2;
                Vibrate(StrongVibration);
                PlayTrack("HeatOilThird");
            }
            else
                tool.AddContactObj(spoonIconDynamicTextureHolder.spriteName == SugarJar ? misoPowder : sugar);
        }
        else if (_stepIndex >= AllIn)
            FinishBroth();
    }

    private void CountLastOnes()
    {
        if (++_stepIndex >= AllIn)
            FinishBroth();
    }

    private void FinishBroth()
    {
        _stepIndex = 0;
        SwitchState(4);
    }

    private void OnBrothDone()
    {
        SetStageState(4);
        ShowHeart(soupBowlContainer.Node);
        Delay(HeartTime, () => PlayTrack("Level18Fade"));
    }
}
