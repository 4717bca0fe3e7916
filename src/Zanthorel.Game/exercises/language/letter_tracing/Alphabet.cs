/*
 * Runs one letter from its pop-up to coming alive. OnCreate collects the strokes and dots below
 * the node and shrinks the letter to nothing; StartIntroAnimation grows it back and starts
 * SetUpTracing, which counts the parts and hooks up their events. A finished stroke or a tapped
 * dot goes through CountDone, which raises alphabetCompleted when none is left. OnFrame picks that
 * flag up and starts the closing animation, whose end calls ComeToLife, which starts the blinks
 * and reports to GameManager.
 */
using System.Collections;
using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Audio;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Effects;
using Zanthorel.Engine.Input;
using Zanthorel.Engine.Routines;
using Zanthorel.Engine.Tweens;

namespace Game_1_36;

/// <summary>
/// A letter to trace: its strokes are scratch surfaces that a finger paints in, its dots are tapped.
/// One touch paints one stroke. A stroke painted to four fifths is shown whole; when every stroke and
/// dot is done the letter comes to life with an outline, eyes and a mouth, and blinks.
/// </summary>
public sealed class Alphabet : Component
{
    /// <summary>A stroke is done when its mean mask has fallen to this.</summary>
    public const float DoneMask = 0.2f;

    /// <summary>
    /// A plain delegate field and not an event, so GameManager can drop its handler by setting this
    /// to null.
    /// </summary>
    public Action? OnAlphabetFillCompleted;

    public event Action? OnAlphabetFilling;

    public SpriteRenderer outline = null!;

    public SpriteRenderer dottedOutline = null!;

    public SpriteRenderer eyes = null!;

    public SpriteRenderer mouth = null!;

    public Sprite? openEyes;

    public Sprite? closeEyes;

    public AudioClip? alphabetComesToLifeSound;

    public AudioClip? alphabetBlinkSound;

    public List<ScratchSurface> fills = [];

    public List<AlphabetDots> dots = [];

    public bool canBlink;

    public float blinkDelay = 0.8f;

    public int fillCount;

    /// <summary>
    /// Keeps the last stroke painted even after the finger lifts; isCardSelected tells whether that
    /// stroke still holds the touch.
    /// </summary>
    public ScratchSurface? selectedCard;

    public bool isCardSelected;

    public bool alphabetCompleted;

    public Vector3 initScale;

    private Routine? blinkLoop;

    protected override void OnCreate()
    {
        fills = [.. Node.SelfAndDescendants().Select(n => n.GetComponent<ScratchSurface>()).OfType<ScratchSurface>()];
        dots = [.. Node.SelfAndDescendants().Select(n => n.GetComponent<AlphabetDots>()).OfType<AlphabetDots>()];
        foreach (var fill in fills)
        {
            fill.InputEnabled = false;
        }

        // Saved before the scale is zeroed, since the intro animation grows the letter back to
        // this value.
        initScale = Node.LocalScale;
        Node.LocalScale = Vector3.Zero;
    }

    protected override void OnFrame()
    {
        // Lifting the finger ends the lock on one stroke. Finished strokes get input back too, but
        // their handlers are gone, so they cannot be counted twice. After the last part fillCount
        // is 0 and nothing is switched on again.
        if (fillCount > 0 && selectedCard is not null && Pointer.WasReleasedThisFrame)
        {
            foreach (var fill in fills)
            {
                fill.InputEnabled = true;
            }

            isCardSelected = false;
        }

        if (alphabetCompleted)
        {
            alphabetCompleted = false;
            Complete();
        }
    }

    protected override void OnDisable()
    {
        canBlink = false;
        StopRoutine(blinkLoop);
        // Blink takes a non-null loop for a running one, so a stopped loop left here would keep
        // the letter from blinking again.
        blinkLoop = null;
    }

    /// <summary>Pops the letter up and makes it ready to trace.</summary>
    public void StartIntroAnimation(AudioClip? dotFilledSound)
    {
        Node.ScaleTo(initScale, 0.2f).Ease(Ease.OutBack);
        StartRoutine(SetUpTracing(dotFilledSound));
    }

