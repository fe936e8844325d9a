/*
 * Shows tutorials by refilling a fixed set of picture and text slots for each step. Show looks up
 * the group, SetTeachingImage lays out the step at m_iStepIndex, and each tap on the background
 * moves the index on until the overlay closes. Awake sizes the slot lists and AssignControl fills
 * them by marker index; both must be done before Show. The first step that names a screen is
 * remembered, and closing passes that name to Notify. The second panel shares only m_Group with
 * the pages and is closed by BtnReadOnPress.
 */
using System.Numerics;
using Inkblade.Engine.Assets;
using Inkblade.Engine.Core;
using Inkblade.Engine.Scene;
using Inkblade.Engine.Widgets;
using SkiaSharp;

namespace VYK.QX.UI;

/// <summary>
/// The tutorial overlay: pages of a tutorial turned by taps; at the end the screen that the tutorial names is told,
/// so that it goes on. A second, fixed panel with a Read button serves the dialogue.
/// </summary>
public sealed class UITeaching : UILayer
{
    public Control m_Group = null!;
    public Control m_TeachingBackground = null!;
    public Control m_Teaching2Group = null!;
    public Control m_BtnRead = null!;
    public Label m_LabelRead = null!;
    public Label m_LabelTeaching2 = null!;
    /// <summary>
    /// The three picture lists run in parallel: one index gives the control, the sprite and the
    /// node of the same slot. The two text lists below pair up in the same way.
    /// </summary>
    public List<Control?> m_TeachingImageList = null!;
    public List<Sprite?> m_ImageUIWidgetList = null!;
    public List<Node?> m_ImageTransformList = null!;
    public List<Label?> m_LabelTeachingList = null!;
    public List<Node?> m_LabelTransformList = null!;
    public TeachingGroupNode? m_TeachingGroupNode;
    public int m_iStepIndex;
    /// <summary>
    /// True from the first step that names a screen until the overlay closes; m_strCallUIName is
    /// meaningful only during that time.
    /// </summary>
    public bool m_bCallUI;
    public string m_strCallUIName = "";

    protected override void Awake()
    {
        // The lists need their full length before base.Awake, because AssignControl writes by
        // index and a List throws on an index past its end.
        m_TeachingImageList = [.. Enumerable.Repeat<Control?>(null, TeachingDataManager.Images)];
        m_ImageUIWidgetList = [.. Enumerable.Repeat<Sprite?>(null, TeachingDataManager.Images)];
        m_ImageTransformList = [.. Enumerable.Repeat<Node?>(null, TeachingDataManager.Images)];
        m_LabelTeachingList = [.. Enumerable.Repeat<Label?>(null, TeachingDataManager.Messages)];
        m_LabelTransformList = [.. Enumerable.Repeat<Node?>(null, TeachingDataManager.Messages)];
        base.Awake();
    }

    public override void AssignControl(Node sender)
    {
        switch (sender.Name)
        {
            case "Group": m_Group = sender; break;
            case "TeachingBackground":
                m_TeachingBackground = sender;
                m_TeachingBackground.OnClick(TeachingBackgroundOnClick);
                break;
            case "TeachingImage":
                // All picture slots have the same node name, so only the marker tells which slot
                // this is.
                var i = sender.GetComponent<ImageIndex>()!.m_iIndex;
                m_TeachingImageList[i] = sender;
                m_ImageUIWidgetList[i] = sender.GetComponent<Sprite>();
                m_ImageTransformList[i] = sender;
                break;
            case "LabelTeaching":
                var l = sender.GetComponent<LabelIndex>()!.m_iIndex;
                m_LabelTeachingList[l] = sender.GetComponent<Label>();
                m_LabelTransformList[l] = sender;
                break;
            case "Teaching2Group": m_Teaching2Group = sender; break;
            case "BtnRead":
                m_BtnRead = sender;
                m_BtnRead.OnPress(BtnReadOnPress);
                break;
            case "LabelRead": m_LabelRead = sender.GetComponent<Label>()!; break;
            case "LabelTeaching2": m_LabelTeaching2 = sender.GetComponent<Label>()!; break;
        }
    }

    /// <summary>Type 0 opens tutorial <paramref name="iID"/>; any other type the second panel.</summary>
    public void Show(int iID, int iType)
    {
        // This branch leaves the tutorial's group and step index alone; it only fills the fixed
        // panel in the chosen script and shows it.
        if (iType != 0)
        {
            var simplified = GameSetting.m_Instance?.m_strWordStyle == GameSetting.Simplified;
            m_LabelTeaching2.Text = simplified ? TeachingWords.PanelSimplified : TeachingWords.PanelTraditional;
            m_LabelRead.Text = simplified ? "阅读" : "閱讀";
            m_Teaching2Group.SetActive(true);
            m_Group.SetActive(true);
            return;
        }
        var group = Game.TeachingData.GetTeachingGroupNode(iID);
        if (group == null || group.m_TeachingDataList.Count == 0)
        {
            // The opener waits for the end; without pages the tutorial ends at once.
            Log.Error("tutorial " + iID + " has no pages");
            // Id 3 gives UIStatus, whose waiting flag is cleared; id 9 gives an empty name, which
            // no case of Notify matches, so no screen is told.
            Notify(TeachingWords.Opener(iID));
            return;
        }
        m_iStepIndex = 0;
        m_TeachingGroupNode = group;
        SetTeachingImage();
        m_Group.SetActive(true);
    }

