/*
 * Runs the status screen from binding its widgets to closing it. Awake sizes the arrays for
 * repeated widgets, AssignControl then files each widget by name or by name and index and attaches
 * its handlers, and the drawing code finds them through Get, Find, List and ForEach. Show resets
 * the selection and draws the first tab; BtnTabOnClick later hides all tab contents and lets
 * CheckTabVisible open the chosen one. BtnCloseOnClick shuts the popups, goes back to the battle
 * or the map and releases the pictures. Game.m_strOpenMainUIName and Game.m_strOpenSecondaryUIName
 * record which form and popup are open, so opening and closing must keep them up to date.
 */
using Inkblade.Engine.Input;
using Inkblade.Engine.Scene;
using Inkblade.Engine.Widgets;
using SkiaSharp;

namespace VYK.QX.UI;

/// <summary>
/// The status screen: the hero's values, attributes and equipment beside five tabs (items, kung-fu, talents, known
/// heroes, system). Everything shown is read from the player record each time it is drawn.
/// </summary>
public sealed partial class UIStatus : UILayer
{
    public const string FormName = "cFormStatus";
    /// <summary>
    /// The tab numbers double as indexes into TabSprites and the BtnTab and LabelTab arrays, so a
    /// new tab needs an entry in each and a higher loop bound in CheckTabVisible.
    /// </summary>
    public const int TabItems = 0;
    public const int TabKofu = 1;
    public const int TabTalents = 2;
    public const int TabHeroes = 3;
    public const int TabSystem = 4;

    public int m_iTabIndex;
    public int m_iItemType;
    /// <summary>
    /// -1 means that nothing is selected; the talent and hero tabs start at 0 instead.
    /// </summary>
    public int m_iBackpackIndex = -1;
    public List<int> m_BackpackIndexList = [];
    public BackpackData? m_BackpackData;
    public int m_iItemPage, m_iMaxItemPage;
    public int m_iPage, m_iMaxPage;
    public int m_iWugongIndex;
    public bool m_bShowWord;
    /// <summary>
    /// Set by BattleShow and cleared on closing; while set, only the item tab is offered and
    /// closing leads back to the battle.
    /// </summary>
    public bool m_bBattleShow;
    /// <summary>
    /// While set, EscClose does nothing, so the back key cannot shut the screen under the tutorial.
    /// </summary>
    public bool m_bTeaching;

    /// <summary>
    /// Names that occur on several widgets. A name listed here is stored by index in _lists; one
    /// left out would go to _named, where each further widget replaces the one before.
    /// </summary>
    private static readonly string[] Repeated =
    [
        "BtnTab", "LabelTab", "LabelResistance", "BtnKind", "LabelKind", "KofuIcon", "KofuBox", "AttributesImage",
        "LabelNowValue", "LabelUpDataValue", "UpDownImage", "WugongAddIcon",
        "LabelWugongAdd", "ItemBackgroud", "ItemImage", "LabelAmount", "WugongBackgroud", "LabelLv", "WugongImage",
        "UpIcon",
    ];

    private static readonly (string Open, string Closed)[] TabSprites =
    [
        ("UIStatusBtn14", "UIStatusBtn13"), ("UIStatusBtn16", "UIStatusBtn15"), ("UIStatusBtn18", "UIStatusBtn17"),
        ("UIStatusBtn20", "UIStatusBtn19"), ("UIStatusBtn22", "UIStatusBtn21"),
    ];

    private static readonly SKColor OpenCaption = Palette.Rgb(1, 1, 0.85f);
    private static readonly SKColor OpenOutline = Palette.Rgb(0.35f, 0.35f, 0.15f);
    private static readonly SKColor ClosedCaption = Palette.Rgb(0.41f, 0.37f, 0.31f);
    private static readonly SKColor ClosedOutline = Palette.Rgb(0.24f, 0.17f, 0.14f);
    private static readonly SKColor Grey = Palette.Rgb(0.39f, 0.39f, 0.39f);

    /// <summary>
    /// Holds the widgets that occur once, by name; _lists holds the repeated ones, with null where
    /// no widget was assigned.
    /// </summary>
    private readonly Dictionary<string, Control> _named = [];
    private readonly Dictionary<string, Control?[]> _lists = [];
    private FigureView? _model;
    private ItemTooltip? _itemTooltip;

    /// <summary>
    /// Looked up on each use, so a replaced player record is picked up at once. The instance must
    /// be set before anything is drawn.
    /// </summary>
    private static PlayerStatus Hero => PlayerStatus.m_Instance!;

