/*
 * Builds the hidden nodes for one fighter's floating numbers and attaches their tweens switched
 * off. Nothing moves until the battle screen shows a node and plays its tweens. When a tween with
 * a callback ends, `Screen` looks up the open `UIBattle` and calls the method that starts the next
 * stage or cleans up. `Numbers` lays out both fighters with the same code, and only the names,
 * callbacks and side offsets differ.
 */
using System.Numerics;
using Inkblade.Engine.Scene;
using Inkblade.Engine.Tweens;
using Inkblade.Engine.Widgets;
using SkiaSharp;
using static VYK.QX.Ui;

namespace VYK.QX.UI;

/// <summary>
/// The floating numbers over each fighter: three damage pieces in holders that fly off, three side numbers, the
/// critical word and its light. Every move is a tween; their ends call the screen.
/// </summary>
public static partial class BattleScene
{
    /// <summary>
    /// Sets the length of both loops, so the index markers run from 0 to 2 for damage pieces and
    /// for side numbers.
    /// </summary>
    public const int NumberHolders = 3;
    public const float PopSeconds = 0.18f;
    public const float FlySeconds = 0.45f;
    public const float ScaleOutSeconds = 0.3f;
    public const float WordSeconds = 0.2f;
    public const float LightSeconds = 0.35f;
    public const float SidePopSeconds = 0.2f;
    public const float SideFlySeconds = 0.6f;
    public const float NumberY = 260;
    public const float NumberInset = 150;
    public const float SideNumberX = 300;
    public const float SideNumberY = 120;
    public const float RestraintSeconds = 0.9f;

    /// <summary>The damage numbers' colour: warm gold on a dark rim.</summary>
    public static readonly SKColor DamageColour = new(0xFF, 0xD9, 0x77);

