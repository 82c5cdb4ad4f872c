namespace Game.Levels;

// The juicer: three fruits and the extras go in, the cord goes into the socket, the switch runs it, and the jug pours.
public sealed partial class Level26
{
    public List<InteractObject> fruitObj = [];

    /// <summary>The hue, in turns, that each fruit kind gives the juice; in the order of <see cref="fruitObj"/>.</summary>
    public List<float> fruitHueValue = [];

    public List<InteractContainer> fruitCont = [];
    public List<SpriteRenderer> fruitPictures = [];
    public List<InteractContainer> otherCont = [];
    public List<SpriteRenderer> otherPictures = [];
    public ContactToCatchObj spoonObj = null!;
    public InteractContainer spoonCont = null!;
    public InteractObject juicerSwitch = null!, juicerObj = null!;
    public Skeleton baseAnimation = null!, juicerAnimation = null!, liqAnimation = null!;
    public SpriteRenderer juicerLiq = null!, cupDyn = null!, iceDyn = null!;
    public List<string> liqSp = [];

    /// <summary>The band under the level and the shape of the level line of each juice kind in the jug.</summary>
    public List<Texture> surSp = [], lineSp = [];

    public float juicerTime = 5;
    public Node sparkleP = null!;

    private readonly List<int> _fruitNums = [0, 0, 0, 0, 0];
    private readonly List<string> _currentObjList = [];
    private float _endHueValue;
    private bool _isStartAnim, _isCupExist;

    private const float PourBack = 0.25f;

    /// <summary>The scale that a strawberry in the jug is drawn at.</summary>
    private const float FruitInJugScale = 0.5f;

    private static readonly string[] Juices = ["LV26_Juice001", "LV26_Juice002", "LV26_Juice003"];
    private static readonly string[] Streams = ["JuiceStream001", "JuiceStream002", "JuiceStream003"];

    /// <summary>The keys in the juicer, in the order they went in.</summary>
    public IReadOnlyList<string> InJuicer => _currentObjList;

    /// <summary>The hue that the last juice of mixed fruit took.</summary>
    public float JuiceHue => _endHueValue;

    private void SetFruitCont()
    {
        for (var i = 0; i < fruitCont.Count; i++)
        {
            var (place, picture) = (fruitCont[i], fruitPictures[i]);
            place.Bind += fruit =>
            {
                Vibrate(LightPulse);
                PlaySound("SFX_Cooking_LV026_Fruit");
                picture.Sprite = Sprites.Get(fruit.Key!);
                picture.Node.Scale = Vec3.All(InJugScale(picture.Sprite));
                picture.Node.Active = true;
                Restock(fruit);
                place.Interactable = false;
                var kind = fruitObj.FindIndex(kind => kind.Key == fruit.Key);
                if (kind >= 0)
                    _fruitNums[kind]++;
                _currentObjList.Add(fruit.Key!);
            };
        }

        otherCont[0].Bind += poured =>
        {
            if (RefusedExtra(poured))
                return;
            otherPictures[0].Node.Active = true;
            otherPictures[0].Node.ScaleTo((1, 1, 1), 0.75f);
            poured.SwitchState(1);
            PlaySound("SFX_Cooking_Common_PourWater");
            Delay(0.75f, () =>
            {
                PlaySound("SFX_Cooking_Common_PourWater_Stop");
                poured.SwitchState(0);
                Restock(poured, PourBack);
                otherCont[0].Interactable = false;
                _currentObjList.Add(poured.Key!);
            });
        };
        otherCont[1].Bind += dropped =>
        {
            if (RefusedExtra(dropped))
                return;
            otherPictures[1].Node.Active = true;
            PlaySound("SFX_Cooking_LV026_Fruit");
            Restock(dropped);
            otherCont[1].Interactable = false;
            _currentObjList.Add(dropped.Key!);
        };
    }

    /// <summary>
    /// The scale of a fruit in the jug: the size there of the first fruit on the shelf, the strawberry, whatever the fruit,
    /// so that a mango or a lemon does not stick out through the glass.
    /// </summary>
    private float InJugScale(Sprite fruit)
    {
        var (strawberry, size) = (Sprites.Get(fruitObj[0].Key!).Size, fruit.Size);
        return MathF.Min(FruitInJugScale, FruitInJugScale * MathF.Max(strawberry.X, strawberry.Y) / MathF.Max(size.X, size.Y));
    }

    /// <summary>Once a juice is made, extras go back where they came from.</summary>
    private bool RefusedExtra(InteractObject extra)
    {
        if (!_isCupExist)
            return false;
        extra.SwitchState(0);
        Restock(extra, PourBack);
        return true;
    }

    /// <summary>Sends a thing back to the shelf, ready to be taken again: the shelf never empties.</summary>
    private static void Restock(InteractObject thing, float time = 0)
    {
        thing.UnBindContainer();
        thing.SpringBack(time);
        thing.Interactable = true;
    }

