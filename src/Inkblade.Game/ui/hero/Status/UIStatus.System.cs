/*
 * Handles the system page, from saving, loading and leaving for the title to script, volume and
 * the cloud upload. The upload runs through numbered prompts: BtnUpload asks, BtnYes goes on with
 * the upload or to the login, Login binds an account, and a successful bind reaches ArrangeData,
 * which composes the save text and sends it. A failed upload gets one automatic login and a second
 * try. m_iPromptType tells BtnYes which question is open, and m_bCantClose is set while a bind or
 * an upload is running, until ResultPrompt shows the outcome.
 */
using System.Numerics;
using Inkblade.Engine.Core;
using Inkblade.Engine.Storage;
using Inkblade.Engine.Widgets;
using SkiaSharp;
using static VYK.BindController;

namespace VYK.QX.UI;

/// <summary>The system page: save, load, title, script, volumes, and the cloud upload with its binding.</summary>
public sealed partial class UIStatus
{
    public const int SaveRefusedTalk = 40101;

    // Prompt 0-7: word, Yes shown, No shown, label size and position.
    private static readonly (int Word, bool Yes, bool No, Vector2 Size, Vector2 At)[] Prompts =
    [
        (274, true, true, new(621, 133), new(-291, 107)),
        (271, false, false, new(352, 44), new(-174, 25)),
        (272, true, true, new(668, 143), new(-338, 107)),
        (275, false, false, new(355, 59), new(-145, 25)),
        (277, true, false, new(352, 44), new(-101, 53)),
        (279, true, false, new(668, 143), new(-338, 107)),
        (280, true, false, new(355, 59), new(-145, 25)),
        (281, true, false, new(540, 66), new(-278, 39)),
    ];

    /// <summary>
    /// 0 is traditional and 1 is simplified.
    /// </summary>
    public int m_iWordStyle;
    /// <summary>
    /// The row of Prompts now shown. BtnYes chooses its action by it, so a new row needs a case
    /// there if it shows Yes.
    /// </summary>
    public int m_iPromptType;
    public BindController? m_BindController;
    public string m_szHost = OnlineSettings.Current.GameDataHost;
    public int m_iPort = OnlineSettings.DefaultPort;
    /// <summary>
    /// True once the automatic login has been tried for the current upload; it stops Retry and
    /// uploadSaveData from calling each other without end.
    /// </summary>
    public bool m_bRelogin;

    private void BindSystem(string name, Control c)
    {
        // Handlers are attached by control name, and a name not listed here gets none. The last
        // argument of LoginPress must be one of the types that Login handles: 0, 1 or 3.
        switch (name)
        {
            case "BtnSave": c.OnPress((_, down) => SystemPress(c, "LabelSave", down, "UIStatusBtn34", "UIStatusBtn33", BtnSave)); break;
            case "BtnLoad": c.OnPress((_, down) => SystemPress(c, "LabelLoad", down, "UIStatusBtn34", "UIStatusBtn33", BtnLoad)); break;
            case "BtnGoStart":
                c.OnPress((_, down) => SystemPress(c, "LabelGoStart", down, "UIStatusBtn36", "UIStatusBtn35", BtnGoStart));
                break;
            case "BtnUpload":
                c.OnPress((_, down) => SystemPress(c, "LabelUpload", down, "UIStatusBtn38", "UIStatusBtn37", BtnUpload));
                break;
            case "BtnYes": c.OnPress((_, down) => SystemPress(c, "LabelYes", down, "UIStatusBtn34", "UIStatusBtn33", BtnYes)); break;
            case "BtnNo": c.OnPress((_, down) => BtnNoOnPress(c, down)); break;
            case "BtnGP": c.OnPress((_, down) => LoginPress(c, down, "UIStatusLoginBtn4", "UIStatusLoginBtn3", 0)); break;
            case "BtnFB": c.OnPress((_, down) => LoginPress(c, down, "UIStatusLoginBtn2", "UIStatusLoginBtn1", 1)); break;
            case "BtnWC": c.OnPress((_, down) => LoginPress(c, down, "UIStatusLoginBtn6", "UIStatusLoginBtn5", 3)); break;
            case "BtnLoginClose": c.OnClick(_ => Get("LoginGroup").SetActive(false)); break;
            case "BtnTraditional": c.OnClick(_ => ChooseScript(0)); break;
            case "BtnSimplified": c.OnClick(_ => ChooseScript(1)); break;
            case "MusicBar": c.GetComponent<Slider>()?.AddOnChange(MusicBarOnPress); break;
            case "SoundEffectBar": c.GetComponent<Slider>()?.AddOnChange(SoundEffectBarOnPress); break;
        }
    }

