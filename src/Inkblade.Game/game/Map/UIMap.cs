/*
 * Holds the widgets and state that the rest of the map screen works on, and connects the widgets
 * to their handlers. Awake builds the lists, which must exist before AssignControl stores nodes in
 * them; AssignControl matches a node by name and lets AssignRepeated place those that occur
 * several times. Start sets the idle state and subscribes the money and essence labels to the
 * player record, and OnDestroy ends that subscription. Tween endings connected here drive the
 * reward display and the chapter screen.
 */
using Inkblade.Engine.Audio;
using Inkblade.Engine.Scene;
using Inkblade.Engine.Tweens;
using Inkblade.Engine.Widgets;

namespace VYK.QX.UI;

/// <summary>
/// The map: the main screen of a run. One map shows at a time (four town areas, two wild areas, the big map, the
/// imperial city); the round loop, the areas, the adventures and the reward display live in partial files.
/// </summary>
public sealed partial class UIMap : UILayer
{
    public const string FormName = "cFormMap";
    public const string PromptName = "PromptGroup";
    public const float BannerHomeX = -824;

    /// <summary>
    /// The controls declared with null! are null until AssignControl meets a node of the matching
    /// name, although their type does not say so.
    /// </summary>
    public Control m_Group = null!;
    public Control m_MapBackground = null!;
    public Control m_BigMapPart = null!;
    public Control m_MapImage = null!;
    public Control m_LabelDay = null!;
    public Control m_LabelReciprocal = null!;
    public Control m_LabelMoney = null!;
    public Control m_LabelEssenceExp = null!;
    public Control m_BtnStatus = null!;
    public Control m_BtnBreak = null!;
    public Control m_Map3FacilityBtn = null!;
    public Control m_Map3FacilityImage = null!;
    public Control m_ImperialCity = null!;
    public Control m_MainGroup = null!;
    public Control m_LabelCurrencyTip = null!;
    public Control m_AdventureTip = null!;
    public Control m_LabelAdventureName = null!;
    /// <summary>
    /// A slot stays null when the form has no widget for it, so code that walks these lists has to
    /// allow for null.
    /// </summary>
    public List<Control?> m_AdventureBtnList = null!;
    /// <summary>
    /// Runs in step with m_TweenAlphaList: MainWidget adds one entry to each, so equal indexes
    /// belong to the same widget.
    /// </summary>
    public List<TweenPosition> m_TweenPositionList = null!;
    public List<TweenAlpha> m_TweenAlphaList = null!;
    public Control m_PromptGroup = null!;
    public Control m_BtnOk = null!;
    public Control m_BtnClose = null!;
    public Control m_BtnConfirm = null!;
    public Label m_LabelClose = null!;
    public Label m_LabelOk = null!;
    public Label m_LabelConfirm = null!;
    public Sprite m_ItemBase = null!;
    public Control m_LabelMsg = null!;
    public Control m_BigMapGroup = null!;
    public Control m_TalkBubbieBase = null!;
    public Control m_LabelTalkBubbie = null!;
    public List<Control?> m_MapBtnList = null!;
    public List<Control?> m_NameBase = null!;
    public List<Control?> m_Light = null!;
    public List<Control?> m_MapGroup = null!;
    public List<Control?> m_Map1WuxiaBtn = null!;
    public List<Control?> m_Socialize1Image = null!;
    public List<Control?> m_Map1FacilityImage = null!;
    public List<Control?> m_Map1FacilityBtn = null!;
    public List<Control?> m_Map1TalkBubbieList = null!;
    public List<Control?> m_Map2TalkBubbieList = null!;
    public List<Control?> m_Map3TalkBubbieList = null!;
    public List<Control?> m_Map6TalkBubbieList = null!;
    public List<Control?> m_Map2WuxiaBtn = null!;
    public List<Control?> m_Socialize2Image = null!;
    public List<Control?> m_Map2FacilityImage = null!;
    public List<Control?> m_Map2FacilityBtn = null!;
    public List<Control?> m_Map3WuxiaBtn = null!;
    public List<Control?> m_Socialize3Image = null!;
    public List<Control?> m_Map4WuxiaBtn = null!;
    public List<Control?> m_Socialize4Image = null!;
    public List<Control?> m_Map4FacilityImage = null!;
    public List<Control?> m_Map4FacilityBtn = null!;
    public List<Control?> m_Map5WuxiaBtn = null!;
    public List<Control?> m_Map6WuxiaBtn = null!;
    /// <summary>
    /// The fades of the hero and enemy buttons, one list per area, indexed 0 to 5 like AreaButtons.
    /// </summary>
    public List<TweenAlpha>[] m_MapBtn_TweenAlpha = null!;
    /// <summary>
    /// The main event of the round, from ChangeRound until its talk or transition is started. Null
    /// means there is none to play.
    /// </summary>
    public MainDataNode? m_MainDataNode;
    /// <summary>
    /// Created when MapBackground is assigned; until then PlaySound plays without it.
    /// </summary>
    public AudioSource? m_AudioSource;
    public int m_iAmount;
    public int m_iWildIndex;
    /// <summary>
    /// The adventure rolls of the round. ResetRun zeroes both arrays so that a new run does not
    /// take over old ones.
    /// </summary>
    public int[] m_AdventureID = new int[4];
    public int[] m_AdventureType = new int[5];
    public Control m_ObtainGroup = null!;
    public Control m_ObtainBase = null!;
    /// <summary>
    /// Sits on the same node as m_ItemBase and does both the slide in and the slide out of a
    /// reward.
    /// </summary>
    public TweenPosition m_ItemBase_TweenPosition = null!;
    public Control m_ItemIcon = null!;
    public Control m_LabelTitel = null!;
    public Control m_LabelItemName = null!;
    public Control m_LabelAmount = null!;
    /// <summary>
    /// True from the start of a reward's slide in until its rest is over; the tween's end handler
    /// uses it to tell the two slides apart.
    /// </summary>
    public bool m_bPlayIn;
    /// <summary>
    /// True while a reward rests in view, which is the time Update watches m_fWaitTime.
    /// </summary>
    public bool m_bWait;
    /// <summary>
    /// While set, ShowNext starts the round transition after the last reward and clears the flag.
    /// </summary>
    public bool m_bChangeRound;
    /// <summary>
    /// BtnStatusOnClick and BtnBreakOnClick ignore presses while this is set.
    /// </summary>
    public bool m_bHide;
    /// <summary>
    /// A point on the GameTime.Time clock, not a duration: a slide in that ends at 10 gives 11.5.
    /// </summary>
    public float m_fWaitTime;
    /// <summary>
    /// Position in m_RewardTitleList of the reward being handled, or -1 when no display runs.
    /// ShowObtainUI takes any value from 0 up as a running display.
    /// </summary>
    public int m_iShowIndex;
    /// <summary>
    /// Shown entries stay in the list until EndDisplay clears it, so its count is not the number
    /// still to come.
    /// </summary>
    public List<RewardTitleNode> m_RewardTitleList = null!;
    /// <summary>
    /// Areas 0 to 5 have button lists in AreaButtons, and 4 and 5 are the wild ones. Start sets 6,
    /// which has no such list.
    /// </summary>
    public int m_iMapIndex;
    public int m_iOpenType;
    public int m_iSelectField;
    public int m_iTalkID;
    public Control m_ChapterGroup = null!;
    public Control m_ChapterTitleGroup = null!;
    public Control m_LabelChapter = null!;
    public Control m_LabelChapterName = null!;
    public Control m_PlotExplanationBase = null!;
    public Control m_PlotSelectBtnGroup = null!;
    public List<Control?> m_SelectBoxList = null!;
    public List<Control?> m_PlotBtnList = null!;
    /// <summary>
    /// True while the plot buttons slide in; hover and click are ignored until it is cleared.
    /// </summary>
    public bool m_bShowBtn;
    /// <summary>
    /// True until the first hover over a plot button, which resets the look of them all.
    /// </summary>
    public bool m_bFirst;
    public Control m_BtnTest = null!;
    public int TalkID;

