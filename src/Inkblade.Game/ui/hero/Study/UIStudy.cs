/*
 * Runs the reading room over the tree from StudyScene. AssignControl sorts the widgets into
 * per-row lists and a name table, which the rest of the class relies on. Show resets the selection
 * and calls BuildList, which orders the carried books and has WrappedList call FillRow for the
 * rows. Three numbers must be kept apart: a place is a physical row, a line is a position in
 * m_BackpackIndexList, and the value stored there is a position in the hero's carried items.
 * Releasing the study button records the reading, pays any reward, closes the room and opens the
 * talk.
 */
using Inkblade.Engine.Input;
using Inkblade.Engine.Scene;
using SkiaSharp;

namespace VYK.QX.UI;

/// <summary>The progress icons of one visible row of the book list.</summary>
public sealed class StudyIconNode
{
    public int m_iIndex;
    public List<Control> m_StudyIconList = [];
}

/// <summary>
/// The reading room: the carried books, unfinished first, with their progress; one reading a visit, after which
/// the talk that follows a reading takes over.
/// </summary>
public sealed partial class UIStudy : UILayer
{
    public const string FormName = "cFormStudy";
    public const int BookKind = 6;
    public const int AfterReadingTalk = 40013;
    public const int TalentLessAttributeExp = 16;

    /// <summary>
    /// Alpha 3 of 255 leaves an unchosen row's plate all but invisible while the button itself
    /// stays active.
    /// </summary>
    private static readonly SKColor Faint = new(255, 255, 255, 3);

    /// <summary>
    /// Positions in m_CarryItemList, not item ids, in display order. They go stale if the carried
    /// items change before the next BuildList.
    /// </summary>
    public List<int> m_BackpackIndexList = [];
    public int m_iLineCount;
    public int m_iSelectIndex;
    public List<Control> m_BookRowBtnList = [];
    public List<Control> m_LabelBookNameList = [];
    public List<StudyIconNode> m_StudyBookList = [];

    /// <summary>
    /// Holds the widgets that occur once; names repeated per row go to the lists above instead.
    /// </summary>
    private readonly Dictionary<string, Control> _named = [];

    private static PlayerStatus Hero => PlayerStatus.m_Instance!;

    protected override void Awake()
    {
        // The row entries must exist before AssignControl puts icons in them by row number, hence
        // the filling ahead of base.Awake.
        m_StudyBookList = [.. Enumerable.Range(0, StudyScene.Rows).Select(i => new StudyIconNode { m_iIndex = i })];
        base.Awake();
    }

    public override void AssignControl(Node sender)
    {
        switch (sender.Name)
        {
            case "BookRowBtn":
                m_BookRowBtnList.Add(sender);
                // The click keeps the marker, not a line number. FillRow rewrites the marker's
                // line when the row shows another book, so the click selects what the row shows at
                // that moment.
                var marker = sender.GetComponent<BackpackData>()!;
                ((Control)sender).OnClick(_ => Select(marker));
                return;
            case "LabelBookName":
                m_LabelBookNameList.Add(sender);
                return;
            case "StudyIcon":
                var cell = sender.GetComponent<BackpackData>()!;
                // Icons are kept in the order they arrive, and FillRow takes that order as the
                // order of progress.
                m_StudyBookList[cell.m_iRowIndex].m_StudyIconList.Add(sender);
                return;
            case "BookRow":
                return;
        }
        _named[sender.Name] = sender;
        switch (sender.Name)
        {
            case "BtnClose": ((Control)sender).OnClick(_ => Close()); break;
            case "BtnStudy": ((Control)sender).OnPress((_, down) => BtnStudyOnPress(down)); break;
        }
    }

    public void Show()
    {
        Get("Group").SetActive(true);
        m_iSelectIndex = 0;
        Get("LabelAdd").Text = "";
        Game.m_strOpenMainUIName = FormName;
        Game.m_strOpenSecondaryUIName = "";
        Game.m_bCantClose = false;
        BuildList();
    }

    public override void EscClose() => Close();

