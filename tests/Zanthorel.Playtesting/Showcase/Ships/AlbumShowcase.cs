using System.Numerics;
using Korvex.Utility;
using Korvex.Zanthorel;
using Zanthorel.Engine;
using Zanthorel.Engine.Animation;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Scenes;
using Zanthorel.Engine.Tweens;
using Zanthorel.Engine.UI;

namespace Zanthorel.Playtesting.Showcase.Ships;

/// <summary>
/// The spaceship album as the exercise list holds it: the child's spaceship hovering at the top with the
/// character aboard, a button bar with the album button, and the album that opens from it or from a tap
/// on the spaceship.
/// </summary>
[Scene(Name)]
public sealed class AlbumShowcase : SceneBlueprint
{
    public const string Name = "showcase-album";

    public override void Build(Scene scene)
    {
        var camera = ShipShowcaseStage.Sky();
        var passenger = ShipShowcaseStage.Character(Vector3.Zero, 1, inSpaceship: true).Node;
        ListSpaceship.Build(passenger, layer: 0);

        var canvas = new Node("Button Bar Canvas");
        canvas.Add(new UiCanvas { Camera = camera });
        var bar = new Node("Button Bar", canvas);
        UiKitLook.Stretched(bar);
        var group = bar.Add(new UiGroup());
        var button = SpaceshipAlbumPanel.AlbumButton(bar, new Vector2(0, 80), new Vector2(0.5f, 0));
        var album = SpaceshipAlbumPanel.Build(camera, button);
        bar.Add(new AlbumButtonBar { group = group, albumButton = button, album = album });
    }
}

/// <summary>
/// The bar's side of the album, as the exercise list does it: a click fades the bar out and opens the
/// album; its close brings the bar back, and the spaceship, new or not, flies in again.
/// </summary>
public sealed class AlbumButtonBar : Component
{
    public UiGroup group = null!;

    public ZanthorelButton albumButton = null!;

    public SpaceshipCustomizationManager album = null!;

    protected internal override void OnStart() => albumButton.AddClickListener(Open);

    private void Open()
    {
        if (album.panel?.Node.ActiveSelf == true)
        {
            return;
        }

        group.Interactable = false;
        Tween.To(() => group.Alpha, alpha => group.Alpha = alpha, 0, 0.3f);
        Invoker.Do(0.3f, () => album.OnEnter(null, _ =>
        {
            group.Interactable = true;
            Tween.To(() => group.Alpha, alpha => group.Alpha = alpha, 1, 0.3f);
            Invoker.Do(SpaceShipManager.ChangeSeconds + 0.05f, FlyIn);
        }));
    }

    private static void FlyIn()
    {
        if (SpaceShipManager.instance?.CurrentSpaceship is { } spaceship && Vector3.Distance(spaceship.Node.Position, ListSpaceship.HoverPlace) > 0.1f)
        {
            spaceship.IntroAnimation(null);
        }
    }
}
