/*
 * Drives the matcha drinks through one counter, _stepIndex: steps 0 to 3 make the matcha, 4 to 9
 * fill and serve the first cup, 10 to 15 the second, and 16 ends it. Stage6Start draws the first
 * order and wires the handlers once for both cups; the Drinks coroutine waits for step 10 to call
 * SecondCup. Handlers advance the counter and mostly close one container and open the next, so a
 * step added or removed shifts the numbers tested in GetRandomValue, the spoon handlers, Serve and
 * Drinks. A single cup object is cloned for each order picture and each served drink, and ResetCup
 * empties it afterwards.
 */
using System.Collections;

namespace Game.Levels;

// Stage 6: two cats come to the counter and each orders a matcha drink with a liquid and a topping of its own. The powder is
// spooned into the bowl, the kettle pours, the whisk turns ten times; then the short spoon carries matcha into the cup,
// the ordered liquid, the cream and the ordered topping follow, and the cup goes to the cat. The second cup reuses the matcha.
public sealed partial class Level28
{
    private const float CatWalk = 1, CatsAway = 13, CatBack = -11, BubbleTime = 0.5f, PourTime = 1, CupGrow = 0.5f;
    /// <summary>
    /// WhiskTurns is in degrees: 3600 / 360 gives the ten turns.
    /// </summary>
    private const float WhiskTurns = 3600, SpoonedPowder = 0.8f, MadeDishPixels = 70, MadeDishGap = 2.3f;

    /// <summary>Where the ring that counts the whisking stands, from the bowl: up to its left, clear of the cat.</summary>
    private static readonly Vec3 WhiskRingAt = (-2.4f, 1.2f, 0);

    public InteractObject cup = null!, whiskObj = null!;
    public Node twoCatsMove = null!, cupIconPos = null!, teaPlate = null!, cocoaSlot = null!, coffeeSlot = null!, finP = null!;
    public SpriteRenderer matChaLiquid = null!, cream = null!;
    public DynamicTextureHolder cupLiquid = null!, cupSolid = null!;
    public ContactToCatchObj teaspoon = null!, shortSpoon = null!;
    public InteractContainer kettleCont = null!, whiskCont = null!, liquidCont = null!, creamCont = null!, solidCont = null!;
    public InteractContainer catCupCont = null!;
    /// <summary>
    /// Each order removes one entry from both lists without checking for an empty one, so both need
    /// at least two. The liquids need four, because the pour handler reads indices 2 and 3 of their
    /// copy.
    /// </summary>
    public List<InteractObject> liquids = [], solids = [];
    /// <summary>
    /// Four layers, used by index: 0 is the powder that the teaspoon scales up, 1 is what the
    /// kettle's pour scales up, and 2 and 3 are the whisked look that fades in over them.
    /// </summary>
    public List<SpriteRenderer> matChaBowl = [];
    public List<Skeleton> twoCatsAnims = [];
    public List<Node> followAnims = [];
    public float finPDelay = 0.5f;

    /// <summary>Where the empty cup stands between drinks.</summary>
    public Vec2 cupHome;

    /// <summary>
    /// _lastCup is the clone in the order bubble, not the cup that was served last; Serve destroys
    /// it and CopyTipCup makes the next.
    /// </summary>
    private InteractObject? _currentLiquid, _currentSolid, _lastCup;
    private List<InteractObject> _tempLiqObjs = [];
    /// <summary>
    /// The two spoon flags are true while a spoon carries a load. They let the spring-back handlers
    /// tell a spoon that came home still loaded from one that delivered.
    /// </summary>
    private bool _isGetTeaSpoon, _isGetShortSpoon, _isGetSecond;

    public InteractObject? CurrentLiquid => _currentLiquid;
    public InteractObject? CurrentSolid => _currentSolid;

    /// <summary>The order picture, a copy of the cup as the cat wants it.</summary>
    public InteractObject? OrderPicture => _lastCup;

    public bool InDrinks => _stageIndex == Stages;

