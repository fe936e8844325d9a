using System.Globalization;

namespace VYK.QX.UI;

/// <summary>The status screen's rules that need no widget: filters, costs, previews and number texts.</summary>
public static class StatusRules
{
    public const int PracticeRow = 9;
    public const int TalentPractice = 1;
    public const int KindAccessory = 0;
    public const int KindWeapon = 2;
    public const int KindArmor = 3;

    /// <summary>The item kinds each kind button shows.</summary>
    public static int[] Kinds(int button) => button switch
    {
        0 => [2, 3],
        1 => [5],
        2 => [0, 1],
        3 => [6],
        _ => [4],
    };

    /// <summary>Only weapons, armour and accessories can be dragged onto a slot.</summary>
    public static bool Draggable(int button) => button is 0 or 2;

    /// <summary>The slot a drop target stands for, and whether it takes an item of that kind.</summary>
    public static int SlotOf(string box) => box switch
    {
        "WeaponryBox" => 0,
        "ArmorBox" => 1,
        _ => 2,
    };

    public static bool Accepts(int slot, int kind) => slot switch
    {
        0 => kind == KindWeapon,
        1 => kind == KindArmor,
        _ => kind is 0 or 1,
    };

    /// <summary>Pages of 16 for a list of count entries.</summary>
    public static int Pages(int count) => (count / 16) + (count % 16 != 0 ? 1 : 0);

    /// <summary>The word (kind 2) naming an attribute's level: word 2 at level 2 for every attribute.</summary>
    public static int AttributeWord(int attribute, int level) => level == 2 ? 2 : level + (attribute * 5);

    /// <summary>
    /// Essence experience one practice costs. The divisor is kept at 1 or more: a small tuning row or a weak
    /// talent 1 would otherwise divide by 0.
    /// </summary>
    public static int PracticeCost(PlayerStatus hero, WuGongNode kofu)
    {
        var row = Game.ParameterData.GetParameterDataNode(PracticeRow)?.m_ParameterList;
        var p0 = row is { Count: > 0 } ? row[0] : 0;
        var p1 = row is { Count: > 1 } ? row[1] : 0;
        var d = (int)(p0 + (hero.m_iSavvy * p1));
        if (hero.CheckTalent(TalentPractice))
        {
            d = (int)(d * (Game.TalentData.GetTalentDataNode(TalentPractice)?.m_fValue1 ?? 100) * 0.01f);
        }
        return kofu.m_iExp / Math.Max(1, d);
    }

    /// <summary>The utility entries an item shows and wears: non-zero, restore values left out.</summary>
    public static IEnumerable<UtilityNode> Effects(ItemDataNode item) => item.m_UtilityList.Where(u =>
        u.m_fValue != 0 && !(u.m_iType == 0 && item.m_iHpRestore == 1) && !(u.m_iType == 1 && item.m_iMpRestore == 1));

    /// <summary>"+5", "-3" or "+1.5%": percent for types 4-13.</summary>
    public static string EffectText(int type, float value) =>
        (value > 0 ? "+" : "") + General(value) + (type >= 4 ? "%" : "");

    /// <summary>A float in general form with at most 7 significant digits (114.99998 shows as 115).</summary>
    public static string General(float value) =>
        ((double)value).ToString("G7", CultureInfo.InvariantCulture);

    /// <summary>A worded format filled in; a word with broken placeholders is shown as it is.</summary>
    public static string Format(string format, params object[] args)
    {
        try
        {
            return string.Format(CultureInfo.InvariantCulture, format, args);
        }
        catch (FormatException)
        {
            return format;
        }
    }

    public static string OneDecimal(float value) => value.ToString("0.0", CultureInfo.InvariantCulture);

    /// <summary>A kung-fu's damage percent, rounded to the nearest whole number.</summary>
    public static int HurtPercent(WuGongNode kofu) =>
        (int)Math.Round(kofu.m_fHurt * 100.0, MidpointRounding.AwayFromZero);

    /// <summary>The hero's current value of effect type 0-13.</summary>
    public static float Value(PlayerStatus hero, int type) => type switch
    {
        0 => hero.m_iHp,
        1 => hero.m_iMp,
        2 => hero.m_iAtk,
        3 => hero.m_iDef,
        4 => hero.m_fViolentProbability,
        5 => hero.m_fViolentMagnification,
        6 => hero.m_fDodge,
        7 => hero.m_fHit,
        8 => hero.m_fSpeed,
        9 => hero.m_fResistance1,
        10 => hero.m_fResistance2,
        11 => hero.m_fResistance3,
        12 => hero.m_fResistance4,
        _ => hero.m_fResistance5,
    };

    /// <summary>
    /// What wearing the candidate in place of the worn item gives, per effect type: the values the hero would have,
    /// counted as equipping counts them (talent factors on every value, nothing from a kind-0 accessory).
    /// Types whose value stays are left out.
    /// </summary>
    public static IReadOnlyDictionary<int, float> Preview(PlayerStatus hero, ItemDataNode? worn, ItemDataNode candidate)
    {
        var delta = new Dictionary<int, float>();
        void Add(ItemDataNode item, float sign)
        {
            if (item.m_iKind == KindAccessory)
            {
                return;
            }
            var factor = hero.EquipFactor(item.m_iKind);
            foreach (var u in Effects(item))
            {
                delta[u.m_iType] = delta.GetValueOrDefault(u.m_iType) + (sign * u.m_fValue * factor);
            }
        }
        if (worn != null && worn.m_iID != candidate.m_iID)
        {
            Add(worn, -1);
            Add(candidate, 1);
        }
        else if (worn == null)
        {
            Add(candidate, 1);
        }
        return delta.Where(p => p.Value != 0 && p.Key is >= 0 and < UtilityNode.Types)
            .ToDictionary(p => p.Key, p => Value(hero, p.Key) + p.Value);
    }
}
