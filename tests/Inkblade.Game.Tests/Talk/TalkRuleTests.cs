/*
 * Pins down the dialogue's pure rules with plain inputs and outputs, so no host, tables or screen
 * are needed. The cases sit on the edges where a result changes, such as the round at which a
 * meeting is let through.
 */
using VYK.QX.UI;

namespace Inkblade.Game.Tests.Talk;

/// <summary>The dialogue's rules without widgets: round gates, rewards, slots and the review log's lines.</summary>
public sealed class TalkRuleTests
{
    /// <summary>
    /// Group 200013 is swapped for 200014 up to round 5 and kept from 6; 200015 is kept from round
    /// 4.
    /// </summary>
    [Theory]
    [InlineData(200013, 1, 200014)]
    [InlineData(200013, 5, 200014)]
    [InlineData(200013, 6, 200013)]
    [InlineData(200015, 3, 200014)]
    [InlineData(200015, 4, 200015)]
    [InlineData(200016, 1, 200016)]
    public void End_type_20_holds_back_meetings_of_later_rounds(int group, int round, int expected) =>
        Assert.Equal(expected, TalkRules.RoundGatedMeeting(group, round));

    [Theory]
    [InlineData(28304, 3, 28304)]
    [InlineData(28304, 4, 28301)]
    [InlineData(28304, 5, 28301)]
    [InlineData(28304, 6, 28304)]
    [InlineData(28303, 2, 28301)]
    public void End_type_21_holds_back_encounters_of_later_rounds(int group, int round, int expected) =>
        Assert.Equal(expected, TalkRules.RoundGatedEncounter(group, round));

    /// <summary>
    /// Talent raises the value but not the money: 5 right at 0.5 give 2 + 5 * 1.5 = 9.5 and 100 + 5
    /// * 20 = 200.
    /// </summary>
    [Theory]
    [InlineData(5, 0.5f, 2 + (5 * 1.5f), 100 + (5 * 20))]
    [InlineData(0, 0.5f, 2, 100)]
    [InlineData(2, 0, 2 + 2, 100 + 40)]
    public void Games_pay_a_base_and_a_share_per_right_answer(int right, float talent, float value, float money) =>
        Assert.Equal((value, money), TalkRules.GameReward([2, 1, 100, 20], right, talent));

    /// <summary>
    /// Outer slots 0 and 3 trade places, the middle two map to themselves, and 4 has no button,
    /// shown by -1.
    /// </summary>
    [Theory]
    [InlineData(0, 3)]
    [InlineData(1, 1)]
    [InlineData(2, 2)]
    [InlineData(3, 0)]
    [InlineData(4, -1)]
    public void Drinking_buttons_sit_by_individuality(int individuality, int slot) =>
        Assert.Equal(slot, UITalk.DrinkSlot(individuality));

    /// <summary>
    /// Lines break after 33 characters, so 70 become 33, 33 and 4. Empty text yields nothing, not
    /// an empty colour block.
    /// </summary>
    [Fact]
    public void A_70_character_line_enters_the_review_as_three_lines_in_one_colour_block()
    {
        var text = new string('甲', 33) + new string('乙', 33) + "丙丙丙丙";
        var expected = "  [FFF3D6]" + new string('甲', 33) + "\n  " + new string('乙', 33) + "\n  丙丙丙丙[-]\n\n";
        Assert.Equal(expected, UITalk.ReviewBlock(text));
        Assert.Equal("", UITalk.ReviewBlock(""));
    }

    /// <summary>
    /// Two buttons take the middle slots, while three start from the first.
    /// </summary>
    [Theory]
    [InlineData(4, new[] { 0, 1, 2, 3 })]
    [InlineData(3, new[] { 0, 1, 2 })]
    [InlineData(2, new[] { 1, 2 })]
    public void Button_counts_show_their_slots(int amount, int[] slots) =>
        Assert.Equal(slots, TalkRules.ShownSlots(amount));
}
