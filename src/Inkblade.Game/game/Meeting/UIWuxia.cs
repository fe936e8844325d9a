/*
 * Fills the visit screen for one hero, wires its controls and tears it down again. Awake sizes the
 * slot lists, AssignControl then files each scene node by name and hooks its handlers, and Show
 * loads the hero into them on every visit. The nodes are reused between visits, so Show has to
 * overwrite whatever the last one left. The exits share CloseScreen, while the two names in Game
 * tell the back key which screen and popup are open and must be kept in step with what is visible.
 */
using System.Globalization;
using Inkblade.Engine.Core;
using Inkblade.Engine.Scene;
using Inkblade.Engine.Tweens;
using Inkblade.Engine.Widgets;
using SkiaSharp;

namespace VYK.QX.UI;

/// <summary>
/// The hero-meeting screen: one visited hero, their items and four actions (talk, gift, steal, attack). Every action
/// that goes through closes the screen into a talk; the close button and the back key return to the map.
/// </summary>
public sealed partial class UIWuxia : UILayer
{
    /// <summary>
    /// Equals the form name that WuxiaScene.Build gives the tree; Show stores it as the open main
    /// screen.
    /// </summary>
    public const string FormName = "cFormWuxia";

    /// <summary>
    /// Set by Show, null when the id has no status. It survives CloseScreen, so handlers can still
    /// read it while they finish.
    /// </summary>
    public NpcStatusNode? m_NpcStatusNode;
    /// <summary>
    /// Entry k belongs to shelf slot k; slots from Count upwards are hidden.
    /// </summary>
    public List<WuxiaItem> m_CarryItemList = [];
    /// <summary>
    /// The question the prompt is asking: 0 and 1 lead to talks, 2 only closes, 3 starts the theft,
    /// 4 raises the feeling before its talk, 5 attacks.
    /// </summary>
    public int m_iOpenType;
    /// <summary>
    /// True while the tutorial is up, during which EscClose does nothing; TeachingClose clears it.
    /// </summary>
    public bool m_bTeaching;
    /// <summary>
    /// Shelf slot last pressed, -1 before the first press. Check it against m_CarryItemList before
    /// use, because the list changes with each hero.
    /// </summary>
    public int m_iSelectIndex = -1;
    public float m_fStealTime = 5;
    public int m_iItemCount = 4;

    public Control m_Group = null!;
    public FigureView m_WuxiaImage = null!;
    public Control m_LabelName = null!;
    public Control m_LabelFeeling = null!;
    public List<Control?> m_FeelingLvImageList = null!;
    public Control m_BtnClose = null!;
    public TweenAlpha m_BtnClose_TweenAlpha = null!;
    public Control m_BtnGroup = null!;
    public TweenRotation m_BtnGroup_TweenRotation = null!;
    public TweenPosition m_BtnGroup_TweenPosition = null!;
    public Control m_BtnCommunication = null!;
    public TweenAlpha m_BtnCommunication_TweenAlpha = null!;
    public Control m_BtnGift = null!;
    public Control m_BtnSteal = null!;
    public Control m_BtnAtk = null!;
    public Label m_LabelCommunication = null!;
    public Label m_LabelGift = null!;
    public Label m_LabelSteal = null!;
    public Label m_LabelAtk = null!;
    public List<Control?> m_ItemBaseList = null!;
    public List<Control?> m_ItemImageList = null!;
    public Control m_ExplanationBase = null!;
    public TweenPosition m_ExplanationBase_TweenPosition = null!;
    public Control m_LabelExplanation = null!;
    public Control m_BtnExplanationOff = null!;
    public Control m_BtnExplanationOn = null!;

    /// <summary>
    /// Labels whose fixed wording comes from WuxiaWords, gathered in AssignControl and written
    /// again by each Show.
    /// </summary>
    private readonly List<Label> _worded = [];

    private static PlayerStatus Record => PlayerStatus.m_Instance!;

    /// <summary>
    /// Falls back to the id Show recorded, which is stored even when the status lookup fails.
    /// </summary>
    private int NpcId => m_NpcStatusNode?.m_iID ?? Record.m_iOpenWuxiaID;

    protected override void Awake()
    {
        // AssignControl writes into these lists by index, which throws on a list that is too
        // short, so they get their full length before base.Awake.
        m_FeelingLvImageList = Slots(WuxiaScene.FeelingLevels);
        m_ItemBaseList = Slots(WuxiaScene.Items);
        m_ItemImageList = Slots(WuxiaScene.Items);
        m_StealBoxList = Slots(WuxiaScene.Items);
        m_StealImageList = Slots(WuxiaScene.Items);
        m_ItemNodeList = [.. Enumerable.Range(0, WuxiaScene.GridRows)
            .Select(i => new BackPackRowNode { m_iIndex = i })];
        base.Awake();
    }

