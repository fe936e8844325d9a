/*
 * Plays the game through its pressable nodes and decides whether the play passed. Play wraps Loop,
 * and each pass of Loop reads new errors, lets Observe compare the game with what was last seen,
 * tests the limits, and then clicks the node BotChoice picks or lets time go on. The fields carry
 * the last seen state from pass to pass, so Observe has to run before the limits that depend on
 * it. Every result goes through Pass or Fail, which print a summary and return 0 or 1. Run opens
 * its own session, while Monkey hands in one it goes on using.
 */
using System.Globalization;
using Inkblade.Engine.Core;
using Inkblade.Engine.Scene;
using Inkblade.Engine.Widgets;
using VYK.QX;
using VYK.QX.UI;

namespace Inkblade.Playtest;

/// <summary>
/// Plays whole runs as one player would: the warning picture, guest sign-in, hero creation, rounds to an ending,
/// the cleared save, then new game plus. A logged error, an exception, a stuck player or a screen that is not
/// built yet fails it, with the seed and a picture of the frame.
/// </summary>
public sealed class PlayRun(Session session, PlayOptions options)
{
    /// <summary>
    /// 5,400 frames, which the failure message reports as 90 s at 60 frames a second. Loop also
    /// demands the wall time below before it calls the player stuck.
    /// </summary>
    private const int StuckFrames = 90 * 60;
    private const long StuckMilliseconds = 15_000;
    /// <summary>
    /// 72,000 frames, or 20 minutes at 60 frames a second, without a new round or an ending.
    /// </summary>
    private const int RoundFrames = 20 * 60 * 60;
    /// <summary>
    /// 10,800 frames, or 3 minutes, during which presses may leave the pressable nodes as they are.
    /// </summary>
    private const int SameFrames = 3 * 60 * 60;
    /// <summary>
    /// Must match the wording of the logged message, since this text alone tells an unbuilt screen
    /// from a real error in NewError.
    /// </summary>
    private const string NotBuilt = "not built yet";
    // A player waits for widgets that slide or fade in before choosing among them.
    private const int SettleFrames = 30;

    private readonly BotChoice _choice = new(options.Style, options.Camp);
    private readonly List<string> _missing = [];
    private readonly List<int> _endings = [];
    private readonly List<long> _resident = [];
    /// <summary>
    /// Index of the first unread entry in the host's error list; it relies on that list only
    /// growing.
    /// </summary>
    private int _errorsSeen;
    private int _lastInput;
    private long _lastInputWall = Environment.TickCount64;
    private int _lastRoundChange;
    /// <summary>
    /// The round number last read from the record, while the next field counts how often that
    /// number changed over all runs.
    /// </summary>
    private int _round;
    private int _rounds;
    private int _won;
    private int _lost;
    private int _runs;
    private bool _inEnding;
    private bool _reseeded;
    private int _talkGroup;
    /// <summary>
    /// True while the last press was on a battle's end panel, so further presses there do not count
    /// the battle again.
    /// </summary>
    private bool _onBattleEnd;
    private int _signature;
    private int _signatureSince;
    private int _shown;
    private int _shownSince;
    // Blows struck by each side in the battle on screen, and the tally of battles for the summary.
    private BattleAction? _heroBlow;
    private BattleAction? _enemyBlow;
    private int _heroBlows;
    private int _enemyBlows;
    private readonly List<int> _duelBlows = [];
    private readonly List<string> _finale = [];
    private string _heroAtEnding = "";

    public static int Run(PlayOptions options)
    {
        using var session = new Session(options.Seed, options.Language);
        // Errors are left to collect in the host, where NewError sorts them into real ones and
        // unbuilt screens.
        session.Host.FailOnError = false;
        return new PlayRun(session, options).Play();
    }


    private int Frame => GameTime.FrameCount;

    /// <summary>Plays on the session until the runs, the budget or a failure end it; 0 when it passed.</summary>
    public int Play()
    {
        try
        {
            return Loop();
        }
        catch (Exception e)
        {
            Console.Error.WriteLine(e);
            return Fail("exception: " + e.Message);
        }
    }

