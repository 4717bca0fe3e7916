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
        var camera = new Node("Main Camera") { Tag = Camera.MainTag }.Add(new Camera { Background = Color.Hex("#1B1650") });
        new Node("Sky").Add(new SpriteRenderer { Sprite = Sprites.Get("art/welcome/sky"), SortingLayer = "Background" });
        new Node("Screen Overlay Manager").Add(new ScreenOverlayManager());

        var character = new Node("Main Character") { Position = new Vector3(-3.2f, -3.3f, 0), LocalScale = new Vector3(0.7f) };
        character.Add(new Puppet { DataPath = CharacterRig.DataPath, StartSkin = CharacterRig.StartSkin, StartAnimation = CharacterRig.Idle, SortingLayer = "Characters", SortingOrder = 2 });
        character.Add(new MainCharacterController());
        var intro = new Node("Intro") { Position = new Vector3(2.6f, -1.4f, 0) };
        new Node(nameof(SpaceShipManager)) { Position = new Vector3(2.6f, -1.4f, 0), LocalScale = new Vector3(0.8f) }
            .Add(new SpaceShipManager { spaceShipIntroPosition = intro });

        var canvas = new Node("Canvas");
        canvas.Add(new UiCanvas { Camera = camera });
        var open = new Node("Open Spaceship List", canvas);
        UiKitLook.Sized(open, new Vector2(112, 112), new Vector2(0, 80), new Vector2(0.5f, 0));
        open.Add(new UiImage { Sprite = UiKitLook.RoundButton, PreserveAspect = true });
        var icon = new Node("Icon", open);
        UiKitLook.Sized(icon, new Vector2(70, 70), new Vector2(0, 4));
        icon.Add(new UiImage { Sprite = Sprite.Icon("rocket", 70), RaycastTarget = false });
        var button = UiKitLook.AppButton(open);

        var panel = SpaceshipSelectPanels.Build(camera);
        button.AddClickListener(() => ScreenOverlayManager.instance?.AddOverlay(new InterfaceReference(panel)));
    }
}
