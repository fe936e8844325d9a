using Inkblade.Engine.Scene;
using VYK.QX;

namespace Inkblade.Content.Check;

/// <summary>
/// Every label that the screens word from the string table or the start-up strings names a word that exists,
/// in both scripts. The screens are built as the game builds them, without running them.
/// </summary>
public sealed class SceneWordCheck : ICheck
{
    public string Name => "scene words";

    public void Run(CheckContext context)
    {
        var labels = new List<SetLabelWord>();
        var preLabels = new List<SetPreLabelWord>();
        var scene = MapScene.Build();
        scene.GetComponentsInChildren(labels, includeInactive: true);
        scene.GetComponentsInChildren(preLabels, includeInactive: true);
        foreach (var snapshot in new[] { context.Traditional, context.Simplified })
        {
            var strings = snapshot.Get<StringDataManager>();
            foreach (var label in labels.Where(l => strings.GetWord(l.m_iKind, l.m_iWordID).Length == 0))
            {
                context.Report(snapshot.FileOf("StringData"), 0,
                    $"no word of kind {label.m_iKind} with id {label.m_iWordID} for {label.Node.Path}");
            }
            foreach (var label in preLabels.Where(l => strings.GetPreString(l.m_iWordID).Length == 0))
            {
                context.Report(snapshot.FileOf(StringDataManager.PreStringName), 0,
                    $"no start-up string {label.m_iWordID} for {label.Node.Path}");
            }
        }
    }
}
