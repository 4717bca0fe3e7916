using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;
using Zanthorel.Engine;

/// <summary>
/// The packed catalogue: one entry file a game id, "exercises/ID/exercise.json" in the content, found by
/// listing the folders, so an exercise joins the catalogue with its folder. A file holds the fields of
/// <see cref="Game"/> by their names, enumerations by their member names, and may carry // comments; the
/// folder's id gives the ability and the exercise number. An unreadable file is logged and left out.
/// </summary>
public static class ExerciseEntries
{
    public const string Folder = "exercises";

    public const string FileName = "exercise.json";

    private static readonly JsonSerializerOptions Options = CreateOptions();

    /// <summary>Every readable entry of the run's content, ordered by ability and exercise number.</summary>
    public static List<Game> ReadAll()
    {
        var resources = Engine.Current.Resources;
        var ids = resources.ListFolders(Folder);
        var read = new Game?[ids.Count];

        // Many small files: they are read and parsed side by side.
        Engine.Current.SideBySide(ids.Count, i =>
        {
            var path = $"{Folder}/{ids[i]}/{FileName}";
            if (!resources.Exists(path))
            {
                Log.Warning($"Catalogue: {Folder}/{ids[i]} has no {FileName}; it is no exercise of the catalogue.");
                return;
            }

            read[i] = Read(ids[i], resources.LoadText(path) ?? "");
        });

        var games = read.OfType<Game>().ToList();
        games.Sort(GameNameComparer.Instance);
        return games;
    }

    /// <summary>The entry of the game id <paramref name="id"/> written in <paramref name="json"/>; none, logged, when either is unreadable.</summary>
    public static Game? Read(string id, string json)
    {
        if (!TryParseId(id, out var ability, out var number))
        {
            Log.Error($"Catalogue: \"{id}\" is no game id (an ability from 1 to 6, \"_\" and an exercise number); its entry is left out.");
            return null;
        }

        Game? game;
        try
        {
            game = JsonSerializer.Deserialize<Game>(json, Options);
        }
        catch (JsonException exception)
        {
            Log.Error($"Catalogue: the entry of {id} is not readable and is left out: {exception.Message}");
            return null;
        }

        if (game is null || !Agrees(game, ability, number))
        {
            Log.Error($"Catalogue: the entry of {id} is empty or names another exercise; it is left out.");
            return null;
        }

        game.cognitiveAbility = ability;
        game.exerciseNumber = number;
        game.GameName = string.IsNullOrEmpty(game.GameName) ? game.names.fa : game.GameName;
        return game;
    }

    // An entry need not repeat its id, but one that does must name its own folder.
    private static bool Agrees(Game game, CognitiveAbility ability, int number) =>
        (game.cognitiveAbility == CognitiveAbility.NONE || game.cognitiveAbility == ability)
        && (game.exerciseNumber == 0 || game.exerciseNumber == number);

    private static bool TryParseId(string id, out CognitiveAbility ability, out int number)
    {
        ability = CognitiveAbility.NONE;
        number = 0;
        var parts = id.Split('_');
        if (parts.Length != 2
            || !int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var abilityNumber)
            || !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out number)
            || abilityNumber is < 1 or > 6
            || number < 1)
        {
            return false;
        }

        ability = (CognitiveAbility)abilityNumber;
        return string.Create(CultureInfo.InvariantCulture, $"{abilityNumber}_{number}") == id;
    }

    private static JsonSerializerOptions CreateOptions()
    {
        var options = new JsonSerializerOptions
        {
            IncludeFields = true,
            ReadCommentHandling = JsonCommentHandling.Skip,
            AllowTrailingCommas = true,
            UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
            TypeInfoResolver = PackedDataJson.Resolver,
        };
        options.Converters.Add(new JsonStringEnumConverter(allowIntegerValues: false));
        options.MakeReadOnly();
        return options;
    }
}
