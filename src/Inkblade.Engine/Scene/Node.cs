/*
 * Keeps the scene tree: each node's parent, children, components and the stored active state that
 * decides whether component hooks run. Add, SetParent, SetActive and World.AddRoot end in
 * UpdateActivation, which passes a change down through RefreshComponent and then the children.
 * Destroy only queues the node; World later calls DestroyNow, which tears the subtree down.
 * Transforms are stored y up but composed as y-down matrices on each read, so moving a parent
 * needs no update of its children.
 */
using System.Numerics;

namespace Inkblade.Engine.Scene;

/// <summary>
/// An object of the scene tree: a name, a transform (canvas units, y up), children and components.
/// Position is local to the parent; rotation is in degrees, counter-clockwise.
/// </summary>
public sealed class Node
{
    private readonly List<Node> _children = [];
    private readonly List<Component> _components = [];
    private bool _activeSelf = true;
    private Node? _parent;

    public Node(string name = "Node")
    {
        Name = name;
    }

    public string Name { get; set; }

    public Vector3 LocalPosition { get; set; }

    public Vector3 LocalScale { get; set; } = Vector3.One;

    public float LocalRotation { get; set; }

    /// <summary>Kept across scene loads when set on a root.</summary>
    public bool KeepAcrossScenes { get; set; }

    public Node? Parent => _parent;

    public IReadOnlyList<Node> Children => _children;

    public IReadOnlyList<Component> Components => _components;

    public int ChildCount => _children.Count;

    public bool IsDestroyed { get; internal set; }

    /// <summary>True when this node is part of the live world (under a world root).</summary>
    public bool InWorld { get; internal set; }

    public bool ActiveSelf => _activeSelf;

    /// <summary>
    /// Stored by UpdateActivation, not computed on read. It needs InWorld, so a tree being built
    /// outside the world runs no hooks.
    /// </summary>
    public bool ActiveInHierarchy { get; private set; }

    public string Path => _parent == null ? Name : _parent.Path + "/" + Name;

    public Node GetChild(int index) => _children[index];

    /// <summary>
    /// A root gives 0 whatever its place in the world's root list.
    /// </summary>
    public int SiblingIndex => _parent?._children.IndexOf(this) ?? 0;

    public void SetActive(bool active)
    {
        if (_activeSelf == active)
        {
            return;
        }
        _activeSelf = active;
        UpdateActivation();
    }

    /// <summary>Adds a child at the end (or at <paramref name="index"/>), taking it from any former parent.</summary>
    public Node Add(Node child, int index = -1)
    {
        // Checked before detaching, so a refused call changes nothing; a cycle would make Path and
        // the parent walks endless.
        if (child == this || child.IsAncestorOf(this))
        {
            throw new InvalidOperationException($"'{child.Name}' cannot be placed under its own descendant '{Name}'");
        }
        // Detaching first means index counts the list without the child: moving A in [A, B, C] to
        // index 2 gives [B, C, A].
        child.Detach();
        child._parent = this;
        if (index < 0 || index > _children.Count)
        {
            _children.Add(child);
        }
        else
        {
            _children.Insert(index, child);
        }
        // UpdateActivation reads InWorld, so the whole subtree must carry the flag first. Detach
        // leaves ActiveInHierarchy alone, so moving between two active parents runs neither
        // OnDisable nor OnEnable.
        child.SetInWorld(InWorld);
        child.UpdateActivation();
        return child;
    }

    /// <summary>Adds several children; returns this node, so trees read as nested expressions.</summary>
    public Node With(params Node[] children)
    {
        foreach (var child in children)
        {
            Add(child);
        }
        return this;
    }

    public void SetParent(Node? parent)
    {
        if (parent == null)
        {
            // With no parent the node also leaves the world, so the update below switches its
            // subtree off until World.AddRoot or Add takes it in.
            Detach();
            UpdateActivation();
        }
        else
        {
            parent.Add(this);
        }
    }

    public T AddComponent<T>() where T : Component, new() => AddComponent(new T());

    public T AddComponent<T>(T component) where T : Component
    {
        component.Node = this;
        _components.Add(component);
        // On an inactive node the hooks wait until UpdateActivation reaches the component.
        if (ActiveInHierarchy)
        {
            RefreshComponent(component);
        }
        return component;
    }

