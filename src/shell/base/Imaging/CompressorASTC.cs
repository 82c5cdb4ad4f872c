namespace KORVEL;

/// <summary>Compresses a texture into ASTC blocks on worker threads: compress, wait for the task, take the result.</summary>
public sealed class CompressorASTC(Texture tex, AstcBlockSize blockSize, bool hasAlpha)
{
    private CompressorJob? _job;
    private Task _running = Task.CompletedTask;

    /// <summary>An unknown block size starts nothing and later gives no result.</summary>
    public Task Compress()
    {
        if (!Enum.IsDefined(blockSize))
            return Task.CompletedTask;
        var pixels = tex.GetPixels().SelectMany(color => new[] { color.R, color.G, color.B, color.A })
            .Select(channel => (byte)MathF.Round(channel * byte.MaxValue));
        _job = new([.. pixels], new((int)blockSize, hasAlpha, tex.Width, tex.Height));
        return _running = _job.Schedule();
    }

    public byte[]? GetResultAndDispose()
    {
        if (!_running.IsCompletedSuccessfully)
            throw new InvalidOperationException("The compression has not completed", _running.Exception);
        var result = _job?.GetResult();
        _job = null;
        return result;
    }
}
