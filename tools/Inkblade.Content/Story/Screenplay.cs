using System.Globalization;

namespace Inkblade.Content.Story;

/// <summary>
/// Reads the screenplay format of the talks (see content/README.md) into talk rows.
/// Every fault names the file and the line.
/// </summary>
public sealed class Screenplay(Cast cast)
{
    /// <summary>
    /// First word of a choice target to the button type stored in the row; shop and read share type
    /// 1. Type 0 has no word here, because a bare group number stands for it.
    /// </summary>
    private static readonly Dictionary<string, int> ChoiceTypes = new()
    {
        ["shop"] = 1,
        ["read"] = 1,
        ["drill"] = 2,
        ["leave"] = 3,
        ["meal"] = 4,
        ["duel"] = 5,
        ["work"] = 6,
        ["rest"] = 7,
    };

    /// <summary>
    /// Word after &gt; to EndType. 9 is absent because no word writes it: FinishGroup sets it on a
    /// row that has choices. ReadEnd picks the number of values by these codes, so a new word needs
    /// a look there too.
    /// </summary>
    private static readonly Dictionary<string, int> EndTypes = new()
    {
        ["close"] = 0,
        ["next"] = 1,
        ["battle"] = 2,
        ["scene"] = 3,
        ["visit"] = 4,
        ["memory"] = 5,
        ["drink"] = 6,
        ["quiz"] = 7,
        ["check"] = 8,
        ["feel"] = 10,
        ["quizstep"] = 11,
        ["ending"] = 12,
        ["duel"] = 13,
        ["day"] = 14,
        ["gift"] = 15,
        ["chat"] = 16,
        ["random"] = 17,
        ["wildwin"] = 18,
        ["wild"] = 19,
        ["random20"] = 20,
        ["random21"] = 21,
        ["readnote"] = 22,
    };

    /// <summary>
    /// First word of a check to CheckType. The code also decides in ReadCheck which values must
    /// follow, and a code not listed there is read as item, comparison, value.
    /// </summary>
    private static readonly Dictionary<string, int> CheckTypes = new()
    {
        ["attr"] = 1,
        ["stat"] = 2,
        ["mark"] = 3,
        ["feel"] = 4,
        ["round"] = 5,
        ["money"] = 6,
        ["kofu"] = 7,
        ["hero"] = 8,
        ["talent"] = 9,
        ["male"] = 10,
        ["friends"] = 11,
        ["item"] = 12,
    };

    private static readonly Dictionary<string, int> Modes = new()
    {
        ["="] = 0,
        [">="] = 1,
        ["<="] = 2,
        [">"] = 3,
        ["<"] = 4,
    };

    /// <summary>Where a row came from, for faults found after parsing.</summary>
    public Dictionary<TalkRow, (string File, int Line)> Origins { get; } = [];

