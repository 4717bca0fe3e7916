using Zanthorel.Engine.Scenes;
using static Zanthorel.Playtesting.Showcase.ShellShowcaseBuild;

namespace Zanthorel.Playtesting.Showcase;

/// <summary>The support panel on the home planet: the headset button slides the panel up, its button opens the support chat, a tap beside it slides it away.</summary>
[Scene(Name)]
public sealed class ShellSupportShowcase : SceneBlueprint
{
    public const string Name = "showcase-shell-support";

    public override void Build(Scene scene)
    {
        var canvas = Stage();
        BackupPanelLook.Build(canvas).ActivatePanel();
    }
}
