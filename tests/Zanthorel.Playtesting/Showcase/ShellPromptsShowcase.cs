using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Scenes;
using static Zanthorel.Playtesting.Showcase.ShellShowcaseBuild;

namespace Zanthorel.Playtesting.Showcase;

/// <summary>The prompts on the home planet: the star button opens the rating card, the letter asks through the overlay queue whether to share the game.</summary>
[Scene(Name)]
public sealed class ShellPromptsShowcase : SceneBlueprint
{
    public const string Name = "showcase-shell-prompts";

    public override void Build(Scene scene)
    {
        new Node("Screen Overlay Manager").Add(new ScreenOverlayManager());
        var canvas = Stage();
        var localization = Zanthorel.Engine.Engine.Current.Localization;
        var controller = new Node(nameof(ZanthorelReferralPanelController)).Add(new ZanthorelReferralPanelController
        {
            panelInstance = ZanthorelReferralPanelLook.Template,
            referralText = localization.Translate(ZanthorelReferralPanelLook.TextTerm),
            referralTitle = localization.Translate(SplashLook.NameTerm),
        });
        PictureButton(canvas, "Share", "icon:love-letter", new Vector2(0, 40), controller.OpenPanel);

        // Last, so that the rating card's dim lies over the letter too.
        RatePanelLook.Build(canvas, new Vector2(-90, -90));
    }
}
