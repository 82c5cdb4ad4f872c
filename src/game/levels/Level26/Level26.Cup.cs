namespace Game.Levels;

// The cup: the jug pours into it, toppings and the straw go on, and it goes to the cat or into the dustbin.
public sealed partial class Level26
{
    private const float PourTime = 1, BinIn = -8, BinOut = -17, BinTime = 0.5f, CupBackTime = 0.5f;
    private const string BinParticle = "Particles/NonUI/Discard02.template";
    private const string HappyParticle = "Particles/NonUI/LV10/LV10CatHappy.template";

    public InteractObject cupObj = null!, strawObj = null!;
    public InteractContainer cupCont = null!, dustbinCont = null!;
    public SpriteRenderer cupLiq = null!, strawDyn = null!, cupStrawDyn = null!;

    /// <summary>The stream of juice that runs from the jug into the cup while it pours.</summary>
    public SpriteRenderer jugStream = null!;
    public List<InteractContainer> cupAllCont = [];
    public List<SpriteRenderer> cupPictures = [];
    public Node discard02Pos = null!, catHappyPos = null!;

    private readonly List<string> _otherObjList = [];
    private bool _isHaveDustbin;

    /// <summary>Whether the empty cup stands ready on the counter; its spring back overshoots, so its size can't tell.</summary>
    private bool _isCupReady;

    /// <summary>The keys on the cup, in the order they went on.</summary>
    public IReadOnlyList<string> OnCup => _otherObjList;

    /// <summary>The cat now at the counter, 1 to 3; 4 once all are served.</summary>
    public int CatIndex => _stageIndex;

    private void SetCupCont()
    {
        cupObj.Interactable = false;
        cupLiq.Material!.Set("_Alpha", 0);
        cupAllCont.ForEach(place => place.Interactable = false);
        cupCont.Bind += jug =>
        {
            cupCont.Interactable = false;
            cupAllCont.ForEach(place => place.Interactable = true);
            var (cup, jugLiquid) = (cupLiq.Material!, juicerLiq.Material!);
            jug.SwitchState(1);
            PlaySound("SFX_Cooking_Common_PourWater");
            Tween.To(() => cup.GetFloat("_Alpha"), value => cup.Set("_Alpha", value), 1, PourTime).For(cupLiq.Node);
            Tween.To(() => jugLiquid.GetFloat("_Progress"), value => jugLiquid.Set("_Progress", value), 0, PourTime)
                .For(juicerLiq.Node);
            Delay(PourTime, () =>
            {
                PlaySound("SFX_Cooking_Common_PourWater_Stop");
                jug.SwitchState(0);
                jug.UnBindContainer();
                jug.SpringBack();
                cupObj.Interactable = true;
                juicerLiq.Node.Active = false;
            });
        };

        for (var i = 0; i < cupAllCont.Count; i++)
        {
            var (place, picture, index) = (cupAllCont[i], cupPictures[i], i);
            place.Bind += topping =>
            {
                Vibrate(LightPulse);
                PlaySound("SFX_Cooking_LV026_Topping");
                picture.Node.Active = true;
                Restock(topping);
                place.Interactable = false;
                _otherObjList.Add(topping.Key!);
                if (index == StrawPlace)
                    ReadyStraw();
            };
        }

        ReadyStraw();
        strawObj.SetTouchEvent(() => PlaySound("SFX_Cooking_LV026_Straw"));
        strawObj.AfterSpringBack += ReadyStraw;
        WireServing();
    }

    /// <summary>
    /// The straw standing ready is the one that the cat at the counter asks for on its board, so that the straw taken is
    /// the straw that goes into its cup.
    /// </summary>
    private void ReadyStraw() => strawDyn.Sprite = Sprites.Get($"LV26_Straw00{_stageIndex + 1}");

    /// <summary>Wired once for the level: the order checked is that of the cat at the counter.</summary>
    private void WireServing()
    {
        catCont.Interactable = false;
        cupObj.SetDragEvent(onBeginDrag: () =>
        {
            var matches = SameKeys(_currentObjList, _needJuicer) && SameKeys(_otherObjList, _needToppings);
            catCont.Interactable = matches;
            if (!matches)
                dustbinCont.Node.MoveLocalYTo(BinIn, BinTime);
        }, onEndDrag: () => Delay(0.1f, () =>
        {
            if (!_isHaveDustbin)
            {
                dustbinCont.Node.MoveLocalYTo(BinOut, BinTime);
                return;
            }

            _isHaveDustbin = false;
            Delay(BinTime, () => dustbinCont.Node.MoveLocalYTo(BinOut, BinTime));
        }));

        dustbinCont.Bind += cup =>
        {
            _isHaveDustbin = true;
            cup.UnBindContainer();
            cup.SpringBack(0);
            cup.Node.Scale = Vec3.Zero;
            _isCupReady = false;
            PlaySound("SFX_Cooking_LV026_Bin");
            ParticleUtil.PlayParticle(BinParticle, discard02Pos, true, Vec3.Zero);
            Delay(CupBackTime, ResetCup);
        };
        catCont.BindingFailed += _ =>
        {
            var cat = catAnims[_stageIndex - 1];
            cat.PlayAni(0, "aniBad", false, () => cat.PlayAni(0, "aniIdle", true));
        };
        catCont.Bind += cup =>
        {
            var k = _stageIndex;
            SetStageState(2 * k - 1);
            catFollow[k - 1].Active = true;
            cup.UnBindContainer();
            cup.SpringBack(0);
            cup.Node.Scale = Vec3.Zero;
            _isCupReady = false;
            ParticleUtil.PlayParticle(HappyParticle, catHappyPos, true, Vec3.Zero);
            PlaySound("SFX_Cooking_Common_Cat");
            catAnims[k - 1].PlayAni(0, "aniHappy", false, () =>
            {
                board.MoveLocalYTo(BoardAway, 1).Eased(Ease.OutBack);
                AddStage();
            });
        };
    }

    private void ResetCup()
    {
        _currentObjList.Clear();
        _otherObjList.Clear();
        for (var i = 0; i < FruitKinds; i++)
            _fruitNums[i] = 0;
        cupLiq.Material!.Set("_Alpha", 0);
        cupCont.Interactable = cupObj.Interactable = catCont.Interactable = false;
        spoonCont.Node.Active = true;
        juicerSwitch.Interactable = true;
        _isCupExist = false;
        cupAllCont.ForEach(place => place.Interactable = false);
        cupPictures.ForEach(picture => picture.Node.Active = false);
        otherCont.ForEach(place => place.Interactable = true);
        fruitCont.ForEach(place => place.Interactable = true);
        fruitPictures.ForEach(picture => picture.Node.Active = false);
        SetScale(cupObj.Node, 1, CupBackTime, Ease.OutElastic, () => _isCupReady = true);
    }
}
