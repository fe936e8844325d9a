/*
 * Runs the slot screen from opening to the end of a load. AssignControl wires the named nodes, and
 * Show sets the mode in m_iOpenType and fills the boxes from the record's titles. Pressing a box
 * picks m_iSelectIndex and words the question, releasing it shows the prompt, and releasing Yes
 * saves, loads or starts a new game from an ended run. A load plays the GoMap fade forward and
 * back, with PlayGoMapEnd finishing each half. Picture visibility doubles as state: the player
 * image marks a filled slot, the pass image an ended run.
 */
using Inkblade.Engine.Scene;
using Inkblade.Engine.Tweens;
using Inkblade.Engine.Widgets;
using SkiaSharp;

namespace VYK.QX.UI;

/// <summary>
/// The four save slots: loading from the title or the status screen, saving from the status screen or after an
/// ending. Slot 0 is the automatic save of every round; it can be loaded but never saved into by hand.
/// </summary>
public sealed partial class UISaveLoad : UILayer
{
    public const string FormName = "cFormSaveLoad";
    public const string PromptName = "PromptGroup";
    public const int WordSaveFailed = 282;
    public const int WordSlotDamaged = 283;

    public Control m_Group = null!;
    public Control m_BaseTexture = null!;
    public Control m_BtnClose = null!;
    public TweenAlpha m_GoMap_TweenAlpha = null!;
    public Control m_BlackBase = null!;
    public List<Control?> m_DataBoxList = null!;
    public List<Control?> m_PlayerImageList = null!;
    public List<Control?> m_LabelNameList = null!;
    public List<Control?> m_LabelTurnList = null!;
    public List<Control?> m_LabelDayList = null!;
    public List<Control?> m_LabelRoundList = null!;
    public List<Control?> m_LabelPlaceList = null!;
    public List<Control?> m_LabelTimeList = null!;
    public List<Control?> m_PassImageList = null!;
    /// <summary>
    /// -1 means no slot is chosen, and Yes then does nothing. AutoSave sets it too, to 0.
    /// </summary>
    public int m_iSelectIndex = -1;
    /// <summary>
    /// 1 saves and 2 loads, both returning to the map on close. 3 saves with the title marked as
    /// ended and, like the remaining values, closes to the start screen.
    /// </summary>
    public int m_iOpenType;
    public int m_iMapIndex;
    /// <summary>
    /// Tells PlayGoMapEnd which half of the fade has ended: LoadData sets it false, the first
    /// finish sets it true and plays the tween back, the second removes the black cover.
    /// </summary>
    public bool m_bOut;
    public Control m_PromptGroup = null!;
    public Control m_BtnYes = null!;
    public Control m_BtnNo = null!;
    public Label m_LabelYes = null!;
    public Label m_LabelNo = null!;
    public Control m_LabelMsg = null!;

    private static PlayerStatus Record => PlayerStatus.m_Instance!;

    private static UIMap? Map => Game.UI.Get<UIMap>();

    protected override void Awake()
    {
        // Put stores by index, so the lists need their null entries before a node is assigned;
        // they are therefore made ahead of base.Awake.
        m_DataBoxList = Slots();
        m_PlayerImageList = Slots();
        m_LabelNameList = Slots();
        m_LabelTurnList = Slots();
        m_LabelDayList = Slots();
        m_LabelRoundList = Slots();
        m_LabelPlaceList = Slots();
        m_LabelTimeList = Slots();
        m_PassImageList = Slots();
        base.Awake();
    }

    private static List<Control?> Slots() => [.. Enumerable.Repeat<Control?>(null, SaveFiles.SlotCount)];

