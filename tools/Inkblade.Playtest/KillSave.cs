/*
 * Checks that saves survive the death of the process that writes them. The parent starts this
 * program again as a child, which saves into a temporary folder without end, and waits for its
 * ready line. After a short random sleep it kills the child, looks for side files and loads every
 * slot in a host of its own. The two processes share just the folder and the child's output
 * streams. The ready line has to follow a full round of saves, because the parent treats a slot
 * that does not load as broken.
 */
using System.Diagnostics;
using System.Globalization;
using System.Reflection;
using Inkblade.Engine.Core;
using Inkblade.Engine.Hosting;
using Inkblade.Engine.Scene;
using VYK.QX;

namespace Inkblade.Playtest;

/// <summary>
/// Kills a child process at random moments while it saves all four slots over and over, and after each kill loads
/// every slot. A slot that no longer loads fails the run.
/// </summary>
public static class KillSave
{
    private const string Ready = "ready";

    public static int Run(int seed, int kills)
    {
        GameRandom.Seed(seed);
        var folder = Directory.CreateTempSubdirectory("inkblade-kill-").FullName;
        var broken = 0;
        var midWrite = 0;
        try
        {
            for (var kill = 1; kill <= kills; kill++)
            {
                // The child's seed moves with the kill number, so with seed 1 the first three
                // children run on 2, 3 and 4 and save different records.
                using (var child = StartChild(folder, seed + kill))
                {
                    // Blocks until the child has filled every slot once. If its first round fails,
                    // Program prints a FAILED line here instead, and if it dies silently the line
                    // is null; both end the run.
                    var line = child.StandardOutput.ReadLine();
                    if (line != Ready)
                    {
                        Console.Error.WriteLine($"killsave: the saving process said '{line}' before kill {kill}: "
                            + child.StandardError.ReadToEnd());
                        return 1;
                    }
                    // The moment lands anywhere in a round of four saves, each of which flushes two files.
                    Thread.Sleep(GameRandom.Range(0, 120));
                    child.Kill();
                    // Kill does not wait for the process to end, and the folder may be inspected
                    // only once nothing writes to it.
                    child.WaitForExit();
                }
                // Each round rewrites every slot, so a side file now means this kill fell inside a save.
                if (Directory.GetFiles(Path.Combine(folder, "Config", "SaveData"), "*.tmp").Length > 0)
                {
                    midWrite++;
                }
                var failed = UnloadableSlots(folder);
                if (failed.Count > 0)
                {
                    // Counts kills, not slots: one kill that spoils slots 1 and 3 adds one.
                    broken++;
                    var slots = string.Join(", ", failed);
                    Console.Error.WriteLine($"killsave: after kill {kill} slot {slots} does not load");
                }
            }
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
        Console.WriteLine($"killsave: {kills} kills, {broken} left a slot that does not load, "
            + $"{midWrite} fell between writing a side file and its rename");
        return broken == 0 ? 0 : 1;
    }

    /// <summary>The child: a record saved into every slot in turn, growing and shrinking, until killed.</summary>
    public static int Child(string folder, int seed)
    {
        using var host = new HeadlessHost(seed, folder, failOnError: false);
        VYK.QX.Game.CreateTables();
        var record = World.AddRoot(new Node("record")).AddComponent<PlayerStatus>();
        // The loop has no end of its own; a failed write or the parent's kill stops it.
        for (var round = 0; ; round++)
        {
            record.m_iMoney = round;
            record.m_strName = "存檔" + new string('劍', GameRandom.Range(1, 40));
            record.m_TalentList.Clear();
            record.m_TalentList.AddRange(Enumerable.Range(0, GameRandom.Range(0, 4000)));
            for (var slot = 0; slot < SaveFiles.SlotCount; slot++)
            {
                if (SaveFiles.Write(slot, record.MakeTitle(slot, slot, false), record.ToSaveNode(slot)) != null)
                {
                    return 1;
                }
            }
            if (round == 0)
            {
                Console.WriteLine(Ready);
                Console.Out.Flush();
            }
        }
    }

    private static List<int> UnloadableSlots(string folder)
    {
        // Opens the folder the dead child wrote to, and is disposed on return, before the next
        // child starts there.
        using var host = new HeadlessHost(1, folder, failOnError: false);
        var failed = new List<int>();
        for (var slot = 0; slot < SaveFiles.SlotCount; slot++)
        {
            if (SaveFiles.ReadTitle(slot) == null || SaveFiles.ReadPlayer(slot) == null)
            {
                failed.Add(slot);
            }
        }
        return failed;
    }

    private static Process StartChild(string folder, int seed)
    {
        var self = Environment.ProcessPath!;
        var info = new ProcessStartInfo(self)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        // Run through the dotnet host, the process path names the host, so the program's assembly
        // must be its first argument.
        if (Path.GetFileNameWithoutExtension(self) == "dotnet")
        {
            info.ArgumentList.Add(Assembly.GetExecutingAssembly().Location);
        }
        // Program reads the command and the folder by position, so these two keep their order.
        info.ArgumentList.Add("killsave-child");
        info.ArgumentList.Add(folder);
        info.ArgumentList.Add("--seed");
        info.ArgumentList.Add(seed.ToString(CultureInfo.InvariantCulture));
        return Process.Start(info)!;
    }
}