    private int Loop()
    {
        var host = session.Host;
        // The budget is tested between passes, so the last click and its pause may run a little
        // past it.
        while (Frame < options.Frames)
        {
            if (NewError() is { } error)
            {
                return Fail("error logged: " + error);
            }
            // Updates the round, the finished runs and the clocks that the next tests read.
            Observe();
            if (_runs >= options.Runs)
            {
                return Pass($"{_runs} run(s) to the end");
            }
            // One round past the last is let through; two past it fails.
            if (_round > MapRules.LastRound + 1)
            {
                return Fail($"round {_round} is past the last round {MapRules.LastRound} and no ending came");
            }
            if (Frame - _lastRoundChange > RoundFrames)
            {
                return Fail($"no round passed in {RoundFrames / 3600} minutes of play");
            }
            var pressable = session.Pressable();
            // Comes before the general choice and does not wait for widgets to settle. Once the
            // field holds text it no longer matches, and play goes on to the other nodes.
            if (NameFieldToFill(pressable) is { } field)
            {
                host.Click(field);
                host.Type(BotChoice.HeroName());
                _lastInput = Frame;
                _lastInputWall = Environment.TickCount64;
                continue;
            }
            // Runs before the settling test so that its clock also sees the passes that merely
            // wait.
            if (Unchanged(pressable))
            {
                return Fail($"presses change nothing for {SameFrames / 3600} minutes");
            }
            // After the last change in the pressable nodes this takes six steps of five frames to
            // reach the 30 that Settled asks for.
            if (!Settled(pressable))
            {
                host.Step(5);
                continue;
            }
            var node = _choice.Pick(pressable);
            if (node == null)
            {
                // The local server answers in real time: a wait on it is stuck only once wall time has passed too.
                if (Frame - _lastInput > StuckFrames
                    && Environment.TickCount64 - _lastInputWall > StuckMilliseconds)
                {
                    return Fail($"stuck: nothing worth pressing for {StuckFrames / 60} s");
                }
                host.Step(5);
                // Gives the server some real time. Without the sleep the frames would race ahead
                // of it: 5,400 frames are 1,080 passes, which take at least about a second this
                // way.
                Thread.Sleep(1);
                continue;
            }
            _lastInput = Frame;
            _lastInputWall = Environment.TickCount64;
            if (options.Trace)
            {
                Console.Error.WriteLine($"play: frame {Frame} round {_round}: {BotChoice.FormOf(node)}/{node.Name}");
            }
            // Has to come before the click, which may close the end panel and take the battle's
            // rules with it.
            CountBattle(node);
            host.Click(node);
            // The pause comes from the generator that Observe reseeds at hero creation, so it
            // repeats with the seed.
            host.Step(GameRandom.Range(2, 20));
        }
        // A budget from the command line is a length of play to survive, so spending it passes.
        // The default is meant to outlast a run, so spending it fails.
        return options.Budgeted ? Pass($"frame budget {options.Frames} spent") : Fail("no ending within the budget");
    }

    /// <summary>The next error not seen yet; a screen that is not built is noted and play goes on while it can.</summary>
    private string? NewError()
    {
        var errors = session.Host.Errors;
        while (_errorsSeen < errors.Count)
        {
            // Moves on before the message is judged, so each entry is read once. Notes about
            // unbuilt screens are skipped over until a real error or the end of the list.
            var message = errors[_errorsSeen++];
            if (!message.Contains(NotBuilt, StringComparison.Ordinal))
            {
                return message;
            }
            if (!_missing.Contains(message))
            {
                _missing.Add(message);
                Console.Error.WriteLine($"play: seed {options.Seed}: {message} (round {_round})");
            }
        }
        return null;
    }

