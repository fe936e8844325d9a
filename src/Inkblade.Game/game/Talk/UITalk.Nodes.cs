/*
 * Puts one dialogue node on the screen at a time and moves the position in the group forward.
 * SetTalkGroup picks a group and hands over to SetTalkData, which fills the speaker, text, log,
 * voice, figures and effects in that order, then advances m_iIndex and deals with the reward and
 * the choice buttons. From then on m_iIndex names the node to come, so the one on screen is at
 * m_iIndex - 1. Effect nodes are kept in m_EffectList for reuse, while m_NowEffectList holds those
 * the current node uses.
 */
using System.Globalization;
using System.Numerics;
using Inkblade.Engine.Core;
using Inkblade.Engine.Scene;
using Inkblade.Engine.Widgets;
using SkiaSharp;

namespace VYK.QX.UI;

/// <summary>Showing one node: name, text, sound, figures, effects, reward and choice buttons.</summary>
public sealed partial class UITalk
{
    public const string TextColor = "[FFF3D6]";
    public const string ColorEnd = "[-]";

    private static readonly SKColor DimTint = Palette.Rgb(0.59f, 0.59f, 0.59f);

    /// <summary>Plays a group from its first node; a group the table lacks closes the dialogue instead.</summary>
    public void SetTalkGroup(int iIndex)
    {
        var group = Game.TalkData.GetTalkGroupNode(iIndex);
        if (group == null || group.m_TalkNodeList.Count == 0)
        {
            CloseTalk();
            return;
        }
        // The test above guarantees that node 0 exists, which SetTalkData relies on: it reads the
        // node at m_iIndex without a check of its own.
        m_TalkGroupNode = group;
        m_iIndex = 0;
        m_TalkGroup.SetActive(true);
        SetTalkData();
    }

    /// <summary>The node on screen (the one before <see cref="m_iIndex"/>).</summary>
    private TalkNode? NodeOnScreen =>
        m_TalkGroupNode != null && m_iIndex > 0 && m_iIndex <= m_TalkGroupNode.m_TalkNodeList.Count
            ? m_TalkGroupNode.m_TalkNodeList[m_iIndex - 1]
            : null;

    /// <summary>
    /// Needs a group in m_TalkGroupNode and m_iIndex below its node count. Because it ends by
    /// moving m_iIndex on, calling it again shows the following node.
    /// </summary>
    public void SetTalkData()
    {
        var node = m_TalkGroupNode!.m_TalkNodeList[m_iIndex];
        // With m_bAfterTalk set the tap gate is left alone here; SetDelayClickTime clears the flag
        // and arms the gate later, as when a scene slide ends.
        if (!m_bAfterTalk)
        {
            ArmClickGate();
        }
        SetSpeaker(node.m_iTalkID);
        var text = FillText(node.m_strMsg);
        m_LabelMsg.Text = TextColor + text + ColorEnd;
        // Reads the label SetSpeaker has just filled, so the speaker must be set first. For
        // speaker 9999 the name is empty and just the line breaks are added.
        m_strReviewMsg += m_LabelName.Text + "\n\n";
        AddReviewMsg(text);
        PlayLine(node.m_strAudioName);
        for (var i = 0; i < TalkNode.Heads; i++)
        {
            SetHead(i, node);
        }
        // Must run before BringEffect: it switches off the previous node's effects, and an
        // inactive effect node can be taken again.
        HideTalkEffect();
        if (node.m_strEffect != "0" && node.m_strEffect.Length > 0)
        {
            foreach (var head in TalkRules.EffectHeads(node.m_iTalkPlace))
            {
                BringEffect(node.m_strEffect, head);
            }
        }
        // Show raises m_bFrist, so the fade-in belongs to the first node of a newly opened
        // dialogue; a group that follows on while it is open appears without one. The figures
        // start from alpha 0 to give the fade its full range.
        if (m_iIndex == 0 && m_bFrist)
        {
            m_bFrist = false;
            foreach (var head in m_SkeletonAnimatorList)
            {
                if (head != null)
                {
                    head.Alpha = 0;
                }
            }
            SetTalkHeadAlpha(true);
        }
        // In a group of three, showing the last node moves m_iIndex from 2 to 3; 3 < 3 is false,
        // so the "next" mark is hidden, and GroupFinished becomes true.
        m_iIndex += 1;
        m_NextImage.SetActive(m_iIndex < m_TalkGroupNode.m_TalkNodeList.Count);
        if (node.m_iEndReward != 0)
        {
            SetReward(node.m_iEndReward);
        }
        if (node.m_iBtnAmount != 0)
        {
            ShowChoices(node);
        }
    }

    /// <summary>Fills the "#"-marked placeholders of a text.</summary>
    public static string FillText(string text)
    {
        var ids = TextParser.IDtoString(text);
        return ids == null ? text : TextParser.StringToFormat(text, ids);
    }

    /// <summary>
    /// Speaker 0 is the player and 8888 the character whose id is in m_iOpenWuxiaID; 9999 means no
    /// speaker and hides the label's parent, not just the label. Other ids are looked up as words
    /// of group 1.
    /// </summary>
    private void SetSpeaker(int speaker)
    {
        var name = speaker switch
        {
            // Escaped, so that the typed name is shown as typed here and in the review log.
            0 => Markup.Escape(Record.m_strName),
            8888 => Game.StringData.GetWord(1, Record.m_iOpenWuxiaID),
            9999 => "",
            _ => Game.StringData.GetWord(1, speaker),
        };
        m_LabelName.Text = name;
        m_LabelName.gameObject.Parent!.SetActive(speaker != 9999);
    }

