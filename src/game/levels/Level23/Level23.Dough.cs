using Engine.Input;

namespace Game.Levels;

// Stage 1: milk, two eggs, sugar, yeast, a turn of the whisk, salt, flour and butter, the electric mixer, a rise under
// cling film, the flour stains wiped away and both jars closed.
public sealed partial class Level23
{
    private const int Eggs = 2, TidyKitchen = 4;

    /// <summary>The spoon's looks with a spoonful of sugar and of salt.</summary>
    public const int SugarSpoon = 1, SaltSpoon = 2;
    private const float PourTime = 1, WhiskGoal = 1080, TornOpen = 1.19f, MixerReach = 2, StainGone = 0.05f;

    /// <summary>How far the towel goes over a flour stain, in all, to wipe it away: a few strokes.</summary>
    private const float StainWipe = 9;

    public InteractObject milkBottle = null!;
    public InteractContainer milkBottleContainer = null!;
    public Skeleton milkBottleSkeleton = null!;
    public SpriteRenderer milkIcon = null!;
    public List<InteractContainer> eggsContainer = [];
    public List<Node> eggsIcon = [];
    public List<Vec3> eggMovePos = [];
    public ContactToCatchObj spoon = null!;
    public Node sugarJarCheckPoint = null!, saltJarCheckPoint = null!;
    public InteractObject sugarJarCover = null!, saltJarCover = null!;
    public Node mixBowl = null!;
    public SpriteRenderer sugarInBowl = null!, saltInBowl = null!;
    public InteractObject yeastPacket = null!, yeastPacketOpen = null!;
    public InteractContainer yeastPacketContainer = null!;
    public Node yeastPacketMask = null!;
    public Skeleton yeastSkeleton = null!;
    public SpriteRenderer yeastIcon = null!;

    /// <summary>How much harder than the finger the tear strip moves.</summary>
    public float resistance = 1;

    public InteractObject manualWhisk = null!, manualWhiskInPot = null!;
    public InteractContainer manualWhiskContainer = null!;
    public SpriteRenderer dough001 = null!, dough002 = null!, dough003 = null!;
    public InteractContainer flourContainer = null!, butterContainer = null!;
    public SpriteRenderer flourInBowl = null!, flourInMixBowl = null!;
    public Skeleton flourSkeleton = null!;
    public Node flourParticle = null!;
    public InteractObject mixer = null!;
    public Node mixerCheckPoint = null!, mixParticle = null!, mixParticle2 = null!;
    public float mixTime = 3;
    public InteractObject singleWrap = null!;
    public SpriteRenderer singleWrapIcon = null!;
    public InteractContainer singleWrapContainer = null!;
    public Node countTimePos1 = null!;
    public float delayTime1 = 2;
    public InteractObject towel = null!;
    public List<Collider> stainsCollider = [];
    public List<SpriteRenderer> stainsIcon = [];
    public Node completeParticle = null!;

    private int _completeCount;

    /// <summary>What the spoon fetches next: 1 sugar, 2 salt, then nothing.</summary>
    private int _spoonState = SugarSpoon;

    private bool _canAddSugar, _canAddSalt;
    private Vec3 _lastPosition;
    private Vec2 _lastFinger;
    private Sequence? _seq;
    private Tween? _mixerShake;

    /// <summary>Whether the mixer was let go of in the bowl, where it stands and mixes on until the dough is done.</summary>
    private bool _mixerStanding;

    /// <summary>How tidy stage 1 is: a lid on each jar, the dough risen and the stains gone make five.</summary>
    public int CompleteCount
    {
        get => _completeCount;
        set
        {
            _completeCount = value;
            if (value > TidyKitchen)
                StageOneComplete();
        }
    }

    /// <summary>How far the mixing has gone, from 0 to 1; 1 once it is done.</summary>
    public float MixProgress => _seq is { Duration: > 0 } mixing ? mixing.Elapsed / mixing.Duration : 1;

    /// <summary>Whether the mixer has something to mix.</summary>
    public bool CanMix => _seq is not null;

    /// <summary>Whether the mixer stands in the bowl by itself, mixing.</summary>
    public bool MixerStanding => _mixerStanding;

    /// <summary>Whether the spoon carries sugar or salt to the bowl.</summary>
    public bool SpoonLoaded => spoon.contactObjects.Contains(mixBowl);

    /// <summary>Whether the cling film is on the bowl: from then on the kitchen is tidied.</summary>
    public bool FilmOn => singleWrapContainer.InteractObj is not null;

    private static Vec2 Finger => Camera.Main.ScreenToWorld(Pointer.Current.Position).XY;

