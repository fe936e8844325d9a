using Inkblade.Engine.Core;
using Inkblade.Engine.Scene;
using Inkblade.Engine.Widgets;
using VYK.QX;
using VYK.QX.UI;

namespace Inkblade.Playtest;

/// <summary>
/// What a player of one style presses among what is pressable: a weight by the widget's name and screen, drawn
/// from the game's own random source so that the seed repeats the run. Nothing with weight 0 is ever pressed.
/// </summary>
public sealed class BotChoice(PlayStyle style, int camp)
{
    private const int PracticeEssence = 100;
    private static readonly string[] HeroNames = ["林清秋", "沈墨白", "蘇晚晴", "𠀋雲生", "段[無]名"];

    /// <summary>Set after a lost fight until the next round: a beaten player leaves the wild for the day.</summary>
    public bool Beaten { get; set; }

    /// <summary>The node to press, or null when nothing worth pressing is there (waiting is the answer).</summary>
    public Node? Pick(IReadOnlyList<Node> pressable)
    {
        var total = 0;
        Span<int> weights = pressable.Count <= 256 ? stackalloc int[pressable.Count] : new int[pressable.Count];
        for (var i = 0; i < pressable.Count; i++)
        {
            weights[i] = Weight(pressable[i]);
            total += weights[i];
        }
        if (total == 0)
        {
            return null;
        }
        var roll = GameRandom.Range(0, total);
        for (var i = 0; i < pressable.Count; i++)
        {
            roll -= weights[i];
            if (roll < 0)
            {
                return pressable[i];
            }
        }
        return null;
    }

    /// <summary>A hero's name with a rare character and brackets, so that names are tested as typed.</summary>
    public static string HeroName() => HeroNames[GameRandom.Range(0, HeroNames.Length)];

    /// <summary>The form a node belongs to, for messages.</summary>
    public static string FormOf(Node node)
    {
        for (var n = node; n != null; n = n.Parent)
        {
            if (n.Name.StartsWith("cForm", StringComparison.Ordinal))
            {
                return n.Name;
            }
        }
        return node.Path;
    }

    private int Weight(Node node)
    {
        var form = FormOf(node);
        var name = node.Name;
        if (name is "Decoration" or "Test" or "BtnDownload" or "BtnMakerMenu" or "BtnFB" or "BtnGP" or "BtnWC"
            or "BtnGoStart" or "BtnLoad" or "BtnSaveSystem" or "LabelMoney" or "LabelEssenceExp")
        {
            return 0;
        }
        return form switch
        {
            "cFormStart" => Title(name),
            "cFormCreatePlayer" => Creation(node),
            "cFormMap" => Map(node),
            "cFormTalk" => Talk(node),
            "cFormStatus" => Status(name),
            "cFormBattle" => Battle(node),
            _ => Other(name, style),
        };
    }

    private static int Title(string name) => name switch
    {
        "BtnTourist" or "BtnStart" or "BtnYes" or "BtnSystemClose" => 10,
        "BtnNo" => 1,
        _ => 0,
    };

    private static int Creation(Node node) => node.Name switch
    {
        "SelectUserBtn" => 2,
        "DifficultyBase" => 1,
        "BtnNext" or "BtnStart" or "BtnConfirm" or "BtnOk" => 10,
        "BtnUse" or "BtnAddAtk" or "BtnAddDef" or "BtnAddResistance" => 3,
        "BtnClose" => 1,
        _ when node.Name.EndsWith("TalentRow", StringComparison.Ordinal) => 2,
        _ => 0,
    };

    private int Map(Node node)
    {
        var name = node.Name;
        if (name == "PlotBtn")
        {
            return node.GetComponent<BtnIndex>()?.m_iIndex == camp ? 10 : 0;
        }
        var facility = name.EndsWith("FacilityBtn", StringComparison.Ordinal);
        if (style == PlayStyle.Idle)
        {
            // The idle player says yes only to a rest; work and other offers it turns down.
            if (name is "BtnOk" or "BtnConfirm")
            {
                return name == "BtnConfirm" || Resting(PromptText(node)) ? 10 : 0;
            }
            var place = name == "MapBtn" && node.GetComponent<BtnIndex>()?.m_iIndex is not (4 or 5);
            // A town without a place to rest today is left for the big map.
            return facility || place || name is "BtnClose" or "TalkBubbieBase" ? 5 : name == "BtnBreak" ? 2 : 0;
        }
        return name switch
        {
            "BtnOk" or "BtnConfirm" => 8,
            "BtnClose" => 2,
            // A player looks in on the hero now and then, to spend essence on practice.
            "BtnStatus" => style == PlayStyle.Sensible && PlayerStatus.m_Instance?.m_iEssenceExp >= PracticeEssence
                ? 4 : 1,
            // Losing fight after fight in a wild area, a player goes home soon: days pass only out there.
            "BtnBreak" => Game.UI.Get<UIMap>()?.m_iMapIndex is 4 or 5 ? 5 : 2,
            "MapBtn" => 2,
            "AdventureBtn" => 6,
            _ when facility => 5,
            // Five enemies stand in a wild area: together they weigh about as much as one hero in town.
            _ when name.EndsWith("WuxiaBtn", StringComparison.Ordinal) => !Wild(node) ? 4 : Beaten ? 0 : 1,
            _ when name.EndsWith("TalkBubbie", StringComparison.Ordinal) => 1,
            _ => 2,
        };
    }

