/// <summary>
/// Fishing for words of the same meaning: the boat's sign shows a word, and the child catches every
/// sea animal whose word means the same. The other animals carry words of the word list that are not
/// of that meaning.
/// </summary>
public sealed class WordsFishingGameManager : FishingExercise
{
    protected override void OnStart()
    {
        if (ZanthorelSettingsProvider.GetZanthorelSettings().activateCTETestCodes)
        {
            SetGameInitData(level: 5, hasDatabase: true, DatabasePrefix.Synonyms, currentDatabaseIndex: 1, toturialRepeatCount: 2);
            optionsCount = 4;
            forcePlayTutorial = true;
        }

        StartSetup();
        options = [];
        StartGameIntro();
    }

    public override void populateOptions()
    {
        var row = new DatabaseBuilder(GetDatabasePrefix(), GetCurrentDatabseIndex()).GetRandomRow().Split(',');
        var words = new DatabaseBuilder(DatabasePrefix.Words.ToString(), GetCurrentDatabseIndex());
        var round = SameMeaning.Draw(row, words, options.Count, rightAnsInOptions);
        reftext.Text = round.Reference;
        for (var i = 0; i < options.Count; i++)
        {
            options[i].isAnswer = i < rightAnsInOptions;
            TextOf(options[i]).Text = round.Texts[i];
        }
    }
}
