/*
 * Keeps the hero's bag, worn items, shop purchases and reading progress consistent with each
 * other. The bag holds one stack per item id, and the slots hold table rows, so wearing an item
 * moves one unit out of the bag and adds its values to the hero's stats. Equipment and RemoveEquip
 * do that move, and SetEquipValue passes the values to AddPlayerValue. What is added on wearing
 * has to be subtracted with the same factor on removal, or the stats drift.
 */
using Inkblade.Engine.Core;
using VYK.QX;

/// <summary>The bag, the three equipment slots, one-time shop purchases and book reading.</summary>
public sealed partial class PlayerStatus
{
    public const int KindAccessoryWithValues = 1;
    public const int KindWeapon = 2;
    public const int KindArmor = 3;
    public const int KindBook = 6;

    public void AddItem(int iID, int iAmount)
    {
        var row = Game.ItemData.GetItemDataNode(iID);
        if (row == null)
        {
            Log.Warn($"物品 {iID} 不存在");
            return;
        }
        // A book gets its reading record the first time it arrives; a second copy keeps the
        // progress already made.
        if (row.m_iKind == KindBook && GetStudyDataNode(iID) == null)
        {
            m_StudyDataList.Add(new StudyDataNode
            {
                m_iBookID = iID,
                m_iStudyTime = 0,
                m_iMaxTime = Game.ReadingData.GetReadingTime(iID),
            });
        }
        var entry = m_CarryItemList.Find(c => c.m_iID == iID);
        if (entry != null)
        {
            entry.m_iAmount += iAmount;
        }
        else
        {
            m_CarryItemList.Add(new CarryItemNode { m_iID = iID, m_iAmount = iAmount });
        }
    }

    public void LessItem(int iID)
    {
        var entry = m_CarryItemList.Find(c => c.m_iID == iID);
        if (entry == null)
        {
            return;
        }
        entry.m_iAmount--;
        // An empty stack must leave the list, because CheckItem tests only that an entry exists,
        // not its amount.
        if (entry.m_iAmount <= 0)
        {
            m_CarryItemList.Remove(entry);
        }
    }

    public bool CheckItem(int iID) => m_CarryItemList.Exists(c => c.m_iID == iID);

    public bool CheckBook(int iID) => GetStudyDataNode(iID) != null;

    /// <summary>The item worn in slot 0 (weapon), 1 (armour) or 2 (accessory).</summary>
    public ItemDataNode? GetEquip(int iEquipType) => iEquipType switch
    {
        0 => m_Weaponry,
        1 => m_Armor,
        _ => m_Accessories,
    };

    private void SetEquip(int iEquipType, ItemDataNode? item)
    {
        switch (iEquipType)
        {
            case 0:
                m_Weaponry = item;
                break;
            case 1:
                m_Armor = item;
                break;
            default:
                m_Accessories = item;
                break;
        }
    }

    /// <summary>
    /// When something is already worn, the entry passed in must be the bag's own node, since the
    /// swap edits it directly. With an empty slot only its id is used, which is why NewGameStart
    /// can pass a temporary node.
    /// </summary>
    public void Equipment(int iEquipType, CarryItemNode _CarryItemNode)
    {
        var entry = _CarryItemNode;
        var current = GetEquip(iEquipType);
        var fresh = Game.ItemData.GetItemDataNode(entry.m_iID);
        if (fresh == null)
        {
            Log.Warn($"物品 {entry.m_iID} 不存在");
            return;
        }
        if (current != null)
        {
            // Wearing the same item again changes nothing; going on would add its values a second
            // time.
            if (current.m_iID == entry.m_iID)
            {
                return;
            }
            // Passing false only subtracts the old item's values; its return to the bag is handled
            // by the branches below.
            RemoveEquip(iEquipType, false);
            SetEquip(iEquipType, fresh);
            // Three units of the new item become two, and the old item joins or starts its own
            // stack.
            if (entry.m_iAmount != 1)
            {
                entry.m_iAmount--;
                AddItem(current.m_iID, 1);
            }
            else if (CheckItem(current.m_iID))
            {
                // The old item already has a stack, so it grows there and the used-up entry goes;
                // renaming the entry would leave two stacks with one id.
                AddItem(current.m_iID, 1);
                LessItem(entry.m_iID);
            }
            else
            {
                // The last unit is worn and the old item takes over its entry, keeping the place
                // in the bag and the amount of 1.
                entry.m_iID = current.m_iID;
            }
        }
        else
        {
            SetEquip(iEquipType, fresh);
            LessItem(entry.m_iID);
        }
        // An accessory of another kind changes no stats; RemoveEquip tests the same condition, and
        // the two must stay alike.
        if (iEquipType != 2 || fresh.m_iKind == KindAccessoryWithValues)
        {
            SetEquipValue(fresh, true);
        }
    }