    /// <summary>
    /// The record whose events are subscribed. It is kept apart from Record so that UnhookRecord
    /// reaches the same object even after PlayerStatus.m_Instance has changed.
    /// </summary>
    private PlayerStatus? _record;

    /// <summary>
    /// Looks up the current instance at each use, so a replaced record is picked up at once. It
    /// must be set before members are read through it.
    /// </summary>
    private static PlayerStatus Record => PlayerStatus.m_Instance!;

    protected override void Awake()
    {
        // The lists get their full length now because Put writes by index and does not add. An
        // index outside the length throws: six slots take 0 to 5.
        m_MapBtnList = Slots(6);
        m_MapGroup = Slots(6);
        m_Map1WuxiaBtn = Slots(6);
        m_Map2WuxiaBtn = Slots(6);
        m_Map3WuxiaBtn = Slots(6);
        m_Map4WuxiaBtn = Slots(6);
        m_Map5WuxiaBtn = Slots(6);
        m_Map6WuxiaBtn = Slots(6);
        m_Socialize1Image = Slots(6);
        m_Socialize2Image = Slots(6);
        m_Socialize3Image = Slots(6);
        m_Socialize4Image = Slots(6);
        m_NameBase = Slots(6);
        m_Light = Slots(6);
        // Four slots take marker indexes 0 to 3; the lists of three and two below are bounded in
        // the same way.
        m_AdventureBtnList = Slots(4);
        m_Map1FacilityBtn = Slots(4);
        m_Map1FacilityImage = Slots(4);
        m_Map1TalkBubbieList = Slots(4);
        m_SelectBoxList = Slots(3);
        m_PlotBtnList = Slots(3);
        m_Map2FacilityImage = Slots(2);
        m_Map2FacilityBtn = Slots(2);
        m_Map4FacilityImage = Slots(2);
        m_Map4FacilityBtn = Slots(2);
        m_Map2TalkBubbieList = Slots(2);
        m_Map3TalkBubbieList = Slots(2);
        m_Map6TalkBubbieList = Slots(2);
        // Unlike the slot lists, these start empty and grow in the order in which widgets are
        // assigned.
        m_TweenPositionList = [];
        m_TweenAlphaList = [];
        m_MapBtn_TweenAlpha = [[], [], [], [], [], []];
        m_RewardTitleList = [];
        // Comes last so that whatever the base class sets off finds the lists ready.
        base.Awake();
    }

