/*
 * Builds a demonstration scene in code and registers its builder under a name, so the nodes are
 * made when the scene is built. Box and Text make the nodes, and Build and List hang components
 * and event handlers on them. After that the handlers answer clicks and scrolling, while Drift and
 * KeyEcho work from their Update calls. The handlers keep their state, such as the click count and
 * the scrolled content, in captured variables, so a new build starts afresh.
 */
using System.Globalization;
using System.Numerics;
using Inkblade.Engine.Audio;
using Inkblade.Engine.Core;
using Inkblade.Engine.Input;
using Inkblade.Engine.Scene;
using Inkblade.Engine.Widgets;
using SkiaSharp;

namespace Inkblade.Preview;

/// <summary>
/// A screen of our own to see the window work before the game is wired: a button that chimes, a text field, a
/// wheel-scrolled list, the last key, and enough drifting shapes and outlined text to weigh like a real screen.
/// </summary>
public static class PreviewScene
{
    public const string Name = "Preview";

    public static void Register() => World.RegisterScene(Name, Build);

    private static Node Build()
    {
        var root = new Node(Name);
        root.Add(Box("backdrop", Vector3.Zero, 1920, 1080, new SKColor(0x2B, 0x27, 0x22)));
        var drift = root.Add(new Node("drift"));
        // The shapes hang under one node, so a single Drift component moves all 120 by moving
        // their parent.
        for (var i = 0; i < 120; i++)
        {
            var box = Box("shape" + i.ToString(CultureInfo.InvariantCulture),
                new Vector3(GameRandom.Range(-900, 900), GameRandom.Range(-500, 500), 0), 90, 60,
                new SKColor(0xC8, 0x6B, 0x3C, 0x50));
            box.GetComponent<Rect>()!.CornerRadius = 12;
            drift.Add(box);
        }
        drift.AddComponent<Drift>();
        for (var i = 0; i < 40; i++)
        {
            // Eight words to a row: i % 8 picks the column and i / 8 the row. Word 9 stands at x =
            // -840 + 240 = -600 and y = -300 - 50 = -350; the fifth and last row is at -500.
            var label = Text("word" + i.ToString(CultureInfo.InvariantCulture),
                new Vector3(-840 + (i % 8 * 240), -300 - (i / 8 * 50), 0), "劍氣縱橫三萬里", 28);
            label.GetComponent<Label>()!.Effect = TextEffect.Outline;
            root.Add(label);
        }
        root.Add(Text("title", new Vector3(0, 420, 0), "墨劍行", 96));
        var count = root.Add(Text("count", new Vector3(0, 150, 0), "按鈕未按", 36));
        var button = root.Add(Box("button", new Vector3(0, 240, 0), 320, 90, new SKColor(0x8C, 0x2F, 0x24)));
        button.Add(Text("caption", Vector3.Zero, "按我", 40));
        var clicks = 0;
        // Made once here and captured, so a click plays ready samples instead of computing the
        // tone again.
        var chime = Chime();
        EventListener.Get(button).onClick += _ =>
        {
            count.GetComponent<Label>()!.Text = "已按 " + (++clicks).ToString(CultureInfo.InvariantCulture) + " 次";
            Mixer.Shared.PlayOneShot(chime, 0.5f);
        };
        var field = root.Add(Box("field", new Vector3(0, 40, 0), 520, 80, new SKColor(0x14, 0x12, 0x10)));
        var shown = field.Add(Text("shown", Vector3.Zero, "", 40));
        // Shown is set before the component is added, because PreviewField writes to it as soon as
        // it starts.
        field.AddComponent(new PreviewField { Shown = shown.GetComponent<Label>()! });
        field.AddComponent<Collider>();
        root.Add(List());
        var keys = root.Add(Text("keys", new Vector3(0, -100, 0), "", 32));
        keys.AddComponent(new KeyEcho { Shown = keys.GetComponent<Label>()! });
        return root;
    }

    private static Node List()
    {
        var list = Box("list", new Vector3(700, 150, 0), 300, 400, new SKColor(0x14, 0x12, 0x10, 0xC0));
        // The clip size repeats the box's 300 by 400; change them together, or rows will show
        // outside the box or vanish inside it.
        list.AddComponent(new Panel { Clipping = true, ClipSize = new Vector2(300, 400) });
        var content = list.Add(new Node("content"));
        for (var i = 0; i < 20; i++)
        {
            var n = (i + 1).ToString(CultureInfo.InvariantCulture);
            content.Add(Text("row" + n, new Vector3(0, 170 - (i * 50), 0), "第 " + n + " 行", 30));
        }
        EventListener.Get(list).onScroll += (_, delta) =>
        {
            // One unit of delta moves one 50-high row, and a negative delta raises the content.
            // Row 20 starts at 170 - 950 = -780, so the limit of 600 brings it to -180, just
            // inside the list's half height of 200. A change in the number of rows or their
            // spacing needs a new limit.
            var y = Math.Clamp(content.LocalPosition.Y - (delta * 50), 0, 600);
            content.LocalPosition = new Vector3(0, y, 0);
        };
        return list;
    }

    /// <summary>A quarter second of a fading 660 Hz tone, so the sound device can be heard without assets.</summary>
    private static AudioClip Chime()
    {
        var frames = Mixer.SampleRate / 4;
        var samples = new float[frames * Mixer.Channels];
        for (var i = 0; i < frames; i++)
        {
            var t = i / (float)Mixer.SampleRate;
            // Frame i fills samples 2i and 2i + 1 with the same value, which counts on two
            // interleaved channels. The last factor falls in a straight line from 1 towards 0, so
            // the tone ends without a click; halfway through, the peak is 0.25.
            samples[2 * i] = samples[(2 * i) + 1] = MathF.Sin(2 * MathF.PI * 660 * t) * 0.5f * (1 - (i / (float)frames));
        }
        return AudioClip.FromSamples("chime", samples);
    }

    private static Node Box(string name, Vector3 at, float width, float height, SKColor color)
    {
        var node = new Node(name) { LocalPosition = at };
        node.AddComponent(new Rect { Width = width, Height = height, Color = color });
        return node;
    }

    private static Node Text(string name, Vector3 at, string text, int size)
    {
        var node = new Node(name) { LocalPosition = at };
        node.AddComponent(new Label { Text = text, FontSize = size, Width = 600, Height = size * 1.5f });
        return node;
    }

    /// <summary>Sways the shapes, so that every frame differs.</summary>
    private sealed class Drift : Component
    {
        /// <summary>
        /// The position is computed from the time, not added to, so errors do not build up and the
        /// shapes stay within 40 across and 20 up or down.
        /// </summary>
        protected override void Update() =>
            Node.LocalPosition = new Vector3(MathF.Sin(GameTime.Time) * 40, MathF.Cos(GameTime.Time * 0.7f) * 20, 0);
    }

    /// <summary>Names the last key the game read.</summary>
    private sealed class KeyEcho : Component
    {
        /// <summary>
        /// Read once, so that Update does not build a new array every frame.
        /// </summary>
        private static readonly Key[] Keys = Enum.GetValues<Key>();

        public Label Shown { get; set; } = null!;

        protected override void Update()
        {
            foreach (var key in Keys)
            {
                // When several keys go down in one frame, the one latest in the enum's value order
                // is shown. The label then keeps it until another key is pressed.
                if (key != Key.None && Pointer.GetKeyDown(key))
                {
                    Shown.Text = "按鍵 " + key;
                }
            }
        }
    }
}
