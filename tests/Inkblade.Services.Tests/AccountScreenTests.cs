/*
 * Plays the sign-in, sign-up, binding and unbinding screens against a server on this machine.
 * Clicks and typed text go in through the headless host, while the network pump, added to the
 * frame loop, brings the replies back to the screens. OpenLogin gives most tests their starting
 * point, and Until waits wherever a reply is needed. Where a test asserts directly after a click,
 * it shows that the screen answered without waiting for the server.
 */
using Inkblade.Engine.Hosting;
using Inkblade.Engine.Scene;
using Inkblade.Engine.Widgets;
using Inkblade.Tests.Net;
using VYK;
using VYK.QX.UI;
using Frame = Inkblade.Engine.Hosting.Frame;

namespace Inkblade.Tests.Services;

/// <summary>The account scenes against the local server, driven by clicks and typing as a player would.</summary>
public sealed class AccountScreenTests : IDisposable
{
    private readonly HeadlessHost _host = new(failOnError: false);
    private readonly ServerHarness _harness = new();
    /// <summary>
    /// Held in a field so that Dispose removes the same delegate that the constructor added.
    /// </summary>
    private readonly Action _pump = FrameSteps.RunFrame;

    public AccountScreenTests()
    {
        Frame.AddPump(_pump);
        ProviderStandIns.Reset();
        AccountScenes.Register();
    }

    public void Dispose()
    {
        // The pump goes first, so no later frame can run network steps against a harness that is
        // already disposed.
        Frame.RemovePump(_pump);
        _harness.Dispose();
        _host.Dispose();
        ProviderStandIns.Reset();
    }

    /// <summary>Frames until the condition holds, the network's threads given time between them.</summary>
    private bool Until(Func<bool> condition)
    {
        // The limit is wall-clock time and not a number of frames, because replies come from other
        // threads at their own pace.
        var deadline = DateTime.UtcNow.AddSeconds(20);
        while (!condition() && DateTime.UtcNow < deadline)
        {
            _host.Step();
            Thread.Sleep(1);
        }
        // Asked once more after the loop, so a condition that came true on the last frame still
        // counts. It may therefore run many times and should change nothing.
        return condition();
    }

    /// <summary>
    /// Throws with the node's name, so a missing node is reported as such and not as a null
    /// reference further on.
    /// </summary>
    private Node Deep(string name) => World.Find(name) ?? throw new Xunit.Sdk.XunitException("no " + name);

    /// <summary>
    /// The click gives the field the focus, without which the typed text would not reach it. Text
    /// is added to what the field already holds.
    /// </summary>
    private void Type(string field, string text)
    {
        _host.Click(Deep(field));
        _host.Type(text);
    }

    /// <summary>
    /// Leaves the login scene with its main page free: the failed automatic sign-in opens a dialog,
    /// which has to be closed before other buttons are pressed.
    /// </summary>
    private LoginUI OpenLogin()
    {
        World.LoadSceneNow(AccountScenes.LoginSceneName);
        _host.Step();
        var login = Deep("SignIn").GetComponent<LoginUI>()!;
        // No one signed in yet: the automatic sign-in fails and the main page is offered.
        Assert.True(Until(() => login.dialog.isShown));
        Assert.Equal("自動登入失敗:", login.dialog.message);
        _host.Click(login.dialog.btnOK!);
        _host.SavePicture(Path.Combine(Path.GetTempPath(), "inkblade-vyklogin.png"));
        return login;
    }

    [Fact]
    public void A_guest_signs_in_binds_Google_through_the_profile_dialog_and_can_unbind_exactly_that()
    {
        OpenLogin();
        _host.Click(Deep("BtnInstantPlay"));
        Assert.True(Until(() => World.CurrentScene == LoginUI.BindSceneName));
        _host.Step(2);
        // Kept from before the binding, so that the id can be compared afterwards: binding must
        // upgrade this account and not create another.
        var guest = Account.getInfo()!;
        Assert.True(guest.isAnonymous);

        var bind = Deep("BindScreen").GetComponent<BindUI>()!;
        var unbind = Deep("UnbindScreen").GetComponent<UnbindUI>()!;
        Assert.Equal(guest.id.ToString(System.Globalization.CultureInfo.InvariantCulture),
            Deep("UnbindScreen").Find("PanelMain/ButtonGroup/TxtUserID")!.GetComponent<Label>()!.Text);
        _host.Click(Deep("BtnGoogleSignIn"));
        var dialog = Deep("LocalProfileDialog").GetComponent<LocalProfileDialog>()!;
        _host.SavePicture(Path.Combine(Path.GetTempPath(), "inkblade-vykbind.png"));
        Assert.True(Until(() => dialog.ShownProvider == "Google"));
        Type("NameField", "林小俠");
        // Looked up below the dialog's own node, so a button of the same name elsewhere cannot be
        // pressed by mistake.
        _host.Click(dialog.Node.FindDeep("BtnOK")!);
        Assert.True(Until(() => bind.dialog.isShown));
        Assert.Equal("Bind Succeed", bind.dialog.message);
        Assert.Contains(Account.EBindType.Google, Account.getInfo()!.AllBindType);
        Assert.Equal(guest.id, Account.getInfo()!.id);

        // Activated only after the binding, so the buttons reflect the new state: Google is
        // offered, while e-mail and Facebook stay hidden.
        unbind.activate();
        var google = Deep("BtnGoogleUnbind");
        Assert.True(google.ActiveSelf);
        Assert.False(Deep("BtnEmailUnbind").ActiveSelf);
        Assert.False(Deep("BtnFacebookUnbind").ActiveSelf);
        _host.Click(google);
        Assert.True(Until(() => unbind.dialog.isShown));
        Assert.Equal("Unbind Succeed", unbind.dialog.message);
        Assert.False(google.ActiveSelf);
    }

