using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Audio;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Localization;
using Zanthorel.Engine.Text;

namespace Zanthorel.Game.Kit;

public sealed partial class Stage
{
    /// <summary>The spoken numbers from zero, by value, as far as the shared number terms go.</summary>
    public static List<AudioClip?> SpokenNumbers()
    {
        var clips = new List<AudioClip?>();
        while (Terms.Has($"Number.{clips.Count}"))
        {
            clips.Add(Terms.Clip($"Number.{clips.Count}"));
        }

        return clips;
    }

    /// <summary>
    /// Large yellow digits lit on the dark screen of a machine drawn in a prop, such as a charger's
    /// or a scale's; the exercise sets the number as it plays.
    /// </summary>
    public static TextLabel Readout(Vector2 at, float fontSize) =>
        new Node("Readout") { LocalPosition = new Vector3(at, 0) }.Add(new TextLabel
        {
            FontSize = fontSize,
            Weight = FontWeight.ExtraBold,
            Color = Color.Hex("#FFD23F"),
            PersianDigits = Terms.IsRightToLeft,
            SortingLayer = "Middle",
            SortingOrder = 1,
        });
}
