/*
 * Drives the name page and the steps around it. SetUserData fills three slots from the hero list,
 * SelectUser turns slot and page into m_UserIndex, and BtnNextOnClick checks the name, resets the
 * start values and switches to the value page, which BtnBreakOnClick undoes. Starting goes through
 * the popup, where releasing BtnOk calls StartGame. A null m_SavePlayerDataNode stands for a first
 * playthrough throughout. The locks depend on m_iTurn, which SetPlayerValue works out, so it must
 * be current before slots are filled or searched.
 */
using Inkblade.Engine.Widgets;
using SkiaSharp;

namespace VYK.QX.UI;

/// <summary>The name page: heroes with their unlocks, base values and attributes, difficulty, the popup.</summary>
public sealed partial class UICreatePlayer
{
    private const int WordEmptyName = 82;
    private const int WordStartConfirm = 55;
    /// <summary>
    /// Level 0 to 3 is added to this, giving words 240 to 243.
    /// </summary>
    private const int WordDifficultyTip = 240;
    private const int WordValueTip = 210;
    private const int WordResistanceTip = 219;
    private static readonly SKColor Locked = Palette.Rgb(0.35f, 0.35f, 0.35f);

    /// <summary>Base values from growth row 9999 and the attributes of the playthrough, shown at once.</summary>
    private void SetPlayerValue()
    {
        var row = Game.KofuAddData.GetKofuAddDataNode(NewHeroGrowthRow);
        if (row == null)
        {
            Inkblade.Engine.Core.Log.Warn($"成長表 {NewHeroGrowthRow} 不存在");
        }
        // With no growth row the loop runs zero times and the fields keep the values they had; the
        // labels below are still written.
        foreach (var u in row?.m_UtilityList ?? [])
        {
            var v = u.m_fValue;
            // Types 0 to 8 follow the order of the scene's value labels and 9 to 13 are the five
            // resistances; other types are ignored. The int casts cut off decimals, so 120.9
            // becomes 120.
            switch (u.m_iType)
            {
                case 0: m_iHp = (int)v; break;
                case 1: m_iMp = (int)v; break;
                case 2: m_iAtk = (int)v; break;
                case 3: m_iDef = (int)v; break;
                case 4: m_fViolentProbability = v; break;
                case 5: m_fViolentMagnification = v; break;
                case 6: m_fDodge = v; break;
                // Both hit fields start from the same base value.
                case 7: m_fHit = m_fTalenLessHit = v; break;
                case 8: m_fSpeed = v; break;
                case 9: m_fResistance1 = v; break;
                case 10: m_fResistance2 = v; break;
                case 11: m_fResistance3 = v; break;
                case 12: m_fResistance4 = v; break;
                case 13: m_fResistance5 = v; break;
            }
        }
        // CreationPool has no rate per point for these three values, so they are written directly
        // instead of through the loop over point kinds.
        L("LabelMp").Text = m_iMp.ToString(System.Globalization.CultureInfo.InvariantCulture);
        L("LabelHit").Text = Decimal(m_fHit) + "%";
        L("LabelSpeed").Text = Decimal(m_fSpeed);
        // Must come before the loop, so that points spent on an earlier visit are back at zero
        // when the values are shown.
        m_Pool.Reset(TotalPoint);
        for (var kind = 0; kind < 3; kind++)
        {
            ShowPointValues(kind);
            ColourPointLabels(kind, SKColors.White);
        }
        var plus = m_SavePlayerDataNode;
        // A first playthrough is turn 1 with each attribute at 1. A saved one with m_iTurnAmount 2
        // gives turn 3 and carries its attributes over.
        m_iTurn = plus == null ? 1 : plus.m_iTurnAmount + 1;
        (m_iSmart, m_iSavvy, m_iCourage, m_iDingli, m_iCharm) = plus == null
            ? (1, 1, 1, 1, 1)
            : (plus.m_iSmart, plus.m_iSavvy, plus.m_iCourage, plus.m_iDingli, plus.m_iCharm);
        ShowAttribute("Savvy", m_iSavvy, 0);
        ShowAttribute("Smart", m_iSmart, 5);
        ShowAttribute("Courage", m_iCourage, 10);
        ShowAttribute("Dingli", m_iDingli, 15);
        ShowAttribute("Charm", m_iCharm, 20);
    }

