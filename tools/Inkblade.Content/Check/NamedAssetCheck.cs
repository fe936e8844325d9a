/*
 * Builds asset names from table rows and reports those that have no file in the character, effect
 * or picture package. Run goes through the tables in turn; Figure and Picture turn a name into a
 * lookup, and Need reports for them and for effects. They share one set of missing names, so the
 * order of the loops decides at which row a repeated gap is reported. Only the Traditional tables
 * are read here; ScriptDiffCheck compares asset names between the scripts.
 */
using Inkblade.Engine.Assets;
using VYK.QX;

namespace Inkblade.Content.Check;

/// <summary>Every figure, effect and picture that the tables name by rule exists in its package.</summary>
public sealed class NamedAssetCheck : ICheck
{
    /// <summary>
    /// Values that are not looked up as a talk's head or effect or as a tutorial background. The
    /// whole string must match: "char0" is passed over, "char01" is not.
    /// </summary>
    private static readonly string[] ReservedHeads = ["", "0", "char0", "char8888"];

    public string Name => "named assets";

    public void Run(CheckContext context)
    {
        var tables = context.Traditional;
        var character = Package(context, "character");
        var effect = Package(context, "effect");
        var texture = Package(context, SpriteAtlas.PackageName);
        var seen = new HashSet<string>(StringComparer.Ordinal);

        void Need(bool present, string kind, string name, object? row, string table)
        {
            // Only missing names enter the set. The kind is part of the key, so a name missing
            // both as a figure and as an effect gives two reports.
            if (present || !seen.Add(kind + name))
            {
                return;
            }
            var at = row == null ? null : tables.Locate(row);
            context.Report(at?.File ?? tables.FileOf(table), at?.Line ?? 0, $"no {kind} {name}");
        }

        // The skeleton file stands for the whole figure: for char12 the package must hold
        // char12_SkeletonData.json.
        void Figure(string model, object? row, string table) =>
            Need(character.Contains(model + "_SkeletonData.json"), "figure", model, row, table);

        void Picture(string name, object? row, string table) =>
            Need(ResourceManager.PictureFile(texture, name) != null, "picture", name, row, table);

        foreach (var hero in tables.Get<UserDataManager>().m_UserDataNodeList)
        {
            Figure(hero.m_strModelName, hero, "UserData");
        }
        foreach (var group in tables.Get<NpcDataManager>().m_IndividualityGroupNodeList)
        {
            // NPCs above this id get no figure check here, but a talk that shows one as a head
            // still asks for its figure below.
            foreach (var npc in group.m_NpcDataNodeList.Where(n => n.m_iNpcID <= PlayerStatus.NpcWithRecordMaxId))
            {
                Figure("char" + npc.m_iNpcID, npc, "NpcData");
            }
        }
        foreach (var group in tables.Get<TalkDataManager>().m_TalkGroupNodeList)
        {
            foreach (var node in group.m_TalkNodeList)
            {
                foreach (var head in node.m_strHeadImageList.Where(h => !ReservedHeads.Contains(h)))
                {
                    Figure(head, node, "TalkData");
                }
                if (!ReservedHeads.Contains(node.m_strEffect))
                {
                    Need(effect.Contains(node.m_strEffect + ".json"), "effect", node.m_strEffect, node, "TalkData");
                }
            }
        }
        foreach (var row in tables.Get<EffectDataManager>().m_EffectDataNodeList)
        {
            Need(effect.Contains(row.m_strEffectName + ".json"), "effect", row.m_strEffectName, row, "EffectData");
        }
        foreach (var row in tables.Get<EndDataManager>().m_EndDataList)
        {
            Picture(row.m_strTextureName, row, "EndData");
        }
        foreach (var step in tables.Get<TeachingDataManager>().m_TeachingGroupList.SelectMany(g => g.m_TeachingDataList))
        {
            if (!ReservedHeads.Contains(step.m_strBackgroundName))
            {
                Picture(step.m_strBackgroundName, step, "TeachingData");
            }
        }
        foreach (var item in tables.Get<ItemDataManager>().m_ItemDataNodeList)
        {
            Picture("Item" + item.m_iID, item, "ItemData");
        }
        foreach (var kofu in tables.Get<KofuDataManager>().m_KofuDataNodeList)
        {
            Picture("Wugong" + kofu.m_iKofuID, kofu, "KofuData");
        }
        foreach (var talent in tables.Get<TalentDataManager>().m_TalentDataNodeList)
        {
            Picture("Talent" + talent.m_iTalentID, talent, "TalentData");
        }
    }

    private static AssetPackage Package(CheckContext context, string name) =>
        new(name, Path.Combine(context.AssetsRoot, "Package", name));
}
