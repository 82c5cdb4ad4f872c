/*
 * Drives the piping bag through a ladder of states held in _stage3State, from stage3_ready to
 * stage3_bag_close. InitStage3 wires the drag and tap handlers; each checks where its tool was let
 * go or whether its turn has come, and then either moves the state on itself or starts CutBag,
 * FitPart or CloseBag, which do so when their motion ends. DoStage3Flow only waits for the last
 * state. Parts and rubber band let go on the bag out of turn earn a broken heart, as does the
 * scraper.
 */
using System.Collections;

namespace Game.Levels;

// Stage 3, the piping bag: a new bag on the rack, its tip cut, three parts fitted in order, the cream scooped in, the bag
// folded by three taps and closed with a rubber band.
public sealed partial class Level29
{
    /// <summary>
    /// The values must keep rising in the order of play: handlers compare with &lt;= stage3_ready
    /// to tell that no bag is on the rack yet.
    /// </summary>
    private const int stage3_ready = 0, stage3_bag_put = 1, stage3_bag_cut = 2, stage3_parts_put = 3;
    private const int stage3_cream_put = 4, stage3_bag_fold = 5, stage3_bag_close = 6;
    private const float FitTime = 0.5f, PartFadeTime = 0.2f;

    public MotionSequencerController stage3SequencerController = null!;
    public InteractObject rack = null!, bag = null!, newBag = null!, scissors = null!, creamScraper = null!;
    public InteractObject mixBowl3 = null!, rubberBand = null!;
    public Node pointScissorsCut = null!, pointCreamScraper = null!, pointRubberBand = null!;
    public List<InteractObject> partsList = [];
    public List<SpriteRenderer> partsRenderersList = [];
    public List<Node> partsPointList = [];
    public Node pointFinishParticle3 = null!, pointHeartBag = null!, pointHeartBag2 = null!;

    private int _stage3State = stage3_ready;

    /// <summary>0 empty, 1 loaded, 2 emptied into the bag.</summary>
    private int _stage3CreamScraperState;

    /// <summary>The part that must be fitted next.</summary>
    private int _nextIndex;

    private int _bagClickCount;

    /// <summary>The taps that fold the filled bag shut.</summary>
    public const int FoldTaps = 3;

    /// <summary>Shown over the first fold by the second tap.</summary>
    public Node bagFoldMore = null!;

    public int Stage3State => _stage3State;

    /// <summary>Taps on the filled bag so far.</summary>
    public int FoldsMade => _bagClickCount;
    public int NextPart => _nextIndex;
    public int ScraperState => _stage3CreamScraperState;

    /// <summary>
    /// Only x and y count, so a tool's depth does not matter.
    /// </summary>
    private bool InBag(Vec3 position) => bag.polygonCollider.Contains(position.XY);

    private void InitStage3()
    {
        newBag.SetDragEvent(onEndDrag: () =>
        {
            // A new bag let go elsewhere changes nothing here; the state stays at stage3_ready.
            if (!InBag(newBag.Position))
                return;
            newBag.TakeFromFinger();
            newBag.Node.Active = false;
            EffectUtil.FadeInChildren(bag.StateObjs[0], PartFadeTime);
            bag.StateIndex = 0;
            _stage3State = stage3_bag_put;
            PlaySound("SFX_Cooking_LV029_Bag");
        });
        scissors.SetDragEvent(onEndDrag: () =>
        {
            // Unlike the parts, scissors let go at the wrong time are ignored without a broken
            // heart.
            if (_stage3State != stage3_bag_put || !InBag(scissors.Position))
                return;
            scissors.TakeFromFinger();
            Run(CutBag());
        });
        for (var i = 0; i < partsList.Count; i++)
        {
            // Each handler needs its own copy of the index, as the loop variable is shared and
            // ends at the count.
            var index = i;
            partsList[i].SetDragEvent(onEndDrag: () => PartLetGo(index));
        }

        creamScraper.SetDragEvent(onDrag: () =>
        {
            // Cream is taken during the drag, as soon as the scraper's tip is over the bowl. State
            // 0 is required, so it loads once; after emptying it stays at 2 and cannot load again.
            if (_stage3State == stage3_parts_put && _stage3CreamScraperState == 0 && Holds(mixBowl3, pointCreamScraper))
            {
                creamScraper.SwitchState(1);
                _stage3CreamScraperState = 1;
                PlaySound("SFX_Cooking_LV029_Scoop");
            }
        }, onEndDrag: ScraperLetGo);
        bag.SetClick(Fold);
        rubberBand.SetDragEvent(onEndDrag: () =>
        {
            if (!InBag(rubberBand.Position) || _stage3State <= stage3_ready)
                return;
            if (_stage3State != stage3_bag_fold)
            {
                Scold(pointHeartBag2);
                return;
            }

            rubberBand.TakeFromFinger();
            Run(CloseBag());
        });
    }

