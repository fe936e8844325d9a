/*
 * Runs the value page of hero creation, where the player takes good or bad talents and spends
 * points on attack, defence and resistance. SetTalentData builds both lists, and LayOut shows them
 * through a fixed set of row records that FillRow refills. A row click goes through SelectTalent
 * to the explanation pane; releasing a take, give-back or point button changes m_Pool and then
 * redraws totals, labels and tints. The selection and m_Pool are shared state, so ApplyButtonRule
 * has to run after either changes.
 */
using System.Globalization;
using Inkblade.Engine.Scene;
using Inkblade.Engine.Widgets;
using SkiaSharp;

namespace VYK.QX.UI;

/// <summary>One talent offered at creation.</summary>
public sealed class SelectTalentDataNode
{
    /// <summary>
    /// True while the talent is taken. It is kept with the data, not the row, so FillRow can
    /// restore the name colour in whichever row shows the talent.
    /// </summary>
    public bool m_bUse;
    public TalentDataNode m_TalentDataNode = null!;
}

/// <summary>One visible row of a talent list.</summary>
public sealed class TalentObjNode
{
    public int m_iIndex;
    /// <summary>
    /// Line of the talent list this row shows at present, rewritten by FillRow, whereas m_iIndex is
    /// the row's fixed slot.
    /// </summary>
    public int m_iTalentIndex;
    public Control? m_TalentRow;
    public Control? m_SelectBox;
    public Label? m_LabelTalentName;
    public Control? m_TalentImage;
}

/// <summary>The value page: two talent lists, the explanation with take and give back, and the point buttons.</summary>
public sealed partial class UICreatePlayer
{
    private static readonly SKColor Taken = Palette.Rgb(0.92f, 1, 0.54f);
    private static readonly SKColor NotTaken = Palette.Rgb(0.78f, 0.78f, 0.76f);
    private static readonly SKColor Dead = Palette.Rgb(0.46f, 0.46f, 0.46f);
    private static readonly SKColor DeadPoint = Palette.Rgb(0.45f, 0.45f, 0.45f);

    private readonly CreationPool m_Pool = new();
    private List<SelectTalentDataNode> m_GoodTalentList = [];
    private List<SelectTalentDataNode> m_BadTalentList = [];
    private List<TalentObjNode> m_TalentObjList = null!;
    private List<TalentObjNode> m_BadTalentObjList = null!;
    /// <summary>
    /// Tells which list m_iSelectTalentIndex counts in; the two have meaning only as a pair.
    /// </summary>
    private bool m_bOnGood;
    private int m_iSelectTalentIndex;
    private bool m_bShowWord;
    /// <summary>
    /// Result of the last ApplyButtonRule, read by the press handler. It is the real gate, because
    /// SetLive only recolours a dead button and leaves its touch area alone.
    /// </summary>
    private bool _useLive;
    private bool _unUseLive;

    private void BindTalentRow(Node row, bool good)
    {
        var index = row.GetComponent<TalentIndex>()!;
        var obj = (good ? m_TalentObjList : m_BadTalentObjList)[index.m_iRowIndex];
        obj.m_iIndex = index.m_iRowIndex;
        obj.m_TalentRow = row;
        // The handler reads m_iTalentIndex at click time, not at binding time, so a row refilled
        // with another line selects the talent it shows now.
        obj.m_TalentRow.OnClick(_ => SelectTalent(good, index.m_iTalentIndex));
    }

    private void BindTalentPart(Node part)
    {
        var good = part.Name is "SelectBox" or "TalentImage" or "LabelTalentName";
        var list = good ? m_TalentObjList : m_BadTalentObjList;
        // The slot comes from whichever index component the part carries; a part with neither
        // lands in slot 0.
        var slot = part.GetComponent<ImageIndex>()?.m_iIndex ?? part.GetComponent<LabelIndex>()?.m_iIndex ?? 0;
        switch (part.Name)
        {
            case "SelectBox" or "BadSelectBox": list[slot].m_SelectBox = part; break;
            case "TalentImage" or "BadTalentImage": list[slot].m_TalentImage = part; break;
            default: list[slot].m_LabelTalentName = part.GetComponent<Label>(); break;
        }
    }

    private void SetStartTalentPoint()
    {
        m_Pool.Reset(TotalPoint);
        ShowPool();
    }

