using Inkblade.Engine.Scene;
using VYK.QX;
using VYK.QX.UI;

// The drags of the game: items onto equipment boxes, kung-fu onto slot boxes, a visited hero's items into steal
// boxes. Each tells its screen about a drop on a box of the right name, then does the toolkit's own release handling.

/// <summary>A backpack item dragged onto "WeaponryBox", "ArmorBox" or "AccessoriesBox" of the status screen.</summary>
public sealed class DragDropItem : Inkblade.Engine.Widgets.DragDropItem
{
    protected override void OnDragDropRelease(Node? surface)
    {
        if (surface is { Name: "WeaponryBox" or "ArmorBox" or "AccessoriesBox" })
        {
            Game.UI.Get<UIStatus>()?.CheckEquipment(surface.Name);
        }
        base.OnDragDropRelease(surface);
    }
}

/// <summary>A learned kung-fu dragged onto a "KofuBox" slot of the status screen.</summary>
public sealed class DragDropWugong : Inkblade.Engine.Widgets.DragDropItem
{
    protected override void OnDragDropRelease(Node? surface)
    {
        if (surface is { Name: "KofuBox" })
        {
            Game.UI.Get<UIStatus>()?.CheckWugong(surface);
        }
        base.OnDragDropRelease(surface);
    }
}

/// <summary>An item of the hero being visited dragged into a "StealBox".</summary>
public sealed class DragDropSteal : Inkblade.Engine.Widgets.DragDropItem
{
    protected override void OnDragDropRelease(Node? surface)
    {
        if (surface is { Name: "StealBox" })
        {
            Game.UI.Get<UIWuxia>()?.SetStealItem(surface);
        }
        base.OnDragDropRelease(surface);
    }
}
