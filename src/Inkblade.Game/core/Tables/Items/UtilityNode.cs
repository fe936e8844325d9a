namespace VYK.QX;

/// <summary>One value change of an item or growth row: type 0-13 (HP, MP, attack, …) and its amount.</summary>
public sealed class UtilityNode
{
    public const int Types = 14;

    public int m_iType;
    public float m_fValue;
}
