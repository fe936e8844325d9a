/*
 * Runs the title's buttons and its cloud-download handler over a scene that went through the real
 * start-up. Both tests begin with Ready, since the buttons answer only once the group is visible
 * and the data check is over. They then act through clicks and keys, or by calling the handler
 * directly, and read the outcome from the forms, the global flags and the save files.
 */
using Inkblade.Engine.Hosting;
using Inkblade.Engine.Input;
using Inkblade.Engine.Scene;
using VYK;
using VYK.QX;
using VYK.QX.UI;

namespace Inkblade.Game.Tests.Title;

/// <summary>The title over the real start-up: Start's wait and the cloud download's writing of the slots.</summary>
public sealed class TitleMenuTests
{
    private static UIStart Ready(HeadlessHost host)
    {
        MapScene.Register();
        World.LoadSceneNow(MapScene.Name);
        host.Step();
        var title = VYK.QX.Game.UI.Get<UIStart>()!;
        Assert.True(host.StepUntil(() => title.m_Group.gameObject.ActiveInHierarchy && !title.m_bDataCheck, 60 * 60));
        return title;
    }

    [Fact]
    public void During_start_s_wait_the_back_key_and_the_other_buttons_do_nothing()
    {
        using var host = new HeadlessHost(failOnError: false);
        var title = Ready(host);
        var create = VYK.QX.Game.UI.Get<UICreatePlayer>()!.Node.FindDeep("Group")!;
        var saves = VYK.QX.Game.UI.Get<UISaveLoad>()!;

        // Start opens its form only after a wait, so Escape and Load are pressed while that wait
        // is still running. One second later the create form alone must have come up.
        Assert.True(host.Click(title.m_BtnStart.gameObject));
        host.Key(Key.Escape);
        host.Step();
        Assert.True(host.Click(title.m_BtnLoad.gameObject));
        host.Seconds(1);

        Assert.True(create.ActiveInHierarchy);
        Assert.False(saves.m_Group.gameObject.ActiveInHierarchy);
        Assert.False(title.m_Group.activeSelf);
        Assert.Equal(UICreatePlayer.FormName, VYK.QX.Game.m_strOpenMainUIName);
        Assert.False(VYK.QX.Game.m_bCantClose);
    }

    [Fact]
    public void A_download_that_is_not_a_whole_save_is_refused_and_told_and_a_whole_one_is_listed_at_once()
    {
        using var host = new HeadlessHost(failOnError: false);
        var title = Ready(host);
        var title0 = SaveJson.Serialize(new SaveDataTitleNode { m_strPlayerName = "雲[-]中" });
        // The name holds brackets and Chinese characters, so it also shows that they survive the
        // trip through JSON, the slot file and the list.
        var player0 = SaveJson.Serialize(new PlayerStatus { m_strName = "雲[-]中" }.ToSaveNode(0));
        void Running()
        {
            // As the confirmed download leaves the title while it runs.
            VYK.QX.Game.m_bCantClose = true;
            title.SetPromptData(2);
            title.m_PromptGroup.SetActive(true);
        }

        Running();
        // The text is the title node, a '*' and the player node. An empty object in the second
        // place is refused, and slot 0 must not get even its title file.
        title.ReSetSaveData(title0 + "*{}");
        Assert.Equal(5, title.m_iPromptType);
        Assert.True(title.m_PromptGroup.activeSelf);
        Assert.False(VYK.QX.Game.m_bCantClose);
        Assert.False(File.Exists(SaveFiles.TitlePath(0)));

        Running();
        title.ReSetSaveData(title0 + "*" + player0);
        Assert.False(title.m_PromptGroup.activeSelf);
        Assert.False(VYK.QX.Game.m_bCantClose);
        // Read straight from the list in memory, with no reload between, which shows that the
        // handler refreshes it as well as writing the files.
        var listed = PlayerStatus.m_Instance!.m_SaveDataTitleList[0];
        Assert.True(listed.m_bHaveData);
        Assert.Equal("雲[-]中", listed.m_strPlayerName);
        Assert.Equal("雲[-]中", SaveFiles.ReadPlayer(0)!.m_strName);
    }
}
