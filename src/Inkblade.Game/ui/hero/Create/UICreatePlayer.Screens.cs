namespace VYK.QX.UI;

/// <summary>Where hero creation hands over: creation tutorial 1 and the map's first round.</summary>
public sealed partial class UICreatePlayer
{
    private const int CreationTutorial = 1;

    private static void OpenTutorial() => Game.UI.Get<UITeaching>()?.Show(CreationTutorial, 0);

    private static void OpenMap() => Game.UI.Get<UIMap>()?.GameStart();
}
