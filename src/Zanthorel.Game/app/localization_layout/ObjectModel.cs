using Korvex.Utility;
using Zanthorel.Engine;

/// <summary>An element that <see cref="LocalizationLayoutMover"/> mirrors: the direction and anchor preset it is authored for.</summary>
public sealed class ObjectModel
{
    public Node? element;

    public bool isRTL;

    public AnchorPresets currentPreset;
}
