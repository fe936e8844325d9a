using Inkblade.Engine.Hosting;
using Inkblade.Engine.Storage;
using Inkblade.Engine.Widgets;

namespace VYK.QX;

/// <summary>The language of the run: "zh-tw" (Traditional) or "zh-cn" (Simplified), kept in the preferences.</summary>
public sealed class GameSetting
{
    public const string Traditional = "zh-tw";
    public const string Simplified = "zh-cn";
    public const string PreferenceKey = "GameSetting";
    public const string TraditionalBrushFont = "kouzan-mouhitsu.ttf";
    public const string SimplifiedBrushFont = "MaShanZheng-Regular.ttf";

    public static GameSetting? m_Instance;

    private static bool _resetRegistered;

    /// <summary>The system language tag ("zh-CN", "zh-Hant-TW", "en_US.UTF-8", …); the host may replace it.</summary>
    public static Func<string> SystemLanguage { get; set; } = EnvironmentLanguage;

    public string m_strWordStyle = Traditional;

    /// <summary>Every worded label that has started, in start order; never emptied.</summary>
    public readonly List<SetLabelWord> m_SetLabelWordList = [];

    /// <summary>The current word, Traditional until the setting is settled.</summary>
    public static string WordStyle => m_Instance?.m_strWordStyle ?? Traditional;

    public static bool IsSimplified => WordStyle == Simplified;

    /// <summary>
    /// Settles the instance, the language word and the font. A stored word other than the two valid ones counts
    /// as not stored, so that tables, font, start-up strings and movie always agree.
    /// </summary>
    public void SetGameSetting()
    {
        if (m_Instance == null)
        {
            m_Instance = this;
            RegisterReset();
        }
        var stored = Preferences.HasKey(PreferenceKey) ? Preferences.GetString(PreferenceKey) : null;
        if (stored is Traditional or Simplified)
        {
            m_strWordStyle = stored;
        }
        else
        {
            m_strWordStyle = IsSimplifiedTag(SystemLanguage()) ? Simplified : Traditional;
            Preferences.SetString(PreferenceKey, m_strWordStyle);
            Preferences.Save();
        }
        SetWordStyle();
    }

    /// <summary>The brush face of titles follows the script; labels then rebuild their text.</summary>
    public void SetWordStyle()
    {
        Fonts.SetFile(FontFace.Brush, m_strWordStyle == Traditional ? TraditionalBrushFont : SimplifiedBrushFont);
        Fonts.Invalidate();
    }

    /// <summary>
    /// The shared first steps of a language switch: the word, the font, every language table (strings first),
    /// then every worded label. The screens that switch do their own steps after it.
    /// </summary>
    public static void SwitchLanguage(string word)
    {
        var setting = m_Instance ?? throw new InvalidOperationException("the language is not settled yet");
        setting.m_strWordStyle = word;
        setting.SetWordStyle();
        Game.ReLoadData();
        foreach (var label in setting.m_SetLabelWordList)
        {
            label.ReLoad();
        }
    }

    /// <summary>Simplified Chinese system languages: zh-CN, zh-SG and any zh-Hans tag.</summary>
    public static bool IsSimplifiedTag(string tag)
    {
        var parts = tag.Split('.', '@')[0].Replace('_', '-').ToLowerInvariant().Split('-');
        if (parts[0] != "zh")
        {
            return false;
        }
        if (parts.Contains("hans"))
        {
            return true;
        }
        return !parts.Contains("hant") && (parts.Contains("cn") || parts.Contains("sg"));
    }

    private static string EnvironmentLanguage()
    {
        foreach (var name in new[] { "LC_ALL", "LC_MESSAGES", "LANG" })
        {
            var value = Environment.GetEnvironmentVariable(name);
            if (!string.IsNullOrEmpty(value))
            {
                return value;
            }
        }
        return "";
    }

    private static void RegisterReset()
    {
        if (!_resetRegistered)
        {
            _resetRegistered = true;
            EngineState.RegisterReset(Reset);
        }
    }

    /// <summary>Forgets the instance, for the next test.</summary>
    internal static void Reset() => m_Instance = null;
}