    /// <summary>
    /// Nodes of different slots share a name, such as DataBox, and are told apart by the number in
    /// their ImageIndex or LabelIndex component; a slot node without that component throws.
    /// </summary>
    public override void AssignControl(Node sender)
    {
        switch (sender.Name)
        {
            case "Group": m_Group = sender; break;
            case "BaseTexture": m_BaseTexture = sender; break;
            case "BtnClose":
                m_BtnClose = sender;
                m_BtnClose.OnClick(BtnCloseOnClick);
                break;
            case "GoMap":
                m_GoMap_TweenAlpha = sender.GetComponent<TweenAlpha>()!;
                m_GoMap_TweenAlpha.AddOnFinished(PlayGoMapEnd);
                break;
            case "BlackBase": m_BlackBase = sender; break;
            case "DataBox":
                Put(m_DataBoxList, Image(sender), sender).OnPress(DataBoxOnPress);
                break;
            case "PlayerImage": Put(m_PlayerImageList, Image(sender), sender); break;
            case "PassImage": Put(m_PassImageList, Image(sender), sender); break;
            case "LabelName": Put(m_LabelNameList, Label(sender), sender); break;
            case "LabelTurn": Put(m_LabelTurnList, Label(sender), sender); break;
            case "LabelDay": Put(m_LabelDayList, Label(sender), sender); break;
            case "LabelRound": Put(m_LabelRoundList, Label(sender), sender); break;
            case "LabelPlace": Put(m_LabelPlaceList, Label(sender), sender); break;
            case "LabelTime": Put(m_LabelTimeList, Label(sender), sender); break;
            case "PromptGroup": m_PromptGroup = sender; break;
            case "BtnYes":
                m_BtnYes = sender;
                m_BtnYes.OnPress(BtnYesOnPress);
                break;
            case "BtnNo":
                m_BtnNo = sender;
                m_BtnNo.OnPress(BtnNoOnPress);
                break;
            case "LabelYes": m_LabelYes = sender.GetComponent<Label>()!; break;
            case "LabelNo": m_LabelNo = sender.GetComponent<Label>()!; break;
            case "LabelMsg": m_LabelMsg = sender; break;
        }
    }

    /// <summary>
    /// Returns the stored control so that a handler can be chained onto it. A slot outside 0 to 3
    /// throws.
    /// </summary>
    private static Control Put(List<Control?> list, int slot, Node sender)
    {
        Control control = sender;
        list[slot] = control;
        return control;
    }

    private static int Image(Node n) => n.GetComponent<ImageIndex>()!.m_iIndex;

    private static int Label(Node n) => n.GetComponent<LabelIndex>()!.m_iIndex;

    private bool IsSave => m_iOpenType is 1 or 3;

    public void Show(int iType)
    {
        m_BaseTexture.Texture = ResourceManager.LoadSaveLoadTexture("CreatePlayerBase");
        m_iSelectIndex = -1;
        m_iOpenType = iType;
        SetSaveTitle();
        ResetBoxes(pressScale: true);
        m_PromptGroup.SetActive(false);
        m_Group.SetActive(true);
        Game.m_strOpenMainUIName = FormName;
        Game.m_strOpenSecondaryUIName = "";
        // After an ending the back key was blocked; this screen must answer it.
        Game.m_bCantClose = false;
    }

    /// <summary>
    /// Hiding the picture is what marks a slot as empty for DataBoxOnPress. A slot beyond the end
    /// of the title list is treated as empty too.
    /// </summary>
    public void SetSaveTitle()
    {
        var titles = Record.m_SaveDataTitleList;
        for (var slot = 0; slot < SaveFiles.SlotCount; slot++)
        {
            if (slot < titles.Count && titles[slot].m_bHaveData)
            {
                SetTitleData(titles[slot], slot);
            }
            else
            {
                m_PlayerImageList[slot]?.SetActive(false);
            }
        }
    }

