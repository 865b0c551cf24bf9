/*
 * Checks how desktop command-line arguments become DesktopOptions or an error message. Each test
 * hands CommandLine.TryParse a list of arguments, checks its return value first, and then compares
 * the options after a success or the message after a failure.
 */
using Stratum.Desktop;

namespace Stratum.Engine.Tests.Desktop;

public sealed class CommandLineTests
{
    [Fact]
    public void EverySwitchTakesItsValue()
    {
        // The space in "/tmp/d ata" shows that a value stays one argument and is not split again.
        // Passing error as the assertion message makes a refused line report its reason.
        Assert.True(CommandLine.TryParse(
            ["--frames", "120", "--screenshot", "out/shot.png", "--data-dir", "/tmp/d ata", "--scene", "Gallery"],
            out var options, out var error), error);
        Assert.Equal(new DesktopOptions(120, "out/shot.png", "/tmp/d ata", "Gallery"), options);
    }

    [Fact]
    public void NoSwitchesMeanAnOrdinaryRun()
    {
        Assert.True(CommandLine.TryParse([], out var options, out _));
        Assert.Equal(new DesktopOptions(), options);
    }

    [Theory]
    [InlineData("--frames", "--frames needs a value")]
    [InlineData("--screenshot --frames 5", "--screenshot needs a value")]
    [InlineData("--frames 0", "--frames needs a whole number above 0, not '0'")]
    [InlineData("--frames -3", "--frames needs a whole number above 0, not '-3'")]
    [InlineData("--frames 1.5", "--frames needs a whole number above 0, not '1.5'")]
    [InlineData("--frames ten", "--frames needs a whole number above 0, not 'ten'")]
    [InlineData("--fullscreen", "unknown switch '--fullscreen'")]
    [InlineData("shot.png", "unknown switch 'shot.png'")]
    [InlineData("--scene A --scene B", "--scene is given twice")]
    public void BadCommandLinesSayWhatIsWrong(string line, string expected)
    {
        // Splitting at spaces means a row cannot hold a value with a space in it. "--screenshot
        // --frames 5" becomes three arguments, and --frames must not be taken as the screenshot's
        // file name.
        Assert.False(CommandLine.TryParse(line.Split(' '), out _, out var error));
        Assert.Equal(expected, error);
    }

    [Fact]
    public void TheUsageLineNamesEverySwitch()
    {
        foreach (var name in new[] { "--frames N", "--screenshot FILE", "--data-dir DIR", "--scene NAME" })
            Assert.Contains(name, CommandLine.Usage);
    }
}
