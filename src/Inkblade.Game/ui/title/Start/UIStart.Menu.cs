/*
 * Runs what the player can press on the title: the menu buttons, the settings popup, the prompt
 * box and the back key. Start, Load and System go through MenuPress, where m_iToucheIndex and
 * _starting shut out other presses while one is held or Start's wait runs. SetPromptData fills the
 * shared prompt box and keeps its type, by which BtnYesOnPress later picks its action.
 * Game.m_strOpenSecondaryUIName tells CloseSecondaryUI which popup to hide. The volume bars store
 * their value at once, while the script choice waits in m_iWordStyle until the save button is
 * released.
 */
using System.Collections;
using Inkblade.Engine.Audio;
using Inkblade.Engine.Hosting;
using Inkblade.Engine.Scene;
using Inkblade.Engine.Storage;
using Inkblade.Engine.Widgets;
using SkiaSharp;

namespace VYK.QX.UI;

/// <summary>The title's menu buttons, settings popup, makers' picture, prompt box and back key.</summary>
public sealed partial class UIStart
{
    /// <summary>
    /// These numbers are what m_iToucheIndex holds while a button is down, so they must differ from
    /// each other and from -1, which means no button is held.
    /// </summary>
    private const int IndexStart = 0;
    private const int IndexLoad = 1;
    private const int IndexSystem = 2;

    /// <summary>
    /// The row number is the prompt type that SetPromptData takes and BtnYesOnPress switches on, so
    /// the rows must keep their order. Rows 2 and 3 have no button because they stand while a
    /// download or a sign-in runs, and its callback replaces or closes them.
    /// </summary>
    private static readonly (int Word, float W, float H, float X, float Y, bool Yes, bool No)[] Prompts =
    [
        (247, 352, 44, -195, 50, true, true),
        (268, 685, 185, -342, 115, true, true),
        (269, 352, 44, -195, 0, false, false),
        (275, 352, 44, -145, 0, false, false),
        (273, 666, 99, -345, 75, true, false),
        (278, 352, 44, -145, 0, true, false),
        (281, 540, 66, -278, 39, true, false),
    ];

    public void BtnStartOnPress(Node go, bool state) => MenuPress(IndexStart, m_BtnStart, m_LabelStartOff, state, () =>
    {
        // MenuPress has set _starting before this runs, so further menu presses are dropped until
        // WaitStart clears it 0.3 seconds later.
        StartCoroutine(WaitStart(StartWait));
        Game.m_strOpenMainUIName = "cFormCreatePlayer";
        // The back key would act on a creation screen not yet open and let the title take presses again.
        Game.m_bCantClose = true;
    });

    public void BtnLoadOnPress(Node go, bool state) => MenuPress(IndexLoad, m_BtnLoad, m_LabelLoadOff, state, () =>
    {
        OpenLoadScreen();
        // MenuPress gives a button its held look but does not take it back, so each action has to
        // restore the sprite and the caption.
        m_BtnLoad.SpriteName = "UIStartBtn1";
        m_Group.SetActive(false);
        SetStartLabelColor(m_LabelLoadOff, false);
        Game.m_strOpenMainUIName = "cFormSaveLoad";
    });

    public void BtnSystemOnPress(Node go, bool state)
    {
        // The same test MenuPress makes for a System press. It must run first, because MenuPress
        // then sets m_iToucheIndex to 2. Refilling the popup on each accepted press drops a script
        // choice that was picked earlier but not saved.
        if (state && !m_bDataCheck && m_iToucheIndex == -1 && !_starting)
        {
            // SetWithoutNotify keeps the bar's change handler from running, which would write the
            // value just read back to the preferences.
            m_SoundEffectBar.SetWithoutNotify(Preferences.GetFloat(AudioSourceController.EffectKey, 1));
            m_MusicBar.SetWithoutNotify(Preferences.GetFloat(AudioSourceController.MusicKey, 1));
            m_iWordStyle = GameSetting.WordStyle == GameSetting.Traditional ? 0 : 1;
            ShowWordStyle();
        }
        MenuPress(IndexSystem, m_BtnSystem, m_LabelSystemOff, state, () =>
        {
            m_LabelUID.Text = Account.getInfo()?.usercode ?? "";
            SetStartLabelColor(m_LabelSystemOff, false);
            m_BtnSystem.SpriteName = "UIStartBtn1";
            m_SystemGroup.SetActive(true);
            Game.m_strOpenSecondaryUIName = "SystemGroup";
        });
    }

    public void BtnMakerMenuOnClick(Node go)
    {
        if (m_bDataCheck)
        {
            return;
        }
        m_MakerMenuTexture.Texture = ResourceManager.LoadSaveLoadTexture("MakerMenu");
        m_MakerMenuGroup.SetActive(true);
        Game.m_strOpenSecondaryUIName = "MakerMenuGroup";
    }

