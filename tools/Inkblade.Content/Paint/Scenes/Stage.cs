namespace Inkblade.Content.Paint.Scenes;

/// <summary>Things standing on the ground, painted back to front by the y of their feet.</summary>
public sealed class Stage
{
    private readonly List<(float Y, int Order, Action Draw)> _items = [];

    public void Add(float y, Action draw) => _items.Add((y, _items.Count, draw));

    public void Draw()
    {
        foreach (var item in _items.OrderBy(i => i.Y).ThenBy(i => i.Order))
        {
            item.Draw();
        }
        _items.Clear();
    }
}
