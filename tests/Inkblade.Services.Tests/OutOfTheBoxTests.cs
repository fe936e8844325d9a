using Inkblade.Tests.Net;
using VYK;

namespace Inkblade.Tests.Services;

/// <summary>The whole road with no settings and no network: guest, next start, bind, upload, download.</summary>
public class OutOfTheBoxTests
{
    /// <summary>
    /// Answers within the call itself, so no dialog has to be shown or clicked.
    /// </summary>
    private sealed class NamedProfile(string? name) : ILocalProfilePrompt
    {
        public void AskProfileName(string provider, Action<string?> done) => done(name);
    }

    /// <summary>
    /// The callback may fire during start or in a later frame; the list catches both. Single also
    /// fails the test if it has fired twice by then.
    /// </summary>
    private static T Await<T>(Action<Action<T>> start)
    {
        var results = new List<T>();
        start(results.Add);
        Assert.True(NetHarness.PumpUntil(() => results.Count > 0), "no callback");
        return results.Single();
    }

    /// <summary>
    /// Activation has to succeed before any sign-in, and a new controller needs it again, as after
    /// a restart.
    /// </summary>
    private static LoginController Activated(IClientSocketManager sockets)
    {
        var login = new LoginController(sockets);
        Assert.True(Await<bool>(done => login.activate(ok => done(ok))));
        return login;
    }

    [Fact]
    public void A_guest_plays_is_remembered_binds_uploads_and_gets_all_four_slots_back() =>
        GuestRoad(new ServerHarness());

    /// <summary>
    /// Only the authentication endpoint differs; accounts and saves still go through the local
    /// harness.
    /// </summary>
    [EmulatorFact]
    public void The_same_road_runs_with_the_hosted_services_REST_form() =>
        GuestRoad(new ServerHarness(authEndpoint: "http://" + Emulator.Host));

    private static void GuestRoad(ServerHarness started)
    {
        // Takes over the harness from the caller and disposes it at the end, also when an
        // assertion fails.
        using var harness = started;
        var login = Activated(harness.sockets);
        // Nothing has been remembered yet, so the automatic sign-in must fail on the first start.
        Assert.False(Await<bool>(done => login.autoLogin((ok, _) => done(ok))));
        var (guestOk, guest) = Await<(bool, Account.AccountInfo?)>(done =>
            login.loginAnonymous((ok, info) => done((ok, info))));
        Assert.True(guestOk);
        Assert.True(guest!.isAnonymous);
        Assert.NotEqual(0UL, guest.id);
        Assert.NotEmpty(guest.usercode);

        // Stands for the next start of the game. The controller is built anew on the harness's
        // current sockets, and the remembered guest must come back with the same id.
        harness.Restart();
        login = Activated(harness.sockets);
        var (autoOk, again) = Await<(bool, Account.AccountInfo?)>(done =>
            login.autoLogin((ok, info) => done((ok, info))));
        Assert.True(autoOk);
        Assert.Equal(guest.id, again!.id);

        // Unique, since an emulator keeps its users from earlier runs.
        ProviderStandIns.Prompt = new NamedProfile("林小俠" + Guid.NewGuid().ToString("N")[..6]);
        var bind = new BindController(harness.sockets);
        var (bound, boundInfo) = Await<(BindController.EBindResult, Account.AccountInfo?)>(done =>
            bind.bindGoogle((r, info) => done((r, info))));
        Assert.Equal(BindController.EBindResult.Succeed, bound);
        Assert.False(boundInfo!.isAnonymous);
        Assert.Equal(guest.id, boundInfo.id);
        Assert.Contains(Account.EBindType.Google, boundInfo.AllBindType);

        var saves = harness.folder;
        for (var i = 0; i < 4; i++)
        {
            Directory.CreateDirectory(Path.GetDirectoryName(CloudSaveText.TitlePath(saves, i))!);
            // The '*' in the name is also the mark that separates title from player in a cloud
            // text, so this shows that a name containing it is not cut in two.
            File.WriteAllText(CloudSaveText.TitlePath(saves, i),
                SaveJson.Serialize(new SaveDataTitleNode { m_strPlayerName = "俠@" + i + "*" }));
            // Each slot gets its own round, 1 for slot 0 up to 4 for slot 3, so slots that were
            // swapped on the way would be noticed.
            File.WriteAllText(CloudSaveText.PlayerPath(saves, i),
                SaveJson.Serialize(new PlayerStatus { m_iNowRound = i + 1 }.ToSaveNode(0)));
        }
        var text = CloudSaveText.Compose(saves)!;
        var (uploaded, _) = Await<(bool, long)>(done =>
            new GameDataUploader(harness.sockets, FirebaseConfig.GameDataHost, FirebaseConfig.ServerPort)
                .uploadData(boundInfo, text, (ok, ver) => done((ok, ver))));
        Assert.True(uploaded);

        // Clears the local saves, so what is read back below can only have come from the download.
        Directory.Delete(Path.Combine(saves, "Config"), recursive: true);
        var (downloaded, _, cloud) = Await<(bool, long, string)>(done =>
            new GameDataDownloader(harness.sockets, FirebaseConfig.GameDataHost, FirebaseConfig.ServerPort)
                .downloadData(boundInfo, -1, (ok, ver, data) => done((ok, ver, data))));
        Assert.True(downloaded);
        // Restore writes the slot files from the text, and the loop then reads them through the
        // game's own SaveFiles.
        Assert.True(CloudSaveText.Restore(cloud));
        for (var i = 0; i < 4; i++)
        {
            Assert.Equal("俠@" + i + "*", SaveFiles.ReadTitle(i)!.m_strPlayerName);
            Assert.Equal(i + 1, SaveFiles.ReadPlayer(i)!.m_iNowRound);
        }
    }

