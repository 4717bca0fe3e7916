/*
 * Builds the overlay at zero scale, so it stays unseen until GearLoading scales the root up. Both
 * gears and the check are children of the disc, so they open and close with it.
 */
using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.UI;
using static UiKitLook;

/// <summary>The gear overlay: two turning gears on a purple disc, and a check mark for success.</summary>
internal static class GearLoadingTemplate
{
    public static GearLoading Create(Node parent)
    {
        var root = new Node("Gear Loading", parent) { LocalScale = Vector3.Zero };
        Sized(root, new Vector2(280, 292));
        Picture(root, Choice("purple"));
        UiImage Part(string name, string icon, Vector2 size, Vector2 at)
        {
            var node = new Node(name, root) { LocalScale = Vector3.Zero };
            Sized(node, size, at);
            return node.Add(new UiImage { Sprite = Sprites.Get(icon), PreserveAspect = true, RaycastTarget = false });
        }

        var big = Part("Big Gear", "icon:gear", new Vector2(140, 140), new Vector2(-26, 24));
        var small = Part("Small Gear", "icon:gear", new Vector2(86, 86), new Vector2(66, -54));
        var check = Part("Check", "icon:check-mark-button", new Vector2(150, 150), new Vector2(0, 6));
        // Only the gears are switched off: GearLoading activates them before growing them, but it
        // shows the check by scale alone, so an inactive check would never appear.
        big.Node.SetActive(false);
        small.Node.SetActive(false);
        return root.Add(new GearLoading { bigGear = big, smallGear = small, check = check });
    }
}
