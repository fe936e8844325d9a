/*
 * Loads the people table and answers lookups by NPC id, plus a random draw for the drinking game.
 * ReadLine turns each line into a node and files it under its personality's group, creating that
 * group on first sight. The list of groups is the only store: id lookups walk through it group by
 * group, while PickDrinkTalk goes straight to one group. Names and places are resolved through
 * Game.StringData while a line is read, so the strings have to be loaded before this table.
 */
using Inkblade.Engine.Core;

namespace VYK.QX;

public sealed class NpcSkillNode
{
    public int m_iSkillID;
    public int m_iOpenRound;
}

public sealed class SpecialCarryNode
{
    public int m_iItemID;
    public int m_iOpenRound;
}

public sealed class GiftItemNode
{
    public int m_iID;
    public int m_iTalk;
}

public sealed class SpecialShowNode
{
    public int m_iCondition;
    public int m_iValue;
}

public sealed class SpecialHideNode
{
    public int m_iCondition;
    public int m_iValue;
}

/// <summary>A hero of the martial world (id up to 1000) or an opponent; name and place come from the strings.</summary>
public sealed class NpcDataNode
{
    public int m_iNpcID;
    public string m_strName = "";
    public int m_iIndividuality;
    public int m_iHP;
    public int m_iMp;
    public int m_iAtk;
    public int m_iDef;
    public float m_fViolentProbability;
    public float m_fViolentMagnification;
    public float m_fDodge;
    public float m_fHit;
    public float m_fSpeed;
    public float m_fResistance1;
    public float m_fResistance2;
    public float m_fResistance3;
    public float m_fResistance4;
    public float m_fResistance5;
    public int m_iLvCoefficient;
    public List<NpcSkillNode> m_SkillList = [];
    public int m_iWeaponry;
    public int m_iArmor;
    public int m_iItem;
    public List<int> m_CarryItemList = [];
    public List<SpecialCarryNode> m_SpecialCarryList = [];
    /// <summary>
    /// A cell that is exactly "0" gives an empty list, which PickDrinkTalk treats as having no
    /// talks. In a longer cell zeros are kept, since the cell is read with skipZero off.
    /// </summary>
    public List<int> m_iDrinkTalkList = [];
    public List<GiftItemNode> m_GiftIDList = [];
    public string m_strNarrative = "";
    public List<string> m_VoiceList = [];
    public string m_strPlace = "";
    public List<SpecialShowNode> m_SpecialShowList = [];
    public List<SpecialHideNode> m_SpecialHideList = [];
    public int m_iUIShow;
    public string m_strAtkEffect = "";
    public string m_strHitEffect = "";
    public string m_strBattle = "";
    public List<string> m_AtkAudioList = [];
    public string m_strAtkAudio = "";
    public List<string> m_DodgeAudioList = [];
}

/// <summary>The NPCs of one personality (0-3, 4 = none).</summary>
public sealed class IndividualityGroupNode
{
    public int m_iIndividuality;
    public List<NpcDataNode> m_NpcDataNodeList = [];
}

/// <summary>"NpcData": the people, grouped by personality in the order of each personality's first line.</summary>
public sealed class NpcDataManager() : LanguageDataManager<NpcDataManager>("NpcData")
{
    public const int NameKind = 1;
    public const int PlaceKind = 5;
    /// <summary>
    /// Added to column 27 to get the word id of the place: a cell of 2 looks up word 35 of kind 5.
    /// </summary>
    public const int PlaceWordBase = 33;
    /// <summary>
    /// Also the answer of GetNpcIndividuality for an unknown id, so a result of 4 does not prove
    /// that the NPC exists.
    /// </summary>
    public const int NoPersonality = 4;

    public List<IndividualityGroupNode> m_IndividualityGroupNodeList = [];

    public NpcDataNode? GetNpcDataNode(int iID)
    {
        // Groups are searched in the order they were created, not in file order. If id 7 stands
        // first under personality 2 and again under personality 1, but personality 1 had the
        // earlier first line, the row under personality 1 is returned.
        foreach (var group in m_IndividualityGroupNodeList)
        {
            var node = Rows.First(group.m_NpcDataNodeList, iID, static n => n.m_iNpcID);
            if (node != null)
            {
                return node;
            }
        }
        return null;
    }

    /// <summary>
    /// The name was copied from the strings when the row was read, so a later change to the strings
    /// shows up only after this table is loaded again.
    /// </summary>
    public string GetNpcName(int iID) => GetNpcDataNode(iID)?.m_strName ?? "";

    public int GetNpcIndividuality(int iID) => GetNpcDataNode(iID)?.m_iIndividuality ?? NoPersonality;

    /// <summary>The group of a personality, created and appended when there is none yet.</summary>
    public IndividualityGroupNode CheckIndividualityGroupNode(int iIndividuality)
    {
        var group = Rows.First(m_IndividualityGroupNodeList, iIndividuality, static g => g.m_iIndividuality);
        if (group == null)
        {
            // The new group goes to the end, which keeps groups in the order of their first lines;
            // GetNpcDataNode depends on that order when ids repeat.
            group = new IndividualityGroupNode { m_iIndividuality = iIndividuality };
            m_IndividualityGroupNodeList.Add(group);
        }
        return group;
    }

