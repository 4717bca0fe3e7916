/*
 * Runs one round of the hand game, in the order StartNewRound calls it: BuildRound seats the
 * animals and records their cards, Dance plays the show, ChooseTarget reveals the cards and picks
 * one, and Ask speaks the instruction. The steps share options and targetOption, which checkAnswer
 * later compares with a tap. Dance and Ask are routines that must finish before the next step,
 * since taps are judged by the flags Ask sets at its start and end.
 */
using System.Collections;
using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Audio;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Routines;
using Zanthorel.Engine.Tweens;

public sealed partial class MakeTheWordGameManager
{
    /// <summary>
    /// Seconds between the cards appearing and the voice starting.
    /// </summary>
    private const float InstructionPause = 0.5f;

    /// <summary>Clears last round's cards and animals, then puts <c>optionsCount / 2</c> animals on the stage with a side each.</summary>
    internal void BuildRound()
    {
        // Must run before the list is cleared, because last round's cards are reached only through
        // it; this also undoes the grey of wrong taps.
        foreach (var option in options)
        {
            option.optionManager.isActive = true;
            Grey(option.optionManager, false);
            option.optionManager.Node.SetActive(false);
        }

        options.Clear();
        // With no target, checkAnswer rejects every tap, so nothing is judged while the animals
        // dance.
        targetOption = null;
        foreach (var animal in animals)
        {
            animal.Node.SetActive(false);
            var root = RootOf(animal);
            // Position is read before the figure leaves its place and written back after, so
            // detaching does not move it.
            var position = root.Position;
            root.SetParent(null);
            root.Position = position;
        }

        animalDatas.Shuffle();
        // TakeAny removes what it draws, so the draws work on copies and the manager's own lists
        // stay whole for later rounds.
        var data = animalDatas.ToList();
        var freeSkirts = skirts.ToList();
        var places = placeHolders.ToList();
        data.Shuffle();
        freeSkirts.Shuffle();
        places.Shuffle();
        foreach (var animal in animals)
        {
            animal.Reset();
        }

        if (optionsCount < 2)
        {
            return;
        }

        // Each animal brings two cards: 10 options give 5 animals, and 7 give 3 animals with 6
        // cards. Too few animals or places shorten the round, while a lack of skirts only passes
        // null.
        for (var i = 0; i < optionsCount / 2 && data.Count > 0 && places.Count > 0; i++)
        {
            PlaceAnimal(TakeAny(data), TakeAny(places), freeSkirts.Count > 0 ? TakeAny(freeSkirts) : null);
        }
    }

    private void PlaceAnimal(AnimalData entry, Node place, Sprite? skirt)
    {
        // Throws if no animal has the entry's type; OnStart creates one animal per entry.
        var animal = animals.First(a => a.animalType == entry.type);
        var root = RootOf(animal);
        root.SetParent(place);
        root.LocalPosition = Vector3.Zero;
        animal.Node.SetActive(true);
        // Set before SetSide, which receives this entry.
        entry.skirtSprite = skirt;
        animal.SetSide(Dice.Range(0, 2) == 0 ? AnimalManager.AnimalSide.FRONT : AnimalManager.AnimalSide.BACK, entry);
        foreach (var hand in new[] { RightHand, LeftHand })
        {
            var card = animal.CardIn(hand).GetComponent<TextManager>()!;
            // A tap hands type and side back to checkAnswer, so they must match the Option added
            // below.
            card.type = entry.type;
            card.side = hand;
            options.Add(new Option { optionManager = card, animalType = entry.type, handSide = hand });
        }
    }

    /// <summary>Music, pulsing speakers, blinking lights and dancing animals for eight steps of the dance.</summary>
    private IEnumerator Dance()
    {
        StartSpeakers();
        StartLights();
        // Kept as a list so that the animals started here are the same ones stopped later.
        var shown = animals.Where(a => a.Node.ActiveInHierarchy).ToList();
        var step = 0f;
        foreach (var animal in shown)
        {
            // The last animal's step length sets the wait: 0.5 would give 4 seconds. With no
            // animals it stays 0.
            step = animal.StartHandDanceAnimation();
        }

        yield return Wait.Seconds(8 * step);
        StopSpeakers();
        StopLights();
        foreach (var animal in shown)
        {
            animal.StopHandDanceAnimation();
        }

        yield return Wait.Seconds(0.2);
    }

