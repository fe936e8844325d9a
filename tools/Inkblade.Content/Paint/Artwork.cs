namespace Inkblade.Content.Paint;

/// <summary>One file the build writes, relative to its artwork's folder.</summary>
public sealed record OutputFile(string Name, byte[] Bytes);

/// <summary>
/// A named piece of work of one kind; rendering it gives one or more files, written into a folder of
/// assets/Package: the picture package by default, its "Atlas" folder for sprites, the built-in package's
/// "Textures" for what the game shows before the packages load.
/// </summary>
public sealed record Artwork(
    string Kind, string Name, Func<IReadOnlyList<OutputFile>> Render, string Folder = Artwork.Pictures)
{
    public const string Pictures = "gametexture";
    public const string Atlas = "gametexture/Atlas";
    public const string BuiltIn = "builtin/Textures";
}
