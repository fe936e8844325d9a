/*
 * Walks the creation, status, store, study and meeting screens on one headless host and gathers
 * text faults in a list, so that one run reports them together. A walk brings its screen into some
 * state and then calls the look callback, which steps the host, saves a picture and checks the
 * labels under that screen. The walks share one hero record and one set of tables, and their order
 * matters: the meeting uses a hero that the status walk adds. Popups are put away before the walk
 * goes on, since later clicks are asserted to land.
 */
using Inkblade.Engine.Hosting;
using Inkblade.Engine.Scene;
using Inkblade.Engine.Widgets;
using VYK.QX;
using VYK.QX.UI;

using static Inkblade.Game.Tests.Hero.HeroScreens;

namespace Inkblade.Game.Tests.Hero;

/// <summary>
/// Every hero screen and popup, in both scripts, with the longest texts of the tables and with empty lists: no
/// shown text shrinks past reading, runs off the screen or lacks a glyph in its font. The pictures land in the
/// temp folder for a look.
/// </summary>
public sealed class HeroLookTests
{
    /// <summary>The smallest size a shrunk text may take and still be read.</summary>
    private const float Readable = 18;

    [Theory]
    [InlineData(GameSetting.Traditional)]
    [InlineData(GameSetting.Simplified)]
    public void Every_hero_screen_reads_with_the_longest_texts_and_with_empty_lists(string language)
    {
        using var host = Boot();
        GameSetting.SwitchLanguage(language);
        var hero = NewRun();
        // A later playthrough: no tutorial covers the screens.
        hero.m_iTurnAmount = 2;
        hero.m_bItemTeaching = hero.m_bWuGongTeaching = true;
        var folder = Path.Combine(Path.GetTempPath(), "inkblade-hero-look");
        Directory.CreateDirectory(folder);
        var faults = new List<string>();
        void Look(string name, UILayer screen)
        {
            // Gives the last click or record change two steps to reach the labels before the
            // picture and the checks.
            host.Step(2);
            host.SavePicture(Path.Combine(folder, $"{language}-{name}.png"));
            // Unreadable is a lazy iterator; AddRange drains it at once, while the screen is still
            // in the state under test.
            faults.AddRange(Unreadable(screen.Node).Select(f => name + ": " + f));
        }

        Creation(host, Look);
        Status(host, hero, Look);
        Store(host, hero, Look);
        Study(hero, Look);
        Meeting(host, hero, Look);
        Assert.Empty(faults);
    }

    /// <summary>
    /// Compares lengths with the markup stripped, since tags lengthen the string but not the drawn
    /// text. The first row wins a tie. The rows must not be empty: MaxBy would then give null for a
    /// class, in spite of the "!".
    /// </summary>
    private static T Longest<T>(IEnumerable<T> rows, Func<T, string> text) =>
        rows.MaxBy(r => Markup.Strip(text(r)).Length)!;

    /// <summary>An item with the table's longest name, longest text and most effects.</summary>
    private static ItemDataNode LongestItem()
    {
        var items = VYK.QX.Game.ItemData.m_ItemDataNodeList;
        var effects = items.MaxBy(i => ItemTooltip.Effects(i).Count)!;
        // Built as a new item because no single row need hold all three extremes. Id, kind and
        // effects come from the same row, so that they fit each other.
        return new ItemDataNode
        {
            m_iID = effects.m_iID,
            m_iKind = effects.m_iKind,
            m_strName = Longest(items, i => i.m_strName).m_strName,
            m_strInstructions = Longest(items, i => i.m_strInstructions).m_strInstructions,
            m_UtilityList = effects.m_UtilityList,
        };
    }