    protected override void Start()
    {
        m_iMapIndex = 6;
        // The default of 0 would look like a running display, and ShowObtainUI would then never
        // start one.
        m_iShowIndex = -1;
        m_bFirst = true;
        HookRecord();
    }

    /// <summary>
    /// Without this the record would keep a reference to the destroyed map and go on calling its
    /// label handlers.
    /// </summary>
    protected override void OnDestroy() => UnhookRecord();

    /// <summary>
    /// Stores one node by its name and connects its handlers. A name that matches nothing here or
    /// in AssignRepeated is ignored.
    /// </summary>
    public override void AssignControl(Node sender)
    {
        // Repeated widgets are tried first, as they need a slot as well as a name.
        if (AssignRepeated(sender))
        {
            return;
        }
        switch (sender.Name)
        {
            case "Group": m_Group = sender; break;
            // MapImage, BtnStatus and BtnBreak go through MainWidget, which also collects their
            // tweens.
            case "MapImage": m_MapImage = MainWidget(sender); break;
            case "BigMapPart": m_BigMapPart = sender; break;
            case "LabelDay": m_LabelDay = sender; break;
            case "LabelReciprocal": m_LabelReciprocal = sender; break;
            case "LabelMoney":
                m_LabelMoney = sender;
                // The node must carry an EventListener; without one this line throws while the
                // form is being set up.
                sender.GetComponent<Inkblade.Engine.Input.EventListener>()!.onHover += LabelMoneyOnHover;
                break;
            case "LabelEssenceExp":
                m_LabelEssenceExp = sender;
                sender.GetComponent<Inkblade.Engine.Input.EventListener>()!.onHover += LabelEssenceExpOnHover;
                break;
            case "LabelCurrencyTip": m_LabelCurrencyTip = sender; break;
            case "BtnStatus":
                m_BtnStatus = MainWidget(sender);
                m_BtnStatus.OnClick(BtnStatusOnClick);
                break;
            case "BtnBreak":
                m_BtnBreak = MainWidget(sender);
                m_BtnBreak.OnClick(BtnBreakOnClick);
                break;
            case "MainGroup": m_MainGroup = sender; break;
            case "MapBackground":
                m_MapBackground = sender;
                // Made along with the background, so sounds played after this point go through the
                // map's own source.
                m_AudioSource = new AudioSource();
                break;
            case "BigMapGroup": m_BigMapGroup = sender; break;
            case "AdventureTip": m_AdventureTip = sender; break;
            case "LabelAdventureName": m_LabelAdventureName = sender; break;
            case "TalkBubbieBase":
                m_TalkBubbieBase = sender;
                m_TalkBubbieBase.OnClick(TalkBubbieBaseOnClick);
                break;
            case "LabelTalkBubbie": m_LabelTalkBubbie = sender; break;
            case "Map3FacilityBtn":
                m_Map3FacilityBtn = sender;
                m_Map3FacilityBtn.OnClick(Map3FacilityBtnOnClick);
                break;
            case "Map3FacilityImage": m_Map3FacilityImage = sender; break;
            case "PromptGroup": m_PromptGroup = sender; break;
            case "BtnOk":
                m_BtnOk = sender;
                m_BtnOk.OnPress(BtnOkOnPress);
                break;
            case "BtnClose":
                m_BtnClose = sender;
                m_BtnClose.OnPress(BtnCloseOnPress);
                break;
            case "BtnConfirm":
                m_BtnConfirm = sender;
                m_BtnConfirm.OnPress(BtnConfirmOnPress);
                break;
            case "LabelClose": m_LabelClose = sender.GetComponent<Label>()!; break;
            case "LabelOk": m_LabelOk = sender.GetComponent<Label>()!; break;
            case "LabelConfirm": m_LabelConfirm = sender.GetComponent<Label>()!; break;
            case "LabelMsg": m_LabelMsg = sender; break;
            case "ImperialCity": m_ImperialCity = sender; break;
            case "ObtainGroup": m_ObtainGroup = sender; break;
            case "ObtainBase": m_ObtainBase = sender; break;
            case "ItemBase":
                m_ItemBase = sender.GetComponent<Sprite>()!;
                m_ItemBase_TweenPosition = sender.GetComponent<TweenPosition>()!;
                // Called at the end of both slides of a reward, so the handler has to check
                // m_bPlayIn to know which one it was.
                m_ItemBase_TweenPosition.AddOnFinished(PlayItemBaseTweenEnd);
                break;
            case "ItemIcon": m_ItemIcon = sender; break;
            case "LabelTitel": m_LabelTitel = sender; break;
            case "LabelItemName": m_LabelItemName = sender; break;
            case "LabelAmount": m_LabelAmount = sender; break;
            case "ChapterGroup": m_ChapterGroup = sender; break;
            case "ChapterTitleGroup":
                m_ChapterTitleGroup = sender;
                // The chapter goes on from the end of this fade, so the node needs its TweenAlpha
                // for a chapter to get past its title.
                sender.GetComponent<TweenAlpha>()!.AddOnFinished(PlayChapterEnd);
                break;
            case "LabelChapter": m_LabelChapter = sender; break;
            case "LabelChapterName": m_LabelChapterName = sender; break;
            case "PlotExplanationBase": m_PlotExplanationBase = sender; break;
            case "PlotSelectBtnGroup":
                m_PlotSelectBtnGroup = sender;
                // Ends the lock that PlayChapterEnd puts on the plot buttons while they slide in.
                sender.GetComponent<TweenPosition>()!.AddOnFinished(ShowPlotBtnEnd);
                break;
            case "Test":
                m_BtnTest = sender;
                m_BtnTest.OnClick(BtnTestOnClick);
                break;
        }
    }

