namespace Game.Levels;

// Stage 2, on the cold plate: scoops, fruit chunks, milk, sauce and cheese; mixing, cutting the strips, and scraping them
// into rolls.
public sealed partial class Level22
{
    private const float ShovelBelowRoll = 1, LimitPosY = -0.4f, SpreadStart = 0.16f, SpreadEnd = 1.4f;

    public static readonly string[] ChunkKeys =
        ["LV22_BlueberryChunk", "LV22_AvocadoChunk", "LV22_MangoChunk", "LV22_WatermelonChunk"];

    public InteractContainer fruitContainer = null!;
    public List<InteractObject> ingredients = [];
    public List<Skeleton> iceCream = [];
    public int aniIndex;
    public Material fadeMat = new();
    public InteractObject milkBottle = null!;
    public InteractContainer milkContainer = null!;
    public Node milkMask = null!;
    public InteractObject cheeseBottle = null!, sauceBottle = null!;
    public InteractContainer cheeseContainer = null!, sauceContainer = null!;
    public SpriteRenderer cheeseRenderer = null!, sauceRenderer = null!;
    public Skeleton cheeseAni = null!, sauceAni = null!;
    public float mixingTime = 3;

    public Shovel shovel = null!;
    public List<DynamicTextureHolder> cutIceCreamHolder = [];
    public List<IceCreamRoll> iceCreamRoll = [];
    public IceCreamRoll iceCreamRollAll = null!;
    public List<Node> dashLines = [];
    public Node trail = null!;
    private readonly List<Collider> _onBlade = [];

    // What is being made for the customer at the counter.
    public int customerIndex;
    public IceCreamConfig tempConfig;
    public int fruitIndex1, fruitIndex2;
    public int finalIndex;
    public float mixing;
    public Color color = Color.White;
    public int rollingIndex;
    public bool isRolling;

    /// <summary>Whether the milk is on the plate and the mix is yet to be done.</summary>
    public bool IsMixing => milkMask.Active && (fruitIndex1 != 0 || fruitIndex2 != 0);

    /// <summary>Whether the mix is done and the strips are yet to be cut.</summary>
    public bool IsReadyToCut => milkMask.Active && fruitIndex1 == 0 && fruitIndex2 == 0 && finalIndex >= 1;

    /// <summary>Whether the strips are cut and some are yet to be rolled.</summary>
    public bool IsScraping => milkMask.Active && finalIndex == 0 && rollingIndex < Rolls && shovel.Interactable;

    /// <summary>The scene's scoops call this, one after another.</summary>
    public void PlayIceCreamAni()
    {
        if (aniIndex < iceCream.Count)
            iceCream[aniIndex].Play("aniPlay");
        aniIndex++;
    }

    /// <summary>The scene calls this once the strips are cut: the scraper is free again.</summary>
    public void CutIceCreamFinish()
    {
        shovel.Interactable = true;
        shovel.SpringBack(canInterrupt: true);
        trail.Active = false;
    }

    private void WirePlate()
    {
        foreach (var ingredient in ingredients)
        {
            ingredient.SetDragEvent(() => ingredient.SwitchState(1));
            ingredient.AfterSpringBack = () => ingredient.SwitchState(0);
        }

        fruitContainer.Bind += OnChunk;
        milkContainer.Bind += _ => PourMilk();
        sauceContainer.Bind += bottle => Pour(bottle, sauceContainer, sauceRenderer, sauceAni, () => tempConfig.SauceIndex = 1);
        cheeseContainer.Bind += bottle =>
            Pour(bottle, cheeseContainer, cheeseRenderer, cheeseAni, () => tempConfig.CheeseIndex = 1);
        shovel.SetDragEvent(onDrag: OnShovelDrag);
        shovel.whileHeld = OnShovelHeld;
    }

    /// <summary>Clears the plate for the customer at the counter, and withdraws what was reported of their ice cream.</summary>
    private void ResetPlate()
    {
        tempConfig.Reset();
        color = color.WithAlpha(1);
        fadeMat.Color = color;
        foreach (var layer in new[] { sauceRenderer, cheeseRenderer })
        {
            layer.Node.Active = false;
            layer.Alpha = 0;
        }

        iceCream.ForEach(scoop => scoop.Color = color);
        milkMask.Active = false;
        milkMask.Scale = Vec3.All(SpreadStart);
        milkContainer.Interactable = sauceContainer.Interactable = cheeseContainer.Interactable = false;
        rollingIndex = 0;
        foreach (var child in fruitContainer.Node.Children)
            child.Active = false;
        foreach (var roll in iceCreamRoll)
        {
            roll.SwitchState(0);
            roll.Node.Active = false;
        }

        for (var i = 0; i < cutIceCreamHolder.Count; i++)
            cutIceCreamHolder[i].Node.Scale = (i < 3 ? 1.01f : 0.99f, 1, 1);
        aniIndex = 0;
        sequencer.PlayTrack("IceCreamScoop", () => fruitContainer.Interactable = true);
        for (var step = 1; step <= 3; step++)
            ResetStage(customerIndex * 3 + step);
    }

