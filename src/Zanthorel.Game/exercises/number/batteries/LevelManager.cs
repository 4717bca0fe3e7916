using System.Collections;
using System.Globalization;
using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Audio;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Routines;
using Zanthorel.Engine.Text;
using Zanthorel.Engine.Tweens;

namespace Minigame._4_4;

/// <summary>
/// Batteries: each round a target number of 1 to 29 lights up on the charger and a row of batteries
/// lies on the bench, each with a short sum, difference, product or quotient. The child taps every
/// battery that makes the target; each one jumps into a slot of the charger, one slot per right
/// battery of the round. A wrong battery greys out and the round goes on.
/// </summary>
public sealed partial class LevelManager : MonoBase
{
    private static readonly RunLocal<LevelManager?> Current = new();

    /// <summary>Shows the round's target number.</summary>
    public TextLabel mainText = null!;

    public Template batteryPrefab = null!;

    /// <summary>Where the batteries lie, one per option; at least ten.</summary>
    public Node[] batteryPlaces = [];

    /// <summary>The charger's slots, which take the right batteries; at least five, and empty.</summary>
    public Node[] batteryHolders = [];

    /// <summary>The spoken numbers from 0, by value.</summary>
    public List<AudioClip?> numberClips = [];

    /// <summary>Played when a right battery clicks into its slot.</summary>
    public AudioClip? batteryInSound;

    public Option[] batteries = [];

    /// <summary>Battery taps count only while set.</summary>
    public bool canPlaying;

    /// <summary>The round's target number.</summary>
    public int target;

    /// <summary>The exercise playing now, where its batteries report their taps.</summary>
    public static LevelManager? instance => Current.Value.IsAlive() ? Current.Value : null;

    /// <summary>A tap on a battery.</summary>
    public void SelectOption(Option option)
    {
        if (!canPlaying || !option.collider.Enabled)
        {
            return;
        }

        option.collider.Enabled = false;
        if (!option.isAnswer)
        {
            WrongAnswer(goToNextRound: false, playAudio: true);
            option.spriteRenderer.Color = new Color(0.5f, 0.5f, 0.5f, 1f);
            return;
        }

        if (RightAnswer(showMainCharacter: true, callTutorialEnd: true, playAudio: true, audioDelay: 0.5f))
        {
            canPlaying = false;
        }

        PutInHolder(option);
    }

    protected override void OnCreate() => Current.Value = this;

    protected override void OnStart()
    {
        StartSetup();
        Init();
        StartGameIntro();
    }

    protected override void OnFrame() => BaseUpdate();

    /// <summary>Only the places of this exercise's number of batteries are in use.</summary>
    private void Init()
    {
        for (var i = 0; i < batteryPlaces.Length; i++)
        {
            batteryPlaces[i].SetActive(i < optionsCount);
        }
    }

    private void PutInHolder(Option option)
    {
        var holder = batteryHolders.FirstOrDefault(h => h.ChildCount == 0);
        if (holder is null)
        {
            return;
        }

        var node = option.Node;
        Tweening.KillTarget(node);
        node.SetParent(holder);
        node.LocalJumpTo(Vector3.Zero, -3, 1, 1f);
        option.KeepLabelLevel(holder.LocalAngle, 1f);
        node.LocalRotateTo(0f, 1f);
        node.PunchScale(new Vector3(0.1f, -0.2f, 0), 0.5f, vibrato: 5, elasticity: 1).Delay(0.95f)
            .OnStart(() => SoundManager.instance.PlaySound(batteryInSound, default));
    }

    private void Speak(int number)
    {
        if (number >= 0 && number < numberClips.Count)
        {
            SoundManager.instance.PlayDialog(numberClips[number]);
        }
    }

    private static string Decimal(int value) => value.ToString(CultureInfo.InvariantCulture);
}