    /// <summary>Adds a component and returns the node, for trees written as expressions.</summary>
    public Node With<T>(T component, Action<T>? setup = null) where T : Component
    {
        // On an active node Awake and OnEnable run in here, before setup; in a tree not yet in the
        // world they run later and see what setup assigned.
        AddComponent(component);
        setup?.Invoke(component);
        return this;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in _components)
        {
            if (c is T t && !c.Destroyed)
            {
                return t;
            }
        }
        return null;
    }

    /// <summary>This node's component of type T, else the first one below it (depth first).</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        // Outside the world ActiveInHierarchy is false, so the test is limited to nodes in the
        // world and a tree under construction can still be searched.
        if (!includeInactive && !ActiveInHierarchy && InWorld)
        {
            return null;
        }
        var own = GetComponent<T>();
        if (own != null)
        {
            return own;
        }
        foreach (var child in _children)
        {
            if (!includeInactive && !child._activeSelf)
            {
                continue;
            }
            var found = child.GetComponentInChildren<T>(includeInactive);
            if (found != null)
            {
                return found;
            }
        }
        return null;
    }

    /// <summary>
    /// Appends without clearing the list. The starting node is judged by its own flag, so an
    /// inactive ancestor does not stop the search.
    /// </summary>
    public void GetComponentsInChildren<T>(List<T> into, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !_activeSelf)
        {
            return;
        }
        foreach (var c in _components)
        {
            if (c is T t && !c.Destroyed)
            {
                into.Add(t);
            }
        }
        foreach (var child in _children)
        {
            child.GetComponentsInChildren(into, includeInactive);
        }
    }

    /// <summary>
    /// Starts at this node itself and ignores active state.
    /// </summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (var n = this; n != null; n = n._parent)
        {
            var c = n.GetComponent<T>();
            if (c != null)
            {
                return c;
            }
        }
        return null;
    }

    /// <summary>A direct child by name, or null.</summary>
    public Node? FindChild(string name)
    {
        foreach (var child in _children)
        {
            if (child.Name == name)
            {
                return child;
            }
        }
        return null;
    }

    /// <summary>A descendant by a path of child names separated by '/', or null.</summary>
    public Node? Find(string path)
    {
        // The path starts below this node: from root A, "B/C" reaches the node whose Path is
        // "A/B/C".
        var node = this;
        foreach (var part in path.Split('/'))
        {
            node = node.FindChild(part);
            if (node == null)
            {
                return null;
            }
        }
        return node;
    }

    /// <summary>The first descendant of that name, depth first, or null.</summary>
    public Node? FindDeep(string name)
    {
        // A match deep under an earlier child wins over a later direct child.
        foreach (var child in _children)
        {
            if (child.Name == name)
            {
                return child;
            }
            var found = child.FindDeep(name);
            if (found != null)
            {
                return found;
            }
        }
        return null;
    }

    /// <summary>
    /// A node is not its own ancestor, which is why Add tests child == this separately.
    /// </summary>
    public bool IsAncestorOf(Node node)
    {
        for (var n = node._parent; n != null; n = n._parent)
        {
            if (n == this)
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>Removes the node and its subtree at the end of the frame.</summary>
    public void Destroy() => World.DestroyNode(this);

    /// <summary>Position in world canvas units (y up), ignoring rotation of ancestors' scale skew.</summary>
    public Vector3 WorldPosition
    {
        get
        {
            var m = WorldMatrix;
            // M32 is y down, so it is negated; Z is the local value and does not add up through
            // parents.
            return new Vector3(m.M31, -m.M32, LocalPosition.Z);
        }
        set
        {
            if (_parent == null)
            {
                LocalPosition = value;
                return;
            }
            // Flips y into matrix space, undoes the parent's transform and flips back. With a
            // plain parent at (100, 50), the value (130, 70) becomes (130, -70), then (30, -20),
            // and is stored as (30, 20).
            Matrix3x2.Invert(_parent.WorldMatrix, out var inv);
            var local = Vector2.Transform(new Vector2(value.X, -value.Y), inv);
            LocalPosition = new Vector3(local.X, -local.Y, LocalPosition.Z);
        }
    }

    /// <summary>Local to canvas (y down, origin at the centre) transform.</summary>
    public Matrix3x2 WorldMatrix => _parent == null ? LocalMatrix : LocalMatrix * _parent.WorldMatrix;

    /// <summary>
    /// Row-vector order: scale, then rotate, then move. Y and the angle change sign for the y-down
    /// space, so position (10, 20) moves by (10, -20).
    /// </summary>
    public Matrix3x2 LocalMatrix =>
        Matrix3x2.CreateScale(LocalScale.X, LocalScale.Y)
        * Matrix3x2.CreateRotation(-LocalRotation * MathF.PI / 180f)
        * Matrix3x2.CreateTranslation(LocalPosition.X, -LocalPosition.Y);

    /// <summary>
    /// Compares the state the component should have with IsLive, so repeated calls do nothing and
    /// OnEnable and OnDisable alternate.
    /// </summary>
    internal void RefreshComponent(Component c)
    {
        var live = ActiveInHierarchy && c.Enabled && !c.Destroyed;
        if (live == c.IsLive)
        {
            return;
        }
        if (live)
        {
            if (!c.Awoken)
            {
                // Set before the call, so an Awake that toggles Enabled cannot run Awake again.
                c.Awoken = true;
                c.Invoke(static x => x.RunAwake(), "Awake");
                // Awake may have switched off the component or its node; OnEnable must then not
                // run.
                if (!ActiveInHierarchy || !c.Enabled || c.Destroyed)
                {
                    return;
                }
            }
            // Set before the hook, so disabling from inside OnEnable counts as a change and runs
            // OnDisable.
            c.IsLive = true;
            c.Invoke(static x => x.RunOnEnable(), "OnEnable");
        }
        else
        {
            c.IsLive = false;
            c.Invoke(static x => x.RunOnDisable(), "OnDisable");
        }
    }

    internal void RemoveComponent(Component c)
    {
        if (c.IsLive)
        {
            c.IsLive = false;
            c.Invoke(static x => x.RunOnDisable(), "OnDisable");
        }
        // Marked before OnDestroy, so lookups skip the component and RefreshComponent cannot
        // revive it. One that never woke gets no OnDestroy.
        c.Destroyed = true;
        if (c.Awoken)
        {
            c.Invoke(static x => x.RunOnDestroy(), "OnDestroy");
        }
        _components.Remove(c);
        Routines.StopAll(c);
    }

    internal void DestroyNow()
    {
        // A node can be queued along with its ancestor, whose teardown has then already destroyed
        // it.
        if (IsDestroyed)
        {
            return;
        }
        // Runs OnDisable through the active subtree while it is still whole, before any OnDestroy.
        SetActive(false);
        // Backwards, because each child removes itself from this list in Detach; components
        // likewise below.
        for (var i = _children.Count - 1; i >= 0; i--)
        {
            _children[i].DestroyNow();
        }
        for (var i = _components.Count - 1; i >= 0; i--)
        {
            RemoveComponent(_components[i]);
        }
        Detach();
        IsDestroyed = true;
        InWorld = false;
    }

    internal void SetInWorld(bool inWorld)
    {
        InWorld = inWorld;
        foreach (var child in _children)
        {
            child.SetInWorld(inWorld);
        }
    }

    internal void UpdateActivation()
    {
        var active = _activeSelf && !IsDestroyed && InWorld && (_parent == null || _parent.ActiveInHierarchy);
        // Children depend on this flag, so an unchanged value ends the walk here: a node with its
        // own flag off keeps its subtree off when the parent turns on.
        if (active == ActiveInHierarchy)
        {
            return;
        }
        // Stored before the hooks, so they and the children read the new state.
        ActiveInHierarchy = active;
        // Components in order, then children: Awake and OnEnable run top-down.
        for (var i = 0; i < _components.Count; i++)
        {
            RefreshComponent(_components[i]);
            // A hook toggled this node back; the nested call has already handled components and
            // children, so this outdated pass stops.
            if (ActiveInHierarchy != active)
            {
                return;
            }
        }
        // By index, since hooks may add children during the loop.
        for (var i = 0; i < _children.Count; i++)
        {
            _children[i].UpdateActivation();
        }
    }

    /// <summary>
    /// Takes the node from its parent or the root list and clears InWorld below it, but runs no
    /// hooks; a caller that keeps the node must call UpdateActivation.
    /// </summary>
    private void Detach()
    {
        if (_parent != null)
        {
            _parent._children.Remove(this);
            _parent = null;
        }
        else
        {
            World.RemoveRoot(this);
        }
        SetInWorld(false);
    }

    public override string ToString() => Path;
}
