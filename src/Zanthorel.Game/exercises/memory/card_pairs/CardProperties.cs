using Zanthorel.Engine;
using Zanthorel.Engine.Input;

/// <summary>One card of the deck: its pair number and where it stands in the game; a press hands it to the game.</summary>
public sealed class CardProperties : Component
{
    public int pair;

    public bool solved;

    public bool selected;

    /// <summary>The game the card reports its presses to.</summary>
    public GameController? game;

    public int Pair
    {
        get => pair;
        set => pair = value;
    }

    public bool Solved
    {
        get => solved;
        set => solved = value;
    }

    public bool Selected
    {
        get => selected;
        set => selected = value;
    }

    protected override void OnPointerPress(PointerInfo pointer) => game?.OnCardPressed(this);
}
