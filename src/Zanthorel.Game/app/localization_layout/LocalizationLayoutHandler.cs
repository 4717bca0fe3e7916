using Zanthorel.Engine;
using Zanthorel.Engine.Localization;

/// <summary>
/// Shows the one of a scene's two authored layouts that suits the current language's direction,
/// from the scene's first frame (the language panel loads the scene again after a change).
/// </summary>
public sealed class LocalizationLayoutHandler : Component
{
    public Node? rtlLayout;

    public Node? ltrLayout;

    /// <summary>The layout of the current direction, whether or not it is shown yet.</summary>
    public Node? ActiveLayout => IsRTLLayoutActive ? rtlLayout : ltrLayout;

    public bool IsRTLLayoutActive => LanguageDirection.IsRightToLeft;

    protected override void OnStart() => ShowActiveLayout();

    private void ShowActiveLayout()
    {
        var rightToLeft = IsRTLLayoutActive;
        rtlLayout?.SetActive(rightToLeft);
        ltrLayout?.SetActive(!rightToLeft);
    }
}
