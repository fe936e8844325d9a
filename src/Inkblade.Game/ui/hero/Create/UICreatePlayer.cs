/*
 * Drives the hero creation screen: it collects the scene's widgets, opens the pages, handles the
 * back steps and hands over to the map. Awake creates the slot arrays, and AssignControl files
 * each node into an array, a talent row or the name dictionaries and wires its handler. Show
 * relies on that, since Get and L look widgets up by name, and resets the state for a new visit.
 * When the start transition's tween finishes, End hides the screen and opens the map. m_bStartGame
 * and the open-screen names in Game steer which input is obeyed.
 */
using System.Globalization;
using System.Numerics;
using Inkblade.Engine.Core;
using Inkblade.Engine.Scene;
using Inkblade.Engine.Tweens;
using Inkblade.Engine.Widgets;
using SkiaSharp;

namespace VYK.QX.UI;

/// <summary>
/// Hero creation: the name page (hero, name, difficulty on a new game plus), the value page (talents and points), the
/// start confirmation and the start transition that hands over to the map.
/// </summary>
public sealed partial class UICreatePlayer : UILayer
{
    public const string FormName = "cFormCreatePlayer";
    public const int NewHeroGrowthRow = 9999;
    public const int TalentBlindHit = 63;

    public int TotalPoint = 6;

    /// <summary>
    /// While true, CloseSecondaryUI ignores the back step; TeachingClose clears it.
    /// </summary>
    private bool m_bTeaching;
    /// <summary>
    /// Once true, the talent rows and the take, give-back and point buttons change nothing, and
    /// CloseSecondaryUI returns at once. Show sets it back to false.
    /// </summary>
    private bool m_bStartGame;
    private int m_iOpenType;
    private SavePlayerDataNode? m_SavePlayerDataNode;
    private int m_iTurn;
    private int m_iPage;
    private int m_iSelectIndex;
    private int m_UserIndex;
    private int m_iDifficultyIndex;
    private List<UserDataNode> m_UserDataNodeList = [];
    private int m_iHp, m_iMp, m_iAtk, m_iDef;
    private float m_fViolentProbability, m_fViolentMagnification, m_fDodge, m_fHit, m_fSpeed;
    private float m_fResistance1, m_fResistance2, m_fResistance3, m_fResistance4, m_fResistance5;
    private float m_fTalenLessHit;
    private int m_iSmart, m_iSavvy, m_iCourage, m_iDingli, m_iCharm;

    /// <summary>
    /// Nodes by name, for Get. Names that AssignControl handles with a return are not in here, and
    /// of two nodes with one name the later replaces the earlier.
    /// </summary>
    private readonly Dictionary<string, Control> _named = [];
    private readonly Dictionary<string, Label> _labels = [];
    private Control?[] _userIcon = null!, _selectIcon = null!, _selectBtn = null!, _lockImage = null!, _lockLabel = null!;
    private Control?[] _difficultyImage = null!, _difficultyBase = null!;
    private Label?[] _difficultyLabel = null!, _resistance = null!;
    private FigureView? _model;
    private InputField? _nameField;

    public bool Teaching => m_bTeaching;

    protected override void Awake()
    {
        // The arrays and row lists are made before base.Awake because AssignControl writes into
        // them by index and would meet null otherwise.
        _userIcon = new Control?[3];
        _selectIcon = new Control?[3];
        _selectBtn = new Control?[3];
        _lockImage = new Control?[3];
        _lockLabel = new Control?[3];
        m_TalentObjList = [.. Enumerable.Range(0, CreatePlayerScene.Rows).Select(_ => new TalentObjNode())];
        m_BadTalentObjList = [.. Enumerable.Range(0, CreatePlayerScene.Rows).Select(_ => new TalentObjNode())];
        _resistance = new Label?[5];
        _difficultyImage = new Control?[4];
        _difficultyBase = new Control?[4];
        _difficultyLabel = new Label?[4];
        base.Awake();
    }

    protected override void Start()
    {
        if (_nameField != null)
        {
            _nameField.Value = "";
        }
    }

