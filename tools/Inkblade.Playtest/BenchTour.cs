using System.Diagnostics;
using Inkblade.Engine.Core;
using Inkblade.Engine.Scene;
using Inkblade.Engine.Storage;
using Inkblade.Engine.Widgets;
using VYK.QX;
using VYK.QX.UI;

namespace Inkblade.Playtest;

/// <summary>
/// Plays whole runs with the sensible player and measures on the way: each screen of interest the first time it has
/// settled, every frame's tick, the frames around a screen opening, a map change or a save (those are drawn too, as
/// pictures load on their first draw), a running battle's allocations, and the resident size after each run.
/// </summary>
public sealed class BenchTour(BenchTarget target, int seed, int runs)
{
    private const int SettleFrames = 20;
    private const int Window = 30;
    private const int DrawEvery = 30;

    private readonly Dictionary<string, int> _held = [];
    private readonly HashSet<string> _measured = [];
    private readonly Dictionary<string, Stall> _stalls = [];
    private readonly List<Stall> _longest = [];
    private readonly List<long> _residentAfterRun = [];
    private Session _session = null!;
    private bool _measuring;
    private string _screen = "";
    private int _map = -1;
    private int _writes;
    private int _window;
    private string _cause = "";
    private double _windowLongest;
    private bool _creation;
    private int _creations;
    private long _battleBytes;
    private int _battleFrames;
    private double _tickMs;
    private int _ticks;
    private long _peakResident;

    public readonly record struct Stall(string Cause, double Ms, string Where);

    public List<BenchScreen> Screens { get; } = [];

    /// <summary>Raised as soon as a screen is measured, so that a long tour shows its figures as it goes.</summary>
    public event Action<BenchScreen>? Measured;

    /// <summary>Raised with the resident bytes when a run has ended.</summary>
    public event Action<long>? RunEnded;

    public IReadOnlyDictionary<string, Stall> Stalls => _stalls;

    /// <summary>The longest single frames of the tour, whatever happened in them.</summary>
    public IReadOnlyList<Stall> Longest => _longest;

    public IReadOnlyList<long> ResidentAfterRun => _residentAfterRun;

    public long PeakResident => _peakResident;

    public string Outcome { get; private set; } = "";

    /// <summary>Managed bytes a tick while a battle ran, over the whole tour.</summary>
    public double BattleBytesPerFrame => _battleFrames == 0 ? double.NaN : _battleBytes / (double)_battleFrames;

    public int BattleFrames => _battleFrames;

    /// <summary>Game time against the wall time its ticks took, without drawing.</summary>
    public double Speed => _tickMs <= 0 ? double.NaN : _ticks * 1000.0 / 60 / _tickMs;

    public void Run()
    {
        using var session = new Session(seed);
        _session = session;
        session.Host.FailOnError = false;
        session.Host.Stepped += OnStep;
        var options = new PlayOptions(seed, 0, null, PlayStyle.Sensible, runs, PlayOptions.WholeRunFrames,
            Path.Combine(Path.GetTempPath(), "inkblade-bench"), false);
        var output = Console.Out;
        using var quiet = new StringWriter();
        Console.SetOut(quiet);
        int code;
        try
        {
            code = new PlayRun(session, options).Play();
        }
        finally
        {
            Console.SetOut(output);
        }
        Outcome = quiet.ToString().Split('\n').LastOrDefault(l => l.StartsWith("play:", StringComparison.Ordinal))
            ?? (code == 0 ? "play: passed" : "play: failed");
        if (_residentAfterRun.Count < runs && code == 0)
        {
            _residentAfterRun.Add(Resident());
        }
    }

    private void OnStep(double tickMs, long tickBytes)
    {
        if (_measuring)
        {
            return;
        }
        _ticks++;
        _tickMs += tickMs;
        var battle = Showing(UIBattle.FormName) && Game.UI.Get<UIBattle>()?.Rules is { m_bEnd: false };
        if (battle)
        {
            _battleBytes += tickBytes;
            _battleFrames++;
        }
        var frameMs = tickMs;
        Notice();
        if (_window > 0 || _ticks % DrawEvery == 0)
        {
            var clock = Stopwatch.StartNew();
            target.Paint();
            frameMs += clock.Elapsed.TotalMilliseconds;
        }
        Keep(frameMs);
        if (_window > 0)
        {
            _windowLongest = Math.Max(_windowLongest, frameMs);
            if (--_window == 0)
            {
                foreach (var cause in _cause.Split(' ', StringSplitOptions.RemoveEmptyEntries))
                {
                    if (!_stalls.TryGetValue(cause, out var s) || s.Ms < _windowLongest)
                    {
                        _stalls[cause] = new Stall(cause, _windowLongest, _screen);
                    }
                }
                _cause = "";
                _windowLongest = 0;
            }
        }
        if (_ticks % 600 == 0)
        {
            _peakResident = Math.Max(_peakResident, Environment.WorkingSet);
        }
        MeasureSettled(battle);
    }