    private void ShowAttribute(string name, int level, int offset)
    {
        L("Label" + name + "Lv").Text = level.ToString(System.Globalization.CultureInfo.InvariantCulture);
        // Words come in blocks of five per attribute, so Courage at level 3 shows word 13. Level 2
        // is the exception: it shows word 2 for each attribute, so Smart at level 2 gives 2, not
        // 7.
        var word = offset > 0 && level == 2 ? 2 : level + offset;
        L("Label" + name).Text = Game.StringData.GetWord(2, word);
    }

    private void SetUserData()
    {
        m_UserDataNodeList = Game.UserData.m_UserDataNodeList;
        for (var s = 0; s < 3; s++)
        {
            // Slot 2 on page 1 is hero 5.
            var i = s + (3 * m_iPage);
            var slot = _userIcon[s]?.gameObject.Parent;
            if (i >= m_UserDataNodeList.Count)
            {
                // An empty slot is hidden whole, so its button cannot index past the list.
                slot?.SetActive(false);
                continue;
            }
            slot?.SetActive(true);
            var hero = m_UserDataNodeList[i];
            var head = "UserHead" + (hero.m_iID + 1);
            _userIcon[s]!.Texture = ResourceManager.LoadUserHeadTexture(head);
            _selectIcon[s]!.Texture = ResourceManager.LoadUserHeadTexture(head + "On");
            _userIcon[s]!.SetActive(true);
            // Refilling clears the chosen look, so SelectUser has to run afterwards to show the
            // choice again.
            _selectIcon[s]!.SetActive(false);
            var open = IsUnlocked(hero);
            if (_userIcon[s]!.texture is { } picture)
            {
                picture.Color = open ? SKColors.White : Locked;
            }
            _lockImage[s]!.SetActive(!open);
            _lockLabel[s]!.Text = open ? "" : hero.m_strUnlockExplanation;
            // A locked hero keeps its darkened head, lock and explanation but loses its button, so
            // it cannot be picked.
            _selectBtn[s]!.SetActive(open);
        }
    }

    /// <summary>
    /// Type 0 is open from the start. Type 1 opens on reaching its turn: with value 3 it is locked
    /// on turn 2 and open on turn 3. Another type stays locked.
    /// </summary>
    private bool IsUnlocked(UserDataNode hero) =>
        hero.m_iUnlockType == 0 || hero.m_iUnlockType == 1 && m_iTurn >= hero.m_iUnlockvalue;

    /// <summary>The first slot whose hero may be chosen (slot 0 may be locked on a new game).</summary>
    private int FirstUnlockedSlot()
    {
        for (var s = 0; s < 3; s++)
        {
            var i = s + (3 * m_iPage);
            if (i < m_UserDataNodeList.Count && IsUnlocked(m_UserDataNodeList[i]))
            {
                return s;
            }
        }
        // Also the answer when no hero on this page is open, so slot 0 is a fallback and not proof
        // of an unlocked hero.
        return 0;
    }

    private void OnSelectUser(int slot)
    {
        m_iSelectIndex = slot;
        SelectUser();
        PlaySelectVoice();
    }

    private void SelectUser()
    {
        // The index into the whole list, which SetPlayerData later uses to pick the hero.
        m_UserIndex = m_iSelectIndex + (3 * m_iPage);
        for (var s = 0; s < 3; s++)
        {
            var chosen = s == m_iSelectIndex;
            _selectIcon[s]?.SetActive(chosen);
            _userIcon[s]?.SetActive(!chosen);
        }
        // A page may be only partly filled: with four heroes, slot 2 on page 1 gives index 5, and
        // the figure then stays as it was.
        if (_model != null && m_UserIndex < m_UserDataNodeList.Count)
        {
            _model.Figure = ResourceManager.LoadCharacter(m_UserDataNodeList[m_UserIndex].m_strModelName);
        }
    }