    private void OnChunk(InteractObject chunk)
    {
        chunk.UnBindContainer();
        chunk.SpringBack(canInterrupt: true);
        chunk.Interactable = true;
        if (fruitIndex1 > 0 && fruitIndex2 > 0)
            return;
        var kind = Array.IndexOf(ChunkKeys, chunk.Key) + 1;
        if (kind == 0)
            return;
        if (fruitIndex1 == 0)
            fruitIndex1 = kind;
        else if (kind == fruitIndex1)
            return;
        else
            fruitIndex2 = kind;

        Vibrate(1);
        var onPlate = fruitContainer.Node.Children[kind - 1];
        onPlate.Active = true;
        InteractUtil.QBounce(chunk, trans: onPlate);
        finalIndex = IceCreamConfig.Mix(fruitIndex1, fruitIndex2);
        cutIceCreamHolder.ForEach(strip => strip.spriteName = $"LV22_CutIceCream{finalIndex:D3}");
        tempConfig.FruitIndex = finalIndex;
        milkContainer.Interactable = sauceContainer.Interactable = cheeseContainer.Interactable = true;
    }

    private void PourMilk()
    {
        fruitContainer.Interactable = milkContainer.Interactable = false;
        milkMask.Active = true;
        milkMask.ScaleTo(1, 0.25f);
    }

    private static void Pour(InteractObject bottle, InteractContainer place, SpriteRenderer layer, Skeleton pouring,
        Action added)
    {
        place.Interactable = false;
        layer.Node.Active = true;
        layer.FadeTo(1, 1).Eased(Ease.Linear).Then(() => InteractUtil.QBounce(bottle, trans: layer.Node));
        added();
        pouring.Play("aniPlay").Then(() =>
        {
            pouring.PlayEmpty();
            bottle.UnBindContainer();
            bottle.SpringBack(canInterrupt: true);
            bottle.Interactable = true;
        });
    }

    // Mixing is rubbing, so it goes on only while the finger moves. Cutting and rolling start wherever the scraper
    // comes onto the plate: it trails the finger, and may get there only after the finger has come to rest.
    private void OnShovelDrag()
    {
        if (!milkMask.Active)
            return;
        if (isRolling)
            PlaySound("SFX_Cooking_LV022_FriedIcecream");
        else if (IsMixing && ShovelOnPlate())
            Mix();
    }

    private void OnShovelHeld()
    {
        if (!milkMask.Active || isRolling || IsMixing || !ShovelOnPlate())
            return;
        if (finalIndex >= 1)
            CutStrips();
        else
            StartRolling();
    }

    private bool ShovelOnPlate()
    {
        foreach (var touched in Shapes.Overlapping(shovel.triggerCollider, _onBlade))
            if (touched.Node == fruitContainer.Node)
                return true;
        return false;
    }

    private void Mix()
    {
        mixing += Clock.Delta;
        // The scoops and the fruit melt into the spread at the pace of the mix, so they are gone only when it counts done.
        var done = Math.Clamp(mixing / mixingTime, 0, 1);
        color = color.WithAlpha(1 - done);
        fadeMat.Color = color;
        iceCream.ForEach(scoop => scoop.Color = color);
        if (mixing >= mixingTime)
        {
            mixing = 0;
            fruitIndex1 = fruitIndex2 = 0;
            InteractUtil.InterruptEvent(shovel, executeUp: true);
            iceCreamRoll.ForEach(roll => roll.InitHolder(finalIndex));
            iceCreamRollAll.InitHolder(finalIndex);
            dashLines.ForEach(line => line.Active = true);
            iceCream.ForEach(scoop => scoop.PlayEmpty());
            SetStageState(customerIndex * 3 + 1);
        }

        PlaySound("SFX_Cooking_LV022_FriedIcecream");
        sauceContainer.Interactable = cheeseContainer.Interactable = false;
        milkMask.Scale = Vec3.One + (Vec3.All(SpreadEnd) - Vec3.One) * done;
    }

    private void CutStrips()
    {
        finalIndex = 0;
        InteractUtil.InterruptEvent(shovel);
        shovel.Interactable = false;
        trail.SetParent(shovel.triggerCollider.Node);
        trail.LocalPosition = Vec3.Zero;
        trail.Active = true;
        sequencer.PlayTrack("CutIceCream");
    }

    private void StartRolling()
    {
        if (rollingIndex >= Rolls)
            return;
        isRolling = true;
        InteractUtil.InterruptEvent(shovel);
        shovel.GoBack = false;
        shovel.Interactable = false;
        SetIngredients(false);
        var roll = iceCreamRoll[rollingIndex];
        shovel.Node.MoveTo(roll.Node.Position - (0, ShovelBelowRoll, 0), 0.25f).Then(() =>
        {
            roll.Node.Active = true;
            shovel.Order = 15;
            shovel.Interactable = true;
            shovel.SetLimitPosY(LimitPosY, roll, cutIceCreamHolder[rollingIndex].Node, Rolled);
        });
    }

    private void Rolled()
    {
        isRolling = false;
        rollingIndex++;
        Vibrate(1);
        if (rollingIndex <= Rolls - 1)
            return;
        SetIngredients(true);
        milkMask.Active = false;
        iceCreamRollAll.Interactable = true;
        SetStageState(customerIndex * 3 + 2);
    }

    /// <summary>The chunks, the toppings and the three bottles, which wait while a strip is rolled.</summary>
    private void SetIngredients(bool on)
    {
        foreach (var thing in ingredients.Concat([milkBottle, cheeseBottle, sauceBottle]))
            thing.Interactable = on;
    }
}
