/*
 * Drives a round as routines: StartNewRound resets the table, shows the list and starts the drag
 * loop, and OnGuideTimerFinished later takes the paper away and fills the workbench. The drag loop
 * and the table meet in tableFilled, which keeps presses out until the tools lie there. Each drag
 * moves a temporary copy while the real place is hidden, and ends in PutInTheBox or PutBack. Names
 * of boxed tools gather in selectedTools, from which the hint works out what is still missing.
 */
using System.Collections;
using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Audio;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Input;
using Zanthorel.Engine.Physics;
using Zanthorel.Engine.Routines;
using Zanthorel.Game.Kit;

namespace Minigame.FindTheTool;

public sealed partial class LevelManager
{
    /// <summary>
    /// Share of the remaining gap closed per second: at a frame of 0.02 s, 15 closes 0.3 of it and
    /// 5 closes 0.1.
    /// </summary>
    private const float FollowRate = 15f;
    private const float GlideRate = 5f;
    /// <summary>
    /// Easing only nears its goal, so a glide counts as finished within this distance.
    /// </summary>
    private const float Arrived = 0.05f;

    public override IEnumerator StartNewRound(float time)
    {
        yield return Wait.Seconds(time);
        // The drag loop of the last round must end before the reset, or two loops would answer the
        // same press.
        StopRoutine(input);
        Reset();
        if (guideShowTime <= 0)
        {
            Log.Error("ERROR");
            yield break;
        }

        yield return showGuidePaper();
        // Starts while the table is still empty; the loop just skips presses until PopulateOptions
        // sets tableFilled.
        input = StartRoutine(PlayGameIenumerator());
    }

    /// <summary>The paper comes in and the listed tools pop up on it, all at once.</summary>
    public IEnumerator showGuidePaper()
    {
        yield return ListPaper.ComeIn(paper);
        randomNumbers = [];
        randomNumber = -1;
        for (var i = 0; i < rightAnsInOptions && i < toolsInPaperListSprite.Length; i++)
        {
            // Adds one index not yet listed, so the newest entry belongs to place i and no tool is
            // listed twice.
            DrawMore(randomNumbers, 1, toolsImages.Length);
            randomNumber = randomNumbers[^1];
            toolsInPaperListSprite[i].Sprite = toolsImages[randomNumber];
            toolsInListAnimation[i].Play();
        }

        SoundManager.instance.PlaySound(Clips.Get("audio/effects/pop", optional: true), paper.Node.Position);
        yield return Wait.Seconds(toolsInListAnimation[0].DefaultClip?.Length ?? 0);
    }

    public override IEnumerator OnGuideTimerFinished()
    {
        yield return ListPaper.GoAway(paper);
        // Filled only once the paper is gone, so list and tools are not seen together.
        PopulateOptions();
    }

    /// <summary>Takes drags until every listed tool is in the box.</summary>
    public IEnumerator PlayGameIenumerator()
    {
        var right = 0;
        while (right < rightAnsInOptions)
        {
            // Yields before it looks, so each pass, even after a skipped press, waits at least one
            // frame.
            do
            {
                yield return null;
            }
            while (!Pointer.WasPressedThisFrame);

            // A greyed tool fails the colour test here, so a wrong tool cannot be tried twice.
            if (!tableFilled || PlaceAt(PressedInView.Node(mainCamera)) is not { } place || !IsUsable(place.Color))
            {
                continue;
            }

            var copy = Lift(place);
            while (Pointer.IsDown)
            {
                // The cap at 1 stops overshooting on slow frames: 0.1 s times 15 gives 1.5, which
                // would carry the copy past the pointer.
                copy.Position = Vector3.Lerp(copy.Position, PointerWorld(), MathF.Min(Time.Delta * FollowRate, 1)) with { Z = 0 };
                yield return null;
            }

            // Judged by the pointer, because the copy trails behind it.
            var inToolbox = InToolbox(PointerWorld());
            if (inToolbox && ListedNames.Contains(place.Sprite?.Name))
            {
                PutInTheBox(place, copy);
                right++;
                continue;
            }

            // Waited for, so no other tool can be lifted until this one is back and, if wrong,
            // grey.
            yield return PutBack(place, copy, wrong: inToolbox);
        }

        SoundManager.instance.PlaySound(audioClips[1], Vector3.Zero);
    }

    /// <summary>A copy of the place's tool to carry; the place looks empty meanwhile.</summary>
    private static Node Lift(SpriteRenderer place)
    {
        var copy = new Node("temp") { Position = place.Node.Position, LocalScale = place.Node.LocalScale };
        copy.Add(new SpriteRenderer { Sprite = place.Sprite, SortingLayer = place.SortingLayer, SortingOrder = 11 });
        // Only drawing stops; the place keeps its sprite, whose name is still needed at the drop.
        place.Enabled = false;
        return copy;
    }

