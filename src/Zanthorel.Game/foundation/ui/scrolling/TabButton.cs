using Zanthorel.Engine;
using Zanthorel.Engine.UI;

/// <summary>One tab of a <see cref="TabGroup"/>: a click selects it; its background shows whether it is selected.</summary>
public sealed class TabButton : Component, IUiClickHandler
{
    public TabGroup TabGroup = null!;

    /// <summary>The tab's own picture, taken at creation.</summary>
    public UiImage background = null!;

    public void OnUiClick(UiPointerEvent pointer) => TabGroup.OnTabSelected(this);

    protected override void OnCreate() => background = GetComponent<UiImage>()!;
}
