/*
 * Hides a change of place, battle or day behind a moving or fading cover. Each Show method sets up
 * its layer, resets m_iCount and starts a tween; the tween's end callback does the change while
 * the screen is covered, starts the way out and, when called again, hides the overlay and passes
 * control on. The slide and the map fade take two such passes. The round takes four, steered by
 * m_bShowData, m_iCount and m_bOut, with the label's fade linking the second to the third. The
 * layers share m_Group and m_iCount, so they are meant to run one at a time.
 */
using System.Numerics;
using Inkblade.Engine.Scene;
using Inkblade.Engine.Tweens;

namespace VYK.QX.UI;

/// <summary>
/// The overlay that covers the screen while the game changes place or day: the scene slide, the map fade, the battle
/// slide and the new round. While a transition runs the overlay takes every tap.
/// </summary>
public sealed class UITransitions : UILayer
{
    public const string FormName = "cFormTransitions";

    public Control m_Group = null!;
    public Control m_TransitionsImage = null!;
    public TweenPosition m_TweenPosition = null!;
    public Control m_TransitionsRound = null!;
    public TweenRotation m_DateImage_Rotation = null!;
    public Control m_LabelDate = null!;
    public Control m_TransitionsRoundImage = null!;
    public TweenPosition m_RoundImage_TweenPosition = null!;
    public Control m_TransitionsMap = null!;

    /// <summary>
    /// The x at which a cover waits off screen; its negative is where it leaves on the other side.
    /// m_fStartTo is the x at which it covers the screen.
    /// </summary>
    public float m_fStartFrom = 2670;
    public float m_fStartTo;
    /// <summary>
    /// Half of the running transition: 0 until the first tween end, 1 until the second.
    /// </summary>
    public int m_iCount;
    public int m_iChangeIndex;
    public int m_iAfterTalkID;
    /// <summary>
    /// 0 for a scene change, 1 for a battle; read when the slide ends.
    /// </summary>
    public int m_iChangeType;
    public int m_iBattleID;
    public bool m_bOut;
    public bool m_bShowData;

    private TweenAlpha _labelFade = null!;
    private TweenAlpha _mapFade = null!;

    protected override void Awake()
    {
        base.Awake();
        m_iCount = 0;
    }

    /// <summary>
    /// Hooks each tween to its own end callback; these callbacks drive the transitions forward, so
    /// a layer without one would stop after its first half.
    /// </summary>
    public override void AssignControl(Node sender)
    {
        switch (sender.Name)
        {
            case "Group": m_Group = sender; break;
            case "TransitionsImage":
                m_TransitionsImage = sender;
                m_TweenPosition = sender.GetComponent<TweenPosition>()!;
                m_TweenPosition.AddOnFinished(TransitionsMoveEnd);
                break;
            case "TransitionsRound": m_TransitionsRound = sender; break;
            case "DateImage": m_DateImage_Rotation = sender.GetComponent<TweenRotation>()!; break;
            case "LabelDate":
                m_LabelDate = sender;
                _labelFade = sender.GetComponent<TweenAlpha>()!;
                _labelFade.AddOnFinished(LabelEnd);
                break;
            case "TransitionsRoundImage":
                m_TransitionsRoundImage = sender;
                m_RoundImage_TweenPosition = sender.GetComponent<TweenPosition>()!;
                m_RoundImage_TweenPosition.AddOnFinished(TransitionsRoundMoveEnd);
                break;
            case "TransitionsMap":
                m_TransitionsMap = sender;
                _mapFade = sender.GetComponent<TweenAlpha>()!;
                _mapFade.AddOnFinished(TransitionsMapEnd);
                break;
        }
    }

    /// <summary>True while a transition covers the screen.</summary>
    public bool Running => m_Group.activeSelf;

    private static UIMap? Map => Game.UI.Get<UIMap>();

