using System.Collections;

namespace Game.Levels;

// Stage 3: cut the chicken, scoop three aromatics onto it, season it and stir by holding; set out four garlic cloves; then
// scoop four spices, add four seasonings and stir the sauce with chopsticks.
public sealed partial class Level12
{
    private const float ScoopTurnTime = 0.25f, ScoopDropWait = 0.2f, GrowTime = 0.5f, IntoBowlWait = 0.75f;
    private const int FirstScoops = 3, SecondScoops = 4, Garlics = 4;

    // The blue bowl's pour into the glass bowl: seconds to get there and tip, seconds of pouring, its tilt, and where it
    // is held from the glass bowl's middle.
    private const float PourMove = 0.4f, PourTime = 0.8f, PourTilt = 70;
    private static readonly Vec2 PourFrom = (1.6f, 1.5f);

    public List<Node> stage3Step = [];

    // Cutting.
    public CutStep cutChicken = null!;
    public KnifeController knife = null!;
    public InteractContainer plate001 = null!, bowl002 = null!;

    // The first pass.
    public ContactToCatchObj spoon1 = null!;
    public List<Node> dryDishes = [];
    public List<InteractObject> cookingDishes = [];
    public List<Node> cookingPictures = [];
    public InteractContainer bowl003 = null!;
    public InteractObject spoon2 = null!, animEventObj = null!;
    public Skeleton spoonAnim = null!;
    public Node stirVegetables2002 = null!, finPicture = null!, stage3HeartPos2 = null!;

    // The hold-to-stir bar.
    public Node progressUI = null!;
    public Picture progressBar = null!;

    // Garlic.
    public List<InteractObject> garlics = [];
    public KnifeController knife2 = null!;
    public List<InteractContainer> garlicsPlate = [];
    public Node stage3HeartPos = null!, garlicSparkles = null!;

    // The second pass.
    public ContactToCatchObj spoon3 = null!;
    public List<Node> dryDishes2 = [];
    public List<Node> cookingPictures2 = [];
    public InteractContainer bowl004 = null!, bowl005 = null!;

    /// <summary>The blue bowl's sauce in the glass bowl, under the spices, once it has been poured there.</summary>
    public Node sauceOverSpices = null!;
    public List<InteractObject> cookingDishes2 = [];
    public List<Node> cookingPictures3 = [];
    public InteractObject chopsticks = null!, animEventObj2 = null!;
    public Skeleton spoonAnim2 = null!;
    public Node stirVegetables002 = null!, finPicture2 = null!, stage3HeartPos3 = null!;

    /// <summary>
    /// [0] spoon1's reach once it has touched a dish, [1] how near bowl002 it must be let go, and [2] and [3] the same for
    /// spoon3 and bowl004. The release distances are measured in depth too, where a held spoon stands well forward.
    /// </summary>
    public List<float> spoonNeedDis = [1.2f, 2.6f, 1.2f, 2.6f];

    /// <summary>Scoops taken in this pass.</summary>
    private int _meatState;

    /// <summary>Whether the spoon holds a scoop.</summary>
    private bool _isGet;

    /// <summary>The picture of what the spoon carries.</summary>
    private Node? _tempGo;

    public bool SpoonIsLoaded => _isGet;
    public int Scoops => _meatState;

    private string FillTweenId => $"{progressBar.Id}:FillAmount";

    private IEnumerator Stage3Start()
    {
        SetStageState(1);
        stage2.Active = false;
        stage3.Active = true;
        BlockInteract(false);
        yield return Stage3Step1Start();
        yield return Stage3Step2Start();
        yield return Stage3Step3Start();
        yield return Stage3Step4Start();
    }

    private IEnumerator Stage3Step1Start()
    {
        plate001.Interactable = bowl002.Interactable = bowl003.Interactable = false;
        plate001.BindingFailed += _ => Penalise(1);
        bowl002.BindingFailed += _ => Penalise(1);
        var cut = false;
        cutChicken.CutFinish += _ =>
        {
            cut = true;
            bowl002.Interactable = true;
            knife.AfterSpringBack += () =>
            {
                knife.Interactable = false;
                knife.Node.SetParent(stage3Step[0]);
            };
            EffectUtil.Vibrate(this, 1, 0, 0.1f);
        };
        yield return Wait.Until(() => cut);

        yield return bowl002;
        var chicken = bowl002.InteractObj!;
        chicken.Interactable = bowl002.Interactable = false;
        yield return Wait.Seconds(IntoBowlWait);
        chicken.UnBindContainer();
        chicken.Node.SetParent(cookingPictures[3].Parent);
        AddStep();

        bowl002.Node.SetParent(stage3);
        yield return StageMove(stage3Step[1], stage3Step[0], bowl002.Node);
    }

