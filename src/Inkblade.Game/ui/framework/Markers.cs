using Inkblade.Engine.Scene;

// Small components that tell a screen which slot, row or entry a repeated widget stands for. Fields marked
// "scene" are set where the scene is built; the others are written by the screens at run time.

/// <summary>Slot of a button in a screen's list (scene).</summary>
public sealed class BtnIndex : Component
{
    public int m_iIndex;
}

/// <summary>Slot of a label in a screen's list (scene).</summary>
public sealed class LabelIndex : Component
{
    public int m_iIndex;
}

/// <summary>Slot of an image in a screen's list (scene).</summary>
public sealed class ImageIndex : Component
{
    public int m_iIndex;
}

/// <summary>Which row object of a wrapped scroll list this is (scene).</summary>
public sealed class RowIndex : Component
{
    public int m_iIndex;
}

/// <summary>A grid cell: its row object and place (scene), and the entry shown there (run time).</summary>
public sealed class BackpackData : Component
{
    public int m_iRowIndex;
    public int m_iIndex;
    public int m_iBackpackIndex;
}

/// <summary>A talent row of hero creation: its slot (scene) and the talent shown (run time).</summary>
public sealed class TalentIndex : Component
{
    public int m_iRowIndex;
    public int m_iTalentIndex;
}

/// <summary>A talk choice: its slot (scene) and the group it leads to (run time).</summary>
public sealed class TalkBtnIndex : Component
{
    public int m_iIndex;
    public int m_iTalkID;
}

/// <summary>A drinking-game choice: its slot (scene) and the group it leads to (run time).</summary>
public sealed class DrinkTalkBtn : Component
{
    public int m_iIndex;
    public int m_iTalkID;
}

/// <summary>A quiz answer: its slot (scene) and answer type, 1 for right (run time).</summary>
public sealed class QuestionIndex : Component
{
    public int m_iIndex;
    public int m_iAnswerType;
}

/// <summary>A facility button: which facility and the talk it opens (scene).</summary>
public sealed class FacilityIndex : Component
{
    public int m_iIndex;
    public int m_iTalkID;
}

/// <summary>A talk balloon on the map: its slot and its balloon row id (scene).</summary>
public sealed class CartoonBalloonsIndex : Component
{
    public int m_iIndex;
    public int m_iID;
}

/// <summary>A hero button on a map area: its slot (scene) and the NPC shown (run time).</summary>
public sealed class WuxiaBtnIndex : Component
{
    public int m_iIndex;
    public int m_iNpcID;
}

/// <summary>An item picture of the hero-meeting screen: its slot (scene) and steal value (run time).</summary>
public sealed class WuxiaItemIndex : Component
{
    public int m_iIndex;
    public int m_iStealValue;
}
