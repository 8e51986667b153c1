namespace Brawlmont.Engine.Interface;

/// <summary>
/// A tappable control. A tap that goes down and up on it runs its listeners while it is interactable
/// (its own switch and every group above it); <see cref="Click"/> runs them whatever the state.
/// </summary>
public sealed class Button : Component
{
    public ClickEvent OnClick { get; } = new();

    public bool Interactable { get; set; } = true;

    /// <summary>The tints of the image on this object; may be swapped at any time.</summary>
    public ColorBlock Colors { get; set; } = ColorBlock.Default;

    /// <summary>True while a finger that went down on the button is still held.</summary>
    public bool IsPressed { get; internal set; }

    /// <summary>Interactable itself and under no group that forbids it.</summary>
    public bool IsInteractable => Interactable && Group.InteractableAt(GameObject);

    /// <summary>The tint for the present state.</summary>
    public Color CurrentTint
    {
        get
        {
            var colors = Colors;
            var tint = !IsInteractable ? colors.Disabled : IsPressed ? colors.Pressed : colors.Normal;
            return new Color(tint.R * colors.ColorMultiplier, tint.G * colors.ColorMultiplier, tint.B * colors.ColorMultiplier, tint.A);
        }
    }

    /// <summary>Runs the listeners as a tap does, whether or not the button is interactable.</summary>
    public void Click() => OnClick.Invoke();
}
