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
    /// <summary>
    /// Decoded bytes of pictures a package keeps held after their last use: its small pictures, its atlases and a
    /// dozen full-screen pictures.
    /// </summary>
    private const long PictureBudget = 192L << 20;

    private readonly PictureCache _images;

    public AssetPackage(string name, string folder)
    {
        Name = name;
        Folder = System.IO.Path.GetFullPath(folder);
        _images = new PictureCache(Decode, PictureBudget);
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

    /// <summary>Pictures of at most this many pixels (icons, portraits) are decoded ahead, all of them.</summary>
    internal const int SmallPixels = 256 * 256;

    private int _aheadStarted;
    private volatile bool _aheadStopped;

    /// <summary>Decoded bytes of pictures the package holds now.</summary>
    internal long HeldPictureBytes => _images.Held;

    /// <summary>
    /// A decoded picture, shared and cached; null when missing or undecodable. The first call starts decoding the
    /// package's small pictures on a worker: a screen of forty icons decoded them one by one in the frame it opened.
    /// </summary>
    public SKImage? LoadImage(string name)
    {
        if (Interlocked.Exchange(ref _aheadStarted, 1) == 0)
        {
            Task.Run(DecodeSmallAhead);
        }
        return _images.Get(name);
    }

    /// <summary>
    /// Starts decoding a picture on a worker, so that the screen that shows it next opens without waiting for it.
    /// </summary>
    public void Preload(string name) => _images.Preload(name);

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

    private void DecodeSmallAhead()
    {
        try
        {
            DecodeSmall();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The folder went away (a test's scratch package): nothing is left to decode ahead.
        }
    }

    /// <summary>Ends the decoding ahead of a package nobody will ask any more (the next test's is new).</summary>
    internal void StopDecodingAhead()
    {
        _aheadStopped = true;
        _images.Stop();
    }

    private void DecodeSmall()
    {
        foreach (var name in List())
        {
            if (_aheadStopped)
            {
                return;
            }
            if (System.IO.Path.GetExtension(name) is not (".webp" or ".png" or ".jpg") || Resolve(name) is not { } path)
            {
                continue;
            }
            using var codec = SKCodec.Create(path);
            if (codec != null && codec.Info.Width * codec.Info.Height <= SmallPixels)
            {
                // One at a time, so the worker never crowds the main thread; a caller that wants it waits for it.
                _images.Preload(name);
                _images.Get(name);
            }
        }
    }

    private SKImage? Decode(string name)
    {
        var bytes = ReadBytes(name);
        if (bytes == null)
        {
            return null;
        }
        using var data = SKData.CreateCopy(bytes);
        var image = SKImage.FromEncodedData(data)?.ToRasterImage(ensurePixelData: true);
        if (image == null)
        {
            Log.Warn($"package {Name}: cannot decode {name}");
        }
        return image;
    }

    private static ReadOnlySpan<byte> StripBom(byte[] bytes) =>
        bytes.Length >= 3 && bytes[0] == 0xEF && bytes[1] == 0xBB && bytes[2] == 0xBF ? bytes.AsSpan(3) : bytes;
}
