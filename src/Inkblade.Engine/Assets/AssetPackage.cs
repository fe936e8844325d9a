using System.Text;
using Inkblade.Engine.Core;
using SkiaSharp;

namespace Inkblade.Engine.Assets;

/// <summary>
/// A package is a folder of ordinary files under <c>assets/Package/</c>. Names are relative, use '/', and can never
/// reach outside the package folder. Anything unreadable counts as missing.
/// </summary>
public sealed class AssetPackage
{
    private readonly Dictionary<string, SKImage?> _images = new(StringComparer.Ordinal);

    public AssetPackage(string name, string folder)
    {
        Name = name;
        Folder = System.IO.Path.GetFullPath(folder);
    }

    public string Name { get; }

    public string Folder { get; }

    public bool IsPresent => Directory.Exists(Folder);

    /// <summary>The file's full path, or null when the name is unsafe or the file is absent.</summary>
    public string? Resolve(string name)
    {
        if (string.IsNullOrEmpty(name) || name.Contains('\\') || name.Contains('\0') || System.IO.Path.IsPathRooted(name))
        {
            return null;
        }
        var full = System.IO.Path.GetFullPath(System.IO.Path.Combine(Folder, name));
        var root = Folder.EndsWith(System.IO.Path.DirectorySeparatorChar) ? Folder : Folder + System.IO.Path.DirectorySeparatorChar;
        if (!full.StartsWith(root, StringComparison.Ordinal))
        {
            return null;
        }
        return File.Exists(full) ? full : null;
    }

    public bool Contains(string name) => Resolve(name) != null;

    public byte[]? ReadBytes(string name)
    {
        var path = Resolve(name);
        if (path == null)
        {
            return null;
        }
        try
        {
            return File.ReadAllBytes(path);
        }
        catch (IOException e)
        {
            Log.Warn($"package {Name}: cannot read {name}: {e.Message}");
            return null;
        }
    }

    /// <summary>UTF-8 text without a byte-order mark, or null.</summary>
    public string? ReadText(string name)
    {
        var bytes = ReadBytes(name);
        return bytes == null ? null : new UTF8Encoding(false).GetString(StripBom(bytes));
    }

    /// <summary>A decoded picture, cached; null when missing or undecodable.</summary>
    public SKImage? LoadImage(string name)
    {
        if (_images.TryGetValue(name, out var cached))
        {
            return cached;
        }
        SKImage? image = null;
        var bytes = ReadBytes(name);
        if (bytes != null)
        {
            using var data = SKData.CreateCopy(bytes);
            image = SKImage.FromEncodedData(data)?.ToRasterImage(ensurePixelData: true);
            if (image == null)
            {
                Log.Warn($"package {Name}: cannot decode {name}");
            }
        }
        _images[name] = image;
        return image;
    }

    /// <summary>Names of the files in a sub-folder (relative to the package), sorted.</summary>
    public IReadOnlyList<string> List(string subFolder = "")
    {
        var dir = subFolder.Length == 0 ? Folder : System.IO.Path.Combine(Folder, subFolder);
        if (!Directory.Exists(dir) || !System.IO.Path.GetFullPath(dir).StartsWith(Folder, StringComparison.Ordinal))
        {
            return [];
        }
        return Directory.EnumerateFiles(dir, "*", SearchOption.AllDirectories)
            .Select(f => System.IO.Path.GetRelativePath(Folder, f).Replace('\\', '/'))
            .Order(StringComparer.Ordinal)
            .ToList();
    }

    private static ReadOnlySpan<byte> StripBom(byte[] bytes) =>
        bytes.Length >= 3 && bytes[0] == 0xEF && bytes[1] == 0xBB && bytes[2] == 0xBF ? bytes.AsSpan(3) : bytes;
}
