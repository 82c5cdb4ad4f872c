namespace Game.Levels;

// Step 1: eggs, milk, flour, sugar and yeast into the glass bowl, then the butter and the salt; whisk it into a dough, and
// let it rise under cling film.
public sealed partial class Level25
{
    private const int Ingredients = 6, Salted = 7, Whisked = -1, WhiskOrder = 8;
    private const float WhiskBlend = 720, WhiskTurns = 1440, SeatTime = 0.25f, RiseTime = 1.5f;
    private const float CountTime = 3;

    public List<Node> eggTrans = [];
    public Node eggAniTrans = null!;
    public InteractObject spoon001 = null!;
    public Node spoonContact = null!, sugar001 = null!, yeastPowder001 = null!;
    public InteractObject mixer = null!;
    public Node mixParticle = null!;
    public Collider glassBowl = null!;
    public SpriteRenderer flour001 = null!, milk003 = null!, sugar002 = null!, yeastPowder002 = null!, salt = null!;
    public Node mixerAdsorbTrans = null!;
    public Material fadeMat001 = null!;
    public SpriteRenderer dough001 = null!, dough002 = null!, dough003 = null!;

    /// <summary>The lumps in the batter, whisked out over the turns after the raw things have blended in.</summary>
    public SpriteRenderer batterLumps = null!;
    public InteractContainer eggContainer = null!, milkContainer = null!, flourContainer = null!, butterContainer = null!;
    public InteractContainer saltContainer = null!, plasticWrapContainer = null!;
    public Vec3 countingOffset = (0, 2, 0);

    /// <summary>Never read: the bottle is found through its container.</summary>
    public InteractObject milkObj = null!;

    private DoughState _step1 = new();

    /// <summary>How much of the whisking is done, from 0 to 1; 1 once the batter is smooth.</summary>
    public float WhiskProgress => _step1.operateIndex == Whisked ? 1
        : _step1.isRotate ? Math.Clamp(mixer.TotalRotation / WhiskTurns, 0, 1) : 0;

    /// <summary>How far the dough has come.</summary>
    public int OperateIndex => _step1.operateIndex;

    /// <summary>What step 1 counts, fresh when it starts.</summary>
    private sealed class DoughState
    {
        /// <summary>Ingredients in: 6 opens the butter, 7 is the salt and opens the whisk, -1 once it is whisked.</summary>
        public int operateIndex;

        /// <summary>The next sorting order for what lands in the bowl.</summary>
        public int sortingOrder = 1;

        public int eggIndex;

        /// <summary>What the spoon holds: 0 nothing, 1 sugar, 2 yeast.</summary>
        public int catchIndex;

        /// <summary>Where the finger has last led the spoon's bowl.</summary>
        public Vec2 spoonAt;

        /// <summary>Whether the whisk is seated in the bowl and turns.</summary>
        public bool isRotate;

        public bool Risen;

        /// <summary>The eggs in the bowl, which the whisk stirs in with the rest.</summary>
        public readonly List<Skeleton> eggs = [];
    }

    private void Step1Start()
    {
        SwitchStep(1);
        currentStage = step1;
        var state = _step1 = new DoughState();
        fadeMat001.Color = Color.White;
        void AddOperateIndex()
        {
            if (++state.operateIndex >= Ingredients)
                butterContainer.Interactable = true;
        }

        eggContainer.Bind += egg => CrackEgg(state, egg, AddOperateIndex);
        milkContainer.Bind += bottle =>
        {
            AddOperateIndex();
            milkContainer.Interactable = false;
            // The milk settles under what is already in the bowl; what comes after lies on it all the same.
            state.sortingOrder++;
            FadeIn(milk003, 1).Then(() =>
            {
                Bounce(milk003.Node);
                bottle.UnBindContainer();
                bottle.SpringBack(canInterrupt: true);
                bottle.SwitchState(0);
                bottle.Interactable = true;
            });
        };
        flourContainer.Bind += bag =>
        {
            ParticleUtil.PlayParticle("Particles/NonUI/SprinkleFlour.template", flourContainer.Node, true, (0, 1.15f, 0),
                1, SortingLayers.Default, 10, true);
            flourContainer.Interactable = false;
            FadeIn(flour001, 0.25f).Then(() =>
            {
                Bounce(flour001.Node);
                AddOperateIndex();
                bag.UnBindContainer();
                bag.SwitchState(0);
                bag.Interactable = true;
                bag.SpringBack(canInterrupt: true);
            });
        };
        ActsWithTip(spoon001, spoonContact, at => Scoop(state, at), () => !state.Risen,
            letGo: () => Tip(state, AddOperateIndex));
        butterContainer.Bind += butter =>
        {
            butter.Order = state.sortingOrder++;
            saltContainer.Interactable = true;
        };
        saltContainer.Bind += jar => Salt(state, jar);
        butterContainer.BindingFailed += _ => Penalise(2);
        saltContainer.BindingFailed += _ => Penalise(2);
        mixer.SetDragEvent(onDrag: () => Whisk(state), onEndDrag: () => mixParticle.Active = false);
        // A whisk that turns in the bowl ends no drag when let go; its bubbles stop all the same.
        mixer.SetTouchEvent(onDown: null, onUp: () => mixParticle.Active = false);
        plasticWrapContainer.Bind += _ =>
        {
            GameStepCounting.ShowCounting(plasticWrapContainer.Node.Position + countingOffset, CountTime);
            FadeIn(dough002, RiseTime).Then(() => FadeIn(dough003, RiseTime).Then(() => state.Risen = true));
        };
        butterContainer.Interactable = saltContainer.Interactable = plasticWrapContainer.Interactable = false;
    }

