/*
 * Opens a confirm dialog and a yes/no dialog in a scene built for the test, clicks their buttons
 * and checks captions, callbacks and hiding. xUnit creates a new instance for each case, so each
 * starts with its own host and freshly loaded scene, and disposes of it afterwards.
 */
using Inkblade.Engine.Hosting;
using Inkblade.Engine.Scene;
using VYK;

namespace Inkblade.Game.Tests.Account;

/// <summary>The account screens' two dialogs, clicked as a player would.</summary>
public sealed class AccountDialogTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so the host exists when the scene is
    /// loaded.
    /// </summary>
    private readonly HeadlessHost _host = new(failOnError: false);
    private readonly Node _root;

    public AccountDialogTests()
    {
        World.RegisterScene("AccountDialogTest", () => new Node("AccountDialogTest").With(
            AccountWidgets.DialogRoot("Confirm"), AccountWidgets.DialogRoot("YesNo", yesNo: true)));
        World.LoadSceneNow("AccountDialogTest");
        _host.Step();
        _root = World.FindRoot("AccountDialogTest")!;
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Confirm_hides_before_its_action_runs_once()
    {
        var root = _root.FindChild("Confirm")!;
        var dialog = new DialogConfirm(root);
        var seen = new List<bool>();
        // Records whether the dialog is still active when the action runs; false means that it was
        // hidden first.
        dialog.display("Info", "Bind Succeed", () => seen.Add(root.ActiveSelf));
        _host.Step();
        Assert.Equal(("Info", "Bind Succeed"), (dialog.title, dialog.message));

        _host.Click(root.Find("Popup/BtnOK")!);
        // The second click meets a hidden dialog and must not run the action again, so the list
        // keeps one entry.
        _host.Click(root.Find("Popup/BtnOK")!);
        Assert.Equal([false], seen);
    }

    [Theory]
    [InlineData(null, "OK", true)]
    [InlineData("好", "好", false)]
    public void Yes_no_takes_its_caption_or_the_default_and_runs_the_chosen_action(
        string? caption, string shown, bool pressYes)
    {
        var root = _root.FindChild("YesNo")!;
        var dialog = new DialogYesNo(root);
        var ran = new List<string>();
        dialog.display("Q", "?", () => ran.Add("yes"), () => ran.Add("no"), caption);
        _host.Step();
        Assert.Equal(shown, root.Find("Popup/BtnOK/Text")!.GetComponent<Inkblade.Engine.Widgets.Label>()!.Text);

        _host.Click(root.Find(pressYes ? "Popup/BtnOK" : "Popup/BtnCancel")!);
        Assert.Equal([pressYes ? "yes" : "no"], ran);
        Assert.False(root.ActiveSelf);
    }
}
