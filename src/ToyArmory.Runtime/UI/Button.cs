namespace ToyArmory.Runtime;

/// <summary>A pressable widget: a click (press and release over it) runs <see cref="OnClick"/> while it is interactable.</summary>
public sealed class Button : Selectable
{
    public ClickEvent OnClick { get; } = new();

    /// <summary>Clicks the button as the player would, if it is interactable and active.</summary>
    public void Press()
    {
        if (IsInteractable) OnClick.Invoke(this);
    }

    protected override void OnClicked(PointerEventData data) => OnClick.Invoke(this);
}