    /// <summary>
    /// Write also calls this once a save's files are in place, so the box shows the new title
    /// without reopening the screen. If the slot has no picture wired, nothing changes.
    /// </summary>
    public void SetTitleData(SaveDataTitleNode _SaveDataTitleNode, int iIndex)
    {
        var t = _SaveDataTitleNode;
        var inv = System.Globalization.CultureInfo.InvariantCulture;
        var picture = m_PlayerImageList[iIndex];
        if (picture == null)
        {
            return;
        }
        picture.Texture = ResourceManager.LoadSaveLoadTexture("SaveBase" + t.m_iIconID.ToString(inv));
        Text(m_LabelNameList, iIndex, t.m_strPlayerName);
        Text(m_LabelTurnList, iIndex, t.m_iTurnRound.ToString(inv));
        Text(m_LabelDayList, iIndex, t.m_strMonth ?? "");
        Text(m_LabelRoundList, iIndex, t.m_iRound.ToString(inv));
        // PlaceWord gives 0 for a map index it has no word for, and 0 is shown as word 181. Index
        // 3 gives 122 + 3 = 125; index 7 gives 0 and so reads as 181, the same word as index 6.
        Text(m_LabelPlaceList, iIndex, Game.StringData.GetWord(5, t.m_iPlace == 0 ? 181 : t.m_iPlace));
        Text(m_LabelTimeList, iIndex, t.m_strTrueYear + " " + t.m_strTrueTime);
        if (m_PassImageList[iIndex] is { } pass)
        {
            // BtnYesOnPress reads this visibility to choose between LoadData and NewGamePlus, so
            // it must be set to false for runs that have not ended.
            pass.SetActive(t.m_bEnd);
            pass.SpriteName = GameSetting.m_Instance?.m_strWordStyle == GameSetting.Simplified
                ? "UISaveLoadImage8"
                : "UISaveLoadImage7";
        }
        picture.SetActive(true);
    }

    private static void Text(List<Control?> list, int slot, string text)
    {
        if (list[slot] is { } label)
        {
            label.Text = text;
        }
    }

    private void ResetBoxes(bool pressScale)
    {
        foreach (var box in m_DataBoxList)
        {
            if (box == null)
            {
                continue;
            }
            box.SpriteName = "UISaveLoadBase1";
            box.gameObject.LocalScale = System.Numerics.Vector3.One;
            if (box.GetComponent<PressScale>() is { } scale)
            {
                scale.Enabled = pressScale;
            }
        }
    }

    /// <summary>
    /// Turns on again what DataBoxOnPress switched off; the chosen box keeps its highlighted sprite
    /// and 1.01 scale.
    /// </summary>
    private void EnablePressScale()
    {
        foreach (var box in m_DataBoxList)
        {
            if (box?.GetComponent<PressScale>() is { } scale)
            {
                scale.Enabled = true;
            }
        }
    }

    public void DataBoxOnPress(Node go, bool bState)
    {
        var slot = Image(go);
        var empty = !(m_PlayerImageList[slot]?.activeSelf ?? false);
        // Loading needs a filled slot, and saving by hand needs a slot other than 0. In mode 1 an
        // empty slot 2 passes and slot 0 does not; in mode 2 slot 0 passes if it is filled.
        if ((!IsSave && empty) || (IsSave && slot == 0))
        {
            return;
        }
        m_iSelectIndex = slot;
        if (bState)
        {
            // Only the text and the Yes button change on press; the prompt group appears on
            // release. Yes must be shown again because ShowMessage may have hidden it.
            OpenPrompt();
            return;
        }
        for (var i = 0; i < m_DataBoxList.Count; i++)
        {
            if (m_DataBoxList[i] is not { } box)
            {
                continue;
            }
            box.SpriteName = i == slot ? "UISaveLoadBase2" : "UISaveLoadBase1";
            var s = i == slot ? 1.01f : 1f;
            box.gameObject.LocalScale = new System.Numerics.Vector3(s, s, s);
            if (box.GetComponent<PressScale>() is { } scale)
            {
                scale.Enabled = false;
            }
        }
        m_PromptGroup.SetActive(true);
        // CloseSecondaryUI compares against this name to know that the prompt is what it has to
        // close.
        Game.m_strOpenSecondaryUIName = PromptName;
    }

    public void OpenPrompt() => ShowQuestion(IsSave ? 177 : 176);