    private void SetTalentData()
    {
        // Fresh nodes have m_bUse false, so a rebuild forgets earlier picks. The pool is not
        // touched here; SetStartTalentPoint resets it separately.
        m_GoodTalentList = [];
        m_BadTalentList = [];
        foreach (var t in Game.TalentData.m_TalentDataNodeList)
        {
            // Keeps only talents with m_iCreate 0 whose open condition the turn has reached: with
            // m_iTurn 1, a condition of 1 passes and 2 is left out.
            if (t.m_iCreate != 0 || t.m_iOpenCondition > m_iTurn)
            {
                continue;
            }
            (t.m_iAddType != 0 ? m_BadTalentList : m_GoodTalentList).Add(new SelectTalentDataNode { m_TalentDataNode = t });
        }
        // With no good talent to choose from, the selection moves to the bad list, so that
        // Selected does not look into an empty one.
        if (m_GoodTalentList.Count == 0 && m_BadTalentList.Count > 0)
        {
            m_bOnGood = false;
        }
        LayOut(true);
        LayOut(false);
    }

    private void LayOut(bool good)
    {
        var count = (good ? m_GoodTalentList : m_BadTalentList).Count;
        WrappedList.LayOut(Get(good ? "GoodScrollView" : "BadScrollView").gameObject,
            Get(good ? "GoodScrollBar" : "BadScrollBar").gameObject, count, 0, (row, line) => FillRow(good, row, line));
    }

    private void FillRow(bool good, Node rowNode, int line)
    {
        var list = good ? m_GoodTalentList : m_BadTalentList;
        var marker = rowNode.GetComponent<TalentIndex>();
        // A row without a marker, or a line outside the list, is left as it was, old text and
        // indices included.
        if (marker == null || line < 0 || line >= list.Count)
        {
            return;
        }
        var obj = (good ? m_TalentObjList : m_BadTalentObjList)[marker.m_iRowIndex];
        var talent = list[line];
        // Both copies must change together: a click reads the marker, while SelectTalent and
        // AfterTalentChange search by the record.
        obj.m_iTalentIndex = line;
        marker.m_iTalentIndex = line;
        if (obj.m_LabelTalentName != null)
        {
            obj.m_LabelTalentName.Text = talent.m_TalentDataNode.m_strName;
            obj.m_LabelTalentName.Color = talent.m_bUse ? Taken : NotTaken;
        }
        if (obj.m_TalentImage != null)
        {
            obj.m_TalentImage.Texture = ResourceManager.LoadTalentTexture(talent.m_TalentDataNode.m_iTalentID);
        }
        // A refill must set the box again, or a row that showed the selected line would keep its
        // mark on another talent.
        obj.m_SelectBox?.SetActive(good == m_bOnGood && line == m_iSelectTalentIndex);
    }

    private void SelectTalent(bool good, int line)
    {
        if (m_bStartGame)
        {
            return;
        }
        m_iSelectTalentIndex = line;
        if (good != m_bOnGood)
        {
            foreach (var row in good ? m_BadTalentObjList : m_TalentObjList)
            {
                row.m_SelectBox?.SetActive(false);
            }
        }
        // The flag and the index must be set before SetTalentExplanation, which finds the talent
        // through Selected.
        m_bOnGood = good;
        SetTalentExplanation();
        foreach (var row in good ? m_TalentObjList : m_BadTalentObjList)
        {
            row.m_SelectBox?.SetActive(row.m_iTalentIndex == line);
        }
        AudioSourceController.Singleton.PlayUISource("Sys04");
    }

    /// <summary>
    /// Looked up anew at each read. An index outside the current list, such as 0 in an empty one,
    /// gives null, which callers treat as nothing selected.
    /// </summary>
    private SelectTalentDataNode? Selected
    {
        get
        {
            var list = m_bOnGood ? m_GoodTalentList : m_BadTalentList;
            return m_iSelectTalentIndex >= 0 && m_iSelectTalentIndex < list.Count ? list[m_iSelectTalentIndex] : null;
        }
    }

