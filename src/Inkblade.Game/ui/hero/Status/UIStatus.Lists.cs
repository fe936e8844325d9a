/*
 * Fills the talent grid and the grid of known heroes and shows the details of the chosen cell.
 * Each tab first puts positions in its hero list into m_BackpackIndexList, then LayOutGrid passes
 * a row filler to the wrapped list. The filler numbers the cells of a row by its line, and a click
 * copies that number to m_iBackpackIndex, from which ChosenIndex and ChosenNpc find the entry. The
 * list and the selection are shared with the items tab, so a tab must build its own list before it
 * is drawn or clicked.
 */
using System.Globalization;
using Inkblade.Engine.Core;
using Inkblade.Engine.Scene;

namespace VYK.QX.UI;

/// <summary>The talents tab and the known heroes tab: grids of four a line over the shared wrapped list.</summary>
public sealed partial class UIStatus
{
    public const int ItemsPerLine = 4;
    private const int ShownRows = 4;

    // Feeling levels 2-7 and their words (kind 2); personalities 0-3 are words 32-35.
    private static readonly int[] FriendlyWords = [27, 28, 29, 30, 31, 36];

    public int m_iItemCount = ItemsPerLine;
    /// <summary>
    /// Lines in the grid, padded to at least ShownRows; LayOutGrid sets it.
    /// </summary>
    public int m_iLineCount;

    public void SetTalentIndex()
    {
        // Talents are not filtered, so this is simply 0, 1, 2 and so on. It is built all the same
        // so that both tabs can use the same grid and selection code.
        m_BackpackIndexList = [.. Enumerable.Range(0, Hero.m_TalentList.Count)];
        LayOutGrid("Talent", SetTalentData);
        // No talent, no text: an empty text frame would look forgotten.
        Get("TalentTextBase").SetActive(m_BackpackIndexList.Count > 0);
    }

    public void SetWuxiaIndex()
    {
        var npcs = Hero.m_NpcStatusNodeList;
        // Holds positions in the hero's list, not ids. If the feeling levels are 1, 3 and 2 and
        // all three may be shown, the result is [1, 2].
        m_BackpackIndexList = [.. Enumerable.Range(0, npcs.Count).Where(i => npcs[i].m_iFeelingLv > 1 && npcs[i].m_bShowInUI)];
        LayOutGrid("Wuxia", SetWuxiaData);
        var none = m_BackpackIndexList.Count == 0;
        Get("LabelEmptyWuxia").SetActive(none);
        // Without a friend the voice and story buttons have nothing to play or tell.
        Get("BtnVoice").SetActive(!none);
        Get("BtnExplanation").SetActive(!none);
    }

    /// <summary>
    /// The name is the common start of the scroll view's and the scroll bar's names; the bar may be
    /// missing.
    /// </summary>
    private void LayOutGrid(string name, Action<Node, int> fill)
    {
        var n = m_BackpackIndexList.Count;
        // Rounds up to whole lines: 9 entries give (9 + 3) / 4 = 3. The field is padded to 4,
        // while the wrapped list below receives the real 3, or 0 for an empty list.
        m_iLineCount = Math.Max(ShownRows, (n + ItemsPerLine - 1) / ItemsPerLine);
        WrappedList.LayOut(Get(name + "ScrollView").gameObject, Find(name + "ScrollBar")?.gameObject,
            (n + ItemsPerLine - 1) / ItemsPerLine, ShownRows, fill);
    }

    /// <summary>
    /// Looks at a row's children and grandchildren, because a picture may sit inside its
    /// background. A node counts when it has both the name and a BackpackData; anything deeper is
    /// not found.
    /// </summary>
    private static IEnumerable<(BackpackData Cell, Node Node)> Cells(Node row, string name)
    {
        foreach (var child in row.Children)
        {
            if (child.Name == name && child.GetComponent<BackpackData>() is { } cell)
            {
                yield return (cell, child);
            }
            foreach (var grand in child.Children)
            {
                if (grand.Name == name && grand.GetComponent<BackpackData>() is { } inner)
                {
                    yield return (inner, grand);
                }
            }
        }
    }

    public void SetTalentData(Node go, int iLineIndex)
    {
        var n = m_BackpackIndexList.Count;
        foreach (var (cell, node) in Cells(go, "TalentBackgroud"))
        {
            cell.m_iBackpackIndex = cell.m_iIndex + (iLineIndex * ItemsPerLine);
            ((Control)node).SpriteName = n > 0 && cell.m_iBackpackIndex == m_iBackpackIndex ? "UIStatusBase14" : "UIStatusBase13";
        }
        // With no talents an old selection would point at nothing, so it is dropped here.
        if (n == 0)
        {
            m_iBackpackIndex = -1;
        }
        foreach (var (cell, node) in Cells(go, "TalentIcon"))
        {
            var p = cell.m_iIndex + (iLineIndex * ItemsPerLine);
            cell.m_iBackpackIndex = p;
            node.SetActive(p < n);
            if (p < n)
            {
                ((Control)node).Texture = ResourceManager.LoadTalentTexture(Hero.m_TalentList[m_BackpackIndexList[p]]);
            }
        }
    }