    /// <summary>
    /// Returns the rows in source order and adds each to Origins. The locals below hold the state
    /// of the open group and are reset at each "== " line, except fileHeads, which lasts for the
    /// whole text.
    /// </summary>
    public List<TalkRow> Parse(string file, string text)
    {
        var rows = new List<TalkRow>();
        var fileHeads = new[] { "0", "0", "0" };
        string[]? heads = null;
        int? group = null;
        TalkRow? last = null;
        // Set by a > line; after it no talk, choice or further end is accepted until the next
        // group.
        var closed = false;
        // Counts only "? caption -> target" lines. The ?+ and ?- answers leave it at 0, so an end
        // may still follow them.
        var choices = 0;
        var groupLine = 0;
        var lines = text.Split('\n');

        // Closes the open group, if there is one. It needs the whole group, as only then is the
        // number of choices known, so it runs at the next header and once more after the loop for
        // the last group.
        void FinishGroup()
        {
            if (group is null)
                return;
            if (last is null)
                throw new ContentError(file, groupLine, $"group {group} has no line");
            if (choices == 1)
                throw new ContentError(file, groupLine, $"group {group} has a single choice");
            if (choices > 0)
            {
                if (closed)
                    throw new ContentError(file, groupLine, $"group {group} has choices and an end");
                last.EndType = 9;
                last.ButtonCount = choices;
                if (choices == 2)
                {
                    // Two choices move from slots 0 and 1 to slots 1 and 2, copied from the back
                    // so neither is overwritten. A, B becomes none, A, B, while ButtonCount stays
                    // 2. The caption "0" marks a slot as unused.
                    last.Buttons[2] = last.Buttons[1];
                    last.Buttons[1] = last.Buttons[0];
                    last.Buttons[0] = ("0", 0, 0);
                }
            }
        }

        for (var i = 0; i < lines.Length; i++)
        {
            var n = i + 1;
            var line = lines[i].TrimEnd();
            // Tested on the raw line, since TrimEnd has already stripped a trailing carriage
            // return or tab from the other copy.
            if (lines[i].Contains('\r'))
                throw new ContentError(file, n, "carriage return; write LF only");
            if (lines[i].Contains('\t'))
                throw new ContentError(file, n, "tab in a screenplay");
            if (line.Length == 0 || line.StartsWith('#'))
                continue;
            if (line.StartsWith("== ", StringComparison.Ordinal))
            {
                FinishGroup();
                group = Number(file, n, line[3..].Trim());
                groupLine = n;
                heads = (string[])fileHeads.Clone();
                last = null;
                closed = false;
                choices = 0;
                continue;
            }
            if (line.StartsWith("@heads ", StringComparison.Ordinal))
            {
                var names = line[7..].Split(' ', StringSplitOptions.RemoveEmptyEntries);
                if (names.Length != 3)
                    throw new ContentError(file, n, "@heads names three figures");
                var resolved = names.Select(h => Head(file, n, h)).ToArray();
                if (group is null)
                    fileHeads = resolved;
                else
                    heads = resolved;
                continue;
            }
            if (group is null)
                throw new ContentError(file, n, "text before the first group");
            if (closed)
                throw new ContentError(file, n, "nothing may follow the end of a group");
            if (line.StartsWith('?'))
            {
                if (last is null)
                    throw new ContentError(file, n, "a choice needs a line before it");
                AddChoice(file, n, line, last, ref choices);
                continue;
            }
            if (line.StartsWith('>'))
            {
                if (last is null)
                    throw new ContentError(file, n, "an end needs a line before it");
                ReadEnd(file, n, line[1..].Trim(), last);
                closed = true;
                continue;
            }
            // Choices are stored in the last row, so another spoken line after them would leave
            // them in the middle of the group.
            if (choices > 0)
                throw new ContentError(file, n, "choices belong on the last line of a group");
            last = ReadLine(file, n, line, group.Value, heads!);
            Origins[last] = (file, n);
            rows.Add(last);
        }
        FinishGroup();
        return rows;
    }

    /// <summary>
    /// Splits at the first ": ", peels the options off the end of the text, then replaces the
    /// placeholders. Speaker and figures come first because the default place depends on both.
    /// </summary>
    private TalkRow ReadLine(string file, int n, string line, int group, string[] heads)
    {
        var colon = line.IndexOf(": ", StringComparison.Ordinal);
        if (colon <= 0)
            throw new ContentError(file, n, "a line is \"speaker: text\"");
        var speaker = Speaker(file, n, line[..colon]);
        var body = line[(colon + 2)..];
        var options = new Dictionary<string, string>();
        while (true)
        {
            var at = body.LastIndexOf(" @", StringComparison.Ordinal);
            if (at < 0 || !body[(at + 2)..].Contains('='))
                break;
            var option = body[(at + 2)..].Split('=', 2);
            if (!options.TryAdd(option[0], option[1]))
                throw new ContentError(file, n, $"@{option[0]} twice");
            body = body[..at].TrimEnd();
        }
        var text = body.Replace("{hero}", "<Z#>").Replace("{npc}", "<N#>").Replace("{foes}", "<X#>");
        if (text.Length == 0)
            throw new ContentError(file, n, "empty line of talk");
        // The known placeholders are gone by now, so any brace left over is a misspelt one or a
        // stray.
        if (text.Contains('{') || text.Contains('}'))
            throw new ContentError(file, n, "unknown placeholder; use {hero}, {npc} or {foes}");
        var row = new TalkRow { Group = group, Speaker = speaker, Text = text, Heads = (string[])heads.Clone() };
        row.Place = DefaultPlace(speaker, heads);
        foreach (var (key, value) in options)
        {
            switch (key)
            {
                case "sound": row.Sound = value; break;
                case "fx": row.Effect = value; break;
                case "reward": row.Reward = Number(file, n, value); break;
                case "place":
                    row.Place = Number(file, n, value);
                    if (row.Place is < 0 or > 5)
                        throw new ContentError(file, n, "place is 0-5");
                    break;
                default: throw new ContentError(file, n, $"unknown option @{key}");
            }
        }
        if (row.Place == 0 && row.Effect != "0")
            throw new ContentError(file, n, "an effect needs a lit figure");
        return row;
    }

