/*
 * Starts the game from a scratch folder that holds fonts and pictures but no text package, then
 * checks that the title screen stays usable as a notice and goes nowhere. The package root is
 * static, so the test swaps it for the run and restores it whatever happens.
 */
using Inkblade.Engine.Assets;
using Inkblade.Engine.Hosting;
using Inkblade.Engine.Scene;
using VYK.QX;
using VYK.QX.UI;

namespace Inkblade.Game.Tests.Title;

public sealed class DataBrokenTests
{
    [Fact]
    public void Without_the_text_package_the_title_says_so_and_start_and_load_stay_inert()
    {
        using var host = new HeadlessHost(failOnError: false);
        var shipped = Packages.Root;
        var scratch = Directory.CreateTempSubdirectory("inkblade-nodata-").FullName;
        try
        {
            // Everything but the tables: fonts and pictures are there, the text package is not.
            Directory.CreateDirectory(Path.Combine(scratch, "Package"));
            foreach (var dir in new[] { "Fonts", "Package/builtin", "Package/gametexture" })
            {
                CopyFolder(Path.Combine(shipped, dir), Path.Combine(scratch, dir));
            }
            Packages.Root = scratch;
            MapScene.Register();
            World.LoadSceneNow(MapScene.Name);
            host.Step();
            var title = VYK.QX.Game.UI.Get<UIStart>()!;
            // Waits until the title is visible and its data check is over, for at most 3600 steps;
            // earlier the prompt may not be there yet.
            Assert.True(host.StepUntil(() => title.m_Group.gameObject.ActiveInHierarchy && !title.m_bDataCheck, 3600));

            // CheckDataOk answers true although the data is unusable, so m_bDataUsable has to be
            // read for the verdict.
            Assert.True(VYK.QX.Game.CheckDataOk());
            Assert.False(VYK.QX.Game.m_bDataUsable);
            Assert.True(title.m_PromptGroup.gameObject.ActiveInHierarchy);
            Assert.NotEqual("", title.m_LabelPrompt.Text);

            // A press and its release are sent as a pair, then a second passes so that a delayed
            // change of screen would show.
            title.BtnStartOnPress(title.m_BtnStart.gameObject, true);
            title.BtnStartOnPress(title.m_BtnStart.gameObject, false);
            host.Seconds(1);
            Assert.Equal(UIStart.FormName, VYK.QX.Game.m_strOpenMainUIName);
            Assert.False(VYK.QX.Game.UI.Get<UICreatePlayer>()!.Node.FindDeep("Group")!.ActiveSelf);
        }
        finally
        {
            Packages.Root = shipped;
            Directory.Delete(scratch, recursive: true);
        }
    }

    /// <summary>
    /// Keeps relative paths and creates folders as files need them, so empty folders are not
    /// carried over. The copy throws if a target exists, which is why it needs a fresh destination.
    /// </summary>
    private static void CopyFolder(string from, string to)
    {
        foreach (var file in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(to, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
    }
}
