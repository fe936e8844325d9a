using System.Collections.Concurrent;
using Inkblade.Engine.Input;
using Inkblade.Engine.Scene;
using Inkblade.Engine.Widgets;

namespace VYK.QX.UI;

/// <summary>
/// The dialog that stands in for a provider's own sign-in: it asks for the name of a local profile,
/// never for a password, and answers each request exactly once (the name, or null when cancelled).
/// Requests may come from any thread; they are shown one at a time on the main thread.
/// </summary>
public sealed class LocalProfileDialog : Component, ILocalProfilePrompt
{
    public const int MaxNameLength = 16;

    private readonly ConcurrentQueue<(string Provider, Action<string?> Done)> _waiting = new();
    private (string Provider, Action<string?> Done)? _shown;
    private bool _restoreClose;
    private bool _closeBefore;

    internal Node m_Panel = null!;
    internal Label m_LabelTitle = null!;
    internal Label m_LabelNotice = null!;
    internal InputField m_Field = null!;
    internal Node m_BtnOK = null!;
    internal Node m_BtnCancel = null!;

    /// <summary>The provider whose request is on screen, or null when the dialog is closed.</summary>
    public string? ShownProvider => _shown?.Provider;

    public void AskProfileName(string provider, Action<string?> done) => _waiting.Enqueue((provider, done));

    protected override void Awake()
    {
        m_Panel = Node.FindChild("Panel")!;
        m_LabelTitle = m_Panel.FindDeep("LabelTitle")!.GetComponent<Label>()!;
        m_LabelNotice = m_Panel.FindDeep("LabelNotice")!.GetComponent<Label>()!;
        m_Field = m_Panel.FindDeep("NameField")!.GetComponent<InputField>()!;
        m_BtnOK = m_Panel.FindDeep("BtnOK")!;
        m_BtnCancel = m_Panel.FindDeep("BtnCancel")!;
        m_BtnOK.GetComponent<Button>()!.onClick = _ => Answer(m_Field.Value);
        m_BtnCancel.GetComponent<Button>()!.onClick = _ => Answer(null);
        m_Field.onSubmit = Answer;
        ProviderStandIns.Prompt = this;
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(ProviderStandIns.Prompt, this))
        {
            ProviderStandIns.Prompt = null;
        }
        Answer(null);
        while (_waiting.TryDequeue(out var request))
        {
            request.Done(null);
        }
    }

    protected override void Update()
    {
        if (_restoreClose)
        {
            // One frame late, so that the Escape that cancelled does not also close the screen below.
            _restoreClose = false;
            Game.m_bCantClose = _closeBefore;
        }
        if (_shown != null)
        {
            if (Pointer.GetKeyDown(Key.Escape))
            {
                Answer(null);
            }
            return;
        }
        if (_waiting.TryDequeue(out var next))
        {
            Show(next);
        }
    }

    private void Show((string Provider, Action<string?> Done) request)
    {
        _shown = request;
        var simplified = GameSetting.IsSimplified;
        m_LabelTitle.Text = LocalProfileWords.Title(simplified);
        m_LabelNotice.Text = LocalProfileWords.Notice(request.Provider, simplified);
        m_BtnOK.FindDeep("LabelOK")!.GetComponent<Label>()!.Text = LocalProfileWords.Confirm(simplified);
        m_BtnCancel.FindDeep("LabelCancel")!.GetComponent<Label>()!.Text = LocalProfileWords.Cancel;
        m_Field.Value = "";
        if (!_restoreClose)
        {
            _closeBefore = Game.m_bCantClose;
        }
        _restoreClose = false;
        Game.m_bCantClose = true;
        m_Panel.SetActive(true);
        Pointer.SetFocus(m_Field);
    }

    private void Answer(string? name)
    {
        if (_shown is not { } shown)
        {
            return;
        }
        var trimmed = name?.Trim();
        if (name != null && string.IsNullOrEmpty(trimmed))
        {
            // An empty name is no answer; the player may still type one or cancel.
            return;
        }
        _shown = null;
        if (Pointer.Focus == m_Field)
        {
            Pointer.SetFocus(null);
        }
        m_Panel.SetActive(false);
        _restoreClose = true;
        shown.Done(trimmed);
    }
}
