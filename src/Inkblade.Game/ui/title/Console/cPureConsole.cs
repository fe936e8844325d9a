using System.Collections.Concurrent;
using System.Numerics;
using System.Text;
using Inkblade.Engine.Core;
using Inkblade.Engine.Input;
using Inkblade.Engine.Scene;
using Inkblade.Engine.Widgets;
using VYK.QX;
using VYK.QX.UI;

/// <summary>
/// The developers' console: every log line, coloured by level, and a command field that changes the record. It
/// stays off unless the game was started with it allowed; then the back-quote key shows and hides it.
/// </summary>
public sealed class cPureConsole : Component
{
    public const Key Toggle = Key.BackQuote;
    public const int TraceFrames = 4;

    /// <summary>Set by the executable from its launch options; nothing else switches the console on.</summary>
    public static bool Allowed { get; set; }

    public readonly record struct ConsoleMessage(string m_strMessage, string m_strStackTrace, string m_LogType);

    public List<ConsoleMessage> m_EntryList = [];
    public string strCommand = "";

    private readonly ConcurrentQueue<ConsoleMessage> _incoming = new();
    private Node _window = null!;
    private Label _log = null!;
    private ScrollView _scroll = null!;
    private InputField _field = null!;
    private Node _clear = null!;
    private Node _command = null!;
    private Label _tip = null!;
    private bool _dirty;

    protected override void Awake()
    {
        if (!Allowed)
        {
            // Off: no window, no log subscription, no work per frame.
            Enabled = false;
            return;
        }
        _window = Node.FindDeep("ConsoleWindow")!;
        _log = Node.FindDeep("LabelConsoleLog")!.GetComponent<Label>()!;
        _scroll = Node.FindDeep("ConsoleScroll")!.GetComponent<ScrollView>()!;
        _field = Node.FindDeep("ConsoleField")!.GetComponent<InputField>()!;
        _field.onSubmit = _ => RunField();
        _clear = Node.FindDeep("BtnConsoleClear")!;
        _command = Node.FindDeep("BtnConsoleCommand")!;
        _tip = Node.FindDeep("LabelConsoleTip")!.GetComponent<Label>()!;
        ((Control)_clear).OnClick(_ => Clear());
        ((Control)_command).OnClick(_ => RunField());
        // The whole window drags; the log inside keeps its own drag for scrolling.
        ((Control)Node.FindDeep("ConsoleTitle")!).OnDrag((_, delta) => Move(delta));
        ((Control)Node.FindDeep("ConsoleBack")!).OnDrag((_, delta) => Move(delta));
        Log.Logged += HandleLog;
    }

    protected override void OnDestroy() => Log.Logged -= HandleLog;

    /// <summary>Any thread may log; the lines are taken in on the main thread.</summary>
    public void HandleLog(string level, string message, string stackTrace) =>
        _incoming.Enqueue(new ConsoleMessage(message, stackTrace, level));

    protected override void Update()
    {
        if (Pointer.GetKeyDown(Toggle))
        {
            _window.SetActive(!_window.ActiveSelf);
        }
        while (_incoming.TryDequeue(out var entry))
        {
            m_EntryList.Add(entry);
            _dirty = true;
        }
        if (_dirty && _window.ActiveSelf)
        {
            _dirty = false;
            _log.Text = Render(m_EntryList);
            _scroll.SetDragAmount(0, 1);
        }
        if (_window.ActiveSelf)
        {
            ShowTip();
        }
    }

    /// <summary>The tooltip of the button the pointer rests on, beside the buttons.</summary>
    private void ShowTip()
    {
        var under = Renderer.HitTest(Pointer.Position - (new Vector2(Renderer.CanvasWidth, Renderer.CanvasHeight) / 2));
        var tip = under == null ? null
            : _clear == under || _clear.IsAncestorOf(under) ? ConsoleScene.ClearTip
            : _command == under || _command.IsAncestorOf(under) ? ConsoleScene.CommandTip
            : null;
        if (tip == null)
        {
            _tip.Node.SetActive(false);
            return;
        }
        _tip.Text = tip;
        _tip.Node.SetActive(true);
    }

    /// <summary>Errors red and warnings yellow, each with its stack trace below; the rest white.</summary>
    public static string Render(IEnumerable<ConsoleMessage> entries)
    {
        var text = new StringBuilder();
        foreach (var e in entries)
        {
            var colour = e.m_LogType switch
            {
                "E" => "[FF4040]",
                "W" => "[FFE040]",
                _ => "[FFFFFF]",
            };
            var shown = e.m_LogType is "E" or "W" ? e.m_strMessage + "\n" + Trace(e.m_strStackTrace) : e.m_strMessage;
            // A logged text is shown as it stands, brackets and all.
            text.Append(colour).Append(Markup.Escape(shown)).Append("[-]\n");
        }
        return text.ToString();
    }

    // The innermost frames say where a line came from; the whole trace is too long to lay out on every line.
    private static string Trace(string trace) => string.Join('\n', trace.TrimEnd().Split('\n').Take(TraceFrames));

    public void DoCommand(string str) => ConsoleCommands.DoCommand(str);

    private void RunField()
    {
        strCommand = _field.Value;
        if (ConsoleCommands.DoCommand(strCommand))
        {
            strCommand = "";
            _field.Value = "";
        }
    }

    private void Clear()
    {
        m_EntryList.Clear();
        _log.Text = "";
    }

    private void Move(Vector2 delta) =>
        _window.LocalPosition += new Vector3(CanvasPoint.ToParentDelta(_window, delta), 0);
}
