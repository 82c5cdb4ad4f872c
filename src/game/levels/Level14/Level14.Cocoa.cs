using System.Collections;

namespace Game.Levels;

// Level steps 1 to 4: the pods come down, the basket is wiped, the beans are scraped out, fermented and dried, and a bean
// is cracked and pressed with cocoa butter and sugar into liquid chocolate.
public sealed partial class Level14
{
    private const float PodFall = 0.5f, DirtyFrom = 0.25f;

    /// <summary>The towel's travel over the basket that wipes it clean, in virtual pixels: about six strokes across it.</summary>
    public const float WipeGoal = 1800;

    private static readonly Vec3 WipeRingAbove = new(0, 2.9f, 0);
    private const float ScrapeTime = 0.5f, ScrapeShrink = 0.6f, PawIn = 3.68f, PawOut = 10, PawTime = 0.5f;
    private const float BasketAway = 9, BasketLeaves = 0.8f;
    private const float LeafIn = 0f, ClockIn = 2.95f, ClockOut = 9, Fermenting = 2, Drying = 3;
    private const float LidUp = 8, LidTime = 0.5f, ButterPour = 0.667f, PressShake = 1.2f, BlowGap = 0.25f;
    private const int LidDown = 15, EffectOrder = 50;

    // The butter jar's look once it has poured.
    private const int JarEmpty = 2;

    // Where the spoon's bowl is in its picture, from the spoon's middle.
    private static readonly Vec2 SpoonBowl = (-0.5f, -0.5f);

    public const string PodCrumbs = "Particles/NonUI/LV14/LV14CocoaPod.template";
    public const string BeanCrumbs = "Particles/NonUI/LV14/LV14CocoaBean.template";

    public InteractObject knife = null!;
    public Node cocoaPod006 = null!, cocoaPod006Target = null!, cocoaPod007 = null!, cocoaPod007Target = null!;
    public Node cocoaPod008 = null!, cocoaPod008Target = null!;
    public Color fadeColor001 = Color.Hex("#FFF3DC");

    public InteractObject towel = null!;
    public StrokeMeter wiping = null!;
    public InteractContainer water = null!;
    public Node waterFront = null!, basket = null!;
    public List<SpriteRenderer> sps = [];
    public Color fadeColor002 = Color.Hex("#FFF3DC");

    public Node step3 = null!;
    public InteractObject cocoaPod = null!;
    public List<Node> cocoaPodBeans = [];
    public Node catPaw = null!, podBasket = null!;
    public InteractObject cocoaPod_Drag = null!;
    public StrokeMeter scraping = null!;
    public InteractContainer cocoaPodContainer = null!;
    public List<InteractObject> beans = [];
    public List<InteractContainer> beansContainers = [];
    public InteractContainer leafContainer = null!;
    public InteractObject bean = null!, leaf = null!;
    public Node smokePar = null!;
    public Skeleton alarmClock = null!;
    public InteractContainer beanContainer = null!;
    public Node heartPos003 = null!;
    public Color fadeColor003 = Color.Hex("#FFF3DC");

    public Node step4 = null!;
    public InteractObject bean001 = null!, hammer = null!;
    public InteractContainer hammerContainer = null!;
    public InteractObject spoon = null!;
    public float spoonDis1 = 1;
    public Collider pressGlass = null!, pressCollar = null!;
    public Node sugar = null!;
    public InteractContainer bean001Container = null!;
    public InteractObject cocoaButterObj = null!;
    public InteractContainer cocoaButterContainer = null!;
    public SpriteRenderer cocoaButter = null!;
    public Node sugar002 = null!, bottle002 = null!;
    public Skeleton juicerAniFront = null!, juicerAniBack = null!;
    public InteractObject juicerLid = null!;
    public Color fadeColor004 = Color.Hex("#FFF3DC");

    private static void PlayOn(string template, Node at) =>
        ParticleUtil.PlayParticle(template, at, true, Vec3.Zero, 1, SortingLayers.Default, EffectOrder, true);

