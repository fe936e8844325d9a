using System.Numerics;
using Inkblade.Engine.Scene;

namespace Inkblade.Engine.Widgets;

public enum GridArrangement
{
    /// <summary>Fills a row left to right, then the next row down.</summary>
    Horizontal,

    /// <summary>Fills a column top to bottom, then the next column right.</summary>
    Vertical,
}

/// <summary>Lays the node's children out in cells of one size, in sibling order, from the node's place.</summary>
public sealed class Grid : Component
{
    public float CellWidth { get; set; } = 100;

    public float CellHeight { get; set; } = 100;

    /// <summary>Cells in a row (or column); 0 keeps all in one line.</summary>
    public int MaxPerLine { get; set; }

    public GridArrangement Arrangement { get; set; } = GridArrangement.Horizontal;

    /// <summary>Inactive children take no cell.</summary>
    public bool HideInactive { get; set; } = true;

    protected override void Start() => Reposition();

    public void Reposition()
    {
        var children = Node.Children;
        var cell = 0;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (HideInactive && !child.ActiveSelf)
            {
                continue;
            }
            var along = MaxPerLine > 0 ? cell % MaxPerLine : cell;
            var line = MaxPerLine > 0 ? cell / MaxPerLine : 0;
            var (x, y) = Arrangement == GridArrangement.Horizontal ? (along, line) : (line, along);
            child.LocalPosition = new Vector3(x * CellWidth, -y * CellHeight, child.LocalPosition.Z);
            cell++;
        }
    }
}