    public void SetWuxiaData(Node go, int iLineIndex)
    {
        var n = m_BackpackIndexList.Count;
        foreach (var (cell, node) in Cells(go, "WuxiaBackgroud"))
        {
            cell.m_iBackpackIndex = cell.m_iIndex + (iLineIndex * ItemsPerLine);
            ((Control)node).SpriteName = n > 0 && cell.m_iBackpackIndex == m_iBackpackIndex ? "UIFeelingBase2" : "UIFeelingBase1";
        }
        foreach (var (cell, node) in Cells(go, "WuxiaHead"))
        {
            var p = cell.m_iIndex + (iLineIndex * ItemsPerLine);
            cell.m_iBackpackIndex = p;
            node.SetActive(p < n);
            if (p >= n)
            {
                continue;
            }
            // The position was taken when the list was built and may now lie past the end. The
            // head then keeps its earlier picture and the error is logged.
            if (m_BackpackIndexList[p] >= Hero.m_NpcStatusNodeList.Count)
            {
                Log.Error("抓不到背包資料" + p.ToString(CultureInfo.InvariantCulture));
                continue;
            }
            var id = Hero.m_NpcStatusNodeList[m_BackpackIndexList[p]].m_iID;
            ((Control)node).Texture = ResourceManager.LoadUserHeadTexture("char" + id.ToString(CultureInfo.InvariantCulture));
        }
    }

    private void GridCellOnClick(bool talent, Node node, BackpackData? cell)
    {
        // Backgrounds and hidden places are numbered beyond the entries too, so a number past the
        // end is ignored and the selection stays.
        if (cell == null || cell.m_iBackpackIndex >= m_BackpackIndexList.Count)
        {
            return;
        }
        m_iBackpackIndex = cell.m_iBackpackIndex;
        // The rows are the grandchildren of the scroll view, one level below its direct children.
        var rows = Get(talent ? "TalentScrollView" : "WuxiaScrollView").gameObject.Children.SelectMany(w => w.Children);
        // Each row is reset before the new cell is marked, so a single highlight remains without
        // filling the grid again.
        foreach (var row in rows)
        {
            foreach (var (_, background) in Cells(row, talent ? "TalentBackgroud" : "WuxiaBackgroud"))
            {
                ((Control)background).SpriteName = talent ? "UIStatusBase13" : "UIFeelingBase1";
            }
        }
        if (node.Parent is { } parent)
        {
            ((Control)parent).SpriteName = talent ? "UIStatusBase14" : "UIFeelingBase2";
        }
        // The detail methods take no argument and read m_iBackpackIndex, so it has to be set
        // before this point.
        if (talent)
        {
            SetTalentInstructions();
        }
        else
        {
            SetInstructions();
        }
    }

    public void SetTalentInstructions()
    {
        // With nothing chosen, or no data row for the talent, both labels become empty instead of
        // keeping the last talent's text.
        var row = ChosenIndex() is { } at ? Game.TalentData.GetTalentDataNode(Hero.m_TalentList[at]) : null;
        Get("LabelTalentName").Text = row?.m_strName ?? "";
        Get("LabelTalent").Text = row?.m_strExplanation ?? "";
    }

    /// <summary>
    /// Turns the selected cell into a position in the hero's list. It gives null for -1 and for a
    /// selection past the end, as can remain after another tab's longer list.
    /// </summary>
    private int? ChosenIndex() => m_iBackpackIndex >= 0 && m_iBackpackIndex < m_BackpackIndexList.Count
        ? m_BackpackIndexList[m_iBackpackIndex]
        : null;

    /// <summary>
    /// Joins the hero's record of the NPC with its data row. It is null if either is missing, so
    /// callers have one case to handle.
    /// </summary>
    private (NpcStatusNode Status, NpcDataNode Row)? ChosenNpc() =>
        ChosenIndex() is { } at && at < Hero.m_NpcStatusNodeList.Count
        && Game.NpcData.GetNpcDataNode(Hero.m_NpcStatusNodeList[at].m_iID) is { } row
            ? (Hero.m_NpcStatusNodeList[at], row)
            : null;

    public void SetInstructions()
    {
        string[] labels = ["LabelWuxiaName", "LabelPlace", "LabelPersonality", "LabelFeeling", "LabelFriendly"];
        // The pattern matches a non-null pair, so after this block both status and row are set.
        if (ChosenNpc() is not var (status, row))
        {
            foreach (var label in labels)
            {
                Get(label).Text = "";
            }
            return;
        }
        Get("LabelWuxiaName").Text = row.m_strName;
        Get("LabelPlace").Text = row.m_strPlace;
        // Personality 2 gives word 34; a value outside 0 to 3 falls back to word 0.
        Get("LabelPersonality").Text = Game.StringData.GetWord(2, row.m_iIndividuality is >= 0 and <= 3
            ? 32 + row.m_iIndividuality : 0);
        Get("LabelFeeling").Text = status.m_iNowFeeling.ToString(CultureInfo.InvariantCulture);
        // Level 2 reads entry 0, word 27, and level 7 reads entry 5, word 36. The range check
        // keeps the index inside the six entries, and other levels show no text.
        Get("LabelFriendly").Text = status.m_iFeelingLv is >= 2 and <= 7
            ? Game.StringData.GetWord(2, FriendlyWords[status.m_iFeelingLv - 2]) : "";
    }

    private void BtnExplanationOnClick()
    {
        if (ChosenNpc() is not var (_, row))
        {
            return;
        }
        Get("LabelWuxiaNarrative").Text = row.m_strNarrative;
        OpenPopup("WuxiaTooltipGroup");
    }

    private void BtnVoiceOnClick()
    {
        // An NPC without voices plays nothing.
        if (ChosenNpc() is not var (_, row) || row.m_VoiceList.Count == 0)
        {
            return;
        }
        AudioSourceController.Singleton.PlayCharacterVoide(row.m_VoiceList[GameRandom.Range(0, row.m_VoiceList.Count)]);
    }
}
