using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.UI;
using static UiKitLook;

namespace Korvex.Zanthorel.Menu;

/// <summary>
/// The app's switch as the settings screens place it: a wide touch area around a rounded track that is
/// teal when on and lilac when off, and a round cream handle big enough for a finger.
/// </summary>
internal static class SwitchToggleTemplate
{
    public static readonly Vector2 TouchSize = new(220, 104);
    private static readonly Vector2 TrackSize = new(176, 84);
    private static readonly Vector2 HandleSize = new(84, 90);

    /// <summary>A new switch under <paramref name="parent"/>, showing <paramref name="isOn"/>.</summary>
    public static SwitchToggle Create(Node parent, bool isOn = false, Vector2 at = default)
    {
        var root = new Node("Switch", parent, startActive: false);
        Sized(root, TouchSize, at);
        root.Add(new UiImage { Color = Color.Clear });
        var baseImage = EngineButton(root);

        var boxNode = new Node("Box", root);
        Sized(boxNode, TrackSize);
        var box = Picture(boxNode, Kit("switch-track", SpriteBorder.All(40)));
        box.RaycastTarget = false;

        var handleNode = new Node("Handle", boxNode);
        Sized(handleNode, HandleSize);
        Picture(handleNode, RoundButton, sliced: false);
        var handle = EngineButton(handleNode);

        handleNode.Add(new DragEventTrigger());
        var toggle = root.Add(new SwitchToggle
        {
            isOn = isOn,
            handle = handle,
            baseImage = baseImage,
            box = box,
            handleOffset = 0.54f,
            animaionDuration = 0.25f,
            boxIsOnColor = Teal,
            boxIsOffColor = Shade,
            handelIsOffColor = Color.White,
        });
        root.SetActive(true);
        return toggle;
    }
}
