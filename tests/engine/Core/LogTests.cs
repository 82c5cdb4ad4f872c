/*
 * Checks that errors and losses reach the kept file while logging is off, and that starting to
 * keep again moves the earlier run to log.old.txt. Log is static, so the test puts its state back.
 */
namespace Engine.Tests.Core;

public sealed class LogTests
{
    [Fact]
    public void Errors_are_kept_in_a_file_also_while_the_log_is_off_and_the_last_run_is_kept_beside_it()
    {
        using var folder = new ScratchFolder();
        var (path, wasEnabled) = (folder["log.txt"], Log.Enabled);
        try
        {
            Log.Enabled = false;
            Assert.True(Log.KeepIn(path));
            Log.Error("the first run's cause");
            // Keeping in the same path again begins a new run, so the first error must now be
            // found only in the old file.
            Assert.True(Log.KeepIn(path));
            Log.Info("chatter");
            Log.Warning("a hint");
            Log.Loss("a save failed: the cause");
        }
        finally
        {
            // Runs even after a failure, or later tests would go on writing into this scratch
            // folder.
            Log.StopKeeping();
            Log.Enabled = wasEnabled;
        }

        // Other tests may log at the same time; only these lines are this test's.
        var kept = folder.Read("log.txt");
        Assert.Contains("Loss: a save failed: the cause", kept);
        Assert.DoesNotContain("chatter", kept);
        Assert.DoesNotContain("a hint", kept);
        Assert.DoesNotContain("the first run's cause", kept);
        Assert.Contains("Error: the first run's cause", folder.Read("log.old.txt"));
    }
}
