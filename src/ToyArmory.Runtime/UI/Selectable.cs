namespace ToyArmory.Runtime;

/// <summary>A widget the player presses (button, toggle): an interactable switch and colour tints on its target graphic.</summary>
public abstract class Selectable : Behaviour, IPointerReceiver
{
    private bool _interactable = true;
    private bool _pressed;
    private Graphic? _targetGraphic;

    public bool Interactable
    {
        get => _interactable;
        set
        {
            _interactable = value;
            if (!value) _pressed = false;
            ApplyTint();
        }
    }

    /// <summary>The graphic tinted by the press and disabled states (by default this object's own).</summary>
    public Graphic? TargetGraphic
    {
        get => _targetGraphic;
        set
        {
            if (_targetGraphic != null && _targetGraphic != value) _targetGraphic.Tint = Color.White;
            _targetGraphic = value;
            ApplyTint();
        }
    }

    public Color NormalColor { get; set; } = Color.White;
    public Color PressedColor { get; set; } = new(0.78f, 0.78f, 0.78f);
    public Color DisabledColor { get; set; } = new(0.78f, 0.78f, 0.78f, 0.5f);

    public bool IsPressed => _pressed;

    /// <summary>Active, enabled and interactable: a press on it counts.</summary>
    public bool IsInteractable => _interactable && IsActiveAndEnabled;

    PointerEvents IPointerReceiver.HandledEvents => PointerEvents.Down | PointerEvents.Up | PointerEvents.Click;

    void IPointerReceiver.ReceivePointer(PointerEvents kind, PointerEventData data)
    {
        switch (kind)
        {
            case PointerEvents.Down:
                _pressed = IsInteractable;
                ApplyTint();
                break;
            case PointerEvents.Up:
                _pressed = false;
                ApplyTint();
                break;
            case PointerEvents.Click:
                if (IsInteractable) OnClicked(data);
                break;
        }
    }

    protected abstract void OnClicked(PointerEventData data);

    protected internal override void OnAttached()
    {
        _targetGraphic ??= GameObject.GetComponent<Graphic>();
        ApplyTint();
    }

    protected internal override void OnActiveInHierarchyChanged(bool active)
    {
        if (!active) _pressed = false;
        ApplyTint();
    }

    protected override void OnEnabledChanged()
    {
        if (!Enabled) _pressed = false;
        ApplyTint();
    }

    private void ApplyTint()
    {
        // The graphic is often added after the button; pick it up when it is first needed.
        _targetGraphic ??= IsDestroyed ? null : GameObject.GetComponent<Graphic>();
        if (_targetGraphic == null) return;
        _targetGraphic.Tint = !_interactable ? DisabledColor : _pressed ? PressedColor : NormalColor;
    }
}
