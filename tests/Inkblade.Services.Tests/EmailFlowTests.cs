/*
 * Takes the e-mail controller through verification, sign-up and a later sign-in, using the real
 * local server and the mails that it writes. Screen turns each callback into a line of text, and
 * Run starts one operation and returns the line that it produced. The steps build on one another:
 * a code has to be requested before it can be read from the mail, and the address counts as taken
 * only after the sign-up.
 */
using System.Text.RegularExpressions;
using Inkblade.Tests.Net;
using VYK;

namespace Inkblade.Tests.Services;

/// <summary>The e-mail screens' operations against the local server.</summary>
public partial class EmailFlowTests
{
    private sealed class Screen : EmailSignUpController.ISignUpCallback
    {
        public readonly List<string> Reports = [];

        public void onEmailVerifyCodeSend(bool bSucceed, string szErrorReason) =>
            Reports.Add(bSucceed ? "code sent" : "code failed: " + szErrorReason);

        public void onAuthSucceed(string szUserID) => Reports.Add("succeed");

        public void onAuthFailed() => Reports.Add("failed");
    }

    /// <summary>
    /// The count is taken before the start, because an operation may report at once, before any
    /// frame is pumped. The last report is returned.
    /// </summary>
    private static string Run(Screen screen, Action start)
    {
        var before = screen.Reports.Count;
        start();
        Assert.True(NetHarness.PumpUntil(() => screen.Reports.Count > before));
        return screen.Reports[^1];
    }

    [Fact]
    public void A_wrong_code_creates_nothing_and_the_right_one_signs_up_and_in()
    {
        using var harness = new ServerHarness();
        var login = new LoginController(harness.sockets);
        var activated = false;
        login.activate(_ => activated = true);
        Assert.True(NetHarness.PumpUntil(() => activated));
        var screen = new Screen();
        var email = new EmailSignUpController(screen, harness.sockets);

        Assert.Equal("code failed: Email格式錯誤", Run(screen, () => email.sendEmailVerifyCode("abc")));
        Assert.Equal("code sent", Run(screen, () => email.sendEmailVerifyCode("new@example.com")));
        var code = CodeIn().Match(harness.LatestMail()).Groups[1].Value;

        // Neither an empty code nor one of seven characters can equal the six digits that were
        // mailed, so both tries must fail and leave no account.
        Assert.Equal("failed", Run(screen, () => email.signUpEmail("new@example.com", "secret123", "")));
        Assert.Equal("failed", Run(screen, () => email.signUpEmail("new@example.com", "secret123", "000000x")));
        Assert.Null(Account.getInfo());
        // A fresh code is requested after the failed tries and read from the newest mail,
        // replacing the first one.
        Assert.Equal("code sent", Run(screen, () => email.sendEmailVerifyCode("new@example.com")));
        code = CodeIn().Match(harness.LatestMail()).Groups[1].Value;

        Assert.Equal("succeed", Run(screen, () => email.signUpEmail("new@example.com", "secret123", code)));
        var info = Account.getInfo()!;
        Assert.Equal("new@example.com", info.email);
        Assert.NotEqual(0UL, info.id);
        Assert.Equal("code failed: 此Email已被註冊",
            Run(screen, () => email.sendEmailVerifyCode("new@example.com")));

        var results = new List<bool>();
        login.loginEmail("new@example.com", "wrong123", (ok, _) => results.Add(ok));
        // Waiting for each result before the next sign-in keeps the two attempts apart and gives
        // the list its certain order.
        Assert.True(NetHarness.PumpUntil(() => results.Count == 1));
        login.loginEmail("new@example.com", "secret123", (ok, _) => results.Add(ok));
        Assert.True(NetHarness.PumpUntil(() => results.Count == 2));
        Assert.Equal([false, true], results);
    }

    /// <summary>
    /// Group 1 holds the six digits that follow "code: " in the mail.
    /// </summary>
    [GeneratedRegex("code: ([0-9]{6})")]
    private static partial Regex CodeIn();
}
