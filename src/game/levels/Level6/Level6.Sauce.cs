/*
 * Fries the meat sauce and brings it to the dish, with mixStep deciding what a drag of the spatula
 * does. Tomato, onion and pepper lead to the first stir, meat and red sauce to the second;
 * BeginStir starts each, the stirring meter drives Brown while the blade rubs, and Check closes
 * it. After the second stir the dish slides in, and the spatula carries the sauce over from the
 * pan. DeliverSauce then frees the heater, and Step5End sends the stove away and hands over to
 * Step6Start.
 */
namespace Game.Levels;

// Step 5: the meat sauce is fried in two stirs, and carried to the dish.
public sealed partial class Level6
{
    /// <summary>Where the finished sauce lies on the stove.</summary>
    public static readonly Vec2 SauceAt = (0, 0.523f);

    public InteractContainer sauceContainer = null!, meatContainer = null!, onionContainer = null!;
    public InteractContainer tomatoContainer = null!, pepperContainer = null!;
    public MotionSequencerController pepperSequencer = null!;
    public InteractObject pepper = null!, sauceBottle = null!, spatula = null!;
    public Skeleton sauceAni = null!;
    public Node oilParticle = null!;
    public Collider panCollider = null!;
    public SpriteRenderer redSauce003 = null!, meatSauce001 = null!;
    public MoveInOutScreenController moveInOutFoodDish = null!, moveInOutStep5 = null!, moveInOutHeater = null!;

    /// <summary>The tints of the pieces in the pan: of each pair, the raw look and the fried one.</summary>
    public Material meatMat001 = new(), meatMat002 = new(), onionMat003 = new(), onionMat004 = new();
    public Material tomatoMat003 = new(), tomatoMat004 = new(), pepperMat = new();

    /// <summary>The seconds of stirring in the pan that each stir takes.</summary>
    public StrokeMeter stirring = null!;

    /// <summary>
    /// What the blade can push. It grows over both stirs, so the vegetables still move in the
    /// second one, and is emptied when that ends.
    /// </summary>
    private readonly List<Node> mixTrans = [];
    /// <summary>
    /// Pieces whose slide is under way. They are not pushed again until it is over.
    /// </summary>
    private readonly HashSet<Node> _moving = [];

    /// <summary>
    /// Runs Idle, Vegetables, Idle, Meat, SauceReady, Carrying, Idle. Letting go while Carrying
    /// steps back to SauceReady.
    /// </summary>
    public enum MixStep { Idle, Vegetables, Meat, SauceReady, Carrying }

    public MixStep mixStep { get; private set; }

    private Node Blade => spatula.TriggerCollider.Node;

    private void Step5Start()
    {
        BlockInteract(false);
        (step4.Active, step5.Active) = (false, true);
        currentStage = step5;
        // The stove is carried over from the step before, and hangs under step4, which has just
        // been switched off, until it is moved here.
        heater.Node.Parent!.SetParent(currentStage);
        heater.Interactable = true;
        bowl.Node.SetParent(currentStage);
        (panWaterAni.Node.Active, bowlWater.Node.Active, bowlOil.Node.Active) = (false, false, true);

        Chain(tomatoContainer, next: onionContainer);
        Chain(onionContainer, next: pepperContainer);
        Chain(meatContainer, next: sauceContainer);
        CloseUntilDue(pepperContainer, _ => pepperSequencer.PlayTrack("Show", OnPeppered));
        CloseUntilDue(sauceContainer, _ => PourRedSauce());
        spatula.SetDragEvent(onDrag: OnSpatulaDragged, onEndDrag: OnSpatulaReleased);
        stirring.Stroked += _ => Brown();
        stirring.Done += Check;

        // Links two foods: the first place starts closed, and when its pieces have scattered it
        // opens the next.
        static void Chain(InteractContainer place, InteractContainer next) =>
            CloseUntilDue(place, food => Scatter(food, place, () => next.Interactable = true));
    }

