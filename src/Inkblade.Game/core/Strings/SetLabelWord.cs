using Inkblade.Engine.Core;
using Inkblade.Engine.Scene;
using Inkblade.Engine.Widgets;
using VYK.QX;

/// <summary>Words its label from the string table (kind and id) and again after every language switch.</summary>
public sealed class SetLabelWord : Component
{
    public int m_iKind = 5;
    public int m_iWordID;

    public void ReLoad()
    {
        var word = Game.StringData.GetWord(m_iKind, m_iWordID);
        var label = GetComponent<Label>();
        if (label == null)
        {
            var screen = LabelWords.ScreenName(Node);
            Log.Error("文字被加到不是Label的物件 介面:" + screen + " 物件:" + Node.Name);
            return;
        }
        if (word.Length == 0)
        {
            Log.Error("抓不到介面文字 編號: " + m_iWordID);
            return;
        }
        label.Text = word;
    }

    protected override void Start()
    {
        ReLoad();
        GameSetting.m_Instance?.m_SetLabelWordList.Add(this);
    }
}

/// <summary>Words its label from the start-up strings; the title re-words these itself after a switch.</summary>
public sealed class SetPreLabelWord : Component
{
    public int m_iWordID;

    public void ReLoad()
    {
        var text = Game.StringData.GetPreString(m_iWordID);
        var label = GetComponent<Label>();
        if (label == null)
        {
            Log.Error("找不到Label 物件:" + Node.Name);
            return;
        }
        if (text.Length == 0)
        {
            Log.Error("抓不到介面文字 編號: " + m_iWordID);
            return;
        }
        label.Text = text;
    }

    protected override void Awake() => ReLoad();
}

internal static class LabelWords
{
    /// <summary>The screen of a widget: its ancestor right under "UI Root", else its topmost ancestor.</summary>
    public static string ScreenName(Node node)
    {
        var current = node.Parent;
        if (current == null)
        {
            return "";
        }
        while (current.Parent != null && current.Parent.Name != "UI Root")
        {
            current = current.Parent;
        }
        return current.Name;
    }
}
