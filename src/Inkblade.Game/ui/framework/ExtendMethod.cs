using Inkblade.Engine.Scene;

namespace VYK.QX;

public static class ExtendMethod
{
    /// <summary>Calls the action for each direct child, active or not, in sibling order.</summary>
    public static void ForEach(this Node parent, Action<Node> action)
    {
        for (var i = 0; i < parent.ChildCount; i++)
        {
            action(parent.GetChild(i));
        }
    }
}

public static class UIUtil
{
    /// <summary>The object reached by a '/'-separated path of child names, or null.</summary>
    public static Node? findChild(Node? goParent, string szChildName) =>
        goParent == null || string.IsNullOrEmpty(szChildName) ? null : goParent.Find(szChildName);
}