    /// <summary>
    /// Slots(8) gives eight nulls, so indexes 0 to 7 can be assigned in whatever order the nodes
    /// arrive.
    /// </summary>
    private static List<Control?> Slots(int count) => [.. Enumerable.Repeat<Control?>(null, count)];

    public override void AssignControl(Node sender)
    {
        // Separate from the switch because a label such as LabelGift may need both: a place in
        // _worded and its own field.
        if (WuxiaWords.Has(sender.Name) && sender.GetComponent<Label>() is { } worded)
        {
            _worded.Add(worded);
        }
        switch (sender.Name)
        {
            case "Group": m_Group = sender; break;
            case "WuxiaImage": m_WuxiaImage = sender.GetComponent<FigureView>()!; break;
            case "LabelName": m_LabelName = sender; break;
            case "LabelFeeling": m_LabelFeeling = sender; break;
            // The five sprites share one name, so the index marker decides the slot.
            case "FeelingLvImage": m_FeelingLvImageList[Index<ImageIndex>(sender)] = sender; break;
            case "BtnClose":
                m_BtnClose = sender;
                m_BtnClose_TweenAlpha = sender.GetComponent<TweenAlpha>()!;
                m_BtnClose.OnClick(BtnCloseOnClick);
                break;
            case "BtnGroup":
                m_BtnGroup = sender;
                m_BtnGroup_TweenRotation = sender.GetComponent<TweenRotation>()!;
                m_BtnGroup_TweenPosition = sender.GetComponent<TweenPosition>()!;
                break;
            case "BtnCommunication":
                m_BtnCommunication = sender;
                m_BtnCommunication_TweenAlpha = sender.GetComponent<TweenAlpha>()!;
                m_BtnCommunication.OnPress(BtnCommunicationOnPress);
                break;
            case "BtnGift":
                m_BtnGift = sender;
                m_BtnGift.OnPress(BtnGiftOnPress);
                break;
            case "BtnSteal":
                m_BtnSteal = sender;
                m_BtnSteal.OnPress(BtnStealOnPress);
                break;
            case "BtnAtk":
                m_BtnAtk = sender;
                m_BtnAtk.OnPress(BtnAtkOnPress);
                break;
            case "LabelCommunication": m_LabelCommunication = sender.GetComponent<Label>()!; break;
            case "LabelGift": m_LabelGift = sender.GetComponent<Label>()!; break;
            case "LabelSteal": m_LabelSteal = sender.GetComponent<Label>()!; break;
            case "LabelAtk": m_LabelAtk = sender.GetComponent<Label>()!; break;
            case "ItemBase": m_ItemBaseList[Index<ImageIndex>(sender)] = sender; break;
            case "ItemImage":
                // Item pictures carry WuxiaItemIndex where their frames carry ImageIndex. Both
                // handlers are needed: the press stores the slot and the click opens its tooltip.
                var item = m_ItemImageList[sender.GetComponent<WuxiaItemIndex>()!.m_iIndex] = sender;
                item.OnClick(ItemImageOnClick);
                item.OnPress(ItemImageOnPress);
                break;
            case "ExplanationBase":
                m_ExplanationBase = sender;
                m_ExplanationBase_TweenPosition = sender.GetComponent<TweenPosition>()!;
                break;
            case "LabelExplanation": m_LabelExplanation = sender; break;
            case "BtnExplanationOff":
                m_BtnExplanationOff = sender;
                m_BtnExplanationOff.OnClick(BtnExplanationOffOnClick);
                break;
            case "BtnExplanationOn":
                m_BtnExplanationOn = sender;
                m_BtnExplanationOn.OnClick(BtnExplanationOnOnClick);
                break;
            // Unknown names run on through the popup, tooltip and gift lookups in turn.
            default: AssignPopupControl(sender); break;
        }
    }

    /// <summary>
    /// A node without the marker counts as index 0, so a forgotten marker in the scene would
    /// overwrite the first slot.
    /// </summary>
    private static int Index<T>(Node node) where T : Component => node.GetComponent<T>() switch
    {
        ImageIndex i => i.m_iIndex,
        LabelIndex l => l.m_iIndex,
        _ => 0,
    };

