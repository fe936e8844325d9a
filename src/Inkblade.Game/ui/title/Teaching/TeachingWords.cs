namespace VYK.QX.UI;

/// <summary>The second panel's fixed text, and which screen waits for each tutorial id.</summary>
public static class TeachingWords
{
    public const string PanelTraditional = "書冊之中自有門道。\n閒時翻開，細讀武學、人情與江湖掌故。";
    public const string PanelSimplified = "书册之中自有门道。\n闲时翻开，细读武学、人情与江湖掌故。";

    /// <summary>The screen that opens tutorial <paramref name="id"/> and waits for its end.</summary>
    public static string Opener(int id) => id switch
    {
        1 => "UICreatePlayer",
        2 => "UIBattle",
        3 or 4 => "UIStatus",
        5 => "UIWuxia",
        _ => "",
    };
}