    private void OnPeppered()
    {
        pepper.SwitchState(0);
        SendHome(pepper);
        pepperContainer.Node.Active = false;
        BeginStir(MixStep.Vegetables, seconds: 4, tomatoContainer, onionContainer);
    }

    private void PourRedSauce()
    {
        PlaySound(PourOilSound);
        sauceBottle.Interactable = false;
        sauceBottle.SwitchState(1);
        sauceAni.PlayAni(0, "aniStart", false, () =>
        {
            PlaySound($"{PourOilSound}_Stop");
            redSauce003.Node.Active = true;
            // The pool is stirred about like a piece, so the second stir moves 37 nodes: 24 bits
            // of vegetables, 12 of meat and the pool.
            mixTrans.Add(redSauce003.Node);
            sauceBottle.SwitchState(0);
            SendHome(sauceBottle);
            sauceContainer.Node.Active = false;
            BeginStir(MixStep.Meat, seconds: 5, meatContainer);
        });
    }

    private void BeginStir(MixStep step, float seconds, params InteractContainer[] places)
    {
        mixStep = step;
        stirring.Restart(seconds);
        // The sequencer sits on the node that holds the pieces, so its children are the pieces
        // themselves.
        mixTrans.AddRange(places.SelectMany(place => place.SequencerController.Node.Children));
    }

    private void OnSpatulaDragged()
    {
        const float Snug = 0.5f;
        switch (mixStep)
        {
            case MixStep.Vegetables or MixStep.Meat:
                Cast();
                Mixing();
                break;
            // The spatula picks the sauce up on touch, within half a unit, and drops it at the
            // dish in the same way, all in one drag.
            case MixStep.SauceReady when Near(Blade, meatSauce001.Node, Snug):
                mixStep = MixStep.Carrying;
                LaySauce(Blade);
                break;
            case MixStep.Carrying when Near(Blade, meatSauce002, Snug):
                DeliverSauce();
                break;
        }
    }

    private void OnSpatulaReleased()
    {
        oilParticle.Active = false;
        if (mixStep != MixStep.Carrying)
            return;
        // Dropped short of the dish, the sauce goes back into the pan and can be picked up again.
        mixStep = MixStep.SauceReady;
        LaySauce(heater.Node.Parent!);
    }

    private void LaySauce(Node on)
    {
        // With keepWorld off and the local place set anew, the sauce sits at the same offset on
        // the blade as on the stove.
        meatSauce001.Node.SetParent(on, keepWorld: false);
        (meatSauce001.Node.LocalXY, meatSauce001.Node.Angle) = (SauceAt, 0);
    }

    private void DeliverSauce()
    {
        // Idle must be set before the drag is interrupted: if OnSpatulaReleased ran while still
        // Carrying, it would lay the sauce back on the stove.
        mixStep = MixStep.Idle;
        this.Vibrate(1, 0.2f, 0);
        (meatSauce002.Active, meatSauce001.Node.Active) = (true, false);
        InteractUtil.InterruptEvent(spatula);
        spatula.SpringBack(() => heater.Interactable = true);
    }

    private void Cast()
    {
        // The assignment is meant: the sizzle follows the touch, and the same value decides
        // whether there is sound and vibration.
        if (!(oilParticle.Active = stirring.Touching))
            return;
        Vibrate(1);
        PlaySound("SFX_Cooking_Common_PotCollision");
    }

