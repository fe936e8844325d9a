using Inkblade.Engine.Assets;
using Inkblade.Engine.Core;

namespace VYK.QX;

/// <summary>The tables half of the root: the text package and the one way to reach every table.</summary>
public partial class Game
{
    public const string TextPackageName = "/Package/textfiles";

    /// <summary>"/Package/textfiles": every text table; null until loaded.</summary>
    public static AssetPackage? g_TextFiles;

    public static StringDataManager StringData => StringDataManager.Singleton;
    public static MapDataManager MapData => MapDataManager.Singleton;
    public static MainDataManager MainData => MainDataManager.Singleton;
    public static FeelingDataManager FeelingData => FeelingDataManager.Singleton;
    public static QuestionDataManager QuestionData => QuestionDataManager.Singleton;
    public static TalkDataManager TalkData => TalkDataManager.Singleton;
    public static RoutineExpManager RoutineExp => RoutineExpManager.Singleton;
    public static KofuDataManager KofuData => KofuDataManager.Singleton;
    public static KofuAddDataManager KofuAddData => KofuAddDataManager.Singleton;
    public static MemoryGameDataManager MemoryGameData => MemoryGameDataManager.Singleton;
    public static NpcDataManager NpcData => NpcDataManager.Singleton;
    public static StoreDataManager StoreData => StoreDataManager.Singleton;
    public static ItemDataManager ItemData => ItemDataManager.Singleton;
    public static AudioSourceDataManager AudioSourceData => AudioSourceDataManager.Singleton;
    public static ReadingDataManager ReadingData => ReadingDataManager.Singleton;
    public static TalentDataManager TalentData => TalentDataManager.Singleton;
    public static RewardDataManager RewardData => RewardDataManager.Singleton;
    public static BattleDataManager BattleData => BattleDataManager.Singleton;
    public static UserDataManager UserData => UserDataManager.Singleton;
    public static ParameterDataManager ParameterData => ParameterDataManager.Singleton;
    public static BattleMissionDataManager BattleMissionData => BattleMissionDataManager.Singleton;
    public static EffectDataManager EffectData => EffectDataManager.Singleton;
    public static AdventureDataManager AdventureData => AdventureDataManager.Singleton;
    public static EndDataManager EndData => EndDataManager.Singleton;
    public static EndWordDataManager EndWordData => EndWordDataManager.Singleton;
    public static KofuAttachDataManager KofuAttachData => KofuAttachDataManager.Singleton;
    public static CartoonBalloonsDataManager CartoonBalloonsData => CartoonBalloonsDataManager.Singleton;
    public static TeachingDataManager TeachingData => TeachingDataManager.Singleton;

    /// <summary>Every table accessor in declaration order, the order in which the loader creates them.</summary>
    public static readonly IReadOnlyList<(string Name, Func<object> Create)> TableAccessors =
    [
        ("StringData", () => StringData),
        ("MapData", () => MapData),
        ("MainData", () => MainData),
        ("FeelingData", () => FeelingData),
        ("QuestionData", () => QuestionData),
        ("TalkData", () => TalkData),
        ("RoutineExp", () => RoutineExp),
        ("KofuData", () => KofuData),
        ("KofuAddData", () => KofuAddData),
        ("MemoryGameData", () => MemoryGameData),
        ("NpcData", () => NpcData),
        ("StoreData", () => StoreData),
        ("ItemData", () => ItemData),
        ("AudioSourceData", () => AudioSourceData),
        ("ReadingData", () => ReadingData),
        ("TalentData", () => TalentData),
        ("RewardData", () => RewardData),
        ("BattleData", () => BattleData),
        ("UserData", () => UserData),
        ("ParameterData", () => ParameterData),
        ("BattleMissionData", () => BattleMissionData),
        ("EffectData", () => EffectData),
        ("AdventureData", () => AdventureData),
        ("EndData", () => EndData),
        ("EndWordData", () => EndWordData),
        ("KofuAttachData", () => KofuAttachData),
        ("CartoonBalloonsData", () => CartoonBalloonsData),
        ("TeachingData", () => TeachingData),
    ];

    /// <summary>Opens the text package unless it is open already.</summary>
    public static void LoadTextPackage() => g_TextFiles ??= Packages.Get(TextPackageName);

    /// <summary>A text table of the text package split at each LF, or null (logged).</summary>
    public static string[]? ExtractTextFile(string fileName) => TableFile.Extract(g_TextFiles, fileName);

    /// <summary>
    /// Creates every table not made yet, in accessor order. A manager that fails to come into being is logged
    /// and the rest go on. Returns how many failed.
    /// </summary>
    public static int CreateTables()
    {
        var failed = 0;
        foreach (var (name, create) in TableAccessors)
        {
            try
            {
                create();
            }
            catch (Exception e)
            {
                failed++;
                Log.Error(e.Message);
                Log.Warn("Can not instantiate VYK.QX." + name + "Manager !!");
            }
        }
        return failed;
    }

    /// <summary>After a language switch: start-up strings and string table first, then the other nine.</summary>
    public static void ReLoadData()
    {
        StringData.ReLoadData();
        EndWordData.ReLoadData();
        ItemData.ReLoadData();
        KofuData.ReLoadData();
        KofuAttachData.ReLoadData();
        MemoryGameData.ReLoadData();
        NpcData.ReLoadData();
        TalentData.ReLoadData();
        TalkData.ReLoadData();
        TeachingData.ReLoadData();
    }
}
