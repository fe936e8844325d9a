using System.Runtime.CompilerServices;
using VYK.QX;

namespace Inkblade.Content.Check.Story;

/// <summary>
/// Everything a run can reach from the map, walked as the game plays it: main events, adventures, the heroes on
/// the town maps, facilities, wild areas, and from there every talk, battle, reward and battle mission that they
/// lead to. Each thing reached carries the rounds it can happen in; things behind a mark wait until something
/// reached grants it. The walk is generous where the game decides by chance or by the player: every choice, every
/// drawn group and both sides of a check count as taken.
/// </summary>
public sealed partial class StoryPaths
{
    private static readonly ConditionalWeakTable<TableSnapshot, StoryPaths> Cache = [];

    // End types after which the dialogue goes on with another group or a mini-game; the others close it.
    private static readonly HashSet<int> ContinuingEnds = [1, 3, 4, 5, 6, 7, 8, 9, 11, 15, 16, 17, 20, 21];

    // Choice types that close the dialogue; 0, 2 and 4 go on with a group, any other does nothing.
    private static readonly HashSet<int> ClosingChoices = [1, 3, 5, 6, 7];

    private readonly Dictionary<Step, Rounds> _reached = [];
    private readonly Queue<Step> _queue = new();
    private readonly List<(int[] Marks, Step Step, Rounds When)> _gates = [];
    private readonly HashSet<int> _granted = [];
    private readonly Dictionary<object, DayChange> _dayChanges = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<int, TalkGroupNode> _talks = [];
    private readonly Dictionary<int, Rounds> _facilityTalks = [];
    private readonly List<NpcDataNode> _npcs;
    private readonly List<MainDataNode> _events;
    private readonly List<UserDataNode> _heroes;
    private readonly HashSet<int> _visitable = [];
    private readonly Dictionary<int, HashSet<int>> _next = [];
    private readonly HashSet<int> _closing = [];
    private int _expanding;
    private readonly TableSnapshot _s;

    private StoryPaths(TableSnapshot s)
    {
        _s = s;
        foreach (var group in s.Get<TalkDataManager>().m_TalkGroupNodeList)
        {
            _talks.TryAdd(group.m_iGroupID, group);
        }
        _npcs = [.. s.Get<NpcDataManager>().m_IndividualityGroupNodeList.SelectMany(g => g.m_NpcDataNodeList)];
        var main = s.Get<MainDataManager>();
        _events = [.. main.m_FixedMainDataList, .. main.m_FreeMainDataList];
        _heroes = [.. s.Get<UserDataManager>().m_UserDataNodeList.Take(RequiredContent.OfferedHeroes)];
    }

    private enum Kind
    {
        Talk,
        Battle,
        Reward,
        Mission,
        Meeting,
        Feeling,
        LastFeeling,
        Reading,
        Event,
    }

    /// <summary>Talk groups that can play, with the rounds they can play in.</summary>
    public IReadOnlyDictionary<int, Rounds> Talks =>
        _reached.Where(r => r.Key.Kind == Kind.Talk).ToDictionary(r => r.Key.Id, r => r.Value);

    public HashSet<MarkUse> Grants { get; } = [];

    public HashSet<MarkUse> Tests { get; } = [];

    public IEnumerable<DayChange> DayChanges => _dayChanges.Values;

    /// <summary>Talk groups that can play but never let the dialogue close again.</summary>
    public IEnumerable<int> Trapped
    {
        get
        {
            var free = new HashSet<int>(_closing);
            var grown = true;
            while (grown)
            {
                grown = false;
                foreach (var (group, next) in _next.Where(n => !free.Contains(n.Key) && n.Value.Overlaps(free)))
                {
                    grown |= free.Add(group);
                }
            }
            return Talks.Keys.Where(g => _talks.ContainsKey(g) && !free.Contains(g)).Order();
        }
    }

    /// <summary>The fixed events, each with its round.</summary>
    public IReadOnlyList<MainDataNode> FixedEvents => _s.Get<MainDataManager>().m_FixedMainDataList;

    public static StoryPaths Of(TableSnapshot s) => Cache.GetValue(s, snapshot =>
    {
        var paths = new StoryPaths(snapshot);
        paths.Walk();
        return paths;
    });

    private void Walk()
    {
        Map();
        Events();
        Adventures();
        CodeTests();
        while (true)
        {
            while (_queue.TryDequeue(out var step))
            {
                Expand(step, _reached[step]);
            }
            var open = _gates.Where(g => g.Marks.All(_granted.Contains)).ToList();
            if (open.Count == 0)
            {
                return;
            }
            foreach (var gate in open)
            {
                _gates.Remove(gate);
                Reach(gate.Step, gate.When);
            }
        }
    }

    private void Reach(Step step, Rounds when)
    {
        if (when.IsEmpty || step.Id == 0 && step.Kind != Kind.Reading)
        {
            return;
        }
        var known = _reached.TryGetValue(step, out var before);
        var now = known ? before.Join(when) : when;
        if (known && now == before)
        {
            return;
        }
        _reached[step] = now;
        _queue.Enqueue(step);
    }

    private void Reach(Kind kind, int id, Rounds when) => Reach(new Step(kind, id), when);

    private void Talk(int group, Rounds when)
    {
        if (!when.IsEmpty)
        {
            Way(group);
        }
        Reach(Kind.Talk, group, when);
    }

    // A way from the talk being expanded into another, for finding talks that never close.
    private void Way(int group)
    {
        if (_expanding != 0 && group != 0)
        {
            (_next.TryGetValue(_expanding, out var next) ? next : _next[_expanding] = []).Add(group);
        }
    }

    private void TalkRange(int first, int last, Rounds when)
    {
        for (var g = first; g <= last; g++)
        {
            Talk(g, when);
        }
    }

    private void Gate(IEnumerable<int> marks, Step step, Rounds when) =>
        _gates.Add(([.. marks.Where(m => m != 0)], step, when));

    private void Grant(int mark, object? row, string what, MarkSource source = MarkSource.Story)
    {
        if (mark != 0)
        {
            _granted.Add(mark);
            Grants.Add(new MarkUse(mark, row, what, source));
        }
    }

    private void Test(int mark, object? row, string what)
    {
        if (mark != 0)
        {
            Tests.Add(new MarkUse(mark, row, what));
        }
    }

    private void DayChange(object? row, Rounds when, int days, string what)
    {
        if (row == null)
        {
            return;
        }
        var joined = _dayChanges.TryGetValue(row, out var known) ? known.When.Join(when) : when;
        _dayChanges[row] = new DayChange(row, joined, days, what);
    }

    private int Tuning(int row, int position)
    {
        var values = _s.Get<ParameterDataManager>().GetParameterDataNode(row)?.m_ParameterList;
        return values != null && position < values.Count ? (int)values[position] : 1;
    }

    private readonly record struct Step(Kind Kind, int Id);
}