    private void Stage6Start()
    {
        SetStageState(8);
        // Copied before the first draw, because GetRandomValue shortens liquids and shifts its
        // indices. If entry 0 is drawn, the old entry 3 becomes liquids[2], yet the slots must
        // still be matched by the first order of the list.
        _tempLiqObjs = [.. liquids];
        catt.Parent!.Active = false;
        bgMove.Active = false;
        stage6.Active = true;
        var bubble = cupIconPos.Parent!;
        // The bubble starts at scale zero, so the order placed in it by CopyTipCup below stays
        // unseen until the cats have walked in.
        bubble.Scale = Vec3.Zero;
        foreach (var cat in twoCatsAnims)
            cat.Play("aniPlay002", loop: true);
        twoCatsMove.MoveLocalXTo(0, CatWalk).Eased(Ease.Linear).Then(() =>
        {
            foreach (var cat in twoCatsAnims)
                cat.Play("aniIdle002", loop: true);
            SetScale(bubble, 1, BubbleTime);
            BlockInteract(false);
        });
        // These three calls run as the walk starts, not after it, so the order and the handlers
        // are in place by the time input is let through.
        CopyTipCup();
        SetBlowEvent();
        AllBindsEvent();
    }

    private IEnumerator Drinks()
    {
        // Step 10 comes from Serve, once the cats have gone off and the bubble has opened again,
        // so the second order is never drawn while the first is being handed over.
        yield return Wait.Until(() => _stepIndex >= 10 && !_isGetSecond);
        _isGetSecond = true;
        SecondCup();
        yield return Step(16);
    }

    /// <summary>Draws an order, shows it in the bubble as a full cup, and empties the cup.</summary>
    private void CopyTipCup()
    {
        GetRandomValue();
        cupSolid.Node.Active = true;
        cupLiquid.spriteName = _currentLiquid!.Key!;
        cupSolid.spriteName = _currentSolid!.Key!;
        matChaLiquid.Node.Active = true;
        SetFade(cupLiquid.Node, 1, 0);
        // The clone is taken in the callback of the last fade, when liquid, cream, topping and
        // matcha are all showing. ResetCup has to follow it: emptied first, the cup would give an
        // empty order picture.
        SetFade(cream.Node, 1, 0, () =>
        {
            var copy = cup.Node.Clone(cupIconPos);
            copy.LocalPosition = Vec3.Zero;
            _lastCup = copy.Require<InteractObject>();
            _lastCup.Interactable = false;
            ResetCup();
        });
    }

    /// <summary>Draws the ordered liquid and topping; each leaves its list, so the second order differs in both.</summary>
    private void GetRandomValue()
    {
        var (i, j) = (Rng.Range(0, liquids.Count), Rng.Range(0, solids.Count));
        (_currentLiquid, _currentSolid) = (liquids[i], solids[j]);
        liquids.RemoveAt(i);
        solids.RemoveAt(j);
        // The container opens only when the ordered liquid starts to be dragged at its own step, 6
        // for the first cup and 12 for the second. The topping works the same way at steps 8 and
        // 14.
        _currentLiquid.SetDragEvent(onBeginDrag: () =>
        {
            if (_stepIndex is 6 or 12)
                liquidCont.Interactable = true;
        });
        _currentSolid.SetDragEvent(onBeginDrag: () =>
        {
            if (_stepIndex is 8 or 14)
                solidCont.Interactable = true;
        });
    }

    /// <summary>
    /// Empties the cup and closes all the containers, so that each must be opened again by the step
    /// that needs it. Runs after the order is cloned and after a drink is served.
    /// </summary>
    private void ResetCup()
    {
        cup.Interactable = false;
        InteractContainer[] places = [liquidCont, creamCont, solidCont, kettleCont, whiskCont, catCupCont];
        foreach (var place in places)
            place.Interactable = false;
        SetFade(cupLiquid.Node, 0, 0);
        SetFade(cream.Node, 0, 0);
        cupSolid.Node.Active = matChaLiquid.Node.Active = false;
        // Only X and Y come from cupHome; the cup keeps its own Z and with it its depth.
        cup.Node.LocalPosition = cupHome.WithZ(cup.Node.LocalPosition.Z);
    }

