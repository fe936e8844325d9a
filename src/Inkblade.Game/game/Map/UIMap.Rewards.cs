/*
 * Applies queued rewards to the record and slides a panel across the screen for those with
 * something to show. ShowObtainUI starts at entry 0; SetObtainData applies an entry and either
 * starts its slide or goes straight to ShowNext. The end of the slide in reaches
 * PlayItemBaseTweenEnd, which arms a wait; Update then starts the slide out, and its end leads to
 * ShowNext. m_iShowIndex is -1 while nothing runs, and Game.m_bCantClose is held true from the
 * first entry to the last.
 */
using System.Globalization;
using System.Numerics;
using Inkblade.Engine.Core;

namespace VYK.QX.UI;

/// <summary>
/// The reward display: queued rewards are applied through the dispatcher and shown one at a time. While it runs it
/// takes every tap and the back key, so nothing can save, check or load before all of them are applied.
/// </summary>
public sealed partial class UIMap
{
    /// <summary>
    /// Added to GameTime.Time when the slide in ends; the panel rests at FrameShown until then.
    /// </summary>
    public const float RewardWait = 1.5f;
    /// <summary>
    /// The x of the panel falls throughout: 575 to -54 on the way in, -54 to -685 on the way out.
    /// </summary>
    private static readonly Vector3 FrameRest = new(575, 0, 0);
    private static readonly Vector3 FrameShown = new(-54, 0, 0);
    private static readonly Vector3 FrameGone = new(-685, 0, 0);

    /// <summary>Entries of the queue already looked at for talent 31's extra essence.</summary>
    private int _examined;

    /// <summary>
    /// What Game.m_bCantClose was when the display started, so that a block set elsewhere survives
    /// it.
    /// </summary>
    private bool _blockedBefore;

    /// <summary>
    /// Queues without applying. fValue is an amount for types 1 and 2, but an id for 22, 23 and 25.
    /// </summary>
    public void AddRewardTitle(int iType, float fValue) => m_RewardTitleList.Add(new RewardTitleNode(iType, fValue));

    public void ShowObtainUI()
    {
        var r = Record;
        // One extra entry per call, however many new ones match: a queue of types 1 and 25 grows
        // to three entries, _examined becomes 3, and a second call finds nothing new to reward.
        if (r.CheckTalent(31)
            && m_RewardTitleList.Skip(_examined).Any(n => n.m_iType is 1 or 22 or 23 or 25))
        {
            m_RewardTitleList.Add(new RewardTitleNode(2, Game.TalentData.GetTalentDataNode(31)?.m_fValue1 ?? 0));
        }
        _examined = m_RewardTitleList.Count;
        // A display already running takes the new entries in its turn.
        if (m_iShowIndex >= 0 || m_RewardTitleList.Count == 0)
        {
            return;
        }
        // Reached just when a new display starts; a call during a running one has returned above,
        // so the display's own true is not saved here.
        _blockedBefore = Game.m_bCantClose;
        Game.m_bCantClose = true;
        // Set before SetObtainData, which may call ShowNext at once and count on from this index.
        m_iShowIndex = 0;
        SetObtainData(m_RewardTitleList[0].m_iType, m_RewardTitleList[0].m_fID);
    }

    public void SetObtainData(int iType, float fValue)
    {
        var r = Record;
        // Read before the value is applied, because types 3 to 7 are shown just when the attribute
        // really rises.
        var before = Attribute(iType);
        var applied = fValue;
        // Talent 32 multiplies type 1: with a factor of 1.5, a queued 101 is applied as 151.5 and
        // shown as 151.
        if (iType == 1 && r.CheckTalent(32))
        {
            applied = fValue * (Game.TalentData.GetTalentDataNode(32)?.m_fValue1 ?? 1);
        }
        r.AddPlayerValue(iType, applied);
        var after = Attribute(iType);
        var shown = iType is 1 or 2 or 22 or 23 or 25 || (iType is >= 3 and <= 7 && after > before);
        if (!shown)
        {
            // An entry with nothing to show, such as type 26, is already applied. ShowNext calls
            // back into this method, so a row of such entries is worked through within one call.
            ShowNext();
            return;
        }
        if (!m_ObtainBase.activeSelf)
        {
            m_ObtainBase.SetActive(true);
        }
        var id = (int)fValue;
        // The entry before may have switched these off, so each shown entry starts with them on.
        m_ItemBase.Enabled = true;
        m_ItemIcon.SetActive(true);
        m_LabelItemName.SetActive(true);
        m_LabelAmount.SetActive(true);
        string sound;
        SkiaSharp.SKImage? picture = null;
        switch (iType)
        {
            case 23:
                m_LabelTitel.Text = Word(113);
                m_LabelItemName.Text = Game.TalentData.GetTalentName(id);
                m_LabelAmount.SetActive(false);
                picture = ResourceManager.LoadTalentTexture(id);
                sound = "Sys08";
                break;
            case 22:
                m_LabelTitel.Text = Word(113);
                m_LabelItemName.Text = Game.KofuData.GetKofuName(id);
                m_LabelAmount.SetActive(false);
                picture = ResourceManager.LoadWugongTexture(id.ToString(CultureInfo.InvariantCulture));
                sound = "Sys08_4";
                break;
            case 2:
                m_LabelTitel.Text = Word(112);
                m_LabelItemName.Text = Word(115);
                m_LabelAmount.Text = Amount(fValue);
                picture = ResourceManager.LoadItemTexture(2);
                sound = "Sys08_2";
                break;
            case 1:
                m_LabelTitel.Text = Word(112);
                m_LabelItemName.Text = Word(114);
                // Shown as the dispatcher adds it: cut to a whole number.
                m_LabelAmount.Text = Amount(applied);
                picture = ResourceManager.LoadItemTexture(1);
                sound = "Sys08_1";
                break;
            case 25:
                m_LabelTitel.Text = Word(112);
                m_LabelItemName.Text = Game.ItemData.GetItemName(id);
                m_LabelAmount.Text = "1";
                picture = ResourceManager.LoadItemTexture(id);
                sound = "Sys08_5";
                break;
            default:
                // Just types 3 to 7 get here; their whole message is in the title, so the item
                // widgets go off.
                m_ItemBase.Enabled = false;
                m_ItemIcon.SetActive(false);
                m_LabelItemName.SetActive(false);
                m_LabelAmount.SetActive(false);
                m_LabelTitel.Text = AttributeTitle(iType, after);
                sound = "Sys08_6";
                break;
        }
        m_ObtainGroup.SetActive(true);
        m_ItemIcon.Texture = picture;
        // Tells PlayItemBaseTweenEnd that the slide about to end is the one in.
        m_bPlayIn = true;
        AudioSourceController.Singleton.PlayUISource(sound);
        var tween = m_ItemBase_TweenPosition;
        // Set anew for each entry, as the one before left the tween prepared for its way out.
        tween.From = FrameRest;
        tween.To = FrameShown;
        tween.Play(true);
        tween.ResetToBeginning();
    }