    protected override void Awake()
    {
        // The arrays must exist before AssignControl runs, because it tells repeated widgets from
        // single ones by looking in _lists.
        foreach (var name in Repeated)
        {
            // The order of the tests matters: WugongAddIcon also starts with "Wugong", but the
            // "Add" test catches it first and gives it 14 places, one per effect type, instead of
            // one per grid cell. Names that match no test, such as BtnTab and LabelResistance, get
            // 5.
            _lists[name] = new Control?[name.Contains("Add", StringComparison.Ordinal) || name == "UpDownImage" ? 14
                : name is "AttributesImage" or "LabelNowValue" or "LabelUpDataValue" ? 6
                : name.StartsWith("Item", StringComparison.Ordinal) || name.StartsWith("Wugong", StringComparison.Ordinal)
                    || name is "LabelAmount" or "LabelLv" or "UpIcon" ? StatusScene.Cells : 5];
        }
        base.Awake();
    }

    public override void AssignControl(Node sender)
    {
        var name = sender.Name;
        if (_lists.TryGetValue(name, out var list))
        {
            var index = IndexOf(sender);
            // A widget without a marker has index -1 and is dropped, as is one beyond the array;
            // neither gets a handler.
            if (index >= 0 && index < list.Length)
            {
                list[index] = sender;
                BindRepeated(name, sender, index);
            }
            return;
        }
        // Talent and hero cells are not stored. Their handler captures the cell's own
        // BackpackData, so the click reads whatever the marker holds at that moment.
        if (name is "TalentIcon" or "WuxiaHead")
        {
            var cell = sender.GetComponent<BackpackData>();
            ((Control)sender).OnClick(_ => GridCellOnClick(name == "TalentIcon", sender, cell));
            return;
        }
        // These names are passed over so that they neither fill _named nor reach BindSystem.
        if (name is "TalentBackgroud" or "WuxiaBackgroud" or "TalentRow" or "WuxiaRow")
        {
            return;
        }
        if (name == "PlayerImage")
        {
            _model = sender.GetComponent<FigureView>();
        }
        _named[name] = sender;
        BindSingle(name, sender);
    }

    /// <summary>
    /// The first marker found decides, in the order button, label, image, backpack cell; -1 says
    /// there is none.
    /// </summary>
    private static int IndexOf(Node n) =>
        n.GetComponent<BtnIndex>()?.m_iIndex ?? n.GetComponent<LabelIndex>()?.m_iIndex
        ?? n.GetComponent<ImageIndex>()?.m_iIndex ?? n.GetComponent<BackpackData>()?.m_iIndex ?? -1;

    private void BindRepeated(string name, Control c, int index)
    {
        switch (name)
        {
            case "BtnTab": c.OnClick(_ => BtnTabOnClick(index)); break;
            // Word 219 belongs to the first resistance and 223 to the fifth. The handler ignores
            // the press state, so press and release both set the same text.
            case "LabelResistance": c.OnPress((_, _) => ShowTip(Game.StringData.GetWord(5, 219 + index))); break;
            case "BtnKind": c.OnClick(_ => BtnKindOnClick(index)); break;
            case "KofuBox": c.OnClick(_ => KofuBoxOnClick(index)); break;
            case "ItemImage":
                c.OnPress((n, down) => ItemImageOnPress(n, down));
                c.OnClick(_ => ItemImageOnClick(index));
                break;
            case "WugongImage":
                c.OnPress((n, down) => WugongImageOnPress(n, down));
                c.OnClick(n => WugongImageOnClick(n, index));
                break;
            case "UpIcon": c.OnClick(_ => UpIconOnClick(index)); break;
        }
    }

