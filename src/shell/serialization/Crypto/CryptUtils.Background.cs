/*
 * Runs digests and LZMA work off the main thread by attaching a component to a temporary node. The
 * component starts the task in OnStart, polls it in OnUpdate, then removes the node and calls
 * back.
 */
namespace Shell.Serialization;

// These work on a thread of their own and call back on the main one, also after a failure. A scene change drops the callback.
public static partial class CryptUtils
{
    public static void Md5Asyn(byte[] bytes, Action<string>? onFinished)
    {
        // Written by the worker and read only after the task has completed. It stays empty if the
        // digest fails.
        var digest = "";
        BackgroundWork.Begin("__MD5Thread__", () => digest = Md5(bytes), () => onFinished?.Invoke(digest));
    }

    /// <summary>
    /// The file is read on the calling thread before the work begins, so a missing file throws
    /// straight to the caller.
    /// </summary>
    public static void Md5FromFileAsyn(string path, Action<string>? onFinished) => Md5Asyn(File.ReadAllBytes(path), onFinished);

    public static void CompressFileLZMAAsyn(string inputPath, string outputPath, string name, Action<string>? onFinished) =>
        BackgroundWork.Begin("__LZMAThread__", () => CompressFileLZMA(inputPath, outputPath), () => onFinished?.Invoke(name));

    public static void DecompressFileLZMAAsyn(string inputPath, string outputPath, string name, Action<string>? onFinished) =>
        BackgroundWork.Begin("__LZMAThread__", () => DecompressFileLZMA(inputPath, outputPath), () => onFinished?.Invoke(name));

    private sealed class BackgroundWork(Action work, Action onFinished) : Component
    {
        private Task _worker = null!;

        public static void Begin(string name, Action work, Action onFinished) =>
            new Node(name).Add(new BackgroundWork(work, onFinished));

        protected override void OnStart() => _worker = Task.Factory.StartNew(work, TaskCreationOptions.LongRunning);

        protected override void OnUpdate()
        {
            if (!_worker.IsCompleted)
                return;
            if (_worker.Exception is { } failure)
                Log.Exception(failure.GetBaseException(), Node.Name);
            // The node goes before the callback runs, so a callback that throws is not repeated by
            // a later update.
            Node.DestroyNow();
            onFinished();
        }
    }
}
