using System.Collections;
using Minigame;
using Zanthorel.Engine;
using Zanthorel.Engine.Audio;
using Zanthorel.Engine.Routines;

namespace game_4_19;

/// <summary>
/// Nesting dolls: a row of dolls of different sizes shows while the count-down runs, then they are
/// covered alike and the child taps them from memory, smallest first. Each right doll comes out and
/// is counted aloud; a wrong one peeks out, counts a wrong answer and sends the child back to the
/// smallest. The round ends when the largest has come out in turn.
/// </summary>
public sealed partial class LevelManager : MonoBase
{
    private static readonly RunLocal<LevelManager?> Current = new();

    /// <summary>The slots in their places; at least as many as a round has dolls.</summary>
    public Doll[] dolls = [];

    /// <summary>Taps are judged only while set.</summary>
    public bool canPlaying;

    /// <summary>The rank of the last doll found in turn in this attempt; -1 before the first.</summary>
    public int lastSelectedIndex = -1;

    /// <summary>The spoken numbers from zero, by value: each doll found is counted aloud.</summary>
    public List<AudioClip?> countingAudios = [];

    /// <summary>The sound of a doll coming out.</summary>
    public AudioClip? showClip;

    /// <summary>The exercise playing now, where its dolls report their taps.</summary>
    public static LevelManager? instance => Current.Value.IsAlive() ? Current.Value : null;

    /// <summary>The dolls of the round, smallest first.</summary>
    public IEnumerable<Doll> RoundDolls => dolls.Take(optionsCount).Where(doll => doll.index >= 0).OrderBy(doll => doll.index);

    /// <summary>
    /// A tap on a covered doll: false while taps are not taken. The next doll in turn is found and
    /// counted, the largest ends the round; any other sends the child back to the smallest.
    /// </summary>
    public bool SelectedObject(Doll doll)
    {
        if (!canPlaying)
        {
            return false;
        }

        if (doll.index != lastSelectedIndex + 1)
        {
            StartRoutine(WronAnsIenumerator(doll));
            return true;
        }

        lastSelectedIndex++;
        SoundManager.instance.PlaySound(showClip, doll.Node.Position);
        Speak(lastSelectedIndex + 1);
        if (isTutorial && World.Find<Tutorial>() is { OnUserClickedRightAnswerInTutotial: { } advance })
        {
            advance();
        }

        if (lastSelectedIndex == optionsCount - 1)
        {
            canPlaying = false;
            RightAnswer(showMainCharacter: true, callTutorialEnd: true, playAudio: true, audioDelay: 0.5f);
        }

        return true;
    }

    /// <summary>
    /// A wrong tap: it counts, the dolls found so far stay out a moment with the tapped one, then
    /// every doll is covered and the child starts again at the smallest, the hand with them.
    /// </summary>
    public IEnumerator WronAnsIenumerator(Doll doll)
    {
        WrongAnswer(goToNextRound: false, playAudio: true);
        foreach (var found in dolls.Where(d => d.index >= 0 && d.index <= lastSelectedIndex))
        {
            found.Show();
        }

        lastSelectedIndex = -1;
        if (isTutorial && World.Find<Tutorial>() is { IsShowing: true })
        {
            Tutorial.Stop();
            OnShowTutorial();
        }

        yield return Wait.Seconds(0.5);
        foreach (var slot in dolls.Where(d => d.index < optionsCount))
        {
            slot.Hide();
        }
    }

    /// <summary>Shows a doll and covers it again; the round does not use it.</summary>
    public IEnumerator DollAnimation(Doll doll)
    {
        doll.Show();
        yield return Wait.Seconds(0.5);
        doll.Hide();
        yield return Wait.Seconds(0.5);
    }

    protected override void OnCreate()
    {
        if (Current.Value.IsAlive() && !ReferenceEquals(Current.Value, this))
        {
            World.Destroy(Node);
            return;
        }

        Current.Value = this;
    }

    protected override void OnStart()
    {
        if (ZanthorelSettingsProvider.GetZanthorelSettings().activateCTETestCodes)
        {
            SetGameInitData(level: 1, hasDatabase: true, DatabasePrefix.Words, currentDatabaseIndex: 1, toturialRepeatCount: 2);
            guideShowTime = 3;
        }

        StartSetup();
        StartGameIntro();
    }

    protected override void OnEnd()
    {
        if (ReferenceEquals(Current.Value, this))
        {
            Current.Value = null;
        }

        base.OnEnd();
    }

    protected override void OnFrame() => BaseUpdate();

    private void Speak(int number)
    {
        if (number >= 0 && number < countingAudios.Count)
        {
            SoundManager.instance.PlayDialog(countingAudios[number]);
        }
    }
}