    private void Close()
    {
        Get("Group").SetActive(false);
        Game.UI.Get<UIMap>()?.InOutEffect(false, 0);
        Game.m_strOpenMainUIName = "";
    }

    private void BuildList()
    {
        var carried = Hero.m_CarryItemList;
        var books = Enumerable.Range(0, carried.Count)
            .Where(i => Game.ItemData.GetItemDataNode(carried[i].m_iID)?.m_iKind == BookKind).ToList();
        // A book without a study record counts as unfinished here and is listed in the first
        // group, though SetStudyButton keeps its button off.
        bool Finished(int i) => Hero.GetStudyDataNode(carried[i].m_iID) is { } s && s.m_iStudyTime == s.m_iMaxTime;
        // Both groups keep their carried order. With books at positions 1, 3 and 4, and only 1
        // finished, the list becomes 3, 4, 1.
        m_BackpackIndexList = [.. books.Where(i => !Finished(i)), .. books.Where(Finished)];
        m_iLineCount = m_BackpackIndexList.Count;
        Get("LabelNoBook").SetActive(m_iLineCount == 0);
        Get("AddBase").SetActive(m_iLineCount > 0);
        // With no book nothing is selected: the button stays off so that a press reads nothing.
        if (m_iLineCount == 0)
        {
            SetStudyButton(null);
        }
        WrappedList.LayOut(Get("BookScrollView").gameObject, Get("BookScrollBar").gameObject, m_iLineCount, 0, FillRow);
    }

    /// <summary>
    /// Goes from line to list entry to carried item. Gives null for a line out of range, or when
    /// the carried list has become too short for the stored position.
    /// </summary>
    private CarryItemNode? BookAt(int line) =>
        line >= 0 && line < m_iLineCount && m_BackpackIndexList[line] < Hero.m_CarryItemList.Count
            ? Hero.m_CarryItemList[m_BackpackIndexList[line]]
            : null;

    private void FillRow(Node row, int line)
    {
        if (BookAt(line) is not { } book)
        {
            return;
        }
        var place = row.GetComponent<RowIndex>()!.m_iIndex;
        var item = Game.ItemData.GetItemDataNode(book.m_iID);
        if (m_LabelBookNameList.Find(l => l.GetComponent<LabelIndex>()?.m_iIndex == place) is { } name)
        {
            name.Text = item?.m_strName ?? "";
        }
        var button = m_BookRowBtnList.Find(b => b.GetComponent<BackpackData>()?.m_iIndex == place);
        if (button?.GetComponent<BackpackData>() is { } marker)
        {
            // Despite its name, this field takes the list line, which is what Select passes to
            // BookAt, and not a position in the carried items.
            marker.m_iBackpackIndex = line;
        }
        var record = Hero.GetStudyDataNode(book.m_iID);
        MarkRow(place, line == m_iSelectIndex);
        if (line == m_iSelectIndex)
        {
            SetStudyButton(record);
            Get("LabelAdd").Text = item?.m_strInstructions ?? "";
        }
        var icons = m_StudyBookList[place].m_StudyIconList;
        for (var i = 0; i < icons.Count; i++)
        {
            // With 1 reading of 3, icon 0 gets UIStudyImage2, icons 1 and 2 get UIStudyImage1 and
            // icon 3 is hidden. Without a record they are all hidden.
            var shown = record != null && i < record.m_iMaxTime;
            icons[i].SetActive(shown);
            if (shown)
            {
                icons[i].SpriteName = i < record!.m_iStudyTime ? "UIStudyImage2" : "UIStudyImage1";
            }
        }
    }

    private void Select(BackpackData marker)
    {
        if (BookAt(marker.m_iBackpackIndex) is not { } book)
        {
            return;
        }
        m_iSelectIndex = marker.m_iBackpackIndex;
        Get("LabelAdd").Text = Game.ItemData.GetItemDataNode(book.m_iID)?.m_strInstructions ?? "";
        SetStudyButton(Hero.GetStudyDataNode(book.m_iID));
        // Repaints the rows in place without a new layout. The clicked row is known by its place;
        // after scrolling, FillRow marks by line instead.
        for (var place = 0; place < StudyScene.Rows; place++)
        {
            MarkRow(place, place == marker.m_iIndex);
        }
    }

