using System.Globalization;
using Inkblade.Engine.Figures;
using SkiaSharp;
using VYK.QX;

/// <summary>
/// Turns ids and names into asset names by fixed rules and asks one package. A picture is a PNG or WebP file of
/// that name in the game-texture package; anything missing or undecodable is null, without a log line.
/// </summary>
public static class ResourceManager
{
    /// <summary>The skeletal figure "id_SkeletonData" of the character package, or null.</summary>
    public static Figure? LoadCharacter(string id) =>
        Game.g_CharacterBundle is { IsPresent: true } package && id.Length > 0
            ? FigureLoader.Load(package, id + "_SkeletonData")
            : null;

    /// <summary>The effect template of that name, or null (a picture of that name is no template).</summary>
    public static EffectPlayer? LoadEffect(string name) =>
        Game.g_EffectsBundle is { IsPresent: true } package && name.Length > 0 ? EffectPlayer.Load(package, name) : null;

    public static SKImage? LoadItemTexture(int id) => Picture("Item" + id.ToString(CultureInfo.InvariantCulture));

    public static SKImage? LoadTalentTexture(float id) => Picture("Talent" + id.ToString(CultureInfo.InvariantCulture));

    public static SKImage? LoadWugongTexture(string id) => Picture("Wugong" + id);

    public static SKImage? LoadBattleTexture(string name) => Picture(name);

    public static SKImage? LoadUserHeadTexture(string name) => Picture(name);

    public static SKImage? LoadEndTexture(string name) => Picture(name);

    public static SKImage? LoadSaveLoadTexture(string name) => Picture(name);

    public static SKImage? LoadSceneTexture(string name) => Picture(name);

    public static SKImage? LoadMapTexture(string name) => Picture(name);

    public static SKImage? LoadTeachingTexture(string name) => Picture(name);

    /// <summary>A picture of the built-in resources ("GameWarning", "StartBase", "Star04"), or null.</summary>
    public static SKImage? LoadBuiltInTexture(string name) =>
        Picture(Inkblade.Engine.Assets.Packages.Get(StringDataManager.BuiltinPackage), name);

    private static SKImage? Picture(string name) => Picture(Game.g_GameTextureBundle, name);

    private static SKImage? Picture(Inkblade.Engine.Assets.AssetPackage? package, string name) =>
        package != null && PictureFile(package, name) is { } file ? package.LoadImage(file) : null;

    /// <summary>The file a picture name stands for in a package, or null: Textures/ first, WebP before PNG.</summary>
    public static string? PictureFile(Inkblade.Engine.Assets.AssetPackage package, string name)
    {
        if (!package.IsPresent || name.Length == 0)
        {
            return null;
        }
        foreach (var folder in Folders)
        {
            foreach (var ext in Extensions)
            {
                if (package.Contains(folder + name + ext))
                {
                    return folder + name + ext;
                }
            }
        }
        return null;
    }

    private static readonly string[] Folders = ["Textures/", "", "Sprites/"];
    private static readonly string[] Extensions = [".webp", ".png", ".jpg"];
}