    /// <summary>The page's controls as the preferences and the script stand now.</summary>
    private void SetSystemControls()
    {
        m_iWordStyle = GameSetting.IsSimplified ? 1 : 0;
        ScriptLook();
        // Set without notifying, so that showing the stored volume does not run the change handler
        // and write it back. A volume not stored yet counts as 1.
        Get("MusicBar").GetComponent<Slider>()?.SetWithoutNotify(Preferences.GetFloat(AudioSourceController.MusicKey, 1));
        Get("SoundEffectBar").GetComponent<Slider>()
            ?.SetWithoutNotify(Preferences.GetFloat(AudioSourceController.EffectKey, 1));
    }

    private void SystemPress(Control button, string caption, bool down, string pressed, string released, Action act)
    {
        ButtonLook.Press(button, Get(caption).label, down, pressed, released, ButtonLook.Shop);
        // The action runs on release, after the button has its released look again, as several
        // actions hide the page.
        if (!down)
        {
            act();
        }
    }

    private void BtnSave()
    {
        Get("Group").SetActive(false);
        UnLoad();
        // Without a map the area counts as 0 and saving is allowed. In areas 4 and 5 a talk is
        // shown instead of the save screen, and no main screen name is left set.
        var area = Game.UI.Get<UIMap>()?.GetMapImdex() ?? 0;
        if (area is 4 or 5)
        {
            Game.UI.Get<UITalk>()?.Show(SaveRefusedTalk);
            Game.m_strOpenMainUIName = "";
        }
        else
        {
            Game.m_strOpenMainUIName = "cFormSaveLoad";
            Game.UI.Get<UISaveLoad>()?.Show(1);
        }
        AudioSourceController.Singleton.PlayUISource("Sys16");
        Get("SystemGroup").SetActive(false);
    }

    private void BtnLoad()
    {
        Get("Group").SetActive(false);
        UnLoad();
        Game.m_strOpenMainUIName = "cFormSaveLoad";
        // The save screen is opened with 2 for loading, where BtnSave passes 1. Loading is not
        // tied to the map area.
        Game.UI.Get<UISaveLoad>()?.Show(2);
        AudioSourceController.Singleton.PlayUISource("Sys16");
        Get("SystemGroup").SetActive(false);
    }

    private void BtnGoStart()
    {
        Get("Group").SetActive(false);
        UnLoad();
        Game.m_strOpenSecondaryUIName = "PromptGroup";
        Game.m_strOpenMainUIName = "cFormMap";
        // The question about leaving is asked by the map's own prompt, so the map is named as the
        // open screen and its widgets are brought back first.
        var map = Game.UI.Get<UIMap>();
        map?.InOutEffect(false, 1);
        map?.SetPromptData(6, 227);
        Get("SystemGroup").SetActive(false);
        AudioSourceController.Singleton.PlayUISource("Sys02");
    }

    private void BtnUpload()
    {
        Game.m_strOpenSecondaryUIName = "PromptGroup";
        // Sends nothing yet: the upload starts from BtnYes.
        SetPromptData(0);
    }