    public bool StainsGone => stainsIcon.TrueForAll(stain => !stain.Node.Active);

    public bool WantsSugar => _canAddSugar;
    public bool WantsSalt => _canAddSalt;

    /// <summary>A developer's jump past the dough: hides it and goes on as a tidy kitchen would.</summary>
    public void SwitchToStage2()
    {
        stage1.Active = false;
        StageOneComplete();
    }

    private void StageOneComplete()
    {
        SetStageState(2);
        BlockInteract(true);
        PlayTrack("Mask", SwitchStage);
    }

    private void WireDough()
    {
        eggsContainer.ForEach(place => place.Interactable = false);
        foreach (var place in new[] { yeastPacketContainer, manualWhiskContainer, flourContainer, butterContainer })
            place.Interactable = false;
        singleWrap.Interactable = false;
        stainsCollider.ForEach(stain => stain.Enabled = false);

        milkBottle.SetTouchEvent(() => milkBottle.SwitchState(1), () => milkBottle.SwitchState(0));
        milkBottleContainer.Bind += PourMilk;
        foreach (var place in eggsContainer)
            place.Bind += CrackEgg;
        sugarJarCover.Bind += _ => OnLid(_canAddSugar, close: true, sugarJarCheckPoint);
        sugarJarCover.UnBind += _ => OnLid(_canAddSugar, close: false, sugarJarCheckPoint);
        saltJarCover.Bind += _ => OnLid(_canAddSalt, close: true, saltJarCheckPoint);
        saltJarCover.UnBind += _ => OnLid(_canAddSalt, close: false, saltJarCheckPoint);
        spoon.SetEvent((_, _) => OnSpoon());

        yeastPacket.Interactable = false;
        yeastPacketOpen.SetDragEvent(() => _lastPosition = yeastPacketOpen.Position, TearYeast);
        yeastPacketContainer.Bind += PourYeast;

        manualWhiskContainer.Bind += _ =>
        {
            manualWhisk.Node.Active = false;
            manualWhiskInPot.Node.Active = true;
            // Brought in with the finger still down, it is stirred at once by the same finger.
            manualWhisk.PassPressTo(manualWhiskInPot);
        };
        manualWhiskInPot.SetDragEvent(onDrag: Whisk);

        flourContainer.Bind += PourFlour;
        butterContainer.Bind += AddButter;
        (_mixerShake, _mixerStanding) = (null, false);
        mixer.SetDragEvent(StartMixer, RunMixer, StopMixer);

        singleWrap.SetTouchEvent(() => singleWrapIcon.Color = Color.White, () => singleWrapIcon.Color = Color.Clear);
        singleWrapContainer.Bind += Rise;
        towel.SetDragEvent(() =>
        {
            towel.SwitchState(1);
            _lastFinger = Finger;
        }, Wipe, () => towel.SwitchState(0));
    }

    private void PourMilk(InteractObject carton)
    {
        milkBottleContainer.Interactable = carton.Interactable = false;
        carton.SwitchState(1);
        milkBottleSkeleton.PlayAni(0, "aniStart", true);
        PlaySound("SFX_Cooking_Common_PourWater");
        milkIcon.ToAlpha(1, PourTime).Then(() =>
        {
            PlaySound("SFX_Cooking_Common_PourWater_Stop");
            milkBottleSkeleton.PlayEmptyAni();
            carton.UnBindContainer();
            carton.SwitchState(0);
            carton.SpringBack(() => eggsContainer.ForEach(place => place.Interactable = true));
        });
    }

    private void CrackEgg(InteractObject egg)
    {
        var shell = egg.Node.GetAllBelow<Skeleton>(includeHidden: true).First();
        shell.PlayAni(0, "aniStart", false, () =>
        {
            // Each half of the bowl has its own spot over the batter, whichever egg comes to it first.
            var over = eggMovePos[eggsContainer.IndexOf(egg.Container!)];
            egg.Node.MoveLocalTo(over, 0.5f).Then(() => shell.PlayAni(0, "aniFall", false, () =>
            {
                egg.Node.Active = false;
                eggsIcon[_stepIndex].Active = true;
                if (++_stepIndex < Eggs)
                    return;
                _stepIndex = 0;
                _canAddSugar = true;
                if (sugarJarCover.Container is null)
                    spoon.AddContactObj(sugarJarCheckPoint);
            }));
        });
        Tween.Sequence().Wait(0.2f)
            .Append(mixBowl.RotateLocalTo(-5, 0.05f).Eased(Ease.Linear))
            .Append(mixBowl.RotateLocalTo(3, 0.1f).Eased(Ease.Linear))
            .Append(mixBowl.RotateLocalTo(-1, 0.1f).Eased(Ease.Linear))
            .Append(mixBowl.RotateLocalTo(0, 0.1f).Eased(Ease.Linear));
    }

