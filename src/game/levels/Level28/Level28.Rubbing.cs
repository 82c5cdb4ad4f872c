/*
 * Takes the tea through five steps: one for each of the three bunches put in the pan, one when the
 * rubbed tea lands on the tray and one when the tray is carried off. The last bunch calls CookTea,
 * and from then on each paddle contact goes to OnPieceTouched, which pushes the piece and lets
 * RubByTravel add progress. That progress is kept in the alpha of beansCookedMat and read back
 * through Rubbed. Once it is full, the next contact calls FinishRubbing, which opens the tray for
 * AirTea.
 */
using System.Collections;

namespace Game.Levels;

// Stage 3: the three bunches go into the hot pan, the paddle rubs the tea until it is done, the tea is aired on the tray,
// and the tray is carried on to the mill.
public sealed partial class Level28
{
    private const float PushTime = 0.5f, LongestPush = 2, LongestBounce = 1;

    /// <summary>Where the rubbing meter slides to, along its holder.</summary>
    public const float RubMeterX = -3;

    public Node timeCounter2 = null!;
    public InteractContainer teaPanCont = null!, teaPlantCont = null!;
    public InteractObject teaPlantDrag = null!, teaPotFinObj = null!;
    public Skeleton windAnim2 = null!;
    public Node teaPlantTrs = null!, tea28 = null!, teaP = null!;
    public ContactToCatchObj shovel = null!;
    public Material beansCookedMat = null!;
    public Collider potCollider2d = null!;

    /// <summary>The share of the rubbing gained for each world unit that the paddle travels in the pan.</summary>
    public float cookBeansRate = 0.05f;

    public float teaPDelay = 0.5f;

    /// <summary>
    /// Vec3.Zero means that there is no earlier contact to measure from.
    /// </summary>
    private Vec3 _lastShovelPosition;
    /// <summary>
    /// True while a piece is free to be pushed, false while it is still moving from the last push.
    /// </summary>
    private readonly Dictionary<Node, bool> _beanState = [];
    /// <summary>
    /// Set by FinishRubbing, one contact after Rubbed reaches 1, so the two can differ for a
    /// moment.
    /// </summary>
    private bool _rubbed;

    /// <summary>From 0 for fresh tea in the pan to 1 for rubbed tea.</summary>
    public float Rubbed => beansCookedMat.Color.A;

    public bool IsRubbing => tea28.Active && !_rubbed;

    public bool IsAiring { get; private set; }

    private IEnumerator Rubbing()
    {
        SetStageState(2);
        shovel.InitSaveData();
        shovel.Interactable = false;
        teaPlantDrag.Interactable = false;
        foreach (var bunch in threeTeas)
        {
            bunch.InitSaveData();
            bunch.Interactable = true;
        }

        teaPanCont.Bind += IntoPan;
        teaPlantCont.Bind += _ => AirTea();
        teaPlantDrag.InitSaveData();
        teaPlantDrag.Bind += _ =>
        {
            teaPlantDrag.ClearDragEvent();
            AddStep();
        };
        yield return Step(5);
    }

    private void IntoPan(InteractObject bunch)
    {
        bunch.UnBindContainer();
        bunch.Node.SetParent(teaPanCont.AdsorbTrans, keepWorld: true);
        AddStep();
        // The comparison works because nothing but bunches has added a step so far; the third one
        // starts the cooking.
        if (_stepIndex != Bunches)
            return;
        SetScale(baskets, 0, ShortWait, then: basketsDrag.UnBindContainer);
        timeCounter2.Active = true;
        timeCounter2.MoveLocalXTo(RubMeterX, ShortWait);
        CookTea();
        teaPanCont.Node.Active = false;
    }

    private void CookTea()
    {
        teaP.Active = false;
        Delay(teaPDelay, () => teaP.Active = true);
        tea28.Active = true;
        // The alpha is the progress itself, so any left in the material would count as rubbing
        // already done.
        beansCookedMat.Color = Color.White.WithAlpha(0);
        // Each contact piece needs an entry, because OnPieceTouched looks it up without checking
        // that it is there.
        foreach (var piece in shovel.contactObjects)
            _beanState[piece] = true;
        shovel.Interactable = true;
        shovel.SetEvent((_, piece) => OnPieceTouched(piece));
    }