    /// <summary>Repeated widgets go to the slot their marker names; false when the name is not one of them.</summary>
    private bool AssignRepeated(Node sender)
    {
        switch (sender.Name)
        {
            case "AdventureBtn":
                // Put returns the stored control, so the handler is attached to the same control
                // that the list holds.
                Put(m_AdventureBtnList, Btn(sender), sender).OnPress(AdventureBtnOnPress);
                return true;
            case "MapBtn":
                Put(m_MapBtnList, Btn(sender), sender).OnPress(BtnMapOnPress);
                return true;
            case "MapGroup": Put(m_MapGroup, Btn(sender), sender); return true;
            case "PlotBtn":
                var plot = Put(m_PlotBtnList, Btn(sender), sender);
                plot.OnClick(PlotBtnOnClick);
                plot.listener.onHover += PlotBtnOnHover;
                return true;
            // Pictures take their slot from ImageIndex, buttons from BtnIndex and facility buttons
            // from FacilityIndex; a node with the wrong marker fails when its index is read.
            case "NameBase": Put(m_NameBase, Image(sender), sender); return true;
            case "Light": Put(m_Light, Image(sender), sender); return true;
            case "SelectBox": Put(m_SelectBoxList, Image(sender), sender); return true;
            case "Socialize1Image": Put(m_Socialize1Image, Image(sender), sender); return true;
            case "Socialize2Image": Put(m_Socialize2Image, Image(sender), sender); return true;
            case "Socialize3Image": Put(m_Socialize3Image, Image(sender), sender); return true;
            case "Socialize4Image": Put(m_Socialize4Image, Image(sender), sender); return true;
            case "Map1FacilityImage": Put(m_Map1FacilityImage, Image(sender), sender); return true;
            case "Map2FacilityImage": Put(m_Map2FacilityImage, Image(sender), sender); return true;
            case "Map4FacilityImage": Put(m_Map4FacilityImage, Image(sender), sender); return true;
            case "Map1FacilityBtn":
                Put(m_Map1FacilityBtn, Facility(sender), sender).OnClick(Map1FacilityBtnOnClick);
                return true;
            case "Map2FacilityBtn":
                Put(m_Map2FacilityBtn, Facility(sender), sender).OnClick(Map2FacilityBtnOnClick);
                return true;
            case "Map4FacilityBtn":
                Put(m_Map4FacilityBtn, Facility(sender), sender).OnClick(Map4FacilityBtnOnClick);
                return true;
            case "Map1TalkBubbie": Balloon(m_Map1TalkBubbieList, sender); return true;
            case "Map2TalkBubbie": Balloon(m_Map2TalkBubbieList, sender); return true;
            case "Map3TalkBubbie": Balloon(m_Map3TalkBubbieList, sender); return true;
            case "Map6TalkBubbie": Balloon(m_Map6TalkBubbieList, sender); return true;
        }
        // Matches Map1WuxiaBtn to Map6WuxiaBtn. The fixed parts are 3 and 8 characters long, so a
        // length of 12 leaves exactly one character, the digit at index 3.
        if (sender.Name.Length == 12 && sender.Name.StartsWith("Map", StringComparison.Ordinal)
            && sender.Name.EndsWith("WuxiaBtn", StringComparison.Ordinal) && sender.Name[3] is >= '1' and <= '6')
        {
            // The digit counts from 1 and the areas from 0: Map5WuxiaBtn gives area 4. The range
            // check above keeps the result within 0 to 5, where AreaButtons has a list.
            var area = sender.Name[3] - '1';
            var list = AreaButtons(area)!;
            var button = Put(list, sender.GetComponent<WuxiaBtnIndex>()!.m_iIndex, sender);
            // Areas 0 to 3 share the town handler; areas 4 and 5 use the wild one.
            if (area < 4)
            {
                button.OnClick(MapWuxiaBtnOnClick);
            }
            else
            {
                button.OnClick(WildBtnOnClick);
            }
            // A button without a fade is left out and the rest are added in order of assignment,
            // so a position in this list is not a button's slot.
            if (sender.GetComponent<TweenAlpha>() is { } fade)
            {
                m_MapBtn_TweenAlpha[area].Add(fade);
            }
            return true;
        }
        return false;
    }

