using Zanthorel.Engine;
using Zanthorel.Engine.UI;

namespace Korvex.Utility;

/// <summary>Turns a click on its node's image into <see cref="OnClick"/>.</summary>
public sealed class ImageClickDetector : Component, IUiClickHandler
{
    public Action? OnClick;

    public void OnUiClick(UiPointerEvent pointer) => OnClick?.Invoke();
}