    private static string Amount(float value) => ((int)value).ToString(CultureInfo.InvariantCulture);

    private static string AttributeTitle(int code, int level)
    {
        // Each attribute has its own offset into word group 2: code 3 at level 4 gives status 9,
        // code 5 at level 4 gives 14. Level 2 uses status 2 for all five.
        var (nameWord, status) = code switch
        {
            3 => (5, level + 5),
            4 => (4, level),
            5 => (6, level + 10),
            6 => (7, level + 15),
            _ => (8, level + 20),
        };
        if (level == 2)
        {
            status = 2;
        }
        return MapRules.Format(Word(120), "[ff0000]" + Word(nameWord) + "[-]")
            + level.ToString(CultureInfo.InvariantCulture) + " " + Game.StringData.GetWord(2, status);
    }

    /// <summary>
    /// Codes outside 3 to 7 give 0 before and after, so they never count as a rise.
    /// </summary>
    private static int Attribute(int code)
    {
        var r = Record;
        return code switch
        {
            3 => r.m_iSmart,
            4 => r.m_iSavvy,
            5 => r.m_iCourage,
            6 => r.m_iDingli,
            7 => r.m_iCharm,
            _ => 0,
        };
    }

    public void PlayItemBaseTweenEnd()
    {
        var tween = m_ItemBase_TweenPosition;
        if (m_bPlayIn)
        {
            m_fWaitTime = GameTime.Time + RewardWait;
            m_bWait = true;
            // From must take the old To before To is overwritten, or the slide out would start at
            // its own end.
            tween.From = tween.To;
            tween.To = FrameGone;
            tween.Enabled = false;
            tween.ResetToBeginning();
            return;
        }
        ShowNext();
    }

    protected override void Update()
    {
        if (m_bWait && GameTime.Time >= m_fWaitTime)
        {
            // Cleared before the slide starts, so that its end moves on to the next entry.
            m_bPlayIn = false;
            m_bWait = false;
            m_ItemBase_TweenPosition.Play(true);
        }
    }

    public void ShowNext()
    {
        m_iShowIndex++;
        // The count is read afresh, so entries queued during the display are reached too.
        if (m_iShowIndex < m_RewardTitleList.Count)
        {
            var next = m_RewardTitleList[m_iShowIndex];
            SetObtainData(next.m_iType, next.m_fID);
            return;
        }
        EndDisplay();
        Game.m_bCantClose = _blockedBefore;
        // The round change waits for the last reward. Its length is the first value of parameter
        // row 15, or 1 when that is missing.
        if (m_bChangeRound)
        {
            m_bChangeRound = false;
            var days = Game.ParameterData.GetParameterDataNode(15)?.m_ParameterList.ElementAtOrDefault(0) ?? 1;
            Game.UI.Get<UITransitions>()?.ShowTransitionsRound((int)days);
        }
    }

    /// <summary>A load or a new game drops what another game queued.</summary>
    public void ClearRewards()
    {
        // _blockedBefore belongs to a running display; with none running it may be left from an
        // earlier one.
        if (m_iShowIndex >= 0)
        {
            Game.m_bCantClose = _blockedBefore;
        }
        m_ItemBase_TweenPosition.Enabled = false;
        EndDisplay();
    }

    /// <summary>
    /// Leaves Game.m_bCantClose to the callers. _examined must return to 0 along with the list, or
    /// ShowObtainUI would skip new entries.
    /// </summary>
    private void EndDisplay()
    {
        m_iShowIndex = -1;
        m_bWait = false;
        m_bPlayIn = false;
        _examined = 0;
        m_RewardTitleList.Clear();
        m_ObtainGroup.SetActive(false);
        m_ObtainBase.SetActive(false);
    }
}
