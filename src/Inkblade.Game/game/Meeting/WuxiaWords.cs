/*
 * Looks up the caption for a label name, in the script that the word-style setting selects.
 */
namespace VYK.QX.UI;

/// <summary>The screen's own captions in both scripts.</summary>
public static class WuxiaWords
{
    private static readonly Dictionary<string, (string Traditional, string Simplified)> Words = new()
    {
        ["LabelCommunication"] = ("交談", "交谈"),
        ["LabelGift"] = ("贈禮", "赠礼"),
        ["LabelSteal"] = ("偷竊", "偷窃"),
        ["LabelAtk"] = ("切磋", "切磋"),
        ["LabelCancel"] = ("取消", "取消"),
        ["LabelOk"] = ("確定", "确定"),
        ["LabelClosePrompt"] = ("關閉", "关闭"),
        ["LabelGiftCancel"] = ("取消", "取消"),
        ["LabelGiftOk"] = ("贈送", "赠送"),
        ["LabelStealOk"] = ("收手", "收手"),
        ["LabelExplanationOff"] = ("傳", "传"),
        ["LabelExplanationOn"] = ("收", "收"),
        ["LabelEffect"] = ("效果", "效果"),
    };

    /// <summary>
    /// Tells an unknown name from a known one, which Of alone reports only as an empty caption.
    /// </summary>
    public static bool Has(string name) => Words.ContainsKey(name);

    /// <summary>
    /// Gives the simplified form only under the Simplified setting and the traditional one
    /// otherwise.
    /// </summary>
    public static string Of(string name) => Words.TryGetValue(name, out var w)
        ? GameSetting.m_Instance?.m_strWordStyle == GameSetting.Simplified ? w.Simplified : w.Traditional
        : "";
}