    private void OnLid(bool wanted, bool close, Node jar)
    {
        CompleteCount += close ? 1 : -1;
        if (!wanted || SpoonLoaded)
            return;
        if (close)
            spoon.ClearContactObj();
        else
            spoon.AddContactObj(jar);
    }

    private void OnSpoon()
    {
        Pulse();
        if (!SpoonLoaded)
        {
            spoon.SwitchState(_spoonState);
            spoon.ClearContactObj();
            spoon.AddContactObj(mixBowl);
            PlaySound("SFX_Cooking_LV023_Scoop");
            return;
        }

        if (_spoonState == SugarSpoon)
        {
            yeastPacketContainer.Interactable = true;
            sugarInBowl.Node.Active = true;
            _canAddSugar = false;
        }
        else
        {
            saltInBowl.Node.Active = true;
            _canAddSalt = false;
            flourContainer.Interactable = true;
        }

        PlaySound("SFX_Cooking_LV023_Sprinkle");
        spoon.SwitchState(0);
        spoon.ClearContactObj();
        _spoonState++;
    }

    private void TearYeast()
    {
        var strip = yeastPacketOpen.Position;
        if (strip.X < _lastPosition.X)
            return;
        if (yeastPacketMask.LocalPosition.X >= TornOpen)
        {
            InteractUtil.InterruptEvent(yeastPacketOpen, executeEnd: false, executeUp: false);
            yeastPacketOpen.Node.Active = yeastPacketMask.Active = false;
            yeastPacket.Interactable = true;
            PlaySound("SFX_Cooking_LV023_Tear");
            return;
        }

        yeastPacketMask.Position += new Vec3((strip.X - _lastPosition.X) / resistance, 0, 0);
        _lastPosition = strip;
    }

    private void PourYeast(InteractObject packet)
    {
        yeastPacketContainer.Interactable = packet.Interactable = false;
        yeastSkeleton.PlayAni(0, "aniStart", true);
        PlaySound("SFX_Cooking_LV023_Grains");
        yeastIcon.ToAlpha(1, PourTime).Then(() =>
        {
            PlaySound("SFX_Cooking_LV023_Grains_Stop");
            yeastSkeleton.PlayEmptyAni();
            packet.UnBindContainer();
            packet.SwitchState(1);
            packet.SpringBack(() => Praise(() => manualWhiskContainer.Interactable = true));
        });
    }

    private void Whisk()
    {
        var turned = manualWhiskInPot.TotalRotation;
        if (turned >= WhiskGoal)
        {
            SetStageState(0);
            manualWhiskInPot.Node.Active = false;
            manualWhisk.Node.Active = true;
            manualWhiskContainer.Interactable = false;
            manualWhisk.UnBindContainer();
            manualWhisk.SpringBack(() =>
            {
                _canAddSalt = true;
                if (saltJarCover.Container is null)
                    spoon.AddContactObj(saltJarCheckPoint);
            });
            return;
        }

        Pulse();
        PlaySound("SFX_Cooking_LV023_Whisk");
        var left = new Color(1, 1, 1, (WhiskGoal - turned) / WhiskGoal);
        milkIcon.Color = sugarInBowl.Color = yeastIcon.Color = left;
        foreach (var egg in eggsIcon)
            egg.Require<SpriteRenderer>().Color = left;
        dough001.Color = new Color(1, 1, 1, turned / WhiskGoal);
    }

    private void PourFlour(InteractObject bowl)
    {
        flourParticle.Active = true;
        flourInBowl.ToAlpha(0, PourTime);
        flourSkeleton.PlayAni(0, "aniStart", true);
        PlaySound("SFX_Cooking_LV023_Flour");
        flourInMixBowl.ToAlpha(1, PourTime).Then(() =>
        {
            flourParticle.Active = false;
            flourSkeleton.PlayEmptyAni();
            bowl.UnBindContainer();
            flourContainer.Interactable = false;
            bowl.SpringBack(() => butterContainer.Interactable = true);
        });
    }

