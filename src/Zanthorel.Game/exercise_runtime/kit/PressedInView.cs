using Zanthorel.Engine;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Input;

/// <summary>
/// What a press made this frame reaches in an exercise's view: the node under it, where the
/// interface in front of the view and the tutorial's blocker take a press first. Nothing when no
/// press began, or when it began outside the view.
/// </summary>
internal static class PressedInView
{
    public static Node? Node(Camera? camera)
    {
        camera ??= Camera.Main;
        if (!Pointer.WasPressedThisFrame || camera is null || !camera.SeesScreenPoint(Pointer.Position))
        {
            return null;
        }

        return Zanthorel.Engine.Engine.Current.Ui.NodeAt(Pointer.Position);
    }

    /// <summary>The pulse of a hint on a picture: it dims and brightens for three seconds, then looks as before.</summary>
    public static System.Collections.IEnumerator Pulse(SpriteRenderer renderer)
    {
        var began = Time.Elapsed;
        var colour = renderer.Color;
        while (Time.Elapsed - began < 3)
        {
            var p = 0.6f - MathF.Abs(((float)Time.Elapsed % 1.2f) - 0.6f);
            renderer.Color = new Color(1 - p, 1 - p, 1 - p, 1);
            yield return null;
        }

        renderer.Color = colour;
    }
}
