/*
 * Drives the UISaveLoad screen over a running map by clicking its slots and buttons, then checks
 * the widgets, the record and the files. The argument of Show picks the mode: 0 and 2 load, 1
 * saves, and 3 saves with the game marked as ended. Slot 0 belongs to the autosave, which also
 * runs after a successful load. Choose and Yes step one frame after their click, so that the
 * screen has reacted before a test looks at it.
 */
using Inkblade.Engine.Input;
using Inkblade.Engine.Widgets;
using Inkblade.Game.Tests.Map;
using VYK.QX;
using VYK.QX.UI;

namespace Inkblade.Game.Tests.Saves;

public sealed class SaveScreenTests
{
    private static void Choose(MapFixture f, int slot)
    {
        // True here does not mean that the slot was accepted: clicks on slots that may not be
        // chosen also pass, so tests look at the prompt afterwards.
        Assert.True(f.Host.Click(f.Saves.m_DataBoxList[slot]!.gameObject));
        f.Host.Step();
    }

    private static void Yes(MapFixture f)
    {
        Assert.True(f.Host.Click(f.Saves.m_BtnYes.gameObject));
        f.Host.Step();
    }

    [Fact]
    public void Saving_into_slot_3_lists_it_at_once_and_slot_0_cannot_be_chosen_by_hand()
    {
        using var f = new MapFixture();
        // Contains what looks like a colour tag, which the card must show as plain text.
        const string name = "<林*@[FF0000]甲[-]>";
        f.Record.m_strName = name;
        f.Saves.Show(1);
        f.Host.Step();

        Choose(f, 0);
        Assert.False(f.Saves.m_PromptGroup.activeSelf);

        Choose(f, 3);
        Assert.True(f.Saves.m_PromptGroup.activeSelf);
        Assert.Equal("存入？", f.Saves.m_LabelMsg.Text);
        Yes(f);

        Assert.False(f.Saves.m_PromptGroup.activeSelf);
        Assert.True(f.Saves.m_Group.activeSelf);
        var card = f.Saves.m_LabelNameList[3]!.label!;
        // Joins the text of the parsed glyphs, so a tag taken as markup would be missing from the
        // result and fail the comparison.
        Assert.Equal(name, string.Concat(Markup.Parse(card.Text, card.SupportEncoding).Select(g => g.Text)));
        Assert.True(f.Saves.m_PlayerImageList[3]!.activeSelf);
        Assert.Equal(name, SaveFiles.ReadTitle(3)!.m_strPlayerName);
    }

    [Fact]
    public void A_save_that_cannot_be_written_tells_the_player_and_leaves_the_slot_as_it_was()
    {
        using var f = new MapFixture();
        f.Saves.Show(1);
        f.Host.Step();
        // A folder where the title file should be: the replace fails after the new files were written.
        Directory.CreateDirectory(SaveFiles.TitlePath(2));

        Choose(f, 2);
        Yes(f);

        // The prompt stays open to show the failure, without a Yes button to press again.
        Assert.True(f.Saves.m_PromptGroup.activeSelf);
        Assert.Equal("存檔失敗", f.Saves.m_LabelMsg.Text);
        Assert.False(f.Saves.m_BtnYes.activeSelf);
        Assert.False(f.Record.m_SaveDataTitleList[2].m_bHaveData);
        Assert.False(f.Saves.m_PlayerImageList[2]!.activeSelf);
    }

    [Fact]
    public void On_the_load_screen_an_empty_slot_cannot_be_chosen()
    {
        using var f = new MapFixture();
        f.Saves.Show(0);
        f.Host.Step();
        Choose(f, 1);
        Assert.False(f.Saves.m_PromptGroup.activeSelf);
        // Slot 0 already holds a save at this point, so it can be loaded although it cannot be
        // saved into by hand.
        Choose(f, 0);
        Assert.True(f.Saves.m_PromptGroup.activeSelf);
        Assert.Equal("讀取？", f.Saves.m_LabelMsg.Text);
    }