    /// <summary>
    /// iAfterTalkID is passed to the map at the halfway point; a value other than 0 also makes the
    /// end of the slide start the dialogue's tap delay.
    /// </summary>
    public void ShowTransitionsScene(int iIndex, int iAfterTalkID)
    {
        Game.m_bCantClose = true;
        m_iChangeType = 0;
        m_Group.SetActive(true);
        m_TransitionsRound.SetActive(false);
        m_TransitionsRoundImage.SetActive(false);
        m_TransitionsMap.SetActive(false);
        m_TransitionsImage.SetActive(true);
        m_iChangeIndex = iIndex;
        m_iAfterTalkID = iAfterTalkID;
        // Every transition starts at its first half, whatever the last one left.
        m_iCount = 0;
        m_TweenPosition.PlayForward();
    }

    /// <summary>
    /// Uses the same cover as the scene slide, but the background isn't changed halfway; the battle
    /// opens when the cover has gone.
    /// </summary>
    public void ShowTransitionsBattle(int iBattleID)
    {
        m_iChangeType = 1;
        m_iBattleID = iBattleID;
        m_Group.SetActive(true);
        m_TransitionsRound.SetActive(false);
        m_TransitionsRoundImage.SetActive(false);
        m_TransitionsMap.SetActive(false);
        m_TransitionsImage.SetActive(true);
        m_iCount = 0;
        m_TweenPosition.PlayForward();
    }

    public void TransitionsMoveEnd()
    {
        // First end: the cover is in place, so the background can change unseen before the same
        // tween is sent on to the other side.
        if (m_iCount == 0)
        {
            if (m_iChangeType == 0)
            {
                Map?.ChangeBackground(m_iChangeIndex, m_iAfterTalkID);
            }
            SetTransitionsImagePos(m_TweenPosition, true);
            m_iCount = 1;
            return;
        }
        // Second end: the cover goes back to its waiting place, ready for the next PlayForward.
        SetTransitionsImagePos(m_TweenPosition, false);
        m_TransitionsImage.SetActive(false);
        m_Group.SetActive(false);
        m_iCount = 0;
        // A dialogue that was waiting comes first and a battle second, and in both cases the back
        // key is left as it is; it is released here when neither follows.
        if (m_iAfterTalkID != 0)
        {
            m_iAfterTalkID = 0;
            Game.UI.Get<UITalk>()?.SetDelayClickTime();
        }
        else if (m_iChangeType == 1)
        {
            Game.UI.Get<UIBattle>()?.Show(m_iBattleID);
            m_iBattleID = 0;
        }
        else
        {
            Game.m_bCantClose = false;
        }
    }

    public void ShowTransitionsMap(int iIndex)
    {
        Game.m_bCantClose = true;
        m_iChangeIndex = iIndex;
        m_Group.SetActive(true);
        m_TransitionsRound.SetActive(false);
        m_TransitionsRoundImage.SetActive(false);
        m_TransitionsImage.SetActive(false);
        m_TransitionsMap.SetActive(true);
        m_iCount = 0;
        _mapFade.PlayForward();
    }

    /// <summary>
    /// The fade runs forward to cover and in reverse to uncover, and both ends arrive here. The
    /// background changes in between, with 0 for no dialogue afterwards.
    /// </summary>
    public void TransitionsMapEnd()
    {
        if (m_iCount == 0)
        {
            Map?.ChangeBackground(m_iChangeIndex, 0);
            _mapFade.PlayReverse();
            m_iCount = 1;
            return;
        }
        m_iCount = 0;
        m_TransitionsMap.SetActive(false);
        m_Group.SetActive(false);
        Game.m_bCantClose = false;
    }

