using System.Collections;
using Inkblade.Engine.Core;

namespace Inkblade.Engine.Scene;

/// <summary>
/// A behaviour attached to a node. Hooks are virtual and run only while the node is active in the tree and the
/// component is enabled: Awake once when first active, OnEnable/OnDisable on changes, Start before the first Update.
/// </summary>
public abstract class Component
{
    private static readonly System.Collections.Concurrent.ConcurrentDictionary<Type, FrameHooks> HookTable = new();
    private bool _enabled = true;

    protected Component() => Hooks = HookTable.GetOrAdd(GetType(), FrameHookScan.Of);

    /// <summary>The per-frame hooks this kind of component overrides; the frame calls no others.</summary>
    internal FrameHooks Hooks { get; }

    public Node Node { get; internal set; } = null!;

    public string Name => Node.Name;

    internal bool Awoken { get; set; }

    internal bool Started { get; set; }

    internal bool IsLive { get; set; }

    internal bool Destroyed { get; set; }

    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value)
            {
                return;
            }
            _enabled = value;
            if (Node is { ActiveInHierarchy: true })
            {
                Node.RefreshComponent(this);
            }
        }
    }

    /// <summary>Enabled and on an active node.</summary>
    public bool IsActiveAndEnabled => _enabled && Node.ActiveInHierarchy && !Destroyed;

    public T? GetComponent<T>() where T : class => Node.GetComponent<T>();

    public Coroutine StartCoroutine(IEnumerator routine) => Routines.Start(this, routine);

    public void StopCoroutine(Coroutine routine) => Routines.Stop(routine);

    public void StopAllCoroutines() => Routines.StopAll(this);

    /// <summary>Removes this component from its node at the end of the frame.</summary>
    public void Destroy() => World.DestroyComponent(this);

    protected virtual void Awake()
    {
    }

    protected virtual void OnEnable()
    {
    }

    protected virtual void Start()
    {
    }

    protected virtual void Update()
    {
    }

    protected virtual void FixedUpdate()
    {
    }

    protected virtual void LateUpdate()
    {
    }

    protected virtual void OnDisable()
    {
    }

    protected virtual void OnDestroy()
    {
    }

    internal void RunAwake() => Awake();

    internal void RunOnEnable() => OnEnable();

    internal void RunStart() => Start();

    internal void RunUpdate() => Update();

    internal void RunFixedUpdate() => FixedUpdate();

    internal void RunLateUpdate() => LateUpdate();

    internal void RunOnDisable() => OnDisable();

    internal void RunOnDestroy() => OnDestroy();

    internal void Invoke(Action<Component> hook, string what)
    {
        try
        {
            hook(this);
        }
        catch (Exception e)
        {
            Log.Error($"{GetType().Name} on '{Node.Path}' failed in {what}", e);
        }
    }
}

/// <summary>Per-frame hooks, as flags, so that a walk of the tree skips the components that leave one empty.</summary>
[Flags]
internal enum FrameHooks
{
    None = 0,
    FixedUpdate = 1,
    Update = 2,
    LateUpdate = 4,
}

internal static class FrameHookScan
{
    private const System.Reflection.BindingFlags Own = System.Reflection.BindingFlags.Instance
        | System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Public;

    public static FrameHooks Of(Type type) =>
        (Overrides(type, "FixedUpdate") ? FrameHooks.FixedUpdate : FrameHooks.None)
        | (Overrides(type, "Update") ? FrameHooks.Update : FrameHooks.None)
        | (Overrides(type, "LateUpdate") ? FrameHooks.LateUpdate : FrameHooks.None);

    private static bool Overrides(Type type, string hook) => type.GetMethod(hook, Own, Type.EmptyTypes) is { } method
        && method.DeclaringType != typeof(Component) && method.GetBaseDefinition().DeclaringType == typeof(Component);
}
