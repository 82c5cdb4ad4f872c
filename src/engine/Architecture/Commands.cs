namespace Engine.Architecture;

/// <summary>A change of state, carried out at once when it is sent.</summary>
public interface ICommand
{
    void Execute(IArchitecture architecture);
}

/// <summary>A change of state that gives a result.</summary>
public interface ICommand<out TResult>
{
    TResult Execute(IArchitecture architecture);
}

/// <summary>A question that changes nothing.</summary>
public interface IQuery<out TResult>
{
    TResult Execute(IArchitecture architecture);
}

/// <summary>The usual base of a command.</summary>
public abstract class AbstractCommand : AbstractLogger, ICommand, IArchitectureUser
{
    public IArchitecture Architecture { get; private set; } = null!;

    public void Execute(IArchitecture architecture)
    {
        Architecture = architecture;
        OnExecute();
    }

    protected abstract void OnExecute();
}

/// <summary>What commands with a result and queries share.</summary>
public abstract class AbstractRequest<TResult> : AbstractLogger, IArchitectureUser
{
    public IArchitecture Architecture { get; private set; } = null!;

    public TResult Execute(IArchitecture architecture)
    {
        Architecture = architecture;
        return OnExecute();
    }

    protected abstract TResult OnExecute();
}

/// <summary>The usual base of a command with a result.</summary>
public abstract class AbstractCommand<TResult> : AbstractRequest<TResult>, ICommand<TResult>;

/// <summary>The usual base of a query.</summary>
public abstract class AbstractQuery<TResult> : AbstractRequest<TResult>, IQuery<TResult>;
