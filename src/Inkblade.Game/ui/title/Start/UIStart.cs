/*
 * Holds the title's controls and state and takes the screen from its wake to a usable menu.
 * AssignControl ties scene nodes to fields and handlers by name. MovieIN shows the title under a
 * black cover; when the cover's fade ends, BlackOutEnd starts the data loading, and Update polls
 * until it is done and lifts m_bDataCheck, which has blocked the buttons since Awake. Sign-in
 * starts separately in Start, and its result decides the button layout through SetBtnGroupStatus.
 * Show puts the title up again with fresh press state, and CloseUnLoad drops its textures.
 */
using System.Collections;
using Inkblade.Engine.Scene;
using Inkblade.Engine.Storage;
using Inkblade.Engine.Tweens;
using Inkblade.Engine.Widgets;

namespace VYK.QX.UI;

/// <summary>
/// The title: four menu buttons, the makers' picture, the settings popup and one prompt box. From its wake until every
/// table is loaded its buttons and the back key do nothing.
/// </summary>
public sealed partial class UIStart : UILayer
{
    public const string FormName = "cFormStart";
    /// <summary>
    /// Seconds between the release of Start and the opening of hero creation.
    /// </summary>
    public const float StartWait = 0.3f;

    public Control m_Group = null!;
    /// <summary>
    /// Shown in turn with m_BtnLoginGroup: SignedIn turns this one on and the other off, and
    /// ShowSignInButtons does the reverse.
    /// </summary>
    public Control m_BtnGroup = null!;
    public Control m_StartBaseTexture = null!;
    public Control m_Smoke = null!;
    public Control m_MakerMenuTexture = null!;
    public Control m_CheckGroup = null!;
    public Control m_BtnStart = null!;
    public Control m_BtnLoad = null!;
    public Control m_BtnSystem = null!;
    public Control m_BtnDownload = null!;
    public Control m_MakerMenuGroup = null!;
    public Control m_BtnCloseMakerMenu = null!;
    public Control m_BtnLoginGroup = null!;
    public Control m_BtnGP = null!;
    public Control m_BtnFB = null!;
    public Control m_BtnWC = null!;
    public Control m_BtnTourist = null!;
    public Label m_LabelPrompt = null!;
    public Label m_LabelStartOff = null!;
    public Label m_LabelLoadOff = null!;
    public Label m_LabelSystemOff = null!;
    public Label m_LabelLeaveOff = null!;
    public Control m_BtnMakerMenu = null!;
    public Control m_BlackBaseGroup = null!;
    public TweenAlpha m_BlackBase_Tween = null!;
    /// <summary>
    /// Index of the menu button being held, or -1 for none. Its default of 0 would read as Start
    /// being held, so Start() sets it to -1.
    /// </summary>
    public int m_iToucheIndex;
    /// <summary>
    /// Type of the prompt last set by SetPromptData; it decides what Yes does.
    /// </summary>
    public int m_iPromptType;
    /// <summary>
    /// True from Awake until Update sees the data check finish. Press handlers and the back key
    /// test it.
    /// </summary>
    public bool m_bDataCheck;
    public Control m_SystemGroup = null!;
    public Control m_BtnSaveSystem = null!;
    public Control m_BtnSystemClose = null!;
    public Label m_LabelSaveSystem = null!;
    public Label m_LabelTraditional = null!;
    public Label m_LabelSimplified = null!;
    public Control m_LabelUID = null!;
    public Control m_BtnTraditional = null!;
    public Control m_BtnSimplified = null!;
    public Slider m_SoundEffectBar = null!;
    public Slider m_MusicBar = null!;
    /// <summary>
    /// Script picked in the settings popup, 0 for Traditional and 1 for Simplified. It can differ
    /// from GameSetting.WordStyle until it is saved.
    /// </summary>
    public int m_iWordStyle;
    /// <summary>
    /// Captions to reload after a language switch, filled by PreWorded and walked by ReSetWord.
    /// </summary>
    public List<SetPreLabelWord> m_SetPreLabelWordList = null!;
    public Control m_PromptGroup = null!;
    public Control m_BtnYes = null!;
    public Control m_BtnNo = null!;
    public Label m_LabelYes = null!;
    public Label m_LabelNo = null!;
    /// <summary>
    /// Set once the sign-in buttons have been offered; Login ignores calls before that.
    /// </summary>
    public bool m_bCanLogin;
    public int m_iPort = 12810;
    /// <summary>
    /// True once the current download has used its one fresh login.
    /// </summary>
    public bool m_bRelogin;

    /// <summary>The button that Start's wait is running for: presses are ignored until it ends.</summary>
    private bool _starting;

    protected override void Awake()
    {
        // Writes each volume back to itself, or 1 where none is stored, so both keys exist from
        // here on.
        Preferences.SetFloat(AudioSourceController.MusicKey, Preferences.GetFloat(AudioSourceController.MusicKey, 1));
        Preferences.SetFloat(AudioSourceController.EffectKey, Preferences.GetFloat(AudioSourceController.EffectKey, 1));
        Preferences.Save();
        // PreWorded adds to this list, so it must exist before the first AssignControl call that
        // names a worded caption.
        m_SetPreLabelWordList = [];
        m_bDataCheck = true;
        base.Awake();
    }

