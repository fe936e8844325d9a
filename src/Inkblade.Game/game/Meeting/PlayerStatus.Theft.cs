using VYK.QX;
using VYK.QX.UI;

/// <summary>The end of a theft: both flags are set whatever the outcome; the talk that follows tells it.</summary>
public sealed partial class PlayerStatus
{
    public const int TheftDoneTalk = 40004;
    public const int TheftFailedTalk = 40001;
    public const int TheftFeelingLoss = 25;

    public void StealEnd(int iID, bool bSuccess, List<WuxiaItem> _StealItemList)
    {
        m_bSteal = true;
        var npc = GetNpcStatus(iID);
        if (npc != null)
        {
            npc.m_bSteal = true;
        }
        var talk = Game.UI.Get<UITalk>();
        if (!bSuccess)
        {
            if (npc != null)
            {
                npc.m_iNowFeeling = Math.Max(npc.m_iNowFeeling - TheftFeelingLoss, HostileFeeling);
            }
            talk?.Show(TheftFailedTalk);
            return;
        }
        foreach (var item in _StealItemList)
        {
            if (npc != null)
            {
                TakeFrom(npc, item);
            }
            // An empty slot ("0") is never shown, but a stray one must not become an item without a row.
            if (item.m_iItemID != 0)
            {
                AddItem(item.m_iItemID, 1);
            }
        }
        talk?.Show(TheftDoneTalk);
    }

    private void TakeFrom(NpcStatusNode npc, WuxiaItem item)
    {
        switch (item.m_iEquipPlace)
        {
            case 0: RemoveNpcItem(npc, item.m_iItemID); break;
            case 1: npc.m_iWeaponry = 0; break;
            case 2: npc.m_iArmor = 0; break;
            case 3: npc.m_iItem = 0; break;
        }
    }
}