    private void SetSpoonObj()
    {
        spoonCont.Interactable = false;
        spoonObj.SetEvent((_, _) =>
        {
            spoonObj.SwitchState(1);
            spoonCont.Interactable = true;
        });
        spoonObj.AfterSpringBack += () =>
        {
            spoonObj.SwitchState(0);
            spoonCont.Interactable = false;
        };
        spoonCont.Bind += spoon =>
        {
            if (RefusedExtra(spoon))
                return;
            otherPictures[2].Node.Active = true;
            PlaySound("SFX_Cooking_LV026_Topping");
            Restock(spoon, PourBack);
            spoonCont.Interactable = false;
            spoonCont.Node.Active = false;
            _currentObjList.Add(spoon.Key!);
        };
    }

    private void SetJuicerSwitch() => juicerSwitch.SetClick(() =>
    {
        if (_fruitNums.Sum() != FruitsPerJuice)
        {
            ShowHeart(brokePos, isBroken: true);
            return;
        }

        if (!_isPower || _isStartAnim || _isCupExist)
            return;
        StartJuicing();
    });

    private void StartJuicing()
    {
        juicerSwitch.SwitchState(1);
        baseAnimation.PlayAni(0, "aniStart", true);
        juicerAnimation.PlayAni(0, "aniStart", true);
        _isStartAnim = _isCupExist = true;
        juicerObj.Interactable = false;
        SetHueShift(1);
        liqAnimation.Node.Active = true;
        liqAnimation.Alpha = 0;

        var kind = _stageIndex switch
        {
            2 when SameKeys(_currentObjList, needCupObj2) => 1,
            3 when SameKeys(_currentObjList, needCupObj3) => 2,
            _ => 0,
        };
        cupDyn.Sprite = Sprites.Get(Juices[kind]);
        jugStream.Sprite = Sprites.Get(Streams[kind]);
        iceDyn.Sprite = Sprites.Get(kind == 1 ? "LV26_IceBucket004" : "LV26_IceBucket003");
        juicerLiq.Sprite = Sprites.Get(liqSp[kind]);
        juicerLiq.Material!.Set("_LiquidSurface", surSp[kind]).Set("_LiquidMap", lineSp[kind]);
        liqAnimation.Skin = $"Skin00{kind + 1}";
        if (kind == 0)
            SetHue();
        else
        {
            liqAnimation.Alpha = 1;
            liqAnimation.Node.Active = false;
        }

        SetStageState(2 * kind);

        var liquid = juicerLiq.Material!;
        liquid.Set("_Progress", 0);
        juicerLiq.Node.Active = true;
        Tween.To(() => liquid.GetFloat("_Progress"), value => liquid.Set("_Progress", value), 0.5f, juicerTime)
            .For(juicerLiq.Node);
        foreach (var picture in fruitPictures.Where(picture => picture.Node.Active))
            SetScale(picture.Node, 0, juicerTime, then: () => picture.Node.Active = false);
        foreach (var picture in otherPictures.Take(3).Where(picture => picture.Node.Active))
            SetFade(picture, 0, juicerTime, () =>
            {
                picture.Node.Active = false;
                picture.Alpha = 1;
            });

        sparkleP.Active = true;
        PlaySound("SFX_Cooking_Common_MachineWork");
        this.Vibrate(StrongPulse, juicerTime, 0.1f);
        Delay(juicerTime, EndJuicing);
    }

    private void EndJuicing()
    {
        juicerSwitch.SwitchState(0);
        PlaySound("SFX_Cooking_Common_MachineWork_Stop");
        baseAnimation.PlayEmptyAni();
        juicerAnimation.PlayEmptyAni();
        _isStartAnim = false;
        juicerSwitch.Interactable = false;
        cupCont.Interactable = juicerObj.Interactable = true;
        sparkleP.Active = false;
        var poured = otherPictures[0];
        poured.Node.Scale = (1, 0, 1);
        poured.Node.Active = true;
        poured.Alpha = 1;
    }

    /// <summary>Mixes the hues of the fruits in the juicer, each by its share of the three.</summary>
    private void SetHue()
    {
        _endHueValue = 0;
        for (var i = 0; i < _fruitNums.Count && i < fruitHueValue.Count; i++)
            _endHueValue += _fruitNums[i] / (float)FruitsPerJuice * fruitHueValue[i];
        SetHueShift(_endHueValue);
        liqAnimation.Alpha = 1;
        liqAnimation.Node.Active = false;
    }

    private void SetHueShift(float turns)
    {
        Renderer[] liquids = [cupLiq, juicerLiq, jugStream, cupPictures[0], liqAnimation.Node.Get<RigRenderer>()!];
        foreach (var liquid in liquids)
            liquid.Material!.Set("_HueShift", turns);
    }
}
