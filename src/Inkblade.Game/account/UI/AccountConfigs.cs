using Inkblade.Engine.Scene;

namespace VYK;

/// <summary>Starts the sign-in screen of its scene: sockets, then <see cref="LoginUI.init"/> and activate.</summary>
public sealed class LoginConfig : Component
{
    public Func<Node>? m_EmailSignUpTemplate;

    protected override void Start()
    {
        var login = Node.GetComponent<LoginUI>()!;
        login.init(Sockets(), m_EmailSignUpTemplate);
        login.activate();
    }

    /// <summary>The process's socket manager; the first call in the process fixes the factory.</summary>
    internal static IClientSocketManager Sockets()
    {
        IClientSocketManager.init(new KilnSocketFactory());
        return IClientSocketManager.getInstance()!;
    }
}

/// <summary>Makes the bind screen from its template under "Canvas".</summary>
public sealed class BindConfig : Component
{
    public Func<Node>? m_BindTemplate;
    public Func<Node>? m_EmailSignUpTemplate;
    public Node? m_goBind;
    public BindUI? m_ScriptBindUI;

    protected override void Start()
    {
        var sockets = LoginConfig.Sockets();
        if (m_BindTemplate == null)
        {
            return;
        }
        m_goBind = UnderCanvas(m_BindTemplate());
        m_ScriptBindUI = m_goBind.AddComponent<BindUI>();
        m_ScriptBindUI.init(m_EmailSignUpTemplate, sockets);
    }

    internal static Node UnderCanvas(Node node)
    {
        (World.Find("Canvas") ?? World.AddRoot(new Node("Canvas"))).Add(node);
        return node;
    }
}

/// <summary>Makes the unbind screen from its template under "Canvas" and shows the account's bound sign-ins.</summary>
public sealed class UnbindConfig : Component
{
    public Func<Node>? m_UnbindTemplate;
    public Node? m_goUnBind;
    public UnbindUI? m_ScriptUnbindUI;

    protected override void Start()
    {
        var sockets = LoginConfig.Sockets();
        if (m_UnbindTemplate == null)
        {
            return;
        }
        m_goUnBind = BindConfig.UnderCanvas(m_UnbindTemplate());
        m_ScriptUnbindUI = m_goUnBind.AddComponent<UnbindUI>();
        m_ScriptUnbindUI.init(sockets);
        m_ScriptUnbindUI.activate();
    }
}
