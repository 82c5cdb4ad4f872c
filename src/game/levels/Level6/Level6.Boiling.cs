/*
 * Takes the player from switching the heater on to switching it off with the noodles on their
 * plate. Each action opens the next: the heater opens the bowl's container, Pour leads to boiling
 * and arms the spoon, the salt opens the pan for the noodles, and the end of the count arms the
 * colander. Laying the noodles down frees the heater, whose second press ends the step.
 * SwitchHeater and Pour tell water from oil by whether bowlWater is active, so that node must stay
 * active for the whole of step 4.
 */
namespace Game.Levels;

// Step 4: the noodles are boiled. The heater and the bowl serve step 5 as well.
public sealed partial class Level6
{
    private const float BoilTime = 2, Reach = 1.5f;

    public InteractObject heater = null!, noodle003 = null!, bowl = null!;
    public SpriteRenderer noodle004 = null!;
    public SpriteRenderer waterSurface = null!, bowlWater = null!, oilSurface = null!, bowlOil = null!;
    public Skeleton panWaterAni = null!, pourWaterAni = null!, panOilAni = null!, pourOilAni = null!;
    public InteractContainer bowlContainer = null!, noodle003Container = null!;
    public Node panSalt = null!, smokeParticle = null!, salt = null!, noodlePlate = null!;
    public ContactToCatchObj saltSpoon = null!, colander = null!;

    /// <summary>
    /// Kept between drag events: the heater is on, the spoon holds salt, the colander holds
    /// noodles.
    /// </summary>
    private bool turnOn, catchSalt, catchNoodle;

    private void Step4Start()
    {
        Tint(1, meatMat001, onionMat003, tomatoMat003, pepperMat);
        Tint(0, meatMat002, onionMat004, tomatoMat004);
        BlockInteract(false);
        (stage1.Active, stage2.Active) = (false, true);
        currentStage = step4;
        heater.SetClick(SwitchHeater);
        ReportGuide(1, done: false);
        CloseUntilDue(bowlContainer, _ => Pour());
        CloseUntilDue(noodle003Container, OnNoodlesIn);
    }

    private void SwitchHeater()
    {
        PlaySound("SFX_Cooking_Common_ElectronicSwitch");
        turnOn = !turnOn;
        heater.SwitchState(turnOn ? 1 : 0);
        // One press at a time: the heater locks itself until a later step frees it, so it can't be
        // switched off halfway. In step 4 that happens in OnColanderDragged.
        heater.Interactable = false;
        if (turnOn)
        {
            if (currentStage == step4)
                ReportGuide(1, done: true);
            bowlContainer.Interactable = true;
            PlaySound("SFX_Cooking_Common_PanHeat");
            return;
        }

        PlaySound("SFX_Cooking_Common_PanHeat_Stop");
        if (bowlWater.Node.Active)
        {
            smokeParticle.Active = false;
            PlaySound("SFX_Cooking_Common_PanBoil_Stop");
            Step4End();
        }
        else
        {
            PlaySound("SFX_Cooking_Common_OilHeat_Stop");
            Step5End();
        }
    }

    private void Pour()
    {
        const float Warming = 1.5f;
        bowl.Interactable = bowlContainer.Interactable = false;
        var isStep4 = bowlWater.Node.Active;
        var (sound, pourAni, panSp, panAni, liquid) = isStep4
            ? (PourWaterSound, pourWaterAni, waterSurface, panWaterAni, bowlWater)
            : (PourOilSound, pourOilAni, oilSurface, panOilAni, bowlOil);
        PlaySound(sound);
        pourAni.Node.Active = panAni.Node.Active = true;
        panAni.Alpha = 0;
        Tween.Sequence().Append(panAni.Node.ScaleTo(1, Beat)).Append(liquid.ToAlpha(0, Beat)).Call(() =>
        {
            pourAni.Node.Active = false;
            SendHome(bowl);
            PlaySound($"{sound}_Stop");
            // The moving liquid fades in as the still surface fades out, with equal delay and
            // length. These tweens are started inside the callback, so the sequence does not wait
            // for them: its 2.5 covers them only while Pause is at most 1.
            panAni.ToAlpha(1, Warming).After(Pause);
            panSp.ToAlpha(0, Warming).After(Pause);
        }).Wait(2.5f).Then(isStep4 ? OnWaterBoils : OnOilHot);
    }