    /// <summary>Level step 1: each stroke of the knife that touches a pod cuts it down, once.</summary>
    private IEnumerator Step1Start()
    {
        stage1.Active = true;
        currentStage = stage1;
        var collectIndex = 0;
        (Node Pod, Node Target)[] pods =
            [(cocoaPod006, cocoaPod006Target), (cocoaPod007, cocoaPod007Target), (cocoaPod008, cocoaPod008Target)];
        knife.SetDragEvent(onDrag: () =>
        {
            foreach (var hit in InteractUtil.CastCollider2D(knife.TriggerCollider))
            {
                if (Array.FindIndex(pods, pair => pair.Pod == hit.Node) is not (>= 0 and var index))
                    continue;
                hit.Enabled = false;
                var (pod, target) = pods[index];
                pod.MoveTo(target.Position, PodFall).Eased(Ease.Linear);
                pod.RotateTo(target.Euler, PodFall).Eased(Ease.Linear).Then(() =>
                {
                    PlaySound("SFX_Cooking_LV014_BeanShattered");
                    pod.Children[0].Active = true;
                    collectIndex++;
                });
            }
        });
        yield return Wait.Until(() => collectIndex == 3);
    }

    private IEnumerator Step1End()
    {
        SetStageState(0);
        yield return FadeThrough(fadeColor001, () => knife.ClearDragEvent());
    }

    /// <summary>
    /// Level step 2: the towel is dipped once, and its strokes over the basket bring the clean look on as they add up, the
    /// same for every pace of the finger; a ring over the basket fills with them while the towel is held.
    /// </summary>
    private IEnumerator Step2Start()
    {
        stage1.Active = false;
        stage2.Active = true;
        currentStage = stage2;
        var (isDirty, home) = (false, false);
        water.Bind += _ =>
        {
            waterFront.Active = true;
            water.Interactable = false;
            water.AdsorbTrans.Active = true;
            wiping.Restart();
            GameStepCounting.ShowProgress(basket.Position + WipeRingAbove, basket, () => wiping.Progress,
                () => towel.IsDragged);
        };
        water.UnBind += _ => waterFront.Active = false;
        wiping.Stroked += _ =>
        {
            var clean = wiping.Progress;
            if (!isDirty && clean > DirtyFrom)
            {
                isDirty = true;
                towel.SwitchState(2);
            }

            foreach (var look in sps)
                look.Color = new Color(1, 1, 1, clean);
            // The dusty look goes as the clean one comes: its cobwebs would show through the gap under the handle.
            basket.Require<SpriteRenderer>().Alpha = 1 - clean;
        };
        wiping.Done += () =>
        {
            InteractUtil.InterruptEvent(towel);
            towel.Interactable = false;
            towel.SpringBack(() => home = true);
        };
        yield return Wait.Until(() => home);
    }

    private IEnumerator Step2End()
    {
        SetStageState(1);
        dustParticle.Active = false;
        yield return FadeThrough(fadeColor002, () => { });
    }