    private void BindSingle(string name, Control c)
    {
        // The position in ValueLabels is also the offset of the tip text: the third label, index
        // 2, shows word 212.
        var valueIndex = Array.IndexOf(StatusScene.ValueLabels, name);
        if (valueIndex >= 0)
        {
            c.OnPress((_, _) => ShowTip(Game.StringData.GetWord(5, 210 + valueIndex)));
            return;
        }
        // Only the level labels match here, such as "Label" + name + "Lv"; the word label without
        // "Lv" falls through to the switch.
        var attribute = Array.FindIndex(StatusScene.Attributes, a => name == "Label" + a + "Lv");
        if (attribute >= 0)
        {
            c.OnPress((_, down) => AttributesOnPress(attribute, down));
            return;
        }
        switch (name)
        {
            case "BtnClose": c.OnClick(_ => BtnCloseOnClick()); break;
            case "BtnChange": c.OnPress((_, down) => BtnChangeOnPress(down)); break;
            case "StatusTip" or "WugongTooltipGroup": c.OnClick(_ => c.SetActive(false)); break;
            case "ItemTooltipGroup":
                // The tooltip wrapper can only be made once its group has been assigned, so
                // _itemTooltip stays null until then.
                _itemTooltip = new ItemTooltip(c.gameObject, "UIStatusImage", 3);
                c.OnClick(_ => c.SetActive(false));
                break;
            case "BtnItemPageUp": c.OnPress((_, down) => BtnItemPageOnPress(c, down, up: true)); break;
            case "BtnItemPageNext": c.OnPress((_, down) => BtnItemPageOnPress(c, down, up: false)); break;
            case "BtnWugongPageUp": c.OnPress((_, down) => BtnWugongPageOnPress(c, down, up: true)); break;
            case "BtnWugongPageNext": c.OnPress((_, down) => BtnWugongPageOnPress(c, down, up: false)); break;
            case "WeaponryBox": c.OnClick(_ => EquipBoxOnClick(0, c)); break;
            case "ArmorBox": c.OnClick(_ => EquipBoxOnClick(1, c)); break;
            case "AccessoriesBox": c.OnClick(_ => EquipBoxOnClick(2, c)); break;
            case "BtnCloseUpWugong": c.OnClick(_ => Get("UpWugongGroup").SetActive(false)); break;
            case "BtnPractice": c.OnPress((_, down) => BtnPracticeOnPress(down)); break;
            case "BtnVoice": c.OnClick(_ => BtnVoiceOnClick()); break;
            case "BtnExplanation": c.OnClick(_ => BtnExplanationOnClick()); break;
            case "BtnCloseWuxiaTooltip": c.OnClick(_ => Get("WuxiaTooltipGroup").SetActive(false)); break;
            // Every single widget not named above is offered to BindSystem, including plain ones
            // that need no handler.
            default: BindSystem(name, c); break;
        }
    }

    public void Show()
    {
        Game.m_strOpenMainUIName = FormName;
        var hero = Hero;
        Get("LabelName").Text = hero.m_strName;
        if (_model != null)
        {
            _model.Figure = ResourceManager.LoadCharacter(hero.m_PlayerIconName);
        }
        m_iItemType = 0;
        m_iTabIndex = TabItems;
        m_iBackpackIndex = -1;
        m_iPage = 0;
        // The page count is taken from the list as it is on opening, with the page itself set back
        // to 0.
        m_iMaxPage = StatusRules.Pages(hero.m_WuGongList.Count);
        m_bShowWord = false;
        Get("StatusGroup").SetActive(true);
        Get("StatusExplanationGroup").SetActive(false);
        // CheckTabVisible only switches contents on, so whatever an earlier tab left open must be
        // hidden first.
        HideTabContents();
        Get("BtnKindGroup").SetActive(true);
        Get("ItemScrollView").SetActive(true);
        Get("LineImage").SetActive(true);
        SetSystemControls();
        // Also wipes any comparison colours and marks left from an earlier visit.
        SetPlayerValue();
        ForEach("ItemBackgroud", c => c.SpriteName = "UIStatusBase13");
        CheckTabVisible();
        Get("Group").SetActive(true);
        if (!hero.m_bItemTeaching)
        {
            // The flag is set on the first opening in any turn, but the tutorial starts only in
            // turn 1. A player who first opens the screen in turn 2 therefore never gets it here.
            hero.m_bItemTeaching = true;
            if (hero.m_iTurnAmount == 1)
            {
                m_bTeaching = true;
                OpenTutorial(3);
            }
        }
    }

    public void BattleShow(int iBattleID)
    {
        // Must come before Show, which ends up in CheckTabVisible, where the flag hides the other
        // four tabs.
        m_bBattleShow = true;
        Show();
    }

    public void TeachingClose() => m_bTeaching = false;

    /// <summary>
    /// Draws the tab buttons and opens the contents of m_iTabIndex. It hides no other tab's
    /// contents, so callers run HideTabContents first.
    /// </summary>
    private void CheckTabVisible()
    {
        for (var i = 0; i < 5; i++)
        {
            var open = i == m_iTabIndex;
            if (List("LabelTab")[i]?.label is { } caption)
            {
                caption.Color = open ? OpenCaption : ClosedCaption;
                caption.EffectColor = open ? OpenOutline : ClosedOutline;
            }
            if (List("BtnTab")[i] is { } tab)
            {
                tab.SetActive(!m_bBattleShow || i == TabItems);
                tab.SpriteName = open ? TabSprites[i].Open : TabSprites[i].Closed;
            }
        }
        Get("LineImage").SetActive(m_iTabIndex != TabSystem);
        switch (m_iTabIndex)
        {
            case TabItems:
                Get("BtnKindGroup").SetActive(true);
                ForEach("ItemBackgroud", c => c.SpriteName = "UIStatusBase13");
                // Selection and kind are reset before SetBackpackIndex runs, so the tab opens on
                // kind 0 with nothing selected.
                m_iBackpackIndex = -1;
                m_iItemType = 0;
                CheckBtnKindVisible();
                SetBackpackIndex();
                Get("ItemScrollView").SetActive(true);
                break;
            case TabKofu:
                OpenKofuTab();
                break;
            case TabTalents:
                Get("TalentGroup").SetActive(true);
                m_iBackpackIndex = 0;
                SetTalentIndex();
                SetTalentInstructions();
                break;
            case TabHeroes:
                Get("WuxiaGroup").SetActive(true);
                m_iBackpackIndex = 0;
                SetWuxiaIndex();
                SetInstructions();
                break;
            case TabSystem:
                Get("SystemGroup").SetActive(true);
                break;
        }
    }

