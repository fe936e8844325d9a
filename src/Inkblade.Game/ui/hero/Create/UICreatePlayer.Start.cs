/*
 * Turns the finished value page into a new game. StartGame, run by the popup's BtnOk, restarts the
 * fade and calls SetPlayerData, which fills the player record. Most numbers are parsed back from
 * the labels, so the hero gets what the player saw, and a change to a label's text format also
 * changes what is stored.
 */
using System.Globalization;
using Inkblade.Engine.Core;
using Inkblade.Engine.Tweens;

namespace VYK.QX.UI;

/// <summary>The start: the shown values become the new hero, then the transition hands over to the map.</summary>
public sealed partial class UICreatePlayer
{
    private void StartGame()
    {
        m_bTeaching = false;
        Get("GameStartTransitions").SetActive(true);
        if (Get("GameStartBase").GetComponent<TweenAlpha>() is { } fade)
        {
            fade.ResetToBeginning();
            fade.PlayForward();
        }
        SetPlayerData();
    }

    public void SetPlayerData()
    {
        var record = PlayerStatus.m_Instance;
        if (record == null || m_UserIndex >= m_UserDataNodeList.Count)
        {
            Log.Error("no player record or hero to start with");
            return;
        }
        record.m_iTurnAmount = m_iTurn;
        record.m_strName = TypedName;
        record.m_iBattleType = 1;
        record.m_iHp = Int("LabelHp");
        record.m_iMp = Int("LabelMp");
        record.m_iAtk = Int("LabelAtk");
        record.m_iDef = Int("LabelDef");
        record.m_fViolentProbability = Float(L("LabelViolentP"));
        record.m_fViolentMagnification = Float(L("LabelViolentM"));
        record.m_fDodge = Float(L("LabelDodg"));
        record.m_fHit = Float(L("LabelHit"));
        record.m_fSpeed = Float(L("LabelSpeed"));
        record.m_fResistance1 = Float(_resistance[0]);
        record.m_fResistance2 = Float(_resistance[1]);
        record.m_fResistance3 = Float(_resistance[2]);
        record.m_fResistance4 = Float(_resistance[3]);
        record.m_fResistance5 = Float(_resistance[4]);
        record.m_iSmart = m_iSmart;
        record.m_iSavvy = m_iSavvy;
        record.m_iCourage = m_iCourage;
        record.m_iDingli = m_iDingli;
        record.m_iCharm = m_iCharm;
        var hero = m_UserDataNodeList[m_UserIndex];
        // Set before NewGameStart, which receives this hero.
        hero.m_iLvCoefficient = m_iDifficultyIndex;
        record.NewGameStart(hero, m_SavePlayerDataNode);
        // Taken talents are added by id after NewGameStart, the good ones first.
        foreach (var t in m_GoodTalentList.Concat(m_BadTalentList).Where(t => t.m_bUse))
        {
            record.AddPlayerValue(23, t.m_TalentDataNode.m_iTalentID);
        }
    }

    /// <summary>
    /// Text that is not a whole number gives 0: "120" is read as 120, "12.5" as 0.
    /// </summary>
    private int Int(string label) =>
        int.TryParse(L(label).Text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var v) ? v : 0;

    /// <summary>
    /// Drops the percent sign that labels such as LabelHit carry, so "95.5%" becomes 95.5. A
    /// missing label or unreadable text gives 0.
    /// </summary>
    private static float Float(Inkblade.Engine.Widgets.Label? label) =>
        label != null && float.TryParse(label.Text.Replace("%", ""), NumberStyles.Float, CultureInfo.InvariantCulture,
            out var v) ? v : 0;
}
