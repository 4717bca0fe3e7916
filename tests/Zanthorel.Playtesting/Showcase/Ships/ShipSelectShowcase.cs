using System.Numerics;
using Korvex.Zanthorel;
using Zanthorel.Engine;
using Zanthorel.Engine.Animation;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Scenes;
using Zanthorel.Engine.UI;

namespace Zanthorel.Playtesting.Showcase.Ships;

/// <summary>
/// The spaceship list and its try-on panel, which the game itself does not open: the child's spaceship
/// waits on the ground beside the character, and a round button queues the list.
/// </summary>
[Scene(Name)]
public sealed class ShipSelectShowcase : SceneBlueprint
{
    public const string Name = "showcase-ship-select";

    public override void Build(Scene scene)
    {
        var camera = ShipShowcaseStage.Sky();
        ShipShowcaseStage.Character(new Vector3(-3.2f, -3.3f, 0), 0.7f, inSpaceship: false);
        var intro = new Node("Intro") { Position = new Vector3(2.6f, -1.4f, 0) };
        new Node(nameof(SpaceShipManager)) { Position = new Vector3(2.6f, -1.4f, 0), LocalScale = new Vector3(0.8f) }
            .Add(new SpaceShipManager { spaceShipIntroPosition = intro });

        var canvas = new Node("Canvas");
        canvas.Add(new UiCanvas { Camera = camera });
        var button = SpaceshipAlbumPanel.RoundIconButton(canvas, "Open Spaceship List", "rocket", new Vector2(0, 80), new Vector2(0.5f, 0));
        var panel = SpaceshipSelectPanels.Build(camera);
        button.AddClickListener(() => ScreenOverlayManager.instance?.AddOverlay(new InterfaceReference(panel)));
    }
}
