using Zanthorel.Engine.Scenes;

namespace Zanthorel.Playtesting.Showcase;

/// <summary>The earlier parents' area as its scene builds it, for the workbench and its player.</summary>
[Scene(Name)]
public sealed class ParentOldShowcase : SceneBlueprint
{
    public const string Name = "showcase-parent-old";

    // On the workbench the way back opens the bench again.
    public override void Build(Scene scene) => ParentPanelOldScene.BuildPanel().levelSelector!.LevelName = Name;
}
