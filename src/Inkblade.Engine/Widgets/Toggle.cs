using Inkblade.Engine.Input;
using Inkblade.Engine.Scene;

namespace Inkblade.Engine.Widgets;

/// <summary>
/// A check box: a click turns it on or off and shows its checkmark when on. Toggles sharing a group number above 0
/// act as radio buttons: turning one on turns the others off, and a click on the one that is on keeps it on unless
/// the group may be left with none.
/// </summary>
public sealed class Toggle : Component, IPointerHandler
{
    private static readonly List<Toggle> Live = [];
    private bool _isOn;

    /// <summary>Runs with the new state after every change.</summary>
    public Action<bool>? onChange;

    /// <summary>Shown while on.</summary>
    public Node? Checkmark { get; set; }

    public int Group { get; set; }

    public bool OptionCanBeNone { get; set; }

    public bool IsOn
    {
        get => _isOn;
        set => Set(value);
    }

    protected override void OnEnable()
    {
        Live.Add(this);
        Checkmark?.SetActive(_isOn);
    }

    protected override void OnDisable() => Live.Remove(this);

    void IPointerHandler.OnClick()
    {
        if (_isOn && Group > 0 && !OptionCanBeNone)
        {
            return;
        }
        Set(!_isOn);
    }

    private void Set(bool on)
    {
        if (on == _isOn)
        {
            return;
        }
        _isOn = on;
        Checkmark?.SetActive(on);
        if (on && Group > 0)
        {
            for (var i = Live.Count - 1; i >= 0; i--)
            {
                if (Live[i] != this && Live[i].Group == Group)
                {
                    Live[i].Set(false);
                }
            }
        }
        onChange?.Invoke(on);
    }
}
