using System.Numerics;
using Korvex.Utility;
using Korvex.Zanthorel;
using Zanthorel.Engine;
using Zanthorel.Engine.Animation;
using Zanthorel.Engine.Physics;

/// <summary>The main character as the scenes show it: its puppet, a tap area over its body, and its controller.</summary>
public static class MainCharacterFigure
{
    /// <summary>The tap area over the standing figure, in the figure's own units.</summary>
    public static readonly Vector2 TapSize = new(2f, 2.7f);

    /// <summary>
    /// Makes the character under <paramref name="parent"/>: in the menu when <paramref name="inSpaceship"/>
    /// is false, else the copy that sits in the exercise list's spaceship.
    /// </summary>
    public static MainCharacterController Create(Node? parent, bool inSpaceship, string sortingLayer = "Characters", int sortingOrder = 0)
    {
        var node = new Node("Main Character", parent);
        var puppet = node.Add(new Puppet { DataPath = CharacterRig.DataPath, StartSkin = MainCharacterController.GetSkinName(), SortingLayer = sortingLayer, SortingOrder = sortingOrder });
        var tapArea = new Node("Tap Area", node);
        tapArea.Add(new BoxCollider { Size = TapSize, Offset = new Vector2(0, TapSize.Y / 2) });
        var taps = tapArea.Add(new MouseEventHandler());
        return node.Add(new MainCharacterController { animationController = puppet, isCTEPanelMode = inSpaceship, mainCharacterCustomizationClickDetector = taps });
    }
}
