/*
 * Signs the player in from the title and brings the cloud save down. StartSignIn activates the
 * login controller and tries an automatic login; if either fails, ShowSignInButtons offers the
 * providers, whose presses pass through SignInPress and Login to LoginWith. Successful sign-ins
 * end in SignedIn, which swaps the button groups. A download runs from StartDownload through
 * downloadSaveData to ReSetSaveData, with one fresh login allowed on failure. While a sign-in or
 * download waits, Game.m_bCantClose is set and the prompt has no buttons, so each ending must
 * clear the flag and change or close the prompt.
 */
using Inkblade.Engine.Core;
using Inkblade.Engine.Scene;
using VYK;

namespace VYK.QX.UI;

/// <summary>The title's sign-in: automatic at start, else the four provider buttons; and the cloud download.</summary>
public sealed partial class UIStart
{
    public LoginController? m_LoginController;
    /// <summary>
    /// The version last asked for, kept so that the retry after a fresh login asks for the same
    /// one.
    /// </summary>
    private long _downloadVersion;
    /// <summary>
    /// Result of the latest activation. While it is false, Login activates again before it calls a
    /// provider.
    /// </summary>
    private bool _activated;

    public LoginController? getLoginController() => m_LoginController;

    private string GameDataHost => OnlineSettings.Current.ResolvedGameDataHost;

    private void StartSignIn()
    {
        // init must come before getInstance, whose result is passed on with no null check.
        IClientSocketManager.init(new KilnSocketFactory());
        m_LoginController = new LoginController(IClientSocketManager.getInstance()!);
        // Replaces the field's starting value of 12810 and is used later by downloadSaveData.
        m_iPort = OnlineSettings.Current.Port;
        m_LoginController.activate(ok =>
        {
            _activated = ok;
            if (ok)
            {
                m_LoginController.autoLogin(onAutoLoginResult);
            }
            else
            {
                // Without this the player would face a title with no way in: offer the buttons, which retry.
                ShowSignInButtons();
            }
        });
    }

    /// <summary>
    /// Unlike onAuthResult this leaves the prompt box and the back key alone, since the automatic
    /// login opened no prompt. Success without account info counts as failure.
    /// </summary>
    public void onAutoLoginResult(bool bSucceed, Account.AccountInfo? info)
    {
        if (bSucceed && info != null)
        {
            SignedIn(info);
            return;
        }
        ShowSignInButtons();
    }

    public void BtnGPOnPress(Node go, bool state) => SignInPress(m_BtnGP, "UILoginBtn4", "UILoginBtn3", state, 0);

    public void BtnFBOnPress(Node go, bool state) => SignInPress(m_BtnFB, "UILoginBtn2", "UILoginBtn1", state, 1);

    public void BtnWCOnPress(Node go, bool state) => SignInPress(m_BtnWC, "UILoginBtn6", "UILoginBtn5", state, 3);

    /// <summary>
    /// The guest button passes 2 and the WeChat button 3; these numbers must match the cases in
    /// LoginWith.
    /// </summary>
    public void BtnTouristOnPress(Node go, bool state) =>
        SignInPress(m_BtnTourist, "UILoginBtn8", "UILoginBtn7", state, 2);

    /// <summary>
    /// Does nothing until ShowSignInButtons has set m_bCanLogin. From here on the player sees
    /// prompt 3 with no buttons, and the provider's callback is what releases it.
    /// </summary>
    public void Login(int iType)
    {
        if (!m_bCanLogin || m_LoginController == null)
        {
            return;
        }
        Game.m_bCantClose = true;
        SetPromptData(3);
        m_PromptGroup.SetActive(true);
        Game.m_strOpenSecondaryUIName = "PromptGroup";
        if (!_activated)
        {
            m_LoginController.activate(ok =>
            {
                _activated = ok;
                if (ok)
                {
                    LoginWith(iType);
                }
                else
                {
                    // A failed activation goes through the same ending as a failed login, which
                    // frees the back key and shows prompt 4.
                    onAuthResult(false, null);
                }
            });
            return;
        }
        LoginWith(iType);
    }

    public void onAuthResult(bool bSucceed, Account.AccountInfo? info)
    {
        Game.m_bCantClose = false;
        if (!bSucceed || info == null)
        {
            // Login has already opened the box, so changing the type is enough; prompt 4 has a Yes
            // button that closes it.
            SetPromptData(4);
            return;
        }
        SignedIn(info);
        m_PromptGroup.SetActive(false);
        Game.m_strOpenSecondaryUIName = "";
    }