    /// <summary>Level step 3: open the pod, scrape its beans out, heap them, ferment them under the leaf and dry them.</summary>
    private IEnumerator Step3Start()
    {
        stage2.Active = false;
        stage3.Active = true;
        step3.Active = true;
        currentStage = step3;
        var (clickIndex, touchIndex, moveTime, bindIndex, placed) = (0, 0, 0f, 0, false);

        cocoaPod.CanDrag = false;
        cocoaPod.SetClick(() =>
        {
            cocoaPod.SwitchState(++clickIndex);
            Vibrate(2);
            PlaySound("SFX_Cooking_LV014_WoodenHammer");
            PlayOn(PodCrumbs, cocoaPod.Node);
            if (clickIndex < 3)
                return;
            cocoaPod.ClearClick();
            catPaw.MoveLocalXTo(PawIn, PawTime).Eased(Ease.OutBack).Then(() => cocoaPod.CanDrag = true);
        });
        cocoaPod_Drag.Interactable = false;
        // The scraper's strokes are timed by the stroke meter, so that a finger that moves counts in every step, also in
        // those where the pointer sent no report.
        scraping.Stroked += added =>
        {
            if (touchIndex > 2 || added <= 0 || !cocoaPod.TriggerCollider.Contains(cocoaPod_Drag.Node.XY))
                return;
            moveTime += added;
            Vibrate(2);
            // The pile being scraped shrinks as the time gathers, so the stir shows how far it has come.
            cocoaPodBeans[touchIndex].Scaled(1 - ScrapeShrink * Math.Min(moveTime / ScrapeTime, 1));
            if (moveTime >= ScrapeTime)
                TakePile();
        };
        // A stroke that has begun on a pile takes it out when the scraper is let go: no pile stays behind half scraped,
        // waiting for more drags.
        scraping.Held += held =>
        {
            if (!held && touchIndex < 3 && moveTime > 0)
                TakePile();
        };

        void TakePile()
        {
            moveTime = 0;
            InteractUtil.QBounce(cocoaPod);
            cocoaPodBeans[touchIndex].Active = false;
            foreach (var grain in beans[touchIndex].Node.Children)
            {
                var home = grain.Position;
                grain.Active = true;
                grain.Position = cocoaPod.Position.XY.WithZ(home.Z);
                grain.JumpTo(home, height: 2, seconds: Rng.Range(0.3f, 0.5f));
            }

            if (++touchIndex < 3)
                return;
            SetStageState(2);
            scraping.Enabled = false;
            cocoaPodContainer.Node.SetParent(catPaw);
            catPaw.MoveLocalXTo(PawOut, PawTime).Eased(Ease.InBack);
            // One pod gives beans enough: the basket with the other two is taken away to the store as the paw goes.
            podBasket.MoveLocalXTo(BasketAway, BasketLeaves).Eased(Ease.InBack).Then(() => podBasket.Active = false);
            Delay(PawTime, () => beans.ForEach(heap => heap.Interactable = true));
        }

        beans.ForEach(heap => heap.Interactable = false);
        leaf.Interactable = false;
        beanContainer.Node.Active = false;

        cocoaPodContainer.Bind += _ =>
        {
            cocoaPod_Drag.Interactable = true;
            scraping.Restart();
        };
        foreach (var place in beansContainers)
            place.Bind += _ =>
            {
                if (++bindIndex < 3)
                    return;
                SetStageState(3);
                leaf.Node.Children[0].MoveLocalXTo(LeafIn, PawTime).Eased(Ease.OutBack).Then(() => leaf.Interactable = true);
            };
        leafContainer.Bind += _ => Ferment();
        beanContainer.Bind += _ => placed = true;
        yield return Wait.Until(() => placed);
        SetStageState(4);
    }

    /// <summary>Under the leaf the beans ferment while the clock runs; a tap lifts the leaf and the sun dries them.</summary>
    private void Ferment()
    {
        beans.ForEach(heap => heap.Node.Active = false);
        alarmClock.Node.MoveLocalXTo(ClockIn, PawTime).Eased(Ease.OutBack).Then(() =>
        {
            alarmClock.Play("aniRotate", loop: true);
            Delay(Fermenting, () =>
            {
                alarmClock.Play("aniLeave", loop: true);
                leaf.CanDrag = false;
                leaf.Interactable = true;
                leaf.SetClick(Dry);
            });
        });
    }

    private void Dry()
    {
        leaf.Node.Active = false;
        alarmClock.PlayEmptyAni();
        alarmClock.Node.MoveLocalXTo(ClockOut, PawTime);
        bean.Node.Active = true;
        bean.Interactable = false;
        beanContainer.Node.Active = true;
        sequencer.PlayTrack("SunRise", () =>
        {
            PlaySound("SFX_Cooking_LV014_DryingBeans");
            smokePar.Active = true;
            EffectUtil.Vibrate(this, 1, Drying, 0);
            bean.Node.Children[1].Require<SpriteRenderer>().FadeTo(1, Drying).Eased(Ease.Linear).Then(() =>
            {
                smokePar.Active = false;
                bean.Interactable = true;
                ShowHeart(heartPos003);
            });
        });
    }

    private IEnumerator Step3End()
    {
        yield return Wait.Seconds(1);
        yield return FadeThrough(fadeColor003, () => { });
    }