    private void BtnTabOnClick(int tab)
    {
        // A click on the open tab changes nothing, which keeps its selection and page.
        if (tab == m_iTabIndex)
        {
            return;
        }
        // Leaving the item tab drops the selection, and SetPlayerStatus puts the real values back
        // where a comparison may still be showing.
        if (m_iTabIndex == TabItems)
        {
            m_iBackpackIndex = -1;
            SetPlayerStatus();
        }
        m_iTabIndex = tab;
        HideTabContents();
        CheckTabVisible();
    }

    private void HideTabContents()
    {
        foreach (var name in new[] { "BtnKindGroup", "ItemScrollView", "KofuGroup", "WugongScrollView", "TalentGroup", "WuxiaGroup", "SystemGroup" })
        {
            Get(name).SetActive(false);
        }
    }

    public void BtnCloseOnClick()
    {
        Get("Group").SetActive(false);
        HideTabContents();
        // Find is used because a popup that was never assigned must not stop the closing.
        foreach (var popup in Popups)
        {
            Find(popup)?.SetActive(false);
        }
        // Its popups are shut with it: none of them may take the next back key.
        if (Array.IndexOf(Popups, Game.m_strOpenSecondaryUIName) >= 0)
        {
            Game.m_strOpenSecondaryUIName = "";
        }
        if (m_bBattleShow)
        {
            // Cleared before returning, so that the next plain Show offers all five tabs again.
            m_bBattleShow = false;
            ReturnToBattle();
        }
        else
        {
            ReturnToMap();
        }
        UnLoad();
        Game.m_strOpenMainUIName = "";
    }

    public override void EscClose()
    {
        if (!m_bTeaching)
        {
            BtnCloseOnClick();
        }
    }

    /// <summary>
    /// The popups this form owns. A name missing here is neither hidden on closing nor by
    /// CloseSecondaryUI.
    /// </summary>
    private static readonly string[] Popups =
        ["ItemTooltipGroup", "WugongTooltipGroup", "UpWugongGroup", "WuxiaTooltipGroup", "PromptGroup", "LoginGroup"];

    public override void CloseSecondaryUI()
    {
        // The shared name may belong to another form; it is then only cleared, not looked up here.
        if (Array.IndexOf(Popups, Game.m_strOpenSecondaryUIName) >= 0)
        {
            Find(Game.m_strOpenSecondaryUIName)?.SetActive(false);
        }
        Game.m_strOpenSecondaryUIName = "";
    }

    /// <summary>Lets go of the pictures the sheet holds.</summary>
    public void UnLoad()
    {
        foreach (var name in new[] { "WeaponryImage", "ArmorImage", "AccessoriesImage" })
        {
            Get(name).Texture = null;
        }
        ForEach("ItemImage", c => c.Texture = null);
        ForEach("WugongImage", c => c.Texture = null);
        ForEach("KofuIcon", c => c.Texture = null);
    }

    /// <summary>
    /// Recording the name is what lets CloseSecondaryUI find the popup, so the name should also
    /// stand in Popups.
    /// </summary>
    private void OpenPopup(string name)
    {
        Get(name).SetActive(true);
        Game.m_strOpenSecondaryUIName = name;
    }

    /// <summary>
    /// Throws when the name was never assigned; use Find where a widget may be missing.
    /// </summary>
    private Control Get(string name) => _named[name];

    private Control? Find(string name) => _named.GetValueOrDefault(name);

    private Control?[] List(string name) => _lists[name];

    /// <summary>
    /// Skips places without a widget, so callers need no null test.
    /// </summary>
    private void ForEach(string name, Action<Control> act)
    {
        foreach (var c in _lists[name])
        {
            if (c != null)
            {
                act(c);
            }
        }
    }

    /// <summary>A page button that can be pressed or is greyed with its touch area off.</summary>
    private static void SetTouch(Control button, bool on)
    {
        if (button.sprite != null)
        {
            button.sprite.Color = on ? SKColors.White : Grey;
        }
        if (button.GetComponent<Collider>() is { } collider)
        {
            collider.Enabled = on;
        }
    }
}
