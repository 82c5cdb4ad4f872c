using System.Collections;

namespace Game.Levels;

// Stage 2: open the jars and the mixer, spoon in sugar, salt and water, drop in the flour and the butter, run the mixer,
// take the dough out into its bowl and put all the lids back.
public sealed partial class Level16
{
    private const float ScoopReach = 1, PourReach = 3, PourTime = 0.5f;
    private const int MixerIngredients = 5;
    private static readonly Vec2[] DroppedAt = [(-0.35f, 0.35f), (0.4f, 0.45f)];

    public Node mixer = null!;
    public Skeleton mixAnimF = null!, mixAnimB = null!;
    public InteractObject mixerSwitch = null!;
    public InteractContainer mixContainer = null!, mixLid = null!, sugarLid = null!, saltLid = null!, saltHeartBowl = null!;
    public InteractObject mixLidObj = null!, sugarLidObj = null!, saltLidObj = null!;
    public Node sugarSaltSlot = null!, waterSlot = null!;

    /// <summary>What each spoonful looks like in the mixer's bowl: 0 sugar, 1 salt, 2 water.</summary>
    public List<Node> mixPictures = [];

    /// <summary>The seasoning spoon (states 0 empty, 1 sugar, 2 salt) and the water spoon (0 empty, 1 water).</summary>
    public InteractObject spoon1 = null!, spoon2 = null!;

    public InteractObject doughBall = null!;
    public InteractContainer doughBallContainer = null!;
    public Node doughBallBowl = null!;

    private bool _isOpenMix, _isOpenSalt, _isOpenSugar, _isSetSalt, _isSetSugar, _isSpoon1Get;
    private Node? _currentSpoonObj, _currentSpoonObj2;
    private readonly List<Node> _contactObjects1 = [];
    private bool _mixed;

    public bool MixerOpen => _isOpenMix;
    public bool SaltJarOpen => _isOpenSalt;
    public bool SugarJarOpen => _isOpenSugar;
    public bool SpoonHasSeasoning => _currentSpoonObj is not null;
    public bool WaterSpoonFull => _currentSpoonObj2 is not null;
    public bool HasSalt => _isSetSalt;
    public bool HasSugar => _isSetSugar;
    public bool Mixed => _mixed;

    private void Stage2Start()
    {
        SetStageState(1);
        if (dustParticle.Exists())
            dustParticle.Active = false;
        currentStage = stage2;
        mixContainer.Interactable = saltHeartBowl.Interactable = false;
        doughBall.Interactable = false;
        stage1.Active = false;
        stage2.Active = true;
        SetStage2Bind();
        SetStage2Spoon();
        // Hands are free at full white, while the fade still lifts.
        BlockInteract(false);
    }

    private IEnumerator Stage2()
    {
        // The stage ends when the dough lies in its bowl and all three lids are on again, in whichever order.
        yield return Wait.Until(() => doughBall.Container == doughBallContainer && !_isOpenMix && !_isOpenSalt
            && !_isOpenSugar);
        BlockInteract(true);
        Praise(1);
        SetStageState(4);
        yield return Wait.Seconds(ShortWait);
    }

    private void SetStage2Bind()
    {
        saltHeartBowl.BindingFailed += _ => Penalise(1);
        mixContainer.BindingFailed += _ => Penalise(1);
        mixLid.Bind += _ =>
        {
            mixContainer.Interactable = doughBall.Interactable = false;
            _isOpenMix = false;
        };
        mixLid.UnBind += _ =>
        {
            mixContainer.Interactable = true;
            // Once in its bowl, the dough stays there.
            doughBall.Interactable = _mixed && doughBall.Container is null;
            _isOpenMix = true;
        };
        var dropped = 0;
        mixContainer.Bind += food =>
        {
            food.Interactable = false;
            food.UnBindContainer();
            food.Node.SetParent(sugarSaltSlot);
            // What is dropped in settles on what is already there.
            food.Node.LocalXY = DroppedAt[dropped++ % DroppedAt.Length];
            food.Node.Scale = Vec3.One;
            AddStep();
        };
        WireJar(saltLid, saltLidObj, () => _isSetSalt, open => _isOpenSalt = open);
        WireJar(sugarLid, sugarLidObj, () => _isSetSugar, open => _isOpenSugar = open);
        mixerSwitch.SetClick(RunMixer);
        doughBallContainer.Bind += _ =>
        {
            doughBall.Interactable = false;
            smallBall1.Node.Active = smallBall2.Node.Active = true;
            smallBall1.Interactable = smallBall2.Interactable = false;
            AddStep();
        };

        saltLidObj.BindContainer(saltLid);
        sugarLidObj.BindContainer(sugarLid);
        mixLidObj.BindContainer(mixLid);
    }

