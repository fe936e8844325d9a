using Inkblade.Engine.Assets;

namespace Inkblade.Engine.Audio;

/// <summary>The clips of one package by name ("Sys01" is the file "Sys01.ogg"), decoded on first use and kept.
/// A missing or undecodable file is remembered as missing.</summary>
public sealed class ClipLibrary(AssetPackage package, bool stream)
{
    public const string Extension = ".ogg";

    private readonly Dictionary<string, AudioClip?> _clips = new(StringComparer.Ordinal);

    public AssetPackage Package { get; } = package;

    public AudioClip? Get(string name)
    {
        if (_clips.TryGetValue(name, out var clip))
        {
            return clip;
        }
        var bytes = Package.ReadBytes(name + Extension);
        clip = bytes == null ? null : AudioClip.FromOgg(name, bytes, stream);
        _clips[name] = clip;
        return clip;
    }
}
