/*
 * Plays a round in which the child remembers some lamps by number and then presses the switches
 * that carry those numbers. StartNewRound draws the numbers, the wiring and the lamps to remember,
 * shows them for the guide time, then moves each number from its lamp to the wired switch. Only
 * after that does it start StartGameIenumerator, which reads presses through PressedSwitch and
 * judges them against trueLampsId. The two routines share the switches' ids and wiring, so the
 * numbers must have moved before the first press is read.
 */
using System.Collections;
using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Audio;
using Zanthorel.Engine.Physics;
using Zanthorel.Engine.Routines;

namespace Minigame.TurnOffLamp;

public sealed partial class LevelManager
{
    /// <summary>
    /// Also the 1 that StartNewRound takes off guideShowTime, so the two have to change together.
    /// </summary>
    private const double FlickerSeconds = 1;
    private const double WrongFlickerSeconds = 0.5;

    /// <summary>Distinct lamp numbers from 1 to 9, one for each of <paramref name="count"/> lamps.</summary>
    internal static int[] DrawNumbers(int count)
    {
        // The count may be at most 9, since a tenth lamp would find no unused number and the loop
        // would not end.
        var numbers = new List<int>();
        while (numbers.Count < count)
        {
            var number = Dice.Range(1, 10);
            if (!numbers.Contains(number))
            {
                numbers.Add(number);
            }
        }

        return [.. numbers];
    }

    /// <summary>The switch of each lamp: a random pairing of the first <paramref name="count"/> switches with the lamps.</summary>
    internal static int[] DrawWiring(int count)
    {
        var taken = new bool[count];
        var wiring = new int[count];
        for (var lamp = 0; lamp < count; lamp++)
        {
            // Redraws until it hits a free switch: with three lamps, draws of 2, 2, 0, 1 give the
            // wiring [2, 0, 1].
            int light;
            do
            {
                light = Dice.Range(0, count);
            }
            while (taken[light]);
            taken[light] = true;
            wiring[lamp] = light;
        }

        return wiring;
    }

    /// <summary><paramref name="right"/> distinct lamp places out of <paramref name="count"/>, in the order drawn.</summary>
    internal static List<int> DrawRemembered(int right, int count)
    {
        var chosen = new List<int>();
        // The smaller of the two counts is the limit, because asking for more places than exist
        // would loop forever.
        while (chosen.Count < Math.Min(right, count))
        {
            var place = Dice.Range(0, count);
            if (!chosen.Contains(place))
            {
                chosen.Add(place);
            }
        }

        return chosen;
    }

    public override IEnumerator StartNewRound(float delay)
    {
        yield return Wait.Seconds(delay);
        Reset();
        var numbers = DrawNumbers(optionsCount);
        var wiring = DrawWiring(optionsCount);
        for (var i = 0; i < optionsCount; i++)
        {
            lamps[i].id = numbers[i];
            switchs[wiring[i]].conectedLamp = lamps[i];
            // No lamp number is 0, so a switch matches no remembered lamp until the guide ends.
            switchs[wiring[i]].id = 0;
        }

        var remembered = DrawRemembered(rightAnsInOptions, optionsCount);
        // Stores numbers, not places; AddRange reads them at once, before the lamps' ids go back
        // to 0 below.
        trueLampsId.AddRange(remembered.Select(i => lamps[i].id));
        var flickering = Enumerable.Range(0, optionsCount).Where(i => !remembered.Contains(i)).ToList();
        for (var i = 0; i < optionsCount; i++)
        {
            lamps[i].enable = true;
        }

        var began = Time.Elapsed;
        do
        {
            yield return Wait.FixedStep;
            foreach (var i in flickering)
            {
                lamps[i].enable = Dice.Value > 0.5f;
            }
        }
        while (Time.Elapsed - began < FlickerSeconds);

        foreach (var i in flickering)
        {
            lamps[i].enable = false;
        }

        // The flicker has already used one second of the guide time: a guide of 3 leaves 2 seconds
        // here.
        yield return Wait.Seconds(guideShowTime - 1);
        for (var j = 0; j < optionsCount; j++)
        {
            // The switch must take the number before the next line wipes it from the lamp.
            switchs[j].id = switchs[j].conectedLamp.id;
            switchs[j].conectedLamp.id = 0;
            switchs[j].conectedLamp.enable = false;
        }

        StartRoutine(StartGameIenumerator());
    }

    /// <summary>
    /// The child's presses, from the reveal until the round's last right switch: each switch of this
    /// round takes one press. Whatever else a press reaches (a lamp, the tutorial's blocker, the list
    /// behind the exercise) is left alone.
    /// </summary>
    private IEnumerator StartGameIenumerator()
    {
        var right = 0;
        canPlay = true;
        while (right < rightAnsInOptions)
        {
            var pressed = PressedSwitch();
            if (pressed < 0)
            {
                yield return null;
                continue;
            }

            // A disabled collider makes PressedSwitch pass this switch over, so neither a right
            // nor a wrong one counts twice.
            switchs[pressed].gameObject.GetComponent<Collider>()!.Enabled = false;
            if (!trueLampsId.Contains(switchs[pressed].id))
            {
                // Waits out the flicker, during which no press is read; right stays as it was.
                yield return WrongPress(pressed);
                continue;
            }

            RightAnswer(showMainCharacter: true, callTutorialEnd: true, playAudio: true, audioDelay: 0.5f);
            switchs[pressed].enable = true;
            right++;
            Click();
            yield return null;
        }

        canPlay = false;
    }

    /// <summary>The place of this round's switch that a press reaches this frame; -1 when it reaches none.</summary>
    private int PressedSwitch()
    {
        if (PressedInView.Node(mainCamera) is not { } hit)
        {
            return -1;
        }

        // The wiring uses only the first optionsCount switches, so later ones are not looked at.
        for (var i = 0; i < Math.Min(optionsCount, switchs.Length); i++)
        {
            if (switchs[i].gameObject == hit && hit.GetComponent<Collider>() is { Enabled: true })
            {
                return i;
            }
        }

        return -1;
    }

    private IEnumerator WrongPress(int pressed)
    {
        WrongAnswer(goToNextRound: false, playAudio: true);
        var light = switchs[pressed];
        var began = Time.Elapsed;
        while (Time.Elapsed - began < WrongFlickerSeconds)
        {
            light.conectedLamp.enable = Dice.Value > 0.5f;
            yield return Wait.FixedStep;
        }

        light.enable = false;
        light.switchOffSpriteRenderer.Color = Wrong;
        Click();
        yield return null;
    }

    private void Click() => Sound.PlayAt(audioClips.Length > 2 ? audioClips[2] : null, Vector3.Zero);
}