    private IEnumerator Stage3Step2Start()
    {
        SetStageState(2);
        bowl002.Node.SetParent(stage3Step[1]);
        stage3Step[0].Active = false;
        cookingDishes.ForEach(dish => dish.InitSaveData());
        bowl003.BindingFailed += _ => Penalise(2);
        SetSpoon1StrainerEvent();
        yield return Wait.Until(() => _stepIndex == 2);

        yield return SetCookingDishes(bowl003, cookingDishes, cookingPictures, stage3Step[1], until: 5);

        bowl003.AddKey(spoon2.Key!);
        bowl003.Interactable = true;
        yield return Wait.Until(() => bowl003.InteractObj == spoon2);
        spoon2.Interactable = false;
        // The stir draws its own spoon going round the bowl; the one let go there waits unseen.
        spoon2.Node.Active = false;
        yield return PourChickenIntoMarinade();
        finPicture.Active = false;
        yield return PlayAnim(spoonAnim, animEventObj, "aniPlay", stirVegetables2002);
        spoon2.Node.Active = true;
        finPicture.Active = true;
        cookingPictures[0].Parent!.Active = false;
        cookingPictures[3].Parent!.Active = false;
        bowl003.UnBindObj();
        spoon2.SpringBack();
        Praise(stage3HeartPos2);
        EffectUtil.Vibrate(this, 1, 0, 0.1f);
        yield return Wait.Seconds(HeartWait);
        AddStep();

        spoon1.Node.SetParent(stage3Step[1]);
        yield return StageMove(stage3Step[2], stage3Step[1]);
    }

    private IEnumerator Stage3Step3Start()
    {
        SetStageState(4);
        garlics.ForEach(garlic => garlic.InitSaveData());
        knife2.InitSaveData();
        foreach (var plate in garlicsPlate)
            plate.Bind += garlic => garlic.Interactable = false;
        // Each clove is counted once, on whichever plate it lands.
        yield return Wait.Until(() => garlicsPlate.Sum(plate => plate.TakenCount) >= Garlics);
        _stepIndex += Garlics;
        BlockInteract(true);
        knife2.Interactable = false;
        knife2.Node.SetParent(stage3Step[2]);
        // The plate full, the reward rises from the cloves themselves once the last one lies in its place.
        yield return Wait.Until(() => garlics.All(clove => clove.Container is { } spot
            && Vec2.Distance(clove.Node.XY, spot.AdsorbTrans.XY) < 0.05f));
        garlicSparkles.Active = true;
        Praise(stage3HeartPos);
        yield return Wait.Seconds(HeartWait);
        yield return StageMove(stage3Step[3], stage3Step[2]);
    }

    private IEnumerator Stage3Step4Start()
    {
        SetStageState(5);
        BlockInteract(false);
        spoon3.InitSaveData();
        bowl004.Interactable = bowl005.Interactable = false;
        bowl005.BindingFailed += _ => Penalise(2);
        chopsticks.InitSaveData();
        cookingDishes2.ForEach(dish => dish.InitSaveData());
        SetSpoon3StrainerEvent();
        yield return Wait.Until(() => _stepIndex == 11);

        yield return SetCookingDishes(bowl005, cookingDishes2, cookingPictures3, stage3Step[3], until: 15);
        yield return PourSauceOverSpices();

        bowl004.Interactable = true;
        yield return Wait.Until(() => bowl004.InteractObj == chopsticks);
        chopsticks.Interactable = false;
        bowl004.Node.Active = false;
        chopsticks.Node.Active = false;
        yield return PlayAnim(spoonAnim2, animEventObj2, "aniPlay", stirVegetables002);
        chopsticks.Node.Active = true;
        finPicture2.Active = true;
        bowl004.Node.Active = true;
        cookingPictures2[0].Parent!.Active = false;
        bowl004.UnBindObj();
        chopsticks.SpringBack();
        stirVegetables002.Active = false;
        Praise(stage3HeartPos3);
        EffectUtil.Vibrate(this, 1, 0, 0.1f);
        yield return Wait.Seconds(HeartWait);
        AddStep();
    }

