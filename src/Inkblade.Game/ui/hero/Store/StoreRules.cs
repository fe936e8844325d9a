/*
 * Works out what a shop offers and at what price, from the store tables and the player record.
 * Build filters the rows of one store type and stores the final price in each line, so a later
 * change of talents does not alter a stock already built. Its probability and factor arguments
 * come from Probability and PriceFactor, which the caller runs beforehand.
 */
using Inkblade.Engine.Core;

namespace VYK.QX.UI;

/// <summary>How a shop's stock is built and priced, without widgets.</summary>
public static class StoreRules
{
    public const int ChanceRow = 16;
    public const int TalentCheaper = 2;
    public const int TalentCheaperToo = 66;

    /// <summary>The price factor of the hero's talents, or null when no price talent applies.</summary>
    public static float? PriceFactor(PlayerStatus hero)
    {
        float? factor = null;
        if (hero.CheckTalent(TalentCheaper))
        {
            factor = Game.TalentData.GetTalentDataNode(TalentCheaper)?.m_fValue1 ?? 1;
        }
        if (hero.CheckTalent(TalentCheaperToo))
        {
            var value = Game.TalentData.GetTalentDataNode(TalentCheaperToo)?.m_fValue1 ?? 1;
            // Two talents multiply: 0.9 and 0.8 give 0.72. A first factor of 0 is replaced by the
            // second.
            factor = factor is { } f && f != 0 ? f * value : value;
        }
        return factor;
    }

    /// <summary>
    /// A missing row or an empty list gives 0.
    /// </summary>
    public static int Probability() =>
        (int)(Game.ParameterData.GetParameterDataNode(ChanceRow)?.m_ParameterList.FirstOrDefault() ?? 0);

    /// <summary>A fresh stock for the store type; a type without rows gives an empty stock.</summary>
    public static List<StoreItem> Build(PlayerStatus hero, int storeType, int probability, float? factor)
    {
        var stock = new List<StoreItem>();
        foreach (var row in Game.StoreData.GetStoreNode(storeType)?.m_StoreItemNodeList ?? [])
        {
            if (row.m_bOneTime && !hero.CheckOneTimeStoreItem(storeType, row.m_iItemID))
            {
                continue;
            }
            // An unknown limit kind keeps the row out.
            var passes = row.m_iLimit switch
            {
                0 => true,
                1 => hero.m_iNowRound >= row.m_iValue,
                2 => hero.CheckMissionID(row.m_iValue),
                _ => false,
            };
            // A roll at or below probability drops a random row, so a higher number means fewer
            // such goods.
            if (!passes || (row.m_bRandom && GameRandom.Range(0, 101) <= probability))
            {
                continue;
            }
            // The product is cut, not rounded: 155 at 0.9 costs 139.
            var buy = Game.ItemData.GetItemDataNode(row.m_iItemID)?.m_iBuyMoney ?? 0;
            stock.Add(new StoreItem
            {
                m_iItemID = row.m_iItemID,
                m_bOneTime = row.m_bOneTime,
                m_iMoney = factor is { } f ? (int)(buy * f) : buy,
            });
        }
        return stock;
    }
}
