namespace Game.App;

/// <summary>The base of the game's components. It gives them the game's systems, models, commands and events.</summary>
public abstract class BehaviourController : AbstractBehaviourController
{
    public override IArchitecture GetArchitecture() => PanlorePatch.Interface;
}
