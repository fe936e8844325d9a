/*
 * Holds the appearance settings of a character and reads them from a text table. ReadTable cuts
 * comments, drops blank lines and hands each remaining line to Parse, which takes the first cell
 * as the model name and passes the others to Set one by one. Keys that a line leaves out keep the
 * defaults declared on the properties. Style, TwoHanded, Skin and Seed are worked out on each
 * read, so they follow later changes to the values they depend on. One bad cell throws and stops
 * the reading of the whole table.
 */
using System.Globalization;
using SkiaSharp;
using static Inkblade.Content.Paint.Ink.Palette;

namespace Inkblade.Content.Paint.Figures;

/// <summary>
/// The table names these members through Enum.Parse, so renaming one breaks the lines that use it.
/// The first member is what a look gets when its line says nothing, here a knot.
/// </summary>
public enum Hair { Knot, Ponytail, Long, HighBun, TwinBuns, Bald, Wild, Hood }

public enum Hat { None, Crown, Straw, Scholar, Band, Veil, Mask, Scarf }

public enum Beard { None, Goatee, Long, Bushy, Stubble }

/// <summary>
/// A new member needs a case in Props.Draw to be seen and an arm in Style to pick its clips;
/// without them it compiles but draws nothing and gets the default style.
/// </summary>
public enum Prop
{
    None, Sword, Sabre, Staff, Spear, Pole, Fan, SteelFan, Whisk, Gourd, Flute, Cane, Cleaver, Brush, Needles, Abacus,
    Hooks, Bow, Club, Halberd, Slingshot, Clapper, Bracers,
}

public enum Motif { None, Cloud, Blossom, Patch, Scale, Stripe, Ink }

/// <summary>Everything that makes one character look like itself: a row of the looks table.</summary>
public sealed class Look
{
    /// <summary>
    /// Fixed at creation because Seed is derived from it: another name means another run of random
    /// strokes.
    /// </summary>
    public string Model { get; init; } = "";

    public SKColor Robe { get; set; } = Slate;
    public SKColor Trim { get; set; } = Soot;
    public SKColor Sash { get; set; } = Vermilion;
    public SKColor HairColor { get; set; } = Hex(0x22222B);
    /// <summary>
    /// Null means the table gave no colour, which leaves the choice to the painter; a hood without
    /// a Cape, for instance, is cut from the Robe colour.
    /// </summary>
    public SKColor? Dye { get; set; }
    public SKColor? Under { get; set; }
    public SKColor? Cape { get; set; }
    public float Build { get; set; } = 1;
    public float Height { get; set; } = 1;
    public float Sleeve { get; set; } = .5f;
    public float Hem { get; set; } = .85f;
    /// <summary>
    /// Jaw, Brow and Smile are offsets with 0 as neutral, while Eye is a factor with 1 as normal,
    /// and below .3 the eye is drawn shut.
    /// </summary>
    public float Jaw { get; set; }
    public float Brow { get; set; }
    public float Eye { get; set; } = 1;
    public float Smile { get; set; }
    public float Tan { get; set; }
    /// <summary>
    /// Must not be 0: the portrait divides its scale by it. A head of 1.25 is drawn at 1.55 / 1.25
    /// = 1.24, so big heads still fit the disc.
    /// </summary>
    public float HeadSize { get; set; } = 1;
    public bool Female { get; set; }
    public bool Old { get; set; }
    public bool Scarf { get; set; }
    public bool Beads { get; set; }
    public bool Scar { get; set; }
    public bool Armour { get; set; }
    public bool Bare { get; set; }
    public bool Tattoo { get; set; }
    public bool Ghost { get; set; }
    public bool Apron { get; set; }
    public bool Basket { get; set; }
    public Hair Hair { get; set; }
    public Hat Hat { get; set; }
    public Beard Beard { get; set; }
    public Prop Prop { get; set; }
    public Motif Motif { get; set; }

    /// <summary>
    /// Null until a style is set, and only then does the prop decide.
    /// </summary>
    private string? _style;

