/*
 * Checks that saves outlast a killed game, that damage to one file stays within bounds, and that a
 * data folder in use or not writable is refused. The drills do the killing and damaging; the
 * folder test works on a temporary directory of its own.
 */
using Desktop;
using Play.Tests.RealWindow;
using Playtest.Faults;

namespace Play.Tests;

public sealed class FaultTests
{
    [Fact]
    public void A_game_that_is_killed_while_saving_restarts_with_a_whole_save() => KillDrill.Run(kills: 5, seed: 1);

    [Fact]
    public void The_real_program_killed_in_its_window_keeps_a_whole_save()
    {
        // Must outlive the drill, which is given its name; it is disposed when the method ends.
        using var screen = new VirtualScreen();
        KillDrill.RunWindowed(kills: 4, seed: 1, screen.Name);
    }

    [Theory]
    [InlineData("UserModel")]
    [InlineData("SettingsModel")]
    [InlineData("preferences")]
    [InlineData("manifest")]
    [InlineData("level1_assets")]
    public Task A_damaged_file_costs_no_more_than_itself(string name) =>
        OwnProcess.Run(() => Assert.True(DamageDrill.Run(file => file.Contains(name)) > 0));

    [Fact]
    public Task A_data_folder_that_is_in_use_or_cannot_be_written_is_refused_in_plain_words() => OwnProcess.Run(() =>
    {
        var folder = Directory.CreateTempSubdirectory("panlore-");
        using (new DataFolder(folder.FullName))
        {
            Assert.Contains(
                "already running", Assert.Throws<CannotStartException>(() => new DataFolder(folder.FullName)).Message);
            // Not even root can make a folder inside a file.
            var impossible = Path.Combine(folder.FullName, "in-use", "panlore");
            Assert.Contains("cannot write", Assert.Throws<CannotStartException>(() => new DataFolder(impossible)).Message);
        }

        // Opening the same folder again shows that leaving the using block gave it up. It is
        // disposed at once so that nothing holds the folder when it is deleted.
        new DataFolder(folder.FullName).Dispose();
        folder.Delete(recursive: true);
    });
}
