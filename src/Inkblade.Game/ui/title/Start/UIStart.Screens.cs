using Inkblade.Engine.Core;

namespace VYK.QX.UI;

/// <summary>Where the title hands over to hero creation and the load screen.</summary>
public sealed partial class UIStart
{
    private static void OpenCreatePlayer() => Game.UI.Get<UICreatePlayer>()?.Show(0, null);

    private void OpenLoadScreen() => Game.UI.Get<UISaveLoad>()?.Show(0);
}