    /// <summary>Opens a window of drawn frames when the screen, the map or the saved files changed.</summary>
    private void Notice()
    {
        var screen = Game.m_strOpenMainUIName + "/" + Game.m_strOpenSecondaryUIName;
        var map = Game.UI.Get<UIMap>()?.GetMapImdex() ?? -1;
        var writes = SafeFile.Writes;
        var cause = (screen != _screen ? " screen" : "") + (map != _map ? " map" : "")
            + (writes != _writes ? " save" : "");
        _screen = screen;
        _map = map;
        _writes = writes;
        if (cause.Length > 0)
        {
            _window = Window;
            _cause += cause;
        }
        var creation = Showing("cFormCreatePlayer");
        if (creation && !_creation && ++_creations > 1)
        {
            // Back at hero creation: a run has ended.
            _residentAfterRun.Add(Resident());
            RunEnded?.Invoke(_residentAfterRun[^1]);
        }
        _creation = creation;
    }

    private void Keep(double ms)
    {
        if (_longest.Count < 5 || ms > _longest[^1].Ms)
        {
            _longest.Add(new Stall("", ms, _screen));
            _longest.Sort((a, b) => b.Ms.CompareTo(a.Ms));
            if (_longest.Count > 5)
            {
                _longest.RemoveAt(5);
            }
        }
    }

    /// <summary>Measures each screen of interest once, when it has shown for a few frames in a row.</summary>
    private void MeasureSettled(bool battle)
    {
        Check("title", Showing("cFormStart") && Game.UI.Get<UIStart>()?.m_bDataCheck == false);
        Check("hero creation", Showing("cFormCreatePlayer"));
        Check("talk with three figures", Showing("cFormTalk") && Form("cFormTalk") is { } talk && Figures(talk) >= 3);
        Check("town", Showing(UIMap.FormName) && _map is >= 0 and <= 3 && Game.m_strOpenSecondaryUIName == ""
            && !Showing("cFormTalk") && !Showing(UIBattle.FormName) && !Showing(UIStatus.FormName));
        Check("battle", battle);
        Check("status", Showing(UIStatus.FormName));
    }

    private void Check(string name, bool holds)
    {
        if (_measured.Contains(name))
        {
            return;
        }
        var held = holds ? _held.GetValueOrDefault(name) + 1 : 0;
        _held[name] = held;
        if (held < SettleFrames)
        {
            return;
        }
        _measured.Add(name);
        _measuring = true;
        try
        {
            var screen = BenchScreen.Measure(name, _session.Host, target, World.Roots.Sum(Figures));
            Screens.Add(screen);
            Measured?.Invoke(screen);
        }
        finally
        {
            _measuring = false;
        }
    }

    private static long Resident()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        using var self = Process.GetCurrentProcess();
        return self.WorkingSet64;
    }

    /// <summary>Forms stay switched on; a screen shows when its top group does.</summary>
    private static bool Showing(string form) =>
        Form(form)?.Children.FirstOrDefault(c => c.Name == "Group")?.ActiveInHierarchy == true;

    private static int Figures(Node root)
    {
        var count = 0;
        void Count(Node node)
        {
            if (!node.ActiveInHierarchy)
            {
                return;
            }
            if (node.GetComponent<FigureView>() is { Enabled: true, Figure: not null })
            {
                count++;
            }
            foreach (var child in node.Children)
            {
                Count(child);
            }
        }
        Count(root);
        return count;
    }

    private static Node? Form(string name)
    {
        Node? Find(Node root, int depth)
        {
            foreach (var child in root.Children)
            {
                if (child.Name == name)
                {
                    return child;
                }
                if (depth > 1 && Find(child, depth - 1) is { } found)
                {
                    return found;
                }
            }
            return null;
        }
        foreach (var root in World.Roots)
        {
            if (root.Name == name)
            {
                return root;
            }
            if (Find(root, 3) is { } found)
            {
                return found;
            }
        }
        return null;
    }
}
