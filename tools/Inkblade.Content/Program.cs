/*
 * Routes the command line to a builder or the checker and hands its return value back as the exit
 * code. List patterns match the exact words, so "build text extra" falls through to the usage
 * text.
 */
using Inkblade.Content.Check;
using Inkblade.Content.Story;

namespace Inkblade.Content;

internal static class Program
{
    private static int Main(string[] args) => args switch
    {
        ["build"] or ["build", "text"] => StoryBuild.Run(Paint.PictureBuild.FindRoot(), Simplifier.OpenCc),
        ["build", "pictures", .. var rest] => Paint.PictureBuild.Run(rest),
        ["build", "figures", .. var rest] => Paint.Figures.FigureBuild.Run(rest),
        ["build", "sound", .. var rest] => Compose.SoundBuild.Run(rest),
        ["check", .. var rest] => CheckCommand.Run(rest),
        _ => Usage(),
    };

    /// <summary>
    /// Returns 2, which scripts can tell from the 1 that StoryBuild.Run gives for a content fault.
    /// </summary>
    private static int Usage()
    {
        Console.Error.WriteLine("usage: build [text]");
        Console.Error.WriteLine("       build pictures [kind | name ...]");
        Console.Error.WriteLine("       build figures [name ...]");
        Console.Error.WriteLine("       build sound [kind ...]");
        Console.Error.WriteLine("       check [--assets DIR]");
        return 2;
    }
}
