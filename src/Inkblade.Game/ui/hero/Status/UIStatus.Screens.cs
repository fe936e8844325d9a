using Inkblade.Engine.Core;

namespace VYK.QX.UI;

/// <summary>Where the status screen hands over: the tutorial overlay, the map's widgets and the battle.</summary>
public sealed partial class UIStatus
{
    private static void OpenTutorial(int group) => Game.UI.Get<UITeaching>()?.Show(group, 0);

    // The map slid its widgets out when it opened this screen.
    private static void ReturnToMap() => Game.UI.Get<UIMap>()?.InOutEffect(false, 1);

    private static void ReturnToBattle() => Game.UI.Get<UIBattle>()?.SetEquipData(1);
}
