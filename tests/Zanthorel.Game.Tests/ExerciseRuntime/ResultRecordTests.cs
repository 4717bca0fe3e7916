/*
 * Checks how exercise results are stored, read back and sent. Utils appends each result as one
 * JSON line to a file named after its game, with separate folders for exercises and minigames, and
 * reads a folder back as a list. Lines it can't use are skipped with a warning. Uploads go to a
 * component that implements IResultUploader, and failed ones wait in a list of their own until
 * cleared.
 */
using System.Text;
using Zanthorel.Engine;
using Zanthorel.Game.Tests.Fixture;

namespace Zanthorel.Game.Tests.ExerciseRuntime;

public sealed class ResultRecordTests
{
    /// <summary>
    /// The exact text that Result gives for a score of 7. It pins field names and order, and must
    /// change together with that helper.
    /// </summary>
    private const string Line = "{\"level\":2,\"gameID\":\"4_25\",\"startTime\":\"2026-03-21 10:00:00\",\"maxPossibleScore\":10,\"gameScore\":7," +
        "\"roundData\":[{\"optionsCount\":3,\"timeLength\":12,\"displayedHintCount\":1,\"wrongAnswersCount\":1,\"rightAnswersCount\":1}]}";

    [Fact]
    public void ResultsAreAppendedAsLinesUnderTheDataFolderAndReadBackInOrder()
    {
        using var run = new GameRun();
        var first = Result("2026-03-21 10:00:00", 7);
        var second = Result("2026-03-21 10:05:00", 9);
        Utils.SaveGameAnalyseData(first, sendToServer: false);
        Utils.SaveGameAnalyseData(second, sendToServer: false);

        var bytes = File.ReadAllBytes(Path.Combine(run.Platform.DataFolder, "Analyzes", "4_25.dat"));
        // An opening brace as first byte means that the file has no byte order mark, which would
        // spoil the first line for a JSON reader.
        Assert.Equal((byte)'{', bytes[0]);
        var text = Encoding.UTF8.GetString(bytes);
        Assert.StartsWith(Line + "\n", text);
        Assert.Equal(2, text.Count(c => c == '\n'));
        Assert.EndsWith("\n", text);

        var read = Utils.GetAllGameReports();
        Assert.Equal([first, second], read);
        // Equality looks at game and start time alone, so the check above would miss a wrong
        // score; scores and round data are compared separately.
        Assert.Equal([7, 9], read.Select(r => r.gameScore));
        Assert.Equal(12, read[0].roundData![0].timeLength);
    }

    /// <summary>
    /// The file ends in the middle of a record with no line break, as after an interrupted write.
    /// The next save must begin a new line, or the new result would be joined to the remnant and
    /// lost with it.
    /// </summary>
    [Fact]
    public void AResultAfterACutOffLineStartsOnAFreshLine()
    {
        using var run = new GameRun();
        var folder = Directory.CreateDirectory(Path.Combine(run.Platform.DataFolder, "Analyzes")).FullName;
        File.WriteAllText(Path.Combine(folder, "4_25.dat"), Line + "\n{\"level\":1,\"gameID\":\"4_");

        Utils.SaveGameAnalyseData(Result("2026-03-21 11:00:00", 3), sendToServer: false);

        Assert.Equal([7, 3], Utils.GetAllGameReports().Select(r => r.gameScore));
        Assert.Contains(run.Logged, line => line.StartsWith("Warning: Results: a line of 4_25.dat", StringComparison.Ordinal));
    }

    /// <summary>
    /// Three good lines survive: two in the first file, one ending in a carriage return and one
    /// without a line break, and one in the subfolder. They are identical, so reading does not drop
    /// duplicates.
    /// </summary>
    [Fact]
    public void ShortBlankAndUnreadableLinesAreSkippedAcrossFilesAndSubfolders()
    {
        using var run = new GameRun();
        // Creates the subfolder and its parent in one call, then steps back up to the parent.
        var folder = Directory.CreateDirectory(Path.Combine(run.Platform.DataFolder, "Analyzes", "old")).Parent!.FullName;
        File.WriteAllText(Path.Combine(folder, "1_1.dat"), "123456789\n\n" + Line + "\r\n0123456789\nnot a record at all\n" + Line);
        File.WriteAllText(Path.Combine(folder, "old", "2_1.dat"), Line + "\n");

        var read = Utils.GetAllGameReports();
        Assert.Equal(3, read.Count);
        // Blank lines pass in silence; a remnant too short to be a record is named, as an unreadable line is.
        Assert.Equal(3, run.Logged.Count(line => line.StartsWith("Warning: Results:", StringComparison.Ordinal)));
        Assert.Contains(run.Logged, line => line.Contains("too short to be a result", StringComparison.Ordinal) && line.Contains("\"123456789\"", StringComparison.Ordinal));
        Assert.Empty(Utils.GetAllMinigameReports());
    }

