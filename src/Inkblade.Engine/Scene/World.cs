using Inkblade.Engine.Core;

namespace Inkblade.Engine.Scene;

/// <summary>
/// The live object tree: root nodes of the current scene and those kept across scenes, the frame's walks and the
/// end-of-frame destruction and scene change.
/// </summary>
public static class World
{
    private static readonly List<Node> RootList = [];
    private static readonly List<Node> PendingNodes = [];
    private static readonly List<Component> PendingComponents = [];
    private static readonly Dictionary<string, Func<Node>> SceneBuilders = new(StringComparer.Ordinal);
    private static Node[] _walkRoots = [];
    private static string? _pendingScene;

    public static IReadOnlyList<Node> Roots => RootList;

    public static string CurrentScene { get; private set; } = "";

    /// <summary>Places a node at the top level of the live world and activates it.</summary>
    public static Node AddRoot(Node node)
    {
        if (node.Parent != null)
        {
            throw new InvalidOperationException($"'{node.Name}' has a parent; detach it before making it a root");
        }
        if (!RootList.Contains(node))
        {
            RootList.Add(node);
        }
        node.SetInWorld(true);
        node.UpdateActivation();
        return node;
    }

    /// <summary>Registers how to build a scene; <see cref="LoadScene"/> builds it at the end of the frame.</summary>
    public static void RegisterScene(string name, Func<Node> build) => SceneBuilders[name] = build;

    public static bool HasScene(string name) => SceneBuilders.ContainsKey(name);

    /// <summary>Replaces the current scene at the end of this frame; roots kept across scenes stay.</summary>
    public static void LoadScene(string name)
    {
        if (!SceneBuilders.ContainsKey(name))
        {
            Log.Error($"scene '{name}' is not registered");
            return;
        }
        _pendingScene = name;
    }

    /// <summary>Loads a scene at once (start-up and tests).</summary>
    public static void LoadSceneNow(string name)
    {
        _pendingScene = name;
        ApplyPending();
    }

    public static Node? FindRoot(string name) => RootList.FirstOrDefault(r => r.Name == name);

    /// <summary>The first node of that name anywhere in the world, depth first.</summary>
    public static Node? Find(string name)
    {
        foreach (var root in RootList)
        {
            if (root.Name == name)
            {
                return root;
            }
            var found = root.FindDeep(name);
            if (found != null)
            {
                return found;
            }
        }
        return null;
    }

    internal static void DestroyNode(Node node)
    {
        if (!PendingNodes.Contains(node))
        {
            PendingNodes.Add(node);
        }
    }

    internal static void DestroyComponent(Component component)
    {
        if (!PendingComponents.Contains(component))
        {
            PendingComponents.Add(component);
        }
    }

    internal static void RemoveRoot(Node node) => RootList.Remove(node);

    /// <summary>Runs one hook over every live component, in tree order. Roots added meanwhile wait a frame.</summary>
    internal static void Walk(Action<Component> hook, FrameHooks which, string what, bool start)
    {
        if (_walkRoots.Length != RootList.Count)
        {
            _walkRoots = new Node[RootList.Count];
        }
        RootList.CopyTo(_walkRoots);
        foreach (var root in _walkRoots)
        {
            WalkNode(root, hook, which, what, start);
        }
    }

    private static void WalkNode(Node node, Action<Component> hook, FrameHooks which, string what, bool start)
    {
        if (!node.ActiveInHierarchy)
        {
            return;
        }
        var components = node.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (!c.IsLive)
            {
                continue;
            }
            if (start && !c.Started)
            {
                c.Started = true;
                c.Invoke(static x => x.RunStart(), "Start");
                if (!c.IsLive)
                {
                    continue;
                }
            }
            if ((c.Hooks & which) != 0)
            {
                c.Invoke(hook, what);
            }
        }
        var children = node.Children;
        for (var i = 0; i < children.Count; i++)
        {
            WalkNode(children[i], hook, which, what, start);
        }
    }

    internal static void ApplyPending()
    {
        for (var guard = 0; guard < 8 && (PendingComponents.Count > 0 || PendingNodes.Count > 0); guard++)
        {
            var components = PendingComponents.ToArray();
            PendingComponents.Clear();
            foreach (var c in components)
            {
                if (!c.Destroyed)
                {
                    c.Node.RemoveComponent(c);
                }
            }
            var nodes = PendingNodes.ToArray();
            PendingNodes.Clear();
            foreach (var n in nodes)
            {
                n.DestroyNow();
            }
        }
        if (_pendingScene != null)
        {
            var name = _pendingScene;
            _pendingScene = null;
            foreach (var root in RootList.Where(r => !r.KeepAcrossScenes).ToList())
            {
                root.DestroyNow();
            }
            CurrentScene = name;
            var scene = SceneBuilders[name]();
            AddRoot(scene);
        }
    }

    /// <summary>Destroys everything and forgets scenes (next test).</summary>
    internal static void Reset()
    {
        foreach (var root in RootList.ToList())
        {
            root.DestroyNow();
        }
        RootList.Clear();
        PendingNodes.Clear();
        PendingComponents.Clear();
        SceneBuilders.Clear();
        _pendingScene = null;
        CurrentScene = "";
    }
}
