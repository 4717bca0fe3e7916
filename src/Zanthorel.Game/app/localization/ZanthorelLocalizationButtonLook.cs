using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.UI;
using static UiKitLook;

/// <summary>The flag button as a screen places it: the current language's flag on a round button, opening the language panel.</summary>
public static class ZanthorelLocalizationButtonLook
{
    /// <summary>Builds the button under an interface canvas, <paramref name="at"/> from the anchor.</summary>
    public static ZanthorelLocalizationButton Build(Node canvas, Vector2 at, Vector2 anchor)
    {
        var node = new Node("Language Button", canvas);
        Sized(node, new Vector2(150, 100), at, anchor);
        node.Add(new UiImage { PreserveAspect = true });
        var button = AppButton(node);
        return node.Add(new ZanthorelLocalizationButton { localizationPanelInstance = ZanthorelLocalizationPanelLook.Template, zanthorelButon = button });
    }
}