    private void SetBlowEvent()
    {
        teaspoon.SetEvent((_, _) => TeaspoonTouched());
        // Coming home resets the spoon to empty with the plate as its target. If it was still
        // loaded, the scoop is undone, step 1 back to 0, so the powder has to be taken again.
        teaspoon.AfterSpringBack += () =>
        {
            teaspoon.SwitchState(0);
            teaspoon.ClearContactObj();
            teaspoon.AddContactObj(teaPlate);
            if (_stepIndex == 1 && _isGetTeaSpoon)
                (_stepIndex, _isGetTeaSpoon) = (0, false);
        };
        whiskCont.Bind += Whisk;
        shortSpoon.AfterSpringBack += () =>
        {
            shortSpoon.ClearContactObj();
            shortSpoon.SwitchState(0);
            shortSpoon.AddContactObj(matChaBowl[2].Node);
            // The same undoing for either cup: 5 goes back to 4 and 11 to 10. After a delivery the
            // step is already 6 or 12 and the flag is down, so nothing is taken back.
            if (_stepIndex is 5 or 11 && _isGetShortSpoon)
                (_stepIndex, _isGetShortSpoon) = (_stepIndex - 1, false);
        };
        shortSpoon.SetEvent((_, _) => ShortSpoonTouched());
    }

    private void TeaspoonTouched()
    {
        // Dropping the target first makes one touch count once; the case that needs another target
        // adds it.
        teaspoon.ClearContactObj();
        switch (_stepIndex)
        {
            case 0:
                teaspoon.SwitchState(1);
                teaspoon.AddContactObj(whiskCont.Node);
                AddStep();
                _isGetTeaSpoon = true;
                PlaySound("SFX_Cooking_LV028_Scoop");
                break;
            case 1:
                teaspoon.SwitchState(0);
                teaspoon.Interactable = false;
                InteractUtil.InterruptEvent(teaspoon, false, true);
                teaspoon.SpringBack(canInterrupt: true);
                SetScale(matChaBowl[0].Node, SpoonedPowder, ShortWait);
                PlaySound("SFX_Cooking_LV028_Powder");
                // The step must rise and the flag fall before the spoon is home, or the
                // spring-back handler would take this delivery for a spill.
                AddStep();
                kettleCont.Interactable = true;
                _isGetTeaSpoon = false;
                break;
        }
    }

    /// <summary>The share of the whisking done, from the whisk's turns in the bowl.</summary>
    public float Whisked => MathF.Min(1, whiskObj.TotalRotation / WhiskTurns);

    private bool _whiskRingShown;

    private readonly List<Node> _served = [];

    /// <summary>
    /// The result shows the two drinks as they were served, side by side, each with its own liquid and topping.
    /// </summary>
    private void ServeMadeDish()
    {
        // Built from the clones in _served, so both drinks must be in the list before this is
        // called.
        var made = Node.Child("MadeDrinks").Add(new MadeDish { pixelsPerUnit = MadeDishPixels });
        // The row is centred on zero: with two drinks and a gap of 2.3 they stand at -1.15 and
        // 1.15.
        for (var i = 0; i < _served.Count; i++)
            made.With(_served[i], (MadeDishGap * (i - (_served.Count - 1) / 2f), 0));
    }

