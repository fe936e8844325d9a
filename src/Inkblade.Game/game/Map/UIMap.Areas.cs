/*
 * Switches between the maps and answers the clicks on their heroes, facilities and balloons.
 * ChangeBackground sets the picture, the music and m_iMapIndex, then has the balloons and buttons
 * laid out for that index. Most handlers send the main widgets out with InOutEffect before a talk
 * or screen opens, and a call with false, or TalkEndShowBtn, brings them back. m_bHide remembers
 * which state they are in. While m_MainDataNode holds an event, the big map's buttons are kept
 * from showing.
 */
using System.Numerics;
using Inkblade.Engine.Core;
using Inkblade.Engine.Scene;
using Inkblade.Engine.Widgets;

namespace VYK.QX.UI;

/// <summary>The maps: switching to one, its buttons, balloons and facilities, the fade of the main widgets.</summary>
public sealed partial class UIMap
{
    /// <summary>
    /// Enters map iIndex, and opens talk iTalkID on it unless that is 0.
    /// </summary>
    public void ChangeBackground(int iIndex, int iTalkID)
    {
        if (!m_Group.activeSelf)
        {
            m_Group.SetActive(true);
        }
        m_BtnBreak.SetActive(iIndex != MapRules.BigMap);
        m_MapImage.SpriteName = MapRules.BannerSprite(iIndex, GameSetting.m_Instance?.m_strWordStyle ?? "zh-tw");
        var number = iIndex.ToString(System.Globalization.CultureInfo.InvariantCulture);
        // Music names count from 0 and picture names from 1: map 3 plays "Map3" but shows the
        // picture "Map4".
        AudioSourceController.Singleton.PlayBgm("Map" + number);
        m_MapBackground.Texture = ResourceManager.LoadMapTexture(
            "Map" + (iIndex + 1).ToString(System.Globalization.CultureInfo.InvariantCulture));
        // Must be set before the calls below, since they all read the map from this field.
        m_iMapIndex = iIndex;
        OpenTalkBubbie();
        ChangeBtnStatus();
        if (iTalkID != 0)
        {
            AfterChangeTalk(iTalkID);
        }
    }

    /// <summary>
    /// Fades the widgets out before the talk opens; if they are already out, InOutEffect plays no
    /// second tween.
    /// </summary>
    public void AfterChangeTalk(int iTalk)
    {
        InOutEffect(true, 0);
        OpenTalk(iTalk);
    }

    public void ChangeLanguage()
    {
        if (m_Group.activeSelf && m_iMapIndex is 2 or 4)
        {
            m_MapImage.SpriteName = MapRules.BannerSprite(m_iMapIndex, GameSetting.m_Instance?.m_strWordStyle ?? "");
        }
    }

    /// <summary>
    /// The list's order matters: a balloon's marker index is its position here. Maps without
    /// balloons give null, which callers take as nothing to do.
    /// </summary>
    private List<Control?>? Balloons(int map) => map switch
    {
        0 => m_Map1TalkBubbieList,
        1 => m_Map2TalkBubbieList,
        2 => m_Map3TalkBubbieList,
        5 => m_Map6TalkBubbieList,
        _ => null,
    };

    private void OpenTalkBubbie()
    {
        foreach (var balloon in Balloons(m_iMapIndex) ?? [])
        {
            // Each balloon is drawn on its own: 61 of the 101 values show it, about three in five.
            balloon?.SetActive(GameRandom.Range(0, 101) <= 60);
        }
    }

    /// <summary>
    /// Shows a random line of the clicked balloon above it, over a base whose click closes it
    /// again.
    /// </summary>
    public void TalkBubbieOnClick(Node go)
    {
        var marker = go.GetComponent<CartoonBalloonsIndex>()!;
        var row = Game.CartoonBalloonsData.GetCartoonBalloonsDataNode(marker.m_iID);
        if (row == null || row.m_iMsgList.Count == 0)
        {
            Log.Warn("talk balloon " + marker.m_iID + " has no row");
            return;
        }
        var word = row.m_iMsgList[GameRandom.Range(0, row.m_iMsgList.Count)];
        m_LabelTalkBubbie.Text = Game.StringData.GetWord(6, word);
        var label = m_LabelTalkBubbie.gameObject;
        label.WorldPosition = go.WorldPosition;
        // The width is read after the text is set, because it depends on the text. The label then
        // moves left by half of it and up by 20: a width of 101 moves it 50 to the left.
        var width = m_LabelTalkBubbie.label?.Width ?? 0;
        label.LocalPosition += new Vector3(-(int)(width * 0.5f), 20, 0);
        m_TalkBubbieBase.SetActive(true);
        m_LabelTalkBubbie.SetActive(true);
        var list = Balloons(m_iMapIndex);
        if (list != null && marker.m_iIndex < list.Count)
        {
            // The balloon is used up until OpenTalkBubbie draws again on the next map change.
            list[marker.m_iIndex]?.SetActive(false);
        }
    }

