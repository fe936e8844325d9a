using Inkblade.Engine.Hosting;
using Inkblade.Engine.Scene;
using VYK.QX;
using VYK.QX.UI;

namespace Inkblade.Game.Tests.Hero;

/// <summary>The game booted over the shipped tables, a new run, and widgets found by name.</summary>
internal static class HeroScreens
{
    /// <summary>Boots the game, waits for the title and puts it away.</summary>
    public static HeadlessHost Boot()
    {
        var host = new HeadlessHost(failOnError: false);
        MapScene.Register();
        World.LoadSceneNow(MapScene.Name);
        host.Step();
        var title = VYK.QX.Game.UI.Get<UIStart>()!;
        Assert.True(host.StepUntil(() => title.m_Group.gameObject.ActiveInHierarchy && !title.m_bDataCheck, 60 * 60));
        title.m_Group.SetActive(false);
        return host;
    }

    /// <summary>A new run with the first hero.</summary>
    public static PlayerStatus NewRun()
    {
        var hero = PlayerStatus.m_Instance!;
        hero.NewGameStart(VYK.QX.Game.UserData.m_UserDataNodeList[0], null);
        return hero;
    }

    /// <summary>Every node of that name below root, in tree order.</summary>
    public static List<Node> All(Node root, string name)
    {
        var found = new List<Node>();
        void Walk(Node n)
        {
            if (n.Name == name)
            {
                found.Add(n);
            }
            n.ForEach(Walk);
        }
        Walk(root);
        return found;
    }
}