    protected override void Start()
    {
        AudioSourceController.Singleton.ChangeSetting();
        // The mixer does not get its effects volume from the settings bar until the bar is moved,
        // so the stored value is applied here.
        Inkblade.Engine.Audio.Mixer.Shared.OneShotVolume = Preferences.GetFloat(AudioSourceController.EffectKey, 1);
        m_iToucheIndex = -1;
        StartSignIn();
    }

    /// <summary>
    /// The case strings must equal the node names in the scene. A node with another name is passed
    /// over, and a field whose node is missing stays null.
    /// </summary>
    public override void AssignControl(Node sender)
    {
        switch (sender.Name)
        {
            case "Group": m_Group = sender; break;
            case "StartBaseTexture": m_StartBaseTexture = sender; break;
            case "Smoke": m_Smoke = sender; break;
            case "MakerMenuTexture": m_MakerMenuTexture = sender; break;
            case "CheckGroup": m_CheckGroup = sender; break;
            case "BtnStart":
                m_BtnStart = sender;
                m_BtnStart.OnPress(BtnStartOnPress);
                break;
            case "BtnLoad":
                m_BtnLoad = sender;
                m_BtnLoad.OnPress(BtnLoadOnPress);
                break;
            case "BtnSystem":
                m_BtnSystem = sender;
                m_BtnSystem.OnPress(BtnSystemOnPress);
                break;
            case "BtnDownload":
                m_BtnDownload = sender;
                m_BtnDownload.OnPress(BtnDownloadOnPress);
                break;
            // The four menu captions go through PreWorded so that a language switch can reload
            // them; the other labels are fetched directly.
            case "LabelStartOff": m_LabelStartOff = PreWorded(sender); break;
            case "LabelLoadOff": m_LabelLoadOff = PreWorded(sender); break;
            case "LabelSystemOff": m_LabelSystemOff = PreWorded(sender); break;
            case "LabelLeaveOff": m_LabelLeaveOff = PreWorded(sender); break;
            case "BtnMakerMenu":
                m_BtnMakerMenu = sender;
                m_BtnMakerMenu.OnClick(BtnMakerMenuOnClick);
                break;
            case "MakerMenuGroup": m_MakerMenuGroup = sender; break;
            case "BtnCloseMakerMenu":
                m_BtnCloseMakerMenu = sender;
                m_BtnCloseMakerMenu.OnPress(BtnCloseMakerMenuOnPress);
                break;
            case "BlackBaseGroup": m_BlackBaseGroup = sender; break;
            case "BlackBase":
                m_BlackBase_Tween = sender.GetComponent<TweenAlpha>()!;
                // The end of the fade is what calls BlackOutEnd and so starts the data loading.
                m_BlackBase_Tween.AddOnFinished(BlackOutEnd);
                break;
            case "LabelPrompt": m_LabelPrompt = sender.GetComponent<Label>()!; break;
            case "BtnGroup": m_BtnGroup = sender; break;
            case "BtnLoginGroup": m_BtnLoginGroup = sender; break;
            case "BtnGP":
                m_BtnGP = sender;
                m_BtnGP.OnPress(BtnGPOnPress);
                break;
            case "BtnFB":
                m_BtnFB = sender;
                m_BtnFB.OnPress(BtnFBOnPress);
                break;
            case "BtnWC":
                m_BtnWC = sender;
                m_BtnWC.OnPress(BtnWCOnPress);
                break;
            case "BtnTourist":
                m_BtnTourist = sender;
                m_BtnTourist.OnPress(BtnTouristOnPress);
                break;
            case "SystemGroup": m_SystemGroup = sender; break;
            case "BtnSaveSystem":
                m_BtnSaveSystem = sender;
                m_BtnSaveSystem.OnPress(BtnSaveSystemOnPress);
                break;
            case "LabelSaveSystem": m_LabelSaveSystem = sender.GetComponent<Label>()!; break;
            case "LabelTraditional": m_LabelTraditional = sender.GetComponent<Label>()!; break;
            case "LabelSimplified": m_LabelSimplified = sender.GetComponent<Label>()!; break;
            case "LabelUID": m_LabelUID = sender; break;
            case "BtnTraditional":
                m_BtnTraditional = sender;
                m_BtnTraditional.OnClick(BtnTraditionalOnClick);
                break;
            case "BtnSimplified":
                m_BtnSimplified = sender;
                m_BtnSimplified.OnClick(BtnSimplifiedOnClick);
                break;
            case "MusicBar":
                m_MusicBar = sender.GetComponent<Slider>()!;
                ((Control)sender).OnDrag((_, _) => MusicBarOnPress());
                // Drag and change both lead to the same handler, so the volume is stored and
                // applied while the bar moves. Code that sets the bar itself uses SetWithoutNotify
                // to avoid this.
                m_MusicBar.AddOnChange(MusicBarOnPress);
                break;
            case "SoundEffectBar":
                m_SoundEffectBar = sender.GetComponent<Slider>()!;
                ((Control)sender).OnDrag((_, _) => SoundEffectBarOnPress());
                m_SoundEffectBar.AddOnChange(SoundEffectBarOnPress);
                break;
            case "BtnSystemClose":
                m_BtnSystemClose = sender;
                m_BtnSystemClose.OnClick(BtnSystemCloseOnClick);
                break;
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
        }
    }

