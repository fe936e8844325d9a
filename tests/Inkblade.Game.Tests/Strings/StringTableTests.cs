/*
 * Checks the word tables and the choice of script. Each table test writes tiny files through
 * TableFixture and then reads them through the static accessors, which load on use, so files must
 * be written before the first lookup. The language test instead clears the setting made by the
 * fixture and lets the stored preference and the system language compete. Tables, settings and
 * fonts are process-wide, so the class joins the collection that runs without parallel tests.
 */
using Inkblade.Engine.Storage;
using Inkblade.Engine.Widgets;
using Inkblade.Game.Tests.Tables;
using VYK.QX;
using static Inkblade.Game.Tests.Tables.TableFixture;
using G = VYK.QX.Game;

namespace Inkblade.Game.Tests.Strings;

[Collection(TablesCollection.Name)]
public sealed class StringTableTests
{
    [Fact]
    public void WordsByKindAndIdFirstWins()
    {
        using var f = new TableFixture();
        // Kind 6 has a non-numeric id, so its word is lost, yet the kind's group was already made
        // and stays, empty, between 5 and 2.
        f.Table("StringData", Row(5, 1, "開始<br>遊戲"), Row(5, 1, "重複"), Row(6, "x", "壞"), Row(2, 3, "勇"));

        Assert.Equal("開始\n遊戲", G.StringData.GetWord(5, 1));
        Assert.Equal(("", ""), (G.StringData.GetWord(5, 2), G.StringData.GetWord(9, 1)));
        Assert.Equal([5, 6, 2], G.StringData.m_StringKindList.Select(k => k.m_iKind));
        Assert.Empty(G.StringData.m_StringKindList[1].m_StringDataList);
    }

    [Fact]
    public void StartUpStringsFollowTheLanguageAndKeepBreaksLiteral()
    {
        using var f = new TableFixture();
        f.Builtin("Config/PreStringDataTW", Row(1, "開始<br>"), Row("x", "壞"));
        f.Builtin("Config/PreStringDataCN", Row(1, "开始"));

        G.StringData.LoadPreString();
        Assert.Equal("開始<br>", G.StringData.GetPreString(1));
        Assert.Equal(("Config/PreStringData", 2), (f.Faults[^1].Table, f.Faults[^1].Line));

        SetLanguage(GameSetting.Simplified);
        // The switch alone doesn't replace loaded strings; the reload picks the CN file, which has
        // no string 2.
        G.StringData.ReLoadData();
        Assert.Equal(("开始", ""), (G.StringData.GetPreString(1), G.StringData.GetPreString(2)));
    }

    /// <summary>
    /// A valid stored word beats the system; an unknown or empty one is ignored, so "en" with zh-CN
    /// gives zh-cn. Systems that aren't Simplified, even en-US, end at zh-tw.
    /// </summary>
    [Theory]
    [InlineData(null, "zh-CN", "zh-cn")]
    [InlineData(null, "zh-Hans-SG", "zh-cn")]
    [InlineData(null, "zh_CN.UTF-8", "zh-cn")]
    [InlineData(null, "zh-Hant-TW", "zh-tw")]
    [InlineData(null, "en-US", "zh-tw")]
    [InlineData("zh-tw", "zh-CN", "zh-tw")]
    [InlineData("zh-cn", "en-US", "zh-cn")]
    [InlineData("en", "zh-CN", "zh-cn")]
    [InlineData("zh-TW", "en-US", "zh-tw")]
    [InlineData("", "zh-CN", "zh-cn")]
    public void LanguageWordComesFromStoreOrSystemAndOnlyValidWordsCount(
        string? stored, string system, string expected)
    {
        using var f = new TableFixture();
        // The fixture has already set a language, which must go before the choice can be tested.
        GameSetting.Reset();
        if (stored != null)
        {
            Preferences.SetString(GameSetting.PreferenceKey, stored);
        }
        var system0 = GameSetting.SystemLanguage;
        GameSetting.SystemLanguage = () => system;
        var fontChanges = 0;
        void OnFont() => fontChanges++;
        Fonts.Changed += OnFont;
        var setting = new GameSetting();
        try
        {
            setting.SetGameSetting();
        }
        finally
        {
            // Unhooked before the last SetWordStyle, so only changes made by SetGameSetting are
            // counted.
            Fonts.Changed -= OnFont;
            GameSetting.SystemLanguage = system0;
            new GameSetting().SetWordStyle();
        }

        Assert.Same(setting, GameSetting.m_Instance);
        Assert.Equal(expected, setting.m_strWordStyle);
        Assert.Equal(expected, Preferences.GetString(GameSetting.PreferenceKey));
        Assert.True(fontChanges > 0);
    }
}
