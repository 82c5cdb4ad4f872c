using System.Collections;

namespace Game.Levels;

/// <summary>
/// The juice bar: three cats come one after another, each with an order on the board. Fill the juicer with three fruits and
/// the extras, plug it in, switch it on, pour the juice into the cup, dress the cup and hand it over. A cup that is not what
/// the cat asked for goes into the dustbin, and the cup starts again.
/// </summary>
public sealed partial class Level26 : FlowLevel
{
    private const int Cats = 3, FruitKinds = 5, FruitsPerJuice = 3, StrawPlace = 3, LightPulse = 1, StrongPulse = 2;
    private const float CatGap = 11, WalkTime = 2, BoardDelay = 1, BoardTime = 0.5f, BoardAway = 8, ResultDelay = 2;

    public Node catMoveTrs = null!, board = null!, boardRefPos = null!, brokePos = null!;
    public List<Skeleton> catAnims = [];
    public List<Node> catFollow = [];
    public InteractContainer catCont = null!;

    public List<string> needCupObj1 = [], needCupObj2 = [], needCupObj3 = [];
    public List<string> needCupOther1 = [], needCupOther2 = [], needCupOther3 = [];

    /// <summary>The current cat, 1 to 3; 4 once all three are served.</summary>
    private int _stageIndex = 1;

    private List<string> _needJuicer = [], _needToppings = [];

    protected override void OnCreate()
    {
        base.OnCreate();
        foreach (var cat in catAnims)
            cat.Alias("aniBad", of: "aniSad");
    }

    protected override void OnStart() => cupLiq.Material!.Set("_Alpha", 0);

    protected override IEnumerator Play()
    {
        Stage1Start();
        yield return Wait.Until(() => _stageIndex > Cats);
    }

    private void Stage1Start()
    {
        BlockInteract(true);
        SetCord();
        SetFruitCont();
        SetJuicerSwitch();
        SetSpoonObj();
        SetCupCont();
        SetCupObj(needCupObj1, needCupOther1);
        MoveCat(() =>
        {
            BlockInteract(false);
            catAnims[0].PlayAni(0, "aniIdle", true);
        });
        ResetCup();
    }

    /// <summary>Brings cat <see cref="_stageIndex"/> to the counter, and then runs <paramref name="arrived"/>.</summary>
    private void MoveCat(Action arrived)
    {
        var k = _stageIndex;
        if (k > 1)
        {
            board.Children[k - 2].Active = false;
            board.Children[k - 1].Active = true;
            catAnims[k - 2].PlayAni(0, "aniLeave", true);
        }

        catAnims[k - 1].PlayAni(0, "aniWalk", true);
        catMoveTrs.MoveLocalXTo(CatGap * (k - 1), WalkTime).Then(arrived);
        Delay(BoardDelay, () => board.MoveLocalTo(boardRefPos.LocalPosition, BoardTime).Eased(Ease.OutBack));
    }

    private void AddStage()
    {
        _stageIndex++;
        SwitchStage();
    }

    private void SwitchStage()
    {
        switch (_stageIndex)
        {
            case 2 or 3:
                var k = _stageIndex;
                cupStrawDyn.Sprite = Sprites.Get(k == 2 ? "LV26_Straw006" : "LV26_Straw007");
                ReadyStraw();
                SetCupObj(k == 2 ? needCupObj2 : needCupObj3, k == 2 ? needCupOther2 : needCupOther3);
                MoveCat(() =>
                {
                    ResetCup();
                    catAnims[k - 1].PlayAni(0, "aniIdle", true);
                    catAnims[k - 2].Node.Active = false;
                });
                break;
            case 4:
                catAnims[Cats - 1].PlayAni(0, "aniHappy", true);
                LevelComplete();
                HideHud();
                Delay(ResultDelay, SendCompleteEvent);
                break;
        }
    }

    /// <summary>Makes the cup's order check that of the cat at the counter.</summary>
    private void SetCupObj(List<string> juicerKeys, List<string> toppingKeys) =>
        (_needJuicer, _needToppings) = (juicerKeys, toppingKeys);

    /// <summary>Whether two lists hold the same keys, each as many times, in any order.</summary>
    public static bool SameKeys(IReadOnlyList<string> a, IReadOnlyList<string> b) => InteractUtil.IsTwoListEqual(a, b);

    private static void SetScale(Node thing, float scale, float time, Ease ease = Ease.OutQuad, Action? then = null)
    {
        var tween = thing.ScaleTo(Vec3.All(scale), time).Eased(ease);
        if (then is not null)
            tween.Then(then);
    }

    private static void SetFade(SpriteRenderer picture, float alpha, float time, Action? then = null)
    {
        var tween = picture.ToAlpha(alpha, time);
        if (then is not null)
            tween.Then(then);
    }
}