    private void PlaySelectVoice()
    {
        if (m_UserIndex < m_UserDataNodeList.Count)
        {
            AudioSourceController.Singleton.PlayCharacterVoide(m_UserDataNodeList[m_UserIndex].m_strSelectAudio);
        }
    }

    private void SetDifficultyStatus()
    {
        for (var i = 0; i < 4; i++)
        {
            var chosen = i == m_iDifficultyIndex;
            if (_difficultyBase[i] is not { } b)
            {
                continue;
            }
            b.SpriteName = chosen ? "UICreateNameBase5" : "UICreateNameBase4";
            b.gameObject.LocalScale = chosen ? new(1.03f, 1, 1) : System.Numerics.Vector3.One;
            if (_difficultyImage[i] is { } image)
            {
                var p = image.gameObject.LocalPosition;
                // Only X moves; 3 is the place the scene builds the mark at, so an unchosen mark
                // returns there.
                image.gameObject.LocalPosition = p with { X = chosen ? -36 : 3 };
            }
            if (_difficultyLabel[i] is { } label)
            {
                label.Color = chosen ? Palette.Rgb(0.92f, 1, 0.54f) : Palette.Rgb(0.78f, 0.78f, 0.76f);
            }
        }
    }

    /// <summary>
    /// Pressing shows the tip for a level without choosing it; the release hides the tip and makes
    /// the choice. Releasing on the level already chosen changes nothing.
    /// </summary>
    private void DifficultyOnPress(int level, bool down)
    {
        var tip = Get("LabelDifficultyTip");
        if (down)
        {
            tip.Text = Game.StringData.GetWord(5, WordDifficultyTip + level);
            var at = _difficultyBase[level]!.gameObject.LocalPosition;
            // Level 2 sits at (-140, -260), so its tip appears at (-140, -350).
            tip.gameObject.LocalPosition = new System.Numerics.Vector3(at.X, at.Y - 90, 0);
            tip.SetActive(true);
            return;
        }
        tip.SetActive(false);
        if (level != m_iDifficultyIndex)
        {
            m_iDifficultyIndex = level;
            SetDifficultyStatus();
        }
    }

    /// <summary>The name as the player typed it, never read back through a markup-interpreting label.</summary>
    private string TypedName => _nameField?.Value ?? L("LabelName").Text;

    private void BtnNextOnClick()
    {
        if (TypedName == "")
        {
            L("LabelMsg").Text = Game.StringData.GetWord(5, WordEmptyName);
            Get("BtnOk").SetActive(false);
            Get("BtnClose").SetActive(false);
            Get("BtnConfirm").SetActive(true);
            Get("ConfirmGroup").SetActive(true);
            // Stays set until PopupConfirm clears it, as BtnConfirm is the only button shown for
            // this message.
            Game.m_bCantClose = true;
            return;
        }
        // The tutorial belongs to a first playthrough. m_bTeaching keeps it from opening again
        // when the player goes back and presses Next; leaving to the title or starting the game
        // clears the flag.
        if (!m_bTeaching && m_SavePlayerDataNode == null)
        {
            m_bTeaching = true;
            OpenTutorial();
        }
        m_bOnGood = true;
        m_iSelectTalentIndex = 0;
        SetStartTalentPoint();
        // Resets the pool, so each press of Next begins the distribution anew, even after coming
        // back from the value page.
        SetPlayerValue();
        SetTalentData();
        SetTalentExplanation();
        SetAddLessBtnStatus();
        Get("NameGruop").SetActive(false);
        Get("DifficultyGroup").SetActive(false);
        Get("ValuePage").SetActive(true);
        Get("OnPlayerImage").SetActive(true);
        L("LabelHeroName").Text = TypedName;
        Get("UnderPlayerImage").SetActive(true);
        PlaceModel(CreatePlayerScene.ValuePageModel, CreatePlayerScene.ValuePageScale);
        Game.m_strOpenSecondaryUIName = "ValueGroup";
    }

