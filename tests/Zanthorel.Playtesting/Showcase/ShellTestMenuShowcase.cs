using Zanthorel.Engine.Scenes;
using static Zanthorel.Playtesting.Showcase.ShellShowcaseBuild;

namespace Zanthorel.Playtesting.Showcase;

/// <summary>The testers' menu on the home planet: the wrench button at the edge opens the window of prize chances and test switches.</summary>
[Scene(Name)]
public sealed class ShellTestMenuShowcase : SceneBlueprint
{
    public const string Name = "showcase-shell-testmenu";

    public override void Build(Scene scene)
    {
        Stage();
        ZanthorelTestMenuLook.Template.Instantiate();
    }
}
