/*
 * Checks that sounds referred to by fixed name lists and by data table rows can be loaded, then
 * sweeps the audio folders for files that cannot. All of these go through the local function Need
 * in Run, which asks a clip library for the sound and reports a failure. NeedTableSounds supplies
 * the names from one table snapshot and passes along the row's place, so that a report can point
 * at the line to mend. The libraries and the set of names already tried live for one Run only.
 */
using System.Globalization;
using Inkblade.Content.Check;
using Inkblade.Engine.Assets;
using Inkblade.Engine.Audio;
using VYK.QX;

namespace Inkblade.Content.Compose;

/// <summary>
/// Every sound the code and the tables name is in its package and decodes with the game's own loader; every file in
/// the audio packages decodes.
/// </summary>
public sealed class SoundCheck : ICheck
{
    /// <summary>The music and interface sounds that the code plays by name.</summary>
    public static readonly string[] Music =
        ["Title", "Battle", "sad", .. Enumerable.Range(0, 8).Select(i => $"Map{i}")];

    public static readonly string[] InterfaceSounds =
    [
        "Sys01", "Sys02", "Sys03", "Sys04", "Sys05", "Sys06", "Sys07", "Sys08", "Sys08_1", "Sys08_2", "Sys08_4",
        "Sys08_5", "Sys08_6", "Sys09", "Sys11_1", "Sys11_2", "Sys14", "Sys16", "Sys19", "Sys20", "Sys21", "Sys22",
        "Sys23", "Sys24", "Sys26", "Sys28", "Sys31", "Sys32", "Sys33",
    ];

    public string Name => "sound";

    public void Run(CheckContext context)
    {
        // Libraries are made on first use and shared for the rest of the run, one for each package
        // name.
        var libraries = new Dictionary<string, ClipLibrary>();
        ClipLibrary Library(string package) => libraries.TryGetValue(package, out var found) ? found
            : libraries[package] = new ClipLibrary(
                new AssetPackage(package, Path.Combine(context.AssetsRoot, "Package", package)), package == "bgm");
        var seen = new HashSet<string>(StringComparer.Ordinal);
        void Need(string package, string name, string? file, int line, string what)
        {
            // The order of these tests matters. The no-voice marker is passed over before it
            // enters the set, and a name already in the set is not loaded or reported again. A
            // sound named by several rows is therefore reported once, at the first place that
            // asked for it.
            var missing = name != UserDataManager.NoVoice && seen.Add(package + "/" + name) &&
                Library(package).Get(name) == null;
            if (missing)
            {
                // Without a file to blame, the report falls back to the package folder.
                context.Report(file ?? Path.Combine(context.AssetsRoot, "Package", package), line,
                    $"{what}: no sound {package}/{name}{ClipLibrary.Extension}, or it does not decode");
            }
        }

        foreach (var name in Music)
        {
            Need("bgm", name, null, 0, "music the code plays");
        }
        foreach (var name in InterfaceSounds)
        {
            Need("audioui", name, null, 0, "interface sound the code plays");
        }
        // Both snapshots feed the same set, so a sound missing from both is reported against the
        // traditional row only.
        foreach (var snapshot in new[] { context.Traditional, context.Simplified })
        {
            NeedTableSounds(snapshot, Need);
        }
        // This sweep comes last so that a broken file which a list or table names is reported
        // under that use. Here only files not yet asked for are loaded, and a failure is reported
        // against the file itself.
        foreach (var package in new[] { "bgm", "audioui", "audioeffect", "charactervoide", "audio" })
        {
            var folder = Path.Combine(context.AssetsRoot, "Package", package);
            // A missing folder counts as empty, since GetFiles would throw; names expected in it
            // have already been reported by the steps above.
            var files = Directory.Exists(folder) ? Directory.GetFiles(folder, "*" + ClipLibrary.Extension) : [];
            foreach (var file in files)
            {
                Need(package, Path.GetFileNameWithoutExtension(file), file, 0, "sound file");
            }
        }
    }

    private static void NeedTableSounds(TableSnapshot s, Action<string, string, string?, int, string> need)
    {
        void Row(object row, string package, IEnumerable<string> names, string what)
        {
            var at = s.Locate(row);
            foreach (var name in names)
            {
                need(package, name, at?.File, at?.Line ?? 0, what);
            }
        }
        foreach (var row in s.Get<AudioSourceDataManager>().m_AudioSourceDataNodeList)
        {
            Row(row, "audio", [row.m_strAudioSourceName], "talk-line sound");
        }
        foreach (var row in s.Get<EffectDataManager>().m_EffectDataNodeList)
        {
            Row(row, "audioeffect", [row.m_strEffectName], "effect");
        }
        foreach (var row in s.Get<KofuDataManager>().m_KofuDataNodeList)
        {
            // The name is built from the number, so ID 12 needs the sound skill12 in audioeffect.
            var skill = "skill" + row.m_iKofuID.ToString(CultureInfo.InvariantCulture);
            Row(row, "audioeffect", [skill, row.m_strHitEffect], "kung-fu effect");
        }
        var npcs = s.Get<NpcDataManager>().m_IndividualityGroupNodeList.SelectMany(g => g.m_NpcDataNodeList);
        foreach (var row in npcs)
        {
            Row(row, "audioeffect", [row.m_strAtkEffect, row.m_strHitEffect], "NPC effect");
            string[] voices =
            [
                .. row.m_VoiceList, row.m_strBattle, .. row.m_AtkAudioList, row.m_strAtkAudio,
                .. row.m_DodgeAudioList,
            ];
            Row(row, "charactervoide", voices, "NPC voice");
        }
        foreach (var row in s.Get<UserDataManager>().m_UserDataNodeList)
        {
            Row(row, "charactervoide",
                [.. row.m_strHitAudioIDList, .. row.m_strRestraintAudioList, .. row.m_strBattleLoseAudioList,
                 .. row.m_strBattleWinAudioList, row.m_strSelectAudio, .. row.m_ViolentAudioList,
                 .. row.m_DodgeAudioList, .. row.m_AtkAudioList],
                "hero voice");
        }
    }
}