    private static void Creation(HeadlessHost host, Action<string, UILayer> look)
    {
        var create = VYK.QX.Game.UI.Get<UICreatePlayer>()!;
        var form = create.Node;
        var talents = VYK.QX.Game.TalentData.m_TalentDataNodeList;
        // The first talent each list offers carries the longest name and explanation.
        foreach (var bad in new[] { false, true })
        {
            var first = talents.First(t => t.m_iCreate == 0 && t.m_iOpenCondition <= 2 && (t.m_iAddType != 0) == bad);
            // Written into the table rows themselves, so it has to happen before Show, and the
            // longer texts stay in place for the walks that follow.
            first.m_strName = Longest(talents, t => t.m_strName).m_strName;
            first.m_strExplanation = Longest(talents, t => t.m_strExplanation).m_strExplanation;
        }
        create.Show(1, new SavePlayerDataNode { m_iTurnAmount = 1, m_iSmart = 5, m_iSavvy = 5, m_iCourage = 5 });
        look("create-name", create);
        Assert.True(host.Click(form.FindDeep("BtnNext")!));
        look("create-empty-name", create);
        Assert.True(host.Click(form.FindDeep("BtnConfirm")!));
        Assert.True(host.Click(form.FindDeep("NameField")!));
        host.Type("歐陽無名劍客");
        Assert.True(host.Click(form.FindDeep("BtnNext")!));
        look("create-values", create);
        Assert.True(host.Click(form.FindDeep("LabelHit")!));
        look("create-tip", create);
        // The tip is closed by a click on itself, before the next button is pressed.
        Assert.True(host.Click(form.FindDeep("StatusTip")!));
        Assert.True(host.Click(form.FindDeep("BtnChange")!));
        look("create-attributes", create);
        Assert.True(host.Click(form.FindDeep("BtnStart")!));
        look("create-confirm", create);
        Assert.True(host.Click(form.FindDeep("BtnClose")!));
        // The walk stops short of starting a game, so the form is hidden by hand, and the popup
        // name, which is shared by the screens, is cleared for the next walk.
        create.Node.FindDeep("Group")!.SetActive(false);
        VYK.QX.Game.m_strOpenSecondaryUIName = "";
    }

    private static void Status(HeadlessHost host, PlayerStatus hero, Action<string, UILayer> look)
    {
        var status = VYK.QX.Game.UI.Get<UIStatus>()!;
        var form = status.Node;
        var tabs = All(form, "BtnTab");
        // A tab reads the record when it opens: leave it and come back.
        void Reopen(int tab, string name)
        {
            // Leaves by way of tab 0, so the tab asked for has to be another one.
            Assert.True(host.Click(tabs[0]));
            Assert.True(host.Click(tabs[tab]));
            look(name, status);
        }
        // Emptied before Show, so that the first picture has a bag with nothing in it.
        hero.m_CarryItemList.Clear();
        status.Show();
        look("status-bag-empty", status);
        var items = VYK.QX.Game.ItemData.m_ItemDataNodeList;
        foreach (var item in items.Where(i => i.m_iKind is 2 or 3).Take(20))
        {
            hero.AddItem(item.m_iID, 1);
        }
        // Show ran while the bag was empty; this call makes the open page take in the items added
        // since.
        status.SetBackpackIndex();
        // A separate tooltip object over the form's own group, filled by hand, because the made-up
        // longest item lies in no bag slot that could be clicked. The store and the meeting do the
        // same with their groups.
        var tooltip = new ItemTooltip(form.FindDeep("ItemTooltipGroup")!, "UIStatusImage", 3);
        tooltip.Fill(LongestItem(), LongestItem().m_strInstructions);
        tooltip.Open(new System.Numerics.Vector3(-650, 380, 0));
        look("status-item-tooltip", status);
        Assert.True(host.Click(tooltip.Group));
        Assert.True(host.Click(form.FindDeep("WeaponryBox")!));
        look("status-equip-tooltip", status);
        Assert.True(host.Click(tooltip.Group));
        Assert.True(host.Click(form.FindDeep("LabelViolentM")!));
        look("status-tip", status);
        Assert.True(host.Click(form.FindDeep("StatusTip")!));
        Assert.True(host.Click(form.FindDeep("BtnChange")!));
        look("status-attributes", status);
        Assert.True(host.Click(form.FindDeep("BtnChange")!));

        var kofu = Longest(VYK.QX.Game.KofuData.m_KofuDataNodeList, k => k.m_strInstructions);
        // Cleared first, so that the one kungfu added is the entry at index 0 which the clicks
        // below rely on.
        hero.m_WuGongList.Clear();
        hero.m_WuGongList.Add(new WuGongNode
        {
            m_iID = kofu.m_iKofuID,
            m_iLv = 1,
            m_iExp = 1,
            m_fHurt = 1.15f,
            m_iMp = 20,
        });
        // Puts the same kungfu into slot 0, so the first KofuBox has something to show in its
        // tooltip.
        hero.m_EquipWugong[0] = kofu.m_iKofuID;
        hero.m_iEssenceExp = 99999;
        // Opened only now, as the tab reads the record when it opens and would miss later changes.
        Assert.True(host.Click(tabs[1]));
        Assert.True(host.Click(All(form, "WugongImage")[0]));
        look("status-kofu-tooltip", status);
        Assert.True(host.Click(form.FindDeep("WugongTooltipGroup")!));
        Assert.True(host.Click(All(form, "KofuBox")[0]));
        look("status-slot-tooltip", status);
        Assert.True(host.Click(form.FindDeep("WugongTooltipGroup")!));
        Assert.True(host.Click(All(form, "UpIcon")[0]));
        look("status-practice", status);
        Assert.True(host.Click(form.FindDeep("BtnCloseUpWugong")!));
        hero.m_WuGongList.Clear();
        Reopen(1, "status-kofu-empty");

        hero.m_TalentList.Clear();
        Assert.True(host.Click(tabs[2]));
        look("status-talents-empty", status);
        var talents = VYK.QX.Game.TalentData.m_TalentDataNodeList;
        hero.m_TalentList.Add(Longest(talents, t => t.m_strExplanation).m_iTalentID);
        hero.m_TalentList.Add(Longest(talents, t => t.m_strName).m_iTalentID);
        Reopen(2, "status-talents");

        hero.m_NpcStatusNodeList.Clear();
        Assert.True(host.Click(tabs[3]));
        look("status-heroes-empty", status);
        // Flattens the groups into one list and keeps ids up to 1000, so the longest texts are
        // sought among those heroes only.
        var npcs = VYK.QX.Game.NpcData.m_IndividualityGroupNodeList.SelectMany(g => g.m_NpcDataNodeList)
            .Where(n => n.m_iNpcID <= 1000).ToList();
        // This entry brings the longest narrative and the next one the longest place, so both
        // texts are seen in the heroes tab. It has to stay first in the list: the meeting walk
        // takes entry 0.
        hero.m_NpcStatusNodeList.Add(new NpcStatusNode
        {
            m_iID = Longest(npcs, n => n.m_strNarrative).m_iNpcID,
            m_iFeelingLv = 7,
            m_iNowFeeling = 100,
            m_bShowInUI = true,
        });
        hero.m_NpcStatusNodeList.Add(new NpcStatusNode
        {
            m_iID = Longest(npcs, n => n.m_strPlace).m_iNpcID,
            m_iFeelingLv = 6,
            m_bShowInUI = true,
        });
        Reopen(3, "status-heroes");
        Assert.True(host.Click(form.FindDeep("BtnExplanation")!));
        look("status-story", status);
        Assert.True(host.Click(form.FindDeep("BtnCloseWuxiaTooltip")!));

        Assert.True(host.Click(tabs[4]));
        look("status-system", status);
        // Fills the prompt with numbers 0 to 7 directly, without going through whatever button
        // raises each one.
        for (var prompt = 0; prompt < 8; prompt++)
        {
            status.SetPromptData(prompt);
            look("status-prompt-" + prompt, status);
        }
        // The prompt is hidden before the login group is shown, so that neither covers the other
        // in a picture.
        form.FindDeep("PromptGroup")!.SetActive(false);
        form.FindDeep("LoginGroup")!.SetActive(true);
        look("status-login", status);
        form.FindDeep("LoginGroup")!.SetActive(false);
        status.BtnCloseOnClick();
    }