    public void TalkBubbieBaseOnClick(Node go)
    {
        m_TalkBubbieBase.SetActive(false);
        m_LabelTalkBubbie.SetActive(false);
    }

    /// <summary>
    /// Hides every group first and then shows the one of m_iMapIndex, so nothing of the map just
    /// left stays on screen.
    /// </summary>
    private void ChangeBtnStatus()
    {
        foreach (var group in m_MapGroup)
        {
            group?.SetActive(false);
        }
        m_ImperialCity.SetActive(false);
        m_BigMapPart.SetActive(false);
        if (m_iMapIndex == MapRules.BigMap)
        {
            m_BigMapPart.SetActive(true);
            // The gated buttons follow the record even while an event waits; only the group's showing waits.
            foreach (var slot in new[] { 2, 4, 3 })
            {
                var open = MapRules.GateOpen(slot, Record) ?? true;
                m_MapBtnList[slot]?.SetActive(open);
                m_NameBase[slot]?.SetActive(open);
            }
            // While an event waits, the group is not shown here; OpenMapFacilityImage makes the
            // same test before showing it.
            if (m_MainDataNode == null)
            {
                m_BigMapGroup.SetActive(true);
            }
            return;
        }
        m_BigMapGroup.SetActive(false);
        if (m_iMapIndex == MapRules.ImperialCity)
        {
            m_ImperialCity.SetActive(true);
            return;
        }
        if (m_iMapIndex is < 0 or > 5)
        {
            return;
        }
        m_MapGroup[m_iMapIndex]?.SetActive(true);
        if (m_iMapIndex is 4 or 5)
        {
            // The wild maps have enemies instead of the round's heroes, and their boss stays
            // hidden until ShowBoss.
            AreaButtons(m_iMapIndex)![5]?.SetActive(false);
            return;
        }
        LayOutHeroes(m_iMapIndex);
    }

    /// <summary>
    /// Relation marks run parallel to AreaButtons: entry b belongs to button b. The last case
    /// serves map 3, the only other map whose heroes are laid out.
    /// </summary>
    private List<Control?> Marks(int area) => area switch
    {
        0 => m_Socialize1Image,
        1 => m_Socialize2Image,
        2 => m_Socialize3Image,
        _ => m_Socialize4Image,
    };

    /// <summary>
    /// Puts the round's heroes on their buttons. Character i of the row stands at place i, and a
    /// place is matched with the button's marker index, not its position in the list. Characters 7
    /// and 0 with places 2 and 4 put NPC 7 on the button marked 2 and hide the one marked 4.
    /// Buttons whose place the row does not name are left as they are.
    /// </summary>
    private void LayOutHeroes(int area)
    {
        var row = Game.MapData.GetMapDataNode(area, Record.m_iNowRound);
        if (row == null)
        {
            Log.Warn("map " + area + " has no row for round " + Record.m_iNowRound);
            return;
        }
        var buttons = AreaButtons(area)!;
        var marks = Marks(area);
        for (var i = 0; i < row.m_CharacterList.Count && i < row.m_PlaceList.Count; i++)
        {
            var npc = row.m_CharacterList[i];
            for (var b = 0; b < buttons.Count; b++)
            {
                var button = buttons[b];
                var marker = button?.GetComponent<WuxiaBtnIndex>();
                if (button == null || marker == null || marker.m_iIndex != row.m_PlaceList[i])
                {
                    continue;
                }
                // NPC 0 stands for an empty place.
                if (npc == 0)
                {
                    button.SetActive(false);
                    continue;
                }
                button.SpriteName = "UIMapIcon" + npc.ToString(System.Globalization.CultureInfo.InvariantCulture);
                // MapWuxiaBtnOnClick opens the hero screen with this ID, so it must change
                // together with the sprite.
                marker.m_iNpcID = npc;
                button.SetActive(CheckSpecialShow(npc));
                marks[b]?.SetActive(MapRules.RelationMark(npc, Record));
            }
        }
    }

    public bool CheckSpecialShow(int iID) => MapRules.CheckSpecialShow(iID, Record);

