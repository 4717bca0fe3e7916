using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Input;
using Zanthorel.Engine.Text;
using Zanthorel.Engine.Tweens;

namespace Minigame._2_13;

/// <summary>
/// One beaker with a number on its label. A tap chooses it; once chosen it cannot be chosen again this
/// round. It pours into the drip point and comes back to its own place in the holder.
/// </summary>
public sealed class Besher : Component
{
    private static readonly Color Greyed = new(0.5f, 0.5f, 0.5f, 1);

    public SpriteRenderer spriteRenderer = null!;

    public TextLabel m_Text = null!;

    /// <summary>The beaker answers taps only while set; it is cleared two seconds after a choice.</summary>
    public bool interactable = true;

    /// <summary>The beaker's place in the holder and its size, taken when it is made.</summary>
    public Vector3 startPosition;

    public Vector3 startSize;

    /// <summary>The number holds the round's digit.</summary>
    public bool isAnswer { get; set; }

    /// <summary>The beaker was chosen this round.</summary>
    public bool selected { get; set; }

    public string Text => m_Text.Text;

    public string PourId => $"pour{Node.Id}";

    /// <summary>Takes the beaker's place and size in the holder, where every pour brings it back.</summary>
    public void TakeStartPlace()
    {
        startPosition = Node.LocalPosition;
        startSize = Node.LocalScale;
    }

    public void SetData(string text, bool answer, Color textColor)
    {
        m_Text.Color = textColor;
        m_Text.Text = text;
        isAnswer = answer;
    }

    /// <summary>Back to an empty, choosable beaker at its own place.</summary>
    public void OnReset()
    {
        Tweening.Kill(PourId);
        isAnswer = false;
        m_Text.Text = "";
        interactable = true;
        selected = false;
        spriteRenderer.Color = Color.White;
        Node.LocalPosition = startPosition;
        Node.LocalAngle = 0;
        Node.LocalScale = startSize;
    }

    /// <summary>The picture fades and comes back three times.</summary>
    public void ShowHint() => spriteRenderer.FadeTo(0.5f, 0.3f).Loops(6, LoopKind.Yoyo);

    /// <summary>Greys the picture of a wrong beaker.</summary>
    public void Grey() => spriteRenderer.ColorTo(Greyed, 0.5f);

    public void OnBesherClicked() => LevelManager.instance?.SelectOption(this, null);

    protected override void OnPointerTap(PointerInfo pointer)
    {
        if (interactable)
        {
            OnBesherClicked();
        }
    }
}
