namespace VYK.QX.UI;

/// <summary>The dialogue's rules that need no widget: layouts, button slots, widths, checks, group picks.</summary>
public static class TalkRules
{
    private static readonly int[] Four = [0, 1, 2, 3];
    private static readonly int[] Three = [0, 1, 2];
    private static readonly int[] Two = [1, 2];

    /// <summary>The shown choice slots by button count; null for counts the data never uses.</summary>
    public static int[]? ShownSlots(int amount) => amount switch
    {
        4 => Four,
        3 => Three,
        2 => Two,
        _ => null,
    };

    /// <summary>37 units a character of the longest caption, plus the button's ends.</summary>
    public static float ButtonWidth(IEnumerable<string> texts) =>
        (37 * texts.Select(t => new System.Globalization.StringInfo(t).LengthInTextElements).DefaultIfEmpty(0).Max())
        + 247;

    public static bool Highlighted(int place, int slot) => place switch
    {
        1 or 2 or 3 => slot == place - 1,
        4 => slot is 0 or 2,
        5 => true,
        _ => false,
    };

    public static IEnumerable<int> EffectHeads(int place) => place switch
    {
        1 or 2 or 3 => [place - 1],
        4 => [0],
        5 => [0, 1, 2],
        _ => [],
    };

    /// <summary>Compares x with v by the check mode; null for a mode outside 0-4.</summary>
    public static bool? Compare(int mode, float x, float v) => mode switch
    {
        0 => x == v,
        1 => x >= v,
        2 => x <= v,
        3 => x > v,
        4 => x < v,
        _ => null,
    };

    /// <summary>The value that a value check reads from the record.</summary>
    public static float CheckValue(PlayerStatus p, int type, int item) => type switch
    {
        1 => item switch
        {
            1 => p.m_iSmart,
            2 => p.m_iSavvy,
            3 => p.m_iCourage,
            4 => p.m_iCharm,
            5 => p.m_iDingli,
            _ => 0,
        },
        2 => item switch
        {
            1 => p.m_iHp,
            2 => p.m_iMp,
            3 => p.m_iAtk,
            4 => p.m_iDef,
            5 => p.m_fDodge,
            6 => p.m_fHit,
            7 => p.m_fViolentMagnification,
            8 => p.m_fViolentProbability,
            9 => p.m_fSpeed,
            _ => 0,
        },
        4 => p.CheckNpcFeelingLV(item),
        5 => p.m_iNowRound,
        6 => p.m_iMoney,
        7 => p.GetWuGongLv(item),
        11 => p.CheckFeelingLvMax(),
        _ => 0,
    };

    /// <summary>End type 20: early rounds swap the meetings they are not ready for.</summary>
    public static int RoundGatedMeeting(int group, int round) => round switch
    {
        <= 3 when group is 200012 or 200013 or 200015 or 200017 => 200014,
        4 or 5 when group is 200013 or 200017 => 200014,
        _ => group,
    };

    /// <summary>End type 21: the same gate for the second set of meetings.</summary>
    public static int RoundGatedEncounter(int group, int round) => round switch
    {
        <= 3 when group == 28303 => 28301,
        4 or 5 when group == 28304 => 28301,
        _ => group,
    };

    /// <summary>Memory game and quiz: a base plus a share per right answer, and money the same way.</summary>
    public static (float Value, float Money) GameReward(IReadOnlyList<float> p, int right, float talent) =>
        (p[0] + (right * (talent + p[1])), p[2] + (right * p[3]));

    /// <summary>The visit talk's attribute for the essence reward, by individuality.</summary>
    public static int VisitAttribute(PlayerStatus p, int individuality) => individuality switch
    {
        0 => p.m_iDingli,
        1 => p.m_iCourage,
        2 => p.m_iSmart,
        3 => p.m_iCharm,
        _ => 0,
    };
}
