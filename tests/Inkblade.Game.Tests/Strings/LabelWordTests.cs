/*
 * Checks how SetLabelWord and SetPreLabelWord fill labels from the string tables at start, and
 * what a language switch then changes.
 */
using Inkblade.Engine.Hosting;
using Inkblade.Engine.Scene;
using Inkblade.Engine.Widgets;
using Inkblade.Game.Tests.Tables;
using VYK.QX;
using static Inkblade.Game.Tests.Tables.TableFixture;

namespace Inkblade.Game.Tests.Strings;

/// <summary>
/// Tests of one xUnit collection do not run in parallel, which matters because the tables are
/// static.
/// </summary>
[Collection(TablesCollection.Name)]
public sealed class LabelWordTests
{
    private static Node Screen(params Node[] widgets) =>
        World.AddRoot(new Node("UI Root").With(new Node("cFormStart").With(new Node("Panel").With(widgets))));

    [Fact]
    public void LabelsAreWordedAtStartAndAgainAfterASwitch()
    {
        using var host = new HeadlessHost(failOnError: false);
        using var f = new TableFixture();
        // A row starts with kind and word id. The caption sets no kind and gets the row of kind 5.
        f.Table("StringData", Row(5, 10, "開始"), Row(2, 3, "勇"));
        // Has no row for kind 2, id 3, so after the switch the status label keeps its old text and
        // an error is logged.
        f.Table("StringDataCN", Row(5, 10, "开始"));
        f.Builtin("Config/PreStringDataTW", Row(1, "讀取"));
        f.Builtin("Config/PreStringDataCN", Row(1, "读取"));
        VYK.QX.Game.StringData.LoadPreString();
        var caption = new Label { Text = "old" };
        var status = new Label { Text = "old" };
        var pre = new Label();
        Screen(
            new Node("Caption").With(caption).With(new SetLabelWord { m_iWordID = 10 }),
            new Node("Status").With(status).With(new SetLabelWord { m_iKind = 2, m_iWordID = 3 }),
            new Node("Pre").With(pre).With(new SetPreLabelWord { m_iWordID = 1 }),
            new Node("Bare").With(new SetLabelWord { m_iWordID = 10 }));
        host.Step();

        Assert.Equal(("開始", "勇", "讀取"), (caption.Text, status.Text, pre.Text));
        Assert.Equal(3, GameSetting.m_Instance!.m_SetLabelWordList.Count);
        // The Bare node has no Label to write to, and the error names its form and object.
        Assert.Contains("文字被加到不是Label的物件 介面:cFormStart 物件:Bare", host.Errors);

        GameSetting.SwitchLanguage(GameSetting.Simplified);

        // The pre label keeps its first wording, although GetPreString already returns the new
        // language.
        Assert.Equal(("开始", "勇", "讀取"), (caption.Text, status.Text, pre.Text));
        Assert.Contains("抓不到介面文字 編號: 3", host.Errors);
        Assert.Equal("读取", VYK.QX.Game.StringData.GetPreString(1));
        new GameSetting().SetWordStyle();
    }
}
