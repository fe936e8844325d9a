/*
 * Produces the files of the effect package: the shared brush pictures first, then one JSON
 * template for each usable row of the table. A row names a family, and Family turns that name, a
 * delay and an optional colour into layers of timed keys, using the shorthands K and L. Templates
 * refer to pictures by name only, so the names used in Family and those yielded by
 * EffectSprites.All have to agree. Everything is produced lazily, while the caller enumerates All,
 * and nothing is written to disk here.
 */
using System.Globalization;
using System.Text;
using Inkblade.Engine.Figures;

namespace Inkblade.Content.Paint.Effects;

/// <summary>
/// Writes the effect package: every brush mark once under "sprites/", and one template a line of
/// content/art/figures/effects.tsv. Units are the figure's: the origin on the fighter's ground, facing the opponent;
/// a chest stands 330 units up. Attacks land on the target, the rest on the fighter itself.
/// </summary>
public static class EffectPainter
{
    /// <summary>
    /// The names returned by All are relative to this folder, and EffectSheet opens the same folder
    /// under the root to read the effects back.
    /// </summary>
    public const string Package = "assets/Package/effect";
    /// <summary>
    /// Relative to the root passed to All. Cells are separated by tabs, in the order name, family,
    /// colour, delay, duration; further cells are ignored.
    /// </summary>
    public const string Table = "content/art/figures/effects.tsv";

    /// <summary>
    /// Heights are negative because y grows downwards from the ground: Chest + 20 is a little below
    /// the chest, and the wisps of heal rise from -200 to -520.
    /// </summary>
    private const float Chest = -330, Head = -640;
    private const int SpriteQuality = 86;

    /// <summary>The kung-fu colours 0-3.</summary>
    private static readonly string[] Colours = ["B8352A", "3A7FA8", "5A9C86", "D2A650"];

    /// <summary>
    /// As an iterator it does no work until enumerated. The table is opened only after the last
    /// sprite has been taken, so a missing table or a bad row shows up late, with earlier files
    /// already handed out.
    /// </summary>
    public static IEnumerable<OutputFile> All(string root)
    {
        foreach (var (name, image) in EffectSprites.All())
        {
            // The images belong to this loop. The bytes are encoded before the yield, so disposing
            // the picture when the caller moves on leaves the file intact.
            using (image)
            {
                yield return new OutputFile($"{EffectPlayer.SpriteFolder}{name}.webp", Canvas.WebP(image,
                    SpriteQuality));
            }
        }
        foreach (var line in File.ReadAllLines(Path.Combine(root, Table), Encoding.UTF8))
        {
            // Everything after a # is dropped before the row is split, so a cell cannot hold a
            // colour written with a leading #.
            var cells = line.Split('#')[0].Split('\t', StringSplitOptions.TrimEntries);
            // Blank lines, comments and rows with fewer than five cells are passed over without an
            // error. A heading row with five cells must be commented out, because its delay cell
            // would fail to parse as a number.
            if (cells.Length < 5 || cells[0].Length == 0)
            {
                continue;
            }
            // Only 0 to 3 picks a kung-fu colour. Any other content, such as 4, -1 or a word,
            // gives null, and the family then uses its own default tint: slash with 0 washes in
            // B8352A, with null in 9CC0D8.
            var colour = int.TryParse(cells[2], out var c) && c is >= 0 and < 4 ? Colours[c] : null;
            var delay = float.Parse(cells[3], CultureInfo.InvariantCulture);
            // Taken from the table as written and not compared with the keys. The last key of
            // slash lies at delay + 0.7, so with a delay of 0.2 a duration of 0.9 reaches it.
            var duration = float.Parse(cells[4], CultureInfo.InvariantCulture);
            // The delay shifts the keys inside the layers; it is not stored in the template as a
            // value of its own.
            var layers = Family(cells[1], delay, colour);
            var template = new EffectTemplate(cells[0], duration, layers);
            yield return new OutputFile(cells[0] + ".json", Encoding.UTF8.GetBytes(template.ToJson()));
        }
    }

    /// <summary>
    /// One moment of a layer: time in seconds, position, scale, rotation in degrees, opacity and
    /// the share of the stroke drawn so far. The defaults describe a mark at natural size, upright,
    /// opaque and fully drawn. Since the arguments go by position, a sixth value is opacity and
    /// reveal needs a seventh: a key ending in -18, 1, 0 is opaque but not yet drawn, while one
    /// ending in -16, 0 is fully drawn but invisible.
    /// </summary>
    private static EffectKey K(float t, float x, float y, float scale = 1, float rotation = 0, float alpha = 1,
        float reveal = 1) =>
        new(t, x, y, scale, rotation, alpha, reveal);