    /// <summary>Level step 4: two blows of the mallet crack the bean; bean, butter and sugar go in, and the lid shuts.</summary>
    private IEnumerator Step4Start()
    {
        step3.Active = false;
        step4.Active = true;
        currentStage = step4;
        var (clickHammerIndex, isOpen, pourButter, pressed) = (0, false, false, false);
        bean001.Interactable = false;
        bean001Container.Interactable = cocoaButterContainer.Interactable = false;
        cocoaButterObj.Interactable = spoon.Interactable = false;

        // The mallet let go over the bean comes down on it twice, one blow after the other: one move, as its hand shows.
        hammerContainer.Bind += _ =>
        {
            hammerContainer.Interactable = false;
            hammer.Interactable = false;
            Strike();
        };

        void Strike() => sequencer.PlayTrack("ClickHammer", () =>
        {
            clickHammerIndex++;
            PlayOn(BeanCrumbs, bean001.Node);
            bean001.SwitchState(clickHammerIndex);
            Vibrate(2);
            PlaySound("SFX_Cooking_LV014_BeanShattered");
            if (clickHammerIndex <= 1)
            {
                Delay(BlowGap, Strike);
                return;
            }

            bean001.Interactable = true;
            hammer.SwitchState(0);
            hammer.Interactable = true;
            hammer.SpringBack(canInterrupt: true);
            spoon.Interactable = cocoaButterObj.Interactable = true;
        });

        juicerLid.SetClick(() =>
        {
            isOpen = !isOpen;
            juicerLid.Interactable = false;
            if (isOpen)
            {
                SetStageState(5);
                juicerLid.Node.MoveYTo(LidUp, LidTime).Then(() =>
                {
                    juicerLid.Order = 0;
                    bean001Container.Interactable = true;
                });
                return;
            }

            juicerLid.Order = LidDown;
            juicerLid.Node.MoveYTo(juicerLid.SavePos.Y, LidTime).Then(() =>
            {
                bean001.Node.Active = cocoaButter.Node.Active = sugar002.Active = false;
                juicerAniBack.Node.Active = true;
                juicerAniBack.Play("aniPlay");
                juicerAniFront.Play("aniPlay").Then(() => pressed = true);
                EffectUtil.Vibrate(this, 1, PressShake, 0);
            });
        });

        bean001Container.Bind += _ => cocoaButterContainer.Interactable = true;
        cocoaButterContainer.Bind += _ =>
        {
            cocoaButterContainer.Interactable = false;
            cocoaButterObj.SwitchState(1);
            cocoaButter.FadeTo(1, ButterPour).Eased(Ease.Linear).Then(() =>
            {
                pourButter = true;
                // The jar is set upright again, so that its stream ends with the pour, and it is seen to be empty.
                cocoaButterObj.SwitchState(JarEmpty);
                cocoaButterObj.Interactable = true;
                cocoaButterObj.UnBindContainer();
                cocoaButterObj.SpringBack();
            });
        };

        // A spoonful is kept when the spoon is let go elsewhere: it goes home laden and is taken on to the press later.
        spoon.SetDragEvent(onDrag: () =>
        {
            if (sugar.Active && Vec2.Distance(spoon.TriggerCollider.Node.XY, sugar.XY) <= spoonDis1)
            {
                spoon.SwitchState(1);
                sugar.Active = false;
            }
        }, onEndDrag: () =>
        {
            var over = spoon.Node.XY + SpoonBowl;
            if (spoon.StateIndex != 1 || !(pressGlass.Contains(over) || pressCollar.Contains(over)))
                return;
            if (!pourButter)
            {
                // The sugar goes on the butter: before it the press answers "not yet", and the spoon keeps its load.
                pressGlass.Node.Parent!.SayNotYet();
                return;
            }

            sugar002.Active = true;
            juicerLid.Interactable = true;
            spoon.SwitchState(0);
        });
        yield return Wait.Until(() => pressed);
    }

    private IEnumerator Step4End()
    {
        bottle002.Active = true;
        this.SendEvent(new ShowHeartEvent(bean001Container.Node.Position + new Vec3(0, 2, 0), false));
        SetStageState(6);
        yield return Wait.Seconds(2);
        yield return FadeThrough(fadeColor004, ShowMoulds);
    }
}
