using Inkblade.Engine.Hosting;

namespace VYK.QX;

/// <summary>The screen registry: one screen per exact type; a later registration replaces and destroys the earlier.</summary>
public sealed class UIManager : Dictionary<Type, UILayer>
{
    private static UIManager? _instance;

    public static UIManager instance => _instance ??= Create();

    public static UIManager Singleton => instance;

    public void Add(UILayer layer)
    {
        var key = layer.GetType();
        if (TryGetValue(key, out var earlier) && earlier != layer)
        {
            earlier.Destroy();
        }
        this[key] = layer;
    }

    public T? Get<T>() where T : UILayer => TryGetValue(typeof(T), out var layer) ? (T)layer : null;

    private static UIManager Create()
    {
        EngineState.RegisterReset(static () => _instance = null);
        return new UIManager();
    }
}
