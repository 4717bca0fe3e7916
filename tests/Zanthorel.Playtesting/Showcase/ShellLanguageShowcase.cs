using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Localization;
using Zanthorel.Engine.Scenes;
using Zanthorel.Engine.Text;
using Zanthorel.Engine.UI;
using static UiKitLook;
using static Zanthorel.Playtesting.Showcase.ShellShowcaseBuild;

namespace Zanthorel.Playtesting.Showcase;

/// <summary>The flag button on the home planet: it opens the language panel, and a new language reloads the place with its name in that language.</summary>
[Scene(Name)]
public sealed class ShellLanguageShowcase : SceneBlueprint
{
    public const string Name = "showcase-shell-language";

    public override void Build(Scene scene)
    {
        var canvas = Stage();
        var title = new Node("Title", canvas);
        title.Add(new UiRect { AnchorMin = new Vector2(0, 1), AnchorMax = Vector2.One, Pivot = new Vector2(0.5f, 1), SizeDelta = new Vector2(-300, 150), AnchoredPosition = new Vector2(0, -70) });
        title.Add(new TextLabel { FontSize = 100, Weight = FontWeight.Bold, Color = Color.Hex("#FFD23F"), Alignment = TextAlignment.Center, AutoSize = true, MinFontSize = 50, MaxFontSize = 100 });
        title.Add(new TermLabel { Term = SplashLook.NameTerm });
        ZanthorelLocalizationButtonLook.Build(canvas, new Vector2(110, -80), new Vector2(0, 1));
    }
}
