/*
 * Looks up the characters of the table texts in the interface font and reports those it has no
 * glyph for. Run walks the Traditional tables, then the Simplified ones: Texts yields each text
 * with its row and table, Markup.Strip takes off the markup, and Characters splits the rest. One
 * set of characters already met spans both scripts, so a gap is reported once, at the first row
 * that uses it. Without the font file no text is checked.
 */
using System.Globalization;
using System.Text;
using Inkblade.Engine.Widgets;
using SkiaSharp;
using VYK.QX;

namespace Inkblade.Content.Check;

/// <summary>Every character that the tables show exists in the interface font, so no text shows an empty box.</summary>
public sealed class GlyphCheck : ICheck
{
    public string Name => "glyphs";

    public void Run(CheckContext context)
    {
        var path = Path.Combine(context.AssetsRoot, "Fonts", "LXGWWenKai-Bold.ttf");
        using var face = SKTypeface.FromFile(path);
        if (face == null)
        {
            context.Report(path, 0, "the interface font is missing");
            return;
        }
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var snapshot in new[] { context.Traditional, context.Simplified })
        {
            foreach (var (text, row, table) in Texts(snapshot))
            {
                foreach (var glyph in Characters(Markup.Strip(text)))
                {
                    // The order matters: seen.Add records the character before the font is asked,
                    // so a later use is skipped whether or not it has a glyph. Glyph index 0 is
                    // how a font answers for a character it lacks.
                    if (char.IsControl(glyph[0]) || !seen.Add(glyph) || face.GetGlyphs(glyph).All(g => g != 0))
                    {
                        continue;
                    }
                    var at = snapshot.Locate(row);
                    context.Report(at?.File ?? snapshot.FileOf(table), at?.Line ?? 0,
                        $"the font has no glyph for {glyph} (U+{char.ConvertToUtf32(glyph, 0):X4})");
                }
            }
        }
    }

    private static IEnumerable<string> Characters(string text)
    {
        // FormC comes first so that a letter and its accent become one code point where Unicode
        // has one: e with U+0301 is looked up as U+00E9.
        var e = StringInfo.GetTextElementEnumerator(text.Normalize(NormalizationForm.FormC));
        while (e.MoveNext())
        {
            yield return char.ConvertFromUtf32(char.ConvertToUtf32(e.GetTextElement(), 0));
        }
    }

    /// <summary>
    /// The texts of a row are joined because only their characters count; the row goes along so
    /// that Run can locate it.
    /// </summary>
    private static IEnumerable<(string Text, object Row, string Table)> Texts(TableSnapshot s)
    {
        foreach (var kind in s.Get<StringDataManager>().m_StringKindList)
        {
            foreach (var word in kind.m_StringDataList)
            {
                yield return (word.m_strMessage, word, "StringData");
            }
        }
        foreach (var node in s.Get<TalkDataManager>().m_TalkGroupNodeList.SelectMany(g => g.m_TalkNodeList))
        {
            yield return (node.m_strMsg + string.Concat(node.m_strBtnMsgList), node, "TalkData");
        }
        foreach (var item in s.Get<ItemDataManager>().m_ItemDataNodeList)
        {
            yield return (item.m_strName + item.m_strInstructions, item, "ItemData");
        }
        foreach (var kofu in s.Get<KofuDataManager>().m_KofuDataNodeList)
        {
            yield return (kofu.m_strName + kofu.m_strInstructions, kofu, "KofuData");
        }
        foreach (var talent in s.Get<TalentDataManager>().m_TalentDataNodeList)
        {
            yield return (talent.m_strName + talent.m_strExplanation, talent, "TalentData");
        }
        foreach (var npc in s.Get<NpcDataManager>().m_IndividualityGroupNodeList.SelectMany(g => g.m_NpcDataNodeList))
        {
            yield return (npc.m_strName + npc.m_strNarrative, npc, "NpcData");
        }
        foreach (var hero in s.Get<UserDataManager>().m_UserDataNodeList)
        {
            yield return (hero.m_strUnlockExplanation, hero, "UserData");
        }
    }
}