    private static int DefaultPlace(int speaker, string[] heads)
    {
        var figure = speaker switch
        {
            0 => "char0",
            8888 => "char8888",
            9999 => null,
            _ => "char" + (speaker % 1000).ToString(CultureInfo.InvariantCulture),
        };
        var slot = figure is null ? -1 : Array.IndexOf(heads, figure);
        if (slot >= 0)
            return slot + 1;
        return heads.All(h => h == "0") ? 0 : 5;
    }

    /// <summary>
    /// Stores one answer or choice in the buttons of the last row. "?+ text" and "?- text" take the
    /// first free slot with type 0 and value 1 or 0, and don't touch the choice count. "? Buy -&gt;
    /// shop 3" becomes (Buy, 1, 3), and a target word without a number gets value 0.
    /// </summary>
    private static void AddChoice(string file, int n, string line, TalkRow last, ref int choices)
    {
        if (line.StartsWith("?+ ", StringComparison.Ordinal) || line.StartsWith("?- ", StringComparison.Ordinal))
        {
            var slot = Array.FindIndex(last.Buttons, b => b.Caption == "0");
            if (slot < 0)
                throw new ContentError(file, n, "at most four answers");
            last.Buttons[slot] = (line[3..].Trim(), 0, line[1] == '+' ? 1 : 0);
            return;
        }
        var arrow = line.IndexOf("->", StringComparison.Ordinal);
        if (!line.StartsWith("? ", StringComparison.Ordinal) || arrow < 0)
            throw new ContentError(file, n, "a choice is \"? caption -> target\"");
        if (choices == 4)
            throw new ContentError(file, n, "at most four choices");
        var caption = line[2..arrow].Trim();
        var target = line[(arrow + 2)..].Trim().Split(' ', StringSplitOptions.RemoveEmptyEntries);
        if (caption.Length == 0 || target.Length == 0)
            throw new ContentError(file, n, "a choice needs a caption and a target");
        int type;
        int value;
        // When the word is unknown, TryGetValue leaves type at 0 and the target must be a group
        // number: "? Go -> 120" becomes (Go, 0, 120).
        if (ChoiceTypes.TryGetValue(target[0], out type))
            value = target.Length > 1 ? Number(file, n, target[1]) : 0;
        else
            value = Number(file, n, target[0]);
        last.Buttons[choices++] = (caption, type, value);
    }

    /// <summary>
    /// Fills the end fields of the row from the words after &gt;. The first value goes to EndValue
    /// and the second to AllEndTalk, so "&gt; random 3 500" stores 3 and 500. A check has its own
    /// grammar and is left to ReadCheck.
    /// </summary>
    private static void ReadEnd(string file, int n, string end, TalkRow row)
    {
        var words = end.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        if (words.Length == 0 || !EndTypes.TryGetValue(words[0], out var type))
            throw new ContentError(file, n, $"unknown end \"{end}\"");
        row.EndType = type;
        var args = words[1..];
        if (type == 8)
        {
            ReadCheck(file, n, args, row);
            return;
        }
        var wanted = type switch
        {
            1 or 2 or 5 or 10 or 12 or 14 or 19 => 1,
            3 or 17 or 20 or 21 => 2,
            _ => 0,
        };
        if (args.Length != wanted)
            throw new ContentError(file, n, $"\"{words[0]}\" takes {wanted} value(s)");
        if (wanted > 0)
            row.EndValue = Number(file, n, args[0]);
        if (wanted > 1)
            row.AllEndTalk = Number(file, n, args[1]);
        if (type == 14 && row.EndValue is < 1 or > 29)
            throw new ContentError(file, n, "a day change is 1-29 days");
    }

