/*
 * Builds the node trees of the sign-in and bind scenes and the templates for the screens made
 * later. Register gives World a builder for each scene name. The login scene holds its screen from
 * the start, while the bind scene holds two config components that make their screens from
 * BindTemplate and UnbindTemplate in Start. The node names are a contract: the screen components
 * find their widgets by these names and paths, so a renamed node must be renamed in the lookup
 * too.
 */
using Inkblade.Engine.Scene;
using VYK.QX.UI;
using static VYK.AccountWidgets;
using static VYK.QX.Ui;
using GameSetting = VYK.QX.GameSetting;
using Palette = VYK.QX.Palette;

namespace VYK;

/// <summary>
/// The account layer's own scenes: "VYKLogin" (the sign-in screen) and "VYKBind" (bind and unbind side by side),
/// each with the profile dialog that the provider sign-ins ask.
/// </summary>
public static class AccountScenes
{
    public const string LoginSceneName = "VYKLogin";

    public static void Register()
    {
        // The builders are passed as methods, so a scene's tree and its captions are made when the
        // builder is called and not at registration.
        World.RegisterScene(LoginSceneName, BuildLogin);
        World.RegisterScene(LoginUI.BindSceneName, BuildBind);
    }

    public static Node BuildLogin()
    {
        // PanelMain is the one part shown at first: the e-mail and phone panels are hidden here,
        // and Loading and DialogRoot return their nodes already hidden.
        var signIn = Group("SignIn",
            Group("PanelMain",
                Title("TxtTitle", W("帳號登入", "帐号登录"), 300),
                Group("PanelSignInGroup",
                    Btn("BtnGoogleSignIn", W("Google 登入", "Google 登录"), -330, 140, 420, "UILoginBtn3"),
                    Btn("BtnFacebookSignIn", W("Facebook 登入", "Facebook 登录"), 330, 140, 420, "UILoginBtn1"),
                    Btn("BtnWeChatSignIn", W("微信登入", "微信登录"), -330, 20, 420, "UILoginBtn5"),
                    Btn("BtnEmailSignIn", W("Email 登入", "Email 登录"), 330, 20, 420),
                    Btn("BtnInstantPlay", W("訪客遊玩", "访客游玩"), 0, -120, 420, "UILoginBtn7"))),
            Group("PanelEmailSignIn",
                Title("TxtTitle", W("Email 登入", "Email 登录"), 300),
                Text("TxtEmailCaption", "Email", -430, 160, 200),
                Field("InputFieldEmail", 60, 160),
                Text("TxtPasswordCaption", W("密碼", "密码"), -430, 60, 200),
                Field("InputFieldPassword", 60, 60, secret: true),
                Group("PanelFooter",
                    Check("ToggleRememberMe", W("記住我", "记住我"), -330, -40),
                    Btn("BtnSignIn", W("登入", "登录"), -330, -160),
                    Btn("BtnSignUp", W("註冊", "注册"), 0, -160),
                    Btn("BtnForgetPassword", W("忘記密碼", "忘记密码"), 330, -160),
                    Btn("BtnPrev", W("返回", "返回"), 0, -280, 240, "UIStartBtn12"))).Hidden(),
            Group("PanelPhoneSignIn",
                Text("TxtPhoneNumber", "", 0, 60),
                Text("TxtVerificationCode", "", 0, -20),
                Group("PanelCode", Group("BtnGetVCode", Text("TxtResendCode", "", 0, -100)))).Hidden(),
            Loading("PanelLoading"),
            DialogRoot("DialogConfirm"));
        // LoginConfig.Start fetches LoginUI from its own node and calls init on it, so both
        // components must sit on this node and LoginUI must be there by the time Start runs.
        signIn.AddComponent<LoginUI>();
        signIn.AddComponent(new LoginConfig { m_EmailSignUpTemplate = EmailSignUpTemplate });
        return Scene(LoginSceneName, Veil("Backdrop", Palette.Night), signIn);
    }

    /// <summary>
    /// The templates are passed as functions, so each call makes a fresh tree. Both configs add
    /// theirs to the node "Canvas", which Scene creates even though it holds just the backdrop and
    /// the config nodes at first.
    /// </summary>
    public static Node BuildBind() => Scene(LoginUI.BindSceneName,
        Veil("Backdrop", Palette.Night),
        new Node("BindConfig").With(new BindConfig
        {
            m_BindTemplate = BindTemplate,
            m_EmailSignUpTemplate = EmailSignUpTemplate,
        }),
        new Node("UnbindConfig").With(new UnbindConfig { m_UnbindTemplate = UnbindTemplate }));

    /// <summary>
    /// Sits at x -480 and the unbind screen at 480: the centres are 960 apart and the frames 900
    /// wide, which leaves 60 between them. BindUI.init throws without PanelMain, PanelLoading or
    /// DialogConfirm; it accepts missing buttons and labels.
    /// </summary>
    public static Node BindTemplate() => Group("BindScreen", -480, 0,
        Sprite("Base", "UIPanelFrame", 900, 860),
        Group("PanelMain",
            Title("TxtTitle", W("綁定登入方式", "绑定登录方式"), 340),
            Group("ButtonGroup",
                Text("TxtUserID", "", 0, 250, 800),
                Text("TxtLoginType", "", 0, 200, 800),
                Text("TxtEmail", "", 0, 150, 800),
                Btn("BtnGoogleSignIn", W("綁定 Google", "绑定 Google"), 0, 60, 420, "UILoginBtn3"),
                Btn("BtnFacebookSignIn", W("綁定 Facebook", "绑定 Facebook"), 0, -40, 420, "UILoginBtn1"),
                Btn("BtnWeChatSignIn", W("綁定微信", "绑定微信"), 0, -140, 420, "UILoginBtn5"),
                Btn("BtnEmailSignIn", W("綁定 Email", "绑定 Email"), 0, -240, 420))),
        Group("TestLayer",
            Btn("BtnToUnbind", W("解除綁定", "解除绑定"), -200, -350, 260, "UIStartBtn12").Hidden(),
            Btn("BtnLogout", W("登出", "登出"), 0, -350, 260, "UIStartBtn12")),
        Loading("PanelLoading", 900, 860),
        DialogRoot("DialogConfirm"));