    protected override void Update()
    {
        // Once the check ends the flag drops and this block is not entered again, so the
        // broken-data prompt appears one time. Finished does not mean usable, hence the second
        // test.
        if (m_bDataCheck && Game.CheckDataOk())
        {
            m_bDataCheck = false;
            m_CheckGroup.SetActive(false);
            if (!Game.m_bDataUsable)
            {
                ShowDataBroken();
            }
        }
    }

    /// <summary>The hand-over from the movies: the title shows under a black cover that fades.</summary>
    public void MovieIN()
    {
        m_BlackBaseGroup.SetActive(true);
        // Plays the fade whose finish handler is BlackOutEnd. Show(0) leaves the button layout to
        // the sign-in result.
        m_BlackBase_Tween.PlayForward();
        Show(0);
    }

    public void Show(int iType)
    {
        // Clears a press or a Start wait left from the last visit, either of which would make
        // MenuPress ignore the buttons.
        m_iToucheIndex = -1;
        _starting = false;
        Game.m_strOpenMainUIName = FormName;
        // After a game over the back key was left blocked; the title must answer it.
        Game.m_bCantClose = false;
        // Loaded on each showing because CloseUnLoad sets these textures to null.
        m_StartBaseTexture.Texture = ResourceManager.LoadBuiltInTexture("StartBase");
        m_Smoke.Texture = ResourceManager.LoadBuiltInTexture("Star04");
        if (m_Smoke.GetComponent<TextureUVMove>() is { } smoke)
        {
            smoke.m_bStart = true;
        }
        // Any type but 0 lays the buttons out again from the current login state.
        if (iType != 0)
        {
            SetBtnGroupStatus();
        }
        m_Group.SetActive(true);
    }

    public void BlackOutEnd()
    {
        m_BlackBaseGroup.SetActive(false);
        // CheckData runs only as far as its first yield here, so the check group is switched on
        // before LoadBundle is called.
        StartCoroutine(CheckData());
        m_CheckGroup.SetActive(true);
    }

    public void CloseUnLoad()
    {
        m_StartBaseTexture.Texture = null;
        // Not restored by Show; BtnMakerMenuOnClick loads this picture each time it is opened.
        m_MakerMenuTexture.Texture = null;
        m_Smoke.Texture = null;
        if (m_Smoke.GetComponent<TextureUVMove>() is { } smoke)
        {
            smoke.m_bStart = false;
        }
    }

    public void ReSetWord()
    {
        foreach (var word in m_SetPreLabelWordList)
        {
            word.ReLoad();
        }
    }

    public void SetBtnGroupStatus()
    {
        // With no PlayerStatus the player counts as not logged in.
        var login = PlayerStatus.m_Instance?.m_bLogin ?? false;
        m_BtnDownload.SetActive(login);
        // Logged in, the buttons sit on a row in steps of 396: -594, -198, a gap at 198, then 594.
        // Otherwise the download button is hidden and three buttons stand at -425, 0 and 425.
        m_BtnStart.gameObject.LocalPosition = new(login ? -594 : -425, -378, 0);
        m_BtnLoad.gameObject.LocalPosition = new(login ? -198 : 0, -378, 0);
        m_BtnSystem.gameObject.LocalPosition = new(login ? 594 : 425, -378, 0);
    }

    private IEnumerator CheckData()
    {
        // Gives control back to BlackOutEnd before the loading begins.
        yield return null;
        Game.instance?.LoadBundle();
    }

    /// <summary>
    /// Returns the node's label and, if the node also carries a SetPreLabelWord, registers that for
    /// ReSetWord. A node without one still yields its label but is not reloaded.
    /// </summary>
    private Label PreWorded(Node sender)
    {
        if (sender.GetComponent<SetPreLabelWord>() is { } word)
        {
            m_SetPreLabelWordList.Add(word);
        }
        return sender.GetComponent<Label>()!;
    }

    /// <summary>The data could not be loaded: say so once; Start and Load stay inert for the run.</summary>
    private void ShowDataBroken()
    {
        // Bypasses SetPromptData, so m_iPromptType and the label's size and place stay as they
        // were. With both buttons hidden the box offers nothing to press.
        m_LabelPrompt.Text = Game.StringData.GetPreString(StartScene.WordDataBroken);
        m_BtnYes.SetActive(false);
        m_BtnNo.SetActive(false);
        m_PromptGroup.SetActive(true);
    }
}
