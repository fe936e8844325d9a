using System.Globalization;
using Inkblade.Engine.Core;
using Inkblade.Engine.Widgets;
using SkiaSharp;

namespace VYK.QX.UI;

/// <summary>Bars, buttons, heads and names: always written from the rules, so they show the truth.</summary>
public sealed partial class UIBattle
{
    public static readonly SKColor Closed = Palette.Rgb(0.43f, 0.43f, 0.43f);
    public const string HeadFolder = "Sprites/";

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
        SetLabel("LabelSeal", Script("戰", "战"));
        SetLabel("LabelGauge", Script("行動", "行动"));
        SetLabel("LabelStrategyBtn", Script("策略", "策略"));
        SetLabel("LabelStrategyOk", Script("確定", "确定"));
        if (m_BattleBase != null)
        {
            m_BattleBase.Image = ResourceManager.LoadBattleTexture("BattleBase");
        }
        var attack = m_AtkBtn.gameObject;
        Caption(attack, Script("攻擊", "攻击"));
        for (var i = 0; i < SlotCount; i++)
        {
            var id = Rules.m_EquipWugong.Count > i ? Rules.m_EquipWugong[i] : 0;
            var usable = Rules.SlotUsable(i);
            var button = m_WugongBtnList[i].gameObject;
            Caption(button, usable ? Game.KofuData.GetKofuName(id) : "");
            if (button.FindDeep("Icon")?.GetComponent<Picture>() is { } icon)
            {
                icon.Image = usable
                    ? ResourceManager.LoadWugongTexture(id.ToString(CultureInfo.InvariantCulture))
                    : null;
            }
            m_WugongColor[i].Text = usable ? ColourName(Game.KofuData.GetKofuDataNode(id)?.m_iKofuColor ?? -1) : "";
            // An empty slot has no mask: there is nothing to open.
            m_WugongMask[i].SetActive(usable);
        }
        SetColour(BattleAction.Hero, -1);
        SetColour(BattleAction.Enemy, -1);
        ShowDebuff(BattleAction.Hero, 0);
        ShowDebuff(BattleAction.Enemy, 0);
        ShowItems();
    }

    private static void Caption(Inkblade.Engine.Scene.Node button, string text)
    {
        if (button.FindDeep("LabelName")?.GetComponent<Label>() is { } label)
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
        SetLabel("LabelPlayerHp", Script("氣血 ", "气血 ") + h.m_iNowHp.ToString(CultureInfo.InvariantCulture) + "/"
            + h.m_iHp.ToString(CultureInfo.InvariantCulture));
        SetLabel("LabelPlayerMp", Script("內力 ", "内力 ") + h.m_iNowMp.ToString(CultureInfo.InvariantCulture) + "/"
            + h.m_iMp.ToString(CultureInfo.InvariantCulture));
        SetLabel("LabelTargetHp", Script("氣血 ", "气血 ") + e.m_iNowHp.ToString(CultureInfo.InvariantCulture) + "/"
            + e.m_iHp.ToString(CultureInfo.InvariantCulture));
        SetLabel("LabelTargetMp", Script("內力 ", "内力 ") + e.m_iNowMp.ToString(CultureInfo.InvariantCulture) + "/"
            + e.m_iMp.ToString(CultureInfo.InvariantCulture));
        SetBar("AccumulationBar", Rules.m_fAtkBarValue);
        SetBar("TargetAccumulationBar", Rules.m_fTargetAtkValue <= 0 ? 0
            : Rules.m_fTargetAtkBarValue / Rules.m_fTargetAtkValue);
        var manual = Rules.m_iBattleType == 0;
        SetLabel("LabelAutomatic", manual ? Script("手動", "手动") : Script("自動", "自动"));
        m_BtnAutomatic.SpriteName = manual ? "UIBattleImage27" : "UIBattleImage28";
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

    private static void Tint(Control button, bool bright)
    {
        if (button.gameObject.GetComponent<Sprite>() is { } face)
        {
            face.Color = bright ? SKColors.White : Closed;
        }
    }
}