    /// <summary>
    /// Uses the same PanelMain/ButtonGroup layout as the bind screen. Both trees have nodes with
    /// equal names, so a lookup has to start from the screen's own root and not from the canvas.
    /// </summary>
    public static Node UnbindTemplate() => Group("UnbindScreen", 480, 0,
        Sprite("Base", "UIPanelFrame", 900, 860),
        Group("PanelMain",
            Title("TxtTitle", W("解除綁定", "解除绑定"), 340),
            Group("ButtonGroup",
                Text("TxtUserID", "", 0, 250, 800),
                Btn("BtnGoogleUnbind", W("解除 Google", "解除 Google"), 0, 60, 420, "UILoginBtn3"),
                Btn("BtnFacebookUnbind", W("解除 Facebook", "解除 Facebook"), 0, -40, 420, "UILoginBtn1"),
                Btn("BtnEmailUnbind", W("解除 Email", "解除 Email"), 0, -140, 420))),
        Loading("PanelLoading", 900, 860),
        DialogRoot("DialogConfirm"));

    /// <summary>
    /// One template for the three modes of EmailSignUpUI. The buttons btnSignUp, btnBinding and
    /// btnResetPassword share the place (0, -120), their remarks share (0, -200), and txtPassword
    /// shares its place with txtNewPassword, so Layout must show one of each set and hide the rest.
    /// EmailSignUpUI searches by name at any depth, so a name it looks up must occur once in this
    /// tree. panelMain stays hidden until a code has been sent.
    /// </summary>
    public static Node EmailSignUpTemplate() => Group("EmailSignUpUI",
        Veil("Decoration", Palette.Soot.WithAlpha(200)).Tap(),
        Sprite("Base", "UIPanelFrame", 1100, 820),
        Text("txtPopupCaption", "Email", -400, 300, 200),
        Field("txtSignUpEmail", 80, 300),
        Btn("btnVerifyEmail", W("寄送驗證碼", "寄送验证码"), 0, 180, 360),
        Group("panelMain",
            Text("txtRemark", "", 0, 200, 1000, 26),
            Text("txtCodeCaption", W("驗證碼", "验证码"), -400, 110, 200),
            Field("txtSignUpVerifyCode", 80, 110, maxLength: 6),
            Text("txtPassword", W("密碼", "密码"), -400, 10, 200),
            Text("txtNewPassword", W("新密碼", "新密码"), -400, 10, 200),
            Field("txtSignUpPassword", 80, 10, secret: true),
            Btn("btnSignUp", W("註冊", "注册"), 0, -120, 360),
            Text("txtSignUp", W("註冊後即以此 Email 登入", "注册后即以此 Email 登录"), 0, -200),
            Btn("btnBinding", W("綁定", "绑定"), 0, -120, 360),
            Text("txtBinding", W("綁定後可用此 Email 登入", "绑定后可用此 Email 登录"), 0, -200),
            Btn("btnResetPassword", W("重設密碼", "重设密码"), 0, -120, 360),
            Text("txtResetPassword", W("將寄出密碼重設郵件", "将寄出密码重设邮件"), 0, -200)).Hidden(),
        Btn("BtnBack", W("返回", "返回"), 0, -320, 240, "UIStartBtn12"),
        Loading("panelLoading", 1100, 820),
        Group("panelPopup",
            Veil("Decoration", Palette.Soot.WithAlpha(170)).Tap(),
            Sprite("Base", "UIPanelFrame", 860, 440),
            Title("txtPopupTitle", "", 140),
            Label("txtPopupMessage", "", 30, 760, 160, 0, 20),
            Btn("BtnPopupOK", "OK", 0, -140, 240)).Hidden());

    /// <summary>
    /// Puts the given nodes under "Canvas", the name BindConfig.UnderCanvas searches for; a
    /// different name here would make it add a second canvas. The profile dialog is a sibling of
    /// the canvas, not a child.
    /// </summary>
    private static Node Scene(string name, params Node[] canvas) =>
        new Node(name).With(Group("Canvas", canvas), LocalProfileDialogScene.Build());

    /// <summary>
    /// A hidden cover with a waiting text. The default size fits a 1920 by 1080 screen; a framed
    /// panel passes its frame's size, such as 900 by 860, so that the cover stays within the frame.
    /// </summary>
    private static Node Loading(string name, float w = 1920, float h = 1080) => Group(name,
        Veil("Decoration", Palette.Soot.WithAlpha(160), w, h).Tap(),
        Label("TxtLoading", W("處理中……", "处理中……"), 36, 400, 60, outline: true)).Hidden();

    /// <summary>
    /// The language is read when the tree is built, so a later change of the setting does not alter
    /// the captions of nodes that already exist.
    /// </summary>
    private static string W(string traditional, string simplified) =>
        GameSetting.IsSimplified ? simplified : traditional;
}