    public void ShowTransitionsRound(int iAddDate)
    {
        Game.m_bCantClose = true;
        m_Group.SetActive(true);
        m_TransitionsImage.SetActive(false);
        m_TransitionsMap.SetActive(false);
        m_TransitionsRoundImage.SetActive(true);
        // The date moves on before the cover is in place, so that SetDate reads the new day in the
        // first callback.
        PlayerStatus.m_Instance!.AddRound(iAddDate);
        m_bShowData = true;
        m_RoundImage_TweenPosition.PlayForward();
        m_iCount = 0;
    }

    /// <summary>
    /// Four ends in a row: covered, the date page is put up; uncovered, its label fades in; covered
    /// again by way of LabelEnd, the page is removed and the map changes round; uncovered, the
    /// overlay closes and the round starts.
    /// </summary>
    public void TransitionsRoundMoveEnd()
    {
        if (m_bShowData && m_iCount == 0)
        {
            m_iCount = 1;
            SetDate();
            SetTransitionsImagePos(m_RoundImage_TweenPosition, true);
            PlayerStatus.m_Instance!.CheckRoundToNpcStatus();
            return;
        }
        if (m_bShowData)
        {
            SetTransitionsImagePos(m_RoundImage_TweenPosition, false);
            _labelFade.ResetToBeginning();
            _labelFade.PlayForward();
            AudioSourceController.Singleton.PlayUISource("Sys23");
            m_DateImage_Rotation.PlayForward();
            // Dropping m_bShowData and clearing m_bOut sends the next end to the third step.
            m_bOut = false;
            m_bShowData = false;
            m_iCount = 0;
            return;
        }
        if (!m_bOut)
        {
            // The label and the dial are stopped and set back while covered, so the next round can
            // play them from the start.
            _labelFade.Enabled = false;
            _labelFade.ResetToBeginning();
            m_DateImage_Rotation.Enabled = false;
            m_DateImage_Rotation.ResetToBeginning();
            m_TransitionsRound.SetActive(false);
            m_TransitionsRound.Texture = null;
            Map?.ChangeRound(m_LabelDate.Text, false);
            m_bOut = true;
            SetTransitionsImagePos(m_RoundImage_TweenPosition, true);
            return;
        }
        m_bOut = false;
        SetTransitionsImagePos(m_RoundImage_TweenPosition, false);
        m_TransitionsRoundImage.SetActive(false);
        m_Group.SetActive(false);
        Map?.RoundStart();
    }

    /// <summary>
    /// Starts the second covering slide once the date has faded in; without it the round would stop
    /// at the date page.
    /// </summary>
    public void LabelEnd() => m_RoundImage_TweenPosition.PlayForward();

    public void SetDate()
    {
        var r = PlayerStatus.m_Instance!;
        // The words come from group 5. The caption also outlives the page, since the third step
        // passes the label's text to the map.
        m_LabelDate.Text = DateCaption.Build(r.m_iMonth, r.m_iTenDay, r.m_iDay, id => Game.StringData.GetWord(5, id));
        m_TransitionsRound.Texture = ResourceManager.LoadSaveLoadTexture("TransitionsBase");
        m_TransitionsRound.SetActive(true);
    }

    /// <summary>
    /// With bStart true the cover leaves from where it stands, for example from x 0 to -2670. With
    /// false it is set for the next entry, from 2670 to m_fStartTo, and left disabled so that it
    /// waits for PlayForward. y and z are kept.
    /// </summary>
    public void SetTransitionsImagePos(TweenPosition tween, bool bStart)
    {
        var at = tween.Node.LocalPosition;
        if (bStart)
        {
            tween.From = at;
            tween.To = new Vector3(-m_fStartFrom, at.Y, at.Z);
            tween.Play(true);
            // Restarts the tween from the new From; its progress would otherwise still be that of
            // the slide just finished.
            tween.ResetToBeginning();
            return;
        }
        tween.From = new Vector3(m_fStartFrom, at.Y, at.Z);
        tween.To = new Vector3(m_fStartTo, at.Y, at.Z);
        tween.Enabled = false;
        tween.ResetToBeginning();
    }
}