    /// <summary>The chosen row stands out as a dark plate with light text; the others are ink on the paper.</summary>
    private void MarkRow(int place, bool chosen)
    {
        if (m_BookRowBtnList.Find(b => b.GetComponent<BackpackData>()?.m_iIndex == place)?.sprite is { } plate)
        {
            plate.Color = chosen ? SKColors.White : Faint;
        }
        if (m_LabelBookNameList.Find(l => l.GetComponent<LabelIndex>()?.m_iIndex == place)?.label is { } name)
        {
            name.Color = chosen ? Palette.Shell : Palette.Soot;
        }
    }

    /// <summary>Takes presses only for an unfinished book; a missing record or no book leaves it off.</summary>
    private void SetStudyButton(StudyDataNode? record)
    {
        // BtnStudyOnPress does not check for a finished book itself; it relies on the collider
        // being off here.
        var open = record != null && record.m_iStudyTime != record.m_iMaxTime;
        var button = Get("BtnStudy");
        if (button.GetComponent<Collider>() is { } collider)
        {
            collider.Enabled = open;
        }
        button.SpriteName = open ? "UIStudyBtn4" : "UIStudyBtn6";
        ButtonLook.Set(Get("LabelStudy").label, open ? ButtonLook.Shop : ButtonLook.Dim);
    }

    private void BtnStudyOnPress(bool down)
    {
        ButtonLook.Press(Get("BtnStudy"), Get("LabelStudy").label, down, "UIStudyBtn5", "UIStudyBtn4", ButtonLook.Shop);
        // The press only changes the look; the reading happens on release.
        if (down || BookAt(m_iSelectIndex) is not { } book)
        {
            return;
        }
        Hero.AddBookStudyTime(book.m_iID);
        // Read after the study time is added, so that the reading which completes the book is seen
        // as complete below.
        var record = Hero.GetStudyDataNode(book.m_iID);
        // Read type 0 pays after any reading. Other types pay only when the record now stands at
        // its maximum: 3 of 3 pays, 2 of 3 does not.
        if (Game.ReadingData.GetBookNode(book.m_iID) is { } row
            && (row.m_iReadType == 0 || (record != null && record.m_iStudyTime == record.m_iMaxTime)))
        {
            SetReward(row.m_iRewardID);
        }
        Hero.m_bRead = true;
        Get("Group").SetActive(false);
        // The room is closed: the back key must not come back to it.
        Game.m_strOpenMainUIName = "";
        Game.UI.Get<UITalk>()?.Show(AfterReadingTalk);
    }

    /// <summary>The reward lines as the map will show and apply them: talent 16 lowers attribute experience.</summary>
    public static List<(int Type, float Value)> RewardLines(PlayerStatus hero, RewardDataNode reward)
    {
        // Stays 0 when the hero lacks the talent or its data is missing, which leaves the values
        // below unreduced.
        var less = hero.CheckTalent(TalentLessAttributeExp)
            ? Game.TalentData.GetTalentDataNode(TalentLessAttributeExp)?.m_fValue1 ?? 0
            : 0;
        // Only types 3 to 7 are reduced, and no line goes below 0. With a reduction of 2, a type 3
        // value of 5 gives 3 and a value of 1 gives 0, while type 8 keeps its 5.
        return [.. reward.m_RewardTypeList.Select(r =>
            (r.m_iType, Math.Max(0, r.m_iType is >= 3 and <= 7 ? r.m_fValue - less : r.m_fValue)))];
    }

    private static void SetReward(int rewardId)
    {
        if (Game.RewardData.GetReward(rewardId) is not { } reward || Game.UI.Get<UIMap>() is not { } map)
        {
            return;
        }
        foreach (var (type, value) in RewardLines(Hero, reward))
        {
            map.AddRewardTitle(type, value);
        }
        map.ShowObtainUI();
    }

    /// <summary>
    /// Throws for a name AssignControl has not stored, which includes the row widgets kept in
    /// lists.
    /// </summary>
    private Control Get(string name) => _named[name];
}
