using System.Numerics;
using Inkblade.Engine.Scene;
using Inkblade.Engine.Widgets;

/// <summary>
/// Gives a scroll view a widget as tall as all virtual rows of a wrapped list, so that it scrolls the whole range
/// although only a few real rows exist.
/// </summary>
public sealed class UIScrollWrapBounds : Component
{
    public float offsetX;
    public float offsetY;
    public int CorrectValue;
    public Frame? widget;
    public Node? m_goWrapWidget;

    protected override void Start() => Create();

    public void Resize()
    {
        var wrap = Node.GetComponent<WrapContent>();
        if (wrap == null)
        {
            return;
        }
        Create();
        if (widget == null || m_goWrapWidget == null)
        {
            return;
        }
        widget.Height = HeightOf(wrap);
        m_goWrapWidget.SetActive(false);
        m_goWrapWidget.SetActive(true);
    }

    private void Create()
    {
        if (widget != null)
        {
            return;
        }
        var parent = Node.Parent;
        var wrap = Node.GetComponent<WrapContent>();
        if (parent == null || wrap == null)
        {
            return;
        }
        var clip = parent.GetComponent<Panel>()?.ClipSize ?? Vector2.Zero;
        m_goWrapWidget = new Node("UIWrapWidget")
        {
            LocalScale = Vector3.One,
            LocalPosition = new Vector3(offsetX, (clip.Y * 0.5f) + offsetY, 0),
        };
        widget = new Frame { Width = (int)clip.X, Height = HeightOf(wrap), Pivot = new Vector2(0.5f, 1) };
        m_goWrapWidget.AddComponent(widget);
        parent.Add(m_goWrapWidget);
    }

    private int HeightOf(WrapContent wrap) => (wrap.ItemSize * (1 - wrap.MinIndex)) - CorrectValue;
}