    /// <summary>
    /// The sprite is a bare name from EffectSprites.All, without folder or extension. With target
    /// true the keys are placed on the opponent, with false on the fighter itself; the blend is
    /// Normal for every layer. Keys are listed in rising time.
    /// </summary>
    private static EffectLayer L(string sprite, bool target, string tint, params EffectKey[] keys) =>
        new(sprite, keys, EffectBlend.Normal, target, tint);

    /// <summary>
    /// All key times are offsets from the delay d, and each layer ends on a key with opacity 0, so
    /// a mark fades instead of vanishing; keep both when adding a family. Strokes are drawn by two
    /// keys in the same place, reveal 0 then 1: the wash of slash takes 0.12 to appear. In qi the
    /// swirl gathers on the fighter up to 0.3 before d, held at zero, so a delay of 0.1 starts it
    /// at 0 and not at -0.2. The talk families are placed around the origin instead of the chest.
    /// The status, hit and talk families ignore the colour, and an unknown name throws.
    /// </summary>
    private static EffectLayer[] Family(string family, float d, string? colour) => family switch
    {
        "slash" =>
        [
            L("arcwash", true, colour ?? "9CC0D8", K(d, -30, Chest, 1.05f, -18, .9f, 0), K(d + .12f, -30, Chest,
                1.05f, -18, .9f),
                K(d + .55f, 0, Chest, 1.1f, -16, 0)),
            L("arcdry", true, "", K(d, -30, Chest, 1, -18, 1, 0), K(d + .1f, -30, Chest, 1, -18), K(d + .3f, -24,
                Chest, 1, -18),
                K(d + .6f, -10, Chest, 1.02f, -17, 0)),
            L("arccore", true, "", K(d + .02f, -30, Chest, 1, -18, 1, 0), K(d + .1f, -30, Chest, 1, -18),
                K(d + .35f, -28, Chest, 1, -18, 0)),
            L("spatter", true, "", K(d + .08f, 40, Chest + 20, .4f, 0, 0), K(d + .14f, 40, Chest + 20, .7f, 0, .9f),
                K(d + .7f, 50, Chest + 30, .8f, 0, 0)),
        ],
        "cleave" =>
        [
            L("arcwash", true, colour ?? "8A3A2A", K(d, 0, Chest - 40, 1.2f, 48, .9f, 0), K(d + .1f, 0, Chest - 40,
                1.2f, 48, .9f),
                K(d + .6f, 10, Chest - 20, 1.25f, 50, 0)),
            L("arcdry", true, "", K(d, 0, Chest - 40, 1.15f, 48, 1, 0), K(d + .08f, 0, Chest - 40, 1.15f, 48),
                K(d + .35f, 4, Chest - 36, 1.15f, 48), K(d + .65f, 10, Chest - 30, 1.17f, 49, 0)),
            L("impact", true, "", K(d + .07f, 30, Chest + 40, .3f, 0, 0), K(d + .12f, 30, Chest + 40, .6f, 10, .95f),
                K(d + .6f, 34, Chest + 50, .7f, 14, 0)),
        ],
        "sweep" =>
        [
            L("arcwash", true, colour ?? "C39A62", K(d, -60, Chest + 40, 1.4f, -4, .8f, 0), K(d + .16f, -60,
                Chest + 40, 1.4f, -4, .8f),
                K(d + .6f, -40, Chest + 40, 1.45f, -4, 0)),
            L("inkstroke", true, "", K(d, -200, Chest + 20, .9f, 4, 1, 0), K(d + .18f, -200, Chest + 20, .9f, 4),
                K(d + .5f, -190, Chest + 20, .9f, 4), K(d + .75f, -180, Chest + 20, .92f, 4, 0)),
            L("halo", true, colour ?? "C39A62", K(d + .14f, 20, Chest, .3f, 0, .9f), K(d + .5f, 20, Chest, 1.1f, 0, 0)),
        ],
        "inkslash" =>
        [
            L("arcwash", true, colour ?? "4A5B66", K(d, 0, Chest, 1.3f, -8, .8f, 0), K(d + .14f, 0, Chest, 1.3f, -8,
                .8f),
                K(d + .7f, 20, Chest, 1.35f, -8, 0)),
            L("inkstroke", true, "", K(d, -60, Chest, 1.1f, -10, 1, 0), K(d + .16f, -60, Chest, 1.1f, -10),
                K(d + .45f, -55, Chest, 1.1f, -10),
                K(d + .8f, -40, Chest, 1.12f, -10, 0)),
            L("spatter", true, colour ?? "", K(d + .12f, 60, Chest, .5f, 0, 0), K(d + .2f, 60, Chest, 1, 0, .9f),
                K(d + .8f, 70, Chest + 20, 1.1f, 0, 0)),
        ],
        "blunt" =>
        [
            L("halo", true, colour ?? "C39A62", K(d, 0, Chest, .3f, 0, .9f), K(d + .4f, 0, Chest, 1.4f, 0, 0)),
            L("impact", true, "", K(d, 0, Chest, .4f, 0, 1), K(d + .08f, 0, Chest, .85f, 10), K(d + .5f, 0, Chest,
                1, 14, 0)),
            L("spatter", true, "", K(d + .05f, 30, Chest, .6f, 0, 0), K(d + .1f, 30, Chest, 1, 0, .9f), K(d + .6f,
                40, Chest + 20, 1.1f, 0, 0)),
        ],
        "qi" =>
        [
            L("swirl", false, colour ?? "3A7FA8", K(Math.Max(0, d - .3f), 160, Chest - 40, .3f, 0, 0), K(d, 160,
                Chest - 40, .6f, 200, .9f),
                K(d + .15f, 160, Chest - 40, .7f, 300, 0)),
            L("halo", true, colour ?? "3A7FA8", K(d, 0, Chest, .3f, 0, .9f), K(d + .6f, 0, Chest, 1.5f, 0, 0)),
            L("ring", true, "", K(d, 0, Chest, .3f, 0, 1), K(d + .5f, 0, Chest, 1.3f, 40, 0)),
            L("ring", true, "", K(d + .15f, 0, Chest, .2f, 90, 1), K(d + .7f, 0, Chest, 1.1f, 140, 0)),
        ],
        "point" =>
        [
            L("halo", true, colour ?? "D2A650", K(d + .12f, 40, Chest, .2f, 0, .9f), K(d + .45f, 40, Chest, .7f, 0, 0)),
            L("streaks", true, colour ?? "2A3440", K(d, -520, Chest, 1, 0, .9f, .2f), K(d + .14f, -180, Chest, 1, 0,
                .9f),
                K(d + .3f, -150, Chest, 1, 0, 0)),
            L("glint", true, "D2A650", K(d + .12f, 40, Chest, .2f, 0, 0), K(d + .18f, 40, Chest, 1.2f, 30, 1),
                K(d + .45f, 40, Chest, .6f, 60, 0)),
            L("spatter", true, colour ?? "", K(d + .14f, 50, Chest, .3f, 0, 0), K(d + .2f, 50, Chest, .6f, 0, .9f),
                K(d + .6f, 55, Chest, .7f, 0, 0)),
        ],
        "heal" =>
        [
            L("glow", false, colour ?? "5A9C86", K(d, 0, Chest, .5f, 0, 0), K(d + .3f, 0, Chest, 1.2f, 0, .8f),
                K(d + 1.1f, 0, Chest, 1.5f, 0, 0)),
            L("wisp", false, colour ?? "7DBB9A", K(d + .1f, -60, -200, 1, 0, 0), K(d + .4f, -60, -330, 1, 0, .9f),
                K(d + 1.1f, -60, -520, 1, 0, 0)),
            L("wisp", false, "FAF5E8", K(d + .25f, 70, -220, .8f, 0, 0), K(d + .55f, 70, -360, .8f, 0, .8f),
                K(d + 1.15f, 70, -540, .8f, 0, 0)),
            L("glint", false, "", K(d + .4f, 20, -560, .2f, 0, 0), K(d + .6f, 20, -560, 1, 45, 1), K(d + .9f, 20,
                -580, .3f, 90, 0)),
        ],
        "bleed" =>
        [
            L("spatter", false, "B8352A", K(d, 20, Chest, .4f, 0, 0), K(d + .1f, 20, Chest, .8f, 0, .9f), K(d + 1,
                20, Chest + 20, .9f, 0, 0)),
            L("drops", false, "", K(d + .1f, 0, Chest, 1.2f, 0, 0), K(d + .3f, 0, Chest + 20, 1.2f, 0, 1),
                K(d + 1.1f, 0, Chest + 90, 1.2f, 0, 0)),
        ],
        "frozen" =>
        [
            L("halo", false, "CFE3EC", K(d, 0, Chest, .4f, 0, .9f), K(d + .6f, 0, Chest, 1.2f, 0, .6f), K(d + 1.2f,
                0, Chest, 1.3f, 0, 0)),
            L("frost", false, "", K(d, 0, Chest, .3f, 0, 0), K(d + .2f, 0, Chest, 1, 20, 1), K(d + .9f, 0, Chest,
                1.05f, 24, .9f), K(d + 1.2f, 0, Chest, 1.1f, 26, 0)),
        ],
        "broken" =>
        [
            L("halo", false, "4A5B66", K(d, 0, Chest, .4f, 0, .8f), K(d + .5f, 0, Chest, 1.2f, 0, 0)),
            L("shards", false, "", K(d, 0, Chest, .5f, 0, 1), K(d + .3f, 0, Chest, 1.1f, 20, 1), K(d + 1.1f, 0,
                Chest + 60, 1.4f, 40, 0)),
        ],
        "confused" =>
        [
            L("spiral", false, "", K(d, 0, Head, .5f, 0, 0), K(d + .2f, 0, Head, 1, 180, 1), K(d + .9f, 0, Head, 1,
                720, 1), K(d + 1.2f, 0, Head, .8f, 900, 0)),
        ],
        "leak" =>
        [
            L("glow", false, "3A7FA8", K(d, 0, Chest, .6f, 0, .7f), K(d + 1.1f, 0, Chest, 1.2f, 0, 0)),
            L("wisp", false, "3A7FA8", K(d, -40, -260, 1, 0, 0), K(d + .3f, -40, -400, 1, 0, .9f), K(d + 1.1f, -40,
                -620, 1, 0, 0)),
            L("wisp", false, "9CC0D8", K(d + .2f, 50, -260, .8f, 0, 0), K(d + .5f, 50, -420, .8f, 0, .8f),
                K(d + 1.2f, 50, -640, .8f, 0, 0)),
        ],
        "puff" =>
        [
            L("puff", false, "9AA0A4", K(d, 0, Chest, .6f, 0, 0), K(d + .2f, 0, Chest, 1, 0, .8f), K(d + 1, 0,
                Chest - 60, 1.4f, 0, 0)),
        ],
        "hitcut" =>
        [
            L("cut", false, "", K(d, 0, Chest, .7f, 0, 1, 0), K(d + .06f, 0, Chest, .8f, 0), K(d + .45f, 0, Chest,
                .85f, 0, 0)),
            L("spatter", false, "", K(d + .04f, 20, Chest, .4f, 0, 0), K(d + .1f, 20, Chest, .7f, 0, .9f),
                K(d + .5f, 30, Chest + 20, .8f, 0, 0)),
        ],
        "hitblunt" =>
        [
            L("halo", false, "F0E6CF", K(d, 0, Chest, .3f, 0, .9f), K(d + .35f, 0, Chest, 1, 0, 0)),
            L("impact", false, "", K(d, 0, Chest, .3f, 0, 1), K(d + .08f, 0, Chest, .6f, 10), K(d + .45f, 0, Chest,
                .7f, 14, 0)),
        ],
        "hitqi" =>
        [
            L("ring", false, "", K(d, 0, Chest, .2f, 0, 1), K(d + .45f, 0, Chest, .9f, 40, 0)),
            L("halo", false, "3A7FA8", K(d, 0, Chest, .3f, 0, .8f), K(d + .45f, 0, Chest, 1, 0, 0)),
        ],
        "hitpoint" =>
        [
            L("glint", false, "", K(d, 0, Chest, .2f, 0, 0), K(d + .06f, 0, Chest, 1, 30, 1), K(d + .3f, 0, Chest,
                .5f, 60, 0)),
            L("spatter", false, "", K(d + .03f, 10, Chest, .3f, 0, 0), K(d + .08f, 10, Chest, .5f, 0, .9f),
                K(d + .45f, 14, Chest, .6f, 0, 0)),
        ],
        "talkink" =>
        [
            L("impact", false, "", K(d, 0, 0, 1, 0, 0), K(d + .1f, 0, 0, 2.4f, 10, .95f), K(d + 1, 0, 0, 2.6f, 14, 0)),
        ],
        "talkslash" =>
        [
            L("arcwash", false, "B8352A", K(d, 0, 0, 2, -14, .8f, 0), K(d + .15f, 0, 0, 2, -14, .8f), K(d + .9f, 0,
                0, 2.1f, -14, 0)),
            L("inkstroke", false, "", K(d, -40, 0, 1.8f, -12, 1, 0), K(d + .18f, -40, 0, 1.8f, -12), K(d + 1, -30,
                0, 1.85f, -12, 0)),
        ],
        "talkbell" =>
        [
            L("bell", false, "", K(d, 0, 0, .4f, 0, 1), K(d + 1, 0, 0, 2, 10, 0)),
            L("bell", false, "", K(d + .25f, 0, 0, .3f, 20, 1), K(d + 1, 0, 0, 1.5f, 30, 0)),
        ],
        "talksmoke" =>
        [
            L("puff", false, "9AA0A4", K(d, 0, 0, 1.5f, 0, 0), K(d + .3f, 0, 0, 2.2f, 0, .8f), K(d + 1, 0, -40, 3,
                0, 0)),
        ],
        _ => throw new FormatException($"unknown effect family '{family}'"),
    };
}