    private void Observe()
    {
        var record = PlayerStatus.m_Instance;
        if (record != null && record.m_iNowRound != _round)
        {
            // Any difference counts, also the step from the starting 0: reading 1 and then 2 makes
            // two rounds. A new round also clears the beaten mark that CountBattle sets after a
            // loss.
            _round = record.m_iNowRound;
            _rounds++;
            _choice.Beaten = false;
            _lastRoundChange = Frame;
        }
        // 0 stands for no talk, whether the form, its node or the group is missing.
        var group = Game.UI.Get<UITalk>()?.m_TalkGroupNode?.m_iGroupID ?? 0;
        if (group != _talkGroup && options.Trace)
        {
            Console.Error.WriteLine($"play: frame {Frame} round {_round}: talk group {group}");
        }
        _talkGroup = group;
        var end = Game.UI.Get<UIEnd>();
        var ending = end?.m_Group.gameObject.ActiveInHierarchy == true;
        // True just on the pass where the ending appears, so an ending that stays up for many
        // passes adds one entry.
        if (ending && !_inEnding)
        {
            _endings.Add(end!.m_EndDataNode?.m_iID ?? 0);
            if (PlayerStatus.m_Instance is { } hero)
            {
                // Kept for the summary, where a later ending replaces it. The difficulty is the
                // whole hundreds of the first NPC's data id: 305 gives 3, and no NPC gives 0.
                _heroAtEnding = string.Create(CultureInfo.InvariantCulture,
                    $"money {hero.m_iMoney}, essence {hero.m_iEssenceExp}, hp {hero.m_iHp}, mp {hero.m_iMp}, "
                    + $"atk {hero.m_iAtk}, def {hero.m_iDef}, round {hero.m_iNowRound}, difficulty "
                    + $"{(hero.m_NpcStatusNodeList.FirstOrDefault()?.m_KofuAddDataNode?.m_iID ?? 0) / 100}, kung-fu "
                    + $"{string.Join(" ", hero.m_WuGongList.Select(k => $"{k.m_iID}:{k.m_iLv}"))}, slots "
                    + $"{string.Join(" ", hero.m_EquipWugong)}");
            }
            // No round passes while an ending is shown, so the round clock starts afresh here.
            _lastRoundChange = Frame;
        }
        _inEnding = ending;
        CountBlows();
        // A run is over once its ending has been shown and the player is on the way into the next one.
        var creation = Showing("cFormCreatePlayer");
        if (creation && !_reseeded)
        {
            // Sign-in waits on the local server in real time; from creation on, the seed alone decides the run.
            _reseeded = true;
            GameRandom.Seed(options.Seed);
        }
        // More endings than runs means one ending is not yet closed. After the first ending 1 > 0
        // holds, creation raises the runs to 1, and the test stays false until the next ending.
        if (_endings.Count > _runs && !ending && creation)
        {
            _runs++;
            // Forgets the finished run's round, so that the tests in Loop do not hold it against
            // the new one.
            _round = 0;
            // Resident memory as each run ends: growth from run to run is a leak.
            _resident.Add(Environment.WorkingSet / (1024 * 1024));
        }
    }

    /// <summary>A battle is counted once, at the first press on its end panel.</summary>
    private void CountBattle(Node node)
    {
        var end = node.Name == "EndGroupBase";
        if (end && !_onBattleEnd && Game.UI.Get<UIBattle>()?.Rules is { } rules)
        {
            if (rules.Won)
            {
                _won++;
            }
            else
            {
                _lost++;
                // Tells BotChoice of the loss; the mark stays until the round number changes.
                _choice.Beaten = true;
            }
            _duelBlows.Add(_heroBlows);
            // Battles with this lose talk are also listed one by one. A win over target 12 with 8
            // hero blows and 5 enemy blows reads 12W8/5.
            if (rules.m_BattleDataNode is { m_iLoseTalk: BattleRules.ChainTalkLose } chain)
            {
                _finale.Add(string.Create(CultureInfo.InvariantCulture,
                    $"{chain.m_iTarget}{(rules.Won ? "W" : "L")}{_heroBlows}/{_enemyBlows}"));
            }
            // Cleared only after both tallies have used them, so the next battle starts from zero.
            _heroBlows = _enemyBlows = 0;
        }
        _onBattleEnd = end;
    }

    /// <summary>Each new action object on the battle screen is one blow of its side.</summary>
    private void CountBlows()
    {
        if (Game.UI.Get<UIBattle>()?.Rules is not { } rules)
        {
            return;
        }
        // The same action seen on several passes is one blow, and a null between two actions adds
        // nothing.
        if (rules.m_HeroAction is { } hero && hero != _heroBlow)
        {
            _heroBlows++;
        }
        if (rules.m_EnemyAction is { } enemy && enemy != _enemyBlow)
        {
            _enemyBlows++;
        }
        // Stored even when null, so that the next action after a gap differs from the stored one
        // and is counted.
        _heroBlow = rules.m_HeroAction;
        _enemyBlow = rules.m_EnemyAction;
    }

