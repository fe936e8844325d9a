using Inkblade.Engine.Hosting;
using Inkblade.Engine.Input;
using Inkblade.Engine.Scene;
using VYK;
using VYK.QX;
using VYK.QX.UI;

namespace Inkblade.Game.Tests.Account;

/// <summary>The profile dialog as the provider stand-ins use it, driven by clicks and keys.</summary>
public sealed class LocalProfileDialogTests : IDisposable
{
    private const string SceneName = "LocalProfileDialogTest";
    private readonly HeadlessHost _host = new(failOnError: false);
    private readonly LocalProfileDialog _dialog;

    public LocalProfileDialogTests()
    {
        ProviderStandIns.Reset();
        VYK.QX.Game.m_bCantClose = false;
        World.RegisterScene(SceneName, LocalProfileDialogScene.Build);
        World.LoadSceneNow(SceneName);
        _host.Step();
        _dialog = World.Find("LocalProfileDialog")!.GetComponent<LocalProfileDialog>()!;
    }

    public void Dispose()
    {
        _host.Dispose();
        ProviderStandIns.Reset();
        TableFixtureLanguage(GameSetting.Traditional);
    }

    [Theory]
    [InlineData(GameSetting.Traditional, "本機", "不會連線到Google", "Google")]
    [InlineData(GameSetting.Simplified, "本机", "不会连接到微信", "WeChat")]
    public void It_says_the_profile_is_local_in_either_script_and_asks_no_password(
        string language, string local, string unreached, string provider)
    {
        TableFixtureLanguage(language);
        // The answer is ignored, as only the wording and the fields matter here.
        ProviderStandIns.Prompt!.AskProfileName(provider, _ => { });
        _host.Step();

        Assert.True(_dialog.m_Panel.ActiveInHierarchy);
        Assert.Contains(local, _dialog.m_LabelNotice.Text);
        Assert.Contains(unreached, _dialog.m_LabelNotice.Text);
        // One field only: the name. There is no password to type.
        var fields = new List<Inkblade.Engine.Widgets.InputField>();
        // Inactive children are included, so a hidden second field would fail the test too.
        _dialog.m_Panel.GetComponentsInChildren(fields, includeInactive: true);
        Assert.Equal([_dialog.m_Field], fields);
        _host.SavePicture(Path.Combine(Path.GetTempPath(), $"inkblade-profile-{language}.png"));
    }

    [Fact]
    public async Task Google_sign_in_gets_the_typed_name_once_and_the_back_key_is_held_meanwhile()
    {
        var signIn = ProviderStandIns.Google.SignIn(new GoogleSignInConfiguration());
        _host.Step();
        Assert.True(VYK.QX.Game.m_bCantClose);

        // OK with nothing typed neither answers nor closes: the task stays pending and the panel
        // stays open.
        _host.Click(_dialog.m_BtnOK);
        _host.Step();
        Assert.False(signIn.IsCompleted);
        Assert.True(_dialog.m_Panel.ActiveInHierarchy);

        _host.Click(_dialog.m_Field.Node);
        // The spaces around the name are trimmed, and the token is built from the trimmed name.
        _host.Type("  墨客  ");
        _host.Click(_dialog.m_BtnOK);
        // This Cancel follows the accepted OK before any step has run. It must not turn the answer
        // into a cancel or answer a second time.
        _host.Click(_dialog.m_BtnCancel);
        _host.Step(2);

        Assert.True(signIn.IsCompletedSuccessfully);
        var user = await signIn;
        Assert.Equal("墨客", user.DisplayName);
        Assert.Equal(ProviderStandIns.ProfileToken("google", "墨客"), user.IdToken);
        Assert.False(_dialog.m_Panel.ActiveInHierarchy);
        Assert.False(VYK.QX.Game.m_bCantClose);
    }

    [Fact]
    public void Cancel_and_escape_answer_null_and_queued_requests_follow_one_at_a_time()
    {
        var answers = new List<string?>();
        var weChat = new List<(int Result, string Code)>();
        // WeChat asks first and is shown first; the Facebook request waits behind it.
        ProviderStandIns.WeChat!.login(new WeChatAnswer(weChat));
        ProviderStandIns.Prompt!.AskProfileName("Facebook", answers.Add);
        _host.Step();
        Assert.Equal("WeChat", _dialog.ShownProvider);

        _host.Click(_dialog.m_BtnCancel);
        _host.Step();
        // Cancelling reaches a WeChat caller as result 3 with an empty code, while a direct prompt
        // caller gets null. The next request appears within the same step.
        Assert.Equal([(3, "")], weChat);
        Assert.Equal("Facebook", _dialog.ShownProvider);

        _host.Key(Key.Escape);
        _host.Step(2);
        Assert.Equal([null], answers);
        Assert.Null(_dialog.ShownProvider);
        Assert.False(VYK.QX.Game.m_bCantClose);
    }

    [Fact]
    public void Leaving_the_scene_cancels_what_is_still_asked()
    {
        var answers = new List<string?>();
        ProviderStandIns.Prompt!.AskProfileName("Google", answers.Add);
        ProviderStandIns.Prompt!.AskProfileName("Facebook", answers.Add);
        _host.Step();

        World.RegisterScene("Empty", () => new Node("Empty"));
        World.LoadSceneNow("Empty");
        _host.Step();

        // Both the shown request and the queued one are answered with null, so no caller is left
        // waiting when the scene goes. The prompt is cleared as well.
        Assert.Equal([null, null], answers);
        Assert.Null(ProviderStandIns.Prompt);
    }

    [Fact]
    public void The_game_scene_sets_the_prompt_so_the_titles_provider_buttons_reach_the_dialog()
    {
        ProviderStandIns.Reset();
        MapScene.Register();
        World.LoadSceneNow(MapScene.Name);
        _host.Step();

        Assert.IsType<LocalProfileDialog>(ProviderStandIns.Prompt);
        // The type check alone could be met by the dialog the constructor made; this shows that
        // the game scene brought its own.
        Assert.NotSame(_dialog, ProviderStandIns.Prompt);
    }

    private static void TableFixtureLanguage(string word) => Tables.TableFixture.SetLanguage(word);

    /// <summary>
    /// Records each callback, so a second answer would show up as an extra entry.
    /// </summary>
    private sealed class WeChatAnswer(List<(int, string)> into) : IWeChatLoginCallback
    {
        public void onLoginResult(int iResult, string szCode) => into.Add((iResult, szCode));
    }
}