    private static void Store(HeadlessHost host, PlayerStatus hero, Action<string, UILayer> look)
    {
        var store = VYK.QX.Game.UI.Get<UIStore>()!;
        hero.m_iMoney = 500;
        // Shown once and closed so that the stock list has an entry 0 to replace; the second Show
        // then draws the replaced row.
        store.Show(3, 1);
        store.BtnCloseOnClick();
        var longest = Longest(VYK.QX.Game.ItemData.m_ItemDataNodeList, i => i.m_strName);
        // Row 0 gets the longest name and a five-digit price, and its buy button is the one
        // pressed further down.
        store.m_Store3ItemList[0] = new StoreItem { m_iItemID = longest.m_iID, m_iMoney = 99999 };
        store.Show(3, 1);
        look("store", store);
        var tooltip = new ItemTooltip(store.Node.FindDeep("TooltipGroup")!, "UIStoreImage", 3);
        tooltip.Fill(LongestItem(), LongestItem().m_strInstructions);
        tooltip.Open();
        look("store-tooltip", store);
        Assert.True(host.Click(tooltip.Group));
        // Found by row index, as the order of the buttons in the tree need not follow the rows.
        var buy = All(store.Node, "BtnBuy").First(b => b.GetComponent<BackpackData>()!.m_iRowIndex == 0);
        Assert.True(host.Click(buy));
        look("store-prompt", store);
        Assert.True(host.Click(store.Node.FindDeep("BtnNo")!));
        store.BtnCloseOnClick();
    }

