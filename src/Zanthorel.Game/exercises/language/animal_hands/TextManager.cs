using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Input;
using Zanthorel.Engine.Tweens;

/// <summary>A card in an animal's hand; a tap on it asks the game whether it is the card the instruction named.</summary>
public sealed class TextManager : Component
{
    public AnimalManager.AnimalType type;

    /// <summary>"right" or "left": the hand of its animal that holds it this round.</summary>
    public string side = "";

    public MakeTheWordGameManager? gameManager;

    /// <summary>The card takes a tap.</summary>
    public bool isActive = true;

    /// <summary>The animal's whole figure, which bounces when its card is tapped.</summary>
    public Node? animalRoot;

    public void active() => isActive = true;

    public void deActive() => isActive = false;

    protected override void OnStart() => gameManager ??= World.Find<MakeTheWordGameManager>();

    protected override void OnPointerPress(PointerInfo pointer)
    {
        if (!isActive || gameManager is null)
        {
            return;
        }

        if (animalRoot is { } root)
        {
            Tweening.Complete($"card tap {root.Id}");
            root.PunchScale(new Vector3(0.2f, 0.2f, 0.2f), 0.2f, vibrato: 1, elasticity: 1).Id($"card tap {root.Id}");
        }

        gameManager.checkAnswer(type, side);
    }
}
