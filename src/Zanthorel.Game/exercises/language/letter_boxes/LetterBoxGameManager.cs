using System.Collections;
using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Audio;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Routines;
using Zanthorel.Engine.Text;
using Zanthorel.Engine.Tweens;

/// <summary>
/// Letters that sound alike: a sound is played, boxes with letters stand in the yard, and the child
/// drags every box whose letter makes that sound onto the truck. A right box stays on the truck; a
/// wrong one turns grey and slides back to its place.
/// </summary>
public sealed partial class LetterBoxGameManager : MonoBase
{
    private static readonly RunLocal<LetterBoxGameManager?> Running = new(static () => null);

    /// <summary>One clip for each group of same-sound letters, in the order of <see cref="homophonicWords"/>.</summary>
    public AudioClip?[] sounds = [];

    public Node[] boxPlaceHolders = [];

    /// <summary>The boxes of the round, in the order they were made; the right ones come first.</summary>
    public List<Option> options = [];

    public Template boxPrefab = null!;

    /// <summary>Where right boxes go and stay; its collider is the truck's bed, the only place a drop is judged.</summary>
    public Node TruckPlace = null!;

    /// <summary>The groups of letters that sound alike.</summary>
    public string[] homophonicWords = [];

    /// <summary>Drops are judged only while set: from the round's boxes standing to the round's end.</summary>
    public bool playable;

    /// <summary>The running exercise, which its boxes report to; none once it has gone.</summary>
    public static LetterBoxGameManager? instance => Running.Value.IsAlive() ? Running.Value : null;

    protected override void OnCreate()
    {
        base.OnCreate();
        Running.Value = this;
    }

    protected override void OnStart()
    {
        StartSetup();
        options = [];
        homophonicWords = [.. SameSound.Groups];
        StartGameIntro();
    }

    protected override void OnFrame() => BaseUpdate();

    public override IEnumerator StartNewRound(float delay)
    {
        yield return Wait.Seconds(delay);
        createRandomOptions();
        populateOptions();
        playable = true;
    }

    public override IEnumerator OnGuideTimerFinished()
    {
        yield return null;
    }

    public override IEnumerator OnFinishRoundStart()
    {
        playable = false;
        yield return null;
    }

    /// <summary>Makes the first right box's letter nod.</summary>
    public override void OnShowHint()
    {
        if (options.FirstOrDefault(o => o.isAnswer) is { } right && right.boxObject.IsAlive())
        {
            right.boxObject.GetChild(0).PunchScale(new Vector3(0.2f), 0.5f);
        }
    }

    public override GameHardnessParameter SetGameHardnessParameter(HardnessParameterType type) =>
        type == HardnessParameterType.OPTIONS_COUNT
            ? new GameHardnessParameter(type, 4, 10, 1, ParameterLogic.EVEN_LEVEL)
            : new GameHardnessParameter(type);

    /// <summary>
    /// Judges the box from that place when it was let go touching something. A right box goes onto
    /// the truck; a wrong one greys and goes back. Nothing counts between the round's end and the next
    /// round's boxes, so a late drop never lands on the next round.
    /// </summary>
    public void checkAnswer(int index)
    {
        if (!playable || options.FirstOrDefault(o => o.index == index && o.active) is not { } option)
        {
            return;
        }

        option.active = false;
        var box = option.boxObject.GetComponent<LetterBox.BoxManager>()!;
        if (option.isAnswer)
        {
            box.setInitialTransform(TruckPlace);
            if (RightAnswer(showMainCharacter: true, callTutorialEnd: true, playAudio: true, audioDelay: 0.5f))
            {
                playable = false;
            }

            return;
        }

        option.deAvtive();
        WrongAnswer(goToNextRound: false, playAudio: true);
    }

    /// <summary>The letter a box shows.</summary>
    internal static TextLabel LetterOf(Option option) => option.boxObject.GetComponentInChildren<TextLabel>(includeInactive: true)!;

    /// <summary>One box of a round: its object, its place (its name within the round), whether it is right, whether it still counts.</summary>
    public sealed class Option(Node boxObject, int index)
    {
        public Node boxObject = boxObject;

        public int index = index;

        public bool isAnswer;

        public bool active = true;

        /// <summary>Greys the box and counts it no more.</summary>
        public void deAvtive()
        {
            if (boxObject.GetComponent<SpriteRenderer>() is { } box)
            {
                box.Color = new Color(0.5f, 0.5f, 0.5f, 1);
            }

            active = false;
        }
    }
}
