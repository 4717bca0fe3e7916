namespace Minigame.EnglishAlphabetShip;

/// <summary>
/// Fishing for English letters: the boat's sign shows a letter, and the child catches every sea
/// animal with the same letter in the other case, small for a capital and a capital for a small one.
/// The case of the sign changes from round to round, and each right catch speaks the letter.
/// </summary>
public sealed class WordsFishingGameManager : FishingExercise
{
    /// <summary>The animals of the last round showed capitals; this round's show small letters and the sign a capital.</summary>
    public bool didLastRoundUppercase;

    protected override void OnStart()
    {
        if (ZanthorelSettingsProvider.GetZanthorelSettings().activateCTETestCodes)
        {
            SetGameInitData(level: 5, hasDatabase: true, DatabasePrefix.Synonyms, currentDatabaseIndex: 1, toturialRepeatCount: 2);
            optionsCount = 4;
            rightAnsInOptions = 3;
            forcePlayTutorial = true;
        }

        StartSetup();
        options = [];
        StartGameIntro();
    }

    public override void populateOptions()
    {
        var round = Letters(didLastRoundUppercase, options.Count, rightAnsInOptions);
        reftext.Text = round.Reference;
        for (var i = 0; i < options.Count; i++)
        {
            options[i].isAnswer = i < rightAnsInOptions;
            TextOf(options[i]).Text = round.Texts[i];
        }

        didLastRoundUppercase = !didLastRoundUppercase;
    }

    /// <summary>Says the sign's letter, and lets the base's praise follow it.</summary>
    public void rightAnswer()
    {
        var spoken = ZanthorelEnglishSoundHandler.instance?.PlayAlphabet(reftext.Text, 0) ?? 0;
        RightAnswer(showMainCharacter: true, callTutorialEnd: true, playAudio: true, audioDelay: spoken);
    }

    protected override void ReportRight() => rightAnswer();

    /// <summary>
    /// A round's letters: the sign's letter, small unless <paramref name="capitalSign"/>; the same letter
    /// in the other case on the first <paramref name="right"/> animals; other letters in that case on the rest.
    /// </summary>
    internal static (string Reference, List<string> Texts) Letters(bool capitalSign, int count, int right)
    {
        var small = Utils.GetRandomEnglishAlphabet();
        string InAnimalCase(string letter) => capitalSign ? letter : letter.ToUpperInvariant();
        var texts = new List<string>();
        for (var i = 0; i < count; i++)
        {
            texts.Add(InAnimalCase(i < right ? small : Utils.GetRandomEnglishAlphabetNotIn(small)));
        }

        return (capitalSign ? small.ToUpperInvariant() : small, texts);
    }
}