    private void ShowQuestion(int word)
    {
        m_LabelMsg.Text = Game.StringData.GetWord(5, word);
        m_BtnYes.SetActive(true);
    }

    /// <summary>A message in place of the question: only No stays, to close it.</summary>
    private void ShowMessage(int word)
    {
        m_LabelMsg.Text = Game.StringData.GetWord(5, word);
        m_BtnYes.SetActive(false);
        m_PromptGroup.SetActive(true);
        // With the screen itself hidden, the message still appears but the secondary name is left
        // as it was.
        if (m_Group.activeSelf)
        {
            Game.m_strOpenSecondaryUIName = PromptName;
        }
    }

    public void BtnYesOnPress(Node go, bool bState)
    {
        CaptionLook(go, m_LabelYes, bState, "UISaveLoadBtn1", Palette.Rgb(0.96f, 0.94f, 0.86f),
            Palette.Rgb(0.24f, 0.18f, 0.14f));
        if (bState || m_iSelectIndex < 0)
        {
            return;
        }
        if (IsSave)
        {
            // The result is not needed here: a success has hidden the prompt, and a failure has
            // replaced the question with a message.
            SaveDataTitleNode();
            EnablePressScale();
        }
        else if (m_PassImageList[m_iSelectIndex]?.activeSelf ?? false)
        {
            NewGamePlus();
        }
        else
        {
            // A missing or damaged file makes LoadData return before it changes the run. Otherwise
            // it hides the prompt and starts the fade, and PlayGoMapEnd hides the slot boxes when
            // the first half ends.
            LoadData();
        }
    }

    public void BtnNoOnPress(Node go, bool bState)
    {
        CaptionLook(go, m_LabelNo, bState, "UISaveLoadBtn3", Palette.Rgb(0.77f, 0.92f, 0.93f),
            Palette.Rgb(0.14f, 0.22f, 0.24f));
        if (!bState)
        {
            EnablePressScale();
            m_PromptGroup.SetActive(false);
        }
    }

    private static void CaptionLook(Node go, Label caption, bool pressed, string released, SKColor text,
        SKColor outline)
    {
        ((Control)go).SpriteName = pressed ? "UISaveLoadBtn2" : released;
        caption.Color = pressed ? Palette.Rgb(0.07f, 0.07f, 0.07f) : text;
        caption.EffectColor = pressed ? SKColors.White : outline;
    }

    public void BtnCloseOnClick(Node go)
    {
        m_Group.SetActive(false);
        m_PromptGroup.SetActive(false);
        // The map modes bring the map back and clear the open names; the others reopen the start
        // screen and must name it as the main one.
        if (m_iOpenType is 1 or 2)
        {
            Map?.InOutEffect(false, 1);
            Game.m_strOpenMainUIName = "";
            Game.m_strOpenSecondaryUIName = "";
            Game.m_bCantClose = false;
        }
        else
        {
            Game.UI.Get<UIStart>()?.Show(0);
            Game.m_strOpenMainUIName = UIStart.FormName;
            Game.m_strOpenSecondaryUIName = "";
        }
        ResetBoxes(pressScale: true);
        ReleasePictures();
    }

    /// <summary>
    /// The node only satisfies the handler's signature; BtnCloseOnClick does not read it.
    /// </summary>
    public override void EscClose() => BtnCloseOnClick(m_BtnClose.gameObject);

    public override void CloseSecondaryUI()
    {
        if (Game.m_strOpenSecondaryUIName == PromptName)
        {
            EnablePressScale();
            m_PromptGroup.SetActive(false);
        }
        Game.m_strOpenSecondaryUIName = "";
    }

    /// <summary>
    /// Drops this screen's references to the slot and background textures, on close and after the
    /// second half of a load's fade. Show loads them again.
    /// </summary>
    private void ReleasePictures()
    {
        foreach (var picture in m_PlayerImageList)
        {
            if (picture != null)
            {
                picture.Texture = null;
            }
        }
        m_BaseTexture.Texture = null;
    }
}
