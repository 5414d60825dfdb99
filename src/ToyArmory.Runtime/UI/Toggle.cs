/*
 * Clicks and code assignments both go through the IsOn setter, which stores the state, updates the
 * check mark, then calls the listeners in the order added.
 */
namespace ToyArmory.Runtime;

/// <summary>An on/off switch: a click flips <see cref="IsOn"/>; the check mark graphic shows while on.</summary>
public sealed class Toggle : Selectable
{
    private bool _isOn = true;
    private Graphic? _checkmark;
    private readonly List<Action<bool>> _listeners = new();

    public bool IsOn
    {
        get => _isOn;
        set
        {
            if (_isOn == value) return;
            _isOn = value;
            ShowCheckmark();
            // Iterates over a copy, so a listener may add or remove listeners during the loop; one
            // that throws is reported and the rest still run.
            foreach (var listener in _listeners.ToArray())
            {
                try { listener(value); }
                catch (Exception e) { Engine.ReportScriptError(this, e); }
            }
        }
    }

    /// <summary>Sets the state without telling the listeners.</summary>
    public void SetIsOnWithoutNotify(bool value)
    {
        _isOn = value;
        ShowCheckmark();
    }

    public Graphic? Checkmark
    {
        get => _checkmark;
        set
        {
            // A newly assigned graphic takes on the current state at once.
            _checkmark = value;
            ShowCheckmark();
        }
    }

    public void AddListener(Action<bool> onValueChanged) => _listeners.Add(onValueChanged);
    /// <summary>
    /// Removes one registration; a listener added twice is still called once.
    /// </summary>
    public void RemoveListener(Action<bool> onValueChanged) => _listeners.Remove(onValueChanged);

    protected override void OnClicked(PointerEventData data) => IsOn = !IsOn;

    private void ShowCheckmark()
    {
        if (_checkmark != null) _checkmark.Enabled = _isOn;
    }
}
