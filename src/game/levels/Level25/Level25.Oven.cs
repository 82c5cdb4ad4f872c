namespace Game.Levels;

// Step 2: the risen dough goes into a foil tin and into the oven, bakes while three lights come on, comes out as a loaf
// onto the board, and is cut twice in one stroke of the knife.
public sealed partial class Level25
{
    private const float BakeTime = 3, LightStep = 0.33f, KnifeLift = 0.5f, KnifeTime = 0.25f;
    private const float FirstCut = 0.9f, SecondCut = 0.8f;
    private const int TinOrder = 3, KnifeOrder = 10;

    private static readonly Vec3 SawRingAbove = (0, 1.6f, 0);

    public InteractObject ovenDoor = null!, ovenSwitch = null!;
    public List<Node> greenLight = [];
    public InteractContainer foilBowlContainer = null!;
    public Node bowl = null!;
    public InteractObject dough003Obj = null!, foilBowlObj = null!, breadObj = null!;
    public Node smokeParticle = null!;
    public SpriteRenderer breadSp = null!;
    public InteractContainer breadContainer = null!;
    public Node maskTrans = null!;
    public Skeleton breadAni = null!;
    public InteractObject knife = null!;

    /// <summary>The knife sawn to and fro over the loaf on the board: enough of it cuts the loaf.</summary>
    public StrokeMeter sawing = null!;

    /// <summary>Never read: the oven is its door, its switch and its place for the tin.</summary>
    public Node oven = null!;

    private OvenState _step2 = new();

    /// <summary>Whether the oven door stands open.</summary>
    public bool OvenOpen => _step2.isOpen;

    public bool Baked => _step2.isBaked;

    private sealed class OvenState
    {
        public bool isOpen, isBaked;

        /// <summary>The number of the next light to come on while baking.</summary>
        public int counting;

        public bool Cut;

        /// <summary>Whether the knife has begun its cut, by sawing or by being laid on the loaf.</summary>
        public bool cutting;

        /// <summary>Where the finger has last led the knife.</summary>
        public Vec2 knifeAt;
    }

    private void Step2Start()
    {
        SwitchStep(2);
        currentStage = step2;
        var state = _step2 = new OvenState();
        breadObj.Interactable = foilBowlObj.Interactable = foilBowlContainer.Interactable = false;
        ovenDoor.SetClick(() => ClickDoor(state));
        ovenSwitch.SetClick(() => Bake(state));
        ovenSwitch.Interactable = false;
        sequencer.PlayTrack("GlassBowlMoveIn", () =>
        {
            dough003Obj.InitSaveData();
            dough003Obj.Interactable = true;
        });
        dough003Obj.Interactable = false;
        dough003Obj.Bind += _ =>
        {
            bowl.Active = false;
            foilBowlObj.Interactable = true;
        };
        breadContainer.Bind += _ =>
        {
            smokeParticle.Active = false;
            sawing.Restart();
            // The ring over the loaf fills as the knife saws, while it saws.
            GameStepCounting.ShowProgress(breadSp.Node.Position + SawRingAbove, knife.Node,
                () => state.cutting ? 1 : sawing.Progress, () => knife.IsDragged);
        };
        sawing.Done += () => Cut(state);
        ActsWithTip(knife, knife.Node, at => state.knifeAt = at, () => !state.Cut, letGo: () => TryCut(state));
    }

    private void ClickDoor(OvenState state)
    {
        var wasOpen = state.isOpen;
        state.isOpen = !state.isOpen;
        var held = foilBowlContainer.InteractObj;
        if (wasOpen)
        {
            ovenDoor.SwitchState(0);
            if (held != foilBowlObj)
            {
                if (!state.isBaked)
                    foilBowlContainer.Interactable = false;
            }
            else if (!state.isBaked)
                ovenSwitch.Interactable = true;
            else
            {
                foilBowlObj.Interactable = false;
                smokeParticle.Active = false;
            }

            return;
        }

        ovenDoor.SwitchState(1);
        ovenSwitch.Interactable = false;
        if (held != foilBowlObj)
            foilBowlContainer.Interactable = true;
        else if (state.isBaked)
        {
            foilBowlObj.Interactable = true;
            smokeParticle.Active = true;
        }
    }

    private void Bake(OvenState state)
    {
        ovenSwitch.SwitchState(1);
        ovenDoor.Interactable = ovenSwitch.Interactable = false;
        foilBowlContainer.Interactable = false;
        sequencer.PlayTrack("OvenAni");
        state.counting = 1;
        FadeIn(breadSp, BakeTime).WhenUpdated(() =>
        {
            if (state.counting > greenLight.Count || breadSp.Alpha < state.counting * LightStep)
                return;
            greenLight[state.counting - 1].Active = true;
            state.counting++;
        }).Then(() =>
        {
            SetStageState(2);
            state.isBaked = true;
            ovenDoor.Interactable = true;
            ovenSwitch.SwitchState(0);
            dough003Obj.Node.Active = false;
            foilBowlObj.AfterSpringBack += () =>
            {
                breadObj.Interactable = true;
                foilBowlObj.Interactable = false;
                BlockInteract(true);
                sequencer.PlayTrack("CuttingBoardMoveIn", () =>
                {
                    knife.InitSaveData();
                    BlockInteract(false);
                });
            };
        });
    }

    /// <summary>A knife laid on the loaf and let go there cuts it as sawing does.</summary>
    private void TryCut(OvenState state)
    {
        // Where the finger let go of it: a knife let go as it is flicked onto the loaf trails the finger, short of it.
        if (breadContainer.IsDone && InteractUtil.IsIntersect(state.knifeAt, breadSp.Bounds))
            Cut(state);
    }

    private void Cut(OvenState state)
    {
        if (state.cutting || !breadContainer.IsDone)
            return;
        state.cutting = true;
        sawing.Enabled = false;
        var loaf = breadSp.Bounds;
        foreach (var picture in breadObj.Node.GetAllBelow<SpriteRenderer>(includeHidden: true))
            picture.Masking = Masking.Outside;
        knife.GoBack = false;
        knife.Interactable = false;
        knife.SwitchState(1);
        InteractUtil.InterruptEvent(knife);
        knife.ClearDragEvent();
        foilBowlObj.Order = TinOrder;
        Vec3 At(float share) => (loaf.Min.X + share * loaf.Size.X, loaf.Center.Y, loaf.Center.Z);
        var (first, second) = (At(FirstCut), At(SecondCut));
        CutAni(first, () =>
        {
            Vibrate(LightPulse);
            breadAni.PlayAni(0, "aniPlay", false, () => ShowHeart(heartTrans002));
            maskTrans.Position = first;
            CutAni(second, () =>
            {
                Vibrate(LightPulse);
                maskTrans.Position = second;
                knife.GoBack = true;
                knife.SwitchState(0);
                knife.SpringBack(canInterrupt: true);
                breadObj.SwitchState(1);
                foreach (var picture in breadObj.Node.GetAllBelow<SpriteRenderer>(includeHidden: true))
                    picture.Masking = Masking.None;
                SetStageState(3);
                state.Cut = true;
            });
        });
    }

    /// <summary>The knife comes down through the loaf at a point, and then calls back.</summary>
    private void CutAni(Vec3 at, Action then)
    {
        PlaySound("SFX_Cooking_LV025_BreadCut");
        Tween.Sequence()
            .Append(knife.Node.MoveLocalTo(at + (0, KnifeLift, 0), KnifeTime).Then(() => knife.Order = KnifeOrder))
            .Append(knife.Node.MoveLocalTo(at - (0, KnifeLift, 0), KnifeTime))
            .Then(then);
    }
}
