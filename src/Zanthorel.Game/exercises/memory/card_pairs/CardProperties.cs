using System.Numerics;
using Minigame;
using Zanthorel.Engine;
using Zanthorel.Engine.Audio;
using Zanthorel.Engine.Input;
using Zanthorel.Engine.Tweens;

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

    /// <summary>A card that does not turn now still answers the touch: a small shiver and a soft tick.</summary>
    protected override void OnPointerPress(PointerInfo pointer)
    {
        if (game is null || game.OnCardPressed(this))
        {
            return;
        }

        Tweening.Complete($"refused{Node.Id}");
        Node.PunchScale(new Vector3(0.04f, 0.04f, 0), 0.2f, vibrato: 4).Id($"refused{Node.Id}");
        SoundManager.instance.PlaySound(Clips.Get("audio/effects/click", optional: true), Node.Position);
    }
}
