namespace Engine.Architecture;

/// <summary>How far the initialisation of a container or member has come.</summary>
public enum InitStatus
{
    NotDo,
    Doing,
    Did,
}

/// <summary>A system or model: it is initialised inside its registration.</summary>
public interface IMember : IArchitectureUser
{
    InitStatus Status { get; }

    void Init(IArchitecture architecture);
    void Reset();
}

/// <summary>A member that owns behaviour.</summary>
public interface ISystem : IMember;

/// <summary>A member that owns state.</summary>
public interface IModel : IMember;

/// <summary>The life cycle that systems and models share.</summary>
public abstract class AbstractMember : AbstractLogger, IMember
{
    public IArchitecture Architecture { get; private set; } = null!;
    public InitStatus Status { get; private set; }

    public void Init(IArchitecture architecture)
    {
        if (Status != InitStatus.NotDo)
            return;
        (Architecture, Status) = (architecture, InitStatus.Doing);
        OnInit();
        Status = InitStatus.Did;
    }

    public void Reset()
    {
        if (Status != InitStatus.Did)
            return;
        OnReset();
        Status = InitStatus.NotDo;
    }

    protected virtual void OnInit()
    {
    }

    protected virtual void OnReset()
    {
    }
}

/// <summary>The usual base of a system.</summary>
public abstract class AbstractSystem : AbstractMember, ISystem;

/// <summary>The usual base of a model.</summary>
public abstract class AbstractModel : AbstractMember, IModel;