    /// <summary>
    /// Reads "attr 4 &gt;= 60 ok=120 fail=121" as CheckType 1, item 4, mode 1, value 60 and the two
    /// groups to go on to. Exactly ok and fail must be named, and they may stand anywhere among the
    /// words.
    /// </summary>
    private static void ReadCheck(string file, int n, string[] args, TalkRow row)
    {
        // The letter test keeps ">=", "<=" and "=" among the plain words, although they contain an
        // equals sign.
        var named = args.Where(a => a.Contains('=') && a.Length > 1 && char.IsLetter(a[0]))
            .Select(a => a.Split('=', 2)).ToDictionary(a => a[0], a => a[1]);
        var plain = args.Where(a => !(a.Contains('=') && a.Length > 1 && char.IsLetter(a[0]))).ToArray();
        if (!named.TryGetValue("ok", out var ok) || !named.TryGetValue("fail", out var fail) || named.Count != 2)
            throw new ContentError(file, n, "a check ends with ok=group fail=group");
        if (plain.Length == 0 || !CheckTypes.TryGetValue(plain[0], out var type))
            throw new ContentError(file, n, "unknown check");
        row.CheckType = type;
        row.SuccessTalk = Number(file, n, ok);
        row.FailTalk = Number(file, n, fail);
        var rest = plain[1..];
        switch (type)
        {
            case 3 or 9 or 12:
                Expect(file, n, rest, 1);
                row.CheckValue = Number(file, n, rest[0]);
                break;
            case 8:
                Expect(file, n, rest, 1);
                row.CheckItem = Number(file, n, rest[0]);
                break;
            case 10:
                Expect(file, n, rest, 0);
                break;
            case 5 or 6 or 11:
                Expect(file, n, rest, 2);
                row.CheckMode = Mode(file, n, rest[0]);
                row.CheckValue = Number(file, n, rest[1]);
                break;
            default:
                Expect(file, n, rest, 3);
                row.CheckItem = Number(file, n, rest[0]);
                row.CheckMode = Mode(file, n, rest[1]);
                row.CheckValue = Number(file, n, rest[2]);
                break;
        }
    }

    private static void Expect(string file, int n, string[] args, int count)
    {
        if (args.Length != count)
            throw new ContentError(file, n, $"this check takes {count} value(s) before ok=");
    }

    private static int Mode(string file, int n, string op) =>
        Modes.TryGetValue(op, out var mode) ? mode : throw new ContentError(file, n, $"unknown comparison {op}");

    /// <summary>
    /// The reserved words come first, then cast names, then bare digits, so a cast name made of
    /// digits wins over the number. DefaultPlace relies on the same 0, 8888 and 9999.
    /// </summary>
    private int Speaker(string file, int n, string token) => token switch
    {
        "hero" => 0,
        "npc" => 8888,
        "-" => 9999,
        _ when cast.TryGetId(token, out var id) => id,
        _ when int.TryParse(token, NumberStyles.None, CultureInfo.InvariantCulture, out var id) => id,
        _ => throw new ContentError(file, n, $"unknown speaker {token}"),
    };

    /// <summary>
    /// A token starting with "char" passes through unchecked and before the cast lookup. Bare ids
    /// are refused here, unlike in Speaker; a cast id keeps only its last three digits, so 1012
    /// gives char12.
    /// </summary>
    private string Head(string file, int n, string token) => token switch
    {
        "hero" => "char0",
        "npc" => "char8888",
        "-" => "0",
        _ when token.StartsWith("char", StringComparison.Ordinal) => token,
        _ when cast.TryGetId(token, out var id) => "char" + (id % 1000).ToString(CultureInfo.InvariantCulture),
        _ => throw new ContentError(file, n, $"unknown figure {token}"),
    };

    /// <summary>
    /// Accepts a leading minus or plus, unlike the digits-only parser in MapSchedule.
    /// </summary>
    private static int Number(string file, int n, string token) =>
        int.TryParse(token, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value)
            ? value
            : throw new ContentError(file, n, $"not a number: {token}");
}
