using System.Collections;

namespace Game.Levels;

// Level steps 5 and 6: moulds are filled from the bottle, frozen three at a time and set out; then they get a candy each
// and go into the gift box, whose lid is shut and bow tied.
public sealed partial class Level14
{
    private const int CoolerLoad = 3, MouldCount = 6;

    // The lid's order once it is shut: over the moulds in the box, under the ribbon.
    private const int LidShut = 40;
    private const float FreezeTime = 2, GiftShake = 0.2f, TrayAway = 9, TrayLeaves = 0.5f;
    private static readonly Vec3 TrayInStep6 = new(0.212f, 2.8f, 0), CountdownAbove = new(0, 1.5f, 0);

    public Node step5 = null!, tableMat = null!, cuttingBoard = null!, tray002 = null!;
    public InteractObject bottle = null!;
    public Node chocolateAni = null!, coolerBoxOpen = null!, coolerBoxClose = null!;
    public List<InteractObject> nuts = [];
    public List<InteractContainer> tray001Containers = [], coolerBoxContainers = [], tray002Containers = [];
    public float fillTime = 1;
    public Color fadeColor005 = Color.Hex("#FFF3DC");
    public Node step6 = null!;
    public List<InteractObject> candy = [];
    public InteractObject giftBox = null!;
    public List<InteractContainer> boxContainers = [];
    public InteractObject lid = null!;
    public Skeleton giftBoxAni = null!;
    public Color fadeColor006 = Color.Hex("#FFF3DC");

    private void ShowMoulds()
    {
        tableMat.Active = cuttingBoard.Active = step4.Active = false;
        step5.Active = true;
        currentStage = step5;
    }

    /// <summary>Level step 5: fill the moulds on the first tray, freeze them, and set six out on the second tray.</summary>
    private IEnumerator Step5Start()
    {
        List<MoldObject> trayMolds = [], moldObjs = [], boxMolds = [];
        var putIndex = 0;
        foreach (var nut in nuts)
            Dispense(nut, () => { });

        foreach (var slot in tray001Containers)
            slot.Bind += thing =>
            {
                slot.Interactable = false;
                var mould = (MoldObject)thing;
                mould.OccupyContainer = slot;
                trayMolds.Add(mould);
            };

        bottle.SetTouchEvent(() => chocolateAni.Active = true, () => chocolateAni.Active = false);
        // Poured at every step that the bottle is held, also while the finger rests: the bottle trails the finger, and a
        // mould that it reaches after the finger has stopped fills as well.
        Run(Pouring());

        IEnumerator Pouring()
        {
            while (putIndex <= MouldCount - 1)
            {
                if (bottle.IsDragged)
                    Pour();
                yield return null;
            }
        }

        void Pour()
        {
            List<MoldObject> under = [];
            foreach (var hit in InteractUtil.CastCollider2D(bottle.TriggerCollider))
            {
                foreach (var mould in trayMolds.Where(mould => mould.Node == hit.Node))
                {
                    under.Add(mould);
                    mould.TryFill(fillTime);
                }
            }

            foreach (var mould in moldObjs.Except(under))
                mould.StopFill();
            moldObjs = under;
        }

        foreach (var slot in coolerBoxContainers)
            slot.Bind += thing =>
            {
                var mould = (MoldObject)thing;
                slot.Interactable = false;
                mould.InitSaveData();
                if (mould.OccupyContainer is { } traySlot)
                    traySlot.Interactable = true;
                mould.OccupyContainer = slot;
                mould.NutContainer.Interactable = false;
                trayMolds.Remove(mould);
                boxMolds.Add(mould);
                if (boxMolds.Count >= CoolerLoad)
                    Freeze(boxMolds);
            };

        foreach (var slot in tray002Containers)
            slot.Bind += thing =>
            {
                var mould = (MoldObject)thing;
                putIndex++;
                mould.FadeMoldSp();
                if (mould.OccupyContainer is { } coolerSlot)
                {
                    coolerSlot.Interactable = true;
                    mould.OccupyContainer = null;
                }
            };
        yield return Wait.Until(() => putIndex > MouldCount - 1);
        SetStageState(7);
    }

