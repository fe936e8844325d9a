/*
 * Shows a shop's stock, sells from it and keeps the stocks of five stores between visits. Show
 * takes the stored list for the store type, or fills it through StoreRules.Build, and FillRow puts
 * its lines into the row widgets. A press on a buy button notes the line in m_iSelectIndex and
 * opens the prompt, and BtnYesOnPress then carries out the purchase. StocksExpired empties every
 * stock, so the next visit builds a new one.
 */
using System.Globalization;
using Inkblade.Engine.Scene;
using Inkblade.Engine.Widgets;
using SkiaSharp;

namespace VYK.QX.UI;

/// <summary>
/// The shop: five stores, each with a stock built on its first visit of the round and kept with its prices until
/// the stocks expire; one-time lines leave the stock once bought.
/// </summary>
public sealed partial class UIStore : UILayer
{
    public const string FormName = "cFormStore";
    public const int EmptyShopWord = 173;

    /// <summary>
    /// Each flag says that the list with the same number has been built; it stays true even when
    /// one-time purchases have emptied that list.
    /// </summary>
    public bool m_bStore1Open, m_bStore2Open, m_bStore3Open, m_bStore4Open, m_bStore5Open;
    public List<StoreItem> m_Store1ItemList = [];
    public List<StoreItem> m_Store2ItemList = [];
    public List<StoreItem> m_Store3ItemList = [];
    public List<StoreItem> m_Store4ItemList = [];
    public List<StoreItem> m_Store5ItemList = [];
    /// <summary>
    /// Refers to one of the five lists above and is no copy, so removing a line here removes it
    /// from the stored stock.
    /// </summary>
    public List<StoreItem> m_StoreItemList = [];
    public int m_iStoreType;
    public int m_iOpenType;
    public int m_iProbability;
    public bool m_bTalent;
    public float m_fTalentValue = 1;
    public int m_iLineCount;
    public int m_iSelectIndex;
    /// <summary>
    /// The scroll position before a purchase, which FixedUpdate heads for while m_bResetSlider is
    /// set.
    /// </summary>
    public float m_fNowValue;
    public bool m_bResetSlider;

    private readonly Dictionary<string, Control> _named = [];
    private readonly Dictionary<string, Control?[]> _lists = [];
    private ItemTooltip? _tooltip;

    private static PlayerStatus Hero => PlayerStatus.m_Instance!;

    protected override void Awake()
    {
        // AssignControl recognises row widgets by these keys, so the arrays must be in place
        // before it runs.
        foreach (var name in new[] { "BtnBuy", "LabelBuy", "LabelBuyMoney", "LabeltemName", "ItemIcon" })
        {
            _lists[name] = new Control?[StoreScene.Rows];
        }
        // The event is static and would keep this form alive and called, so OnDestroy has to take
        // the handler off again.
        PlayerStatus.StocksExpired += ClearStoreData;
        base.Awake();
    }

    protected override void Start() => m_iProbability = StoreRules.Probability();

    protected override void OnDestroy() => PlayerStatus.StocksExpired -= ClearStoreData;

    public override void AssignControl(Node sender)
    {
        var name = sender.Name;
        if (_lists.TryGetValue(name, out var list))
        {
            var index = sender.GetComponent<BackpackData>()?.m_iIndex ?? sender.GetComponent<LabelIndex>()?.m_iIndex
                ?? sender.GetComponent<ImageIndex>()?.m_iIndex ?? -1;
            // A widget without a usable index is not stored, though the handlers below are still
            // attached.
            if (index >= 0 && index < list.Length)
            {
                list[index] = sender;
            }
            var marker = sender.GetComponent<BackpackData>();
            switch (name)
            {
                case "BtnBuy": ((Control)sender).OnPress((_, down) => BtnBuyOnPress(sender, marker!, down)); break;
                case "ItemIcon": ((Control)sender).OnPress((_, down) => ItemIconOnPress(marker!, down)); break;
            }
            return;
        }
        // Everything outside the rows is kept by name for Get.
        _named[name] = sender;
        var c = (Control)sender;
        switch (name)
        {
            case "BtnClose": c.OnClick(_ => BtnCloseOnClick()); break;
            case "BtnYes": c.OnPress((_, down) => BtnYesOnPress(down)); break;
            case "BtnNo": c.OnPress((_, down) => BtnNoOnPress(down)); break;
            case "TooltipGroup":
                _tooltip = new ItemTooltip(sender, "UIStoreImage", 3);
                c.OnClick(_ => c.SetActive(false));
                break;
        }
    }

