using ZRLibraryEngineGameData;

namespace Shell.Data;

/// <summary>Keeps the saved models on the device, one file each, so that they are always all old or all new.</summary>
public partial class ArchiveManager : AbstractSystem
{
    public static bool logSaveDetail;

    public bool isSaveEnabled = true;

    private static IPathProvider? _pathProvider;

    private int _preSaveFrameCount;
    private List<IManagedModel>? _managedModels;
    private List<IManagedCollectionDataModel>? _managedCollectionModels;
    private BehaviourSystem _behaviour = null!;
    private ArchiveDisk _disk = null!;

    public static ArchiveManager Instance { get; private set; } = null!;

    static ArchiveManager() => FrameLoop.Resetting += () => (Instance, _pathProvider) = (null!, null);

    /// <summary>The archive's folder, ending with a slash. It is made when it is missing.</summary>
    public static string RootPath
    {
        get
        {
            var path = $"{Device.DataFolder}/{Settings.archiveRoot}/";
            Directory.CreateDirectory(path);
            return path;
        }
    }

    public static IPathProvider pathProvider
    {
        get => _pathProvider ??= new ArchivePathProvider();
        set => _pathProvider = value;
    }

    private static ArchiveDataSetting Settings => ArchiveDataSetting.Instance;

    public static bool IsVariableEmpty(object? variable, Type type) =>
        variable is null || (type.IsValueType && variable.Equals(Activator.CreateInstance(type)));

    /// <summary>The saved models that were registered when this was first asked.</summary>
    public (List<IManagedModel> Models, List<IManagedCollectionDataModel> Collections) GetAllModels()
    {
        var all = Architecture.GetAllModels();
        _managedModels ??= [.. all.OfType<IManagedModel>()];
        _managedCollectionModels ??= [.. all.Where(model => model is not IManagedModel).OfType<IManagedCollectionDataModel>()];
        return (_managedModels, _managedCollectionModels);
    }

    /// <summary>Saves the given models and entries, or everything when neither is given. Events report the outcome.</summary>
    /// <param name="models">The models to save.</param>
    /// <param name="collectionModelSaveInfos">Further files, as collection models make them.</param>
    /// <param name="immediately">Saves even when the last save was only a moment ago.</param>
    public virtual void Save(
        IEnumerable<IManagedModel>? models = null, IEnumerable<SaveEntry>? collectionModelSaveInfos = null,
        bool immediately = false)
    {
        if (!isSaveEnabled)
        {
            Log("当前没有启用保存存档，直接返回成功");
            this.SendEvent(new SaveArchiveSucceedEvent(isSaveEnable: false));
            return;
        }

        var interval = Settings.saveIntervalFrameCount;
        if (!immediately && Clock.Frame - _preSaveFrameCount < interval)
        {
            var message = $"距离上一次写入存档间隔过短，不执行保存，上次存档帧为{_preSaveFrameCount}，当前间隔为{interval}";
            LogWarning(message);
            this.SendEvent(new SaveArchiveFailedEvent(SaveArchiveFailedType.SaveTooFast, new InvalidOperationException(message)));
            return;
        }
        _preSaveFrameCount = Clock.Frame;

        List<SaveEntry> entries = [];
        if (!Attempt(() => entries.AddRange(Serialize(models, collectionModelSaveInfos)), out var error))
            Fail(SaveArchiveFailedType.SerializeFailed, "", error);
        // The steps report their own failures; this catches a folder that cannot even be looked at.
        else if (!Attempt(() => WriteFiles(entries), out error))
            Fail(SaveArchiveFailedType.SaveTempArchivesFailed, "写入临时存档失败：", error);
    }

    protected override void OnInit()
    {
        Instance = this;
        _preSaveFrameCount = ~Settings.saveIntervalFrameCount;
        _behaviour = this.GetSystem<BehaviourSystem>();
        _disk = OpenDisk();
        CheckAndHandleLastSave();
    }

    protected override void OnReset()
    {
        var (models, collections) = GetAllModels();
        foreach (var model in models.Concat<IModel>(collections))
            model.Reset();
    }

    protected virtual ArchiveDisk OpenDisk() => new(this.GetSystem<IOSystem>());

    private IEnumerable<SaveEntry> Serialize(IEnumerable<IManagedModel>? models, IEnumerable<SaveEntry>? further)
    {
        if (models is null && further is null)
        {
            LogWarning("尽量不采用全部保存的方式！");
            var all = GetAllModels();
            return all.Collections.SelectMany(collection => collection.ToBytes()).Concat(Serialize(all.Models, null));
        }
        return (models ?? [])
            .Where(model => model.GetSerializer() is { } record && !IsVariableEmpty(record, record.GetType()))
            .Select(model => new SaveEntry(model.GetFileName(), model.ToBytes()))
            .Concat(further ?? []);
    }
}
