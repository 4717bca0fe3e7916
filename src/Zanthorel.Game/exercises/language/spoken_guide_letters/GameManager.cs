using System.Collections;
using Zanthorel.Engine;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Routines;
using Zanthorel.Engine.Text;

namespace Game_1_79;

/// <summary>
/// Spoken guide letters: letters stand on the board and seats with words stand in the room at once;
/// the child reads aloud a word that holds all of the letters. A speech recogniser hands what it heard
/// to <see cref="OnVoiceReceived"/>; a right word's seat goes, a wrong word's seat greys.
/// </summary>
public sealed partial class GameManager : MonoBase, IVoiceDetector
{
    private const float ListenAgainSeconds = 3f;

    /// <summary>Where seats may stand; at least as many as the most options.</summary>
    public Node[] seatPlaceHolders = [];

    /// <summary>A seat: a <see cref="SeatManager"/>, a picture, and its word as the second child.</summary>
    public Template seatPrefab = null!;

    /// <summary>Shows the guide letters.</summary>
    public TextLabel guideRef = null!;

    public List<Option> options = [];

    /// <summary>The guide letters of the round, in the order found.</summary>
    public string guide = "";

    /// <summary>The wait started after each judged message; the next message or the round's end stops it.</summary>
    public Routine? startListeningAgainEnumerator;

    /// <summary>
    /// Set while the round's seats stand and the round has not ended: a recogniser that hands over a
    /// late message then cannot count it against the next round.
    /// </summary>
    public bool Listening { get; private set; }

    protected override void OnStart()
    {
        StartSetup();
        options = [];
        StartGameIntro();
    }

    protected override void OnFrame() => BaseUpdate();

    public override IEnumerator StartNewRound(float delay)
    {
        yield return Wait.Seconds(delay);
        guide = GuideLetters.Choose(GuideLetters.OpenWords(), guideLength);
        ClearSeats();
        guideRef.Text = GuideLetters.Shown(guide);
        FillSeats();
    }

    public override IEnumerator OnGuideTimerFinished()
    {
        guideRef.Text = "";
        yield return null;
    }

    public override IEnumerator OnFinishRoundStart()
    {
        Listening = false;
        StopListeningWait();
        yield return null;
    }

    public override void OnShowHint()
    {
    }

    public override GameHardnessParameter SetGameHardnessParameter(HardnessParameterType type) => type switch
    {
        HardnessParameterType.RIGHT_ANS_IN_OPTIONS => new GameHardnessParameter(type, 1, 4, 1, 1, ParameterLogic.EVEN_LEVEL, Interval_Type.FIXED_START),
        HardnessParameterType.GUIDE_LENGTH => new GameHardnessParameter(type, 2, 6, 1, ParameterLogic.EVEN_LEVEL),
        HardnessParameterType.OPTIONS_COUNT => new GameHardnessParameter(type, 3, 8, 1, ParameterLogic.ODD_LEVEL),
        _ => new GameHardnessParameter(type),
    };

    /// <summary>Judges one heard text against the seats' words.</summary>
    public void OnVoiceReceived(string message)
    {
        if (!Listening)
        {
            return;
        }

        StopListeningWait();
        foreach (var option in options)
        {
            if (!Utils.VoiceDetectedCompare(message, option.text, alphabet: false))
            {
                continue;
            }

            if (option.isAnswer && !option.active)
            {
                return;
            }

            if (option.isAnswer)
            {
                option.deAvtive();
                World.Destroy(option.seatObject);
                StartListeningWait();
                if (RightAnswer(showMainCharacter: true, callTutorialEnd: true, playAudio: true, audioDelay: 0.5f))
                {
                    Listening = false;
                }

                return;
            }

            option.deAvtive();
            break;
        }

        StartListeningWait();
        WrongAnswer(goToNextRound: false, playAudio: true);
    }

    /// <summary>The number of different characters of the text.</summary>
    public static int getUniqueCharCout(string s) => s.Distinct().Count();

    /// <summary>The characters of the text in random order.</summary>
    public static string Shuffle(string str) => Game_2_13.GameManager.Shuffle(str);

    private void StartListeningWait() => startListeningAgainEnumerator = StartRoutine(ListenAgainLater());

    // The recogniser listens again on its own; the wait only marks the pause after a judged word.
    private static IEnumerator ListenAgainLater()
    {
        yield return Wait.Seconds(ListenAgainSeconds);
    }

    private void StopListeningWait()
    {
        StopRoutine(startListeningAgainEnumerator);
        startListeningAgainEnumerator = null;
    }
}
