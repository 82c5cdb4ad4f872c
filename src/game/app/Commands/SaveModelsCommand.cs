using ZRLibraryEngineGameData;

namespace Game.App;

/// <summary>Saves models. Unless <paramref name="immediately"/> is set, it does nothing shortly after another save.</summary>
public sealed class SaveModelsCommand(IReadOnlyList<IManagedModel> models, bool immediately = false) : AbstractCommand
{
    protected override void OnExecute() => this.GetSystem<ArchiveManager>().Save(models, immediately: immediately);
}