    public void SetTeachingImage()
    {
        // Needs a group and an index inside its list; Show and TeachingBackgroundOnClick check
        // both before they call.
        var step = m_TeachingGroupNode!.m_TeachingDataList[m_iStepIndex];
        m_TeachingBackground.Texture = ResourceManager.LoadTeachingTexture(step.m_strBackgroundName);
        for (var i = 0; i < TeachingDataManager.Images; i++)
        {
            // A step with two pictures turns slots 0 and 1 on and the others off, since those may
            // still show the previous step. Pictures beyond the number of slots are not shown.
            var on = i < step.m_TeachingImageNodeList.Count;
            m_TeachingImageList[i]!.SetActive(on);
            if (!on)
            {
                continue;
            }
            var image = step.m_TeachingImageNodeList[i];
            var widget = m_ImageUIWidgetList[i]!;
            widget.SpriteName = image.m_strImageName;
            // When the atlas has no such frame, the slot keeps the size it had before.
            if (SpriteAtlas.Find(image.m_strImageName) is { } frame)
            {
                widget.Width = frame.Rect.Width;
                widget.Height = frame.Rect.Height;
            }
            var node = m_ImageTransformList[i]!;
            node.LocalPosition = image.m_ImagePos;
            // Only the turn in the picture's plane shows; y up, so a positive angle turns anticlockwise.
            node.LocalRotation = image.m_ImageRot.Z;
        }
        for (var i = 0; i < TeachingDataManager.Messages; i++)
        {
            var on = i < step.m_TeachingMsgNodeList.Count;
            m_LabelTransformList[i]!.SetActive(on);
            if (!on)
            {
                continue;
            }
            var msg = step.m_TeachingMsgNodeList[i];
            var label = m_LabelTeachingList[i]!;
            label.Text = msg.m_strMsg;
            // The cast drops fractions, so 599.9 becomes 599.
            label.Width = (int)msg.m_MsgSize.X;
            label.Height = (int)msg.m_MsgSize.Y;
            m_LabelTransformList[i]!.LocalPosition = msg.m_MsgPos;
        }
        if (step.m_CallUIName != TeachingDataNode.NoScreen)
        {
            // Only the first named screen is kept until the close; a later step that names another
            // does not replace it.
            if (!m_bCallUI)
            {
                m_strCallUIName = step.m_CallUIName;
                m_bCallUI = true;
            }
            // The battle screen is told about every step that names it, not just the end, so it
            // can follow the index.
            if (step.m_CallUIName == "UIBattle")
            {
                Game.UI.Get<UIBattle>()?.TeachingStepCall(m_iStepIndex);
            }
        }
        m_TeachingBackground.SetActive(true);
    }

    public void TeachingBackgroundOnClick(Node sender)
    {
        // The index moves before the test: with three pages the taps give 1, 2 and then 3, which
        // is past the end and closes the overlay.
        m_iStepIndex += 1;
        if (m_TeachingGroupNode != null && m_iStepIndex < m_TeachingGroupNode.m_TeachingDataList.Count)
        {
            SetTeachingImage();
            return;
        }
        m_TeachingBackground.SetActive(false);
        m_TeachingBackground.Texture = null;
        // The slots are turned off one by one, not just through the group, because the second
        // panel shows the same group again and old pages would reappear with it.
        foreach (var slot in m_ImageTransformList.Concat(m_LabelTransformList))
        {
            slot!.SetActive(false);
        }
        m_Group.SetActive(false);
        if (m_bCallUI)
        {
            // The flag is cleared before the call, so a tutorial opened from within the notified
            // screen can record its own screen.
            m_bCallUI = false;
            Notify(m_strCallUIName);
        }
    }

    /// <summary>
    /// Looks the screen up at the moment of the call. A screen that is not there is skipped, and
    /// UIStatus is released through a flag instead of a method.
    /// </summary>
    private static void Notify(string screen)
    {
        switch (screen)
        {
            case "UIBattle": Game.UI.Get<UIBattle>()?.TeachingClose(); break;
            case "UIStatus":
                if (Game.UI.Get<UIStatus>() is { } status)
                {
                    status.m_bTeaching = false;
                }
                break;
            case "UIWuxia": Game.UI.Get<UIWuxia>()?.TeachingClose(); break;
            case "UICreatePlayer": Game.UI.Get<UICreatePlayer>()?.TeachingClose(); break;
        }
    }

    /// <summary>
    /// Called for both halves of a press: going down only changes the look, and the release
    /// restores it and then closes the panel.
    /// </summary>
    public void BtnReadOnPress(Node sender, bool isPressed)
    {
        m_BtnRead.SpriteName = isPressed ? "UITeaching2Btn2" : "UITeaching2Btn1";
        m_LabelRead.Color = isPressed ? Palette.Rgb(0.07f, 0.07f, 0.07f) : Palette.Rgb(0.96f, 0.94f, 0.86f);
        m_LabelRead.EffectColor = isPressed ? SKColors.White : Palette.Rgb(0.24f, 0.18f, 0.14f);
        if (isPressed)
        {
            return;
        }
        AudioSourceController.Singleton.PlayUISource("Sys06");
        m_Teaching2Group.SetActive(false);
        m_Group.SetActive(false);
        // Show does not set this flag; the panel only clears it on closing.
        Game.m_bCantClose = false;
    }
}
