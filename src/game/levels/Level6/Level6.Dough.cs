/*
 * Leads the dough from the floured board through two kneadings, the rest under film and the
 * rolling. Step2Start wires up the handlers, and each handler opens the container or sets the
 * click that the next action needs, so the order of play lies in those switches and not in a step
 * counter. The film runs beside this as a supply of clones, of which one is accepted once the
 * dough is in place. The end of the rolling leads to Step2End and on to step 3.
 */
namespace Game.Levels;

// Step 2: the dough is kneaded, rested under film and rolled out.
public sealed partial class Level6
{
    public const float RestTime = 4, RollTime = 3, SlowestRoll = 5;

    public List<MoveInOutScreenController> moveInOut = [];
    public InteractObject flour004 = null!, plasticWrap = null!, doughObj = null!, dough006Obj = null!, rollingPin = null!;
    public Node flour003 = null!, plasticWrapAdsorbPos = null!, heartPos002 = null!;
    public DynamicTextureHolder doughHolder = null!;
    public InteractContainer flour004Container = null!, flour002Container = null!, SprinklingCanContainer = null!;
    public InteractContainer Dough003Container = null!, Dough006Container = null!;
    public SpriteRenderer sprinklingCan001 = null!, sprinklingCan002 = null!, dough004 = null!, dough005 = null!;
    public Skeleton dough006Ani = null!;
    public StrokeMeter rolling = null!;

    /// <summary>
    /// True only from the dough's arrival in Dough003Container until one film is accepted.
    /// </summary>
    private bool _canPutPlasticWrap;
    private InteractObject _plasticWrapObj = null!;

    private void Step2Start()
    {
        currentStage = step2;
        step2.Active = true;
        foreach (var (index, group) in moveInOut.Index())
            group.SetOutScreenAndMoveIn(index == 0 ? () => BlockInteract(false) : null);
        flour004.Interactable = true;
        flour004Container.Bind += OnBoardFloured;
        CloseUntilDue(flour002Container, OnDoughOnBoard);
        CloseUntilDue(SprinklingCanContainer, _ =>
        {
            sprinklingCan001.ToAlpha(1, Beat).After(0.5f);
            sprinklingCan002.ToAlpha(1, Beat).After(1.5f);
        });
        // The second kneading waits for the can to be lifted away, not just set down; its
        // container closes then, so it can't be used twice.
        SprinklingCanContainer.UnBind += _ =>
        {
            SprinklingCanContainer.Interactable = false;
            doughObj.SetClick(KneadAgain);
        };
        CloseUntilDue(Dough003Container, dough =>
            (dough.Node.Active, dough004.Color, _canPutPlasticWrap) = (false, Color.White, true));
        (dough006Obj.Interactable, dough006Ani.Alpha) = (false, 0);
        Dough006Container.Bind += _ => BeginRolling();
        CreatePlasticWrap();
    }

    private void OnBoardFloured(InteractObject flour)
    {
        (flour.Node.Active, flour003.Active) = (false, true);
        (flour004Container.Interactable, flour002Container.Interactable) = (false, true);
        flour003.Scale /= 2;
        flour003.ScaleTo(1, Moment).Eased(Ease.OutBack);
    }

    private void OnDoughOnBoard(InteractObject lump)
    {
        SetStageState(2);
        (lump.Node.Active, flour002Container.Interactable) = (false, false);
        (doughObj.Node.Active, doughObj.CanDrag) = (true, false);
        // The dough can't be dragged until KneadAgain, so a tap is the only way on. Knead clears
        // the click, so each kneading takes one tap.
        doughObj.SetClick(() =>
        {
            Knead("LV6_Dough002");
            SprinklingCanContainer.Interactable = true;
        });
    }

    private void KneadAgain()
    {
        Knead("LV6_Dough003");
        flour003.Active = sprinklingCan001.Node.Active = sprinklingCan002.Node.Active = false;
        doughObj.CanDrag = Dough003Container.Interactable = true;
    }

    private void Knead(string into)
    {
        doughHolder.Node.QBounce(1.1f, 0.2f);
        doughObj.ClearClick();
        doughHolder.spriteName = into;
    }

    /// <summary>
    /// Copies the template and leaves it untouched. Touching a film makes the next one at once, so
    /// a film that misses the dough can be discarded while another waits.
    /// </summary>
    private void CreatePlasticWrap()
    {
        var film = plasticWrap.Node.Clone(plasticWrap.Node.Parent).Require<InteractObject>();
        film.Interactable = true;
        film.SetTouchEvent(() =>
        {
            CreatePlasticWrap();
            film.SwitchState(0);
        }, () => OnFilmReleased(film));
    }

    private void OnFilmReleased(InteractObject film)
    {
        film.Interactable = false;
        // A film let go too early, after another was accepted, or 1.5 or more from its place fades
        // away.
        if (!_canPutPlasticWrap || !Near(film.Node, plasticWrapAdsorbPos, 1.5f))
        {
            Discard(film, look: 0);
            return;
        }

        (_canPutPlasticWrap, _plasticWrapObj) = (false, film);
        // The flag above is cleared before this flight starts, so a second film can't be accepted
        // during it.
        film.Adsorb(plasticWrapAdsorbPos, 0.2f, () =>
        {
            film.SwitchState(1);
            OnPlasticWrapAdsorbed();
        }, canInterrupt: false);
    }

    /// <summary>
    /// The look is the index of the child picture to fade: 0 for a loose film, 1 for one laid on
    /// the dough. The node is destroyed after the fade.
    /// </summary>
    private static void Discard(InteractObject film, int look) =>
        film.Node.Children[look].Require<SpriteRenderer>().ToAlpha(0, Moment).Then(film.Node.Destroy);

    private void OnPlasticWrapAdsorbed()
    {
        const float Rise = 1.5f;
        // The count only shows the time. What moves the step on is the end of the fades, which
        // take two Beats plus twice 1.5; change RestTime and Rise together to keep them in line.
        GameStepCounting.ShowCounting(dough006Obj.Position + new Vec3(0, 2, 0), RestTime);
        Tween.Sequence()
            .Wait(Beat).Append(dough004.ToAlpha(0, Rise)).Join(dough005.ToAlpha(1, Rise))
            .Wait(Beat).Append(dough005.ToAlpha(0, Rise)).Join(dough006Ani.ToAlpha(1, Rise))
            .Eased(Ease.Linear).Then(() =>
            {
                Discard(_plasticWrapObj, look: 1);
                SetStageState(3);
                dough006Obj.Interactable = Dough006Container.Interactable = true;
            });
    }

    private void BeginRolling()
    {
        dough006Obj.Interactable = false;
        rolling.Stroked += rolled =>
        {
            // The sheet's animation advances only while strokes come in; a report of 0 freezes it
            // where it is, without sound or vibration.
            dough006Ani.Speed = rolled > 0 ? 1 : 0;
            if (rolled == 0)
                return;
            Vibrate(1);
            PlaySound("SFX_Cooking_Common_RollOut");
        };
        rolling.Done += () =>
        {
            // The player may still be holding the pin, so the drag is ended as if let go before
            // the pin springs back; Step2End follows its return.
            InteractUtil.InterruptEvent(rollingPin, executeUp: true);
            rollingPin.SpringBack(Step2End);
            BlockInteract(true);
        };
        // Restarted after both handlers are added, so they are in place for whatever it reports.
        rolling.Restart();
    }

    private void Step2End()
    {
        SetStageState(4);
        BlockInteract(true);
        ShowHeart(heartPos002);
        Delay(Pause, Step3Start);
    }
}
