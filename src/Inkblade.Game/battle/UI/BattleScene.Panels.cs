/*
 * Supplies the branches of the duel tree that explain things on demand: the toggle buttons, the
 * table of enemy values and the tooltip groups. Build in the other half of the class calls
 * ExplanationButtons, ExplanationGroup and Tooltips once and hangs the results under BattleGroup.
 * Labels are created with empty text and the panels start hidden, so this code fixes only names,
 * places and index markers, and whatever shows a panel has to fill it first.
 */
using Inkblade.Engine.Scene;
using Inkblade.Engine.Widgets;
using SkiaSharp;
using static VYK.QX.Ui;

namespace VYK.QX.UI;

/// <summary>The explanation panel, the enemy's values and the four tooltips.</summary>
public static partial class BattleScene
{
    /// <summary>
    /// Text inside a tooltip is TooltipWidth - 40 wide and starts at x 20, which leaves a margin of
    /// 20 on both sides when the width changes.
    /// </summary>
    public const float TooltipWidth = 460;

    private static readonly string[] ValueNames =
        ["LabelHp", "LabelMp", "LabelAtk", "LabelDef", "LabelSpeed", "LabelViolentP", "LabelViolentM", "LabelDodg",
            "LabelHit"];

    /// <summary>
    /// Both buttons sit on the same spot, so showing one has to go with hiding the other.
    /// </summary>
    private static Node ExplanationButtons() => Group("ExplanationButtons",
        Button("BtnExplanation", "UIBattleBtn3", 72, 72, 860, 300),
        Button("BtnExplanationClose", "UIBattleBtn5", 72, 72, 860, 300).Hidden());

    /// <summary>The enemy's values in two columns under its corner; the words are the status screen's.</summary>
    private static Node ExplanationGroup()
    {
        var rows = new List<Node> { Veil("TragetStatusBack", Palette.Night.WithAlpha(225), 560, 420) };
        for (var i = 0; i < ValueNames.Length + 5; i++)
        {
            // Seven rows fill the left column before the right one starts. Row 9 gives x 135 and y
            // 170 - 2 * 56 = 58, and it is the first resistance.
            var x = i < 7 ? -135f : 135f;
            var y = 170 - ((i % 7) * 56f);
            var name = i < ValueNames.Length ? ValueNames[i] : "LabelResistance";
            var row = Label(name, "", 28, 120, 44, x + 65, y, Palette.Gold, TextAlign.Right);
            if (i >= ValueNames.Length)
            {
                // The five resistance labels share one name, so the marker counts from 0 within
                // them: row 9 carries 0 and row 13 carries 4.
                var index = i - ValueNames.Length;
                row.Marker<LabelIndex>(m => m.m_iIndex = index);
            }
            // Captions also share one name and are told apart by the row number itself, 0 to 13,
            // unlike the resistance values.
            rows.Add(Label("LabelValueName", "", 28, 140, 44, x - 60, y, Palette.Shell, TextAlign.Left)
                .Marker<LabelIndex>(m => m.m_iIndex = i));
            rows.Add(row);
        }
        return Group("ExplanationGroup",
            Veil("ExplanationBase", Palette.Soot.WithAlpha(90)).Hidden(),
            Group("TragetStatusGropu", 560, 60, [.. rows]).Hidden());
    }

    private static Node Tooltips() => Group("Tooltips",
        Group("WugongTooltipGroup",
            Veil("WugongTooltipBackgroud", Palette.Night.WithAlpha(235), TooltipWidth, 200).Pivot(0, 1),
            Label("LabelWugongName", "", 34, TooltipWidth - 150, 44, 20, -30, Palette.Gold, TextAlign.Left)
                .Pivot(0, 0.5f),
            Label("LabelWugongMp", "", 28, 120, 44, TooltipWidth - 20, -30, Palette.Malachite, TextAlign.Right)
                .Pivot(1, 0.5f),
            Label("LabelAttributes", "", 26, TooltipWidth - 40, 36, 20, -72, Palette.Ochre, TextAlign.Left)
                .Pivot(0, 0.5f),
            Wrapping("WugongTooltip", 26, TooltipWidth - 40, 20, -100)).Hidden(),
        Group("WugongEffectTooltip",
            Veil("WugongEffectBack", Palette.Night.WithAlpha(235), 380, 70),
            Label("LabelWugongEffect", "", 28, 360, 60, 0, 0, Palette.Shell)).Hidden(),
        Group("ItemTooltipGroup",
            Veil("ItemTooltipBack", Palette.Night.WithAlpha(235), TooltipWidth, 180, TooltipWidth / 2, -70),
            Label("LabelItemName", "", 32, TooltipWidth - 40, 44, 20, -20, Palette.Gold, TextAlign.Left)
                .Pivot(0, 0.5f),
            Wrapping("LabelTooltip", 26, TooltipWidth - 40, 20, -50)).Hidden());

    private static Node Wrapping(string name, int size, float w, float x, float y)
    {
        // The pivot is the top left corner, so text that wraps to more lines grows downwards and
        // its first line stays in place.
        var node = Label(name, "", size, w, size + 8, x, y, Palette.Shell, TextAlign.Left).Pivot(0, 1);
        var label = node.GetComponent<Label>()!;
        label.Overflow = Overflow.ResizeHeight;
        label.SupportEncoding = true;
        label.VerticalAlignment = VerticalAlign.Top;
        return node;
    }

    /// <summary>A press area over a colour or debuff icon.</summary>
    private static Node PressBox(string name, float w, float h, float x, float y) =>
        Veil(name, SKColors.Transparent, w, h, x, y).Tap();
}
