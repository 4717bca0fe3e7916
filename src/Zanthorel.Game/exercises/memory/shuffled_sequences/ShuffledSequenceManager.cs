using System.Collections;
using Zanthorel.Engine;
using Zanthorel.Engine.Audio;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Routines;

namespace ShuffledSequences;

/// <summary>
/// What the two shuffled-sequence games share: a row of boards shows a short sequence one element at
/// a time and hides it; then the child taps, among several options, the one that holds the same
/// elements in another order. Each game draws its own sequence and options and judges its own taps.
/// </summary>
/// <typeparam name="TOption">The component a tapped option carries.</typeparam>
public abstract class ShuffledSequenceManager<TOption> : MonoBase
    where TOption : Component
{
    /// <summary>A board while its element shows.</summary>
    public static readonly Color Showing = new(1, 0, 0, 1);

    /// <summary>A board once the whole sequence has been hidden.</summary>
    public static readonly Color Hidden = new(0, 1, 0, 1);

    /// <summary>Element 0: the tick with each element shown; element 1: played with a right answer.</summary>
    public AudioClip?[] audioClips = [];

    /// <summary>The hint flash under way.</summary>
    public Routine? hintCoroutine;

    /// <summary>Turns the pointer into a point of the view.</summary>
    public Camera mainCamera = null!;

    /// <summary>The boards of the row, each on a parent of its own.</summary>
    public SpriteRenderer[] numberBoardImage = [];

    protected override void OnCreate() => mainCamera = Camera.Main!;

    protected override void OnFrame()
    {
        BaseUpdate();
        if (PressedInView.Node(mainCamera)?.GetComponent<TOption>() is { } option)
        {
            StartRoutine(checkAnswer(option));
        }
    }

    /// <summary>Judges a tapped option.</summary>
    public abstract IEnumerator checkAnswer(TOption selectedObj);

    public override IEnumerator OnFinishRoundStart()
    {
        StopHint();
        yield return null;
    }

    /// <summary>The time to look grows with the level, and so do the sequence and the options.</summary>
    public override GameHardnessParameter SetGameHardnessParameter(HardnessParameterType type) => type switch
    {
        HardnessParameterType.GUIDE_SHOW_TIME => new(type, 4, 12, 3, ParameterLogic.EVERY_LEVEL),
        HardnessParameterType.ITEM_LENGTH => new(type, 3, 7, 1, ParameterLogic.ODD_LEVEL),
        HardnessParameterType.OPTIONS_COUNT => new(type, 3, 6, 1, ParameterLogic.EVEN_LEVEL),
        _ => new(HardnessParameterType.NONE),
    };

    /// <summary>Flashes the answer's picture, unless no option of the round is the answer.</summary>
    protected void StartHint(SpriteRenderer? answer)
    {
        StopHint();
        if (answer is not null)
        {
            hintCoroutine = StartRoutine(Flash(answer));
        }
    }

    protected void StopHint()
    {
        hintCoroutine?.Stop();
        hintCoroutine = null;
    }

    /// <summary>Plays one of the game's clips at the world origin.</summary>
    protected void PlayClip(int index)
    {
        if (index < audioClips.Length)
        {
            SoundManager.instance.PlaySound(audioClips[index], default);
        }
    }

    protected void PaintBoards(Color colour)
    {
        foreach (var board in numberBoardImage)
        {
            board.Color = colour;
        }
    }

    /// <summary>For three seconds the picture darkens to a fifth and brightens back every 1.6 s; then it looks as before.</summary>
    internal static IEnumerator Flash(SpriteRenderer renderer)
    {
        var began = Time.Elapsed;
        var colour = renderer.Color;
        while (Time.Elapsed - began < 3 && renderer.IsAlive())
        {
            var c = 0.2f + MathF.Abs(((float)Time.Elapsed % 1.6f) - 0.8f);
            renderer.Color = new Color(c, c, c, 1);
            yield return null;
        }

        if (renderer.IsAlive())
        {
            renderer.Color = colour;
        }
    }
}
