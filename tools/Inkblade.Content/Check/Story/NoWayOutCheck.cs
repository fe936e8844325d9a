using VYK.QX;

namespace Inkblade.Content.Check.Story;

/// <summary>
/// Every talk that can play lets the dialogue close again: a group whose every way on leads back into talk, or
/// that waits for a choice it does not offer, holds the player in the dialogue for good.
/// </summary>
public sealed class NoWayOutCheck : ICheck
{
    public string Name => "no way out";

    public void Run(CheckContext context)
    {
        var s = context.Traditional;
        var groups = s.Get<TalkDataManager>().m_TalkGroupNodeList;
        foreach (var id in StoryPaths.Of(s).Trapped)
        {
            var first = groups.Find(g => g.m_iGroupID == id)!.m_TalkNodeList[0];
            var at = s.Locate(first);
            context.Report(at?.File ?? s.FileOf("TalkData"), at?.Line ?? 0,
                $"talk group {id} never lets the dialogue close: every way on leads back into talk");
        }
    }
}
