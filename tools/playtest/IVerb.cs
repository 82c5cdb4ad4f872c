namespace Playtest;

/// <summary>One thing <c>dev.sh</c> can do. Every class that implements this is offered.</summary>
internal interface IVerb
{
    /// <summary>The verb's name followed by its arguments.</summary>
    string Usage { get; }

    /// <summary>Does the work and says whether it succeeded.</summary>
    bool Run(Arguments arguments);
}
