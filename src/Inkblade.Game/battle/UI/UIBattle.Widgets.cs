using System.Globalization;
using Inkblade.Engine.Assets;
using Inkblade.Engine.Core;
using Inkblade.Engine.Widgets;
using SkiaSharp;

namespace VYK.QX.UI;

/// <summary>Bars, buttons, heads and names: always written from the rules, so they show the truth.</summary>
public sealed partial class UIBattle
{
    /// <summary>Slot colour marks are "UIWugongBase" + (colour + 3).</summary>
    public const int SlotColourBase = 3;

    public static readonly SKColor Closed = Palette.Rgb(0.43f, 0.43f, 0.43f);
    public const string HeadFolder = "Sprites/";
    public const string EmptySlot = "UIWugongBase1";

    // HP and MP now and max of both sides as the captions show them; -1 when unknown.
    private readonly int[] _shownCounts = [-1, -1, -1, -1, -1, -1, -1, -1];
    private int _shownMode = -1;

    private void SetFighters()
    {
        var record = Rules.Record;
        var enemyName = "char" + Rules.TargetPicture.ToString(CultureInfo.InvariantCulture);
        Look(m_PlayerFighter, record.m_PlayerIconName);
        Look(m_TargetFighter, enemyName);
        SetHead("PlayerHead", "UIBattle" + record.m_PlayerIconName);
        SetHead("TargetHead", "UIBattle" + enemyName);
        LoadAfterimages(record.m_PlayerIconName, enemyName);
        SetLabel("LabelPlayerName", record.m_strName);
        SetLabel("LabelTargetName", Rules.m_NpcDataNode?.m_strName ?? "");
    }

    private static void Look(BattleFighter fighter, string character)
    {
        var view = fighter.Node.GetComponent<FigureView>()!;
        var shape = fighter.Node.FindDeep("Shape")!.GetComponent<Rect>()!;
        fighter.Reset();
        fighter.Look = new FigureLook(view, shape, character);
        fighter.Look.Alpha = 1;
    }

    /// <summary>Battle heads live among the package's sprites; a missing one leaves the ring empty.</summary>
    private void SetHead(string name, string picture)
    {
        if (Widget(name) is not { } head)
        {
            return;
        }
        var package = Game.g_GameTextureBundle;
        var file = package == null ? null : ResourceManager.PictureFile(package, HeadFolder + picture);
        head.Texture = file != null ? package!.LoadImage(file) : ResourceManager.LoadUserHeadTexture(picture);
        if (head.texture?.Image == null)
        {
            Log.Warn("no battle head " + picture);
        }
    }

    /// <summary>What does not change during a fight: slot faces and names, the seal, the item icons.</summary>
    private void ShowStatic()
    {
        SetLabel("LabelSeal", BattleWords.Word(BattleWords.Seal));
        SetLabel("LabelGauge", BattleWords.Word(BattleWords.Gauge));
        SetLabel("LabelStrategyBtn", BattleWords.Word(BattleWords.Strategy));
        SetLabel("LabelStrategyOk", BattleWords.Word(BattleWords.Ok));
        if (m_BattleBase != null)
        {
            m_BattleBase.Image = ResourceManager.LoadBattleTexture("BattleBase");
        }
        var attack = m_AtkBtn.gameObject;
        Caption(attack, BattleWords.Word(BattleWords.Attack));
        for (var i = 0; i < SlotCount; i++)
        {
            var id = Rules.m_EquipWugong.Count > i ? Rules.m_EquipWugong[i] : 0;
            var usable = Rules.SlotUsable(i);
            var button = m_WugongBtnList[i].gameObject;
            Caption(button, usable ? Game.KofuData.GetKofuName(id) : "");
            SlotFace(m_WugongBtnList[i], usable ? id : 0);
            var colour = usable ? Game.KofuData.GetKofuDataNode(id)?.m_iKofuColor ?? -1 : -1;
            m_WugongColor[i].SetActive(colour is >= 0 and <= 3);
            if (colour is >= 0 and <= 3)
            {
                m_WugongColor[i].SpriteName = "UIWugongBase"
                    + (colour + SlotColourBase).ToString(CultureInfo.InvariantCulture);
            }
            // An empty slot has no mask: there is nothing to open.
            m_WugongMask[i].SetActive(usable);
        }
        SetColour(BattleAction.Hero, -1);
        SetColour(BattleAction.Enemy, -1);
        ShowDebuff(BattleAction.Hero, 0);
        ShowDebuff(BattleAction.Enemy, 0);
        ShowItems();
    }

    /// <summary>
    /// A kung-fu's face: its sprite in the atlas, else the empty face with the kung-fu's picture on it; an empty
    /// slot shows the empty face only.
    /// </summary>
    private static void SlotFace(Control button, int id)
    {
        var sprite = "UIWugongImage" + id.ToString(CultureInfo.InvariantCulture);
        var hasSprite = id != 0 && SpriteAtlas.Find(sprite) != null;
        button.SpriteName = hasSprite ? sprite : EmptySlot;
        if (button.gameObject.FindDeep("Icon")?.GetComponent<Picture>() is { } icon)
        {
            icon.Image = id != 0 && !hasSprite
                ? ResourceManager.LoadWugongTexture(id.ToString(CultureInfo.InvariantCulture))
                : null;
        }
    }