    private void BtnBreakOnClick()
    {
        Get("NameGruop").SetActive(true);
        Get("ValuePage").SetActive(false);
        Get("OnPlayerImage").SetActive(false);
        Get("UnderPlayerImage").SetActive(false);
        // The flag must match the two groups set below, or the next press of BtnChange would leave
        // the visible group unchanged.
        m_bShowWord = false;
        Get("StatusGroup").SetActive(true);
        Get("StatusExplanationGroup").SetActive(false);
        PlaceModel(CreatePlayerScene.NamePageModel, CreatePlayerScene.NamePageScale);
        // Next switched this group off by itself, so showing its parent page is not enough to
        // bring it back.
        Get("DifficultyGroup").SetActive(m_SavePlayerDataNode != null);
    }

    private void BtnGoStartOnClick()
    {
        m_bTeaching = false;
        Get("Group").SetActive(false);
        Game.UI.Get<UIStart>()?.Show(0);
        if (_nameField != null)
        {
            _nameField.Value = "";
        }
        for (var kind = 0; kind < 3; kind++)
        {
            ColourPointLabels(kind, SKColors.White);
        }
        foreach (var name in new[] { "LabelMp", "LabelHit", "LabelSpeed" })
        {
            L(name).Color = SKColors.White;
        }
    }

    private void BtnStartOnClick()
    {
        if (m_bStartGame)
        {
            return;
        }
        L("LabelMsg").Text = Game.StringData.GetWord(5, WordStartConfirm);
        Get("BtnClose").SetActive(true);
        Get("BtnOk").SetActive(true);
        Get("BtnConfirm").SetActive(false);
        Get("ConfirmGroup").SetActive(true);
        Game.m_strOpenSecondaryUIName = "ConfirmGroup";
    }

    /// <summary>
    /// Down only changes the look; the action runs on release. BtnClose is recognised by its node
    /// name and gets the cool sprite, the other buttons the warm one.
    /// </summary>
    private void PopupPress(Control button, string caption, bool down, Action released)
    {
        var close = button.gameObject.Name == "BtnClose";
        PressLook(button, L(caption), down, close ? "UICreatePlayerBtn11" : "UICreatePlayerBtn9",
            close ? ButtonLook.Cool : ButtonLook.Warm);
        if (!down)
        {
            released();
        }
    }

    /// <summary>
    /// Clears m_bCantClose because the empty-name message set it; the start question does not, so
    /// PopupClose leaves it alone.
    /// </summary>
    private void PopupConfirm()
    {
        Get("ConfirmGroup").SetActive(false);
        Game.m_bCantClose = false;
    }

    private void PopupClose() => Get("ConfirmGroup").SetActive(false);

    /// <summary>
    /// The first press sets both flags, and its release clears _okHeld and runs StartGame. A second
    /// press returns at m_bStartGame, and its release returns because _okHeld is false, so the game
    /// starts once.
    /// </summary>
    private void BtnOkOnPress(Control button, bool down)
    {
        if (down)
        {
            // Once the start is under way a further press must not start the game again.
            if (m_bStartGame)
            {
                return;
            }
            m_bStartGame = true;
            _okHeld = true;
        }
        else if (!_okHeld)
        {
            return;
        }
        else
        {
            _okHeld = false;
        }
        PopupPress(button, "LabelOk", down, StartGame);
    }

    /// <summary>
    /// True only between an accepted press of BtnOk and its release; m_bStartGame alone could not
    /// tell that release from a later one.
    /// </summary>
    private bool _okHeld;

    private void ShowTip(int word)
    {
        L("LabelStatusTip").Text = Game.StringData.GetWord(5, word);
        Get("StatusTip").SetActive(true);
    }

    private void BtnChangeOnPress(bool down)
    {
        Get("BtnChange").SpriteName = down ? "UICreatePlayerBtn15" : "UICreatePlayerBtn14";
        if (down)
        {
            return;
        }
        // Flipped first, then both groups are set from it, so exactly one of them is active.
        m_bShowWord = !m_bShowWord;
        Get("StatusGroup").SetActive(!m_bShowWord);
        Get("StatusExplanationGroup").SetActive(m_bShowWord);
    }
}
