/*
 * Runs a round of the road exercise: it draws the pictures, shows one road per option, picks the
 * answer and sends the animals walking. StartNewRound fills animals through ShowRoad before
 * StartAnimalAnimation reads it, and index i means the same animal, road and start marker
 * throughout. Taps stay closed through canPlaying until the walk's completion callback opens them.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Physics;
using Zanthorel.Engine.Routines;
using Zanthorel.Engine.Tweens;

namespace Minigame.PathToSchool;

public sealed partial class PathToSchoolGameManager
{
    private const float AnimalScale = 1.3f;

    /// <summary>Different pictures for <paramref name="count"/> animals, drawn from <paramref name="pictures"/> pictures.</summary>
    internal static int[] DrawPictures(int count, int pictures)
    {
        // Repeats are drawn again, so the loop can only end because the target is capped at the
        // number of pictures: a count of 5 with 3 pictures returns 3 indices.
        var drawn = new List<int>();
        while (drawn.Count < Math.Min(count, pictures))
        {
            var picture = Dice.Range(0, pictures);
            if (!drawn.Contains(picture))
            {
                drawn.Add(picture);
            }
        }

        return [.. drawn];
    }

    public override IEnumerator StartNewRound(float delay)
    {
        if (delay > 0)
        {
            yield return Wait.Seconds(delay);
        }

        Reset();
        animals = new SpriteRenderer[optionsCount];
        // Hiding every road first leaves those beyond optionsCount out of the round.
        foreach (var road in roads)
        {
            road.Node.SetActive(false);
        }

        var pictures = DrawPictures(optionsCount, animalsSprites.Length);
        for (var i = 0; i < optionsCount; i++)
        {
            ShowRoad(i, animalsSprites[pictures[i]]);
        }

        answerIndex = Dice.Range(0, optionsCount);
        // Lets the roads finish popping up before the walk: with four, the last starts at 0.3 s
        // and is full size at 0.5 s.
        yield return Wait.Seconds(1);
        canPlaying = false;
        StartAnimalAnimation();
    }

    /// <summary>Every animal walks its whole road in the count-down's time; when the last arrives the answer's name is said and taps open.</summary>
    public void StartAnimalAnimation()
    {
        for (var i = 0; i < animals.Length; i++)
        {
            var road = roads[i];
            // Each point gets an equal share of the time, so roads with different point counts
            // still take the same total: 6 seconds over 12 points is 0.5 each.
            var step = (float)guideShowTime / road.PointCount;
            var walk = Tween.Sequence().Id(animalAnimationID);
            for (var p = 0; p < road.PointCount; p++)
            {
                walk.Append(animals[i].Node.MoveTo(road.GetPoint(p) with { Z = 0 }, step).Ease(Ease.Linear));
            }

            // One callback is enough, since the walks start together and last equally long.
            if (i == animals.Length - 1)
            {
                walk.OnComplete(() =>
                {
                    SayAnswerOnce();
                    canPlaying = true;
                });
            }
        }
    }

    /// <summary>The road at place <paramref name="index"/> pops up with its animal standing at its start.</summary>
    private void ShowRoad(int index, Sprite picture)
    {
        var animal = new Node($"Animal {(index + 1).ToString(CultureInfo.InvariantCulture)}")
            .Add(new SpriteRenderer { Sprite = picture, SortingLayer = animalsSortingLayer, SortingOrder = 10, FlipX = mirrorAnimals });
        animals[index] = animal;
        var road = roads[index];
        road.Node.SetActive(true);
        var start = animalsTransform[index].Position;
        animal.Node.Position = new Vector3(start.X, start.Y, 0);
        animal.Node.LocalScale = new Vector3(AnimalScale);
        var line = road.Node;
        // Full size must come before WorldToLocal, so the collider's points fit the grown road;
        // only afterwards is it shrunk to zero for the pop-up.
        line.LocalScale = Vector3.One;
        var points = new Vector2[road.PointCount];
        for (var p = 0; p < points.Length; p++)
        {
            var local = line.WorldToLocal(road.GetPoint(p));
            points[p] = new Vector2(local.X, local.Y);
        }

        line.Add(new EdgeCollider { Points = points, EdgeRadius = EdgeRadius });
        line.LocalScale = Vector3.Zero;
        line.ScaleTo(Vector3.One, 0.2f).Delay(index * 0.1f).Ease(Ease.OutBack);
    }
}
