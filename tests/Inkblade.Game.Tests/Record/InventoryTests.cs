/*
 * Checks how AddItem, Equipment and RemoveEquip on PlayerStatus move items between the bag and the
 * equipped slots while attack and HP follow. Slot 0 is the weapon and slot 2 the accessory.
 */
namespace Inkblade.Game.Tests.Record;

public sealed class InventoryTests
{
    [Fact]
    public void Equipping_from_a_stack_returns_the_old_weapon_to_the_bag()
    {
        using var f = new RecordFixture();
        var r = f.Record;
        f.Item(1, 2, (2, 10));
        f.Item(2, 2, (2, 30));
        r.AddItem(1, 1);
        r.Equipment(0, r.m_CarryItemList[0]);
        r.AddItem(2, 3);
        // One of three copies is taken, leaving two in the entry, and the old weapon joins the end
        // of the bag. Attack must be 30, not 40, so the old bonus has to go.
        r.Equipment(0, r.m_CarryItemList.Single(c => c.m_iID == 2));

        Assert.Equal(2, r.m_Weaponry!.m_iID);
        Assert.Equal(30, r.m_iAtk);
        Assert.Equal([(2, 2), (1, 1)], r.m_CarryItemList.Select(c => (c.m_iID, c.m_iAmount)));
    }

    [Fact]
    public void Equipping_the_only_copy_turns_its_bag_entry_into_the_old_item_in_place()
    {
        using var f = new RecordFixture();
        var r = f.Record;
        f.Item(1, 2);
        f.Item(2, 2);
        f.Item(9, 4);
        r.AddItem(1, 1);
        r.Equipment(0, r.m_CarryItemList[0]);
        r.AddItem(9, 1);
        r.AddItem(2, 1);
        // Item 9 holds index 0, so item 2 is equipped from index 1, where item 1 must be found
        // afterwards.
        r.Equipment(0, r.m_CarryItemList[1]);
        Assert.Equal([(9, 1), (1, 1)], r.m_CarryItemList.Select(c => (c.m_iID, c.m_iAmount)));
    }

    [Fact]
    public void An_accessory_of_kind_0_adds_nothing_and_hp_restoring_items_add_no_hp()
    {
        using var f = new RecordFixture();
        var r = f.Record;
        f.Item(5, 0, (2, 50));
        var potion = f.Item(6, 2, (0, 40), (2, 5));
        potion.m_iHpRestore = 1;
        r.AddItem(5, 1);
        r.Equipment(2, r.m_CarryItemList[0]);
        r.AddItem(6, 1);
        r.Equipment(0, r.m_CarryItemList[0]);
        // Utility type 0 is HP and type 2 attack. The potion's 40 HP and the accessory's 50 attack
        // must not count, which leaves 5.
        Assert.Equal((0, 5), (r.m_iHp, r.m_iAtk));
    }

    [Fact]
    public void Gaining_the_weapon_talent_while_armed_loses_nothing_when_the_weapon_comes_off()
    {
        using var f = new RecordFixture();
        var r = f.Record;
        f.Item(1, 2, (2, 10));
        f.Talent(12, 1.5f);
        r.AddItem(1, 1);
        r.Equipment(0, r.m_CarryItemList[0]);
        r.AddPlayerValue(23, 12);
        // The talent turns 10 into 15 while the weapon is worn, so removal must take off 15;
        // taking off 10 would leave 5 behind.
        Assert.Equal(15, r.m_iAtk);
        r.RemoveEquip(0, true);
        Assert.Equal(0, r.m_iAtk);
    }
}