    public void BtnCloseMakerMenuOnPress(Node go, bool state)
    {
        if (!state)
        {
            m_MakerMenuGroup.SetActive(false);
        }
    }

    public void BtnTraditionalOnClick(Node go) => ChooseWordStyle(0);

    public void BtnSimplifiedOnClick(Node go) => ChooseWordStyle(1);

    public void BtnSaveSystemOnPress(Node go, bool state)
    {
        ButtonPress(m_BtnSaveSystem, m_LabelSaveSystem, state);
        if (state)
        {
            return;
        }
        // A current style other than Traditional counts as Simplified. With Traditional in use,
        // m_iWordStyle 1 gives Simplified, while 0 matches what is in use and returns with nothing
        // switched or stored.
        var current = GameSetting.WordStyle;
        string word;
        if (current == GameSetting.Traditional && m_iWordStyle == 1)
        {
            word = GameSetting.Simplified;
        }
        else if (current != GameSetting.Traditional && m_iWordStyle == 0)
        {
            word = GameSetting.Traditional;
        }
        else
        {
            return;
        }
        GameSetting.SwitchLanguage(word);
        // Has to follow SwitchLanguage, since the captions are reloaded here.
        ReSetWord();
        // The choice would otherwise be lost at the next start.
        Preferences.SetString(GameSetting.PreferenceKey, word);
        Preferences.Save();
    }

    public void MusicBarOnDrag(Node go, System.Numerics.Vector2 delta) => MusicBarOnPress();

    public void SoundEffectBarOnDrag(Node go, System.Numerics.Vector2 delta) => SoundEffectBarOnPress();

    public void MusicBarOnPress()
    {
        // Stored before ChangeSetting is called, as that call is handed no value.
        Preferences.SetFloat(AudioSourceController.MusicKey, m_MusicBar.Value);
        Preferences.Save();
        AudioSourceController.Singleton.ChangeSetting();
    }

    public void SoundEffectBarOnPress()
    {
        Preferences.SetFloat(AudioSourceController.EffectKey, m_SoundEffectBar.Value);
        Preferences.Save();
        Mixer.Shared.OneShotVolume = m_SoundEffectBar.Value;
    }

    public void BtnSystemCloseOnClick(Node go) => m_SystemGroup.SetActive(false);

    /// <summary>
    /// Sets the text, box and buttons for a prompt but does not show it: the caller activates
    /// m_PromptGroup unless it is already open. Type 4, for example, takes word 273 in a 666 by 99
    /// label at (-345, 75) and leaves Yes as its one button.
    /// </summary>
    public void SetPromptData(int iType)
    {
        m_iPromptType = iType;
        m_BtnYes.SetActive(true);
        m_BtnNo.SetActive(true);
        // A type outside the table keeps the previous text and shows both buttons, and Yes then
        // finds no case for it.
        if (iType < 0 || iType >= Prompts.Length)
        {
            return;
        }
        var p = Prompts[iType];
        m_LabelPrompt.Text = Game.StringData.GetWord(5, p.Word);
        m_LabelPrompt.Width = p.W;
        m_LabelPrompt.Height = p.H;
        m_LabelPrompt.Node.LocalPosition = new(p.X, p.Y, 0);
        m_BtnYes.SetActive(p.Yes);
        m_BtnNo.SetActive(p.No);
    }

    public void BtnYesOnPress(Node go, bool state)
    {
        if (state)
        {
            m_BtnYes.SpriteName = "UIStartBtn6";
            SetLabelColor(m_LabelYes, true);
            return;
        }
        m_BtnYes.SpriteName = "UIStartBtn5";
        SetLabelColor(m_LabelYes, false);
        switch (m_iPromptType)
        {
            case 0:
                Application.Quit();
                break;
            case 1:
                // The box stays open here: StartDownload changes it to prompt 2, which has no
                // buttons.
                StartDownload();
                break;
            case 4 or 5 or 6:
                m_PromptGroup.SetActive(false);
                Game.m_strOpenSecondaryUIName = "";
                break;
        }
    }

    public void BtnNoOnPress(Node go, bool state)
    {
        if (state)
        {
            m_BtnNo.SpriteName = "UIStartBtn6";
            SetLabelColor(m_LabelNo, true);
            return;
        }
        // No has a resting sprite and caption colours of its own, so SetLabelColor serves its held
        // look but not its release.
        m_BtnNo.SpriteName = "UIStartBtn12";
        m_LabelNo.Color = Palette.Rgb(0.77f, 0.92f, 0.93f);
        m_LabelNo.EffectColor = Palette.Rgb(0.14f, 0.22f, 0.24f);
        m_PromptGroup.SetActive(false);
        Game.m_bCantClose = false;
    }