    /// <summary>
    /// Collects the tweens of a widget and hands it back for its field. A main widget needs both a
    /// TweenPosition and a TweenAlpha, because the two lists are kept in step.
    /// </summary>
    private Control MainWidget(Node sender)
    {
        m_TweenPositionList.Add(sender.GetComponent<TweenPosition>()!);
        m_TweenAlphaList.Add(sender.GetComponent<TweenAlpha>()!);
        return sender;
    }

    /// <summary>
    /// The balloons of all four lists share one click handler; their slot comes from
    /// CartoonBalloonsIndex.
    /// </summary>
    private void Balloon(List<Control?> list, Node sender) =>
        Put(list, sender.GetComponent<CartoonBalloonsIndex>()!.m_iIndex, sender).OnClick(TalkBubbieOnClick);

    /// <summary>
    /// When two nodes carry the same slot, the later one replaces the earlier in the list. A slot
    /// outside the list throws.
    /// </summary>
    private static Control Put(List<Control?> list, int slot, Node sender)
    {
        // Converted once, so that the list and the caller get the same control.
        Control control = sender;
        list[slot] = control;
        return control;
    }

    /// <summary>
    /// Also used by the click and hover handlers to turn a plot button back into its slot. The
    /// marker must be present, or reading its index throws.
    /// </summary>
    private static int Btn(Node n) => n.GetComponent<BtnIndex>()!.m_iIndex;

