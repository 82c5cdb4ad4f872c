namespace Game.App;

/// <summary>Asks for another scene. The request is dropped while a change is under way.</summary>
public sealed class GotoSceneCommand(PageNumber sceneId) : AbstractCommand
{
    protected override void OnExecute() => this.SendEvent(new GotoSceneEvent(sceneId));
}
