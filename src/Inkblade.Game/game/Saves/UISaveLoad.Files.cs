using Inkblade.Engine.Core;

namespace VYK.QX.UI;

/// <summary>
/// Saving into a slot and loading from one. A save lists the slot as saved only once both files are in place; a
/// failed one tells the player and leaves the slot as it was. A load checks the whole file before it changes
/// anything.
/// </summary>
public sealed partial class UISaveLoad
{
    /// <summary>The automatic save of slot 0 with the given map area; false when it failed (and said so).</summary>
    public bool AutoSave(int mapIndex)
    {
        m_iSelectIndex = 0;
        var error = Write(0, mapIndex, ended: false);
        if (error != null)
        {
            Map?.SetPromptData(3, WordSaveFailed);
        }
        return error == null;
    }

    public bool AutoSave() => AutoSave(Map?.GetMapImdex() ?? MapRules.BigMap);

    /// <summary>Saves the record into the chosen slot; on failure the slot keeps its old files and labels.</summary>
    public bool SaveDataTitleNode() => SaveGameData(m_iSelectIndex);

    public bool SaveGameData(int iIndex)
    {
        var error = Write(iIndex, Map?.GetMapImdex() ?? MapRules.BigMap, ended: m_iOpenType == 3);
        if (error != null)
        {
            ShowMessage(WordSaveFailed);
            return false;
        }
        m_PromptGroup.SetActive(false);
        return true;
    }

    /// <summary>Writes both files of a slot; the title list and the labels change only when it worked.</summary>
    private string? Write(int slot, int mapIndex, bool ended)
    {
        var r = Record;
        var old = slot < r.m_SaveDataTitleList.Count ? Copy(r.m_SaveDataTitleList[slot]) : null;
        var title = r.MakeTitle(slot, mapIndex, ended);
        var error = SaveFiles.Write(slot, title, PlayerNode(mapIndex));
        if (error != null)
        {
            if (old != null)
            {
                r.m_SaveDataTitleList[slot] = old;
            }
            else
            {
                title.m_bHaveData = false;
            }
            return error;
        }
        SetTitleData(title, slot);
        return null;
    }

    private static SaveDataTitleNode Copy(SaveDataTitleNode t) => new()
    {
        m_bHaveData = t.m_bHaveData,
        m_iIconID = t.m_iIconID,
        m_strPlayerName = t.m_strPlayerName,
        m_iTurnRound = t.m_iTurnRound,
        m_strMonth = t.m_strMonth,
        m_iRound = t.m_iRound,
        m_iPlace = t.m_iPlace,
        m_strTrueYear = t.m_strTrueYear,
        m_strTrueTime = t.m_strTrueTime,
        m_bEnd = t.m_bEnd,
    };

    private static SavePlayerDataNode PlayerNode(int mapIndex)
    {
        var node = Record.ToSaveNode(mapIndex);
        if (Game.UI.Get<UIStore>() is { } store)
        {
            node.m_bStore1Open = store.m_bStore1Open;
            node.m_bStore2Open = store.m_bStore2Open;
            node.m_bStore3Open = store.m_bStore3Open;
            node.m_bStore4Open = store.m_bStore4Open;
            node.m_bStore5Open = store.m_bStore5Open;
            node.m_Store1ItemList = store.m_Store1ItemList;
            node.m_Store2ItemList = store.m_Store2ItemList;
            node.m_Store3ItemList = store.m_Store3ItemList;
            node.m_Store4ItemList = store.m_Store4ItemList;
            node.m_Store5ItemList = store.m_Store5ItemList;
        }
        if (Map is { } map)
        {
            node.m_AdventureID = (int[])map.m_AdventureID.Clone();
            node.m_AdventureIconType = (int[])map.m_AdventureType.Clone();
        }
        return node;
    }

