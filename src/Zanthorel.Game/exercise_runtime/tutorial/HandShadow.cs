using System.Globalization;
using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Drawing;

namespace Minigame;

/// <summary>The tutorial hand's soft shadow: a blurred dark copy of the glove on its node, fading with it.</summary>
internal sealed class HandShadow : Component
{
    /// <summary>Pixels of room around the glove for the blur to spread into.</summary>
    private const int Margin = 24;

    /// <summary>How dark the shadow is under a fully shown hand.</summary>
    private const float Strength = 0.55f;

    private SpriteRenderer? shadow;

    public required SpriteRenderer Hand { get; init; }

    /// <summary>The pivot, as a fraction from the lower left, that puts a pixel (from the upper left) on the node.</summary>
    public static Vector2 PivotAt(Vector2 pixel, Vector2 pixelSize, int margin) =>
        new((pixel.X + margin) / pixelSize.X, 1 - ((pixel.Y + margin) / pixelSize.Y));

    /// <summary>
    /// The glove as one dark, blurred shape on a canvas grown by a margin, pivoted at the same
    /// fingertip; none when the glove's picture is missing or its text cannot be read.
    /// </summary>
    public static Sprite? SoftSilhouette(string path, Sprite? glove, Vector2 fingertip)
    {
        if (glove is null || Engine.Current.Resources.LoadText(path + ".svg", optional: true) is not { } svg)
        {
            return null;
        }

        var open = svg.IndexOf('>');
        var close = svg.LastIndexOf("</svg>", StringComparison.Ordinal);
        if (open < 0 || close < open)
        {
            return null;
        }

        var (width, height) = (glove.PixelSize.X + (2 * Margin), glove.PixelSize.Y + (2 * Margin));
        var header = string.Create(CultureInfo.InvariantCulture, $"<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"{-Margin} {-Margin} {width} {height}\" width=\"{width}\" height=\"{height}\">");
        const string Filter = "<defs><filter id=\"soft\" x=\"-20%\" y=\"-20%\" width=\"140%\" height=\"140%\">"
            + "<feColorMatrix type=\"matrix\" values=\"0 0 0 0 0.08 0 0 0 0 0.05 0 0 0 0 0.23 0 0 0 1 0\"/>"
            + "<feGaussianBlur stdDeviation=\"7\"/></filter></defs>";
        var text = header + Filter + "<g filter=\"url(#soft)\">" + svg[(open + 1)..close] + "</g></svg>";
        var silhouette = Sprite.FromSvgText(path + "-shadow", text);
        return silhouette with { Pivot = PivotAt(fingertip, silhouette.PixelSize, Margin) };
    }

    protected override void OnCreate() => shadow = GetComponent<SpriteRenderer>();

    protected override void OnLateFrame()
    {
        if (shadow is not null && Hand.IsAlive())
        {
            shadow.Color = Color.White.WithAlpha(Hand.Color.A * Strength);
        }
    }
}