    private void PlayLine(string audio)
    {
        // A line still playing is cut off even when the new node has no audio.
        if (m_AudioSource.IsPlaying)
        {
            m_AudioSource.Stop();
        }
        if (audio != "0" && audio.Length > 0)
        {
            AudioSourceController.Singleton.PlayAudioSource(m_AudioSource, audio);
        }
    }

    private void SetHead(int slot, TalkNode node)
    {
        var head = m_SkeletonAnimatorList[slot];
        if (head == null)
        {
            return;
        }
        // A short list reads as "0" for the missing slots: with two names, slot 2 is hidden.
        var name = slot < node.m_strHeadImageList.Count ? node.m_strHeadImageList[slot] : "0";
        if (node.m_iTalkPlace == 0 || name == "0")
        {
            head.Node.SetActive(false);
            return;
        }
        head.Node.SetActive(true);
        var model = name switch
        {
            "char0" => Record.m_PlayerIconName,
            "char8888" => "char" + Record.m_iOpenWuxiaID.ToString(CultureInfo.InvariantCulture),
            _ => name,
        };
        // If no figure loads, the view keeps the one it had and is still tinted and placed below.
        if (ResourceManager.LoadCharacter(model) is { } figure)
        {
            head.Figure = figure;
        }
        ChangeTalkHeadColor(head, TalkRules.Highlighted(node.m_iTalkPlace, slot));
    }

    /// <summary>The speaker steps forward in full colour; the others stand back, greyed.</summary>
    public void ChangeTalkHeadColor(FigureView head, bool bWhite)
    {
        // x is kept, so a figure stays in its own column. Colour, height, depth and scale are all
        // set from bWhite on each call, which fully undoes an earlier highlight.
        var x = head.Node.LocalPosition.X;
        head.Color = bWhite ? SKColors.White : DimTint;
        head.Node.LocalPosition = new Vector3(x, bWhite ? HeadUpY : HeadDownY, bWhite ? -1 : 0);
        var scale = TalkScene.FigureScale * (bWhite ? 1.12f : 1f);
        head.Node.LocalScale = new Vector3(scale, scale, 1);
    }

    /// <summary>Queues a reward row on the map and shows it at once.</summary>
    public void SetReward(int iReward)
    {
        var row = Game.RewardData.GetReward(iReward);
        if (row == null)
        {
            return;
        }
        foreach (var pair in row.m_RewardTypeList)
        {
            Map?.AddRewardTitle(pair.m_iType, pair.m_fValue);
        }
        // Called once, after the loop, so that all rows are queued before the map shows them.
        Map?.ShowObtainUI();
    }

    public void HideTalkEffect()
    {
        foreach (var effect in m_NowEffectList)
        {
            effect.SetActive(false);
        }
        m_NowEffectList.Clear();
    }

    /// <summary>
    /// Reuses an inactive node of the same name or builds a new one. When one effect goes on two
    /// heads, the first call leaves its node active, so the second call can't find it and makes
    /// another. iPlace must be a valid index into m_SkeletonAnimatorList.
    /// </summary>
    public void BringEffect(string strEffectName, int iPlace)
    {
        var instance = m_EffectList.Find(e => e.Name == strEffectName && !e.ActiveSelf);
        if (instance == null)
        {
            var template = ResourceManager.LoadEffect(strEffectName);
            if (template == null)
            {
                Log.Error("抓不到特效 " + strEffectName);
                return;
            }
            instance = new Node(strEffectName);
            instance.AddComponent(new TalkEffect(template));
            m_EffectList.Add(instance);
        }
        m_NowEffectList.Add(instance);
        AudioSourceController.Singleton.PlayEffectSource(instance.Name);
        var head = m_SkeletonAnimatorList[iPlace];
        if (head != null)
        {
            instance.SetParent(head.Node);
        }
        // Set after the parent, so that the effect sits at the head's own origin and follows its
        // position and scale.
        instance.LocalPosition = Vector3.Zero;
        instance.LocalScale = Vector3.One;
        // Off and then on gives a real change to active, even for a node that was already active
        // when it was created.
        instance.SetActive(false);
        instance.SetActive(true);
    }

    /// <summary>
    /// Captions and targets keep their slot: entry k of the node's lists goes to button k, and
    /// slots not shown are switched off, not closed up. An amount for which ShownSlots returns null
    /// leaves the buttons as they are.
    /// </summary>
    private void ShowChoices(TalkNode node)
    {
        var shown = TalkRules.ShownSlots(node.m_iBtnAmount);
        if (shown == null)
        {
            return;
        }
        m_SelectBtnGroup.SetActive(true);
        var texts = new List<string>();
        for (var k = 0; k < TalkNode.Buttons; k++)
        {
            var on = shown.Contains(k);
            m_TalkSelectBaseList[k]!.SetActive(on);
            if (on)
            {
                m_LabelTalkSelectList[k]!.Text = node.m_strBtnMsgList[k];
                m_TalkSelectBaseList[k]!.GetComponent<TalkBtnIndex>()!.m_iTalkID = node.m_iBtnTalkList[k];
                texts.Add(node.m_strBtnMsgList[k]);
            }
        }
        SetButtonWidths(m_TalkSelectBaseList, texts);
    }

    /// <summary>Every button of a set gets the width its longest caption needs.</summary>
    private static void SetButtonWidths(List<Control?> buttons, IEnumerable<string> texts)
    {
        var width = TalkRules.ButtonWidth(texts);
        foreach (var button in buttons)
        {
            if (button?.gameObject.GetComponent<Sprite>() is { } sprite)
            {
                sprite.Width = width;
            }
        }
    }
}
