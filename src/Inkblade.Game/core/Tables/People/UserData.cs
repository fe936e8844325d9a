/*
 * Loads the playable heroes and hands out their voice ids. ReadLine stores one node per row, with
 * each voice cell split into a list. The lookups find the hero by id first, then either draw one
 * voice at random or, for restraint, take the one at a given index. An unknown hero or an empty
 * list gives "0" instead of null, except for GetHitAudioIDList, which returns the list itself or
 * null.
 */
using Inkblade.Engine.Core;

namespace VYK.QX;

/// <summary>A hero the player can choose at creation, with its voices.</summary>
public sealed class UserDataNode
{
    public int m_iID;
    public int m_iUnlockType;
    public int m_iUnlockvalue;
    public string m_strUnlockExplanation = "";
    public int m_iGender;
    public string m_strModelName = "";
    public List<string> m_strHitAudioIDList = [];
    public List<string> m_strRestraintAudioList = [];
    public List<string> m_strBattleLoseAudioList = [];
    public List<string> m_strBattleWinAudioList = [];
    public string m_strSelectAudio = "";
    public List<string> m_ViolentAudioList = [];
    public List<string> m_DodgeAudioList = [];
    public List<string> m_AtkAudioList = [];

    /// <summary>Not in the table: the creation screen stores the chosen difficulty here.</summary>
    public int m_iLvCoefficient;
}

/// <summary>"UserData": the playable heroes in creation order; voice lookups answer "0" for none.</summary>
public sealed class UserDataManager() : DataManager<UserDataManager>("UserData")
{
    /// <summary>
    /// Matches the table's own mark for an empty voice cell, so callers compare against this one
    /// value whether the hero, the list or the index is missing.
    /// </summary>
    public const string NoVoice = "0";

    public List<UserDataNode> m_UserDataNodeList = [];

    public UserDataNode? GetUserDataNode(int iPlayerIndex) =>
        Rows.First(m_UserDataNodeList, iPlayerIndex, static n => n.m_iID);

    /// <summary>
    /// Chosen by index, not at random. With three voices, index 2 gives the last one, while 3 or -1
    /// gives "0".
    /// </summary>
    public string GetRestraintAudio(int iPlayerIndex, int iRestraint)
    {
        var list = GetUserDataNode(iPlayerIndex)?.m_strRestraintAudioList;
        return list != null && iRestraint >= 0 && iRestraint < list.Count ? list[iRestraint] : NoVoice;
    }

    public string GetBattleLoseAudio(int iPlayerIndex) => Pick(GetUserDataNode(iPlayerIndex)?.m_strBattleLoseAudioList);

    public string GetBattleWinAudio(int iPlayerIndex) => Pick(GetUserDataNode(iPlayerIndex)?.m_strBattleWinAudioList);

    public string GetViolentAudio(int iPlayerIndex) => Pick(GetUserDataNode(iPlayerIndex)?.m_ViolentAudioList);

    public string GetDodgeAudio(int iPlayerIndex) => Pick(GetUserDataNode(iPlayerIndex)?.m_DodgeAudioList);

    public string GetAtkAudio(int iPlayerIndex) => Pick(GetUserDataNode(iPlayerIndex)?.m_AtkAudioList);

    /// <summary>
    /// Returns the stored list, not a copy, so a caller that changes it changes the table for later
    /// callers too. Null means that the hero is unknown.
    /// </summary>
    public List<string>? GetHitAudioIDList(int iIndex) => GetUserDataNode(iIndex)?.m_strHitAudioIDList;

    /// <summary>
    /// Null stands for an unknown hero and an empty list for a hero without such voices; both must
    /// be caught before the draw, as neither has an entry to index.
    /// </summary>
    private static string Pick(List<string>? list) =>
        list == null || list.Count == 0 ? NoVoice : list[GameRandom.Range(0, list.Count)];

    protected override void Clear() => m_UserDataNodeList.Clear();

    protected override object? ReadLine(TableLine line)
    {
        // The selection voice in column 10 is a single text and sits between the list columns, so
        // the list cells are 6 to 9 and 11 to 13.
        var node = new UserDataNode
        {
            m_iID = line.Int(0),
            m_iUnlockType = line.Int(1),
            m_iUnlockvalue = line.Int(2),
            m_strUnlockExplanation = line.Text(3),
            m_iGender = line.Int(4),
            m_strModelName = line.Text(5),
            m_strSelectAudio = line.Text(10),
            m_strHitAudioIDList = Voices(line.Text(6)),
            m_strRestraintAudioList = Voices(line.Text(7)),
            m_strBattleLoseAudioList = Voices(line.Text(8)),
            m_strBattleWinAudioList = Voices(line.Text(9)),
            m_ViolentAudioList = Voices(line.Text(11)),
            m_DodgeAudioList = Voices(line.Text(12)),
            m_AtkAudioList = Voices(line.CrCut(13)),
        };
        m_UserDataNodeList.Add(node);
        return node;
    }

    /// <summary>
    /// Dropping zeros turns a cell of "0" into an empty list, which Pick then answers with NoVoice.
    /// </summary>
    private static List<string> Voices(string cell) => TableLine.TextList(cell, skipZero: true);
}