    /// <summary>Shrinks the letter away, then calls <paramref name="onComplete"/>.</summary>
    public void StartExitAnimation(Action onComplete) =>
        Node.ScaleTo(Vector3.Zero, 0.2f).Ease(Ease.InBack).OnComplete(onComplete);

    /// <summary>Starts the blinks, with a sound, unless they run already.</summary>
    public void Blink()
    {
        canBlink = true;
        if (blinkLoop is not null)
        {
            return;
        }

        eyes.Sprite = openEyes;
        SoundManager.instance.PlaySound(alphabetBlinkSound, Node.Position);
        blinkLoop = StartRoutine(BlinkLoop());
    }

    private IEnumerator SetUpTracing(AudioClip? dotFilledSound)
    {
        // Set before the handlers are attached, because they count it down: two strokes and one
        // dot start at 3.
        fillCount = fills.Count + dots.Count;
        foreach (var dot in dots)
        {
            dot.InputEnabled = true;
            dot.dotFilledSound = dotFilledSound;
            dot.OnCompleted += OnDotCompleted;
        }

        foreach (var fill in fills)
        {
            fill.Node.SetActive(true);
            fill.Camera = Camera.Main;
            // Fully transparent until Reset has run after the wait, so the stroke's picture does
            // not show during the pop-up's first moments.
            Tint(fill, new Color(0, 0, 0, 0));
        }

        yield return Wait.Seconds(0.1f);
        foreach (var fill in fills)
        {
            fill.Reset();
            Tint(fill, Color.White);
            // Attached after Reset, so nothing Reset does counts as painting. SelectStroke goes
            // first, so the touch is bound to its stroke before progress is judged.
            fill.Changed += SelectStroke;
            fill.Changed += StrokeProgress;
            fill.InputEnabled = true;
        }

        outline.Enabled = false;
        eyes.Enabled = false;
        mouth.Enabled = false;
        dottedOutline.Enabled = true;
    }

    private void SelectStroke(ScratchSurface surface)
    {
        if (isCardSelected)
        {
            return;
        }

        selectedCard = surface;
        isCardSelected = true;
        foreach (var fill in fills)
        {
            fill.InputEnabled = fill == surface;
        }
    }

    private void StrokeProgress(ScratchSurface surface)
    {
        OnAlphabetFilling?.Invoke();
        if (surface.MeanMaskValue > DoneMask)
        {
            return;
        }

        // isCardSelected stays true here, so a finger that is still down cannot slide on into
        // another stroke.
        surface.InputEnabled = false;
        surface.EraseAll();
        surface.Changed -= SelectStroke;
        surface.Changed -= StrokeProgress;
        CountDone();
    }

    private void OnDotCompleted() => CountDone();

    private void CountDone()
    {
        fillCount--;
        if (fillCount == 0)
        {
            // Only a flag is set, because this runs inside a stroke's or dot's event; the next
            // OnFrame starts the animation outside it.
            alphabetCompleted = true;
        }
    }

    private void Complete() =>
        Node.PunchScale(new Vector3(0.1f, 0.1f, 0.1f), 0.2f, vibrato: 1, elasticity: 0).Delay(0.5f).OnComplete(ComeToLife);

    private void ComeToLife()
    {
        SoundManager.instance.PlaySound(alphabetComesToLifeSound, Node.Position);
        outline.Enabled = true;
        eyes.Enabled = true;
        mouth.Enabled = true;
        dottedOutline.Enabled = false;
        Blink();
        OnAlphabetFillCompleted?.Invoke();
    }

    private IEnumerator BlinkLoop()
    {
        while (canBlink)
        {
            if (eyes.Sprite == closeEyes)
            {
                eyes.Sprite = openEyes;
                yield return Wait.Seconds(0.1f);
            }

            eyes.Sprite = closeEyes;
            yield return Wait.Seconds(0.1f);
            eyes.Sprite = openEyes;
            // With the default delay of 0.8 the eyes stay open for 0.64 to 0.96 seconds between
            // blinks.
            yield return Wait.Seconds(Dice.Range(0.8f * blinkDelay, 1.2f * blinkDelay));
        }

        blinkLoop = null;
    }

    private static void Tint(ScratchSurface fill, Color color)
    {
        if (fill.GetComponent<SpriteRenderer>() is { } picture)
        {
            picture.Color = color;
        }
    }
}
