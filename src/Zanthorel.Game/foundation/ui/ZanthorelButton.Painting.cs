using Zanthorel.Engine;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.UI;

public sealed partial class ZanthorelButton
{
    /// <summary>
    /// Paints the interactable or the disabled colour: on every picture below the button, or on its own.
    /// Hidden pictures are painted too, so a button switched back on while hidden does not come back dimmed.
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
                if (component is UiImage or SpriteRenderer)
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

    private IColorTarget? OwnPicture() => (IColorTarget?)GetComponent<UiImage>() ?? GetComponent<SpriteRenderer>();
}
