/*
 * Runs the app with its display variables removed and checks the exit code and error text against
 * the constants in DisplayCheck.
 */
using Engine.Raylib;

namespace Desktop.Tests;

public sealed class NoDisplayTests
{
    [Fact]
    public void Without_a_display_the_app_says_so_and_exits_3_instead_of_crashing()
    {
        // Off Linux the test returns at once and counts as passed.
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        var run = DesktopProcess.Run(["--gallery", "--quit-after", "1"], display: null, TimeSpan.FromSeconds(60));

        Assert.Equal(DisplayCheck.NoDisplayExitCode, run.ExitCode);
        Assert.Contains(DisplayCheck.NoDisplayMessage, run.Error, StringComparison.Ordinal);
    }
}
