using Zanthorel.Engine;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.UI;

public sealed partial class ZanthorelButton
{
    /// <summary>
    /// Paints the interactable or the disabled colour: on every shown picture below the button, or on its
    /// own. A picture counts as shown when it and the nodes between it and the button are switched on,
    /// whatever holds the button itself, so a button switched back on while its panel is hidden does not
    /// come back dimmed.
    /// </summary>
    public void OnInteractableStateChange()
    {
        if (!created || !changeColorWhenInteractableChange)
        {
            return;
        }

        var color = interactable ? normalColor : disableColor;
        if (!changeAllChildrenColor)
        {
            if (OwnPicture() is { } own)
            {
                own.Color = color;
            }

            return;
        }

        foreach (var node in Node.SelfAndDescendants())
        {
            foreach (var component in node.Components)
            {
                if (component is UiImage or SpriteRenderer && component.Enabled && ShownBelowButton(node))
                {
                    ((IColorTarget)component).Color = color;
                }
            }
        }
    }

    /// <summary>Paints the button's own picture with the colour of <see cref="State"/>, and its sprite when one is set.</summary>
    public void UpdateButtonState()
    {
        if (!created || !updateColorWhenButtonStateChange)
        {
            return;
        }

        var (color, sprite) = state switch
        {
            ButtonState.Disable => (disableColor, disableSprite),
            ButtonState.Selected => (selectedColor, selectedSprite),
            _ => (normalColor, normalSprite),
        };
        var own = OwnPicture() ?? throw new InvalidOperationException($"{Node.Name} paints its state but has no picture of its own.");
        own.Color = color;
        if (sprite is null)
        {
            return;
        }

        if (own is UiImage image)
        {
            image.Sprite = sprite;
        }
        else
        {
            ((SpriteRenderer)own).Sprite = sprite;
        }
    }

    private bool ShownBelowButton(Node node)
    {
        for (var step = node; step is not null && step != Node; step = step.Parent)
        {
            if (!step.ActiveSelf)
            {
                return false;
            }
        }

        return true;
    }

    private IColorTarget? OwnPicture() => (IColorTarget?)GetComponent<UiImage>() ?? GetComponent<SpriteRenderer>();
}