    private static int Image(Node n) => n.GetComponent<ImageIndex>()!.m_iIndex;

    private static int Facility(Node n) => n.GetComponent<FacilityIndex>()!.m_iIndex;

    /// <summary>
    /// Gives a list that already counts n null entries, so slots can be filled in any order.
    /// </summary>
    private static List<Control?> Slots(int n) => [.. Enumerable.Repeat<Control?>(null, n)];

    /// <summary>The hero or enemy buttons of map 0-5.</summary>
    private List<Control?>? AreaButtons(int area) => area switch
    {
        0 => m_Map1WuxiaBtn,
        1 => m_Map2WuxiaBtn,
        2 => m_Map3WuxiaBtn,
        3 => m_Map4WuxiaBtn,
        4 => m_Map5WuxiaBtn,
        5 => m_Map6WuxiaBtn,
        _ => null,
    };

    /// <summary>The money and essence labels follow the record wherever it changes them.</summary>
    private void HookRecord()
    {
        // Dropping the old subscription first keeps a second call from subscribing twice, or from
        // staying attached to an earlier record.
        UnhookRecord();
        // With no record at this moment nothing is subscribed, and UnhookRecord will find nothing
        // to undo.
        _record = PlayerStatus.m_Instance;
        if (_record != null)
        {
            _record.MoneyChanged += ReSetMoney;
            _record.EssenceChanged += ReSetEssenceExp;
        }
    }

    private void UnhookRecord()
    {
        if (_record != null)
        {
            _record.MoneyChanged -= ReSetMoney;
            _record.EssenceChanged -= ReSetEssenceExp;
            // Makes a second call harmless, as when HookRecord and OnDestroy both call this.
            _record = null;
        }
    }

    /// <summary>
    /// Runs on the record's MoneyChanged event and at each RoundStart. It reads the current Record,
    /// not the subscribed _record.
    /// </summary>
    public void ReSetMoney() =>
        m_LabelMoney.Text = Record.m_iMoney.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public void ReSetEssenceExp() =>
        m_LabelEssenceExp.Text = Record.m_iEssenceExp.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public int GetMapImdex() => m_iMapIndex;

    /// <summary>
    /// Hides the group and nothing else: the round state and the record subscription stay, and
    /// GameStart shows the group again.
    /// </summary>
    public void CloseUI() => m_Group.SetActive(false);

    private void PlaySound(string name)
    {
        // Uses the map's own source once it exists and the controller's default call before that.
        if (m_AudioSource != null)
        {
            AudioSourceController.Singleton.PlayUISource(m_AudioSource, name);
        }
        else
        {
            AudioSourceController.Singleton.PlayUISource(name);
        }
    }

    /// <summary>
    /// Reads word group 5, the one the map's texts come from; AttributeTitle also reads group 2 for
    /// its status words.
    /// </summary>
    private static string Word(int id) => Game.StringData.GetWord(5, id);
}