    private int Talk(Node node)
    {
        var name = node.Name;
        if (name is "BtnReview")
        {
            return style == PlayStyle.Sensible ? 1 : 0;
        }
        if (node.GetComponent<TalkBtnIndex>() == null && node.GetComponent<DrinkTalkBtn>() == null
            && node.GetComponent<BtnIndex>() == null && node.GetComponent<QuestionIndex>() == null)
        {
            return 10;
        }
        if (style == PlayStyle.Sensible)
        {
            return 10;
        }
        // The idle player takes the resting answer when there is one, else the last (leaving) answer.
        return Resting(CaptionOf(node)) ? 100 : 1;
    }

    /// <summary>Areas 4 and 5 are the wild ones, where enemies stand instead of heroes.</summary>
    private static bool Wild(Node node) => node.Parent?.GetComponent<BtnIndex>()?.m_iIndex is 4 or 5;

    /// <summary>
    /// Fights as a player does: once the gauge opens a kung-fu that MP pays for, that rather than the plain strike
    /// (a heal only when hurt), the plain strike otherwise; now and then a look at a tooltip, the explanation or the
    /// strategy panel; the end panel is always pressed.
    /// </summary>
    private static int Battle(Node node) => node.Name switch
    {
        "EndGroupBase" => 10,
        "AtkBtn" => OpenKofu() ? 1 : 8,
        "WugongBtn" => SlotWorth(node.GetComponent<ImageIndex>()?.m_iIndex ?? -1),
        "Backdrop" or "StrategyVeil" => 0,
        "BtnAutomatic" or "BtnStrategy" or "BtnExplanation" or "PlayerItemIcon" => 1,
        _ => 2,
    };

    private static BattleRules? Rules => Game.UI.Get<UIBattle>()?.Rules;

    /// <summary>True when some slot is open now and worth pressing.</summary>
    private static bool OpenKofu()
    {
        for (var i = 0; i < BattleRules.Slots; i++)
        {
            if (SlotWorth(i) > 1)
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>A slot whose gauge is open and whose MP is there: a strike, or a heal below half HP.</summary>
    private static int SlotWorth(int slot)
    {
        if (Rules is not { } rules || !rules.SlotUsable(slot) || !rules.m_ShowWuGongColor[slot]
            || rules.Record.GetKofu(rules.m_EquipWugong[slot]) is not { } kofu)
        {
            return 1;
        }
        var hero = rules.m_PlayerUseData;
        if (kofu.m_iMp > hero.m_iNowMp)
        {
            return 0;
        }
        if (kofu.m_iUseType == 1)
        {
            return hero.m_iNowHp < hero.m_iHp / 2 ? 12 : 0;
        }
        return 10;
    }

    /// <summary>
    /// Equips, reads its tabs and practises, then leaves: tooltips on values are a glance, not a stay. A kung-fu
    /// that essence can raise is raised.
    /// </summary>
    private int Status(string name) => name switch
    {
        "UpIcon" or "BtnPractice" when style == PlayStyle.Sensible => 40,
        "BtnTab" when style == PlayStyle.Sensible => 6,
        "BtnClose" => 4,
        "StatusTip" => 1,
        _ when name.StartsWith("Label", StringComparison.Ordinal) => 0,
        _ => 3,
    };

    /// <summary>The idle player leaves any other screen it lands on; the sensible one looks around first.</summary>
    private static int Other(string name, PlayStyle style) => name switch
    {
        "BtnClose" or "BtnNo" or "BtnReviewClose" => style == PlayStyle.Idle ? 50 : 2,
        _ => 10,
    };

    private static bool Resting(string text) => text.Contains('歇') || text.Contains('息') || text.Contains('睡');

    /// <summary>The question of the prompt a button belongs to.</summary>
    private static string PromptText(Node button)
    {
        foreach (var sibling in button.Parent?.Children ?? [])
        {
            if (sibling.Name == "LabelMsg" && sibling.GetComponent<Label>() is { } label)
            {
                return label.Text;
            }
        }
        return "";
    }

    private static string CaptionOf(Node node)
    {
        foreach (var child in node.Children)
        {
            if (child.GetComponent<Label>() is { } label)
            {
                return label.Text;
            }
        }
        return "";
    }
}
