namespace VYK.QX.UI;

/// <summary>One queued reward: an effect code of the dispatcher and its value (an amount or an id).</summary>
public sealed class RewardTitleNode(int iType, float fID)
{
    public int m_iType = iType;
    public float m_fID = fID;
}
