/*
 * Fills the value and attribute panel of the status screen from the player record and lays the
 * comparison for a candidate item over it. SetPlayerStatus writes the current numbers and clears
 * the marks; SetPlayerValue does that first and then draws the three equipment pictures.
 * SetItemComparing overwrites the same labels, so its result stays until SetPlayerStatus runs
 * again. The press handlers swap the panel for its explanation page or put a text in the shared
 * tip.
 */
using System.Globalization;
using SkiaSharp;

namespace VYK.QX.UI;

/// <summary>The value panel, the attribute page beside it, the equipment pictures and the tips.</summary>
public sealed partial class UIStatus
{
    /// <summary>
    /// Red marks a value that goes up, green one that does not.
    /// </summary>
    private static readonly SKColor Rise = Palette.Rgb(1, 0, 0);
    private static readonly SKColor Fall = Palette.Rgb(0.58f, 0.87f, 0.52f);

    public void SetPlayerValue()
    {
        SetPlayerStatus();
        var hero = Hero;
        string[] images = ["WeaponryImage", "ArmorImage", "AccessoriesImage"];
        for (var slot = 0; slot < 3; slot++)
        {
            // An empty slot gives null, which both drops the old picture and hides the control.
            var item = hero.GetEquip(slot);
            var image = Get(images[slot]);
            image.Texture = item == null ? null : ResourceManager.LoadItemTexture(item.m_iID);
            image.SetActive(item != null);
        }
    }

    /// <summary>Writes every value and attribute and clears the comparison marks.</summary>
    public void SetPlayerStatus()
    {
        var hero = Hero;
        for (var type = 0; type < UtilityNode.Types; type++)
        {
            if (ValueLabel(type)?.label is { } label)
            {
                label.Text = ValueText(hero, type);
                label.Color = SKColors.White;
            }
            List("UpDownImage")[type]?.SetActive(false);
        }
        // The order must match StatusScene.Attributes, since one index picks both the level and
        // the label name; AttributesOnPress relies on the same order.
        int[] levels = [hero.m_iSavvy, hero.m_iSmart, hero.m_iCourage, hero.m_iDingli, hero.m_iCharm];
        for (var a = 0; a < levels.Length; a++)
        {
            var name = StatusScene.Attributes[a];
            Get("Label" + name + "Lv").Text = levels[a].ToString(CultureInfo.InvariantCulture);
            Get("Label" + name).Text = Game.StringData.GetWord(2, StatusRules.AttributeWord(a, levels[a]));
        }
    }

    /// <summary>
    /// Types 0-3 are cut to whole numbers, 8 stays bare and 9 upwards get one decimal, which leaves
    /// 4-7 for the last arm.
    /// </summary>
    private static string ValueText(PlayerStatus hero, int type) => type switch
    {
        <= 3 => ((int)StatusRules.Value(hero, type)).ToString(CultureInfo.InvariantCulture),
        8 => StatusRules.General(hero.m_fSpeed),
        >= 9 => StatusRules.OneDecimal(StatusRules.Value(hero, type)) + "%",
        _ => StatusRules.General(StatusRules.Value(hero, type)) + "%",
    };

    /// <summary>The value label of effect type 0-13.</summary>
    private Control? ValueLabel(int type) => type < StatusScene.ValueLabels.Length
        ? Find(StatusScene.ValueLabels[type])
        : List("LabelResistance")[type - StatusScene.ValueLabels.Length];

    /// <summary>Marks in the value panel what wearing the candidate would really give.</summary>
    public void SetItemComparing(ItemDataNode? equipped, ItemDataNode candidate)
    {
        // Types that Preview does not return keep the text and colour they already had.
        foreach (var (type, value) in StatusRules.Preview(Hero, equipped, candidate))
        {
            var old = StatusRules.Value(Hero, type);
            if (ValueLabel(type)?.label is { } label)
            {
                // The percent sign follows the split in ValueText: 12.5 reads "12.5%" for type 4
                // but "12.5" for type 8.
                label.Text = StatusRules.OneDecimal(value) + (type is >= 4 and not 8 ? "%" : "");
                label.Color = value > old ? Rise : Fall;
            }
            if (List("UpDownImage")[type] is { } mark)
            {
                mark.SpriteName = value > old ? "UIStatusImage1" : "UIStatusImage2";
                mark.SetActive(true);
            }
        }
    }

    private void BtnChangeOnPress(bool down)
    {
        Get("BtnChange").SpriteName = down ? "UIStatusBtn32" : "UIStatusBtn31";
        if (down)
        {
            return;
        }
        // The switch happens on release, and one flag drives both groups so that exactly one of
        // them is shown.
        m_bShowWord = !m_bShowWord;
        Get("StatusExplanationGroup").SetActive(m_bShowWord);
        Get("StatusGroup").SetActive(!m_bShowWord);
    }

    private void AttributesOnPress(int attribute, bool down)
    {
        if (!down)
        {
            return;
        }
        var hero = Hero;
        int[] levels = [hero.m_iSavvy, hero.m_iSmart, hero.m_iCourage, hero.m_iDingli, hero.m_iCharm];
        float[] exp = [hero.m_fSavvyExp, hero.m_fSmartExp, hero.m_fCourageExp, hero.m_fDingliExp, hero.m_fCharmExp];
        var level = levels[attribute];
        if (level >= 5)
        {
            ShowTip(Game.StringData.GetWord(5, 233));
            return;
        }
        // The entry sits one below the level: level 1 reads entry 0 and level 4 entry 3. Level 0
        // or a table that is too short gives 0 instead of an index error.
        var need = level >= 1 && level - 1 < hero.m_TalentExp.Length ? hero.m_TalentExp[level - 1] : 0;
        var progress = ((int)exp[attribute]).ToString(CultureInfo.InvariantCulture) + " / "
            + need.ToString(CultureInfo.InvariantCulture);
        ShowTip(StatusRules.Format(Game.StringData.GetWord(5, 232), progress));
    }

    /// <summary>
    /// A new text replaces the one on show; the click handler set in BindSingle hides the tip.
    /// </summary>
    private void ShowTip(string text)
    {
        Get("LabelStatusTip").Text = text;
        Get("StatusTip").SetActive(true);
    }
}
