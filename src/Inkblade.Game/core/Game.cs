using System.Collections;
using Inkblade.Engine.Assets;
using Inkblade.Engine.Core;
using Inkblade.Engine.Hosting;
using Inkblade.Engine.Scene;

namespace VYK.QX;

/// <summary>
/// The root of the program: the packages, the load flags of the start-up loader, the back-key state, and the one way
/// to every table (<c>Game.ItemData</c>, …) and to the screen registry (<c>Game.UI</c>).
/// </summary>
public sealed partial class Game : Component
{
    public const int LoadFlagCount = 10;

    public static Game? instance;
    public static string m_strOpenMainUIName = "cFormStart";
    public static string m_strOpenSecondaryUIName = "";
    public static bool[] m_bLoad = new bool[LoadFlagCount];
    public static bool m_bCantClose;

    public static AssetPackage? g_BgnBundle;
    public static AssetPackage? g_GameTextureBundle;
    public static AssetPackage? g_CharacterVoideBundle;
    public static AssetPackage? g_AudioBundle;
    public static AssetPackage? g_CharacterBundle;
    public static AssetPackage? g_EffectsBundle;
    public static AssetPackage? g_AudioUIBundle;
    public static AssetPackage? g_AudioEffectBundle;

    private static bool _resetRegistered;

    /// <summary>
    /// False when the tables could not be loaded (no text package, a failed manager, an empty table): the title then
    /// says so and keeps Start and Load inert, instead of letting them run on missing rows.
    /// </summary>
    public static bool m_bDataUsable { get; private set; } = true;

    public static UIManager UI => UIManager.Singleton;

    protected override void Awake()
    {
        // The canvas is always 1920x1080; the host letterboxes it into the window.
        if (instance != null)
        {
            return;
        }
        instance = this;
        RegisterReset();
        Node.KeepAcrossScenes = true;
        (GameSetting.m_Instance ?? new GameSetting()).SetGameSetting();
        g_TextFiles ??= LoadPackage(TextPackageName);
        StringData.LoadPreString();
    }

    /// <summary>Starts the stepwise loader; the title calls it once per process.</summary>
    public void LoadBundle() => StartCoroutine(LoadTextFiles());

    public static bool CheckDataOk()
    {
        foreach (var flag in m_bLoad)
        {
            if (!flag)
            {
                return false;
            }
        }
        return true;
    }

    private IEnumerator LoadTextFiles()
    {
        yield return null;
        g_GameTextureBundle ??= LoadPackage("/Package/gametexture");
        yield return null;
        g_CharacterVoideBundle ??= LoadPackage("/Package/charactervoide");
        yield return null;
        g_AudioBundle ??= LoadPackage("/Package/audio");
        yield return null;
        g_CharacterBundle = LoadPackage("/Package/character");
        yield return null;
        g_EffectsBundle = LoadPackage("/Package/effect");
        yield return null;
        g_AudioUIBundle = LoadPackage("/Package/audioui");
        yield return null;
        g_AudioEffectBundle = LoadPackage("/Package/audioeffect");
        yield return null;
        MaterializateManager();
        m_bLoad[0] = true;
        for (var flag = 1; flag <= 8; flag++)
        {
            yield return null;
            m_bLoad[flag] = true;
        }
    }

    /// <summary>Creates the registry and every table in accessor order, then judges whether the data can be played.</summary>
    public static void MaterializateManager()
    {
        _ = UI;
        var missing = 0;
        void OnFault(TableFault fault) => missing += fault.Line == 0 ? 1 : 0;
        TableFile.Faulted += OnFault;
        var failed = CreateTables();
        TableFile.Faulted -= OnFault;
        m_bLoad[9] = true;
        m_bDataUsable = g_TextFiles != null && failed == 0 && missing == 0;
        if (!m_bDataUsable)
        {
            Log.Error("the game data could not be loaded");
        }
    }

    /// <summary>A package folder, or null when it is absent (its consumers then find nothing).</summary>
    public static AssetPackage? LoadPackage(string name)
    {
        var package = Packages.Get(name);
        if (package.IsPresent)
        {
            return package;
        }
        Log.Warn($"package {name} not found");
        return null;
    }

    private static void RegisterReset()
    {
        if (_resetRegistered)
        {
            return;
        }
        _resetRegistered = true;
        EngineState.RegisterReset(static () =>
        {
            TableRegistry.Reset();
            instance = null;
            m_strOpenMainUIName = "cFormStart";
            m_strOpenSecondaryUIName = "";
            m_bLoad = new bool[LoadFlagCount];
            m_bCantClose = false;
            m_bDataUsable = true;
            g_TextFiles = g_BgnBundle = g_GameTextureBundle = g_CharacterVoideBundle = g_AudioBundle = null;
            g_CharacterBundle = g_EffectsBundle = g_AudioUIBundle = g_AudioEffectBundle = null;
        });
    }
}