    /// <summary>A jar can be opened again until its seasoning has been taken; then its lid stays on.</summary>
    private void WireJar(InteractContainer seat, InteractObject lid, Func<bool> taken, Action<bool> setOpen)
    {
        seat.Bind += _ =>
        {
            _contactObjects1.Remove(seat.Node);
            setOpen(false);
            PlaySound("SFX_Cooking_LV016_Lid");
            if (taken())
                lid.Interactable = false;
        };
        seat.UnBind += _ =>
        {
            if (!_contactObjects1.Contains(seat.Node) && !taken())
                _contactObjects1.Add(seat.Node);
            setOpen(true);
        };
    }

    private void SetStage2Spoon()
    {
        spoon1.SetDragEvent(onDrag: Spoon1Drag, onEndDrag: Spoon1Release);
        spoon2.SetDragEvent(onDrag: Spoon2Drag, onEndDrag: Spoon2Release);
    }

    private void Spoon1Drag()
    {
        if (_isSpoon1Get)
            return;
        // With both jars in reach at once, the spoon takes from the first only.
        var jar = _contactObjects1.Find(jar => Near(Tip(spoon1), jar, ScoopReach));
        if (jar is null)
            return;
        _isSpoon1Get = true;
        _contactObjects1.Remove(jar);
        PlaySound("SFX_Cooking_LV016_Scoop");
        if (jar == saltLid.Node)
        {
            spoon1.SwitchState(2);
            _isSetSalt = true;
            _currentSpoonObj = mixPictures[1];
        }
        else
        {
            spoon1.SwitchState(1);
            _isSetSugar = true;
            _currentSpoonObj = mixPictures[0];
        }

        if (_isSetSalt && _isSetSugar)
            SetStageState(2);
    }

    private void Spoon1Release()
    {
        if (!_isSpoon1Get || _currentSpoonObj is not { } picture || !Near(Tip(spoon1), sugarSaltSlot, PourReach, below: true))
            return;
        if (!_isOpenMix)
        {
            Penalise(1);
            LogWarning("-0.5Heart");
            return;
        }

        _isSpoon1Get = false;
        spoon1.SwitchState(0);
        PourIntoMixer(picture);
        _currentSpoonObj = null;
    }

    private void Spoon2Drag()
    {
        if (_currentSpoonObj2 is null && Near(Tip(spoon2), waterSlot, ScoopReach))
        {
            _currentSpoonObj2 = mixPictures[2];
            spoon2.SwitchState(1);
            PlaySound("SFX_Cooking_LV016_Water");
        }
    }

    private void Spoon2Release()
    {
        if (_currentSpoonObj2 is not { } picture || !Near(Tip(spoon2), sugarSaltSlot, PourReach, below: true))
            return;
        if (!_isOpenMix)
        {
            Penalise(1);
            return;
        }

        spoon2.SwitchState(0);
        PourIntoMixer(picture);
        _currentSpoonObj2 = null;
        // The water spoon is used once.
        spoon2.ClearDragEvent();
    }

    private void PourIntoMixer(Node picture)
    {
        PlaySound("SFX_Cooking_LV016_Pour");
        picture.Active = true;
        Grow(picture, 1, PourTime, AddStep);
        picture.SetParent(Node);
        picture.SetParent(sugarSaltSlot);
    }

    private void RunMixer()
    {
        if (_isOpenMix || _stepIndex != MixerIngredients)
            return;
        mixer.Active = false;
        mixAnimF.Node.Active = mixAnimB.Node.Active = doughBall.Node.Active = true;
        foreach (var inside in sugarSaltSlot.Children)
            inside.Active = false;
        mixAnimF.Play("aniPlay");
        mixAnimB.Play("aniPlay").Completed += () =>
        {
            mixer.Active = true;
            mixAnimF.Node.Active = mixAnimB.Node.Active = false;
            mixerSwitch.ClearClick();
            _mixed = true;
            doughBall.Interactable = _isOpenMix;
            AddStep();
        };
        EffectUtil.Vibrate(this, StrongPulse, mixAnimF.DurationOf("aniPlay"), 0.1f);
        SetStageState(3);
        PlaySound("SFX_Cooking_Common_ElectronicSwitch");
        PlaySound("SFX_Cooking_LV016_Mixer");
    }

    /// <summary>The point of a spoon that scoops and pours.</summary>
    public static Node Tip(InteractObject spoon) => spoon.Node.Find("Tip")!;

    /// <summary>Whether a point is within reach of another in x and y; <paramref name="below"/> asks for closer than.</summary>
    private static bool Near(Node a, Node b, float reach, bool below = false)
    {
        var distance = (a.Position.XY - b.Position.XY).Length;
        return below ? distance < reach : distance <= reach;
    }
}