    private void Whisk(InteractObject whisk)
    {
        if (!_whiskRingShown)
        {
            // Ten turns that nothing else counts: a ring over the bowl fills with them while the whisk is in it.
            _whiskRingShown = true;
            GameStepCounting.ShowProgress(whiskCont.Node.Position + WhiskRingAt, whisk.Node, () => Whisked,
                shown: () => whiskCont.InteractObj is not null, fullFor: RingFullFor);
        }

        whisk.ResetRotationDelta();
        whisk.SetDragType(DragType.AroundPoint);
        whisk.SetDragEvent(onDrag: () =>
        {
            // At 900 degrees r is 0.25 and the look is 0.9 * 0.5 = 0.45, so the unwhisked layers
            // show at 0.55 and the whisked ones at 0.45.
            var r = MathF.Min(1, whisk.TotalRotation / WhiskTurns);
            var look = WhiskedLook(r);
            matChaBowl[0].Alpha = matChaBowl[1].Alpha = 1 - look;
            matChaBowl[2].Alpha = matChaBowl[3].Alpha = look;
            Pulse();
            PlaySound("SFX_Cooking_LV028_Whisk");
            if (r < 1)
                return;
            // The drag handler goes first, so that further dragging can't finish the whisking a
            // second time.
            whisk.ClearDragEvent();
            whisk.UnBindContainer();
            InteractUtil.InterruptEvent(whisk, false, true);
            whisk.SwitchState(1);
            // The stage goes on when the whisk is back, so nothing may stop it on its way.
            whisk.SpringBack(AddStep);
            whiskCont.Interactable = false;
            // The bowl becomes a target at once, though step 4 starts only when the whisk is home.
            // A touch before that matches no case in ShortSpoonTouched and just costs the spoon
            // its target until it springs back.
            shortSpoon.AddContactObj(matChaBowl[2].Node);
            whisk.SetDragType(DragType.FollowFinger);
            SetStageState(9);
        });
    }

    /// <summary>
    /// How far the bowl looks whisked, from its share of the turns: the powder is seen to go green from the first turns, and
    /// the last of the froth comes with the last.
    /// </summary>
    public static float WhiskedLook(float turned) => turned >= 1 ? 1 : 0.9f * MathF.Sqrt(MathF.Max(0, turned));

    /// <summary>
    /// One handler serves both cups and goes by the step alone, not by the node touched: an even
    /// step, 4 or 10, loads the spoon, and the next one, 5 or 11, empties it into the cup.
    /// </summary>
    private void ShortSpoonTouched()
    {
        shortSpoon.ClearContactObj();
        switch (_stepIndex)
        {
            case 4 or 10:
                shortSpoon.SwitchState(1);
                shortSpoon.AddContactObj(liquidCont.Node);
                _isGetShortSpoon = true;
                PlaySound("SFX_Cooking_LV028_Scoop");
                AddStep();
                break;
            case 5 or 11:
                shortSpoon.SwitchState(0);
                InteractUtil.InterruptEvent(shortSpoon, false, true);
                shortSpoon.SpringBack(canInterrupt: true);
                matChaLiquid.Node.Active = true;
                _isGetShortSpoon = false;
                Vibrate(LightPulse);
                PlaySound("SFX_Cooking_LV028_Pour");
                AddStep();
                break;
        }
    }

    /// <summary>
    /// Adds to the Bind events, so it may run only once: a second call would make every pour count
    /// two steps.
    /// </summary>
    private void AllBindsEvent()
    {
        SetLiquidAnim(kettleCont, matChaBowl[1].Node, _ =>
        {
            kettleCont.Interactable = false;
            whiskCont.Interactable = true;
        });
        SetLiquidAnim(liquidCont, matChaLiquid.Node, liquid =>
        {
            // Without this the first order's liquid would still open liquidCont at step 12, when
            // the second cat wants another one.
            _currentLiquid!.ClearDragEvent();
            liquidCont.Interactable = false;
            creamCont.Interactable = true;
            liquid.Interactable = true;
        }, liquid =>
        {
            SetFade(cupLiquid.Node, 1, ShortWait);
            // Only the third and fourth liquids of the full list are moved under a slot of their
            // own; the others keep their parent.
            var slot = liquid == _tempLiqObjs[2] ? cocoaSlot : liquid == _tempLiqObjs[3] ? coffeeSlot : null;
            if (slot is null)
                return;
            liquid.Node.SetParent(slot);
            liquid.Node.LocalPosition = Vec3.Zero;
            liquid.Node.LocalAngle = 0;
            liquid.Node.Scale = Vec3.One;
        });
        SetLiquidAnim(creamCont, matChaLiquid.Node, creamer =>
        {
            creamCont.Interactable = false;
            creamer.Interactable = true;
        }, _ =>
        {
            SetFade(cream.Node, 1, ShortWait);
            EffectUtil.Vibrate(this, StrongPulse, 0.1f, 1);
        });
        solidCont.Bind += AddSolid;
        catCupCont.Bind += _ => Serve();
    }

