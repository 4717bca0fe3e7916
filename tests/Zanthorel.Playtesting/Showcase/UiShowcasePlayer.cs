using System.Collections;
using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Platform;
using Zanthorel.Engine.UI;
using Zanthorel.Playtesting.Players;

namespace Zanthorel.Playtesting.Showcase;

/// <summary>Works every control of the interface showcase by pointer and keys, and checks each took it.</summary>
[Plays(UiShowcase.Name)]
public sealed class UiShowcasePlayer : Player
{
    private const string Name = "سارا";

    public override IEnumerator Play()
    {
        yield return WaitUntil(() => World.Find<UiShowcaseStatus>() is not null, "the settings panel");
        var panel = World.Find<UiShowcaseStatus>()!;
        if (panel.Age.IsExpanded)
        {
            // Left open by random taps: a tap beside the list closes it.
            yield return Tap(new Vector2(40, 40));
        }

        Moment("start");
        var clicks = panel.PlayClicks;
        yield return TapWorld(panel.Play.Node);
        yield return NextFrame();
        Expect(panel.PlayClicks == clicks + 1, $"the play button took {panel.PlayClicks - clicks} clicks for one tap");

        // The rabbit is last in the mirrored row, so it shows at the left.
        yield return TapWorld(panel.Friends[2].Node);
        Expect(panel.Friends[2].IsOn && !panel.Friends[0].IsOn && !panel.Friends[1].IsOn, "choosing the rabbit left another friend chosen");

        yield return SlideSound(panel.Sound, towardsFull: 0.9f);
        Expect(MathF.Abs(panel.Sound.Value - 90) <= 2, $"the sound slider shows {panel.Sound.Value} after a slide to nine tenths");
        Moment("chosen");

        yield return TapWorld(panel.Age.Node);
        Expect(panel.Age.IsExpanded, "the age list did not open");
        yield return Wait(0.2);
        Moment("age list open");
        yield return TapWorld(panel.Age.List!.Find("Item 2")!);
        yield return NextFrame();
        Expect(!panel.Age.IsExpanded && panel.Age.Value == 2, $"the age list shows {panel.Age.Value}, open: {panel.Age.IsExpanded}");

        yield return TypeName(panel.NameField);
        Moment("typed");
        yield return PressKey(Key.Enter);
        Expect(!panel.NameField.IsFocused, "Enter left the name field with the keys");
        yield return Wait(0.3);
        Moment("end");
    }

    /// <summary>Drags the slider's handle along its track; right to left, full sound is at the left end.</summary>
    private IEnumerator SlideSound(UiSlider slider, float towardsFull)
    {
        var track = slider.Node.GetComponent<UiRect>()!;
        var from = ScreenPointOf(slider.HandleRect!.Node);
        var to = Camera.Main!.WorldToScreen(track.WorldPointAt(new Vector2(1 - towardsFull, 0.5f)));
        yield return Drag(from, to, 0.5);
    }

    /// <summary>Types the name a letter a frame, as a keyboard does, with one slip put right with Backspace.</summary>
    private IEnumerator TypeName(UiTextField field)
    {
        yield return TapWorld(field.Node);
        Expect(field.IsFocused, "a tap on the name field did not give it the keys");
        foreach (var letter in "سار" + "ی")
        {
            Run.Platform.PushText(letter.ToString());
            yield return Wait(0.1);
        }

        yield return PressKey(Key.Backspace);
        Run.Platform.PushText("ا");
        yield return Wait(0.25);
        Expect(field.Text == Name, $"the name field holds \"{field.Text}\"");
    }
}