    /// <summary>
    /// The state moves on only after the cut has played, so a part let go on the bag before then is
    /// still out of turn. Interactable stays off, since the scissors are used once.
    /// </summary>
    private IEnumerator CutBag()
    {
        scissors.goBack = false;
        scissors.Interactable = false;
        yield return scissors.Node.MoveTo(pointScissorsCut.Position, FitTime);
        yield return stage3SequencerController.Playing(0);
        scissors.goBack = true;
        scissors.SpringBack();
        bag.SwitchState(1);
        _stage3State = stage3_bag_cut;
    }

    /// <summary>
    /// With _nextIndex at 0, part 1 let go on the bag gets a broken heart and the turn does not
    /// change; part 0 is fitted. Before the bag is on the rack, a part let go there is simply
    /// ignored.
    /// </summary>
    private void PartLetGo(int index)
    {
        var part = partsList[index];
        if (!InBag(part.Position) || _stage3State <= stage3_ready)
            return;
        if (_stage3State != stage3_bag_cut || _nextIndex != index)
        {
            Scold(pointHeartBag2);
            return;
        }

        part.TakeFromFinger();
        Run(FitPart(index));
    }

    private IEnumerator FitPart(int index)
    {
        var part = partsList[index];
        part.goBack = false;
        part.CanDrag = false;
        part.Interactable = false;
        // Another part let go now is out of turn, until this one is on.
        _nextIndex = -1;
        yield return part.Node.MoveTo(partsPointList[index].Position, FitTime);
        part.Node.Active = false;
        var fitted = partsRenderersList[index];
        fitted.ToAlpha(1, PartFadeTime);
        PlaySound("SFX_Cooking_LV029_Fit");
        // The first part is shown where the dragged one stopped and then slides to its own place,
        // which is therefore read before it is moved. The other parts appear in place at once.
        if (index == 0)
        {
            var place = fitted.Node.Position;
            fitted.Node.Position = partsPointList[0].Position;
            yield return fitted.Node.MoveTo(place, FitTime);
        }

        // The turn passes on only now, after the slide. With three parts, fitting part 2 gives 3,
        // which equals the count and ends the fitting.
        _nextIndex = index + 1;
        if (_nextIndex < partsList.Count)
            yield break;
        _stage3State = stage3_parts_put;
        SetStageState(5);
    }

    private void ScraperLetGo()
    {
        if (!InBag(pointCreamScraper.Position) || _stage3State <= stage3_ready)
            return;
        if (_stage3State != stage3_parts_put)
        {
            Scold(pointHeartBag2);
            return;
        }

        // An empty scraper let go on the bag at the right time is no mistake, so it passes without
        // a broken heart.
        if (_stage3CreamScraperState != 1)
            return;
        creamScraper.SwitchState(0);
        _stage3CreamScraperState = 2;
        bag.SwitchState(2);
        PlaySound("SFX_Cooking_LV029_FillBag");
        creamScraper.TakeFromFinger();
        creamScraper.SpringBack(canInterrupt: true);
        creamScraper.Interactable = false;
        _stage3State = stage3_cream_put;
    }

    private void Fold()
    {
        if (_stage3State != stage3_cream_put)
            return;
        // A quick second tap can catch the bag in mid-bounce. The old bounce is stopped and the
        // scale reset, so that the new one starts from full size and the bag does not stay
        // stretched.
        Tween.Kill(TweenIds.QBounce(bag.Node));
        bag.Node.Scale = Vec3.One;
        bag.Node.QBounce(Bounce, BounceTime);
        PlaySound("SFX_Cooking_LV029_Fold");
        // The switch sees the count before this tap: taps one, two and three reach cases 0, 1 and
        // 2, and FoldsMade then reads 3. The state changes with the third, so later taps are
        // turned away above.
        switch (_bagClickCount++)
        {
            case 0:
                bag.SwitchState(3);
                rack.SwitchState(1);
                break;
            case 1:
                bagFoldMore.Active = true;
                break;
            // FoldTaps cannot change alone: at 2 this label would clash with case 1 and not
            // compile, and at 4 the third tap would have no case.
            case FoldTaps - 1:
                bag.SwitchState(4);
                _stage3State = stage3_bag_fold;
                break;
        }
    }

    /// <summary>
    /// The closing state is set last, so the stage waits for the particle and the heart: 0.5 s of
    /// motion and two waits of 1 s, to which DoStage3Flow adds one more second.
    /// </summary>
    private IEnumerator CloseBag()
    {
        rubberBand.goBack = false;
        rubberBand.CanDrag = false;
        rubberBand.Interactable = false;
        yield return rubberBand.Node.MoveTo(pointRubberBand.Position, FitTime);
        rubberBand.Node.Active = false;
        bag.SwitchState(5);
        PlaySound("SFX_Cooking_LV029_Band");
        Particle(CompleteBig, pointFinishParticle3);
        Vibrate(LightPulse);
        yield return Wait.Seconds(1);
        Praise(pointHeartBag);
        yield return Wait.Seconds(1);
        _stage3State = stage3_bag_close;
        SetStageState(6);
    }

    private IEnumerator DoStage3Flow()
    {
        currentStage = stage3;
        yield return Wait.Until(() => _stage3State == stage3_bag_close);
        yield return Wait.Seconds(1);
    }
}
