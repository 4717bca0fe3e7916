using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Audio;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.UI;

public sealed partial class PlanetMenuScene
{
    /// <summary>The way back at the top left, and the two arrows at the bottom corners.</summary>
    private static (ZanthorelButton Close, ZanthorelButton Previous, ZanthorelButton Next) Controls(Camera camera)
    {
        var canvas = Canvas(camera, "Controls Canvas", "UI", 0);
        var root = new Node("Controls", canvas);
        MenuArt.Stretched(root);
        var closeNode = new Node("Close Button", root);
        MenuArt.Pinned(closeNode, new Vector2(0, 1), new Vector2(96, 96), new Vector2(70, -66));
        closeNode.Add(new UiImage { Sprite = UiKitLook.CloseButton, PreserveAspect = true });
        var close = closeNode.Add(new ZanthorelButton { clickSound = MenuArt.Click });
        var previous = Arrow(root, "Previous Button", "left-arrow", new Vector2(0, 0), new Vector2(90, 84));
        var next = Arrow(root, "Next Button", "right-arrow", new Vector2(1, 0), new Vector2(-90, 84));
        return (close, previous, next);
    }

    private static ZanthorelButton Arrow(Node root, string name, string icon, Vector2 anchor, Vector2 at)
    {
        // The arrow scrolls while it is held, so it sounds when it goes down rather than at its click.
        var button = MenuArt.IconButton(root, name, icon, anchor, 104, at);
        var whoosh = Clips.Get("audio/effects/whoosh", optional: true);
        button.hasClickSound = false;
        button.AddPressListener(() => SoundManager.instance?.PlaySound(whoosh, Vector3.Zero));
        return button;
    }

    /// <summary>The child's spaceship over the asteroids; it glides back here after the planets are flung.</summary>
    private static Node Spaceship(UiScrollView view)
    {
        var ship = PlanetMenuArt.ChildsSpaceship("Spaceship", ShipSpot, 0.68f);
        var spot = new Node("Spaceship Spot") { Position = ShipSpot };
        var bobbing = ship.Add(new GameSceneSpaceShip { scrollView = view, spaceShipDistination = spot, bobHeight = 0.14f });
        if (view.GetComponent<DragEndRelay>() is { } drags)
        {
            drags.onEndDrag += bobbing.OnEndDrag;
        }

        return ship;
    }
}
