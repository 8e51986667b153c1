namespace Brawlmont.Engine.Interface;

/// <summary>
/// A tappable control. A tap that goes down and up on it runs its listeners while it is interactable
/// (its own switch and every group above it); <see cref="Click"/> runs them whatever the state.
/// </summary>
public sealed class Button : Component
{
    public ClickEvent OnClick { get; } = new();

    /// <summary>A finger went down on the button while it was interactable; the click, if any, comes on release.</summary>
    public event Action? PointerDown;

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

    internal void Press()
    {
        IsPressed = true;
        PointerDown?.Invoke();
    }

    // A button switched off forgets that it was held, so it shows no pressed tint when it comes back.
    protected internal override void OnDisable() => IsPressed = false;
}