    private void OnWaterBoils()
    {
        smokeParticle.Active = true;
        PlaySound("SFX_Cooking_Common_PanBoil");
        // Letting go of the spoon spills the salt, so it must be carried to the pan in a single
        // drag.
        saltSpoon.SetDragEvent(onDrag: OnSpoonDragged, onEndDrag: () => HoldSalt(false));
    }

    private void OnOilHot()
    {
        tomatoContainer.Interactable = true;
        PlaySound("SFX_Cooking_Common_OilHeat");
    }

    private void HoldSalt(bool holds)
    {
        catchSalt = holds;
        saltSpoon.SwitchState(holds ? 1 : 0);
    }

    /// <summary>
    /// Called during the drag, in two phases: first the spoon must come within 0.75 of the salt,
    /// then within Reach of the pan. One call does at most one of them.
    /// </summary>
    private void OnSpoonDragged()
    {
        if (!catchSalt)
        {
            if (Near(saltSpoon.checkPoint, salt, 0.75f))
                HoldSalt(true);
        }
        else if (Near(saltSpoon.checkPoint, panWaterAni.Node, Reach))
        {
            // The drag events go first, so that neither more dragging nor the release can salt the
            // water again.
            saltSpoon.ClearDragEvent();
            HoldSalt(false);
            panSalt.Active = noodle003Container.Interactable = true;
            panSalt.ScaleTo(1, 0.2f);
        }
    }

    private void OnNoodlesIn(InteractObject noodles)
    {
        noodles.Interactable = panSalt.Active = false;
        SetStageState(7);
        noodle004.ToAlpha(1, BoilTime);
        // The count lasts as long as the fade of noodle004, and the colander gets its drag events
        // only when it ends, so the noodles can't be lifted early.
        GameStepCounting.ShowCounting(heater.Position + new Vec3(0, -2, 0), BoilTime,
            () => colander.SetDragEvent(onDrag: OnColanderDragged, onEndDrag: DropNoodlesBack));
    }

    private void OnColanderDragged()
    {
        if (!catchNoodle)
        {
            catchNoodle = Near(colander.checkPoint, noodle003.Node, Reach);
            if (catchNoodle)
                LayNoodles(colander.container, scale: 0.8f, state: 2);
        }
        else if (Near(colander.checkPoint, noodlePlate, Reach))
        {
            // Clearing the events and the flag keeps the release from sending the noodles back to
            // the pan. They hang on the stage while they fly, free of the colander, and join the
            // plate on landing; only then is the heater freed, so the step can't end with them in
            // the air.
            colander.ClearDragEvent();
            catchNoodle = false;
            noodle003.Node.SetParent(currentStage);
            noodle003.Adsorb(noodlePlate, Moment, () =>
            {
                noodle003.Node.SetParent(noodlePlate);
                heater.Interactable = true;
                noodle003.SwitchState(2);
                InteractUtil.QBounce(noodle003);
            });
        }
    }

    /// <summary>
    /// A release before the plate is reached returns the noodles to the pan at full size; with
    /// nothing caught it does nothing.
    /// </summary>
    private void DropNoodlesBack()
    {
        if (catchNoodle)
            LayNoodles(noodle003Container.AdsorbTrans, scale: 1, state: 1);
        catchNoodle = false;
    }

    private void LayNoodles(Node on, float scale, int state)
    {
        // The parent is set first, since the scale and the zero position are meant relative to it.
        noodle003.Node.SetParent(on);
        noodle003.Node.Scaled(scale).LocalPosition = Vec3.Zero;
        noodle003.SwitchState(state);
    }

    private void Step4End()
    {
        SetStageState(8);
        DoFade(fadeColor004, Step5Start);
    }
}