    /// <summary>The chosen slot's player file, checked whole; null when missing (logged) or damaged (told).</summary>
    private SavePlayerDataNode? ReadChosen()
    {
        if (!File.Exists(SaveFiles.PlayerPath(m_iSelectIndex)))
        {
            Log.Error("抓不到存檔資料 " + m_iSelectIndex);
            return null;
        }
        var node = SaveFiles.ReadPlayer(m_iSelectIndex);
        if (node == null)
        {
            ShowMessage(WordSlotDamaged);
        }
        return node;
    }

    public void LoadData()
    {
        var node = ReadChosen();
        if (node == null)
        {
            return;
        }
        var map = Map;
        if (m_iOpenType == 2)
        {
            map?.InOutEffect(false, 1);
        }
        map?.ResetRun();
        ApplyFile(node);
        m_iMapIndex = node.m_iMapIndex;
        map?.TalkEndShowBtn();
        Game.m_bCantClose = true;
        map?.ChangeRound(Record.m_strMonth ?? "", true);
        // Every load lays the adventure buttons out from the loaded rolls, also when an event is pending.
        map?.SetAdventureBtnStatus();
        Game.UI.Get<UIBattle>()?.ClearLastBattleIndex();
        m_BlackBase.SetActive(true);
        m_PromptGroup.SetActive(false);
        Game.m_strOpenSecondaryUIName = "";
        Game.m_strOpenMainUIName = "";
        m_bOut = false;
        Record.CheckMainAndAdventure();
        m_GoMap_TweenAlpha.PlayForward();
        Game.UI.Get<UIStart>()?.CloseUnLoad();
    }

    private static void ApplyFile(SavePlayerDataNode node)
    {
        Record.ApplySave(node);
        if (Game.UI.Get<UIStore>() is { } store)
        {
            store.m_bStore1Open = node.m_bStore1Open;
            store.m_bStore2Open = node.m_bStore2Open;
            store.m_bStore3Open = node.m_bStore3Open;
            store.m_bStore4Open = node.m_bStore4Open;
            store.m_bStore5Open = node.m_bStore5Open;
            store.m_Store1ItemList = node.m_Store1ItemList ?? store.m_Store1ItemList;
            store.m_Store2ItemList = node.m_Store2ItemList ?? store.m_Store2ItemList;
            store.m_Store3ItemList = node.m_Store3ItemList ?? store.m_Store3ItemList;
            store.m_Store4ItemList = node.m_Store4ItemList ?? store.m_Store4ItemList;
            store.m_Store5ItemList = node.m_Store5ItemList ?? store.m_Store5ItemList;
        }
        if (Map is { } map)
        {
            // Rolls the file lacks are none: another game's adventures must not show.
            Array.Clear(map.m_AdventureID);
            Array.Clear(map.m_AdventureType);
            node.m_AdventureID?.AsSpan(0, Math.Min(4, node.m_AdventureID.Length)).CopyTo(map.m_AdventureID);
            node.m_AdventureIconType?.AsSpan(0, Math.Min(5, node.m_AdventureIconType.Length))
                .CopyTo(map.m_AdventureType);
        }
    }

    private void NewGamePlus()
    {
        if (!File.Exists(SaveFiles.PlayerPath(m_iSelectIndex)))
        {
            return;
        }
        var node = ReadChosen();
        if (node == null)
        {
            return;
        }
        Map?.InOutEffect(false, 1);
        Map?.CloseUI();
        Game.m_strOpenMainUIName = "cFormCreatePlayer";
        Game.m_strOpenSecondaryUIName = "";
        Game.UI.Get<UICreatePlayer>()?.Show(1, node);
        m_Group.SetActive(false);
        ResetBoxes(pressScale: true);
        m_PromptGroup.SetActive(false);
    }

    public void PlayGoMapEnd()
    {
        if (!m_bOut)
        {
            m_bOut = true;
            m_GoMap_TweenAlpha.PlayReverse();
            m_Group.SetActive(false);
            Map?.InOutEffect(false, 1);
            Map?.ChangeBackground(m_iMapIndex, 0);
            return;
        }
        m_BlackBase.SetActive(false);
        Map?.RoundStart();
        ReleasePictures();
    }
}