    [Fact]
    public void Loading_slot_2_brings_back_its_game_area_and_rolls_and_slot_0_then_holds_that_game()
    {
        using var f = new MapFixture();
        f.Record.m_iMoney = 777;
        f.Record.m_iNowRound = 9;
        f.Map.ChangeBackground(1, 0);
        f.Map.m_AdventureID[0] = 70010;
        f.Map.m_AdventureType[0] = 2;
        // Saves without going through the screen, so the slot that a click would choose is set
        // directly.
        f.Saves.m_iSelectIndex = 2;
        Assert.True(f.Saves.SaveDataTitleNode());

        // Everything saved above is now changed, so the values checked later must come from the
        // slot.
        f.Record.m_iMoney = 5;
        f.Record.m_iNowRound = 20;
        f.Map.ChangeBackground(4, 0);
        Array.Clear(f.Map.m_AdventureID);
        f.Map.AddRewardTitle(1, 50);
        f.Saves.Show(2);
        f.Host.Step();
        Choose(f, 2);
        Yes(f);

        // The reward title added after the save belongs to the abandoned game and must not survive
        // the load.
        Assert.Empty(f.Map.m_RewardTitleList);
        Assert.Equal((777, 9), (f.Record.m_iMoney, f.Record.m_iNowRound));
        Assert.Equal(70010, f.Map.m_AdventureID[0]);
        Assert.True(f.Map.m_AdventureBtnList[0]!.activeSelf);
        // Loading slot 2 must also write that game into slot 0, with area 1 and 777 money instead
        // of area 4 and 5.
        var slot0 = SaveFiles.ReadPlayer(0)!;
        Assert.Equal((1, 777), (slot0.m_iMapIndex, slot0.m_iMoney));
        Assert.Equal(123, SaveFiles.ReadTitle(0)!.m_iPlace);

        // The screen and its close lock are checked only once the black cover has gone, with at
        // most 300 steps allowed for it.
        Assert.True(f.Host.StepUntil(() => !f.Saves.m_BlackBase.activeSelf, 60 * 5));
        Assert.Equal(1, f.Map.m_iMapIndex);
        Assert.False(f.Saves.m_Group.activeSelf);
        Assert.False(VYK.QX.Game.m_bCantClose);
    }

    /// <summary>
    /// One row is cut off, one is complete JSON that lacks fields, and one is not JSON at all.
    /// </summary>
    [Theory]
    [InlineData("{\"m_iMapIndex\":1,\"m_iMoney\":")]
    [InlineData("{\"m_iMapIndex\":1,\"m_iMoney\":99}")]
    [InlineData("not a save")]
    public void A_damaged_slot_changes_nothing_and_tells_the_player(string text)
    {
        using var f = new MapFixture();
        f.Saves.m_iSelectIndex = 3;
        Assert.True(f.Saves.SaveDataTitleNode());
        File.WriteAllText(SaveFiles.PlayerPath(3), text);
        // A successful load rewrites slot 0, so unchanged bytes prove that the refused one stopped
        // before that step.
        var slot0 = File.ReadAllBytes(SaveFiles.PlayerPath(0));
        f.Record.m_iMoney = 4242;

        f.Saves.Show(0);
        f.Host.Step();
        Choose(f, 3);
        Yes(f);

        Assert.Equal(4242, f.Record.m_iMoney);
        Assert.Equal(slot0, File.ReadAllBytes(SaveFiles.PlayerPath(0)));
        // The damaged file stays as it was.
        Assert.Equal(text, File.ReadAllText(SaveFiles.PlayerPath(3)));
        Assert.Equal("記錄損壞", f.Saves.m_LabelMsg.Text);
        Assert.False(f.Saves.m_BtnYes.activeSelf);

        // The back key closes the message, then the screen; the title would take over.
        f.Host.Key(Key.Escape);
        f.Host.Step();
        Assert.False(f.Saves.m_PromptGroup.activeSelf);
        Assert.True(f.Saves.m_Group.activeSelf);
    }

    [Fact]
    public void A_slot_saved_after_an_ending_shows_the_cleared_stamp_and_the_next_autosave_does_not()
    {
        using var f = new MapFixture();
        f.Saves.Show(3);
        f.Host.Step();
        Choose(f, 1);
        Yes(f);
        Assert.True(f.Saves.m_PassImageList[1]!.activeSelf);
        Assert.True(SaveFiles.ReadTitle(1)!.m_bEnd);

        // The screen was opened for a save after an ending, yet the autosave must not carry that
        // mark over.
        Assert.True(f.Saves.AutoSave());
        Assert.False(SaveFiles.ReadTitle(0)!.m_bEnd);
    }
}