    /// <summary>Shuts the cooler on the moulds in it; after the countdown it opens on them frozen.</summary>
    private void Freeze(List<MoldObject> boxMolds)
    {
        Vibrate(2);
        coolerBoxOpen.Active = false;
        coolerBoxClose.Active = true;
        GameStepCounting.ShowCounting(coolerBoxClose.Position + CountdownAbove, FreezeTime, () =>
        {
            coolerBoxOpen.Active = true;
            coolerBoxClose.Active = false;
            foreach (var mould in boxMolds)
            {
                mould.Interactable = true;
                mould.SetFrozen();
            }

            boxMolds.Clear();
        });
    }

    /// <summary>
    /// A bowl of nuts or candies: what it drops into a slot stays there as a copy, and the bowl is back at once for more.
    /// </summary>
    private void Dispense(InteractObject dispenser, Action dropped)
    {
        dispenser.SetTouchEvent(() => dispenser.SwitchState(1));
        dispenser.AfterSpringBack += () => dispenser.SwitchState(0);
        dispenser.Bind += slot =>
        {
            var copy = dispenser.Node.Clone(slot.Node).Require<InteractObject>();
            copy.Position = dispenser.Position;
            copy.Node.Euler = dispenser.Node.Euler;
            dispenser.SwitchState(0);
            dispenser.UnBindContainer();
            dispenser.Interactable = true;
            dispenser.SpringBack(0, canInterrupt: true);
            copy.BindContainer(slot, executeAfterBind: true);
            dropped();
        };
    }

    private IEnumerator Step5End()
    {
        yield return FadeThrough(fadeColor005, () =>
        {
            step5.Active = false;
            step6.Active = true;
            currentStage = step6;
            tray002.SetParent(step6);
            tray002.LocalPosition = TrayInStep6;
        });
    }

    /// <summary>Level step 6: a candy on each mould, the moulds into the box, the lid on and the bow tied.</summary>
    private IEnumerator Step6Start()
    {
        var (putIndex, opened) = (0, false);
        foreach (var sweet in candy)
            Dispense(sweet, () =>
            {
                if (++putIndex != MouldCount)
                    return;
                SetStageState(8);
                putIndex = 0;
                BlockInteract(true);
                sequencer.PlayTrack("TableMatMove", () =>
                {
                    BlockInteract(false);
                    foreach (var slot in tray002Containers)
                    {
                        if (slot.InteractObj is not { } mould)
                            continue;
                        mould.UnBindContainer();
                        mould.InitSaveData();
                        mould.Interactable = true;
                        slot.Node.Active = false;
                    }
                });
            });

        foreach (var slot in boxContainers)
            slot.Bind += _ =>
            {
                if (++putIndex <= MouldCount - 1)
                    return;
                // The emptied tray is taken away up past the lid, which is shut next.
                tray002.MoveYTo(tray002.Position.Y + TrayAway, TrayLeaves).Eased(Ease.InBack).Then(() => tray002.Active = false);
                lid.Interactable = true;
            };
        lid.Interactable = false;
        lid.SetClick(() =>
        {
            lid.Interactable = false;
            lid.Order = LidShut;
            sequencer.PlayTrack("ClickLid", () =>
            {
                SetStageState(9);
                giftBox.Interactable = true;
            });
        });
        giftBox.Interactable = false;
        giftBox.SetClick(() =>
        {
            giftBox.Interactable = false;
            giftBox.SwitchState(1);
            EffectUtil.Vibrate(this, 1, GiftShake, 0);
            giftBoxAni.Play("aniPlay").Then(() =>
            {
                giftBoxAni.Play("aniIdle", loop: true);
                opened = true;
            });
        });
        yield return Wait.Until(() => opened);
        SetStageState(10);
    }
}
