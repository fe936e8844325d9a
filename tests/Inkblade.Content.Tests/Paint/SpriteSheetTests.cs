/*
 * Checks the sprite atlas at three levels: the packing of bare rectangles, the image and JSON that
 * Render returns, and the repeatability of the painted bytes. The class joins the seeded painting
 * collection because its last test compares pictures that depend on the shared random source.
 */
using System.Text.Json;
using Inkblade.Content.Paint;
using Inkblade.Content.Paint.Sprites;
using SkiaSharp;

namespace Inkblade.Content.Tests.Paint;

[Collection(nameof(SeededPainting))]
public class SpriteSheetTests
{
    /// <summary>
    /// Nothing is painted, since packing depends on the image's size alone in this test.
    /// </summary>
    private static Sprite Blank(string name, int w, int h) => new(name, Canvas.Paint(w, h, 1, _ => { }), null);

    [Fact]
    public void Packed_sprites_stay_inside_the_atlas_and_never_overlap()
    {
        // The remainders spread the sizes without a random source: widths run from 40 to 339 and
        // heights from 20 to 199. Sprite 9 is 40 + 33 = 73 wide and 20 + 117 = 137 high.
        var sprites = Enumerable.Range(0, 60)
            .Select(i => Blank($"S{i}", 40 + (i * 37 % 300), 20 + (i * 53 % 180)))
            .ToList();
        var placed = SpriteSheet.Pack(sprites, out var height);

        Assert.Equal(sprites.Count, placed.Count);
        var rects = placed.Select(p => SKRectI.Create(p.X, p.Y, p.Sprite.Image.Width, p.Sprite.Image.Height)).ToList();
        Assert.All(rects, r => Assert.True(r.Left >= 0 && r.Right <= 2048 && r.Top >= 0 && r.Bottom <= height));
        // Starting j after i compares each pair once. Rectangles that only share an edge do not
        // count as overlapping.
        for (var i = 0; i < rects.Count; i++)
        {
            for (var j = i + 1; j < rects.Count; j++)
            {
                Assert.False(rects[i].IntersectsWith(rects[j]),
                    $"{placed[i].Sprite.Name} overlaps {placed[j].Sprite.Name}");
            }
        }
    }

    [Fact]
    public void The_atlas_json_lists_every_name_with_its_rectangle_and_border_and_aliases_share_pixels()
    {
        var sheet = new SpriteSheet("UITest");
        sheet.Add("Plate", 60, 30, s => s.Ink.Fill(Inkblade.Content.Paint.Ink.Shape.Box(0, 0, 60, 30), SKColors.Red),
            [8, 4, 8, 4]);
        sheet.Add("Dot", 20, 20, s => s.Ink.Dot(new(10, 10), 8, SKColors.Blue));
        sheet.Alias("PlateToo", "Plate");

        var files = sheet.Render();
        // The order matters to the code below, which takes the image from index 0 and the JSON
        // from index 1.
        Assert.Equal(["UITest.png", "UITest.json"], files.Select(f => f.Name));
        var entries = JsonDocument.Parse(files[1].Bytes).RootElement.EnumerateArray()
            .ToDictionary(e => e.GetProperty("name").GetString()!, e => e);
        // Sorted before comparing, so the order of entries in the JSON is left free.
        Assert.Equal(["Dot", "Plate", "PlateToo"], entries.Keys.Order());
        var plate = entries["Plate"];
        Assert.Equal(60, plate.GetProperty("w").GetInt32());
        Assert.Equal([8, 4, 8, 4], plate.GetProperty("border").EnumerateArray().Select(b => b.GetInt32()));
        Assert.Equal(plate.GetProperty("x").GetInt32(), entries["PlateToo"].GetProperty("x").GetInt32());
        // Dot was added without a border, which must be written as four zeros, not left out.
        Assert.Equal([0, 0, 0, 0], entries["Dot"].GetProperty("border").EnumerateArray().Select(b => b.GetInt32()));

        using var atlas = SKBitmap.Decode(files[0].Bytes);
        var (x, y) = (plate.GetProperty("x").GetInt32(), plate.GetProperty("y").GetInt32());
        // Half of 60 by 30 is the plate's centre, well away from any softened edge.
        Assert.Equal(SKColors.Red, atlas.GetPixel(x + 30, y + 15));
    }

    [Fact]
    public void The_same_source_paints_the_same_bytes()
    {
        // A new sheet each time, so equal bytes mean that the result does not depend on what was
        // painted before.
        static byte[] Paint()
        {
            var sheet = new SpriteSheet("UISame");
            sheet.Add("Swash", 300, 96, s => UiKit.Swash(s, 300, 96, Press.Released), [60, 0, 60, 0]);
            sheet.Add("Disc", 96, 96, s => UiKit.Disc(s, 96, Press.Pressed, Glyphs.Coin));
            return sheet.Render()[0].Bytes;
        }
        Assert.Equal(Paint(), Paint());
    }
}
