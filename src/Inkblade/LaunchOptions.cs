/*
 * Turns the argument list into an immutable record in one pass from left to right, stopping at the
 * first fault. Each option swaps the record for a copy with one property changed, so a repeated
 * option keeps its last value. The record comes back even on a fault, holding what was read until
 * then, so check the error before using it.
 */
using System.Globalization;

namespace Inkblade;

/// <summary>What the command line asked for. The game's start-up reads it through <see cref="GameEntry.Start"/>.</summary>
public sealed record LaunchOptions
{
    /// <summary>
    /// Shown to the player as it stands; keep it in step with the switch in Parse.
    /// </summary>
    public const string Usage = """
        Usage: Inkblade [options]
          --data-dir DIR      keep saves, preferences and the log in DIR
          --scene NAME        start in the named scene
          --fullscreen        start full screen (Alt+Enter toggles)
          --cpu               draw on the CPU even when OpenGL is available
          --console           allow the debug console
          --frames N          run N frames, then exit
          --screenshot PATH   with --frames, save the last frame as a PNG
          --help              show this text
        """;

    public string? DataDir { get; init; }

    public string? Scene { get; init; }

    public bool Fullscreen { get; init; }

    public bool ForceCpu { get; init; }

    public bool Console { get; init; }

    /// <summary>Frames to run before exiting; 0 runs until the window closes.</summary>
    public int Frames { get; init; }

    public string? Screenshot { get; init; }

    public bool Help { get; init; }

    /// <summary>Reads the arguments; a fault is returned as a message for the player, not thrown.</summary>
    public static LaunchOptions Parse(IReadOnlyList<string> args, out string? error)
    {
        string? fault = null;
        var options = new LaunchOptions();
        for (var i = 0; i < args.Count && fault == null; i++)
        {
            var arg = args[i];
            // Takes the next argument as the current option's value and moves the shared index
            // past it, so the loop doesn't read it as an option. At the end of the list, or before
            // anything starting with "--", it sets the fault and returns null: "--scene --cpu"
            // gives "--scene needs a value".
            string? Value()
            {
                if (i + 1 < args.Count && !args[i + 1].StartsWith("--", StringComparison.Ordinal))
                {
                    return args[++i];
                }
                fault = $"{arg} needs a value";
                return null;
            }
            switch (arg)
            {
                case "--help" or "-h":
                    options = options with { Help = true };
                    break;
                case "--fullscreen":
                    options = options with { Fullscreen = true };
                    break;
                case "--cpu":
                    options = options with { ForceCpu = true };
                    break;
                case "--console":
                    options = options with { Console = true };
                    break;
                case "--data-dir":
                    options = options with { DataDir = Value() };
                    break;
                case "--scene":
                    options = options with { Scene = Value() };
                    break;
                case "--screenshot":
                    options = options with { Screenshot = Value() };
                    break;
                case "--frames":
                    var text = Value();
                    // Value has already set the fault, so leaving here keeps its message.
                    if (text == null)
                    {
                        break;
                    }
                    // NumberStyles.None admits digits only, so "-5", "+5" and " 5" fail, as does a
                    // number too large for int. Zero parses but is turned down, which keeps 0 free
                    // to mean that no limit was given.
                    if (!int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var frames)
                        || frames < 1)
                    {
                        fault = $"--frames needs a whole number above 0, not '{text}'";
                        break;
                    }
                    options = options with { Frames = frames };
                    break;
                default:
                    fault = $"unknown option '{arg}'";
                    break;
            }
        }
        // Checked after the loop so that the two options may come in either order.
        if (fault == null && options.Screenshot != null && options.Frames == 0)
        {
            fault = "--screenshot needs --frames N";
        }
        error = fault;
        return options;
    }
}