    [Fact]
    public void WeChat_signs_in_binds_and_reports_a_missing_bridge_or_a_cancel()
    {
        using var harness = new ServerHarness();
        var login = Activated(harness.sockets);
        LoginController.EAuthResult WeChat()
        {
            return Await<LoginController.EAuthResult>(done => login.loginWeChat((r, _) => done(r)));
        }

        // No profile name has been supplied at this point, so the first try ends as cancelled.
        Assert.Equal(LoginController.EAuthResult.Cancelled, WeChat());
        // A missing bridge stands for a device without the app, which is reported differently from
        // a cancelled sign-in.
        ProviderStandIns.WeChat = null;
        Assert.Equal(LoginController.EAuthResult.AppNotInstalled, WeChat());
        ProviderStandIns.WeChat = new LocalWeChatBridge();
        ProviderStandIns.Prompt = new NamedProfile("阿青");
        Assert.Equal(LoginController.EAuthResult.Succeed, WeChat());
        var first = Account.getInfo()!;
        Assert.False(first.isAnonymous);
        Assert.NotEqual(0UL, first.id);

        harness.Restart();
        login = Activated(harness.sockets);
        // The same profile name stands for the same person, so after the restart it must lead to
        // the same account id and not to a new one.
        ProviderStandIns.Prompt = new NamedProfile("阿青");
        Assert.Equal(LoginController.EAuthResult.Succeed, WeChat());
        Assert.Equal(first.id, Account.getInfo()!.id);
    }

    [Fact]
    public void A_guest_binds_WeChat_and_a_sign_out_forgets_the_account()
    {
        using var harness = new ServerHarness();
        var login = Activated(harness.sockets);
        var guest = Await<Account.AccountInfo?>(done => login.loginAnonymous((_, info) => done(info)))!;
        ProviderStandIns.Prompt = new NamedProfile("wc");
        var bind = new BindController(harness.sockets);
        var (result, info) = Await<(BindController.EBindResult, Account.AccountInfo?)>(done =>
            bind.bindWeChat((r, i) => done((r, i))));
        Assert.Equal(BindController.EBindResult.Succeed, result);
        Assert.Equal(guest.id, info!.id);
        Assert.False(info.isAnonymous);

        // The sign-out reports when it is done. Only then are the account info and the stored id,
        // token and user code checked, as all of them have to be cleared.
        var signedOut = false;
        bind.logout(() => signedOut = true);
        Assert.True(NetHarness.PumpUntil(() => signedOut));
        Assert.Null(Account.getInfo());
        Assert.Equal((0UL, "", ""), (Account.g_VYKAccount.m_ulAccountID, Account.g_VYKAccount.m_szToken,
            Account.g_VYKAccount.m_szUserCode));
    }

    /// <summary>
    /// Writes each callback down as text in the order of arrival, so a test can check the order as
    /// well as the content.
    /// </summary>
    private sealed class UnbindScreen : UnbindController.IUnbindCallback
    {
        public readonly List<string> Reports = [];

        public void displayUserID(string szUserID) => Reports.Add("id " + szUserID);

        public void onUnbindSucceed(string szUserId) => Reports.Add("unbound");

        public void onUnbindFailed(TaskParameter.EResult eReason) => Reports.Add("failed " + eReason);

