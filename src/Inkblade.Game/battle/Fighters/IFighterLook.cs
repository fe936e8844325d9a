namespace VYK.QX.UI;

/// <summary>How a fighter looks: a skeletal figure, or a plain shape while its figure is missing.</summary>
public interface IFighterLook
{
    /// <summary>Plays a shared clip from its start.</summary>
    void Play(string clip);

    /// <summary>How long a clip runs for this look.</summary>
    float Length(string clip);

    /// <summary>Tinted dark red while it takes a hit.</summary>
    bool Darkened { set; }

    float Alpha { get; set; }
}
