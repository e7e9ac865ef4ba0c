using Spinjab.Engine.Objects;

namespace Spinjab.Engine.Ui;

/// <summary>An on/off switch: a click flips <see cref="IsOn"/>; the <see cref="Checkmark"/> object is shown while it is on.</summary>
public sealed class Toggle : PressableControl
{
    private bool isOn;

    /// <summary>Raised with the new state whenever it changes, by a click or by code.</summary>
    public event Action<bool>? Changed;

    public GameObject? Checkmark
    {
        get;
        set
        {
            field = value;
            value?.SetActive(isOn);
        }
    }

    public bool IsOn
    {
        get => isOn;
        set
        {
            if (isOn == value)
                return;
            isOn = value;
            Checkmark?.SetActive(value);
            Changed?.Invoke(value);
        }
    }

    private protected override void OnClicked() => IsOn = !IsOn;
}