    /// <summary>
    /// The blue bowl tips its sauce over the spices in the glass bowl and goes back to its place empty, so that the
    /// chopsticks stir both together and the blue bowl shows what is left in it: nothing.
    /// </summary>
    private IEnumerator PourSauceOverSpices() => TipInto(bowl005.Node, bowl004.Node, () =>
    {
        foreach (var pool in cookingPictures3)
            pool.ScaleTo(0, PourTime).Eased(Ease.InSine);
        return sauceOverSpices.ScaleTo(1, PourTime).Eased(Ease.OutSine);
    });

    /// <summary>
    /// The glass bowl tips the chicken and its aromatics into the marinade in the blue bowl, where the chicken then lies
    /// for the stir, and goes back to its place empty.
    /// </summary>
    private IEnumerator PourChickenIntoMarinade()
    {
        var (inGlass, marinated) = (cookingPictures[3].Parent!, finPicture);
        marinated.Scale = Vec3.Zero;
        marinated.Active = true;
        return TipInto(bowl002.Node, bowl003.Node, () =>
        {
            inGlass.ScaleTo(0, PourTime).Eased(Ease.InSine);
            return marinated.ScaleTo(1, PourTime).Eased(Ease.OutBack);
        });
    }

    /// <summary>
    /// A bowl comes over another from its side, or from the right when it stands in line with it, tips towards it while
    /// <paramref name="pour"/> moves the food across, and goes back to its place.
    /// </summary>
    private IEnumerator TipInto(Node bowl, Node into, Func<Tween> pour)
    {
        var (home, homeAngle) = (bowl.LocalPosition, bowl.LocalAngle);
        var side = home.X < into.LocalPosition.X ? -1 : 1;
        var over = into.LocalPosition + new Vec3(side * PourFrom.X, PourFrom.Y, 0);
        bowl.MoveLocalTo(over, PourMove).Eased(Ease.InOutSine);
        yield return bowl.RotateLocalTo(side * PourTilt, PourMove);
        PlaySound("SFX_Cooking_Common_PourWater");
        yield return pour();
        bowl.MoveLocalTo(home, PourMove).Eased(Ease.InOutSine);
        yield return bowl.RotateLocalTo(homeAngle, PourMove);
    }

    private void SetSpoon1StrainerEvent()
    {
        spoon1.InitSaveData();
        spoon2.InitSaveData();
        spoon1.SetEvent((spoon, dish) => Scoop(spoon, dish, spoonNeedDis[0], FirstScoops, dryDishes,
            [cookingPictures[3], cookingPictures[4], cookingPictures[5]]));
        SpoonOnUpEvent(spoon1, bowl002.Node, FirstScoops, TipOver, spoonNeedDis[1]);
    }

    private void SetSpoon3StrainerEvent()
    {
        spoon3.InitSaveData();
        (_isGet, _meatState) = (false, 0);
        spoon3.SetEvent((spoon, dish) => Scoop(spoon, dish, spoonNeedDis[2], SecondScoops, dryDishes2, cookingPictures2));
        SpoonOnUpEvent(spoon3, bowl004.Node, SecondScoops, TipOver, spoonNeedDis[3]);
    }

    /// <summary>Takes one scoop from a dish, when the spoon is empty; each dish gives once.</summary>
    private void Scoop(ContactToCatchObj spoon, Node dish, float reach, int most, List<Node> dishes, List<Node> pictures)
    {
        spoon.SetDistance(reach);
        if (_meatState >= most || _isGet)
            return;
        var index = dishes.IndexOf(dish);
        if (index < 0 || NearerDish(spoon, dish, reach) is not null)
            return;
        spoon.SwitchState(Math.Min(index + 1, 3));
        _tempGo = pictures[index];
        _isGet = true;
        spoon.RemoveContactObj(dish);
        dish.Find("Contents")?.Active = false;
        _meatState++;
        PlaySound("SFX_Cooking_LV012_Scoop");
    }

    /// <summary>A full dish in reach that lies nearer the spoon than this one: a spoon let go between two takes from the
    /// one that it is over.</summary>
    private static Node? NearerDish(ContactToCatchObj spoon, Node dish, float reach)
    {
        var tip = spoon.checkPoint.XY;
        var distance = Vec2.Distance(tip, dish.XY);
        return spoon.contactObjects.Find(other => other != dish && Vec2.Distance(tip, other.XY) is var near
            && near <= reach && near < distance);
    }

    /// <summary>Where a spoon tips its scoop, from the middle of the bowl.</summary>
    private static readonly Vec2 TipOver = (0.9f, 1.2f);