    /// <summary>
    /// The drinking game's draw for one personality: a random NPC of its group and a random talk of that NPC's
    /// drink list. A missing or empty group (a dropped line can leave one), or an NPC without drink talks, is
    /// logged and gives null, so the game leaves that button out instead of failing.
    /// </summary>
    public (NpcDataNode Npc, int Talk)? PickDrinkTalk(int iIndividuality)
    {
        // Looks the group up directly instead of through CheckIndividualityGroupNode, because
        // asking for an unknown personality must not add an empty group to the table.
        var group = Rows.First(m_IndividualityGroupNodeList, iIndividuality, static g => g.m_iIndividuality);
        if (group == null || group.m_NpcDataNodeList.Count == 0)
        {
            Log.Warn("沒有個性 " + iIndividuality + " 的人物");
            return null;
        }
        // The count was checked above because an empty list has no valid index to draw. Each NPC
        // of the group can be drawn, including one without drink talks; that draw ends in null
        // below and is not repeated with another NPC.
        var npc = group.m_NpcDataNodeList[GameRandom.Range(0, group.m_NpcDataNodeList.Count)];
        if (npc.m_iDrinkTalkList.Count == 0)
        {
            Log.Warn("Npc " + npc.m_iNpcID + " 沒有喝酒對話");
            return null;
        }
        return (npc, npc.m_iDrinkTalkList[GameRandom.Range(0, npc.m_iDrinkTalkList.Count)]);
    }

    protected override void Clear() => m_IndividualityGroupNodeList.Clear();

    protected override object? ReadLine(TableLine line)
    {
        // The group is fetched or created before the other cells are read. A line that throws
        // further down therefore leaves its group behind, possibly empty, which is why
        // PickDrinkTalk checks the count as well as null.
        var group = CheckIndividualityGroupNode(line.Int(1));
        var id = line.Int(0);
        // Column 1 is both the group key and the node's own personality, so the two agree;
        // changing m_iIndividuality later would not move the node to another group. Cells holding
        // pairs go through the Pairs helper, where a lone "0" means an empty list.
        var node = new NpcDataNode
        {
            m_iNpcID = id,
            m_strName = Game.StringData.GetWord(NameKind, id),
            m_iIndividuality = line.Int(1),
            m_iHP = line.Int(2),
            m_iMp = line.Int(3),
            m_iAtk = line.Int(4),
            m_iDef = line.Int(5),
            m_fViolentProbability = line.Float(6),
            m_fViolentMagnification = line.Float(7),
            m_fDodge = line.Float(8),
            m_fHit = line.Float(9),
            m_fSpeed = line.Float(10),
            m_fResistance1 = line.Float(11),
            m_fResistance2 = line.Float(12),
            m_fResistance3 = line.Float(13),
            m_fResistance4 = line.Float(14),
            m_fResistance5 = line.Float(15),
            m_iLvCoefficient = line.Int(16),
            m_SkillList = Pairs(line, 17, true, p => new NpcSkillNode { m_iSkillID = p.A, m_iOpenRound = p.B }),
            m_iWeaponry = line.Int(18),
            m_iArmor = line.Int(19),
            m_iItem = line.Int(20),
            // Item 0 is no item: a lone "0" would otherwise show a slot that reads a missing row.
            m_CarryItemList = line.IntList(21, skipZero: true),
            m_SpecialCarryList = Pairs(line, 22, true, p =>
                new SpecialCarryNode { m_iItemID = p.A, m_iOpenRound = p.B }),
            m_iDrinkTalkList = line.Text(23) == "0" ? [] : line.IntList(23, skipZero: false),
            m_GiftIDList = Pairs(line, 24, false, p => new GiftItemNode { m_iID = p.A, m_iTalk = p.B }),
            m_strNarrative = line.TextWithBreaks(25),
            m_VoiceList = TableLine.TextList(line.Text(26), skipZero: false),
            m_strPlace = Game.StringData.GetWord(PlaceKind, PlaceWordBase + line.Int(27)),
            m_SpecialShowList = Pairs(line, 28, true, p => new SpecialShowNode { m_iCondition = p.A, m_iValue = p.B }),
            m_SpecialHideList = Pairs(line, 29, true, p => new SpecialHideNode { m_iCondition = p.A, m_iValue = p.B }),
            m_iUIShow = line.Int(30),
            m_strAtkEffect = line.Text(31),
            m_strHitEffect = line.Text(32),
            m_strBattle = line.Text(33),
            m_AtkAudioList = TableLine.TextList(line.Text(34), skipZero: true),
            m_strAtkAudio = line.Text(35),
            m_DodgeAudioList = TableLine.TextList(line.CrCut(36), skipZero: true),
        };
        // Reached only when each cell has been read, so a group never holds a partly filled NPC.
        group.m_NpcDataNodeList.Add(node);
        return node;
    }

    // A pair cell: fixed "0" for none, else tuples of two numbers.
    private static List<T> Pairs<T>(TableLine line, int column, bool skipZeroPiece, Func<(int A, int B), T> make) =>
        line.Text(column) == "0"
            ? []
            : line.Tuples(column, 2, skipZeroPiece, p =>
                make((TableLine.ParseInt(p[0], column), TableLine.ParseInt(p[1], column))));
}
