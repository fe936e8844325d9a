using Inkblade.Engine.Widgets;
using VYK.QX;

/// <summary>A piece taken by the line cutter: its characters, tags included, and the visible ones it counts.</summary>
public sealed class ColorWordNode
{
    public string m_strMsg = "";
    public int m_iLength;
}

/// <summary>
/// Fills the name tags of texts marked with "#" and cuts texts into lines without splitting colour tags.
/// Markup that is not closed, an empty tag and a tag of an unknown letter are plain text: a typed hero name can
/// carry any of them, and they must neither take an entry nor be cut apart.
/// </summary>
public static class TextParser
{
    /// <summary>The replacement of each name tag in order; null when the text is empty or has no "#".</summary>
    public static List<string>? IDtoString(string? Msg)
    {
        if (string.IsNullOrEmpty(Msg) || !Msg.Contains('#'))
        {
            return null;
        }
        var list = new List<string>();
        foreach (var (_, _, letter) in Tags(Msg))
        {
            list.Add(Replacement(letter));
        }
        return list;
    }

    /// <summary>The text with its k-th name tag replaced by the k-th entry; tags without an entry stay.</summary>
    public static string StringToFormat(string strMsg, List<string> strIDList)
    {
        var result = new System.Text.StringBuilder(strMsg.Length);
        var p = 0;
        var k = 0;
        foreach (var (start, end, _) in Tags(strMsg))
        {
            if (k >= strIDList.Count)
            {
                break;
            }
            result.Append(strMsg, p, start - p).Append(strIDList[k++]);
            p = end + 1;
        }
        return result.Append(strMsg, p, strMsg.Length - p).ToString();
    }

    /// <summary>Lines of <paramref name="iLength"/> visible characters; a width below 1 gives one line.</summary>
    public static List<string> CuttingWord(string strMsg, int iLength)
    {
        var lines = new List<string>();
        if (iLength < 1)
        {
            if (strMsg.Length > 0)
            {
                lines.Add(strMsg);
            }
            return lines;
        }
        var p = 0;
        while (p < strMsg.Length)
        {
            if (p + iLength > strMsg.Length)
            {
                lines.Add(strMsg[p..]);
                break;
            }
            var line = new System.Text.StringBuilder();
            var count = 0;
            while (count < iLength)
            {
                var piece = CheckColorWord(strMsg, p + line.Length, iLength - count);
                line.Append(piece.m_strMsg);
                count += piece.m_iLength;
            }
            lines.Add(line.ToString());
            p += line.Length;
        }
        return lines;
    }

    /// <summary>
    /// One piece of a line from <paramref name="iStartIdx"/>: the rest of the text when fewer than
    /// <paramref name="iLength"/> characters remain; the characters before a colour tag in the window plus the
    /// whole tag; or the whole window. A "[" with no "]" after it is a plain character, "[[" one visible "[".
    /// </summary>
    public static ColorWordNode CheckColorWord(string strMsg, int iStartIdx, int iLength)
    {
        if (iStartIdx + iLength > strMsg.Length)
        {
            return new ColorWordNode { m_strMsg = strMsg[iStartIdx..], m_iLength = iLength };
        }
        // An escaped "[[" is one visible "[", opens no tag and is never cut in two.
        var end = iStartIdx + iLength;
        var p = iStartIdx;
        var pairs = 0;
        while (p < end)
        {
            if (strMsg[p] != '[')
            {
                p++;
            }
            else if (p + 1 < strMsg.Length && strMsg[p + 1] == '[')
            {
                p += 2;
                pairs++;
            }
            else if (strMsg.IndexOf(']', p) is var close and >= 0)
            {
                var piece = strMsg[iStartIdx..(close + 1)];
                return new ColorWordNode { m_strMsg = piece, m_iLength = p - iStartIdx - pairs };
            }
            else
            {
                break;
            }
        }
        end = Math.Max(end, p);
        return new ColorWordNode { m_strMsg = strMsg[iStartIdx..end], m_iLength = end - iStartIdx - pairs };
    }

    // The name tags "<N…>", "<Z…>", "<z…>", "<X…>" in order, as the positions of "<" and ">" and the letter.
    private static IEnumerable<(int Start, int End, char Letter)> Tags(string text)
    {
        var p = 0;
        while (p < text.Length)
        {
            var open = text.IndexOf('<', p);
            if (open < 0)
            {
                yield break;
            }
            var close = text.IndexOf('>', open);
            if (close < 0)
            {
                yield break;
            }
            if (close > open + 1 && text[open + 1] is 'N' or 'Z' or 'z' or 'X')
            {
                yield return (open, close, text[open + 1]);
            }
            p = close + 1;
        }
    }

    private static string Replacement(char letter)
    {
        var run = PlayerStatus.m_Instance;
        return letter switch
        {
            'N' => Game.NpcData.GetNpcName(run?.m_iOpenWuxiaID ?? 0),
            'X' => string.Join("、", (run?.m_LastBattleIDList ?? []).Select(Game.NpcData.GetNpcName)),
            // The typed name goes into marked-up lines: escaped, it is drawn as typed, brackets and all.
            _ => Markup.Escape(run?.m_strName ?? ""),
        };
    }
}