    // x is the damage numbers' anchor, inward of the fighter; side numbers stand on the fighter's outer side.
    private static Node Numbers(string who, float x)
    {
        var nodes = new List<Node>();
        // Any name other than "Player" gets the opponent's names, callbacks and offsets.
        var player = who == "Player";
        var damage = "Label" + who + "Value";
        var side = player ? "LabelPOtherValue" : "LabelTOtherValue";
        Action<UIBattle> popped = player ? b => b.ShowWordEnd() : b => b.ShowTargetWordEnd();
        Action<UIBattle> flownOff = player ? b => b.ValuePosOutEnd() : b => b.TargetValuePosOutEnd();
        Action<UIBattle> scaledOut = player ? b => b.WordOutEnd() : b => b.TargetWordOutEnd();
        for (var i = 0; i < NumberHolders; i++)
        {
            // Copied for each pass, because the lambdas would share the loop variable and one run
            // after the loop would read 3.
            var index = i;
            // Pieces stand in a short rising stair so that three read as three.
            var at = new Vector3(x + (i * 56) - 40, NumberY + (i * 34), 0);
            // The label pops up inside a holder that later flies off. With two nodes, each
            // position tween has its own coordinates: the label ends at zero, and the holder keeps
            // its place at x offsets -40, 16 and 72.
            var holder = Group(damage + "Pos", at.X, at.Y,
                Label(damage, "", 92, 420, 110, 0, 0, DamageColour, outline: true)
                    .Marker<LabelIndex>(m => m.m_iIndex = index)
                    .Tweened(Grow(0.3f, 1, PopSeconds))
                    .Tweened(Move(new Vector3(0, -40, 0), Vector3.Zero, PopSeconds, Ease.EaseOut), popped)
                    .Tweened(Fade(ScaleOutSeconds, Ease.Linear)));
            // The flight starts at the holder's own position; another start would make the number
            // jump. The fade lasts as long as the flight, so only the flight reports its end.
            nodes.Add(holder
                .Tweened(Move(at, at + new Vector3(0, 110, 0), FlySeconds, Ease.EaseIn), flownOff)
                .Tweened(Fade(FlySeconds, Ease.EaseIn))
                .Marker<ImageIndex>(m => m.m_iIndex = index)
                .Hidden());
        }
        for (var i = 0; i < NumberHolders; i++)
        {
            var index = i;
            // The player's side numbers go left of the anchor and the opponent's go right, at
            // heights 120, 56 and -8.
            var at = new Vector3(x + (player ? -SideNumberX : SideNumberX), SideNumberY - (i * 64), 0);
            // Kept in variables because the callbacks need these very tweens: the pop-up's end
            // receives them to start the flight, and the flight's end receives them along with the
            // holder.
            var fly = Move(at, at + new Vector3(0, 90, 0), SideFlySeconds, Ease.Linear);
            var fade = Fade(SideFlySeconds, Ease.EaseIn);
            // Created before its label and tweens, since the `gone` callback below has to capture
            // it.
            var holder = Group(side + "Pos", at.X, at.Y);
            // The pop-up's end starts the holder's fly-off; the fly-off's end frees the holder.
            Action<UIBattle> up = player ? b => b.ShowOtherWordEnd(fly, fade)
                : b => b.ShowTargetOtherWordEnd(fly, fade);
            Action<UIBattle> gone = player ? b => b.OtherValuePosOutEnd(holder, fly, fade)
                : b => b.TargetOtherValuePosOutEnd(holder, fly, fade);
            nodes.Add(holder.With(Label(side, "", 56, 300, 70, 0, 0, Palette.Shell, outline: true)
                    .Marker<LabelIndex>(m => m.m_iIndex = index)
                    .Tweened(Grow(0.4f, 1, SidePopSeconds))
                    .Tweened(Move(new Vector3(0, -30, 0), Vector3.Zero, SidePopSeconds, Ease.EaseOut), up))
                .Tweened(fly, gone)
                .Tweened(fade)
                .Marker<ImageIndex>(m => m.m_iIndex = index)
                .Hidden());
        }
        // The word stands at 165, 55 from the anchor point and the light 90 to its left and 20
        // lower. The light reports nothing when it ends; the word's fade calls the screen.
        var word = new Vector3(x + 165, NumberY + 55, 0);
        var light = word - new Vector3(90, 20, 0);
        nodes.Add(Sprite(who + "ViolentLight", "UIBattleCriticalLight", 300, 300, light.X, light.Y, SpriteType.Simple)
            .Tweened(Grow(0.4f, 1.3f, LightSeconds))
            .Tweened(Move(light - new Vector3(40, 20, 0), light, LightSeconds, Ease.Linear))
            .Tweened(Fade(LightSeconds, Ease.EaseIn))
            .Hidden());
        // The word shrinks from 2.2 times its size to 1 while it slides into place, and its fade
        // is a separate, longer tween played for the exit.
        nodes.Add(Sprite(who + "ViolentWord", "UIBattleImage17", 210, 93, word.X, word.Y, SpriteType.Simple)
            .Tweened(Grow(2.2f, 1, WordSeconds))
            .Tweened(Move(word + new Vector3(30, 30, 0), word, WordSeconds, Ease.Linear))
            .Tweened(Fade(ScaleOutSeconds, Ease.Linear), scaledOut)
            .Hidden());
        return Group(who + "Numbers", [.. nodes]);
    }

    private static TweenScale Grow(float from, float to, float seconds) =>
        new() { From = new Vector3(from), To = new Vector3(to), Duration = seconds, Ease = Ease.EaseOut };

    private static TweenPosition Move(Vector3 from, Vector3 to, float seconds, Ease ease) =>
        new() { From = from, To = to, Duration = seconds, Ease = ease };

    /// <summary>
    /// Runs from full to clear only, so a node used again needs its alpha put back before it is
    /// shown.
    /// </summary>
    private static TweenAlpha Fade(float seconds, Ease ease) =>
        new() { From = 1, To = 0, Duration = seconds, Ease = ease };

    /// <summary>Adds a tween that waits to be played; its end, when given, calls the battle screen.</summary>
    private static Node Tweened(this Node node, Tween tween, Action<UIBattle>? finished = null)
    {
        // Switched off before it joins the node, so that it can't start playing while the scene is
        // being built.
        tween.Enabled = false;
        node.AddComponent(tween);
        if (finished != null)
        {
            tween.AddOnFinished(() => Screen(finished));
        }
        return node;
    }

    /// <summary>
    /// The screen is looked up when the tween ends, not when the nodes are built. With no battle
    /// screen at that moment the call is dropped.
    /// </summary>
    private static void Screen(Action<UIBattle> act)
    {
        if (Game.UI.Get<UIBattle>() is { } battle)
        {
            act(battle);
        }
    }
}