        public void onUpdateButtonState(List<Account.EBindType> listBindType) =>
            Reports.Add("buttons " + string.Join(",", listBindType));
    }

    [Fact]
    public void An_email_bind_then_an_unbind_update_the_account_and_its_buttons()
    {
        using var harness = new ServerHarness();
        var login = Activated(harness.sockets);
        var guest = Await<Account.AccountInfo?>(done => login.loginAnonymous((_, info) => done(info)))!;

        var emailScreen = new List<string>();
        var email = new EmailSignUpController(new EmailReports(emailScreen), harness.sockets);
        email.sendEmailVerifyCode("bound@example.com");
        Assert.True(NetHarness.PumpUntil(() => emailScreen.Count == 1));
        var code = System.Text.RegularExpressions.Regex.Match(harness.LatestMail(), "code: ([0-9]{6})").Groups[1].Value;
        // Adds one and wraps within six digits, so the result differs from the real code but keeps
        // its form: 000041 becomes 000042, and 999999 becomes 000000.
        var wrong = ((int.Parse(code, System.Globalization.CultureInfo.InvariantCulture) + 1) % 1_000_000)
            .ToString("D6", System.Globalization.CultureInfo.InvariantCulture);
        email.bindEmail("bound@example.com", "secret123", wrong);
        Assert.True(NetHarness.PumpUntil(() => emailScreen.Count == 2));
        email.bindEmail("bound@example.com", "secret123", code);
        Assert.True(NetHarness.PumpUntil(() => emailScreen.Count == 3));
        // A wrong code ends in one failure without using up the mailed code, which still works on
        // the next try.
        Assert.Equal(["code True", "failed", "succeed"], emailScreen);
        var bound = Account.getInfo()!;
        Assert.Equal((guest.id, "bound@example.com", false), (bound.id, bound.email, bound.isAnonymous));

        var screen = new UnbindScreen();
        var unbind = new UnbindController(screen, harness.sockets);
        unbind.activate();
        // Both lines are there without a wait, so activate itself reports the id and then the
        // bound types.
        Assert.Equal(["id " + guest.id, "buttons Email"], screen.Reports);
        unbind.unbindEmail();
        // Two lines came from activate and two more from the unbinding. The list of buttons is
        // empty now, so its line ends after the blank, and it comes before the success.
        Assert.True(NetHarness.PumpUntil(() => screen.Reports.Count == 4));
        Assert.Equal(["buttons ", "unbound"], screen.Reports[2..]);
    }

    private sealed class EmailReports(List<string> reports) : EmailSignUpController.ISignUpCallback
    {
        public void onEmailVerifyCodeSend(bool bSucceed, string szErrorReason) => reports.Add("code " + bSucceed);

        public void onAuthSucceed(string szUserID) => reports.Add("succeed");

        public void onAuthFailed() => reports.Add("failed");
    }

    [Fact]
    public void A_second_press_during_a_sign_in_starts_nothing_and_the_newest_callback_hears_the_end()
    {
        using var harness = new ServerHarness();
        var login = Activated(harness.sockets);
        var first = new List<bool>();
        var second = new List<bool>();
        login.loginAnonymous((ok, _) => first.Add(ok));
        // Pressed while the first sign-in is still under way. It takes over the callback, so the
        // single result goes to the second list.
        login.loginAnonymous((ok, _) => second.Add(ok));
        Assert.True(NetHarness.PumpUntil(() => second.Count > 0));
        // Further frames give a late call to the first callback, or a repeated one to the second,
        // the chance to appear.
        for (var i = 0; i < 30; i++)
        {
            FrameSteps.RunFrame();
        }
        Assert.Empty(first);
        Assert.Equal([true], second);
    }

    [Fact]
    public void A_cancelled_bind_reports_cancelled_and_keeps_the_guest()
    {
        using var harness = new ServerHarness();
        var login = Activated(harness.sockets);
        var guest = Await<Account.AccountInfo?>(done => login.loginAnonymous((_, info) => done(info)))!;
        var bind = new BindController(harness.sockets);
        // No profile name is supplied here, so the bind ends as cancelled, and the guest must stay
        // signed in with the same id.
        Assert.Equal(BindController.EBindResult.Cancelled, Await<BindController.EBindResult>(done =>
            bind.bindFacebook((r, _) => done(r))));
        Assert.True(Account.getInfo()!.isAnonymous);
        Assert.Equal(guest.id, Account.getInfo()!.id);
    }
}