    /// <summary>
    /// Loads hero iID and shows the panel. The status lookup comes first; if it fails, the method
    /// undoes the open name, brings the map back and leaves the panel hidden.
    /// </summary>
    public void Show(int iID)
    {
        m_NpcStatusNode = Record.GetNpcStatus(iID);
        Record.m_iOpenWuxiaID = iID;
        Game.m_strOpenMainUIName = FormName;
        Game.m_strOpenSecondaryUIName = "";
        if (m_NpcStatusNode == null)
        {
            // The map has slid its widgets out for this visit: bring them back so that the player is not stranded.
            Log.Error("抓不到NPC資料" + iID);
            Game.m_strOpenMainUIName = "";
            Game.UI.Get<UIMap>()?.InOutEffect(false, 1);
            return;
        }
        var npc = m_NpcStatusNode;
        foreach (var label in _worded)
        {
            label.Text = WuxiaWords.Of(label.Node.Name);
        }
        for (var k = 0; k < WuxiaScene.FeelingLevels; k++)
        {
            // Level n changes n - 1 sprites: level 3 gives UIWuxiaImage25 to slots 0 and 1, level
            // 1 to none, and level 6 to all five.
            m_FeelingLvImageList[k]!.SpriteName = k < npc.m_iFeelingLv - 1 ? "UIWuxiaImage25" : "UIWuxiaImage24";
        }
        m_LabelFeeling.Text = npc.m_iNowFeeling.ToString(CultureInfo.InvariantCulture);
        m_CarryItemList = MeetingRules.ShownItems(npc);
        SetLabelColor(m_LabelCommunication, true);
        SetLabelColor(m_LabelAtk, true);
        // Steal is switched off once m_bSteal is set on this hero, and gifts while the feeling
        // equals HostileFeeling. Talk and attack stay available, so they only need their label
        // colours restored.
        SetActionLook(m_BtnSteal, m_LabelSteal, !npc.m_bSteal, "UIWuxiaBtn5", "UIWuxiaBtn7");
        SetActionLook(m_BtnGift, m_LabelGift, npc.m_iNowFeeling != PlayerStatus.HostileFeeling, "UIWuxiaBtn3",
            "UIWuxiaBtn17");
        m_LabelName.Text = Game.StringData.GetWord(1, iID);
        // Runs over all eight slots, not just the filled ones, so pictures from a hero with more
        // items are hidden. With three items, slots 0 to 2 show and 3 to 7 do not.
        for (var k = 0; k < WuxiaScene.Items; k++)
        {
            var picture = m_ItemImageList[k]!;
            var shown = k < m_CarryItemList.Count;
            picture.SetActive(shown);
            // Dragging starts switched off on each visit, whatever state the last one left it in.
            picture.GetComponent<DragDropSteal>()!.Enabled = false;
            if (shown)
            {
                var id = m_CarryItemList[k].m_iItemID;
                picture.Texture = ResourceManager.LoadItemTexture(id);
                picture.GetComponent<WuxiaItemIndex>()!.m_iStealValue = Game.ItemData.GetStealValue(id);
            }
        }
        // BtnCloseOnClick folds the scroll away itself, but a visit that ended in a talk went
        // through CloseScreen alone and may have left it open.
        if (m_BtnExplanationOn.activeSelf)
        {
            m_BtnExplanationOff.SetActive(true);
            m_BtnExplanationOn.SetActive(false);
            m_ExplanationBase.SetActive(false);
            m_ExplanationBase_TweenPosition.ResetToBeginning();
        }
        m_WuxiaImage.Figure = ResourceManager.LoadCharacter("char" + iID.ToString(CultureInfo.InvariantCulture));
        m_Group.SetActive(true);
        foreach (Tween tween in (Tween[])[m_BtnCommunication_TweenAlpha, m_BtnGroup_TweenRotation,
                     m_BtnGroup_TweenPosition, m_BtnClose_TweenAlpha])
        {
            // Without the reset a second visit would find the tweens already at their end and show
            // no entrance.
            tween.ResetToBeginning();
            tween.PlayForward();
        }
        // A hero with no data node or an empty voice list is simply silent.
        var voices = Game.NpcData.GetNpcDataNode(iID)?.m_VoiceList ?? [];
        if (voices.Count > 0)
        {
            AudioSourceController.Singleton.PlayCharacterVoide(voices[GameRandom.Range(0, voices.Count)]);
        }
        m_ExplanationBase_TweenPosition.ResetToBeginning();
        m_LabelExplanation.Text = Game.NpcData.GetNpcDataNode(iID)?.m_strNarrative ?? "";
        foreach (var image in m_StealImageList)
        {
            // UnLoad does not touch the theft's pictures, so they are emptied here before the
            // visit starts.
            image!.Texture = null;
            image.SetActive(false);
        }
        if (!Record.m_bWuxiaTeaching)
        {
            // Set on the first successful visit even when the turn is not 1, so a player whose
            // first visit comes later does not get this tutorial at all.
            Record.m_bWuxiaTeaching = true;
            if (Record.m_iTurnAmount == 1)
            {
                m_bTeaching = true;
                Game.UI.Get<UITeaching>()?.Show(5, 0);
            }
        }
    }

    public void TeachingClose() => m_bTeaching = false;

