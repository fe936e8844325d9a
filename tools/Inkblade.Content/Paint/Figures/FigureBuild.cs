/*
 * Runs the figure build from the command line. Run parses the arguments, reads the table of looks,
 * bakes each chosen one and passes the encoded results to OutputWriter, which compares them with
 * the files on disk and keeps the counts printed at the end. Atlases stay in memory until the
 * optional contact sheets are drawn, and are then disposed together.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text;
using Inkblade.Engine.Storage;
using SkiaSharp;

namespace Inkblade.Content.Paint.Figures;

/// <summary>
/// The "build figures" verb: bakes every look of content/art/figures/looks.tsv into assets/Package/character
/// (skeleton "model_SkeletonData.json" and its atlas ".webp"), paints the portraits into the picture package and
/// the effects into assets/Package/effect. Names narrow the work to those models; "effects" to the effects;
/// "--sheets DIR" also writes contact sheets there. Unchanged files are not rewritten.
/// </summary>
public static class FigureBuild
{
    /// <summary>
    /// The folders here are relative to the root that PictureBuild finds.
    /// </summary>
    public const string Looks = "content/art/figures/looks.tsv";
    public const string Characters = "assets/Package/character";
    public const string Pictures = "assets/Package/gametexture";
    public const string AtlasSuffix = "_SkeletonData";

    /// <summary>Atlas WebP quality: the line work stays crisp at 90.</summary>
    private const int AtlasQuality = 90;

    public static int Run(string[] args)
    {
        var root = PictureBuild.FindRoot();
        // Set before any painting begins, since the font folder is static state shared by
        // everything that draws text.
        Ink.Fonts.Folder = Path.Combine(root, "assets", "Fonts");
        string? sheets = null;
        var names = new List<string>();
        for (var i = 0; i < args.Length; i++)
        {
            if (args[i] == "--sheets" && i + 1 < args.Length)
            {
                // Advances past the folder so that it is not read as a model name too.
                sheets = args[++i];
            }
            else
            {
                names.Add(args[i]);
            }
        }
        var looks = Look.ReadTable(File.ReadAllText(Path.Combine(root, Looks), Encoding.UTF8));
        // A name that matches no model selects nothing, which is why "effects" can stand in the
        // same list. Given alone, it bakes no figures.
        var chosen = names.Count == 0 ? looks : looks.Where(l => names.Contains(l.Model)).ToList();
        var writer = new OutputWriter(root);
        var total = Stopwatch.StartNew();
        var baked = new List<(Look Look, Engine.Figures.Skeleton Skeleton, SKImage Atlas)>();
        for (var i = 0; i < chosen.Count; i++)
        {
            var look = chosen[i];
            var clock = Stopwatch.StartNew();
            // Each look gets a Baker of its own, because the bones and skins gather in the
            // instance.
            var (skeleton, atlas) = new Baker(look).Bake();
            var name = look.Model + AtlasSuffix;
            // Skeleton and atlas share one base name and differ only in the extension.
            writer.Write(Characters, name + ".json", Encoding.UTF8.GetBytes(skeleton.ToJson()));
            writer.Write(Characters, name + ".webp", Canvas.WebP(atlas, AtlasQuality));
            foreach (var portrait in Portraits.For(look, skeleton, atlas))
            {
                writer.Write(Pictures, portrait.Name, portrait.Bytes);
            }
            // Keeps the atlas alive for the sheets below; it is disposed after they are written.
            baked.Add((look, skeleton, atlas));
            Console.WriteLine($"[{i + 1}/{chosen.Count}] figure {look.Model}: {skeleton.Pieces.Length} pieces, " +
                $"{atlas.Width}x{atlas.Height}, {Seconds(clock)} s");
        }
        // Effects are painted in a full run or when asked for by name, so narrowing to models
        // skips them.
        if (names.Count == 0 || names.Contains("effects"))
        {
            foreach (var file in Effects.EffectPainter.All(root))
            {
                writer.Write(Effects.EffectPainter.Package, file.Name, file.Bytes);
            }
            Console.WriteLine("effects painted");
        }
        if (sheets != null)
        {
            Directory.CreateDirectory(sheets);
            ContactSheet.Save(sheets, baked);
            // The effect sheet needs two figures, and takes the first two baked in table order.
            if (baked.Count >= 2)
            {
                // These figures are released at the end of this block, before the atlases they
                // draw from.
                using var attacker = new Engine.Figures.Figure(baked[0].Skeleton, baked[0].Atlas);
                using var target = new Engine.Figures.Figure(baked[1].Skeleton, baked[1].Atlas);
                Effects.EffectSheet.Save(Path.Combine(sheets, "effects.png"), root, attacker, target);
            }
        }
        foreach (var (_, _, atlas) in baked)
        {
            atlas.Dispose();
        }
        Console.WriteLine($"figures: {writer.Written} written, {writer.Unchanged} unchanged, {Seconds(total)} s");
        return 0;
    }

    /// <summary>
    /// The invariant culture keeps the decimal point the same on every machine, as in "2.5".
    /// </summary>
    private static string Seconds(Stopwatch clock) => clock.Elapsed.TotalSeconds.ToString("0.0",
        CultureInfo.InvariantCulture);

    /// <summary>
    /// Writes beneath the given root and counts each call as either written or unchanged.
    /// </summary>
    private sealed class OutputWriter(string root)
    {
        public int Written { get; private set; }

        public int Unchanged { get; private set; }

        public void Write(string package, string name, byte[] bytes)
        {
            var path = Path.Combine(root, package, name);
            // Compares the whole content, so an identical result leaves the existing file and its
            // timestamp alone.
            if (File.Exists(path) && File.ReadAllBytes(path).AsSpan().SequenceEqual(bytes))
            {
                Unchanged++;
                return;
            }
            // The folder is created only when something is to be written.
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            SafeFile.WriteAllBytes(path, bytes);
            Written++;
        }
    }
}
