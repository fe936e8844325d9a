using Inkblade.Engine.Core;
using Inkblade.Engine.Scene;

namespace VYK.QX.UI;

/// <summary>
/// A fighter's effect objects, reused by name: a new copy is made only while every copy of that name still shows,
/// so a battle makes no more copies of an effect than it shows at once.
/// </summary>
public sealed class EffectPool(Node owner, float reach)
{
    private readonly List<EffectView> _views = [];

    /// <summary>Copies made so far.</summary>
    public int Count => _views.Count;

    public IEnumerable<EffectView> Showing => _views.Where(v => v.Node.ActiveSelf);

    /// <summary>Shows the effect of that name for a time (none: the template's length); null without a template.</summary>
    public EffectView? Show(string name, bool turned, float? seconds = null)
    {
        var cut = name.IndexOf('\n', StringComparison.Ordinal);
        if (cut >= 0)
        {
            name = name[..cut];
        }
        if (name.Length == 0)
        {
            return null;
        }
        var view = Hidden(name);
        if (view == null)
        {
            var player = ResourceManager.LoadEffect(name);
            if (player == null)
            {
                Log.Warn("抓不到特效 " + name);
                return null;
            }
            var node = new Node(name);
            view = new EffectView { Player = player, Reach = reach };
            node.AddComponent(view);
            owner.Add(node);
            _views.Add(view);
        }
        view.FlipX = turned;
        view.Begin(seconds);
        // Every effect that shows is heard: its sound carries its name.
        AudioSourceController.Singleton.PlayEffectSource(name);
        return view;
    }

    /// <summary>Hides every copy and keeps them for the next battle.</summary>
    public void HideAll()
    {
        foreach (var view in _views)
        {
            view.Hide();
        }
    }

    /// <summary>Destroys every copy (the end of a battle releases what it loaded).</summary>
    public void Clear()
    {
        foreach (var view in _views)
        {
            view.Node.Destroy();
        }
        _views.Clear();
    }

    private EffectView? Hidden(string name)
    {
        foreach (var view in _views)
        {
            if (!view.Node.ActiveSelf && view.Node.Name == name)
            {
                return view;
            }
        }
        return null;
    }
}
