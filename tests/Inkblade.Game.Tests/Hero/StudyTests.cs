using Inkblade.Engine.Hosting;
using Inkblade.Engine.Scene;
using Inkblade.Game.Tests.Record;
using VYK.QX;
using VYK.QX.UI;

namespace Inkblade.Game.Tests.Hero;

public sealed class StudyRuleTests
{
    [Theory]
    [InlineData(true, 0f, 100f)]
    [InlineData(false, 1.5f, 100f)]
    public void Talent_16_lowers_attribute_experience_and_no_line_goes_below_zero(bool talent, float first, float second)
    {
        using var f = new RecordFixture();
        f.Talent(16, 2);
        if (talent)
        {
            f.Record.m_TalentList.Add(16);
        }
        var reward = new RewardDataNode
        {
            m_RewardTypeList = [new() { m_iType = 3, m_fValue = 1.5f }, new() { m_iType = 1, m_fValue = 100 },
                new() { m_iType = 9, m_fValue = -4 }],
        };
        Assert.Equal([(3, first), (1, second), (9, 0f)], UIStudy.RewardLines(f.Record, reward));
    }
}

/// <summary>The reading room over the shipped tables.</summary>
public sealed class StudyScreenTests
{
    [Fact]
    public void Unfinished_books_come_first_one_reading_closes_the_room_and_a_finished_book_cannot_be_read()
    {
        using var host = new HeadlessHost(failOnError: false);
        MapScene.Register();
        World.LoadSceneNow(MapScene.Name);
        host.Step();
        var title = VYK.QX.Game.UI.Get<UIStart>()!;
        Assert.True(host.StepUntil(() => title.m_Group.gameObject.ActiveInHierarchy && !title.m_bDataCheck, 60 * 60));
        title.m_Group.SetActive(false);
        var hero = PlayerStatus.m_Instance!;
        hero.NewGameStart(VYK.QX.Game.UserData.m_UserDataNodeList[0], null);
        hero.m_CarryItemList.Clear();
        hero.m_StudyDataList.Clear();
        var books = VYK.QX.Game.ItemData.m_ItemDataNodeList.Where(i => i.m_iKind == 6).Take(3).Select(i => i.m_iID)
            .ToList();
        foreach (var id in books)
        {
            hero.AddItem(id, 1);
        }
        var first = hero.GetStudyDataNode(books[0])!;
        first.m_iStudyTime = first.m_iMaxTime;
        var study = VYK.QX.Game.UI.Get<UIStudy>()!;

        study.Show();
        host.Step();
        Assert.Equal([1, 2, 0], study.m_BackpackIndexList);
        Assert.Equal("cFormStudy", VYK.QX.Game.m_strOpenMainUIName);
        host.SavePicture(Path.Combine(Path.GetTempPath(), "inkblade-study.png"));

        var rows = study.m_BookRowBtnList.OrderBy(b => b.GetComponent<BackpackData>()!.m_iIndex).ToList();
        Assert.True(host.Click(rows[2].gameObject));
        Assert.Equal(2, study.m_iSelectIndex);
        Assert.False(host.Click(study.Node.FindDeep("BtnStudy")!), "a finished book takes no press");

        Assert.True(host.Click(rows[0].gameObject));
        var before = hero.GetStudyDataNode(books[1])!.m_iStudyTime;
        Assert.True(host.Click(study.Node.FindDeep("BtnStudy")!));
        Assert.Equal(before + 1, hero.GetStudyDataNode(books[1])!.m_iStudyTime);
        Assert.True(hero.m_bRead);
        Assert.False(study.Node.FindDeep("Group")!.ActiveSelf);
        Assert.Equal("", VYK.QX.Game.m_strOpenMainUIName);
    }
}