    /// <summary>
    /// Prompts 1 and 3 show neither button, so they stay until the code replaces them with a
    /// result.
    /// </summary>
    public void SetPromptData(int iType)
    {
        m_iPromptType = iType;
        // The type indexes the table directly and must be 0 to 7. For prompt 0 the corner (-291,
        // 107) and size (621, 133) give the centre (-291 + 310.5, 107 - 66.5) = (19.5, 40.5).
        var (word, yes, no, size, at) = Prompts[iType];
        var label = Get("LabelPrompt");
        label.Text = Game.StringData.GetWord(5, word);
        if (label.label != null)
        {
            label.label.Width = size.X;
            label.label.Height = size.Y;
        }
        // The rows give the label's top-left corner; the label here is placed by its centre.
        label.gameObject.LocalPosition = new Vector3(at.X + (size.X / 2), at.Y - (size.Y / 2), 0);
        Get("BtnYes").SetActive(yes);
        Get("BtnNo").SetActive(no);
        // A lone Yes stands in the middle.
        var yesAt = Get("BtnYes").gameObject.LocalPosition;
        // Set each time, as the button keeps its place from the last prompt; height and depth are
        // carried over.
        Get("BtnYes").gameObject.LocalPosition = yesAt with { X = no ? -130 : 0 };
        Get("PromptGroup").SetActive(true);
    }

    private void BtnYes()
    {
        switch (m_iPromptType)
        {
            // A hero already logged in goes straight to the upload with the current account.
            // Otherwise prompt 2 offers the login, and the upload follows from the bind result.
            case 0:
                if (Hero.m_bLogin)
                {
                    ArrangeData(Account.getInfo());
                }
                else
                {
                    SetPromptData(2);
                }
                break;
            // Prompts 5 and 7 report a failed bind, so their Yes leads back to the choice of
            // accounts for another try.
            case 2 or 5 or 7:
                Get("PromptGroup").SetActive(false);
                OpenPopup("LoginGroup");
                break;
            // The upload has ended, well or badly, and there is no further step.
            case 4 or 6:
                Get("PromptGroup").SetActive(false);
                Game.m_strOpenSecondaryUIName = "";
                break;
        }
    }

    private void BtnNoOnPress(Control button, bool down)
    {
        ButtonLook.Press(button, Get("LabelNo").label, down, "UIStatusBtn34", "UIStatusBtn41", ButtonLook.Cool);
        if (!down)
        {
            Get("PromptGroup").SetActive(false);
            Game.m_bCantClose = false;
        }
    }

    private void LoginPress(Control button, bool down, string pressed, string released, int type)
    {
        button.SpriteName = down ? pressed : released;
        if (!down)
        {
            Login(type);
        }
    }

    public void Login(int iType)
    {
        Get("LoginGroup").SetActive(false);
        SetPromptData(3);
        // Stays set until a callback reaches ResultPrompt, so each way out of the bind has to end
        // there or in ArrangeData.
        Game.m_bCantClose = true;
        // Made at the first login and kept for later ones. Without a socket manager the field
        // stays null, so the next login tries again.
        m_BindController ??= ClientSocketManager.getInstance() is { } sockets ? new BindController(sockets) : null;
        if (m_BindController == null)
        {
            // Reported through the usual callback, so the waiting prompt is replaced just as after
            // a refused bind.
            onBindResult(EBindResult.Failed, null);
            return;
        }
        switch (iType)
        {
            case 0: m_BindController.bindGoogle(onBindResult); break;
            case 1: m_BindController.bindFacebook(onBindResult); break;
            case 3: m_BindController.bindWeChat(onWeChatBindResult); break;
        }
    }

    public void onBindResult(EBindResult eResult, Account.AccountInfo? info)
    {
        if (eResult == EBindResult.Succeed)
        {
            ArrangeData(info);
            return;
        }
        ResultPrompt(5);
    }

    public void onWeChatBindResult(EBindResult eResult, Account.AccountInfo? info)
    {
        switch (eResult)
        {
            case EBindResult.Succeed: ArrangeData(info); break;
            // The one result with its own prompt here; other failures share prompt 5 with the
            // other accounts.
            case EBindResult.AppNotInstalled: ResultPrompt(7); break;
            default: ResultPrompt(5); break;
        }
    }

    /// <summary>
    /// Ends the waiting state before showing the outcome, so that the prompt can be closed.
    /// </summary>
    private void ResultPrompt(int type)
    {
        Game.m_bCantClose = false;
        Game.m_strOpenSecondaryUIName = "PromptGroup";
        SetPromptData(type);
    }