    public void Show(int iStoreType, int iOpenType)
    {
        m_iOpenType = iOpenType;
        Get("Group").SetActive(true);
        var factor = StoreRules.PriceFactor(Hero);
        m_bTalent = factor != null;
        m_fTalentValue = factor ?? 1;
        Game.m_strOpenMainUIName = FormName;
        Game.m_strOpenSecondaryUIName = "";
        Game.m_bCantClose = false;
        m_iStoreType = iStoreType;
        var (stock, built) = Stock(iStoreType);
        if (!built)
        {
            // The list is refilled in place, because m_Store1ItemList and its siblings must go on
            // referring to the same object.
            stock.Clear();
            stock.AddRange(StoreRules.Build(Hero, iStoreType, m_iProbability, factor));
        }
        m_StoreItemList = stock;
        // An empty stock closes the form at once and shows a message on the map. A store that was
        // just built empty is not marked as built, so the next visit tries again.
        if (stock.Count == 0)
        {
            BtnCloseOnClick();
            Game.UI.Get<UIMap>()?.SetPromptData(3, EmptyShopWord);
            return;
        }
        SetBuilt(iStoreType, true);
        Get("LabelPlayerMoney").Text = Hero.m_iMoney.ToString(CultureInfo.InvariantCulture);
        SetStoreData();
    }

    /// <summary>
    /// The lists are cleared, not replaced, so m_StoreItemList is emptied too when it refers to one
    /// of them.
    /// </summary>
    public void ClearStoreData()
    {
        for (var type = 1; type <= 5; type++)
        {
            SetBuilt(type, false);
            Stock(type).List.Clear();
        }
    }

    /// <summary>
    /// Any type outside 1-4 falls to the fifth store; SetBuilt must make the same choice or flag
    /// and list would part.
    /// </summary>
    private (List<StoreItem> List, bool Built) Stock(int type) => type switch
    {
        1 => (m_Store1ItemList, m_bStore1Open),
        2 => (m_Store2ItemList, m_bStore2Open),
        3 => (m_Store3ItemList, m_bStore3Open),
        4 => (m_Store4ItemList, m_bStore4Open),
        _ => (m_Store5ItemList, m_bStore5Open),
    };

    private void SetBuilt(int type, bool built)
    {
        switch (type)
        {
            case 1: m_bStore1Open = built; break;
            case 2: m_bStore2Open = built; break;
            case 3: m_bStore3Open = built; break;
            case 4: m_bStore4Open = built; break;
            default: m_bStore5Open = built; break;
        }
    }

    private void SetStoreData()
    {
        m_iLineCount = m_StoreItemList.Count;
        WrappedList.LayOut(Get("ItemScrollView").gameObject, Get("ItemScrollBar").gameObject, m_iLineCount, 0, FillRow);
    }

    /// <summary>
    /// Here line is the position in the stock and place the row widget that shows it. With more
    /// than five lines the two differ, so handlers must use the line kept in the marker.
    /// </summary>
    private void FillRow(Node row, int line)
    {
        if (line >= m_StoreItemList.Count)
        {
            return;
        }
        var place = row.GetComponent<RowIndex>()!.m_iIndex;
        var entry = m_StoreItemList[line];
        var item = Game.ItemData.GetItemDataNode(entry.m_iItemID);
        _lists["LabeltemName"][place]!.Text = item?.m_strName ?? "";
        _lists["LabelBuyMoney"][place]!.Text = entry.m_iMoney.ToString(CultureInfo.InvariantCulture);
        var icon = _lists["ItemIcon"][place]!;
        icon.Texture = ResourceManager.LoadItemTexture(entry.m_iItemID);
        icon.GetComponent<BackpackData>()!.m_iBackpackIndex = line;
        var buy = _lists["BtnBuy"][place]!;
        var marker = buy.GetComponent<BackpackData>()!;
        marker.m_iBackpackIndex = line;
        var short_ = Hero.m_iMoney < entry.m_iMoney;
        // On the buy button m_iRowIndex serves as a flag: 1 means the hero cannot pay. With 100
        // money a price of 120 sets 1, while a price of exactly 100 leaves 0.
        marker.m_iRowIndex = short_ ? 1 : 0;
        if (buy.sprite != null)
        {
            buy.sprite.Color = short_ ? Palette.Rgb(0.57f, 0.57f, 0.57f) : SKColors.White;
        }
        ButtonLook.Set(_lists["LabelBuy"][place]?.label, short_ ? ButtonLook.Dim : ButtonLook.Shop);
    }

    private void ItemIconOnPress(BackpackData marker, bool down)
    {
        // The marker may still hold a line that a one-time purchase has removed, so it is checked
        // against the current count.
        if (!down || marker.m_iBackpackIndex >= m_StoreItemList.Count
            || Game.ItemData.GetItemDataNode(m_StoreItemList[marker.m_iBackpackIndex].m_iItemID) is not { } item)
        {
            return;
        }
        _tooltip!.Fill(item, item.m_strInstructions);
        _tooltip.Open();
    }