    /// <summary>A listed tool goes into the box and stays there.</summary>
    private void PutInTheBox(SpriteRenderer place, Node copy)
    {
        RightAnswer(showMainCharacter: true, callTutorialEnd: true, playAudio: true, audioDelay: 0.5f);
        toolBoxAnimation.Play();
        selectedTools.Add(place.Sprite!.Name);
        // The place stays white and keeps its sprite, so the disabled collider is what keeps an
        // emptied place from being picked and counted again.
        place.Node.GetComponent<Collider>()!.Enabled = false;
        World.Destroy(copy);
    }

    /// <summary>The tool glides back to its place; one not on the list counts wrong and turns grey there.</summary>
    private IEnumerator PutBack(SpriteRenderer place, Node copy, bool wrong)
    {
        if (wrong)
        {
            WrongAnswer(goToNextRound: false, playAudio: true);
            SoundManager.instance.PlaySound(audioClips[2], Vector3.Zero);
        }

        yield return GlideBack(copy, place.Node.Position);
        World.Destroy(copy);
        // Shown again only after the copy is gone, and before greying, which colours the place
        // itself.
        place.Enabled = true;
        if (wrong)
        {
            yield return TurnGrey(place);
        }
    }

    public override IEnumerator OnFinishRoundStart()
    {
        yield return null;
    }

    /// <summary>A listed tool still on the workbench trembles for a moment.</summary>
    public override void OnShowHint() => StartRoutine(ShowHint());

    /// <summary>Picks a listed tool not yet in the box and makes it tremble sideways for 3 s; with none left there is nothing to show.</summary>
    public IEnumerator ShowHint()
    {
        var waiting = ListedNames.Where(name => !selectedTools.Contains(name)).ToList();
        if (waiting.Count == 0)
        {
            yield break;
        }

        var name = waiting[Dice.Range(0, waiting.Count)];
        if (Array.Find(toolsOnTable, place => place.Sprite?.Name == name) is not { } found)
        {
            yield break;
        }

        // Offsets are added to this fixed start, not to the last position, so the tremble cannot
        // drift and the tool ends exactly where it lay.
        var start = found.Node.Position;
        var began = Time.Elapsed;
        while (Time.Elapsed - began < 3)
        {
            var t = (float)Time.Elapsed;
            found.Node.Position = start + new Vector3(Noise.Perlin(t * 5, t * 5) / 7, 0, 0);
            yield return null;
        }

        found.Node.Position = start;
    }

    /// <summary>The declared difficulty: more tools to find and more on the bench as the level rises, and longer to look.</summary>
    public override GameHardnessParameter SetGameHardnessParameter(HardnessParameterType type) => type switch
    {
        HardnessParameterType.RIGHT_ANS_IN_OPTIONS => new(type, 1, 6, 1, ParameterLogic.ODD_LEVEL),
        HardnessParameterType.GUIDE_SHOW_TIME => new(type, 4, 15, 3, ParameterLogic.EVERY_LEVEL),
        HardnessParameterType.OPTIONS_COUNT => new(type, 3, 9, 1, ParameterLogic.EVEN_LEVEL),
        _ => new(type),
    };

    private SpriteRenderer? PlaceAt(Node? pressed) =>
        pressed is null ? null : Array.Find(toolsOnTable, place => place.Node == pressed);

    private bool InToolbox(Vector3 at) =>
        Colliders.OverlapPointAll(new Vector2(at.X, at.Y), mainCamera!).Exists(collider => collider.Node.Tag == ToolboxTag);

    private Vector3 PointerWorld() => mainCamera.IsAlive() ? mainCamera!.ScreenToWorld(Pointer.Position) with { Z = 0 } : Vector3.Zero;

    private static IEnumerator GlideBack(Node copy, Vector3 home)
    {
        // The copy moves at depth 0, so a home at another depth could stay out of reach and the
        // loop would not end.
        home = home with { Z = 0 };
        while (Vector3.Distance(copy.Position, home) > Arrived)
        {
            copy.Position = Vector3.Lerp(copy.Position, home, MathF.Min(Time.Delta * GlideRate, 1)) with { Z = 0 };
            yield return null;
        }
    }

    private static IEnumerator TurnGrey(SpriteRenderer place)
    {
        var began = Time.Elapsed;
        while (Time.Elapsed - began < GreyingSeconds)
        {
            place.Color = Color.Lerp(place.Color, Greyed, MathF.Min(Time.Delta * 5, 1));
            yield return null;
        }

        // The easing stops by time, short of full grey, so the exact colour is set at the end.
        place.Color = Greyed;
    }
}