    /// <summary>Lets a loaded spoon tip its scoop into the bowl when it is let go near it.</summary>
    private void SpoonOnUpEvent(ContactToCatchObj spoon, Node target, int endStep, Vec2 over, float needDis)
    {
        spoon.SetTouchEvent(null, () =>
        {
            if (Vec3.Distance(spoon.Position, target.Position) > needDis || !_isGet || _tempGo is not { } picture)
                return;
            spoon.TakeFromFinger();
            spoon.Interactable = false;
            spoon.GoBack = false;
            spoon.Position = new Vec3(target.XY.X + over.X, target.XY.Y + over.Y, spoon.Position.Z);
            // The spoon can be taken for the next scoop as soon as it has tipped this one out, wherever it is on its quick
            // way home, and it is home before a player's next drag; only the last scoop keeps it until the pass is counted.
            var last = _meatState >= endStep;
            spoon.Node.RotateLocalTo(45, ScoopTurnTime).Then(() =>
            {
                spoon.SpringBack(canInterrupt: true);
                if (!last)
                    (spoon.Interactable, spoon.GoBack) = (true, true);
            });
            if (picture == cookingPictures[5] || picture == cookingPictures2[2])
                ParticleUtil.PlayParticle("Particles/NonUI/SprinkleFlour.template", picture, false, picture.Position, 1,
                    SortingLayers.Default, 20);
            Delay(ScoopDropWait, () =>
            {
                spoon.SwitchState(0);
                _isGet = false;
                ToFront(picture);
                ScaleOf(picture, 1, GrowTime, () =>
                {
                    if (!last)
                        return;
                    (spoon.Interactable, spoon.GoBack) = (true, true);
                    AddStep();
                    spoon.ClearTouch();
                });
                PlaySound("SFX_Cooking_LV012_Plop");
            });
        });
    }

    /// <summary>Draws a picture over the others beside it.</summary>
    private static void ToFront(Node picture)
    {
        var home = picture.Parent!;
        picture.SetParent(home.Parent);
        picture.SetParent(home);
    }

    /// <summary>Opens a bowl to the seasoning dishes, which tip their contents in and go home empty.</summary>
    private IEnumerator SetCookingDishes(InteractContainer bowl, List<InteractObject> dishes, List<Node> pictures, Node parent,
        int until)
    {
        if (_stepIndex <= 10)
            SetStageState(3);
        bowl.Interactable = true;
        bowl.Bind += dish =>
        {
            var index = dishes.FindIndex(each => each.Key == dish.Key);
            if (index < 0 || index >= dishes.Count)
                return;
            dish.Interactable = false;
            var picture = pictures[index];
            ToFront(picture);
            ScaleOf(picture, 1, GrowTime);
            FadeOf(dish.Node.Find("Contents")!, 0, GrowTime);
            PlaySound("SFX_Cooking_Common_PourWater");
            Delay(1, () =>
            {
                dish.UnBindContainer();
                dish.SpringBack(canInterrupt: true);
                dish.SwitchState(0);
                dish.Node.SetParent(parent);
                AddStep();
            });
        };
        yield return Wait.Until(() => _stepIndex >= until);
        bowl.Bind = null;
        bowl.Interactable = false;
    }

    /// <summary>
    /// Stirs while the hold area is pressed: the bar fills over the stir's length and the stir plays; letting go holds
    /// both where they are, and the next press goes on from there.
    /// </summary>
    private IEnumerator PlayAnim(Skeleton anim, InteractObject interactObj, string animName, Node shownWhileHeld)
    {
        anim.Node.Active = true;
        var total = anim.DurationOf(animName);
        var done = false;
        interactObj.Node.Active = interactObj.Interactable = true;
        progressUI.Active = true;
        interactObj.SetTouchEvent(() =>
        {
            shownWhileHeld.Active = true;
            anim.Speed = 1;
            PlaySound("SFX_Cooking_Common_SolidStir");
            progressBar.FillTo(1, (1 - progressBar.FillAmount) * total).Eased(Ease.Linear).WithId(FillTweenId)
                .WhenUpdated(() => Vibrate(1)).Then(() => done = true);
        }, () =>
        {
            shownWhileHeld.Active = false;
            anim.Speed = 0;
            Tween.Kill(FillTweenId);
        });
        yield return Wait.Until(() => done);
        anim.Node.Active = false;
        interactObj.Interactable = interactObj.Node.Active = false;
        progressBar.FillAmount = 0;
        interactObj.ClearTouch();
        progressUI.Active = false;
        shownWhileHeld.Active = false;
    }
}
