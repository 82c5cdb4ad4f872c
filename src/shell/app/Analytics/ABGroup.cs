namespace Shell.App;

/// <summary>Marks a node as belonging to a test of variants.</summary>
public sealed class ABGroup : Component
{
    /// <summary>The groups that players can be divided into.</summary>
    public enum ABTestGroup
    {
        None = -1,
        AGroup, BGroup, CGroup, DGroup, EGroup, FGroup, GGroup, HGroup, IGroup, JGroup,
    }
}
