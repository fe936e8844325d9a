/*
 * Drives the build: StoryBuild.Compile walks Cells to learn which tables to read, and Run consults
 * Localised for each one it writes.
 */
namespace Inkblade.Content.Story;

/// <summary>The cells per line of every table and which ones have a Simplified twin.</summary>
public static class TableShapes
{
    /// <summary>
    /// A new entry makes the build demand content/tables/NAME.tsv, and the number is passed to
    /// TableSource.Read. MapData and TalkData are compiled elsewhere, so their widths must be kept
    /// in step by hand.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, int> Cells = new Dictionary<string, int>
    {
        ["AdventureData"] = 7,
        ["AudioSourceData"] = 4,
        ["BattleData"] = 6,
        ["BattleMissionData"] = 3,
        ["CartoonBalloonsData"] = 2,
        ["EffectData"] = 4,
        ["EndData"] = 5,
        ["EndWordData"] = 2,
        ["FeelingData"] = 30,
        ["ItemData"] = 27,
        ["KofuAddData"] = 15,
        ["KofuAttachData"] = 4,
        ["KofuData"] = 26,
        ["MainData"] = 16,
        ["MapData"] = 17,
        ["MemoryGameData"] = 6,
        ["NpcData"] = 37,
        ["ParameterData"] = 11,
        ["QuestionData"] = 10,
        ["ReadingData"] = 4,
        ["RewardData"] = 2,
        ["RoutineExp"] = 10,
        ["StoreData"] = 6,
        ["StringData"] = 3,
        ["TalentData"] = 9,
        ["TalkData"] = 33,
        ["TeachingData"] = 33,
        ["UserData"] = 14,
    };

    /// <summary>
    /// Names must match keys of Cells exactly; one that doesn't is never looked up and yields no
    /// twin.
    /// </summary>
    public static readonly IReadOnlySet<string> Localised = new HashSet<string>
    {
        "StringData", "TalkData", "MemoryGameData", "EndWordData", "ItemData",
        "KofuData", "KofuAttachData", "TalentData", "NpcData", "TeachingData",
    };
}