    private void ChooseTarget()
    {
        // An empty round leaves targetOption null, and Ask then skips the instruction.
        if (options.Count == 0)
        {
            return;
        }

        var chosen = options[Dice.Range(0, options.Count)];
        foreach (var option in options)
        {
            // Cards stay hidden through the dance and appear only here.
            option.optionManager.Node.SetActive(true);
            option.isAnswer = false;
        }

        chosen.isAnswer = true;
        targetOption = chosen;
    }

    /// <summary>Says which card to tap; answers count once it has been said.</summary>
    private IEnumerator Ask()
    {
        foreach (var option in options)
        {
            option.optionManager.isActive = true;
        }

        // From here a tap counts if the tutorial hand is showing, even before canPlay is set.
        roundOver = false;
        yield return Wait.Seconds(InstructionPause);
        canPlay = false;
        if (targetOption is { } target && animalDatas.FirstOrDefault(d => d.type == target.animalType) is { } entry)
        {
            var clip = GetAudioClip(target.handSide == RightHand ? entry.rightHandAudio : entry.leftHandAudio);
            if (clip is null)
            {
                // A missing clip must not block play, so the routine carries on to canPlay.
                Log.Warning($"No instruction clip for the {target.handSide} hand of the {target.animalType}; the round goes on unsaid.");
            }
            else
            {
                Sound.PlayAt(clip, Camera.Main?.Node.Position ?? Vector3.Zero, group: AudioGroup.Speech);
                yield return Wait.Seconds(clip.Length);
            }
        }

        canPlay = true;
    }

    private void StartSpeakers()
    {
        // StopSpeakers only pauses the music, so later rounds resume the same source.
        if (backgroundMusicAudioSource.IsAlive())
        {
            backgroundMusicAudioSource!.UnPause();
        }
        else
        {
            backgroundMusicAudioSource = SoundManager.instance.PlaySound(backgroundMusic, Vector3.Zero, 0, loop: true, SoundType.SFX);
        }

        foreach (var speaker in new[] { leftSpeaker, rightSpeaker })
        {
            // Loops endlessly under an id both speakers share, so one Kill ends both pulses.
            speaker?.PunchScale(new Vector3(0.1f, 0.1f, 0.1f), 0.6f, vibrato: 1, elasticity: 1).Loops(-1).Ease(Ease.OutQuad).Id(speakerAnimationID);
        }

        leftSpeakerParticle?.Play();
        rightSpeakerParticle?.Play();
    }

    private void StopSpeakers()
    {
        backgroundMusicAudioSource?.Pause();
        Tweening.Kill(speakerAnimationID);

        // A pulse stopped halfway would leave a speaker swollen.
        foreach (var speaker in new[] { leftSpeaker, rightSpeaker })
        {
            speaker?.LocalScale = Vector3.One;
        }
        leftSpeakerParticle?.Stop();
        rightSpeakerParticle?.Stop();
    }

    private void StartLights()
    {
        if (rightLight is null || leftLight is null)
        {
            return;
        }

        // One cycle lasts 0.8 seconds: 0.3 right up and left down, 0.2 hold, 0.3 the reverse. It
        // repeats until StopLights kills the id.
        Tween.Sequence()
            .Append(rightLight.FadeTo(1, 0.3f))
            .Join(leftLight.FadeTo(0, 0.3f))
            .AppendInterval(0.2f)
            .Append(leftLight.FadeTo(1, 0.3f))
            .Join(rightLight.FadeTo(0, 0.3f))
            .Loops(-1)
            .Id(lightAnimationID);
    }

    private void StopLights()
    {
        Tweening.Kill(lightAnimationID);
        // The killed blink may leave a light dim, so both fade back to full.
        rightLight?.FadeTo(1, 0.2f);
        leftLight?.FadeTo(1, 0.2f);
    }

    /// <summary>The animal's whole figure: the object placed on a stage spot.</summary>
    internal static Node RootOf(AnimalManager animal) => animal.Node.Parent!;

    /// <summary>
    /// Draws without replacement; the list must not be empty, which callers check first.
    /// </summary>
    private static T TakeAny<T>(List<T> from)
    {
        var item = from[Dice.Range(0, from.Count)];
        from.Remove(item);
        return item;
    }
}
