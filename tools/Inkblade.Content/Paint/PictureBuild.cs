/*
 * Runs the picture build: it finds the repository root, collects the artworks, picks those asked
 * for, then renders them one by one and writes their files. Files are stored after each artwork,
 * so if one throws, those before it stay written. The result is 2 when the arguments match nothing
 * and 0 when the work is done.
 */
using System.Diagnostics;
using System.Globalization;
using Inkblade.Content.Paint.Icons;
using Inkblade.Content.Paint.Scenes;
using Inkblade.Content.Paint.Sprites;
using Inkblade.Engine.Storage;

namespace Inkblade.Content.Paint;

/// <summary>
/// The "build pictures" verb: paints every picture into assets/Package (see <see cref="Artwork"/>). Arguments
/// narrow the work to kinds (maps, scenes, sprites, icons) or to single names. A file whose bytes did not change
/// is not rewritten.
/// </summary>
public static class PictureBuild
{
    public static int Run(string[] args)
    {
        var root = FindRoot();
        // Set before the catalogue is built or anything is rendered, because lettering takes its
        // typefaces from Fonts.
        Ink.Fonts.Folder = Path.Combine(root, "assets", "Fonts");
        var all = Catalogue(root).ToList();
        // Matching is exact and case-sensitive, on kind or name. An argument that matches nothing
        // is ignored as long as another one matches.
        var chosen = args.Length == 0 ? all : all.Where(a => args.Contains(a.Kind) || args.Contains(a.Name)).ToList();
        if (chosen.Count == 0)
        {
            Console.Error.WriteLine("nothing matches; kinds: " + string.Join(", ", all.Select(a => a.Kind).Distinct()));
            return 2;
        }
        var packages = Path.Combine(root, "assets", "Package");
        int written = 0, unchanged = 0;
        var total = Stopwatch.StartNew();
        for (var i = 0; i < chosen.Count; i++)
        {
            var work = chosen[i];
            var clock = Stopwatch.StartNew();
            var files = work.Render();
            var changed = 0;
            foreach (var file in files)
            {
                var path = Path.Combine(packages, work.Folder, file.Name);
                // Contents are compared, not dates, so an unchanged picture keeps its file time.
                // This works only if rendering and encoding give the same bytes on each run.
                if (File.Exists(path) && File.ReadAllBytes(path).AsSpan().SequenceEqual(file.Bytes))
                {
                    unchanged++;
                    continue;
                }
                SafeFile.WriteAllBytes(path, file.Bytes);
                written++;
                changed++;
            }
            var seconds = clock.Elapsed.TotalSeconds.ToString("0.0", CultureInfo.InvariantCulture);
            Console.WriteLine($"[{i + 1}/{chosen.Count}] {work.Kind} {work.Name}: {files.Count} file(s), " +
                $"{changed} changed, {seconds} s");
        }
        var elapsed = total.Elapsed.TotalSeconds.ToString("0", CultureInfo.InvariantCulture);
        Console.WriteLine($"pictures: {written} written, {unchanged} unchanged, {elapsed} s");
        return 0;
    }

    private static IEnumerable<Artwork> Catalogue(string root) =>
        MapPictures.All()
            .Concat(ScenePictures.All())
            .Concat(Atlases.All())
            .Concat(IconPictures.All(root));

    /// <summary>The repository root: the nearest folder upwards that holds the solution.</summary>
    public static string FindRoot()
    {
        // Climbs from the current directory, not from the program's own folder, and throws once it
        // has passed the top.
        for (var dir = new DirectoryInfo(Directory.GetCurrentDirectory()); dir != null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Inkblade.slnx")))
            {
                return dir.FullName;
            }
        }
        throw new DirectoryNotFoundException("run inside the repository");
    }
}