    private void BtnBuyOnPress(Node button, BackpackData marker, bool down)
    {
        // Stops press and release alike, so a greyed button neither changes its look nor opens the
        // prompt.
        if (marker.m_iRowIndex == 1)
        {
            return;
        }
        m_iSelectIndex = marker.m_iBackpackIndex;
        ButtonLook.Press(button, _lists["LabelBuy"][marker.m_iIndex]?.label, down, "UIStoreBtn5", "UIStoreBtn4",
            ButtonLook.Shop, ButtonLook.HeldBlack);
        if (down)
        {
            return;
        }
        AudioSourceController.Singleton.PlayUISource("Sys22");
        Get("PromptGroup").SetActive(true);
        Game.m_strOpenSecondaryUIName = "PromptGroup";
    }

    /// <summary>
    /// The purchase happens on release; the press only changes the button's look.
    /// </summary>
    private void BtnYesOnPress(bool down)
    {
        ButtonLook.Press(Get("BtnYes"), Get("LabelYes").label, down, "UIStoreBtn2", "UIStoreBtn1", ButtonLook.Shop,
            ButtonLook.HeldBlack);
        if (down || m_iSelectIndex >= m_StoreItemList.Count)
        {
            return;
        }
        var entry = m_StoreItemList[m_iSelectIndex];
        // The price goes in negated. It is the one stored in the line, not worked out again.
        Hero.AddPlayerValue(1, -entry.m_iMoney);
        Hero.AddPlayerValue(25, entry.m_iItemID);
        if (entry.m_bOneTime)
        {
            // Recorded under the same store type and item id that StoreRules.Build asks about when
            // it next fills the stock. Other goods keep their line and can be bought again.
            Hero.OneTimeStoreItem(m_iStoreType, entry.m_iItemID);
            m_StoreItemList.RemoveAt(m_iSelectIndex);
        }
        var bar = Get("ItemScrollBar").GetComponent<Slider>();
        // Read before SetStoreData, which lays the list out from 0 again.
        m_fNowValue = bar?.Value ?? 0;
        // Runs after the payment, so each row is judged against the money that is left.
        SetStoreData();
        m_bResetSlider = true;
        Get("LabelPlayerMoney").Text = Hero.m_iMoney.ToString(CultureInfo.InvariantCulture);
        Get("PromptGroup").SetActive(false);
        Game.m_strOpenSecondaryUIName = "";
    }

    private void BtnNoOnPress(bool down)
    {
        ButtonLook.Press(Get("BtnNo"), Get("LabelClose").label, down, "UIStoreBtn2", "UIStoreBtn3", ButtonLook.Cool,
            ButtonLook.HeldBlack);
        if (!down)
        {
            Get("PromptGroup").SetActive(false);
        }
    }

    /// <summary>After a purchase the list glides back to where it was.</summary>
    protected override void FixedUpdate()
    {
        // Idle unless a purchase has asked for the glide.
        if (!m_bResetSlider || Get("ItemScrollBar").GetComponent<Slider>() is not { } bar)
        {
            return;
        }
        // Within 0.1 of the target, or past it, the bar jumps to the exact value and the glide
        // ends. With steps of 0.02 seconds the bar moves 0.2 at a time: for a target of 0.45 it
        // goes 0, 0.2, 0.4 and then snaps.
        if (bar.Value + 0.1f > m_fNowValue)
        {
            bar.Value = m_fNowValue;
            m_bResetSlider = false;
            return;
        }
        bar.Value += 10 * Inkblade.Engine.Core.GameTime.FixedDeltaTime;
    }

    /// <summary>
    /// Stocks and flags stay as they are, so the next visit shows the same goods and prices.
    /// </summary>
    public void BtnCloseOnClick()
    {
        Get("Group").SetActive(false);
        Game.UI.Get<UIMap>()?.InOutEffect(false, m_iOpenType);
        Game.m_strOpenMainUIName = "";
    }

    public override void EscClose() => BtnCloseOnClick();

    /// <summary>
    /// Only the two popups of this form are hidden; any other name is just cleared, since Get would
    /// throw on a name it does not know.
    /// </summary>
    public override void CloseSecondaryUI()
    {
        if (Game.m_strOpenSecondaryUIName is "PromptGroup" or "TooltipGroup")
        {
            Get(Game.m_strOpenSecondaryUIName).SetActive(false);
        }
        Game.m_strOpenSecondaryUIName = "";
    }

    private Control Get(string name) => _named[name];
}
