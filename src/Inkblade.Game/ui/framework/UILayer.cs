using Inkblade.Engine.Scene;
using Inkblade.Engine.Widgets;

namespace VYK.QX;

/// <summary>
/// The base of every screen. When its form first becomes active it registers itself, walks its widget tree once,
/// handing every reached object to <see cref="AssignControl"/>, and then calls <see cref="InitialData"/>.
/// </summary>
public abstract class UILayer : Component
{
    public Panel? panel;

    public virtual float Alpha
    {
        get => panel?.Alpha ?? 1f;
        set
        {
            if (panel != null)
            {
                panel.Alpha = value;
            }
        }
    }

    /// <summary>Derived screens prepare their lists first, then call this base hook.</summary>
    protected override void Awake()
    {
        Game.UI.Add(this);
        panel = Node.GetComponent<Panel>();
        Traversal(Node);
        InitialData();
    }

    public virtual void AssignControl(Node sender)
    {
    }

    public virtual void AssignWidget(Widget sender)
    {
    }

    public virtual void InitialData()
    {
    }

    public virtual void EscClose()
    {
    }

    public virtual void CloseSecondaryUI()
    {
    }

    /// <summary>Pre-order walk: skips "Decoration" subtrees and childless "Sprite", "Label", "Texture".</summary>
    public void Traversal(Node t)
    {
        AssignControl(t);
        var widget = t.GetComponent<Widget>();
        t.ForEach(x =>
        {
            if (widget != null)
            {
                AssignWidget(widget);
                AssignControl(x);
                return;
            }
            if (x.Name == "Decoration")
            {
                return;
            }
            if (x.ChildCount == 0 && x.Name is "Sprite" or "Label" or "Texture")
            {
                return;
            }
            Traversal(x);
        });
    }
}

/// <summary>Marks an object whose direct children are bound but not walked into.</summary>
public sealed class Widget : Component;