    /// <summary>True when what can be pressed has stayed the same, press after press, for too long.</summary>
    private bool Unchanged(IReadOnlyList<Node> pressable)
    {
        var signature = 17;
        foreach (var node in pressable)
        {
            // The active flag is part of the hash, and so is the order of the nodes: a change in
            // either restarts the clock.
            signature = HashCode.Combine(signature, node, node.ActiveInHierarchy);
        }
        // An ending may stay unchanged for long without being a fault, so the clock is held at the
        // current frame while it shows.
        if (signature != _signature || _inEnding)
        {
            _signature = signature;
            _signatureSince = Frame;
        }
        return Frame - _signatureSince > SameFrames;
    }

    /// <summary>True once the same widgets have been pressable for a moment: nothing is still sliding in.</summary>
    private bool Settled(IReadOnlyList<Node> pressable)
    {
        // Separate from the hash in Unchanged: it leaves out the active flag and makes no
        // exception for endings, so it asks just whether the same nodes are offered in the same
        // order.
        var shown = 17;
        foreach (var node in pressable)
        {
            shown = HashCode.Combine(shown, node);
        }
        if (shown != _shown)
        {
            _shown = shown;
            _shownSince = Frame;
        }
        return Frame - _shownSince >= SettleFrames;
    }

    /// <summary>The empty name field of hero creation, when it can be reached.</summary>
    private static Node? NameFieldToFill(IReadOnlyList<Node> pressable)
    {
        foreach (var node in pressable)
        {
            if (node.Name == "NameField" && node.GetComponent<InputField>() is { Value: "" })
            {
                return node;
            }
        }
        return null;
    }

    /// <summary>Forms stay switched on; a screen shows when its top group does.</summary>
    private static bool Showing(string form) =>
        Form(form)?.Children.FirstOrDefault(c => c.Name == "Group")?.ActiveInHierarchy == true;

    /// <summary>
    /// Takes the first match, searching each root and three levels below it before the next root. A
    /// form nested deeper counts as not found, and Showing then gives false.
    /// </summary>
    private static Node? Form(string name)
    {
        foreach (var root in World.Roots)
        {
            if (root.Name == name)
            {
                return root;
            }
            if (Find(root, name, 3) is { } found)
            {
                return found;
            }
        }
        return null;
    }

    private static Node? Find(Node root, string name, int depth)
    {
        foreach (var child in root.Children)
        {
            if (child.Name == name)
            {
                return child;
            }
            // Goes down a branch before the next sibling. A depth of 3 reaches children,
            // grandchildren and great-grandchildren; at 1 only direct children are compared.
            if (depth > 1 && Find(child, name, depth - 1) is { } found)
            {
                return found;
            }
        }
        return null;
    }

    private string Where()
    {
        var nodes = session.Pressable().Select(n => BotChoice.FormOf(n) + "/" + n.Name).Distinct().ToList();
        // Keeps the last twelve distinct names so that a crowded screen still fits on the report
        // line.
        return nodes.Count == 0 ? "nothing pressable" : "pressable: " + string.Join(", ", nodes.TakeLast(12));
    }

    private int Pass(string how)
    {
        // Reaching the end is not enough: one noted unbuilt screen turns the pass into a failure
        // here. Fail does not call back into Pass, so this cannot loop.
        if (_missing.Count > 0)
        {
            return Fail($"the game stops at screens that are not built ({_missing.Count}): "
                + string.Join("; ", _missing));
        }
        Summary("passed, " + how);
        return 0;
    }

    private int Fail(string message)
    {
        // The name carries what tells failures apart: seed 7, camp 2 at frame 1500 gives
        // play-seed7-camp2-f1500.png.
        var picture = Path.Combine(options.PictureFolder,
            string.Create(CultureInfo.InvariantCulture, $"play-seed{options.Seed}-camp{options.Camp}-f{Frame}.png"));
        try
        {
            session.Host.SavePicture(picture);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A full disk or a locked folder must not hide the real failure, so the reason takes
            // the place of the path and the report goes on.
            picture = "(picture not saved: " + e.Message + ")";
        }
        Console.Error.WriteLine($"play: {message}");
        Console.Error.WriteLine($"play: at frame {Frame}, round {_round}, {Where()}; picture {picture}");
        Console.Error.WriteLine($"play: state: {State()}");
        Console.Error.WriteLine($"play: repeat with: play {Repeat()}");
        Summary("FAILED");
        return 1;
    }