    /// <summary>
    /// A record saved without rounds is written with an empty array, so reading it gives an empty
    /// list and not null. Exercise reports must not pick it up.
    /// </summary>
    [Fact]
    public void AMinigameRecordHasItsOwnFolderAndAnEmptyRoundList()
    {
        using var run = new GameRun();
        Utils.SaveMinigameAnalyseData(new GameAnalyseData { gameID = nameof(MinigameName.DishWash), startTime = "2026-03-21 10:00:00", gameScore = 40 });

        var text = File.ReadAllText(Path.Combine(run.Platform.DataFolder, "MinigameAnalyzes", "DishWash.dat"));
        Assert.EndsWith(",\"roundData\":[]}\n", text);
        var read = Assert.Single(Utils.GetAllMinigameReports());
        Assert.Empty(read.roundData!);
        Assert.Empty(Utils.GetAllGameReports());
    }

    /// <summary>
    /// The user has to be saved before the result, since the form takes the phone number from
    /// there. The rounds travel as a JSON string inside the form, not as nested objects.
    /// </summary>
    [Fact]
    public void TheServerFormCarriesThePhoneNumberAndTheRoundsAsText()
    {
        using var run = new GameRun();
        var uploader = new Node("Network").Add<Uploader>();
        UserSignInData.SaveUserData(new UserSignInData("09120000000", 1));

        Utils.SaveGameAnalyseData(Result("2026-03-21 10:00:00", 7), sendToServer: true);

        var sent = Assert.Single(uploader.Sent);
        Assert.Equal(("09120000000", "4_25", 7, 0), (sent.phoneNumber, sent.gameID, sent.gameScore, sent.id));
        Assert.Equal("[{\"optionsCount\":3,\"timeLength\":12,\"displayedHintCount\":1,\"wrongAnswersCount\":1,\"rightAnswersCount\":1}]", sent.roundData);
    }

    [Fact]
    public void FailedUploadsAreKeptInOrderUntilCleared()
    {
        using var run = new GameRun();
        Utils.SaveGameAnalyseInFailedList(new GameAnalyseDataServer(Result("2026-03-21 10:00:00", 1), "a"));
        // A null entry is ignored and leaves no gap in the list.
        Utils.SaveGameAnalyseInFailedList(null);
        Utils.SaveGameAnalyseInFailedList(new GameAnalyseDataServer(Result("2026-03-21 10:01:00", 2), null));

        Assert.Equal([1, 2], Utils.GetGameAnalyseInFailedList().Select(s => s.gameScore));
        Utils.ClearGameAnalyseInFailedList();
        Assert.Empty(Utils.GetGameAnalyseInFailedList());
    }

    /// <summary>
    /// The pattern with slashes puts the month first, so 03/05 is the fifth of March.
    /// </summary>
    [Theory]
    [InlineData("2024-03-05 14:07:09")]
    [InlineData("03/05/2024 14:07:09")]
    public void StartTimesReadInEitherPattern(string text) =>
        Assert.Equal(new DateTime(2024, 3, 5, 14, 7, 9), Utils.ConvertCTEDataDateToDateTime(text));

    [Fact]
    public void AStartTimeInNeitherPatternFails() =>
        Assert.Throws<FormatException>(() => Utils.ConvertCTEDataDateToDateTime("5.3.2024"));

    /// <summary>
    /// One second's difference makes two results distinct, while a different score does not.
    /// </summary>
    [Fact]
    public void ResultsAreEqualByGameAndStartTimeAlone()
    {
        Assert.Equal(Result("2026-03-21 10:00:00", 1), Result("2026-03-21 10:00:00", 9));
        Assert.NotEqual(Result("2026-03-21 10:00:00", 1), Result("2026-03-21 10:00:01", 1));
    }

    private static GameAnalyseData Result(string startTime, int score) => new()
    {
        level = 2,
        gameID = "4_25",
        startTime = startTime,
        maxPossibleScore = 10,
        gameScore = score,
        roundData = [new GameAnalyseData.RoundData { optionsCount = 3, timeLength = 12, displayedHintCount = 1, wrongAnswersCount = 1, rightAnswersCount = 1 }],
    };

    /// <summary>
    /// Stands in for the network and keeps the forms in the order they were sent.
    /// </summary>
    private sealed class Uploader : Component, IResultUploader
    {
        public List<GameAnalyseDataServer> Sent { get; } = [];

        public void SendGameAnalyseToServer(GameAnalyseDataServer data) => Sent.Add(data);
    }
}
