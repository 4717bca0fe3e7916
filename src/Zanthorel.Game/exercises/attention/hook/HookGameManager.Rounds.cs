using System.Collections;
using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Audio;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Physics;
using Zanthorel.Engine.Routines;
using Zanthorel.Engine.Tweens;

namespace Minigame._2_2;

public sealed partial class HookGameManager
{
    /// <summary>Units between neighbouring shapes on the belt.</summary>
    private const float ShapeSpacing = 3f;

    private const float BeltY = -3.2f;

    private const double MostSecondsToWaitForQuiet = 8;

    /// <summary>
    /// Picks <paramref name="count"/> different pictures out of <paramref name="available"/>, drawing
    /// again whenever a draw repeats one already taken this round.
    /// </summary>
    internal static List<int> DrawDistinct(int count, int available)
    {
        var drawn = new List<int>(count);
        for (var i = 0; i < count; i++)
        {
            int index;
            do
            {
                index = Dice.Range(0, available);
            }
            while (drawn.Contains(index));
            drawn.Add(index);
        }

        return drawn;
    }

    /// <summary>Where option <paramref name="index"/> of <paramref name="count"/> stands: three units apart, centred, the first on the right.</summary>
    internal static Vector3 OptionPosition(int index, int count) => new(ShapeSpacing * (((count - 1) / 2f) - index), BeltY, 0);

    /// <summary>The colour word and the shape word of a picture named "Colour Shape", in lower case.</summary>
    internal static (string Colour, string Shape) Words(string spriteName)
    {
        var parts = spriteName.ToLowerInvariant().Split(' ', StringSplitOptions.RemoveEmptyEntries);
        return (parts.Length > 0 ? parts[0] : "", parts.Length > 1 ? parts[1] : "");
    }

    public override IEnumerator StartNewRound(float delay)
    {
        if (delay > 0)
        {
            yield return Wait.Seconds(delay);
        }

        Reset();
        CreateOptions();
        yield return SayShapeDetail(correctShape?.Sprite?.Name ?? "");
    }

    public void Reset()
    {
        foreach (var shape in shapes)
        {
            if (shape.IsAlive())
            {
                World.Destroy(shape!.Node);
            }
        }

        correctShape = null;
        canPlaying = false;
    }

    public void CreateOptions()
    {
        var count = Math.Min(optionsCount, shapeSprites.Count);
        shapes = new SpriteRenderer?[count];
        var pictures = DrawDistinct(count, shapeSprites.Count);
        for (var i = 0; i < count; i++)
        {
            var node = new Node(i.ToString(System.Globalization.CultureInfo.InvariantCulture));
            var renderer = node.Add(new SpriteRenderer { Sprite = shapeSprites[pictures[i]], SortingLayer = "HUD", SortingOrder = 13 });
            node.Add(new CircleCollider { Radius = 0.75f });
            var place = OptionPosition(i, count);
            node.Position = place with { X = place.X + 20 };
            node.LocalScale = new Vector3(1.5f, 1.5f, 1);
            node.Add(new Shape());
            node.MoveXTo(place.X, 2);
            shapes[i] = renderer;
        }

        correctShape = count > 0 ? shapes[Dice.Range(0, count)] : null;
    }

    /// <summary>Says the word for shape, the shape's name, the word for colour and the colour's name, one after the other; then the shapes take taps.</summary>
    public IEnumerator SayShapeDetail(string shapeSpriteName)
    {
        var (colour, shape) = Words(shapeSpriteName);

        // The clue is the whole question: it waits for the introduction or the praise still being said.
        var began = Time.Elapsed;
        while (SomethingIsSaid() && Time.Elapsed - began < MostSecondsToWaitForQuiet)
        {
            yield return null;
        }

        yield return Say(ShekleAudio);
        yield return Say(GetAudioClip(shape));
        yield return Say(RangeAudio);
        var colourClip = GetAudioClip(colour);
        if (colourClip is null)
        {
            Log.Error("Failed To Load Color Audio Clip: " + colour);
        }

        yield return Say(colourClip);
        canPlaying = true;
    }

    private static bool SomethingIsSaid() => World.FindAll<AudioSource>().Any(s => s.Group == AudioGroup.Speech && s.IsPlaying);

    private static IEnumerator Say(AudioClip? clip)
    {
        if (clip is null)
        {
            yield break;
        }

        Sound.PlayAt(clip, Camera.Main?.Node.Position ?? Vector3.Zero, group: AudioGroup.Speech);
        yield return Wait.Seconds(clip.Length);
    }
}