    private static string State()
    {
        var transitions = Game.UI.Get<UITransitions>();
        var running = transitions?.Running == true
            ? string.Create(CultureInfo.InvariantCulture, $"running (count {transitions.m_iCount})")
            : "idle";
        // Screens the game calls through a null check: without their form a call does nothing at all.
        var missing = new (string Name, bool There)[]
        {
            ("battle", Game.UI.Get<UIBattle>() != null), ("shop", Game.UI.Get<UIStore>() != null),
            ("reading room", Game.UI.Get<UIStudy>() != null), ("status", Game.UI.Get<UIStatus>() != null),
            ("meeting", Game.UI.Get<UIWuxia>() != null), ("tutorial", Game.UI.Get<UITeaching>() != null),
        }.Where(s => !s.There).Select(s => s.Name).ToList();
        var absent = missing.Count == 0 ? "" : "; screens absent: " + string.Join(", ", missing);
        // Battle flags are added only while the battle group is active and has rules; at other
        // times they say nothing about the stuck screen.
        if (Game.UI.Get<UIBattle>() is { m_Group.gameObject.ActiveInHierarchy: true, Rules: { } r })
        {
            absent += $"; battle: gather {r.m_bGather}, acting {r.m_bAtking} (hero {r.m_bPlayerAtk}, enemy "
                + $"{r.m_bTargetAtk}), hit (hero {r.m_bPlayerSufferAtk}, enemy {r.m_bTargetSufferAtk}), end {r.m_bEnd}, "
                + $"fading {r.m_bBattleImageOut}, pauses {r.m_iPauses}, status {r.m_bStatusOpen}, "
                + $"figures {Figure(Game.UI.Get<UIBattle>()!.m_PlayerFighter)}/"
                + Figure(Game.UI.Get<UIBattle>()!.m_TargetFighter);
        }
        return $"screen '{Game.m_strOpenMainUIName}', popup '{Game.m_strOpenSecondaryUIName}', "
            + $"back key {(Game.m_bCantClose ? "blocked" : "free")}, transition {running}, "
            + string.Create(CultureInfo.InvariantCulture, $"time scale {GameTime.TimeScale}{absent}");
    }

    private static string Figure(BattleFighter fighter) => fighter.State + (fighter.Busy ? " busy" : "");

    /// <summary>
    /// Writes seed and camp in full and the rest only where it differs from the default, in the
    /// form PlayOptions.Parse reads. The picture folder and tracing are left out, as they do not
    /// steer the play.
    /// </summary>
    private string Repeat()
    {
        var language = options.Language == null ? "" : " --language " + options.Language;
        var style = options.Style == PlayStyle.Idle ? " --style idle" : "";
        var runs = options.Runs > 1 ? $" --runs {options.Runs}" : "";
        var frames = options.Budgeted ? $" --frames {options.Frames}" : "";
        return string.Create(CultureInfo.InvariantCulture,
            $"--seed {options.Seed} --camp {options.Camp}{language}{style}{runs}{frames}");
    }

    private void Summary(string outcome)
    {
        var ending = _endings.Count == 0 ? "none" : string.Join(",", _endings);
        var resident = _resident.Count == 0 ? "" : ", resident MB after each run " + string.Join(",", _resident);
        var blows = _duelBlows.Order().ToList();
        // The upper middle for an even count: blows of 5, 7, 9 and 12 give 9, and no battles give
        // 0.
        var median = blows.Count == 0 ? 0 : blows[blows.Count / 2];
        // With the same four battles this gives 3 of 4, and the line below reports one under 6.
        var inRange = blows.Count(b => b is >= 6 and <= 20);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"play: seed {options.Seed} hero blows per battle median {median}, 6-20 in {inRange} of {blows.Count} "
            + $"(under 6: {blows.Count(b => b < 6)}); finale {string.Join(" ", _finale)}; at the ending "
            + $"{_heroAtEnding}"));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"play: seed {options.Seed} camp {options.Camp} {outcome}: {_runs} run(s), {_rounds} rounds, "
            + $"battles won {_won} lost {_lost}, ending {ending}, {Frame} frames{resident}"));
    }
}