    [Fact]
    public void The_email_page_refuses_bad_input_before_any_request_and_a_cancelled_WeChat_says_so()
    {
        var login = OpenLogin();
        _host.Click(Deep("BtnWeChatSignIn"));
        var dialog = Deep("LocalProfileDialog").GetComponent<LocalProfileDialog>()!;
        Assert.True(Until(() => dialog.ShownProvider == "WeChat"));
        _host.Click(dialog.Node.FindDeep("BtnCancel")!);
        Assert.True(Until(() => login.dialog.isShown));
        Assert.Equal("Auth Failed:Cancelled", login.dialog.message);
        _host.Click(login.dialog.btnOK!);

        _host.Click(Deep("BtnEmailSignIn"));
        Type("InputFieldEmail", "  hero@example.com ");
        // Eleven letters satisfy the length but not the demand for a digit, so this password alone
        // is enough for the refusal. The mask checked below has one dot for each of the eleven.
        Type("InputFieldPassword", "onlyletters");
        _host.Click(Deep("BtnSignIn"));
        // Asserted with no frame in between: the refusal comes within the click itself, and
        // isLoading shows that no request was begun.
        Assert.True(login.dialog.isShown);
        Assert.Equal("Email或密碼格式錯誤, 密碼需含英數至少8字元", login.dialog.message);
        Assert.False(login.isLoading);
        Assert.Equal("•••••••••••", Deep("InputFieldPassword").FindChild("Mask")!.GetComponent<Label>()!.Text);
        _host.Click(login.dialog.btnOK!);

        _host.Click(Deep("BtnSignUp"));
        var panel = login.m_goEmailSignUpUI!;
        _host.Click(panel.FindDeep("BtnBack")!);
        _host.Click(Deep("BtnSignUp"));
        // Going back and pressing sign-up again must show the panel that was built the first time,
        // not a second copy.
        Assert.Same(panel, login.m_goEmailSignUpUI);
        Assert.True(panel.ActiveSelf);
    }

    [Fact]
    public void Signing_up_first_signs_in_and_leads_to_the_bind_scene()
    {
        var login = OpenLogin();
        _host.Click(Deep("BtnEmailSignIn"));
        _host.Click(Deep("BtnSignUp"));
        var panel = login.m_goEmailSignUpUI!;
        Type("txtSignUpEmail", "first@example.com");
        _host.Click(panel.FindDeep("btnVerifyEmail")!);
        var main = panel.FindDeep("panelMain")!;
        // The main panel appears only once the server has accepted the address and sent the code,
        // hence the wait.
        Assert.True(Until(() => main.ActiveSelf));
        _host.SavePicture(Path.Combine(Path.GetTempPath(), "inkblade-vyksignup.png"));
        // The same panel serves sign-up and binding; opened from the login page it must not offer
        // the binding button.
        Assert.False(panel.FindDeep("btnBinding")!.ActiveSelf);
        var mail = _harness.LatestMail();
        var code = System.Text.RegularExpressions.Regex.Match(mail, "code: ([0-9]{6})").Groups[1].Value;
        Type("txtSignUpVerifyCode", code);
        // Eight letters without a digit break the password rule. Once the popup is closed, the "1"
        // typed below is added to them, and "abcdefgh1" passes.
        Type("txtSignUpPassword", "abcdefgh");
        _host.Click(panel.FindDeep("btnSignUp")!);
        Assert.Equal(EmailSignUpUI.PasswordRule, panel.FindDeep("txtPopupMessage")!.GetComponent<Label>()!.Text);
        _host.Click(panel.FindDeep("BtnPopupOK")!);
        Type("txtSignUpPassword", "1");
        _host.Click(panel.FindDeep("btnSignUp")!);

        Assert.True(Until(() => World.CurrentScene == LoginUI.BindSceneName));
        Assert.Equal("first@example.com", Account.getInfo()!.email);
    }

    [Fact]
    public void The_titles_Google_button_asks_the_profile_dialog_and_opens_the_menu()
    {
        VYK.QX.MapScene.Register();
        World.LoadSceneNow(VYK.QX.MapScene.Name);
        _host.Step();
        var title = VYK.QX.Game.UI.Get<UIStart>()!;
        // Waits for the login group and for the end of the data check, since a press before then
        // could be ignored.
        Assert.True(Until(() => title.m_BtnLoginGroup.gameObject.ActiveInHierarchy && !title.m_bDataCheck));

        _host.Click(title.m_BtnGP.gameObject);
        var dialog = Deep("LocalProfileDialog").GetComponent<LocalProfileDialog>()!;
        Assert.True(Until(() => dialog.ShownProvider == "Google"));
        Type("NameField", "阿墨");
        _host.Click(dialog.Node.FindDeep("BtnOK")!);

        Assert.True(Until(() => title.m_BtnGroup.gameObject.ActiveInHierarchy));
        Assert.False(Account.getInfo()!.isAnonymous);
    }
}