    private void OnPieceTouched(Node piece)
    {
        if (_rubbed)
            return;
        // Tested before the piece's own state, so that even a piece still on the move can end the
        // rubbing.
        if (Rubbed >= 1)
        {
            FinishRubbing();
            return;
        }

        if (!_beanState[piece])
            return;
        _beanState[piece] = false;
        var away = piece.Position - shovel.checkPoint.Position;
        // A piece right under the check point has no direction to go in. It then stays in place,
        // but is still busy for PushTime.
        var direction = away.Length <= 0.00001f ? Vec2.Zero : away.XY.Normalized;
        var target = piece.XY + direction * Rng.Range(0f, LongestPush);
        piece.RotateTo((0, 0, Rng.Range(0, 180)), PushTime);
        // Only a push that ends inside the pan adds to the rubbing; one that would cross the rim
        // just moves the piece.
        if (potCollider2d.Contains(target))
        {
            piece.MoveTo(target.WithZ(piece.Position.Z), PushTime).Eased(Ease.OutQuart).Then(() => _beanState[piece] = true);
            RubByTravel();
            return;
        }

        // Pushed over the rim, a piece stops there and rolls back in a little.
        var rim = potCollider2d.ClosestPoint(target);
        // Points from the target back into the pan. With the rim at x = 3 and the target at 4.5 it
        // is -1.5, so a bounce of 0.4 leaves the piece at 2.6.
        var back = rim - target;
        var inward = back.Length <= 0.00001f ? Vec2.Zero : back.Normalized;
        var rest = rim + inward * Rng.Range(0f, LongestBounce);
        // The piece is free again only after both moves, 0.5 + 0.2 seconds.
        Tween.Sequence()
            .Append(piece.MoveTo(rim.WithZ(piece.Position.Z), PushTime).Eased(Ease.OutQuart))
            .Append(piece.MoveTo(rest.WithZ(piece.Position.Z), 0.2f).Eased(Ease.OutQuart))
            .Then(() => _beanState[piece] = true);
    }

    /// <summary>Counts the paddle's travel since its last counted contact, only while its blade is in the pan.</summary>
    private void RubByTravel()
    {
        if (potCollider2d.Contains(shovel.checkPoint.XY))
        {
            // The first contact after a start or a lift only records where the paddle is. Measured
            // from zero, it would gain a distance that was never rubbed.
            if (_lastShovelPosition.LengthSquared >= 1e-10f)
            {
                // At the default rate 2 units of travel gain 0.1, so the tea takes 20 units in
                // all.
                var gained = Vec3.Distance(_lastShovelPosition, shovel.Position) * cookBeansRate;
                beansCookedMat.Color = beansCookedMat.Color.WithAlpha(MathF.Min(1, Rubbed + gained));
                var bar = timeCounter2.Children[0];
                // The bar adds the same gain to its own width and is capped at full size.
                bar.Scale = bar.Scale.X + gained > 1 ? Vec3.One : bar.Scale with { X = bar.Scale.X + gained };
            }

            _lastShovelPosition = shovel.Position;
        }
        else
            _lastShovelPosition = Vec3.Zero;

        Pulse();
        PlaySound("SFX_Cooking_LV028_TeaFriction");
    }

    private void FinishRubbing()
    {
        // Set first, so that later contacts return at once and the finish runs only once.
        _rubbed = true;
        shovel.ClearDragEvent();
        shovel.ClearContactObj();
        teaPotFinObj.Node.Active = true;
        teaPotFinObj.Interactable = true;
        teaPotFinObj.InitSaveData();
        potCollider2d.Node.Active = false;
        Pulse();
        tea28.Active = teaP.Active = false;
        // Its work done, the meter slides back out the way it came.
        timeCounter2.MoveLocalXTo(0, ShortWait).Then(() => timeCounter2.Active = false);
        // The finished tea starts transparent and fades in as the loose pieces vanish.
        var done = teaPotFinObj.StateObjs[0].Require<SpriteRenderer>();
        done.Alpha = 0;
        done.FadeTo(1, ShortWait);
        PlaySound("SFX_Cooking_LV028_TeaDone");
        SetStageState(3);
        teaPlantCont.Interactable = true;
    }

    private void AirTea()
    {
        teaPlantCont.Interactable = false;
        // Counted as the airing starts. The last step comes from teaPlantDrag, which stays locked
        // until the DryTime count is over, so the stage can't end early.
        AddStep();
        windAnim2.Node.Active = true;
        windAnim2.Play("aniPlay", loop: true);
        IsAiring = true;
        PlaySound("SFX_Cooking_LV028_BlowDry");
        GameStepCounting.ShowCounting(teaPlantCont.Node.Position, DryTime, () =>
        {
            teaPlantDrag.Interactable = true;
            windAnim2.Node.Active = false;
            IsAiring = false;
        });
    }
}
