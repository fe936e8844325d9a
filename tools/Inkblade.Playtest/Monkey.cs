using System.Globalization;
using System.Numerics;
using Inkblade.Engine.Core;
using Inkblade.Engine.Input;

namespace Inkblade.Playtest;

/// <summary>
/// Random presses, drags, keys and typing on what the player can reach. Fails on an error, and when nothing takes
/// input for a long stretch of game time (a stuck player).
/// </summary>
public static class Monkey
{
    private const int StuckFrames = 60 * 60;
    private const int OpeningFrames = 40_000;
    private static readonly string[] Names = ["張無名", "李[青]<雲>", "@*{x}", "𠀋人"];

    public static int Run(int seed, int frames)
    {
        using var session = new Session(seed);
        var host = session.Host;
        // Half the seeds start mid-run: the bot plays the opening rounds first, then the monkey takes over.
        if (seed % 2 == 0)
        {
            var opening = PlayOptions.Parse(["play", "--camp", (seed % 3).ToString(CultureInfo.InvariantCulture),
                "--frames", OpeningFrames.ToString(CultureInfo.InvariantCulture)]) with
            { Seed = seed };
            if (new PlayRun(session, opening).Play() != 0)
            {
                return 1;
            }
        }
        var idle = 0;
        var random = new Random(seed);
        for (var frame = 0; frame < frames;)
        {
            var pressable = session.Pressable();
            if (pressable.Count == 0)
            {
                idle++;
                if (idle > StuckFrames)
                {
                    Console.Error.WriteLine($"monkey: nothing takes input for {StuckFrames / 60} s at frame {frame}");
                    return 1;
                }
                host.Step();
                frame++;
                continue;
            }
            idle = 0;
            var roll = random.Next(100);
            if (roll < 70)
            {
                host.Click(pressable[random.Next(pressable.Count)]);
                frame += 3;
            }
            else if (roll < 78)
            {
                host.Key(Key.Escape);
                frame += 2;
            }
            else if (roll < 86)
            {
                var from = new Vector2(random.Next(1920), random.Next(1080));
                host.Drag(from, from + new Vector2(random.Next(-300, 300), random.Next(-300, 300)));
                frame += 8;
            }
            else if (roll < 90 && Pointer.Focus != null)
            {
                host.Type(Names[random.Next(Names.Length)]);
                frame++;
            }
            else
            {
                var wait = random.Next(1, 90);
                host.Step(wait);
                frame += wait;
            }
        }
        Log.Info($"monkey: seed {seed} survived {frames} frames");
        return 0;
    }
}
