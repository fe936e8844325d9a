/*
 * Checks the reward lines of a reading, then the reading room itself. The rule test calls
 * UIStudy.RewardLines on a RecordFixture. The screen test moves one hero through an empty room, a
 * finished book and an unfinished one, reopening the room after the books are added so that its
 * list is rebuilt.
 */
using Inkblade.Engine.Hosting;
using Inkblade.Engine.Scene;
using Inkblade.Game.Tests.Record;
using VYK.QX;
using VYK.QX.UI;

namespace Inkblade.Game.Tests.Hero;

public sealed class StudyRuleTests
{
    /// <summary>
    /// With the talent, 1.5 less 2 would be -0.5 and is raised to 0, while type 1 keeps its 100.
    /// The -4 line shows that the floor holds without the talent too.
    /// </summary>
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
    public void Unfinished_books_come_first_one_reading_closes_the_room_and_no_book_or_a_finished_one_cannot_be_read()
    {
        using var host = HeroScreens.Boot();
        var hero = HeroScreens.NewRun();
        hero.m_CarryItemList.Clear();
        hero.m_StudyDataList.Clear();
        // This entry, meant to match no item row, takes index 0 of the carried list, so the three
        // books added later sit at 1, 2 and 3.
        hero.m_CarryItemList.Add(new CarryItemNode { m_iID = 999999, m_iAmount = 1 });
        var study = VYK.QX.Game.UI.Get<UIStudy>()!;
        study.Show();
        host.Step();
        Assert.False(host.Click(study.Node.FindDeep("BtnStudy")!), "with no book there is nothing to read");
        Assert.False(hero.m_bRead);

        var books = VYK.QX.Game.ItemData.m_ItemDataNodeList.Where(i => i.m_iKind == 6).Take(3).Select(i => i.m_iID)
            .ToList();
        foreach (var id in books)
        {
            hero.AddItem(id, 1);
        }
        var first = hero.GetStudyDataNode(books[0])!;
        // Reaching the maximum marks the book at index 1 as finished, which moves it behind 2 and
        // 3.
        first.m_iStudyTime = first.m_iMaxTime;

        study.Show();
        host.Step();
        Assert.Equal([2, 3, 1], study.m_BackpackIndexList);
        Assert.Equal("cFormStudy", VYK.QX.Game.m_strOpenMainUIName);
        host.SavePicture(Path.Combine(Path.GetTempPath(), "inkblade-study.png"));

        // Sorted by the row's own index to get display order: rows[2] is the finished book and
        // rows[0] is books[1].
        var rows = study.m_BookRowBtnList.OrderBy(b => b.GetComponent<BackpackData>()!.m_iIndex).ToList();
        Assert.True(host.Click(rows[2].gameObject));
        Assert.Equal(2, study.m_iSelectIndex);
        Assert.False(host.Click(study.Node.FindDeep("BtnStudy")!), "a finished book takes no press");

        Assert.True(host.Click(rows[0].gameObject));
        // A book without its reading row is still read, and pays nothing.
        VYK.QX.Game.ReadingData.m_BookNodeList.RemoveAll(b => b.m_iID == books[1]);
        // Taken before the press, so the test shows that one reading adds exactly one.
        var before = hero.GetStudyDataNode(books[1])!.m_iStudyTime;
        Assert.True(host.Click(study.Node.FindDeep("BtnStudy")!));
        Assert.Equal(before + 1, hero.GetStudyDataNode(books[1])!.m_iStudyTime);
        Assert.True(hero.m_bRead);
        Assert.False(study.Node.FindDeep("Group")!.ActiveSelf);
        Assert.Equal("", VYK.QX.Game.m_strOpenMainUIName);
        Assert.DoesNotContain(host.Errors, e => e.Contains("input handler", StringComparison.Ordinal));
    }
}
