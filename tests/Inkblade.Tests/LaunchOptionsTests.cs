/*
 * Checks that LaunchOptions.Parse reads each option into its property and reports bad input
 * through its error text, which is null on success.
 */
namespace Inkblade.Tests;

public sealed class LaunchOptionsTests
{
    [Fact]
    public void Every_option_is_read()
    {
        var options = LaunchOptions.Parse(["--data-dir", "d", "--scene", "Map", "--fullscreen", "--cpu", "--console",
            "--frames", "120", "--screenshot", "out.png"], out var error);

        Assert.Null(error);
        Assert.Equal(new LaunchOptions
        {
            DataDir = "d",
            Scene = "Map",
            Fullscreen = true,
            ForceCpu = true,
            Console = true,
            Frames = 120,
            Screenshot = "out.png",
        }, options);
        // Compared by value, so an empty command line must leave each property at its default.
        Assert.True(LaunchOptions.Parse(["--help"], out _).Help);
        Assert.Equal(new LaunchOptions(), LaunchOptions.Parse([], out error));
        Assert.Null(error);
    }

    /// <summary>
    /// Each row is split at '|' into arguments. In "--scene|--cpu" the second option is not
    /// swallowed as a scene name.
    /// </summary>
    [Theory]
    [InlineData("--frames|0", "above 0")]
    [InlineData("--frames|-5", "whole number")]
    [InlineData("--frames|1e3", "whole number")]
    [InlineData("--data-dir", "needs a value")]
    [InlineData("--scene|--cpu", "needs a value")]
    [InlineData("--screenshot|x.png", "needs --frames")]
    [InlineData("--fulscreen", "unknown option '--fulscreen'")]
    public void A_fault_is_named_not_thrown(string args, string expected)
    {
        LaunchOptions.Parse(args.Split('|'), out var error);

        Assert.Contains(expected, error);
    }
}
