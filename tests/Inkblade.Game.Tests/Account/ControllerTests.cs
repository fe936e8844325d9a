/*
 * Checks that the login and bind controllers answer each request once, even when nothing behind
 * them works. One test makes the first service creation throw and shows that activation can be
 * tried again. The other points the settings at a closed port and starts every operation without
 * waiting in between. Both pump frames until the expected number of reports is in.
 */
using Inkblade.Tests.Net;
using VYK;

namespace Inkblade.Tests.Accounts;

/// <summary>Controllers whose service cannot start, or whose server is unreachable.</summary>
public class ControllerTests
{
    private sealed class Unavailable : Exception;

    [Fact]
    public void A_failed_activation_reports_false_and_a_later_activation_can_pass()
    {
        var sockets = NetHarness.Reset(NetHarness.TempFolder());
        var starts = 0;
        // Only the first call throws; later calls pass through to the real factory, so the second
        // activation can succeed.
        AuthServices.Factory = settings =>
        {
            if (starts++ == 0)
            {
                throw new Unavailable();
            }
            return AuthServices.Create(settings);
        };
        var login = new LoginController(sockets);
        var results = new List<bool>();
        login.activate(results.Add);
        Assert.True(NetHarness.PumpUntil(() => results.Count == 1));
        login.activate(results.Add);
        Assert.True(NetHarness.PumpUntil(() => results.Count == 2));
        Assert.Equal([false, true], results);
    }

    [Fact]
    public void Every_operation_reports_once_when_the_server_is_down()
    {
        var sockets = NetHarness.Reset(NetHarness.TempFolder());
        OnlineSettings.Current = OnlineSettings.Current.WithLocalServer(NetHarness.ClosedPort());
        var login = new LoginController(sockets);
        var reports = new List<string>();
        login.activate(ok => reports.Add("activate " + ok));
        Assert.True(NetHarness.PumpUntil(() => reports.Count == 1));
        login.autoLogin((ok, _) => reports.Add("auto " + ok));
        login.loginAnonymous((ok, _) => reports.Add("guest " + ok));
        login.loginWeChat((r, _) => reports.Add("wechat " + r));
        login.resetPassword("a@b.cd", (ok, _, reason) => reports.Add("reset " + ok + " " + reason));
        var bind = new BindController(sockets);
        bind.bindGoogle((r, _) => reports.Add("bind " + r));
        // One activation report plus five operations make six.
        Assert.True(NetHarness.PumpUntil(() => reports.Count == 6));
        // Thirty more frames give a duplicate report time to show up as a seventh entry.
        for (var i = 0; i < 30; i++)
        {
            FrameSteps.RunFrame();
        }
        string[] expected =
        [
            "activate True", "auto False", "guest False", "wechat Cancelled", "reset False 發送驗證信失敗",
            "bind Cancelled",
        ];
        // Both sides are sorted because the operations overlap and may finish in any order.
        Assert.Equal(expected.Order(StringComparer.Ordinal), reports.Order(StringComparer.Ordinal));
    }
}