    /// <summary>Pushes the pieces near the blade away from it. What would leave the pan bounces off its wall.</summary>
    private void Mixing()
    {
        foreach (var piece in mixTrans)
        {
            // The distance is tested first, since Add also marks the piece. A far piece marked
            // without a slide would never be unmarked, and so never move again.
            if (!Near(piece, Blade, 0.6f) || !_moving.Add(piece))
                continue;
            // Straight away from the blade, by a random length of up to 2 units.
            var target = piece.XY + (piece.Position - Blade.Position).Normalized.XY * Rng.Range(0f, 2f);
            piece.RotateTo(Rng.Range(0, 180), Beat);
            var slide = Tween.Sequence();
            if (panCollider.Contains(target))
            {
                slide.Append(piece.MoveTo(target.WithZ(piece.Position.Z), Beat).Eased(Ease.OutQuart));
            }
            else
            {
                var wall = panCollider.ClosestPoint(target);
                // Points from the target back to the wall, which is inwards. With the wall at x =
                // 2 and the target at x = 3, the piece stops between 1 and 2.
                var rebound = wall + (wall - target).Normalized * Rng.Range(0f, 1f);
                slide.Append(piece.MoveTo(wall.WithZ(0), Beat).Eased(Ease.OutQuart))
                    .Append(piece.MoveTo(rebound.WithZ(0), 0.2f).Eased(Ease.OutQuart));
            }

            slide.For(piece).Then(() => _moving.Remove(piece));
        }
    }

    /// <summary>
    /// Turns progress into alphas. The first stir fades the fried tomato and onion in, and the raw
    /// tomato and the pepper out. onionMat003 stays until the melt.
    /// </summary>
    private void Brown()
    {
        var progress = stirring.Progress;
        if (mixStep == MixStep.Vegetables)
        {
            Tint(progress, tomatoMat004, onionMat004);
            Tint(1 - progress, tomatoMat003, pepperMat);
        }
        else if (progress < 0.5f)
        {
            // The meat is fried in the first half of its stir: progress 0.25 gives alpha 0.5.
            Tint(2 * progress, meatMat002);
        }
        else
        {
            // The second half melts all into sauce: progress 0.75 gives 0.5, so the pieces and the
            // red pool are half gone and the sauce half there. At 0.5 the fried meat is at 1 in
            // both branches, so nothing jumps.
            var melted = (progress - 0.5f) * 2;
            Tint(1 - melted, tomatoMat004, onionMat003, onionMat004, meatMat001, meatMat002);
            (redSauce003.Alpha, meatSauce001.Alpha) = (1 - melted, melted);
        }
    }

    private static void Tint(float alpha, params ReadOnlySpan<Material> materials)
    {
        // White leaves the sprite's own colours as they are. A material is shared by all pieces of
        // its kind, so one change tints the whole heap.
        foreach (var material in materials)
            material.Color = Color.White.WithAlpha(alpha);
    }

    private void Check()
    {
        InteractUtil.InterruptEvent(spatula);
        spatula.SpringBack();
        oilParticle.Active = false;
        PlaySound(DoneSound);
        // The sauce marks the spot after both stirs. After the first it is still faded out, but
        // already lies in the pan.
        ParticleUtil.PlayParticle("Particles/NonUI/Complete03.template", meatSauce001.Node.Parent, true,
            meatSauce001.Node.LocalPosition, sortingOrder: 99);
        if (mixStep == MixStep.Vegetables)
        {
            (mixStep, meatContainer.Interactable) = (MixStep.Idle, true);
            SetStageState(9);
            return;
        }

        mixStep = MixStep.SauceReady;
        SetStageState(10);
        // Slides are stopped before the lists are emptied. _moving is cleared by hand, so that no
        // mark depends on the callback of a slide that was cut short.
        mixTrans.ForEach(piece => piece.KillTweens());
        mixTrans.Clear();
        _moving.Clear();
        BlockInteract(true);
        Delay(2, BringDish);
    }

    private void BringDish()
    {
        // Hung on the slider, these three leave together with the rest of the ingredients.
        foreach (var thing in new[] { bowl, sauceBottle, pepper })
            thing.Node.SetParent(moveInOutStep5.Node);
        moveInOutStep5.MoveOut(() => moveInOutFoodDish.SetOutScreenAndMoveIn(() => BlockInteract(false)));
    }

    private void Step5End()
    {
        SetStageState(11);
        BlockInteract(true);
        // The spatula leaves with the stove. Input stays blocked until Step6Start has brought the
        // garnishes in.
        spatula.Node.SetParent(moveInOutHeater.Node);
        moveInOutHeater.MoveOut(Step6Start);
    }
}