    private void SetTalentExplanation()
    {
        var t = Selected;
        Get("Explanation").SetActive(t != null);
        if (t == null)
        {
            return;
        }
        var taken = t.m_bUse;
        Get("BtnUnUse").SetActive(taken);
        Get("BtnUse").SetActive(!taken);
        ApplyButtonRule();
        Get("TalentTypeImage").SpriteName = t.m_TalentDataNode.m_iAddType == 0 ? "UICreatePlayerImage18"
            : "UICreatePlayerImage19";
        L("LabelExplanation").Text = t.m_TalentDataNode.m_strExplanation;
        L("LabelTalentPoint").Text = t.m_TalentDataNode.m_iPoint.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The whole rule for the take and give-back buttons, pool and 10-point limit together.</summary>
    private void ApplyButtonRule()
    {
        if (Selected is not { } t)
        {
            return;
        }
        var points = t.m_TalentDataNode.m_iPoint;
        // Both answers are worked out whichever button is showing, so the flags are right when the
        // buttons swap.
        SetLive(Get("BtnUse"), L("LabelUse"), ref _useLive, m_Pool.CanUse(m_bOnGood, points),
            ButtonLook.Warm.Caption, Palette.Rgb(0.38f, 0.37f, 0.32f));
        SetLive(Get("BtnUnUse"), L("LabelUnUse"), ref _unUseLive, m_Pool.CanUnUse(m_bOnGood, points),
            UnUseTone.Caption, Palette.Rgb(0.4f, 0.51f, 0.51f));
    }

    private static void SetLive(Control button, Label caption, ref bool state, bool live, SKColor on, SKColor off)
    {
        state = live;
        caption.Color = live ? on : off;
        if (button.sprite != null)
        {
            button.sprite.Color = live ? SKColors.White : Dead;
        }
    }

    /// <summary>
    /// Acts on release: the press down only changes the look, and letting go takes the talent and
    /// books it in the pool.
    /// </summary>
    private void BtnUseOnPress(bool down)
    {
        if (m_bStartGame || !_useLive || Selected is not { } t)
        {
            return;
        }
        // The look comes first because a release puts the caption back to its live colour;
        // ApplyButtonRule, reached through AfterTalentChange, then has the last word and may grey
        // it.
        PressLook(Get("BtnUse"), L("LabelUse"), down, "UICreatePlayerBtn9", ButtonLook.Warm);
        if (down)
        {
            return;
        }
        t.m_bUse = true;
        m_Pool.Use(m_bOnGood, t.m_TalentDataNode.m_iPoint);
        if (!m_bOnGood && t.m_TalentDataNode.m_iTalentID == TalentBlindHit)
        {
            L("LabelHit").Text = "0%";
        }
        AfterTalentChange(t, Taken);
    }

    private void BtnUnUseOnPress(bool down)
    {
        if (m_bStartGame || !_unUseLive || Selected is not { } t)
        {
            return;
        }
        PressLook(Get("BtnUnUse"), L("LabelUnUse"), down, "UICreatePlayerBtn11", UnUseTone);
        if (down)
        {
            return;
        }
        t.m_bUse = false;
        m_Pool.UnUse(m_bOnGood, t.m_TalentDataNode.m_iPoint);
        if (!m_bOnGood && t.m_TalentDataNode.m_iTalentID == TalentBlindHit)
        {
            // Redraws the label from m_fTalenLessHit, which taking the talent did not alter.
            L("LabelHit").Text = Decimal(m_fTalenLessHit) + "%";
        }
        AfterTalentChange(t, NotTaken);
    }

    /// <summary>
    /// Shared tail of taking and giving back. The caller must already have set m_bUse and changed
    /// the pool, as the totals, the visible button and the live flags are read from them.
    /// </summary>
    private void AfterTalentChange(SelectTalentDataNode t, SKColor colour)
    {
        ShowPool();
        Get("BtnUnUse").SetActive(t.m_bUse);
        Get("BtnUse").SetActive(!t.m_bUse);
        ApplyButtonRule();
        foreach (var row in m_bOnGood ? m_TalentObjList : m_BadTalentObjList)
        {
            if (row.m_iTalentIndex == m_iSelectTalentIndex && row.m_LabelTalentName != null)
            {
                row.m_LabelTalentName.Color = colour;
            }
        }
        SetAddLessBtnStatus();
    }

    private void PointOnPress(int kind, bool add, bool down)
    {
        var names = new[] { "Atk", "Def", "Resistance" };
        var button = Get((add ? "BtnAdd" : "BtnLess") + names[kind]);
        button.SpriteName = (add, down) switch
        {
            (true, true) => "UICreatePlayerBtn4",
            (true, false) => "UICreatePlayerBtn3",
            (false, true) => "UICreatePlayerBtn6",
            _ => "UICreatePlayerBtn5",
        };
        // The order of the tests matters: the pool's Add or Less runs only on a release before the
        // start, so a press down spends nothing. A false answer leaves the figures alone.
        if (down || m_bStartGame || !(add ? m_Pool.Add(kind) : m_Pool.Less(kind)))
        {
            return;
        }
        ShowPool();
        ShowPointValues(kind);
        var points = m_Pool.Points(kind);
        // Labels change colour only when a kind gains its first point or loses its last: 0 to 1
        // turns them red, 1 to 2 changes nothing, 1 to 0 turns them white.
        if (add && points == 1 || !add && points == 0)
        {
            ColourPointLabels(kind, add ? SKColors.Red : SKColors.White);
        }
        SetAddLessBtnStatus();
        // After every point change the full rule holds, the 10-point limit included.
        ApplyButtonRule();
    }

    /// <summary>
    /// Works each figure out from the base field plus bonus times points, not from the text shown,
    /// so repeated adding and taking back cannot drift.
    /// </summary>
    private void ShowPointValues(int kind)
    {
        var p = m_Pool.Points(kind);
        switch (kind)
        {
            case 0:
                L("LabelAtk").Text = Whole(m_iAtk + (CreationPool.AtkPerPoint * p));
                L("LabelViolentP").Text = Decimal(m_fViolentProbability + (CreationPool.ViolentProbabilityPerPoint * p)) + "%";
                L("LabelViolentM").Text = Decimal(m_fViolentMagnification + (CreationPool.ViolentMagnificationPerPoint * p)) + "%";
                break;
            case 1:
                L("LabelDef").Text = Whole(m_iDef + (CreationPool.DefPerPoint * p));
                L("LabelDodg").Text = Decimal(m_fDodge + (CreationPool.DodgePerPoint * p)) + "%";
                L("LabelHp").Text = Whole(m_iHp + (CreationPool.HpPerPoint * p));
                break;
            default:
                var bases = new[] { m_fResistance1, m_fResistance2, m_fResistance3, m_fResistance4, m_fResistance5 };
                for (var i = 0; i < 5; i++)
                {
                    if (_resistance[i] is { } label)
                    {
                        label.Text = Decimal(bases[i] + (CreationPool.ResistancePerPoint * p)) + "%";
                    }
                }
                break;
        }
    }

    private void ColourPointLabels(int kind, SKColor colour)
    {
        IEnumerable<Label?> labels = kind switch
        {
            0 => [L("LabelAtk"), L("LabelViolentP"), L("LabelViolentM")],
            1 => [L("LabelDef"), L("LabelDodg"), L("LabelHp")],
            _ => _resistance,
        };
        foreach (var label in labels)
        {
            if (label != null)
            {
                label.Color = colour;
            }
        }
    }

    /// <summary>
    /// Tint only; the refusal itself comes from Add or Less in PointOnPress. The add buttons share
    /// the total, while a less button follows its own kind: with 0 left and points in attack alone,
    /// only BtnLessAtk stays bright.
    /// </summary>
    private void SetAddLessBtnStatus()
    {
        var names = new[] { "Atk", "Def", "Resistance" };
        for (var kind = 0; kind < 3; kind++)
        {
            Tint(Get("BtnAdd" + names[kind]), m_Pool.Total > 0);
            Tint(Get("BtnLess" + names[kind]), m_Pool.Points(kind) > 0);
        }
    }

    private static void Tint(Control button, bool live)
    {
        if (button.sprite != null)
        {
            button.sprite.Color = live ? SKColors.White : DeadPoint;
        }
    }

    private void ShowPool()
    {
        L("LabelPoint").Text = Whole(m_Pool.Total);
        L("LabelGoodPoint").Text = Whole(m_Pool.Good);
        L("LabelBadPoint").Text = Whole(m_Pool.Bad);
    }

    private static string Whole(int value) => value.ToString(CultureInfo.InvariantCulture);
}
