using System.Globalization;

namespace Game.Levels;

// Stage 4: each donut is dipped in a glaze, iced with the piping bag and given a topping; the sixth topping ends the level.
public sealed partial class Level23
{
    private const string IcedParticle = "Particles/NonUI/Complete01.template";
    private const string ToppedParticle = "Particles/NonUI/LV1/LV1Explosion.template";

    public List<InteractContainer> syrupBowls = [];
    public List<InteractContainer> dippedContainers = [];
    public PainterController creamBag = null!;
    public List<InteractObject> icingToppings = [];
    public List<InteractContainer> decoContainers = [];
    public List<Node> finalPlacePos = [];

    /// <summary>The serving plate of the finale, in a holder as big as the donuts served on it.</summary>
    public Node servedPlate = null!;

    /// <summary>How big the served plate is drawn in the result, in the popup's pixels to a world unit.</summary>
    private const float MadePixels = 70;

    /// <summary>The topping of this kind that waits on the shelf.</summary>
    public InteractObject? ToppingOnShelf(string key) => stage4.GetAllBelow<InteractObject>()
        .LastOrDefault(topping => topping.Key == key && topping.Interactable && topping.Container is null);

    /// <summary>
    /// Where the icing ring stands under the donut that is being iced: the bag, held by its nozzle, rises above and to the
    /// right of the donut, and would hide a ring there.
    /// </summary>
    private const float IcingRingBelow = 1.4f;

    /// <summary>How far a donut's icing has gone, from 0 to 1; 1 once it is enough.</summary>
    public static float IcingProgress(CanvasPainter painter) =>
        Math.Min(1, painter.GetCurrentProgress() / painter.completeProgress);

    /// <summary>Donuts glazed so far.</summary>
    public int Dipped => cookedDonutsInteractObj.Count(donut => donut.Key != "Donut");

    /// <summary>Toppings on the donuts so far.</summary>
    public int Toppings => _stageIndex == LastStage ? _stepIndex : 0;

    private void WireDecorating()
    {
        foreach (var bowl in syrupBowls)
            bowl.Bind += donut => Glaze(bowl, donut);
        foreach (var place in dippedContainers)
            place.Bind += Ice;
        icingToppings.ForEach(SetDecoEvent);
    }

    private void Glaze(InteractContainer bowl, InteractObject donut)
    {
        donut.Interactable = bowl.Interactable = false;
        donut.InitSaveData();
        var glaze = int.Parse(bowl.Node.Name, CultureInfo.InvariantCulture);
        var skeleton = donut.Node.Children[1].Require<Skeleton>();
        var first = skeleton.Skin![^1] - '0';
        skeleton.Skin = string.Format(CultureInfo.InvariantCulture, "Skin00{0}", glaze + first);
        skeleton.PlayEmpty();
        skeleton.Node.Active = true;
        donut.Node.Children[2].Children[glaze].Active = true;
        donut.Key = donut.Node.Name;
        PlaySound("SFX_Cooking_LV023_Dip");
        skeleton.PlayAni(0, "aniStart", false, () => donut.Interactable = true);
    }

    private void Ice(InteractObject donut)
    {
        donut.Interactable = false;
        foreach (var bowl in syrupBowls.Where(bowl => bowl.AdsorbTrans.Children.Count <= 1))
            bowl.Interactable = true;
        var painter = donut.Node.Find("Painter")!.Require<CanvasPainter>();
        creamBag.SetPainter(painter);
        painter.SetPaintCompleteEvent(() => Iced(donut));
        // A ring by the donut fills as it is iced, while the bag is at it, and is full when the icing is enough.
        GameStepCounting.ShowProgress(donut.Position - new Vec3(0, IcingRingBelow, 0), donut.Node, () => IcingProgress(painter),
            () => creamBag.InteractObj.IsDragged && creamBag.canvasPainters.Contains(painter));
    }

    private void Iced(InteractObject donut)
    {
        ParticleUtil.PlayParticle(IcedParticle, currentStage, true, donut.Position, 1, SortingLayers.Default, 999, true);
        PlaySound("SFX_Cooking_LV023_Iced");
        var place = donut.Node.Find("DecoContainer")!.Require<InteractContainer>();
        place.Interactable = true;
        place.Bind += topping => Topped(donut, topping);
    }

    private void Topped(InteractObject donut, InteractObject topping)
    {
        ParticleUtil.PlayParticle(ToppedParticle, currentStage, true, donut.Position, 1, SortingLayers.Default, 999, true);
        topping.Interactable = false;
        PlaySound("SFX_Cooking_LV023_Topping");
        if (++_stepIndex == Donuts)
            Finale();
    }

    /// <summary>
    /// Wires a topping on the shelf: taking it leaves a copy in its place, and one dropped anywhere but on a donut goes.
    /// </summary>
    public void SetDecoEvent(InteractObject topping)
    {
        var highlight = topping.Node.Children[0].Require<SpriteRenderer>();
        topping.SetTouchEvent(() =>
        {
            var copy = topping.Node.Clone(topping.Node.Parent).Require<InteractObject>();
            (copy.Node.LocalPosition, copy.Node.Scale) = (topping.Node.LocalPosition, topping.Node.Scale);
            SetDecoEvent(copy);
            highlight.Color = Color.White;
        }, () =>
        {
            highlight.Color = Color.Clear;
            topping.Interactable = false;
        });
        topping.AfterSpringBack += topping.Node.Destroy;
    }

    /// <summary>Called by the track "Final": the donuts go onto the serving plate.</summary>
    public void SetPos()
    {
        dustParticle.Active = true;
        // The result shows the plate as it is served: each donut with the glaze, the icing and the topping that it was given.
        var scale = MathF.Abs(servedPlate.WorldScale.X);
        var made = Node.Child("MadeDonuts").Add(new MadeDish { pixelsPerUnit = MadePixels }).With(servedPlate, Vec2.Zero);
        for (var i = 0; i < dippedContainers.Count; i++)
        {
            if (dippedContainers[i].InteractObj is not { } donut)
                continue;
            donut.Node.SetParent(finalPlacePos[i]);
            (donut.Node.LocalPosition, donut.Node.Scale) = (Vec3.Zero, Vec3.One);
            made.With(donut.Node, (donut.Node.XY - servedPlate.XY) / scale);
        }
    }
}
