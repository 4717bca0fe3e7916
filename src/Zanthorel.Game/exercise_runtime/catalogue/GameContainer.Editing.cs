public sealed partial class GameContainer
{
    /// <summary>Orders the catalogue by ability and exercise number.</summary>
    public void SortItems() => Games.Sort(GameNameComparer.Instance);

    /// <summary>The exercises of the first listed ability, then of the second, each group in its order; unlisted abilities are dropped.</summary>
    public void SortGameByCustomOrder(List<CognitiveAbility> order) =>
        Games = [.. order.SelectMany(ability => Games.Where(game => game.cognitiveAbility == ability))];

    public void AddGame() => Games.Add(new Game());

    /// <summary>Replaces the catalogue with the exercises of an {"Items":[…]} text.</summary>
    public void loadGames(string json) => Games = [.. JsonHelper.FromJson<Game>(json)];

    /// <summary>The catalogue as an indented {"Items":[…]} text.</summary>
    public string ExportGames() => JsonHelper.ToJson(Games.ToArray(), prettyPrint: true);
}
