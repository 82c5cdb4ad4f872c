using Engine.Sound;

namespace ZRLibraryEngineSound;

/// <summary>What a player is made from.</summary>
/// <param name="RootPlayer">The parent that starts it; none at the top of a play.</param>
public readonly record struct PlayerContainerCreateArgs(
    SoundPlayDataModel Model, ContainerTreeElement Element, PlayRequest Request, OtherContainerPlayer? RootPlayer);

/// <summary>
/// One container during one play. It is recorded in the model from its start until it ends, which it does once.
/// </summary>
public abstract class ContainerPlayerBase(PlayerContainerCreateArgs args)
{
    public ContainerTreeElement mElement => args.Element;
    public string ContainerName => args.Element.name;

    /// <summary>The play id, which all the players of one played tree share.</summary>
    public int ContainerCacheID => args.Request.PlayId;

    /// <summary>On the audio clock.</summary>
    public double StartPlayTime { get; } = Mixer.Now;
    public bool IsTriggered { get; private set; }
    public bool IsOver { get; private set; }
    public bool StopByLimit { get; protected set; }

    /// <summary>The seconds that its voice has sounded.</summary>
    public virtual double ContainerPlayerTimeLength => 0;

    protected PlayerContainerCreateArgs Args => args;
    protected bool mIsStopped { get; set; }

    /// <summary>Starts and records a player. Gives none when a voice limit refuses it, or when it ended as it started.</summary>
    public static ContainerPlayerBase? Start(PlayerContainerCreateArgs args)
    {
        if (CreateContainerPlayer(args) is not { } player || !args.Model.Plays.MakeRoomFor(args.Element))
            return null;
        // A blend starts its leaves first and the parents among its children afterwards.
        if (args.RootPlayer is not BlendContainerPlayer || !args.Element.hasChildren_MainTree)
            player.Trigger();
        if (player.IsOver)
            return null;
        args.Model.Plays.AddContainerCache(player);
        return player;
    }

    public void Trigger()
    {
        IsTriggered = true;
        PlayContainer();
    }

    public void StopForLimit()
    {
        StopByLimit = true;
        StopContainer(default, null);
    }

    /// <param name="action">The stopping action, for the containers that it spares.</param>
    public abstract void StopContainer(SubEventDataArg arg, SubSoundEvent? action);

    /// <summary>Lets what sounds play to its end, and starts nothing more.</summary>
    public abstract void StopContainerLoop();

    public abstract void PauseContainer(SubEventDataArg arg);

    public abstract void ResumeContainer(SubEventDataArg arg);

    public virtual void OnUpdate()
    {
    }

    public override string ToString() => $"{ContainerName}_{ContainerCacheID}";

    protected abstract void PlayContainer();

    protected void CurPlayOver()
    {
        if (IsOver)
            return;
        IsOver = true;
        args.Model.Plays.Remove(this);
        args.RootPlayer?.OnChildrenPlayerOverCallBack(this);
    }

    private static ContainerPlayerBase? CreateContainerPlayer(PlayerContainerCreateArgs args) =>
        args.Element.referenceContainer switch
        {
            MixerContainer => new GeneralContainerPlayer(args),
            SwitchContainer container => new SwitchContainerPlayer(args, container),
            RandomContainer container => new RandomContainerPlayer(args, container),
            SequenceContainer container => new SequenceContainerPlayer(args, container),
            BlendContainer => new BlendContainerPlayer(args),
            BGMContainer container => new BGMPlayer(args, container),
            ZRSoundConfig container => new SoundContainerPlayer(args, container),
            _ => null,
        };
}
