using System.Collections;

namespace Game.Levels;

// Stage 3: butter melts in the pot on the hob, the four plated things and the barbecue sauce go in, the sauce cooks, the
// hob is switched off and the pot is poured into the sauce bowl.
public sealed partial class Level15
{
    private const int Ingredients = 4;

    /// <summary>
    /// The seconds that the sauce simmers under its countdown, and that the barbecue sauce takes to go in: the player
    /// only watches them, so they are kept short.
    /// </summary>
    internal const float CookTime = 2, SqueezeTime = 1.2f;

    private const float MeltTime = 1, SauceReach = 2, PourReach = 2, SettleTime = 0.25f, SauceFadeIn = SqueezeTime,
        BowlSteamHeight = 0.4f;

    public List<InteractObject> step3Objs = [];
    public InteractObject switchObj = null!, potObj = null!;
    public DynamicTextureHolder switchHolder = null!, cookerHolder = null!;
    public Node pourTarget = null!;
    public InteractContainer butterContainer = null!;
    public SpriteRenderer butterSp = null!;
    public Skeleton oilAni001 = null!, oilAni002 = null!;
    public Node oilParticle = null!, smokeParticle = null!;
    public List<InteractContainer> seasoningContainers = [];
    public InteractObject bbqBottle = null!;
    public Skeleton bbqAni = null!;
    public Node bbqBottleTrans = null!;
    public Skeleton saucePourAni = null!;
    public InteractObject sauceBowlObj = null!, sauce002 = null!;

    /// <summary>The sauce as it lies in its bowl, shown with <see cref="sauce002"/>.</summary>
    public Node sauceInBowl = null!;

    public bool switchOn;

    /// <summary>Things in the pot; the barbecue sauce sets it back to 0 when it goes in.</summary>
    public int seasoningIndex;

    private bool _poured;

    private IEnumerator Step3Start()
    {
        BlockInteract(false);
        currentStage = step3;
        (switchOn, seasoningIndex, _poured) = (false, 0, false);
        foreach (var plate in plateContainer)
        {
            plate.Interactable = false;
            if (plate.InteractObj is not { } thing)
                continue;
            thing.UnBindContainer();
            thing.Interactable = true;
            thing.InitSaveData();
        }

        step3Objs.ForEach(thing => thing.InitSaveData());
        switchObj.SetClick(ToggleStove);
        butterContainer.Interactable = false;
        butterContainer.Bind += MeltButter;
        foreach (var place in seasoningContainers)
        {
            place.Interactable = false;
            place.Bind += AddIngredient;
        }

        bbqBottle.SetTouchEvent(() => bbqBottle.SwitchState(1), ReleaseSauce);
        potObj.Interactable = false;
        potObj.InitSaveData();
        potObj.SetDragEvent(onEndDrag: ReleasePot);
        sauceBowlObj.Interactable = false;
        sauce002.Interactable = false;
        yield return Wait.Until(() => _poured);
    }

    /// <summary>The switch is used twice: on, and off once the sauce has cooked.</summary>
    private void ToggleStove()
    {
        switchObj.Interactable = false;
        switchOn = !switchOn;
        if (switchOn)
            butterContainer.Interactable = true;
        else
        {
            oilAni001.PlayEmpty();
            potObj.Interactable = true;
        }

        switchHolder.spriteName = switchOn ? "LV15_StoveSwitch002" : "LV15_StoveSwitch001";
        cookerHolder.spriteName = switchOn ? "LV15_InductionCooker002" : "LV15_InductionCooker001";
    }

    private void MeltButter(InteractObject butter)
    {
        butterSp.ToAlpha(0, MeltTime);
        oilAni001.Node.ScaleTo(1, MeltTime).Eased(Ease.Linear).Then(() =>
        {
            oilParticle.Active = true;
            oilAni001.Play("aniStart", loop: true);
            oilAni002.Node.Active = true;
            oilAni002.Alpha = 0;
            oilAni002.Play("aniStart", loop: true);
            seasoningContainers.ForEach(place => place.Interactable = true);
        });
    }

    private void AddIngredient(InteractObject food)
    {
        if (++seasoningIndex == Ingredients)
            Sparkles(Sparkle, potObj.Node, 50);
    }

    private void ReleaseSauce()
    {
        if (seasoningIndex < Ingredients || Distance(bbqBottle, potObj) > SauceReach)
        {
            bbqBottle.SwitchState(0);
            return;
        }

        seasoningIndex = 0;
        bbqBottle.TakeFromFinger();
        bbqBottle.GoBack = false;
        bbqBottle.Interactable = false;
        bbqBottle.Adsorb(bbqBottleTrans, SettleTime, PourSauce);
    }

    private void PourSauce()
    {
        bbqBottle.PlayShakeAni();
        PlaySound("SFX_Cooking_LV015_Squeeze");
        oilAni002.ToAlpha(1, SauceFadeIn);
        bbqAni.Play("aniStart").Then(() =>
        {
            bbqAni.PlayEmpty();
            bbqBottle.GoBack = true;
            bbqBottle.Interactable = true;
            bbqBottle.SwitchState(0);
            bbqBottle.SpringBack(canInterrupt: true);
            oilParticle.Active = false;
            smokeParticle.Active = true;
            GameStepCounting.ShowCounting(potObj.Position + Vec3.Up, CookTime);
            oilAni001.Skin = "Skin002";
            oilAni001.Order = 3;
            oilAni001.Alpha = 0;
            oilAni001.ToAlpha(1, CookTime);
            stage1Sequencer.PlayTrack("LV15_Step3_Cooking", () =>
            {
                switchObj.Interactable = true;
                oilAni002.Node.Active = false;
                Sparkles(BigSparkle, potObj.Node, 100);
            });
        });
    }

    private void ReleasePot()
    {
        if (Distance(potObj, sauceBowlObj) >= PourReach)
            return;
        potObj.TakeFromFinger();
        potObj.GoBack = false;
        potObj.Interactable = false;
        potObj.Adsorb(pourTarget, SettleTime, () =>
        {
            potObj.SwitchState(1);
            smokeParticle.Active = false;
            saucePourAni.Play("aniStart").Then(() => _poured = true);
        });
    }

    private IEnumerator Step3End()
    {
        // The steam rises from the sauce in the bowl, not from the brush that is taken out of it.
        smokeParticle.SetParent(sauceBowlObj.Node);
        smokeParticle.LocalPosition = new Vec3(0, BowlSteamHeight, 0);
        smokeParticle.Active = true;
        BlockInteract(true);
        SetStageState(2);
        sauce002.Node.Active = true;
        sauceInBowl.Active = true;
        saucePourAni.PlayEmpty();
        sauceBowlObj.Node.SetParent(currentStage.Parent);
        var home = false;
        potObj.SpringBack(() => home = true, canInterrupt: true);
        yield return Wait.Until(() => home);
        yield return PlayTrack("Step3ToStep4");
    }
}