    private static void Study(PlayerStatus hero, Action<string, UILayer> look)
    {
        var study = VYK.QX.Game.UI.Get<UIStudy>()!;
        // Show is called twice because it has to meet the bag first empty, then with the two books
        // that have the longest instructions and the longest name.
        hero.m_CarryItemList.Clear();
        study.Show();
        look("study-empty", study);
        var books = VYK.QX.Game.ItemData.m_ItemDataNodeList.Where(i => i.m_iKind == 6).ToList();
        hero.AddItem(Longest(books, b => b.m_strInstructions).m_iID, 1);
        hero.AddItem(Longest(books, b => b.m_strName).m_iID, 1);
        study.Show();
        look("study", study);
        study.EscClose();
    }

    private static void Meeting(HeadlessHost host, PlayerStatus hero, Action<string, UILayer> look)
    {
        var meeting = VYK.QX.Game.UI.Get<UIWuxia>()!;
        var npc = hero.m_NpcStatusNodeList[0];
        meeting.Show(npc.m_iID);
        host.Seconds(1);
        look("meeting", meeting);
        var tooltip = new ItemTooltip(meeting.Node.FindDeep("TooltipGroup")!, "UIWuxiaImage", 10);
        tooltip.Fill(LongestItem(), LongestItem().m_strInstructions);
        tooltip.Open();
        look("meeting-tooltip", meeting);
        Assert.True(host.Click(tooltip.Group));
        // Calls the handler directly instead of clicking. The prompt is then hidden by hand, so
        // that it does not cover the gift page.
        meeting.BtnCommunicationOnPress(meeting.m_BtnCommunication.gameObject, false);
        look("meeting-prompt", meeting);
        meeting.m_PromptGroup.SetActive(false);
        meeting.OpenGiftUI();
        look("meeting-gifts", meeting);
    }

    /// <summary>Whether the printed text reaches past an edge of the canvas.</summary>
    private static bool OffScreen(Label label)
    {
        // Judges the printed text and not the box, since a wide box may reach past the edge while
        // its text does not. With a printed width of 100 in a box that starts at -200 and is 400
        // wide, left-aligned text starts at -200, right-aligned at 100 and centred at -50.
        var box = label.LocalRect;
        var width = Math.Min(label.PrintedSize.X, box.Width);
        var left = label.Alignment switch
        {
            TextAlign.Left => box.X,
            TextAlign.Right => box.X + box.Width - width,
            _ => box.X + ((box.Width - width) / 2),
        };
        var middle = box.Y + (box.Height / 2);
        var world = label.Node.WorldMatrix;
        var a = System.Numerics.Vector2.Transform(new(left, middle), world);
        var b = System.Numerics.Vector2.Transform(new(left + width, middle), world);
        // The canvas is centred on zero, so an edge lies half its size away; one unit more leaves
        // room for rounding.
        const float EdgeX = (Renderer.CanvasWidth / 2) + 1;
        const float EdgeY = (Renderer.CanvasHeight / 2) + 1;
        // Min and Max are needed because a mirroring matrix can swap the two ends. Height is
        // judged by the middle line of the box.
        return Math.Min(a.X, b.X) < -EdgeX || Math.Max(a.X, b.X) > EdgeX || Math.Abs(a.Y) > EdgeY;
    }

    /// <summary>Shown texts that shrink below reading size, run off the screen or lack glyphs in their font.</summary>
    private static IEnumerable<string> Unreadable(Node root)
    {
        var labels = new List<Label>();
        root.GetComponentsInChildren(labels);
        foreach (var label in labels)
        {
            // Markup and line breaks are dropped as they draw no glyph of their own; a label left
            // with no text is skipped.
            var text = Markup.Strip(label.Text).Replace("\n", "", StringComparison.Ordinal);
            if (text.Length == 0)
            {
                continue;
            }
            // Read for its side effect: measuring lays the text out, which settles the
            // FinalFontSize tested next.
            _ = label.PrintedSize;
            // A label designed smaller than 18 is held to its own size: one set at 16 must stay at
            // 16, while one set at 30 may shrink as far as 18.
            if (label.FinalFontSize < Math.Min(Readable, label.FontSize))
            {
                yield return $"{label.Node.Name} \"{text}\" shrinks to {label.FinalFontSize:0}";
            }
            if (OffScreen(label))
            {
                yield return $"{label.Node.Name} \"{text}\" runs off the screen";
            }
            using var font = new SkiaSharp.SKFont(Fonts.Get(label.Face));
            // Glyph 0 is what a font gives for a character it lacks. Only the label's own face is
            // asked, with no fallback font, and spaces are left out of the test.
            if (font.GetGlyphs(text.Replace(" ", "", StringComparison.Ordinal)).Any(g => g == 0))
            {
                yield return $"{label.Node.Name} \"{text}\" lacks glyphs";
            }
        }
    }
}