    private void CrackEgg(DoughState state, InteractObject egg, Action counted)
    {
        egg.UnBindContainer();
        if (egg.Node.GetBelow<Skeleton>(includeHidden: true) is not { } shell)
            return;
        var landing = eggTrans[state.eggIndex++];
        PlaySound("SFX_Cooking_LV025_Crack");
        shell.PlayAni(0, EggWords.Knock, false, () =>
        {
            egg.Node.RotateTo(landing.Euler.Z, 0.25f);
            egg.Node.MoveTo(landing.Position, 0.25f).Then(() =>
            {
                egg.Order = state.sortingOrder++;
                state.eggs.Add(shell);
                shell.PlayAni(0, EggWords.Fall, false, counted);
            });
        });
        Tween.Sequence().Wait(0.2f)
            .Append(eggAniTrans.RotateTo(-5, 0.05f).Eased(Ease.Linear))
            .Append(eggAniTrans.RotateTo(3, 0.1f).Eased(Ease.Linear))
            .Append(eggAniTrans.RotateTo(-1, 0.1f).Eased(Ease.Linear))
            .Append(eggAniTrans.RotateTo(0, 0.1f).Eased(Ease.Linear));
    }

    // A dip anywhere over a dish fills the spoon from it; where the two dishes meet, from the nearer. A dish already in the
    // bowl gives nothing more.
    private void Scoop(DoughState state, Vec2 at)
    {
        state.spoonAt = at;
        if (state.catchIndex > 0)
            return;
        var dish = (Sugar: Reach(sugar001, sugar002, at), Yeast: Reach(yeastPowder001, yeastPowder002, at));
        if (dish.Sugar < float.PositiveInfinity && dish.Sugar <= dish.Yeast)
        {
            state.catchIndex = 1;
            spoon001.SwitchState(1);
        }
        else if (dish.Yeast < float.PositiveInfinity)
        {
            state.catchIndex = 2;
            spoon001.SwitchState(2);
        }
    }

    /// <summary>How far a dip lies from the middle of a dish that it is over and that still has its spoonful to give.</summary>
    private static float Reach(Node dish, SpriteRenderer inBowl, Vec2 at) =>
        !inBowl.Node.Active && dish.GetBelow<SpriteRenderer>() is { } picture && InteractUtil.IsIntersect(at, picture.Bounds)
            ? Vec2.Distance(at, dish.XY) : float.PositiveInfinity;

    private void Tip(DoughState state, Action counted)
    {
        // Where the finger let go of it, not where the trailing spoon has got to.
        if (state.catchIndex != 0 && glassBowl.Contains(state.spoonAt))
        {
            var (target, fade) = state.catchIndex == 1 ? (sugar002, 0.2f) : (yeastPowder002, 0.02f);
            if (!target.Node.Active)
            {
                counted();
                target.Node.Active = true;
                target.Order = state.sortingOrder++;
                PlaySound("SFX_Cooking_LV025_Spoon");
                FadeIn(target, fade).Then(() => Bounce(target.Node));
            }
        }

        state.catchIndex = 0;
        spoon001.SwitchState(0);
    }

    private void Salt(DoughState state, InteractObject jar)
    {
        saltContainer.Interactable = false;
        state.operateIndex++;
        salt.Order = state.sortingOrder++;
        FadeIn(salt, 2).Then(() =>
        {
            Bounce(salt.Node, () => Vibrate(LightPulse));
            jar.UnBindContainer();
            jar.SwitchState(0);
            jar.SpringBack(canInterrupt: true);
        });
        SetStageState(0);
    }

    private void Whisk(DoughState state)
    {
        if (state.operateIndex < Salted)
            return;
        if (!state.isRotate)
        {
            if (!Inside(glassBowl, mixer.TriggerCollider.Node.Position))
                return;
            // The finger stays down while the whisk seats itself, and whisks on from there once it is in.
            mixer.ResetTouch();
            mixer.SendEvent(new PointerUpEvent(mixer));
            mixer.Interactable = false;
            mixer.Adsorb(mixerAdsorbTrans, SeatTime, () =>
            {
                mixer.Order = WhiskOrder;
                mixer.Interactable = true;
                mixer.ResetRotationDelta();
                mixer.SetDragType(DragType.AroundPoint);
                state.isRotate = true;
                mixer.PassPressTo(mixer);
                // The ring over the bowl fills as the whisk goes round, and says how much is left to do.
                var over = plasticWrapContainer.Node.Position + countingOffset;
                GameStepCounting.ShowProgress(over, mixer.Node, () => WhiskProgress, () => true);
            });
            return;
        }

        var turned = mixer.TotalRotation;
        if (turned <= WhiskTurns)
        {
            mixParticle.Active = true;
            var blend = Math.Clamp(turned / WhiskBlend, 0, 1);
            fadeMat001.Color = fadeMat001.Color with { A = 1 - blend };
            state.eggs.ForEach(egg => egg.Alpha = 1 - blend);
            dough001.Alpha = blend;
            // The batter looks smooth only once the turns that count are made, not when the raw things have gone.
            batterLumps.Alpha = blend * (1 - Math.Clamp((turned - WhiskBlend) / (WhiskTurns - WhiskBlend), 0, 1));
            Vibrate(LightPulse);
            return;
        }

        mixParticle.Active = false;
        batterLumps.Alpha = 0;
        state.operateIndex = Whisked;
        mixer.SetDragType(DragType.FollowFinger);
        InteractUtil.InterruptEvent(mixer, executeUp: true);
        plasticWrapContainer.Interactable = true;
    }
}