    public override void EscClose()
    {
        if (m_bDataCheck)
        {
            return;
        }
        // The back key on the bare title does not quit by itself; prompt 0 asks first, and its Yes
        // quits.
        SetPromptData(0);
        m_PromptGroup.SetActive(true);
        Game.m_strOpenSecondaryUIName = "PromptGroup";
    }

    public override void CloseSecondaryUI()
    {
        switch (Game.m_strOpenSecondaryUIName)
        {
            case "SystemGroup":
                m_SystemGroup.SetActive(false);
                break;
            case "MakerMenuGroup":
                m_MakerMenuGroup.SetActive(false);
                break;
            case "PromptGroup":
                m_PromptGroup.SetActive(false);
                break;
        }
        // Cleared even when the name matched no popup, so a second call hides nothing.
        Game.m_strOpenSecondaryUIName = "";
    }

    public static void SetStartLabelColor(Label label, bool pressed)
    {
        label.Color = pressed ? Palette.Rgb(1, 1, 0.85f) : SKColors.White;
        label.EffectColor = pressed ? Palette.Rgb(1, 0.71f, 0.29f) : SKColors.Black;
    }

    public static void SetLabelColor(Label label, bool pressed)
    {
        label.Color = pressed ? Palette.Rgb(0.07f, 0.07f, 0.07f) : Palette.Rgb(0.96f, 0.94f, 0.86f);
        label.EffectColor = pressed ? SKColors.White : Palette.Rgb(0.24f, 0.18f, 0.14f);
    }

    private IEnumerator WaitStart(float fWaitTime)
    {
        yield return new WaitForSeconds(fWaitTime);
        // The flag and the back key are freed before the creation screen opens, and the title
        // group is hidden last, with the button already back in its resting look.
        _starting = false;
        Game.m_bCantClose = false;
        OpenCreatePlayer();
        m_BtnStart.SpriteName = "UIStartBtn1";
        SetStartLabelColor(m_LabelStartOff, false);
        m_Group.SetActive(false);
    }

    /// <summary>
    /// The held-button protocol: only the first button held acts, on its release anywhere. Nothing acts during the
    /// data check, while Start's wait runs, or when the data could not be loaded (Start and Load).
    /// </summary>
    private void MenuPress(int index, Control button, Label caption, bool state, Action action)
    {
        // The && binds tighter than the ||, so unusable data stops Start and Load, while System
        // still opens.
        if (m_bDataCheck || _starting || index != IndexSystem && !Game.m_bDataUsable)
        {
            return;
        }
        if (state)
        {
            if (m_iToucheIndex != -1)
            {
                return;
            }
            m_iToucheIndex = index;
            AudioSourceController.Singleton.PlayUISource("Sys01");
            SetStartLabelColor(caption, true);
            button.SpriteName = "UIStartBtn2";
            return;
        }
        // If Start is held (0) and Load is then pressed and released, both Load calls return
        // because 0 is not 1. Start's own release matches, frees the index and runs the action.
        if (m_iToucheIndex != index)
        {
            return;
        }
        m_iToucheIndex = -1;
        if (index == IndexStart)
        {
            _starting = true;
        }
        action();
    }

    private static void ButtonPress(Control button, Label caption, bool state)
    {
        button.SpriteName = state ? "UIStartBtn6" : "UIStartBtn5";
        SetLabelColor(caption, state);
    }

    /// <summary>
    /// Changes the pending choice and its look; nothing reaches GameSetting until
    /// BtnSaveSystemOnPress.
    /// </summary>
    private void ChooseWordStyle(int style)
    {
        if (m_iWordStyle == style)
        {
            return;
        }
        m_iWordStyle = style;
        ShowWordStyle();
    }

    private void ShowWordStyle()
    {
        ScriptLook(m_BtnTraditional, m_LabelTraditional, m_iWordStyle == 0);
        ScriptLook(m_BtnSimplified, m_LabelSimplified, m_iWordStyle == 1);
    }

    private static void ScriptLook(Control button, Label caption, bool chosen)
    {
        button.SpriteName = chosen ? "UIStartBtn10" : "UIStartBtn9";
        caption.Color = chosen ? Palette.Rgb(0.92f, 0.79f, 0.45f) : Palette.Rgb(0.7f, 0.67f, 0.6f);
        caption.EffectColor = chosen ? Palette.Rgb(0.35f, 0.35f, 0.16f) : Palette.Rgb(0.22f, 0.22f, 0.18f);
    }
}