    /// <summary>Back to the map: the widgets slide in, the panel and the popups go with the screen.</summary>
    public void BtnCloseOnClick(Node sender)
    {
        Game.UI.Get<UIMap>()?.InOutEffect(false, 1);
        CloseScreen();
        // Puts the scroll's two buttons back to the folded state; its tween is rewound by the next
        // Show.
        m_BtnExplanationOff.SetActive(true);
        m_BtnExplanationOn.SetActive(false);
        m_ExplanationBase.SetActive(false);
        Game.m_strOpenMainUIName = "";
    }

    /// <summary>Every way out hides every panel, so that nothing stale is left for the next visit.</summary>
    private void CloseScreen()
    {
        // Hides the panels but leaves the open names in Game alone: each caller clears those, and
        // decides whether the map slides back.
        m_GiftGroup.SetActive(false);
        m_TooltipGroup.SetActive(false);
        m_PromptGroup.SetActive(false);
        m_StealGroup.SetActive(false);
        m_StealVeil.SetActive(false);
        m_Group.SetActive(false);
        UnLoad();
    }

    /// <summary>
    /// Drops the texture references of the gift grid and the shelf, so pictures do not linger
    /// between visits. Show loads the shelf's again.
    /// </summary>
    public void UnLoad()
    {
        foreach (var row in m_ItemNodeList)
        {
            foreach (var picture in row.m_ItemImageList)
            {
                picture.Texture = null;
            }
        }
        foreach (var itemBase in m_ItemBaseList)
        {
            // The same sprite the scene builds the frames with.
            itemBase!.SpriteName = "UIWuxiaImage5";
        }
        foreach (var picture in m_ItemImageList)
        {
            picture!.Texture = null;
            picture.SetActive(false);
        }
    }

    public override void EscClose()
    {
        // The back key is ignored during the tutorial, while m_bCantClose is set, and when the
        // panel is already hidden; in that last case the map would otherwise slide in a second
        // time.
        if (!m_bTeaching && !Game.m_bCantClose && m_Group.activeSelf)
        {
            BtnCloseOnClick(m_BtnClose.gameObject);
        }
    }

    /// <summary>
    /// Back key for popups: the open name selects which one closes. Gift and prompt go through
    /// their button handlers with isPressed false, which counts as a release.
    /// </summary>
    public override void CloseSecondaryUI()
    {
        switch (Game.m_strOpenSecondaryUIName)
        {
            case "GiftGroup": BtnGiftCancelOnPress(m_BtnGiftCancel.gameObject, false); break;
            case "TooltipGroup": m_TooltipGroup.SetActive(false); break;
            case "PromptGroup": BtnClosePromptOnPress(m_BtnClosePrompt.gameObject, false); break;
        }
        Game.m_strOpenSecondaryUIName = "";
    }

    /// <summary>
    /// The button names give the scroll's state, not the action: the Off button shows while it is
    /// folded and opens it, the On button folds it.
    /// </summary>
    public void BtnExplanationOffOnClick(Node sender)
    {
        m_BtnExplanationOn.SetActive(true);
        m_BtnExplanationOff.SetActive(false);
        m_ExplanationBase.SetActive(true);
        m_ExplanationBase_TweenPosition.PlayForward();
    }

    public void BtnExplanationOnOnClick(Node sender)
    {
        m_BtnExplanationOn.SetActive(false);
        m_BtnExplanationOff.SetActive(true);
        // The panel stays active here, since hiding it at once would cut off the slide back.
        m_ExplanationBase_TweenPosition.PlayReverse();
    }

    /// <summary>Light on ochre when released, dim when pressed.</summary>
    public static void SetLabelColor(Label label, bool state)
    {
        label.Color = state ? Palette.Rgb(1, 1, 0.85f) : Palette.Rgb(0.63f, 0.6f, 0.54f);
        label.EffectColor = state ? Palette.Rgb(0.35f, 0.35f, 0.15f) : SKColors.Black;
    }

    /// <summary>
    /// Turning the collider off is what stops the presses; the sprite and grey label only show it.
    /// The released sprite comes first here, whereas Pressed takes the pressed one first.
    /// </summary>
    private static void SetActionLook(Control button, Label label, bool enabled, string released, string disabled)
    {
        button.SpriteName = enabled ? released : disabled;
        button.GetComponent<Inkblade.Engine.Input.Collider>()!.Enabled = enabled;
        if (enabled)
        {
            SetLabelColor(label, true);
        }
        else
        {
            label.Color = Palette.Rgb(0.41f, 0.41f, 0.41f);
            label.EffectColor = Palette.Rgb(0.18f, 0.18f, 0.18f);
        }
    }

    /// <summary>An action button: pressed and released looks; true when the release should act.</summary>
    private static bool Pressed(Control button, Label label, bool isPressed, string pressed, string released)
    {
        button.SpriteName = isPressed ? pressed : released;
        SetLabelColor(label, !isPressed);
        // Handlers therefore act on the release; the press only changes the look.
        return !isPressed;
    }
}