    /// <summary>Writes a widget's own label, found by name, so that a hidden widget gets it too.</summary>
    private static void Caption(Inkblade.Engine.Scene.Node button, string text, string name = "LabelName")
    {
        if (button.FindDeep(name)?.GetComponent<Label>() is { } label)
        {
            label.Text = text;
        }
    }

    private void ShowItems()
    {
        var hero = Rules.m_PlayerUseData.m_ItemData;
        if (m_PlayerItemIcon.gameObject.FindDeep("Icon")?.GetComponent<Picture>() is { } mine)
        {
            mine.Image = hero == null ? null : ResourceManager.LoadItemTexture(hero.m_iID);
        }
        var enemy = Rules.m_TargetUseData.m_ItemData;
        m_TargetItemIcon.SetActive(enemy != null);
        if (m_TargetItemIcon.gameObject.FindDeep("Icon")?.GetComponent<Picture>() is { } theirs)
        {
            theirs.Image = enemy == null ? null : ResourceManager.LoadItemTexture(enemy.m_iID);
        }
    }

    /// <summary>Every frame: bars, numbers, gauges, open slots and the mode widgets.</summary>
    private void Refresh()
    {
        var h = Rules.m_PlayerUseData;
        var e = Rules.m_TargetUseData;
        SetBar("PlayerHpBar", Share(h.m_iNowHp, h.m_iHp));
        SetBar("PlayerMpBar", Share(h.m_iNowMp, h.m_iMp));
        SetBar("TargetHpBar", Share(e.m_iNowHp, e.m_iHp));
        SetBar("TargetMpBar", Share(e.m_iNowMp, e.m_iMp));
        SetCount(0, "LabelPlayerHp", BattleWords.Hp, h.m_iNowHp, h.m_iHp);
        SetCount(1, "LabelPlayerMp", BattleWords.Mp, h.m_iNowMp, h.m_iMp);
        SetCount(2, "LabelTargetHp", BattleWords.Hp, e.m_iNowHp, e.m_iHp);
        SetCount(3, "LabelTargetMp", BattleWords.Mp, e.m_iNowMp, e.m_iMp);
        SetBar("AccumulationBar", Rules.m_fAtkBarValue);
        SetBar("TargetAccumulationBar", Rules.m_fTargetAtkValue <= 0 ? 0
            : Rules.m_fTargetAtkBarValue / Rules.m_fTargetAtkValue);
        var manual = Rules.m_iBattleType == 0;
        if (_shownMode != Rules.m_iBattleType)
        {
            _shownMode = Rules.m_iBattleType;
            SetLabel("LabelAutomatic", BattleWords.Word(manual ? BattleWords.Manual : BattleWords.Automatic));
            m_BtnAutomatic.SpriteName = manual ? "UIBattleImage27" : "UIBattleImage28";
        }
        m_BtnStrategy.SetActive(!manual);
        var attackOpen = Rules.m_bAtkBtnShow;
        Tint(m_AtkBtn, attackOpen);
        for (var i = 0; i < SlotCount; i++)
        {
            if (Rules.SlotUsable(i))
            {
                m_WugongMask[i].SetActive(!Rules.m_ShowWuGongColor[i]);
            }
        }
        Tint(m_PlayerItemIcon, attackOpen && Rules.m_PlayerUseData.m_bHaveMedicine);
        if (Rules.m_TargetUseData.m_ItemData == null && m_TargetItemIcon.gameObject.ActiveSelf)
        {
            m_TargetItemIcon.SetActive(false);
        }
    }

    /// <summary>Forgets what the captions show, so the next refresh writes them all (a new battle, a new script).</summary>
    private void ForgetCaptions()
    {
        Array.Fill(_shownCounts, -1);
        _shownMode = -1;
    }

    /// <summary>"HP now/max": rebuilt only when a number changed, so a running battle makes no strings.</summary>
    private void SetCount(int caption, string name, int word, int now, int max)
    {
        if (_shownCounts[2 * caption] == now && _shownCounts[(2 * caption) + 1] == max)
        {
            return;
        }
        _shownCounts[2 * caption] = now;
        _shownCounts[(2 * caption) + 1] = max;
        SetLabel(name, BattleWords.Word(word) + " " + now.ToString(CultureInfo.InvariantCulture) + "/"
            + max.ToString(CultureInfo.InvariantCulture));
    }

    private static void Tint(Control button, bool bright)
    {
        if (button.gameObject.GetComponent<Sprite>() is { } face)
        {
            face.Color = bright ? SKColors.White : Closed;
        }
    }
}