    public void ArrangeData(Account.AccountInfo? info)
    {
        Game.m_bCantClose = true;
        SetPromptData(1);
        // Set before the upload has succeeded, since the account is already bound: after a failure
        // the next attempt skips the login.
        Hero.m_bLogin = true;
        var text = CloudSaveText.Compose(DataFolder.Path);
        // Reset here and not in uploadSaveData, which Retry calls again and which would otherwise
        // clear the mark for the second try.
        m_bRelogin = false;
        // Null means that a save could not be read, and then nothing is sent.
        if (text == null)
        {
            Log.Error("a save file could not be read for the upload");
            ResultPrompt(6);
            return;
        }
        uploadSaveData(info, text);
    }

    public void uploadSaveData(Account.AccountInfo? info, string szSaveData)
    {
        // Each attempt has its own uploader. Success ends in prompt 4, while a failure goes to
        // Retry, which decides whether to send again.
        var uploader = new GameDataUploader(ClientSocketManager.getInstance(), m_szHost, m_iPort);
        uploader.uploadData(info, szSaveData, (succeed, _) =>
        {
            if (succeed)
            {
                ResultPrompt(4);
                return;
            }
            Retry(szSaveData);
        });
    }

    private void Retry(string text)
    {
        // The second failure ends here. The sequence is upload, login, upload, and then prompt 6.
        if (m_bRelogin)
        {
            ResultPrompt(6);
            return;
        }
        m_bRelogin = true;
        if (Game.UI.Get<UIStart>()?.getLoginController() is not { } login)
        {
            ResultPrompt(6);
            return;
        }
        login.autoLogin((succeed, info) =>
        {
            if (succeed)
            {
                // Sends the text composed for the first try, but with the account details from the
                // new login.
                uploadSaveData(info, text);
            }
            else
            {
                ResultPrompt(6);
            }
        });
    }

    private void ChooseScript(int style)
    {
        // Tapping the script already in use does nothing, which spares reloading the texts.
        if (style == m_iWordStyle)
        {
            return;
        }
        m_iWordStyle = style;
        ScriptLook();
        ChangeWordStyle();
    }

    private void ScriptLook()
    {
        Look("BtnTraditional", "LabelTraditional", m_iWordStyle == 0);
        Look("BtnSimplified", "LabelSimplified", m_iWordStyle == 1);
    }

    private void Look(string button, string caption, bool chosen)
    {
        Get(button).SpriteName = chosen ? "UIStatusImage22" : "UIStatusImage21";
        if (Get(caption).label is { } label)
        {
            label.Color = chosen ? Palette.Rgb(0.92f, 0.79f, 0.45f) : Palette.Rgb(0.7f, 0.67f, 0.6f);
            label.EffectColor = chosen ? Palette.Rgb(0.35f, 0.35f, 0.16f) : Palette.Rgb(0.22f, 0.22f, 0.18f);
        }
    }

    public void ChangeWordStyle()
    {
        var word = m_iWordStyle == 1 ? GameSetting.Simplified : GameSetting.Traditional;
        // The language is switched first, because the screens refreshed after it fetch their words
        // anew. The choice is saved at once and so survives a restart.
        GameSetting.SwitchLanguage(word);
        Game.UI.Get<UIStart>()?.ReSetWord();
        Game.UI.Get<UIMap>()?.ChangeLanguage();
        Preferences.SetString(GameSetting.PreferenceKey, word);
        Preferences.Save();
        // This screen's own texts come from the tables too: draw the open page again in the new script.
        SetPlayerStatus();
    }

    public void MusicBarOnPress()
    {
        // Stored before ChangeSetting is called, so the new volume is already in the preferences
        // at that point. Without a slider the volume counts as 1.
        Preferences.SetFloat(AudioSourceController.MusicKey, Get("MusicBar").GetComponent<Slider>()?.Value ?? 1);
        AudioSourceController.Singleton.ChangeSetting();
    }

    /// <summary>
    /// Stores the value without calling ChangeSetting, unlike the music bar.
    /// </summary>
    public void SoundEffectBarOnPress() =>
        Preferences.SetFloat(AudioSourceController.EffectKey, Get("SoundEffectBar").GetComponent<Slider>()?.Value ?? 1);
}