    public void onWeChatAuthResult(LoginController.EAuthResult eResult, Account.AccountInfo? info)
    {
        Game.m_bCantClose = false;
        switch (eResult)
        {
            // Success with no info misses this case and falls to the default, prompt 4. A missing
            // app gets its own text, prompt 6.
            case LoginController.EAuthResult.Succeed when info != null:
                onAuthResult(true, info);
                break;
            case LoginController.EAuthResult.AppNotInstalled:
                SetPromptData(6);
                break;
            default:
                SetPromptData(4);
                break;
        }
    }

    public void BtnDownloadOnPress(Node go, bool state)
    {
        if (m_bDataCheck)
        {
            return;
        }
        if (state)
        {
            AudioSourceController.Singleton.PlayUISource("Sys01");
            SetStartLabelColor(m_LabelLeaveOff, true);
            m_BtnDownload.SpriteName = "UIStartBtn2";
            return;
        }
        SetStartLabelColor(m_LabelLeaveOff, false);
        m_BtnDownload.SpriteName = "UIStartBtn1";
        // Release only asks; the download starts from Yes on prompt 1.
        SetPromptData(1);
        m_PromptGroup.SetActive(true);
        Game.m_strOpenSecondaryUIName = "PromptGroup";
    }

    public void downloadSaveData(Account.AccountInfo? info, long lVer)
    {
        _downloadVersion = lVer;
        var downloader = new GameDataDownloader(IClientSocketManager.getInstance(), GameDataHost, m_iPort);
        downloader.downloadData(info, lVer, (ok, _, text) =>
        {
            if (ok)
            {
                ReSetSaveData(text);
                return;
            }
            // One retry per download: the first failure sets m_bRelogin and logs in again, and a
            // second failure finds it set and goes to DownloadFailed. StartDownload clears it for
            // the next attempt.
            if (!m_bRelogin && m_LoginController != null)
            {
                m_bRelogin = true;
                m_LoginController.autoLogin((signedIn, again) =>
                {
                    if (signedIn && again != null)
                    {
                        downloadSaveData(again, _downloadVersion);
                    }
                    else
                    {
                        DownloadFailed();
                    }
                });
                return;
            }
            DownloadFailed();
        });
    }

    /// <summary>
    /// Writes the cloud text into the four slots through the save files' writer, each slot read as its two records.
    /// A text that is not a whole save, or that cannot be written, changes no slot and ends in the failure prompt
    /// with the back key free.
    /// </summary>
    public void ReSetSaveData(string strData)
    {
        if (!CloudSaveText.Restore(strData))
        {
            Log.Warn("cloud save text refused");
            DownloadFailed();
            return;
        }
        // Runs after Restore has written the slots, so what PlayerStatus loads comes from the new
        // saves.
        PlayerStatus.m_Instance?.LoadSaveTitleData();
        Game.m_bCantClose = false;
        m_PromptGroup.SetActive(false);
        Game.m_strOpenSecondaryUIName = "";
    }

    private void StartDownload()
    {
        Game.m_bCantClose = true;
        // The box is still open from prompt 1, so only its content changes.
        SetPromptData(2);
        m_bRelogin = false;
        downloadSaveData(Account.getInfo(), -1);
    }

    private void DownloadFailed()
    {
        Game.m_bCantClose = false;
        SetPromptData(5);
        m_PromptGroup.SetActive(true);
    }

    /// <summary>
    /// A kind with no case would start no login, and no callback would then come to release Login's
    /// waiting prompt.
    /// </summary>
    private void LoginWith(int iType)
    {
        switch (iType)
        {
            case 0:
                m_LoginController!.loginGoogle(onAuthResult);
                break;
            case 1:
                m_LoginController!.loginFacebook(onAuthResult);
                break;
            case 2:
                m_LoginController!.loginAnonymous(onAuthResult);
                break;
            case 3:
                m_LoginController!.loginWeChat(onWeChatAuthResult);
                break;
        }
    }

    private void SignInPress(Control button, string pressed, string normal, bool state, int kind)
    {
        if (m_bDataCheck)
        {
            return;
        }
        button.SpriteName = state ? pressed : normal;
        if (!state)
        {
            Login(kind);
        }
    }

    private void SignedIn(Account.AccountInfo info)
    {
        if (PlayerStatus.m_Instance != null)
        {
            // Must be set before SetBtnGroupStatus, which reads it. A guest leaves it false, so
            // the download button stays hidden.
            PlayerStatus.m_Instance.m_bLogin = !info.isAnonymous;
        }
        SetBtnGroupStatus();
        m_BtnGroup.SetActive(true);
        m_BtnLoginGroup.SetActive(false);
    }

    private void ShowSignInButtons()
    {
        // Opens the gate that Login checks.
        m_bCanLogin = true;
        m_BtnGroup.SetActive(false);
        m_BtnLoginGroup.SetActive(true);
    }
}
