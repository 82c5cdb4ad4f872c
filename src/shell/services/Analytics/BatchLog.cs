namespace KORVEL.Brasslog.Runtime;

/// <summary>The log lines about batch files, which are worded differently for each priority.</summary>
internal static class BatchLog
{
    private const string Loading = "<color=#00FF00>[加载文件]</color>";

    public static string Written(BatchQueue queue, int index, BrasslogMessage batch) => queue.IsHighPriority
        ? $"{Saving(queue)}{index} 事件{batch.EventList(ending: ", ")}全部文件数量为:{queue.FileIndexes.Count}"
        : $"{Saving(queue)}{index} 全部文件数量为:{queue.FileIndexes.Count} 保存的{Listing(batch)}";

    public static string NotWritten(BatchQueue queue, int index, Exception error) => $"{Saving(queue)}{index} 异常:{error}";

    public static string Read(BatchQueue queue, int index, BrasslogMessage batch) => queue.IsHighPriority
        ? $"[加载文件] 高优先级文件名 {index}, 事件 {batch.EventList()}"
        : $"{Loading} 普通优先级文件名{index} 加载的{Listing(batch)}";

    public static string Missing(BatchQueue queue, string path) =>
        $"{Loading} {(queue.IsHighPriority ? "高" : "普通")}优先级消息文件{path}不存在, 移除";

    public static string Deleted(BatchQueue queue, int index) => queue.IsHighPriority
        ? $"[删除文件] 高优先级文件名 {index} 剩余文件 {queue.FileIndexes.Count}个"
        : $"[删除文件] 普通优先级文件 {index}";

    private static string Saving(BatchQueue queue) =>
        queue.IsHighPriority ? "[文件保存] 高优先级文件名 " : "<color=#FFFF00>[文件保存]</color> 普通优先级文件名 ";

    private static string Listing(BrasslogMessage batch) =>
        $"事件数量为:{batch.Events.Count} 列表如下(点击查看全部)\n{batch.EventList(" seq ", "\n")}";
}
