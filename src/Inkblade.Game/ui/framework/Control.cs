/*
 * Wraps a node so that a screen can assign it straight to a Control and use its widgets without
 * looking them up again. The conversion from Node finds the widgets once; the setters then forward
 * to them and do nothing where the widget is missing. Handlers go to the node's own listener, not
 * to the wrapper.
 */
using System.Numerics;
using Inkblade.Engine.Input;
using Inkblade.Engine.Scene;
using Inkblade.Engine.Widgets;
using SkiaSharp;

namespace VYK.QX;

/// <summary>The handle through which a screen drives one named widget: text, sprite, texture, object, events.</summary>
public sealed class Control
{
    public Node gameObject = null!;
    public EventListener listener = null!;
    /// <summary>
    /// May belong to a descendant, such as a button's caption, because the lookup falls back to
    /// children. The sprite does the same; picture, panel and slider must sit on the node itself.
    /// </summary>
    public Label? label;
    public Picture? texture;
    public Sprite? sprite;
    public Panel? panel;
    public Slider? Slider;

    public static implicit operator Control(Node node)
    {
        // Reusing the node's listener lets two Controls made from one node add to the same
        // handlers.
        var listener = node.GetComponent<EventListener>() ?? node.AddComponent<EventListener>();
        return new Control
        {
            label = node.GetComponent<Label>() ?? node.GetComponentInChildren<Label>(),
            texture = node.GetComponent<Picture>(),
            sprite = node.GetComponent<Sprite>() ?? node.GetComponentInChildren<Sprite>(),
            panel = node.GetComponent<Panel>(),
            Slider = node.GetComponent<Slider>(),
            gameObject = node,
            listener = listener,
        };
    }

    /// <summary>Adds a click handler; handlers accumulate and run in the order added.</summary>
    public void OnClick(Action<Node> handler) => listener.onClick += handler;

    /// <summary>Adds a press handler: true when the press begins, false on release.</summary>
    public void OnPress(Action<Node, bool> handler) => listener.onPress += handler;

    public void OnDrag(Action<Node, Vector2> handler) => listener.onDrag += handler;

    public string Text
    {
        get => label?.Text ?? "";
        set
        {
            if (label != null)
            {
                label.Text = value;
            }
        }
    }

    public string SpriteName
    {
        set
        {
            if (sprite != null)
            {
                sprite.SpriteName = value;
            }
        }
    }

    public SKImage? Texture
    {
        set
        {
            // A null image is passed on too, which leaves the picture without one.
            if (texture != null)
            {
                texture.Image = value;
            }
        }
    }

    public T? GetComponent<T>() where T : class => gameObject.GetComponent<T>();

    public void SetActive(bool active) => gameObject.SetActive(active);

    public bool activeSelf => gameObject.ActiveSelf;
}
