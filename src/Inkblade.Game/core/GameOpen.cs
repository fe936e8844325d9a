using Inkblade.Engine.Input;
using Inkblade.Engine.Scene;
using VYK.QX;
using VYK.QX.UI;

/// <summary>Boots the screens and the opening, and turns the back key (Escape) into one action a press.</summary>
public sealed class GameOpen : Component
{
    public List<Node> m_cForm = [];

    protected override void Awake() => Node.KeepAcrossScenes = true;

    protected override void Start()
    {
        OpencForm();
        Game.UI.Get<UIStartMovie>()?.ShowWarning();
    }

    public void OpencForm()
    {
        foreach (var form in m_cForm)
        {
            form.SetActive(true);
        }
    }

    protected override void Update()
    {
        if (!Pointer.GetKeyDown(Key.Escape) || Game.m_bCantClose)
        {
            return;
        }
        if (Game.m_strOpenMainUIName != "")
        {
            if (Game.m_strOpenSecondaryUIName == "")
            {
                CloseMainUI();
            }
            else
            {
                CloseSecondaryUI();
            }
            return;
        }
        // The bare map: ask whether to go back to the title; the next press closes that prompt.
        if (Game.UI.Get<UIMap>() is { } map)
        {
            map.SetPromptData(6, 227);
            Game.m_strOpenSecondaryUIName = UIMap.PromptName;
            Game.m_strOpenMainUIName = UIMap.FormName;
        }
    }

    public void CloseMainUI() => FormScreen()?.EscClose();

    public void CloseSecondaryUI() => FormScreen()?.CloseSecondaryUI();

    private UILayer? FormScreen() =>
        m_cForm.Find(f => f.Name == Game.m_strOpenMainUIName)?.GetComponent<UILayer>();
}