    /// <summary>
    /// The fighting style that picks the walk and strike clips: named in the table ("style=fist" for bare hands),
    /// else the prop's kind decides, so a fan flicks, darts are thrown and a cane sweeps rather than all cutting.
    /// </summary>
    public string Style
    {
        // Swords, sabres, cleavers, hooks and an empty hand have no arm of their own and fall to
        // the last one.
        get => _style ?? Prop switch
        {
            Prop.Bracers => "fist",
            Prop.Staff or Prop.Spear or Prop.Pole or Prop.Halberd => "pole",
            Prop.Fan or Prop.SteelFan or Prop.Clapper or Prop.Whisk or Prop.Flute => "fan",
            Prop.Needles or Prop.Slingshot or Prop.Gourd => "throw",
            Prop.Bow => "bow",
            Prop.Abacus or Prop.Club => "heavy",
            Prop.Brush => "brush",
            Prop.Cane => "cane",
            _ => "",
        };
        set => _style = value;
    }

    /// <summary>Both hands on a long shaft.</summary>
    public bool TwoHanded => Style is "pole" or "brush";

    public SKColor Skin => SkinLight.Mix(SkinDark, Tan);

    /// <summary>The same for a model name in every run, so a second build paints the same bytes.</summary>
    public int Seed => Model.Aggregate(17, (h, c) => unchecked((h * 31) + c)) & 0xFFFF;

    /// <summary>A line "model key=value ...": colours as six hex digits, flags by name alone.</summary>
    public static Look Parse(string line)
    {
        // Runs of blanks count as one separator. The line needs at least a model name, or cells[0]
        // throws; ReadTable makes sure of that and also trims the carriage return.
        var cells = line.Split((char[])[' ', '\t'], StringSplitOptions.RemoveEmptyEntries);
        var look = new Look { Model = cells[0] };
        foreach (var cell in cells.Skip(1))
        {
            // "jaw=1.2" gives ("jaw", "1.2") and "old" gives ("old", ""). A cell that starts with
            // "=" stays whole as a key, which Set then rejects. Only the first "=" splits.
            var (key, value) = cell.IndexOf('=') is var at and > 0 ? (cell[..at], cell[(at + 1)..]) : (cell, "");
            look.Set(key, value);
        }
        return look;
    }

    /// <summary>
    /// Keys are matched with exact case, and a repeated key overwrites the earlier value. Flags
    /// ignore their value: naming one turns it on.
    /// </summary>
    private void Set(string key, string value)
    {
        // The invariant culture keeps the point as decimal sign on any machine.
        float F() => float.Parse(value, CultureInfo.InvariantCulture);
        // Digits alone, as in robe=5E3428: a "#" would start a comment and a "0x" prefix fails to
        // parse.
        SKColor C() => Hex(uint.Parse(value, NumberStyles.HexNumber, CultureInfo.InvariantCulture));
        T E<T>() where T : struct, Enum => Enum.Parse<T>(value, ignoreCase: true);
        switch (key)
        {
            case "robe": Robe = C(); break;
            case "trim": Trim = C(); break;
            case "sash": Sash = C(); break;
            // "hair" is the colour; the cut goes under "hairstyle".
            case "hair": HairColor = C(); break;
            case "dye": Dye = C(); break;
            case "under": Under = C(); break;
            case "cape": Cape = C(); break;
            case "build": Build = F(); break;
            case "height": Height = F(); break;
            case "sleeve": Sleeve = F(); break;
            case "hem": Hem = F(); break;
            case "jaw": Jaw = F(); break;
            case "brow": Brow = F(); break;
            case "eye": Eye = F(); break;
            case "smile": Smile = F(); break;
            case "tan": Tan = F(); break;
            case "head": HeadSize = F(); break;
            case "female": Female = true; break;
            case "old": Old = true; break;
            case "scarf": Scarf = true; break;
            case "beads": Beads = true; break;
            case "scar": Scar = true; break;
            case "armour": Armour = true; break;
            case "bare": Bare = true; break;
            case "tattoo": Tattoo = true; break;
            case "ghost": Ghost = true; break;
            case "apron": Apron = true; break;
            case "basket": Basket = true; break;
            case "style": Style = value; break;
            case "hairstyle": Hair = E<Hair>(); break;
            case "hat": Hat = E<Hat>(); break;
            case "beard": Beard = E<Beard>(); break;
            case "prop": Prop = E<Prop>(); break;
            case "motif": Motif = E<Motif>(); break;
            // A misspelt key fails loudly instead of leaving a default in place unnoticed.
            default: throw new FormatException($"unknown look key '{key}'");
        }
    }

    /// <summary>Every look of a table; "#" starts a comment.</summary>
    public static IReadOnlyList<Look> ReadTable(string text) =>
        [.. text.Split('\n').Select(l => l.Split('#')[0].Trim()).Where(l => l.Length > 0).Select(Parse)];
}