    private void AddButter(InteractObject butter)
    {
        butter.Interactable = false;
        Praise(() =>
        {
            var pat = butter.Node.GetAllBelow<SpriteRenderer>().First();
            _seq = Tween.Sequence();
            _seq.Insert(0, pat.ToAlpha(0, mixTime))
                .Insert(0, flourInMixBowl.ToAlpha(0, mixTime))
                .Insert(0, dough002.ToAlpha(1, mixTime))
                .Insert(0, mixBowl.ShakeRotation(new Vec3(5, 5, 5), 0.1f).Looped(30))
                .Insert(0, saltInBowl.ToAlpha(0, mixTime).Then(MixingDone));
            _seq.WithId(MixId).WhenUpdated(ShowStains).Speed = 0;
            // The ring over the bowl fills while the mixer is held in it, and shows how much is left to mix.
            GameStepCounting.ShowProgress(countTimePos1.Position, Node, () => MixProgress,
                () => mixer.IsDragged || _mixerStanding);
        });
    }

    private const string MixId = "LV23mix";
    private bool _stainsShown;

    private void ShowStains()
    {
        if (_stainsShown || dough002.Alpha < 0.5f)
            return;
        _stainsShown = true;
        foreach (var stain in stainsIcon)
            stain.ToAlpha(1, 1).Then(() => stainsCollider.ForEach(collider => collider.Enabled = true));
    }

    private void StartMixer()
    {
        (_mixerStanding, mixer.goBack) = (false, true);
        mixer.SwitchState(1);
        _mixerShake?.Kill();
        _mixerShake = mixer.Node.Children[1].ShakePosition(new Vec3(0.2f, 0.2f, 0.2f), 0.1f).Looped();
        PlaySound("SFX_Cooking_LV023_Mixer");
    }

    private void RunMixer()
    {
        if (_seq is null)
            return;
        Pulse();
        FollowMixer();
    }

    // The mixer trails the finger, so that it may reach the bowl only after the finger has stopped: it is looked at in
    // every frame that it is held, and mixes on while it is held still in the bowl.
    protected override void OnUpdate()
    {
        if (_seq is not null && mixer.IsDragged)
            FollowMixer();
    }

    private void FollowMixer()
    {
        var near = MixerInBowl;
        _seq!.Speed = near ? 1 : 0;
        mixParticle.Active = mixParticle2.Active = near;
        if (!near)
            mixBowl.LocalEuler = Vec3.Zero;
    }

    private void StopMixer()
    {
        // Let go of in the bowl with the dough still to mix, it stays standing there and mixes on.
        if (_seq is not null && MixerInBowl)
        {
            (_mixerStanding, mixer.goBack, _seq.Speed) = (true, false, 1);
            return;
        }

        SwitchMixerOff();
    }

    private bool MixerInBowl => Vec2.Distance(mixerCheckPoint.XY, mixBowl.XY) <= MixerReach;

    private void SwitchMixerOff()
    {
        mixParticle.Active = mixParticle2.Active = false;
        mixer.SwitchState(0);
        _mixerShake?.Kill();
        PlaySound("SFX_Cooking_LV023_Mixer_Stop");
        if (_seq is not null)
        {
            _seq.Speed = 0;
            mixBowl.LocalEuler = Vec3.Zero;
        }

        mixer.Node.Children[1].LocalPosition = Vec3.Zero;
    }

    private void MixingDone()
    {
        SetStageState(1);
        _seq = null;
        Tween.Kill(MixId);
        mixBowl.LocalEuler = Vec3.Zero;
        if (_mixerStanding)
        {
            _mixerStanding = false;
            SwitchMixerOff();
            mixer.goBack = true;
            mixer.SpringBack();
        }

        Praise(() => singleWrap.Interactable = true);
    }

    private void Rise(InteractObject film)
    {
        film.Interactable = false;
        GameStepCounting.ShowCounting(countTimePos1.Position, delayTime1);
        dough003.ToAlpha(1, delayTime1).Then(() =>
        {
            film.Node.Active = false;
            CompleteCount++;
        });
    }

    private void Wipe()
    {
        Pulse();
        PlaySound("SFX_Cooking_LV023_Wipe");
        // A stain fades by how far the finger has rubbed over it, however often the finger is reported on the way; the
        // towel trails the finger, and would cut every stroke short.
        var finger = Finger;
        var rubbed = Vec2.Distance(finger, _lastFinger);
        _lastFinger = finger;
        foreach (var collider in InteractUtil.CastCollider2D(towel.TriggerCollider))
        {
            var index = stainsCollider.IndexOf(collider);
            if (index < 0)
                continue;
            var stain = stainsIcon[index];
            stain.Alpha -= rubbed / StainWipe;
            if (stain.Alpha > StainGone)
                return;
            stain.Node.Active = false;
            if (++_stepIndex <= 1)
                return;
            towel.ClearDragEvent();
            CompleteCount += stainsIcon.Count;
        }
    }
}