    /// <summary>A pour into <paramref name="ingredient"/>: a second of pouring, then the pourer goes home.</summary>
    private void SetLiquidAnim(InteractContainer ingredient, Node show, Action<InteractObject>? a = null,
        Action<InteractObject>? b = null) => ingredient.Bind += poured =>
    {
        // b runs as the pouring begins; a runs after PourTime, when the pourer is released and the
        // step is already counted.
        b?.Invoke(poured);
        poured.SwitchState(1);
        PlaySound("SFX_Cooking_LV028_Pour");
        SetScale(show, 1, PourTime);
        Delay(PourTime, () =>
        {
            poured.SwitchState(0);
            poured.UnBindContainer();
            poured.SpringBack(canInterrupt: true);
            AddStep();
            a?.Invoke(poured);
        });
    };

    private void AddSolid(InteractObject solid)
    {
        solid.UnBindContainer();
        solid.SpringBack(0);
        _currentSolid!.ClearDragEvent();
        // Counted before the cup can be moved, since Serve reads step 9 or 15 to know which cat is
        // served.
        AddStep();
        cupSolid.Node.Active = true;
        solidCont.Interactable = false;
        Delay(finPDelay, () =>
        {
            cup.Interactable = true;
            catCupCont.Interactable = true;
            finP.Active = true;
            solid.Interactable = true;
        });
    }

    private void Serve()
    {
        if (_lastCup.Exists())
            _lastCup!.Node.Destroy();
        cup.UnBindContainer();
        cup.SpringBack(0);
        finP.Active = false;
        var index = _stepIndex switch { 9 => 0, 15 => 1, _ => -1 };
        if (index < 0)
            return;
        // Cloned while the cup is still full; ResetCup below empties the original.
        var served = cup.Node.Clone(followAnims[index]);
        served.LocalPosition = Vec3.Zero;
        served.Require<InteractObject>().Interactable = false;
        _served.Add(served);
        if (index == 1)
            ServeMadeDish();
        // The cup stays hidden at scale zero until SecondCup grows it again.
        cup.Node.Scale = Vec3.Zero;
        ResetCup();
        SetScale(cupIconPos.Parent!, 0, BubbleTime);
        PlaySound("SFX_Cooking_LV028_Served");
        var (first, second) = (twoCatsAnims[0], twoCatsAnims[1]);
        if (index == 0)
            first.Play("aniHappy").Then(() =>
            {
                first.Play("aniPlay002", loop: true);
                second.Play("aniPlay002", loop: true);
                twoCatsMove.MoveLocalXTo(CatsAway, 2 * CatWalk).Eased(Ease.Linear).Then(() =>
                {
                    first.Play("aniIdle002", loop: true);
                    second.Play("aniIdle002", loop: true);
                    // This step, 9 to 10, is what wakes the Drinks coroutine for the second cup.
                    SetScale(cupIconPos.Parent!, 1, BubbleTime, then: AddStep);
                });
            });
        else
            second.Play("aniHappy").Then(() =>
            {
                second.Play("aniIdle002", loop: true);
                // Only the first child walks back: it is mirrored to face the other way and moved
                // within twoCatsMove, which itself stays where it went after the first drink.
                var back = twoCatsMove.Children[0];
                back.Scale = back.Scale with { X = -back.Scale.X };
                first.Play("aniPlay002", loop: true);
                back.MoveLocalXTo(CatBack, CatWalk).Eased(Ease.Linear).Then(() =>
                {
                    first.Play("aniPlay003", loop: true);
                    second.Play("aniPlay003", loop: true).Then(AddStep);
                });
            });
    }

    private void SecondCup()
    {
        CopyTipCup();
        cup.Node.ScaleTo(1, CupGrow).Eased(Ease.OutElastic).Then(() =>
        {
            // Serve left the cup at scale zero, so the order picture may have been cloned too
            // small to see; it is set to full size here.
            if (_lastCup.Exists())
                _lastCup!.Node.Scale = Vec3.One;
            shortSpoon.AddContactObj(kettleCont.Node);
        });
    }
}