    /// <summary>
    /// Takes one scene node. Repeated widgets go by name and index into an array and return; the
    /// rest leave the switch and are filed by name and offered to BindHandler, PlayerModel
    /// included.
    /// </summary>
    public override void AssignControl(Node sender)
    {
        var name = sender.Name;
        switch (name)
        {
            case "UserIcon": _userIcon[Index<ImageIndex>(sender)] = sender; return;
            case "SelectUserIcon": _selectIcon[Index<ImageIndex>(sender)] = sender; return;
            case "SelectUserBtn":
                var slot = sender.GetComponent<BtnIndex>()!.m_iIndex;
                _selectBtn[slot] = sender;
                _selectBtn[slot]!.OnClick(_ => OnSelectUser(slot));
                return;
            case "LockImage": _lockImage[Index<ImageIndex>(sender)] = sender; return;
            case "LabelLock": _lockLabel[Index<LabelIndex>(sender)] = sender; return;
            case "LabelName":
                _labels[name] = sender.GetComponent<Label>()!;
                // The input field is looked for on the label's parent; without one _nameField is
                // null, which Start and Show allow for.
                _nameField = sender.Parent?.GetComponent<InputField>();
                return;
            case "PlayerModel": _model = sender.GetComponent<FigureView>(); break;
            case "DifficultyImage": _difficultyImage[Index<ImageIndex>(sender)] = sender; return;
            case "DifficultyBase":
                var level = Index<ImageIndex>(sender);
                _difficultyBase[level] = sender;
                _difficultyBase[level]!.OnPress((_, down) => DifficultyOnPress(level, down));
                return;
            case "LabelDifficulty": _difficultyLabel[Index<LabelIndex>(sender)] = sender.GetComponent<Label>(); return;
            case "LabelResistance":
                var r = Index<LabelIndex>(sender);
                _resistance[r] = sender.GetComponent<Label>();
                ((Control)sender).OnClick(_ => ShowTip(WordResistanceTip + r));
                return;
            case "GoodTalentRow" or "BadTalentRow":
                BindTalentRow(sender, name == "GoodTalentRow");
                return;
            case "SelectBox" or "BadSelectBox" or "TalentImage" or "BadTalentImage" or "LabelTalentName"
                or "LabelBTalentName":
                BindTalentPart(sender);
                return;
        }
        if (sender.GetComponent<Label>() is { } label)
        {
            _labels[name] = label;
        }
        _named[name] = sender;
        BindHandler(name, sender);
    }

    private void BindHandler(string name, Control c)
    {
        switch (name)
        {
            case "BtnNext": c.OnClick(_ => BtnNextOnClick()); break;
            case "BtnGoStart": c.OnClick(_ => BtnGoStartOnClick()); break;
            case "BtnBreak": c.OnClick(_ => BtnBreakOnClick()); break;
            case "BtnStart": c.OnClick(_ => BtnStartOnClick()); break;
            case "BtnConfirm": c.OnPress((_, down) => PopupPress(c, "LabelConfirm", down, PopupConfirm)); break;
            case "BtnClose": c.OnPress((_, down) => PopupPress(c, "LabelClose", down, PopupClose)); break;
            case "BtnOk": c.OnPress((_, down) => BtnOkOnPress(c, down)); break;
            case "BtnUse": c.OnPress((_, down) => BtnUseOnPress(down)); break;
            case "BtnUnUse": c.OnPress((_, down) => BtnUnUseOnPress(down)); break;
            case "BtnAddAtk": c.OnPress((_, down) => PointOnPress(0, true, down)); break;
            case "BtnLessAtk": c.OnPress((_, down) => PointOnPress(0, false, down)); break;
            case "BtnAddDef": c.OnPress((_, down) => PointOnPress(1, true, down)); break;
            case "BtnLessDef": c.OnPress((_, down) => PointOnPress(1, false, down)); break;
            case "BtnAddResistance": c.OnPress((_, down) => PointOnPress(2, true, down)); break;
            case "BtnLessResistance": c.OnPress((_, down) => PointOnPress(2, false, down)); break;
            case "BtnChange": c.OnPress((_, down) => BtnChangeOnPress(down)); break;
            case "StatusTip": c.OnClick(_ => c.SetActive(false)); break;
            case "GameStartBase":
                // End hangs on the fade's finish, so the hand-over waits until the tween is done;
                // a node without a TweenAlpha gets no such hook.
                c.GetComponent<TweenAlpha>()?.AddOnFinished(End);
                break;
        }
        // Only labels with an index that sit directly in StatusGroup open a tip here; the index
        // picks which one.
        if (name.StartsWith("Label", StringComparison.Ordinal) && c.GetComponent<LabelIndex>() is { } index
            && c.gameObject.Parent?.Name == "StatusGroup")
        {
            c.OnClick(_ => ShowTip(WordValueTip + index.m_iIndex));
        }
    }