    /// <summary>
    /// With bRemove false the item stays in its slot and only its values go, so the caller must
    /// fill the slot next.
    /// </summary>
    public void RemoveEquip(int iType, bool bRemove)
    {
        var item = GetEquip(iType);
        if (item == null)
        {
            return;
        }
        if (iType != 2 || item.m_iKind == KindAccessoryWithValues)
        {
            SetEquipValue(item, false);
        }
        if (bRemove)
        {
            AddItem(item.m_iID, 1);
            SetEquip(iType, null);
        }
    }

    public void SetEquipValue(ItemDataNode _ItemDataNode, bool bAdd)
    {
        var item = _ItemDataNode;
        foreach (var pair in item.m_UtilityList)
        {
            // On an item marked as restoring hit points or inner power, the matching pair is left
            // out of the worn values.
            if (pair.m_fValue == 0 || pair.m_iType == 0 && item.m_iHpRestore == 1
                || pair.m_iType == 1 && item.m_iMpRestore == 1)
            {
                continue;
            }
            var x = bAdd ? pair.m_fValue : -pair.m_fValue;
            x *= EquipFactor(item.m_iKind);
            AddPlayerValue(pair.m_iType + 8, x);
        }
    }

    /// <summary>What talents 12 and 13 multiply a worn weapon's or armour's values by (1 without them).</summary>
    public float EquipFactor(int itemKind)
    {
        var talent = itemKind switch
        {
            KindWeapon => TalentWeaponFactor,
            KindArmor => TalentArmorFactor,
            _ => 0,
        };
        // The factor stays 1 for other kinds, for a talent not yet gained and for a talent without
        // a table row.
        return talent != 0 && CheckTalent(talent) ? Game.TalentData.GetTalentDataNode(talent)?.m_fValue1 ?? 1 : 1;
    }

    /// <summary>
    /// True means the item can still be bought in that store, because no purchase of it is
    /// recorded.
    /// </summary>
    public bool CheckOneTimeStoreItem(int iStore, int iID) =>
        !m_StoreOneItemList.Exists(s => s.m_iStoreID == iStore && s.m_ItemIDList.Contains(iID));

    public void OneTimeStoreItem(int iStoreType, int iItemID)
    {
        var record = m_StoreOneItemList.Find(s => s.m_iStoreID == iStoreType);
        if (record == null)
        {
            record = new StoreOneItem { m_iStoreID = iStoreType };
            m_StoreOneItemList.Add(record);
        }
        record.m_ItemIDList.Add(iItemID);
    }

    public StudyDataNode? GetStudyDataNode(int iBookID) => m_StudyDataList.Find(s => s.m_iBookID == iBookID);

    public void AddBookStudyTime(int iBookID)
    {
        var record = GetStudyDataNode(iBookID);
        // Reading stops counting at the book's full time; a book without a record is ignored.
        if (record != null && record.m_iStudyTime != record.m_iMaxTime)
        {
            record.m_iStudyTime++;
        }
    }
}