    public void BtnMapOnPress(Node go, bool bState)
    {
        if (m_PromptGroup.activeSelf)
        {
            return;
        }
        var slot = Btn(go);
        m_Light[slot]?.SetActive(bState);
        m_NameBase[slot]?.gameObject.SetLocalScale(bState ? 1.1f : 1);
        if (bState)
        {
            return;
        }
        // The two wild areas ask first. The slot is kept in m_iSelectField, which the prompt's Yes
        // reads for the journey; other slots leave at once.
        if (slot is 4 or 5)
        {
            m_iSelectField = slot;
            SetPromptData(1, 84);
            return;
        }
        PlaySound("Sys09");
        Game.UI.Get<UITransitions>()?.ShowTransitionsMap(slot);
        // Passing false shows the target map's facility pictures, which an earlier InOutEffect may
        // have hidden.
        OpenMapFacilityImage(slot, false);
    }

    public void MapWuxiaBtnOnClick(Node go)
    {
        if (m_PromptGroup.activeSelf)
        {
            return;
        }
        var marker = go.GetComponent<WuxiaBtnIndex>()!;
        // On maps 0 and 2 button 5 leads to a fixed talk instead of a hero, so its NPC ID is not
        // read.
        if (marker.m_iIndex == 5 && m_iMapIndex is 0 or 2)
        {
            InOutEffect(true, 0);
            OpenTalk(m_iMapIndex == 0 ? 32801 : 32701);
            return;
        }
        InOutEffect(true, 1);
        if (Game.UI.Get<UIWuxia>() is { } wuxia)
        {
            wuxia.Show(marker.m_iNpcID);
        }
        else
        {
            InOutEffect(false, 1);
        }
    }

    /// <summary>
    /// Sends the main widgets out (true) or brings them back (false), by fading for type 0 or by
    /// moving for type 1. Bring them back with the type that sent them out, since only that group
    /// of tweens is played.
    /// </summary>
    public void InOutEffect(bool bInOut, int iType)
    {
        // Hiding twice plays nothing the second time. After a move out, a fade request would
        // otherwise fade the widgets too, and the later move back would leave them faded. The
        // facility pictures below follow every call.
        if (!(m_bHide && bInOut))
        {
            m_bHide = bInOut;
            if (iType == 0)
            {
                m_TweenAlphaList.ForEach(t => t.Play(bInOut));
            }
            else if (iType == 1)
            {
                m_TweenPositionList.ForEach(t => t.Play(bInOut));
            }
        }
        OpenMapFacilityImage(m_iMapIndex, bInOut);
    }

    /// <summary>Puts the main widgets home and shown at once, without a tween.</summary>
    private void ShowMainWidgets()
    {
        m_bHide = false;
        // Both groups are reset because either may have hidden the widgets. Each tween is stopped
        // before it is set to its start, so that it does not run on from there.
        foreach (var t in m_TweenAlphaList)
        {
            t.Enabled = false;
            t.SampleAt(0);
        }
        foreach (var t in m_TweenPositionList)
        {
            t.Enabled = false;
            t.SampleAt(0);
        }
        OpenMapFacilityImage(m_iMapIndex, false);
    }

    /// <summary>
    /// As in InOutEffect, true hides the pictures and false shows them. Maps without facility
    /// pictures are passed over.
    /// </summary>
    public void OpenMapFacilityImage(int iIndex, bool bInOut)
    {
        var pictures = iIndex switch
        {
            0 => m_Map1FacilityImage,
            1 => m_Map2FacilityImage,
            3 => m_Map4FacilityImage,
            _ => null,
        };
        foreach (var p in pictures ?? [])
        {
            p?.SetActive(!bInOut);
        }
        if (iIndex == 2)
        {
            m_Map3FacilityImage.SetActive(!bInOut);
        }
        else if (iIndex == MapRules.BigMap && (bInOut || m_MainDataNode == null))
        {
            // Hiding is always allowed, but the big map's buttons come back only when no event
            // waits.
            m_BigMapGroup.SetActive(!bInOut);
        }
    }

    public void TalkEndShowBtn()
    {
        // Finds out which tween sent the widgets out: a banner less than half a unit from home was
        // not moved, so it must fade back in (type 0); one 300 units away must move back (type 1).
        var faded = MathF.Abs(m_MapImage.gameObject.LocalPosition.X - BannerHomeX) < 0.5f;
        InOutEffect(false, faded ? 0 : 1);
        // The map can be closed again only if no screen has put its name here meanwhile.
        if (Game.m_strOpenMainUIName == "")
        {
            Game.m_bCantClose = false;
        }
    }

    /// <summary>
    /// Yes on a type 4 prompt opens the talk in m_iTalkID, so that must be set before this is
    /// called.
    /// </summary>
    public void OpenWorking(int iType)
    {
        SetPromptData(4, iType switch
        {
            0 => 118,
            1 => 116,
            _ => 0,
        });
    }