    /// <summary>
    /// Opens the screen for a fresh creation. A save node switches on the difficulty choice; with
    /// null that group is hidden. The widgets must have been assigned first, as Get throws for an
    /// unknown name.
    /// </summary>
    public void Show(int iType, SavePlayerDataNode? _SavePlayerDataNode)
    {
        m_bStartGame = false;
        m_iOpenType = iType;
        m_SavePlayerDataNode = _SavePlayerDataNode;
        // The back key must act on this screen now, not on the screen that opened it.
        Game.m_strOpenMainUIName = FormName;
        Game.m_strOpenSecondaryUIName = "";
        Get("BaseTexture").Texture = ResourceManager.LoadSaveLoadTexture("CreatePlayerBase");
        Get("Group").SetActive(true);
        PlaceModel(CreatePlayerScene.NamePageModel, CreatePlayerScene.NamePageScale);
        if (_nameField != null)
        {
            _nameField.Value = "";
        }
        m_iDifficultyIndex = 0;
        m_iPage = 0;
        m_iSelectIndex = 0;
        SetPlayerValue();
        SetUserData();
        // The slot is 0 only while SetUserData runs; FirstUnlockedSlot then gives the starting
        // one, set before SelectUser, which takes no argument.
        m_iSelectIndex = FirstUnlockedSlot();
        SelectUser();
        Get("NameGruop").SetActive(true);
        Get("ValuePage").SetActive(false);
        Get("OnPlayerImage").SetActive(false);
        Get("UnderPlayerImage").SetActive(false);
        Get("ConfirmGroup").SetActive(false);
        var plus = m_SavePlayerDataNode != null;
        Get("DifficultyGroup").SetActive(plus);
        // Only the height depends on the save: -330 with one, 455 without.
        Get("BtnGoStart").gameObject.LocalPosition = new Vector3(862, plus ? -330 : 455, 0);
        if (plus)
        {
            SetDifficultyStatus();
        }
        PlaySelectVoice();
    }

    public void TeachingClose() => m_bTeaching = false;

    /// <summary>The start transition has covered the screen: the map opens round 1.</summary>
    public void End()
    {
        Get("Group").SetActive(false);
        Get("BaseTexture").Texture = null;
        Game.UI.Get<UIStart>()?.CloseUnLoad();
        Get("GameStartTransitions").SetActive(false);
        OpenMap();
        Game.m_bCantClose = true;
        // Clears the screen names after OpenMap, so they no longer point at this form once the map
        // has taken over.
        Game.m_strOpenMainUIName = "";
        Game.m_strOpenSecondaryUIName = "";
    }

    public void GameLoadMapEnd()
    {
    }

    public override void EscClose()
    {
        BtnGoStartOnClick();
        Game.m_strOpenMainUIName = UIStart.FormName;
    }

    /// <summary>
    /// Steps back one level at a time: ConfirmGroup returns to ValueGroup, and ValueGroup returns
    /// to an empty name through BtnBreakOnClick. Another name does nothing.
    /// </summary>
    public override void CloseSecondaryUI()
    {
        if (m_bTeaching || m_bStartGame)
        {
            return;
        }
        switch (Game.m_strOpenSecondaryUIName)
        {
            case "ValueGroup":
                BtnBreakOnClick();
                Game.m_strOpenSecondaryUIName = "";
                break;
            case "ConfirmGroup":
                Get("ConfirmGroup").SetActive(false);
                Game.m_strOpenSecondaryUIName = "ValueGroup";
                break;
        }
    }

    /// <summary>
    /// Throws KeyNotFoundException for a name AssignControl did not file, so a renamed scene node
    /// shows up at its first use.
    /// </summary>
    private Control Get(string name) => _named[name];

    private Label L(string name) => _labels[name];

    /// <summary>
    /// Reads the slot from the index component T names. A node without that component gives null,
    /// falls to the last arm and counts as slot 0, the same as a node whose index really is 0.
    /// </summary>
    private static int Index<T>(Node n) where T : Component => n.GetComponent<T>() switch
    {
        ImageIndex i => i.m_iIndex,
        LabelIndex l => l.m_iIndex,
        BtnIndex b => b.m_iIndex,
        _ => 0,
    };

    private void PlaceModel(Vector3 at, float scale)
    {
        if (_model != null)
        {
            _model.Node.LocalPosition = at;
            _model.Node.LocalScale = new Vector3(scale, scale, 1);
        }
    }

    /// <summary>
    /// One decimal with a point whatever the system's culture: 5 gives 5.0 and 12.34 gives 12.3.
    /// </summary>
    private static string Decimal(float value) => value.ToString("0.0", CultureInfo.InvariantCulture);

    /// <summary>The creation screen's buttons all show the same held face.</summary>
    private static void PressLook(Control button, Label? caption, bool down, string released, ButtonLook.Tone tone) =>
        ButtonLook.Press(button, caption, down, "UICreatePlayerBtn10", released, tone);

    /// <summary>
    /// Keeps Cool's outline and changes the caption. The give-back button takes it both on release
    /// and from ApplyButtonRule while live, so the two agree.
    /// </summary>
    private static readonly ButtonLook.Tone UnUseTone =
        ButtonLook.Cool with { Caption = Palette.Rgb(0.66f, 0.92f, 0.93f) };
}