    public void Map1FacilityBtnOnClick(Node go)
    {
        if (TalkOpen())
        {
            return;
        }
        var marker = go.GetComponent<FacilityIndex>()!;
        m_iTalkID = marker.m_iTalkID;
        m_iOpenType = 4;
        var row = Game.MapData.GetMapDataNode(0, Record.m_iNowRound);
        var r = Record;
        // Marker index and work number differ: marker 0 belongs to m_bWorking3 and m_iFacility3. A
        // missing row gives 0, which counts as not on offer this round.
        var (done, column, fallback) = marker.m_iIndex switch
        {
            0 => (r.m_bWorking3, row?.m_iFacility3 ?? 0, 22002),
            1 => (r.m_bWorking1, row?.m_iFacility1 ?? 0, 20002),
            2 => (r.m_bWorking2, row?.m_iFacility2 ?? 0, 21002),
            _ => (r.m_bWorking4, row?.m_iFacility1 ?? 0, 23062),
        };
        if (done)
        {
            SetPromptData(3, 172);
            return;
        }
        if (column != 1)
        {
            // The fallback talk replaces the marker's own. RunPromptAction sets no work flag for
            // these IDs, so the facility is not used up by it.
            m_iTalkID = fallback;
        }
        // Facilities 1 and 2 open a talk before any prompt. m_iTalkID is kept, and a type 4 prompt
        // opened later, as by OpenWorking, runs it.
        switch (marker.m_iIndex)
        {
            case 0: SetPromptData(4, 117); break;
            case 1: AfterChangeTalk(24025); break;
            case 2: AfterChangeTalk(24024); break;
            default: SetPromptData(4, 119); break;
        }
    }

    public void Map2FacilityBtnOnClick(Node go)
    {
        if (TalkOpen())
        {
            return;
        }
        AfterChangeTalk(go.GetComponent<FacilityIndex>()!.m_iIndex == 0 ? 24001 : 24026);
    }

    public void Map3FacilityBtnOnClick(Node go)
    {
        if (TalkOpen())
        {
            return;
        }
        PlaySound("Sys19");
        InOutEffect(true, 1);
        // The widgets have already moved out, so they are brought back when there is no store to
        // open.
        if (Game.UI.Get<UIStore>() is { } store)
        {
            store.Show(3, 1);
        }
        else
        {
            InOutEffect(false, 1);
        }
    }

    public void Map4FacilityBtnOnClick(Node go)
    {
        if (TalkOpen())
        {
            return;
        }
        var r = Record;
        var row = Game.MapData.GetMapDataNode(3, r.m_iNowRound);
        if (go.GetComponent<FacilityIndex>()!.m_iIndex == 1)
        {
            if (r.m_bEat)
            {
                SetPromptData(3, 150);
                return;
            }
            PlaySound("Sys19");
            // A missing row compares as not equal to 1 and so also counts as closed.
            if (row?.m_iFacility2 != 1)
            {
                SetPromptData(3, 158);
                return;
            }
            // The talk is drawn once, from 24004 to 24008, and kept in the record, so asking again
            // gives the same one until the field is 0 again.
            if (r.m_iWildTalkID == 0)
            {
                r.m_iWildTalkID = 24004 + GameRandom.Range(0, 5);
            }
            AfterChangeTalk(r.m_iWildTalkID);
            return;
        }
        // A hero with talent 65 is shut out of this facility: nothing happens and the widgets stay in.
        if (r.CheckTalent(65))
        {
            return;
        }
        InOutEffect(true, 0);
        PlaySound("Sys20");
        OpenTalk(row?.m_iFacility1 == 1 ? 24019 : 24015);
    }

    public void LabelMoneyOnHover(Node go, bool bState) => CurrencyTip(go, bState, 225);

    public void LabelEssenceExpOnHover(Node go, bool bState) => CurrencyTip(go, bState, 224);

    /// <summary>The tip sits a little right of and below the hovered label, in canvas units.</summary>
    private static readonly Vector2 TipOffset = new(22, -54);

    private void CurrencyTip(Node go, bool bState, int word)
    {
        m_LabelCurrencyTip.SetActive(bState);
        if (bState)
        {
            m_LabelCurrencyTip.Text = Word(word);
            var at = go.WorldPosition;
            m_LabelCurrencyTip.gameObject.WorldPosition = new Vector3(at.X + TipOffset.X, at.Y + TipOffset.Y, 0);
        }
    }

    public void BtnTestOnClick(Node go) => AfterChangeTalk(TalkID);

    /// <summary>
    /// A missing talk screen counts as closed, so the clicks that ask this still go through.
    /// </summary>
    private static bool TalkOpen() => Game.UI.Get<UITalk>()?.CheckOpen() ?? false;
}
